using LocalServer;
using Tests.Shared;
using Wendrel;

namespace Game.Tests.Net;

/// <summary>A real local game server on a loopback port, in a data directory of its own, that the client is set to reach.</summary>
internal sealed class LocalServerFixture : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), "game-net-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _written = new();

    // Written by the server's threads; locked as the synchronized writer locks itself.
    private readonly TextWriter _log;

    /// <param name="serverTime">The server's clock; the system clock when null.</param>
    /// <param name="contentDirectory">
    /// A content builder output the server publishes under the master key of <see cref="Game.Tests.State.TestMasterDatabase"/>,
    /// with the test controls on; none when null.
    /// </param>
    /// <param name="withTestControls">Whether the test controls are on without content.</param>
    public LocalServerFixture(TimeProvider? serverTime, string? contentDirectory, bool withTestControls)
    {
        _log = TextWriter.Synchronized(_written);
        FreshServerData.CopyTo(_directory);
        Server = new LocalGameServer(new LocalServerOptions
        {
            DataDirectory = _directory,
            TimeProvider = serverTime ?? TimeProvider.System,
            ContentDirectory = contentDirectory,
            CipherKey = contentDirectory is null ? null : Game.Tests.State.TestMasterDatabase.CipherKey,
            WithTestControls = withTestControls || contentDirectory is not null,
            Log = _log,
        });
        Waits.For(Server.StartAsync(), "the local server's start");
        PointClientAt(Server);
    }

    public LocalGameServer Server { get; }

    /// <summary>What the server wrote so far: the requests it refused, each with its reason.</summary>
    public string Log
    {
        get
        {
            lock (_log)
            {
                return _written.ToString();
            }
        }
    }

    /// <summary>Sets the client to reach the server, with the outside-service profile and store address given.</summary>
    public static void PointClientAt(LocalGameServer server, string gameServiceProfile = "", string googlePlayStoreUrl = "")
    {
        var client = server.GetClientSettings();
        ServerConfig.Use(new ServerSettings
        {
            ServerEndpoint = client.ServerEndpoint,
            StartupKey = client.StartupKey,
            CipherKey = client.CipherKey,
            RsaPublicKey = client.RsaPublicKey,
            GameServiceProfile = gameServiceProfile,
            GooglePlayStoreUrl = googlePlayStoreUrl,
        });
    }

    public void Dispose()
    {
        Waits.For(Server.DisposeAsync(), "the local server's stop");
        try
        {
            Directory.Delete(_directory, recursive: true);
        }
        catch (IOException)
        {
            // Best effort: the directory is under the system's temporary folder.
        }
    }
}
