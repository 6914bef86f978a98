/*
 * Builds the purchase, status and new-tier panels, each with its own canvas group, and the card
 * that flies in from the corner. The empty reference nodes draw nothing: FlipCard reads their
 * positions and scales as the two ends of a card's path.
 */
namespace Pendrake.Game.Commerce.Rewards.Vip;

public sealed partial class VIPPopup
{
    /// <summary>
    /// Both curves return to 0 at 2.8 seconds, so the loop has no jump. The still clip has no
    /// tracks.
    /// </summary>
    static readonly AnimationClip[] CardMovements =
    [
        new(CardIdle,
            new Track(nameof(VIPCard), TrackProperty.Y, new Curve((0, 0), (1.4f, 16), (2.8f, 0))),
            new Track(nameof(VIPCard), TrackProperty.Rotation, new Curve((0, 0), (1.4f, -3), (2.8f, 0)))),
        new(CardStill),
    ];

    internal static VIPPopup Build()
    {
        var popup = Kit.BarePopup<VIPPopup>();
        popup._purchaseViewPanel = VIPPurchaseViewPanel.Build(popup)
            .With(popup._memberCardAnimator = new ClipPlayer(CardMovements));
        // The corner card travels between a quarter of its size at (990, 555) and 2.4 times its
        // size in the middle.
        popup.mainPanel.Add(
            new Node("Purchase").With(popup._purchaseCanvasGroup).Add(
                Kit.Rays(2300, Palette.Gold.WithAlpha(0.35f)).With(popup._sunburstCanvasGroup),
                popup._memberCardTransform = popup._purchaseViewPanel.Node,
                popup._memberCardReferenceFlat = new Node("Flat"),
                popup._memberCardReferenceFlippedUp = new Node("Flipped up").Scaled(1.08f)),
            popup._statusViewPanel = VIPStatusViewPanel.Build(popup.onCloseButtonClicked).With(popup._statusCanvasGroup),
            popup._newTierViewPanel = VIPNewTierViewPanel.Build(popup.onNewTierClicked).With(popup._newTierCanvasGroup),
            popup.cornerCard = VIPCard.Build(),
            popup._cornerCardReferenceFlat = new Node("Corner").At(x: 990, y: 555).Scaled(0.25f),
            popup._cornerCardReferenceFlippedUp = new Node("Middle").Scaled(2.4f));
        return popup;
    }
}
