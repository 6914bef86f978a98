/*
 * Turns SVG files and folders into one PNG for viewing. Write lists the files, takes the pictures
 * out of each, renders them in parallel and hands the tiles to DrawAlone or DrawGrid. A failure
 * caught by Attempt goes into a shared queue and costs only the file or picture concerned, so a
 * sheet can be written and errors returned from the same call.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Pendrake.ContentBuilder.Art;

/// <summary>Draws pictures side by side with their names, for their author to look at.</summary>
internal static class ContactSheet
{
    private const int SheetWidth = 1920;
    private const int Margin = 10;
    private const int LabelHeight = 24;
    private const float LabelSize = 15;

    private static readonly SKColor Ground = new(0x2a, 0x10, 0x4e);
    private static readonly SKColor Ink = new(0xe6, 0xdc, 0xf5);

    /// <summary>Writes the sheet of whatever can be drawn, and returns what cannot.</summary>
    public static IReadOnlyList<SourceError> Write(string output, IEnumerable<string> sources)
    {
        // Concurrent because the parallel renders below add to it; their errors may therefore come
        // out in any order.
        var errors = new ConcurrentQueue<SourceError>();
        var pictures = sources.SelectMany(SvgFiles)
            .SelectMany(file => Attempt(file, new SvgSource(file).Pictures) ?? [], (file, picture) => (file, picture))
            .ToList();
        if (pictures.Count == 0)
            return errors.IsEmpty ? [new SourceError(output, 0, "There is no picture to draw.")] : [.. errors];

        var alone = pictures.Count == 1;
        // The grid is as near square as the count allows: 10 pictures give 4 columns, cells 480
        // pixels wide and 460 of room inside the margins.
        var columns = (int)Math.Ceiling(Math.Sqrt(pictures.Count));
        var room = SheetWidth / columns - 2 * Margin;
        // AsOrdered keeps the tiles in the order of the files. A failed render yields null, which
        // OfType drops, so later tiles move up and leave no gap.
        var tiles = pictures.AsParallel().AsOrdered()
            .Select(item => Attempt(item.file, () => Render(item.picture)))
            .OfType<Tile>()
            .ToList();
        // When every render failed, nothing is written and a sheet from an earlier run stays as it
        // was.
        if (tiles.Count > 0)
        {
            using var sheet = alone ? DrawAlone(tiles[0].Image) : DrawGrid(tiles.Chunk(columns).ToList(), SheetWidth / columns);
            using var png = sheet.Encode();
            // The full path is taken first because a bare file name has no directory part to
            // create.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
            File.WriteAllBytes(output, png.ToArray());
        }
        return [.. errors];

        Tile Render(Picture picture) => new(picture, picture.Render(alone ? 1 : Fit(picture, room)));

        T? Attempt<T>(string file, Func<T> work) where T : class
        {
            try
            {
                return work();
            }
            catch (Exception exception)
            {
                errors.Enqueue(SourceError.From(file, exception));
                return null;
            }
        }
    }

    /// <summary>
    /// A folder is searched to its full depth, and the definitions file is left out even when named
    /// directly. Ordinal order keeps the sheet's layout the same under any culture.
    /// </summary>
    private static IEnumerable<string> SvgFiles(string source) =>
        (Directory.Exists(source) ? Directory.GetFiles(source, "*.svg", SearchOption.AllDirectories) : [source])
        .Where(file => Path.GetFileName(file) != SvgSource.DefinitionsFile)
        .Order(StringComparer.Ordinal);

    /// <summary>
    /// Only shrinks: with 460 of room a 920×460 picture gets 0.5, while a 100×50 one stays at 1.
    /// </summary>
    private static float Fit(Picture picture, int room) => Math.Min(1, room / Math.Max(picture.Width, picture.Height));

    private static SKImage DrawAlone(SKImage image)
    {
        using var surface = SKSurface.Create(image.Info);
        surface.Canvas.Clear(Ground);
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        return surface.Snapshot();
    }

    private static SKImage DrawGrid(List<Tile[]> rows, int cellWidth)
    {
        using var surface = SKSurface.Create(new SKImageInfo(SheetWidth, rows.Sum(RowHeight)));
        using var font = new SKFont(InterProvider.Instance.Weight(SKFontStyleWeight.Normal));
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(Ground);
        foreach (var row in rows)
        {
            var height = RowHeight(row);
            foreach (var (column, (picture, image)) in row.Index())
            {
                var middle = column * cellWidth + cellWidth / 2;
                // Centres the image in the space above the label; the tallest one in the row lands
                // exactly Margin from the top.
                var top = (height - LabelHeight - image.Height) / 2;
                canvas.DrawImage(image, middle - image.Width / 2, top, SKSamplingOptions.Default);

                var label = $"{picture.Name}  {picture.Width}×{picture.Height}";
                // The font is shared, so its size is reset before measuring, or one long label
                // would shrink those after it. In a 480 cell, a label measuring 600 goes from 15
                // to 11.75.
                font.Size = LabelSize;
                font.Size *= Math.Min(1, (cellWidth - Margin) / font.MeasureText(label));
                canvas.DrawText(label, middle, height - Margin, SKTextAlign.Center, font, ink);
            }
            // Moves the origin to the next row, so each row can be drawn as if it began at zero.
            canvas.Translate(0, height);
        }
        return surface.Snapshot();
    }

    private static int RowHeight(Tile[] row) => row.Max(tile => tile.Image.Height) + LabelHeight + 2 * Margin;

    private sealed record Tile(Picture Picture, SKImage Image);
}
