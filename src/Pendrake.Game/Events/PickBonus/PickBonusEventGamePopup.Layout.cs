/*
 * Builds the pick-bonus popup's node tree and hands its parts to the fields that the rest of the
 * class uses. Build first registers the emblem factories and colours, then sets up the board,
 * whose grid and prize column add their tiles and displays to the popup's lists as they are made,
 * and last the intro and the winning layer. Prizes is indexed by the numeric value of Prize, so
 * its order has to match that enum.
 */
namespace Pendrake.Game.Events.PickBonus;

public sealed partial class PickBonusEventGamePopup
{
    internal const string Art = "art/pickbonus/";

    /// <summary>
    /// Has to divide the tile count, because Grid rounds the rows down: 12 tiles in 4 columns make
    /// 3 rows, but 5 columns would give 2 and leave two tiles below the grid's box.
    /// </summary>
    const int Columns = 4;
    const float TileSize = 226;
    const float TileSpacing = 24;
    const float DisplayWidth = 560;
    const float DisplayHeight = 176;
    const float EmblemSize = 190;
    /// <summary>
    /// Also the last key of each intro track, so it has to stay above 1.3, the latest key before
    /// it.
    /// </summary>
    const float IntroSeconds = 1.6f;

    /// <summary>The four prizes, as their emblems, colours and names are drawn.</summary>
    internal static readonly (string Art, Color Colour)[] Prizes =
    [
        ("mini", Color.Hex("#5fe04a")),
        ("minor", Color.Hex("#3aa8ff")),
        ("major", Color.Hex("#ff3d6a")),
        ("grand", Color.Hex("#ffc21e")),
    ];

    internal static PickBonusEventGamePopup Build()
    {
        var popup = Kit.BarePopup<PickBonusEventGamePopup>(shaded: false);
        popup._introAnimationTime = IntroSeconds;
        popup._backupPickerSprite = Resources.Sprite(Art + "tile");
        foreach (var (art, colour) in Prizes)
        {
            // Stores a factory, so that each call makes a new emblem node.
            popup._prizeObjects.Add(() => Kit.Picture(Art + art, EmblemSize, EmblemSize).Named(art));
            popup._prizeColors.Add(colour);
        }

        // The board fades and grows in as the popup shows; the shade and the intro stand outside it.
        var board = popup.mainPanel;
        popup.canvasGroup = board.Attach(new CanvasGroup { Alpha = 0 });
        popup._darkenerCanvasGroup = new CanvasGroup { Alpha = 0 };
        var darkener = new Image { Color = Palette.Shade }.Fill().With(popup._darkenerCanvasGroup);
        popup.Node.Add(darkener);
        darkener.Node.SendToBack();

        board.Add(
            Kit.Panel(1880, 1000).At(y: -40).Add(
                Kit.Title("PICK BONUS", width: 1000),
                Kit.Caption("Uncover three of a prize to win it!", size: 40).Sized(980, 56).At(310, 340),
                Kit.Column(Anchor.Centre, x: -560, y: -40, spacing: 18).Add(
                    Enumerable.Range(0, Prizes.Length).Reverse().Select(index => PrizeDisplay(popup, (Prize)index))),
                Grid(popup).At(310, -60)));

        popup.screenFit.Add(Intro(popup), Outro(popup));
        return popup;
    }

    /// <summary>Twelve tiles, three for each prize, in four columns.</summary>
    static Node Grid(PickBonusEventGamePopup popup)
    {
        var rows = Prizes.Length * PICKS_REQUIRED / Columns;
        const float Step = TileSize + TileSpacing;
        var grid = new Node("Tiles").Sized(Columns * Step - TileSpacing, rows * Step - TileSpacing);
        for (var i = 0; i < Prizes.Length * PICKS_REQUIRED; i++)
        {
            // Tiles run in reading order, as in _pickItems. With a step of 250, tile 5 falls in
            // column 1, row 1, its centre at (363, -363).
            var (column, row) = (i % Columns, i / Columns);
            var item = PickBonusPickerItem.Build(popup, TileSize, popup._backupPickerSprite);
            popup._pickItems.Add(item);
            grid.Add(item.Node.At(Anchor.TopLeft, TileSize / 2 + column * Step, -TileSize / 2 - row * Step));
        }
        return grid;
    }

    /// <summary>
    /// Build asks for the prizes from the highest down, so that grand heads the column; the sort
    /// after each addition still keeps _prizeDisplays ascending by prize type.
    /// </summary>
    static Node PrizeDisplay(PickBonusEventGamePopup popup, Prize prize)
    {
        var display = PickBonusPrizeDisplay.Build(popup, prize, Prizes[(int)prize], DisplayWidth, DisplayHeight);
        popup._prizeDisplays.Add(display);
        popup._prizeDisplays.Sort((a, b) => a.prizeType.CompareTo(b.prizeType));
        return display.Node;
    }

    /// <summary>"PICK BONUS!" bursts in over the machine, then makes way for the board.</summary>
    static Node Intro(PickBonusEventGamePopup popup)
    {
        var intro = new Node("Intro").Sized(1500, 640).Hidden().Add(
            Kit.Rays(1300, Palette.Gold.WithAlpha(0.35f)).Named("Intro rays"),
            Kit.Picture(Art + "intro", 1400, 600).Named("Intro banner").With(new CanvasGroup()));
        // The track names have to match the nodes named above. The banner grows from 0.2 to 1.12
        // at 0.35 s, settles at 1 by 0.5 s and shrinks to 0.6 at the end.
        popup._introAnimator = intro.Attach(new ClipPlayer(new AnimationClip("intro",
            new Track("Intro banner", TrackProperty.Scale,
                new Curve((0, 0.2f), (0.35f, 1.12f), (0.5f, 1), (1.25f, 1), (IntroSeconds, 0.6f))),
            new Track("Intro banner", TrackProperty.Alpha, new Curve((0, 0), (0.15f, 1), (1.3f, 1), (IntroSeconds, 0))),
            new Track("Intro rays", TrackProperty.Alpha, new Curve((0, 0), (0.3f, 1), (1.2f, 1), (IntroSeconds, 0))))));
        // The clip scales the resting pose, so the intro rests seen and the clip hides it at both ends.
        return intro;
    }

    /// <summary>The winning prize's emblem, its name and its coins, in a turning ring of its colour, over a shade.</summary>
    static Node Outro(PickBonusEventGamePopup popup)
    {
        var layer = new Node("Win").Fill().Hidden().With(popup._winningLayer = new CanvasGroup()).Add(
            new Image { Color = Palette.Night }.Fill().With(popup._winningDarkener = new CanvasGroup { Alpha = 0 }),
            (popup._winningEffectRing = Kit.Picture(Art + "ring", 900, 900)).At(y: 150),
            popup._winningPrizeSpot = new Node("Prize").Sized(EmblemSize).At(y: 150),
            popup._winningPrizeText = Kit.Heading(size: 96).Sized(1400, 260).At(y: -300));
        popup._winningEffectRing.Additive = true;
        // The ring and the shade start at alpha 0 apart from the layer's own group, so showing the
        // layer alone reveals neither.
        popup._winningEffectRing.Alpha = 0;
        return layer;
    }
}
