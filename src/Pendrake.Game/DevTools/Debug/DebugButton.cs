namespace Pendrake.Game.DevTools.Debug;

/// <summary>The corner button that opens the developers' panel; the game builds it only when started for development.</summary>
public sealed class DebugButton : Component
{
    const float Size = 104;

    public Node debugButton { get; private set; } = null!;

    public void OnDebugButtonClicked() => DebugPopup.open();

    internal static DebugButton Build()
    {
        var component = new DebugButton();
        var button = Kit.RoundButton(Tone.Quiet, "wrench", component.OnDebugButtonClicked, Size).Named("DebugButton");
        component.debugButton = button.Node;
        new Canvas(Layer.TopBar + 1).Named("DebugButton").With(component).Add(
            new Node("Corner").Fill().With(new ScreenFit()).Add(button.At(Anchor.BottomLeft, 90, 250))).Spawn();
        return component;
    }
}
