using Engine.Hosting;

namespace Game.Tests.Net;

/// <summary>
/// A server clock that runs with the host's virtual clock, from the real time it was made. The client estimates the
/// server's time by its own virtual clock, which runs far faster than real time while frames step waiting for real
/// answers (downloads, say); on this clock the two never drift apart, so no request's time runs ahead of the server's.
/// </summary>
/// <remarks>Read on the server's threads: a 64-bit read of the host's time, which only the test's thread writes.</remarks>
internal sealed class HostServerClock(HeadlessHost host) : TimeProvider
{
    private readonly DateTimeOffset _start = DateTimeOffset.UtcNow;
    private readonly double _startMilliseconds = host.ElapsedMilliseconds;

    public override DateTimeOffset GetUtcNow() => _start.AddMilliseconds(host.ElapsedMilliseconds - _startMilliseconds);
}
