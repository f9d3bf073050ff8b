using SkiaSharp;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>Draws the play screen's own pictures (the backdrop, the pause icon, the overlay banners) as PNG images.</summary>
internal static class StageArt
{
    /// <summary>The backdrop: a dark stage fading to a lit floor, with a faint arc of footlights.</summary>
    public static byte[] Backdrop(int width, int height) => Draw(width, height, canvas =>
    {
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(0, height), [new SKColor(16, 12, 38), new SKColor(44, 30, 82), new SKColor(92, 58, 120)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, width, height, sky);
        }

        using var light = new SKPaint { Color = new SKColor(255, 236, 190, 70), IsAntialias = true };
        for (var i = 0; i < 9; i++)
        {
            var x = width * (0.1f + (0.1f * i));
            canvas.DrawCircle(x, height * 0.12f, height * 0.025f, light);
        }
    });

    /// <summary>A wash of white light fading downwards and to both sides, tinted by its renderer.</summary>
    public static byte[] StageWash(int width, int height) => Draw(width, height, canvas =>
    {
        using var wash = new SKPaint { IsAntialias = true };
        wash.Shader = SKShader.CreateRadialGradient(new SKPoint(width / 2f, 0), width / 2f, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, width, height, wash);
    });

    /// <summary>The pause icon: two bars on a round plate.</summary>
    public static byte[] PauseIcon(int size) => Draw(size, size, canvas =>
    {
        var centre = size / 2f;
        using var plate = new SKPaint { Color = new SKColor(20, 16, 40, 200), IsAntialias = true };
        canvas.DrawCircle(centre, centre, centre - 2f, plate);
        using var bar = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRoundRect(centre - (size * 0.2f), size * 0.28f, size * 0.13f, size * 0.44f, 3f, 3f, bar);
        canvas.DrawRoundRect(centre + (size * 0.07f), size * 0.28f, size * 0.13f, size * 0.44f, 3f, 3f, bar);
    });

    /// <summary>A banner across the screen in the colour, with a light rim: the overlay presentations' picture.</summary>
    public static byte[] Banner(int width, int height, SKColor colour) => Draw(width, height, canvas =>
    {
        using var rim = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRoundRect(0, 0, width, height, height / 2f, height / 2f, rim);
        using var fill = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawRoundRect(6, 6, width - 12, height - 12, (height / 2f) - 6, (height / 2f) - 6, fill);
    });

    /// <summary>The automatic-mode label: a rounded plate with the fast-forward mark.</summary>
    public static byte[] AutoModeLabel(int width, int height) => Draw(width, height, canvas =>
    {
        using var plate = new SKPaint { Color = new SKColor(20, 16, 40, 200), IsAntialias = true };
        canvas.DrawRoundRect(0, 0, width, height, height / 2f, height / 2f, plate);
        using var mark = new SKPaint { Color = new SKColor(120, 230, 255), IsAntialias = true };
        var side = height * 0.5f;
        var left = (width / 2f) - side;
        SKPoint[] triangles =
        [
            new(left, (height - side) / 2f), new(left + side, height / 2f), new(left, (height + side) / 2f),
            new(left + side, (height - side) / 2f), new(left + (2f * side), height / 2f), new(left + side, (height + side) / 2f),
        ];
        canvas.DrawVertices(SKVertexMode.Triangles, triangles, null, null, mark);
    });

    /// <summary>A digit of the countdown in seven bold segments, white with a dark rim.</summary>
    public static byte[] Digit(int digit, int width, int height) => Draw(width, height, canvas =>
    {
        // Segments a to g, lit per digit.
        ReadOnlySpan<string> lit = ["abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg"];
        var t = width * 0.18f;
        var (l, r, top, mid, bottom) = (t, width - t, t, height / 2f, height - t);
        using var rim = new SKPaint { Color = new SKColor(20, 16, 40), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = t + 6f, StrokeCap = SKStrokeCap.Round };
        using var face = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = t, StrokeCap = SKStrokeCap.Round };
        foreach (var paint in (ReadOnlySpan<SKPaint>)[rim, face])
        {
            foreach (var segment in lit[digit])
            {
                var (x0, y0, x1, y1) = segment switch
                {
                    'a' => (l, top, r, top),
                    'b' => (r, top, r, mid),
                    'c' => (r, mid, r, bottom),
                    'd' => (l, bottom, r, bottom),
                    'e' => (l, mid, l, bottom),
                    'f' => (l, top, l, mid),
                    _ => (l, mid, r, mid),
                };
                canvas.DrawLine(x0, y0, x1, y1, paint);
            }
        }
    });

    /// <summary>An image of the size painted by <paramref name="paint"/> on a transparent ground, as PNG.</summary>
    internal static byte[] Draw(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
