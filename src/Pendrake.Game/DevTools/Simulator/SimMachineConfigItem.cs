using Pendrake.Engine.Configuration;

namespace Pendrake.Game.DevTools.Simulator;

/// <summary>One machine that a run of the simulator spins, and how many times.</summary>
public sealed class SimMachineConfigItem(string name, SlotsConfig slotsConfig, int simSpinCount)
{
    /// <summary>The name as it stands in the catalogue.</summary>
    public string Name => name;

    public SlotsConfig SlotsConfig => slotsConfig;
    public int SimSpinCount => simSpinCount;

    /// <summary>A sheet of paylines that a machine could carry beside its own; the simulator reads none.</summary>
    public string? CSV_Payline { get; init; }
}
