using Engine;
using Engine.Rendering;

namespace Tests.Shared;

/// <summary>A PNG file read back into pixels, with the engine's bottom-left origin.</summary>
internal sealed class Screenshot
{
    private readonly Color32[] _pixels;

    private Screenshot(int width, int height, Color32[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static Screenshot Load(string path)
    {
        using var texture = ImageDecoder.Decode(File.ReadAllBytes(path), path);
        return From(texture);
    }

    /// <summary>What the window shows now; taken in a late update, after the frame's drawing.</summary>
    public static Screenshot Take()
    {
        using var texture = ScreenCapture.CaptureScreenshotAsTexture();
        return From(texture);
    }

    private static Screenshot From(Texture2D texture)
    {
        var bytes = texture.Pixels;
        var pixels = new Color32[texture.Width * texture.Height];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = new Color32(bytes[i * 4], bytes[(i * 4) + 1], bytes[(i * 4) + 2], bytes[(i * 4) + 3]);
        }

        return new Screenshot(texture.Width, texture.Height, pixels);
    }

    /// <summary>The pixel at (x, y) counted from the bottom left.</summary>
    public Color32 At(int x, int y) => _pixels[((Height - 1 - y) * Width) + x];

    public static void AssertNear(Color32 expected, Color32 actual, int tolerance = 3)
    {
        var near = Math.Abs(expected.R - actual.R) <= tolerance
            && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(near, $"Expected a colour near {expected}, found {actual}.");
    }
}
