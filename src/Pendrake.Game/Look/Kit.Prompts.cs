namespace Pendrake.Game.Look;

public static partial class Kit
{
    const float PromptWidth = 1640;
    const float PromptHeight = 860;

    /// <summary>A popup that asks something: a picture on its left, and room for a <c>PromptPage</c>.</summary>
    public static T Prompt<T>(IElement title, IElement picture) where T : Popup, new()
    {
        var popup = Popup<T>(PromptWidth, PromptHeight);
        popup.mainPanel.Add(Spotlit(640, picture).At(Anchor.Left, x: 350, y: -10), title);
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
