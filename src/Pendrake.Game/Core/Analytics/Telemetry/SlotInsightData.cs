namespace Pendrake.Game.Core.Analytics.Telemetry;

/// <summary>What began or ended a stretch of play; telemetry carries the names, and storage the numbers.</summary>
public enum SlotInsightTrigger { None, Lobby, App_Background, Purchase, Watched_Ad, Widget_Drawer_Item, Game_Reset, App_Quit }

/// <summary>What happened in one uninterrupted stretch of play in a machine.</summary>
public sealed class SlotInsightData
{
    public string machine = "";
    public ulong coinsRemaining;
    public ulong coinsSpent;
    public ulong coinsWon;
    public ulong tournamentCurrency;
    public ulong pickBonusCurrency;
    public int levelAtStart;
    public int levelAtEnd;

    /// <summary>The coins that level-ups paid.</summary>
    public ulong xpCurrencyEarned;

    public int tournamentsWon;
    public int outOfCreditsCount;
    public int offersViewed;
    public int machineFeaturesTriggered;
    public int payTableViewed;
    public int pickBonusEventsViewed;

    /// <summary>Minutes of active play.</summary>
    public float timeSpent;

    public SlotInsightTrigger insightStartTrigger;
    public SlotInsightTrigger insightEndTrigger;

    public static SlotInsightData AtLevel(int level) => new() { levelAtStart = level, levelAtEnd = level };
}
