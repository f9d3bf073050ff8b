/*
 * Draws the demo pictures of the map event from the sample master tables. Write joins each map row
 * to its stage rows, turns their positions into offsets and has Map draw them over a grid, then
 * adds two small shaded pictures from DemoPicture. The rings come from the same rows as the sample
 * stages, so moving a stage in the table moves its ring on the next run.
 */
using ContentBuilder.Master;
using SkiaSharp;

namespace ContentBuilder.Packs;

/// <summary>The map event's pictures: each map larger than the screen with a ring where each stage stands, the EX stage's button and the bonus ability's icon.</summary>
public static class EventMapPictures
{
    /// <summary>
    /// Both sides are multiples of the grid's step of 128, which gives 16 by 12 whole fields.
    /// </summary>
    private const int Width = 2048;
    private const int Height = 1536;

    /// <summary>Writes the pictures below <paramref name="sourceDir"/>.</summary>
    public static void Write(string sourceDir)
    {
        var content = MasterContent.Sample();
        var stages = content.Tables.Single(table => table.Name == "m_event_map_stage");
        var maps = content.Tables.Single(table => table.Name == "m_event_map_client");
        var mapColumn = ItemPictures.Columns(maps.Create).IndexOf("map_background_image_path");
        foreach (var row in maps.Rows)
        {
            // Column 0 links a stage to its map, and columns 5 and 6 are its offset, all read by
            // position, so a change in the table's column order must be followed here. Equals
            // compares boxed values and needs the same type on both sides: an int 1 does not match
            // a long 1.
            var offsets = stages.Rows.Where(stage => Equals(stage[0], row[0])).Select(stage => (X: Convert.ToInt32(stage[5], System.Globalization.CultureInfo.InvariantCulture), Y: Convert.ToInt32(stage[6], System.Globalization.CultureInfo.InvariantCulture)));
            DemoAssets.WritePicture(sourceDir, (string)row[mapColumn]!, Map(offsets));
        }

        DemoAssets.WritePicture(sourceDir, Tolvane.View.EventMap.MapManager.ExStageImagePath, DemoPicture.Png(110, 110, 230, 90, 200));
        DemoAssets.WritePicture(sourceDir, Tolvane.View.EventMap.StageDetailDialogItem.IconActPath, DemoPicture.Png(32, 32, 250, 200, 60));
    }

    // Fields and a path between the stages; each stage's ring at its offset from the map's middle, up being positive.
    private static byte[] Map(IEnumerable<(int X, int Y)> offsets)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(120, 180, 110));
        using var grid = new SKPaint { Color = new SKColor(100, 160, 95), StrokeWidth = 4, IsAntialias = true };
        for (var x = 0; x < Width; x += 128)
        {
            canvas.DrawLine(x, 0, x, Height, grid);
        }

        for (var y = 0; y < Height; y += 128)
        {
            canvas.DrawLine(0, y, Width, y, grid);
        }

        using var path = new SKPaint { Color = new SKColor(210, 190, 140), StrokeWidth = 24, IsAntialias = true, Style = SKPaintStyle.Stroke };
        using var ring = new SKPaint { Color = new SKColor(250, 240, 200), StrokeWidth = 10, IsAntialias = true, Style = SKPaintStyle.Stroke };
        // Picture rows count downwards, so Y is subtracted: offset (100, 50) lands at (1124, 718).
        var points = offsets.Select(offset => new SKPoint((Width / 2f) + offset.X, (Height / 2f) - offset.Y)).ToList();
        // Joins the stages in the order of their rows; with one stage or none there is no line.
        for (var i = 1; i < points.Count; i++)
        {
            canvas.DrawLine(points[i - 1], points[i], path);
        }

        // Drawn after the path so that the rings lie on top of it.
        foreach (var point in points)
        {
            canvas.DrawCircle(point, 80, ring);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
