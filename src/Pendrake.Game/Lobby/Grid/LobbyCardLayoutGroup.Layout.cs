namespace Pendrake.Game.Lobby.Grid;

public sealed partial class LobbyCardLayoutGroup
{
    internal static readonly Vector2 Cell = new(592, 464);

    readonly List<Node> cardBacks = [];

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

    /// <summary>Cards lie face down where the wall would otherwise have holes.</summary>
    void DressEmptyCells(List<int> cells)
    {
        while (cardBacks.Count < cells.Count)
        {
            cardBacks.Add(new Node("Empty cell").Under(this).Add(
                new Image(Resources.Sprite("art/lobby/card-back")) { Alpha = 0.55f }.Fill(margin: LobbyCardBase.Margin)));
        }
        foreach (var (i, back) in cardBacks.Index())
        {
            back.Active = i < cells.Count;
            if (back.Active)
                Put(back, cells[i], rows: 1);
        }
    }
}
