using ContentBuilder.Packs;
using Game.Tests.Desktop;
using ContentBuilder.Master;
using SampleFacts;

namespace Game.Tests.Shop.Paid;

/// <summary>
/// The window harness's set-up for a shop road: the sample master, the shop's texts, pictures and sounds, and the
/// home and the hub registered; clicks go through the X server's test extension.
/// </summary>
internal static class ShopWindowHost
{
    /// <summary>The options of a shop road that may take <paramref name="frameBudget"/> frames outside its waits on real work.</summary>
    public static WindowHarnessOptions Options(int frameBudget) => new()
    {
        Start = WindowStart.ShopHost,
        FrameLimit = frameBudget,
        QuickClicks = true,
        // The system texts name the help entries; the settings and help texts label the settings menu and its pages; the live texts name the tap sounds.
        DictionaryTags = [DialogSample.CommonTag, GlobalMenuSample.DictionaryTag, HomeBadgeFacts.ShopTag, "memorial_bangle_shop", "item", "history", SubscriptionFacts.DictionaryTag, SystemSample.DictionaryTag, "settings", "help", LiveSample.DictionaryTag],
        // The item and card pictures, the backgrounds the settings menu shows and the sounds the roads play.
        Pictures = Game.Tests.Live.Play.InstalledPictures.Drawn(DemoAssets.WriteItemPictures, DemoAssets.WriteSystemBackgrounds, DemoAssets.WriteCardPictures),
        Sounds = Sheets(),
        SetUp = static _ =>
        {
            Tolvane.View.EntryPointBase.RegisterScene<Tolvane.View.Home.EntryPoint>(Tolvane.SceneInfo.Home);
            Tolvane.View.ShopSelect.EntryPoint.RegisterScene();
        },
        Prepare = static () => new Engine.SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>(),
    };

    /// <summary>The menus' music and sounds, the tap sounds and the timing calibration's metronome.</summary>
    private static IReadOnlyList<ContentBuilder.Sound.SoundSheet> Sheets()
    {
        var names = new[] { LiveSample.HomeBgm, LiveSample.MenuBgm, LiveSample.SpecialBgm, LiveSample.DefaultSe, LiveSample.CancelSe, LiveSample.TimingMetronome }
            .Concat(LiveSample.TapSe).ToHashSet(StringComparer.Ordinal);
        return [.. ContentBuilder.Sound.SampleSounds.Sheets([]).Where(sheet => names.Contains(sheet.Name))];
    }
}
