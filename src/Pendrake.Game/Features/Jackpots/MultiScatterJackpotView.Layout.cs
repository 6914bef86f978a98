/*
 * Builds three plaques under the stage's front, and fills the two tables, both keyed by scatter
 * count, that the rest of the class works from: the amount labels with their swell limits, and the
 * glows.
 */
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Jackpots;

public sealed partial class MultiScatterJackpotView
{
    [Tunable] float y = 410;

    /// <summary>Each amount by the count of scatters that wins it: where it stands, its plaque, and how far it swells.</summary>
    static readonly (int Count, float X, string Plate, string Caption, float Width, float MaxScale, int Characters)[] Plaques =
    [
        (3, -725, "jackpots/plaque", "3 MOONS", 200, 1.3f, 7),
        (4, -510, "jackpots/plaque", "4 MOONS", 200, 1.3f, 8),
        (5, 615, "jackpots/grand", "5 MOONS · GRAND", 420, 1.25f, 9),
    ];

    public override void Build(MachineStage stage)
    {
        // The configuration is read through this field, so it has to be set before the first frame
        // looks up the feature.
        machine = stage.Machine;
        Node.Named("Moon jackpots").Under(stage.Front);
        foreach (var (count, x, plate, caption, width, maxScale, characters) in Plaques)
        {
            // A plaque wider than 300 takes the larger digits: the one of 420 gets size 62, those
            // of 200 get 42.
            var amount = Kit.Number(size: width > 300 ? 62 : 42).Sized(width - 30, 70).OnOneLine().At(y: -22);
            var glow = Kit.Glow(width * 1.6f, stage.Accent.WithAlpha(0.8f)).Hidden();
            glows[count] = glow;
            // Add throws on a repeated key, so each count may stand only once in Plaques.
            _jackpotTextContexts.Add(count, new JackpotTextDisplayData(amount, maxScale, characters));
            Node.Add(new Node(caption).At(x, y).Add(
                glow, stage.Picture(plate), Kit.Caption(caption, size: 28).Sized(width - 30, 40).OnOneLine().At(y: 34), amount));
        }
    }
}
