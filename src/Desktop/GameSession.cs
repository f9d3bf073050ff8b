using Engine;
using Engine.Bundles;
using Engine.Rendering;
using LocalServer;
using Mirrane;

namespace Desktop;

/// <summary>The game set up in the running loop as the program starts it: the built-in content, the bundled server, the game's services and its first scene.</summary>
/// <remarks>Made once the host's window is open; disposed of after the host's run, it stops the server and unloads the built-in content.</remarks>
internal sealed class GameSession : IDisposable
{
    private readonly AssetBundle _builtIn;
    private readonly LocalGameServer? _server;

    private GameSession(AssetBundle builtIn, LocalGameServer? server)
    {
        _builtIn = builtIn;
        _server = server;
    }

    /// <param name="serviceEnded">Whether the bundled server answers that the service has ended.</param>
    /// <param name="openUrl">The URL the game is opened with, handed to its receivers once they exist; none for a plain start.</param>
    /// <param name="progress">Shows the demo content's build and may stop it; a plain wait when null.</param>
    /// <exception cref="InvalidDataException">The server settings file is unreadable.</exception>
    /// <exception cref="OperationCanceledException">The progress stopped the build, as the program is closing; nothing is left running.</exception>
    public static GameSession Start(bool serviceEnded, string? openUrl = null, StartupProgress? progress = null)
    {
        // The server and its content come first: the progress screen shows their build over the game's background.
        RenderSettings.ClearColor = Program.BackgroundColor;
        var server = LocalServerLaunch.Start(Application.PersistentDataPath, serviceEnded: serviceEnded, progress: progress);
        AssetBundle builtIn;
        try
        {
            builtIn = BuiltInContent.Install(Application.PersistentDataPath);
        }
        catch
        {
            LocalServerLaunch.Stop(server);
            throw;
        }

        Engine.Audio.AudioEngine.BuiltInSheetFolder = Path.Combine(Application.PersistentDataPath, BuiltInContent.SoundFolderName);

        // The built-in templates' rich-text labels name no font of their own.
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        var session = new GameSession(builtIn, server);
        try
        {
            OpenFirstScene(openUrl);
            return session;
        }
        catch
        {
            session.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        LocalServerLaunch.Stop(_server);
        _builtIn.Unload(unloadAllLoadedObjects: false);
    }

    /// <summary>Installs the game's services and loads the start-up, or the settings problem's screen when the server settings are wrong.</summary>
    private static void OpenFirstScene(string? openUrl)
    {
        MainThreadDispatcher.Initialize();
        if (openUrl is not null)
        {
            Mirrane.DesktopPlugins.PlatformMessageBridgePlugin.Deliver(openUrl);
        }

        Tolvane.View.SceneBridge.Install();
        Tolvane.View.Common.ViewSortingLayers.Install();
        Wendrel.HttpReactions.Install();
        Wendrel.BillingCautionDialogs.Install();
        Tolvane.Scheduler.Instance.EnsureCreation();
        Wendrel.MasterData.Downloader = new Wendrel.LoaderMasterDataDownloader();
        if (Wendrel.ServerConfig.Check() is { } problem)
        {
            Console.Error.WriteLine(problem);
            SettingsProblemScene.Build(problem);
            return;
        }

        Tolvane.Features.FeatureCatalogue.Provide();
        Tolvane.Features.FeatureCatalogue.RegisterScenes();
        Tolvane.View.Intro.Intro.LoadIntroScene(null);
    }
}
