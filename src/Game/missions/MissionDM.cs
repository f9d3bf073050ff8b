using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The player's missions as the guides see them.</summary>
/// <remarks>Main thread, after login.</remarks>
public static class MissionDM
{
    /// <summary>
    /// The beginner mission the player works on now: the first beginner row by display priority whose stage is the
    /// player's current stage of that mission (stage 1 before the player has a row); none before the main-play tutorial
    /// is cleared or once every beginner mission is clear.
    /// </summary>
    public static MissionMaster.Row? GetFocusBeginnerMissionMaster()
    {
        if (!UserDM.IsTutorialMainPlayClear || Wendrel.State.Inst!.UserModel.UserStatus!.BeginnerMissionIsClear)
        {
            return null;
        }

        var missions = UserDM.UserMissionByMission;
        return MissionMaster.Select("WHERE mission_type = ? ORDER BY display_priority", (int)MissionType.Beginner)
            .FirstOrDefault(row => row.Stage == (missions.GetValueOrDefault(row.Mission)?.Stage ?? 1));
    }
}
