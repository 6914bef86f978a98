namespace Pendrake.Game.Lobby.Grid;

/// <summary>Lays the placeholders below it out in two rows, column by column.</summary>
public sealed partial class LobbyCardLayoutGroup : Component
{
    public const int ROWS = 2;

    Node _lobbyScrollLeftAnchor = null!;
    Node _lobbyScrollRightAnchor = null!;

    /// <summary>Centres a wall that is narrower than its view.</summary>
    float indent;

    public Insets padding { get; private init; }
    public float XSpacing { get; private init; }
    public float notchXBuffer { get; private init; }
    public Vector2 singleCellSize { get; private init; }
    public Node rect => Node;

    /// <summary>Empty cells say that more machines are coming.</summary>
    public bool announcesMore { get; set; }

    /// <summary>The placeholders of the last layout.</summary>
    public List<LobbyCardLoader> lobbyChildren { get; private set; } = [];

    float Buffer => Utils.isWideScreen ? notchXBuffer : 0;
    float ColumnPitch => singleCellSize.X + XSpacing;

    /// <summary>The middle of a column, from the grid's left edge.</summary>
    public float ColumnX(int column) => indent + Buffer + padding.Left + column * ColumnPitch + singleCellSize.X / 2;

    public void applyPositions()
    {
        lobbyChildren = [.. Node.GetAllBelow<LobbyCardLoader>().Where(loader => loader.Node.Active)];
        // Cells are counted down each column, then across.
        var cell = 0;
        List<int> emptyCells = [];
        List<(Node Node, int Cell, int Rows)> places = [];
        foreach (var loader in lobbyChildren)
        {
            var rows = loader.cardSize == LobbyCardLoader.CardSize.TALL ? ROWS : 1;
            if (cell % ROWS + rows > ROWS)
                emptyCells.Add(cell++);
            places.Add((loader.rect, cell, rows));
            cell += rows;
        }

        var columns = cell / ROWS + 1;
        if (cell > 0)
            emptyCells.AddRange(Enumerable.Range(cell, columns * ROWS - cell));
        rect.Width = Buffer + padding.Horizontal + columns * ColumnPitch;
        indent = Math.Max(0, (rect.Parent!.Width - rect.Width - Buffer) / 2);
        places.ForEach(place => Put(place.Node, place.Cell, place.Rows));
        DressEmptyCells(announcesMore ? emptyCells : []);
        applyCulling();
    }

    /// <summary>Tells every placeholder whether it is out of sight.</summary>
    public void applyCulling()
    {
        var (left, right) = (_lobbyScrollLeftAnchor.WorldPosition.X, _lobbyScrollRightAnchor.WorldPosition.X);
        foreach (var loader in lobbyChildren)
            loader.onCullStateChanged(loader.rect.WorldPosition.X is var x && (x < left || x > right));
    }

    void Put(Node node, int cell, int rows) => node
        .Sized(singleCellSize.X, rows * singleCellSize.Y)
        .At(Anchor.TopLeft, ColumnX(cell / ROWS), -rect.Height / 2 + ((ROWS - rows) / 2f - cell % ROWS) * singleCellSize.Y);
}
