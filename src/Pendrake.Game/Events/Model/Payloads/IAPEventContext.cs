namespace Pendrake.Game.Events.Model.Payloads;

/// <summary>The payload of an event whose card sells one package.</summary>
public sealed class IAPEventContext
{
    [field: Stored("_sku")] public string sku { get; init; } = "";
    [field: Stored("_credits")] public ulong credits { get; init; }
}
