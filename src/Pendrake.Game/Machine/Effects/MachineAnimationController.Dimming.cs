using Pendrake.Engine.Reels;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Machine.Effects;

public sealed partial class MachineAnimationController
{
    static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f);

    [Tunable] DimSetting _dimSetting;
    [Tunable] float _dimAnimationTime = 0.25f;

    readonly List<ReelSymbol> _dimSymbols = [];

    public enum DimSetting { DIM_EDGE_SYMBOLS, DIM_NON_WINNING_SYMBOLS, DIM_NON_PAYLINE_SYMBOLS, NONE }

    void DimAllBut(List<SymbolWithPosition> cells)
    {
        _dimSymbols.Clear();
        if (_dimSetting != DimSetting.NONE)
            _dimSymbols.AddRange(_view.Reels.SelectMany(reel => ViewsToDim(reel, cells)));
        foreach (var view in _dimSymbols)
            Tween.Tint(view.SymbolImage, Dimmed, _dimAnimationTime);
    }

    IEnumerable<ReelSymbol> ViewsToDim(SlotReel reel, List<SymbolWithPosition> cells)
    {
        var config = _view.MachineController.Config;
        var buffer = config.MachineConfig.BufferSymbolCount;
        var byWin = _dimSetting == DimSetting.DIM_NON_WINNING_SYMBOLS;
        var edges = reel.SymbolViews.Where((view, place) =>
            (place < buffer || place >= reel.SymbolViews.Count - buffer) && !(byWin && view.IsMultiPiece && Wins(place - 1)));
        if (_dimSetting == DimSetting.DIM_EDGE_SYMBOLS)
            return edges;

        var onPayline = config.PaylineConfig.OverallPayline.Mask[reel.ReelIndex];
        var rows = Enumerable.Range(0, reel.VisibleSymbolHeight).Where(row => byWin ? !Wins(row) : !onPayline[row]);
        return edges.Concat(rows.Select(reel.GetSymbolAtIndex).OfType<ReelSymbol>().Where(view => !view.IsMultiPiece));

        bool Wins(int row) => cells.Exists(cell => cell.x == reel.ReelIndex && cell.y == row);
    }

    void RestoreSymbols()
    {
        foreach (var view in _dimSymbols)
            Tween.CancelAll(view.SymbolImage);
        _dimSymbols.Clear();
        foreach (var view in _view.SymbolViews)
        {
            view.SymbolImage.Color = Color.White;
            view.Highlight(false);
        }
    }
}
