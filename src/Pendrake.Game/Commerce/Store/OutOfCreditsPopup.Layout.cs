/*
 * Lays out the out-of-credits popup on the shared shop window: a picture and sale banner on the
 * left, three package tiles in the middle and the video offer on the right. Build also fills the
 * fields that init and Present write to on opening, so they must be assigned here.
 */
namespace Pendrake.Game.Commerce.Store;

public sealed partial class OutOfCreditsPopup
{
    const int TileCount = 3;
    const float TileWidth = 360;

    internal static OutOfCreditsPopup Build()
    {
        var popup = ShopWindow.Build<OutOfCreditsPopup>("OUT OF CREDITS!", "art/commerce/store-backdrop", out var background);
        popup._themeBackground = background;
        popup._themeableTexture = background.Node.Attach(new ThemeableAssetTexture2D(ThemeManager.OUTOFCREDITS_BG_ID));
        popup._iapDisplays =
            [.. Enumerable.Range(0, TileCount).Select(index => IAPDisplayItem.Build(TileWidth, shines: index == 0))];
        // The tile row takes 3 × 360 + 2 × 14 = 1108, reaching 554 either side of the centre,
        // which clears the video tile centred at 800.
        popup.mainPanel.Add(
            Kit.Glow(620, Palette.Rose.WithAlpha(0.4f)).At(-790, 110),
            Kit.Picture("art/commerce/empty-purse", 440, 440).At(-790, 150).Pulsing(1.04f, 1.1f),
            Kit.Heading("Top up and\nkeep spinning!", 56).Sized(440, 160).At(-790, -150),
            popup._salesBanner = Kit.Tag("red", "SALE", out var word, 380, 110).At(-790, -300).Rotated(4).Add(
                popup._salesMultiplierText = Kit.Heading(size: 72).Sized(150, 90).At(x: 90)).Node,
            Kit.Row(Anchor.Centre, y: 24, spacing: 14).Add(popup._iapDisplays),
            popup.BuildVideoOffer().At(800, 24),
            Kit.Button(Tone.Blue, "SEE MORE", popup.onSeeMoreClicked, 460, 108).At(Anchor.Bottom, y: 94),
            popup._closeButton = Kit.CloseButton(popup.onCloseClicked));
        // The wide right margin ends the word where the multiplier begins, as both share the
        // 380-wide tag.
        word.Fill(margin: 8, left: 36, right: 170);
        return popup;
    }

    /// <summary>
    /// An instance method because it assigns the popup's labels and watch button while building
    /// them.
    /// </summary>
    Image BuildVideoOffer() => Kit.Tile(TileWidth, 780).Add(
        Kit.Glow(360, Palette.Lime.WithAlpha(0.35f)).At(y: 135),
        Kit.Number("Watch a Video", 33).At(y: 306),
        Kit.Picture("art/commerce/video", 260, 260).At(y: 146),
        Kit.Well(TileWidth - 44, 148).At(y: -62).Add(
            videoRewardText = Kit.Heading(size: 62).Sized(280, 80).At(y: 22),
            Kit.Caption("COINS", 32).At(y: -38)),
        videoNoteText = Kit.Number(size: 28).Tinted(Palette.Lime).At(y: -178),
        watchButton = Kit.Button(Tone.Gold, "WATCH", onWatchAdClicked, TileWidth - 40, 130).At(Anchor.Bottom, y: 100),
        Kit.Tag("gold", "FREE", out _, 220, 72).At(Anchor.Top, y: -2));
}
