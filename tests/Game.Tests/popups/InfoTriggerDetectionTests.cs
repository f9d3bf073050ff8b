/*
 * Tests how a change in the user model becomes stored trigger values. The constructor opens the
 * master tables; a test then logs in with Seed's model, adds what the state needs, and lets Detect
 * apply a change and run the detectors that compare the model before and after. Stored reads the
 * result for a kind as numbers joined by colons, null when there is none. The cases depend on Seed
 * and Tables together: the seeded value is the "before", the case sets the "after", and the rows
 * hold the thresholds between them.
 */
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
    /// <summary>
    /// This id is also the front part of the map mission keys: event 1, stage 3, mission 2 is
    /// 10302.
    /// </summary>
    private const int MapEventId = 1;

    /// <summary>
    /// Rows are given by position, so their values must follow the schema's columns. Many rows
    /// exist to be left out: a threshold not reached, one already passed, another event, another
    /// world. With side stories 900 and 901 read, two stills are owned, so the total reward of 2 is
    /// stored and that of 3 is not. Voice stages 0 to 2 pass rows 51, 52 and 53, but 53 is the
    /// second voice of stage 2, so "51:52" remains. A row added here can change the result of
    /// several cases.
    /// </summary>
    private static readonly MasterTable[] Tables =
    [
        new("m_idol_love_level_stage", IdolSchema.IdolLoveLevelStage, [[1, 1, 2, "", 1], [2, 1, 5, "", 1], [3, 1, 5, "", 0], [4, 2, 9, "", 1]]),
        new("m_mission", SystemSchema.Mission, [.. new[] { (30, 2), (31, 3), (32, 4), (33, 5) }.Select(row => Mission(row.Item1, row.Item2))]),
        new("m_event_flower_stand_step", EventSchema.EventFlowerStandStep, [[5, 1, 0], [5, 2, 10], [5, 3, 20], [5, 4, 30]]),
        new("m_event_map_mission", EventSchema.EventMapMission, [[MapEventId, 3, 1, 1, null, 1], [MapEventId, 3, 2, 1, null, 1], [MapEventId, 2, 2, 1, null, 1]]),
        new("m_live_difficulty", LiveSchema.LiveDifficulty, [Difficulty(1001, 100), Difficulty(2001, 200), Difficulty(3001, 300), Difficulty(4001, 400)]),
        new("m_live", LiveSchema.Live, []),
        new("m_live_info", LiveSchema.LiveInfo, []),
        new("m_live_extra_jacket", LiveSchema.LiveExtraJacket, []),
        new("m_story_main_part", StorySchema.StoryMainPart, [Part(1, 2, 1, 100), Part(2, 2, 2, 200), Part(3, 3, 1, 300)]),
        new("m_story_main", StorySchema.StoryMain, [Episode(2, 1, 1), Episode(2, 1, 2), Episode(2, 2, 1), Episode(2, 2, 2), Episode(2, 2, 3)]),
        new("m_background_image", IdolSchema.BackgroundImage, [Background(701, World.All, StoryType.Main, 1), Background(702, World.Gl, StoryType.Main, 1), Background(703, World.Jp, StoryType.Main, 2), Background(704, World.All, StoryType.Event, 3)]),
        new("m_still_image", IdolSchema.StillImage, [[1, 1, 1, "", "", 900], [2, 1, 2, "", "", 901], [3, 1, 3, "", "", 902]]),
        new("m_still_image_acquisition_reward", IdolSchema.StillImageAcquisitionReward, [[2, 1, null, null, 1], [3, 1, null, null, 1]]),
        new("m_voice_motion_condition_card", MotionSchema.VoiceMotionConditionCard, [[51, 5, "a", 1, 1], [52, 5, "b", 2, 1], [53, 5, "c", 2, 2], [54, 5, "d", 3, 1]]),
        new("m_story_side", StorySchema.StorySide, [[601, 6, 1, "", 1, 0, 0], [602, 6, 2, "", 1, 0, 0], [603, 6, 3, "", 1, 0, 0]]),
        new("m_weekly_mission", SystemSchema.WeeklyMission, [Period(71, 1, 5, LoginTime + 10), Period(72, 1, 5, LoginTime), Period(73, 1, 10, LoginTime + 10), Period(74, 2, 1, LoginTime + 10)]),
        new("m_monthly_mission", SystemSchema.MonthlyMission, [Period(81, 1, 5, LoginTime + 10), Period(82, 1, 5, LoginTime), Period(83, 1, 10, LoginTime + 10)]),
        new("m_normal_mission_extension", SystemSchema.NormalMissionExtension, [Extension(91, Tolvane.DM.Dbapi.Mission.UserLevel, 10), Extension(92, Tolvane.DM.Dbapi.Mission.CardUniqueSuitUnlock, 3), Extension(93, Tolvane.DM.Dbapi.Mission.UserLevel, 10)]),
        new("m_selectable_reward", CardSchema.SelectableReward, [[8, 1, "", "", "", ""]]),
        new("m_selectable_reward_affect", CardSchema.SelectableRewardAffect, []),
        new("m_event_map_point_reward_item", EventSchema.EventMapPointRewardItem, [.. new[] { (1, MapEventId, 50), (2, MapEventId, 100), (3, MapEventId, 200), (4, MapEventId, 300), (5, 2, 150) }.Select(row => new object?[] { row.Item1, row.Item2, row.Item3, 1, null, null, 1 })]),
        new("m_event_map_point_reward_story", EventSchema.EventMapPointRewardStory, [[MapEventId, 150, 1], [MapEventId, 300, 2], [MapEventId, 50, 3]]),
        new("m_event_map_mission_reward_item", EventSchema.EventMapMissionRewardItem, [.. new[] { (2, 1), (2, 2), (1, 1), (4, 1) }.Select(row => new object?[] { MapEventId, row.Item1, row.Item2, 1, null, null, 1 })]),
        new("m_event_map_mission_bonus", EventSchema.EventMapMissionBonus, [[MapEventId, 1, 5], [MapEventId, 3, 10], [MapEventId, 5, 20]]),
    ];

    /// <summary>
    /// Null sets no limit on the kinds switched on, unlike the test that opens the master again
    /// with just two of them.
    /// </summary>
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
            "a main part's last episode read: its live, its background in the client's worlds, a first-read reward",
            _ => { },
            model => model.UserStoryMainPartById![1]!.ReadEpisodeNo = 2,
            [InfoTrigger.LivePermanentUnlock, InfoTrigger.BackgroundImageUnlock, InfoTrigger.StoryFirstReadReward],
            [(InfoTrigger.LivePermanentUnlock, "100"), (InfoTrigger.BackgroundImageUnlock, "701"), (InfoTrigger.StoryFirstReadReward, "10000000")]
        },
        {
            "a main part first read up to an episode before its last: a first-read reward only",
            _ => { },
            model => model.UserStoryMainPartById![2]!.ReadEpisodeNo = 2,
            [InfoTrigger.LivePermanentUnlock, InfoTrigger.BackgroundImageUnlock, InfoTrigger.StoryFirstReadReward],
            [(InfoTrigger.LivePermanentUnlock, null), (InfoTrigger.BackgroundImageUnlock, null), (InfoTrigger.StoryFirstReadReward, "10000000")]
        },
        {
            "two side stories and a marathon's two stories read: the still total, first reads, the review prompt, the last story's background",
            state => state.EventState.StoryEventMarathonMasterRows = [new() { Id = 11, EventMarathonId = 3, EpisodeNo = 1 }, new() { Id = 12, EventMarathonId = 3, EpisodeNo = 2 }],
            model =>
            {
                (model.UserStorySideById![900], model.UserStorySideById[901]) = (new UserStorySide(), new UserStorySide());
                (model.UserStoryEventMarathonById![11]!.ReadAt, model.UserStoryEventMarathonById[12]!.ReadAt) = (LoginTime, LoginTime);
            },
            [InfoTrigger.StillImageTotalReward, InfoTrigger.StoryFirstReadReward, InfoTrigger.ReviewInduction, InfoTrigger.BackgroundImageUnlock],
            [(InfoTrigger.StillImageTotalReward, "2"), (InfoTrigger.StoryFirstReadReward, "20000900:20000901:30000000:30000000"), (InfoTrigger.ReviewInduction, "0"), (InfoTrigger.BackgroundImageUnlock, "704")]
        },
        {
            "a side story once the app was reviewed: no prompt",
            _ => TnLocalStorage.HasAppReviewed = 1,
            model => model.UserStorySideById![900] = new UserStorySide(),
            [InfoTrigger.ReviewInduction],
            [(InfoTrigger.ReviewInduction, null)]
        },
        {
            "suits: one board stage opens a suit, two open one as a bundle",
            _ => { },
            model => ((model.UserCardUniqueByCardId![5]!.HasSuit, model.UserCardUniqueByCardId[5]!.ContentFlowStage), (model.UserCardUniqueByCardId[6]!.HasSuit, model.UserCardUniqueByCardId[6]!.ContentFlowStage)) = ((true, 1), (true, 2)),
            [InfoTrigger.SuitUnlock],
            [(InfoTrigger.SuitUnlock, "5"), (InfoTrigger.SuitBundleUnlock, "6")]
        },
        {
            "voice stages 0 to 2 open the first voice of each stage",
            _ => { },
            model => model.UserCardUniqueByCardId![5]!.VoiceConditionStage = 2,
            [InfoTrigger.HomeVoiceMotionUnlock],
            [(InfoTrigger.HomeVoiceMotionUnlock, "51:52")]
        },
        {
            "a card's side story opened alone, another card's two opened by a bundle of stages",
            _ => { },
            model => ((model.UserCardUniqueByCardId![5]!.StorySideNo, model.UserCardUniqueByCardId[5]!.ContentFlowStage), (model.UserCardUniqueByCardId[6]!.StorySideNo, model.UserCardUniqueByCardId[6]!.ContentFlowStage)) = ((1, 1), (2, 3)),
            [InfoTrigger.StorySideUnlock],
            [(InfoTrigger.StorySideUnlock, "5"), (InfoTrigger.StorySideBundleUnlock, "601:602")]
        },
        {
            "another-colour suits: alone, and with the sign",
            _ => { },
            model => (model.UserCardUniqueByCardId![5]!.HasAnotherColor, model.UserCardUniqueByCardId[6]!.HasAnotherColor, model.UserCardUniqueByCardId[6]!.HasSign) = (true, true, true),
            [InfoTrigger.AnotherColorSuitUnlock],
            [(InfoTrigger.AnotherColorSuitUnlock, "5"), (InfoTrigger.AnotherColorSuitBundleUnlock, "6")]
        },
        {
            "an item-unlocked live gets its Normal difficulty; one that had it already is left",
            state => state.UserLiveInfo[(LiveCategory.Permanent, LiveDifficulty.Normal)] = [ItemLive(300, 3001), ItemLive(100, 1001), Live(400, null)],
            model => (model.UserLiveDifficultyPermanentById![3001], model.UserLiveDifficultyPermanentById[4001]) = (new UserLiveDifficultyPermanent { LiveDifficultyId = 3001 }, new UserLiveDifficultyPermanent { LiveDifficultyId = 4001 }),
            [InfoTrigger.LivePermanentUnlockWithItem],
            [(InfoTrigger.LivePermanentUnlockWithItem, "300")]
        },
        {
            "the marathon cleared, its mission reached, its points past item and story rewards",
            state => state.LiveEventMarathon = Marathon(),
            model => (model.UserEventMarathonById![3]!.ClearCount, model.UserEventMarathonById[3]!.CurrentMissionCount, model.UserEventMarathonById[3]!.Point) = (1, 5, 250),
            [InfoTrigger.EventMarathonClear, InfoTrigger.EventMarathonMissionClear, InfoTrigger.EventMarathonPointRewardItem],
            [(InfoTrigger.EventMarathonClear, "3"), (InfoTrigger.EventMarathonMissionClear, "3"), (InfoTrigger.EventMarathonPointRewardItem, "100"), (InfoTrigger.EventMarathonPointRewardStory, "200")]
        },
        {
            "the marathon mission counted short of its target",
            state => state.LiveEventMarathon = Marathon(),
            model => model.UserEventMarathonById![3]!.CurrentMissionCount = 4,
            [InfoTrigger.EventMarathonMissionClear],
            [(InfoTrigger.EventMarathonMissionClear, null)]
        },
        {
            "the countdown's last live cleared",
            state => state.LiveEventCountdown = new LiveEventCountdown { Id = 4, LiveList = [new(), new()] },
            model => model.UserEventCountdownById![4]!.LiveClearNumber = 2,
            [InfoTrigger.EventCountdownClear],
            [(InfoTrigger.EventCountdownClear, "4")]
        },
        {
            "total event-mission rewards given, for the known mission only",
            state => state.EventMissionList = [new() { EventMissionId = 40 }],
            model => (model.UserTotalEventMissionById![40]!.IsGiving, model.UserTotalEventMissionById[41]) = (true, new UserTotalEventMission { IsGiving = true }),
            [InfoTrigger.TotalEventMissionReward],
            [(InfoTrigger.TotalEventMissionReward, "40")]
        },
        {
            "the current rally's new story, another rally's aside",
            state => (state.LiveEventRally, state.EventState.StoryEventRallyMasterRows) = (new LiveEventRally { Id = 6 }, [Rally(62, 6, 2), Rally(61, 6, 1), Rally(63, 7, 1)]),
            model => (model.UserStoryEventRallyById![62], model.UserStoryEventRallyById[63]) = (new UserStoryEventRally(), new UserStoryEventRally()),
            [InfoTrigger.StoryEventRallyUnlock],
            [(InfoTrigger.StoryEventRallyUnlock, "62")]
        },
        {
            "weekly and monthly missions in force reached; those over or not reached are left",
            _ => { },
            model => (model.UserWeeklyMissionByWeeklyMission![WeeklyMission.StampCount]!.Count, model.UserMonthlyMissionByMonthlyMission![MonthlyMission.StampCount]!.Count) = (6, 6),
            [InfoTrigger.WeeklyMissionReward, InfoTrigger.MonthlyMissionReward],
            [(InfoTrigger.WeeklyMissionReward, "71"), (InfoTrigger.MonthlyMissionReward, "81")]
        },
        {
            "map thresholds passed by points and mission clears, once per row",
            RunMapEvent,
            model => (model.UserEventMapById![MapEventId]!.EventPoint, model.UserEventMapById[MapEventId]!.MissionClearCount) = (200, 3),
            [InfoTrigger.EventMapReward, InfoTrigger.EventMapStoryReward, InfoTrigger.EventMapMissionReward, InfoTrigger.EventMapMissionBonusEffectReward],
            [(InfoTrigger.EventMapReward, "100:200"), (InfoTrigger.EventMapStoryReward, "150"), (InfoTrigger.EventMapMissionReward, "2:2"), (InfoTrigger.EventMapMissionBonusEffectReward, "3")]
        },
        {
            "normal-mission extensions reached, the suit unlocks apart; one already past or without a row is left",
            _ => { },
            model =>
            {
                // Mission 91 goes from 8 to 12 past its condition of 10 and is stored. Mission 92
                // goes from 2 to 3, reaching 3 exactly, and is stored under the suit kind. Mission
                // 93 already stood at 10, and 99 has no master row, so both are left out.
                foreach (var (id, count) in new[] { (1, 12), (2, 3), (3, 12), (4, 5) })
                {
                    model.UserNormalMissionExtensionById![id]!.Count = count;
                }
            },
            [InfoTrigger.NormalMissionExtensionReward, InfoTrigger.MissionCardUniqueSuitUnlock],
            [(InfoTrigger.NormalMissionExtensionReward, "91"), (InfoTrigger.MissionCardUniqueSuitUnlock, "92")]
        },
        {
            "extra missions cleared: a plain reward, an unchosen selectable one; one pending or rewarded is not stored again",
            state =>
            {
                // Missions 1, 3 and 4 pay a card and differ in the user's state; mission 5 pays a
                // selectable reward and so goes to a kind of its own.
                state.ExtraMissionList = [Extra(1, ItemType.Card, 5), Extra(3, ItemType.Card, 5), Extra(4, ItemType.Card, 5), Extra(5, ItemType.SelectableReward, 8)];
                // Mission 4 is already waiting to be shown. The result "1:4" keeps it once, though
                // its clear is new to the model.
                state.InfoTriggerState[InfoTrigger.ExtraMissionReward] = "4";
            },
            model =>
            {
                // Mission 1 is seeded and only changes to cleared. The others are new records: 3
                // has its reward already and is not stored, 4 is the waiting one, and 5 has yet to
                // be chosen.
                model.UserExtraMissionById![1]!.IsClear = true;
                (model.UserExtraMissionById[3], model.UserExtraMissionById[4], model.UserExtraMissionById[5]) = (new UserExtraMission { IsClear = true, IsReward = true }, new UserExtraMission { IsClear = true }, new UserExtraMission { IsClear = true });
            },
            [InfoTrigger.ExtraMissionReward],
            [(InfoTrigger.ExtraMissionReward, "1:4"), (InfoTrigger.ExtraMissionSelectableReward, "5"), (InfoTrigger.ExtraMissionDefinitionSelectableReward, null)]
        },
        {
            "nothing changed",
            RunMapEvent,
            _ => { },
            [],
            [.. AllKinds.Select(kind => (kind, (string?)null))]
        },
    };

    /// <summary>
    /// Each case runs in a fixed order: seed the model, arrange the state, then apply the change.
    /// What arrange sets is part of the "before" and earns nothing by itself; only the change may
    /// be detected.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void EachKindStoresWhatTheChangeEarned(string name, Action<StateObject> arrange, Action<UserModel> change, InfoTrigger[] kinds, (InfoTrigger Kind, string? Values)[] expected)
    {
        // Reports are gathered from before the login, so that a detector's failure, which does not
        // reach the test as an exception, is still seen at the end.
        var reports = StartCrashReports();
        var state = LogInWith(Seed);
        arrange(state);

        Detect(change, kinds);

        // One assertion covers all expected kinds, and its message gives the case's name with
        // every value found. An expected null means that the kind must not be stored.
        Assert.True(expected.All(entry => Stored(entry.Kind) == entry.Values), $"{name}: {string.Join(", ", expected.Select(entry => $"{entry.Kind} {Stored(entry.Kind) ?? "none"}"))}");

        // No detector failed on the way; only a value too large for its kind is reported.
        Assert.All(CrashMessages(reports), message => Assert.Contains("does not fit", message, StringComparison.Ordinal));
    }

    /// <summary>
    /// The value packs three numbers as a * 100,000,000 + b * 10,000 + c. The first level-up gives
    /// 1, 60 and 50, that is 100,600,050; after the second the merged value is 200,700,050.
    /// </summary>
    [Fact]
    public void TheUserLevelUpPacksTheGainAndTheLivePointsAndMergesIntoAPendingOne()
    {
        var state = LogInWith(Seed);

        Detect(model => model.UserStatus!.Level = 2, InfoTrigger.UserLevelUp);
        // Read before the second change, which replaces the pending value instead of adding
        // another.
        var first = InfoTriggerCoreDM.GetLongValues(Setting(InfoTrigger.UserLevelUp), single: false);
        Detect(model => model.UserStatus!.Level = 3, InfoTrigger.UserLevelUp);

        Assert.Equal([(1 * 100_000_000L) + (60 * 10_000) + 50], first);
        // The gain adds up from 1 to 2, the middle number takes the newer 70, and the last one
        // stays at 50.
        Assert.Equal([(2 * 100_000_000L) + (70 * 10_000) + 50], InfoTriggerCoreDM.GetLongValues(Setting(InfoTrigger.UserLevelUp), single: false));
        // Both level-ups share one entry, and no other kind was stored beside it.
        Assert.Single(state.InfoTriggerState);
    }

    /// <summary>
    /// Each detector fails on its own: the error is reported with the number of its kind, and the
    /// next detector goes on with the same change.
    /// </summary>
    [Fact]
    public void AFailingDetectorIsSkippedAndTheOthersStillRun()
    {
        var reports = StartCrashReports();
        LogInWith(Seed);

        // Level 9 has no level row, so the level detectors fail; love levels are still recorded.
        Detect(model => (model.UserStatus!.Level, model.UserIdolByIdolId![7]!.LoveLevel) = (9, 4));

        // Love level 3 to 4 gives the one value 4 * 1000 + 7, in spite of the failures in the same
        // pass.
        Assert.Equal("4007", Stored(InfoTrigger.LoveLevelUp));
        // Each message is cut from "kind " up to and including the space before "failed", which
        // leaves the number with a trailing space. The comparison also fixes the order of the
        // three reports.
        Assert.Equal(
            ["kind 5 ", "kind 43 ", "kind 44 "],
            CrashMessages(reports).Select(message => message[message.IndexOf("kind ", StringComparison.Ordinal)..(message.IndexOf(" failed", StringComparison.Ordinal) + 1)]));
        // A failed detector leaves no partial value behind.
        Assert.Empty(InfoTriggerCoreDM.GetLongValues(Setting(InfoTrigger.UserLevelUp), single: false));
    }

    [Fact]
    public void OnlySwitchedOnKindsRunAndASecondaryKindWithoutASettingIsNotStored()
    {
        // Opens the master again in place of the constructor's, now with settings for two kinds
        // only. It comes before the login, so the whole test runs under them.
        OpenMaster([InfoTrigger.LoveLevelUp, InfoTrigger.MissionReward], Tables);
        LogInWith(Seed);

        Detect(model => (model.UserIdolByIdolId![7]!.LoveLevel, model.UserStatus!.Level) = (5, 2), InfoTrigger.LoveLevelUp, InfoTrigger.UserLevelUp);

        // Love level 5 would also store stage value 2007, as in the first case. That secondary
        // kind has no setting here, so only the primary value is kept.
        Assert.Equal("4007:5007", Stored(InfoTrigger.LoveLevelUp));
        Assert.Null(Stored(InfoTrigger.LoveLevelStageUp));
        // The user level did change and its kind was asked for, but the kind is not switched on
        // and so stores nothing.
        Assert.Empty(InfoTriggerCoreDM.GetLongValues(Setting(InfoTrigger.UserLevelUp), single: false));
    }

    /// <summary>
    /// The bonus is stored as it is, once for each event that is running: two events and a bonus of
    /// 3 give "3:3". A bonus of 0 stores nothing at all.
    /// </summary>
    [Theory]
    [InlineData(3, "3:3")]
    [InlineData(0, null)]
    public void TheRemainingLifeBonusIsStoredOncePerRunningMapEvent(int bonus, string? expected)
    {
        var state = LogInWith(Seed);
        RunMapEvent(state);
        // RunMapEvent has replaced the event list with event 1, so the second event must be added
        // after it. Its user record follows on the next line; event 1's comes from Seed.
        state.EventState.EventMapMasterRows.Add(new() { Id = 2, StartAt = LoginTime - 10, EndAt = LoginTime + 10 });
        state.UserModel.UserEventMapById![2] = new UserEventMap();

        InfoTriggerCoreDM.SetInfoTriggerEventMapRemainingLifeBonus(bonus);

        Assert.Equal(expected, Stored(InfoTrigger.EventMapRemainingLifeBonus));
    }

    /// <summary>
    /// The steps 5 and 3 are read back in ascending order as "3:5". An empty list leaves no entry,
    /// so the result is null and not an empty string.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 3 }, "3:5")]
    [InlineData(new int[0], null)]
    public void PanelStepRewardsAreStoredAsTheAnswerNamedThem(int[] steps, string? expected)
    {
        LogInWith(Seed);

        InfoTriggerCoreDM.SetInfoTriggerPanelMissionStepClear([.. steps]);

        Assert.Equal(expected, Stored(InfoTrigger.PanelMissionStepClear));
    }

    /// <summary>The model every case starts from.</summary>
    private static void Seed(UserModel model)
    {
        // Love level values are level * 1000 + idol id. Going from 3 to 5 passes levels 4 and 5,
        // which gives 4007 and 5007; the level held before is not repeated.
        model.UserIdolByIdolId![7] = new UserIdol { IdolId = 7, LoveLevel = 3 };
        // These keys are stage * 1000 + idol id. When love level 5 is reached only 2007 is stored:
        // stage 1 is marked as read, and the row of stage 3 ends in 0 where that of stage 2 ends
        // in 1.
        model.UserInfoTriggerLoveLevelStageUpById![1007] = new UserInfoTriggerLoveLevelStageUp { IdolIdAndLoveLevelStage = 1007, IsRead = true };
        model.UserInfoTriggerLoveLevelStageUpById[2007] = new UserInfoTriggerLoveLevelStageUp { IdolIdAndLoveLevelStage = 2007 };
        model.UserInfoTriggerLoveLevelStageUpById[3007] = new UserInfoTriggerLoveLevelStageUp { IdolIdAndLoveLevelStage = 3007 };
        // The friendship level is already 2 while the "before" value is 1. The case raises only
        // the latter, and the record's own key, 70008, is stored.
        model.UserIdolFriendshipById![70008] = new UserIdolFriendship { FriendshipLevel = 2, BeforeFriendshipLevel = 1 };
        // Leader skill values are level * 100,000,000 + card id. Level 21 gives 2,100,000,005,
        // which fits a 32-bit signed integer; level 22 would give 2,200,000,005, above the limit
        // of 2,147,483,647, so it is reported and left out.
        model.UserCardUniqueByCardId![5] = new UserCardUnique { CardMasterId = 5, LeaderSkillLevel = 20 };
        // The second card lets one case show both outcomes: for suits, card 5 moves one board
        // stage and is stored alone, while card 6 moves two and goes to the bundle kind.
        model.UserCardUniqueByCardId[6] = new UserCardUnique { CardMasterId = 6 };
        // Part 1 of chapter 2 has two episodes, so reading number 2 finishes it and opens live 100
        // and background 701. Background 702 names the same story but another world and is left
        // out.
        model.UserStoryMainPartById![1] = new UserStoryMainPart { ReadEpisodeNo = 1 };
        // Part 2 has three episodes. Reading up to number 2 earns the first-read value 10000000
        // but neither the live nor the background, which wait for the last episode.
        model.UserStoryMainPartById[2] = new UserStoryMainPart();
        (model.UserStoryEventMarathonById![11], model.UserStoryEventMarathonById[12]) = (new UserStoryEventMarathon(), new UserStoryEventMarathon());
        // Points go from 50 to 250. The item reward at 50 was already reached, the two at 100 are
        // stored as one value, and 300 is still ahead; the story reward at 200 goes to its own
        // kind. The mission needs 5, so a count of 4 stores nothing.
        model.UserEventMarathonById![3] = new UserEventMarathon { Point = 50, CurrentMissionId = 1, CurrentMissionCount = 3 };
        // The case's countdown lists two lives, so one more clear reaches the end of the list.
        model.UserEventCountdownById![4] = new UserEventCountdown { LiveClearNumber = 1 };
        // Only mission 40 is in the case's mission list. Mission 41 is given in the same change
        // but is unknown there, so it is not stored.
        model.UserTotalEventMissionById![40] = new UserTotalEventMission();
        model.UserEventRallyById![6] = new UserEventRally();
        // Story 61 of rally 6 is already open and does not count as new. Of the two added by the
        // case, 62 belongs to the current rally and is stored, while 63 belongs to rally 7.
        model.UserStoryEventRallyById![61] = new UserStoryEventRally();
        // Counts go from 4 to 6. Mission 71 needs 5 and is stored; 72 needs 5 too but ends exactly
        // at the login time, which counts as over; 73 needs 10. The monthly rows 81 to 83 repeat
        // the same three situations.
        model.UserWeeklyMissionByWeeklyMission![WeeklyMission.StampCount] = new UserWeeklyMission { Count = 4 };
        // No case changes this count, so nothing may be stored for it, whatever its rows ask for.
        model.UserWeeklyMissionByWeeklyMission[WeeklyMission.LivePointUseCount] = new UserWeeklyMission { Count = 4 };
        model.UserMonthlyMissionByMonthlyMission![MonthlyMission.StampCount] = new UserMonthlyMission { Count = 4 };
        foreach (var (id, missionId, count) in new[] { (1, 91, 8), (2, 92, 2), (3, 93, 10), (4, 99, 0) })
        {
            model.UserNormalMissionExtensionById![id] = new UserNormalMissionExtension { MissionId = missionId, Count = count };
        }

        // The stage before is 2. Going to 4 stores the mission rows of stages 3 and 4, ids 31 and
        // 32, and leaves out stage 2, which was held, and stage 5, which is not reached.
        model.UserMissionByMission![Tolvane.DM.Dbapi.Mission.UserLevel] = new UserMission { Stage = 2 };
        // The count crosses the condition of 10 on its way from 8 to 12. Reward 9 is found in the
        // item list, so the item kind is stored and the story kind stays empty.
        model.UserEventMissionById![40] = new UserEventMission { Count = 8 };
        // Flower stand values are event id * 10 + step, so steps 3 and 4 of event 5 give 53 and
        // 54. Step 4 is the last in the table, which also unlocks the accessory under the event's
        // id.
        model.UserEventFlowerStandById![5] = new UserEventFlowerStand { FlowerStep = 2 };
        // A threshold is stored when it lies above the old value and at or below the new one.
        // Points 50 to 200 give 100 and 200 but not 50. Mission clears 1 to 3 meet two item rows
        // at 2, stored as "2:2", and the bonus at 3. The reward at 150 of event 2 is not counted.
        model.UserEventMapById![MapEventId] = new UserEventMap { PlayingStage = 3, EventPoint = 50, MissionClearCount = 1 };
        // Mission 1 of stage 3 was cleared before and is not stored again. The case clears mission
        // 2, whose value is stage * 10 + mission, that is 32.
        model.UserEventMapMissionById![10301] = new UserEventMapMission { IsCleared = true };
        // The case sets the other amount, AppleAmount, to 3 and gets the three values 0, 1 and 2.
        // They are stored only when the time of the last draw changes as well; the amount alone
        // stores nothing.
        model.UserGachaPointById![77] = new UserGachaPoint { FreeAmount = 1 };
        // Mission 1 exists but is not cleared, so it can serve the clear case. The release case
        // adds mission 2, whose absence here is what makes it new; its value is 0, not the
        // mission's id.
        model.UserExtraMissionById![1] = new UserExtraMission();
        // Live 100 is cleared once and live 200 not at all, so clearing 2001 completes chapter 2
        // and stores chapter 3. A second clear of 1001 is no first clear and stores nothing.
        model.UserLiveDifficultyPermanentById![1001] = new UserLiveDifficultyPermanent { LiveDifficultyId = 1001, ClearCount = 1 };
        model.UserLiveDifficultyPermanentById[2001] = new UserLiveDifficultyPermanent { LiveDifficultyId = 2001 };
    }

    /// <summary>
    /// Replaces the whole list, so events to be added must come later. The event runs from 10
    /// before to 10 after the login time and is therefore in force during detection.
    /// </summary>
    private static void RunMapEvent(StateObject state) =>
        state.EventState.EventMapMasterRows = [new() { Id = MapEventId, StartAt = LoginTime - 10, EndAt = LoginTime + 10 }];

    private static object?[] Mission(int id, int stage) => [id, (int)Tolvane.DM.Dbapi.Mission.UserLevel, stage, 1, id, null, "", 1, null, null, 1, ""];

    /// <summary>
    /// The difficulty is Normal in each row, and ids follow live id * 10 + 1: live 300 has
    /// difficulty 3001.
    /// </summary>
    private static object?[] Difficulty(int id, int liveId) => [id, liveId, (int)LiveDifficulty.Normal, 1, 10, "", 100, 1000, 1, null, 1, 1, 1, 0, 0];

    /// <summary>
    /// Ties a part to the live it opens. The episode rows for the same chapter and part decide
    /// which episode is the last.
    /// </summary>
    private static object?[] Part(int id, int chapter, int part, int liveId) => [id, chapter, part, liveId, (int)LiveDifficulty.Normal, 1, "", "", "", ""];

    private static object?[] Episode(int chapter, int part, int episode) => [chapter, part, episode, "", "", 0, 0];

    private static object?[] Background(int id, World world, StoryType type, int storyId) => [id, (int)world, 1, "", "", null, null, 1, (int)type, storyId, null, null, null, 0];

    /// <summary>A weekly or monthly mission row of the kind and condition, begun before the login and ending at the time given.</summary>
    private static object?[] Period(int id, int kind, int condition, long endAt) => [id, kind, condition, 1, LoginTime - 100, endAt, "", 1, null, null, 1, ""];

    /// <summary>
    /// The condition is the count to reach; the mission kind decides whether the value goes to the
    /// general kind or to the one for suits.
    /// </summary>
    private static object?[] Extension(int id, Tolvane.DM.Dbapi.Mission mission, int condition) => [id, (int)mission, 1, null, 1, condition, "", null, null, null, null, ""];

    private static ExtraMissionMasterRow Extra(int id, ItemType rewardType, int rewardId) => new() { Id = id, RewardItemType = rewardType, RewardItemId = rewardId };

    private static Wendrel.Structure.StoryEventRallyMasterRow Rally(int id, int rallyId, int episode) => new() { Id = id, EventRallyId = rallyId, EpisodeNo = episode };

    /// <summary>An item-unlockable live whose Normal difficulty row has the id given.</summary>
    private static Tolvane.DM.LiveSelectDM.UserLive ItemLive(int liveId, int normalDifficultyId)
    {
        var live = Live(liveId, new(ItemType.LiveUnlock, 1, 1));
        // The difficulty id is not passed to the live but read from it, so this check fails at
        // once if the difficulty table and the case no longer agree.
        Assert.Equal(normalDifficultyId, live.DifficultyIds[LiveDifficulty.Normal]);
        return live;
    }

    /// <summary>
    /// Without unlock information the live is not one opened by an item. The case uses that for
    /// live 400, whose new difficulty 4001 must not be stored.
    /// </summary>
    private static Tolvane.DM.LiveSelectDM.UserLive Live(int liveId, Tolvane.DM.LiveSelectDM.UserLiveUnlockItemInfo? unlock) =>
        new(new LiveMaster.Row(liveId, liveId, LiveAttribute.Attribute1, null), new LiveInfoMaster.Row(liveId, null, "", "", "", null, null, null, null, "", "", 0, null, null), LiveCategory.Permanent, unlock);

    /// <summary>Marathon 3: a mission of five, point rewards of items at 50, 100 twice and 300, of a story at 200.</summary>
    private static LiveEventMarathon Marathon() => new()
    {
        Id = 3,
        MissionList = [new() { Id = 1, Count = 5 }],
        PointRewardItemList = [new() { PointCount = 100 }, new() { PointCount = 100 }, new() { PointCount = 50 }, new() { PointCount = 300 }],
        PointRewardStoryList = [new() { PointCount = 200 }],
    };
}
