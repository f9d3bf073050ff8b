using Engine.Interop;

namespace Mirrane.DesktopPlugins;

/// <summary>"android.os.Build$VERSION": the API level the desktop stands in for.</summary>
internal sealed class BuildVersionPlugin() : JavaPluginClass(ClassName)
{
    public const string ClassName = "android.os.Build$VERSION";

    public override object? GetStatic(string field) => field == "SDK_INT" ? EngineBridgePlugin.ApiLevel : base.GetStatic(field);
}
