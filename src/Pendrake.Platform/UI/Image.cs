using System.Numerics;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Effects;
using Pendrake.Platform.Scenes;
using SkiaSharp;

namespace Pendrake.Platform.UI;

/// <summary>The side from which a partly filled image shows.</summary>
public enum FillOrigin { Left, Right, Bottom, Top, Clockwise }

/// <summary>Draws a sprite over its node's rectangle, sliced if the sprite is; without a sprite, a plain rectangle.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set => Change(ref field, value); } = sprite;

    /// <summary>Fits the picture inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set => Change(ref field, value); }

    /// <summary>How much of it shows, from 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, value); } = 1;

    public FillOrigin FillOrigin { get; set => Change(ref field, value); }

    public Material? Material { get; set => Change(ref field, value); }

    internal override bool CanRest => true;

    internal override int PartsRevision => Material?.Revision ?? 0;

    internal override Rect InkBounds(Rect bounds)
    {
        if (Material is not OutlineMaterial outline)
            return bounds;
        var width = new Vector2(outline.GetFloat(OutlineMaterial.Width));
        return new Rect(bounds.Min - width, bounds.Max + width);
    }

    /// <summary>It paints every pixel of its rectangle without letting anything behind show through.</summary>
    internal bool IsOpaque => FillAmount >= 1 && Material is null && !PreserveAspect
        && (Sprite is null || (Sprite.Pixels.AlphaType == SKAlphaType.Opaque && Sprite.Slice == default));

    internal override void Prepare(Painter painter, FirstDraws work)
    {
        if (Sprite is null || FillAmount <= 0 || painter.Bounds is not { Width: > 0, Height: > 0 } || !Sprite.IsInFile)
            return;
        work.Decode(Sprite, NeedsMipmaps(painter, Sprite));
    }

    /// <summary>The picture is drawn, where the painter is aimed, so small that it needs its smaller copies.</summary>
    internal bool NeedsMipmaps(Painter painter, Sprite sprite)
    {
        var area = PreserveAspect ? painter.Bounds.AspectFit(new SKSize(sprite.Size.X, sprite.Size.Y)) : painter.Bounds;
        // A sliced picture is drawn without its smaller copies.
        return sprite.Slice == default && painter.SamplingFor(sprite.Pixels, area).Mipmap != SKMipmapMode.None;
    }

    /// <summary>An image with a node of its own, as large as the sprite.</summary>
    public static Image Of(Sprite sprite) => new Image(sprite).Sized(sprite.Size.X, sprite.Size.Y).Named(sprite.Name);

    protected internal override void Draw(Painter painter)
    {
        if (FillAmount <= 0 || painter.Bounds is not { Width: > 0, Height: > 0 })
            return;
        var area = PreserveAspect && Sprite is not null
            ? painter.Bounds.AspectFit(new SKSize(Sprite.Size.X, Sprite.Size.Y))
            : painter.Bounds;
        if (FillAmount >= 1 && Material is null)
        {
            DrawPicture(painter, area, painter.Color);
            return;
        }

        painter.Canvas.Save();
        if (FillAmount < 1)
            ClipToFill(painter.Canvas, area);
        if (Material is null)
            DrawPicture(painter, area, painter.Color);
        else
            Material.Draw(this, painter, area);
        painter.Canvas.Restore();
    }

    /// <param name="filter">Takes the place of the tint.</param>
    internal void DrawPicture(Painter painter, SKRect area, Color color, SKColorFilter? filter = null)
    {
        var paint = Sprite is null ? painter.Fill(color) : painter.Tint(color);
        if (filter is not null)
            paint.ColorFilter = filter;
        if (Sprite is null)
            painter.Canvas.DrawRect(area, paint);
        else if (Sprite.Slice == default)
            painter.DrawImage(Sprite.Pixels, area, paint);
        else
            DrawSliced(painter.Canvas, Sprite, area, paint);
    }

    /// <summary>In a rectangle too small for them the borders shrink evenly, so a pill keeps its round ends.</summary>
    static void DrawSliced(SKCanvas canvas, Sprite sprite, SKRect area, SKPaint paint)
    {
        var slice = sprite.Slice;
        var room = new Vector2(area.Width / Math.Max(1, slice.Horizontal), area.Height / Math.Max(1, slice.Vertical));
        var unitsPerPixel = Math.Min(1, Math.Min(room.X, room.Y)) / sprite.PixelsPerUnit;
        int Pixels(float units) => (int)(units * sprite.PixelsPerUnit);
        var centre = new SKRectI(
            Pixels(slice.Left), Pixels(slice.Top),
            sprite.Pixels.Width - Pixels(slice.Right), sprite.Pixels.Height - Pixels(slice.Bottom));

        canvas.Save();
        canvas.Scale(unitsPerPixel);
        var scaled = SKRect.Create(
            area.Left / unitsPerPixel, area.Top / unitsPerPixel, area.Width / unitsPerPixel, area.Height / unitsPerPixel);
        canvas.DrawImageNinePatch(sprite.Pixels, centre, scaled, SKFilterMode.Linear, paint);
        canvas.Restore();
    }

    void ClipToFill(SKCanvas canvas, SKRect area)
    {
        if (FillOrigin == FillOrigin.Clockwise)
        {
            using var sector = new SKPathBuilder();
            sector.MoveTo(area.MidX, area.MidY);
            sector.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * FillAmount, forceMoveTo: false);
            using var path = sector.Detach();
            canvas.ClipPath(path, antialias: true);
            return;
        }

        var (hiddenX, hiddenY) = (area.Width * (1 - FillAmount), area.Height * (1 - FillAmount));
        canvas.ClipRect(FillOrigin switch
        {
            FillOrigin.Left => area with { Right = area.Right - hiddenX },
            FillOrigin.Right => area with { Left = area.Left + hiddenX },
            FillOrigin.Bottom => area with { Top = area.Top + hiddenY },
            _ => area with { Bottom = area.Bottom - hiddenY },
        });
    }
}
