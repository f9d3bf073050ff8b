using System.Collections;
using ContentBuilder.Master;
using ContentBuilder.Packs;
using Engine.Desktop;
using Game.Tests.Net;
using Game.Tests.State;
using Game.Tests.Title.Accounts;
using LocalServer;
using SampleFacts;
using Tests.Shared;
using Tolvane.Loader;
using Wendrel;
using HomeEntryPoint = Tolvane.View.Home.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>
/// A window road against the local server with the showcase player over freshly built demo content: the home and the
/// scenes given are registered, the dictionaries of the tags given are open, and the road plays until it quits.
/// </summary>
internal static class ShowcaseWindowRoad
{
    public const int Width = 1136;
    public const int Height = 640;

    /// <summary>Plays the road made for the server; asserts no engine callback threw and returns the player.</summary>
    public static WindowPlayer Run(string directory, string content, IEnumerable<string> dictionaryTags, Action registerScenes, Func<LocalGameServer, Func<WindowPlayer, IEnumerator>> road)
    {
        ArgumentNullException.ThrowIfNull(registerScenes);
        ArgumentNullException.ThrowIfNull(road);
        PublishedDemoPacks.CopyInto(content);
        MasterDataBuilder.Build(content, TestMasterDatabase.CipherKey, MasterContent.Sample().WithAssets(DemoPacks.Publish(content)));
        var server = ShowcaseLogin.Server(directory, content);
        try
        {
            using var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = 60 * 150, PersistentDataPath = directory });
            Waits.For(server.StartAsync(), "the local server's start");
            var aborted = Game.Tests.View.Scene.WindowStartUp.Prepare();
            HttpSubject.Reactions = new HttpReactions();
            LocalServerFixture.PointClientAt(server);
            var published = Directory.GetDirectories(Path.Combine(content, "static")).Single(folder => Path.GetFileName(folder) != "pack");
            Sqlite.Add(Sqlite.DefaultDbName, Path.Combine(published, Sqlite.DefaultDbFileName));
            foreach (var tag in new[] { DialogSample.CommonTag, GlobalMenuSample.DictionaryTag, HomeBadgeFacts.ShopTag }.Concat(dictionaryTags))
            {
                Sqlite.Add(tag, Path.Combine(published, $"dictionary_{MasterDataBuilder.LanguageCode}_{tag}.db"), TestMasterDatabase.CipherKey);
            }

            AssetMasterData.Open(Directory.GetFiles(published, MasterData.MetaDataClass.PrefixAsset + "*").Single(), TestMasterDatabase.CipherKey);
            Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
            HomeEntryPoint.RegisterScene();
            registerScenes();
            var player = WindowPlayer.Play(road(server));
            host.Run();
            Assert.False(aborted(), "An engine callback threw, which the log handler turns into the end of the application.");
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
}
