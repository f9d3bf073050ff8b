/*
 * Renders a toast over a coloured panel in a real desktop window and judges the result by the
 * pixels of a screenshot. The host runs a fixed number of frames on a virtual clock and writes the
 * image into a temporary directory, which is deleted afterwards. Scene, panel and toast are all
 * set up before Run.
 */
using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Tests.Shared;

namespace Game.Tests.Platform.Device;

/// <summary>A toast in the real window (under Xvfb where no display is there): a dark box with its text near the bottom, over a scene's full-screen panel.</summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class ToastWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;
    private const int Frames = 10;

    private static readonly Color Panel = new(0.1f, 0.6f, 0.2f);

    private readonly string _directory = Directory.CreateTempSubdirectory("toast-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void AToastShowsItsBoxAndTextNearTheBottomOverTheScene()
    {
        Display.Require();
        var path = Path.Combine(_directory, "toast.png");
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = Frames, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = Color.Black;
            var aborted = Game.Tests.View.Scene.WindowStartUp.Prepare();
            FullScreenPanel.Add(Panel);
            Mirrane.Platform.ShowToastMessage("Saved to the album", isLong: true);
            host.Run();
            // Checked before the image, so that an exception in a callback is reported as such and
            // not as a wrong pixel.
            Assert.False(aborted(), "An engine callback threw, which the log handler turns into the end of the application.");
        }

        var shot = Screenshot.Load(path);
        // Samples 200 pixels centred on the window, x from 468 to 667, in one row that crosses the
        // toast.
        var boxRow = Enumerable.Range(Width / 2 - 100, 200).Select(x => shot.At(x, 68)).ToList();
        // The bare panel has a green value of 0.6 × 255 = 153, so green below 100 means something
        // dark lies over it.
        Assert.True(boxRow.Count(static c => c.G < 100 && c.R < 60) > 20, "the toast's dark box darkens the panel near the bottom");
        Assert.True(boxRow.Any(static c => c is { R: > 180, G: > 180, B: > 180 }), "the toast's text is drawn in its box");
        // The panel's colour in bytes, about 26, 153 and 51: the middle of the window must stay
        // uncovered.
        Screenshot.AssertNear(new Color32(26, 153, 51, 255), shot.At(Width / 2, Height / 2), tolerance: 4);
    }
}
