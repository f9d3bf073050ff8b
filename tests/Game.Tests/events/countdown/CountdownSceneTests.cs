/*
 * Drives the countdown's screens and cells by hand on a clock that moves only when a test advances
 * it. The constructor logs in, visits the home and fetches the countdown; a test then edits the
 * held countdown or the player's state, builds a screen or cell from the scene's template and
 * calls OnLoad or Setup itself. Edits come before that call, because the face, the focused live
 * and the offered episode are settled there. Tests that leave the screen follow the move through
 * the top of the scene stack and the parameters handed to the story scene.
 */
using Engine;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LiveCountdown;
using Wendrel;
using static Game.Tests.Events.Countdown.CountdownFixture;

namespace Game.Tests.Events.Countdown;

/// <summary>
/// The countdown's music select and its cells built from the scene's template over the local server's countdown, on
/// the virtual clock: the three faces, the before-open countdown and its reload at the opening, the cells' release
/// countdowns, the secret live's closed details and the backstage button.
/// </summary>
public sealed class CountdownSceneTests : SampleMasterServerTest
{
    public CountdownSceneTests()
    {
        ClearStoredFlags();

        // The guide and the appeal movie count as shown: these tests look at the screen, not at its popups.
        TnLocalStorage.ShowLiveCountdownGuideNoticeLastAt = $"{long.MaxValue / 2}";
        // Half of the largest long lies beyond any time the clock reaches here, and a span can
        // still be added to it without overflow.
        TnLocalStorage.LastLiveEventAnnouncedAt = $"{long.MaxValue / 2}";
        LogInAs(PastTutorial(Now.ToUnixTimeSeconds()), Played(FirstLive, cleared: true));
        OpenDictionaries([EventCountdownFacts.TextCategory, "live"]);
        VisitHome();
        // The tests below reach into the held countdown without null checks, so the fetch has to
        // have succeeded first.
        Assert.Equal("success", Fetch(Wait));

        // The logo is a packed picture, which these tests do not load.
        LiveCountdownSelectDM.Countdown!.LogoImageAssetPath = null;
    }

    /// <summary>
    /// Counts in seconds, while Host.Advance takes milliseconds: an opening at ClientNow + 3 is
    /// reached by advancing 3000.
    /// </summary>
    private static long ClientNow => Clock.RequireTimestamp();

    /// <summary>
    /// Each row shifts the opening and the closing around the present, so the one fetched countdown
    /// yields every face. The closed face keeps the header and the story button but trades the main
    /// container for the no-live one.
    /// </summary>
    public static TheoryData<long, long, CountdownFace, bool[]> Faces => new()
    {
        // Offsets of the opening and the closing from now; the main container, the header, the no-live container, the story button, the closing panel.
        { 1800, 7200, CountdownFace.BeforeOpen, [false, false, true, false, false] },
        { -10, 7200, CountdownFace.Open, [true, true, false, true, false] },
        { -7200, -10, CountdownFace.Closed, [false, true, true, true, true] },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void EachLoadShowsTheFaceOfTheLivesPeriod(long open, long close, CountdownFace face, bool[] shown)
    {
        // Read once, so that both offsets count from the same second.
        var now = ClientNow;
        (LiveCountdownSelectDM.Countdown!.OpenAt, LiveCountdownSelectDM.Countdown.CloseAt) = (now + open, now + close);
        var select = Build();

        select.OnLoad();

        Assert.Equal(face, select.Face);
        Assert.Equal(shown, new[] { select.MainContainer!.ActiveSelf, select.HeaderLiveInfo!.ActiveSelf, select.NoLiveContainer!.ActiveSelf, select.StoryButton!.SceneObject.ActiveSelf, select.LiveCountdownInfo!.SceneObject.ActiveSelf });
        // The flag is static and shared by all screens, so it has to be false on the other faces
        // too, not just true before the opening.
        Assert.Equal(face == CountdownFace.BeforeOpen, LiveCountdownMusicSelect.IsWaitingForOpen);
        // An opening 1800 seconds away reads as 000:30:00. The open face has no such text, and
        // null skips the check.
        var expected = face switch
        {
            CountdownFace.BeforeOpen => "開催まで 000:30:00",
            CountdownFace.Closed => LiveCountdownSelectDM.GetLiveCloseMessageText(),
            _ => null,
        };
        if (expected is not null)
        {
            Assert.Equal(expected, select.NoLiveText!.Text);
        }

        // The participant and item counts belong to the closing panel, which is shown on this face
        // alone.
        if (face == CountdownFace.Closed)
        {
            Assert.Equal($"参加人数 {LiveCountdownSelectDM.GetUserCount()}人", select.LiveCountdownInfo.PlayerCount!.Text);
            Assert.Equal(LiveCountdownSelectDM.GetCollectItemCountList()[0].AllCountText, select.LiveCountdownInfo.AllItemCount!.Text);
        }
    }

    [Fact]
    public void TheBeforeOpenCountdownTicksEveryTenthOfASecondAndReloadsTheSceneAtTheOpeningSecond()
    {
        var now = ClientNow;
        LiveCountdownSelectDM.Countdown!.OpenAt = now + 3;
        var select = Build();
        select.OnLoad();
        Assert.Equal("開催まで 000:00:03", select.NoLiveText!.Text);

        // One second of the three passes, and the text drops from 3 to 2 while the screen goes on
        // waiting.
        Host.Advance(1000);
        Assert.Equal("開催まで 000:00:02", select.NoLiveText.Text);
        Assert.True(LiveCountdownMusicSelect.IsWaitingForOpen);

        // The two remaining seconds reach the opening; the extra 100 ms gives the timer one more
        // tick, in which it sees the opening and stops.
        Host.Advance(2000 + 100);
        Assert.False(LiveCountdownMusicSelect.IsWaitingForOpen, "the timer stops at the opening second");
        // Build instantiates the template without entering the scene, so the countdown on top of
        // the stack can only come from the timer's reload.
        Assert.Equal(Tolvane.SceneInfo.LiveCountdown.Name, Sulvex.SceneTransition.StackableSceneManager.Instance!.GetSceneNameOfStackTop());
    }

    [Fact]
    public void ACellCountsToItsReleaseThenStopsAndShowsTheLiveLockedWhileThePreviousIsUncleared()
    {
        // The live before it, 1503, has no clear record, so 1504 stays locked even once it is
        // released.
        const int counting = 1504;
        // Changed before Derive, which reads the held countdown. 65 seconds is one minute and five
        // seconds, and the cell rounds up to two minutes.
        Entry(counting).StartAt = ClientNow + 65;
        var cell = Cell<LiveCountdownMusicCell>(Build().CellTemplate!);

        cell.Setup(0, Derive(counting), null, LiveDifficulty.Easy);
        Assert.True(cell.IsCounting);
        Assert.Equal("公開まであと2分", cell.Text!.Text);
        Assert.Equal(LiveCountdownMusicCell.LockTextFontSize, cell.Text.FontSize);

        // 65 000 ms reach the release, and a further second lets the timer notice it.
        Host.Advance(65_000 + 1000);

        Assert.False(cell.IsCounting, "the timer stops at the release");
        // The text turns to the locked message rather than the live's title, because being
        // released is not enough while 1503 is uncleared.
        Assert.Equal(LiveCountdownSelectDM.GetNotCleardStartAtText(), cell.Text.Text);
        Assert.Equal(LiveCountdownMusicCell.LockTextFontSize, cell.Text.FontSize);
        Assert.Equal(System.Numerics.Vector3.One, cell.LockIcon!.LocalScale);
    }

    [Fact]
    public void ARecycledCellStopsTheOldCountdownAndShowsTheReleasedLive()
    {
        var cell = Cell<LiveCountdownMusicSelectedCell>(Build().SelectedCellTemplate!);
        // 1505 is released two days after the clock's day, so the first Setup starts a countdown
        // for the second one to stop.
        cell.Setup(0, Derive(1505), LiveCountdownMusicSelect.CellHeight, null, LiveDifficulty.Easy);
        Assert.True(cell.IsCounting);

        var released = Derive(SecondLive);
        // The same cell is set up again, as a scrolling list does. SecondLive is released and the
        // live before it is cleared, so it needs neither countdown nor lock.
        cell.Setup(1, released, LiveCountdownMusicSelect.CellHeight, null, LiveDifficulty.Easy);
        // Gives the old timer time to tick: were it still running, it would write its countdown
        // over the new title.
        Host.Advance(2000);

        Assert.False(cell.IsCounting);
        Assert.Equal(released.Name, cell.Text!.Text);
        Assert.Equal(LiveCountdownMusicSelectedCell.TextFontSize, cell.Text.FontSize);
    }

    [Theory]
    [InlineData(FirstLive, true)]
    [InlineData(SecondLive, false)]
    public void ASecretFocusedLiveKeepsItsInfoAndAchievementsClosed(int liveId, bool clickable)
    {
        // Saved before the screen is built, since OnLoad takes the focused live from this state.
        LiveCountdownSelectDM.SaveLiveSelectState(liveId, LiveCategory.EventCountdown, LiveDifficulty.Easy);
        var select = Build();

        select.OnLoad();

        Assert.Equal(liveId, select.CurrentLive!.LiveId);
        // FirstLive is cleared and so not secret; SecondLive has no clear and is. Both buttons
        // below follow that one answer.
        Assert.Equal(!clickable, LiveCountdownSelectDM.IsLiveSecret(Assert.IsType<LiveCountdownSelectDM.UserLive>(select.CurrentLive)));
        Assert.Equal((clickable, clickable), (select.InfoButton!.IsEnableColor, select.AchievementButton!.IsEnableColor));
    }

    /// <summary>
    /// The sample's fourth backstage episode opens without a condition: the button offers it under the balloon until
    /// it is read; with every episode read the button is masked and its tap says that all are open.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBackstageButtonOffersTheEpisodeWithoutAConditionUntilAllAreReadThenSaysAllAreOpen(bool allRead)
    {
        if (allRead)
        {
            // A record with ReadAt set marks an episode as read. All four are replaced before
            // Build, because OnLoad picks the episode to offer.
            Wendrel.State.Inst!.UserModel.UserStoryEventBackstageById = Enumerable.Range(1, 4)
                .ToDictionary(episode => ContentBuilder.Master.EventSample.BackstageId(episode), _ => (Wendrel.Structure.UserStoryEventBackstage?)new Wendrel.Structure.UserStoryEventBackstage { ReadAt = ClientNow });
        }

        var select = Build();
        select.OnLoad();

        // With nothing read, episode 4 is offered ahead of 1 to 3 because it alone has no
        // condition; with all read there is none to offer.
        Assert.Equal(allRead ? null : 4, select.AutoPlayBackstageStoryInfo?.EpisodeNo);
        Assert.Equal((!allRead, allRead), (select.BalloonAnchorForBackstageStoryButtonForMain!.ActiveSelf, select.MaskForBackstageStoryButtonForMain!.ActiveSelf));
        if (allRead)
        {
            // With no episode left, the tap opens a dialog instead of changing the scene.
            select.OnClickBackstageStoryButton();
            var dialog = Assert.IsType<CommonDialog>(DialogDriver.Top);
            Assert.Equal(LiveCountdownSelectDM.GetBackstageStoryAllOpenedMessage(), dialog.Message());
        }
    }

    [Fact]
    public void AReadyBackstageButtonPlaysItsEpisodeAndReturnsToTheCountdown()
    {
        var select = Build();
        select.OnLoad();
        // Checked first, because without a ready episode the tap would open the dialog and the
        // wait below would never be met.
        Assert.Equal(4, select.AutoPlayBackstageStoryInfo?.EpisodeNo);

        select.OnClickBackstageStoryButton();
        WaitFor(() => StackTop() == Tolvane.SceneInfo.Story.Name, "the episode's scene");

        var played = StoryBag();
        // The story scene reads its way back from this key, so the countdown has to be named there
        // before the episode starts.
        Assert.Equal(Tolvane.SceneInfo.LiveCountdown, played.Get<Tolvane.SceneInfo?>(Tolvane.View.Story.StorySubScene.FinishScenarioBackToSceneKey, null));
        var episode = Assert.IsType<StoryEventParam>(played.Get<IStoryParam?>(Tolvane.View.Story.EntryPoint.StoryKey, null));
        Assert.Equal((4, true), (episode.EpisodeNo, episode.IsBackstageStory));
    }

    /// <summary>The deck step's way to the live: the episode the countdown's start opened plays first and returns to the live; without one the live loads.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDeckStepPlaysTheEpisodeTheStartOpenedBeforeTheLiveElseLoadsTheLive(bool opened)
    {
        if (opened)
        {
            // Stands for what the live's start leaves in the state when it opens an episode.
            Wendrel.State.Inst!.LiveEventCountdownLookupEpisode = new LiveDeckSelectDM.LiveEventCountdownLookupEpisode { ChapterId = EventCountdownFacts.Id, EpisodeNo = 1 };
        }

        // The component is added to a bare object and called directly, as the choice of scene
        // depends on the state and not on the deck's view.
        new SceneObject("Deck").AddComponent<LiveCountdownDeckSelect>().LoadLiveScene();
        var expected = opened ? Tolvane.SceneInfo.Story.Name : Tolvane.SceneInfo.LivePerformance.Name;
        WaitFor(() => StackTop() == expected, "the scene after the deck step");

        // Cleared on both paths; an episode left here would play again before the next live.
        Assert.Null(Wendrel.State.Inst!.LiveEventCountdownLookupEpisode);
        if (opened)
        {
            var played = StoryBag();
            // Here the story leads on to the live itself, not back to the countdown as the
            // backstage episode does.
            Assert.Equal(Tolvane.SceneInfo.LivePerformance, played.Get<Tolvane.SceneInfo?>(Tolvane.View.Story.StorySubScene.FinishScenarioBackToSceneKey, null));
            Assert.Equal(1, Assert.IsType<StoryEventParam>(played.Get<IStoryParam?>(Tolvane.View.Story.EntryPoint.StoryKey, null)).EpisodeNo);
        }
    }

    [Theory]
    [InlineData("Home", true)]
    [InlineData("Gacha", false)]
    public void LeavingForTheHomeKeepsTheCountdownsMusicAndLeavingElsewhereStopsIt(string scene, bool kept)
    {
        Game.Tests.Core.Sound.SoundTestContent.Install();
        var entry = new SceneObject("Countdown").AddComponent<Tolvane.View.LiveCountdown.EntryPoint>();
        var music = Tolvane.DM.SoundCueInfo.WendrelCreate(Game.Tests.Core.Sound.SoundTestContent.Bgm);
        Tolvane.Sound.Instance.Play(music);
        Host.StepFrame();
        // Without this check, the case that expects silence would pass even if the music had never
        // started.
        Assert.True(Tolvane.Sound.Instance.IsPlaying(music));

        // The argument names the scene being entered. A frame passes before the music is read, so
        // that a stop can take effect.
        entry.OnLeaveScene(scene);
        Host.StepFrame();

        Assert.Equal(kept, Tolvane.Sound.Instance.IsPlaying(music));
    }

    private static string? StackTop() => Sulvex.SceneTransition.StackableSceneManager.Instance!.GetSceneNameOfStackTop();

    /// <summary>
    /// Fails with a type assertion when the story scene was given no parameters, so callers can
    /// read the keys directly.
    /// </summary>
    private static Mirrane.Memory StoryBag() => Assert.IsType<Mirrane.Memory>(Tolvane.View.Transition.GetSceneParam(Tolvane.SceneInfo.Story));

    /// <summary>
    /// Returns early when Reactions.Terminals rises, leaving Fetch's outcome null, so the
    /// constructor's check fails at once.
    /// </summary>
    private void Wait(Func<bool> condition, string description) => WaitFor(() => condition() || Reactions.Terminals > 0, description);

    /// <summary>A cell made from the list's template on a canvas of its own.</summary>
    private T Cell<T>(SceneObject template)
        where T : Component
    {
        var canvas = new SceneObject("CellCanvas");
        canvas.AddComponent<Engine.UI.Canvas>();
        var cell = SceneObject.Instantiate(template, canvas);
        // The copy is switched on whatever the template's own state, and a frame runs before the
        // component is handed to the test.
        cell.SetActive(true);
        Host.StepFrame();
        return cell.GetComponent<T>()!;
    }

    /// <summary>The music select of the scene's template on a canvas of its own, the rest of the scene left asleep; the song panel and the support-item panel, which load packed pictures, are left out.</summary>
    private LiveCountdownMusicSelect Build() => Screen<LiveCountdownMusicSelect>(() => Host.StepFrame(), select =>
    {
        // Cleared while the screen is still asleep: Screen runs this step before activating it,
        // ahead of anything the panels would load.
        select.LiveMusicInfo = null;
        select.SupportItemStatus = null;
    });
}
