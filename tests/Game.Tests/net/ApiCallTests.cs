/*
 * Checks how a call through the HTTP layer ends when the local server answers normally or with a
 * fault set for the path. A test logs in, usually sets a fault, sends a call and waits for an
 * outcome. It then compares the recorded reactions (reboots, retry dialogs, maintenance and
 * others) with the requests the server received. Retries after a server error or a dropped
 * connection wait on the game scheduler, so tests first wait for the pending retry and then move
 * the host's frames through the cooling-off by hand.
 */
using System.Text;
using LocalServer.Faults;
using Wendrel;

namespace Game.Tests.Net;

public sealed class ApiCallTests : LocalServerTest
{
    private const string NoopPath = "/noop/noop";
    /// <summary>
    /// The layer gives its cooling-off in seconds and the host advances in milliseconds, so three
    /// seconds become 3000.
    /// </summary>
    private const double CoolingOffMilliseconds = DMHttpApi.RetryCoolingOff * 1000;
    /// <summary>
    /// The JSON text null, four bytes, serves as the smallest request body.
    /// </summary>
    private static readonly byte[] NullRequest = Encoding.UTF8.GetBytes("null");

    public static TheoryData<Fault> DigestFaults => [Fault.WrongDigest(), Fault.UpperCaseDigest()];

    /// <summary>
    /// Runs once per digest fault. An upper-case digest is refused like a wrong one, so the
    /// comparison is case-sensitive.
    /// </summary>
    [Theory]
    [MemberData(nameof(DigestFaults))]
    public void TamperedResponseDigestReboots(Fault fault)
    {
        LogIn();
        Server.Faults.Set(NoopPath, fault);
        var answered = false;

        new Wendrel.SVAPI.Noop().Send(_ => answered = true);
        // Waiting for the terminal reaction first gives the checks below their meaning: the call
        // has ended, so an unset flag means the answer was withheld and not merely late.
        WaitFor(() => Reactions.Terminals > 0, "the reboot");

        Assert.Equal(((int)DMHttpApi.CallError.INVALID_SIGNATURE).ToString(System.Globalization.CultureInfo.InvariantCulture), Assert.Single(Reactions.Reboots));
        Assert.False(answered);
        // The failed call must give up the guard, or later guarded calls would be refused.
        Assert.False(DMHttpApi.IsGuarded);
    }

    /// <summary>
    /// Pins the length limit from both sides: 44 bytes end in a reboot with code 3, and 45 bytes
    /// reach the caller whole.
    /// </summary>
    [Fact]
    public void BodyOf44BytesRebootsAndOf45BytesIsVerifiedOverAnEmptyPayload()
    {
        LogIn();
        Server.Faults.Set(NoopPath, Fault.ShortBody());
        Call(isGuarded: true, _ => { });
        WaitFor(() => Reactions.Terminals > 0, "the short body's reboot");
        Assert.Equal("3", Assert.Single(Reactions.Reboots));

        Server.Faults.Set(NoopPath, Fault.EmptyPayload());
        byte[]? body = null;
        Call(isGuarded: true, b => body = b);
        // The first half has already left one terminal reaction, so only a count above 1 signals a
        // new failure. Without that alternative a second reboot would leave this waiting for a
        // body that never comes.
        WaitFor(() => body is not null || Reactions.Terminals > 1, "the 45-byte answer");

        Assert.Equal(45, body!.Length);
        Assert.Single(Reactions.Reboots);
    }

    /// <summary>
    /// One first send and five automatic retries make six. The loop covers sends 1 to 5 and
    /// confirms the following one each time, so the sixth has arrived when it ends.
    /// </summary>
    [Fact]
    public void UnguardedCallRepeatingServerErrorsIsSentSixTimesThreeSecondsApartThenReboots()
    {
        LogIn();
        Server.Faults.Set(NoopPath, Fault.ServerError(502));

        Call(isGuarded: false, _ => { });
        for (var send = 1; send < 6; send++)
        {
            WaitForPendingRetry();
            Assert.Equal(send, Received(NoopPath).Count);
            // The count must still equal the current send just before the cooling-off ends, which
            // shows that the retry is not early.
            PassCoolingOff(() => Assert.Equal(send, Received(NoopPath).Count));
            WaitFor(() => Received(NoopPath).Count == send + 1, "send " + (send + 1));
        }

        WaitFor(() => Reactions.Terminals > 0, "the reboot");
        var sends = Received(NoopPath);
        // One distinct body and one distinct path over six sends show that a retry repeats the
        // request unchanged and does not build a new one.
        Assert.Single(sends.Select(s => s.Body).Distinct());
        Assert.Single(sends.Select(s => s.RequestPath).Distinct());
        Assert.Equal("0", Assert.Single(Reactions.Reboots));
        Assert.Empty(Reactions.Retries);
    }

    /// <summary>
    /// The guarded counterpart: the cooling-off ends in a dialog instead of a send, and the request
    /// goes out again only when the dialog's retry is invoked. Five dialogs and the first send give
    /// six requests.
    /// </summary>
    [Fact]
    public void GuardedCallOffersTheRetryDialogThreeSecondsAfterEachServerErrorAndRebootsOnTheSixth()
    {
        LogIn();
        Server.Faults.Set(NoopPath, Fault.ServerError(503));

        Call(isGuarded: true, _ => { });
        for (var retry = 1; retry <= DMHttpApi.RetryCountMax; retry++)
        {
            WaitForPendingRetry();
            // The guard is free while the retry waits, although the call has not reached its end.
            Assert.False(DMHttpApi.IsGuarded);
            PassCoolingOff(() => Assert.Equal(retry - 1, Reactions.Retries.Count));
            Assert.Equal(retry, Reactions.Retries.Count);
            // Takes the newest dialog, since earlier ones stay in the recorded list.
            Reactions.Retries[^1].Retry!();
        }

        WaitFor(() => Reactions.Terminals > 0, "the reboot");
        Assert.Equal(6, Received(NoopPath).Count);
        Assert.Equal("0", Assert.Single(Reactions.Reboots));
    }

    [Fact]
    public void SoftRestartDropsAPendingRetry()
    {
        LogIn();
        Server.Faults.Set(NoopPath, Fault.ServerError(502));

        Call(isGuarded: true, _ => { });
        WaitForPendingRetry();
        // The pending retry is a game-scoped worker, so stopping that scope removes it. Twice the
        // cooling-off, 6000 milliseconds, then passes to show that neither a dialog nor a reboot
        // follows.
        Tolvane.Scheduler.Instance.StopAll(Tolvane.Scheduler.WorkerLifeTime.GameScope);
        Host.Advance(2 * CoolingOffMilliseconds);

        Assert.Empty(Reactions.Retries);
        Assert.Equal(0, Reactions.Terminals);
        Assert.False(DMHttpApi.IsGuarded);
    }

    /// <summary>
    /// Unlike 502 and 503, status 500 ends the call after a single send, with code 3 instead of 0.
    /// </summary>
    [Fact]
    public void StatusFiveHundredRebootsWithoutRetry()
    {
        LogIn();
        Server.Faults.Set(NoopPath, Fault.ServerError(500));

        Call(isGuarded: true, _ => { });
        WaitFor(() => Reactions.Terminals > 0, "the reboot");

        Assert.Single(Received(NoopPath));
        Assert.Equal("3", Assert.Single(Reactions.Reboots));
    }

    [Fact]
    public void MaintenanceUpdateAndCautionEndTheCallWithTheirReactions()
    {
        LogIn();
        Server.Faults.Set(NoopPath, Fault.Maintenance("closed", "https://example.org/news"));
        Call(isGuarded: true, _ => { });
        WaitFor(() => Reactions.Maintenances.Count == 1, "the maintenance");
        // The message and the address arrive as one string, joined by the control character 7.
        Assert.Equal("closed\u0007https://example.org/news", Reactions.Maintenances[0]);

        Server.Faults.Set(NoopPath, Fault.MajorUpdate());
        Call(isGuarded: true, _ => { });
        WaitFor(() => Reactions.MajorUpdates.Count == 1, "the update");

        Server.Faults.Set(NoopPath, Fault.Caution(3, 4, "billing"));
        Call(isGuarded: true, _ => { });
        WaitFor(() => Reactions.Cautions.Count == 1, "the caution");
        // The reaction carries the fault's first number and its text; the second number, 4, is not
        // part of it.
        Assert.Equal((3, "billing"), Reactions.Cautions[0]);
        // Three calls and three requests: none of these answers is retried. Each call also had to
        // release the guard for the next to be sent.
        Assert.Equal(3, Received(NoopPath).Count);
        Assert.Empty(Reactions.Retries);
    }

    [Fact]
    public void SecondGuardedCallWhileOneIsInFlightIsRefusedAndSendsNothing()
    {
        LogIn();
        var first = false;
        Call(isGuarded: true, _ => first = true);
        // Made before any wait, so the first call still holds the guard. The refusal is recorded
        // as a pair of paths, equal here because both calls use the same one.
        Call(isGuarded: true, _ => { });

        WaitFor(() => first, "the first call's answer");

        Assert.Equal((NoopPath, NoopPath), Assert.Single(Reactions.Duplexes));
        Assert.Single(Received(NoopPath));
    }

    [Fact]
    public void GuardedTimeOutsRetryOnTheNextFrameTwiceThenOfferTheDialog()
    {
        LogIn();
        // Long enough that each attempt reaches the server before the client gives up on it, even on a loaded machine.
        HttpBridge.TimeoutUnit = TimeSpan.FromMilliseconds(250);
        Server.Faults.Set(NoopPath, Fault.TimeOut());

        Call(isGuarded: true, _ => { });
        WaitFor(() => Reactions.Retries.Count == 1, "the retry dialog");
        // The client can give up and show the dialog before the server has recorded the third
        // request, so the arrival is awaited separately before the exact count is checked.
        WaitFor(() => Received(NoopPath).Count >= 3, "the third attempt's arrival");

        Assert.Equal(3, Received(NoopPath).Count);
        Assert.StartsWith("2", Reactions.Retries[0].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void DroppedConnectionIsANetworkErrorRetriedThroughTheDialog()
    {
        LogIn();
        Server.Faults.Set(NoopPath, Fault.DropConnection());
        var answered = false;

        Call(isGuarded: true, _ => answered = true);
        WaitForPendingRetry();
        PassCoolingOff(() => Assert.Empty(Reactions.Retries));
        Assert.Single(Reactions.Retries);
        // The fault has to go before the retry is invoked, or the second attempt would be dropped
        // as well.
        Server.Faults.Clear(NoopPath);
        Reactions.Retries[0].Retry!();
        WaitFor(() => answered, "the retried call's answer");

        Assert.StartsWith("1", Reactions.Retries[0].Message, StringComparison.Ordinal);
        // The retry posts the same framed body, so it carries the first attempt's id and signature.
        Assert.Equal(Received(NoopPath)[0].RequestPath, Received(NoopPath)[1].RequestPath);
        Assert.Equal(Received(NoopPath)[0].Body, Received(NoopPath)[1].Body);
    }

    /// <summary>
    /// The flag is passed twice, as the guard and as the wish for a retry dialog, so unguarded
    /// calls here retry without asking.
    /// </summary>
    private static void Call(bool isGuarded, Action<byte[]> onSuccess) =>
        DMHttpApi.Call(NoopPath, NullRequest, (bytes, _) => onSuccess(bytes), isGuarded, isGuarded, null);

    // Runs the cooling-off up to its last frame, checks that nothing has happened yet, then ends it: a worker
    // whose gathered time has reached its target acts on the frame after.
    private void PassCoolingOff(Action beforeItsEnd)
    {
        // Stops one frame short of the full time. The zero-length frame after it gives a worker
        // that is already due its chance to act, so the caller's check would notice an early
        // retry.
        Host.Advance(CoolingOffMilliseconds - Host.FrameMilliseconds);
        Host.StepFrame(0);
        beforeItsEnd();
        // The first frame completes the gathered time, and the zero-length one lets the worker act
        // on it without moving the clock further.
        Host.StepFrame();
        Host.StepFrame(0);
    }

    // The failed answer has been handled once its retry waits on the game scheduler.
    private void WaitForPendingRetry() => WaitFor(() => Tolvane.Scheduler.Instance.WorkerList!.Any(w => w.State != Tolvane.Scheduler.WorkerState.Done), "a pending retry");
}
