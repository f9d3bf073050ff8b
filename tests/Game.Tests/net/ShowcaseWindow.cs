using Game.Tests.Desktop;
using LocalServer.Testing;
using Tolvane;
using Wendrel;

namespace Game.Tests.Net;

/// <summary>What a window test over the showcase player stands on: the sample's master and texts open, pictures installed, the player seeded and keyed in.</summary>
internal static class ShowcaseWindow
{
    /// <summary>The window harness's set-up of a script over the showcase player, keyed in but not logged in, with every published dictionary and the pictures <paramref name="writePictures"/> writes.</summary>
    /// <remarks>The script begins in the loop's first scene: it opens its screens there itself.</remarks>
    public static WindowHarnessOptions Options(Action<string> writePictures, int frameLimit) => new()
    {
        Start = WindowStart.ShopHost,
        FrameLimit = frameLimit,
        TrackCrashReports = false,
        // The game's own reactions, so the loading cover comes and goes with each call as a player sees it.
        Reactions = new HttpReactions(),
        // Every published dictionary, as the login's download opens them.
        DictionaryTags = null,
        Pictures = Game.Tests.Live.Play.InstalledPictures.Drawn(writePictures),
        SetUp = KeyIn,
    };

    /// <summary>Points the game's loading cover at its own reactions, opens the master and every published dictionary, installs the pictures <paramref name="writePictures"/> writes, seeds the player and makes the scheduler, the default font and an event system.</summary>
    public static void Prepare(LocalServer.LocalGameServer server, SampleMasterContent sample, Action<string> writePictures)
    {
        HttpSubject.Reactions = new HttpReactions();
        sample.OpenMaster();
        var published = sample.PublishedFolder;
        var prefix = $"dictionary_{ContentBuilder.Master.MasterDataBuilder.LanguageCode}_";
        foreach (var file in Directory.GetFiles(published, prefix + "*.db"))
        {
            sample.OpenDictionary(Path.GetFileNameWithoutExtension(file)[prefix.Length..]);
        }

        Game.Tests.Live.Play.InstalledPictures.Install(writePictures);
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        Scheduler.Instance.EnsureCreation();
        KeyIn(server);
    }

    /// <summary>Seeds the showcase player and keys it in, and makes an event system; a store page asked for opens no browser.</summary>
    private static void KeyIn(LocalServer.LocalGameServer server)
    {
        // A road that agrees to a request for a store page (the arrival's review request) starts no browser.
        Mirrane.Platform.UrlOpener = static _ => { };
        var player = server.Controls.SeedPlayer(PlayerSeed.Showcase(SampleMasterContent.Now.ToUnixTimeSeconds()));
        UserKey.SetIDPW(player.UserId, player.Password);
        new Engine.SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
    }
}
