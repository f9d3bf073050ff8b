using Mirrane;

namespace Wendrel;

/// <summary>The desktop's push-messaging and analytics client: always available, one device token per install, no network.</summary>
/// <remarks>
/// Its events are raised on the main thread: the token when messaging starts, a message when something on this
/// machine hands one to <see cref="Deliver"/>. The token is kept in a file only the owning account can read and is
/// never logged.
/// </remarks>
public class PushMessagingClient
{
    /// <summary>The status of a usable client.</summary>
    public const int Available = 0;

    private const string TokenFile = "installation";

    public event Action<string>? TokenReceived;

    public event Action<PushMessage>? MessageReceived;

    /// <summary>Whether analytics data is collected.</summary>
    public bool IsAnalyticsCollectionEnabled { get; private set; }

    /// <summary>Checks the client's dependencies and mends what it can; 0 means usable.</summary>
    public virtual Task<int> CheckAndFixDependenciesAsync() => Task.FromResult(Available);

    /// <summary>Repairs the client's dependencies.</summary>
    public virtual Task FixDependenciesAsync() => Task.CompletedTask;

    public void SetAnalyticsCollectionEnabled(bool enabled) => IsAnalyticsCollectionEnabled = enabled;

    /// <summary>Starts receiving: the install's token goes to the token subscribers on the main thread.</summary>
    public virtual void StartReceiving()
    {
        var token = InstallIdentity.ReadOrCreate(Path.Combine(Platform.GetPersistentDirectoryPath("push"), TokenFile));
        MainThreadDispatcher.Post(() => TokenReceived?.Invoke(token));
    }

    /// <summary>Hands a message to the message subscribers on the main thread.</summary>
    public void Deliver(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        MainThreadDispatcher.Post(() => MessageReceived?.Invoke(message));
    }
}
