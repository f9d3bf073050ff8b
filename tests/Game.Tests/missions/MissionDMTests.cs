/*
 * Checks how MissionDM selects, orders, counts and marks the missions of each tab for a logged-in
 * player. The constructor opens the mission tables on the test's database; a test then logs in a
 * player, with or without the beginner stages cleared, adjusts the returned state and asserts on
 * what the static MissionDM answers. MissionDM keeps its master selections in a cache, so a change
 * of time or progress after a first query may show only once ClearMissionMasterCache has run.
 * Asking for a list also stores its missions as read, so the order of list and count calls
 * matters.
 */
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;
using static Game.Tests.Missions.MissionTables;
using Kind = Tolvane.DM.Dbapi.Mission;

namespace Game.Tests.Missions;

/// <summary>The missions of every tab over a logged-in player: selections, lists, read marks, unread counts, the banner's pick and the first tab.</summary>
public sealed class MissionDMTests : ClientStateTest
{
    public MissionDMTests() => MissionTables.Open(Db);

    [Fact]
    public void AKindWithUnclearedBeginnerStagesListsThemAllAndNoneOfItsNormalStages()
    {
        LogIn(Player());

        Assert.Equal([1, 2, 3, 101], MissionDM.GetNormalMissionMaster().Select(row => row.Id));
    }

    [Fact]
    public void ClearedStagesFollowEveryOpenMissionAndTheHighestListedStageIsStoredAsTheKindsMark()
    {
        LogIn(Player(false, Row(Kind.UserLevel, 2), Row(Kind.LiveUnlock, 1), Row(Kind.NormalLiveBClear, 3, 12)));

        var list = MissionDM.GetNormalMissionList();

        // Open missions come first, then the cleared ones. Id 1 appears twice because the
        // extension missions and the normal missions number their rows separately.
        Assert.Equal([1, 104, 200, 2, 3, 1, 101, 102, 103], list.Select(mission => mission.MissionId!.Value));
        Assert.Equal([false, false, false, true, true, true, true, true, true], list.Select(mission => mission.IsClear));
        // The mark is the highest stage listed, not the highest cleared: UserLevel is cleared up
        // to 2, but its open stage 3 was listed too, so 3 is stored.
        Assert.Equal(new Dictionary<Kind, int> { [Kind.UserLevel] = 3, [Kind.LiveUnlock] = 1, [Kind.NormalLiveBClear] = 4 }, MissionDM.GetReadNormalMissionIds());
        Assert.Equal([1], MissionDM.NormalMissionExtension.GetReadIds());
    }

    [Fact]
    public void WithoutMarksEveryListedMissionIsUnreadAndOpeningEachTabReadsThemAll()
    {
        LogIn(Player(true)).WeeklyMissionStartAt = WeekStart;
        Wendrel.State.Inst!.MonthlyMissionStartAt = WeekStart;

        // Four beginner and normal stages, the follow mission, four weekly, one monthly and two panel missions.
        Assert.Equal(12, MissionDM.GetUnreadAllMissionCount());

        // The results are dropped on purpose: each call is made for its side effect of storing the
        // listed missions as read.
        MissionDM.GetNormalMissionList();
        MissionDM.GetEventMissionList();
        MissionDM.GetWeeklyMissionList();
        MissionDM.GetMonthlyMissionList();
        MissionDM.GetPanelMissionList();

        Assert.Equal(0, MissionDM.GetUnreadAllMissionCount());
    }

    [Fact]
    public void NoMissionIsUnreadBeforeTheMainTutorialPlayIsCleared()
    {
        var model = Player();
        // Zero means that the tutorial play is not cleared yet, which silences the count and the
        // banner although this player has open missions.
        model.UserStatus!.TutorialEndAt = 0;
        LogIn(model);

        Assert.Equal(0, MissionDM.GetUnreadAllMissionCount());
        Assert.Null(MissionDM.GetFocusMission());
    }

    [Fact]
    public void AnEventMissionBehindAKeyIsOfferedOnceTheKeyIsClearedAndAKeyNamingNoMissionHidesItWithoutFailing()
    {
        var state = LogIn(Player(true));
        // Event 10 waits for 11, which is in the list; event 12 waits for 99, which is not, so it
        // can never be unlocked here.
        state.EventMissionList = [Event(10, key: 11), Event(11), Event(12, key: 99)];

        Assert.Equal([11], MissionDM.GetAvailableEventMissionMaster().Select(row => row.EventMissionId));
        Assert.Equal(1, MissionDM.GetUnreadEventMissionCount());

        // A count of 3 meets the Condition of 3 that Event() gives each row, so key mission 11 is
        // now cleared.
        state.UserModel.UserEventMissionById = new() { [11] = new UserEventMission { EventMissionId = 11, Count = 3 } };
        MissionDM.ClearMissionMasterCache();

        Assert.Equal([10, 11], MissionDM.GetAvailableEventMissionMaster().Select(row => row.EventMissionId));
        Assert.Equal(2, MissionDM.GetUnreadEventMissionCount());
    }

    [Fact]
    public void WeeklyMarksOfAPastPeriodAreDroppedSoEveryOpenWeeklyMissionIsUnreadAgain()
    {
        LogIn(Player(true)).WeeklyMissionStartAt = WeekStart;
        MissionDM.GetWeeklyMissionList();
        Assert.Equal(0, MissionDM.GetUnreadWeeklyMissionCount());

        // Eight days back is one more than the period's seven, so the stored marks belong to a
        // week that has run out. The storage holds the time as text.
        TnLocalStorage.ReadWeeklyMissionStartAt = (WeekStart - (8 * 86_400)).ToString(System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(4, MissionDM.GetUnreadWeeklyMissionCount());
        Assert.Empty(MissionDM.GetReadWeeklyMissionIds());
    }

    [Fact]
    public void AWeeklyMissionThatClosesStaysInTheListUntilTheCacheIsCleared()
    {
        LogIn(Player(true)).WeeklyMissionStartAt = WeekStart;
        Assert.Contains(MissionDM.GetAvailableWeeklyMissionMaster(), row => row.Id == 4);

        // Weekly mission 4 closes 100 seconds after Now, so 200 seconds put the clock past its end
        // while the selection stays cached.
        PassSeconds(200);

        Assert.Contains(MissionDM.GetAvailableWeeklyMissionMaster(), row => row.Id == 4);
        MissionDM.ClearMissionMasterCache();
        Assert.DoesNotContain(MissionDM.GetAvailableWeeklyMissionMaster(), row => row.Id == 4);
    }

    [Fact]
    public void TheEventTabKeepsAMissionThatEndedWhileItWasOpenAtItsEnd()
    {
        var state = LogIn(Player(true));
        state.EventMissionList = [Event(11, end: Now + 100), Event(12)];
        var shown = MissionDM.GetMissionList(null, MissionCategory.Event);
        Assert.All(shown, mission => Assert.True(mission.IsNew));

        PassSeconds(200);
        // Passing the held list back lets the event tab keep mission 11: it is gone from the
        // current selection, so it is appended behind mission 12 as the same record, with its new
        // mark cleared.
        var again = MissionDM.GetMissionList(shown, MissionCategory.Event);

        Assert.Equal([Now + 100_000, Now + 100], again.Select(mission => mission.EndAt!.Value));
        Assert.False(again[1].IsNew);
        Assert.Same(shown[0], again[1]);
    }

    [Fact]
    public void AnotherTabGetsItsHeldListBackWithTheNewMarksCleared()
    {
        LogIn(Player(true)).WeeklyMissionStartAt = WeekStart;
        var shown = MissionDM.GetMissionList(null, MissionCategory.Weekly);

        var again = MissionDM.GetMissionList(shown, MissionCategory.Weekly);

        Assert.Same(shown, again);
        // The held list is returned itself, so its records are changed in place and the caller's
        // own list loses its new marks as well.
        Assert.All(again, mission => Assert.False(mission.IsNew));
        Assert.Throws<NotImplementedException>(() => MissionDM.GetMissionList(null, MissionCategory.Panel));
    }

    [Fact]
    public void TheBannerShowsTheFirstOpenBeginnerMissionByPriorityElseARandomPick()
    {
        LogIn(Player());
        // Priority decides here, not the id: mission 1 is open too but comes after mission 2.
        Assert.Equal(2, MissionDM.GetFocusBeginnerMissionMaster()!.Id);
        Assert.Equal(2, MissionDM.GetFocusMission()!.MissionId);

        var state = LogIn(Player(true));
        state.WeeklyMissionStartAt = WeekStart;
        // Replaces the random pick by the highest index allowed, as max is exclusive, so the last
        // candidate is chosen and the result is fixed.
        UIRandom.Source = (min, max) => max - 1;

        var focus = MissionDM.GetFocusMission()!;

        Assert.Equal((MissionCategory.Weekly, 4), (focus.Category, focus.MissionId!.Value));
    }

    /// <summary>
    /// In the second case weekly missions are open as well, so the expected Panel also shows that
    /// panels are tried before the weekly tab.
    /// </summary>
    [Theory]
    [InlineData(false, MissionCategory.Normal)]
    [InlineData(true, MissionCategory.Panel)]
    public void TheFirstTabIsNormalWhileBeginnerMissionsRemainElseTheFirstCategoryWithOpenMissions(bool beginnerClear, MissionCategory expected)
    {
        LogIn(Player(beginnerClear)).WeeklyMissionStartAt = WeekStart;

        Assert.Equal(expected, MissionDM.GetDefaultMissionCategory());
    }

    /// <summary>
    /// Builds an event row that opened 100 seconds before Now. The display priority equals the id,
    /// so lists come out in the order of the ids.
    /// </summary>
    private static EventMissionMaster Event(int id, int? key = null, long end = Now + 100_000) => new()
    {
        EventMissionId = id,
        EventMission = EventMission.UserIdolTouch,
        StartAt = Now - 100,
        EndAt = end,
        Condition = 3,
        DisplayPriority = id,
        Title = "Play {0}",
        RewardId = 1,
        KeyMissionId = key,
    };
}
