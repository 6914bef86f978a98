using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Features.FreeSpins;

/// <summary>The frame over a locked symbol, with the symbol view that stands in for the real one while the reel holds.</summary>
public sealed class LockReelFrame(AssetSource art) : MachineAnimationObject
{
    public ReelSymbol Symbol => Node.GetAllBelow<ReelSymbol>().First();

    /// <summary>A picture of the machine's art folder.</summary>
    public Sprite Art(string name) => art.Sprite("art/" + name);

    /// <summary>Lays the frame over the real view and dresses its own view like it, drawn with the tall picture.</summary>
    public void StandIn(ReelSymbol real, Sprite tall, SlotMachine machine)
    {
        this.Under(real.Node.Parent!);
        Node.Position = real.Node.Position;
        Node.BringToFront();
        Symbol.Init(real.SlotReel, machine);
        Symbol.WeightedSymbol = real.WeightedSymbol;
        Symbol.VisibleIndex = real.VisibleIndex;
        Symbol.SymbolImage.Sprite = tall;
        Symbol.SymbolImage.Node.Size = tall.Size;
    }
}
