using System.Collections.Immutable;
using SampleFacts;

namespace LocalServer.Endpoints.Notice;

/// <summary>The notices published to every player: the sample's and those a test published since the server started.</summary>
/// <remarks>Thread-safe: tests publish while requests are served.</remarks>
internal sealed class NoticeBoard
{
    private ImmutableArray<NoticeFact> _notices = NoticeFacts.Notices;

    /// <summary>Publishes a notice; its id must be new.</summary>
    public void Publish(NoticeFact notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        ImmutableInterlocked.Update(ref _notices, notices => notices.Any(known => known.Id == notice.Id)
            ? throw new ArgumentException($"A notice has the id {notice.Id} already.", nameof(notice))
            : notices.Add(notice));
    }

    /// <summary>The notices out by <paramref name="now"/> on the platform, any category.</summary>
    public IEnumerable<NoticeFact> Published(int platform, long now) =>
        _notices.Where(notice => notice.PublishedAt <= now && (notice.Platform is null || notice.Platform == platform));

    /// <summary>The notice of the id once it is out, on any platform.</summary>
    public NoticeFact? Find(int id, long now) => _notices.FirstOrDefault(notice => notice.Id == id && notice.PublishedAt <= now);
}
