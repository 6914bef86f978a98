namespace Pendrake.Engine.Features.Respins;

/// <summary>Holds weights for respin counts; it leaves spins as they are, and no sheet creates it.</summary>
public sealed class ReSpinFeature(EngineContext context) : BaseSlotFeature(context)
{
    public List<int> rewindWeights { get; } = [];

    public int totalWeight => rewindWeights.Sum();
}

/// <summary>A reel to spin again and the number of the curve that moves it.</summary>
public readonly record struct RespinData(int reel, int curve);
