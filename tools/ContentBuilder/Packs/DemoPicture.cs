using SkiaSharp;

namespace ContentBuilder.Packs;

/// <summary>Stand-in pictures of the demo content: a colour that darkens downwards, encoded as PNG.</summary>
public static class DemoPicture
{
    /// <summary>A PNG of the size whose top row has the colour and whose bottom row is black.</summary>
    public static byte[] Png(int width, int height, byte red, byte green, byte blue)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < height; y++)
        {
            var shade = 1f - ((float)y / height);
            for (var x = 0; x < width; x++)
            {
                bitmap.SetPixel(x, y, new SKColor((byte)(red * shade), (byte)(green * shade), (byte)(blue * shade)));
            }
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
