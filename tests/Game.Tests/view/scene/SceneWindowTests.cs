using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Sulvex.SceneTransition;
using Tests.Shared;
using Tolvane;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Intro;
using static Game.Tests.View.Scene.SceneFixture;
using EngineColor = Engine.Color;

namespace Game.Tests.View.Scene;

/// <summary>
/// The fixture Card scene with three sub-scenes, each a full-screen panel of its own colour, in the real window
/// (under Xvfb where no display is there): the switch to DeckEdit runs under a red cover on the semifront layer
/// while DeckEdit's data load holds the loading indicator on the forefront layer.
/// </summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class SceneWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;

    // After the start-up's own fade into the scene has ended.
    private const int SwitchFrame = 90;

    private static readonly EngineColor Top = new(0.1f, 0.6f, 0.2f);
    private static readonly EngineColor DeckEdit = new(0.15f, 0.25f, 0.8f);
    private static readonly EngineColor Other = new(0.6f, 0.5f, 0.1f);
    private static readonly EngineColor Cover = new(0.85f, 0.1f, 0.1f);

    private readonly string _directory = Directory.CreateTempSubdirectory("scene-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void ASubSceneSwitchIsCoveredWhileItsGuardedLoadShowsTheIndicatorAndThenShowsTheNextSubScene()
    {
        Display.Require();

        var during = Capture("during.png", SwitchFrame + 60, opensAt: null);
        var after = Capture("after.png", SwitchFrame + 120, opensAt: SwitchFrame + 60);

        Assert.True(IsNear(Pixel(during, Width / 2, Height / 2), Cover), "the cover over the screen during the switch");
        Assert.True(BrightPixels(during) > 40, "the loading indicator's animation in the corner, above the cover");
        Assert.True(IsNear(Pixel(after, Width / 2, Height / 2), DeckEdit), "DeckEdit's panel once its load has ended");
        Assert.Equal(0, BrightPixels(after));
    }

    private static Color32 Pixel(Color32[,] image, int x, int y) => image[x, y];

    private static bool IsNear(Color32 pixel, EngineColor expected) =>
        Math.Abs(pixel.R - (expected.R * 255)) < 30 && Math.Abs(pixel.G - (expected.G * 255)) < 30 && Math.Abs(pixel.B - (expected.B * 255)) < 30;

    // The indicator's corner: its white mark and "Now Loading..." text.
    private static int BrightPixels(Color32[,] image) =>
        Enumerable.Range(Width - 400, 380).SelectMany(x => Enumerable.Range(10, 80).Select(y => image[x, y])).Count(p => p.R > 200 && p.G > 200 && p.B > 200);

    /// <summary>Runs the fixture for <paramref name="frames"/> frames, the switch asked for on its frame, and reads the last frame bottom-up.</summary>
    private Color32[,] Capture(string name, int frames, int? opensAt)
    {
        var path = Path.Combine(_directory, name);
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = frames, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = EngineColor.Black;
            var aborted = WindowStartUp.Prepare();
            _ = StackableSceneManager.Instance;
            var coverPath = "Tests/SceneWindow/Cover/" + Guid.NewGuid().ToString("N");
            Engine.Resources.Register(coverPath, BuildCover);
            var gate = new Gate();
            StepsOf(SubSceneInfo.DeckEdit.SubSceneName).LoadDM = () => gate;
            StepsOf(SubSceneInfo.DeckEdit.SubSceneName).TransitionPath = coverPath;
            SceneFixture.Register(SceneInfo.Card, Dress, SubSceneInfo.CardTop, SubSceneInfo.DeckEdit, SubSceneInfo.UserCardList);
            new SceneObject("Driver").AddComponent<Driver>().Setup(gate, opensAt);
            Intro.LoadIntroScene(SceneInfo.Card);
            host.Run();
            Assert.False(aborted(), "An engine callback threw, which the start-up's log handler turns into the end of the application.");
        }

        var image = Raylib.LoadImage(path);
        try
        {
            var pixels = new Color32[image.Width, image.Height];
            for (var x = 0; x < image.Width; x++)
            {
                for (var y = 0; y < image.Height; y++)
                {
                    var c = Raylib.GetImageColor(image, x, image.Height - 1 - y);
                    pixels[x, y] = new Color32(c.R, c.G, c.B, c.A);
                }
            }

            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Each sub-scene shows a full-screen panel of its colour through the scene's own camera.</summary>
    private static void Dress(SceneObject subScene)
    {
        var camera = SceneObject.Find("/SceneCamera")?.GetComponent<Camera>() ?? MakeSceneCamera();
        var canvas = subScene.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 5f;
        var panel = new SceneObject("Panel", subScene);
        var rect = panel.AddComponent<RectTransform>();
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        panel.AddComponent<Engine.UI.Image>().Color = subScene.Name == SubSceneInfo.CardTop.SubSceneName ? Top : subScene.Name == SubSceneInfo.DeckEdit.SubSceneName ? DeckEdit : Other;
    }

    private static Camera MakeSceneCamera()
    {
        var camera = new SceneObject("SceneCamera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = EngineColor.Black;
        return camera;
    }

    /// <summary>A transition template kept across scenes: a red panel, hidden in the template, drawn by the semifront layer's camera from the transition's start to its end.</summary>
    private static object BuildCover()
    {
        var template = new SceneObject("Cover");
        template.KeepAcrossSceneLoads();
        var panel = new SceneObject("Panel", template) { Layer = LayerMask.NameToLayer("UI") };
        panel.SetActive(false);
        template.AddComponent<CoverTransition>().Panel = panel;
        var canvas = panel.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = SemifrontCanvas.Instance.Camera.GetComponent<Camera>();
        canvas.PlaneDistance = 5f;
        var rect = panel.AddComponent<RectTransform>();
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        panel.AddComponent<Engine.UI.Image>().Color = Cover;
        return template;
    }

    /// <summary>Shows its panel while it runs.</summary>
    private sealed class CoverTransition : BaseSceneTransitionController
    {
        public SceneObject? Panel { get; set; }

        public override void Begin()
        {
            Panel?.SetActive(true);
            base.Begin();
        }
    }

    /// <summary>Asks for the switch to DeckEdit on its frame and opens its data load on the frame given.</summary>
    private sealed class Driver : Component
    {
        private Gate _gate = null!;
        private int? _opensAt;
        private int _frames;

        public void Setup(Gate gate, int? opensAt)
        {
            _gate = gate;
            _opensAt = opensAt;
            SceneObject.KeepAcrossSceneLoads();
        }

        protected override void Update()
        {
            _frames++;
            if (_frames == SwitchFrame)
            {
                SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)!.GetComponent<Tolvane.View.EntryPointBase>()!.LoadSubScene(SubSceneInfo.DeckEdit, null, pushSubScene: true);
            }

            if (_frames == _opensAt)
            {
                _gate.Open();
            }
        }
    }
}
