using Pendrake.Platform.Drawing;
using Pendrake.Platform.UI;
using SkiaSharp;

namespace Pendrake.Platform.Effects;

/// <summary>Shows the picture from its left as the fill goes from 0 to 1, tinted by a colour from its top to its bottom.</summary>
public sealed class TintedFillMaterial(Color top, Color bottom) : Material((FillMaterial.FillAmount, 0))
{
    public Color Top => top;
    public Color Bottom => bottom;

    internal override void Draw(Image image, Painter painter, SKRect area)
    {
        painter.Canvas.Save();
        var fill = Maths.Clamp01(GetFloat(FillMaterial.FillAmount));
        painter.Canvas.ClipRect(area with { Right = Maths.Lerp(area.Left, area.Right, fill) });
        using var shade = SKShader.CreateLinearGradient(
            new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        DrawWithOverlay(image, painter, area, shade, SKBlendMode.Modulate);
        painter.Canvas.Restore();
    }
}
