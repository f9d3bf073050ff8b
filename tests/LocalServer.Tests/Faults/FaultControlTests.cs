/*
 * Checks what a client sees when a fault is set on a server path: error statuses with their
 * bodies, spoiled or empty answers, held requests and dropped connections. Each server test starts
 * its own server, sets the fault through its fault control and sends a request over HTTP. The
 * time-out tests also listen for the event raised when a request is held, so they act at the right
 * moment without sleeping.
 */
using System.Text;
using System.Text.Json.Nodes;
using LocalServer.Faults;

namespace LocalServer.Tests.Faults;

public sealed class FaultControlTests : IDisposable
{
    private const string ServiceCheck = "/refund/getSout";
    /// <summary>
    /// An upper limit for waits that should end quickly. It turns a hang into a failed test and is
    /// not a delay that a passing test sits through.
    /// </summary>
    private static readonly TimeSpan SafetyNet = TimeSpan.FromSeconds(30);
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Attribute arguments must be constants, so each case names its fault as text and Make builds
    /// it.
    /// </summary>
    [Theory]
    [InlineData("server error 500", 500, "")]
    [InlineData("server error 502", 502, "")]
    [InlineData("server error 503", 503, "")]
    [InlineData("maintenance", 503, """{"ja":"until <time value=\"notice_time 0\" />","url":"https://example.org/news"}""")]
    [InlineData("maintenance without fields", 503, "{}")]
    [InlineData("major update", 410, "")]
    [InlineData("caution", 403, """{"caution_type":3,"caution_occurred_type":4,"message":"Billing is limited."}""")]
    [InlineData("short body", 200, "00000000000000000000000000000000000000000000")]
    public async Task StatusFaultsAnswerTheirStatusAndBody(string fault, int status, string body)
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        server.Server.Faults.Set(ServiceCheck, Make(fault));

        var answer = await server.Client.PostAsync(ServiceCheck, "{}", server.StartupKey);

        Assert.Equal(status, answer.Status);
        var text = Encoding.UTF8.GetString(answer.Body);
        // JSON bodies are compared as trees, so field order and escaping of characters such as <
        // do not matter. Other bodies, including the empty one, must match exactly.
        if (body.StartsWith('{'))
            Assert.True(JsonNode.DeepEquals(JsonNode.Parse(body), JsonNode.Parse(text)), text);
        else
            Assert.Equal(body, text);
    }

    [Fact]
    public async Task WrongDigestSpoilsOnlyTheDigestOfTheRealAnswer()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        server.Server.Faults.Set("/login/startup", Fault.WrongDigest());
        var (mask, _) = TestHandshake.NewMask(server.Settings.RsaPublicKey);

        var answer = await server.StartupAsync(mask);

        Assert.Equal(200, answer.Status);
        Assert.False(answer.IsSignedWith(server.StartupKey));
        // The rest of the answer must be intact: element 3 still carries a real user id, and
        // element 4 still looks like a digest of 40 lowercase hex digits, although it does not
        // match the body.
        var envelope = System.Text.Json.JsonDocument.Parse(answer.Body).RootElement;
        Assert.True(envelope[3].GetProperty("user_id").GetInt32() > 0);
        Assert.Matches("^[0-9a-f]{40}$", envelope[4].GetString()!);
    }

    [Fact]
    public async Task EmptyPayloadIsTheShortestSignedBody()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        server.Server.Faults.Set(ServiceCheck, Fault.EmptyPayload());

        var answer = await server.Client.PostAsync(ServiceCheck, "{}", server.StartupKey);

        Assert.Equal(45, answer.Body.Length);
        Assert.True(answer.IsSignedWith(server.StartupKey));
    }

    [Fact]
    public async Task TimeOutHoldsTheRequestUntilTheClientGivesUp()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        server.Server.Faults.Set(ServiceCheck, Fault.TimeOut());
        // Subscribed before the request is sent; otherwise the event could be raised with nobody
        // listening and the wait would run out.
        var held = HeldSignal(server.Server.Faults);
        using var giveUp = new CancellationTokenSource();

        var pending = server.Client.PostAsync(ServiceCheck, "{}", server.StartupKey, cancellationToken: giveUp.Token);
        Assert.StartsWith(ServiceCheck + "?p=a&id=", await held.WaitAsync(SafetyNet));
        // The server has the request by now, so an unfinished task means that it is held and not
        // merely on its way.
        Assert.False(pending.IsCompleted);
        await giveUp.CancelAsync();

        // Accepts derived types too, because a cancelled HTTP call usually throws
        // TaskCanceledException, which the exact-type check would reject.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => pending);
        // The fault was set without a count, so it must be cleared or the next request would be
        // held as well.
        server.Server.Faults.Clear(ServiceCheck);
        Assert.Equal(200, (await server.Client.PostAsync(ServiceCheck, "{}", server.StartupKey)).Status);
    }

    [Fact]
    public async Task DisposingTheServerLetsHeldRequestsGo()
    {
        var server = await RunningServer.StartAsync(_data.Options());
        server.Server.Faults.Set(ServiceCheck, Fault.TimeOut());
        var held = HeldSignal(server.Server.Faults);
        var pending = server.Client.PostAsync(ServiceCheck, "{}", server.StartupKey);
        await held.WaitAsync(SafetyNet);

        // Disposes the inner server while the request is still held, which must end the request.
        await server.Server.DisposeAsync();

        // If the request stayed held, WaitAsync would throw a TimeoutException, which is not the
        // expected type, so the test would fail.
        await Assert.ThrowsAsync<HttpRequestException>(() => pending.WaitAsync(SafetyNet));
        await server.DisposeAsync();
    }

    [Fact]
    public async Task DropConnectionEndsTheExchangeWithoutAnAnswer()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        server.Server.Faults.Set(ServiceCheck, Fault.DropConnection());

        await Assert.ThrowsAsync<HttpRequestException>(() => server.Client.PostAsync(ServiceCheck, "{}", server.StartupKey));
    }

    [Fact]
    public async Task FaultsStayOnTheirPathUntilCleared()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        var faults = server.Server.Faults;
        faults.Set(ServiceCheck, Fault.ServerError(502));

        Assert.Equal(502, (await server.Client.PostAsync(ServiceCheck, "{}", server.StartupKey)).Status);
        Assert.Equal(502, (await server.Client.PostAsync(ServiceCheck, "{}", server.StartupKey)).Status);
        // Passes by not throwing: creating an account must still work while another path has a
        // fault.
        await server.CreateAccountAsync();

        faults.Set("/login/startup", Fault.MajorUpdate());
        faults.Clear(ServiceCheck);
        Assert.Equal(200, (await server.Client.PostAsync(ServiceCheck, "{}", server.StartupKey)).Status);
        // The fault answers before the mask matters, so a placeholder text is enough.
        Assert.Equal(410, (await server.StartupAsync("unused")).Status);
        faults.ClearAll();
        await server.CreateAccountAsync();
    }

    /// <summary>
    /// The two values just outside 500 to 599. The exception comes from making the fault, before it
    /// is set on a path.
    /// </summary>
    [Theory]
    [InlineData(499)]
    [InlineData(600)]
    public void ServerErrorsAreFiveHundreds(int status)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Fault.ServerError(status));
    }

    private static Fault Make(string fault) => fault switch
    {
        "server error 500" => Fault.ServerError(500),
        "server error 502" => Fault.ServerError(502),
        "server error 503" => Fault.ServerError(503),
        "maintenance" => Fault.Maintenance("until <time value=\"notice_time 0\" />", "https://example.org/news"),
        "maintenance without fields" => Fault.Maintenance(null, null),
        "major update" => Fault.MajorUpdate(),
        "caution" => Fault.Caution(3, 4, "Billing is limited."),
        "short body" => Fault.ShortBody(),
        _ => throw new ArgumentOutOfRangeException(nameof(fault)),
    };

    /// <summary>
    /// Gives a task that completes with the request path of the first held request. Call it before
    /// sending the request.
    /// </summary>
    private static Task<string> HeldSignal(FaultControl faults)
    {
        // Without this option the waiting test could continue on the server's thread, inside the
        // code that raises the event.
        var held = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        // TrySetResult ignores later held requests, where SetResult would throw on the second.
        faults.RequestHeld += (_, requestPath) => held.TrySetResult(requestPath);
        return held.Task;
    }
}
