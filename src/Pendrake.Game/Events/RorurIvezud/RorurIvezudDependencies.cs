namespace Pendrake.Game.Events.RorurIvezud;

/// <summary>What the event's downloaded bundle gives its content: the bingo hall, drawn with the bundle's pictures.</summary>
public sealed class RorurIvezudDependencies(Bundle bundle) : EventDependencies
{
    /// <summary>Builds the content's screens; their root carries the <see cref="RorurIvezudEvent"/>.</summary>
    public Func<Node> _rorurIvezudData => () => RorurIvezudEvent.BuildTemplate(bundle);

    public override Func<Node> sceneObject => _rorurIvezudData;
}
