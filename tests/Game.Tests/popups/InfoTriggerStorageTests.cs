/*
 * Tests how info trigger values are kept as colon-separated text, either under local storage keys
 * or in the client state's map, and how some kinds are derived from state records instead. Write
 * and Text reach that storage directly, so a test can plant any text, damaged ones included, and
 * see exactly what InfoTriggerCoreDM leaves behind. A master must be open and a user logged in
 * before the core is called. Further tests cover the pruning of ended events and the clearing of
 * local keys when another account logs in.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Popups;

/// <summary>The stored values of the info triggers: their text, the storage operations, pruning and the account they belong to.</summary>
public sealed class InfoTriggerStorageTests : InfoTriggerTest
{
    public InfoTriggerStorageTests() => OpenMaster();

    /// <summary>Kind 9 lives under a local key, kind 1 in the client state's map; both read the same way.</summary>
    public static TheoryData<InfoTrigger, string?, int[], string, int[], string> AppendCases => new()
    {
        // kind, stored before, appended, stored after, read ascending, left after one delete
        { InfoTrigger.MissionReward, "3:9", [5], "5:3:9", [3, 5, 9], "5:9" },
        { InfoTrigger.LoveLevelUp, "3:9", [5], "5:3:9", [3, 5, 9], "5:9" },
        { InfoTrigger.MissionReward, null, [7], "7", [7], "" },
        { InfoTrigger.MissionReward, null, [], "", [], "" },
        { InfoTrigger.MissionReward, "-4:2", [2], "2:-4:2", [-4, 2, 2], "2:2" },
        { InfoTrigger.StoryFirstReadReward, "10000000", [20000042], "20000042:10000000", [10000000, 20000042], "" },

        // A damaged piece is left out; the next write stores the rest without it.
        { InfoTrigger.MissionReward, "3::9", [1], "1:3:9", [1, 3, 9], "3:9" },
        { InfoTrigger.MissionReward, "3:x:9", [], "3:9", [3, 9], "9" },
        { InfoTrigger.LoveLevelUp, "4294967296:8", [1], "1:8", [1, 8], "8" },
        { InfoTrigger.MissionReward, "3:", [], "3", [3], "" },
    };

    /// <summary>
    /// Row one traced: 5 goes in front of "3:9" to give "5:3:9", reading sorts to 3, 5, 9, a single
    /// read gives 3, and the delete removes that 3, leaving "5:9". StoryFirstReadReward differs:
    /// one delete empties both of its values. 4294967296 does not fit an int and is dropped like
    /// any other damaged piece.
    /// </summary>
    [Theory]
    [MemberData(nameof(AppendCases))]
    public void AppendingPutsNewValuesFirstAndReadingSortsThem(InfoTrigger kind, string? stored, int[] appended, string after, int[] read, string afterDelete)
    {
        LogInWith();
        Write(kind, stored);

        // Passes a copy, because the call extends the list it is given and the row's array is
        // theory data.
        InfoTriggerCoreDM.SaveValuesAppend([.. appended], Setting(kind));
        var text = Text(kind);
        var values = InfoTriggerCoreDM.GetValues(Setting(kind), single: false);
        var single = InfoTriggerCoreDM.GetValues(Setting(kind), single: true);
        // Runs after the text and both reads have been captured, since it changes what they would
        // return.
        InfoTriggerCoreDM.DeleteValues(Setting(kind));

        Assert.Equal(after, text);
        Assert.Equal(read, values);
        // Take(1) also covers the rows with nothing stored, where a single read is empty too.
        Assert.Equal(read.Take(1), single);
        Assert.Equal(afterDelete, Text(kind));
    }

    /// <summary>
    /// Three calls go over the same damaged text and one report is expected, so the report must be
    /// remembered between calls. The 9 in the message is the number of MissionReward.
    /// </summary>
    [Fact]
    public void ADamagedTextIsReportedOnceWithItsKind()
    {
        var reports = StartCrashReports();
        LogInWith();
        TnLocalStorage.InfoTriggerMissionReward = "3::9";

        InfoTriggerCoreDM.GetValues(Setting(InfoTrigger.MissionReward), single: false);
        InfoTriggerCoreDM.PruneExpiredValues(Setting(InfoTrigger.MissionReward));
        InfoTriggerCoreDM.GetValues(Setting(InfoTrigger.MissionReward), single: false);

        Assert.Equal(["The stored values \"3::9\" of info trigger 9 hold a piece that is not a number; the others are kept."], CrashMessages(reports));
    }

    /// <summary>
    /// The stored 4 is added behind the caller's 1, so the list passed in ends as 1, 4. Overwriting
    /// with no values leaves the key present with an empty text.
    /// </summary>
    [Fact]
    public void TheCallersListIsExtendedAndALocalKeyIsStoredWithTheEmptyText()
    {
        LogInWith();
        TnLocalStorage.InfoTriggerWeeklyMissionReward = "4";
        List<int> values = [1];

        InfoTriggerCoreDM.SaveValuesAppend(values, Setting(InfoTrigger.WeeklyMissionReward));
        InfoTriggerCoreDM.SaveValuesOverwrite([], Setting(InfoTrigger.WeeklyMissionReward));

        Assert.Equal([1, 4], values);
        Assert.Equal(string.Empty, TnLocalStorage.InfoTriggerWeeklyMissionReward);
        Assert.Empty(InfoTriggerCoreDM.GetValues(Setting(InfoTrigger.WeeklyMissionReward), single: false));
    }

    [Fact]
    public void TheLevelUpHoldsOne64BitValueAndTheSixMapKeysAreEmptiedTogether()
    {
        var state = LogInWith();
        // Written straight to the map. The number would fit an int, yet GetValues must return
        // nothing: this kind is read only through the long calls.
        state.InfoTriggerState[InfoTrigger.UserLevelUp] = "200950040";
        // MissionReward is the control: it is a local key too, but not one of the event map's, so
        // its "3" must survive the clearing.
        foreach (var kind in new[] { InfoTrigger.EventMapReward, InfoTrigger.EventMapRemainingLifeBonus, InfoTrigger.MissionReward })
        {
            Write(kind, "3");
        }

        var longValues = InfoTriggerCoreDM.GetLongValues(Setting(InfoTrigger.UserLevelUp), single: true);
        var shortValues = InfoTriggerCoreDM.GetValues(Setting(InfoTrigger.UserLevelUp), single: false);
        InfoTriggerCoreDM.DeleteLongValues(Setting(InfoTrigger.UserLevelUp));
        InfoTriggerCoreDM.ClearEventMapInfoTriggerValues();

        Assert.Equal([200950040L], longValues);
        Assert.Empty(shortValues);
        // Deleting the level-up removes the map entry itself, whereas the cleared local keys keep
        // an empty text.
        Assert.False(state.InfoTriggerState.ContainsKey(InfoTrigger.UserLevelUp));
        Assert.Equal((string.Empty, string.Empty, "3"), (TnLocalStorage.InfoTriggerEventMapReward, TnLocalStorage.InfoTriggerEventMapRemainingLifeBonus, TnLocalStorage.InfoTriggerMissionReward));
    }

    /// <summary>
    /// Three gifts with two returned is not due, three with three is. With no gifts at all nothing
    /// is due, although the two counts match.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(0, 0, false)]
    public void TheWhiteDayRewardIsDueWhenEveryGiftIsReturnedWhileTheEventRuns(int given, int returned, bool due)
    {
        var state = LogInWith();
        // The event runs from 10 before to 10 after the login time, so only the two lists decide
        // the outcome.
        state.WhitedayGiftEvent = new WhitedayGiftEvent
        {
            StartAt = LoginTime - 10,
            EndAt = LoginTime + 10,
            GiftAllIdolIdList = [.. Enumerable.Range(1, given)],
            GiftReturnIdolIdList = [.. Enumerable.Range(1, returned)],
        };

        // This kind has no value of its own; a single 0 says that the popup is due.
        Assert.Equal(due ? [0] : [], InfoTriggerCoreDM.GetValues(Setting(InfoTrigger.WhitedayReward), single: true));
    }

    [Fact]
    public void DerivedKindsReadTheHomeAndStateRecords()
    {
        var state = LogInWith();
        // Listed as 9, 3, 8. Entry 3 shows a stamp and is left out, so the read below gives 0 and
        // then 8, 9 in ascending order, all of them even though a single value is asked for.
        state.HomeState.SpecialLoginBonus = [new() { Id = 9, StampType = SpecialLoginBonusStampType.NotShowStamp }, new() { Id = 3, StampType = SpecialLoginBonusStampType.ShowStamp }, new() { Id = 8, StampType = SpecialLoginBonusStampType.NotShowStamp }];
        // The null entry is skipped and the order of the list is kept: 6 before 2, not sorted.
        state.HomeState.ComebackLoginBonus = [new() { Id = 6 }, null, new() { Id = 2 }];
        state.HomeState.HappyBoxLoginBonusList = [new() { CreatedNsec = 5_000_000_000 }];
        state.UserInfoTriggerList = [new() { InfoTrigger = InfoTrigger.UserBirthday }];
        // An empty record is enough, because the kind only asks whether there is one and then
        // gives 0.
        state.GachaBonus = new GachaBonus();

        // Deleting a derived kind must leave the records alone; the next line still finds its
        // values.
        InfoTriggerCoreDM.DeleteValues(Setting(InfoTrigger.EventLoginBonusReward));

        Assert.Equal([0, 8, 9], InfoTriggerCoreDM.GetValues(Setting(InfoTrigger.EventLoginBonusReward), single: true));
        Assert.Equal([6, 2], InfoTriggerCoreDM.GetValues(Setting(InfoTrigger.ComebackLoginBonusReward), single: false));
        // The key is beyond 32 bits, so it has to be read through the long call.
        Assert.Equal([5_000_000_000L], InfoTriggerCoreDM.GetLongValues(Setting(InfoTrigger.HappyBoxLoginBonusReward), single: false));
        Assert.Equal([0], InfoTriggerCoreDM.GetValues(Setting(InfoTrigger.UserBirthday), single: false));
        Assert.Equal([0], InfoTriggerCoreDM.GetValues(Setting(InfoTrigger.GachaBonus), single: false));
        // No record was set for these last two kinds, so they give nothing.
        Assert.Empty(InfoTriggerCoreDM.GetValues(Setting(InfoTrigger.DailyLoginBonusReward), single: false));
        Assert.Empty(InfoTriggerCoreDM.GetValues(Setting(InfoTrigger.GachaBailoutTicketReward), single: false));
    }

    /// <summary>Flower-stand event 12 runs and event 4 is over; the latest map event is over, runs or is absent.</summary>
    public static TheoryData<InfoTrigger, string, string?, string> PruneCases => new()
    {
        // kind, stored, latest map event's end relative to now (null: no map event), stored after pruning
        { InfoTrigger.FlowerStandLevelUp, "123:45", null, "123" },
        { InfoTrigger.FlowerStandAccessoryUnlock, "12:4:5", null, "12" },
        { InfoTrigger.EventMapReward, "100:200", "-1", "" },
        { InfoTrigger.EventMapMapMissionClear, "32", "+10", "32" },
        { InfoTrigger.EventMapStoryReward, "7:8", null, "7:8" },
        { InfoTrigger.EventMissionRewardItem, "1:2:3", null, "1:3" },
        { InfoTrigger.TotalEventMissionReward, "2", null, "" },
        { InfoTrigger.EventMapRemainingLifeBonus, "3:3", "-1", "3:3" },
        { InfoTrigger.MissionReward, "x:4", null, "x:4" },
    };

    /// <summary>
    /// For the flower-stand level, 123 belongs to stand 12 and stays, while 45 belongs to stand 4
    /// and goes. Map kinds are cleared as a whole once the latest map event is over, but kept when
    /// there is none. EventMapRemainingLifeBonus and MissionReward are not pruned, so even the
    /// damaged "x:4" stays as it is.
    /// </summary>
    [Theory]
    [MemberData(nameof(PruneCases))]
    public void PruningDropsTheValuesOfEventsThatAreOver(InfoTrigger kind, string stored, string? mapEnd, string after)
    {
        var state = LogInWith();
        // Only missions 1 and 3 are listed, so a stored 2 is dropped; the null entry must be
        // tolerated.
        state.EventMissionList = [new() { EventMissionId = 1 }, null, new() { EventMissionId = 3 }];
        // Stand 4 ends exactly at the login time, which already counts as over. No row exists for
        // 5, so that value goes as well.
        state.EventState.EventFlowerStandMasterRows = [Stand(12, LoginTime + 100), Stand(4, LoginTime)];
        if (mapEnd is not null)
        {
            // Event 1 still runs in each of these cases; only the end of event 2, which started
            // later, may decide. With "-1" the values go in spite of event 1.
            state.EventState.EventMapMasterRows = [new() { Id = 1, StartAt = LoginTime - 1000, EndAt = LoginTime + 500 }, new() { Id = 2, StartAt = LoginTime - 100, EndAt = LoginTime + long.Parse(mapEnd, System.Globalization.CultureInfo.InvariantCulture) }];
        }

        Write(kind, stored);

        InfoTriggerCoreDM.PruneExpiredValues(Setting(kind));

        Assert.Equal(after, Text(kind));
    }

    [Fact]
    public void AnotherAccountsLoginClearsTheLocalKeysBeforeItsFirstDetection()
    {
        LogInWith();
        // Saved before any owner is recorded; the first SetInfoTrigger must take the account as
        // owner without clearing this value.
        InfoTriggerCoreDM.SaveValuesAppend([4], Setting(InfoTrigger.MissionReward));
        InfoTriggerCoreDM.SetInfoTrigger(new UserModel(Wendrel.State.Inst!.UserModel), string.Empty);
        var kept = TnLocalStorage.InfoTriggerMissionReward;

        // The next login is made under a different user id, which is what the owner check
        // compares.
        UserKey.SetIDPW(UserId + 1, [4, 5]);
        LogInWith();
        InfoTriggerCoreDM.SetInfoTrigger(new UserModel(Wendrel.State.Inst!.UserModel), string.Empty);

        Assert.Equal("4", kept);
        // Null, not an empty text: the key is removed for the new account, and the owner's id is
        // replaced.
        Assert.Null(TnLocalStorage.InfoTriggerMissionReward);
        Assert.Equal(UserId + 1, TnLocalStorage.InfoTriggerUserId);
    }

    /// <summary>
    /// MissionReward and EventMapMapMissionClear are local keys and come back after the restart;
    /// LoveLevelUp lives in the state's map, which is built anew.
    /// </summary>
    [Fact]
    public void LocalValuesSurviveARestartAndTheStateMapStartsEmpty()
    {
        LogInWith();
        // Records the owner before the restart, so that the same user's login afterwards does not
        // clear the keys.
        InfoTriggerCoreDM.SetInfoTrigger(new UserModel(Wendrel.State.Inst!.UserModel), string.Empty);
        InfoTriggerCoreDM.SaveValuesAppend([4, 2], Setting(InfoTrigger.MissionReward));
        InfoTriggerCoreDM.SaveValuesAppend([32], Setting(InfoTrigger.EventMapMapMissionClear));
        InfoTriggerCoreDM.SaveValuesAppend([7], Setting(InfoTrigger.LoveLevelUp));

        // The restart drops the open master and the login, so both are done again before the core
        // is used.
        StartNextLoop();
        OpenMaster();
        LogInWith();
        InfoTriggerCoreDM.SetInfoTrigger(new UserModel(Wendrel.State.Inst!.UserModel), string.Empty);

        Assert.Equal([2, 4], InfoTriggerCoreDM.GetValues(Setting(InfoTrigger.MissionReward), single: false));
        Assert.Equal([32], InfoTriggerCoreDM.GetValues(Setting(InfoTrigger.EventMapMapMissionClear), single: false));
        Assert.Empty(InfoTriggerCoreDM.GetValues(Setting(InfoTrigger.LoveLevelUp), single: false));
    }

    /// <summary>
    /// The start always lies before the login time, so the end alone decides whether the stand
    /// runs.
    /// </summary>
    private static Wendrel.Structure.EventFlowerStandMasterRow Stand(int id, long endAt) => new() { EventId = id, StartAt = LoginTime - 100, EndAt = endAt };

    /// <summary>Stores the text as the kind's own storage holds it; null leaves it absent.</summary>
    private static void Write(InfoTrigger kind, string? text)
    {
        if (text is null)
        {
            return;
        }

        // These two kinds live in the state's map. Text has to name the same two, or a test would
        // write to one place and read from the other.
        if (kind is InfoTrigger.LoveLevelUp or InfoTrigger.StoryFirstReadReward)
        {
            Wendrel.State.Inst!.InfoTriggerState[kind] = text;
            return;
        }

        LocalStorage.SetString(LocalKey(kind), text);
    }

    /// <summary>
    /// Null means that nothing is stored, which is kept apart from an empty text: a deleted value
    /// leaves "", an absent key gives null.
    /// </summary>
    private static string? Text(InfoTrigger kind) =>
        kind is InfoTrigger.LoveLevelUp or InfoTrigger.StoryFirstReadReward
            ? Wendrel.State.Inst!.InfoTriggerState.GetValueOrDefault(kind)
            : LocalStorage.HasKey(LocalKey(kind)) ? LocalStorage.GetString(LocalKey(kind), string.Empty) : null;

    /// <summary>
    /// The storage key is the property's own name and cannot be built from the kind's:
    /// EventMissionRewardItem is kept under InfoTriggerEventMissionReward. A local kind added to
    /// the theory rows needs an entry here, or the lookup throws.
    /// </summary>
    private static string LocalKey(InfoTrigger kind) => kind switch
    {
        InfoTrigger.MissionReward => nameof(TnLocalStorage.InfoTriggerMissionReward),
        InfoTrigger.FlowerStandLevelUp => nameof(TnLocalStorage.InfoTriggerFlowerStandLevelUp),
        InfoTrigger.FlowerStandAccessoryUnlock => nameof(TnLocalStorage.InfoTriggerFlowerStandAccessoryUnlock),
        InfoTrigger.EventMapReward => nameof(TnLocalStorage.InfoTriggerEventMapReward),
        InfoTrigger.EventMapStoryReward => nameof(TnLocalStorage.InfoTriggerEventMapStoryReward),
        InfoTrigger.EventMapMapMissionClear => nameof(TnLocalStorage.InfoTriggerEventMapMapMissionClear),
        InfoTrigger.EventMapRemainingLifeBonus => nameof(TnLocalStorage.InfoTriggerEventMapRemainingLifeBonus),
        InfoTrigger.EventMissionRewardItem => nameof(TnLocalStorage.InfoTriggerEventMissionReward),
        InfoTrigger.TotalEventMissionReward => nameof(TnLocalStorage.InfoTriggerTotalEventMissionReward),
        InfoTrigger.WeeklyMissionReward => nameof(TnLocalStorage.InfoTriggerWeeklyMissionReward),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "The fixture names no local key for the kind."),
    };
}
