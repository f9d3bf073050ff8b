using Mirrane;

namespace Wendrel;

/// <summary>The desktop's install-attribution client: it records its events in memory and sends nothing.</summary>
/// <remarks>Main thread. The device identifier is made once per install and kept in a file only the owning account can read; it is never logged.</remarks>
public class AttributionClient
{
    private const string IdFile = "installation";

    private readonly List<AttributionEvent> _events = [];

    /// <summary>Whether the client was initialised with a developer key and an application id.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Whether the client collects: started and not stopped.</summary>
    public bool IsCollecting { get; private set; }

    /// <summary>The events sent while collecting, oldest first.</summary>
    public IReadOnlyList<AttributionEvent> Events => _events;

    /// <summary>Takes the game's developer key and application id; neither is kept beyond the call, as nothing is sent.</summary>
    public virtual void Initialize(string devKey, string appId)
    {
        _ = devKey;
        _ = appId;
        IsInitialized = true;
    }

    public virtual void Start() => IsCollecting = true;

    /// <summary>Stops collecting (true) or resumes it (false).</summary>
    public virtual void Stop(bool isStopped) => IsCollecting = !isStopped;

    /// <summary>Records an event while collecting; dropped otherwise.</summary>
    public virtual void SendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(values);
        if (IsCollecting)
        {
            _events.Add(new AttributionEvent(name, new Dictionary<string, string>(values, StringComparer.Ordinal)));
        }
    }

    /// <summary>The install's attribution identifier.</summary>
    public virtual string GetDeviceId() => InstallIdentity.ReadOrCreate(Path.Combine(Platform.GetPersistentDirectoryPath("attribution"), IdFile));
}
