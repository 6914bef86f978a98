/*
 * Builds the two layouts of the settings popup from one shared list of buttons. Buttons creates
 * the entries and fills the fields that BindUI reads, so either layout must call it before the
 * popup is bound. The classic layout sets the buttons in a grid on a fixed panel; the new one
 * stacks them over one of three backgrounds, chosen in BindUI by how many optional buttons are
 * showing.
 */
using Pendrake.Game.Commerce.Offers;

namespace Pendrake.Game.Lobby.Settings;

public sealed partial class SettingsPopup
{
    /// <summary>A panel in the middle of the screen, with the buttons in two columns.</summary>
    internal static SettingsPopup Build()
    {
        var popup = Kit.Popup<SettingsPopup>(width: 1560, height: 940);
        popup.mainPanel.Add(
            Kit.Title("SETTINGS"),
            new LayoutGroup(columns: 2, spacing: new Vector2(16)).Add(popup.Buttons(Tone.Go, width: 650, height: 134)),
            Version().At(Anchor.Bottom, y: 84),
            Kit.CloseButton(popup.close));
        return popup;
    }

    /// <summary>A menu that stands on the settings button's corner, as tall as its buttons need.</summary>
    internal static SettingsPopup BuildNewUI()
    {
        const float Width = 660;
        // The distance from one button to the next: a button of 92 and the column's gap of 4. The
        // two must add up to this, or the backgrounds no longer fit the stack.
        const float Pitch = 96;
        var popup = Kit.BarePopup<SettingsPopup>();
        var buttons = popup.Buttons(Tone.Blue, Width - 80, Pitch - 4);
        // The e-mail news and ads tracking buttons can be hidden, which leaves 9 of the 11 that
        // are there in any case. A new optional button needs a larger number here and one more
        // background below.
        var fixedButtons = buttons.Count - 2;
        // Made for 9, 10 and 11 buttons in that order, so that the index is the number of optional
        // buttons showing. They start hidden, and BindUI turns one on.
        popup._bgs = [.. Enumerable.Range(fixedButtons, 3).Select(count => Menu(count).Hidden().Node)];
        popup.mainPanel.Sized(Width, 0).Against(Anchor.BottomRight, -50, 120).Add(popup._bgs).Add(
            new Column(4) { Alignment = Anchor.Bottom }.At(y: 70).Add(buttons),
            Version().At(y: 46));
        return popup;

        // The height is the buttons' share plus 180 for the heading and the margins: 1044 for 9
        // buttons, 1140 for 10 and 1236 for 11. Each background has its own heading and close
        // button, because its top edge lies at a different height.
        Image Menu(int count) => Kit.Tile(Width, count * Pitch + 180, highlighted: true).Against(Anchor.Bottom).Add(
            Kit.Heading("SETTINGS", size: 58).At(Anchor.Top, y: -64),
            Kit.CloseButton(popup.close));
    }

    static Label Version()
    {
        var label = Kit.Caption(size: 30);
        // The caption starts without text; the attached component writes the version on its first
        // frame.
        return label.With(new VersionDisplayLabel(label));
    }

    List<Button> Buttons(Tone soundTone, float width, float height)
    {
        // Both icons lie in the same place, and BindUI shows one of them at a time. The battery
        // entry works in the same way.
        var sound = Entry(soundTone, "Sound", onSoundClicked, out _soundText).Add(
            _soundIconOn = Icon("sound"), _soundIconOff = Icon("sound-off"));
        _soundButtonImage = sound.Face!;
        var battery = Entry(Tone.Blue, "Battery Saver", onBatterySaverClicked, out _fpsText).Add(
            _fpsIconFull = Icon("battery"), _fpsIconEmpty = Icon("battery-empty"));
        var news = Link(Tone.Gold, "E-mail News", "mail", OptInPopup.open).Add(
            _freeCoinsAlert = Kit.Badge("!", out _, size: 52).At(Anchor.TopRight, -26, -20).Node);
        var tracking = Link(Tone.Quiet, "Ads Tracking", "video", onAdsTrackingClicked);
        (_freeCoinsButton, _adsTrackingButton) = (news.Node, tracking.Node);
        return
        [
            sound,
            battery,
            Link(Tone.Go, "Buy Credits", "plus", () => StorePopup.open(StorePopup.STORE_SOURCE)),
            Link(Tone.Blue, "Notifications", "bell", PushNotificationSettingsPopup.open),
            Link(Tone.Gold, "Support", "help", onSupportClicked),
            Link(Tone.Blue, "Connect with Friends", "heart", onSocialClicked),
            Link(Tone.Quiet, "Terms & Privacy", "info", () => TOSPopup.open()),
            Link(Tone.Quiet, "No Purchase Needed", "star-on", AltEntryPopup.open),
            Link(Tone.Gold, "Promo Code", "crown", PromoCodePopup.open),
            news,
            tracking,
        ];

        Button Link(Tone tone, string text, string icon, Action onClick) => Entry(tone, text, onClick, out _).Add(Icon(icon));

        Node Icon(string name) => Kit.Icon(name, height * 0.56f).At(Anchor.Left, x: height * 0.66f, y: height * 0.03f).Node;

        // Sizes follow the height, so one method serves both layouts: the font is about 48 at a
        // height of 134 and about 33 at 92. The text given here also names the button; for sound
        // and battery BindUI later replaces what the label shows.
        Button Entry(Tone tone, string text, Action onClick, out Label label)
        {
            var button = Kit.Button(tone, onClick, out label, width, height).Named(text);
            (label.Text, label.FontSize) = (text, height * 0.36f);
            label.Fill(left: height * 1.1f, right: height * 0.35f, bottom: height * 0.06f).Aligned(Anchor.Left);
            return button;
        }
    }
}
