/*
 * Grants each requested permission by calling the listener back on a thread started for that
 * request, so the caller does not get its answer as a return value. A start request stores its
 * listener, later requests reuse it, and finish drops it.
 */
using Engine.Interop;

namespace Mirrane.DesktopPlugins;

/// <summary>The permission plug-in on the desktop: every permission is granted at once, answered from a thread of the plug-in's own.</summary>
internal sealed class PermissionBridgePlugin() : JavaPluginClass(AndroidRequestPermission.PluginClassName)
{
    private JavaProxy? _listener;

    public override object? CallStatic(string method, object?[] args)
    {
        switch (method, args)
        {
            case ("startRequestPermission", [string permission, JavaProxy listener]):
                Volatile.Write(ref _listener, listener);
                Grant(permission, listener);
                return null;
            case ("requestPermission", [string permission]):
                // Without a stored listener, before a start or after finish, the request is
                // dropped silently.
                if (Volatile.Read(ref _listener) is { } waiting)
                {
                    Grant(permission, waiting);
                }

                return null;
            case ("openSettings", []):
                return null;
            case ("finish", []):
                // Affects later requests only: a grant already started holds its own reference and
                // still calls its listener.
                Volatile.Write(ref _listener, null);
                return null;
            default:
                return base.CallStatic(method, args);
        }
    }

    private static void Grant(string permission, JavaProxy listener) =>
        PluginThreads.Start("permission " + permission, () => listener.Invoke("requestPermissionGranted"));
}
