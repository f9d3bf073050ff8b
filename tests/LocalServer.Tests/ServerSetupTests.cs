/*
 * Checks how the server starts, what it hands to the client and what it refuses, mostly from a
 * fresh temporary directory. Valid setups go through RunningServer, which starts the server and
 * gives a client; setups that must fail build LocalGameServer directly, because the exception
 * comes from StartAsync and not from the constructor. The data directory outlives a single server,
 * which lets one test start twice on the same directory and see which keys win.
 */
using System.Security.Cryptography;
using System.Text;

namespace LocalServer.Tests;

public sealed class ServerSetupTests : IDisposable
{
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task ListensOnLoopbackUnderThePathPrefix()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());

        var endpoint = new Uri(server.Server.ServerEndpoint);

        Assert.Equal("127.0.0.1", endpoint.Host);
        // Port 0 asks the system for a free port and can't be called; the endpoint has to carry
        // the port really bound.
        Assert.NotEqual(0, endpoint.Port);
        Assert.Equal("/ep6045", endpoint.AbsolutePath);
        Assert.Equal(server.Server.ServerEndpoint, server.Settings.ServerEndpoint);
    }

    [Fact]
    public async Task AnotherPathPrefixMovesEveryEndpoint()
    {
        await using var server = await RunningServer.StartAsync(new LocalServerOptions { DataDirectory = _data.Path, PathPrefix = "/game/v2" });

        Assert.EndsWith("/game/v2", server.Server.ServerEndpoint);
        // A call that needs only the startup key serves as the probe; the client adds the path to
        // the endpoint, so 200 shows that the routes moved along with the prefix.
        Assert.Equal(200, (await server.Client.PostAsync("/refund/getSout", "{}", server.StartupKey)).Status);
    }

    /// <summary>
    /// The first value lacks the leading slash, the second has one too many at the end.
    /// </summary>
    [Theory]
    [InlineData("ep6045")]
    [InlineData("/ep6045/")]
    public async Task APathPrefixMustBeginButNotEndWithASlash(string prefix)
    {
        // Building the server with a bad prefix must not throw; the check belongs to the start.
        await using var server = new LocalGameServer(new LocalServerOptions { DataDirectory = _data.Path, PathPrefix = prefix });

        await Assert.ThrowsAsync<InvalidOperationException>(() => server.StartAsync());
    }

    [Fact]
    public async Task ClientSettingsHaveTheFormsTheClientNeeds()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        var settings = server.Settings;

        // Sixteen ASCII letters or digits, so the key is also 16 bytes long once encoded as UTF-8.
        Assert.Matches("^[A-Za-z0-9]{16}$", settings.StartupKey);
        // 64 upper-case hex digits stand for 32 bytes; lower case is refused, as the test of wrong
        // forms shows.
        Assert.Matches("^x'[0-9A-F]{64}'$", settings.CipherKey);
        using var rsa = RSA.Create();
        rsa.FromXmlString(settings.RsaPublicKey);
        Assert.Equal(1024, rsa.KeySize);
        // The bytes 1, 0, 1 are the exponent 65537, highest byte first.
        Assert.Equal([1, 0, 1], rsa.ExportParameters(false).Exponent);
        // P is one of the private primes in .NET's XML form of an RSA key, so its tag would mean
        // that the private key had leaked into the settings.
        Assert.DoesNotContain("<P>", settings.RsaPublicKey);
        // The printed form names the endpoint alone, so writing the settings to a log shows none
        // of the keys.
        Assert.Equal($"ClientSettings {{ ServerEndpoint = {settings.ServerEndpoint} }}", settings.ToString());
    }

    [Fact]
    public async Task TheEnvironmentLinesCarryEverySettingWhole()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        var settings = server.Settings;

        // The pattern allows no quote, dollar sign, backtick or backslash inside the value, since
        // a shell would treat those specially within double quotes. A line that doesn't match
        // gives an empty name, and the comparison below then fails.
        var values = settings.EnvironmentLines()
            .Select(line => System.Text.RegularExpressions.Regex.Match(line, "^export ([A-Z_]+)=\"([^\"$`\\\\]*)\"$"))
            .ToDictionary(match => match.Groups[1].Value, match => match.Groups[2].Value);

        Assert.Equal(
            new Dictionary<string, string>
            {
                ["GAME_SERVER_ENDPOINT"] = settings.ServerEndpoint,
                ["GAME_STARTUP_KEY"] = settings.StartupKey,
                ["GAME_CIPHER_KEY"] = settings.CipherKey,
                ["GAME_RSA_PUBLIC_KEY"] = settings.RsaPublicKey,
            },
            values);
    }

    [Fact]
    public async Task ConfiguredKeysWinOverTheKeptOnes()
    {
        const string startupKey = "Abcdefgh12345678";
        var cipherKey = "x'" + new string('A', 64) + "'";
        // Starts and stops once so that the directory already holds generated keys; otherwise the
        // second start would have nothing to override.
        await using (await RunningServer.StartAsync(_data.Options()))
        {
        }

        await using var server = await RunningServer.StartAsync(
            new LocalServerOptions { DataDirectory = _data.Path, StartupKey = startupKey, CipherKey = cipherKey });

        Assert.Equal(startupKey, server.Settings.StartupKey);
        Assert.Equal(cipherKey, server.Settings.CipherKey);
        // Shows that the configured key is also the one requests are read with, not just the one
        // reported.
        Assert.Equal(200, (await server.Client.PostAsync("/refund/getSout", "{}", Encoding.UTF8.GetBytes(startupKey))).Status);
    }

    /// <summary>
    /// Too short; 16 characters with one that is no letter or digit; too few hex digits; lower-case
    /// hex digits. Each row sets one key and leaves the other null.
    /// </summary>
    [Theory]
    [InlineData("short", null)]
    [InlineData("Abcdefgh1234567!", null)]
    [InlineData(null, "x'abcdef'")]
    [InlineData(null, "x'aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa'")]
    public async Task KeysOfTheWrongFormStopTheStartWithoutNamingThem(string? startupKey, string? cipherKey)
    {
        await using var server = new LocalGameServer(
            new LocalServerOptions { DataDirectory = _data.Path, StartupKey = startupKey, CipherKey = cipherKey });

        var error = await Assert.ThrowsAsync<InvalidDataException>(() => server.StartAsync());

        // The message may say that a key is wrong but must not repeat its value, which could end
        // up in a log.
        Assert.DoesNotContain((startupKey ?? cipherKey)!, error.Message);
    }

    [SkippableFact]
    public async Task SecretsAreReadableByTheOwnerOnly()
    {
        if (OperatingSystem.IsWindows())
            throw new SkipException("Unix file modes only");
        await using var server = await RunningServer.StartAsync(_data.Options());
        // Makes the server store an account before the modes of its files are read.
        await server.CreateAccountAsync();

        const UnixFileMode ownerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // The directory needs the execute bit as well, without which its owner could not open the
        // files inside.
        Assert.Equal(ownerReadWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(_data.Path));
        Assert.Equal(ownerReadWrite, File.GetUnixFileMode(Path.Combine(_data.Path, "rsa-private-key.pem")));
        Assert.Equal(ownerReadWrite, File.GetUnixFileMode(Path.Combine(_data.Path, LocalGameServer.DatabaseFileName)));
    }

    [Fact]
    public async Task OtherPathsAndMethodsAreRefused()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // Cuts the prefix off the endpoint, leaving scheme, host and port.
        var origin = server.Server.ServerEndpoint[..^"/ep6045".Length];

        Assert.Equal(404, (await server.Client.PostAsync("/no/such", "null", server.StartupKey)).Status);
        // A known route without the prefix is not found, while a known route with the wrong method
        // gives 405.
        Assert.Equal(404, (int)(await http.PostAsync(origin + "/login/startup", new ByteArrayContent([]))).StatusCode);
        Assert.Equal(405, (int)(await http.GetAsync(server.Server.ServerEndpoint + "/noop/noop")).StatusCode);
    }

    [Fact]
    public async Task ReceivedRequestsAreKeptInOrder()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());

        var account = await server.CreateAccountAsync();
        await server.LogInAsync(account, 1);

        Assert.Equal(["/login/startup", "/login/login"], server.Server.ReceivedRequests.Select(r => r.Path));
        // The start-up call has no user yet, so its path carries no user id; the login's path ends
        // with it.
        Assert.DoesNotContain("&u=", server.Server.ReceivedRequests[0].RequestPath);
        Assert.EndsWith($"&u={account.UserId}", server.Server.ReceivedRequests[1].RequestPath);
        Assert.Contains("\"auth_count\":1", server.Server.ReceivedRequests[1].Body);
    }

    [Fact]
    public async Task StartingTwiceOrAfterDisposeIsRefused()
    {
        // Disposed by hand, as disposal is part of what is tested: a second dispose must pass
        // quietly, and a start after it must fail differently from a second start.
        var server = new LocalGameServer(_data.Options());
        await server.StartAsync();
        await Assert.ThrowsAsync<InvalidOperationException>(() => server.StartAsync());
        await server.DisposeAsync();
        await server.DisposeAsync();
        await Assert.ThrowsAsync<ObjectDisposedException>(() => server.StartAsync());
    }
}
