namespace LocalServer.Endpoints.Live;

/// <summary>
/// The countdown story episode a countdown start answers for the client to look up; none until a test sets one, as
/// this server runs no countdown story.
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
