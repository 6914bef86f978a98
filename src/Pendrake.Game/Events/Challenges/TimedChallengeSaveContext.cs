namespace Pendrake.Game.Events.Challenges;

/// <summary>The last feed, and the progress of windows that have left it, as kept on this device.</summary>
public sealed class TimedChallengeSaveContext
{
    public const string PLAYER_PREF_KEY = "TimedChallenge";

    public List<TimedChallengeContext> challenges = [];
    public List<TimedChallengeProgressContext> _localSavedProgressContexts = [];
}
