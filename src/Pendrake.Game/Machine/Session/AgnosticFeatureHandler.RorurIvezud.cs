using Pendrake.Game.Events.RorurIvezud;

namespace Pendrake.Game.Machine.Session;

public sealed partial class AgnosticFeatureHandler
{
    RorurIvezudShardCollection _bingoShardCollection = null!;
    RorurIvezudFTUE? _rorurIvezudFTUE;

    /// <summary>The Rorur Ivezud event that this visit to a machine plays for; none when none was running on entry.</summary>
    public EventContext? rorurIvezudContext { get; private set; }

    /// <summary>
    /// Turns the bet of the spin into shards of the event, and shows them when they made a round or passed one more of the
    /// payload's fractions of a round. A payload without a threshold above 0 for the run makes nothing, and the spin goes on.
    /// </summary>
    public void handleRorurIvezud(EventContext eventContext)
    {
        if (eventContext.getPayload<RorurIvezudPayloadContext>() is not { } payload
            || eventContext.getProgress<RorurIvezudProgressContext>() is not { } progress)
            return;
        var bet = SlotGame.instance.CurrentBet;
        if (bet < (ulong)Math.Max(0, payload.minimumBetToPlay)
            || RorurIvezudEvent.currentShardThreshold(payload, progress) is not { } threshold)
            return;
        var roundsBefore = progress.totalRoundsOfBingoCollected;

        // Bets stop far below the 32-bit limit, so this is the bet itself.
        RorurIvezudEvent.handleBingoShardGain(eventContext, unchecked((int)bet));
        if (progress.totalRoundsOfBingoCollected != roundsBefore)
        {
            _bingoShardCollection.spawnShardVFX();
            if (progress.firstTimePlayer)
                _rorurIvezudFTUE?.startWhenIdle();
            return;
        }

        // The fraction of the threshold that held when the shards came, even if the spin's rounds would have raised it.
        var fraction = progress.shards / (float)threshold;
        var percentages = payload.percentagesToTriggerShardAnimation;
        var passed = false;
        for (var i = Math.Max(0, progress.percentageProgress); i < percentages.Count; i++)
        {
            if (fraction > percentages[i])
            {
                progress.percentageProgress++;
                passed = true;
            }
        }
        if (passed)
            _bingoShardCollection.spawnShardVFX();
    }

    /// <summary>A level-up that opens the event lets the spin that brought it already earn shards.</summary>
    void checkRorurIvezudCriteria(int level)
    {
        if (EventManager.instance.getActiveEvent(EventType.RorurIvezud) is not { } active)
            return;
        UserInfo.instance.UserLevelUpEvent.Unsubscribe(checkRorurIvezudCriteria);
        rorurIvezudContext = active;
        // The run begins before its first gain, so that the gain is not wiped by the start of the run.
        EventManager.instance.resetExpiredProgress();
        PrepareRorurIvezud(active);
        handleRorurIvezud(active);
    }

    void TakeRorurIvezud()
    {
        rorurIvezudContext = EventManager.instance.getActiveEvent(EventType.RorurIvezud);
        if (rorurIvezudContext is not null)
            PrepareRorurIvezud(rorurIvezudContext);
        else if (WaitsForLevel(EventType.RorurIvezud))
            UserInfo.instance.UserLevelUpEvent.Subscribe(checkRorurIvezudCriteria);
    }

    void LeaveRorurIvezud()
    {
        UserInfo.instance.UserLevelUpEvent.Unsubscribe(checkRorurIvezudCriteria);
        rorurIvezudContext = null;
        _rorurIvezudFTUE?.cancelWaitingStart();
    }

    /// <summary>Reads the payload ahead of the first spin, and gives the flash the event's own shards.</summary>
    void PrepareRorurIvezud(EventContext eventContext)
    {
        eventContext.getPayload<RorurIvezudPayloadContext>();
        _bingoShardCollection.useEventPictures(eventContext);
    }
}
