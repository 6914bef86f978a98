/*
 * Builds the button's node tree and stores its parts in the fields that the event logic later
 * fills. Build wires taps on the face to OnClickedDrawerItem and the countdown to an update
 * component that starts disabled. The badge and the SOON shade start hidden until UpdateUI decides
 * what to show.
 */
namespace Pendrake.Game.Events.Drawer;

public sealed partial class RazaVivUzoraruDrawerItem
{
    const float Size = 240;

    Node numberIndicator = null!;
    Label containerNumber = null!;
    Label timer = null!;
    UpdateComponent _expirationTimerUpdateComponent = null!;
    Node _lockedDisplayContainer = null!;
    Image buttonImage = null!;

    internal static RazaVivUzoraruDrawerItem Build()
    {
        // Made before the item because _lockedAnchor can only be set in an initializer; the same
        // node joins the face below, so the padlock built under it lands on the button.
        var lockedAnchor = new Node("Lock").At(y: 16);
        var item = new RazaVivUzoraruDrawerItem { _lockedAnchor = lockedAnchor };
        var face = Kit.Tile(Size, Size).Named("Zuvu & Ruz").Add(
            item.buttonImage = Kit.Picture("art/lobby/events", 170, 170).At(y: 26),
            TimerPlate(out item.timer).At(Anchor.Bottom, y: 38),
            item._lockedDisplayContainer = new Node("No event").Fill().Hidden().Add(
                Kit.Piece("rounded", 0, 0).Tinted(Palette.Night.WithAlpha(0.6f)).Fill(margin: 10),
                Kit.Number("SOON", size: 40).At(Anchor.Bottom, y: 40)),
            lockedAnchor,
            item.numberIndicator = Kit.Badge("0", out item.containerNumber, size: 74)
                .At(Anchor.TopRight, -18, -18).Named("Containers").Hidden().Node);
        Kit.Pressable(face, item.OnClickedDrawerItem);
        return item.Sized(Size, Size)
            .With(item._expirationTimerUpdateComponent = new UpdateComponent
            {
                onUpdate = item.onExpirationTimerUpdate, Enabled = false,
            })
            .Add(face);
    }
}
