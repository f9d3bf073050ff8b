using SkiaSharp;
using Tests.Shared;

namespace Game.Tests.Desktop;

/// <summary>Keeps window screenshots as PNG files beside the test binaries, for a person to look at after a run, and counts their colours.</summary>
internal static class WindowShots
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "window-shots");

    /// <summary>The distinct colours of every <paramref name="step"/>-th pixel of every <paramref name="step"/>-th row.</summary>
    public static int Colours(Screenshot shot, int step = 1)
    {
        var seen = new HashSet<Engine.Color32>();
        for (var y = 0; y < shot.Height; y += step)
        {
            for (var x = 0; x < shot.Width; x += step)
            {
                seen.Add(shot.At(x, y));
            }
        }

        return seen.Count;
    }

    /// <summary>Writes the shot as "name.png", top row first as image files have it.</summary>
    public static void Save(Screenshot shot, string name)
    {
        using var bitmap = new SKBitmap(shot.Width, shot.Height);
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                var pixel = shot.At(x, shot.Height - 1 - y);
                bitmap.SetPixel(x, y, new SKColor(pixel.R, pixel.G, pixel.B, pixel.A));
            }
        }

        Directory.CreateDirectory(Folder);
        using var file = File.Create(Path.Combine(Folder, name + ".png"));
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
