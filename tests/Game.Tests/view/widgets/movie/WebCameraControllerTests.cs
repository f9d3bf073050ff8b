/*
 * Checks the camera controller against a simulated device list in a headless engine. The
 * constructor builds a canvas with a raw image, hands that image to the controller and calls Setup
 * before a test can start a camera. A started stream is empty at first, so the tests compare the
 * image's texture by reference with the placeholder and step frames until it changes. The host,
 * the picture and the controller are made anew for each test, and Dispose ends the host.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Media;
using Engine.UI;
using Tests.Shared;
using Tolvane.View.Common;

namespace Game.Tests.View.Widgets.Movie;

/// <summary>A 1280 x 720 screen whose canvas is scaled from the 1136 x 640 reference, with the camera picture in a raw image on it; frames of 1/60 s.</summary>
public sealed class WebCameraControllerTests : IDisposable
{
    /// <summary>
    /// The limit handed to RunUntil: at the host's 60 frames a second, 30 frames are half a second
    /// of simulated time.
    /// </summary>
    private const int FrameBudget = 30;

    /// <summary>
    /// Single throws unless the simulated device list holds exactly one front camera, and the line
    /// below asks the same of the back one.
    /// </summary>
    private static readonly CameraDevice Front = CameraSource.Devices.Single(device => device.IsFrontFacing);
    private static readonly CameraDevice Back = CameraSource.Devices.Single(device => !device.IsFrontFacing);

    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = 1280, ScreenHeight = 720, TargetFrameRate = 60 });
    private readonly WebCameraController _camera;
    private readonly RawImage _picture;

    public WebCameraControllerTests()
    {
        // The layouts' reference size, matched on the height: 1280 x 720 shows a canvas of 1137.8 x 640.
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.Mode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1136, 640);
        // A match of 1 scales by height alone: 720 / 640 = 1.125, and 1280 / 1.125 gives the
        // canvas width of 1137.8.
        scaler.MatchWidthOrHeight = 1f;
        var picture = UiRect.Child(canvas, "Picture", Vector2.Zero, new Vector2(100, 100));
        _picture = picture.AddComponent<RawImage>();
        _camera = picture.AddComponent<WebCameraController>();
        _camera.DestTexture = _picture;
        _camera.Setup();
        _host.StepFrame();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ThePlaceholderShowsUntilTheStreamDeliversThenThePictureCoversTheCanvas()
    {
        _camera.StartCamera(isShowFront: true);

        // StartCamera has just returned and no frame has run, so the image holds the placeholder:
        // one opaque black pixel.
        Assert.Same(_camera.DummyTexture, _picture.Texture);
        Assert.Equal((1, 1), (_camera.DummyTexture!.Width, _camera.DummyTexture.Height));
        Assert.Equal([0, 0, 0, 255], _camera.DummyTexture.Pixels.ToArray());
        var stream = _camera.CurrentTexture!;
        Assert.Equal((Front, 1280, 720, WebCameraController.RequestCameraFPS), (stream.Device, stream.RequestedWidth, stream.RequestedHeight, stream.RequestedFrameRate));

        _host.RunUntil(() => !ReferenceEquals(_picture.Texture, _camera.DummyTexture), FrameBudget, "the camera picture");

        Assert.Same(stream.Texture, _picture.Texture);
        // The picture takes the stream's own pixel size, and the scale then fits it to the canvas.
        // Here both ratios agree: 1137.8 / 1280 and 640 / 720 are 0.8889.
        Assert.Equal(new Vector2(1280, 720), _picture.RectTransform.SizeDelta);
        Assert.Equal(640f / 720f, _picture.Transform.LocalScale.X, 4);
        Assert.Equal(640f / 720f, _picture.Transform.LocalScale.Y, 4);
        Assert.True(_camera.IsFront);
    }

    /// <summary>
    /// Each row compares canvas / stream per axis. For 1136 x 640 over 640 x 480 that is 1.775
    /// against 1.333, and the larger one wins, because the smaller would leave part of the canvas
    /// uncovered.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, 1280, 720, 640f / 720f)]
    [InlineData(1136, 640, 640, 480, 1136f / 640f)]
    [InlineData(640, 1136, 1280, 720, 1136f / 720f)]
    public void TheCoverScaleIsTheLargerOfBothRatios(float canvasWidth, float canvasHeight, float streamWidth, float streamHeight, float expected) =>
        Assert.Equal(expected, WebCameraController.CoverScale(new Vector2(canvasWidth, canvasHeight), streamWidth, streamHeight), 4);

    [Fact]
    public void WithOnlyABackCameraAFrontRequestStartsTheBackOne()
    {
        _camera.Devices = [Back];

        _camera.StartCamera(isShowFront: true);

        Assert.Equal(Back, _camera.CurrentTexture!.Device);
        Assert.True(_camera.CurrentTexture.IsPlaying);
        // IsFront reports the camera that was started, not the facing that was asked for.
        Assert.False(_camera.IsFront);
    }

    [Fact]
    public void TheFacingThatRunsAlreadyChangesNothing()
    {
        _camera.StartCamera(isShowFront: false);
        var stream = _camera.CurrentTexture;

        _camera.StartCamera(isShowFront: false);

        // Comparing references shows that the running stream was not stopped and replaced by an
        // equal one.
        Assert.Same(stream, _camera.CurrentTexture);
    }

    [Fact]
    public void SwitchingTheFacingEndsTheOldStreamAndShowsThePlaceholderAgain()
    {
        _camera.StartCamera(isShowFront: false);
        _host.RunUntil(() => !ReferenceEquals(_picture.Texture, _camera.DummyTexture), FrameBudget, "the back camera's picture");
        // Kept before the switch, since CurrentTexture points to the new stream afterwards and the
        // old one could not be checked.
        var back = _camera.CurrentTexture!;

        _camera.StartCamera(isShowFront: true);

        Assert.False(back.IsPlaying);
        Assert.Equal(Front, _camera.CurrentTexture!.Device);
        Assert.Same(_camera.DummyTexture, _picture.Texture);
        _host.RunUntil(() => ReferenceEquals(_picture.Texture, _camera.CurrentTexture.Texture), FrameBudget, "the front camera's picture");
    }

    [Fact]
    public void WithoutAnyCameraNothingHappens()
    {
        _camera.Devices = [];

        _camera.StartCamera(isShowFront: true);

        // With an empty device list not even the placeholder is put on the image.
        Assert.Null(_camera.CurrentTexture);
        Assert.Null(_picture.Texture);
        Assert.False(_camera.IsFront);
    }

    [Fact]
    public void CleanupAndDestructionStopTheStreamAndDropThePlaceholder()
    {
        _camera.StartCamera(isShowFront: true);
        var stream = _camera.CurrentTexture!;
        var placeholder = _camera.DummyTexture!;

        _camera.Destroy();
        // The destruction is given a frame to take effect before the stream and the placeholder
        // are checked.
        _host.StepFrame();

        Assert.False(stream.IsPlaying);
        Assert.True(placeholder.IsDisposed);
        Assert.Null(_camera.CurrentTexture);
    }
}
