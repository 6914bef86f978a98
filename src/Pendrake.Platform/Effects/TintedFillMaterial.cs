using Pendrake.Platform.Drawing;
using Pendrake.Platform.UI;
using SkiaSharp;

namespace Pendrake.Platform.Effects;

/// <summary>Shows the picture from its left as the fill goes from 0 to 1, tinted by a colour that changes from top to bottom.</summary>
public sealed class TintedFillMaterial(Color top, Color bottom) : Material((FillMaterial.FillAmount, 0))
{
    public Color Top => top;
    public Color Bottom => bottom;

    internal override void Draw(Image image, Painter painter, SKRect area)
    {
        painter.Canvas.Save();
        painter.Canvas.ClipRect(area with { Right = Maths.Lerp(area.Left, area.Right, Maths.Clamp01(GetFloat(FillMaterial.FillAmount))) });
        using var shade = SKShader.CreateLinearGradient(
            new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        DrawWithOverlay(image, painter, area, shade, SKBlendMode.Modulate);
        painter.Canvas.Restore();
    }
}
