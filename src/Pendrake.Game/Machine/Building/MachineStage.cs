using Pendrake.Game.Machine.Effects;

namespace Pendrake.Game.Machine.Building;

/// <summary>What a <see cref="MachineFixture"/> builds on: the machine's art and shape, and the layers of its scene.</summary>
/// <param name="Root">The machine's own node, where its controller and view live.</param>
/// <param name="Behind">Over the cabinet's frame and under the reels.</param>
/// <param name="Front">Over the reels and the title, under the machine's effects.</param>
public sealed record MachineStage(
    AssetSource Bundle, MachineDescription Description, SlotMachine Machine, Node Root, Node Behind, Node Front)
{
    public MachineDescription.ReelWindow Window => Description.Reels;

    public Color Accent => Description.AccentColor;

    /// <summary>A picture of the machine's art folder, such as "wheel/slice" for art/wheel/slice.svg.</summary>
    public Sprite Art(string name) => Bundle.Sprite("art/" + name);

    public Image Picture(string name) => Image.Of(Art(name));

}
