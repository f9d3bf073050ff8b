using System.Runtime.CompilerServices;
using Engine;
using Engine.Interop;

namespace Mirrane;

/// <summary>The link to the permission plug-in: its calls, and its answers raised as events on the main thread.</summary>
/// <remarks>Calls run on the calling thread. Subscription is safe from any thread.</remarks>
public static class AndroidRequestPermission
{
    /// <summary>The permission plug-in's Java class.</summary>
    public const string PluginClassName = "com.norvu.mirrane.EnginePermissionBridge";

    private static readonly LoopShared<StrongBox<JavaClass?>> Plugin = new(LoopScope.Application, static () => new StrongBox<JavaClass?>());

    // The events of one loop, raised on its main thread and subscribed from anywhere.
    private static readonly LoopShared<Handlers> Subscribers = new(LoopScope.Application, static () => new Handlers());

    public static event Action? GrantedRequestPermission
    {
        add => Subscriptions.Add(ref Subscribers.Value.Granted, value);
        remove => Subscriptions.Remove(ref Subscribers.Value.Granted, value);
    }

    public static event Action? DeniedRequestPermission
    {
        add => Subscriptions.Add(ref Subscribers.Value.Denied, value);
        remove => Subscriptions.Remove(ref Subscribers.Value.Denied, value);
    }

    /// <summary>The plug-in's explanation kind and the permission it names.</summary>
    public static event Action<int, string>? NeedExplainRequestPermission
    {
        add => Subscriptions.Add(ref Subscribers.Value.NeedExplain, value);
        remove => Subscriptions.Remove(ref Subscribers.Value.NeedExplain, value);
    }

    public static void StartRequestPermission(string permission) => Handle().CallStatic("startRequestPermission", permission, new AndroidRequestPermissionListener());

    public static void RequestPermission(string permission) => Handle().CallStatic("requestPermission", permission);

    public static void OpenSettings() => Handle().CallStatic("openSettings");

    public static void Finish() => Handle().CallStatic("finish");

    private static JavaClass Handle()
    {
        var held = Plugin.Value;
        return Volatile.Read(ref held.Value) ?? Interlocked.CompareExchange(ref held.Value, AndroidPlatform.OpenClass(PluginClassName), null) ?? held.Value!;
    }

    /// <summary>The listener handed to the plug-in at each start; its methods run on the plug-in's thread and post to the main thread.</summary>
    public sealed class AndroidRequestPermissionListener() : JavaProxy("com.norvu.mirrane.PermissionListener")
    {
        internal void RequestPermissionGranted() => MainThreadDispatcher.Post(static () => Subscribers.Value.Granted?.Invoke());

        internal void RequestPermissionDenied() => MainThreadDispatcher.Post(static () => Subscribers.Value.Denied?.Invoke());

        internal void RequestPermissionNeedExplain(int kind, string? permission) =>
            MainThreadDispatcher.Post(() => Subscribers.Value.NeedExplain?.Invoke(kind, permission ?? string.Empty));

        /// <summary>An answer whose arguments cannot be read is logged here and counts as a denial.</summary>
        protected override void OnArgumentsRejected(string javaMethod, Exception reason)
        {
            Logger.Get(typeof(AndroidRequestPermission)).Error(reason, null);
            RequestPermissionDenied();
        }
    }

    /// <summary>The subscribers of one loop's three events.</summary>
    private sealed class Handlers
    {
        public Action? Granted;
        public Action? Denied;
        public Action<int, string>? NeedExplain;
    }
}
