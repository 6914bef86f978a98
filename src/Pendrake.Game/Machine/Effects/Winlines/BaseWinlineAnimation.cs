using Pendrake.Engine.Reels;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Machine.Effects.Winlines;

/// <summary>An effect on the images of winning symbols, which it leaves exactly as it found them.</summary>
public abstract class BaseWinlineAnimation : Component
{
    [Tunable] protected float _symbolAnimationTime = 0.25f;

    readonly List<ReelSymbol> _reelSymbolsList = [];
    readonly List<Tween> tweens = [];
    MachineView? _machineView;
    Routine? effect;

    /// <summary>Where the images are lifted to, to draw above their neighbours; with none they stay in their views.</summary>
    public Node? SymbolWinAnimParent { get; set; }

    public bool Initialized => _machineView is not null;

    protected IEnumerable<Image> Images => _reelSymbolsList.Select(view => view.SymbolImage);

    public virtual void Init(MachineView machineView_) => _machineView = machineView_;

    public virtual void AnimateSymbols(IReadOnlyList<SymbolWithPosition>? winningSymbols_)
    {
        if (winningSymbols_ is not { Count: > 0 })
            return;
        KillSymbolAnimations();
        _reelSymbolsList.AddRange(_machineView!.SymbolsAt(winningSymbols_).Distinct());
        PreProcessReelSymbols();
        effect = StartRoutine(Animate());
    }

    public virtual void KillSymbolAnimations()
    {
        StopRoutine(effect);
        tweens.ForEach(tween => tween.Cancel());
        tweens.Clear();
        foreach (var view in _reelSymbolsList)
            view.SymbolImage.Under(view).At().Scaled(1);
        _reelSymbolsList.Clear();
    }

    public virtual void PreProcessReelSymbols()
    {
        if (SymbolWinAnimParent is null)
            return;
        foreach (var view in _reelSymbolsList)
            view.SymbolImage.Under(SymbolWinAnimParent).At(view.SlotReel.Node.X, view.Node.Y);
    }

    protected abstract IEnumerator Animate();

    /// <summary>Starts a tween for each image, given its place in the list, and gives the wait of one animation time.</summary>
    protected object TweenEach(Func<Image, int, Tween> start)
    {
        tweens.AddRange(Images.Select(start));
        return Wait.Seconds(_symbolAnimationTime);
    }
}
