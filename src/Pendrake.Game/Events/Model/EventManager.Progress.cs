using Pendrake.Game.Events.Model.Progress;

namespace Pendrake.Game.Events.Model;

public sealed partial class EventManager
{
    /// <summary>Starts the progress of every running content event over whose payload is of another version than its record.</summary>
    /// <remarks>The record is stamped with the new version, so each version starts over once.</remarks>
    public void resetExpiredProgress()
    {
        foreach (var content in activeContentEvents)
        {
            if (content.getPayload<EventBasePayloadContext>() is not { } payload
                || content.getProgress<EventProgressContext>() is not { } progress
                || payload.md5 == progress.md5)
                continue;
            progress.onNewEventProgress();
            if (!progress.progressFlags.HasFlag(EventProgressContext.ProgressFlags.GAVE_INITIAL_CURRENCY))
                content.setStartingCurrencies();
            UserInfo.instance.Collections.eventProgress.setProgress(content.Type, progress, payload.md5);
            content.saveProgress();
        }
    }
}
