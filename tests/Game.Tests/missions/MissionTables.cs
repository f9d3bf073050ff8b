/*
 * Builds the master database and text dictionaries the mission tests run on, plus the player
 * models they log in with. A test class calls Open first, then passes a model from Player, filled
 * with entries from Row, to its login. Rows store text ids made by T rather than texts, and the
 * dictionaries opened at the end of Open answer them, so a new id needs an entry in both places.
 * Time windows are offsets from Now, which ties them to the login clock the tests advance.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using Kind = Tolvane.DM.Dbapi.Mission;

namespace Game.Tests.Missions;

/// <summary>The mission tables the mission tests read, with their texts, and the players they log in.</summary>
public static class MissionTables
{
    /// <summary>
    /// The zero point of the time windows below. The panel with a period runs from Now - 1000 to
    /// Now + 1000 with a last date of Now + 2000, so a test that lets 1500 seconds pass lands
    /// between its two ends.
    /// </summary>
    public const long Now = ClientStateTest.LoginTime;

    /// <summary>The weekly period the players are in: begun a day before the login.</summary>
    public const long WeekStart = Now - 86_400;

    /// <summary>
    /// Owns the squares and line rewards in the tables. Its nine squares all belong to step 1, each
    /// with target 7; line rewards exist for steps 1 and 2, and step 2 pays a selectable reward
    /// instead of coins.
    /// </summary>
    public const int PanelWithPeriod = 1;

    /// <summary>
    /// Has null in all three date columns and a single step reward, with no squares and no line
    /// rewards, so it serves the "nothing to find" cases, such as a next reward index of -1.
    /// </summary>
    public const int PanelWithoutPeriod = 2;

    /// <summary>
    /// Prefix of the ids T builds and the tag their dictionary is opened under. The constant string
    /// "m.coin_tag" spells it out by hand, so a change here must be repeated there.
    /// </summary>
    public const string Tag = "m";

    /// <summary>Opens the tables with the texts of tags "m", "mission", "panel_mission" and "item".</summary>
    public static void Open(MasterDbFolder db)
    {
        // Cells are positional and must follow the column order of their schema. Several tables
        // are stored out of order, so a reader that forgets to sort gives a wrong result: line
        // definition 2 precedes 1, step 1 line rewards run 5, 1, 3, and reward group 2 lists 11
        // before 10. Reward content 12 belongs to no group and must not turn up in a choice.
        // Weekly row 4 ends at Now + 100, exactly where row 5 begins, so only the first of the two
        // has started at login.
        TestMasterDatabase.Open(db.Folder, new MasterContent
        {
            ConstantInts = new() { [ConstantInt.PanelMissionMaxLineCount] = 8, [ConstantInt.AppDateOffsetSecs] = 0 },
            ConstantStrings = new()
            {
                [ConstantString.SnsCoinThumbnailAssetPath] = "item/sns_coin",
                [ConstantString.SnsCoinInlineImageTagDicKey] = "m.coin_tag",
                [ConstantString.StoryEventItemThumbnailAssetPath] = "item/story",
                [ConstantString.CombinationVoiceIconThumbnailAssetPath] = "item/voice",
            },
            Tables =
            [
                new MasterTable("m_mission", SystemSchema.Mission,
                [
                    [1, Kind.UserLevel, 1, MissionType.Beginner, 3, 5, T("title"), ItemType.SnsCoin, null, null, 50, T("rate")],
                    [2, Kind.UserLevel, 2, MissionType.Beginner, 1, 10, T("title"), ItemType.SnsCoin, null, null, 50, T("rate")],
                    [3, Kind.LiveUnlock, 1, MissionType.Beginner, 2, 3, T("title"), ItemType.SnsCoin, null, null, 10, T("rate")],
                    .. Enumerable.Range(1, 4).Select(stage => new object?[] { 100 + stage, Kind.NormalLiveBClear, stage, MissionType.Normal, 5, stage * 5, T("title"), ItemType.SnsCoin, null, null, 10, T("rate") }),
                    [200, Kind.UserLevel, 3, MissionType.Normal, 6, 20, T("title"), ItemType.SnsCoin, null, null, 10, T("rate")],
                ]),
                new MasterTable("m_voice_motion_condition_combination_card", MotionSchema.VoiceMotionConditionCombinationCard, []),
                new MasterTable("m_info_trigger_scene", SystemSchema.InfoTriggerScene, []),
                new MasterTable("m_mission_header_setting", SystemSchema.MissionHeaderSetting, [[MissionType.Beginner, T("header")]]),
                new MasterTable("m_normal_mission_extension", SystemSchema.NormalMissionExtension,
                [
                    [1, Kind.FollowTwitter, MissionType.Normal, 7, 4, 1, T("follow"), ItemType.SnsCoin, null, null, 20, T("rate")],
                    [2, Kind.CardUniqueSuitUnlock, MissionType.Normal, 99, 2, 1, T("suit"), null, null, null, null, T("rate")],
                ]),
                new MasterTable("m_weekly_mission", SystemSchema.WeeklyMission,
                [
                    [1, WeeklyMission.StampCount, 5, 1, Now - 1000, Now + 10_000_000, T("title"), ItemType.SnsCoin, null, null, 10, T("rate")],
                    [2, WeeklyMission.LessonCount, 8, 2, Now - 1000, Now + 10_000_000, T("title"), ItemType.SnsCoin, null, null, 10, T("rate")],
                    [3, WeeklyMission.WeeklyMissionAllClear, 9, 3, Now - 1000, Now + 10_000_000, T("title"), ItemType.SnsCoin, null, null, 10, T("rate")],
                    [4, WeeklyMission.ExpeditionStart, 3, 4, Now - 1000, Now + 100, T("title"), ItemType.SnsCoin, null, null, 10, T("rate")],
                    [5, WeeklyMission.ExpeditionRouteStart, 3, 5, Now + 100, Now + 1000, T("title"), ItemType.SnsCoin, null, null, 10, T("rate")],
                ]),
                new MasterTable("m_monthly_mission", SystemSchema.MonthlyMission,
                [
                    [1, MonthlyMission.LiveClear, 30, 1, Now - 1000, Now + 10_000_000, T("title"), ItemType.SnsCoin, null, null, 10, T("rate")],
                ]),
                new MasterTable("m_panel_mission", SystemSchema.PanelMission,
                [
                    [PanelWithPeriod, World.All, T("panel"), 2, Now - 1000, Now + 1000, Now + 2000, "banner/1", "panel/bg_1", 2],
                    [PanelWithoutPeriod, World.All, T("panel"), 1, null, null, null, "banner/2", "panel/bg_2", 1],
                ]),
                new MasterTable("m_panel_square_mission", SystemSchema.PanelSquareMission,
                [
                    .. Enum.GetValues<PanelMissionPosition>().Select(position => new object?[]
                    {
                        (int)position, PanelWithPeriod, 1, position, PanelMission.LivePointUseCount, 7, null, T("square"), T("square"), ItemType.SnsCoin, null, null, 10,
                    }),
                ]),
                new MasterTable("m_panel_mission_line_definition", SystemSchema.PanelMissionLineDefinition,
                [
                    [2, PanelMissionPosition.LeftMiddle, PanelMissionPosition.CenterMiddle, PanelMissionPosition.RightMiddle],
                    [1, PanelMissionPosition.RightTop, PanelMissionPosition.CenterTop, PanelMissionPosition.LeftTop],
                ]),
                new MasterTable("m_panel_mission_line_reward", SystemSchema.PanelMissionLineReward,
                [
                    [PanelWithPeriod, 1, 5, ItemType.SnsCoin, null, null, 5],
                    [PanelWithPeriod, 1, 1, ItemType.SnsCoin, null, null, 1],
                    [PanelWithPeriod, 1, 3, ItemType.SnsCoin, null, null, 3],
                    .. Enumerable.Range(1, 5).Select(lines => new object?[] { PanelWithPeriod, 2, lines, ItemType.SnsCoin, null, null, lines }),
                ]),
                new MasterTable("m_panel_mission_step_reward", SystemSchema.PanelMissionStepReward,
                [
                    [1, PanelWithPeriod, 1, T("step"), ItemType.SnsCoin, null, null, 100],
                    [2, PanelWithPeriod, 2, T("step"), ItemType.SelectableReward, 3, null, 1],
                    [3, PanelWithoutPeriod, 1, T("step"), ItemType.SnsCoin, null, null, 50],
                ]),
                new MasterTable("m_selectable_reward", CardSchema.SelectableReward, [[3, 2, "", "", "", ""]]),
                new MasterTable("m_reward_group", CardSchema.RewardGroup, [[2, 11], [2, 10]]),
                new MasterTable("m_reward_contents", CardSchema.RewardContents, [[10, ItemType.SnsCoin, null, null, 5], [11, ItemType.SnsCoin, null, null, 9], [12, ItemType.SnsCoin, null, null, 1]]),
            ],
        });
        // Keys are the part of an id after the tag: a row's T("title") is "m.title" and is
        // answered by "title". No row uses "coin_tag"; it is reached through the inline image
        // constant string set above.
        db.OpenDictionary(Tag, ("title", "Reach {0}"), ("rate", "{0}/{1}"), ("header", "<img src=\"mission/beginner.png\">B:"), ("follow", "Follow us"), ("suit", "{0} {1} {2} {3}"),
            ("panel", "Panel"), ("square", "Do it {0} times"), ("step", "Clear the step"), ("coin_tag", "<coin>"));
        // The expiry text keeps only hours and minutes of the date it is given, so seconds cannot
        // be checked through it.
        db.OpenDictionary("mission", ("ui_mission_extra_title", "<img src=\"mission/beginner.png\">EX:"), ("extra_rate", "{0} of {1}"), ("ui_mission_panel_expiry_date_format", "until {0:HH:mm}"));
        // The square and the detail dialog get different separators on purpose of telling them
        // apart: 3 of 7 reads "3/7" in a cell and "3 of 7" in the dialog, so a mixed-up key fails
        // a test.
        db.OpenDictionary("panel_mission",
            ("ui_panel_mission_square_mission_progress_format", "{0}/{1}"), ("ui_panel_mission_detail_dialog_progress_format", "{0} of {1}"),
            ("ui_panel_mission_line_reward_count_format", "{0}/{1} lines"), ("ui_panel_mission_top_step_cleared_description", "step {0} cleared"),
            ("ui_panel_mission_top_step_cleared_description_last_step", "all cleared"), ("ui_panel_mission_top_step_select_label", "Step {0}"),
            ("ui_panel_mission_receive_reward_dialog_message", "Received"), ("ui_panel_mission_receive_reward_dialog_reward_format", "{0}{1} x{2}{3}"));
        db.OpenDictionary("event_mission", ("ui_event_mission_point_reward_story_name", "Episode {0}"));
    }

    /// <summary>A player past the main-play tutorial with the mission rows given.</summary>
    public static UserModel Player(bool beginnerClear = false, params UserMission[] missions) => new()
    {
        UserStatus = new UserStatus { TutorialStep = TutorialStep.Finished, TutorialEndAt = Now - 100, BeginnerMissionIsClear = beginnerClear },
        UserMissionByMission = missions.ToDictionary(row => row.Mission, row => (UserMission?)row),
    };

    /// <summary>
    /// Leaves the count null unless one is given, which differs from a count of 0. Player keys its
    /// rows by kind through ToDictionary, so two rows of the same kind in one call throw an
    /// ArgumentException, even when their stages differ.
    /// </summary>
    public static UserMission Row(Kind kind, int stage, int? count = null) => new() { Mission = kind, Stage = stage, Count = count };

    /// <summary>
    /// Returns an id such as "m.title", not the text itself.
    /// </summary>
    private static string T(string id) => $"{Tag}.{id}";
}
