/*
 * Checks when LiveResultDM announces the encore of a countdown event after a live, and when it
 * hands out the two movies that belong to it. Countdown opens the databases and fills the shared
 * state with an event whose encore is ready, apart from the one condition its Setup breaks. Finish
 * then stores a result for the chosen live, so Countdown has to run first. The answers also depend
 * on time stamps in TnLocalStorage, which LiveResultDM writes itself: asking once uses the
 * announcement up.
 */
using ContentBuilder.Master;
using Game.Tests.Live.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;
using static Tests.Shared.Live.LiveStateContent;

namespace Game.Tests.Live.Result;

/// <summary>
/// The countdown's encore after a result: lives 1 to 3 are lives 1001 to 1003, started 1000, 500 and 100 seconds ago,
/// the third the encore; its mission started 2000 seconds ago and has ended, so the encore is playable; the encore
/// window runs from 200 seconds ago to 200 seconds ahead.
/// </summary>
public sealed class LiveResultEncoreTests : LiveStateTest
{
    private const int MissionId = 50;
    private const int EncoreLive = 1003;
    private const int PreviousLive = 1002;

    public LiveResultEncoreTests()
    {
        Tables["m_live"] = Table("m_live", "id, live_info_id, attribute, card_ability_type", [LiveId, LiveInfoId, 1, null], [PreviousLive, LiveInfoId, 1, null], [EncoreLive, LiveInfoId, 1, null]);
        var rows = Tables["m_live_difficulty"].Rows;
        // Lives 1002 and 1003 get copies of the existing difficulty rows. The first two columns
        // are replaced by a new id and the live, and the rest is kept from column 2 on, which is
        // the difficulty that goes into the id.
        Tables["m_live_difficulty"] = new MasterTable("m_live_difficulty", Tables["m_live_difficulty"].Create,
            [.. rows, .. new[] { PreviousLive, EncoreLive }.SelectMany(live => rows.Select(row => (object?[])[Id(live, (LiveDifficulty)row[2]!), live, .. row[2..]]))]);
        Tables["m_live_extra_jacket"] = new MasterTable("m_live_extra_jacket", LiveSchema.LiveExtraJacket, []);
        Tables["m_sound_event_cue_mapping"] = new MasterTable("m_sound_event_cue_mapping", LiveSchema.SoundEventCueMapping, []);
        Tables["m_sound_event_cue_mapping_period"] = new MasterTable("m_sound_event_cue_mapping_period", LiveSchema.SoundEventCueMappingPeriod, []);
        Tables["m_idol_love_level_stage"] = Table("m_idol_love_level_stage", "love_level_stage, package_stage, love_level, hint, is_appearance", [1, 1, 1, "hint", 1]);
        Model.UserIdolByIdolId = Enumerable.Range(1, 11).ToDictionary(idol => idol, idol => (UserIdol?)new UserIdol { IdolId = idol, LoveLevel = 1 });
    }

    /// <summary>
    /// Each value other than None breaks a single condition of an encore that would otherwise be
    /// announced, so a failing case points to the rule that was lost. WindowClosed and
    /// EncoreNotStarted act inside Countdown, the others in the test body after Finish.
    /// </summary>
    public enum Setup
    {
        None,
        ProductionPlayed,
        MissionDialogShown,
        ClearMovieShown,
        WindowClosed,
        EncoreNotStarted,
        NoMission,
    }

    /// <summary>
    /// Columns are the live played, the setup, the cleared difficulties of the live before the
    /// encore, their clear count, and the expected answer. A count of 2, or a second cleared
    /// difficulty, means the first clear lies further back and no longer opens the encore. Once
    /// that live is cleared, playing live 1 doesn't open it either.
    /// </summary>
    public static TheoryData<int, Setup, LiveDifficulty[], int, bool> Encores => new()
    {
        { EncoreLive, Setup.None, [], 1, true },
        // While the live before the encore is uncleared, any countdown live brings the encore.
        { LiveId, Setup.None, [], 1, true },
        // The first clear of the live before the encore, on its first difficulty, opens it.
        { PreviousLive, Setup.None, [LiveDifficulty.Normal], 1, true },
        { PreviousLive, Setup.None, [LiveDifficulty.Normal], 2, false },
        { PreviousLive, Setup.None, [LiveDifficulty.Normal, LiveDifficulty.Hard], 1, false },
        { LiveId, Setup.None, [LiveDifficulty.Normal], 1, false },
        { EncoreLive, Setup.ProductionPlayed, [], 1, false },
        { EncoreLive, Setup.MissionDialogShown, [], 1, false },
        { EncoreLive, Setup.ClearMovieShown, [], 1, false },
        { EncoreLive, Setup.WindowClosed, [], 1, false },
        { EncoreLive, Setup.EncoreNotStarted, [], 1, false },
        { EncoreLive, Setup.NoMission, [], 1, false },
    };

    [Theory]
    [MemberData(nameof(Encores))]
    public void TheEncoreIsAnnouncedOnceWhenItsLiveOrTheFirstClearBeforeItComes(int played, Setup setup, LiveDifficulty[] previousCleared, int clearCount, bool encore)
    {
        Model.UserLiveDifficultyPermanentById = previousCleared.ToDictionary(difficulty => Id(PreviousLive, difficulty), difficulty =>
            (UserLiveDifficultyPermanent?)new UserLiveDifficultyPermanent { LiveDifficultyId = Id(PreviousLive, difficulty), ClearCount = clearCount });
        Countdown(setup);
        Finish(played);
        // Lies after the encore live started 100 seconds ago, so the stamp counts as shown for
        // this encore.
        var stored = Now - 50;
        switch (setup)
        {
            case Setup.ProductionPlayed:
                TnLocalStorage.ShowCountdownEncoreProductionLastAt = $"{stored}";
                break;
            case Setup.MissionDialogShown:
                TnLocalStorage.ShowCountdownEncoreMissionDialogLastAt = $"{stored}";
                break;
            case Setup.ClearMovieShown:
                // This stamp is older than the encore live and its window, yet it still blocks the
                // encore, because it falls after the mission started 2000 seconds ago.
                TnLocalStorage.ShowLiveCountdownEncoreMissionClearMovieLastAt = $"{Now - 1500}";
                break;
            case Setup.NoMission:
                // Has to come after Countdown, which fills the list. Without the mission the
                // encore can't be judged playable.
                Wendrel.State.Inst!.EventMissionList = [];
                break;
        }

        Assert.Equal(encore, LiveResultDM.IsEncoreOccurrence());
        // The first call stored the current time as the last production, so the second must be
        // false even where the first was true.
        Assert.False(LiveResultDM.IsEncoreOccurrence());
        // The stamp moves to the current time only with an announcement; in the ProductionPlayed
        // case it keeps the older value.
        Assert.Equal(encore, TnLocalStorage.ShowCountdownEncoreProductionLastAt == $"{Now}");
    }

    [Fact]
    public void TheAnnouncementMovieComesWithTheEncoreOnly()
    {
        Countdown(Setup.None);
        Finish(EncoreLive);

        var movie = LiveResultDM.GetCountdownLiveEncoreMoviePath();

        Assert.Equal(("mov/encore", "se_encore"), (movie?.MoviePath, movie?.Sound?.CueName));
        // Fetching the movie uses up the announcement just as IsEncoreOccurrence does, so a caller
        // must keep the first result.
        Assert.Null(LiveResultDM.GetCountdownLiveEncoreMoviePath());
    }

    /// <summary>
    /// The closing time is exclusive, so a window that closes right now gives no movie. The window
    /// limits the movie only when both ends are set: a start still ahead without a close, or a
    /// close already past without a start, doesn't hold it back.
    /// </summary>
    [Theory]
    [InlineData(Now - 200, Now + 200, true)]
    [InlineData(Now - 200, Now, false)]
    [InlineData(Now + 1, null, true)]
    [InlineData(null, Now - 1, true)]
    public void TheMissionClearMovieIsHandedOutOnceAndThenHoldsTheEncoreBack(long? windowStart, long? windowClose, bool shown)
    {
        var countdown = Countdown(Setup.None);
        (countdown.EncoreMovieStartAt, countdown.EncoreMovieCloseAt) = (windowStart, windowClose);
        Finish(EncoreLive);

        var movie = LiveResultDM.GetCountdownEncoreMissionClearMovie();

        Assert.Equal(shown ? "mov/clear" : null, movie?.MoviePath);
        Assert.Null(LiveResultDM.GetCountdownEncoreMissionClearMovie());
        if (shown)
        {
            // Handing out the clear movie leaves a stamp that blocks the encore, so the order of
            // these two calls changes the result.
            Assert.False(LiveResultDM.IsEncoreOccurrence());
        }
    }

    [Fact]
    public void ACountdownListingNoEncoreLiveBringsNoEncore()
    {
        var countdown = Countdown(Setup.None);
        // No entry has number 9, although the third is still marked as the encore live. The encore
        // is looked up by its number, so the mark alone isn't enough, and no stamp may be written.
        countdown.EncoreOccurLiveNo = 9;
        Finish(EncoreLive);

        Assert.False(LiveResultDM.IsEncoreOccurrence());
        Assert.Null(TnLocalStorage.ShowCountdownEncoreProductionLastAt);
    }

    /// <summary>
    /// Must give the same ids as the copied difficulty rows, since the clear records are keyed by
    /// them: live 1002 gives 10020 plus the number of the difficulty.
    /// </summary>
    private static int Id(int live, LiveDifficulty difficulty) => (live * 10) + (int)difficulty;

    /// <summary>
    /// Returns the event object that is stored in the state, so a test can still change its window
    /// or encore number afterwards.
    /// </summary>
    private LiveEventCountdown Countdown(Setup setup)
    {
        Open();
        var state = Wendrel.State.Inst!;
        var countdown = new LiveEventCountdown
        {
            Id = 7,
            EndAt = Now + 3600,
            EncoreMissionId = MissionId,
            EncoreOccurLiveNo = 3,
            EncoreMovieStartAt = Now - 200,
            EncoreMovieCloseAt = setup == Setup.WindowClosed ? Now : Now + 200,
            EncoreAnnouncementMoviePath = "mov/encore",
            EncoreAnnouncementMovieSoundCue = "se_encore",
            EncoreMissionClearMoviePath = "mov/clear",
            LiveList =
            [
                new LiveEventCountdownLive { LiveNo = 1, LiveId = LiveId, StartAt = Now - 1000 },
                new LiveEventCountdownLive { LiveNo = 2, LiveId = PreviousLive, StartAt = Now - 500 },
                new LiveEventCountdownLive { LiveNo = 3, LiveId = EncoreLive, StartAt = setup == Setup.EncoreNotStarted ? Now + 10 : Now - 100, IsEncoreLive = true },
            ],
        };
        state.LiveEventCountdown = countdown;
        // The mission ended a second ago, and this is what makes the encore playable.
        state.EventMissionList = [new EventMissionMaster { EventMissionId = MissionId, EventMission = (EventMission)1, Condition = 1, StartAt = Now - 2000, EndAt = Now - 1 }];
        // Lists the three lives as playable countdown lives. It reads the live masters, so it has
        // to come after Open.
        state.UserLiveInfo[(LiveCategory.EventCountdown, LiveDifficulty.Easy)] =
            [.. new[] { LiveId, PreviousLive, EncoreLive }.Select(live => (LiveSelectDM.UserLive)new LiveCountdownSelectDM.UserLive(LiveMaster.Get(live)!, LiveInfoMaster.Get(LiveInfoId)!, LiveCategory.EventCountdown))];
        return countdown;
    }

    private void Finish(int played)
    {
        var live = new LivePerformanceState(Normal(category: LiveCategory.EventCountdown));
        var result = new LiveResultState(new UserModel { UserStatus = new UserStatus { Level = 1 } }, live, new FinishLiveResponse { Reward = new Reward() });
        // The performance state is built for the default live, and the result is then pointed at
        // the live under test, so no separate performance is needed for each one.
        result.LiveId = played;
        Wendrel.State.Inst!.LiveResultState = result;
    }
}
