using ContentBuilder.Sound;
using Engine;
using Engine.Audio;
using Engine.Desktop;
using Engine.Rendering;
using Game.Tests.Core.Loader;
using Tests.Shared;
using Tolvane;
using Tolvane.Loader;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using EngineColor = Engine.Color;

namespace Game.Tests.View.Dialog;

/// <summary>The full-screen movie dialog in the real window (under Xvfb where no display is there), its movie playing with sound over the black backdrop.</summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class PlayMovieFullScreenDialogWindowTests : IDisposable
{
    // An exact 16:9 window, on which the fitted movie keeps the reference width.
    private const int Width = 1280;
    private const int Height = 720;

    // A wide movie, so that fitted to the screen's width it leaves the backdrop above and below it.
    private const int MovieWidth = 128;
    private const int MovieHeight = 36;
    private const int FrameRate = 24;
    // Five seconds: every frame keeps a colour of its own.
    private const int FrameCount = 120;
    private const string Pack = "mvwin";
    private const string BackgroundPack = "bgwin";

    private readonly string _directory = Directory.CreateTempSubdirectory("movie-dialog-window-").FullName;

    public void Dispose()
    {
        Directory.Delete(_directory, recursive: true);
    }

    [SkippableFact]
    public void TheMoviePlaysWithItsSoundAcrossTheScreenWidthOverTheBlackBackdrop()
    {
        Display.Require();
        WindowCapture capture;
        var closes = 0;
        (int Before, int After, PlayerStatus? Sound, Rect Fitted) seen = default;
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = 900, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = EngineColor.White;
            var aborted = Scene.WindowStartUp.Prepare();
            AudioEngine.GetManagerObject().AddComponent<AudioRuntime>();
            var background = DialogPacks.Background();
            new TestAssetDatabase().Movie("window", Pack).Asset(DialogPacks.BackgroundPath, BackgroundPack, 0, background.Length, DialogPacks.BackgroundKey1, DialogPacks.BackgroundKey2).Open(PathResolver.BasePath);
            DialogPacks.Write(BackgroundPack, background);
            DialogPacks.Write(Pack, SynthesizedMovie.Encode(MovieWidth, MovieHeight, FrameRate, FrameCount));
            FullScreenDialog.Open(AssetPath.PlayMovieFullScreenDialogItemPath, PlayMovieFullScreenDialogItem.CreateParameter("Movie/window.usm", () => closes++));
            capture = WindowCapture.When(
                () => Item()?.MovieController?.Player is { Status: MovieStatus.Playing, FrameIndex: > 0 } && Item()!.BackgroundObject is { ActiveSelf: true },
                () => $"dialog {DialogDriver.TopDialog?.State} movie {Item()?.MovieController?.Player.Status} at {Item()?.MovieController?.Player.FrameIndex} backdrop {Item()?.BackgroundObject?.ActiveSelf}");
            capture.Noting = () => seen = (Player().FrameIndex, 0, null, ((Engine.UI.RectTransform)Item()!.MovieController!.Transform).Rect);
            capture.Taken = () => seen = seen with { After = Player().FrameIndex, Sound = Player().AudioPlayer?.Status };
            host.Run();
            Assert.False(aborted(), "An engine callback threw, which the log handler turns into the end of the application.");
            Wendrel.AssetMasterData.Close();
        }

        Assert.True(capture.Shot is not null, $"the movie did not play within the frames: {capture.Diagnosis}");
        Assert.Equal((PlayerStatus.Playing, 0), (seen.Sound, closes));
        var shot = capture.Shot!;

        // The fitted picture: a little over the reference width on the game area of 1136:640, in the movie's 32:9 shape,
        // across the middle of the screen.
        Assert.InRange(seen.Fitted.Width, Tolvane.Extends.AspectUtility.A169.X, Tolvane.Extends.AspectUtility.A169.X * 1.02f);
        Assert.Equal(seen.Fitted.Width * MovieHeight / MovieWidth, seen.Fitted.Height, 1);
        var pictureHeight = (int)(seen.Fitted.Height * Height / Tolvane.Extends.AspectUtility.A169.Y);
        var (bottom, top) = ((Height - pictureHeight) / 2, (Height + pictureHeight) / 2);

        // Below the sliding bar the picture is one colour, that of a frame the movie showed around the capture.
        var pixel = shot.At(Width / 2, bottom + 12);
        var shown = Enumerable.Range(0, FrameCount)
            .MinBy(frame => Distance(SynthesizedMovie.FrameColor(frame), pixel));
        Assert.True(Distance(SynthesizedMovie.FrameColor(shown), pixel) <= 12, $"a movie frame's colour ({pixel})");
        Assert.InRange(shown, seen.Before - 2, seen.After);
        Assert.Equal(pixel, shot.At(12, bottom + 12));
        Assert.Equal(pixel, shot.At(Width - 12, top - 12));

        // The white bar slides along the middle: a sixteenth of the picture's width, its first frames a little off the left edge.
        var bar = Enumerable.Range(0, Width).Count(x => shot.At(x, Height / 2) is { R: > 230, G: > 230, B: > 230 });
        var barWidth = seen.Fitted.Width / 16f * Height / Tolvane.Extends.AspectUtility.A169.Y;
        Assert.InRange((float)bar, barWidth - 10f, barWidth + 3f);

        // Above and below the picture the content's black backdrop hides the white scene.
        foreach (var y in new[] { 20, bottom - 12, top + 12, Height - 20 })
        {
            Screenshot.AssertNear(new Color32(0, 0, 0, 255), shot.At(Width / 2, y), tolerance: 4);
        }
    }

    private static int Distance((byte R, byte G, byte B) color, Color32 pixel) =>
        Math.Abs(color.R - pixel.R) + Math.Abs(color.G - pixel.G) + Math.Abs(color.B - pixel.B);

    private static PlayMovieFullScreenDialogItem? Item() => (DialogDriver.TopDialog as FullScreenDialog)?.ItemBase as PlayMovieFullScreenDialogItem;

    private static MoviePlayer Player() => Item()!.MovieController!.Player;
}
