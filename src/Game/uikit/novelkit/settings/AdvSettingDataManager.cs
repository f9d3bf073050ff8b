namespace Sulvex.NovelKit;

/// <summary>The engine's setting assets: engine, plane, layer and object settings.</summary>
public class AdvSettingDataManager(AdvEngineSetting? engineSetting = null)
{
    public AdvEngineSetting EngineSetting { get; } = engineSetting ?? new AdvEngineSetting();

    public AdvPlaneSetting PlaneSetting { get; } = new();

    public AdvLayerSetting LayerSetting { get; } = new();

    public AdvObjectSetting ObjectSetting { get; } = new();
}
