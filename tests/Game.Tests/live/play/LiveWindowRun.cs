using System.Text.Json.Nodes;
using ContentBuilder.Master;
using ContentBuilder.Packs;
using Engine;
using Engine.Desktop;
using LocalServer;
using LocalServer.Testing;
using Tests.Shared;
using Wendrel;

namespace Game.Tests.Live.Play;

/// <summary>A live window run against a local server that publishes the sample master: the player is seeded, the client is set up and logged-out, and a script drives the loop until it quits.</summary>
/// <remarks>The cards' idol pictures and the tutorial guide's pictures are installed as a download leaves them, so the stage monitor shows the deck.</remarks>
internal static class LiveWindowRun
{
    public const int Width = 1136;
    public const int Height = 640;

    /// <summary>Runs the window with the script made by <paramref name="addScript"/> (kept across scene loads) until the application quits, at the latest after 20 s of frames once the real-time deadline has passed.</summary>
    public static void Run(string directory, Dictionary<string, JsonNode?> status, Func<SceneObject, Component> addScript)
    {
        using var sample = new Game.Tests.Net.SampleMasterContent();
        var server = new LocalGameServer(new LocalServerOptions
        {
            DataDirectory = Path.Combine(directory, "server"),
            ContentDirectory = sample.Folder,
            CipherKey = Game.Tests.State.TestMasterDatabase.CipherKey,
            WithTestControls = true,
        });
        Waits.For(server.StartAsync(), "the local server's start");
        try
        {
            var settings = server.GetClientSettings();
            var seeded = server.Controls.SeedPlayer(new PlayerSeed { Status = status });
            using var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, VirtualClock = true, PersistentDataPath = directory });
            var aborted = Game.Tests.View.Scene.WindowStartUp.Prepare();
            Game.Tests.Desktop.WindowRunBound.Add(60 * 20);
            Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
            Tolvane.View.SceneBridge.Install();
            HttpReactions.Install();
            ServerConfig.Use(new ServerSettings { ServerEndpoint = settings.ServerEndpoint, StartupKey = settings.StartupKey, CipherKey = settings.CipherKey, RsaPublicKey = settings.RsaPublicKey });
            var published = sample.PublishedFolder;
            Sqlite.Add(Sqlite.DefaultDbName, Path.Combine(published, Sqlite.DefaultDbFileName));
            Sqlite.Add("live", Path.Combine(published, $"dictionary_{MasterDataBuilder.LanguageCode}_live.db"), Game.Tests.State.TestMasterDatabase.CipherKey);
            InstalledPictures.Install(DemoAssets.WriteIdolPictures, DemoAssets.WriteTutorialGuidePictures);
            UserKey.SetIDPW(seeded.UserId, seeded.Password);
            var script = new SceneObject("Script");
            addScript(script);
            script.KeepAcrossSceneLoads();
            host.Run();
            Assert.False(aborted(), "An engine callback threw, which the start-up's log handler turns into the end of the application.");
        }
        finally
        {
            Waits.For(server.DisposeAsync(), "the local server's stop");
        }
    }
}
