using Tolvane.View;

namespace Tolvane.Features;

/// <summary>The live's module: the live preparation, the live itself, built in code, and its result; and the live selection the music select opens on.</summary>
public static class LiveFeature
{
    public static FeatureModule Module { get; } = new(
        "live",
        new FeatureScene(SceneInfo.LivePrepare, View.LivePrepare.EntryPoint.TemplatePath, View.LivePrepare.EntryPoint.RegisterScene),
        new FeatureScene(SceneInfo.LivePerformance, View.LivePerformance.EntryPoint.PlayerPrefabPath, static () => EntryPointBase.RegisterScene<View.LivePerformance.EntryPoint>(SceneInfo.LivePerformance)),
        new FeatureScene(SceneInfo.LiveResult, View.LiveResult.EntryPoint.TemplatePath, View.LiveResult.EntryPoint.RegisterScene))
    {
        SavesLiveSelection = DM.LiveSelectDM.SaveLiveSelectState,
    };
}
