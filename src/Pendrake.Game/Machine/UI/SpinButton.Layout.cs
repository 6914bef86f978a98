/*
 * Builds the spin button's nodes and redraws them from its state. Build fills the fields that
 * bindUI writes to, so it has to come first. bindUI reads the auto-spin flag, the VIP look and the
 * feature lock, and must run again after any of them changes.
 */
namespace Pendrake.Game.Machine.UI;

public sealed partial class SpinButton
{
    readonly SpinButtonSpriteContainer _defaultSpinButtonSprites = Faces("Spin", "go");
    readonly SpinButtonSpriteContainer _vipSpinButtonSprites = Faces("VipSpin", "vip");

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
        // onPointerUp plays the click itself, so the button's own sound would double it.
        spin.Node.Get<ButtonEffects>()!.ButtonSound = false;
        return spin.Add(
            spin._defaultSpinButtonSprites,
            spin._vipSpinButtonSprites,
            spin._spinGlowObject = Halo(Palette.Gold),
            spin._autoSpinGlowObject = Halo(Palette.Sky),
            spin.spinButton.Face = spin.spinButtonImage = new Image().Fill(),
            spin.titleText = new Label().At(y: 23),
            spin.hintText = new Label().At(y: -32));
    }

    /// <summary>
    /// Both themes share the auto faces: "go" loads spin-go and spin-go-down, "vip" loads spin-vip
    /// and spin-vip-down, and both add spin-auto and spin-auto-down.
    /// </summary>
    static SpinButtonSpriteContainer Faces(string themeId, string face) =>
        new(themeId, Face(face), Face(face + "-down"), Face("auto"), Face("auto-down"));

    static Sprite Face(string name) => Resources.Sprite("art/wins/spin-" + name);

    static Image Halo(Color color) => Kit.Glow(0, color.WithAlpha(0.55f)).Sized(600, 270).Pulsing(1.08f, 0.9f);

    void bindUI()
    {
        var (auto, sprites) = (autoSpinActive, vipLook ? _vipSpinButtonSprites : _defaultSpinButtonSprites);
        spinButtonImage.Sprite = auto ? sprites.UpAutoSprite : sprites.UpSprite;
        spinButton.PressedSprite = auto ? sprites.DownAutoSprite : sprites.DownSprite;
        (_spinGlowObject.Node.Active, _autoSpinGlowObject.Node.Active) = (!auto, auto);

        // Auto-spin outranks the VIP look in the lettering, as its face is the same in both
        // themes. The lock is tested before auto in the text below, because a feature sets both
        // and would otherwise read "AUTO".
        var lettering = TextStyles.OnButton(auto ? Tone.Blue : vipLook ? Tone.Stop : Tone.Go);
        (titleText.Style, hintText.Style) = (lettering with { Size = 74 }, lettering with { Size = 25 });
        (titleText.Text, hintText.Text) =
            _lockAutoSpin ? ("FREE", "TAP TO HURRY") : auto ? ("AUTO", "TAP TO STOP") : ("SPIN", "HOLD FOR AUTO");
    }
}
