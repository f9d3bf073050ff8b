/*
 * Ties the settings scene's info to its entry point's template path and registration member in one
 * module.
 */
using Tolvane.View;

namespace Tolvane.Features;

/// <summary>The settings' module: the settings scene.</summary>
public static class SettingsFeature
{
    public static FeatureModule Module { get; } = new(
        "settings",
        new FeatureScene(SceneInfo.Settings, View.Settings.EntryPoint.TemplatePath, View.Settings.EntryPoint.RegisterScene));
}
