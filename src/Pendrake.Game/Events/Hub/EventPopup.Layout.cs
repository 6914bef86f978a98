/*
 * Builds the hub's screen in code: Build creates the popup, hangs the tree under its main panel
 * and keeps in fields the nodes that the rest of the class later switches, fills or parents to.
 * The three state panels start hidden and share one area with the content; loadCurrentContent and
 * the download callbacks decide which of them shows. Positions derive from the header, column and
 * gap constants, so tabs, content and panels shift together when one of these changes.
 */
namespace Pendrake.Game.Events.Hub;

public sealed partial class EventPopup
{
    const float HeaderHeight = 150;
    const float ColumnWidth = 360;
    const float Gap = 24;
    const float PanelWidth = 1000;
    const float PanelHeight = 470;

    Node _header = null!;
    Node _column = null!;
    Node _tabGridRect = null!;
    Node _contentContainerRect = null!;
    Node _downloadingContainer = null!;
    Node _retryContainer = null!;
    Node _eventExpiredContainer = null!;
    RectSizeFill _progressBarFillImage = null!;
    /// <summary>
    /// The fill last drawn, from which onProgressBarUpdate eases towards the download's progress on
    /// each frame.
    /// </summary>
    float _progressBarFill;
    Label _downloadProgressText = null!;
    Node[] _dimmers = [];
    Button _closeButton = null!;

    /// <summary>
    /// The whole screen: the title across the top, the tabs down the left, and the rest for the content, which fills it.
    /// </summary>
    internal static EventPopup Build()
    {
        var popup = Kit.BarePopup<EventPopup>();
        var dimmer = new Image { Color = Palette.Plum.WithAlpha(0.55f) }.Fill().Named("Dimmer");
        popup._dimmers = [dimmer.Node];
        // Content and panels get the same area: left 2 * 24 + 360 = 408, top 150 + 24 = 174.
        // PlaceContent holds the same margins for the content, so change both together.
        popup.mainPanel.Fill().Add(
            new Image { Color = Palette.Night }.Fill().Named("Backdrop"),
            Kit.Glow(1800, Palette.Lilac.WithAlpha(0.18f)).At(Anchor.TopLeft, 300, -200),
            dimmer,
            popup._column = Down(Kit.Well(ColumnWidth, 0), x: Gap, width: ColumnWidth).Named("Column").Add(
                popup._tabGridRect = new Node("Tabs").Fill(margin: 22).With(new Column(20) { Alignment = Anchor.Top })).Node,
            popup._contentContainerRect = PlaceContent(new Node("Content"), besideTabs: true),
            new Node("Panels").Fill(left: 2 * Gap + ColumnWidth, top: HeaderHeight + Gap, right: Gap, bottom: Gap).Add(
                popup._downloadingContainer = popup.DownloadingPanel(),
                popup._retryContainer = popup.RetryPanel(),
                popup._eventExpiredContainer = ExpiredPanel()),
            popup._header = Kit.Piece("bar-top", 0, HeaderHeight).Across(Anchor.Top, HeaderHeight).Named("Header").Add(
                Kit.Heading("LIVE EVENTS", size: 76).OnOneLine().Fill(left: 400, right: 400, top: 18, bottom: 30)).Node,
            // Not in the header, which a content hides while it plays: the way out stays whenever the dimmers do.
            popup._closeButton = Kit.CloseButton(popup.onCloseClick).At(Anchor.TopRight, x: -90, y: -HeaderHeight / 2 + 4));
        return popup;
    }

    /// <summary>The content's area: right of the tabs and below the title, or the whole screen.</summary>
    static Node PlaceContent(Node content, bool besideTabs) => besideTabs
        ? content.Fill(left: 2 * Gap + ColumnWidth, top: HeaderHeight + Gap, right: Gap, bottom: Gap)
        : content.Fill();

    void ShowProgressBar(float fill)
    {
        _progressBarFill = fill;
        _progressBarFillImage.setFillPercent(fill);
    }

    /// <summary>
    /// Sets the text and bar fields as it builds. The bar must exist even while this panel is
    /// hidden, since OnUpdate moves it regardless.
    /// </summary>
    Node DownloadingPanel() => Panel("Downloading").Add(
        Kit.Icon("download", 120).At(Anchor.Top, y: -110).Pulsing(1.12f),
        _downloadProgressText = Kit.Body(ProgressText(0), size: 46).OnOneLine().Across(Anchor.Centre, 80, y: -10, margin: 70),
        Kit.ProgressBar(800, 80, Tone.Gold, out _progressBarFillImage).At(Anchor.Bottom, y: 110)).Node;

    /// <summary>
    /// Its button runs loadCurrentContent, which hides the panels and decides afresh, so a retry
    /// after the event's end leads to the expired panel.
    /// </summary>
    Node RetryPanel() => Panel("Retry").Add(
        Kit.Heading("UH OH", size: 72).At(Anchor.Top, y: -90),
        Kit.Body("The event could not be downloaded.\n<color=yellow>Please check your connection and try again!</color>", 42)
            .Across(Anchor.Centre, 140, y: 10, margin: 80),
        Kit.Button(Tone.Go, "RETRY", onRetryClick).At(Anchor.Bottom, y: 100)).Node;

    static Node ExpiredPanel() => Panel("Expired").Add(
        Kit.Heading("EVENT OVER", size: 72).At(Anchor.Top, y: -100),
        Kit.Body("This event has ended.\n<color=yellow>The next one is on its way!</color>", 44)
            .Across(Anchor.Centre, 160, y: -30, margin: 80)).Node;

    static Image Panel(string name) => Kit.Tile(PanelWidth, PanelHeight, highlighted: true).Named(name).Hidden();

    /// <summary>A fixed width against the left edge, from below the header down to the bottom.</summary>
    static T Down<T>(T element, float x, float width) where T : IElement
    {
        // Fill stretches the element first; the lines after it then collapse only the horizontal
        // axis, which makes SizeDelta.X the width itself and leaves the vertical stretch alone.
        // With x 24 and width 360 the column spans 24 to 384, one gap short of the content at 408.
        element.Fill(left: x, top: HeaderHeight + Gap, bottom: Gap);
        element.Node.AnchorMax = element.Node.AnchorMax with { X = 0 };
        element.Node.Pivot = element.Node.Pivot with { X = 0 };
        element.Node.SizeDelta = element.Node.SizeDelta with { X = width };
        element.Node.Position = element.Node.Position with { X = x };
        return element;
    }
}
