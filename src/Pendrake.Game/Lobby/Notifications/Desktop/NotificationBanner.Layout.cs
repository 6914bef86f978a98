/*
 * Builds the notification banner: a card with a coin, a caption, the title and up to two lines of
 * body. Show runs Build and then slides the card in, so the tree starts off screen and
 * transparent.
 */
using System.Text;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Lobby.Notifications.Desktop;

// Plain and light on purpose: it stands for the system, not for the game.
public sealed partial class NotificationBanner
{
    const float CardWidth = 900;
    const float CardHeight = 220;
    const float Margin = 30;
    const float Inset = 36;
    const float IconSize = 96;
    /// <summary>
    /// 36 + 96 + 30 = 162, which leaves the words 900 - 162 - 36 = 702 units of width.
    /// </summary>
    const float TextLeft = Inset + IconSize + 30;

    static readonly Color Paper = Color.Hex("#f7f8fb");
    static readonly Color Ink = Color.Hex("#1b2030");
    static readonly Color FaintInk = Color.Hex("#646c80");

    static NotificationBanner Build(LocalNotification notification)
    {
        var banner = new NotificationBanner();
        // Starts at y = 220, the height to which Slide also returns the card on leaving; shown, it
        // rests at -30.
        banner.card = Kit.Piece("rounded", CardWidth, CardHeight).Tinted(Paper).Named("Notification banner")
            .Against(Anchor.TopRight, -Margin, CardHeight).Add(
                Kit.Coin(IconSize).Against(Anchor.TopLeft, Inset, -Inset),
                Words("Pendrake Slots · now", 30, FaintInk, FontWeight.SemiBold).Against(Anchor.TopLeft, TextLeft, -30),
                Words(notification.Title, 42, Ink, FontWeight.Bold).Against(Anchor.TopLeft, TextLeft, -72),
                Words(notification.Body, 36, Ink, FontWeight.SemiBold, lines: 2).Against(Anchor.TopLeft, TextLeft, -124)).Node;
        // Show sets onTap only after Build returns, so the click goes through OnClick, which reads
        // the field when pressed.
        Kit.Pressable(banner.card, banner.OnClick);
        return banner
            .With(new Canvas(Layer.System) { MatchHeight = true }, banner.group = new CanvasGroup { Alpha = 0 })
            .Add(banner.card);
    }

    /// <summary>
    /// Each line gets 1.25 times its size: the body takes 36 * 1.25 * 2 = 90, from 124 down to 214
    /// of the card's 220.
    /// </summary>
    static Label Words(string text, float size, Color color, FontWeight weight, int lines = 1) =>
        new Label(Drawable(text, weight), new TextStyle { Size = size, Color = color, Weight = weight })
            { Wrap = lines > 1, Markup = false }
            .Sized(CardWidth - TextLeft - Inset, size * 1.25f * lines).Aligned(Anchor.TopLeft);

    /// <summary>Without the pictures, such as emoji, that the typeface has no shape for, which it would draw as boxes.</summary>
    static string Drawable(string text, FontWeight weight)
    {
        var font = new Font(weight, 1);
        // Goes by runes, not chars, so that an emoji made of a surrogate pair is tested as one
        // character.
        var kept = string.Concat(text.EnumerateRunes().Where(character => Rune.IsWhiteSpace(character) || font.Has(character)));
        // Closes the gaps that dropped characters leave: "💰 Ready 💰" becomes "Ready" if the
        // typeface lacks the emoji.
        return string.Join(' ', kept.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }
}
