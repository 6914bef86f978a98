namespace Pendrake.Game.Events.Model.Payloads;

/// <summary>One currency that is collected and spent inside a content event.</summary>
public sealed class EventCurrencyContext
{
    [field: Stored("_name")] public string name { get; init; } = "";
    [field: Stored("_iconUrl")] public string iconUrl { get; init; } = "";
    [field: Stored("_startingAmount")] public int startingAmount { get; init; }
    [field: Stored("_storeAmountPerDollar")] public int storeAmountPerDollar { get; init; } = 10;
}
