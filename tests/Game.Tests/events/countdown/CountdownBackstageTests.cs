using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;
using static Game.Tests.Events.Countdown.CountdownFixture;
using Info = Tolvane.DM.LiveCountdownSelectDM.BackstageStoryInfo;

namespace Game.Tests.Events.Countdown;

/// <summary>
/// The backstage episode the countdown's button offers and when it looks again, over episodes made for each case
/// against the logged-in player's read marks, on the server's clock.
/// </summary>
public sealed class CountdownBackstageTests : SampleMasterServerTest
{
    private const int Hour = 3600;

    private static readonly int ExcludedEpisode = ContentBuilder.Master.EventSample.BackstageId(2);

    private static readonly int LockTriggerLive = ContentBuilder.Master.SampleSong.All[2].LiveId;

    private static long ClientNow => Clock.RequireTimestamp();

    /// <summary>The sample's second backstage episode drops out for good once the third song's live is cleared; merely played, it stays.</summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void AClearedLockTriggerLiveTakesItsEpisodeOutOfTheOfferForGood(bool played, bool cleared, bool canComplete)
    {
        LogInAs(PastTutorial(Now.ToUnixTimeSeconds()), played ? [Played(LockTriggerLive, cleared, "user_live_difficulty_permanent_by_id")] : []);

        var state = LiveCountdownSelectDM.GetBackstageStoryConditionState(StoryEventBackstageConditionMaster.Get(ExcludedEpisode));

        Assert.Equal(canComplete, state.CanComplete);
        Assert.Equal(StoryEventBackstageConditionState.ConditionType.LivePlay, state.Type);
    }

    [Fact]
    public void BeforeTheFirstWindowOpensTheFirstEpisodeIsOfferedLockedAndLookedAtAgainWhenItOpens()
    {
        LogInPastTutorial();
        var now = ClientNow;
        List<Info> infos = [Episode(1, now + Hour, now + (2 * Hour)), Episode(2, now - Hour, now + Hour)];

        LiveCountdownSelectDM.GetAutoPlayBackstageStory(infos, 1, out var info, out var state);

        Assert.Equal(1, info?.EpisodeNo);
        Assert.False(state!.IsComplete);
        Assert.True(state.CanComplete);
        Assert.Equal(Hour, LiveCountdownSelectDM.GetNextUpdateRemainingSeconds(infos, 1));
    }

    /// <summary>Episodes 1 to 3 with their windows (offsets from now in hours, null for no window) and read marks, and the episode offered.</summary>
    public static TheoryData<(int Open, int Close)?[], bool[], int?> Walks => new()
    {
        // The highest met episode wins.
        { [(-3, 3), (-2, 3), (-1, 3)], [false, false, false], 3 },

        // Episodes above the met one that are not open yet are passed by.
        { [(-3, 3), (1, 3), (2, 3)], [false, false, false], 1 },

        // A read episode ends the walk; an episode not yet open above it is remembered and offered.
        { [(-3, 3), (-2, 3), (1, 3)], [false, true, false], 3 },

        // All read: nothing is offered.
        { [(-3, 3), (-2, 3), (-1, 3)], [true, true, true], null },

        // The last one's window has passed: the walk ends there and nothing is offered.
        { [(-3, 3), (-2, 3), (-2, -1)], [false, true, false], null },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void TheWalkFromTheLastEpisodeOffersTheHighestMetOneBelowAnyReadOrUnreachableOne((int Open, int Close)?[] windows, bool[] read, int? offered)
    {
        LogInPastTutorial();
        var now = ClientNow;
        var infos = windows.Select((window, i) => Episode(i + 1, now + (window!.Value.Open * Hour), now + (window.Value.Close * Hour))).ToList();
        var reads = Wendrel.State.Inst!.UserModel!.UserStoryEventBackstageById ??= [];
        foreach (var info in infos.Where((_, i) => read[i]))
        {
            reads[info.BasicInfo.Id] = new UserStoryEventBackstage { ReadAt = now - 1 };
        }

        LiveCountdownSelectDM.GetAutoPlayBackstageStory(infos, 1, out var chosen, out _);

        Assert.Equal(offered, chosen?.EpisodeNo);
    }

    [Theory]
    [InlineData(-1, 2, 2 * Hour)]
    [InlineData(-1, 25, LiveCountdownSelectDM.InvalidUpdateTime)]
    [InlineData(-3, -2, Hour)]
    public void TheNextLookIsAtTheWindowsNextChangeWithinADayPassingOnFromAClosedOne(int open, int close, long seconds)
    {
        LogInPastTutorial();
        var now = ClientNow;
        List<Info> infos = [Episode(1, now + (open * Hour), now + (close * Hour)), Episode(2, now + Hour, now + (3 * Hour))];

        Assert.Equal(seconds, LiveCountdownSelectDM.GetNextUpdateRemainingSeconds(infos, 1));
    }

    [Fact]
    public void AnEpisodeWithoutAWindowSetsNoTimerAndItsLiveConditionNamesTheLive()
    {
        LogInPastTutorial();
        var now = ClientNow;
        var info = new Info(Row(1), new StoryEventBackstageConditionMaster.Row(Row(1).Id, now - Hour, null, FirstLive), new StorySelectEventDM.EventStoryEpisode());

        LiveCountdownSelectDM.GetAutoPlayBackstageStory([info], 1, out var offered, out var state);

        Assert.Same(info, offered);
        Assert.Equal(StoryEventBackstageConditionState.ConditionType.LivePlay, state!.Type);
        Assert.False(state.IsComplete);
        Assert.Equal(LiveCountdownSelectDM.InvalidUpdateTime, LiveCountdownSelectDM.GetNextUpdateRemainingSeconds([info], 1));
    }

    private void LogInPastTutorial() => LogInAs(PastTutorial(Now.ToUnixTimeSeconds()));

    private static Info Episode(int no, long openAt, long closeAt) =>
        new(Row(no), new StoryEventBackstageConditionMaster.Row(Row(no).Id, openAt, closeAt, null), new StorySelectEventDM.EventStoryEpisode());

    private static StoryEventBackstageMaster.Row Row(int no) => new(90_000 + no, 201, no, $"event/backstage_test_{no:D2}", EventType.Countdown, 50);
}
