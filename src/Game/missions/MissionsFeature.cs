using Tolvane.View;

namespace Tolvane.Features;

/// <summary>The missions' module: the panel missions scene.</summary>
public static class MissionsFeature
{
    public static FeatureModule Module { get; } = new(
        "missions",
        new FeatureScene(SceneInfo.PanelMission, View.PanelMission.EntryPoint.TemplatePath, View.PanelMission.EntryPoint.RegisterScene));
}
