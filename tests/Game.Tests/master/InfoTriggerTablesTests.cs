/*
 * Covers the queries that pick which info triggers a scene shows, and the settings table that says
 * which triggers have a row. The first tests read the sample and fix the exact list and order for
 * the home, countdown and board select screens. The later ones open one small table of their own
 * to reach ties, odd flag values and an empty table.
 */
using ContentBuilder.Master;
using Tolvane;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Master;

/// <summary>The info-trigger tables with the push and pending-check tails of the info-trigger dispatch.</summary>
public sealed class InfoTriggerTablesTests : SystemTableTest
{
    /// <summary>
    /// The missing sub-scene needs IS NULL, because in SQL an equals sign never matches null, even
    /// when null is the bound value. That is why there are two tails and not one with an optional
    /// parameter.
    /// </summary>
    private const string ScenePush = "WHERE scene = ? AND sub_scene IS NULL ORDER BY display_priority ASC";
    private const string SubScenePush = "WHERE scene = ? AND sub_scene = ? ORDER BY display_priority ASC";

    [Fact]
    public void TheHomeSceneShowsItsPopupsInMasterOrder()
    {
        Open();

        // The home top pushes for its own sub-scene, on arrival and again after a touch or a visit; nothing is listed without one.
        var home = InfoTriggerSceneMaster.Select(SubScenePush, SceneInfo.Home.Name, SubSceneInfo.Home.SubSceneName).ToList();
        // Single requires the mission sub-scene to have exactly one trigger; none or two would
        // throw.
        var mission = InfoTriggerSceneMaster.Select(SubScenePush, SceneInfo.Home.Name, SubSceneInfo.Mission.SubSceneName).Single();

        // The result is not sorted before the comparison, so display_priority alone must produce
        // this order. Changing a priority in the sample can break the test even when the set of
        // triggers stays the same.
        Assert.Equal(
            [InfoTrigger.DailyLoginBonusReward, InfoTrigger.StampLoginBonusReward, InfoTrigger.EventLoginBonusReward, InfoTrigger.ComebackLoginBonusReward,
                InfoTrigger.MemorialLoginBonusReward, InfoTrigger.UserBirthday, InfoTrigger.IdolBirthdayPresentGift, InfoTrigger.UserLevelUp,
                InfoTrigger.LivePermanentUnlock, InfoTrigger.StoryMainChapterUnlock, InfoTrigger.MissionReward, InfoTrigger.NormalMissionExtensionReward,
                InfoTrigger.WeeklyMissionReward, InfoTrigger.MonthlyMissionReward, InfoTrigger.ReviewInduction,
                InfoTrigger.LoveLevelUp, InfoTrigger.LoveLevelStageUp, InfoTrigger.FriendshipLevelUp, InfoTrigger.HappyBoxLoginBonusReward,
                InfoTrigger.ShopSubscriptionExpirationNotice],
            home.Select(row => row.InfoTrigger));
        Assert.Empty(InfoTriggerSceneMaster.Select(ScenePush, SceneInfo.Home.Name));
        // A single push is the exception: of all the home triggers, only the review prompt carries
        // the flag.
        Assert.Equal([InfoTrigger.ReviewInduction], home.Where(row => row.IsSinglePush).Select(row => row.InfoTrigger));
        Assert.Equal((InfoTrigger.MissionReward, "Mission"), (mission.InfoTrigger, mission.SubScene));
        Assert.True(InfoTriggerSceneMaster.Get(SceneInfo.PanelMission.Name, InfoTrigger.PanelMissionStepClear, 1)!.IsSinglePush);
    }

    [Fact]
    public void TheCountdownsMusicSelectShowsALiveFirstClearBeforeTheCountdownsCompletion()
    {
        Open();

        var rows = InfoTriggerSceneMaster.Select(SubScenePush, SceneInfo.LiveCountdown.Name, SubSceneInfo.LiveCountdownMusicSelect.SubSceneName).ToList();

        // The order is the point here: the first clear of a live must come before the completion
        // of the countdown.
        Assert.Equal([InfoTrigger.EventCountdownLiveFirstClear, InfoTrigger.EventCountdownClear], rows.Select(row => row.InfoTrigger));
        Assert.DoesNotContain(rows, row => row.IsSinglePush);
    }

    [Fact]
    public void TheBoardSelectScreenShowsWhatAnUnlockBroughtInTriggerOrder()
    {
        Open();

        var rows = InfoTriggerSceneMaster.Select(SubScenePush, SceneInfo.Card.Name, SubSceneInfo.ContentBoardSelect.SubSceneName).ToList();

        // The numbers are the triggers' enum values. They rise only because the priorities follow
        // them, as nothing is sorted here.
        Assert.Equal([9, 10, 11, 12, 25, 26, 29, 38, 39, 56, 57, 58], rows.Select(row => (int)row.InfoTrigger));
        Assert.DoesNotContain(rows, row => row.IsSinglePush);
    }

    [Fact]
    public void EqualPrioritiesAndAnyNonZeroSinglePushAreKept()
    {
        // The columns are scene, sub-scene, trigger, display priority and single push. Two Home
        // rows share priority 1, their flags are 2 and -1, and the Live row repeats a trigger to
        // show that the scene keeps it apart.
        Open(new MasterTable("m_info_trigger_scene", SystemSchema.InfoTriggerScene,
        [
            ["Home", null, InfoTrigger.UserLevelUp, 1, 2],
            ["Home", null, InfoTrigger.LoveLevelUp, 1, -1],
            ["Home", null, InfoTrigger.MissionReward, 0, 0],
            ["Live", null, InfoTrigger.UserLevelUp, 1, 0],
        ]));

        // Any flag other than 0 must read as true, negative numbers included. ToDictionary would
        // throw if a trigger came back twice, as it would if the Live row slipped in.
        var home = InfoTriggerSceneMaster.Select("WHERE scene = ? AND sub_scene IS NULL", "Home").ToDictionary(row => row.InfoTrigger, row => row.IsSinglePush);
        var pushed = InfoTriggerSceneMaster.Select(ScenePush, "Home").Select(row => row.InfoTrigger).ToList();

        Assert.Equal(new Dictionary<InfoTrigger, bool> { [InfoTrigger.UserLevelUp] = true, [InfoTrigger.LoveLevelUp] = true, [InfoTrigger.MissionReward] = false }, home);
        Assert.Equal(InfoTrigger.MissionReward, pushed[0]);
        // The two rows of priority 1 may arrive in either order, so they are sorted before the
        // comparison; only the row of priority 0 has a fixed place, at the front.
        Assert.Equal([InfoTrigger.LoveLevelUp, InfoTrigger.UserLevelUp], pushed.Skip(1).Order());
        Assert.Empty(InfoTriggerSceneMaster.Select("WHERE scene = ? AND sub_scene = ?", "Home", "Mission"));
    }

    [Fact]
    public void SettingsAreReadWholeByKeyOrForSomeTriggers()
    {
        Open(new MasterTable("m_info_trigger_setting", SystemSchema.InfoTriggerSetting, [[InfoTrigger.LoveLevelUp], [InfoTrigger.UserLevelUp], [InfoTrigger.MissionReward]]));

        // The list becomes the text 1,9,2. Two of these numbers have a row in the table; the third
        // has none and is passed over without an error.
        var some = InfoTriggerSettingMaster.Select(Tail("WHERE info_trigger IN ({0})", string.Join(",", new[] { 1, 9, 2 })));

        Assert.Equal([InfoTrigger.LoveLevelUp, InfoTrigger.MissionReward], some.Select(row => row.InfoTrigger).Order());
        // UserLevelUp was not in the list above but has a row, so the lookup by key finds it.
        Assert.Equal(InfoTrigger.UserLevelUp, InfoTriggerSettingMaster.Get(InfoTrigger.UserLevelUp)!.InfoTrigger);
        Assert.Null(InfoTriggerSettingMaster.Get(InfoTrigger.LoveLevelStageUp));
        Assert.Equal(3, InfoTriggerSettingMaster.Select(string.Empty).Count());
    }

    [Fact]
    public void AnEmptySettingTableSwitchesEveryTriggerOff()
    {
        Open(new MasterTable("m_info_trigger_setting", SystemSchema.InfoTriggerSetting, []));

        Assert.Empty(InfoTriggerSettingMaster.Select(string.Empty));
        // Going through each declared trigger shows that a lookup in an empty table gives null and
        // does not fail.
        Assert.All(Enum.GetValues<InfoTrigger>(), trigger => Assert.Null(InfoTriggerSettingMaster.Get(trigger)));
    }
}
