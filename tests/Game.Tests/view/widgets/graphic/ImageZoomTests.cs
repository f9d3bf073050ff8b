/*
 * Tests ImageZoom, which moves a picture from its holder into a zoom area, turning and scaling it
 * to fit, and later puts it back. The constructor builds the scene with the zoom object inactive;
 * a test wakes it, sets an angle pattern, calls In or Out, and runs frames of fixed length until
 * the movement ends. Callbacks and backdrop clicks go to the shared _log, whose order shows when
 * the button starts to work. The sound service is checked for the cue that goes with the zoom.
 */
using System.Numerics;
using ContentBuilder.Master;
using Engine;
using Engine.Events;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Core.Sound;
using Game.Tests.UiKit;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using static Tolvane.View.Common.ImageZoom;

namespace Game.Tests.View.Widgets.Graphic;

/// <summary>
/// A zoom on a camera canvas of the 1280 x 720 screen: a backdrop, then a portrait zoom area of 400 x 500 centred at
/// (400, 300) whose first child is the button filling it, and a 200 x 100 picture centred at (150, 100) in its own holder beside two siblings. The zoom cue
/// is a test cue of the sound service.
/// </summary>
public sealed class ImageZoomTests : SoundTest
{
    private static readonly Vector2 AreaCentre = new(400, 300);

    private readonly PointerDriver _pointer;
    private readonly SceneObject _zoomObject;
    private readonly RectTransform _area;
    private readonly RectTransform _holder;
    private readonly RectTransform _picture;
    private readonly RawImage _backdrop;
    private readonly SimpleButton _button;
    private readonly List<string> _log = [];

    public ImageZoomTests()
    {
        // Maps the zoom's sound event to the test cue, which is the one the tests look for in the
        // service.
        UseMasterTables(
            new MasterTable("m_sound_event_cue_mapping", LiveSchema.SoundEventCueMapping, [[(int)SoundEvent.CardDetailDialogZoom, SoundTestContent.Effect]]),
            new MasterTable("m_asset_sound_sheet", LiveSchema.AssetSoundSheet, []));
        var cameraObject = new SceneObject("Camera");
        // A camera that sees world units as screen pixels, as the camera-mode canvas keeps screen space as its world.
        cameraObject.Transform.Position = new Vector3(640f, 360f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        // Half the screen height of 720, which makes one world unit one pixel.
        camera.OrthographicSize = 360f;
        var canvas = new SceneObject("Canvas");
        var uiCanvas = canvas.AddComponent<Engine.UI.Canvas>();
        uiCanvas.RenderMode = RenderMode.ScreenSpaceCamera;
        uiCanvas.WorldCamera = camera;
        uiCanvas.PlaneDistance = 5f;
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        _pointer = new PointerDriver(Host);
        Host.StepFrame();

        // Centred at (400, 300) with a size of 800 x 600, its lower-left corner is the screen's,
        // so positions of its direct children read as screen coordinates.
        _zoomObject = Rect("Zoom", canvas, new Vector2(400, 300), new Vector2(800, 600));
        // Kept inactive while its parts are wired up; the tests activate it.
        _zoomObject.SetActive(false);
        // Deliberately tiny and in the corner, so matching the area later proves that the zoom
        // laid it out.
        var backdrop = Rect("Backdrop", _zoomObject, Vector2.Zero, new Vector2(10, 10));
        _backdrop = backdrop.AddComponent<RawImage>();
        _area = Rect("Area", _zoomObject, AreaCentre, new Vector2(400, 500)).GetComponent<RectTransform>()!;
        var buttonObject = Rect("Button", _area.SceneObject, new Vector2(200, 250), new Vector2(400, 500));
        // An invisible graphic that gives the button something for a tap to hit.
        buttonObject.AddComponent<Image>().Color = Color.Clear;
        _button = buttonObject.AddComponent<SimpleButton>();
        _holder = Rect("Holder", _zoomObject, new Vector2(150, 100), new Vector2(300, 200)).GetComponent<RectTransform>()!;
        // With a sibling on either side the picture is neither first nor last, so putting it back
        // at the wrong index would show.
        Rect("Before", _holder.SceneObject, Vector2.Zero, Vector2.One);
        _picture = Rect("Picture", _holder.SceneObject, Vector2.Zero, new Vector2(200, 100)).GetComponent<RectTransform>()!;
        // Anchored to the holder's middle, so position zero is the holder's centre.
        _picture.AnchorMin = _picture.AnchorMax = new Vector2(0.5f, 0.5f);
        Rect("After", _holder.SceneObject, Vector2.Zero, Vector2.One);
        Zoom = _zoomObject.AddComponent<ImageZoom>();
        Zoom.Fade = _backdrop;
        Zoom.Target = _picture;
        Zoom.ZoomRect = _area;
        Zoom.BackgroundButton = _button;
        Zoom.OnBackgroundClick = () => _log.Add("backdrop click");
    }

    private ImageZoom Zoom { get; }

    /// <summary>Picture w x h in an area W x H under a pattern: the scale s of (s, s, 1).</summary>
    public static TheoryData<float, float, float, float, ZoomAnglePattern, float> Fits => new()
    {
        // Portrait area, turned: the height is fitted to the area's width, unless the width then overflows its height.
        { 600, 400, 400, 800, ZoomAnglePattern.Left90, 1f },
        { 600, 200, 400, 800, ZoomAnglePattern.Left90, 800f / 600f },
        { 600, 200, 400, 800, ZoomAnglePattern.Left270, 800f / 600f },

        // Portrait or square area, upright: the width is fitted and the height may overflow.
        { 100, 500, 400, 800, ZoomAnglePattern.Default, 4f },
        { 100, 500, 400, 800, ZoomAnglePattern.Left180, 4f },
        { 100, 500, 400, 800, ZoomAnglePattern.Left360, 4f },
        { 200, 100, 400, 400, ZoomAnglePattern.Default, 2f },

        // Landscape area: upright fits the height; turned fits the width to the height, unless the height overflows its width.
        { 500, 200, 800, 400, ZoomAnglePattern.Default, 2f },
        { 200, 100, 800, 400, ZoomAnglePattern.Left90, 2f },
        { 100, 500, 800, 400, ZoomAnglePattern.Left270, 1.6f },
    };

    /// <summary>
    /// Turned, a 600 x 200 picture in a 400 x 800 area would scale by 400/200 = 2, but its width
    /// would then take 1200 of 800, so 800/600 is used. In the 800 x 400 area a turned 100 x 500
    /// picture would scale by 4 and take 2000 of 800, so 800/500 = 1.6 is. Upright there is no such
    /// limit: 500 x 200 in 800 x 400 gets 2 and is 1000 wide.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fits))]
    public void TheZoomScaleFitsThePictureToTheArea(float w, float h, float areaWidth, float areaHeight, ZoomAnglePattern pattern, float scale)
    {
        _zoomObject.SetActive(true);
        _picture.SizeDelta = new Vector2(w, h);
        _area.SizeDelta = new Vector2(areaWidth, areaHeight);

        // The sizes have to be set before this call, as the expected scale is that of the new
        // sizes.
        Zoom.SetZoomAnglePattern(pattern);

        Assert.Equal(new Vector3(scale, scale, 1f), Zoom.ZoomScale);
    }

    /// <summary>
    /// Either side being zero gives a scale of zero in x and y, not an infinite one from the
    /// division, and z stays 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(200f, 0f)]
    public void AZeroSizedPictureHasAZeroZoomScale(float w, float h)
    {
        _zoomObject.SetActive(true);
        _picture.SizeDelta = new Vector2(w, h);

        Zoom.SetZoomAnglePattern(ZoomAnglePattern.Left90);

        Assert.Equal(new Vector3(0f, 0f, 1f), Zoom.ZoomScale);
    }

    /// <summary>
    /// A full turn stays 360 and isn't wrapped to 0, while a value outside the enum counts as no
    /// turn.
    /// </summary>
    [Theory]
    [InlineData(ZoomAnglePattern.Default, 0f)]
    [InlineData(ZoomAnglePattern.Left90, 90f)]
    [InlineData(ZoomAnglePattern.Left180, 180f)]
    [InlineData(ZoomAnglePattern.Left270, 270f)]
    [InlineData(ZoomAnglePattern.Left360, 360f)]
    [InlineData((ZoomAnglePattern)7, 0f)]
    public void EachPatternTurnsThePictureAboutZ(ZoomAnglePattern pattern, float degrees)
    {
        _zoomObject.SetActive(true);

        Zoom.SetZoomAnglePattern(pattern);

        Assert.Equal(new Vector3(0f, 0f, degrees), Zoom.ZoomAngle);
    }

    /// <summary>
    /// The flag decides the backdrop's final tint: black without a custom texture, white with one
    /// so that the texture keeps its colours.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void ZoomingInMovesThePictureIntoTheAreaAndTheButtonWorksOnlyOnceItIsDone(bool customTexture, float backdropTint)
    {
        Zoom.IsUseFadeCustomTexture = customTexture;
        Start();
        var worldBefore = _picture.Position;
        Zoom.SetZoomAnglePattern(ZoomAnglePattern.Left90);
        // The area is 400 x 500 and the picture 200 x 100. Turned, 400/100 = 4 would make it 800
        // long, over the 500 available, so 500/200 = 2.5 is used.
        Assert.Equal(new Vector3(2.5f, 2.5f, 1f), Zoom.ZoomScale);

        Zoom.In(() => _log.Add("in"));

        // The move to the new parent happens within the call: the picture becomes the last child,
        // above the button, and keeps its world position so that it doesn't jump.
        Assert.Same(_area, _picture.Parent);
        Assert.Equal(_area.SceneObject.Children.Count - 1, _picture.SceneObject.SiblingIndex);
        AssertNear(worldBefore, _picture.Position);
        Assert.True(_backdrop.SceneObject.ActiveSelf);
        Assert.False(_button.Clickable);
        Assert.True(Service.IsPlaying(Cue(SoundTestContent.Effect)));

        // This point is inside the area, which spans x 200 to 600 and y 50 to 550, but left of the
        // zoomed picture, which starts at x = 275. The tap lands on the button and must do nothing
        // yet.
        _pointer.Tap(new Vector2(250, 500));
        Frames(2);
        Assert.Empty(_log);
        // On the way from 1 to 2.5, this range is between one and two thirds of the path.
        Assert.InRange(_picture.LocalScale.X, 1.5f, 2f);

        Frames(4);
        Assert.Equal(["in"], _log);
        // The button is enabled only when the movement has ended, along with the callback.
        Assert.True(_button.Clickable);
        Assert.Equal(Zoom.ZoomScale, _picture.LocalScale);
        AssertNear(Vector3.Zero, _picture.LocalPosition);
        AssertNear(new Vector3(0f, 0f, 90f), _picture.LocalEulerAngles);
        Assert.Equal(new Color(backdropTint, backdropTint, backdropTint, 1f), _backdrop.Color);

        // The same tap as before now gets through.
        _pointer.Tap(new Vector2(250, 500));
        Assert.Equal(["in", "backdrop click"], _log);
    }

    [Fact]
    public void ZoomingOutPutsThePictureBackInItsPlaceAndHidesTheBackdrop()
    {
        Start();
        // Place and sibling index are noted before zooming in, since In changes both.
        var localBefore = _picture.LocalPosition;
        var siblingBefore = _picture.SceneObject.SiblingIndex;
        Zoom.In();
        Frames(6);

        Zoom.Out(() => _log.Add("out"));

        // The button is switched off as soon as zooming out begins and stays off afterwards, so a
        // second tap can't interrupt the return.
        Assert.False(_button.Clickable);
        Frames(6);
        Assert.Equal(["out"], _log);
        Assert.Same(_holder, _picture.Parent);
        Assert.Equal(siblingBefore, _picture.SceneObject.SiblingIndex);
        AssertNear(localBefore, _picture.LocalPosition);
        Assert.Equal(ImageZoom.DefaultScale, _picture.LocalScale);
        Assert.False(_backdrop.SceneObject.ActiveSelf);
        Assert.False(_button.Clickable);
    }

    [Fact]
    public void AtRestTheBackdropIsHiddenClearAndLetsTapsThrough()
    {
        Start();

        Assert.False(_backdrop.SceneObject.ActiveSelf);
        Assert.Equal(0f, _backdrop.Color.A);
        // The button's disabled colour is transparent too, so switching it off doesn't tint the
        // area.
        Assert.Equal(0f, _button.DisableColor.A);
        Assert.Equal(Vector3.Zero, Zoom.ZoomAngle);
        Assert.Equal(ZoomAnglePattern.Default, Zoom.Pattern);
    }

    [Fact]
    public void TheBackdropIsLaidExactlyOverTheZoomArea()
    {
        Start();

        Assert.Equal(_area.Pivot, _backdrop.RectTransform.Pivot);
        Assert.Equal(_area.Rect.Size, _backdrop.RectTransform.Rect.Size);
        // Compared in world space, as equal pivots, sizes and world positions together make the
        // two rectangles coincide.
        AssertNear(_area.Position, _backdrop.RectTransform.Position);
    }

    [Fact]
    public void DestroyingTheZoomUnloadsTheZoomCuesSheet()
    {
        Start();
        Zoom.In();
        Assert.True(Service.HasLoaded(Cue(SoundTestContent.Effect)));

        // Destroyed straight after In, with no frame between, so the unloading has to work in the
        // middle of a zoom.
        _zoomObject.DestroyImmediate();

        Assert.False(Service.HasLoaded(Cue(SoundTestContent.Effect)));
    }

    /// <summary>
    /// Allows a hundredth of a unit for the rounding that moving, turning and reparenting leave
    /// behind.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");

    // A rectangle centred at the point of its parent's bottom-left corner.
    private static SceneObject Rect(string name, SceneObject parent, Vector2 centre, Vector2 size)
    {
        var child = new SceneObject(name, parent);
        var rect = child.AddComponent<RectTransform>();
        // Both anchors go to the parent's corner while the pivot keeps its default in the middle,
        // which is why the anchored position is the centre.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return child;
    }

    // Whole frames of 100 ms.
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.StepFrame(100);
        }
    }

    // Wakes the zoom and runs its first frame, which hides the backdrop.
    private void Start()
    {
        _zoomObject.SetActive(true);
        Host.StepFrame();
    }
}
