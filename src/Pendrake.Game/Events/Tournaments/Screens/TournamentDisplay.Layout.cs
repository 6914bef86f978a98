namespace Pendrake.Game.Events.Tournaments.Screens;

public sealed partial class TournamentDisplay
{
    const string Art = "art/tournaments/";
    const int RowCount = 4;

    /// <summary>Where the top bar ends, on every shape: the flat panel hangs under it.</summary>
    const float UnderTopBar = 128;

    /// <summary>How high above the middle the machines reach: the top of the highest title.</summary>
    const float MachineTop = 515;

    const float FlatHeight = 188;

    const float UprightWidth = 276;

    /// <summary>Between the panel and what stands beside it.</summary>
    const float Margin = 8;

    /// <summary>How far from the middle the upright panel may reach: the left edge of the machines' own meters.</summary>
    const float MachinesReach = 820;

    /// <summary>From cool to hot as the time runs out.</summary>
    static readonly ColorGradient TimerColours = new(
        (0, Color.Hex("#8dff4a")), (0.6f, Color.Hex("#ffe14a")), (0.85f, Color.Hex("#ff9a2e")), (1, Color.Hex("#ff4040")));

    /// <summary>
    /// The panel in the variant for one shape of screen. The upright one stands against the left edge, above the machine's
    /// meters and clear of the reels; the flat one hangs under the top bar in the room that a squarer screen leaves there.
    /// </summary>
    public static Node Build(DisplayType displayType)
    {
        var display = new TournamentDisplay
        {
            _displayType = displayType,
            _timerColorOverTime = TimerColours,
            _localUserSprite = Resources.Sprite("art/" + BotManager.BOT_AVATAR_RESOURCES_PATH + "LocalUser"),
            _defaultUserSprite = Resources.Sprite("art/avatars/unknown"),
        };
        var rows = Enumerable.Range(0, RowCount).Select(_ => TournamentRankDisplay.Build(display,
            displayType == DisplayType.VERTICAL ? 258 : 560, displayType == DisplayType.VERTICAL ? 60 : 76)).ToList();
        display._rankDisplays = rows;
        var panel = displayType == DisplayType.VERTICAL ? display.Upright(rows) : display.Flat(rows);
        return panel.With(display._displayContainerCanvas = new Canvas(AmongOverlaysSortOrder),
            display._canvasGroup = new CanvasGroup(), display).Named("Tournament " + displayType).Node;
    }

    Image Upright(List<TournamentRankDisplay> rows)
    {
        var board = Board(UprightWidth, 500).Against(Anchor.TopLeft, x: Margin, y: -UnderTopBar - 3)
            .With(new ScaledToRoom(GrowBesideMachine.ScaleFor));
        return board.Add(
            Badge(256, 72).At(Anchor.Top, y: -44),
            Captions(30).At(Anchor.Top, y: -104),
            Pool(48, 196).At(Anchor.Top, y: -146),
            Timer(180, 50).At(Anchor.Top, y: -199),
            Places(rows, new Column(4)).At(Anchor.Top, y: -362),
            States(256, 256).At(Anchor.Top, y: -362));
    }

    Image Flat(List<TournamentRankDisplay> rows)
    {
        var board = Board(1980, FlatHeight).Against(Anchor.Top, y: -UnderTopBar).With(new ScaledToRoom(FitUnderTopBar.ScaleFor));
        return board.Add(
            Badge(300, 76).At(Anchor.Left, x: 172, y: 38),
            Timer(220, 56).At(Anchor.Left, x: 172, y: -44),
            Captions(34).At(Anchor.Left, x: 530, y: 40),
            Pool(56, 320).At(Anchor.Left, x: 530, y: -26),
            Places(rows, new Grid(2, 8)).At(Anchor.Right, x: -590),
            States(1128, 168).At(Anchor.Right, x: -590));
    }

    /// <summary>
    /// The top left corner of the room that the panel leaves at the top left of a screen of that size, from the screen's
    /// corner: beside the upright panel, or under the flat one. Other displays over the machine rest there.
    /// </summary>
    public static Vector2 ClearOfPanelAtTopLeft(Vector2 screen) =>
        Utils.exactAspectRatio > VERTICAL_ASPECT_RATIO_CUTOFF
            ? new(Margin + UprightWidth * GrowBesideMachine.ScaleFor(screen) + Margin, -UnderTopBar - 3)
            : new(Margin, -UnderTopBar - FlatHeight * FitUnderTopBar.ScaleFor(screen) - Margin);

    static Image Board(float width, float height) => new Image(Resources.Sprite(Art + "board")).Sized(width, height).Named("Board");

    Image Badge(float width, float height)
    {
        _betLevelImage = new Image(Resources.Sprite(Art + "badge")).Sized(width, height).Named("Bet badge");
        _betLevelText = Kit.Number("", height * 0.44f).Fill(left: height * 0.4f, right: height * 0.4f, top: 12, bottom: 16);
        return _betLevelImage.Add(_betLevelText);
    }

    /// <summary>The win caption over the pool, and in its place, while the next tournament is awaited, the times-up caption.</summary>
    Node Captions(float size)
    {
        var win = Kit.Caption("PRIZE POOL", size).Tinted(Palette.Cream);
        var timesUp = Kit.Caption("TIME'S UP!", size).Tinted(Palette.Rose).Hidden();
        (_winText, _timesUpText) = (win.Node, timesUp.Node);
        return new Node("Captions").Sized(300, size * 1.2f).Add(win.Fill(), timesUp.Fill());
    }

    Row Pool(float size, float widest)
    {
        _prizePoolText = Kit.Heading("0", size);
        (_prizePoolText.Wrap, _prizePoolText.FitWidth, _prizePoolText.MaxWidth) = (false, true, widest);
        return new Row(10).Add(Kit.Coin(size * 0.9f), _prizePoolText.Sized(0, size * 1.15f));
    }

    Image Timer(float width, float height)
    {
        _timerText = Kit.Number("", height * 0.62f).Fill(left: height * 0.95f, right: height * 0.45f, top: 6, bottom: 6);
        return Kit.Well(width, height).Add(Kit.Icon("clock", height * 0.62f).At(Anchor.Left, x: height * 0.5f), _timerText);
    }

    static LayoutGroup Places(List<TournamentRankDisplay> rows, LayoutGroup group) => group.Add(rows);

    /// <summary>The spinner while a tournament is set up, and the notice with its retry button when the server is out of reach.</summary>
    Node States(float width, float height)
    {
        _loadingContainer = new Node("Loading").Fill().Add(
            Kit.Well(width, height).At(), Kit.Spinner(Math.Min(110, height * 0.6f)).At());
        _noInternetNotif = new Node("No connection").Fill().Hidden().Add(
            Kit.Well(width, height).At(),
            Kit.Body("No connection to the tournament", 30).Sized(width - 40, height * 0.4f).At(y: height * 0.2f),
            Kit.Button(Tone.Blue, "RETRY", onInternetRetryClick, width: 200, height: 72).At(y: -height * 0.2f));
        return new Node("States").Sized(width, height).Add(_loadingContainer, _noInternetNotif);
    }

    /// <summary>
    /// Shrinks the flat panel into the room between the top bar and the machine's top where the screen is less square than
    /// 4:3. At 3:2 the room is too low for lettering that can still be read, so there it covers the top of the titles.
    /// </summary>
    static class FitUnderTopBar
    {
        const float SmallestScale = 0.7f;

        public static float ScaleFor(Vector2 screen) =>
            Math.Clamp((screen.Y / 2 - UnderTopBar - MachineTop) / FlatHeight, SmallestScale, 1);
    }

    /// <summary>Lets the upright panel grow, downwards from its corner, into the room that a screen wider than 16:9 leaves.</summary>
    static class GrowBesideMachine
    {
        const float LargestScale = 1.3f;

        public static float ScaleFor(Vector2 screen) =>
            Math.Clamp((screen.X / 2 - MachinesReach - Margin) / UprightWidth, 1, LargestScale);
    }

    /// <summary>Keeps the panel at the scale that the room on its screen gives it.</summary>
    sealed class ScaledToRoom(Func<Vector2, float> scaleFor) : Component
    {
        protected override void OnLateUpdate()
        {
            if (Node.Parent is not { } parent)
                return;
            var scale = scaleFor(parent.Size);
            if (scale != Node.UniformScale)
                Node.UniformScale = scale;
        }
    }
}
