using SkiaSharp;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>Draws the play field's sprites (notes, buttons, hit effects) as PNG images.</summary>
/// <remarks>Every image is square, drawn on a transparent ground with a dark outline so it reads on any stage.</remarks>
internal static class PlayFieldArt
{
    /// <summary>The side of every image, in pixels.</summary>
    public const int Size = 128;

    private const float Centre = Size / 2f;
    private static readonly SKColor Outline = new(30, 24, 44, 235);
    private static readonly SKColor Rim = SKColors.White;

    /// <summary>The shapes of the four note designs.</summary>
    public enum Shape
    {
        Round,
        Ring,
        Square,
        Lozenge,
    }

    /// <summary>A note body of the shape, filled with the colour; a tail is hollow.</summary>
    public static byte[] Note(Shape shape, SKColor fill, bool hollow) => Draw(canvas =>
    {
        Fill(canvas, shape, 58f, Outline);
        Fill(canvas, shape, 52f, Rim);
        Fill(canvas, shape, 44f, fill);
        if (shape == Shape.Ring || hollow)
        {
            Fill(canvas, shape, hollow ? 24f : 18f, Rim);
        }
    });

    /// <summary>A slide icon: a white chevron pointing right, or up for a centre icon.</summary>
    public static byte[] Chevron(bool up) => Draw(canvas =>
    {
        using var paint = new SKPaint { Color = Rim, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12f, StrokeCap = SKStrokeCap.Round };
        canvas.Translate(Centre, Centre);
        canvas.RotateDegrees(up ? -90f : 0f);
        canvas.DrawLine(-12f, -22f, 12f, 0f, paint);
        canvas.DrawLine(12f, 0f, -12f, 22f, paint);
    });

    /// <summary>The small white dot in a note's middle.</summary>
    public static byte[] CentreDot() => Draw(canvas => Fill(canvas, Shape.Round, 16f, new SKColor(255, 255, 255, 230)));

    /// <summary>A button: a white ring with a dark outline around a translucent face.</summary>
    public static byte[] Button(Shape shape) => Draw(canvas =>
    {
        Fill(canvas, shape, 60f, Outline);
        Fill(canvas, shape, 55f, Rim);
        Fill(canvas, shape, 45f, new SKColor(40, 34, 64, 150));
        Fill(canvas, shape, 14f, new SKColor(255, 255, 255, 200));
    });

    /// <summary>A soft white ring, tinted by its renderer: the burst of a hit.</summary>
    public static byte[] Burst() => Draw(canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14f, Color = SKColors.White };
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        canvas.DrawCircle(Centre, Centre, 48f, paint);
    });

    /// <summary>A filled soft glow, tinted by its renderer: a held note.</summary>
    public static byte[] Glow() => Draw(canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(Centre, Centre), 60f, [SKColors.White, new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(Centre, Centre, 60f, paint);
    });

    /// <summary>A plus sign: the mark of a healing note's hit.</summary>
    public static byte[] Plus() => Draw(canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 18f, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(Centre, Centre - 34f, Centre, Centre + 34f, paint);
        canvas.DrawLine(Centre - 34f, Centre, Centre + 34f, Centre, paint);
    });

    /// <summary>A diamond: the mark of a score-up note's hit.</summary>
    public static byte[] Diamond() => Draw(canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.Translate(Centre, Centre);
        canvas.RotateDegrees(45f);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(-30f, -30f, 30f, 30f), 6f), paint);
    });

    // Each layer replaces what lies under it, so a translucent face shows the stage, not the rim drawn beneath.
    private static void Fill(SKCanvas canvas, Shape shape, float radius, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, BlendMode = SKBlendMode.Src };
        switch (shape)
        {
            case Shape.Square:
                canvas.DrawRoundRect(new SKRoundRect(new SKRect(Centre - radius, Centre - radius, Centre + radius, Centre + radius), radius * 0.35f), paint);
                break;
            case Shape.Lozenge:
                canvas.DrawOval(Centre, Centre, radius, radius * 0.62f, paint);
                break;
            default:
                canvas.DrawCircle(Centre, Centre, radius, paint);
                break;
        }
    }

    private static byte[] Draw(Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
