using Pendrake.Platform.Drawing;
using Pendrake.Platform.UI;
using SkiaSharp;

namespace Pendrake.Platform.Effects;

/// <summary>A slanted band of light that crosses the picture as its position goes from -2 to 2.</summary>
public sealed class SheenMaterial() : Material((Position, -OutOfSight))
{
    public const string Position = "_SheenNormalizedXPosition";

    const float OutOfSight = 2;

    static readonly SKColor[] Band = [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(215), SKColors.White.WithAlpha(0)];

    internal override void Draw(Image image, Painter painter, SKRect area)
    {
        var position = GetFloat(Position);
        if (Math.Abs(position) >= OutOfSight)
        {
            image.DrawPicture(painter, area, painter.Color);
            return;
        }
        var centre = new SKPoint(area.MidX + position * area.Width / 2, area.MidY);
        var reach = new SKPoint(area.Width * 0.24f, area.Width * 0.1f);
        using var shine = SKShader.CreateLinearGradient(centre - reach, centre + reach, Band, SKShaderTileMode.Clamp);
        DrawWithOverlay(image, painter, area, shine, SKBlendMode.SrcATop);
    }
}

/// <summary>Shows the picture from its left as the fill goes from 0 to 1.</summary>
public sealed class FillMaterial() : Material((FillAmount, 0))
{
    public const string FillAmount = "_FillAmount";

    internal override void Draw(Image image, Painter painter, SKRect area)
    {
        painter.Canvas.ClipRect(area with { Right = Maths.Lerp(area.Left, area.Right, GetFloat(FillAmount)) });
        image.DrawPicture(painter, area, painter.Color);
    }
}

/// <summary>Shows a <see cref="Line"/> from its start, or a picture from its left, as the amount goes from -1 to 0.</summary>
public sealed class SweepMaterial() : Material((Amount, 0))
{
    public const string Amount = "_Amount";

    internal float Shown => Maths.Clamp01(GetFloat(Amount) + 1);

    internal override void Draw(Image image, Painter painter, SKRect area)
    {
        painter.Canvas.ClipRect(area with { Right = float.Lerp(area.Left, area.Right, Shown) });
        image.DrawPicture(painter, area, painter.Color);
    }
}

/// <summary>Takes the colour out of the picture.</summary>
public sealed class GreyScaleMaterial : Material
{
    static readonly SKColorFilter Luminance = SKColorFilter.CreateColorMatrix(
    [
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    internal override void Draw(Image image, Painter painter, SKRect area) =>
        image.DrawPicture(painter, area, painter.Color, Luminance);
}

/// <summary>Multiplies the picture by a colour that changes from its top to its bottom.</summary>
public sealed class GradientMaterial(Color top, Color bottom) : Material
{
    public Color Top
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    } = top;

    public Color Bottom
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    } = bottom;

    internal override void Draw(Image image, Painter painter, SKRect area)
    {
        using var shade = SKShader.CreateLinearGradient(
            new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), [Top.ToSkia(), Bottom.ToSkia()], SKShaderTileMode.Clamp);
        DrawWithOverlay(image, painter, area, shade, SKBlendMode.Modulate);
    }
}

/// <summary>Rims the picture's silhouette with a colour.</summary>
public sealed class OutlineMaterial(Color color, float width) : Material((Width, width))
{
    public const string Width = "_OutlineWidth";

    const int Directions = 12;

    readonly SKColorFilter silhouette = SKColorFilter.CreateBlendMode(color.ToSkia(), SKBlendMode.SrcIn);

    internal override void Draw(Image image, Painter painter, SKRect area)
    {
        for (var i = 0; i < Directions; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / Directions);
            var shifted = area;
            shifted.Offset(cos * GetFloat(Width), sin * GetFloat(Width));
            image.DrawPicture(painter, shifted, painter.Color, silhouette);
        }
        image.DrawPicture(painter, area, painter.Color);
    }
}
