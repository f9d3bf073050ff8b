/*
 * Runs the client against a local server whose wall clock stands still, to check which clock and
 * master version values the request paths carry. Each test logs in, sends a no-op and then reads
 * the recorded requests back. The client has no timestamp before login; the login's answer sets
 * it, and later requests carry an estimate that runs on from there.
 */
using LocalServer;
using Wendrel;

namespace Game.Tests.Net;

public sealed class ServerClockTests() : LocalServerTest(ServerTime)
{
    private const long ServerSeconds = 1_700_000_000;
    private static readonly FakeWallClock ServerTime = new(DateTimeOffset.FromUnixTimeSeconds(ServerSeconds));

    [Fact]
    public void GuardedAnswerSetsTheClockAndLaterRequestsCarryIt()
    {
        Assert.Null(Clock.Timestamp);
        LogIn();
        Assert.Equal(ServerSeconds, Clock.Timestamp);

        // 5500 ms after the stamp the no-op carries t = 1700000005: the half second is cut off.
        Host.Advance(5500);
        var done = false;
        new Wendrel.SVAPI.Noop().Send(_ => done = true);
        WaitFor(() => done, "the no-op answer");

        var noop = Assert.Single(Received("/noop/noop"));
        Assert.EndsWith($"&t={ServerSeconds + 5}", noop.RequestPath, StringComparison.Ordinal);
        // The server's clock stands still, so its stamp proves the estimate is ahead; it never runs backwards.
        Assert.True(Clock.Timestamp >= ServerSeconds + 5);
    }

    [Fact]
    public void FirstRequestsCarryNoClockAndTheMasterVersionOnlyOnceKnown()
    {
        LogIn();
        var done = false;
        new Wendrel.SVAPI.Noop().Send(_ => done = true);
        WaitFor(() => done, "the no-op answer");

        var startup = Assert.Single(Received("/login/startup"));
        Assert.Matches("^/login/startup\\?p=a&id=[0-9a-f]{16}1$", startup.RequestPath);
        // The last digit of the id is the request counter: startup took 1 and the no-op 3, so one
        // id is used in between.
        Assert.Matches("^/noop/noop\\?p=a&mv=1&id=[0-9a-f]{16}3&u=[0-9]+&t=[0-9]+$", Assert.Single(Received("/noop/noop")).RequestPath);
        Assert.Equal(LocalServerOptions.NoMasterVersion, MasterData.MasterVersion);
    }
}
