using SkiaSharp;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>Draws the HUD's pictures: digit strips, words, bars and markers, as PNG images.</summary>
/// <remarks>
/// Digits and words are drawn once here with the engine's bundled faces (Noto Sans for Latin, Droid Sans Fallback for
/// Japanese and Chinese), so the live lays out no text: every glyph a frame shows is a sprite.
/// </remarks>
internal static class HudArt
{
    /// <summary>The characters of a digit strip, one cell each: the ten digits and the padding zero.</summary>
    public const int DigitCells = 11;

    private static readonly Lazy<SKTypeface> Latin = new(() => Face("NotoSans-Regular.ttf"));
    private static readonly Lazy<SKTypeface> Cjk = new(() => Face("DroidSansFallbackFull.ttf"));
    private static readonly SKColor Ink = new(24, 16, 40, 255);

    /// <summary>A strip of <see cref="DigitCells"/> cells of <paramref name="cellWidth"/> by <paramref name="height"/>: 0 to 9 in the colour, then a dimmed 0.</summary>
    public static byte[] DigitStrip(int cellWidth, int height, SKColor colour) => Draw(cellWidth * DigitCells, height, canvas =>
    {
        for (var i = 0; i < DigitCells; i++)
        {
            var glyph = i < 10 ? (char)('0' + i) : '0';
            Text(canvas, glyph.ToString(), (cellWidth * i) + (cellWidth / 2f), height, i < 10 ? colour : colour.WithAlpha(110));
        }
    });

    /// <summary>How wide a word of <paramref name="height"/> pixels is drawn.</summary>
    public static int WordWidth(string word, int height)
    {
        using var font = Font(word, height);
        return (int)MathF.Ceiling(font.MeasureText(word)) + (height / 2);
    }

    /// <summary>A word in the colour with a dark outline, centred on an image <see cref="WordWidth"/> wide.</summary>
    public static byte[] Word(string word, int height, SKColor colour)
    {
        var width = WordWidth(word, height);
        return Draw(width, height, canvas => Text(canvas, word, width / 2f, height, colour));
    }

    /// <summary>A rounded bar of the colour with a light rim: the frame or the fill of a gauge.</summary>
    public static byte[] Bar(int width, int height, SKColor fill, SKColor rim) => Draw(width, height, canvas =>
    {
        var radius = height / 2f;
        using var outer = new SKPaint { Color = rim, IsAntialias = true };
        canvas.DrawRoundRect(0, 0, width, height, radius, radius, outer);
        using var inner = new SKPaint { Color = fill, IsAntialias = true };
        canvas.DrawRoundRect(3, 3, width - 6, height - 6, radius - 3, radius - 3, inner);
    });

    /// <summary>A plain white square, tinted by its renderer.</summary>
    public static byte[] White(int size) => Draw(size, size, canvas => canvas.Clear(SKColors.White));

    /// <summary>A soft white glow, tinted by its renderer: the flash of a rank-up or a heal.</summary>
    public static byte[] Flash(int width, int height) => Draw(width, height, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(width / 2f, height / 2f), width / 2f, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawOval(width / 2f, height / 2f, width / 2f, height / 2f, paint);
    });

    private static void Text(SKCanvas canvas, string text, float centreX, int height, SKColor colour)
    {
        using var font = Font(text, height);
        var baseline = (height / 2f) - ((font.Metrics.Ascent + font.Metrics.Descent) / 2f);
        using var outline = new SKPaint { Color = Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = height / 7f, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawText(text, centreX, baseline, SKTextAlign.Center, font, outline);
        using var fill = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawText(text, centreX, baseline, SKTextAlign.Center, font, fill);
    }

    private static SKFont Font(string text, int height) =>
        new(text.Any(c => c >= '\u2E80') ? Cjk.Value : Latin.Value, height * 0.78f) { Embolden = true, Edging = SKFontEdging.Antialias };

    private static SKTypeface Face(string file)
    {
        using var stream = typeof(Engine.Rendering.Sprite).Assembly.GetManifestResourceStream("Engine.Fonts." + file)
            ?? throw new InvalidOperationException($"The engine carries no face '{file}'.");
        return SKTypeface.FromStream(stream) ?? throw new InvalidOperationException($"The face '{file}' could not be read.");
    }

    private static byte[] Draw(int width, int height, Action<SKCanvas> paint) => StageArt.Draw(width, height, paint);
}
