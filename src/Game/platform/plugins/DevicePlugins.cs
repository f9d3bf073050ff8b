using Engine;
using Engine.Interop;

namespace Mirrane.DesktopPlugins;

/// <summary>Registers the desktop's device plug-ins with the loop's Java interop at the first use, so every host runs them.</summary>
/// <remarks>A class or export registered before (a test's scripted stand-in) stays. Safe from any thread.</remarks>
public static class DevicePlugins
{
    private static readonly LoopShared<Registration> Done = new(LoopScope.Application, static () => new Registration());

    public static void EnsureRegistered()
    {
        var done = Done.Value;
        lock (done)
        {
            if (done.IsRegistered)
            {
                return;
            }

            var registry = JavaRegistry.Current;
            JavaPluginClass[] classes =
            [
                new EngineBridgePlugin(), new PlayerPlugin(), new AndroidLogPlugin(), new HashMapPlugin(), new BuildVersionPlugin(),
                new PermissionBridgePlugin(), new NotificationBridgePlugin(), new PlatformMessageBridgePlugin(), new NativeInputPlugin(), new BillingBridgePlugin(),
            ];
            foreach (var pluginClass in classes)
            {
                registry.TryRegister(pluginClass);
            }

            NativeInputPlugin.RegisterExports(NativeExports.Current);
            NativeUtilityPlugin.RegisterExports(NativeExports.Current);
            done.IsRegistered = true;
        }
    }

    /// <summary>Whether one loop's plug-ins are registered; it is its own lock.</summary>
    private sealed class Registration
    {
        public bool IsRegistered { get; set; }
    }
}
