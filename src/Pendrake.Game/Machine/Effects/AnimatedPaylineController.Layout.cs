using Pendrake.Engine.Evaluation;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Machine.Effects;

public sealed partial class AnimatedPaylineController
{
    /// <summary>Lines that share cells are set a little apart, in this many lanes.</summary>
    const int Lanes = 5;
    const float LaneGap = 9;

    static readonly Color[] LineColors =
        [.. new[] { "#ffb81f", "#ff4d7d", "#35c8ff", "#6fe83a", "#c06bff", "#ff7a2a", "#2ee6c0" }.Select(Color.Hex)];

    public static Color ColorOf(Payline payline) => LineColors[payline.Index % LineColors.Length];

    /// <summary>Makes a line for each of the machine's paylines, once its reels know their rows.</summary>
    public void LayOut(MachineView view)
    {
        foreach (var payline in view.MachineController.Config.PaylineConfig.Paylines)
            _animatedPaylines.Add(Template.Build(() => BuildPayline(payline, view.Reels), this));
    }

    AnimatedPayline BuildPayline(Payline payline, List<SlotReel> reels)
    {
        var lane = ((payline.Index + Lanes / 2) % Lanes - Lanes / 2) * LaneGap;
        var cells = payline.Cells
            .Select(cell => new Vector2(reels[cell.x].Node.X, reels[cell.x].GetVisibleStopPosition(cell.y) + lane)).ToList();
        var toEdge = new Vector2(reels[0].SymbolWidth / 2, 0);
        Vector2[] points = [cells[0] - toEdge, .. cells, cells[^1] + toEdge];
        var line = new Line(points) { Width = 11, Color = ColorOf(payline) };
        var staticLine = new Line(points) { Width = 4, Color = ColorOf(payline).WithAlpha(0.6f) };
        return new AnimatedPayline(this, line, staticLine).Named($"Payline {payline.Index}").Add(staticLine, line);
    }
}
