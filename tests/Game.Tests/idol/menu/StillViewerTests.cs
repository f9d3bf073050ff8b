/*
 * Drives the still viewer through paging, overlays, screen shapes, taps, swipes and package
 * checks, with real packed pictures. The constructor logs in, installs the packs and sets a 1280
 * by 720 screen; most tests then call Open, which assembles the viewer's scene objects by hand,
 * runs its setup and load steps and returns once the first picture is there. Textures arrive some
 * frames after a request, so tests that page to another still wait on a visible result before they
 * assert. The free-space reader, the package table and the texture-disposed event are reached
 * through types, not through the viewer, so tests set them before the action they affect.
 */
using System.Numerics;
using ContentBuilder.Master;
using ContentBuilder.Packs;
using Engine;
using Engine.Events;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Core.Loader;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Idol;
using static Tolvane.DM.IdolStillDM;
using IdolEntryPoint = Tolvane.View.Idol.EntryPoint;

namespace Game.Tests.Idol.Menu;

/// <summary>
/// The still viewer on the sample's stills, installed as their packages leave them: the first idol's two stills and the
/// second idol's first, the sign and comment of card 100001 laid over one of them as the test gives them.
/// </summary>
public sealed class StillViewerTests : SampleMasterServerTest
{
    private const string SignPath = "still/sign_100001";
    private const string CommentPath = "still/comment_100001";
    private static readonly Vector2 ViewerSize = new(1136f, 640f);

    // Each still in its own package, as the demo content has them.
    private static readonly PackedContent Stills = new("still-pictures", StillPictures.Write, path => StillPictures.PackageOf(path) is { } still ? [still] : [PackBuilder.MainPackageKey]);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a test may page through
    /// this list or change its stills without touching another case.
    /// </summary>
    private readonly List<Still> _stills =
    [
        Owned("still/still_001_1"),
        Owned("still/still_001_2"),
        Owned("still/still_002_1"),
    ];

    /// <summary>
    /// The 16:9 screen gives an overlay factor of 1, so tests that don't resize can compare overlay
    /// positions with the raw autograph numbers. A test for another shape has to resize before it
    /// calls Open.
    /// </summary>
    public StillViewerTests()
    {
        LogInAs(new Dictionary<string, System.Text.Json.Nodes.JsonNode?>());
        OpenDictionary(IdolSample.DictionaryTag);
        Stills.Install();
        Wendrel.MasterData.IsLatestAssetDb = true;
        Host.Loop.Screen.Resize(1280, 720);
    }

    /// <summary>
    /// With three stills the index counts modulo three: back from 0 lands on 2, forward from 2
    /// lands on 0, and 1 to 2 is the plain step.
    /// </summary>
    [Theory]
    [InlineData(0, StillViewer.Pager.Prev, 2)]
    [InlineData(2, StillViewer.Pager.Next, 0)]
    [InlineData(1, StillViewer.Pager.Next, 2)]
    public void PagingWrapsRoundTheOwnedStillsBothWays(int from, StillViewer.Pager pager, int to)
    {
        var viewer = Open(_stills, from);

        viewer.OnChangeCardButton(pager);
        WaitFor(() => viewer.StillImage!.Texture is not null, "the paged still");

        Assert.Equal(to, viewer.Index);
    }

    [Fact]
    public void WithOneStillPagingOnlyPlaysTheCueAndKeepsThePicture()
    {
        var viewer = Open([_stills[0]], 0);
        var picture = viewer.StillImage!.Texture;

        viewer.OnChangeCardButton(StillViewer.Pager.Next);
        viewer.OnChangeCardButton(StillViewer.Pager.Prev);

        Assert.Equal(0, viewer.Index);
        // The same texture instance has to remain, undisposed. A reload of the same picture would
        // pass the index check but fail here.
        Assert.Same(picture, viewer.StillImage.Texture);
        Assert.False(picture!.IsDisposed);
    }

    [Fact]
    public void ACommentWithoutSignTakesTheSecondTextureAndThePictureFadesIn()
    {
        // With only a comment set, its texture must land on the comment image and leave the sign
        // image empty, so the overlays can't simply be filled in order of arrival.
        var still = Owned("still/still_001_2");
        still.Comment = new IdolAutograph(CommentPath, 50f, -30f, 1.2f, 15f);
        still.ToggleOnText = "on";
        var viewer = Open([still], 0);

        Assert.NotNull(viewer.CommentImage!.Texture);
        Assert.Null(viewer.SignImage!.Texture);
        Assert.True(viewer.CommentImage.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(50f, -30f), ((RectTransform)viewer.CommentImage.Transform).AnchoredPosition);
        Assert.Equal(1.2f, viewer.CommentImage.Transform.LocalScale.X);
        Assert.False(viewer.Loading!.ActiveSelf);
        // Advance takes milliseconds, so the fade's seconds are multiplied by 1000; the extra 100
        // carries the clock past the end, where alpha must be exactly 1.
        Host.Advance((int)(StillViewer.FadeDuration * 1000) + 100);
        Assert.Equal(1f, viewer.Alpha);
    }

    [Fact]
    public void TheOverlaySwitchHidesBothOverlaysAndStaysOffForTheNextStill()
    {
        var signed = Owned("still/still_001_2");
        signed.Sign = new IdolAutograph(SignPath, 0f, 0f, 1f, 0f);
        signed.Comment = new IdolAutograph(CommentPath, 0f, 0f, 1f, 0f);
        signed.ToggleOnText = "on";
        var other = Owned("still/still_002_1");
        other.Sign = new IdolAutograph(SignPath, 0f, 0f, 1f, 0f);
        other.ToggleOnText = "on";
        var viewer = Open([signed, other], 0);
        Assert.True(viewer.SignImage!.SceneObject.ActiveSelf && viewer.CommentImage!.SceneObject.ActiveSelf);

        viewer.ToggleButton!.IsOn = false;
        Assert.False(viewer.SignImage.SceneObject.ActiveSelf || viewer.CommentImage!.SceneObject.ActiveSelf);
        viewer.OnChangeCardButton(StillViewer.Pager.Next);
        // The second still's sign is loaded even though the switch is off. Waiting for its texture
        // shows that the overlay is hidden by the switch and not merely missing.
        WaitFor(() => viewer.SignImage.Texture is not null, "the next still's sign");

        Assert.False(viewer.ToggleButton.IsOn);
        Assert.False(viewer.SignImage.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// At 1136 by 852 the still is 1136 × 0.75 = 852 high and a sign at (100, 40) moves to
    /// (110.9375, 44.375). At 16:9 and wider the height is 1136 × 0.5625 = 639 and the sign stays
    /// where its data puts it.
    /// </summary>
    public static TheoryData<int, int, float, float> Shapes => new()
    {
        // screen width and height, the overlays' factor, the still's height over the viewer's width
        { 1136, 852, 1.109375f, 0.75f },
        { 1280, 720, 1f, 360f / 640f },
        { 1600, 640, 1f, 360f / 640f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheStillFitsTheScreensShapeAndTheOverlaysGrowOnFourThirds(int width, int height, float factor, float heightOverWidth)
    {
        Host.Loop.Screen.Resize(width, height);
        var still = Owned("still/still_001_2");
        still.Sign = new IdolAutograph(SignPath, 100f, 40f, 1f, 0f);
        var viewer = Open([still], 0);

        var sign = (RectTransform)viewer.SignImage!.Transform;
        var picture = ((RectTransform)viewer.StillImage!.Transform).Rect;
        Assert.Equal(factor, StillViewer.CalcInverseCanvasScale(), 5);
        Assert.Equal(new Vector2(100f, 40f) * factor, sign.AnchoredPosition);
        // The size follows the texture's own width times the factor. The autograph's scale is 1
        // here and plays no part in this number.
        Assert.Equal(factor * viewer.SignImage.Texture!.Width, sign.SizeDelta.X, 3);
        Assert.Equal(ViewerSize.X * heightOverWidth, picture.Height, 2);
    }

    [Fact]
    public void ATapFlipsTheInterfaceAndTheSceneParts()
    {
        var viewer = Open([_stills[0]], 0);

        viewer.OnStillClick();
        Assert.False(viewer.FullScreenOutObject!.ActiveSelf);
        viewer.OnStillClick();
        Assert.True(viewer.FullScreenOutObject.ActiveSelf);
    }

    /// <summary>
    /// The length of the whole movement decides, not one axis: (-6, -8) is exactly 10 long and
    /// counts as a swipe, while 9 is still a tap. The sign of the horizontal part gives the
    /// direction, so -6 reports false for right.
    /// </summary>
    [Theory]
    [InlineData(9f, 0f, 1, 0, null)]
    [InlineData(10f, 0f, 0, 1, true)]
    [InlineData(-6f, -8f, 0, 1, false)]
    public void AGestureOfTenPixelsOrMoreIsASwipeAndAShorterOneATap(float dx, float dy, int taps, int swipes, bool? right)
    {
        var gesture = new SceneObject("Gesture").AddComponent<StillViewerGesture>();
        var (tapped, swiped) = (0, new List<bool>());
        gesture.SetGestureHandler(() => tapped++, swiped.Add);
        var start = new Vector2(300f, 200f);

        // The click is delivered between the start and the end of the drag. A movement of ten
        // pixels must therefore be refused as a tap at the click and reported once as a swipe at
        // the end; a shorter one does the reverse.
        gesture.OnBeginDrag(new PointerEventData(0) { Position = start });
        gesture.OnPointerClick(Click(start + new Vector2(dx, dy)));
        gesture.OnEndDrag(new PointerEventData(0) { Position = start + new Vector2(dx, dy) });

        Assert.Equal((taps, swipes), (tapped, swiped.Count));
        Assert.Equal(right, swiped.Count == 0 ? null : swiped[0]);
    }

    [Fact]
    public void ATextureArrivingForAStillNoLongerShownIsDroppedAndFreed()
    {
        var viewer = Open(_stills, 0);
        var first = viewer.StillImage!.Texture!;

        // Two steps without a frame between them leave the request for still 1 outstanding while
        // still 2 is already the wanted one.
        viewer.OnChangeCardButton(StillViewer.Pager.Next);
        viewer.OnChangeCardButton(StillViewer.Pager.Next);
        var freed = new List<Texture2D>();
        // Subscribing after the paging calls keeps textures freed inside those calls off the list,
        // so it holds only later disposals.
        Texture2D.Disposed += freed.Add;
        try
        {
            // A request's result reaches the viewer a frame after its loads finish, so the wait is on the stale still
            // being handed back, not on the loader going quiet.
            WaitFor(() => viewer.StillImage.Texture is { } shown && freed.Exists(texture => texture != shown), "the latest still and the stale one freed");
        }
        finally
        {
            // The event belongs to the type, so a handler left on would go on collecting after
            // this test. Both uses of freed.Add make equal delegates, which is why this removes
            // the one added above.
            Texture2D.Disposed -= freed.Add;
        }

        Assert.True(first.IsDisposed, "The shown still's texture was not freed when paging.");
        Assert.Equal(2, viewer.Index);
        Assert.Contains(freed, texture => texture != viewer.StillImage.Texture);
        Assert.False(viewer.StillImage.Texture!.IsDisposed);
    }

    [Fact]
    public void TooLittleStorageForAMissingPackageOpensTheShortageAndKeepsTheStillShown()
    {
        var viewer = Open(_stills, 0);
        // The null entry makes the second still's package count as missing, and the negative free
        // space below can't satisfy any download. Both are set after Open, which needs the
        // installed packages to load the first still.
        PackageInfo.Update(new Dictionary<string, string?> { [_stills[1].PackageName] = null });
        Mirrane.Platform.DiskFreeSpaceReader = static () => -1024;

        viewer.OnChangeCardButton(StillViewer.Pager.Next);
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the shortage message");

        Assert.Equal(LocaleDM.GetText(IdolTopDM.TextTag, "ui_View_Idol_StillViewer_1"), DialogDriver.Top!.Title());
        Assert.False(Download.IsShowing());
        Assert.False(viewer.StillImage!.Texture!.IsDisposed, "The shown still was replaced although its successor cannot be fetched.");
    }

    [Fact]
    public void APresentPackageOpensTheViewerAtOnceWithoutTheStorageCheck()
    {
        // The gallery's tile asks this before the viewer opens: a still already fetched needs no room at all.
        Mirrane.Platform.DiskFreeSpaceReader = static () => -1024;
        var opened = 0;

        StillViewer.CheckDownloadableCapacity(_stills[0].PackageName, () => opened++);

        // No frame is run between the call and this check, so the callback has to fire within the
        // call itself. The free space is the same negative number that brings up the shortage
        // message when a package is missing.
        Assert.Equal(1, opened);
        Assert.Null(DialogDriver.Top);
    }

    private static PointerEventData Click(Vector2 position)
    {
        var data = new PointerEventData(0) { Position = position };
        // The lookup finds public properties only; if ClickCount stopped being one, it would
        // return null and the gesture cases would fail here with a NullReferenceException.
        typeof(PointerEventData).GetProperty(nameof(PointerEventData.ClickCount))!.SetValue(data, 1);
        return data;
    }

    private static Still Owned(string path) => new() { Owned = true, ImagePath = path, CardMasterId = 100001 };

    /// <summary>
    /// Builds a viewer, shows the still at the given index and returns with its picture loaded. It
    /// expects the packages to be installed, as DownloadAssets must return null, meaning nothing to
    /// fetch.
    /// </summary>
    private StillViewer Open(List<Still> stills, int index)
    {
        var holder = new SceneObject("EntryPoint");
        holder.SetActive(false);
        var entryPoint = holder.AddComponent<IdolEntryPoint>();
        var node = new SceneObject("StillViewer");
        // The node stays inactive until its images, loading mark and toggle are assigned, so the
        // viewer isn't activated with empty fields. Binding and Setup follow activation.
        node.SetActive(false);
        node.AddComponent<RectTransform>().SizeDelta = ViewerSize;
        var viewer = node.AddComponent<StillViewer>();
        viewer.StillImage = Picture(node, "StillImage");
        // Both overlays are children of the still's image, so they go with it; the toggle further
        // down sits under the outer object and is hidden with the rest of the interface on a tap.
        viewer.SignImage = Picture(viewer.StillImage.SceneObject, "SignImage");
        viewer.CommentImage = Picture(viewer.StillImage.SceneObject, "CommentImage");
        viewer.Loading = new SceneObject("Loading", node);
        viewer.FullScreenOutObject = new SceneObject("Outer", node);
        var toggle = new SceneObject("Toggle", viewer.FullScreenOutObject);
        toggle.AddComponent<SimpleButton>();
        viewer.ToggleButton = toggle.AddComponent<SimpleToggle>();
        node.SetActive(true);
        viewer.BindEntryPoint(entryPoint);
        viewer.Setup(StillViewer.CreateParameter(stills, index));
        Assert.Null(viewer.DownloadAssets());
        viewer.OnLoad();
        WaitFor(() => viewer.StillImage.Texture is not null, "the first still");
        return viewer;
    }

    /// <summary>
    /// The RectTransform is added explicitly because the tests cast the image's Transform to it to
    /// read position and size.
    /// </summary>
    private static RawImage Picture(SceneObject parent, string name)
    {
        var node = new SceneObject(name, parent);
        node.AddComponent<RectTransform>();
        return node.AddComponent<RawImage>();
    }
}
