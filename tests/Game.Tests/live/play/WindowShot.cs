using System.Numerics;
using Engine.Rendering;

namespace Game.Tests.Live.Play;

/// <summary>Captured pixels, rows from the top as the screen capture gives them.</summary>
internal sealed record WindowShot(int Width, int Height, byte[] Rgba)
{
    /// <summary>The window as it shows now.</summary>
    public static WindowShot Take()
    {
        using var texture = ScreenCapture.CaptureScreenshotAsTexture();
        return new WindowShot(texture.Width, texture.Height, texture.Pixels.ToArray());
    }

    /// <summary>How many pixels of the square of <paramref name="radius"/> around a screen point (origin bottom left) pass the test.</summary>
    public int Count(Vector2 centre, int radius, Func<(byte R, byte G, byte B), bool> test) => Count(centre, radius, radius, test);

    /// <summary>How many pixels of the rectangle of half-sizes <paramref name="halfWidth"/> and <paramref name="halfHeight"/> around a screen point (origin bottom left) pass the test.</summary>
    public int Count(Vector2 centre, int halfWidth, int halfHeight, Func<(byte R, byte G, byte B), bool> test)
    {
        var count = 0;
        for (var x = (int)centre.X - halfWidth; x <= (int)centre.X + halfWidth; x++)
        {
            for (var y = (int)centre.Y - halfHeight; y <= (int)centre.Y + halfHeight; y++)
            {
                if (x >= 0 && x < Width && y >= 0 && y < Height && test(Pixel(x, Height - 1 - y)))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>The mean of the channels over the square of <paramref name="radius"/> around a screen point.</summary>
    public double Brightness(Vector2 centre, int radius)
    {
        var (sum, count) = (0.0, 0);
        for (var x = (int)centre.X - radius; x <= (int)centre.X + radius; x++)
        {
            for (var y = (int)centre.Y - radius; y <= (int)centre.Y + radius; y++)
            {
                var (r, g, b) = Pixel(x, Height - 1 - y);
                sum += (r + g + b) / 3.0;
                count++;
            }
        }

        return sum / count;
    }

    /// <summary>The mean colour, 0 to 1 a channel, over the rectangle of half-sizes <paramref name="halfWidth"/> and <paramref name="halfHeight"/> (a square when none) around a screen point.</summary>
    public Vector3 Mean(Vector2 centre, int halfWidth, int? halfHeight = null)
    {
        var (sum, count) = (Vector3.Zero, 0);
        for (var x = (int)centre.X - halfWidth; x <= (int)centre.X + halfWidth; x++)
        {
            for (var y = (int)centre.Y - (halfHeight ?? halfWidth); y <= (int)centre.Y + (halfHeight ?? halfWidth); y++)
            {
                if (x >= 0 && x < Width && y >= 0 && y < Height)
                {
                    var (r, g, b) = Pixel(x, Height - 1 - y);
                    sum += new Vector3(r, g, b);
                    count++;
                }
            }
        }

        return count == 0 ? Vector3.Zero : sum / (255f * count);
    }

    private (byte R, byte G, byte B) Pixel(int x, int row)
    {
        var at = ((row * Width) + x) * 4;
        return (Rgba[at], Rgba[at + 1], Rgba[at + 2]);
    }
}
