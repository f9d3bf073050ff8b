namespace LocalServer.Endpoints.Live;

/// <summary>
/// A countdown story episode a test makes every countdown start answer in place of the one the start opens.
/// </summary>
/// <remarks>Thread-safe: tests set it while requests are served.</remarks>
internal sealed class CountdownEpisode
{
    private readonly Lock _gate = new();
    private (int? ChapterId, int? EpisodeNo) _episode;

    public (int? ChapterId, int? EpisodeNo) Current
    {
        get
        {
            lock (_gate)
                return _episode;
        }

        set
        {
            lock (_gate)
                _episode = value;
        }
    }
}
