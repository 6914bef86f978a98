namespace Pendrake.Game.Lobby.Widgets;

/// <summary>Keeps its node straight above or below another.</summary>
public sealed class AnchorToTargetTransformX(Node _anchor) : Component
{
    protected override void OnUpdate() => Node.WorldPosition = Node.WorldPosition with { X = _anchor.WorldPosition.X };
}

/// <summary>Keeps its node level with another.</summary>
public sealed class AnchorToTargetTransformY(Node _anchor) : Component
{
    protected override void OnUpdate() => Node.WorldPosition = Node.WorldPosition with { Y = _anchor.WorldPosition.Y };
}
