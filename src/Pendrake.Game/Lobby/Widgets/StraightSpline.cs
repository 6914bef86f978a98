namespace Pendrake.Game.Lobby.Widgets;

/// <summary>A path of straight stretches through nodes, for other components to follow.</summary>
public sealed class StraightSpline(params IReadOnlyList<Node> _points) : Component
{
    public IReadOnlyList<Node> Points => _points;
}
