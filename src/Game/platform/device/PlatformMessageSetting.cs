using System.Runtime.CompilerServices;
using Engine;
using Engine.Interop;

namespace Mirrane.PlatformMessage;

/// <summary>The object that receives the URLs the game is opened with, and the platform-message plug-in's last URL.</summary>
/// <remarks>Main thread. The object is made once, by the first <see cref="Init(IEnumerable{Type}?)"/>, and its receiver set cannot grow later.</remarks>
public static class PlatformMessageSetting
{
    /// <summary>The name of the receiving scene object.</summary>
    public const string ReceiverName = "PlatformMessageReceiver";

    /// <summary>The platform-message plug-in's Java class.</summary>
    public const string BridgeClassName = "com.norvu.mirrane.platformmessage.EngineBridge";

    private static readonly LoopValue<SceneObject?> ReceiverObject = new(LoopScope.Application, null);

    private static readonly LoopShared<StrongBox<JavaClass?>> BridgeClass = new(LoopScope.Application, static () => new StrongBox<JavaClass?>());

    /// <summary>The receiving object, or none before <see cref="Init(IEnumerable{Type}?)"/>.</summary>
    public static SceneObject? Receiver => ReceiverObject.Value is { IsDestroyed: false } receiver ? receiver : null;

    public static bool Initialized => Receiver is not null;

    /// <summary>The URL that last opened the game, parsed; none when the plug-in has none.</summary>
    /// <exception cref="UriFormatException">The plug-in's text is not an absolute URI.</exception>
    public static Uri? LastOpenUrl => GetLastOpenUrlString() is { Length: > 0 } text ? new Uri(text, UriKind.Absolute) : null;

    /// <summary>Makes the receiving object with one component of each receiver type, in order; nothing once made.</summary>
    public static void Init(IEnumerable<Type>? types)
    {
        if (Initialized)
        {
            return;
        }

        var receiver = new SceneObject(ReceiverName);
        ReceiverObject.Value = receiver;
        foreach (var type in types ?? [])
        {
            receiver.AddComponent(type);
        }

        receiver.KeepAcrossSceneLoads();
    }

    public static void Init<T1>()
        where T1 : PlatformMessageReceiverBase => Init([typeof(T1)]);

    public static void Init<T1, T2>()
        where T1 : PlatformMessageReceiverBase
        where T2 : PlatformMessageReceiverBase => Init([typeof(T1), typeof(T2)]);

    public static void Init<T1, T2, T3>()
        where T1 : PlatformMessageReceiverBase
        where T2 : PlatformMessageReceiverBase
        where T3 : PlatformMessageReceiverBase => Init([typeof(T1), typeof(T2), typeof(T3)]);

    public static void Init<T1, T2, T3, T4>()
        where T1 : PlatformMessageReceiverBase
        where T2 : PlatformMessageReceiverBase
        where T3 : PlatformMessageReceiverBase
        where T4 : PlatformMessageReceiverBase => Init([typeof(T1), typeof(T2), typeof(T3), typeof(T4)]);

    /// <summary>The plug-in's text of the URL that last opened the game; null or empty for none.</summary>
    public static string? GetLastOpenUrlString()
    {
        var held = BridgeClass.Value;
        var bridge = Volatile.Read(ref held.Value) ?? Interlocked.CompareExchange(ref held.Value, AndroidPlatform.OpenClass(BridgeClassName), null) ?? held.Value!;
        return bridge.CallStatic<string?>("getLastOpenUrlString");
    }
}
