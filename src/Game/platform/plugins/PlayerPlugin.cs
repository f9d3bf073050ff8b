/*
 * Serves the chain by which a caller learns the package name and version: the static activity
 * gives a context, which gives the package name or a package manager, which gives the package
 * information. Other static fields go to the base class.
 */
using System.Reflection;
using Engine.Interop;

namespace Mirrane.DesktopPlugins;

/// <summary>The engine's Java player class: its current activity, whose context knows the application's package.</summary>
internal sealed class PlayerPlugin() : JavaPluginClass(ClassName)
{
    public const string ClassName = "com.norvu.engine.EnginePlayer";

    /// <summary>The desktop build's package name.</summary>
    public const string PackageName = "com.norvu.mirrane.desktop";

    /// <summary>
    /// Build metadata after the plus sign is cut, so "1.4.0+abc" becomes "1.4.0"; an assembly
    /// without the attribute yields "1.0.0".
    /// </summary>
    private static readonly string VersionName =
        typeof(PlayerPlugin).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0.0";

    public override object? GetStatic(string field) => field == "currentActivity" ? Activity() : base.GetStatic(field);

    private static PluginObject Activity()
    {
        // Built from the innermost object outwards, since each lambda captures the one before;
        // every read of the field makes a new chain.
        var information = new PluginObject("android.content.pm.PackageInfo", fields: new Dictionary<string, object?>
        {
            ["packageName"] = PackageName,
            ["versionName"] = VersionName,
        });
        var packageManager = new PluginObject("android.content.pm.PackageManager", new Dictionary<string, Func<object?[], object?>>
        {
            ["getPackageInfo"] = _ => information,
        });
        var context = new PluginObject("android.content.Context", new Dictionary<string, Func<object?[], object?>>
        {
            ["getPackageManager"] = _ => packageManager,
            ["getPackageName"] = _ => PackageName,
        });
        return new PluginObject("android.app.Activity", new Dictionary<string, Func<object?[], object?>>
        {
            ["getApplicationContext"] = _ => context,
        });
    }
}
