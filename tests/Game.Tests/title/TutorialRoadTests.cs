using System.Numerics;
using Engine;
using Engine.Scenes;
using Game.Tests.Title.Tutorial;
using Game.Tests.Live.Play;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Sulvex.SceneTransition;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePerformance;
using Tolvane.View.LivePrepare;
using Tolvane.View.StorySelect;
using Tolvane.View.Tutorial;
using Tolvane.View.Title;
using static Tolvane.View.Common.Dialog.CommonDialog;
using StorySelectEntryPoint = Tolvane.View.StorySelect.EntryPoint;

namespace Game.Tests.Title;

/// <summary>
/// A new account from the first-launch title through the prologue and the tutorial live, played with scripted clicks
/// on its notes on the virtual clock, back to the title with the tutorial over; then, led by the main-play tutorial's
/// arrows, from the home through the story menu, reading the first part's two episodes, to the song select, through the
/// song, the tutorial's guest supporter and the deck's start button to the live, played by taps to its clear, through the
/// result to the gacha, drawing the free first draw, and from its result through the home to the card top's lesson button.
/// </summary>
/// <remarks>The live plays the master chart of the tutorial live on a synthesised song of the sample song's length.</remarks>
public sealed class TutorialRoadTests : TitleRoadTest
{
    private const double FrameMs = 1000.0 / 60;
    private const string NextStepPath = "/tutorial/nextstep";

    private readonly string _songs = Directory.CreateTempSubdirectory("tutorial-song-").FullName;

    public TutorialRoadTests()
        : base(PublishedDemo)
    {
        Engine.Scenes.SceneManager.Catalogue.Register(SceneInfo.LivePerformance.Name, static _ => Tolvane.View.EntryPointBase.BuildScene<Tolvane.View.LivePerformance.EntryPoint>());
        Tolvane.View.StorySelect.EntryPoint.RegisterScene();
        Tolvane.View.LivePrepare.EntryPoint.RegisterScene();
        Tolvane.View.LiveResult.EntryPoint.RegisterScene();
        Tolvane.View.Gacha.EntryPoint.RegisterScene();
        Tolvane.View.Card.EntryPoint.RegisterScene();
        foreach (var song in ContentBuilder.Master.SampleSong.All.Where(song => song.LiveId is Constant.TutorialLiveId or Constant.TutorialMainPlayLiveId))
        {
            ScriptedLive.AddSong(_songs, song.CueName, song.Seconds * 1000);
        }

        ScriptedLive.AddCue(_songs, TutorialLiveDM.TitleCallVoiceCueName, "VOX", 2000);
    }

    private static Player Player => ComponentSearch.FindFirst<Tolvane.View.LivePerformance.EntryPoint>()!.Player!;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_songs, recursive: true);
    }

    private static StorySelectEntryPoint StoryMenu => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)!.GetComponent<StorySelectEntryPoint>()!;

    private MainPlayGuideRoad Road => new(Host, RunUntilWithServer, () => RequestPaths);

    private GuideArrows Arrows => Road.Arrows;

    [Fact]
    public void ANewAccountPlaysTheTutorialLiveByClicksAndFollowsTheArrowsFromTheTitleThroughTheStoryLiveAndGachaStepsToTheCardTopsLessonButton()
    {
        StartTitle();
        WaitForSubScene("FirstTitle");
        RunUntilWithServer(() => Tolvane.View.Common.Dialog.Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().Any(dialog => dialog.IdleState), "the first start's choice");
        Tolvane.View.Common.Dialog.Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().Single().OnBeginButtonClicked();
        Host.Press(WaitForDialog("the terms", dialog => dialog.ItemBase is UpdateTermsOfUseDialogItem), ButtonType.Yes);
        Host.Press(WaitForDialog("the first download's notice", dialog => dialog.Title() == TitleDM.GetFirstDownloadTitle()), ButtonType.Yes);
        PlayPrologue();
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.LivePerformance.Name && Tolvane.View.Tutorial.TutorialManager.IsOpenTutorialDialog && DialogDriver.Top is { IdleState: true }, "the tutorial live's guide");
        Host.ClickThrough(DialogDriver.Top!);
        RunUntilWithServer(() => ComponentSearch.FindFirst<Tolvane.View.LivePerformance.EntryPoint>()?.Player is { Enabled: true }, "the tutorial live's music");

        var player = Assert.IsType<TutorialPlayer>(Player);
        var hits = ClickEveryNote(player);

        RunUntilWithServer(() => ActiveSceneName == SceneInfo.Title.Name && ActiveSubScene is not null, "the title after the tutorial");
        Assert.Equal(player.NoteCommands.Count, player.NoteCommandResults.Count);
        Assert.True(hits > player.NoteCommands.Count / 2, $"Only {hits} of {player.NoteCommands.Count} notes were hit.");
        Assert.Equal(TutorialStep.Finished, TutorialManagerDM.Step);
        Assert.True(TutorialManagerDM.IsTutorialJustFinished);
        var sent = RequestPaths;
        Assert.Equal([NextStepPath, NextStepPath], sent.Skip(sent.IndexOf("/tutorial/startLive") + 1).Where(path => path == NextStepPath));
        Assert.Empty(TitleReturns);

        RunUntilWithServer(AnswerTheWayHome, "the home");
        Assert.Equal(TutorialMainPlay.MainStory, TutorialMainPlayDM.GetCurrentGuideProgress());
        Arrows.Follow("the global menu's Story button", () => MainTutorialManager.FindObject(null, "GlobalMenuCanvas/Panel/GlobalMenu/Menu/StoryButton")?.SceneObject);
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.StorySelect.Name && !SceneTransitionManager.Instance.IsTransition, "the story menu");
        Arrows.Follow("the main-story button", () => StoryMenu.Top!.MainStoryButton?.SceneObject);
        Arrows.Follow("chapter 1's first part", () => MainTutorialManager.FindObject(StoryMenu.Transform, "CanvasContainer/UICanvas/Panel/MainStoryChapter/ListView Vertical/Viewport/Content/1_1")?.SceneObject);
        ReadEpisode("1_1_1");

        // The story returns to the episode list, the arrow already on the next episode.
        Assert.Equal(TutorialMainPlay.MainStory2, TutorialMainPlayDM.GetCurrentGuideProgress());
        ReadEpisode("1_1_2");

        Arrows.Follow("the live-unlock popup's button", () => MainTutorialManager.FindObject(null, "ForefrontCanvas/Panel/Dialog/LiveMusicUnLockDialog/UILayer/Canvas/ButtonPattern2/TransitionButton")?.SceneObject);

        // The live step: the song select, its list held still while the guide leads.
        RunUntilWithServer(
            () => ActiveSceneName == SceneInfo.LivePrepare.Name && !SceneTransitionManager.Instance.IsTransition
                && ComponentSearch.FindFirst<Tolvane.View.LivePrepare.EntryPoint>()?.MusicSelect is { SceneObject.ActiveInHierarchy: true }
                && MainTutorialManager.Instance is { IsPlaying: true } guide && guide.SubScene == SubSceneInfo.LiveMusicSelect,
            "the song select with the live step's guide");
        Assert.Equal(TutorialMainPlay.Live, TutorialMainPlayDM.GetCurrentGuideProgress());
        Assert.False(ComponentSearch.FindFirst<Tolvane.View.LivePrepare.EntryPoint>()!.MusicSelect!.ListView!.IsScrollEnabled);
        FollowLiveStep();
        PlayTheLiveToItsResult();
        LeaveTheResult();

        Assert.Equal(TutorialMainPlay.Gacha, TutorialMainPlayDM.GetCurrentGuideProgress());
        Road.FollowGachaStep();
        Assert.Equal(TutorialMainPlay.Lesson, TutorialMainPlayDM.GetCurrentGuideProgress());
        Road.FollowLessonStepToTheCardTop();

        Assert.Equal(["/story/hasReadStoryMain", "/story/hasReadStoryMain"], RequestPaths.Where(path => path == "/story/hasReadStoryMain"));
        Assert.Equal(2, RequestPaths.Count(path => path == "/story/unlockMain"));
        Assert.Empty(TitleReturns);
    }

    private static Tolvane.View.LiveResult.EntryPoint Result => ComponentSearch.FindFirst<Tolvane.View.LiveResult.EntryPoint>()!;

    /// <summary>The main-play tutorial's song played by taps on its notes to its clear, and the result scene.</summary>
    private void PlayTheLiveToItsResult()
    {
        RunUntilWithServer(() => ComponentSearch.FindFirst<Tolvane.View.LivePerformance.EntryPoint>()?.Player is { Enabled: true }, "the live's music");
        var player = Player;
        var hits = ClickEveryNote(player);
        Assert.True(hits > player.NoteCommands.Count / 2, $"Only {hits} of {player.NoteCommands.Count} notes were hit.");
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.LiveResult.Name && !SceneTransitionManager.Instance.IsTransition && Result.CurrentSubScene is not null, "the live's result");
        Assert.Single(RequestPaths, path => path == "/live/finishPermanent");
    }

    /// <summary>The score, the rewards and the cards' experience, each left by its next button, and the gacha the result opens for a player in the tutorial.</summary>
    private void LeaveTheResult()
    {
        var score = Result.LiveResultView!;
        RunUntilWithServer(() => score.IsCounted && score.NextButton!.SceneObject.ActiveSelf, "the counted score");
        score.NextButton!.OnClick();
        score.NextButton!.OnClick();
        RunUntilWithServer(() => Result.CurrentSubScene?.Info == SubSceneInfo.UserReward, "the reward screen");
        var reward = Result.UserRewardView!;
        RunUntilWithServer(() => reward.IsReadyToLeave, "the rewards");
        reward.NextButton!.OnClick();
        RunUntilWithServer(() => Result.CurrentSubScene?.Info == SubSceneInfo.CardExperience && !SceneTransitionManager.Instance.IsTransition, "the card screen");
        var cards = Result.CardExperienceView!;
        RunUntilWithServer(() => cards.NextButton!.SceneObject.ActiveSelf, "the card screen's next button");
        cards.NextButton!.OnClick();
        RunUntilWithServer(() => cards.Mode == Tolvane.View.LiveResult.CardExperience.ShowMode.InfoTrigger, "the bond step's end");
        cards.NextButton!.OnClick();
        ReadTheFirstClearsAchievements();
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.Gacha.Name && !SceneTransitionManager.Instance.IsTransition, "the gacha after the result");
    }

    /// <summary>The first clear's achievements: their present-box message read, then a tap on the screen leaves them.</summary>
    private void ReadTheFirstClearsAchievements()
    {
        RunUntilWithServer(() => DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: LiveAchievementDialogItem }, "the first clear's achievements");
        var achievements = (LiveAchievementDialogItem)((FullScreenDialog)DialogDriver.TopDialog!).ItemBase!;
        RunUntilWithServer(
            () =>
            {
                if (DialogDriver.Top is { IdleState: true } message)
                {
                    Host.Press(message, ButtonType.Yes);
                }

                return achievements.IsCloseRewardDialog;
            },
            "the achievements' messages");
        achievements.OnClickTapScreen();
    }

    /// <summary>
    /// The live step's arrows: the focused song, the tutorial's live the first part opened; the first supporter; the
    /// deck's start button; then the live loads.
    /// </summary>
    private void FollowLiveStep()
    {
        const string panel = "CanvasContainer/UICanvas/Panel/";
        var song = ComponentSearch.FindFirst<Tolvane.View.LivePrepare.EntryPoint>()!.MusicSelect!.GetCurrentLiveIdentifer().Live!;
        Assert.Equal((Constant.TutorialMainPlayLiveId, true), (song.LiveId, song.IsUnlock));
        Arrows.Follow("the focused song", () => Find(panel + "LiveMusicSelect/ListView Vertical Animator/ListView Vertical/Viewport/Content/Selected(Clone)"));
        WaitForLiveStep(SubSceneInfo.LiveSupporterSelect);
        Arrows.Follow("the first supporter", () => Find(panel + "LiveSupporterSelect/ListView Vertical Animator/ListView Vertical/Viewport/Content/LiveSupporterSelectCell(Clone)/UserBasicContainer/UserBasic(Clone)"));
        WaitForLiveStep(SubSceneInfo.LiveDeckSelect);
        Arrows.Follow("the deck's start button", () => Find(panel + "LiveDeckSelect/LiveStartButton Animator/LiveStartButton"));
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.LivePerformance.Name && !SceneTransitionManager.Instance.IsTransition && ComponentSearch.FindFirst<Tolvane.View.LivePerformance.EntryPoint>() is not null, "the live after the deck's start");
        Assert.Single(RequestPaths, path => path == "/live/startPermanent");
    }

    private void WaitForLiveStep(SubSceneInfo step) =>
        RunUntilWithServer(() => MainTutorialManager.Instance is { IsPlaying: true } guide && guide.SubScene == step, "the live step's guide on " + step.SubSceneName);

    private static SceneObject? Find(string path) =>
        MainTutorialManager.FindObject(ComponentSearch.FindFirst<Tolvane.View.LivePrepare.EntryPoint>()?.Transform, path)?.SceneObject;

    /// <summary>On the episode list, the arrows to the episode and its price's Yes; the episode played through and the list again.</summary>
    private void ReadEpisode(string cell)
    {
        Arrows.Follow("episode " + cell, () => StoryMenu.MainEpisode?.ListView?.SceneObject.GetComponentsInChildren<MainStoryEpisodeCell>().FirstOrDefault(shown => shown.SceneObject.Name == cell)?.SceneObject);
        Arrows.Follow("the price's Yes", () => DialogDriver.Top?.SceneObject.FindChild("Buttons")?.FindChild("Yes"));
        PlayStory("episode " + cell);
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.StorySelect.Name && !SceneTransitionManager.Instance.IsTransition && StoryMenu.SubSceneController!.GetActiveSubScene()?.SceneObject.Name == "MainStoryEpisode", "the episode list after " + cell);
    }

    /// <summary>Presses each note's lane at its time and lets go a frame later, or at the tail of a long note; returns how many were judged above a miss.</summary>
    private int ClickEveryNote(Player player)
    {
        var presses = player.NoteCommands.Where(note => !note.IsLongTail)
            .Select((note, index) => (Down: note.TapTime, Up: note.TapTime + (note.IsLongHead ? note.LongDuration : 20), Pointer: (index % 5) + 1, Lane: player.NoteCapturers[note.TrackIndex].ScreenPoint))
            .ToList();
        var pressed = new List<(int Up, int Pointer, Vector2 Lane)>();
        var next = 0;
        while ((next < presses.Count || pressed.Count > 0) && !player.Engine!.AllNotesFinished)
        {
            var now = player.SoundManager.CurrentMusicTime + (int)(FrameMs / 2);
            for (; next < presses.Count && presses[next].Down <= now; next++)
            {
                Host.Input.PointerDown(presses[next].Pointer, presses[next].Lane, 0);
                pressed.Add((presses[next].Up, presses[next].Pointer, presses[next].Lane));
            }

            foreach (var release in pressed.Where(press => press.Up <= now).ToList())
            {
                Host.Input.PointerUp(release.Pointer, release.Lane, 0);
                pressed.Remove(release);
            }

            Host.StepFrame(FrameMs);
        }

        return player.NoteCommandResults.Values.Count(result => result.Accuracy != LiveTapAccuracy.Miss);
    }
}
