using System.Text.Json.Nodes;
using Game.Tests.Core.Loader;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePerformance;
using LivePerformanceState = Wendrel.LivePerformanceState;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play;

/// <summary>
/// The tutorial live against the local server, for a player standing at the tutorial's live step: the guide, the song
/// from 3000 ms, no failing, the end sent as the tutorial's next step and the clear presentation before the step after.
/// </summary>
/// <remarks>
/// Timeline (music times, ms; the song starts at 3000):
/// <code>
///  3600   lane 4   tap
///  4200   lane 8   tap
///  4800   lane 12  tap
/// </code>
/// </remarks>
public sealed class TutorialLiveTests : LiveSceneTest
{
    private const int SongMs = 8000;
    private const string NextStepPath = "/tutorial/nextstep";

    private static readonly Wire[] Chart =
    [
        new() { TapTime = 3600, TrackIndex = 4, SkillNoteType = LiveSkillNoteType.Common },
        new() { TapTime = 4200, TrackIndex = 8, SkillNoteType = LiveSkillNoteType.Common },
        new() { TapTime = 4800, TrackIndex = 12, SkillNoteType = LiveSkillNoteType.Common },
    ];

    public TutorialLiveTests()
        : base(new Dictionary<string, JsonNode?> { ["tutorial_step"] = (int)TutorialStep.LiveTutorial })
    {
        Engine.Scenes.SceneManager.Catalogue.Register(SceneInfo.Title.Name, static _ => { });
        OpenDictionary("live");
        InstalledPictures.Install(ContentBuilder.Packs.DemoAssets.WriteTutorialGuidePictures);
    }

    private TutorialPlayer Tutorial => Assert.IsType<TutorialPlayer>(Player);

    [Fact]
    public void TheGuideShowsOverTheSongsPreviewAndThePlayWaitsUntilItIsClosed()
    {
        BeginTutorial();

        var dialog = OpenTheGuide();

        var player = Tutorial;
        Assert.True(player.IsTutorialDialogOpen);
        Assert.True(Tolvane.View.Tutorial.TutorialManager.IsOpenTutorialDialog);
        Assert.False(player.Enabled);
        Assert.True(Sound.Instance.IsPlaying(LiveLogicDM.CueInfoLiveMusic));
        Host.StepFrames(120);
        Assert.True(dialog.IsOpen());
        Assert.False(player.Enabled);

        // Each page shows its picture above its caption.
        var item = Assert.IsType<Tolvane.View.ImageDialogItem>(dialog.ItemBase);
        var shown = new List<(string?, int?)>();
        CloseTheGuide(dialog, () => shown.Add((item.Current?.AssetPath, item.Image is { SceneObject.ActiveInHierarchy: true, Sprite: { } sprite } ? sprite.Texture.Width : null)));
        Assert.Equal(ContentBuilder.Packs.DemoAssets.TutorialGuidePicturePaths.Select(path => ((string?)path, (int?)480)), shown);

        Host.RunUntil(() => player.Enabled, 600, "the play after the guide");
        Assert.False(Tolvane.View.Tutorial.TutorialManager.IsOpenTutorialDialog);
        Assert.DoesNotContain(GuideScene.CoreLive, GuideSceneDM.GetUnreadGuides());
    }

    [Fact]
    public void TheGuideIsClosedAndThePreviewFadedBeforeTheSongStartsThreeSecondsInWithoutAPauseButton()
    {
        BeginTutorial();

        EnterPastTheGuide();

        var player = Tutorial;
        Assert.False(player.IsTutorialDialogOpen);
        Assert.True(player.BeforeBgmHasStoped);
        Assert.Equal((0f, 0f), (player.CurrentBgmVolume, player.CurrentAisacParam));
        Assert.InRange(player.SoundManager.CurrentMusicTime, TutorialPlayer.MusicSeekTime, TutorialPlayer.MusicSeekTime + 100);
        var sound = Sound.Instance;
        Assert.Equal(sound.GetDefaultVolume(SoundCategory.LiveMusic), sound.GetVolume(SoundCategory.LiveMusic));
        Assert.False(player.UI!.PauseButton!.SceneObject.ActiveSelf);
        Assert.False(player.TutorialAfterEffect!.SceneObject.ActiveSelf);
        Host.StepFrames(30);
        Assert.InRange(player.SoundManager.CurrentMusicTime, TutorialPlayer.MusicSeekTime + 400, TutorialPlayer.MusicSeekTime + 600);
    }

    [Fact]
    public void HPAtZeroChangesNothingButTheBoardAndTheLiveStillEndsInItsClear()
    {
        var live = BeginTutorial();
        live.HP = 1;
        EnterPastTheGuide();

        // No taps at all: every note is missed.
        Host.RunUntil(() => live.HP == 0, 60 * 10, "the empty HP");
        Host.StepFrames(10);

        Assert.True(Player.Enabled);
        Assert.False(Player.IsPaused);
        Assert.Empty(Base.VisibleDialogs);
        RunUntilWithServer(() => Tutorial.TutorialAfterEffect!.SceneObject.ActiveSelf, "the clear presentation");
        Assert.Single(Received(NextStepPath));
    }

    [Fact]
    public void TheEndReachesTheServerAndTheClearRunsAboutEightAndAHalfSecondsBeforeTheNextStepLeadsToTheTitle()
    {
        BeginTutorial();
        EnterPastTheGuide();
        TapEveryNote();

        RunUntilWithServer(() => Tutorial.TutorialAfterEffect!.SceneObject.ActiveSelf, "the clear presentation");
        var begun = Engine.Time.TimeSinceStart;
        Assert.Single(Received(NextStepPath));
        Assert.True(Tutorial.DisablePause);
        Assert.All(Player.NoteCommandResults.Values, result => Assert.NotEqual(LiveTapAccuracy.Miss, result.Accuracy));
        RunUntilWithServer(() => Received(NextStepPath).Count == 2, "the closing step's request");

        Assert.InRange(Engine.Time.TimeSinceStart - begun, 8.5, 8.6);
        Assert.False(Player.Enabled);
        RunUntilWithServer(() => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.Title.Name, "the title");
        Assert.Equal(TutorialStep.Finished, TutorialManagerDM.Step);
    }

    [Fact]
    public void TheClearPresentationTurnsTheCrowdToItsClearSway()
    {
        BeginTutorial();
        EnterPastTheGuide();
        var crowd = Player.Engine!.EffectManager.GetEffectObject(LiveLogicDM.GetEffectPrefabAssetPath(CyalumeManager.ObjectId))!.GetComponent<CyalumeManager>()!.Cyalume!;

        // The fail motion, slow and sinking, tells the clear sway apart from the intro's. It is set just before the
        // last note: after the beat motion has started on a beat of the music's playback (prepared off the main
        // thread), and before the last note sends the end, whose answer over the socket may come in the very next
        // frame and start the clear presentation.
        TapEveryNote(beforeTheLast: () =>
        {
            Player.AfterLiveEffectManager!.PlayFailureEffect();
            Assert.Equal(Cyalume.BeforeLiveSpeed, crowd.Speed);
            Assert.False(Tutorial.TutorialAfterEffect!.SceneObject.ActiveSelf);
        });
        RunUntilWithServer(() => Tutorial.TutorialAfterEffect!.SceneObject.ActiveSelf, "the clear presentation");

        Assert.Equal(2f, crowd.Speed);
        Assert.False(crowd.IsSyncedWithBeat);
    }

    [Fact]
    public void TheBackKeyOpensTheResumeOnlyPauseDialogWhoseButtonCountsDownIntoThePlay()
    {
        BeginTutorial();
        EnterPastTheGuide();
        RunToMusicTime(3300);

        Tolvane.View.Common.Loading.HideAll();
        Host.BackKey();

        Assert.True(Player.IsPaused);
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Assert.Equal(LiveLogicDM.TutoriapPauseDialogTitleText, dialog.Title());
        Assert.Equal(LiveLogicDM.TutoriapPauseDialogYesText, Assert.Single(dialog.Labels()));
        Host.Press(dialog, CommonDialog.ButtonType.Yes);
        Assert.True(Player.IsResumeCountDown);
        Host.RunUntil(() => !Player.IsPaused, 600, "the end of the countdown");
        Assert.False(Player.IsResumeCountDown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingDuringPlayPausesWithTheTutorialDialogButDuringTheClearOnlyResumesThePausedTitleCall(bool duringClear)
    {
        BeginTutorial();
        EnterPastTheGuide();
        if (duringClear)
        {
            TapEveryNote();
            RunUntilWithServer(() => Tutorial.TutorialAfterEffect!.SceneObject.ActiveSelf, "the clear presentation");
            Host.RunUntil(() => Sound.Instance.IsPlaying(TutorialLiveDM.GetTitleCallVoiceCue()), 60 * 5, "the title call");
        }
        else
        {
            RunToMusicTime(3300);
        }

        Host.SetFocused(false);
        Host.StepFrames(5);
        Host.SetFocused(true);
        Host.StepFrames(2);

        if (duringClear)
        {
            Assert.False(Player.IsPaused);
            Assert.Empty(Base.VisibleDialogs);
            Assert.False(Sound.Instance.IsPaused(TutorialLiveDM.GetTitleCallVoiceCue()));
        }
        else
        {
            Assert.True(Player.IsPaused);
            var dialog = DialogDriver.Top!;
            Host.Settle(dialog);
            Assert.Equal(LiveLogicDM.TutoriapPauseDialogTitleText, dialog.Title());
        }
    }

    /// <summary>Loads the live scene as the live flow does, reads the guide through and runs until the music has started.</summary>
    private void EnterPastTheGuide()
    {
        CloseTheGuide(OpenTheGuide());
        Host.RunUntil(() => Player is { Enabled: true }, 600, "the live's music start");
    }

    /// <summary>Loads the live scene and runs until the live's guide waits for its reader.</summary>
    private CommonDialog OpenTheGuide()
    {
        Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.LivePerformance);
        Host.RunLoadsUntil(() => Tolvane.View.Tutorial.TutorialManager.IsOpenTutorialDialog && DialogDriver.Top is { IdleState: true }, 600, "the live's guide");
        return DialogDriver.Top!;
    }

    /// <summary>Turns the guide's pages with Yes until it closes; <paramref name="eachPage"/> sees each page once it has settled.</summary>
    private void CloseTheGuide(CommonDialog dialog, Action? eachPage = null)
    {
        for (var page = 0; page < 10 && dialog.IsOpen(); page++)
        {
            Host.Settle(dialog);
            eachPage?.Invoke();
            Host.Press(dialog, CommonDialog.ButtonType.Yes);
        }

        Assert.False(dialog.IsOpen());
    }

    private LivePerformanceState BeginTutorial()
    {
        var live = LiveMaster.Get(Constant.TutorialLiveId)!;
        var difficulty = LiveDifficultyMaster.Get(Constant.TutorialLiveId, (LiveDifficulty)Constant.TutorialLiveDifficulty)!;
        var state = new LivePerformanceState(new LivePerformanceTutorial(live, LiveInfoMaster.Get(live.LiveInfoId)!, difficulty, LiveLogicDM.NoteInfo.Chart(Chart)));
        Wendrel.State.Inst!.LivePerformanceState = state;
        AddSong(state.CueName, SongMs);
        AddVoice(TutorialLiveDM.GetTitleCallVoiceCue(), 3000);
        Assert.True(Tolvane.View.Tutorial.TutorialManager.InLiveTutorial);
        return state;
    }

    /// <summary>Taps each note's lane at its time, one frame down and one up.</summary>
    private void TapEveryNote(Action? beforeTheLast = null)
    {
        var id = 1;
        foreach (var note in Chart)
        {
            RunToMusicTime(note.TapTime - 10);
            if (id == Chart.Length)
            {
                beforeTheLast?.Invoke();
            }

            Host.Input.PointerDown(id, Lane(note.TrackIndex), 0);
            Host.StepFrame(FrameMs);
            Host.Input.PointerUp(id, Lane(note.TrackIndex), 0);
            Host.StepFrame(FrameMs);
            id++;
        }
    }
}
