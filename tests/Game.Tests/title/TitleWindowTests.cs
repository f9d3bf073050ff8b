using System.Numerics;
using Engine;
using Engine.Desktop;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Tests.Shared;
using Tolvane;
using Tolvane.View.Intro;
using TitleEntryPoint = Tolvane.View.Title.EntryPoint;

namespace Game.Tests.Title;

/// <summary>The title scene in the real window at the layout's 1136 x 640 (under Xvfb where no display is there): the splash skipped by taps, then the title, legible.</summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class TitleWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;

    private readonly string _directory = Directory.CreateTempSubdirectory("title-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void TheTitleShowsItsLogoSignButtonsAndLinesOnItsBackdrop()
    {
        Display.Require();
        var path = Path.Combine(_directory, "title.png");
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = 900, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = Color.Black;
            var aborted = Game.Tests.View.Scene.WindowStartUp.Prepare();
            // A returning device: the first package is recorded and the tutorial cleared here, so the splash leads to the tap-to-start title.
            Wendrel.LocalStorage.SetString(Tolvane.Loader.PackageInfo.PackageInfoKey, "package-info.json");
            Wendrel.TnLocalStorage.TutorialFlag = 1;
            TitleEntryPoint.RegisterScene();
            Intro.LoadIntroScene(SceneInfo.Title);
            var finger = new SceneObject("Finger");
            finger.KeepAcrossSceneLoads();
            finger.AddComponent<SkipSplash>().Input = host.Loop.Input;
            host.Run();
            Assert.False(aborted(), "An engine callback threw, which the log handler turns into the end of the application.");
            Assert.True(SkipSplash.ReachedTitle, "the title did not come within the frames");
        }

        var shot = Screenshot.Load(path);
        // The backdrop around; the logo's white strokes at the style's default place under the middle, the sign above
        // it, and the buttons' and lines' white letters in the upper right and the lower left corners.
        Screenshot.AssertNear(new Color32(41, 31, 82, 255), shot.At(300, 420), 4);
        Assert.True(Count(shot, 360, 150, 400, 90, IsInk) > 1500, "the logo");
        Assert.True(Count(shot, 430, 285, 280, 40, IsInk) > 300, "the tap-to-start sign");
        Assert.True(Count(shot, 540, 565, 570, 45, IsInk) > 300, "the three buttons' labels");
        Assert.True(Count(shot, 20, 25, 400, 110, IsInk) > 300, "the version, user id and permit lines");
        Assert.Equal(0, Count(shot, 100, 300, 200, 200, IsInk));

        // The cache-clear label is written with a smaller size in its markup: it shows smaller than its neighbours'
        // letters and stays inside its button, and nothing spills into the gaps between the buttons.
        var contactRows = InkRows(shot, 540, 560, 180, 56);
        var cacheClearRows = InkRows(shot, 736, 560, 180, 56);
        Assert.True(Count(shot, 736, 560, 180, 56, IsInk) > 150, "the cache-clear label");
        Assert.InRange(cacheClearRows, contactRows / 2, contactRows * 0.85);
        Assert.Equal(0, Count(shot, 722, 540, 12, 100, IsInk) + Count(shot, 918, 540, 12, 100, IsInk));
    }

    private static bool IsInk(Color32 c) => c is { R: > 200, G: > 200, B: > 200 };

    // How many rows of the rectangle hold ink: the height its letters take.
    private static int InkRows(Screenshot shot, int left, int bottom, int width, int height) =>
        Enumerable.Range(bottom, height).Count(y => Enumerable.Range(left, width).Any(x => IsInk(shot.At(x, y))));

    private static int Count(Screenshot shot, int left, int bottom, int width, int height, Func<Color32, bool> test) =>
        Enumerable.Range(left, width).SelectMany(x => Enumerable.Range(bottom, height).Select(y => shot.At(x, y))).Count(test);

    /// <summary>Taps the middle of the screen every few frames while the splash shows, then lets the title settle and ends the run.</summary>
    private sealed class SkipSplash : Component
    {
        private const int TapEvery = 8;
        private const int TitleFrames = 60;

        private int _frame;
        private int _titleFrames;

        public static bool ReachedTitle { get; private set; }

        public InputState Input { get; set; } = null!;

        protected override void Update()
        {
            var entryPoint = ComponentSearch.FindFirst<TitleEntryPoint>();
            var active = entryPoint?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name;
            if (active == "Title")
            {
                ReachedTitle = true;
                if (++_titleFrames == TitleFrames)
                {
                    Application.Quit();
                }

                return;
            }

            var now = Time.RealtimeSinceStartup;
            var middle = new Vector2(Width / 2f, Height / 2f);
            switch (++_frame % TapEvery)
            {
                case 0:
                    Input.PointerDown(1, middle, now);
                    break;
                case 1 when _frame > 1:
                    Input.PointerUp(1, middle, now);
                    break;
            }
        }
    }
}
