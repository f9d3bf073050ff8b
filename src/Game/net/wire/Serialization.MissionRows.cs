/*
 * Builds the records of a user's mission progress, from regular, weekly and monthly missions to
 * panels and the how-to guide, out of decoded JSON objects. Each method labels a JsonFields with
 * its result type and copies the wire keys into a new object. The values are all scalars, so none
 * of these methods calls another decoder, and they can be changed one at a time. Values are not
 * compared with each other here; contradictory ones reach the caller as sent.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// count is nullable here, whereas the other missions below that have a count read it as a
    /// required integer. Code that handles several mission kinds must allow for null in this one.
    /// </summary>
    public static UserMission DeserializeUserMission(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserMission));
        return new UserMission
        {
            Mission = fields.Enum<Mission>("mission"),
            Stage = fields.Int32("stage"),
            Count = fields.NullableInt32("count"),
        };
    }

    /// <summary>
    /// mission_start_at is read as a 64-bit integer and passed on as the raw number, without
    /// conversion to a date type.
    /// </summary>
    public static UserWeeklyMission DeserializeUserWeeklyMission(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserWeeklyMission));
        return new UserWeeklyMission
        {
            WeeklyMission = fields.Enum<WeeklyMission>("weekly_mission"),
            MissionStartAt = fields.Int64("mission_start_at"),
            Count = fields.Int32("count"),
        };
    }

    /// <summary>
    /// Mirrors DeserializeUserWeeklyMission except for the enumeration and its key,
    /// monthly_mission; the other two keys are the same and should be kept in step.
    /// </summary>
    public static UserMonthlyMission DeserializeUserMonthlyMission(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserMonthlyMission));
        return new UserMonthlyMission
        {
            MonthlyMission = fields.Enum<MonthlyMission>("monthly_mission"),
            MissionStartAt = fields.Int64("mission_start_at"),
            Count = fields.Int32("count"),
        };
    }

    /// <summary>
    /// Identifies the mission by a plain integer id, where the three decoders above use an
    /// enumeration value.
    /// </summary>
    public static UserNormalMissionExtension DeserializeUserNormalMissionExtension(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserNormalMissionExtension));
        return new UserNormalMissionExtension
        {
            MissionId = fields.Int32("mission_id"),
            Count = fields.Int32("count"),
        };
    }

    /// <summary>
    /// The three flags are read independently, so is_reward can be true while is_clear is false;
    /// nothing here derives one from another.
    /// </summary>
    public static UserExtraMission DeserializeUserExtraMission(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserExtraMission));
        return new UserExtraMission
        {
            ExtraMissionId = fields.Int32("extra_mission_id"),
            Count = fields.Int32("count"),
            IsClear = fields.Bool("is_clear"),
            IsReward = fields.Bool("is_reward"),
            IsRewardEffect = fields.Bool("is_reward_effect"),
        };
    }

    public static UserPanelMission DeserializeUserPanelMission(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserPanelMission));
        return new UserPanelMission
        {
            PanelMissionId = fields.Int32("panel_mission_id"),
            CurrentStep = fields.Int32("current_step"),
            IsAllClear = fields.Bool("is_all_clear"),
        };
    }

    /// <summary>
    /// Apart from its id key, this reads the same count and flags as DeserializeUserExtraMission,
    /// with separate literals. A renamed flag must be changed in both.
    /// </summary>
    public static UserPanelSquareMission DeserializeUserPanelSquareMission(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserPanelSquareMission));
        return new UserPanelSquareMission
        {
            PanelSquareMissionId = fields.Int32("panel_square_mission_id"),
            Count = fields.Int32("count"),
            IsClear = fields.Bool("is_clear"),
            IsReward = fields.Bool("is_reward"),
            IsRewardEffect = fields.Bool("is_reward_effect"),
        };
    }

    /// <summary>
    /// Progress of one panel step: both panel_mission_id and step are read, since the panel id
    /// alone would not say which step line_count belongs to.
    /// </summary>
    public static UserPanelMissionStep DeserializeUserPanelMissionStep(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserPanelMissionStep));
        return new UserPanelMissionStep
        {
            PanelMissionId = fields.Int32("panel_mission_id"),
            Step = fields.Int32("step"),
            LineCount = fields.Int32("line_count"),
            IsAllClearReward = fields.Bool("is_all_clear_reward"),
        };
    }

    /// <summary>
    /// A null read_at stays null instead of turning into 0, so callers must test for null before
    /// using it as a time.
    /// </summary>
    public static UserHowToGuideMission DeserializeUserHowToGuideMission(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserHowToGuideMission));
        return new UserHowToGuideMission
        {
            ReadAt = fields.NullableInt64("read_at"),
        };
    }
}
