/*
 * Checks what object lines do to pictures and idols. Most tests build an object with Picture or
 * Idols, which also registers it with the engine, then pass lines to Execute and step the host so
 * that fades can run. Both builders start the engine on first use and share it through _engine, so
 * one of them, or an assignment of that field, has to come before Execute. The load-wait tests
 * instead play the line in a script, because holding the script is what they are about.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.Hosting;
using Game.Tests.Idol.Records;
using Game.Tests.State;
using Game.Tests.UiKit.NovelKit;
using Sulvex.NovelKit;
using Tolvane.Extends;
using Tolvane.View.Common.Effect;
using static Game.Tests.Foundation.CrashReports;
using ObjectType = Sulvex.NovelKit.AdvObjectBase.ObjectType;
using StoryPicture = Tolvane.View.Story.AdvObject2D;

namespace Game.Tests.Story.Player;

/// <summary>The story's object lines on pictures and idols built in code, on the virtual clock at 10 frames a second.</summary>
public sealed class StoryObjectCommandTests : NovelUiTest
{
    /// <summary>
    /// The host options and the database folder come out of one call, and the options are needed by
    /// the base constructor before any body runs; chaining to the private constructor keeps the two
    /// together.
    /// </summary>
    public StoryObjectCommandTests()
        : this(MasterDbFolder.HostOptions(out var db), db)
    {
    }

    // The sample's idol tables give the idols their suits and voice-motions.
    private StoryObjectCommandTests(HeadlessHostOptions options, MasterDbFolder db)
        : base(options)
    {
        new IdolRecordTables(Hold(db).Use()).Open();
        AdvCommandParser.CustomParser = new Tolvane.View.Story.AdvTolvaneCommandParser();
    }

    private StoryStage Stage { get; set; } = null!;

    /// <summary>
    /// Empty until Picture, Idols or a test sets it. The builders assign it only when it is null,
    /// so several objects in one test end up in the same engine.
    /// </summary>
    private AdvMainEngine _engine = null!;

    /// <summary>
    /// Covers a line for one picture and a line for all of them: neither logs anything, and the
    /// picture stays switched off as it was built.
    /// </summary>
    [Fact]
    public void AMotionLineLeavesAPictureAlone()
    {
        var reports = StartCrashReports();
        var picture = Picture(ObjectType.Sprite, 1);

        Execute("sp 1 motion vm_a", "sp all motion vm_a true");

        Assert.Empty(CrashMessages(reports));
        Assert.False(picture.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The last word of the line picks the slot: "true" puts the voice-motion in the waiting group,
    /// "false" in the current one.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void AMotionLineForAllPlaysTheVoiceMotionOnEveryIdol(string isIdle, bool waiting)
    {
        var (loader, idols) = Idols(2);

        Execute($"ch all motion {StoryContent.BareMotion} {isIdle}");
        Host.StepFrames(2);

        // The loader must return the same group object for the same motion and suit, since the
        // idols' groups are compared by reference.
        var group = loader.LoadMotion(StoryContent.BareMotion, StoryContent.Suit);
        Assert.All(idols, idol => Assert.Same(group, waiting ? idol.IdolModel!.EventManager!.WaitingEventGroup : idol.IdolModel!.EventManager!.CurrentEventGroup));
    }

    [Fact]
    public void AMaskFadeOnAHiddenPictureIsLoggedAsFatalAndDoesNotFade()
    {
        var reports = StartCrashReports();
        var picture = Picture(ObjectType.Cg, 1);
        var image = (FadeImage)picture.Image!;
        // 0.25 is neither end of the range, so a fade in either direction would move it away from
        // here; six frames are more than the 0.5 seconds asked for.
        image.Range = 0.25f;

        Execute("cg 1 maskfade true 0.5");
        Host.StepFrames(6);

        Assert.Equal(["ShowされずにFadeを開始しています。Fadeは行われません。\ncg 1 maskfade true 0.5"], CrashMessages(reports));
        Assert.Equal(0.25f, image.Range);
    }

    [Theory]
    [InlineData("true", 0f)]
    [InlineData("false", 1f)]
    public void AMaskFadeOnAShownPictureRevealsOrHidesItThroughItsMask(string isIn, float range)
    {
        var picture = Picture(ObjectType.Cg, 1);
        // A picture from Picture starts switched off, and a mask fade on a hidden picture is
        // refused, so it is switched on by hand first.
        picture.SceneObject.SetActive(true);

        Execute($"cg 1 maskfade {isIn} 0.5");
        Host.StepFrames(3);
        Assert.InRange(((FadeImage)picture.Image!).Range, 0.2f, 0.8f);
        // Seven frames in all outlast the five of the fade, and the end value must be exact. Range
        // 0 is the revealed picture and 1 the hidden one.
        Host.StepFrames(4);

        Assert.Equal(range, ((FadeImage)picture.Image!).Range);
    }

    [Theory]
    [InlineData("sp 1 size screen", ObjectType.Sprite)]
    [InlineData("cg 1 size screen", ObjectType.Cg)]
    public void ASizeOfTheScreenIsTheClampedScreenResolution(string line, ObjectType type)
    {
        var picture = Picture(type, 1);

        Execute(line);

        Assert.Equal(AspectUtility.ClampedScreenResolution, picture.Size);
    }

    [Fact]
    public void AWidthAndHeightSizeIsTheEngines()
    {
        var picture = Picture(ObjectType.Sprite, 1);

        // A leading slash makes a number relative to the present size: 200 + 20 gives 220, and 100
        // - 50 gives 50.
        Execute("sp 1 size 200 100", "sp 1 size /20 /-50");

        Assert.Equal(new Vector2(220f, 50f), picture.Size);
    }

    [Fact]
    public void ASecondFadeOfAPropertyStartsFromWhereTheFirstStandsAndFadesOfOtherPropertiesRunBesideIt()
    {
        var material = MaskFadeShader.CreateMaterial();
        // Writing the value gives the material this property; a param line for a property the
        // material lacks is only logged.
        material.SetFloat("_Glow", 0f);
        Picture(ObjectType.Sprite, 1).Material = material;

        // The two fades run at different speeds. After five frames _Range is about halfway through
        // its 1 second, while _Glow is about a quarter through its 2.
        Execute("sp 1 material Param _Range 1 1", "sp 1 material Param _Glow 1 2");
        Host.StepFrames(5);
        var reached = material.GetFloat(MaskFadeShader.RangeProperty);
        Assert.InRange(reached, 0.3f, 0.7f);

        Execute("sp 1 material Param _Range 0 1");
        Host.StepFrames(5);
        // The new fade must leave from the value reached, not from 1. With 0.5 reached, half of
        // its second gives about 0.25; a start from 1 would give about 0.5, outside the margin.
        Assert.InRange(material.GetFloat(MaskFadeShader.RangeProperty), (reached / 2f) - 0.15f, (reached / 2f) + 0.15f);
        Host.StepFrames(7);
        Assert.Equal(0f, material.GetFloat(MaskFadeShader.RangeProperty));
        // After 17 frames _Glow stands near 0.85, so replacing the _Range fade did not stop it;
        // had it been stopped, it would have stayed near 0.25.
        Assert.InRange(material.GetFloat("_Glow"), 0.5f, 1f);
        Host.StepFrames(10);
        Assert.Equal(1f, material.GetFloat("_Glow"));
    }

    [Fact]
    public void AParamFadeWithoutSecondsSetsTheValueInTheFirstFrame()
    {
        var material = MaskFadeShader.CreateMaterial();
        Picture(ObjectType.Sprite, 1).Material = material;

        Execute("sp 1 material Param _Range 0.75");
        // One frame is stepped before the check, so the value need not be there the moment the
        // line has been executed.
        Host.StepFrame();

        Assert.Equal(0.75f, material.GetFloat(MaskFadeShader.RangeProperty));
    }

    [Fact]
    public void AParamFadeOfAPropertyTheMaterialLacksIsLoggedAndChangesNothing()
    {
        var reports = StartCrashReports();
        var material = MaskFadeShader.CreateMaterial();
        Picture(ObjectType.Sprite, 1).Material = material;

        Execute("sp 1 material Param _Nothing 1");
        Host.StepFrames(2);

        Assert.Equal(["マテリアルに指定されたパラメータが存在しません。\nマテリアル:Param, パラメータ:_Nothing"], CrashMessages(reports));
        // The fresh material's _Range is still 0, so the failed line touched no other property.
        Assert.Equal(0f, material.GetFloat(MaskFadeShader.RangeProperty));
    }

    [Fact]
    public void AParamFadeOnAnIdolWhoTakesNoMaterialIsLogged()
    {
        var reports = StartCrashReports();
        // No picture is wanted here, so the engine is started directly; Execute would otherwise
        // hand the command a null engine.
        _engine = PlayStory("wait 10");
        var idol = new SceneObject("Idol").AddComponent<Tolvane.View.Story.AdvObjectLive2D>();
        idol.Init(1, ObjectType.Character, new AdvObjectSetting.ObjectSetting());
        _engine.ObjectManager.RegisterObject(idol, false);

        Execute("ch 1 material Param _Range 1");

        // The message is there without a frame being stepped, so the check for a material happens
        // while the command executes.
        Assert.Equal(["マテリアルが設定されていないため、パラメータを設定できませんでした。\nマテリアル:Param"], CrashMessages(reports));
    }

    [Fact]
    public void ALoadWaitHoldsTheScriptWhileCountedLoadsRunAndGoesOnAfterTheLast()
    {
        PlayStory("wait 0.1", "loadwait", "title ||next|| #ffffff 5", "wait 10");
        // Loads are counted, not flagged: two starts need two ends. After the first end the count
        // is still 1 and the title must stay away; only the second lets the script go on.
        Stage.Status.LoadStart();
        Stage.Status.LoadStart();
        Host.StepFrames(5);
        Assert.True(Stage.Status.State.IsWait(Tolvane.View.Story.AdvScenarioStatusManager.LoadWaitPlayState));
        Stage.Status.LoadEnd();
        Host.StepFrames(2);
        Assert.False(Stage.Windows.IsTitleShowing);

        Stage.Status.LoadEnd();
        Host.StepFrames(2);

        Assert.True(Stage.Windows.IsTitleShowing);
    }

    [Fact]
    public void ALoadWaitWithNothingLoadingGoesOnInTheNextFrame()
    {
        PlayStory("loadwait", "title ||next|| #ffffff 5", "wait 10");
        Host.StepFrames(3);

        Assert.True(Stage.Windows.IsTitleShowing);
    }

    [Fact]
    public void AShakeGivesAnObjectWithoutShakerTheStorysShaker()
    {
        var picture = Picture(ObjectType.Sprite, 1);

        Execute("sp 1 shake x 2 4");

        // The lookup uses the engine's base type, but the type check is exact, so the engine's
        // plain shaker would fail here.
        Assert.IsType<Tolvane.View.Story.AdvObjectShaker>(picture.SceneObject.GetComponent<Sulvex.NovelKit.AdvObjectShaker>());
    }

    /// <summary>
    /// Makes a 100 by 100 picture with its own mask material, so a test that changes a material
    /// affects no other picture. The image is attached before Init, and the picture is registered
    /// so that lines can find it by type and id, as "sp 1" does.
    /// </summary>
    private StoryPicture Picture(ObjectType type, int id)
    {
        _engine ??= PlayStory("wait 10");
        var node = new SceneObject("Picture" + id, Ui.SceneObject);
        node.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 100);
        var image = node.AddComponent<FadeImage>();
        image.Material = MaskFadeShader.CreateMaterial();
        var picture = node.AddComponent<StoryPicture>();
        picture.Image = image;
        picture.Init(id, type, new AdvObjectSetting.ObjectSetting());
        _engine.ObjectManager.RegisterObject(picture, false);
        return picture;
    }

    // Shown idols of the demo suit standing in their models, with the story's loader holding the bare voice-motion.
    private (Tolvane.View.Story.AdvTolvaneResourceLoader Loader, List<Tolvane.View.Story.AdvObjectLive2D> Idols) Idols(int count)
    {
        // The clock, the login with the suit, the scheduler and the installed content all come
        // before the first load, because the loads below draw on them.
        Wendrel.Clock.SetServerTime(ClientStateTest.LoginTime, 0, isGuarded: true);
        IdolRecordTables.LogInWearing(1, (1, StoryContent.Suit));
        Tolvane.Scheduler.Instance.EnsureCreation();
        StoryContent.Install();
        _engine ??= PlayStory("wait 10");
        // The loader reports to the stage's status manager, so its loads are counted where the
        // story's load wait looks.
        var loader = new Tolvane.View.Story.AdvTolvaneResourceLoader(Stage.Status);
        var motions = false;
        // The null suit asks for the bare voice-motion, the one listed without a suit.
        loader.PreLoadMotion([(StoryContent.BareMotion, null)], () => motions = true);
        var idols = new List<Tolvane.View.Story.AdvObjectLive2D>();
        for (var id = 1; id <= count; id++)
        {
            var idol = new SceneObject("Idol" + id).AddComponent<Tolvane.View.Story.AdvObjectLive2D>();
            idol.Init(id, ObjectType.Character, new AdvObjectSetting.ObjectSetting());
            _engine.ObjectManager.RegisterObject(idol, false);
            idol.LoadResource(loader, StoryContent.Suit.ToString(System.Globalization.CultureInfo.InvariantCulture));
            idols.Add(idol);
        }

        // Loads finish over several frames, so the host runs until the motion and each idol's
        // model are there. Only then are the idols shown and the engine given this loader, so a
        // motion line finds both ready.
        Game.Tests.Idol.Live2D.TestIdols.RunLoads(Host, () => motions && idols.All(idol => idol.IdolModel is not null), "the idols and their voice-motion");
        idols.ForEach(idol => idol.Show());
        ((TestAdvMainEngine)_engine).Use(loader);
        return (loader, idols);
    }

    /// <summary>
    /// Runs each command straight on the engine, past the script player, so lines follow one
    /// another with no frame between them. A line that cannot be parsed fails the test instead of
    /// being skipped.
    /// </summary>
    private void Execute(params string[] lines)
    {
        foreach (var line in lines)
        {
            var command = StoryStage.Parse(line);
            Assert.NotNull(command);
            command.Execute(_engine);
        }
    }

    protected override void Furnish(SceneObject root, AdvMainEngine engine) => Stage = StoryStage.Build(root, engine, base.Furnish);

    protected override Sulvex.NovelKit.AdvWindowManager AddWindowManager(SceneObject root) => root.AddComponent<Tolvane.View.Story.AdvWindowManager>();

    protected override Sulvex.NovelKit.AdvUIManager AddUIManager(SceneObject root) => root.AddComponent<Tolvane.View.Story.AdvUIManager>();

    protected override Sulvex.NovelKit.AdvWindowTextController AddTextController(SceneObject window) => StoryUiParts.TextController(window);

    /// <summary>The story's engine playing the lines after a first scene label and "window show".</summary>
    private AdvMainEngine PlayStory(params string[] lines) => Play(Lines(["#s", "window show", .. lines]), Setting());
}
