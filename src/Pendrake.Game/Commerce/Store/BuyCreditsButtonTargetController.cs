namespace Pendrake.Game.Commerce.Store;

/// <summary>
/// Which offer the deal button beside the store button opens, by weekday (Sunday first) and kind of player; a running generic
/// event may replace any of the three tables.
/// </summary>
public sealed class BuyCreditsButtonTargetController
{
    public const int INVALID_POPUP_ID = -1;
    public const char POPUP_LIST_DELIMITER = ',';
    public const string REGULAR_PAYERS_KEY = "RegularPayerDealPopupIds";
    public const string LOW_LEVEL_NON_PAYERS_KEY = "LowLevelNonPayerPopupIds";
    public const string HIGH_LEVEL_NON_PAYERS_KEY = "HighLevelNonPayerPopupIds";
    public const int NEWCOMER_POPUP_ID = (int)PopupId.FIRST_TIME_PURCHASE;
    public const int THREE_ITEM_POPUP_ID = (int)PopupId.THREE_ITEM_STORE;
    public const int AMAZING_DEAL_POPUP_ID = (int)PopupId.AMAZING_DEAL;

    const int DaysPerWeek = 7;
    const int None = INVALID_POPUP_ID;

    public BuyCreditsButtonTargetController()
    {
        foreach (var generic in EventManager.instance.currentGenericContexts ?? [])
        {
            if (!generic.anyConditionsActiveAndMet || generic.Payload.Length == 0)
                continue;
            var payload = generic.ReadPayloadMap(nameof(BuyCreditsButtonTargetController));
            if (payload.GetValueOrDefault(REGULAR_PAYERS_KEY) is { } regular)
                RegularPayerDealPopupIds = SetupPopupIds(regular);
            if (payload.GetValueOrDefault(LOW_LEVEL_NON_PAYERS_KEY) is { } lowLevel)
                LowLevelNonPayerPopupIds = SetupPopupIds(lowLevel);
            if (payload.GetValueOrDefault(HIGH_LEVEL_NON_PAYERS_KEY) is { } highLevel)
                HighLevelNonPayerPopupIds = SetupPopupIds(highLevel);
        }
    }

    public List<int> RegularPayerDealPopupIds { get; set; } =
        [None, THREE_ITEM_POPUP_ID, AMAZING_DEAL_POPUP_ID, THREE_ITEM_POPUP_ID, AMAZING_DEAL_POPUP_ID, None, None];

    public List<int> LowLevelNonPayerPopupIds { get; set; } = [.. Enumerable.Repeat(NEWCOMER_POPUP_ID, DaysPerWeek)];

    public List<int> HighLevelNonPayerPopupIds { get; set; } = [.. Enumerable.Repeat(None, DaysPerWeek)];

    /// <summary>A piece that is not a number means no deal on its day.</summary>
    public static List<int> SetupPopupIds(string popupIds) =>
        [.. popupIds.Split(POPUP_LIST_DELIMITER).Select(piece => int.TryParse(piece, out var id) ? id : INVALID_POPUP_ID)];

    /// <summary>The day's entry of a table; a table too short for the day has no deal on it.</summary>
    public static int OnDay(IReadOnlyList<int>? table, DayOfWeek day) =>
        table is not null && (int)day < table.Count ? table[(int)day] : INVALID_POPUP_ID;
}
