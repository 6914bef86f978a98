namespace Pendrake.Game.Features.Wheel;

/// <summary>One slice of a decorative ring: it sparkles when the wheel reaches it and fades when it has lost.</summary>
public class CustomBonusWheelSlice : Component
{
    public Node? particles;
    public CanvasGroup canvasGroup = null!;
    public float canvasFadeTime = 0.6f;

    public Node rect => Node;

    public virtual void show(bool shown)
    {
        if (particles is null)
            return;
        particles.Active = false;
        particles.Active = shown;
    }

    public void hide() => Tween.Alpha(canvasGroup, 0, canvasFadeTime);
}
