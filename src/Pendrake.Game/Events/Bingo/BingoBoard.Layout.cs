/*
 * Builds the node tree of one card and hands its parts to the BingoBoard component that drives
 * them. Build creates the board first, because Square and the ribbons fill its fields while the
 * tree is put together. Daubs are not built here: the board only receives functions that make
 * them. The win effects and the checking glow start hidden.
 */
using Pendrake.Game.Events.RorurIvezud;

namespace Pendrake.Game.Events.Bingo;

public sealed partial class BingoBoard
{
    public const float Width = 600;
    public const float Height = 720;

    const float SquareSize = 100;
    const float SquarePitch = 108;
    /// <summary>
    /// Two pitches left of the middle, 2 × 108, so the five columns lie evenly about x = 0.
    /// </summary>
    const float FirstColumnX = -216;
    const float FirstRowY = 160;
    const float NumberSize = 46;
    const float RibbonY = 20;

    /// <summary>The numbers on the squares: dark, on the card's pale faces.</summary>
    static readonly TextStyle NumberStyle = new() { Size = NumberSize, Weight = FontWeight.Bold, Color = Color.Hex("#071a33") };

    static readonly TextStyle RibbonStyle = TextStyles.Gold with { Size = 70 };

    /// <summary>One card, drawn on the bundle's frame, with its 25 squares in reading order and its win ribbons hidden.</summary>
    internal static Node Build(RorurIvezudArt art, int index)
    {
        var board = new BingoBoard { _boardIndex = index };
        var root = new Node($"Card{index + 1}").Sized(Width, Height).With(board);
        board._daubPrefab = Daub(art, "daub", "Daub", shaded: true);
        board._freeDaubPrefab = Daub(art, "daub-free", "FreeDaub", shaded: false);
        (board._bingoSprite, board._patternSprite) = (art.Find("cell-bingo"), art.Find("cell-pattern"));
        board._bingoSpriteInstant = board._bingoSprite;
        var grid = new Node("Squares").Fill();
        for (var square = 0; square < SquareCount; square++)
            grid.Add(Square(board, square));
        // Children added later lie over earlier ones, so the frame must come first and the ribbons
        // last to cover the squares.
        root.Add(
            board._customBoardUIImage = Kit.Picture(art.Find("card-frame"), Width, Height).Named("Frame"),
            grid,
            board._checkingAnim = Kit.Glow(Width, Palette.Gold.WithAlpha(0.3f)).Named("Checking").Hidden().Node,
            board.winFireworks = new Node("Fireworks").Sized(Width, Height).Hidden().Add(Kit.Sparkles(18).Sized(Width - 100)),
            board.winAnim = Ribbon(art, "BINGO!", out board.bingoText).Named("WinRibbon").Hidden(),
            board.patternAnim = Ribbon(art, "PATTERN!", out board.patternText).Named("PatternRibbon").Hidden());
        return root;
    }

    static Node Square(BingoBoard board, int index)
    {
        var square = new BingoSquare { _bingoBoard = board, _isCenterSquare = index == CenterSquare };
        // A square's place in this list must equal its index, since the card's numbers, lines and
        // patterns all refer to squares by that position.
        board._squares.Add(square);
        // The remainder by 5 is the column and the quotient the row, counted downwards: square 7
        // is column 2, row 1, so x = -216 + 2 × 108 = 0 and y = 160 - 108 = 52.
        var node = new Node($"Square{index}").Sized(SquareSize)
            .At(x: FirstColumnX + SquarePitch * (index % 5), y: FirstRowY - SquarePitch * (index / 5)).With(square);
        node.Add(
            square.squareImage = new Image().Named("Face").Fill().Hidden(),
            square._content = new Node("Content").Fill().Add(
                square.numberText = new Label("", NumberStyle) { Wrap = false }.Named("Number").Fill(margin: 8)));
        return node;
    }

    /// <summary>A daub's template: the mark, over a shade that sinks the square the card draws under it unless it is free.</summary>
    static Func<Node> Daub(RorurIvezudArt art, string picture, string name, bool shaded) => () =>
    {
        // This body runs at each call of the returned function, so every daub gets its own
        // component and nodes.
        var daub = new BingoSquareDaub();
        var node = new Node(name).Fill().With(daub);
        // Only the shaded kind sets _darknessObject here; the shade goes in before the mark so
        // that it lies beneath it.
        if (shaded)
            node.Add(daub._darknessObject = Kit.Picture(art.Find("cell-shade"), SquareSize, SquareSize).Named("Shade").Node);
        return node.Add(
            daub._daubImage = Kit.Picture(art.Find(picture), SquareSize, SquareSize).Named("Mark"),
            daub._overlayImage = new Image().Named("Overlay").Fill().Hidden(),
            daub._hoverText = Kit.Number(size: 34).Named("Hover").Sized(SquareSize, 50).Hidden());
    };

    /// <summary>
    /// Both ribbons share one position across the card, and the label is handed out so that the
    /// board can reach its text.
    /// </summary>
    static Node Ribbon(RorurIvezudArt art, string word, out Label text) =>
        Kit.Picture(art.Find("card-ribbon"), Width, 150).At(y: RibbonY).Node.Add(
            text = new Label(word, RibbonStyle) { Wrap = false }.Sized(420, 110));
}
