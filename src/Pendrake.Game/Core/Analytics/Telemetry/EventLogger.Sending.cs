/*
 * Sends the queued records one batch at a time: trySendBatch, which log calls after queuing a
 * record, moves the queue into a batch, and onSendBatchFailed brings the records back if the
 * request fails or cannot be made.
 */
namespace Pendrake.Game.Core.Analytics.Telemetry;

public sealed partial class EventLogger
{
    bool _sendingBatch;

    public void trySendBatch()
    {
        if (!Initialized || _sendingBatch || MainGame.existing?.internetStatus == MainGame.InternetStatus.DISCONNECTED)
            return;
        // Three records wait until nextBatchDateTime, but ten go at once, whatever the time.
        if (_context.Logs.Count < BATCH_AMOUNT && Clock.UtcNow < _context.nextBatchDateTime)
            return;

        _sendingBatch = true;
        // The list has to be copied, because reset clears the very list that Logs returns.
        var batch = new EventLoggerContext { Logs = [.. _context.Logs] };
        _context.reset();
        var request = CorvalenWebServices.instance.sendEventLogBatch(
            batch,
            () =>
            {
                _sendingBatch = false;
                Utils.logFormat("Sent log batch: {0} logs sent.", batch.Logs.Count);
            },
            (_, error, _) =>
            {
                onSendBatchFailed(batch);
                Utils.LogError(error);
            });
        if (request is null)
            onSendBatchFailed(batch);
    }

    /// <summary>Puts the records back, ahead of all that were queued meanwhile.</summary>
    public void onSendBatchFailed(EventLoggerContext failedBatchContext)
    {
        // After a soft restart the stored queue belongs to the next logger.
        var queue = existing is { Initialized: true } running ? running._context : _context;
        queue.Logs.InsertRange(0, failedBatchContext.Logs);
        queue.save();
        _sendingBatch = false;
    }
}
