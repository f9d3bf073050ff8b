using LocalServer.Testing;
using Tolvane;
using Wendrel;

namespace Game.Tests.Net;

/// <summary>What a window test over the showcase player stands on: the sample's master and texts open, pictures installed, the player seeded and keyed in.</summary>
internal static class ShowcaseWindow
{
    /// <summary>Points the game's loading cover at its own reactions, opens the master and every published dictionary, installs the pictures <paramref name="writePictures"/> writes, seeds the player and makes the scheduler, the default font and an event system.</summary>
    public static void Prepare(LocalServer.LocalGameServer server, SampleMasterContent sample, Action<string> writePictures)
    {
        // The game's own reactions, so the loading cover comes and goes with each call as a player sees it.
        HttpSubject.Reactions = new HttpReactions();
        // A road that agrees to a request for a store page (the arrival's review request) starts no browser.
        Mirrane.Platform.UrlOpener = static _ => { };
        sample.OpenMaster();
        // Every published dictionary, as the login's download opens them.
        var published = sample.PublishedFolder;
        var prefix = $"dictionary_{ContentBuilder.Master.MasterDataBuilder.LanguageCode}_";
        foreach (var file in Directory.GetFiles(published, prefix + "*.db"))
        {
            sample.OpenDictionary(Path.GetFileNameWithoutExtension(file)[prefix.Length..]);
        }

        Game.Tests.Live.Play.InstalledPictures.Install(writePictures);
        var player = server.Controls.SeedPlayer(PlayerSeed.Showcase(SampleMasterContent.Now.ToUnixTimeSeconds()));
        UserKey.SetIDPW(player.UserId, player.Password);
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        Scheduler.Instance.EnsureCreation();
        new Engine.SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
    }
}
