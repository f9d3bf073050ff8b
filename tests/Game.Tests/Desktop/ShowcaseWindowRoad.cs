using System.Collections;
using ContentBuilder.Master;
using Engine.Desktop;
using Game.Tests.Net;
using Game.Tests.State;
using Game.Tests.Title;
using Game.Tests.Title.Accounts;
using LocalServer;
using Tests.Shared;
using Tolvane.Loader;
using Wendrel;
using HomeEntryPoint = Tolvane.View.Home.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>
/// A window road against the local server with the showcase player over the run's demo content: the home and the
/// scenes given are registered, the dictionaries of the tags given are open, and the road plays until it quits.
/// </summary>
internal static class ShowcaseWindowRoad
{
    public const int Width = 1136;
    public const int Height = 640;

    /// <summary>
    /// Plays the road made for the server in a fresh temporary folder (named after <paramref name="folderPrefix"/>),
    /// deleted afterwards, and answers the road once it has ended within its frames without a failure.
    /// </summary>
    public static TRoad Play<TRoad>(string folderPrefix, ShowcaseWindowOptions options, Func<LocalGameServer, TRoad> road)
        where TRoad : class, IWindowRoad
    {
        var directory = Directory.CreateTempSubdirectory(folderPrefix + "window-").FullName;
        try
        {
            return WindowRoad.Play(made => Run(directory, options, made), road);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    /// <summary>Plays the road made for the server; asserts no engine callback threw and no crash report was written, and returns the player.</summary>
    public static WindowPlayer Run(string directory, ShowcaseWindowOptions options, Func<LocalGameServer, Func<WindowPlayer, IEnumerator>> road)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(road);
        // Neither the server nor the client writes into the content, so every road reads the one built for the run.
        var server = ShowcaseLogin.Server(directory, PublishedDemoContent.Folder);
        try
        {
            using var pointer = options.QuickClicks ? new XTestPointer() : null;
            // The player bounds the road: its waits on real work by real time, the rest by the frames.
            using var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = options.Height, VirtualClock = true, PersistentDataPath = directory });
            Waits.For(server.StartAsync(), "the local server's start");
            var aborted = Game.Tests.View.Scene.WindowStartUp.Prepare();
            var start = RoadStart.Begin();
            HttpSubject.Reactions = new HttpReactions();
            LocalServerFixture.PointClientAt(server);
            var published = PublishedDemoContent.MasterFolder;
            Sqlite.Add(Sqlite.DefaultDbName, Path.Combine(published, Sqlite.DefaultDbFileName));
            OpenDictionaries(published, options.DictionaryTags);
            AssetMasterData.Open(Directory.GetFiles(published, MasterData.MetaDataClass.PrefixAsset + "*").Single(), TestMasterDatabase.CipherKey);
            Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
            HomeEntryPoint.RegisterScene();
            var player = WindowPlayer.Play(RoadStart.OnTitle(road(server), options.Prepare), pointer is null ? null : point => FirstLaunchTaps.QuickClick(pointer, point), options.FrameLimit);
            host.Run();
            Assert.False(aborted(), "An engine callback threw, which the log handler turns into the end of the application.");
            start.AssertNoCrashReport();
            Downloader.AbortDownloader();
            AssetMasterData.Close();
            Sqlite.CloseAll();
            return player;
        }
        finally
        {
            Waits.For(server.DisposeAsync(), "the local server's stop");
        }
    }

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
