/*
 * Builds the sliding panel, its handle and the event buttons inside it, and holds the measures and
 * timings that the controller's movement uses. Two empty anchor nodes mark the open and closed
 * places, and SetState slides the container from where it stands to one of them. The handle is a
 * child of the container, so it travels with the panel. Items are only built here; OnFirstFrame
 * sets them up and initializes them.
 */
using Pendrake.Game.Lobby.Grid.Cards;

namespace Pendrake.Game.Events.Drawer;

public sealed partial class SlidingDrawerController
{
    const float PanelWidth = 300;
    const float PanelHeight = 580;
    const float HandleSize = 120;

    /// <summary>Beside the bingo button, the lower of the two, to which the guide sends the player.</summary>
    const float GuideMessageY = -128;

    /// <summary>Above the middle, clear of a machine's spin button and of the lobby's bottom bar.</summary>
    const float DrawerY = 60;

    readonly List<SlidingDrawerItem> _drawerItems = [];
    /// <summary>A drawer may have a button of each kind in place of its one round button; this one has not.</summary>
    Node? _openButton { get; init; }

    /// <summary>
    /// SetState switches the pair only when both buttons are present.
    /// </summary>
    Node? _closeButton { get; init; }

    Image _openCloseButtonImage = null!;
    Sprite _buttonOpenImage = null!;
    Sprite _buttonCloseImage = null!;
    Node _drawer = null!;
    Node _slidingContainer = null!;
    Node _slidingOpenAnchor = null!;
    Node _slidingClosedAnchor = null!;
    Node _itemContainer = null!;
    Node _userAttentionCallAnchor = null!;
    Button _clickBlocker = null!;
    Node RorurIvezud_FTUE_Msg2 = null!;
    /// <summary>
    /// Factories rather than nodes, because markers are destroyed when unwanted and built afresh;
    /// the drawer uses this one for its handle and passes both to each item through Setup.
    /// </summary>
    Func<Node> _itemUserAttentionCallerPrefab = null!;
    Func<Node> _itemLockedPrefab = null!;
    float _slidingTime = 0.3f;
    /// <summary>
    /// Counted anew at each opening, since SetState cancels the pending close first; a drawer
    /// locked for a guide starts no countdown.
    /// </summary>
    float _delayedCloseTimeout = 5;

    /// <summary>The buttons it holds, from the top.</summary>
    static readonly Func<SlidingDrawerItem>[] _itemPrefabs = [RazaVivUzoraruDrawerItem.Build, RorurIvezudDrawerItem.Build];

    internal static SlidingDrawerController Build()
    {
        var drawer = new SlidingDrawerController
        {
            _buttonOpenImage = Resources.Sprite("art/kit/icons/left"),
            _buttonCloseImage = Resources.Sprite("art/kit/icons/left"),
            _itemUserAttentionCallerPrefab = () => Kit.Badge("!", out _, size: 58).Named("Waiting").Pulsing(1.15f).Node,
            _itemLockedPrefab = () => Padlock.Build(out _).Scaled(0.34f),
        };
        var handle = Kit.Piece("round-gold", HandleSize, HandleSize).Named("Events drawer").At(Anchor.Left, x: -HandleSize / 2 + 8);
        Kit.Pressable(handle, drawer.OnOpenClosedClicked);
        handle.Add(
            drawer._openCloseButtonImage = Kit.Icon("left", HandleSize * 0.5f).At(y: 3),
            drawer._userAttentionCallAnchor = new Node("Attention").At(Anchor.TopLeft, 12, -12));

        // The anchors work out at x -166 open and 162 closed, so a full slide covers 328. The
        // click blocker reaches one handle size beyond the panel's left edge, so that it covers
        // the handle too.
        drawer._drawer = new Node("Drawer").Fill().Add(
            drawer._slidingOpenAnchor = new Node("Open").At(Anchor.Right, x: -PanelWidth / 2 - 16, y: DrawerY),
            drawer._slidingClosedAnchor = new Node("Closed").At(Anchor.Right, x: PanelWidth / 2 + 12, y: DrawerY),
            drawer._slidingContainer = new Node("Sliding").Sized(PanelWidth, PanelHeight).At(Anchor.Right, y: DrawerY).Add(
                Kit.Well(PanelWidth, PanelHeight, goldRim: true).With(new HitArea()),
                drawer._itemContainer = Kit.Column(Anchor.Centre, spacing: 16).Node,
                handle,
                drawer.RorurIvezud_FTUE_Msg2 = Kit.Piece("toast", 420, 150).At(Anchor.Left, x: -390, y: GuideMessageY).Hidden()
                    .Add(Kit.Body("Tap to play!", size: 46).Fill(margin: 24)).Node,
                (drawer._clickBlocker = new Button()).Node.Fill(left: -HandleSize).With(new HitArea()).Hidden()));
        // Needs _itemContainer from the step above; the array's order is also the order in which
        // OnUpdate asks for attention.
        foreach (var prefab in _itemPrefabs)
            drawer._drawerItems.Add(Template.Build(prefab, drawer._itemContainer));
        // Matches _isOpen, which starts false; without it the panel would first appear between the
        // two anchors.
        drawer._slidingContainer.Position = drawer._slidingClosedAnchor.Position;
        return drawer.Fill().Add(drawer._drawer);
    }
}
