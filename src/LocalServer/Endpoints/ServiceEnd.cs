namespace LocalServer.Endpoints;

/// <summary>Whether the service check answers that the service has ended: the server's setting until a test changes it.</summary>
/// <remarks>Thread-safe: tests set it while requests are served.</remarks>
internal sealed class ServiceEnd(bool isEnded)
{
    private volatile bool _isEnded = isEnded;

    public bool IsEnded
    {
        get => _isEnded;
        set => _isEnded = value;
    }
}
