using Pendrake.Engine.Reels;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Operations;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Machine.Session;

/// <summary>What a machine shows: its reels, the queue that presents each spin, and its effects.</summary>
public sealed class MachineView : Component
{
    /// <summary>From left to right.</summary>
    public List<SlotReel> Reels { get; } = [];

    /// <summary>Behind the cabinet, for the scenery that a feature brings.</summary>
    public Node BackdropLayer { get; set; } = null!;

    public SlotMachine MachineController { get; private set; } = null!;
    public OperationManager opManager { get; private set; } = null!;
    public MachineAnimationController animController { get; private set; } = null!;

    /// <summary>A feature shows a view of its own over the reels.</summary>
    public bool InBonusView { get; set; }

    public IEnumerable<ReelSymbol> SymbolViews => Reels.SelectMany(reel => reel.SymbolViews);

    public void Init(SlotMachine controller)
    {
        MachineController = controller;
        SetupReels(skipSetPosition: false);
        (opManager, animController) = (Node.Get<OperationManager>()!, Node.Get<MachineAnimationController>()!);
        opManager.Init(this);
        animController.Init(this);
        opManager.OperationManagerAgnosticFinishedEvent.Subscribe(this, SlotGame.instance.OnGameFinished);
        opManager.OperationManagerStartedEvent.Subscribe(this, animController.ResetAllActiveAnimations);
    }

    /// <summary>Gives every reel its strip of the machine's current configuration.</summary>
    /// <exception cref="InvalidDataException">The sheets are for another number of reels.</exception>
    public void SetupReels(bool skipSetPosition, List<int>? reelStartPositions = null)
    {
        var config = MachineController.Config;
        var machine = config.MachineConfig;
        if (machine.ReelCount != Reels.Count)
            throw new InvalidDataException($"The sheets are for {machine.ReelCount} reels, and the machine has {Reels.Count}.");
        var (starts, rows) = (reelStartPositions ?? machine.ReelStartPositions, machine.VisibleSymbolsPerReel);
        foreach (var (i, reel) in Reels.Index())
        {
            var strip = config.ReelConfig.ReelLayout[i];
            reel.Init(strip, reel.VisibleSymbolsPerReelOverride ? reel.VisibleSymbolsOverride : rows, i, config);
            if (!skipSetPosition)
                reel.SetPosition(starts.Count > 0 ? starts[i] - rows / 2 : Rng.Range(0, strip.Count - 1));
        }
    }

    public void ShowSpin() => StartRoutine(opManager.Run(0));

    public void Skip() => opManager.Skip();

    public ReelSymbol? SymbolAt(SymbolWithPosition cell) => Reels[cell.x].GetSymbolAtIndex(cell.y);

    public IEnumerable<ReelSymbol> SymbolsAt(IEnumerable<SymbolWithPosition> cells) =>
        cells.Select(SymbolAt).OfType<ReelSymbol>();
}
