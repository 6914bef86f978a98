namespace Pendrake.Game.Events.Challenges;

public sealed partial class TimedChallengeManager
{
    /// <summary>Whether the device kept a feed from an earlier run.</summary>
    bool feedWasKept;

    void LoadFeed()
    {
        feedWasKept = StoredRecord.LoadInto(TimedChallengeSaveContext.PLAYER_PREF_KEY, context);
        CorvalenWebServices.instance.getTimedChallenges(OnFeed, (_, _, _) => OnFeedFailed());
    }

    void OnFeed(TimedChallengeMessageResponse reply)
    {
        if (!this.Exists())
            return;
        context.challenges = reply.challenges;
        saveCache();
        Initialize(moveVanished: true);
    }

    /// <summary>
    /// The kept feed stays in use. Without one, as on a new device whose record came from the server, every record would
    /// count as vanished, so they are left where they are until a feed arrives.
    /// </summary>
    void OnFeedFailed()
    {
        if (this.Exists())
            Initialize(moveVanished: feedWasKept);
    }

    void Initialize(bool moveVanished)
    {
        if (initialized)
            return;
        if (moveVanished)
            moveVanishedProgress();
        checkActiveChallenges(true);
        setHighestProgressChallenge();
        initialized = true;
        initEvent.Raise();
    }

    void saveCache()
    {
        Player.save();
        StoredRecord.Save(TimedChallengeSaveContext.PLAYER_PREF_KEY, context);
    }

    /// <summary>
    /// Takes out of the player's list each record whose window no challenge of the feed has now, the last first. Those that
    /// reached a level are kept aside for the badge collection; the rest are dropped. A window that has given way to its
    /// challenge's next one counts as vanished too.
    /// </summary>
    void moveVanishedProgress()
    {
        var list = progressContexts;
        var present = context.challenges.Select(challenge => challenge.Id).ToHashSet();
        var keptAside = new List<TimedChallengeProgressContext>();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (present.Contains(list[i].id))
                continue;
            if (list[i].bl != BadgeLevel.LEVEL_0)
                keptAside.Add(list[i]);
            list.RemoveAt(i);
        }
        if (keptAside.Count == 0)
            return;
        localSavedProgressContexts.AddRange(keptAside);
        saveCache();
    }
}
