namespace Pendrake.Game.Events.Challenges;

/// <summary>
/// Owns the timed challenges: the feed and its copy on the device, the player's progress in each window, which challenges are
/// active, the display challenge that the lobby button and the machine's bar show, the progress of every spin and the rewards.
/// </summary>
/// <remarks>It lives with the main scene, so each soft restart makes a new one that fetches the feed again.</remarks>
public sealed partial class TimedChallengeManager : Singleton<TimedChallengeManager>
{
    public const int LEVEL_LOCK = 10;
    public const string DISPLAY_CHALLENGE_PLAYER_PREF_KEY = "CurDisplayChallenge";

    readonly SignalSource<Action<string>> challengeProgressEvent = new();
    readonly SignalSource<Action<string>> challengeCompleteEvent = new();
    readonly SignalSource<Action<string, BadgeLevel>> challengeBadgeUpgradeEvent = new();
    readonly SignalSource<Action<string>> displayChallengeChangedEvent = new();
    readonly SignalSource initEvent = new();

    readonly List<TimedChallengeContext> _activeChallenges = [];
    string _currentDisplayId = "";

    /// <summary>The display id last written under its key, so that an unchanged one is not written at every spin.</summary>
    string? storedDisplayId;

    /// <summary>Raised with the id of a progress record that gained without reaching its level.</summary>
    public Signal<Action<string>> ChallengeProgressEvent => challengeProgressEvent.Signal;

    public Signal<Action<string>> ChallengeCompleteEvent => challengeCompleteEvent.Signal;
    public Signal<Action<string, BadgeLevel>> ChallengeBadgeUpgradeEvent => challengeBadgeUpgradeEvent.Signal;

    /// <summary>Raised with the display id whenever the display challenge is chosen, changed or not.</summary>
    public Signal<Action<string>> DisplayChallengeChangedEvent => displayChallengeChangedEvent.Signal;

    /// <summary>Raised once, when the first answer of the feed, or its failure, has been dealt with.</summary>
    public Signal<Action> InitEvent => initEvent.Signal;

    /// <summary>The address of the content store's folder of badge pictures.</summary>
    public static string BADGE_URL_PREFIX => CorvalenWebServices.AddressOf("Badges/");

    public TimedChallengeSaveContext context { get; } = new();

    /// <summary>In the order of the feed.</summary>
    public List<TimedChallengeContext> activeChallenges => _activeChallenges;

    public string currentDisplayId => _currentDisplayId;

    /// <summary>The player record's own list, so that every save of the record keeps the progress.</summary>
    public List<TimedChallengeProgressContext> progressContexts => UserInfo.instance.Collections.timedChallengeProgress;

    public List<TimedChallengeProgressContext> localSavedProgressContexts => context._localSavedProgressContexts;

    /// <summary>Every window kept aside, whatever its level, and every finished one still in the player's list.</summary>
    public int earnedBadgeCount => localSavedProgressContexts.Count + progressContexts.Count(record => record.isComplete);

    /// <summary>True while a reward popup waits for its payout; the spin button stops auto-spin meanwhile.</summary>
    public bool pendingAction { get; private set; }

    public bool initialized { get; private set; }

    public bool locked => UserInfo.instance.Level < LEVEL_LOCK;

    /// <summary>The record of the window with that id, added to the player's list when missing (and saved with it).</summary>
    public TimedChallengeProgressContext getOrCreateProgressById(string id)
    {
        var list = progressContexts;
        if (list.Find(record => record.id == id) is { } found)
            return found;
        var created = new TimedChallengeProgressContext { id = id };
        created.badgeUrl = context.challenges.Find(challenge => challenge.Id == id)?.badgeUrl ?? "";
        list.Add(created);
        return created;
    }

    protected override void OnFirstFrame()
    {
        LoadFeed();
        MainGame.existing?.StateChangedEvent.Subscribe(this, (_, _) => checkActiveChallenges(true));
    }

    static UserInfo Player => UserInfo.instance;
}
