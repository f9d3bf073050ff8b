using ContentBuilder.Master;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Popups;

/// <summary>The detectors: from the model before, the change a response made and the state, the values each kind stores.</summary>
public sealed class InfoTriggerDetectionTests : InfoTriggerTest
{
    private const int MapEventId = 1;

    private static readonly MasterTable[] Tables =
    [
        new("m_idol_love_level_stage", IdolSchema.IdolLoveLevelStage, [[1, 1, 2, "", 1], [2, 1, 5, "", 1], [3, 1, 5, "", 0], [4, 2, 9, "", 1]]),
        new("m_mission", SystemSchema.Mission, [.. new[] { (30, 2), (31, 3), (32, 4), (33, 5) }.Select(row => Mission(row.Item1, row.Item2))]),
        new("m_event_flower_stand_step", EventSchema.EventFlowerStandStep, [[5, 1, 0], [5, 2, 10], [5, 3, 20], [5, 4, 30]]),
        new("m_event_map_mission", EventSchema.EventMapMission, [[MapEventId, 3, 1, 1, null, 1], [MapEventId, 3, 2, 1, null, 1], [MapEventId, 2, 2, 1, null, 1]]),
        new("m_live_difficulty", LiveSchema.LiveDifficulty, [Difficulty(1001, 100), Difficulty(2001, 200), Difficulty(3001, 300)]),
        new("m_story_main_part", StorySchema.StoryMainPart, [Part(1, 2, 1, 100), Part(2, 2, 2, 200), Part(3, 3, 1, 300)]),
    ];

    public InfoTriggerDetectionTests() => OpenMaster(null, Tables);

    /// <summary>Each case: what the state and the model hold before, the response's change, and the values stored per kind afterwards.</summary>
    public static TheoryData<string, Action<StateObject>, Action<UserModel>, InfoTrigger[], (InfoTrigger Kind, string? Values)[]> Cases => new()
    {
        {
            "love level 3 to 5: each level, and the unread stages reached",
            _ => { },
            model => model.UserIdolByIdolId![7]!.LoveLevel = 5,
            [InfoTrigger.LoveLevelUp],
            [(InfoTrigger.LoveLevelUp, "4007:5007"), (InfoTrigger.LoveLevelStageUp, "2007")]
        },
        {
            "friendship level-up seen",
            _ => { },
            model => model.UserIdolFriendshipById![70008]!.BeforeFriendshipLevel = 2,
            [InfoTrigger.FriendshipLevelUp],
            [(InfoTrigger.FriendshipLevelUp, "70008")]
        },
        {
            "user level 1 to 3: gain and full live points, friend and card slots",
            _ => { },
            model => model.UserStatus!.Level = 3,
            [InfoTrigger.UserLevelUp, InfoTrigger.UserRankUpExtensionFriend, InfoTrigger.UserRankUpExtensionCardcase],
            [(InfoTrigger.UserRankUpExtensionFriend, "5"), (InfoTrigger.UserRankUpExtensionCardcase, "30")]
        },
        {
            "leader skill 20 to 22: level 22 does not fit and is left out; the sub-skill opens",
            _ => { },
            model => (model.UserCardUniqueByCardId![5]!.LeaderSkillLevel, model.UserCardUniqueByCardId[5]!.HasSubSkill) = (22, true),
            [InfoTrigger.LeaderSkillLevelUp],
            [(InfoTrigger.LeaderSkillLevelUp, "2100000005"), (InfoTrigger.SubSkillUnlock, "5")]
        },
        {
            "mission stage 2 to 4 records stages 3 and 4",
            _ => { },
            model => model.UserMissionByMission![Tolvane.DM.Dbapi.Mission.UserLevel]!.Stage = 4,
            [InfoTrigger.MissionReward],
            [(InfoTrigger.MissionReward, "31:32")]
        },
        {
            "event mission of condition 10 counted 8 to 12",
            state => (state.EventMissionList, state.EventMissionRewardItemList) = ([new() { EventMissionId = 40, Condition = 10, RewardId = 9 }], [new() { RewardId = 9 }]),
            model => model.UserEventMissionById![40]!.Count = 12,
            [InfoTrigger.EventMissionRewardItem],
            [(InfoTrigger.EventMissionRewardItem, "40"), (InfoTrigger.EventMissionRewardStory, null)]
        },
        {
            "flower stand of event 5 from step 2 to its last step 4",
            state => state.EventState.EventFlowerStandMasterRows = [new() { EventId = 5, StartAt = LoginTime - 10, EndAt = LoginTime + 10 }],
            model => model.UserEventFlowerStandById![5]!.FlowerStep = 4,
            [InfoTrigger.FlowerStandLevelUp, InfoTrigger.FlowerStandAccessoryUnlock],
            [(InfoTrigger.FlowerStandLevelUp, "53:54"), (InfoTrigger.FlowerStandAccessoryUnlock, "5")]
        },
        {
            "map mission 2 of the playing stage 3 cleared",
            RunMapEvent,
            model => model.UserEventMapMissionById![10302] = new UserEventMapMission { IsCleared = true },
            [InfoTrigger.EventMapMapMissionClear],
            [(InfoTrigger.EventMapMapMissionClear, "32")]
        },
        {
            "three bonus tickets from one draw",
            _ => { },
            model => (model.UserStatus!.LastGachaFetchedAt, model.UserGachaPointById![77]!.AppleAmount) = (LoginTime, 3),
            [InfoTrigger.GachaBonusTicketReward],
            [(InfoTrigger.GachaBonusTicketReward, "0:1:2")]
        },
        {
            "tickets without a new draw",
            _ => { },
            model => model.UserGachaPointById![77]!.AppleAmount = 3,
            [InfoTrigger.GachaBonusTicketReward],
            [(InfoTrigger.GachaBonusTicketReward, null)]
        },
        {
            "a new extra mission",
            _ => { },
            model => model.UserExtraMissionById![2] = new UserExtraMission(),
            [InfoTrigger.ExtraMissionRelease],
            [(InfoTrigger.ExtraMissionRelease, "0")]
        },
        {
            "the first clear of the last uncleared live of chapter 2 opens chapter 3",
            _ => { },
            model => model.UserLiveDifficultyPermanentById![2001]!.ClearCount = 1,
            [InfoTrigger.StoryMainChapterUnlock],
            [(InfoTrigger.StoryMainChapterUnlock, "3")]
        },
        {
            "a second clear of the same live opens nothing",
            _ => { },
            model => model.UserLiveDifficultyPermanentById![1001]!.ClearCount = 2,
            [InfoTrigger.StoryMainChapterUnlock],
            [(InfoTrigger.StoryMainChapterUnlock, null)]
        },
        {
            "nothing changed",
            RunMapEvent,
            _ => { },
            [],
            [.. AllKinds.Select(kind => (kind, (string?)null))]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachKindStoresWhatTheChangeEarned(string name, Action<StateObject> arrange, Action<UserModel> change, InfoTrigger[] kinds, (InfoTrigger Kind, string? Values)[] expected)
    {
        var reports = StartCrashReports();
        var state = LogInWith(Seed);
        arrange(state);

        Detect(change, kinds);

        Assert.True(expected.All(entry => Stored(entry.Kind) == entry.Values), $"{name}: {string.Join(", ", expected.Select(entry => $"{entry.Kind} {Stored(entry.Kind) ?? "none"}"))}");

        // No detector failed on the way; only a value too large for its kind is reported.
        Assert.All(CrashMessages(reports), message => Assert.Contains("does not fit", message, StringComparison.Ordinal));
    }

    [Fact]
    public void TheUserLevelUpPacksTheGainAndTheLivePointsAndMergesIntoAPendingOne()
    {
        var state = LogInWith(Seed);

        Detect(model => model.UserStatus!.Level = 2, InfoTrigger.UserLevelUp);
        var first = InfoTriggerCoreDM.GetLongValues(Setting(InfoTrigger.UserLevelUp), single: false);
        Detect(model => model.UserStatus!.Level = 3, InfoTrigger.UserLevelUp);

        Assert.Equal([(1 * 100_000_000L) + (60 * 10_000) + 50], first);
        Assert.Equal([(2 * 100_000_000L) + (70 * 10_000) + 50], InfoTriggerCoreDM.GetLongValues(Setting(InfoTrigger.UserLevelUp), single: false));
        Assert.Single(state.InfoTriggerState);
    }

    [Fact]
    public void AFailingDetectorIsSkippedAndTheOthersStillRun()
    {
        var reports = StartCrashReports();
        LogInWith(Seed);

        // Level 9 has no level row, so the level detectors fail; love levels are still recorded.
        Detect(model => (model.UserStatus!.Level, model.UserIdolByIdolId![7]!.LoveLevel) = (9, 4));

        Assert.Equal("4007", Stored(InfoTrigger.LoveLevelUp));
        Assert.Equal(
            ["kind 5 ", "kind 43 ", "kind 44 "],
            CrashMessages(reports).Select(message => message[message.IndexOf("kind ", StringComparison.Ordinal)..(message.IndexOf(" failed", StringComparison.Ordinal) + 1)]));
        Assert.Empty(InfoTriggerCoreDM.GetLongValues(Setting(InfoTrigger.UserLevelUp), single: false));
    }

    [Fact]
    public void OnlySwitchedOnKindsRunAndASecondaryKindWithoutASettingIsNotStored()
    {
        OpenMaster([InfoTrigger.LoveLevelUp, InfoTrigger.MissionReward], Tables);
        LogInWith(Seed);

        Detect(model => (model.UserIdolByIdolId![7]!.LoveLevel, model.UserStatus!.Level) = (5, 2), InfoTrigger.LoveLevelUp, InfoTrigger.UserLevelUp);

        Assert.Equal("4007:5007", Stored(InfoTrigger.LoveLevelUp));
        Assert.Null(Stored(InfoTrigger.LoveLevelStageUp));
        Assert.Empty(InfoTriggerCoreDM.GetLongValues(Setting(InfoTrigger.UserLevelUp), single: false));
    }

    [Theory]
    [InlineData(3, "3:3")]
    [InlineData(0, null)]
    public void TheRemainingLifeBonusIsStoredOncePerRunningMapEvent(int bonus, string? expected)
    {
        var state = LogInWith(Seed);
        RunMapEvent(state);
        state.EventState.EventMapMasterRows.Add(new() { Id = 2, StartAt = LoginTime - 10, EndAt = LoginTime + 10 });
        state.UserModel.UserEventMapById![2] = new UserEventMap();

        InfoTriggerCoreDM.SetInfoTriggerEventMapRemainingLifeBonus(bonus);

        Assert.Equal(expected, Stored(InfoTrigger.EventMapRemainingLifeBonus));
    }

    /// <summary>The model every case starts from.</summary>
    private static void Seed(UserModel model)
    {
        model.UserIdolByIdolId![7] = new UserIdol { IdolId = 7, LoveLevel = 3 };
        model.UserInfoTriggerLoveLevelStageUpById![1007] = new UserInfoTriggerLoveLevelStageUp { IdolIdAndLoveLevelStage = 1007, IsRead = true };
        model.UserInfoTriggerLoveLevelStageUpById[2007] = new UserInfoTriggerLoveLevelStageUp { IdolIdAndLoveLevelStage = 2007 };
        model.UserInfoTriggerLoveLevelStageUpById[3007] = new UserInfoTriggerLoveLevelStageUp { IdolIdAndLoveLevelStage = 3007 };
        model.UserIdolFriendshipById![70008] = new UserIdolFriendship { FriendshipLevel = 2, BeforeFriendshipLevel = 1 };
        model.UserCardUniqueByCardId![5] = new UserCardUnique { CardMasterId = 5, LeaderSkillLevel = 20 };
        model.UserMissionByMission![Tolvane.DM.Dbapi.Mission.UserLevel] = new UserMission { Stage = 2 };
        model.UserEventMissionById![40] = new UserEventMission { Count = 8 };
        model.UserEventFlowerStandById![5] = new UserEventFlowerStand { FlowerStep = 2 };
        model.UserEventMapById![MapEventId] = new UserEventMap { PlayingStage = 3 };
        model.UserEventMapMissionById![10301] = new UserEventMapMission { IsCleared = true };
        model.UserGachaPointById![77] = new UserGachaPoint { FreeAmount = 1 };
        model.UserExtraMissionById![1] = new UserExtraMission();
        model.UserLiveDifficultyPermanentById![1001] = new UserLiveDifficultyPermanent { LiveDifficultyId = 1001, ClearCount = 1 };
        model.UserLiveDifficultyPermanentById[2001] = new UserLiveDifficultyPermanent { LiveDifficultyId = 2001 };
    }

    private static void RunMapEvent(StateObject state) =>
        state.EventState.EventMapMasterRows = [new() { Id = MapEventId, StartAt = LoginTime - 10, EndAt = LoginTime + 10 }];

    private static object?[] Mission(int id, int stage) => [id, (int)Tolvane.DM.Dbapi.Mission.UserLevel, stage, 1, id, null, "", 1, null, null, 1, ""];

    private static object?[] Difficulty(int id, int liveId) => [id, liveId, (int)LiveDifficulty.Normal, 1, 10, "", 100, 1000, 1, null, 1, 1, 1, 0, 0];

    private static object?[] Part(int id, int chapter, int part, int liveId) => [id, chapter, part, liveId, (int)LiveDifficulty.Normal, 1, "", "", "", ""];
}
