/*
 * Plays short scenario scripts against an engine built in code and checks what they leave on
 * planes, cameras, blinds, overlays and the render texture. PlayObjects takes the script, Step
 * advances frames, and the assertions read scene state inherited from NovelObjectTest. A stop line
 * records its word and ends the run for that frame, so one Step moves the script from one stop to
 * the next. Flags and assets such as WithOptionalPlane are set before the engine is made. The
 * plane setting and the command parser are tested without an engine.
 */
using Engine;
using Engine.Rendering;
using Sulvex.NovelKit;
using CameraType = Sulvex.NovelKit.AdvCameraManager.CameraType;

namespace Game.Tests.UiKit.NovelKit.Engine;

/// <summary>Planes, cameras and layers, the letter box, the fades and the screen effect on the scene in code; frames are 0.1 s.</summary>
public sealed class AdvPresentationTests : NovelObjectTest
{
    /// <summary>
    /// With three planes the valid levels are 1, 2, 3 and the separate level 999; 0 and 4 fall just
    /// outside the range.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(999, true)]
    public void PlaneLevelsRunFromOneToThePlaneCountPlusTheOptionalLevel(int level, bool valid)
    {
        var engine = Idle();

        Assert.Equal(valid, engine.PlaneManager.IsValidLevel(level));
        Assert.Equal([1, 2, 3], Planes.Select(plane => plane.Level));
    }

    [Fact]
    public void WithoutAnOptionalPlaneItsLevelIsValidButHasNoPlane()
    {
        // Validity depends on the number alone, so a caller that passes IsValidLevel must still
        // expect a null plane from GetPlane.
        WithOptionalPlane = false;
        var engine = Idle();

        Assert.True(engine.PlaneManager.IsValidLevel(999));
        Assert.Null(engine.PlaneManager.GetPlane(999));
        Assert.False(engine.PlaneManager.TryGetPlane(999, out _));
    }

    [Fact]
    public void DepthMaxCountsThePlanesChildrenAndSetObjectMovesAndRecordsA2DObject()
    {
        // Objects 1 and 2 start on plane 1 and object 3 on plane 2, then object 1 moves to plane
        // 2. That leaves one, two and no children on planes 1, 2 and 3.
        var engine = PlayObjects("#s\nch 1 load pic/a\nch 2 load pic/a\nch 3 load pic/a 2\nch 1 plane 2\nstop end");
        Step();

        // DepthMax is the index of the last child, and an empty plane also gives 0, so 0 does not
        // tell one child from none.
        Assert.Equal(0, Planes[2].DepthMax);
        Assert.Equal(0, Planes[0].DepthMax);
        Assert.Equal(1, Planes[1].DepthMax);
        var moved = Object(engine, AdvObjectBase.ObjectType.Character, 1);
        Assert.Same(Planes[1], moved.Plane);
        // The moved object joins behind object 3, so it takes index 1 and its recorded depth
        // matches its place among the children.
        Assert.Equal(1, moved.Depth);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void AnObjectTypeLoadsOntoItsPlaneSettingAndBelowTwoOntoPlaneOne(int setting, int level) =>
        Assert.Equal(level, new AdvPlaneSetting { Emotional = setting }.GetPlaneLevel(AdvObjectBase.ObjectType.Emotional));

    [Fact]
    public void DefaultLayersLetTheSceneCamerasSeeDefaultAndTheUiCameraOnlyUiWhileTheSubCameraKeepsItsBits()
    {
        var engine = CreateObjectEngine(Settings());
        // The extra bit goes in before Init is called, to show that Init adds the default layer to
        // the sub camera's mask instead of overwriting it as it does for the others.
        Cameras[CameraType.Sub].CullingMask = 1 << 9;
        engine.CameraManager.Init(engine);

        foreach (var type in new[] { CameraType.Front, CameraType.Back, CameraType.Optional })
        {
            Assert.Equal(1 << 0, Cameras[type].CullingMask);
        }

        Assert.Equal(1 << 5, Cameras[CameraType.UI].CullingMask);
        Assert.Equal((1 << 9) | (1 << 0), Cameras[CameraType.Sub].CullingMask);
        Assert.Same(Cameras[CameraType.Front], CanvasNode.GetComponent<global::Engine.UI.Canvas>()!.WorldCamera);
        // The value 7 names no camera, and the lookup answers null instead of throwing.
        Assert.Null(engine.CameraManager.GetCamera((CameraType)7));
    }

    [Fact]
    public void AnUnknownLayerNameLeavesTheCanvasOnItsLayer()
    {
        // The layer name and the culling mask are independent: the unknown name leaves the canvas
        // on layer 0, while the explicit mask still reaches the front camera.
        var engine = CreateObjectEngine(Settings(layers: new AdvLayerSetting { PlaneFrontLayer = "NoSuchLayer", FrontCameraCulilngMask = 1 << 3 }));

        Assert.Equal(0, CanvasNode.Layer);
        Assert.Equal(1 << 3, Cameras[CameraType.Front].CullingMask);
    }

    [Fact]
    public void ALetterBoxShowsAtOnceAsAShareOfThePlaneOrGrowsUntilTheNextStep()
    {
        // The arguments of show are time, size and plane level. The second show arrives while the
        // first box is up, and the checks below still find the first one's size and plane.
        var engine = PlayObjects("#s\nletterbox show 0 10% 1\nletterbox show 1 50 2\nstop shown\nletterbox hide 1\nwait 2\nstop end");
        Step();
        var box = engine.LetterBoxManager!;
        var top = box.Controller!.GetBlind(AdvLetterBoxController.Blind.Position.Top)!;

        // 10% gives 64 units, a tenth of a plane height of 640; a size without the percent sign is
        // taken in units.
        Assert.Equal(64f, top.Rect.SizeDelta.Y, 2);
        Assert.Equal(1f, top.BlindImage.Color.A);
        Assert.Same(Planes[0].SceneObject, box.Controller.SceneObject.Parent);
        Step(5);
        // The hide may already have dropped the controller, so either a missing controller or a
        // partly faded blind is accepted here.
        Assert.True(box.Controller is null || box.Controller.GetBlind(AdvLetterBoxController.Blind.Position.Bottom)!.BlindImage.Color.A < 1f);
        Step(20);
        Assert.False(box.IsShow);
    }

    [Fact]
    public void TheNextStepCompletesTheGrowthAndAHideWhileHiddenOrAnInstantPillarHideActsAtOnce()
    {
        // The leading hide has nothing to hide and does not hold the script, so the pillar box
        // starts growing within the first frame.
        var engine = PlayObjects("#s\nletterbox hide 1\npillerbox show 1 50 1\nstop a\nstop b\npillerbox hide 0\nstop c");
        Step();
        var controller = engine.LetterBoxManager!.Controller!;
        var left = controller.GetBlind(AdvLetterBoxController.Blind.Position.Left)!;

        Assert.True(left.BlindImage.Color.A < 0.5f);
        // Growth would take a second, yet the width is the full 50 after this single frame,
        // because moving on past stop a completes the running animation.
        Step();
        Assert.Equal(50f, left.Rect.SizeDelta.X, 2);
        Assert.True(engine.LetterBoxManager.IsShow);
        Step();
        Assert.False(engine.LetterBoxManager.IsShow);
        // IsShow turns false in the frame of the instant hide, but the controller is checked for
        // destruction only one frame later.
        Step();
        Assert.True(controller.IsDestroyed);
    }

    /// <summary>
    /// Covers zero, negative and non-numeric sizes, missing or unreadable levels, negative times,
    /// unknown verbs, cameras the effect does not take and surplus words. The parser answers each
    /// with an ErrorCommand instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("letterbox show 1 0 1")]
    [InlineData("letterbox show 1 -5% 1")]
    [InlineData("letterbox show 1 x 1")]
    [InlineData("letterbox show 1 10")]
    [InlineData("letterbox show 1 10 x")]
    [InlineData("letterbox open 1")]
    [InlineData("letterbox hide -1")]
    [InlineData("letterimage show 0 10 1")]
    [InlineData("fade sideways front 1")]
    [InlineData("fade in middle 1")]
    [InlineData("fade in front -1")]
    [InlineData("fade in front 1 nocolour")]
    [InlineData("effection enable UI")]
    [InlineData("effection enable 0")]
    [InlineData("effection disable Front")]
    [InlineData("effection enable")]
    [InlineData("effection enable Wide")]
    [InlineData("effection on Front")]
    [InlineData("movement hold walk")]
    [InlineData("movement end walk spin")]
    public void FaultyEffectLinesAreRefused(string line) =>
        Assert.Equal(CommandType.ErrorCommand, AdvCommandParser.CreateCommand(line, new AdvConstantValueManager())!.Type);

    [Fact]
    public void AFadeOutCoversAndHoldsTheScriptWhileAContinualOneGoesOn()
    {
        // The first fade has no plus sign and blocks for its second, so covered is recorded only
        // when it ends. The trailing plus lets the script pass the second fade at once, so on and
        // end follow in the same stretch.
        var engine = PlayObjects("#s\nfade out front 1\nrec covered\nfade out back 1 #ff0000 +\nrec on\nstop end");
        Step(5);

        Assert.Empty(Record);
        // About half of the one-second fade has passed after five frames; the wide range leaves
        // room for the frame in which it starts.
        Assert.InRange(FrontFade.Image!.Color.A, 0.3f, 0.7f);
        Step(6);
        Assert.Equal(["covered", "on", "end"], Record);
        Assert.Equal(1f, FrontFade.Image.Color.A);
        Assert.True(BackFade.SceneObject.ActiveSelf);
        Assert.Equal((1f, 0f), (BackFade.Image!.Color.R, BackFade.Image.Color.G));
    }

    [Fact]
    public void AFadeInUncoversAndSwitchesTheOverlayOffWhileSkipModeTakesAnEighth()
    {
        var engine = PlayObjects("#s\nfade out front 0\nfade in front 2\nstop end");
        // Two seconds become 0.25 s in Skip mode, so the overlay is still active after two frames
        // and off after five.
        engine.StatusManager.Mode.SwitchMode(AdvPlayModeManager.PlayMode.Skip);
        Step(2);

        Assert.True(FrontFade.SceneObject.ActiveSelf);
        Step(3);
        Assert.False(FrontFade.SceneObject.ActiveSelf);
        Assert.Equal(["end"], Record);
    }

    [Fact]
    public void TheScreenEffectRendersTheFrontCameraIntoATextureMadeOncePerStartAndReleasedAtRelease()
    {
        var engine = PlayObjects("#s\nse 1 pos 30\neffection enable Front\nse 1 pos 20\nstop on\neffection disable\nstop off", Settings(effection: true));
        var effection = engine.ScreenEffectionManager;
        // The texture and its object are fetched before the first Step, so they exist before any
        // script line enables the effect; enabling only connects them to the camera.
        var texture = effection.Texture!;
        var shown = effection.ScreenEffectionObject!;
        Step();

        Assert.Equal((Screen.Width, Screen.Height, 16, RenderTextureFormat.ARGB32), (texture.Width, texture.Height, texture.DepthBuffer, texture.Format));
        Assert.Same(texture, Cameras[CameraType.Front].TargetTexture);
        Assert.Equal(Color.Clear, Cameras[CameraType.Front].BackgroundColor);
        Assert.True(shown.SceneObject.ActiveSelf);
        Assert.Equal(20f, shown.Position.X);
        Step();
        // Disabling detaches the camera and hides the object but keeps the texture, which is
        // disposed only by ReleaseAll below.
        Assert.Null(Cameras[CameraType.Front].TargetTexture);
        Assert.False(shown.SceneObject.ActiveSelf);

        engine.EndScenario();
        engine.ReleaseAll();
        Assert.True(texture.IsDisposed);
        Assert.Null(effection.Texture);
    }

    [Fact]
    public void WithoutItsTemplateTheScreenEffectKeepsOnlyItsFlag()
    {
        // An asset of the wrong type under the template's name leaves the effect without a usable
        // template. The command then still sets Enable, but creates no texture and does not
        // redirect the camera.
        Files.AddAsset(EffectionTemplate, new object());
        var engine = PlayObjects("#s\neffection enable Front\nstop end", Settings(effection: true));
        Step();

        Assert.True(engine.ScreenEffectionManager.Enable);
        Assert.Null(engine.ScreenEffectionManager.Texture);
        Assert.Null(Cameras[CameraType.Front].TargetTexture);
    }

    [Fact]
    public void EffectionDoesNothingWhileTheEngineDoesNotUseIt()
    {
        // The default settings leave the effect unused, so here even the Enable flag stays false,
        // unlike the case of a missing template.
        var engine = PlayObjects("#s\neffection enable Front\nse 1 pos 10\nstop end");
        Step();

        Assert.False(engine.ScreenEffectionManager.Enable);
        Assert.Null(engine.ScreenEffectionManager.ScreenEffectionObject);
        Assert.Null(Cameras[CameraType.Front].TargetTexture);
    }
}
