/*
 * Builds the small master database and the player state that the board tests run on. Open writes
 * the tables and texts into a test's database folder, and LogInAt then logs in a player whose
 * square rows refer to those tables. Both sides take their square ids from SquareId, so a change
 * to its formula reaches table and player together. Open has to run before the board reads its
 * missions, which the sequence tests ensure by calling it in their constructor.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Missions.Panel;

/// <summary>
/// Two panel missions of two steps and nine squares a step, over the eight lines of rows, columns and diagonals: one
/// with line rewards, one without; and the player's squares, steps and current step as a test sets them.
/// </summary>
internal static class PanelBoardTables
{
    /// <summary>
    /// The mission with rows in the line reward table; its twin Plain has none, and that difference
    /// decides whether a completed line plays its effect.
    /// </summary>
    public const int Lined = 1;

    public const int Plain = 2;

    /// <summary>
    /// Tied to the login time of the test base, so times set relative to it, such as the tutorial's
    /// end 100 earlier, lie before the login.
    /// </summary>
    public const long Now = ClientStateTest.LoginTime;

    /// <summary>The line definition that joins the centre column, 2, 5 and 8.</summary>
    public const int CentreColumnLine = 4;

    public static void Open(MasterDbFolder db)
    {
        // The position in this array plus one becomes the definition's id: the centre column
        // stands at index 4 and is stored with id 5. The order therefore matters to tests that
        // pick a line by number.
        int[][] lines = [[1, 2, 3], [4, 5, 6], [7, 8, 9], [1, 4, 7], [2, 5, 8], [3, 6, 9], [1, 5, 9], [3, 5, 7]];
        // The square rows are the product of two missions, two steps and nine positions, 36 in
        // all. Every sound event gets a cue of its own, "se_" and its number, so that a test can
        // tell from a cue which event was played.
        TestMasterDatabase.Open(db.Folder, new MasterContent
        {
            ConstantInts = new() { [ConstantInt.PanelMissionMaxLineCount] = 8, [ConstantInt.AppDateOffsetSecs] = 0 },
            ConstantStrings = new() { [ConstantString.SnsCoinThumbnailAssetPath] = "item/sns_coin", [ConstantString.SnsCoinInlineImageTagDicKey] = "panel_mission.coin_tag" },
            Tables =
            [
                new MasterTable("m_panel_mission", SystemSchema.PanelMission,
                [
                    [Lined, World.All, "Lined", 1, null, null, null, "banner/1", string.Empty, 2],
                    [Plain, World.All, "Plain", 2, null, null, null, "banner/2", string.Empty, 2],
                ]),
                new MasterTable("m_panel_square_mission", SystemSchema.PanelSquareMission,
                [
                    .. from mission in new[] { Lined, Plain }
                       from step in new[] { 1, 2 }
                       from position in Enumerable.Range(1, 9)
                       select new object?[] { SquareId(mission, step, position), mission, step, position, PanelMission.LivePointUseCount, 3, null, "Square {0}", "Do it {0} times", ItemType.SnsCoin, null, null, 10 },
                ]),
                new MasterTable("m_panel_mission_line_definition", SystemSchema.PanelMissionLineDefinition, [.. lines.Select((line, i) => new object?[] { i + 1, line[0], line[1], line[2] })]),
                new MasterTable("m_panel_mission_line_reward", SystemSchema.PanelMissionLineReward, [[Lined, 1, 1, ItemType.SnsCoin, null, null, 5], [Lined, 2, 1, ItemType.SnsCoin, null, null, 5]]),
                new MasterTable("m_panel_mission_step_reward", SystemSchema.PanelMissionStepReward,
                [
                    [1, Lined, 1, "Step one", ItemType.SnsCoin, null, null, 100],
                    [2, Lined, 2, "Step two", ItemType.SnsCoin, null, null, 100],
                    [3, Plain, 1, "Step one", ItemType.SnsCoin, null, null, 100],
                    [4, Plain, 2, "Step two", ItemType.SnsCoin, null, null, 100],
                ]),
                new MasterTable("m_info_trigger_scene", SystemSchema.InfoTriggerScene, []),
                new MasterTable("m_sound_event_cue_mapping", LiveSchema.SoundEventCueMapping, [.. Enum.GetValues<SoundEvent>().Select(sound => new object?[] { sound, $"se_{(int)sound}" })]),
                new MasterTable("m_sound_event_cue_mapping_period", LiveSchema.SoundEventCueMappingPeriod, []),
            ],
        });
        db.OpenDictionary("panel_mission", ("ui_panel_mission_square_mission_progress_format", "{0}/{1}"), ("ui_panel_mission_top_step_select_label", "Step {0}"));
    }

    /// <summary>
    /// Mission 1, step 2, position 5 gives 1000 + 20 + 5 = 1025. Ids stay unique while a position
    /// has one digit and a step at most two.
    /// </summary>
    public static int SquareId(int mission, int step, int position) => (mission * 1000) + (step * 10) + position;

    /// <summary>A player in <paramref name="step"/> of the mission, its squares at the positions given cleared and, for those in <paramref name="received"/>, received.</summary>
    public static StateObject LogInAt(int mission, int step, IEnumerable<int> cleared, IEnumerable<int>? received = null, bool isStepComplete = false)
    {
        // Without a received list the set is empty, so each cleared square counts as not yet
        // received, which is what gives the board something to stamp. A received position that is
        // not also in cleared has no effect, since rows are made from cleared alone.
        var done = received?.ToHashSet() ?? [];
        var model = new UserModel
        {
            UserStatus = new UserStatus { TutorialStep = TutorialStep.Finished, TutorialEndAt = Now - 100 },
            UserPanelMissionById = new() { [mission] = new UserPanelMission { PanelMissionId = mission, CurrentStep = step } },
            UserPanelSquareMissionById = cleared.ToDictionary(
                position => SquareId(mission, step, position),
                position => (UserPanelSquareMission?)new UserPanelSquareMission { PanelSquareMissionId = SquareId(mission, step, position), Count = 3, IsClear = true, IsReward = done.Contains(position) }),
        };
        var state = ClientStateTest.LogIn(model);
        // Set on the state after the login and holding a single row, for the current step; a test
        // that needs another step's row replaces the list on the returned state.
        state.UserPanelMissionStepList = [new UserPanelMissionStep { PanelMissionId = mission, Step = step, IsAllClearReward = isStepComplete }];
        return state;
    }
}
