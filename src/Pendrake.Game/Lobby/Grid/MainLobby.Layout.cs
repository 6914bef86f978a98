using Pendrake.Game.Events.Challenges.Screens;
using Pendrake.Game.Events.Drawer;
using Pendrake.Game.Events.Hub;

namespace Pendrake.Game.Lobby.Grid;

public sealed partial class MainLobby
{
    /// <summary>From the left edge of the screen to where the cards come out from behind the filter's pillar.</summary>
    internal const float PillarWidth = 350;

    const float StageHeight = 942;

    /// <summary>The bottom bar is this much taller than the top one.</summary>
    const float BarDifference = 40;

    /// <summary>The wall grows with a tall screen, but only so far that two columns and the edge of a third still show.</summary>
    const float LargestStageScale = 1.25f;

    Node stage = null!;
    Vector2 fittedScreen;

    internal static Node BuildWithCarousel() => new Node("Lobby").Fill().Add(Build(), LobbyCarousel.Build());

    static MainLobby Build()
    {
        var lobby = new MainLobby
        {
            favoriteOnSprite = Resources.Sprite("art/kit/icons/star-on"),
            favoriteOffSprite = Resources.Sprite("art/kit/icons/star-off"),
        };
        lobby.lobbyScrollRect = LobbyCardLayoutGroup.BuildScrolling(paddingLeft: PillarWidth / 2, out var grid);
        lobby.lobbyCardGrid = grid.With(lobby._lobbyCardCanvasGroup = new CanvasGroup());
        return lobby
            .With(
                lobby._canvas = new Canvas(Layer.Lobby),
                lobby._canvasGroup = new CanvasGroup { Alpha = 0 },
                lobby._machineCardPool = new ObjectPool(MachineLobbyCard.Build),
                lobby.eventCardPool = new ObjectPool(EventLobbyCard.Build),
                new MainLobbyEffects(lobby._activeLobbyCardLoaders))
            .Add(
                lobby.stage = new Node("Stage").At(y: BarDifference / 2).Add(
                    lobby.lobbyScrollRect.Named("Wall").Fill(left: PillarWidth / 2),
                    lobby._noFavoritesRect = NoFavorites().Node,
                    Pillar(),
                    lobby._rightScreenAnchorPosition = new Node("Right edge").At(Anchor.Right)),
                SlidingDrawerController.Build(),
                lobby._lobbyInputBlockerObj = new InputBlocker(lobby.onScrollToMachineSkip)
                    .With(new HitArea()).Fill().Hidden().Node);
    }

    protected override void OnCreated() => FitStage();

    protected override void OnLateUpdate()
    {
        if (fittedScreen == Screen.Bounds.Size)
            return;
        FitStage();
        lobbyCardGrid.applyPositions();
        CentreNoFavorites();
    }

    /// <summary>The logo over the filters, and under them the ways to the events and to the timed challenges.</summary>
    /// <remarks>The lowest button stands above the frame's bottom corners, whose leaves climb this far up its sides.</remarks>
    static Image Pillar() => Kit.Panel(PillarWidth - 16, StageHeight - 8).Against(Anchor.Left, x: 12).Add(
        new HitArea().Fill(),
        Kit.Picture("art/loading/logo", 230, 110).At(Anchor.Top, y: -96),
        LobbySortingButtonController.Build().At(y: 112),
        CollectionEventButton.Build(252, 100).At(Anchor.Bottom, y: 325),
        TimedChallengeButton.Build(252, 100).At(Anchor.Bottom, y: 215));

    static Image NoFavorites() => Kit.Panel(1150, 660).Hidden().Add(
        Kit.Glow(420, Palette.Gold.WithAlpha(0.5f)).At(y: 140),
        Kit.Icon("star-on", 170).At(y: 140).Pulsing(),
        Kit.Heading("NO FAVORITES YET", size: 76).At(y: -20),
        Kit.Body("Tap the star on a machine's card\nto keep it here.").Sized(920, 150).At(y: -160));

    void FitStage()
    {
        fittedScreen = Screen.Bounds.Size;
        stage.UniformScale = Math.Min(LargestStageScale, fittedScreen.Y / Viewport.ReferenceSize.Y);
        stage.Size = new Vector2(fittedScreen.X / stage.UniformScale, StageHeight);
    }

    /// <summary>Swallows the pointer without looking like a control.</summary>
    sealed class InputBlocker(Action onTap) : Component, IClickHandler
    {
        public void OnClick(Pointer pointer) => onTap();
    }
}
