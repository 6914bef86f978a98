namespace Pendrake.Game.Machine.Building;

/// <summary>
/// A piece of a machine's scene that its description names under "components": the scenery and displays that a feature
/// brings beside the reels, built from the machine's own art.
/// </summary>
/// <remarks>Its tunable fields are set before <see cref="Build"/>, so that it can build what they describe.</remarks>
public abstract class MachineFixture : Component
{
    /// <summary>Makes the fixture's nodes, in the layers of the stage that suit it.</summary>
    public abstract void Build(MachineStage stage);
}
