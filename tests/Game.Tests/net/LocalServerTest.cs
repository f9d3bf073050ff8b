namespace Game.Tests.Net;

/// <summary>A test against a real local game server on a loopback port, in a data directory of its own.</summary>
public abstract class LocalServerTest : NetHostTest
{
    /// <inheritdoc cref="NetHostTest.StartLocalServer"/>
    protected LocalServerTest(TimeProvider? serverTime = null, string? contentDirectory = null, bool withTestControls = false) =>
        StartLocalServer(serverTime, contentDirectory, withTestControls);
}
