/*
 * Builds the status view, with the player's card and progress on the left and the tier table on
 * the right. The progress panel and the highest-tier message share one well, and bindUI shows one
 * of them at a time.
 */
namespace Pendrake.Game.Commerce.Rewards.Vip;

public sealed partial class VIPStatusViewPanel
{
    internal static VIPStatusViewPanel Build(Action onClose)
    {
        var view = new VIPStatusViewPanel();
        // One blank row for each listed tier, so the VIP table must be loaded before this runs.
        // The tier itself is ignored here, because bindUI pairs rows with tiers later. The rows
        // must exist before the column below takes them in.
        view._tierDisplayItems.AddRange(ListedTiers.Select(_ => VIPStatusDisplayItem.Build()));
        return view.Add(Kit.Panel(2060, 1080).At(y: -20).Add(
            Kit.Title("VIP STATUS"),
            new Node("Standing").At(x: -610).Add(
                Kit.Spotlit(680, view.card = VIPCard.Build().Scaled(0.94f)).At(y: 215),
                view._curTierText = Kit.Heading(size: 92).At(y: -45),
                Kit.Well(680, 320).At(y: -285).Add(
                    view._progressPanel = view.Progress(),
                    view._progressPanelComplete = new Node("Complete").Add(
                        Kit.Icon("crown", 130).At(y: 70),
                        Kit.Body("You have reached the highest tier!", size: 50).Sized(560, 140).At(y: -65)))),
            Kit.Column(Anchor.Centre, x: 360, y: -22, spacing: 8)
                .Add(VIPStatusDisplayItem.Headings()).Add(view._tierDisplayItems),
            Kit.CloseButton(onClose)));
    }

    /// <summary>
    /// An instance method, since it fills the view's meter fields as it builds. The gems cap the
    /// bar: it ends 220 from the centre, and a gem 104 wide centred at 268 begins at 216, so each
    /// overlaps its end by 4.
    /// </summary>
    Node Progress() => new Node("Progress").Add(
        Kit.Picture("art/commerce/vip-points", 84, 84).At(x: -268, y: 96),
        _vipPointsText = Kit.Number(size: 62).Aligned(Anchor.Left).Sized(270, 80).At(x: -78, y: 96),
        _nextTierPointsText = Kit.Caption(size: 40).Aligned(Anchor.Right).Sized(250, 60).At(x: 180, y: 90),
        Kit.ProgressBar(440, 60, Tone.Gold, out _vipMeterFillImage).At(y: -4),
        _vipMeterLeftTierGemImage = Kit.Picture(sprite: null, 104, 104).At(x: -268, y: -4),
        _vipMeterRightTierGemImage = Kit.Picture(sprite: null, 104, 104).At(x: 268, y: -4),
        Kit.Caption("NEXT TIER", size: 38).Aligned(Anchor.Right).At(x: -24, y: -100),
        _nextTierText = Kit.Heading(size: 50).Aligned(Anchor.Left).At(y: -100));
}
