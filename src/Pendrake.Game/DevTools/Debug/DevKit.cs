namespace Pendrake.Game.DevTools.Debug;

/// <summary>The plain controls of the developers' pages: buttons, fields, sliders, dropdowns and switches on a dark page.</summary>
/// <remarks>A page's content area is <see cref="ContentWidth"/> by <see cref="ContentHeight"/>, under its heading.</remarks>
public static class DevKit
{
    public const float PanelWidth = 1840;
    public const float PanelHeight = 1120;
    public const float ContentWidth = 1640;
    public const float ContentHeight = 800;
    const float RowHeight = 96;
    const float TextSize = 38;

    /// <summary>A tool page: its heading, a back button to the home page and the content under them. It starts hidden.</summary>
    public static Node Page(DebugPopup popup, string name, string heading, params IEnumerable<IElement> content) =>
        new Node(name).Fill().With(new CanvasGroup()).Hidden().Add(
            Kit.Heading(heading, size: 64).OnOneLine().Across(Anchor.Top, height: 90, y: -70, margin: 320),
            Button("BACK", popup.returnToHome, Tone.Quiet, width: 240).At(Anchor.TopLeft, 200, -115),
            new Node("Content").Sized(ContentWidth, ContentHeight).At(Anchor.Bottom, y: ContentHeight / 2 + 70).Add(content));

    public static Button Button(string text, Action onClick, Tone tone = Tone.Blue, float width = 400) =>
        Kit.Button(tone, text, onClick, width, RowHeight);

    public static Label Text(string text = "", float size = TextSize) => Kit.Body(text, size);

    /// <summary>A label on the left of a control, in one row as wide as <paramref name="width"/>.</summary>
    public static Node Labelled(string label, IElement control, float width = 760, float labelWidth = 300) =>
        new Node(label).Sized(width, RowHeight).Add(
            Text(label).Aligned(Anchor.Left).OnOneLine().Against(Anchor.Left).Sized(labelWidth, RowHeight),
            control.Against(Anchor.Right).Sized(width - labelWidth - 20, RowHeight - 12));

    /// <summary>A one-line text field in a well.</summary>
    public static Image Field(string hint, out TextField field, int limit = 64)
    {
        field = new TextField(Kit.Body(size: TextSize), Kit.Caption(hint, size: TextSize)) { CharacterLimit = limit };
        return Kit.Well(10, 10).Add(field.Fill());
    }

    /// <summary>A track with a bar that follows the value and a knob, and the value beside it in <paramref name="amount"/>.</summary>
    public static Node Slider(float min, float max, out Slider slider, out Label amount, float width = 620)
    {
        var bar = Kit.Piece("fill-blue", 10, 10);
        var handle = Kit.Piece("round-blue", 64, 64);
        slider = new Slider(min, max) { Bar = bar, Handle = handle };
        (bar.Node.AnchorMin, bar.Node.AnchorMax, bar.Node.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return new Node("Slider").Sized(width + 180, RowHeight).Add(
            Kit.Well(width, 36).Against(Anchor.Left).With(slider).Add(bar, handle.Sized(64)),
            amount = Text("", TextSize).Against(Anchor.Right).Sized(160, RowHeight));
    }

    /// <summary>
    /// A list to choose from, showing the chosen option's words; with <paramref name="pictures"/>, its picture, or its words
    /// when it has none.
    /// </summary>
    public static Dropdown Dropdown(float width, float height, bool pictures = false)
    {
        var caption = Kit.Body(size: TextSize).OnOneLine();
        var picture = new Image { PreserveAspect = true };
        var dropdown = new Dropdown(() => Kit.Well(10, 10, goldRim: true), (option, chosen) => Row(option, chosen, height))
        {
            Caption = caption, CaptionImage = pictures ? picture : null, MaxListHeight = 760,
        };
        var well = Kit.Well(width, height).With(dropdown).Add(caption.Fill(left: 20, right: 20));
        if (pictures)
            well.Add(picture.Fill(8));
        return dropdown;
    }

    /// <summary>A box that shows a tick when it is on, with its label.</summary>
    public static Node Switch(string label, out Toggle toggle)
    {
        var tick = Kit.Icon("check", 60);
        toggle = new Toggle(tick);
        return new Node(label).Sized(420, RowHeight).Add(
            Kit.Well(80, 80).Against(Anchor.Left).With(toggle).Add(tick),
            Text(label).Aligned(Anchor.Left).OnOneLine().Against(Anchor.Left, 100).Sized(320, RowHeight));
    }

    static Node Row(DropdownOption option, bool chosen, float height)
    {
        var row = new Node("Row").Sized(10, option.Sprite is null ? RowHeight : height);
        if (chosen)
            row.Add(Kit.Piece("pill", 10, 10).Tinted(Palette.Plum).Fill());
        return option.Sprite is { } sprite
            ? row.Add(new Image(sprite) { PreserveAspect = true }.Fill(6))
            : row.Add(Kit.Body(option.Text, TextSize).OnOneLine().Fill(left: 20, right: 20));
    }
}
