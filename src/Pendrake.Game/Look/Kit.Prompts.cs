namespace Pendrake.Game.Look;

public static partial class Kit
{
    const float PromptWidth = 1640;
    const float PromptHeight = 860;

    /// <summary>A popup that asks something: a picture on its left, and room for a <see cref="PromptPage"/>.</summary>
    public static T Prompt<T>(IElement title, IElement picture) where T : Popup, new()
    {
        var popup = Popup<T>(PromptWidth, PromptHeight);
        popup.mainPanel.Add(
            new Node("Showpiece").At(Anchor.Left, x: 350, y: -10).Add(
                Rays(640, Palette.Gold.WithAlpha(0.4f)),
                Glow(600, Palette.Rose.WithAlpha(0.45f)),
                picture.Pulsing(1.04f, 1.3f),
                Sparkles(4).Sized(440)),
            title);
        return popup;
    }

    /// <summary>The right side of a prompt: a heading, what it has to say, and a row of buttons.</summary>
    public static Node PromptPage(string heading, IElement body, params IEnumerable<IElement> buttons) =>
        new Node("Page").Fill(left: 660, top: 120, right: 100, bottom: 90).Add(
            Heading(heading, size: 66).Across(Anchor.Top, height: 100),
            body.Fill(top: 110, bottom: 165),
            Row(Anchor.Bottom, y: 72, spacing: 24).Add(buttons));

    public static Node PromptPage(string heading, string message, params IEnumerable<IElement> buttons) =>
        PromptPage(heading, Body(message, size: 46), buttons);
}
