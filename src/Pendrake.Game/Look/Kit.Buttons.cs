namespace Pendrake.Game.Look;

public static partial class Kit
{
    const float ButtonWidth = 440;
    const float ButtonHeight = 140;

    public static Button Button(Tone tone, string text, Action onClick, float width = ButtonWidth, float height = ButtonHeight)
    {
        var button = Button(tone, onClick, out var label, width, height).Named(text);
        label.Text = text;
        return button;
    }

    /// <summary>A pill button whose words its screen sets.</summary>
    public static Button Button(
        Tone tone, Action onClick, out Label label, float width = ButtonWidth, float height = ButtonHeight) =>
        Enamelled("button", tone, onClick, width, height).Add(
            label = new Label("", TextStyles.OnButton(tone) with { Size = height * 0.42f }) { Wrap = false }
                .Fill(left: height * 0.34f, right: height * 0.34f, top: height * 0.14f, bottom: height * 0.2f));

    /// <summary>A round button showing one of the kit's icons, after which it is named.</summary>
    public static Button RoundButton(Tone tone, string icon, Action onClick, float size = 120) =>
        Enamelled("round", tone, onClick, size, size).Named(icon).Add(Icon(icon, size * 0.58f).At(y: size * 0.025f));

    /// <summary>Sits on the top right corner of its parent.</summary>
    public static Button CloseButton(Action onClick) =>
        Pressable(Piece("close", 124, 124), onClick).Named("Close").At(Anchor.TopRight, -44, -44);

    /// <summary>A green "ON" that turns to a grey "OFF".</summary>
    public static ToggleButton Toggle(OnToggleEvent onToggled, float width = 230, float height = 110)
    {
        ToggleButton? toggle = null;
        var button = Button(Tone.Go, () => toggle!.toggle(), out var label, width, height);
        return toggle = button.Node.Attach(
            new ToggleButton(button.Face!, label, onToggled) { _offMaterial = new GreyScaleMaterial() });
    }

    /// <summary>Makes a button of anything that has a size.</summary>
    public static Button Pressable(IElement body, Action? onClick)
    {
        var button = body.Node.Attach(new Button(onClick));
        body.Node.Attach(new ButtonEffects()).CreateHitbox();
        return button;
    }

    /// <summary>Gives a pill button another enamel.</summary>
    public static void Retone(Button button, Label label, Tone tone)
    {
        button.Face!.Sprite = Resources.Sprite($"{Art}button-{NameOf(tone)}");
        button.PressedSprite = Resources.Sprite($"{Art}button-{NameOf(tone)}-down");
        label.Style = TextStyles.OnButton(tone) with { Size = label.FontSize };
    }

    static Button Enamelled(string shape, Tone tone, Action onClick, float width, float height)
    {
        var face = Piece($"{shape}-{NameOf(tone)}", width, height);
        var button = Pressable(face, onClick);
        button.Face = face;
        button.PressedSprite = Resources.Sprite($"{Art}{shape}-{NameOf(tone)}-down");
        button.DisabledSprite = Resources.Sprite($"{Art}{shape}-off");
        return button;
    }
}
