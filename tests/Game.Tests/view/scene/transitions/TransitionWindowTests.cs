using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Engine.UI;
using Sulvex.SceneTransition;
using Tests.Shared;
using Tolvane;
using Tolvane.View.Intro;
using static Game.Tests.View.Scene.SceneFixture;
using EngineColor = Engine.Color;

namespace Game.Tests.View.Scene.Transitions;

/// <summary>
/// The scene changes in the real window (under Xvfb where no display is there): the Card fixture scene shows a green
/// panel, and on frame 90 the fixture asks for the Notice scene, whose data load stays open, through one transition.
/// </summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class TransitionWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;

    // After the start-up's own fade into Card has ended.
    private const int LoadFrame = 90;

    private static readonly EngineColor Panel = new(0.1f, 0.6f, 0.2f);

    private readonly string _directory = Directory.CreateTempSubdirectory("transition-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void TheFadeDarkensTheSceneHalfWayAndCoversItBlackWhileTheNextSceneLoads()
    {
        Display.Require();

        // The start-up runs the game at 30 frames a second: 8 frames are half the fade.
        var halfWay = Capture("half.png", AssetPath.DefaultTransitionPath, LoadFrame + 8);
        var held = Capture("held.png", AssetPath.DefaultTransitionPath, LoadFrame + 60);

        Screenshot.AssertNear(Scale(Panel, 0.5f), halfWay.At(Width / 2, Height / 2), tolerance: 30);
        Screenshot.AssertNear(new Color32(0, 0, 0, 255), held.At(Width / 2, Height / 2), tolerance: 4);
    }

    [SkippableFact]
    public void TheTipsFadeShowsTheTipsInterfaceWithItsPanelOverTheLoadingScene()
    {
        Display.Require();

        var held = Capture("tips.png", AssetPath.TipsFadeTransitionPath, LoadFrame + 60);

        var background = ContentBuilder.BuiltIn.Common.TransitionFamily.TipsBackground;
        Screenshot.AssertNear(Scale(background, 1f), held.At(Width / 2, Height / 2), tolerance: 8);

        // The tips panel: a dark band 120 to 240 reference pixels up from the bottom.
        Screenshot.AssertNear(Scale(ContentBuilder.BuiltIn.Common.TransitionFamily.TipsPanelColor, 1f), held.At(Width / 2, 180), tolerance: 8);
        Screenshot.AssertNear(Scale(background, 1f), held.At(Width / 2, 60), tolerance: 8);
    }

    private static Color32 Scale(EngineColor colour, float factor) =>
        new((byte)MathF.Round(colour.R * factor * 255), (byte)MathF.Round(colour.G * factor * 255), (byte)MathF.Round(colour.B * factor * 255), 255);

    private Screenshot Capture(string name, string transitionPath, int frames)
    {
        var path = Path.Combine(_directory, name);
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = frames, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = EngineColor.Black;
            var aborted = WindowStartUp.Prepare();
            _ = StackableSceneManager.Instance;
            StepsOf(SceneInfo.Notice.Name).LoadDM = () => new Gate();
            SceneFixture.Register(SceneInfo.Card, Dress, SubSceneInfo.CardTop);
            SceneFixture.Register(SceneInfo.Notice);
            new SceneObject("Driver").AddComponent<Driver>().TransitionPath = transitionPath;
            Intro.LoadIntroScene(SceneInfo.Card);
            host.Run();
            Assert.False(aborted(), "An engine callback threw, which the start-up's log handler turns into the end of the application.");
        }

        return Screenshot.Load(path);
    }

    /// <summary>The sub-scene shows a full-screen panel through the scene's own camera.</summary>
    private static void Dress(SceneObject subScene)
    {
        var camera = new SceneObject("SceneCamera", subScene).AddComponent<Camera>();
        camera.Orthographic = true;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = EngineColor.Black;
        var canvas = subScene.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 5f;
        var panel = new SceneObject("Panel", subScene);
        var rect = panel.AddComponent<RectTransform>();
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        panel.AddComponent<Image>().Color = Panel;
    }

    /// <summary>Asks for the Notice scene through the transition given, on its frame.</summary>
    private sealed class Driver : Component
    {
        private int _frames;

        public string TransitionPath { get; set; } = string.Empty;

        protected override void Awake() => SceneObject.KeepAcrossSceneLoads();

        protected override void Update()
        {
            if (++_frames == LoadFrame)
            {
                SceneTransitionManager.Instance.DefaultTransitionPrefabPath = TransitionPath;
                Tolvane.View.Transition.LoadScene(SceneInfo.Notice, null);
            }
        }
    }
}
