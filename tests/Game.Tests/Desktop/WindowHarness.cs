using System.Collections;
using ContentBuilder.Master;
using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Game.Tests.Foundation;
using Game.Tests.Live.Play;
using Game.Tests.Net;
using Game.Tests.State;
using Game.Tests.Title;
using Game.Tests.Title.Accounts;
using LocalServer;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane.Loader;
using Wendrel;
using HomeEntryPoint = Tolvane.View.Home.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>
/// The real window for a test's script against the local server, started as <see cref="WindowHarnessOptions.Start"/>
/// says: the server, the client's content and the script are set up in the host's loop, the script plays until it
/// quits, and an engine callback that threw or a crash report written fails the run.
/// </summary>
internal static class WindowHarness
{
    /// <summary>What a road in the program's own start-up is given: whether the crash hand-off has been called so far, and the X test pointer its clicks go through.</summary>
    public sealed record ProgramRoad(Func<bool> Aborted, XTestPointer Pointer);

    public const int Width = 1136;
    public const int Height = 640;

    /// <summary>
    /// Plays the road made for the server in a fresh temporary folder (named after <paramref name="folderPrefix"/>),
    /// deleted afterwards, and answers the road once it has ended within its frames without a failure.
    /// </summary>
    public static TRoad Play<TRoad>(string folderPrefix, WindowHarnessOptions options, Func<LocalGameServer, TRoad> road)
        where TRoad : class, IWindowRoad
    {
        var directory = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        try
        {
            return WindowRoad.Play(made => Run(directory, options, made), road);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    /// <summary>Plays the road made for the server, its waits on real work bounded by real time and the rest by the frame limit, and answers the player.</summary>
    public static WindowPlayer Run(string directory, WindowHarnessOptions options, Func<LocalGameServer, Func<WindowPlayer, IEnumerator>> road)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(road);

        // Before the pointer, which opens the display itself and would fail where the run should skip.
        Display.Require();
        WindowPlayer? player = null;
        using var pointer = options.QuickClicks ? new XTestPointer() : null;
        Open(directory, options, server =>
        {
            var script = road(server);
            if (!options.TrackCrashReports)
            {
                options.Prepare();
            }

            player = WindowPlayer.Play(
                options.TrackCrashReports ? RoadStart.OnTitle(script, options.Prepare) : script,
                pointer is null ? null : point => FirstLaunchTaps.QuickClick(pointer, point),
                options.FrameLimit);
        });
        return player!;
    }

    /// <summary>
    /// Runs the window with the script <paramref name="addScript"/> adds to an object kept across scene loads until the
    /// application quits, at the latest once the frame limit is spent and the real-time deadline has passed too.
    /// </summary>
    public static void RunScript(string directory, WindowHarnessOptions options, Func<SceneObject, Component> addScript)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(addScript);
        Open(directory, options, _ =>
        {
            WindowRunBound.Add(options.FrameLimit);
            options.Prepare();
            var holder = new SceneObject("Script");
            addScript(holder);
            holder.KeepAcrossSceneLoads();
        });
    }

    /// <summary>
    /// Plays the road in the program's own start-up on the data folder <paramref name="directory"/>: the program's
    /// session (its bundled server, built-in and demo content, first scene) on the real clock, the mixer's output handed
    /// to <see cref="WindowHarnessOptions.OutputTap"/>, clicks sent through the X server's test extension as quick taps.
    /// The road is given that pointer and whether the crash hand-off has been called so far; the run fails when it was,
    /// or when the program wrote a crash report (with <see cref="WindowHarnessOptions.TrackCrashReports"/>).
    /// </summary>
    /// <remarks>
    /// The real clock and the program's own server, as what these roads check is the program's: its service check, its
    /// downloads and the sound the mixer hands the device over seconds. <see cref="WindowHarnessOptions.Prepare"/> runs
    /// in the loop before the program starts; the start, the server and the pictures options do not apply.
    /// </remarks>
    public static WindowPlayer RunProgram(string directory, WindowHarnessOptions options, Func<ProgramRoad, Func<WindowPlayer, IEnumerator>> road)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(road);
        Display.Require();
        Func<bool> aborted = () => false;
        string crashFolder;
        WindowPlayer player;
        using (var pointer = new XTestPointer())
        using (var host = new DesktopHost(new DesktopHostOptions { ApplicationName = global::Desktop.Program.ApplicationName, Width = options.Width, Height = options.Height, PersistentDataPath = directory }))
        {
            aborted = Game.Tests.View.Scene.WindowStartUp.Prepare(askTheServer: true);
            options.Prepare();
            using (global::Desktop.GameSession.Start(serviceEnded: false))
            {
                if (options.OutputTap is { } tap)
                {
                    Engine.Audio.AudioEngine.AddOutputTap(tap);
                }

                crashFolder = Mirrane.Platform.GetPersistentDirectoryPath("backtrace/database");
                player = WindowPlayer.Play(road(new ProgramRoad(() => aborted(), pointer)), point => FirstLaunchTaps.QuickClick(pointer, point), options.FrameLimit);
                host.Run();
            }
        }

        Assert.False(aborted(), "The crash hand-off was called: an engine callback threw or the game asked to end.");
        if (options.TrackCrashReports)
        {
            // Whole messages: the default report cuts a message after its first line's start.
            var crashes = CrashReports.CrashMessages(crashFolder);
            Assert.True(crashes.Count == 0, string.Join("\n---\n", crashes));
        }

        return player;
    }

    private static void Open(string directory, WindowHarnessOptions options, Action<LocalGameServer> play)
    {
        Display.Require();
        using var sample = options.Start == WindowStart.ShowcaseLogin ? null : new SampleMasterContent();
        var server = options.Start switch
        {
            // Neither the server nor the client writes into the content, so every road reads the one built for the run.
            WindowStart.ShowcaseLogin => ShowcaseLogin.Server(directory, PublishedDemoContent.Folder),
            WindowStart.ShopHost => ShowcaseLogin.Server(directory, sample!.Folder),
            _ => LiveServer(directory, sample!.Folder),
        };
        try
        {
            using var host = new DesktopHost(new DesktopHostOptions { Width = options.Width, Height = options.Height, VirtualClock = true, PersistentDataPath = directory });
            Waits.For(server.StartAsync(), "the local server's start");
            var aborted = Game.Tests.View.Scene.WindowStartUp.Prepare();
            var start = options.TrackCrashReports ? RoadStart.Begin() : null;
            switch (options.Start)
            {
                case WindowStart.ShowcaseLogin:
                    OpenShowcase(server, options);
                    break;
                case WindowStart.ShopHost:
                    OpenShop(server, options, sample!);
                    break;
                default:
                    OpenLive(server, options, sample!);
                    break;
            }

            Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
            options.SetUp(server);
            play(server);
            host.Run();
            Assert.False(aborted(), "An engine callback threw, which the start-up's log handler turns into the end of the application.");
            start?.AssertNoCrashReport();
            Downloader.AbortDownloader();
            AssetMasterData.Close();
            Sqlite.CloseAll();
        }
        finally
        {
            // After the window's loop: its HTTP client no longer holds the server's connections open.
            Waits.For(server.DisposeAsync(), "the local server's stop");
        }
    }

    /// <summary>The showcase player's client over the published demo content: its master, dictionaries and asset catalogue, and the home.</summary>
    private static void OpenShowcase(LocalGameServer server, WindowHarnessOptions options)
    {
        HttpSubject.Reactions = new HttpReactions();
        LocalServerFixture.PointClientAt(server);
        var published = PublishedDemoContent.MasterFolder;
        Sqlite.Add(Sqlite.DefaultDbName, Path.Combine(published, Sqlite.DefaultDbFileName));
        OpenDictionaries(published, options.DictionaryTags);
        AssetMasterData.Open(Directory.GetFiles(published, MasterData.MetaDataClass.PrefixAsset + "*").Single(), TestMasterDatabase.CipherKey);
        HomeEntryPoint.RegisterScene();
    }

    /// <summary>A shop host's client over the sample master: the reactions and billing cautions the program installs, the dictionaries, and the pictures and sounds named.</summary>
    private static void OpenShop(LocalGameServer server, WindowHarnessOptions options, SampleMasterContent sample)
    {
        RenderSettings.ClearColor = Color.Black;
        LocalServerFixture.PointClientAt(server);
        if (options.Reactions is { } reactions)
        {
            HttpSubject.Reactions = reactions;
        }
        else
        {
            HttpReactions.Install();
            BillingCautionDialogs.Install();
        }

        sample.OpenMaster();
        if (options.Pictures is not null || options.Movies is not null || options.Sounds is not null)
        {
            InstalledPictures.Install(options.Pictures ?? (_ => { }), options.Movies, options.Sounds);
        }

        OpenDictionaries(sample.PublishedFolder, options.DictionaryTags);
    }

    /// <summary>A live run's client: the seeded player keyed in, the master and the live's texts, and the cards' idol and the tutorial guide's pictures as a download leaves them.</summary>
    private static void OpenLive(LocalGameServer server, WindowHarnessOptions options, SampleMasterContent sample)
    {
        var seeded = server.Controls.SeedPlayer(new PlayerSeed { Status = options.Status });
        Tolvane.View.SceneBridge.Install();
        HttpReactions.Install();
        LocalServerFixture.PointClientAt(server);
        Sqlite.Add(Sqlite.DefaultDbName, Path.Combine(sample.PublishedFolder, Sqlite.DefaultDbFileName));
        OpenDictionaries(sample.PublishedFolder, options.DictionaryTags);
        InstalledPictures.Install(ContentBuilder.Packs.DemoAssets.WriteIdolPictures, ContentBuilder.Packs.DemoAssets.WriteTutorialGuidePictures);
        UserKey.SetIDPW(seeded.UserId, seeded.Password);
    }

    /// <summary>A server publishing the sample master at real time, its state fresh under <paramref name="directory"/>.</summary>
    private static LocalGameServer LiveServer(string directory, string contentDirectory) => new(new LocalServerOptions
    {
        DataDirectory = Path.Combine(directory, "server"),
        ContentDirectory = contentDirectory,
        CipherKey = TestMasterDatabase.CipherKey,
        WithTestControls = true,
    });

    private static void OpenDictionaries(string published, IReadOnlyList<string>? tags)
    {
        var prefix = $"dictionary_{MasterDataBuilder.LanguageCode}_";
        var files = tags is null
            ? Directory.GetFiles(published, prefix + "*.db")
            : tags.Select(tag => Path.Combine(published, $"{prefix}{tag}.db"));
        foreach (var file in files)
        {
            Sqlite.Add(Path.GetFileNameWithoutExtension(file)[prefix.Length..], file, TestMasterDatabase.CipherKey);
        }
    }
}
