namespace Pendrake.Game.Events.Model.Payloads;

/// <summary>The payload of a store sale.</summary>
public sealed class SaleEventContext
{
    /// <summary>A multiplier, in spite of its name: 2 gives twice the coins.</summary>
    [field: Stored("_saleScalePercentage")] public float saleScalePercentage { get; init; }
}
