namespace Pendrake.Game.Core.Popups;

/// <summary>
/// Shrinks a popup's contents on a screen narrower than 16:9 while they still reach every edge, so that what lies inside, the
/// main panel with its animations, never needs to know the screen's shape.
/// </summary>
public sealed class ScreenFit : Component
{
    /// <summary>Fits at once, for a popup that is laid out before the next frame's layout.</summary>
    public void Fit()
    {
        if (Node.Parent is not { } parent)
            return;
        var scale = Utils.scaleDelta;
        Node.UniformScale = scale;
        // Drawn at the smaller scale, a rectangle larger by as much still covers the parent, so that edge anchors stay on edges.
        Node.Size = parent.Size / scale;
    }

    protected override void OnCreated() => Fit();

    // After the canvas above, which takes the window's new shape in its own late update.
    protected override void OnLateUpdate() => Fit();
}
