using SkiaSharp;
using Tests.Shared;

namespace Game.Tests.Desktop;

/// <summary>Keeps window screenshots as PNG files beside the test binaries, for a person to look at after a run, and counts their colours and coloured pixels.</summary>
internal static class WindowShots
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "window-shots");

    // How far apart a pixel's strongest and weakest channels lie for it to count as coloured.
    private const int ColourfulSpread = 60;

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

    /// <summary>The pixels of the rectangle that are plainly coloured (their strongest and weakest channels far apart), where greys and white count none.</summary>
    public static int Colourful(Screenshot shot, Engine.Rect area)
    {
        var count = 0;
        for (var y = Math.Max(0, (int)area.Y); y < Math.Min(shot.Height, (int)area.YMax); y++)
        {
            for (var x = Math.Max(0, (int)area.X); x < Math.Min(shot.Width, (int)area.XMax); x++)
            {
                var pixel = shot.At(x, y);
                count += Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) - Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) > ColourfulSpread ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>The screen rectangle around the drawn parts of an idol popup's model, seen through the popup's idol camera.</summary>
    public static Engine.Rect IdolArea(Tolvane.View.Common.Dialog.InfoTriggerCommonLive2DDialogItemBase popup)
    {
        var camera = popup.SceneObject.FindChild(Tolvane.View.Common.Dialog.InfoTriggerCommonLive2DDialogItemBase.CameraHierarchy)!.GetComponent<Engine.Rendering.Camera>()!;
        var bounds = popup.IdolModel!.SceneObject.GetComponentsInChildren<Engine.Rendering.MeshRenderer>().Select(renderer => renderer.Bounds).ToList();
        var low = camera.WorldToScreenPoint(new System.Numerics.Vector3(bounds.Min(bound => bound.Min.X), bounds.Min(bound => bound.Min.Y), 0f));
        var high = camera.WorldToScreenPoint(new System.Numerics.Vector3(bounds.Max(bound => bound.Max.X), bounds.Max(bound => bound.Max.Y), 0f));
        return new Engine.Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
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
