using SkiaSharp;

namespace ContentBuilder.Packs;

/// <summary>Stand-in pictures of the demo content: a colour that darkens downwards, encoded as PNG.</summary>
public static class DemoPicture
{
    /// <summary>A PNG of the size whose top row has the colour and whose bottom row is black.</summary>
    public static byte[] Png(int width, int height, byte red, byte green, byte blue)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));

        // Rows are filled in the bitmap's own memory: a call a pixel (SetPixel) takes seconds on a screen-sized picture.
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < height; y++)
        {
            var shade = 1f - ((float)y / height);
            var row = pixels.Slice(y * bitmap.RowBytes, width * 4);
            ReadOnlySpan<byte> rgba = [(byte)(red * shade), (byte)(green * shade), (byte)(blue * shade), 255];
            for (var x = 0; x < row.Length; x += 4)
            {
                rgba.CopyTo(row[x..]);
            }
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A PNG of the size in one colour.</summary>
    public static byte[] Flat(int width, int height, Engine.Color colour)
    {
        var c = colour.ToColor32();
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(new SKColor(c.R, c.G, c.B, c.A));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A PNG of the size that is clear but for a border of the width in the colour.</summary>
    public static byte[] Border(int width, int height, int border, Engine.Color colour)
    {
        var c = colour.ToColor32();
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(new SKColor(c.R, c.G, c.B, c.A));
        bitmap.Erase(SKColors.Transparent, new SKRectI(border, border, width - border, height - border));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A PNG of blooms in the colour on a clear ground: <paramref name="count"/> circles in rows over the half (0 left, 1 right) of the picture's top.</summary>
    public static byte[] Blooms(int width, int height, SKColor colour, int count, int half)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var fill = new SKPaint { Color = colour, IsAntialias = true };
            var radius = width / 10f;
            for (var k = 0; k < count; k++)
            {
                var x = (half * width / 2f) + radius + ((k % 3) * radius * 1.4f);
                canvas.DrawCircle(x, radius + ((k / 3) * radius * 1.5f), radius * 0.8f, fill);
            }
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A PNG of an idol's stand-in: a figure in the colour on a clear ground, head and shoulders filling the picture.</summary>
    public static byte[] IdolPng(int width, int height, SKColor colour)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var rim = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var fill = new SKPaint { Color = colour, IsAntialias = true };
            var (head, centre) = (width * 0.22f, width / 2f);
            foreach (var (paint, grow) in new[] { (rim, 4f), (fill, 0f) })
            {
                canvas.DrawCircle(centre, height * 0.3f, head + grow, paint);
                canvas.DrawRoundRect(new SKRect((width * 0.12f) - grow, (height * 0.58f) - grow, (width * 0.88f) + grow, height + grow), width * 0.3f, width * 0.3f, paint);
            }
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
