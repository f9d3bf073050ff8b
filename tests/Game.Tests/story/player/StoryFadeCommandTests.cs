/*
 * Plays fade lines in a script and drives the screen effect by direct calls, then checks the
 * layers after a known number of frames. At 10 frames a second, a fade of 1 second takes about ten
 * frames and one of 0.5 about five. The title line after a fade serves as a marker: once the title
 * shows, the script has moved on. Furnish prepares the stage and the effect's template for each
 * test, and the effect tests start an engine of their own through PlayWithEffect.
 */
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Game.Tests.UiKit.NovelKit;
using Sulvex.NovelKit;
using Tolvane.View.Common;
using Tolvane.View.Common.Effect;
using static Game.Tests.Foundation.CrashReports;
using StoryEffection = Tolvane.View.Story.AdvObjectScreenEffection;
using StoryEffectionManager = Tolvane.View.Story.AdvScreenEffectionManager;

namespace Game.Tests.Story.Player;

/// <summary>The story's fade line on the front, back and mask layers, and the story's screen effect, on the virtual clock at 10 frames a second.</summary>
public sealed class StoryFadeCommandTests : NovelUiTest
{
    public StoryFadeCommandTests() => AdvCommandParser.CustomParser = new Tolvane.View.Story.AdvTolvaneCommandParser();

    private StoryStage Stage { get; set; } = null!;

    // The engine's default template path of the screen-effect object.
    private const string EffectionTemplate = "AdvObject2D";

    private StoryEffectionManager Effection { get; set; } = null!;

    /// <summary>
    /// With the one-frame wait in front, a 1 second fade covers at about frame 11 and the title
    /// follows at 12. The "+" lets the title come at about frame 2 while the cover still lands at
    /// 11. A time that is no number acts as no time at all: covered at about 2, title at 3.
    /// </summary>
    [Theory]
    [InlineData("fade out front 1", 11, 12)]
    [InlineData("fade out front 1 #000000 +", 11, 2)]
    [InlineData("fade out front soon", 2, 3)]
    public void AFadeOutCoversTheScreenInItsTimeAndHoldsTheScriptUnlessContinual(string line, int coveredFrame, int nextFrame)
    {
        PlayStory("wait 0.1", line, "title ||next|| #ffffff 5", "wait 10");
        // Each variable keeps the first frame at which its condition held, because ??= stops
        // assigning once there is a value.
        int? covered = null, next = null;
        for (var frame = 1; frame <= 15; frame++)
        {
            Host.StepFrame();
            // Alpha alone is not enough, since an image can hold alpha 1 while its layer is
            // switched off.
            covered ??= Stage.FrontImage.SceneObject.ActiveSelf && Stage.FrontImage.Color.A == 1f ? frame : null;
            next ??= Stage.Windows.IsTitleShowing ? frame : null;
        }

        // One frame of slack is allowed either way. An event that never came counts as 99, which
        // lies outside each expected range and so fails the test.
        Assert.InRange(covered ?? 99, coveredFrame - 1, coveredFrame + 1);
        Assert.InRange(next ?? 99, nextFrame - 1, nextFrame + 1);
        Assert.Equal(Color.Black, Stage.FrontImage.Color);
    }

    [Fact]
    public void AMaskFadeBeforeAnyMaskIsLoggedChangesNothingAndStillHoldsTheScript()
    {
        var reports = StartCrashReports();
        PlayStory("wait 0.1", "fade in mask 0.5", "title ||next|| #ffffff 5", "wait 10");
        // Three frames pass the 0.1 second wait and enter the fade's 0.5 seconds, so the title
        // must still be missing; five more, eight in all, outlast both.
        Host.StepFrames(3);

        Assert.Equal(["maskが設定されていません"], CrashMessages(reports));
        Assert.False(Stage.Mask.SceneObject.ActiveSelf);
        Assert.False(Stage.Windows.IsTitleShowing);
        Host.StepFrames(5);
        Assert.True(Stage.Windows.IsTitleShowing);
    }

    [Fact]
    public void WithoutAMaterialAMaskFadeIsLoggedAndRuns()
    {
        var reports = StartCrashReports();
        PlayStory("wait 0.1", "fade out mask 0.5", "wait 10");
        // The texture is set but the material is not, so the complaint is about the material
        // alone. The leading wait in the script leaves time to set it before the fade line runs.
        Stage.MaskImage.MaskTexture = new Texture2D(4, 4);
        Host.StepFrames(3);

        Assert.Equal(["materialが設定されていません"], CrashMessages(reports));
        Assert.True(Stage.Mask.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AMaskFadeOutCoversThroughTheMaskInColourAndAFadeInUncoversAndSwitchesTheLayerOff()
    {
        var reports = StartCrashReports();
        PlayStory("wait 0.1", "fade out mask 1 #ff0000", "fade in mask 1", "wait 10");
        Stage.MaskImage.Material = MaskFadeShader.CreateMaterial();
        Stage.MaskImage.MaskTexture = new Texture2D(4, 4);
        // Range falls from 1 to 0 as the layer covers and climbs back as it uncovers. Frame 6 is
        // near the middle of the fade out, frame 12 is past its end, frame 17 is near the middle
        // of the fade in, and frame 24 is past the end of that.
        Host.StepFrames(6);

        Assert.True(Stage.Mask.SceneObject.ActiveSelf);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), Stage.MaskImage.Color);
        Assert.InRange(Stage.MaskImage.Range, 0.3f, 0.7f);
        Host.StepFrames(6);
        Assert.Equal(0f, Stage.MaskImage.Range);
        Host.StepFrames(5);
        Assert.InRange(Stage.MaskImage.Range, 0.3f, 0.7f);
        Host.StepFrames(7);
        Assert.Equal(1f, Stage.MaskImage.Range);
        // The layer goes off only at the end of the fade in; a layer left on would keep an
        // uncovered image in the scene.
        Assert.False(Stage.Mask.SceneObject.ActiveSelf);
        Assert.Empty(CrashMessages(reports));
    }

    [Fact]
    public void TheScreenEffectShowsAndHidesAtOnceOrOverItsTimeAndIsActiveExactlyWhileItShows()
    {
        PlayWithEffect("wait 10");
        var effect = Assert.IsType<StoryEffection>(Effection.ScreenEffectionObject);
        var raw = effect.RawImage!;

        // A time of 0 takes effect inside the call: no frame is stepped before the state is
        // checked.
        effect.Show(0f);
        Assert.Equal((true, 1f), (effect.SceneObject.ActiveSelf, raw.Color.A));
        effect.Hide(0f);
        Assert.Equal((false, 0f), (effect.SceneObject.ActiveSelf, raw.Color.A));

        effect.IsFirstTween = true;
        effect.Show(0.5f);
        // Three frames are 0.3 of the 0.5 seconds, so alpha is near 0.6; four more make seven,
        // past the five that are needed.
        Host.StepFrames(3);
        Assert.InRange(raw.Color.A, 0.2f, 0.8f);
        Host.StepFrames(4);
        Assert.Equal((true, 1f), (effect.SceneObject.ActiveSelf, raw.Color.A));
        effect.Hide(0.5f);
        Host.StepFrames(3);
        // During a timed hide the object has to stay active, or the fading image would vanish at
        // the start; it goes inactive once alpha reaches 0.
        Assert.True(effect.SceneObject.ActiveSelf);
        Host.StepFrames(4);
        Assert.Equal((false, 0f), (effect.SceneObject.ActiveSelf, raw.Color.A));
    }

    [Fact]
    public void AScreenAspectNoticeReplacesTheEffectsRenderTextureAndPointsTheCameraAtTheNewOne()
    {
        PlayWithEffect("wait 10");
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var old = Effection.Texture!;
        // The camera is handed over before the notice, so the manager has a target to point at the
        // new texture.
        Effection.SetOffscreenTarget(camera);

        // The notice is handled within the call, which is why the new texture can be checked
        // without stepping a frame.
        ViewObserver.Instance.Notify(ObserveType.ScreenAspect);

        var texture = Effection.Texture!;
        Assert.NotSame(old, texture);
        // The manager disposes of the replaced texture, so nobody may hold on to one read from
        // Effection across an aspect change.
        Assert.True(old.IsDisposed);
        Assert.Equal((Screen.Width, Screen.Height, 16, RenderTextureFormat.ARGB32), (texture.Width, texture.Height, texture.DepthBuffer, texture.Format));
        // Both users of the texture must follow the change: the image that shows it and the camera
        // that draws into it.
        Assert.Same(texture.Texture, Effection.ScreenEffectionObject!.RawImage!.Texture);
        Assert.Same(texture, camera.TargetTexture);
    }

    /// <summary>
    /// The template is registered under the engine's default path, where the effect is looked up by
    /// name. The base furnishing is passed on as a delegate, so StoryStage.Build decides when it
    /// runs among its own steps.
    /// </summary>
    protected override void Furnish(SceneObject root, AdvMainEngine engine)
    {
        Effection = root.AddComponent<StoryEffectionManager>();
        var template = new SceneObjectTemplate("AdvObjectScreenEffection");
        ContentBuilder.BuiltIn.Novel.NovelObjectTemplates.ScreenEffection(template.Root);
        Files.AddAsset(EffectionTemplate, template);
        Stage = StoryStage.Build(root, engine, base.Furnish);
    }

    // The engine starts again once the test loader is set, so the screen effect finds its template.
    private void PlayWithEffect(string line)
    {
        // Unlike PlayStory, this switches the screen effect on in the settings and adds no "window
        // show". The scenario is stored and loaded under the same name, "test", and a start that
        // is refused fails the test here rather than later at a missing effect.
        var engine = CreateEngine(new AdvEngineSetting { UseScreenEffection = true, BacklogResourcePath = BacklogTemplate, SelectResourcePath = SelectTemplate, SavedSetting = new AdvEngineSetting.SavedEngineSetting() });
        engine.ReleaseAll();
        Files.Add("test", Lines("#s", line));
        Assert.True(engine.StartScenario(engine.LoadScenario("test")));
    }

    protected override Sulvex.NovelKit.AdvWindowManager AddWindowManager(SceneObject root) => root.AddComponent<Tolvane.View.Story.AdvWindowManager>();

    protected override Sulvex.NovelKit.AdvUIManager AddUIManager(SceneObject root) => root.AddComponent<Tolvane.View.Story.AdvUIManager>();

    protected override Sulvex.NovelKit.AdvWindowTextController AddTextController(SceneObject window) => StoryUiParts.TextController(window);

    /// <summary>The story's engine playing the lines after a first scene label and "window show".</summary>
    private AdvMainEngine PlayStory(params string[] lines) => Play(Lines(["#s", "window show", .. lines]), Setting());
}
