/*
 * Tests the countdown's encore rules and the order in which the music select runs its checks. The
 * constructor logs in, visits home and fetches, and each test then moves times on the held
 * countdown and mission, or sets play flags, relative to the client clock. The screen tests run
 * the real check sequence on RecordingMusicSelect, which replaces each dialog with an entry in
 * Opened and a stored close action. The sequence moves on only when the test calls CloseLast, so
 * the test can look at what has opened and been fetched between two steps.
 */
using Engine;
using Game.Tests.Net;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.View.LiveCountdown;
using Wendrel;
using Wendrel.Structure;
using static Game.Tests.Events.Countdown.CountdownFixture;

namespace Game.Tests.Events.Countdown;

/// <summary>
/// The countdown's encore rules and the music select's check sequence against the local server, on its fixed clock:
/// the encore mission is mission 8, the encore production starts with live number 5, the guide notices are 1401 and
/// 1402, the encore mission's notice 1403.
/// </summary>
public sealed class CountdownEncoreTests : SampleMasterServerTest
{
    private const string NoticePath = "/notice/fetchNotice";

    /// <summary>
    /// The flags are cleared before the login so that nothing counts as already shown. The helpers
    /// read the held mission list and countdown, so the home visit and the fetch have to come
    /// before any test body.
    /// </summary>
    public CountdownEncoreTests()
    {
        ClearStoredFlags();
        LogInAs(PastTutorial(Now.ToUnixTimeSeconds()));
        VisitHome();
        Fetch(Wait);
    }

    private static long ClientNow => Clock.RequireTimestamp();

    /// <summary>The encore mission cleared or not, its end and the event's end from now, and whether the encore plays.</summary>
    [Theory]
    [InlineData(true, 100, 0, true)]
    [InlineData(true, 100, -1, false)]
    [InlineData(false, 0, 100, false)]
    [InlineData(false, -1, 100, true)]
    [InlineData(false, -1, -1, false)]
    public void TheEncorePlaysOnceItsMissionIsClearedOrOverWhileTheEventLasts(bool cleared, long missionEnd, long eventEnd, bool playable)
    {
        var now = ClientNow;
        var mission = EncoreMission();
        // Changes the mission held in the state itself, which is where the rule looks.
        mission.EndAt = now + missionEnd;
        LiveCountdownSelectDM.Countdown!.EndAt = now + eventEnd;
        if (cleared)
        {
            ClearEncoreMission();
        }

        // Both ends include their own second: an event ending now still lasts, and a mission
        // ending now is not over. An uncleared mission therefore allows the encore only from one
        // second after its end, and an event that ended a second ago refuses it in either case.
        Assert.Equal(playable, LiveCountdownSelectDM.IsEncoreLivePlayPossible());
    }

    /// <summary>
    /// The window's close is exclusive: one from 10 seconds ago until this very second hands out
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(-10, null, true)]
    [InlineData(10, null, true)]
    [InlineData(-10, 10L, true)]
    [InlineData(10, 20L, false)]
    [InlineData(-10, 0L, false)]
    public void TheClearMovieIsHandedOutOncePerMissionInsideItsWindow(long windowStart, long? windowClose, bool handedOut)
    {
        var now = ClientNow;
        ClearEncoreMission();
        var countdown = LiveCountdownSelectDM.Countdown!;
        (countdown.EncoreMovieStartAt, countdown.EncoreMovieCloseAt) = (now + windowStart, windowClose is { } close ? now + close : null);

        var movie = LiveCountdownSelectDM.GetCountdownEncoreMissionClearMovie();

        // A window needs both bounds: a start without a close limits nothing.
        Assert.Equal(handedOut ? EventCountdownFacts.EncoreMissionClearMoviePath : null, movie?.MoviePath);
        // The first ask uses the movie up; where the window refused it, the second ask is refused
        // as well.
        Assert.Null(LiveCountdownSelectDM.GetCountdownEncoreMissionClearMovie());
    }

    [Theory]
    [InlineData(-10, 10, true)]
    [InlineData(10, 20, false)]
    [InlineData(-20, 0, false)]
    public void TheGuideNoticesAreHandedOutOnTheFirstAskWhileTheLivesAreOpen(long open, long close, bool handedOut)
    {
        var now = ClientNow;
        var countdown = LiveCountdownSelectDM.Countdown!;
        (countdown.OpenAt, countdown.CloseAt) = (now + open, now + close);

        // Reading the property is itself the ask: it returns the ids and marks them as handed out,
        // so the next read is empty. A close time equal to now already shuts the lives.
        Assert.Equal(handedOut ? [1401, 1402] : [], LiveCountdownSelectDM.TutorialGuideNoticeIds);
        Assert.Empty(LiveCountdownSelectDM.TutorialGuideNoticeIds);
        // The mark is the time of the first ask, stored as text. Outside the opening hours nothing
        // is stored.
        Assert.Equal(handedOut ? $"{now}" : null, TnLocalStorage.ShowLiveCountdownGuideNoticeLastAt);
        // This list depends on neither the mark nor the opening hours, so the guide can be shown
        // again.
        Assert.Equal([1401, 1402], LiveCountdownSelectDM.GuideNoticeIds);
    }

    [Fact]
    public void TheEncoreMissionNoticesWaitForTheProductionAndAnEncoreNumberWithoutALiveAnswersNo()
    {
        // The production's live is released, yet that alone does not count as the production
        // having been played.
        Entry(EncoreOccurrence()).StartAt = ClientNow - 10;
        Assert.False(LiveCountdownSelectDM.IsEncoreProductionPlayed());

        LiveCountdownSelectDM.CompleteEncoreProductionPlayFlag();
        Assert.True(LiveCountdownSelectDM.IsEncoreProductionPlayed());
        Assert.False(LiveCountdownSelectDM.IsEncoreMissionDialogDisplayed());
        LiveCountdownSelectDM.SetEncoreMissionDialogFlag();
        Assert.True(LiveCountdownSelectDM.IsEncoreMissionDialogDisplayed());
        Assert.Equal([1403], LiveCountdownSelectDM.EncoreMissionGuideNoticeIds);

        // Both flags are still set, but they are no longer found once the number leads to no live,
        // so both answers turn to false.
        LiveCountdownSelectDM.Countdown!.EncoreOccurLiveNo = 9;
        Assert.False(LiveCountdownSelectDM.IsEncoreProductionPlayed());
        Assert.False(LiveCountdownSelectDM.IsEncoreMissionDialogDisplayed());
    }

    /// <summary>
    /// Every check is due: the popups, the countdown's new announcement, the encore production played and its
    /// notice unseen, the encore mission cleared, the guide unseen. Each step opens its dialog only once the one
    /// before has closed; each notice is fetched only when the one before has closed. None of them shows again.
    /// </summary>
    [Fact]
    public void TheChecksRunOneAfterAnotherAndEachNoticeIsFetchedWhenTheLastHasClosed()
    {
        // These four lines make the later checks due: the production's live released and its
        // production played, the encore mission cleared, and no start for the clear movie's
        // window, which leaves it without limits.
        Entry(EncoreOccurrence()).StartAt = ClientNow - 10;
        LiveCountdownSelectDM.CompleteEncoreProductionPlayFlag();
        ClearEncoreMission();
        LiveCountdownSelectDM.Countdown!.EncoreMovieStartAt = null;
        var select = new SceneObject("LiveCountdownMusicSelect").AddComponent<RecordingMusicSelect>();
        var done = false;
        // Run wraps the sequence so that its end can be seen from outside as done.
        select.StartRoutine(Run(select.CheckRunner(), () => done = true));

        string[] expected =
        [
            "popups", $"movie {EventCountdownFacts.AppealMoviePath}", "notice 1403", $"movie {EventCountdownFacts.EncoreMissionClearMoviePath}", "notice 1401", "notice 1402",
        ];
        // The counter is the number of steps opened so far, so expected[..shown] is the exact
        // record at that point. At 2 no notice may have been fetched, at 3 one, at 6 all three.
        for (var shown = 1; shown <= expected.Length; shown++)
        {
            Wait(() => select.Opened.Count == shown, $"check {shown}");
            // The extra frames give a step that does not wait for the close a chance to open and
            // be caught.
            Host.StepFrames(3);
            Assert.Equal(expected[..shown], select.Opened);
            Assert.Equal(expected[..shown].Count(step => step.StartsWith("notice", StringComparison.Ordinal)), Received(NoticePath).Count);
            Assert.False(done);
            // Lets the sequence go on; without it the next round would wait in vain.
            select.CloseLast();
        }

        Wait(() => done, "the end of the checks");
        Assert.True(LiveCountdownSelectDM.IsEncoreMissionDialogDisplayed());

        // Each shows once: the screen's next load runs only the popups' check.
        var again = new SceneObject("LiveCountdownMusicSelect").AddComponent<RecordingMusicSelect>();
        var doneAgain = false;
        again.StartRoutine(Run(again.CheckRunner(), () => doneAgain = true));
        Wait(() => again.Opened.Count == 1, "the popups' check again");
        again.CloseLast();
        Wait(() => doneAgain, "the end of the second checks");
        Assert.Equal(["popups"], again.Opened);
        // Still the three fetches of the first run: the second one asked for no notice.
        Assert.Equal(3, Received(NoticePath).Count);
    }

    [Fact]
    public void AnEmptyListCompletesAtOnceAndTheRuleButtonShowsTheGuideWithNothingWaiting()
    {
        var select = new SceneObject("LiveCountdownMusicSelect").AddComponent<RecordingMusicSelect>();
        var completed = false;

        select.ShowGuideNotice([], () => completed = true);
        // No frame has been stepped since the call, so the completion must have run inside it.
        Assert.True(completed);
        Assert.Empty(Received(NoticePath));

        select.OnClickEventRuleButton();
        Wait(() => select.Opened.Count == 1, "the first guide notice");
        select.CloseLast();
        Wait(() => select.Opened.Count == 2, "the second guide notice");
        select.CloseLast();
        // Stepping on after the last close shows that no third notice follows and that the missing
        // completion action does no harm.
        Host.StepFrames(3);

        Assert.Equal(["notice 1401", "notice 1402"], select.Opened);
        Assert.Equal(2, Received(NoticePath).Count);
    }

    /// <summary>
    /// Hands on each value the checks yield, so they wait just as they would when started directly,
    /// and calls done only after the last one.
    /// </summary>
    private static System.Collections.IEnumerator Run(System.Collections.IEnumerator checks, Action done)
    {
        while (checks.MoveNext())
        {
            yield return checks.Current;
        }

        done();
    }

    /// <summary>
    /// Single throws if the mission is missing or listed twice, so a wrong setup fails here and not
    /// in a later assertion.
    /// </summary>
    private static EventMissionMaster EncoreMission() =>
        Wendrel.State.Inst!.EventMissionList!.Single(mission => mission!.EventMissionId == EventCountdownFacts.EncoreMissionId)!;

    private static void ClearEncoreMission()
    {
        var mission = EncoreMission();
        // A count equal to the mission's condition is enough to clear it. The user's row is
        // written directly, without asking the server.
        UserDM.UserEventMissionById[mission.EventMissionId] = new UserEventMission { EventMissionId = mission.EventMissionId, Count = mission.Condition };
    }

    /// <summary>The live whose release starts the encore production.</summary>
    private static int EncoreOccurrence() => EventCountdownFacts.Lives.Single(live => live.LiveNo == EventCountdownFacts.EncoreOccurLiveNo).LiveId;

    /// <summary>
    /// A terminal reaction ends the wait too, so an error shows at the next assertion and not as a
    /// timeout.
    /// </summary>
    private void Wait(Func<bool> condition, string description) => WaitFor(() => condition() || Reactions.Terminals > 0, description);

    /// <summary>The music select with its dialogs and popups recorded, each closed by the test.</summary>
    private sealed class RecordingMusicSelect : LiveCountdownMusicSelect
    {
        /// <summary>
        /// Holds one close action for each opened step that the test has not closed yet.
        /// </summary>
        private readonly Stack<Action> _closes = new();

        public List<string> Opened { get; } = [];

        /// <summary>
        /// The action is taken off before it runs, so a step that opens at once in response can
        /// push its own. With nothing open, Pop throws.
        /// </summary>
        public void CloseLast() => _closes.Pop()();

        /// <summary>
        /// The popups' completion is kept like a dialog's close, so this check too holds up the
        /// sequence until the test releases it.
        /// </summary>
        public override void CheckInfoTrigger(Action complete) => Record("popups", complete);

        protected override void OpenMovieDialog(LiveCountdownSelectDM.CountdownLiveMovie movie, Action onClose) => Record($"movie {movie.MoviePath}", onClose);

        protected override void OpenNoticeDialog(NoticeDM.Notice notice, Action onClose) => Record($"notice {notice.NoticeId}", onClose);

        private void Record(string step, Action close)
        {
            Opened.Add(step);
            _closes.Push(close);
        }
    }
}
