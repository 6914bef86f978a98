namespace Pendrake.Game.Events.RazaVivUzoraru;

/// <summary>The streak of moonlight that carries opened charms to the milestone's bar.</summary>
public sealed class RazaVivUzoraruTrail : Component
{
    /// <summary>It is put away a little before its clip ends, while it has faded.</summary>
    const float EndEarlySeconds = 0.3f;

    // Set by the template: where it rests, and its flight.
    internal Node _startingTransform = null!;
    internal AnimationClip movement = null!;

    public float animationLength => movement.Duration;

    public void runTrail()
    {
        Node.Active = true;
        Node.Get<ClipPlayer>()?.Play(movement.Name);
        Utils.setTimeout(this, Math.Max(0, animationLength - EndEarlySeconds), disableTrail);
    }

    public void disableTrail()
    {
        Node.Active = false;
        (Node.Position, Node.Rotation) = (_startingTransform.Position, _startingTransform.Rotation);
    }
}
