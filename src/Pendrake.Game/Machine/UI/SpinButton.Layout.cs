namespace Pendrake.Game.Machine.UI;

/// <summary>The four faces of the spin button.</summary>
sealed record SpinButtonSpriteContainer(string Up, string Down, string AutoUp, string AutoDown);

public sealed partial class SpinButton
{
    const string Art = "art/wins/spin-";

    static readonly SpinButtonSpriteContainer DefaultSprites = new("go", "go-down", "auto", "auto-down");
    static readonly SpinButtonSpriteContainer VipSprites = new("vip", "vip-down", "auto", "auto-down");

    Image spinButtonImage = null!;
    Button spinButton = null!;
    Image _spinGlowObject = null!;
    Image _autoSpinGlowObject = null!;
    Label titleText = null!;
    Label hintText = null!;

    internal static SpinButton Build()
    {
        var spin = new SpinButton();
        spin.spinButton = Kit.Pressable(spin.Named("Spin").Sized(420, 160), null);
        spin.Node.Get<ButtonEffects>()!.ButtonSound = false;
        return spin.Add(
            spin._spinGlowObject = Halo(Palette.Gold),
            spin._autoSpinGlowObject = Halo(Palette.Sky),
            spin.spinButton.Face = spin.spinButtonImage = new Image().Fill(),
            spin.titleText = new Label().At(y: 20),
            spin.hintText = new Label().At(y: -38));
    }

    static Image Halo(Color color) => Kit.Glow(0, color.WithAlpha(0.55f)).Sized(600, 270).Pulsing(1.08f, 0.9f);

    void bindUI()
    {
        var auto = autoSpinActive;
        spinButtonImage.Sprite = Resources.Sprite(Art + (auto ? sprites.AutoUp : sprites.Up));
        spinButton.PressedSprite = Resources.Sprite(Art + (auto ? sprites.AutoDown : sprites.Down));
        (_spinGlowObject.Node.Active, _autoSpinGlowObject.Node.Active) = (!auto, auto);

        var lettering = TextStyles.OnButton(auto ? Tone.Blue : sprites == VipSprites ? Tone.Gold : Tone.Go);
        (titleText.Style, hintText.Style) = (lettering with { Size = 78 }, lettering with { Size = 26 });
        (titleText.Text, hintText.Text) = _lockAutoSpin ? ("FREE", "TAP TO HURRY") : auto ? ("AUTO", "TAP TO STOP") : ("SPIN", "HOLD FOR AUTO");
    }
}
