/*
 * Builds the sheet that asks the player to confirm a sandbox purchase. Build leaves it transparent
 * with its card below the screen's edge, and Slide then brings both into view. The buttons and the
 * processing row occupy the same place, the latter hidden until the player confirms. The small
 * helpers at the end give plates, texts and buttons one look.
 */
using Pendrake.Platform.Services;

namespace Pendrake.Game.Commerce.Sandbox;

// Plain and light on purpose: it stands for the system, not for the game.
public sealed partial class SandboxSheet
{
    const float CardWidth = 1160;
    const float CardHeight = 780;
    const float Margin = 70;
    /// <summary>
    /// 1160 less two margins of 70 gives 1020. The two buttons, 490 wide each, take 980 of it.
    /// </summary>
    const float InnerWidth = CardWidth - 2 * Margin;

    static readonly Color Paper = Color.Hex("#f7f8fb");
    static readonly Color Ink = Color.Hex("#1b2030");
    static readonly Color FaintInk = Color.Hex("#646c80");
    static readonly Color Mist = Color.Hex("#e2e6ef");
    static readonly Color Accent = Color.Hex("#1f62e0");
    static readonly Color Mint = Color.Hex("#dcf5e3");
    static readonly Color Pine = Color.Hex("#14602e");

    /// <summary>
    /// The callbacks are not set yet when this runs, so the buttons are wired to the sheet's own
    /// click methods, which read them at the time of the click.
    /// </summary>
    static SandboxSheet Build(ProductDefinition product)
    {
        var sheet = new SandboxSheet();
        // The card starts its full height below the bottom edge, the same offset to which Slide
        // returns it on closing. Its paper reaches 40 further down, which keeps the lower rounded
        // corners out of sight when the card is up. A product whose picture is not found shows a
        // coin instead.
        sheet.card = new Node("Card").Sized(CardWidth, CardHeight).Against(Anchor.Bottom, y: -CardHeight).Add(
            Plate(Paper, 0, 0).Fill(bottom: -40),
            Words("Sandbox Store", 44, FaintInk).Against(Anchor.TopLeft, Margin, -44),
            Plate(Mist, InnerWidth, 3).At(Anchor.Top, y: -124),
            Plate(Palette.Plum, 190, 190).Against(Anchor.TopLeft, Margin, -160).Add(
                Kit.Picture(Resources.FindSprite(product.Picture) ?? Resources.Sprite("art/kit/coin"), 166, 166)),
            Words(product.Title, 56, Ink, 540).Against(Anchor.TopLeft, Margin + 226, -188),
            Words("Pendrake Slots", 38, FaintInk).Against(Anchor.TopLeft, Margin + 226, -262),
            Words($"${product.Price:0.00}", 60, Ink, 240).Aligned(Anchor.Right).Against(Anchor.TopRight, -Margin, -188),
            Plate(Mint, InnerWidth, 150).At(Anchor.Top, y: -465).Add(
                Words("This is a test purchase. No money is charged.", 40, Pine).Aligned(Anchor.Centre).Fill(margin: 24)),
            sheet.buttons = Kit.Row(Anchor.Bottom, y: 125).Add(
                Choice("Cancel", Mist, Ink, sheet.OnCancelClick).Named("CancelPurchase"),
                Choice("Buy", Accent, Color.White, sheet.OnConfirmClick).Named("ConfirmPurchase")).Node,
            sheet.paying = Kit.Row(Anchor.Bottom, y: 125, spacing: 24).Hidden().Add(
                Kit.Spinner(80).Tinted(Accent),
                Words("Processing...", 46, FaintInk, 310)).Node);
        // The clear image fills no colour but catches the pointer, so that clicks beside the card
        // do not reach the game below. Slide fades the group in from 0.
        return sheet
            .With(
                new Canvas(Layer.System) { MatchHeight = true },
                sheet.group = new CanvasGroup { Alpha = 0 },
                new Image { Color = Color.Clear, CatchesPointer = true })
            .Add(sheet.card);
    }

    static Image Plate(Color color, float width, float height) => Kit.Piece("rounded", width, height).Tinted(color);

    /// <summary>
    /// Markup is off, so a product title that contains tags is shown as written, and wrapping is
    /// off to keep each text on its line.
    /// </summary>
    static Label Words(string text, float size, Color color, float width = 600) =>
        new Label(text, new TextStyle { Size = size, Color = color, Weight = FontWeight.SemiBold })
            { Wrap = false, Markup = false }
            .Sized(width, 70).Aligned(Anchor.Left);

    /// <summary>
    /// The click goes through the sheet's Answer, which ignores it while the card slides in and
    /// after a first answer.
    /// </summary>
    static Button Choice(string text, Color face, Color ink, Action onClick) =>
        Kit.Pressable(Plate(face, 490, 124).Add(Words(text, 50, ink).Aligned(Anchor.Centre).Fill()), onClick);
}
