using System.Numerics;
using SkiaSharp;

namespace ContentBuilder.Idols;

/// <summary>The demo idols' texture: a grid of flat colours, the idol's theme among them, that each drawable samples one cell of.</summary>
public static class DemoIdolPalette
{
    public const int Theme = 0;
    public const int Hair = 1;
    public const int Skin = 2;
    public const int White = 3;
    public const int Pupil = 4;
    public const int Mouth = 5;
    public const int Blush = 6;
    public const int Glow = 7;
    public const int Shadow = 8;
    public const int Brow = 9;

    /// <summary>The texture's edge in pixels.</summary>
    public const int Size = 64;

    private const int CellsASide = 8;
    private const int CellSize = Size / CellsASide;

    /// <summary>The texture coordinate of a cell's centre, origin at the picture's top left.</summary>
    public static Vector2 Uv(int cell) => new(((cell % CellsASide) + 0.5f) / CellsASide, ((cell / CellsASide) + 0.5f) / CellsASide);

    /// <summary>The colour of a cell for an idol of the theme colour.</summary>
    public static SKColor Colour(int cell, SKColor theme) => cell switch
    {
        Theme => theme,
        Hair => Mix(theme, SKColors.Black, 0.35f),
        Skin => new SKColor(252, 226, 206),
        White => SKColors.White,
        Pupil => new SKColor(40, 30, 60),
        Mouth => new SKColor(150, 40, 60),
        Blush => new SKColor(246, 140, 160),
        Glow => Mix(theme, SKColors.White, 0.5f),
        Shadow => new SKColor(150, 150, 160),
        Brow => Mix(theme, SKColors.Black, 0.6f),
        _ => SKColors.Transparent,
    };

    /// <summary>The texture as PNG.</summary>
    public static byte[] Png(SKColor theme)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                bitmap.SetPixel(x, y, Colour(((y / CellSize) * CellsASide) + (x / CellSize), theme));
            }
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + ((b.Red - a.Red) * t)),
        (byte)(a.Green + ((b.Green - a.Green) * t)),
        (byte)(a.Blue + ((b.Blue - a.Blue) * t)));
}
