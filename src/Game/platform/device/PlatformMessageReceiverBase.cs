using Engine;

namespace Mirrane.PlatformMessage;

/// <summary>A receiver of the URLs the game is opened with; it gets each one parsed.</summary>
public abstract class PlatformMessageReceiverBase : Component
{
    /// <summary>The plug-in's message on the object "PlatformMessageReceiver", on the main thread; a text that is no absolute URI is logged and dropped.</summary>
    public void OnLaunchWithUrlScheme(string urlString)
    {
        if (!Uri.TryCreate(urlString, UriKind.Absolute, out var uri))
        {
            Logger.Get(typeof(PlatformMessageReceiverBase)).Error($"Invalid URI: the text '{urlString}' is not an absolute URI.");
            return;
        }

        OnUrlSchemeReceived(uri);
    }

    /// <summary>One URL the game was opened with.</summary>
    protected abstract void OnUrlSchemeReceived(Uri uri);
}
