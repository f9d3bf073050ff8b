/*
 * Tests the rules of LiveCountdownSelectDM on data fetched from a local server. Most tests take
 * the same path: LogInAs seeds the player's stored rows, Fetch runs the request and returns its
 * outcome as a text, the test then moves times or counts in the held Countdown relative to the
 * client clock, and finally it asks the rules. The order matters, because Countdown and its
 * entries are there to be changed only after a fetch. State, clock and local storage are reached
 * through static members, so the constructor clears the stored flags before each case.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using static Game.Tests.Events.Countdown.CountdownFixture;

namespace Game.Tests.Events.Countdown;

/// <summary>
/// The countdown's data against the local server: the fetch, the lists per difficulty, the release, lock and secret
/// rules, the texts and the saved selection. The sample server's clock stands at 15:06 UTC of its day; lives 1501 to
/// 1505 are regular, 1506 the encore live; the entrance number is 100 players.
/// </summary>
public sealed class CountdownDataTests : SampleMasterServerTest
{
    private const string FetchPath = "/eventCountdown/fetchLiveEventCountdown";
    private const string Secret = "？？？";
    /// <summary>
    /// Midnight UTC of the server's day: integer division drops the time of day, here 15:06 or
    /// 54,360 seconds.
    /// </summary>
    private static readonly long Day = Now.ToUnixTimeSeconds() / 86400 * 86400;

    public CountdownDataTests()
    {
        OpenDictionary(LiveCountdownSelectDM.TextTag);
        ClearStoredFlags();
    }

    /// <summary>
    /// Where the second live's release stands against the client clock. None takes the live off the
    /// countdown's list, Now is the very second of the clock and counts as released.
    /// </summary>
    public enum Release
    {
        None,
        Past,
        Now,
        Future,
    }

    [Fact]
    public void WithoutACurrentCountdownTheFetchFailsAndSendsNothing()
    {
        // The table is emptied before the login, so that no countdown is current when the fetch is
        // asked for.
        OpenSampleMasterWith(new MasterTable("m_event_countdown_client", EventSchema.EventCountdownClient, []));
        LogInAs(PastTutorial(Now.ToUnixTimeSeconds()));

        Assert.Equal("failure", Fetch(Wait));

        // The failure arises on the client: the server has seen no request on this path.
        Assert.Empty(Received(FetchPath));
    }

    [Fact]
    public void ARefusalDropsTheHeldCountdown()
    {
        LogInAs(PastTutorial(Now.ToUnixTimeSeconds()));
        Assert.Equal("success", Fetch(Wait));
        // Moves the server exactly to the event's end, which is already too late for a fetch. The
        // first fetch had to succeed so that there is a held countdown to drop.
        Server.Controls.ShiftClock(TimeSpan.FromSeconds(LiveCountdownSelectDM.Countdown!.EndAt - Now.ToUnixTimeSeconds()));

        Assert.Equal("failure", Fetch(Wait));

        Assert.Null(Wendrel.State.Inst!.LiveEventCountdown);
    }

    [Fact]
    public void TheFetchListsEachDifficultyInReleaseOrderWithTheUnplayedLivesSecret()
    {
        // Only the first live has a stored play, so the other four must come out as secret.
        LogInAs(PastTutorial(Now.ToUnixTimeSeconds()), Played(FirstLive, cleared: true));

        Assert.Equal("success", Fetch(Wait));

        var state = Wendrel.State.Inst!;
        // The keys must name each difficulty once and in the order of the enum's values.
        Assert.Equal(Enum.GetValues<LiveDifficulty>(), state.UserLiveInfo.Keys.Select(key => key.Difficulty));
        var easy = LiveCountdownSelectDM.GetUserLiveList(LiveDifficulty.Easy).Cast<LiveCountdownSelectDM.UserLive>().ToList();
        // The encore live 1506 is missing, as its mission is not cleared for this player.
        Assert.Equal([1501, 1502, 1503, 1504, 1505], easy.Select(live => live.LiveId));
        Assert.Equal(LiveInfoMaster.Get(LiveMaster.Get(FirstLive)!.LiveInfoId)!.Name, easy[0].Name);
        Assert.All(easy.Skip(1), live => Assert.Equal((Secret, "jacket/jacket_secret"), (live.Name, live.JacketImageAssetPath)));
        // The second live was released at midnight of the day before. With the first live cleared
        // it is therefore unlocked, and being unplayed it carries the new icon.
        Assert.Equal(Day - 86400, easy[1].StartAt);
        Assert.True(LiveCountdownSelectDM.IsNewIcon(easy[1]));
        Assert.Equal((easy[0].Name, Secret), (LiveCountdownSelectDM.GetLiveInfo(FirstLive).Name, LiveCountdownSelectDM.GetLiveInfo(SecondLive, LiveCategory.EventCountdown).Name));
        Assert.Equal((2, "event/countdown_201_logo"), (LiveCountdownSelectDM.GetCollectItemId(), LiveCountdownSelectDM.GetLiveLogoImagePath()));
        Assert.Equal("bgm_countdown_secret", LiveCountdownSelectDM.GetNoiseSoundCue()?.CueName);
        Assert.Single(state.HomeState.LiveEventAnnouncementList!);
    }

    /// <summary>
    /// A changed day is a third outcome beside success and failure. Unlike a refusal it leaves the
    /// fetched countdown in the state, so the lists can still be read.
    /// </summary>
    [Fact]
    public void ADayChangeKeepsTheFetchedDataAndRunsTheDayChangeAction()
    {
        LogInAs(PastTutorial(Now.ToUnixTimeSeconds()));
        Server.Controls.ShiftClock(TimeSpan.FromDays(1));

        Assert.Equal("day changed", Fetch(Wait));

        Assert.NotNull(Wendrel.State.Inst!.LiveEventCountdown);
        Assert.Equal(5, LiveCountdownSelectDM.GetUserLiveList(LiveDifficulty.Hard).Count);
    }

    /// <summary>
    /// The second live's rules: its release time, whether the first live is cleared (else unplayed) and whether it
    /// was played itself, then reached, unlocked, secret, new icon and first live played. A live the countdown does
    /// not list has no release time and no live before it.
    /// </summary>
    [Theory]
    [InlineData(Release.None, true, true, true, true, false, false, true)]
    [InlineData(Release.None, false, false, true, true, true, true, true)]
    [InlineData(Release.Past, true, true, true, true, false, false, true)]
    [InlineData(Release.Past, true, false, true, true, true, true, true)]
    [InlineData(Release.Past, false, true, true, false, true, false, false)]
    [InlineData(Release.Past, false, false, true, false, true, false, false)]
    [InlineData(Release.Now, true, true, true, true, false, false, true)]
    [InlineData(Release.Now, true, false, true, true, true, true, true)]
    [InlineData(Release.Now, false, true, true, false, true, false, false)]
    [InlineData(Release.Now, false, false, true, false, true, false, false)]
    [InlineData(Release.Future, true, true, false, false, true, false, true)]
    [InlineData(Release.Future, true, false, false, false, true, false, true)]
    [InlineData(Release.Future, false, true, false, false, true, false, false)]
    [InlineData(Release.Future, false, false, false, false, true, false, false)]
    public void TheReleaseAndThePreviousClearUnlockALiveThatStaysSecretUntilPlayed(
        Release release, bool previousCleared, bool played, bool reached, bool unlocked, bool secret, bool newIcon, bool previousPlayed)
    {
        LogInAs(PastTutorial(Now.ToUnixTimeSeconds()), [.. previousCleared ? [Played(FirstLive, cleared: true)] : Array.Empty<LocalServer.Storage.StoredRow>(), .. played ? [Played(SecondLive, cleared: true)] : Array.Empty<LocalServer.Storage.StoredRow>()]);
        Fetch(Wait);
        // The release times are set from the same clock the rules read, after the fetch, so that
        // one second either way decides a case.
        var now = Clock.RequireTimestamp();
        var countdown = LiveCountdownSelectDM.Countdown!;
        if (release == Release.None)
        {
            // Without an entry the live counts as reached, and its predecessor as played even
            // where the first live is not cleared.
            countdown.LiveList!.Remove(Entry(SecondLive));
        }
        else
        {
            Entry(SecondLive).StartAt = release switch { Release.Past => now - 1, Release.Now => now, _ => now + 1 };
        }

        // Derived only after the entry has changed, because the last assertion reads the name the
        // live was built with.
        var live = Derive(SecondLive);

        // The expected values follow from three inputs. Unlocked means reached and previous
        // played; the new icon means unlocked but not yet played; secret is lifted only when the
        // live is both unlocked and played. So a past release with a play of its own but no
        // previous clear stays locked and secret. Comparing one tuple shows all six answers when a
        // case fails.
        Assert.Equal(
            (reached, unlocked, secret, newIcon, previousPlayed, played),
            (LiveCountdownSelectDM.IsLiveReachedStartAt(live), LiveCountdownSelectDM.IsLiveUnlock(live), LiveCountdownSelectDM.IsLiveSecret(live),
                LiveCountdownSelectDM.IsNewIcon(live), LiveCountdownSelectDM.IsLivePlayedPrevious(live), LiveCountdownSelectDM.IsLiveClear(live)));
        Assert.Equal(secret, live.Name == Secret);
    }

    /// <summary>
    /// The mission is met at a count of 30: with 29 the encore live is neither listed nor playable,
    /// and the two answers must agree.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void TheEncoreLiveJoinsTheListsOnlyOnceItsMissionIsCleared(int collected, bool listed)
    {
        LogInAs(PastTutorial(Now.ToUnixTimeSeconds()), EncoreMissionCount(collected));
        VisitHome();

        Fetch(Wait);

        Assert.Equal(listed, LiveCountdownSelectDM.GetUserLiveList(LiveDifficulty.Normal).Any(live => live.LiveId == EncoreLive));
        Assert.Equal(listed, LiveCountdownSelectDM.IsEncoreLivePlayPossible());
    }

    /// <summary>
    /// Seconds are rounded up to whole minutes before the text is made: 3601 seconds become 61
    /// minutes, shown as one hour and one minute, and 86341 seconds become 1440 minutes, shown as
    /// one day. With nothing left there is no text at all.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "公開まであと1分")]
    [InlineData(3600, "公開まであと1時間")]
    [InlineData(3601, "公開まであと1時間1分")]
    [InlineData(86341, "公開まであと1日")]
    [InlineData(86400, "公開まであと1日")]
    public void TheReleaseCountdownCountsUpToTheNextWholeMinute(long remaining, string? text)
    {
        LogInAs(PastTutorial(Now.ToUnixTimeSeconds()));
        Fetch(Wait);
        Entry(SecondLive).StartAt = Clock.RequireTimestamp() + remaining;

        Assert.Equal(text, LiveCountdownSelectDM.GetRemainingTimeText(Derive(SecondLive)));
    }

    /// <summary>
    /// 3661 seconds split into 1 hour, 1 minute and 1 second. A time already past is held at zero,
    /// so the text still shows zeros when the lives no longer count as before opening.
    /// </summary>
    [Theory]
    [InlineData(3661, "開催まで 001:01:01")]
    [InlineData(61, "開催まで 000:01:01")]
    [InlineData(-5, "開催まで 000:00:00")]
    public void TheBeforeOpenMessageShowsHoursInThreeDigits(long untilOpen, string text)
    {
        LogInAs(PastTutorial(Now.ToUnixTimeSeconds()));
        Fetch(Wait);
        LiveCountdownSelectDM.Countdown!.OpenAt = Clock.RequireTimestamp() + untilOpen;

        Assert.Equal(text, LiveCountdownSelectDM.GetLiveBeforeOpenMessageText());
        Assert.Equal(untilOpen > 0, LiveCountdownSelectDM.IsLiveBeforeOpen());
    }

    /// <summary>
    /// Below the entrance number of 100 a general text stands in for the count; from 100 on, or
    /// once the lives have closed, the real number is shown, even 99.
    /// </summary>
    [Theory]
    [InlineData(99, false, "参加受付中")]
    [InlineData(100, false, "100人")]
    [InlineData(99, true, "99人")]
    public void ThePlayerCountIsShownOnceEnoughHaveEnteredOrTheLivesHaveClosed(int players, bool closed, string text)
    {
        LogInAs(PastTutorial(Now.ToUnixTimeSeconds()));
        Fetch(Wait);
        var countdown = LiveCountdownSelectDM.Countdown!;
        countdown.PlayerCount = players;
        // A closing time equal to the present second already counts as closed.
        countdown.CloseAt = Clock.RequireTimestamp() + (closed ? 0 : 10);

        Assert.Equal(text, LiveCountdownSelectDM.GetPlayerCountText());
        Assert.Equal(closed, LiveCountdownSelectDM.IsLiveClose());
    }

    [Fact]
    public void WithTheClockUnsetTheLivesAreNeitherBeforeOpenNorClosedAndTheRulesRefuse()
    {
        LogInAs(PastTutorial(Now.ToUnixTimeSeconds()));
        Fetch(Wait);
        // Taken while the clock is still set, since the rules are to be asked about it after the
        // reset.
        var live = Listed(FirstLive);

        Clock.Reset();

        // Without a clock these two answer false, whereas the release rule just below throws and
        // the guide notices come back empty.
        Assert.False(LiveCountdownSelectDM.IsLiveBeforeOpen());
        Assert.False(LiveCountdownSelectDM.IsLiveClose());
        Assert.Throws<InvalidOperationException>(() => LiveCountdownSelectDM.IsLiveReachedStartAt(live));
        Assert.Empty(LiveCountdownSelectDM.TutorialGuideNoticeIds);
    }

    /// <summary>
    /// The storage keeps Master as saved, and only loading turns it into Pro. Live 1001 is not part
    /// of the countdown, so the loaded selection has no live but still has its difficulty and
    /// category.
    /// </summary>
    [Theory]
    [InlineData(FirstLive, true)]
    [InlineData(1001, false)]
    public void ASavedMasterSelectionLoadsAsProAndALiveOfAnotherEventIsDropped(int liveId, bool kept)
    {
        LogInAs(PastTutorial(Now.ToUnixTimeSeconds()));
        Fetch(Wait);

        LiveCountdownSelectDM.SaveLiveSelectState(liveId, LiveCategory.EventCountdown, LiveDifficulty.Master);
        var loaded = LiveCountdownSelectDM.LoadLiveIdentifer();

        Assert.Equal((int)LiveDifficulty.Master, TnLocalStorage.LiveDifficulty);
        Assert.Equal((LiveDifficulty.Pro, LiveCategory.EventCountdown), (loaded.Difficulty, loaded.Category));
        Assert.Equal(kept ? liveId : null, loaded.Live?.LiveId);
    }

    /// <summary>
    /// Also ends once a terminal reaction has been counted, so an error cannot hold the test until
    /// the time limit. The condition may then be unmet, and the assertions after it have to tell.
    /// </summary>
    private void Wait(Func<bool> condition, string description) => WaitFor(() => condition() || Reactions.Terminals > 0, description);
}
