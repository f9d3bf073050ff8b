using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM.WendrelDM;

/// <summary>The music of the scenes that play the home's.</summary>
/// <remarks>Computed at every call. Main thread only.</remarks>
public static class SceneBGMDM
{
    /// <summary>
    /// The home music: the birthday music on the user's birthday or an idol's birthday with lines, else morning, noon
    /// or evening music by the local hour against the master's start hours (the hours before the morning's are evening).
    /// </summary>
    /// <exception cref="InvalidOperationException">The server time is not known.</exception>
    public static SoundEvent GetHomeBgm()
    {
        if (UserDM.IsTutorialMainPlayClear && State.Inst?.HomeState is { } home
            && (home.IsUserBirthday || home.VoiceConditionIdolBirthday is { Count: > 0 }))
        {
            return SoundEvent.BgmBirthday;
        }

        var hour = TimeDM.ToLocalTime(Clock.RequireTimestamp()).Hour;
        if (MConstant.BgmMorningStartsAt <= hour && hour < MConstant.BgmNoonStartsAt)
        {
            return SoundEvent.BgmHomeMorning;
        }

        return MConstant.BgmNoonStartsAt <= hour && hour < MConstant.BgmEveningStartsAt ? SoundEvent.BgmHomeNoon : SoundEvent.BgmHomeEvening;
    }
}
