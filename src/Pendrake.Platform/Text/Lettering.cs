using Pendrake.Platform.Drawing;
using SkiaSharp;

namespace Pendrake.Platform.Text;

/// <summary>Paints a laid-out text: shadow, outline and fill in turn, so that no letter cuts into its neighbour.</summary>
/// <param name="Alignment">Where shorter lines stand, from left (0) to right (1).</param>
/// <param name="Corner">The top left of the text on the canvas.</param>
/// <param name="Tint">Multiplies the fill.</param>
readonly record struct Lettering(TextLayout Layout, float Alignment, SKPoint Corner, Color Tint)
{
    /// <summary>How far accents, tails and overhangs may stick out of the text's box, as a fraction of the font size.</summary>
    const float Overhang = 0.15f;

    const float StrikeThickness = 0.08f;
    const float WidestSoundEdge = 0.1f;

    enum Layer { Shadow, Outline, Fill }

    /// <summary>All that it paints on.</summary>
    public SKRect Ink
    {
        get
        {
            var largest = 0f;
            foreach (var line in Layout.Lines)
                largest = Math.Max(largest, line.Size);
            var beyond = Overhang + Style.Edge + Style.ShadowOffset.Length() + Math.Abs(Style.Slant) / 2;
            var reach = beyond * largest * Layout.Scale;
            var size = Layout.Size * Layout.Scale;
            return SKRect.Inflate(SKRect.Create(Corner, new SKSize(size.X, size.Y)), reach, reach);
        }
    }

    TextStyle Style => Layout.Style;

    /// <summary>It shows pictures among its letters, which only the thread that draws may paint.</summary>
    public bool HasPictures
    {
        get
        {
            foreach (var letter in Layout.Letters)
            {
                if (letter.Sprite is not null)
                    return true;
            }
            return false;
        }
    }

    public void Paint(SKCanvas canvas)
    {
        var level = canvas.Save();
        // Bounds the layers of a see-through shadow or outline, which would otherwise be as large as the canvas.
        canvas.ClipRect(Ink);
        canvas.Translate(Corner);
        canvas.Scale(Layout.Scale);
        var runs = CollectRuns(canvas.LocalClipBounds);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (Style.ShadowOffset != default)
            PaintBacking(canvas, paint, runs, Layer.Shadow, Style.ShadowColor);
        if (Style.OutlineWidth > 0)
            PaintBacking(canvas, paint, runs, Layer.Outline, Style.OutlineColor);
        foreach (var run in runs)
        {
            PaintFill(canvas, paint, run);
            run.Glyphs?.Dispose();
        }
        canvas.RestoreToCount(level);
    }

    List<Run> CollectRuns(SKRect visible)
    {
        var runs = new List<Run>();
        foreach (var line in Layout.Lines)
        {
            if (line.Baseline + line.Size < visible.Top || line.Baseline - 2 * line.Size > visible.Bottom)
                continue;
            // Leaning letters are moved back so that they stay centred at half their height.
            var x = Layout.LeftOf(line, Alignment) - Style.Slant * line.Size * Typeface.CapHeight / 2;
            for (var start = line.Start; start < line.End;)
            {
                var letters = Layout.Letters[start..line.End];
                letters = letters[..RunLength(letters)];
                var width = Layout.Advance(start, start + letters.Length);
                var (format, sprite) = (letters[0].Format, letters[0].Sprite);
                var origin = new SKPoint(x, line.Baseline - format.Rise);
                runs.Add(new Run(format, origin, width, sprite is null ? Shape(letters) : null, sprite));
                x += width;
                start += letters.Length;
            }
        }
        return runs;
    }

    static int RunLength(ReadOnlySpan<Letter> letters)
    {
        if (letters[0].Sprite is not null)
            return 1;
        var length = 1;
        while (length < letters.Length && letters[length].Sprite is null && letters[length].Format == letters[0].Format)
            length++;
        return length;
    }

    SKTextBlob? Shape(ReadOnlySpan<Letter> letters)
    {
        using var font = letters[0].Format.Face.CreateFont(letters[0].Format.Size, Style.Slant);
        using var builder = new SKTextBlobBuilder();
        var buffer = builder.AllocateRawHorizontalRun(font, letters.Length, 0);
        var x = 0f;
        for (var i = 0; i < letters.Length; i++)
        {
            buffer.Glyphs[i] = letters[i].Glyph;
            buffer.Positions[i] = x;
            x += letters[i].Advance;
        }
        return builder.Build();
    }

    void PaintBacking(SKCanvas canvas, SKPaint paint, List<Run> runs, Layer layer, Color color)
    {
        // Neighbouring outlines overlap, so a see-through one is painted solid and faded as a whole.
        paint.Color = color.ToSkia();
        var level = color.A < 1 ? canvas.SaveLayer(paint) : canvas.Save();
        paint.Color = color.WithAlpha(1).ToSkia();
        foreach (var run in runs)
            PaintRun(canvas, paint, run, layer);
        canvas.RestoreToCount(level);
    }

    void PaintFill(SKCanvas canvas, SKPaint paint, Run run)
    {
        if (run.Sprite is { } sprite)
        {
            var side = MarkupReader.SpriteSize * run.Format.Size;
            var square = SKRect.Create(run.Origin.X + (run.Width - side) / 2, run.Middle - side / 2, side, side);
            var pixels = canvas.Context is null ? sprite.PixelsInMemory : sprite.Pixels;
            canvas.DrawImage(pixels, square.AspectFit(new SKSize(sprite.Size.X, sprite.Size.Y)), Painter.Sampling);
            return;
        }

        var color = (run.Format.Color ?? Style.Color) * Tint;
        using var gradient = run.Format.Color is null ? CreateGradient(run, color) : null;
        paint.Color = gradient is null ? color.ToSkia() : SKColors.White;
        paint.Shader = gradient;
        PaintRun(canvas, paint, run, Layer.Fill);
        paint.Shader = null;
    }

    SKShader? CreateGradient(Run run, Color color)
    {
        if (Style.Gradient is not { Count: > 0 } stops)
            return null;
        var reach = (Typeface.CapHeight / 2 + Style.Fatten) * run.Format.Size;
        return SKShader.CreateLinearGradient(
            new SKPoint(0, run.Middle - reach),
            new SKPoint(0, run.Middle + reach),
            stops.Select(stop => (stop.Color * color).ToSkia()).ToArray(),
            stops.Select(stop => stop.At).ToArray(),
            SKShaderTileMode.Clamp);
    }

    void PaintRun(SKCanvas canvas, SKPaint paint, Run run, Layer layer)
    {
        if (run.Glyphs is null)
            return;
        var size = run.Format.Size;
        var growth = (layer == Layer.Fill ? Style.Fatten : Style.Edge) * size;
        var shift = layer == Layer.Shadow ? Style.ShadowOffset * size : default;
        var (x, y) = (run.Origin.X + shift.X, run.Origin.Y - shift.Y);
        paint.Style = growth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        if (layer == Layer.Outline && Style.Edge > WidestSoundEdge)
        {
            // A wide stroke turns inside out within a small loop, such as an 8's, and leaves a hole that a narrower one covers.
            paint.StrokeWidth = 2 * WidestSoundEdge * size;
            canvas.DrawText(run.Glyphs, x, y, paint);
        }
        paint.StrokeWidth = 2 * growth;
        canvas.DrawText(run.Glyphs, x, y, paint);
        if (run.Format.Struck)
            canvas.DrawRect(x, y - (Typeface.CapHeight + StrikeThickness) * size / 2, run.Width, StrikeThickness * size, paint);
    }

    /// <summary>Letters of one format on one line, or a single picture.</summary>
    sealed record Run(LetterFormat Format, SKPoint Origin, float Width, SKTextBlob? Glyphs, Sprite? Sprite)
    {
        public float Middle => Origin.Y - Typeface.CapHeight * Format.Size / 2;
    }
}
