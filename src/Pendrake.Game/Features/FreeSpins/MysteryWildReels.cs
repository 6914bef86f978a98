using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Features.FreeSpins;

/// <summary>The small one-symbol reels that roll over a machine reel's middle row while its mystery symbol is revealed.</summary>
/// <remarks>Each sits in a window drawn from the machine's art/mystery/window, and is off until a reveal switches it on.</remarks>
public sealed class MysteryWildReels : MachineFixture
{
    const string WindowArt = "mystery/window";

    /// <summary>The machine reels that have a small reel.</summary>
    [Tunable] List<int> reels = [];

    /// <summary>How wide a small reel is; without a value, as wide as a machine reel.</summary>
    [Tunable] float symbolWidth;

    MachineStage _stage = null!;
    List<SlotReel?>? _reels;

    /// <summary>Indexed by machine reel; null where a reel has none.</summary>
    /// <remarks>Made when first asked for, as a row's height comes from the sheets, which the machine reads on its first frame.</remarks>
    public IReadOnlyList<SlotReel?> Reels => _reels ??= Make(_stage);

    public override void Build(MachineStage stage) => _stage = stage;

    List<SlotReel?> Make(MachineStage stage)
    {
        List<SlotReel?> made = [];
        var window = stage.Window;
        var rowHeight = window.Height / stage.Machine.Config.MachineConfig.VisibleSymbolsPerReel;
        for (var i = 0; i < window.Count; i++)
        {
            if (!reels.Contains(i))
            {
                made.Add(null);
                continue;
            }
            var width = symbolWidth > 0 ? symbolWidth : window.Width;
            var holder = new Clip().Named("Symbols").Sized(width, rowHeight).Node;
            var reel = new SlotReel(stage.Machine, holder, SymbolView).Named($"Mystery reel {i}").Sized(width, rowHeight);
            new Node($"Mystery window {i}").At(window.XOf(i), window.Y)
                .Add(stage.Picture(WindowArt), holder, reel).Hidden().Under(stage.Front);
            made.Add(reel);
        }
        return made;
    }

    static ReelSymbol SymbolView()
    {
        var image = new Image();
        return new ReelSymbol(image).Add(image);
    }
}
