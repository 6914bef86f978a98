using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.UI;

/// <summary>A bar that fills by making a rectangle wider.</summary>
public sealed class RectSizeFill(Node rect, float minWidth, float maxWidth) : Component
{
    public void setFillPercent(float amount_) => setFill(Maths.Lerp(minWidth, maxWidth, amount_));

    public void setFill(float amount_) => rect.Width = Math.Clamp(amount_, 0, maxWidth);
}
