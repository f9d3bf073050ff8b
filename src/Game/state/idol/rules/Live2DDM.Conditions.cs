using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM.WendrelDM;

/// <summary>The condition types of the moment: the local time of day and the player's live points.</summary>
public static partial class Live2DDM
{
    /// <summary>The time of day of the server clock's local hour.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static VoiceMotionConditionType GetCurrentTimeVoiceMotionConditionType() => TimeDM.ToLocalTime(Clock.RequireTimestamp()).Hour switch
    {
        >= 5 and <= 6 => VoiceMotionConditionType.EarlyMorning,
        >= 7 and <= 10 => VoiceMotionConditionType.Morning,
        >= 11 and <= 13 => VoiceMotionConditionType.Noon,
        >= 14 and <= 15 => VoiceMotionConditionType.Afternoon,
        >= 16 and <= 17 => VoiceMotionConditionType.Evening,
        >= 18 and <= 22 => VoiceMotionConditionType.Night,
        23 or (>= 0 and <= 4) => VoiceMotionConditionType.Midnight,
        var hour => throw new NotImplementedException($"No time of day for hour {hour}."),
    };

    /// <summary>How full the player's live points are; below the cheapest live (or the constant border, when higher) counts as empty.</summary>
    public static VoiceMotionConditionType GetCurrentLpVoiceMotionConditionType()
    {
        var livePoint = UserDM.GetLivePoint();
        var cheapest = LiveDifficultyMaster.MinLivePoint() ?? 0;
        var border = Math.Max(MConstant.VoiceMotionLpEmptyToLessHalfBorder, cheapest);
        return livePoint.LivePoint > livePoint.MaxLivePoint * 95 / 100 ? VoiceMotionConditionType.LpFull
            : livePoint.LivePoint >= livePoint.MaxLivePoint / 2 ? VoiceMotionConditionType.LpMoreHalf
            : livePoint.LivePoint < border ? VoiceMotionConditionType.LpEmpty
            : VoiceMotionConditionType.LpLessHalf;
    }
}
