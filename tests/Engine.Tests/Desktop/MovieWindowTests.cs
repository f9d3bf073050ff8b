using ContentBuilder.Sound;
using Engine.Audio;
using Engine.Desktop;
using Engine.Rendering;
using Engine.UI;
using System.Numerics;
using Tests.Shared;

namespace Engine.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class MovieWindowTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("movie-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    /// <summary>The demo movie fills a 320x180 window through a raw image; after 45 frames it has moved on and sounds.</summary>
    [SkippableFact]
    public void TheDemoMoviePlaysWithItsSoundInTheWindow()
    {
        Display.Require();
        var moviePath = DemoMovie.Write(_directory);
        var shotPath = Path.Combine(_directory, "movie.png");
        MoviePlayer player;
        (int Frame, MovieStatus Status, PlayerStatus? Sound) seen;
        // The real clock: the movie's frames are decoded on workers, which keep up with the window's frames in real time.
        using (var host = new DesktopHost(new DesktopHostOptions { Width = DemoMovie.Width, Height = DemoMovie.Height, FrameLimit = 45, ScreenshotPath = shotPath, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = Color.Black;
            AudioEngine.GetManagerObject().AddComponent<AudioRuntime>();
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var screen = UiRect.Child(canvas, "Movie", Vector2.Zero, new Vector2(DemoMovie.Width, DemoMovie.Height));
            var renderer = screen.AddComponent<MovieRenderer>();
            renderer.TargetGraphic = screen.AddComponent<RawImage>();
            player = renderer.Player;
            player.SoundCategory = "ALL_MOVIE";
            player.SetFile(moviePath);
            player.Start();
            host.Run();
            seen = (player.FrameIndex, player.Status, player.AudioPlayer?.Status);
        }

        Assert.Equal(MovieStatus.Playing, seen.Status);
        Assert.Equal(PlayerStatus.Playing, seen.Sound);
        Assert.InRange(seen.Frame, 1, DemoMovie.FrameCount - 1);

        // Below the sliding bar every frame is one colour, which tells how far the movie got.
        var pixel = Screenshot.Load(shotPath).At(10, 10);
        var shown = Enumerable.Range(1, DemoMovie.FrameCount - 1)
            .Select(frame => (Frame: frame, Color: SynthesizedMovie.FrameColor(frame)))
            .MinBy(candidate => Math.Abs(candidate.Color.R - pixel.R) + Math.Abs(candidate.Color.G - pixel.G) + Math.Abs(candidate.Color.B - pixel.B));
        Screenshot.AssertNear(new Color32(shown.Color.R, shown.Color.G, shown.Color.B), pixel, tolerance: 8);
        Assert.InRange(shown.Frame, seen.Frame - 2, seen.Frame);
    }
}
