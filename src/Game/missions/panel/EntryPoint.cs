using Mirrane;

namespace Tolvane.View.PanelMission;

/// <summary>The panel-mission scene's entry point: the bag its scene parameter is, naming the panel mission and its two end times.</summary>
/// <remarks>Main thread only.</remarks>
public sealed partial class EntryPoint : EntryPointBase
{
    public const string PanelMissionIdParamKey = "PanelMissionIdParamKey";

    public const string PanelMissionRewardEndAtParamKey = "PanelMissionRewardEndAtParamKey";

    public const string PanelMissionEndAtParamKey = "PanelMissionEndAtParamKey";

    /// <summary>The scene parameter that opens the panel mission, its end times in Unix seconds when it has them.</summary>
    public static IMemory CreateSceneParameter(int panelMissionId, long? rewardEndAt, long? missionEndAt)
    {
        var bag = new Memory();
        bag.Set(PanelMissionIdParamKey, panelMissionId);
        bag.Set(PanelMissionRewardEndAtParamKey, rewardEndAt);
        bag.Set(PanelMissionEndAtParamKey, missionEndAt);
        return bag;
    }
}
