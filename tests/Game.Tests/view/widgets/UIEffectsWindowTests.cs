using System.Numerics;
using ContentBuilder.BuiltIn.Common;
using ContentBuilder.Sound;
using Engine;
using Engine.Audio;
using Engine.Desktop;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.View.Widgets.Effect;
using Tests.Shared;
using Tolvane.View.Common.Effect;
using Tolvane.View.Common.Movie;
using EngineColor = Engine.Color;

namespace Game.Tests.View.Widgets;

/// <summary>The effect dialog over a scene, and a frame of the UI's demo movie, in the real window (under Xvfb where no display is there).</summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class UIEffectsWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;

    private readonly string _directory = Directory.CreateTempSubdirectory("ui-effects-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    /// <summary>A white scene; the dialog darkens it to the backdrop's 0.6 black and shows its red square in the middle.</summary>
    [SkippableFact]
    public void TheEffectDialogDarkensTheSceneAndShowsItsEffectOverIt()
    {
        Display.Require();
        BuiltInTemplates.Register(new UIEffectsFamily());
        var path = Path.Combine(_directory, "effect.png");
        var log = new List<string>();
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = 60, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = EngineColor.Black;
            Tolvane.Scheduler.Instance.EnsureCreation();
            WhiteScene();
            UISimpleEffectDialog.SuspendOrOpen<TestEffectContent>(TestEffectContent.Bag(log, ("BackgroundFadeOutDuration", 0.3f)), null);
            host.Run();
        }

        var shot = Screenshot.Load(path);
        Assert.Equal(["setup", "start"], log);

        // The square's red in the middle; the scene's white, darkened to 40 %, well away from it.
        Screenshot.AssertNear(new Color32(255, 0, 0, 255), shot.At(Width / 2, Height / 2), tolerance: 12);
        Screenshot.AssertNear(new Color32(102, 102, 102, 255), shot.At(60, 60), tolerance: 16);
    }

    /// <summary>The UI demo movie in a raw image filling the window: the colour below its sliding bar tells the frame it reached.</summary>
    [SkippableFact]
    public void AFrameOfTheUiMovieShowsInItsGraphic()
    {
        Display.Require();
        var moviePath = DemoMovie.WriteUi(_directory);
        var shotPath = Path.Combine(_directory, "movie.png");
        (int Frame, MovieStatus Status, string Category) seen;
        using (var host = new DesktopHost(new DesktopHostOptions { Width = DemoMovie.UiWidth, Height = DemoMovie.UiHeight, FrameLimit = 30, ScreenshotPath = shotPath, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = EngineColor.Black;
            AudioEngine.GetManagerObject().AddComponent<AudioRuntime>();
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var screen = UiRect.Child(canvas, "Movie", Vector2.Zero, new Vector2(DemoMovie.UiWidth, DemoMovie.UiHeight));
            var image = screen.AddComponent<RawImage>();
            var controller = screen.AddComponent<TolvaneManaMovieControllerForUI>();
            controller.TargetGraphic = image;
            controller.Player.SetFile(moviePath);
            controller.PlayWithTolvaneSound();
            host.Run();
            seen = (controller.Player.FrameIndex, controller.Player.Status, controller.Player.SoundCategory);
        }

        Assert.Equal((MovieStatus.Playing, TolvaneManaMovieControllerForUI.SoundCategoryName), (seen.Status, seen.Category));
        Assert.InRange(seen.Frame, 1, DemoMovie.UiFrameCount - 1);
        var pixel = Screenshot.Load(shotPath).At(10, 10);
        var shown = Enumerable.Range(1, DemoMovie.UiFrameCount - 1)
            .Select(frame => (Frame: frame, Color: SynthesizedMovie.FrameColor(frame)))
            .MinBy(candidate => Math.Abs(candidate.Color.R - pixel.R) + Math.Abs(candidate.Color.G - pixel.G) + Math.Abs(candidate.Color.B - pixel.B));
        Screenshot.AssertNear(new Color32(shown.Color.R, shown.Color.G, shown.Color.B), pixel, tolerance: 8);
        Assert.InRange(shown.Frame, seen.Frame - 2, seen.Frame);
    }

    /// <summary>A camera of its own drawing a white screen canvas.</summary>
    private static void WhiteScene()
    {
        var camera = new SceneObject("SceneCamera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = EngineColor.White;
        camera.Depth = 0;
    }
}
