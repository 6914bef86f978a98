using Pendrake.Engine.Evaluation;
using Pendrake.Engine.Paytable;
using Pendrake.Engine.Reels;
using Pendrake.Engine.Spinning;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects.Winlines;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Machine.Effects;

public sealed partial class MachineAnimationController
{
    /// <summary>The payline of a scatter win.</summary>
    const int NoPayline = -1;

    /// <summary>0 cycles until the reset.</summary>
    [Tunable] int _animationLoops;
    [Tunable] float _animationLoopTime = 2;
    [Tunable] float _animationStartDelay = 0.5f;
    [Tunable] float _paylineLifetime = 1.5f;
    [Tunable] PowerCycle _powerCycleSetting;
    [Tunable] BaseWinlineAnimation? _powerCycleWinlineAnimation;
    [Tunable] float _powerCyclePaylineLifetime = 1.5f;

    readonly List<List<SymbolWithPosition>> _winningSymbolsList = [];
    readonly List<int> _winningPaylines = [];
    List<SymbolWithPosition> _winningSymbols = [];
    BaseWinlineAnimation? _winlineAnimation;
    Routine? cycle;

    /// <summary>Every cell of the wins being shown, once, by reel and then by row.</summary>
    public IReadOnlyList<SymbolWithPosition> WinningSymbols => _winningSymbols;

    /// <summary>When all the wins are shown together, ahead of the single ones.</summary>
    public enum PowerCycle { NONE, ONCE, LOOPING }

    public void WinAnimationStartedFunc(MachineAnimationObject? winAnimation, Spin spin, BaseWinlineAnimation? winlineAnimation)
    {
        StopRoutine(cycle);
        _winlineAnimation?.KillSymbolAnimations();
        winAnimation?.Show();
        FindWinningCells(spin.Result);
        if (_winningSymbols.Count == 0)
            return;
        _winlineAnimation = winlineAnimation;
        if (winlineAnimation is { Initialized: false })
            winlineAnimation.Init(_view);
        cycle = StartRoutine(Cycle());
    }

    static IEnumerable<SymbolWithPosition> MatchingCells(WinningLine line)
    {
        var payout = (LinePayout)line.Payout;
        return payout is UnorderedLinePayout ? line.Symbols.Where(Matches) : line.Symbols.TakeWhile(Matches);

        bool Matches(SymbolWithPosition cell, int position) => payout.SymbolMatch(cell.Symbol, position);
    }

    void FindWinningCells(SpinResult result)
    {
        _winningSymbolsList.Clear();
        _winningPaylines.Clear();
        foreach (var winning in result.Winnings)
        {
            if (winning is WinningLine line)
                AddGroup(line.Payline.Index, MatchingCells(line));
            else if (winning is WinningScatter scatter)
                AddGroup(NoPayline, scatter.Symbols);
        }
        var distinctCells = _winningSymbolsList.SelectMany(group => group).DistinctBy(cell => cell.Position);
        _winningSymbols = [.. distinctCells.OrderBy(cell => (cell.x, cell.y))];
    }

    void AddGroup(int payline, IEnumerable<SymbolWithPosition> cells)
    {
        _winningPaylines.Add(payline);
        _winningSymbolsList.Add([.. cells.Select(DrawingCell)]);
    }

    /// <summary>A tall symbol is animated where it is drawn, whichever of its rows won.</summary>
    SymbolWithPosition DrawingCell(SymbolWithPosition cell)
    {
        if (_view.SymbolAt(cell) is not { IsMultiPiece: true } piece)
            return cell;
        var row = cell.y + piece.RowsToImagePiece;
        return _view.Reels[cell.x].GetSymbolAtIndex(row)?.WeightedSymbol?.Symbol is { } symbol
            ? new SymbolWithPosition { Symbol = symbol, x = cell.x, y = row }
            : cell;
    }

    IEnumerator Cycle()
    {
        yield return Wait.Seconds(_animationStartDelay);
        for (var loop = 0; _animationLoops <= 0 || loop < _animationLoops; loop++)
        {
            if (_powerCycleSetting == PowerCycle.LOOPING || (_powerCycleSetting == PowerCycle.ONCE && loop == 0))
            {
                _winlineAnimation?.KillSymbolAnimations();
                PlayEffects(_winningSymbols, _powerCycleWinlineAnimation, _winningPaylines, _powerCyclePaylineLifetime);
                yield return Wait.Seconds(_powerCyclePaylineLifetime);
                _powerCycleWinlineAnimation?.KillSymbolAnimations();
            }
            foreach (var (cells, payline) in _winningSymbolsList.Zip(_winningPaylines).Where(group => group.First.Count > 0))
            {
                PlayEffects(cells, _winlineAnimation, payline == NoPayline ? [] : [payline], _paylineLifetime);
                yield return Wait.Seconds(_animationLoopTime);
            }
        }
    }

    void PlayEffects(List<SymbolWithPosition> cells, BaseWinlineAnimation? animation, List<int> lines, float lifetime)
    {
        animation?.AnimateSymbols(cells);
        _animatedPaylineController?.PlayAnimatedLines(lines, _winningPaylines, lifetime);
        foreach (var view in _view.SymbolViews)
            view.Highlight(false);
        foreach (var view in _view.SymbolsAt(cells))
        {
            view.playAnimatedSymbolState(SymbolAnimationState.WINNING, interruptSelf: true);
            view.Highlight(true);
            view.SymbolImage.Color = Color.White;
        }
        DimAllBut(cells);
    }
}
