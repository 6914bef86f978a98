namespace Pendrake.Game.Lobby.Widgets;

/// <summary>Moves its node under another parent on its first frame, leaving it where it is on the screen.</summary>
public sealed class ChangeParentOnStart(Node _targetParent) : Component
{
    protected override void OnFirstFrame() => Node.SetParent(_targetParent, keepWorldPosition: true);
}
