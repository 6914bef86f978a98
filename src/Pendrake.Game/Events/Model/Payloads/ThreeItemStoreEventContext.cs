namespace Pendrake.Game.Events.Model.Payloads;

/// <summary>The payload of a three-item store offer.</summary>
public sealed class ThreeItemStoreEventContext
{
    [field: Stored("_item1Fav")] public float item1Fav { get; init; }
    [field: Stored("_item2")] public float item2 { get; init; }
    [field: Stored("_item3")] public float item3 { get; init; }
}
