namespace Pendrake.Game.Lobby.Grid;

public sealed partial class LobbyCardLayoutGroup
{
    internal static readonly Vector2 Cell = new(592, 464);

    readonly List<Node> notices = [];

    internal static ScrollView BuildScrolling(float paddingLeft, out LobbyCardLayoutGroup grid)
    {
        grid = new LobbyCardLayoutGroup
        {
            padding = new Insets(paddingLeft + 12, 0, 12, 0),
            XSpacing = 14,
            notchXBuffer = 60,
            singleCellSize = Cell,
        };
        var view = ScrollView.Horizontal(grid);
        view.WheelStep = grid.ColumnPitch / 2;
        // A card is in sight until its middle is half a cell beyond the edge.
        return view.Add(
            grid._lobbyScrollLeftAnchor = new Node("Left anchor").At(Anchor.Left, x: -Cell.X / 2),
            grid._lobbyScrollRightAnchor = new Node("Right anchor").At(Anchor.Right, x: Cell.X / 2));
    }

    /// <summary>A recess rather than a card, so that nobody tries to open it.</summary>
    static Node Notice() => new Node("Empty cell").Add(
        new Image(Resources.Sprite("art/kit/well")) { Alpha = 0.7f }.Fill(margin: LobbyCardBase.Margin),
        Kit.Glow(420, Palette.Lilac.WithAlpha(0.3f)).At(y: 75),
        FaceDownCard().At(-105, 65).Rotated(14),
        FaceDownCard().At(105, 65).Rotated(-14),
        FaceDownCard().At(y: 85),
        Kit.Heading("MORE MACHINES", size: 50).At(y: -75),
        Kit.Body("are on their way!", size: 42).At(y: -138));

    static Image FaceDownCard() => Kit.Picture("art/lobby/card-back", 221, 170);

    /// <summary>Notices stand where the wall would otherwise have holes, one to a column.</summary>
    void DressEmptyCells(List<int> cells)
    {
        notices.ForEach(notice => notice.Active = false);
        foreach (var (i, hole) in cells.GroupBy(cell => cell / ROWS).Index())
        {
            if (i == notices.Count)
                notices.Add(Notice().Under(this));
            notices[i].Active = true;
            Put(notices[i], hole.First(), rows: hole.Count());
        }
    }
}
