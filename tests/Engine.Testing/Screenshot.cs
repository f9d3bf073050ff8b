/*
 * Reads an image file through Raylib into a managed array of colours, so tests can look at pixels
 * after the native image has been released. Load is the way to get an instance, since the
 * constructor is private; At then picks single pixels. AssertNear stands apart from the instance
 * and compares two colours.
 */
using Raylib_cs;

namespace Engine.Testing;

/// <summary>A PNG file read back into pixels, with the engine's bottom-left origin.</summary>
public sealed class Screenshot
{
    /// <summary>
    /// Rows stay top first, as loaded; At flips y, so with Height 4, y = 0 reads row 3.
    /// </summary>
    private readonly Color32[] _pixels;

    private Screenshot(int width, int height, Color32[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static unsafe Screenshot Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"'{path}' is not a readable image.");
            // The span length and the i * 4 offsets below rely on four bytes per pixel.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            var pixels = new Color32[image.Width * image.Height];
            for (var i = 0; i < pixels.Length; i++)
            {
                pixels[i] = new Color32(bytes[i * 4], bytes[(i * 4) + 1], bytes[(i * 4) + 2], bytes[(i * 4) + 3]);
            }

            return new Screenshot(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The pixel at (x, y) counted from the bottom left.</summary>
    public Color32 At(int x, int y) => _pixels[((Height - 1 - y) * Width) + x];

    /// <summary>
    /// Alpha is not compared, and a difference equal to the tolerance still passes.
    /// </summary>
    public static void AssertNear(Color32 expected, Color32 actual, int tolerance = 3)
    {
        var near = Math.Abs(expected.R - actual.R) <= tolerance
            && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(near, $"Expected a colour near {expected}, found {actual}.");
    }
}
