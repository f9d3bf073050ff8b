/*
 * Sends small rules to a local server on a clock the tests control, then checks the request the
 * server recorded and what the client did with the answer. Except for the service check, the tests
 * log in first and only then change the client's or server's state, so the login itself runs
 * undisturbed. Answers arrive while WaitFor steps frames, so a callback's result can be read only
 * after that wait.
 */
using System.Text.Json.Nodes;
using LocalServer.Faults;
using Tolvane.View.Common.Dialog;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Net;

public sealed class RuleTests() : LocalServerTest(ServerTime)
{
    private const long ServerSeconds = 1_700_000_000;
    /// <summary>
    /// Static because the base constructor's argument cannot use an instance member.
    /// </summary>
    private static readonly FakeWallClock ServerTime = new(DateTimeOffset.FromUnixTimeSeconds(ServerSeconds));

    [Fact]
    public void EmptyRuleSendsTheJsonLiteralNullFramedLikeAnyBody()
    {
        LogIn();

        Send(new Wendrel.SVAPI.Noop());

        var noop = Assert.Single(Received("/noop/noop"));
        Assert.Equal("null", Signed.Payload(noop.Body));
        Assert.True(Signed.By(DMHttpApi.CopySessionKey(32), noop.RequestPath, noop.Body));
    }

    [Fact]
    public void ServiceCheckBeforeAnyAccountIsSignedWithTheStartupKeyWhichIsThenPutBack()
    {
        GetSoutResponse? answer = null;

        // The temporary key must last until the answer is in, so restore is called inside the
        // response callback and not after Send.
        DMHttpApi.SetTemporarySessionKey(ServerConfig.StartupKey, restore =>
            new Wendrel.SVAPI.GetSoutFlag().Send(new GetSoutRequest(), response =>
            {
                answer = response;
                restore();
            }));
        WaitFor(() => answer is not null, "the service check");

        var check = Assert.Single(Received("/refund/getSout"));
        Assert.Equal("{}", Signed.Payload(check.Body));
        Assert.True(Signed.By(ServerConfig.StartupKey, check.RequestPath, check.Body));
        Assert.DoesNotContain("&u=", check.RequestPath, StringComparison.Ordinal);
        Assert.False(answer!.IsSout);
        // No login came before, so putting the former state back leaves no session key to copy.
        Assert.Throws<InvalidOperationException>(() => DMHttpApi.CopySessionKey(1));
    }

    [Fact]
    public void OneTypeRuleAnsweredWithTheAlternateKindCallsNothing()
    {
        LogIn();
        Server.Faults.Set("/noop/noop", Fault.Alternate(new JsonObject()));
        var answered = false;
        // Taken after the login, whose own calls may count as finishes too.
        var finishes = Reactions.Finishes;

        new Wendrel.SVAPI.Noop().Send(_ => answered = true);
        // The exception comes out of the frame stepping inside WaitFor, not out of Send, and the
        // host wraps it.
        var failed = Assert.Throws<Engine.Hosting.CallbackExceptionsException>(() => WaitFor(() => answered, "an answer"));

        Assert.Contains("kind 1", Assert.IsType<ArgumentException>(failed.InnerException).Message, StringComparison.Ordinal);
        Assert.False(answered);
        Assert.Equal(finishes + 1, Reactions.Finishes);
    }

    [Fact]
    public void StaleAssetDatabaseDropsAnswersOfEndpointsThatDoNotDeferTheCheck()
    {
        LogIn();
        Tolvane.View.SceneBridge.Install();
        MasterData.IsLatestAssetDb = false;
        var opened = 0;
        void Opened() => opened++;
        // The event is static, so the handler is removed in the finally block even when an
        // assertion fails.
        SystemMessageDialog.NeedUpdateAssetErrorOpened += Opened;
        try
        {
            var answered = false;
            new CheckedNoop().Send(_ => answered = true);
            WaitFor(() => opened == 1, "the asset-update dialog");
            // Three more frames give a wrongly delivered answer the chance to show itself.
            Host.StepFrames(3);
            Assert.False(answered);

            // The plain Noop is still answered with the stale database, and the count stays at 1
            // because it opens no second dialog.
            Send(new Wendrel.SVAPI.Noop());
            Assert.Equal(1, opened);
        }
        finally
        {
            SystemMessageDialog.NeedUpdateAssetErrorOpened -= Opened;
        }
    }

    [Fact]
    public void GuardedAnswerWithANewMasterVersionWaitsForTheUpdate()
    {
        LogIn();
        var serverVersion = MasterData.MasterVersion;
        // Makes the client's version differ from the server's, so the next guarded answer brings a
        // new one.
        MasterData.Update("0", "ja", null);
        string? versionSeen = null;

        // Reads the version inside the callback, which shows that the update was complete before
        // the callback ran.
        new Wendrel.SVAPI.Noop().Send(_ => versionSeen = MasterData.MasterVersion);
        WaitFor(() => versionSeen is not null, "the no-op answer");

        Assert.Equal(serverVersion, versionSeen);
        Assert.Contains("&mv=0&", Assert.Single(Received("/noop/noop")).RequestPath, StringComparison.Ordinal);
    }

    [Fact]
    public void UnguardedAnswerLeavesMasterDataAndClockAlone()
    {
        LogIn();
        MasterData.Update("0", "ja", null);
        Host.StepFrame(0);
        // Had the answer set the clock, the timestamp below would be 1,700,003,600 instead of
        // 1,700,000,000.
        ServerTime.Now += TimeSpan.FromHours(1);
        string? versionSeen = null;

        new UnguardedNoop().Send(_ => versionSeen = MasterData.MasterVersion);
        WaitFor(() => versionSeen is not null, "the unguarded answer");

        Assert.Equal("0", versionSeen);
        Assert.Equal(ServerSeconds, Clock.Timestamp);
        Assert.False(DMHttpApi.IsGuarded);
    }

    private void Send(EmptyRule<EmptyResponse> endpoint)
    {
        var answered = false;
        endpoint.Send(_ => answered = true);
        WaitFor(() => answered, endpoint.Path + " answer");
    }

    /// <summary>
    /// Shares its path with the Noop rule, so the server answers alike and only the client's
    /// handling differs.
    /// </summary>
    private sealed class CheckedNoop : EmptyRule<EmptyResponse>
    {
        public override string Path => "/noop/noop";
    }

    private sealed class UnguardedNoop : EmptyRuleNoGuard<EmptyResponse>
    {
        public override string Path => "/noop/noop";
    }
}
