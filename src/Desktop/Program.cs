using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Mirrane;

namespace Desktop;

public static class Program
{
    /// <summary>The window's title and the folder of the game's data under the user's data directory.</summary>
    public const string ApplicationName = "Tolvane";

    /// <summary>The colour of the empty screen, so a capture shows the window really drew.</summary>
    public static readonly Color BackgroundColor = new(0.08f, 0.10f, 0.16f);

    public static int Main(string[] args)
    {
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (FormatException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return 2;
        }

        try
        {
            using var host = new DesktopHost(new DesktopHostOptions
            {
                ApplicationName = ApplicationName,
                Width = options.Width,
                Height = options.Height,
                FrameLimit = options.FrameLimit,
                ScreenshotPath = options.ScreenshotPath,
                PersistentDataPath = options.DataPath,
            });
            RenderSettings.ClearColor = BackgroundColor;
            var builtIn = BuiltInContent.Install(Application.PersistentDataPath);
            Engine.Audio.AudioEngine.BuiltInSheetFolder = Path.Combine(Application.PersistentDataPath, BuiltInContent.SoundFolderName);

            // The built-in templates' rich-text labels name no font of their own.
            Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
            var server = LocalServerLaunch.Start(Application.PersistentDataPath, serviceEnded: options.ServiceEnded);
            try
            {
                MainThreadDispatcher.Initialize();
                if (options.OpenUrl is { } url)
                {
                    Mirrane.DesktopPlugins.PlatformMessageBridgePlugin.Deliver(url);
                }

                Tolvane.View.SceneBridge.Install();
                Wendrel.HttpReactions.Install();
                Wendrel.BillingCautionDialogs.Install();
                Tolvane.Scheduler.Instance.EnsureCreation();
                Wendrel.MasterData.Downloader = new Wendrel.LoaderMasterDataDownloader();
                if (Wendrel.ServerConfig.Check() is { } problem)
                {
                    Console.Error.WriteLine(problem);
                    SettingsProblemScene.Build(problem);
                }
                else
                {
                    Tolvane.View.Title.EntryPoint.RegisterScene();
                    Tolvane.View.RefundTitle.EntryPoint.RegisterScene();
                    Tolvane.View.EntryPointBase.RegisterScene<Tolvane.View.Story.EntryPoint>(Tolvane.SceneInfo.Story);
                    Tolvane.View.EntryPointBase.RegisterScene<Tolvane.View.Home.EntryPoint>(Tolvane.SceneInfo.Home);
                    Tolvane.View.EntryPointBase.RegisterScene<Tolvane.View.LivePerformance.EntryPoint>(Tolvane.SceneInfo.LivePerformance);
                    Tolvane.View.Title.TitleSceneCatalogue.RegisterBareScenes();
                    Tolvane.View.Intro.Intro.LoadIntroScene(null);
                }

                host.Run();
            }
            finally
            {
                LocalServerLaunch.Stop(server);
                builtIn.Unload(unloadAllLoadedObjects: false);
            }

            return 0;
        }
        catch (Exception ex) when (ex is InvalidOperationException or IOException or InvalidDataException)
        {
            Console.Error.WriteLine(ex.Message);
            return 1;
        }
    }
}
