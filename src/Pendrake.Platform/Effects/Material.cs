using Pendrake.Platform.Drawing;
using Pendrake.Platform.UI;
using SkiaSharp;

namespace Pendrake.Platform.Effects;

/// <summary>A way of drawing an image, steered by named numbers. Images that share a material share its numbers.</summary>
public abstract class Material
{
    Dictionary<string, float> numbers;

    protected Material(params IEnumerable<(string Name, float Value)> parameters) =>
        numbers = parameters.ToDictionary(parameter => parameter.Name, parameter => parameter.Value);

    /// <summary>Grows whenever a number or setting that drawing reads changes.</summary>
    internal int Revision { get; private set; }

    public bool HasFloat(string name) => numbers.ContainsKey(name);

    /// <summary>0 for a name that the material lacks.</summary>
    public float GetFloat(string name) => numbers.GetValueOrDefault(name);

    /// <summary>A name that the material lacks is ignored.</summary>
    public void SetFloat(string name, float value)
    {
        if (numbers.TryGetValue(name, out var old) && old != value)
        {
            numbers[name] = value;
            Changed();
        }
    }

    /// <summary>A private copy, whose numbers change apart from this one's.</summary>
    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.numbers = new Dictionary<string, float>(numbers);
        return copy;
    }

    private protected void Changed() => Revision++;

    internal abstract void Draw(Image image, Painter painter, SKRect area);

    /// <summary>Draws the picture with a shader blended onto its own pixels only.</summary>
    private protected static void DrawWithOverlay(Image image, Painter painter, SKRect area, SKShader overlay, SKBlendMode blend)
    {
        // A plain picture takes the overlay in one stroke, which spares the drawing a detour through a layer.
        if (image.Sprite is { Pixels: var pixels } sprite && sprite.Slice == default && painter.Color.WithAlpha(1) == Color.White)
        {
            var placement = SKMatrix.CreateScaleTranslation(
                area.Width / pixels.Width, area.Height / pixels.Height, area.Left, area.Top);
            var sampling = painter.SamplingFor(pixels, area);
            using var picture = pixels.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, placement);
            using var blended = SKShader.CreateBlend(blend, picture, overlay);
            var stroke = painter.Fill(painter.Color);
            stroke.Shader = blended;
            painter.Canvas.DrawRect(area, stroke);
            return;
        }

        painter.Canvas.SaveLayer(area, painter.Fill(Color.White.WithAlpha(painter.Color.A)));
        image.DrawPicture(painter, area, painter.Color.WithAlpha(1));
        var paint = painter.Fill(Color.White);
        (paint.Shader, paint.BlendMode) = (overlay, blend);
        painter.Canvas.DrawRect(area, paint);
        painter.Canvas.Restore();
    }
}
