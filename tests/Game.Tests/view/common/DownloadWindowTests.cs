using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Tests.Shared;
using Tolvane.View.Common;
using Color = Engine.Color;
using Status = Tolvane.Loader.PackageManager.DownloadPackageOperation.Status;

namespace Game.Tests.View.Common;

/// <summary>The download panel in the real window (under Xvfb where no display is there): its gauge follows a download's progress frame by frame.</summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class DownloadWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;

    // The bar's middle row and its ends on the 1136 x 640 reference.
    private const int BarRow = 70;
    private const int BarLeft = 168;
    private const int BarWidth = 800;

    private readonly string _directory = Directory.CreateTempSubdirectory("download-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void TheGaugeGrowsAcrossTheBarAsTheDownloadGoesOn()
    {
        var early = FilledWidth(Shoot(10));
        var later = FilledWidth(Shoot(40));

        // Ten frames at a hundredth each: 16.7 %; forty: 42.8 %, the gauge easing a little behind.
        Assert.InRange(early, BarWidth * 0.10, BarWidth * 0.18);
        Assert.InRange(later, BarWidth * 0.38, BarWidth * 0.44);
    }

    private static int FilledWidth(Screenshot image) =>
        Enumerable.Range(BarLeft, BarWidth).Count(x => image.At(x, BarRow) is { R: > 220, G: > 110 and < 170, B: > 160 and < 220 });

    private Screenshot Shoot(int frames)
    {
        Display.Require();
        var path = Path.Combine(_directory, $"download-{frames}.png");
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = frames, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = Color.Black;
            var panel = Download.Show(Download.Type.Title);
            panel.SceneObject.AddComponent<Feeder>().Panel = panel;
            host.Run();
            Download.Hide();
        }

        return Screenshot.Load(path);
    }

    /// <summary>Stands for the waiting code: a downloader a hundredth further each frame, fed to the panel.</summary>
    private sealed class Feeder : Component
    {
        private readonly Download.ProgressObject _progress = new();
        private int _frame;

        public Download? Panel { get; set; }

        protected override void Update()
        {
            _frame++;
            _progress.Update(Status.DownloaderRun, _frame * 0.01f, Time.DeltaTime);
            Panel?.SetProgress(_progress);
        }
    }
}
