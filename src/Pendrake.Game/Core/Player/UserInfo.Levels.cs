namespace Pendrake.Game.Core.Player;

public sealed partial class UserInfo
{
    const int VipPointsPerLevel = 10;
    const double DefaultRemapFraction = 0.33;
    const float SmallestRemapFraction = 0.01f;

    /// <summary>The total experience at which the next level is reached.</summary>
    public ulong requiredXp => requiredXpByLevel(level + 1);

    /// <summary>The fraction of the way from this level to the next.</summary>
    public float experiencePercentage
    {
        get
        {
            double floor = requiredXpByLevel(level), span = requiredXp - floor;
            // A server table may hold a level without a span, and a fraction that is no number could not be stored.
            return level >= UserLevelFactory.LEVEL_MAX || span == 0 ? 1 : (float)((experience - floor) / span);
        }
    }

    /// <summary>The coins that reaching the present level paid.</summary>
    public ulong levelUpCredits => (ulong)levelFactory.getLevelUpCoinReward(level);

    /// <summary>Made on first use: the copies that are only read from a server reply have no need of one.</summary>
    UserLevelFactory levelFactory => field ??= new UserLevelFactory();

    public ulong requiredXpByLevel(int level) => levelFactory.levelingAlgorithm(level);

    /// <summary>Gains every level that the experience has reached, and pays for all of them at once.</summary>
    public void checkLevelUp(Action? onComplete, bool applyRewards = true)
    {
        var (credits, points) = (0UL, 0);
        while (level < UserLevelFactory.LEVEL_MAX && experience >= requiredXp)
        {
            Level++;
            userLevelUpEvent.Listeners?.Invoke(level);
            credits += levelUpCredits;
            points += VipPointsPerLevel;
        }

        if (points > 0)
        {
            if (applyRewards)
                PayLevelUp(credits, points);
            AnalyticsManager.existing?.SetUserProperty("level", $"{level}");
            AnalyticsManager.existing?.LogEvent(
                "level_up", new() { ["level"] = $"{level}", ["first_session"] = $"{firstSession}" });
        }
        onComplete?.Invoke();
    }

    /// <summary>Keeps the level and moves the experience onto the XP table now in force.</summary>
    public void switchToNewLevelAlgorithm(bool newTo3300)
    {
        if (newTo3300)
            addUserFlag(UserFlags.XP_SYSTEM_UPDATE_3300);
        var floor = requiredXpByLevel(level);
        if (level <= 1)
        {
            Experience = floor;
            return;
        }

        var stored = collections.currentXpPercentage;
        var fraction = !newTo3300 && stored is > SmallestRemapFraction and <= 1 ? stored : DefaultRemapFraction;
        Experience = floor + UserLevelFactory.convertToUlong_ceiling(fraction * (requiredXp - floor));
        save(force: true);
    }

    /// <summary>Brings the experience within the bounds of the level.</summary>
    public void VerifyUserStats()
    {
        if (experience < requiredXpByLevel(level))
            Experience = requiredXpByLevel(level);
        if (experience > requiredXp)
            Experience = requiredXp;
        save(force: true);
    }

    void PayLevelUp(ulong credits, int points)
    {
        TopNav.Instance?.levelDisplay.PlayLevelUp(credits, points);
        Coins += credits;
        addVIPPoints(points);
        ReportBonus("level_up", credits);
        EventLogger.existing?.logLevelUp(level, credits, points);
    }
}
