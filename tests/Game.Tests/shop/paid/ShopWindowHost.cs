using System.Collections;
using ContentBuilder.Master;
using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Game.Tests.Desktop;
using Game.Tests.Net;
using Game.Tests.Title;
using Game.Tests.Title.Accounts;
using LocalServer;
using SampleFacts;
using Tests.Shared;
using Tolvane;
using Wendrel;

namespace Game.Tests.Shop.Paid;

/// <summary>
/// The real window at 1136 x 640 for a shop road against the local server, with the showcase login's server, the
/// sample master, the shop's texts and pictures, and the home and the hub registered; clicks go through the X server's
/// test extension.
/// </summary>
internal static class ShopWindowHost
{
    /// <summary>
    /// Plays the road made for the server in a fresh temporary folder, deleted afterwards, and answers the road once it
    /// has ended within its frames without a failure.
    /// </summary>
    public static TRoad Play<TRoad>(string folderPrefix, int frameBudget, Func<LocalGameServer, TRoad> road)
        where TRoad : ShopWindowRoad
    {
        var directory = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        try
        {
            return WindowRoad.Play(made => Run(directory, frameBudget, made), road);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    /// <summary>Plays the road made for the server until it ends or its frame budget runs out; asserts no engine callback threw and no crash report was written, and answers the player.</summary>
    public static WindowPlayer Run(string directory, int frameBudget, Func<LocalGameServer, Func<WindowPlayer, IEnumerator>> road)
    {
        WindowPlayer player;
        using var sample = new SampleMasterContent();
        var server = ShowcaseLogin.Server(directory, sample.Folder);
        try
        {
            using var pointer = new XTestPointer();
            using var host = new DesktopHost(new DesktopHostOptions { Width = 1136, Height = 640, VirtualClock = true, PersistentDataPath = directory });
            Waits.For(server.StartAsync(), "the local server's start");
            RenderSettings.ClearColor = Color.Black;
            var aborted = Game.Tests.View.Scene.WindowStartUp.Prepare();
            var start = RoadStart.Begin();
            LocalServerFixture.PointClientAt(server);
            HttpReactions.Install();
            BillingCautionDialogs.Install();
            sample.OpenMaster();
            // The item and card pictures, the backgrounds the settings menu shows and the sounds the roads play.
            Game.Tests.Live.Play.InstalledPictures.Install(
                Game.Tests.Live.Play.InstalledPictures.Drawn(ContentBuilder.Packs.DemoAssets.WriteItemPictures, ContentBuilder.Packs.DemoAssets.WriteSystemBackgrounds, ContentBuilder.Packs.DemoAssets.WriteCardPictures),
                null,
                Sheets());
            // The system texts name the help entries; the settings and help texts label the settings menu and its pages; the live texts name the tap sounds.
            foreach (var tag in new[] { DialogSample.CommonTag, GlobalMenuSample.DictionaryTag, HomeBadgeFacts.ShopTag, "memorial_bangle_shop", "item", "history", SubscriptionFacts.DictionaryTag, SystemSample.DictionaryTag, "settings", "help", LiveSample.DictionaryTag })
            {
                sample.OpenDictionary(tag);
            }

            Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
            Tolvane.View.EntryPointBase.RegisterScene<Tolvane.View.Home.EntryPoint>(SceneInfo.Home);
            Tolvane.View.ShopSelect.EntryPoint.RegisterScene();
            player = WindowPlayer.Play(RoadStart.OnTitle(road(server), static () => new SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>()), point => FirstLaunchTaps.QuickClick(pointer, point), frameBudget);
            host.Run();
            Assert.False(aborted(), "An engine callback threw, which the log handler turns into the end of the application.");
            start.AssertNoCrashReport();
            Sqlite.CloseAll();
        }
        finally
        {
            // After the window's loop: its HTTP client no longer holds the server's connections open.
            Waits.For(server.DisposeAsync(), "the local server's stop");
        }

        return player;
    }

    /// <summary>The menus' music and sounds, the tap sounds and the timing calibration's metronome.</summary>
    private static IReadOnlyList<ContentBuilder.Sound.SoundSheet> Sheets()
    {
        var names = new[] { LiveSample.HomeBgm, LiveSample.MenuBgm, LiveSample.SpecialBgm, LiveSample.DefaultSe, LiveSample.CancelSe, LiveSample.TimingMetronome }
            .Concat(LiveSample.TapSe).ToHashSet(StringComparer.Ordinal);
        return [.. ContentBuilder.Sound.SampleSounds.Sheets([]).Where(sheet => names.Contains(sheet.Name))];
    }
}
