/*
 * Checks that the aspect components write the current game area into the objects they sit on:
 * viewport, UV rectangle, scaler settings and panel edges. The constructor builds the shared set
 * and steps one frame, so every test starts from views already fitted to the square window. Tests
 * then resize the screen or change a setting and, where the update belongs to a frame, step the
 * host before reading.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Tolvane.Extends;

namespace Game.Tests.View.Widgets.Aspect;

/// <summary>
/// A canvas with a scaler, a camera, a safe-area panel, an anchored panel and a full-screen raw image, created on a
/// square 800 x 800 window and then resized: each view follows the new game area in the frame of the resize.
/// </summary>
public sealed class AspectViewsTests : IDisposable
{
    /// <summary>
    /// A square is narrower than 4:3, so the game area is 800 x 600 with bars of 100 above and
    /// below, and the viewport starts at y = 100 / 800 = 0.125. No resize in these tests expects
    /// that value, which makes it a clear mark of the old state.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = 800, ScreenHeight = 800 });
    private readonly SceneObject _canvas;
    private readonly CanvasScaler _scaler;
    private readonly Camera _camera;
    private readonly RectTransform _safePanel;
    private readonly RectTransform _anchored;
    private readonly RawImage _rawImage;
    private readonly AspectRawImage _aspectRawImage;

    /// <summary>
    /// Each view is added after the component it drives, such as the scaler or the camera, so its
    /// target is there when it wakes.
    /// </summary>
    public AspectViewsTests()
    {
        var canvas = _canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        _scaler = canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<AspectCanvas>();
        _camera = new SceneObject("Camera").AddComponent<Camera>();
        _camera.SceneObject.AddComponent<AspectCamera>();
        _safePanel = Panel(canvas, "Safe");
        _safePanel.SceneObject.AddComponent<SafeArea>();
        _anchored = Panel(canvas, "Anchored");
        var anchor = _anchored.SceneObject.AddComponent<AspectAnchor>();
        // All four edges are chosen, so this panel must end up filling its parent; the partial
        // case has a test of its own.
        anchor.Top = anchor.Bottom = anchor.Left = anchor.Right = true;
        _rawImage = Panel(canvas, "Background").SceneObject.AddComponent<RawImage>();
        _aspectRawImage = _rawImage.SceneObject.AddComponent<AspectRawImage>();
        _host.StepFrame();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(2340, 1080, 0.0904f, 0f, 0.8192f, 1f)]
    [InlineData(1280, 1024, 0f, 0.03125f, 1f, 0.9375f)]
    [InlineData(1920, 1080, 0.00078f, 0f, 0.99844f, 1f)]
    [InlineData(1600, 1000, 0f, 0f, 1f, 1f)]
    [InlineData(1136, 640, 0f, 0f, 1f, 1f)]
    [InlineData(2048, 1536, 0f, 0f, 1f, 1f)]
    public void EveryViewFollowsAResizeInTheSameFrame(int width, int height, float x, float y, float w, float h)
    {
        // Proves the camera was fitted to the square window, so a later match must come from the
        // resize.
        Assert.Equal(0.125f, _camera.Rect.Y, 4);

        _host.Loop.Screen.Resize(width, height);
        _host.StepFrame();

        // The camera's viewport and the picture's UV rectangle are the same fraction of the
        // window, so one set of expected numbers serves both.
        foreach (var rect in (Rect[])[_camera.Rect, _rawImage.UvRect])
        {
            Assert.Equal(x, rect.X, 4);
            Assert.Equal(y, rect.Y, 4);
            Assert.Equal(w, rect.Width, 4);
            Assert.Equal(h, rect.Height, 4);
        }

        Assert.Equal((new Vector2(1136, 640), ScreenMatchMode.Expand), (_scaler.ReferenceResolution, _scaler.ScreenMatchMode));
        // The panels start with centred anchors and a size of 100 x 60; full anchors and zero
        // offsets show that the views replaced both.
        foreach (var panel in (RectTransform[])[_safePanel, _anchored, _rawImage.RectTransform])
        {
            Assert.Equal((Vector2.Zero, Vector2.One), (panel.AnchorMin, panel.AnchorMax));
            Assert.Equal((Vector2.Zero, Vector2.Zero), (panel.OffsetMin, panel.OffsetMax));
        }
    }

    /// <summary>
    /// The window is centred, so x = (1 - 0.8196) / 2 = 0.0902. The width is the same for each
    /// screen, while the height runs in a straight line from 1 at 4:3 to 0.7512 at 1136 x 640: for
    /// 1600 x 1000, with a clamped ratio of 0.6038, it is 1 - 0.6038 * 0.2488 = 0.8498.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, 0.0902f, 0.1244f, 0.8196f, 0.7512f)]
    [InlineData(2048, 1536, 0.0902f, 0f, 0.8196f, 1f)]
    [InlineData(1600, 1000, 0.0902f, 0.0751f, 0.8196f, 0.8498f)]
    public void AFullSizePictureShowsTheGameAreaThroughACentredWindow(int width, int height, float x, float y, float w, float h)
    {
        _host.Loop.Screen.Resize(width, height);
        // No frame is stepped after this, so the UV rectangle must be right as soon as the
        // property is set.
        _aspectRawImage.FullSizeImage = true;

        var uv = _rawImage.UvRect;
        Assert.Equal(x, uv.X, 4);
        Assert.Equal(y, uv.Y, 3);
        Assert.Equal(w, uv.Width, 4);
        Assert.Equal(h, uv.Height, 3);
    }

    [Fact]
    public void AnAnchorMovesOnlyItsChosenEdgesAndAnImageOutsideTheSafeAreaModeFillsItsParent()
    {
        var rect = Panel(_canvas, "Partial");
        rect.OffsetMin = new Vector2(10, 20);
        rect.OffsetMax = new Vector2(-30, -40);
        var anchor = rect.SceneObject.AddComponent<AspectAnchor>();
        // Left clears OffsetMin.X and top clears OffsetMax.Y; the bottom's 20 and the right's -30
        // must stay.
        anchor.Left = anchor.Top = true;
        // A size other than zero, so the zero expected at the end can't be left over from the
        // constructor's frame.
        _rawImage.RectTransform.SizeDelta = new Vector2(50, 50);
        _aspectRawImage.SafeAreaFullScreen = true;
        // Turning the mode on and off again reaches the off state through a change of value.
        _aspectRawImage.SafeAreaFullScreen = false;
        _host.StepFrame();

        Assert.Equal((new Vector2(0, 20), new Vector2(-30, 0)), (rect.OffsetMin, rect.OffsetMax));
        Assert.Equal(Vector2.Zero, _rawImage.RectTransform.SizeDelta);
    }

    [Fact]
    public void DestroyedViewsNoLongerFollowAndViewsWithoutTheirTargetDoNothing()
    {
        _camera.SceneObject.GetComponent<AspectCamera>()!.Destroy();
        // This object has neither a scaler nor a camera, so both views wake without the component
        // they would drive.
        var bare = new SceneObject("Bare");
        bare.AddComponent<AspectCanvas>();
        bare.AddComponent<AspectCamera>();
        _host.StepFrame();

        _host.Loop.Screen.Resize(2340, 1080);
        _host.StepFrame();

        // Still the square window's value; a camera that followed the resize to 2340 x 1080 would
        // have y = 0.
        Assert.Equal(0.125f, _camera.Rect.Y, 4);
        Assert.DoesNotContain(_host.LogMessages, m => m.Type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void UndoingTheSafeAreaForAPanelChangesNothingWithoutASafeArea()
    {
        // Offsets that no view would write, so any adjustment shows. No frame or resize follows
        // that could let the panel's own SafeArea replace them.
        _safePanel.OffsetMin = new Vector2(5, 5);
        new SceneObject("Gacha").AddComponent<AntiSafeAreaY>().SetUp(_safePanel.SceneObject);

        Assert.Equal(new Vector2(5, 5), _safePanel.OffsetMin);
    }

    // A child rectangle with some offsets of its own, so that the views visibly replace them.
    private static RectTransform Panel(SceneObject parent, string name)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        // With the default centre pivot this gives offsets of (-50, -30) and (50, 30).
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(100, 60);
        return rect;
    }
}
