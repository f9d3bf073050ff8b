using Tolvane.DM.WendrelDM;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The model behind every song list: the user's lives per category and difficulty, and the remembered choice.</summary>
/// <remarks>Main thread only. The lists live in the client state; this class keeps nothing but the login's master cache.</remarks>
public static partial class LiveSelectDM
{
    /// <summary>The state's list of the pair itself, not a copy; a new empty list when the pair has none.</summary>
    public static IList<UserLive> GetUserLiveList(LiveCategory category, LiveDifficulty difficulty) =>
        Wendrel.State.Inst?.UserLiveInfo.GetValueOrDefault((category, difficulty)) ?? [];

    public static LiveIdentifer ToLiveIdentifer(UserLive? live, LiveCategory category, LiveDifficulty difficulty) => new(live, category, difficulty);

    public static List<Wendrel.Structure.LiveCampaign?>? GetLiveCampaignList() => Wendrel.State.Inst?.LiveCampaignList;

    public static LiveInfo GetLiveInfo(int liveId) => new(liveId);

    public static LiveInfo GetLiveInfo(int liveId, LiveCategory category) => new(liveId, category);

    public static LiveDifficultyMaster.Row? GetLiveDifficultyMasterRow(int liveId, LiveDifficulty difficulty) => LiveDifficultyMaster.Get(liveId, difficulty);

    /// <summary>Whether the user has no play record of any difficulty of the live; the play count is not looked at.</summary>
    public static bool IsNewLive(int liveId)
    {
        var records = UserDM.UserLiveDifficultyById;
        return !LiveDifficultyMaster.Select("WHERE live_id = ?", liveId).Any(row => records.ContainsKey(row.Id));
    }
}
