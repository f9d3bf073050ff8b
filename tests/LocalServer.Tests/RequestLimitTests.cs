/*
 * Checks the limits the server puts on incoming requests: how large a body may be, how much of the
 * traffic its received log keeps, how it copes with many startups at once, and what it does with
 * bytes that are not valid text. Ordinary requests go through the test client, while RawHttp and a
 * plain HttpClient are used where the headers must differ from what that client sends.
 */
using System.Text;

namespace LocalServer.Tests;

public sealed class RequestLimitTests : IDisposable
{
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The announced body is never sent, so the status must be decided from the request line and
    /// headers. A server that waited for the body would let the read in RawHttp run into its 30
    /// second deadline.
    /// </summary>
    [Theory]
    [InlineData("POST", "/no/such?p=a&id=1", 20_000_000, 404)]
    [InlineData("GET", "/noop/noop?p=a&id=1", 20_000_000, 405)]
    [InlineData("POST", "/noop/noop?p=a&id=1", 20_000_000, 413)]
    public async Task RefusalsNeedNoBody(string method, string path, long contentLength, int status)
    {
        await using var server = await RunningServer.StartAsync(_data.Options());

        Assert.Equal(status, await RawHttp.StatusWithoutBodyAsync(server.Server.ServerEndpoint, method, path, contentLength));
        Assert.DoesNotContain(server.Server.ReceivedRequests, request => request.Path.Split('?')[0] == path.Split('?')[0]);
    }

    [Fact]
    public async Task ABodyAboveTheCapIsRefusedEvenWithoutALength()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var content = new StreamContent(new MemoryStream(new byte[GameApi.MaxRequestBodyBytes + 1]));

        using var request = new HttpRequestMessage(HttpMethod.Post, server.Server.ServerEndpoint + "/noop/noop?p=a&id=1") { Content = content };
        // The memory stream has a known length that would go out as Content-Length. Chunked
        // encoding leaves it out, so the server has to count the bytes as they arrive.
        request.Headers.TransferEncodingChunked = true;
        using var answer = await http.SendAsync(request);

        Assert.Equal(413, (int)answer.StatusCode);
    }

    [Fact]
    public async Task TheReceivedLogIsBoundedByBytesAndKeepsTheLatest()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        // One byte below the cap, so the size limit does not refuse it. The loop sends about three
        // times the log's capacity, which forces older entries out.
        var body = Encoding.UTF8.GetBytes(new string('x', GameApi.MaxRequestBodyBytes - 1));

        for (var i = 0; i < 3 * ReceivedLog.CapacityBytes / body.Length; i++)
            await server.Client.PostRawAsync(server.Client.RequestPath("/noop/noop", null), body);
        await server.NoopAsync(server.StartupKey, null);

        var received = server.Server.ReceivedRequests;
        Assert.InRange(received.Sum(request => (long)request.Body.Length + request.RequestPath.Length), 1, ReceivedLog.CapacityBytes);
        // The noop body starts with [null, so characters 1 to 4 identify it as the last request
        // sent.
        Assert.Equal("null", received[^1].Body[1..5]);
    }

    [Fact]
    public async Task ConcurrentStartupsAllSucceed()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());

        var accounts = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Task.Run(server.CreateAccountAsync)));

        Assert.Equal(50, accounts.Select(account => account.UserId).Distinct().Count());
    }

    /// <summary>
    /// The cases are bytes that never occur in UTF-8, a surrogate encoded as UTF-8, and a JSON
    /// escape for a lone surrogate. The payload is assembled as bytes because passing through a
    /// string would replace the invalid ones, and it is signed as sent, so the digest is right.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFE })]
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 })]
    [InlineData(new byte[] { (byte)'\\', (byte)'u', (byte)'d', (byte)'8', (byte)'0', (byte)'0' })]
    public async Task AStringFieldThatIsNotTextIsABadRequest(byte[] text)
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        byte[] payload = [.. "{\"mask\":\""u8, .. text, .. "\"}"u8];
        var requestPath = server.Client.RequestPath("/login/startup", null);
        var digest = TestClient.Sign(server.StartupKey, requestPath, payload);

        var answer = await server.Client.PostRawAsync(requestPath, [(byte)'[', .. payload, .. Encoding.ASCII.GetBytes($",\"{digest}\"]")]);

        Assert.Equal(400, answer.Status);
    }
}
