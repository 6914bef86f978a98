namespace Pendrake.Testing;

public sealed partial class GameDriver
{
    const int DragSteps = 8;

    /// <summary>
    /// Clicks the control that has this name or shows these words, provided that the pointer can really reach it.
    /// </summary>
    public void Click(string control) => Click(Reachable(control));

    public void Click(IElement element) => ClickAt(element.Node.WorldBounds.Centre);

    /// <summary>Clicks, and leaves a second for popups and bars to come to rest.</summary>
    public void ClickAndSettle(string control)
    {
        Click(control);
        Run(1);
    }

    public void ClickAt(Vector2 point)
    {
        MoveTo(point);
        Press();
        Lift();
    }

    public void Hold(string control, float seconds)
    {
        MoveTo(Reachable(control).WorldBounds.Centre);
        Press();
        Run(seconds);
        Lift();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        MoveTo(from);
        Press();
        for (var i = 1; i <= DragSteps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / DragSteps));
            Step();
        }
        Lift();
    }

    /// <summary>Takes effect with the next frame.</summary>
    public void MoveTo(Vector2 point) => World.Input.MovePointer(World.Viewport.ToPixels(point));

    public void Press() => Send(World.Input.PressPointer);

    public void Lift() => Send(World.Input.LiftPointer);

    /// <summary>Turns the wheel where the pointer is; positive is away from the user.</summary>
    public void Wheel(float notches) => Send(() => World.Input.TurnWheel(new Vector2(0, notches)));

    public void PressKey(Key key) => Send(() => World.Input.PressKey(key));

    public void PressBack() => PressKey(Key.Escape);

    public void Type(string text) => Send(() => World.Input.Type(text));

    public bool CanClick(string control) => Controls(control).Any(IsReachable);

    /// <summary>Nothing lies over its centre.</summary>
    public bool IsReachable(Node node) => World.Input.HitTest(node.WorldBounds.Centre)?.IsWithin(node) == true;

    /// <summary>Everything that shows and answers the pointer, covered or not.</summary>
    public static IEnumerable<Node> Controls() => SceneManager.AllNodes.Where(node =>
        node.ActiveInTree && node.Components.Any(component => component is IPressHandler or IClickHandler) && IsShown(node));

    static IEnumerable<Node> Controls(string control) => Controls().Where(node =>
        Same(node.Name, control)
        || node.GetAllBelow<Label>().Any(label => IsShown(label.Node) && Same(label.PlainText, control)));

    static bool Same(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);

    /// <summary>The last match is the innermost, as a button is inside its card.</summary>
    Node Reachable(string control) => Controls(control).LastOrDefault(IsReachable) ?? throw new InvalidOperationException(
        Controls(control).FirstOrDefault() is { } covered
            ? $"{covered} is covered by "
                + $"{World.Input.HitTest(covered.WorldBounds.Centre)?.ToString() ?? "a clip or the screen's edge"}."
            : $"No control called {control} shows. On screen: {string.Join(" | ", Texts)}");

    void Send(Action input)
    {
        input();
        Step();
    }
}
