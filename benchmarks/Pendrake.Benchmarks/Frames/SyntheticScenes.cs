/*
 * Builds three canvases from shipped pictures, all through one method whose two flags choose
 * whether things move and whether the machine's frame and bars are drawn. Reels and texts are in
 * every scene; motion comes from small components that set a position or a text again on each
 * frame, and from a particle system. Positions follow from the frame number and an element's
 * index, not from elapsed time, so a slow frame does not change what the next one shows.
 */
using System.Numerics;
using Pendrake.Platform;
using Pendrake.Platform.Assets;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Effects;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.Text;
using Pendrake.Platform.UI;

namespace Pendrake.Benchmarks.Frames;

/// <summary>Scenes made of the game's pictures and none of its logic, which measure the platform alone.</summary>
static class SyntheticScenes
{
    const int ReelCount = 5;
    const int SymbolsPerReel = 5;
    const int CoinCount = 300;
    const int TextCount = 12;

    static readonly Vector2 Cell = new(288, 230);
    static readonly TextStyle Figures = new() { Size = 52, OutlineWidth = 0.07f, ShadowOffset = new Vector2(0, -0.06f) };

    /// <summary>A whole machine at rest.</summary>
    public static void Still() => Build(moving: false, framed: true);

    /// <summary>A backdrop, 25 clipped and moving symbols, 300 turning coins and 12 texts that change on every frame.</summary>
    public static void Stress() => Build(moving: true, framed: false);

    /// <summary>All of <see cref="Stress"/> inside a machine's frame, title and bars.</summary>
    public static void Cabinet() => Build(moving: true, framed: true);

    static void Build(bool moving, bool framed)
    {
        var machine = Bundle.Open(Path.Combine(App.ContentFolder, "builtin", "ScarabSands"))!;
        var canvas = new Canvas(0).Add(Image.Of(machine.Sprite("art/backdrop")));
        if (framed)
        {
            canvas.Add(
                Image.Of(machine.Sprite("art/frame")).At(y: -55),
                Image.Of(machine.Sprite("art/title")).At(y: 380),
                new Image(Resources.Sprite("art/kit/bar-top")).Across(Anchor.Top, height: 140),
                new Image(Resources.Sprite("art/kit/bar-bottom")).Across(Anchor.Bottom, height: 180));
        }

        var symbols = machine.List("art/symbols").Select(file => machine.Sprite(Path.ChangeExtension(file, null))).ToArray();
        canvas.Add(Enumerable.Range(0, ReelCount).Select(reel => Reel(reel, symbols, moving)));
        canvas.Add(Enumerable.Range(0, TextCount).Select(index => Counter(index, moving)));
        if (moving)
            canvas.Add(Coins());
    }

    static IElement Reel(int reel, Sprite[] symbols, bool moving)
    {
        // Centres the rows on the strip: five rows of 230 sit at -460, -230, 0, 230 and 460. The
        // modulo starts again at the first symbol when the machine has fewer than 25.
        var strip = new Node("Strip").Add(Enumerable.Range(0, SymbolsPerReel).Select(row =>
            Image.Of(symbols[(reel * SymbolsPerReel + row) % symbols.Length]).At(y: (row - SymbolsPerReel / 2) * Cell.Y)));
        // Y falls by 37 a frame from 115 towards -115, then wraps by one cell; reel 1 runs 50
        // ahead of reel 0. Five symbols of 230 still cover the window of three cells at either end
        // of that range.
        if (moving)
            strip.With(new EachFrame(() => strip.Y = Cell.Y / 2 - (Time.Frame * 37 + reel * 50) % Cell.Y));
        return new Clip().Sized(Cell.X, 3 * Cell.Y).At((reel - ReelCount / 2) * Cell.X, -55).Add(strip);
    }

    static Label Counter(int index, bool moving)
    {
        // Even indexes go to the top and odd ones to the bottom, and the integer division gives
        // each pair one column: 6 and 7 both get (3 - 2.5) * 360 = 180.
        var (side, inward) = index % 2 == 0 ? (Anchor.Top, -70) : (Anchor.Bottom, 80);
        var label = new Label("1,000,000", Figures).Sized(340, 80).At(side, (index / 2 - 2.5f) * 360, inward);
        return moving ? label.With(new EachFrame(() => label.Text = $"{1_000_000 + Time.Frame * 137 * (index + 1):n0}")) : label;
    }

    /// <summary>
    /// The rate times even the shortest lifetime, 600 * 0.8 = 480, exceeds the cap of 300, so the
    /// cap decides how many coins there are once the system has filled.
    /// </summary>
    static ParticleSystem Coins() => new ParticleSystem(Resources.Sprite("art/kit/coin"))
    {
        MaxParticles = CoinCount,
        Rate = 2 * CoinCount,
        Lifetime = (0.8f, 1.6f),
        Speed = (50, 200),
        Size = (40, 80),
        Spin = (-360, 360),
    }.Fill(margin: 150);

    sealed class EachFrame(Action action) : Component
    {
        protected override void OnUpdate() => action();
    }
}
