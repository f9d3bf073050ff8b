/*
 * Checks the story's text, "textspeed" and "title" lines as they appear in the windows, the voice
 * waits and the caption. Most tests play a script through PlayStory, step frames and read the
 * window, the play state or the stage's caption. The tests with two idols instead keep the engine
 * busy with "wait 10", register idol objects by hand, and execute a parsed line directly. The
 * stage is built in Furnish, and the three Add overrides give it the story's own windows and
 * controls.
 */
using ContentBuilder.Master;
using Engine;
using Engine.Hosting;
using Game.Tests.State;
using Game.Tests.Idol.Records;
using Game.Tests.UiKit.NovelKit;
using Sulvex.NovelKit;
using Tolvane.View.Story;
using static Game.Tests.Foundation.CrashReports;
using ObjectType = Sulvex.NovelKit.AdvObjectBase.ObjectType;
using PlayMode = Sulvex.NovelKit.AdvPlayModeManager.PlayMode;
using PlayState = Sulvex.NovelKit.AdvPlayStateManager.PlayState;

namespace Game.Tests.Story.Player;

/// <summary>The story's text, speed and caption lines over the story's windows on the virtual clock at 10 frames a second.</summary>
public sealed class StoryTextCommandTests : NovelUiTest
{
    /// <summary>
    /// HostOptions yields the options and the database folder in one call, and both are needed at
    /// different times: the options by the base constructor, the folder afterwards. Chaining to a
    /// second constructor carries the folder past the base call.
    /// </summary>
    public StoryTextCommandTests()
        : this(MasterDbFolder.HostOptions(out var db), db)
    {
    }

    // The sample's voice-motion tables give the idols' voices their cues.
    private StoryTextCommandTests(HeadlessHostOptions options, MasterDbFolder db)
        : base(options)
    {
        new IdolRecordTables(Hold(db).Use()).Open();
        // The parser is static and must be in place before a script or single line is parsed, or
        // the story's own commands would not be made.
        AdvCommandParser.CustomParser = new Tolvane.View.Story.AdvTolvaneCommandParser();
    }

    /// <summary>
    /// Null until Furnish has run.
    /// </summary>
    private StoryStage Stage { get; set; } = null!;

    // Two voice-motions of the sample with voices of their own.
    private const string Birthday = "vm_belrin_birthday";
    private const string BirthdayVoice = IdolSample.OverriddenVoicePath;
    private const string Login = "vm_belrin_login";
    private const string LoginVoice = "vox_belrin_1040001";

    private static readonly Color White = new(1f, 1f, 1f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    private Sulvex.NovelKit.AdvPlayStateManager State => Stage.Status.State;

    [Fact]
    public void ALineWithoutSpeakerShowsItsTextWithoutAName()
    {
        PlayStory("- ||舞台の袖に||", "wait 10");

        StepToLineEnd(5);

        Assert.Equal(("舞台の袖に", string.Empty), (Window.MainText.Text, Window.LabelText!.Text));
        Assert.True(State.IsWait(PlayState.WaitClick));
    }

    [Fact]
    public void AContinualLineGoesOnInTheSameFrameWithoutATap()
    {
        // "wait 0.1" lasts one frame at 10 frames a second. The "+" then lets the text and the
        // title run in the same frame, so the caption is already showing after two frames and no
        // click wait was set.
        PlayStory("wait 0.1", "alice ||first|| +", "title ||next|| #ffffff 1", "wait 10");
        Host.StepFrames(2);

        Assert.True(Stage.Windows.IsTitleShowing, "the caption after the continual line did not start with it");
        Assert.False(State.IsWait(PlayState.WaitClick));
    }

    /// <summary>
    /// The line waits unless auto is on and the setting is off: of the four combinations only
    /// (true, false) goes on without the voice.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void AVoicedLineWaitsForItsVoiceUnlessAutoGoesOnWithoutVoices(bool auto, bool waitVoiceEndWhenAuto, bool waits)
    {
        // Calls Play directly because PlayStory gives no way to change the saved setting. The
        // short wait keeps the text from running before the test has switched to auto.
        Play(Lines("#s", "window show", "wait 0.1", "alice ||hello|| vox_1", "wait 10"), Setting(saved: new AdvEngineSetting.SavedEngineSetting { WaitVoiceEndWhenAuto = waitVoiceEndWhenAuto }));
        if (auto)
        {
            Stage.Status.Mode.SwitchMode(PlayMode.Auto);
        }

        StepUntil(() => Sound.Posted.Contains("vox_1"), "the voice");

        Assert.Equal(waits, State.IsWait(PlayState.WaitSound));
        // Ends the voice by hand. In the row that did not wait, this only confirms that no wait
        // appears late.
        Sound.VoiceEnd!();
        Assert.False(State.IsWait(PlayState.WaitSound));
    }

    [Fact]
    public void APairOfAnIdolWithoutObjectIsLoggedAndSkippedWhileTheLineStillShows()
    {
        var reports = StartCrashReports();
        PlayStory("alice ||hello|| 5 vm_a", "wait 10");

        StepToLineEnd(5);

        // The pair of character 5 and vm_a is dropped with a single report, which quotes the line
        // without its text marks. No voice is left to wait for, yet the text is revealed to its
        // end.
        Assert.Equal(["AdvCommandText: the character 5 has no object: alice hello 5 vm_a"], CrashMessages(reports));
        Assert.False(State.IsWait(PlayState.WaitSound));
    }

    [Fact]
    public void ALineOfTwoIdolsNamesBothVoiceMotionsAndLogsNothingForLoadedIdols()
    {
        var reports = StartCrashReports();
        var engine = PlayStory("wait 10");
        Idol(engine, 1);
        Idol(engine, 2);
        var text = Assert.IsType<Tolvane.View.Story.AdvCommandText>(StoryStage.Parse("alice ||hello|| 1 vm_a 2 vm_b"));

        // Executed directly, since the idols can only be registered after the engine has started
        // playing.
        Assert.False(text.Execute(engine));

        Assert.Equal("VM:vm_a,vm_b", text.SoundResource);
        Assert.Equal([1, 2], text.CharacterIdList);
        Assert.Empty(CrashMessages(reports));
    }

    /// <summary>
    /// The rows swap the two idols' voice-motions, so the wait must follow the order of the pairs
    /// in the line and not a particular voice.
    /// </summary>
    [Theory]
    [InlineData(Birthday, BirthdayVoice, Login, LoginVoice)]
    [InlineData(Login, LoginVoice, Birthday, BirthdayVoice)]
    public void ALineOfTwoIdolsWaitsForTheFirstPairsVoiceOnly(string first, string firstVoice, string second, string secondVoice)
    {
        var engine = PlayStory("wait 10");
        Idol(engine, 1);
        Idol(engine, 2);
        var text = StoryStage.Parse($"alice ||hello|| 1 {first} 2 {second}")!;

        text.Execute(engine);
        Assert.True(State.IsWait(PlayState.WaitSound), "the line did not wait for a voice");
        // The second voice ends first on purpose: if either voice could end the wait, it would be
        // gone here.
        AdvTolvaneSoundManager.Instance.EndLive2dVoice(secondVoice);
        Assert.True(State.IsWait(PlayState.WaitSound), "the second idol's voice ended the wait");

        AdvTolvaneSoundManager.Instance.EndLive2dVoice(firstVoice);
        Assert.False(State.IsWait(PlayState.WaitSound));
    }

    /// <summary>
    /// The speed's name is matched without regard to case, and a missing mode or the unknown word
    /// "automatic" means normal. The second row sets the auto speed while normal is playing, so the
    /// window must keep its own speed.
    /// </summary>
    [Theory]
    [InlineData("textspeed StoryMainTextSpeed", PlayMode.Normal, PlayMode.Normal, true)]
    [InlineData("textspeed storymaintextspeed auto", PlayMode.Auto, PlayMode.Normal, false)]
    [InlineData("textspeed storymaintextspeed auto", PlayMode.Auto, PlayMode.Auto, true)]
    [InlineData("textspeed StoryMainTextSpeed automatic", PlayMode.Normal, PlayMode.Normal, true)]
    public void ASpeedLineSetsItsModesSpeedAndAppliesItOnlyInThatMode(string line, PlayMode target, PlayMode playing, bool applied)
    {
        PlayStory("wait 0.1", line, "wait 10");
        Stage.Status.Mode.SwitchMode(playing);
        // 0.5 differs from the 0.025 the line sets, so a window still at 0.5 shows that the speed
        // was stored but not applied. The wait ahead of the line leaves time for this.
        Window.SetCaptionSpeed(0.5f);

        Host.StepFrames(3);

        Assert.Equal(0.025f, Stage.Ui.GetTextCaptionSpeed(target));
        Assert.Equal(applied ? 0.025f : 0.5f, Window.CaptionSpeed);
    }

    /// <summary>
    /// The values after the text are its colour, an optional outline colour, the seconds it stays
    /// and an optional fade time. At 10 frames a second, 2 and 0.5 make 20 and 5 frames.
    /// </summary>
    [Theory]
    [InlineData("title ||一|| #ffffff 2 0.5", false, 5, 20)]
    [InlineData("title ||一|| #ffffff #ff0000 2", true, 0, 20)]
    [InlineData("title ||一|| #ffffff #ff0000 2 0.5", true, 5, 20)]
    [InlineData("title ||一|| #ffffff 1", false, 0, 10)]
    public void ACaptionFadesInStaysAndFadesOutForItsTimes(string line, bool outlined, int fadeFrames, int stayFrames)
    {
        PlayStory(line, "wait 10");
        Host.StepFrame();
        Assert.True(Stage.Caption.SceneObject.ActiveSelf);
        Assert.Equal(outlined, Stage.CaptionOutline.Enabled);

        // For the first row this is frame 8, past the 5 frames of fading in. The next check is at
        // frame 24, one before the fade out begins at 25, and the last at frame 33, after its end
        // at 30.
        Host.StepFrames(fadeFrames + 2);
        Assert.Equal(White, Stage.Caption.Color);
        Assert.Equal(outlined ? Red : new Color(0f, 0f, 0f, 0f), Stage.CaptionOutline.EffectColor);
        Host.StepFrames(stayFrames - 4);
        Assert.True(Stage.Caption.SceneObject.ActiveSelf, "the caption went before its time");

        Host.StepFrames(fadeFrames + 4);
        Assert.False(Stage.Caption.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASecondCaptionReplacesTheRunningOne()
    {
        PlayStory("title ||一|| #ffffff 5 1", "wait 0.3", "title ||二|| #ff0000 0.5", "wait 10");
        // The first caption would last about 7 s but is replaced after 0.3 s. The second stays 5
        // frames, so 7 more frames see it gone, and the first must not come back.
        Host.StepFrames(6);

        Assert.Equal(("二", Red), (Stage.Caption.Text, Stage.Caption.Color));
        Host.StepFrames(7);
        Assert.False(Stage.Caption.SceneObject.ActiveSelf);
    }

    // An idol object without a model.
    private static void Idol(AdvMainEngine engine, int id)
    {
        var idol = new SceneObject("Idol" + id).AddComponent<AdvObjectLive2D>();
        // The id given here is the number by which a text line's voice-motion pair finds the idol.
        idol.Init(id, ObjectType.Character, new AdvObjectSetting.ObjectSetting());
        engine.ObjectManager.RegisterObject(idol, false);
    }

    /// <summary>
    /// The base's furnishing is passed on as a delegate, because the stage must add the status
    /// manager and player before it and look up the windows and controls after it.
    /// </summary>
    protected override void Furnish(SceneObject root, AdvMainEngine engine) => Stage = StoryStage.Build(root, engine, base.Furnish);

    /// <summary>
    /// The stage looks up the story's window and UI managers by type on the root, so it depends on
    /// this override and the next.
    /// </summary>
    protected override Sulvex.NovelKit.AdvWindowManager AddWindowManager(SceneObject root) => root.AddComponent<Tolvane.View.Story.AdvWindowManager>();

    protected override Sulvex.NovelKit.AdvUIManager AddUIManager(SceneObject root) => root.AddComponent<Tolvane.View.Story.AdvUIManager>();

    protected override Sulvex.NovelKit.AdvWindowTextController AddTextController(SceneObject window) => StoryUiParts.TextController(window);

    /// <summary>The story's engine playing the lines after a first scene label and "window show".</summary>
    private AdvMainEngine PlayStory(params string[] lines) => Play(Lines(["#s", "window show", .. lines]), Setting());
}
