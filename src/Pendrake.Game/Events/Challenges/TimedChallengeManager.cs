// PLACEHOLDER (challenges owner replaces this file): the agreed surface of the timed-challenge manager.
using Pendrake.Platform.Effects;

namespace Pendrake.Game.Events.Challenges;

/// <summary>Owns the timed challenges: the feed, the player's progress in each window, the display challenge and the rewards.</summary>
public sealed partial class TimedChallengeManager : Singleton<TimedChallengeManager>
{
    public const int LEVEL_LOCK = 10;
    public const string DISPLAY_CHALLENGE_PLAYER_PREF_KEY = "CurDisplayChallenge";

    readonly SignalSource<Action<string>> challengeProgressEvent = new();
    readonly SignalSource<Action<string>> challengeCompleteEvent = new();
    readonly SignalSource<Action<string, BadgeLevel>> challengeBadgeUpgradeEvent = new();
    readonly SignalSource<Action<string>> displayChallengeChangedEvent = new();
    readonly SignalSource initEvent = new();

    public Signal<Action<string>> ChallengeProgressEvent => challengeProgressEvent.Signal;
    public Signal<Action<string>> ChallengeCompleteEvent => challengeCompleteEvent.Signal;
    public Signal<Action<string, BadgeLevel>> ChallengeBadgeUpgradeEvent => challengeBadgeUpgradeEvent.Signal;
    public Signal<Action<string>> DisplayChallengeChangedEvent => displayChallengeChangedEvent.Signal;
    public Signal<Action> InitEvent => initEvent.Signal;

    public TimedChallengeSaveContext context { get; } = new();
    public List<TimedChallengeContext> activeChallenges { get; } = [];
    public string currentDisplayId { get; private set; } = "";
    public List<TimedChallengeProgressContext> progressContexts { get; private set; } = [];
    public List<TimedChallengeProgressContext> localSavedProgressContexts => context._localSavedProgressContexts;
    public int earnedBadgeCount => 0;
    public bool pendingAction { get; private set; }
    public bool initialized { get; private set; }
    public bool locked => UserInfo.instance.Level < LEVEL_LOCK;

    public void tryAddSpinProgress(MachineContext machine, ulong amount, ulong currentBet) { }
    public void tryAddProgress(MachineContext machine, string eventName, ulong amount, ulong currentBet) { }
    public void checkActiveChallenges(bool highest) { }
    public void setHighestProgressChallenge() { }
    public void setCurrentDisplayChallenge(string challengeId) { }
    public TimedChallengeProgressContext getOrCreateProgressById(string id) => new() { id = id };
    public void collectChallengeReward(TimedChallengeContext challenge) { }

    /// <summary>The three badge levels' pictures for a kind of goal; null for a name that is no kind.</summary>
    public IReadOnlyList<Sprite>? getBadgeSprites(string eventName) => null;

    /// <summary>The bar's look for a kind of goal, a material with the number "_FillAmount"; null for a name that is no kind.</summary>
    public Material? getProgressBarMaterial(string eventName) => null;
}

/// <summary>The last feed, and the progress of windows that have left it, as kept on this device.</summary>
public sealed class TimedChallengeSaveContext
{
    public const string PLAYER_PREF_KEY = "TimedChallenge";

    public List<TimedChallengeContext> challenges = [];
    public List<TimedChallengeProgressContext> _localSavedProgressContexts = [];
}
