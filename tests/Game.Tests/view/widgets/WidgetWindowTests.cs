using System.Numerics;
using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Tolvane.View.Common.Effect;
using Color = Engine.Color;

namespace Game.Tests.View.Widgets;

/// <summary>
/// The game's widgets drawn in the real window (under Xvfb where no display is there), on a fixture screen built
/// here at the 1136 x 640 reference: a scene blurred behind a dialog panel.
/// </summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class WidgetWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;

    // The scene: red on the left, blue on the right, under a green band along the top.
    private const int Edge = 568;
    private const int BandBottom = 540;

    private static readonly Color PanelColor = new(0.95f, 0.95f, 0.95f);

    private readonly string _directory = Directory.CreateTempSubdirectory("widget-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void TheSceneBehindTheDialogPanelIsBlurredOnTheGpu()
    {
        var image = Shoot(3, screen => screen.Blur.StartBlur([screen.SceneCamera], screen.DialogCamera));
        try
        {
            Assert.True(image.Pixel(100, 100) is { R: > 240, B: < 15 }, "the red left half, away from any edge");
            Assert.True(image.Pixel(1000, 100) is { B: > 240, R: < 15 }, "the blue right half");
            Assert.True(image.Pixel(100, 620) is { G: > 240, R: < 15 }, "the green band on top, not flipped");

            // Three of the eleven taps at x = 565 reach the blue half: about 27 % blue. Unblurred it is pure red.
            Assert.True(image.Pixel(Edge - 3, 100) is { R: > 150 and < 220, B: > 40 and < 110 }, $"the red edge blurred into blue: {image.Pixel(Edge - 3, 100)}");
            Assert.True(image.Pixel(Edge + 2, 100) is { B: > 150 and < 230, R: > 30 and < 110 }, $"the blue edge blurred into red: {image.Pixel(Edge + 2, 100)}");
            Assert.True(image.Pixel(100, BandBottom + 2) is { G: > 100 and < 230, R: > 30 }, $"the band's edge blurred up and down: {image.Pixel(100, BandBottom + 2)}");
            Assert.True(image.Pixel(Edge, Height / 2) is { R: > 235, G: > 235, B: > 235 }, "the panel in front, sharp over the blur");
        }
        finally
        {
            image.Dispose();
        }
    }

    private Screenshot Shoot(int frames, Action<FixtureScreen> arrange)
    {
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        Assert.False(!hasDisplay && string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase), "CI must run the window tests under Xvfb.");
        Skip.IfNot(hasDisplay, "No display: run under Xvfb (xvfb-run -a dotnet test).");
        var path = Path.Combine(_directory, "widgets.png");
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = frames, ScreenshotPath = path, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = Color.Black;
            arrange(FixtureScreen.Build());
            host.Run();
        }

        return new Screenshot(Raylib.LoadImage(path));
    }

    /// <summary>The window's pixels, y up from the bottom as the engine counts.</summary>
    private sealed class Screenshot(Raylib_cs.Image image) : IDisposable
    {
        public Raylib_cs.Color Pixel(int x, int y) => Raylib.GetImageColor(image, x, image.Height - 1 - y);

        public void Dispose() => Raylib.UnloadImage(image);
    }

    /// <summary>A scene camera with its canvas, and a dialog camera in front whose canvas holds the blur and a panel over it.</summary>
    private sealed class FixtureScreen
    {
        public required Camera SceneCamera { get; init; }

        public required Camera DialogCamera { get; init; }

        public required FullScreenBlur Blur { get; init; }

        public required SceneObject Panel { get; init; }

        public static FixtureScreen Build()
        {
            var sceneCamera = NewCamera("SceneCamera", 0f, CameraClearFlags.SolidColor);
            var scene = NewCanvas("SceneCanvas", sceneCamera);
            Fill(scene, "Red", new Vector2(0, 0), new Vector2(Edge, BandBottom), Color.Red);
            Fill(scene, "Blue", new Vector2(Edge, 0), new Vector2(Width - Edge, BandBottom), Color.Blue);
            Fill(scene, "Band", new Vector2(0, BandBottom), new Vector2(Width, Height - BandBottom), Color.Green);

            var dialogCamera = NewCamera("DialogCamera", 10f, CameraClearFlags.Depth);
            var dialog = NewCanvas("DialogCanvas", dialogCamera);
            var blur = new SceneObject("Blur", dialog).AddComponent<FullScreenBlur>();
            blur.BlurMaterial = GaussianBlurShader.CreateMaterial();
            var panel = Fill(dialog, "Panel", new Vector2(368, 200), new Vector2(400, 240), PanelColor);
            return new FixtureScreen { SceneCamera = sceneCamera, DialogCamera = dialogCamera, Blur = blur, Panel = panel };
        }

        private static Camera NewCamera(string name, float depth, CameraClearFlags clear)
        {
            var camera = new SceneObject(name).AddComponent<Camera>();
            camera.Orthographic = true;
            camera.Depth = depth;
            camera.ClearFlags = clear;
            camera.BackgroundColor = Color.Black;
            return camera;
        }

        private static SceneObject NewCanvas(string name, Camera camera)
        {
            var canvas = new SceneObject(name).AddComponent<Canvas>();
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = camera;
            return canvas.SceneObject;
        }

        // A solid rectangle placed by its bottom-left corner in canvas units.
        private static SceneObject Fill(SceneObject parent, string name, Vector2 min, Vector2 size, Color color)
        {
            var child = new SceneObject(name, parent);
            var rect = child.AddComponent<RectTransform>();
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.SizeDelta = size;
            rect.AnchoredPosition = min;
            var image = child.AddComponent<RawImage>();
            image.Texture = DefaultTextures.White;
            image.Color = color;
            return child;
        }
    }
}
