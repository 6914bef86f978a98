using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.Effects;

/// <summary>Keeps a node turning: by so many degrees a second, or a frame when <paramref name="_deltaTime"/> is false.</summary>
public sealed class RotateZ(float _speed, bool _deltaTime = true, Node? _transform = null) : Component
{
    protected internal override void OnUpdate()
    {
        var turned = _transform ?? Node;
        turned.Rotation = (turned.Rotation + _speed * (_deltaTime ? Time.Delta : 1)) % 360;
    }
}
