using System.Globalization;

namespace Pendrake.Game.Events.Challenges;

/// <summary>What one level of a timed challenge asks for.</summary>
public sealed class GoalContext
{
    public const string MIN_BET_REQUIREMENT = "min_bet";

    public string eventName = "";

    /// <summary>"{0}" takes the quantity.</summary>
    public string displayTitle = "";
    public ulong quantity;
    public string requirementType = "";
    public string requirementValue = "";
    public int challengeLevel;

    /// <summary>0 for no progress toasts, n for one at every multiple of n, -1 for one at every gain.</summary>
    public int notifInterval;

    /// <summary>The smallest bet that counts; 0 without one, and also for a minimum that is no whole number.</summary>
    public ulong MinBet => requirementType == MIN_BET_REQUIREMENT && requirementValue.Length > 0
        && ulong.TryParse(requirementValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var bet) ? bet : 0;
}
