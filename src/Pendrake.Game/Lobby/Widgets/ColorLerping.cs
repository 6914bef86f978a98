namespace Pendrake.Game.Lobby.Widgets;

/// <summary>Swings the colour of the image on its node to another and back, resting at the first for half of each turn.</summary>
public sealed class ColorLerping(Color startColor, Color endColor) : Component
{
    Image? image;
    double timer;

    protected override void OnFirstFrame() => (image, timer) = (Node.Get<Image>(), Time.Elapsed);

    protected override void OnUpdate() =>
        image?.Color = Color.Lerp(startColor, endColor, Maths.Clamp01((float)Math.Sin(Time.Elapsed - timer))).WithAlpha(1);
}
