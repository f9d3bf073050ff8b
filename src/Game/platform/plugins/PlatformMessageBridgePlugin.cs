using Engine;
using Engine.Interop;
using Mirrane.PlatformMessage;

namespace Mirrane.DesktopPlugins;

/// <summary>The platform-message plug-in on the desktop: URLs handed to the program (its --open-url switch, a sign-in redirect) reach the receivers.</summary>
/// <remarks>Main thread. A URL handed over before the receiving object exists waits for it and is sent once it does.</remarks>
public sealed class PlatformMessageBridgePlugin() : JavaPluginClass(PlatformMessageSetting.BridgeClassName)
{
    private static readonly LoopValue<string?> LastOpenUrl = new(LoopScope.Application, null);

    /// <summary>Remembers the URL as the last one that opened the game and sends it to the receivers as soon as they exist.</summary>
    public static void Deliver(string url)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        LastOpenUrl.Value = url;
        var waiter = new SceneObject("PlatformMessageDelivery");
        waiter.KeepAcrossSceneLoads();
        waiter.AddComponent<UrlDelivery>().Url = url;
    }

    public override object? CallStatic(string method, object?[] args) =>
        method == "getLastOpenUrlString" && args.Length == 0 ? LastOpenUrl.Value : base.CallStatic(method, args);

    /// <summary>Waits for the receiving object, sends it the URL once, then goes.</summary>
    private sealed class UrlDelivery : Component
    {
        public string Url { get; set; } = string.Empty;

        protected override void Update()
        {
            if (PlatformMessageSetting.Receiver is not { } receiver)
            {
                return;
            }

            receiver.SendMessage(nameof(PlatformMessageReceiverBase.OnLaunchWithUrlScheme), Url);
            SceneObject.Destroy();
        }
    }
}
