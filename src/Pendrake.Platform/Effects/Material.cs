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

    public bool HasFloat(string name) => numbers.ContainsKey(name);

    /// <summary>0 for a name that the material lacks.</summary>
    public float GetFloat(string name) => numbers.GetValueOrDefault(name);

    /// <summary>A name that the material lacks is ignored.</summary>
    public void SetFloat(string name, float value)
    {
        if (HasFloat(name))
            numbers[name] = value;
    }

    /// <summary>A private copy, whose numbers change apart from this one's.</summary>
    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.numbers = new Dictionary<string, float>(numbers);
        return copy;
    }

    internal abstract void Draw(Image image, Painter painter, SKRect area);

    /// <summary>Draws the picture with a shader blended onto its own pixels only.</summary>
    private protected static void DrawWithOverlay(Image image, Painter painter, SKRect area, SKShader overlay, SKBlendMode blend)
    {
        painter.Canvas.SaveLayer(area, painter.Fill(Color.White.WithAlpha(painter.Color.A)));
        image.DrawPicture(painter, area, painter.Color.WithAlpha(1));
        var paint = painter.Fill(Color.White);
        (paint.Shader, paint.BlendMode) = (overlay, blend);
        painter.Canvas.DrawRect(area, paint);
        painter.Canvas.Restore();
    }
}
