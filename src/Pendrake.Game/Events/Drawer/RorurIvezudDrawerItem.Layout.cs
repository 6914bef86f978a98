/*
 * Builds the bingo button: the round icon, a shard meter, the countdown, the SOON shade and the
 * badge of waiting rounds. Build keeps the parts that change in fields, which UpdateUI and the
 * timer callback write to later. Taps on the face go to OnClickedDrawerItem.
 */
namespace Pendrake.Game.Events.Drawer;

public sealed partial class RorurIvezudDrawerItem
{
    const float Size = 240;
    const string RoundIcon = "art/Events/Bingo_Rounds";
    const string ShardIcon = "art/Events/Bingo_Shards";

    Node numberIndicator = null!;
    Label containerNumber = null!;
    Label timer = null!;
    UpdateComponent _expirationTimerUpdateComponent = null!;
    Node _lockedDisplayContainer = null!;
    Image buttonImage = null!;
    Image _meterFill = null!;

    internal static RorurIvezudDrawerItem Build()
    {
        var lockedAnchor = new Node("Lock").At(y: 16);
        var item = new RorurIvezudDrawerItem { _lockedAnchor = lockedAnchor };
        var face = Kit.Tile(Size, Size).Named("Rorur Ivezud").Add(
            item.buttonImage = Kit.Picture(RoundIcon, 150, 150).At(y: 38),
            Kit.Pill(160, 30).At(Anchor.Bottom, x: 24, y: 84).Add(
                item._meterFill = Kit.Piece("fill-blue", 148, 20).Named("Shards")),
            Kit.Picture(ShardIcon, 64, 64).At(Anchor.Bottom, x: -82, y: 86),
            TimerPlate(out item.timer).At(Anchor.Bottom, y: 38),
            item._lockedDisplayContainer = new Node("No event").Fill().Hidden().Add(
                Kit.Piece("rounded", 0, 0).Tinted(Palette.Night.WithAlpha(0.6f)).Fill(margin: 10),
                Kit.Number("SOON", size: 40).At(Anchor.Bottom, y: 40)),
            lockedAnchor,
            item.numberIndicator = Kit.Badge("0", out item.containerNumber, size: 74)
                .At(Anchor.TopRight, -18, -18).Named("Rounds").Hidden().Node);
        // Empty until showProgress sets shards divided by the threshold: 30 shards against 120
        // fill it to 0.25.
        item._meterFill.FillAmount = 0;
        Kit.Pressable(face, item.OnClickedDrawerItem);
        // The update component starts off because no end time is known yet; Initialize enables it,
        // and onExpirationTimerUpdate turns it off once the end has passed.
        return item.Sized(Size, Size)
            .With(item._expirationTimerUpdateComponent = new UpdateComponent
            {
                onUpdate = item.onExpirationTimerUpdate, Enabled = false,
            })
            .Add(face);
    }
}
