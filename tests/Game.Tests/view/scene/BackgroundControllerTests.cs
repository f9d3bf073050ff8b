/*
 * Checks how a BackgroundController crops, blurs, turns and releases the picture shown on its
 * RawImage. Build starts a headless host with a chosen screen size, puts both components on one
 * holder under a canvas and steps a frame; each test then calls the controller and reads the
 * image's crop, texture or transform. The host is kept in a field so that Dispose can end it after
 * the test. Pictures are textures made from a width and a height alone.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Tolvane.View;

namespace Game.Tests.View.Scene;

/// <summary>A background over a whole canvas, on screens of the two supported proportions and beyond.</summary>
public sealed class BackgroundControllerTests : IDisposable
{
    /// <summary>
    /// 1386 / 852 is about 1.627 and 1136 / 852 is exactly 4/3; the expected crops are worked out
    /// from these two proportions.
    /// </summary>
    private const int NewWidth = 1386;
    private const int OldWidth = 1136;
    private const int PictureHeight = 852;

    /// <summary>
    /// Null until Build runs. Build overwrites it without disposing an earlier host, so a test
    /// should call Build once.
    /// </summary>
    private HeadlessHost? _host;

    public void Dispose()
    {
        _host?.Dispose();
    }

    /// <summary>The crop of each known picture kind on 4:3, 16:9-like and too-wide screens.</summary>
    public static TheoryData<int, int, int, Rect> Crops => new()
    {
        // A new picture on 4:3 shows its centred 1136 x 852 part.
        { 1136, 852, NewWidth, new Rect((1f - (1136f / 1386f)) / 2f, 0f, 1136f / 1386f, 1f) },

        // On the widest screen its height share is 640 / 852, still centred.
        { 1136, 640, NewWidth, new Rect((1f - (1136f / 1386f)) / 2f, (1f - (640f / 852f)) / 2f, 1136f / 1386f, 640f / 852f) },

        // Wider than supported: the share stays at the widest screen's.
        { 1600, 640, NewWidth, new Rect((1f - (1136f / 1386f)) / 2f, (1f - (640f / 852f)) / 2f, 1136f / 1386f, 640f / 852f) },

        // An old picture on 4:3 shows whole.
        { 1136, 852, OldWidth, new Rect(0f, 0f, 1f, 1f) },

        // On the widest screen: full width and a centred height share of (4/3) / (1136/640), about 0.751.
        { 1136, 640, OldWidth, new Rect(0f, (1f - (4f / 3f / (1136f / 640f))) / 2f, 1f, 4f / 3f / (1136f / 640f)) },

        // Narrower than 4:3 clamps to 4:3 without a safe area.
        { 800, 852, OldWidth, new Rect(0f, 0f, 1f, 1f) },
    };

    /// <summary>
    /// For a new picture 1136 / 1386 is about 0.820, which leaves a left edge of (1 - 0.820) / 2,
    /// about 0.090; 640 / 852 is about 0.751, which leaves 0.124 vertically. The anchors stay at
    /// full stretch, because the crop is made in texture coordinates.
    /// </summary>
    [Theory]
    [MemberData(nameof(Crops))]
    public void APictureShowsThePartThatFitsTheScreen(int screenWidth, int screenHeight, int pictureWidth, Rect expected)
    {
        var (background, image) = Build(screenWidth, screenHeight, blur: false);

        background.SetImage(Picture(pictureWidth, PictureHeight));

        AssertRect(expected, image.UvRect);
        Assert.Equal((Vector2.Zero, Vector2.One), (image.RectTransform.AnchorMin, image.RectTransform.AnchorMax));
    }

    /// <summary>
    /// 1000 x 1000 has the proportion 1, closer to 4/3 than to 1.627; 1600 x 1000 has 1.6, closer
    /// to 1.627.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, OldWidth)]
    [InlineData(1600, 1000, NewWidth)]
    public void APictureOfAnUnknownProportionIsCroppedAsTheNearerKind(int pictureWidth, int pictureHeight, int nearerWidth)
    {
        var (background, image) = Build(1136, 640, blur: false);
        // The known picture goes first and its crop becomes the expected value, so the test
        // repeats no crop numbers.
        background.SetImage(Picture(nearerWidth, PictureHeight));
        var nearer = image.UvRect;

        background.SetImage(Picture(pictureWidth, pictureHeight));

        AssertRect(nearer, image.UvRect);
    }

    [Fact]
    public void WithBlurEachPictureGetsOneNewHalfSizeRenderTextureAndTheOldOneIsReleased()
    {
        var (background, image) = Build(1136, 640, blur: true);
        var first = Picture(NewWidth, PictureHeight);

        background.SetImage(first);
        // Kept before the second SetImage, because DestTexture then gives the new target and the
        // old one could no longer be checked.
        var firstTarget = background.DestTexture!;
        background.SetImage(Picture(OldWidth, PictureHeight));

        Assert.True(firstTarget.IsDisposed);
        var target = background.DestTexture!;
        // 1136 / 2 = 568 and 852 / 2 = 426, with a depth of 0.
        Assert.Equal((OldWidth / 2, PictureHeight / 2, 0), (target.Width, target.Height, target.DepthBuffer));
        Assert.Same(target.Texture, image.Texture);
        Assert.NotSame(first, background.SourceTexture);

        // The half-size target keeps the old picture's proportion, so it is cropped as one.
        AssertRect(new Rect(0f, (1f - (4f / 3f / (1136f / 640f))) / 2f, 1f, 4f / 3f / (1136f / 640f)), image.UvRect);
    }

    [Fact]
    public void WithoutBlurThePictureShowsAsItIsAndNothingIsRendered()
    {
        var (background, image) = Build(1136, 640, blur: false);
        var picture = Picture(NewWidth, PictureHeight);

        background.SetImage(picture);

        Assert.Same(picture, image.Texture);
        Assert.Null(background.DestTexture);
        Assert.Null(background.SourceTexture);
    }

    [Fact]
    public void ANullPictureKeepsTheCurrentOne()
    {
        var (background, image) = Build(1136, 640, blur: true);
        background.SetImage(Picture(NewWidth, PictureHeight));
        var shown = image.Texture;
        var target = background.DestTexture;

        // Blur is on, so both the shown texture and the target behind it must survive the null.
        background.SetImage(null);

        Assert.Same(shown, image.Texture);
        Assert.Same(target, background.DestTexture);
    }

    [Fact]
    public void SettingTheSafeAreaReappliesTheLayoutAtOnce()
    {
        var (background, image) = Build(1136, 640, blur: false);
        var rect = image.RectTransform;
        // One anchor and one offset are displaced so that a reset can be seen. No frame is stepped
        // afterwards, so the setter itself must redo the layout.
        rect.AnchorMin = new Vector2(0.25f, 0.25f);
        rect.OffsetMax = new Vector2(30f, 40f);

        background.SafeArea = true;

        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), (rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax));
    }

    [Fact]
    public void APortraitScreenTurnsThePictureAQuarterScaledByTheProportion()
    {
        var (background, image) = Build(1136, 640, blur: false);

        background.Refresh(true);

        var rect = image.RectTransform;
        // The unit X vector must land on (0, 1), a quarter turn. Comparing the turned vector
        // avoids the sign of the quaternion, since q and -q turn alike.
        var turned = Vector3.Transform(Vector3.UnitX, rect.LocalRotation);
        Assert.Equal(0f, turned.X, 5);
        Assert.Equal(1f, turned.Y, 5);
        Assert.Equal(1136f / 640f, rect.LocalScale.X, 5);

        background.Refresh(false);

        Assert.Equal((Quaternion.Identity, Vector3.One), (rect.LocalRotation, rect.LocalScale));
    }

    [Fact]
    public void DisablingRemovesThePictureAndTheFinishReleasesTheTarget()
    {
        var (background, image) = Build(1136, 640, blur: true);
        background.SetImage(Picture(NewWidth, PictureHeight));
        var target = background.DestTexture!;

        background.DisableController();

        Assert.Equal((false, null), (background.Enabled, image.Texture));
        // The target is checked only after the object is destroyed and a frame has run; disabling
        // alone is expected to clear the image.
        background.SceneObject.Destroy();
        _host!.StepFrame();
        Assert.True(target.IsDisposed);
    }

    private static Texture2D Picture(int width, int height) => new(width, height);

    /// <summary>
    /// Five decimals absorb the float rounding of the divisions, such as 1136 / 1386 = 0.81962.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 5);
        Assert.Equal(expected.Y, actual.Y, 5);
        Assert.Equal(expected.Width, actual.Width, 5);
        Assert.Equal(expected.Height, actual.Height, 5);
    }

    private (BackgroundController Background, RawImage Image) Build(int screenWidth, int screenHeight, bool blur)
    {
        _host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var holder = new SceneObject("Background", canvas);
        // The holder is inactive while its components are added and IsBlur is set, so activation
        // finds the image and the setting in place.
        holder.SetActive(false);
        var image = holder.AddComponent<RawImage>();
        var background = holder.AddComponent<BackgroundController>();
        background.IsBlur = blur;
        holder.SetActive(true);
        _host.StepFrame();
        return (background, image);
    }
}
