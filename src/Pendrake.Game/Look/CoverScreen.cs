namespace Pendrake.Game.Look;

/// <summary>Keeps a backdrop at its own size, or larger when the screen would show its edge.</summary>
sealed class CoverScreen : Component
{
    protected override void OnLateUpdate()
    {
        if (Node.Get<Image>()?.Sprite is not { } sprite)
            return;
        var needed = Screen.Bounds.Size / sprite.Size;
        Node.Size = sprite.Size * Math.Max(1, Math.Max(needed.X, needed.Y));
    }
}
