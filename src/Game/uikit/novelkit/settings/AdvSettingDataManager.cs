/*
 * Gathers the four setting objects behind get-only properties; an argument left out or null is
 * replaced by a newly built default, so no property is null and none can be swapped after
 * construction.
 */
namespace Sulvex.NovelKit;

/// <summary>The engine's setting assets: engine, plane, layer and object settings.</summary>
public class AdvSettingDataManager(AdvEngineSetting? engineSetting = null, AdvPlaneSetting? planeSetting = null, AdvLayerSetting? layerSetting = null, AdvObjectSetting? objectSetting = null)
{
    public AdvEngineSetting EngineSetting { get; } = engineSetting ?? new AdvEngineSetting();

    public AdvPlaneSetting PlaneSetting { get; } = planeSetting ?? new AdvPlaneSetting();

    public AdvLayerSetting LayerSetting { get; } = layerSetting ?? new AdvLayerSetting();

    public AdvObjectSetting ObjectSetting { get; } = objectSetting ?? new AdvObjectSetting();
}
