/*
 * Checks when LocalServerLaunch starts the bundled server and what it does to the settings file,
 * then boots the program and logs in against that server. A test works in its own temporary data
 * folder: Start fills the content folder with demo packs and launches, Save writes a settings file
 * beforehand, and StartedServer stops the server at the end of the test. The boot and login tests
 * load the settings into ServerConfig only after Start, because the launch is what writes the
 * server's endpoint there.
 */
using Desktop;
using Game.Tests.Net;
using Tolvane.DM;
using Wendrel;

namespace Game.Tests.Desktop;

public sealed class LocalServerLaunchTests : NetHostTest
{
    private const string RemoteEndpoint = "https://game.example.com/ep6045";

    /// <summary>
    /// Answers null for any variable, so variables set on the machine running the tests cannot
    /// change a result.
    /// </summary>
    private static readonly Func<string, string?> NoEnvironment = _ => null;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no settings or downloads carry
    /// over between tests.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("launch-test-").FullName;

    public override void Dispose()
    {
        // The base is torn down before the folder is deleted; servers held by a using in a test
        // have been stopped by then.
        base.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void WithoutSettingsTheBundledServerStartsAndItsSettingsAreWritten()
    {
        using var server = new StartedServer(Start());

        Assert.NotNull(server.Server);
        var settings = ServerSettings.Load(_data, NoEnvironment);
        Assert.Equal(server.Server.ServerEndpoint, settings.ServerEndpoint);
        Assert.Equal(server.Server.GetClientSettings().StartupKey, settings.StartupKey);
    }

    [Fact]
    public void ALaterStartRewritesTheLoopbackAddressAndKeepsThePlayersOtherValues()
    {
        // Started and stopped at once, only to leave behind the settings file that the second
        // start will find.
        new StartedServer(Start()).Dispose();
        var first = ServerSettings.Load(_data, NoEnvironment);
        // Stands for a player's edit: the endpoint and keys stay as the first start wrote them,
        // and only the build id changes.
        Save(first.ServerEndpoint, buildId: "desktop 7");

        using var server = new StartedServer(Start());

        var second = ServerSettings.Load(_data, NoEnvironment);
        Assert.Equal(server.Server!.ServerEndpoint, second.ServerEndpoint);
        Assert.Equal((first.StartupKey, "desktop 7"), (second.StartupKey, second.BuildId));
    }

    [Fact]
    public void SettingsNamingAnotherServerAreUsedAsTheyStand()
    {
        Save(RemoteEndpoint, buildId: ServerSettings.DefaultBuildId);
        var before = File.ReadAllText(SettingsPath);

        // Calls the launch directly because the Start helper would copy the demo packs into the
        // server's folder, and the last assertion requires that folder not to exist.
        Assert.Null(LocalServerLaunch.Start(_data, NoEnvironment));
        Assert.Equal(before, File.ReadAllText(SettingsPath));
        Assert.False(Directory.Exists(Path.Combine(_data, LocalServerLaunch.DirectoryName)));
    }

    [Fact]
    public void ServerValuesFromTheEnvironmentLeaveTheBundledServerOff()
    {
        // Only the endpoint variable is set, which is enough to keep the server off and the
        // settings file unwritten.
        Assert.Null(Start(name => name == "GAME_SERVER_ENDPOINT" ? RemoteEndpoint : null));
        Assert.False(File.Exists(SettingsPath));
    }

    [Fact]
    public void AnUnreadableSettingsFileIsReportedAndKept()
    {
        File.WriteAllText(SettingsPath, "{ not json");

        Assert.Throws<InvalidDataException>(() => Start());
        // The broken text must survive the failed start, so that a player's damaged file is not
        // replaced with new settings.
        Assert.Equal("{ not json", File.ReadAllText(SettingsPath));
    }

    [Fact]
    public void TheProgramBootsThroughTheStartUpAndTheServiceCheckIntoTheTitleAndBackToTheTitleRestartsIt()
    {
        using var server = new StartedServer(Start());
        ServerConfig.Use(ServerSettings.Load(_data, NoEnvironment));
        Tolvane.View.Title.TitleSceneCatalogue.RegisterBareScenes();

        Tolvane.View.Intro.Intro.LoadIntroScene(null);
        // Also ends on a terminal reaction, so a failed check shows up soon in the assertions
        // instead of running into the time limit.
        WaitFor(() => Tolvane.View.Intro.Intro.Initialized || Reactions.Terminals > 0, "the service check");
        // The scene's name can already be Title while the transition is still running, so both are
        // awaited.
        Host.RunUntil(() => Engine.Scenes.SceneManager.ActiveScene.Name == "Title" && !Sulvex.SceneTransition.SceneTransitionManager.Instance.IsTransition, 120, "the title at rest");

        Assert.Equal(0, Reactions.Terminals);
        Assert.Single(server.Server!.ReceivedRequests, request => request.Path == "/refund/getSout");

        // A way back to the title drops the login and asks the server again.
        LogInAsTheTitleDoes();
        // The way back leads through Intro again, so the service check is requested a second time:
        // one request before, two after, and no login state left.
        Tolvane.View.Transition.BackToTitle(true);
        Host.RunUntil(() => Engine.Scenes.SceneManager.ActiveScene.Name == "Intro", 10, "the start-up");
        WaitFor(() => Sulvex.SceneTransition.SceneTransitionManager.Instance.IsTransition || Reactions.Terminals > 0, "the second service check's answer");
        Host.RunUntil(() => Engine.Scenes.SceneManager.ActiveScene.Name == "Title" && !Sulvex.SceneTransition.SceneTransitionManager.Instance.IsTransition, 120, "the title again");
        Assert.Null(Wendrel.State.Inst);
        Assert.Equal(2, server.Server.ReceivedRequests.Count(request => request.Path == "/refund/getSout"));
        Assert.Equal(0, Reactions.Terminals);
    }

    [Fact]
    public void TheLoginDownloadsAndOpensTheDemoMasterDataAndALaterLoginOfTheSameVersionDownloadsNothing()
    {
        using var server = new StartedServer(Start());
        ServerConfig.Use(ServerSettings.Load(_data, NoEnvironment));
        MasterData.Downloader = new LoaderMasterDataDownloader();
        var content = Path.Combine(_data, LocalServerLaunch.DirectoryName, DemoContent.DirectoryName);
        // The expected version is worked out from the sample content and the packs in the server's
        // own content folder, so it has to use the same folder as the launch.
        var version = ContentBuilder.Master.MasterDataBuilder.VersionOf(ContentBuilder.Master.MasterContent.Sample().WithAssets(ContentBuilder.Packs.DemoPacks.Publish(content)));

        LogInAsTheTitleDoes();

        Assert.Equal(version, MasterData.MasterVersion);
        Assert.Equal(10, Tolvane.DM.Dbapi.MConstant.MaxDeckNum);
        Assert.Contains($"/static/{version}/masterdata_a_ja", StaticRequests(server.Server!));
        Assert.Contains($"/static/{version}/masterdata.db", StaticRequests(server.Server!));
        Assert.Single(Directory.EnumerateFiles(Tolvane.Loader.PathResolver.BasePath, "masterdata.db_*"));

        // As after a restart: nothing open, the files of the last session on disk.
        var downloaded = StaticRequests(server.Server!).Count;
        DMHttpApi.Logout();
        Sqlite.CloseAll();
        MasterData.Reset();
        Tolvane.DM.Dbapi.Cache.Clear();

        LogInAsTheTitleDoes();

        Assert.Equal(downloaded, StaticRequests(server.Server!).Count);
        Assert.Equal(version, MasterData.MasterVersion);
        Assert.Equal(10, Tolvane.DM.Dbapi.MConstant.MaxDeckNum);
    }

    /// <summary>
    /// Logs in and waits for the callback or a terminal reaction, whichever comes first, then fails
    /// on the latter. ServerConfig must already point at the running server.
    /// </summary>
    private void LogInAsTheTitleDoes()
    {
        var done = false;
        Auth.Login(() => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the login");
        Assert.Equal(0, Reactions.Terminals);
    }

    /// <summary>
    /// Repeated paths are kept, so a second download of the same file raises the count.
    /// </summary>
    private static List<string> StaticRequests(LocalServer.LocalGameServer server) =>
        [.. server.ReceivedRequests.Select(request => request.Path).Where(path => path.StartsWith("/static/", StringComparison.Ordinal))];

    /// <summary>Starts the bundled server, with the demo packs of an earlier start in its content folder at the first start.</summary>
    private LocalServer.LocalGameServer? Start(Func<string, string?>? environment = null)
    {
        var content = Path.Combine(_data, LocalServerLaunch.DirectoryName, DemoContent.DirectoryName);
        if (!Directory.Exists(content))
        {
            PublishedDemoPacks.CopyInto(content);
        }

        return LocalServerLaunch.Start(_data, environment ?? NoEnvironment);
    }

    private string SettingsPath => Path.Combine(_data, ServerSettings.FileName);

    private void Save(string endpoint, string buildId)
    {
        // With a settings file present its keys are carried over; without one, current is null and
        // the fallback values below are used. Endpoint and build id come from the caller in both
        // cases.
        var current = File.Exists(SettingsPath) ? ServerSettings.Load(_data, NoEnvironment) : null;
        new ServerSettings
        {
            ServerEndpoint = endpoint,
            StartupKey = current?.StartupKey ?? "ABCDEFGHIJ123456",
            CipherKey = current?.CipherKey ?? "x'" + new string('A', 64) + "'",
            RsaPublicKey = current?.RsaPublicKey ?? DeadServer.Settings.RsaPublicKey,
            BuildId = buildId,
        }.Save(_data);
    }

    /// <summary>
    /// Ties the server to a using, so it is stopped even when an assertion throws. Server stays
    /// null when the launch started none.
    /// </summary>
    private sealed class StartedServer(LocalServer.LocalGameServer? server) : IDisposable
    {
        public LocalServer.LocalGameServer? Server { get; } = server;

        public void Dispose() => LocalServerLaunch.Stop(Server);
    }
}
