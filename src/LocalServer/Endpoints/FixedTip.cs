namespace LocalServer.Endpoints;

/// <summary>The tip the home information names as the loading screen's only one; none unless a test sets it.</summary>
/// <remarks>Thread-safe: tests set it while requests are served.</remarks>
internal sealed class FixedTip
{
    private readonly Lock _gate = new();
    private int? _tipId;

    public int? TipId
    {
        get
        {
            lock (_gate)
            {
                return _tipId;
            }
        }

        set
        {
            lock (_gate)
            {
                _tipId = value;
            }
        }
    }
}
