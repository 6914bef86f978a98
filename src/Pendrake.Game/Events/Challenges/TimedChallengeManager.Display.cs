namespace Pendrake.Game.Events.Challenges;

public sealed partial class TimedChallengeManager
{
    /// <summary>
    /// Rebuilds the active list: the feed's challenges whose conditions admit the player now and whose rewards are not all
    /// collected. Then the display challenge is the one furthest along when <paramref name="highest"/>, else the same as before
    /// if it is still active.
    /// </summary>
    public void checkActiveChallenges(bool highest)
    {
        _activeChallenges.Clear();
        foreach (var challenge in context.challenges)
        {
            if (challenge.anyConditionsActiveAndMet && challenge.progress.c != BadgeLevel.MAX)
                _activeChallenges.Add(challenge);
        }
        if (highest)
            setHighestProgressChallenge();
        else
            setCurrentDisplayChallenge(_currentDisplayId);
    }

    /// <summary>On equal progress the earlier challenge wins; with none active the display id stays as it is.</summary>
    public void setHighestProgressChallenge()
    {
        TimedChallengeContext? furthest = null;
        var furthestProgress = 0f;
        foreach (var challenge in _activeChallenges)
        {
            var progress = challenge.progress.progressPercentage;
            if (furthest is null || progress > furthestProgress)
                (furthest, furthestProgress) = (challenge, progress);
        }
        setCurrentDisplayChallenge(furthest?.Id ?? _currentDisplayId);
    }

    /// <summary>The active challenge with that id, else the first active one, else none. The id is stored, never read.</summary>
    public void setCurrentDisplayChallenge(string challengeId)
    {
        var shown = _activeChallenges.Find(challenge => challenge.Id == challengeId) ?? _activeChallenges.FirstOrDefault();
        _currentDisplayId = shown?.Id ?? "";
        if (storedDisplayId != _currentDisplayId)
        {
            if (shown is null)
                Prefs.DeleteKey(DISPLAY_CHALLENGE_PLAYER_PREF_KEY);
            else
                Prefs.SetString(DISPLAY_CHALLENGE_PLAYER_PREF_KEY, _currentDisplayId);
            storedDisplayId = _currentDisplayId;
        }
        displayChallengeChangedEvent.Listeners?.Invoke(_currentDisplayId);
    }
}
