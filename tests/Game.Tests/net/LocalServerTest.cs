using LocalServer;
using Tests.Shared;
using Wendrel;

namespace Game.Tests.Net;

/// <summary>A test against a real local game server on a loopback port, in a data directory of its own.</summary>
public abstract class LocalServerTest : NetHostTest
{
    private readonly string _serverDirectory = Path.Combine(Path.GetTempPath(), "game-net-" + Guid.NewGuid().ToString("N"));

    /// <param name="serverTime">The server's clock; the system clock when null.</param>
    /// <param name="contentDirectory">
    /// A content builder output the server publishes under the master key of <see cref="Game.Tests.State.TestMasterDatabase"/>,
    /// with the test controls on; none when null.
    /// </param>
    /// <param name="withTestControls">Whether the test controls are on without content.</param>
    protected LocalServerTest(TimeProvider? serverTime = null, string? contentDirectory = null, bool withTestControls = false)
    {
        Server = new LocalGameServer(new LocalServerOptions
        {
            DataDirectory = _serverDirectory,
            TimeProvider = serverTime ?? TimeProvider.System,
            ContentDirectory = contentDirectory,
            CipherKey = contentDirectory is null ? null : Game.Tests.State.TestMasterDatabase.CipherKey,
            WithTestControls = withTestControls || contentDirectory is not null,
        });
        Waits.For(Server.StartAsync(), "the local server's start");
        var client = Server.GetClientSettings();
        ServerConfig.Use(new ServerSettings
        {
            ServerEndpoint = client.ServerEndpoint,
            StartupKey = client.StartupKey,
            CipherKey = client.CipherKey,
            RsaPublicKey = client.RsaPublicKey,
        });
    }

    internal LocalGameServer Server { get; }

    /// <summary>The requests the server received on a path, in order.</summary>
    internal List<ReceivedRequest> Received(string path) => [.. Server.ReceivedRequests.Where(r => r.Path == path)];

    public override void Dispose()
    {
        base.Dispose();
        Waits.For(Server.DisposeAsync(), "the local server's stop");
        try
        {
            Directory.Delete(_serverDirectory, recursive: true);
        }
        catch (IOException)
        {
            // Best effort: the directory is under the system's temporary folder.
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Runs the whole handshake and returns the login response.</summary>
    internal Wendrel.Structure.LoginResponse LogIn()
    {
        Wendrel.Structure.LoginResponse? response = null;
        DMHttpApi.Login(r => response = r);
        WaitFor(() => response is not null || Reactions.Terminals > 0, "the login");
        Assert.Equal(0, Reactions.Terminals);
        return response!;
    }
}
