namespace LocalServer.Tests.Content;

public sealed class PublishedContentTests : IDisposable
{
    private const string Older = "00000000000000aa";
    private const string Newer = "00000000000000bb";

    private static readonly byte[] Database = [1, 2, 3, 4, 5];

    private readonly TempDirectory _data = new();
    private readonly TempDirectory _content = new();
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });

    public PublishedContentTests()
    {
        Publish(Older, DateTime.UtcNow.AddHours(-1));
        Publish(Newer, DateTime.UtcNow);
    }

    public void Dispose()
    {
        _http.Dispose();
        _content.Dispose();
        _data.Dispose();
    }

    [Theory]
    [InlineData(null, true, Newer)]
    [InlineData("20240501", true, "20240501")]
    [InlineData(null, false, LocalServerOptions.NoMasterVersion)]
    public async Task EnvelopesAnnounceTheGivenVersionElseTheNewestPublished(string? given, bool withContent, string expected)
    {
        var options = new LocalServerOptions
        {
            DataDirectory = _data.Path,
            ContentDirectory = withContent ? _content.Path : null,
            MasterVersion = given,
        };
        await using var server = await RunningServer.StartAsync(options);

        var answer = await server.Client.PostAsync("/refund/getSout", "{}", server.StartupKey);

        Assert.Equal(expected, answer.Envelope(server.StartupKey)[1].GetString());
    }

    [Theory]
    [InlineData("GET", "/static/" + Newer + "/masterdata.db", 200)]
    [InlineData("GET", "/static/" + Older + "/masterdata.db", 200)]
    [InlineData("GET", "/static/" + Newer + "/missing.db", 404)]
    [InlineData("GET", "/static/" + Newer + "/..%2F..%2F" + LocalGameServer.DatabaseFileName, 404)]
    [InlineData("GET", "/static/" + Newer + "/.hidden", 404)]
    [InlineData("GET", "/static/" + Newer, 404)]
    [InlineData("POST", "/static/" + Newer + "/masterdata.db", 405)]
    public async Task OnlyPublishedFilesAreServedAndEveryRequestIsRecorded(string method, string path, int status)
    {
        await using var server = await RunningServer.StartAsync(new LocalServerOptions { DataDirectory = _data.Path, ContentDirectory = _content.Path });

        using var request = new HttpRequestMessage(new HttpMethod(method), new Uri(server.Server.ServerEndpoint + path));
        using var answer = await _http.SendAsync(request);

        Assert.Equal(status, (int)answer.StatusCode);
        if (status == 200)
            Assert.Equal(Database, await answer.Content.ReadAsByteArrayAsync());
        Assert.Contains(server.Server.ReceivedRequests, received => received.RequestPath == path);
    }

    private void Publish(string version, DateTime writtenAt)
    {
        var folder = Path.Combine(_content.Path, "static", version);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "masterdata.db"), Database);
        Directory.SetLastWriteTimeUtc(folder, writtenAt);
    }
}
