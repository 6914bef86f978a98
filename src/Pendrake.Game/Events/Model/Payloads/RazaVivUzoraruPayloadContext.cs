namespace Pendrake.Game.Events.Model.Payloads;

/// <summary>What a machine needs of the payload of a Raza-Viv-Uzoraru event.</summary>
public sealed class RazaVivUzoraruPayloadContext : EventBasePayloadContext
{
    [field: Stored("_minimumBetToPlay")] public ulong minimumBetToPlay { get; init; }
}
