using ContentBuilder.Packs;
using Engine.Bundles;
using Game.Tests.Core.Loader;
using Tolvane.View.Story;

namespace Game.Tests.Story;

/// <summary>
/// Short scripts for the sample main story's first part, the second chapter's later episodes, the map event's second
/// episode and a side episode that
/// cannot be read, each in its episode's own package, the item pictures the unlock offer shows, the songs' jackets the
/// unlock popups show, the events' banners and story backgrounds, the card and idol pictures of the side story, and the backgrounds and idols of the story menu, packed once for the process.
/// </summary>
internal static class StorySceneContent
{
    /// <summary>The scenario path of an episode of chapter 1, part 1.</summary>
    public static string Path(int episode) => Path(1, episode);

    /// <summary>The scenario path of an episode of the chapter's part 1.</summary>
    public static string Path(int chapter, int episode) => $"Default/ScenarioScripts/Scripts/main/main_{chapter:D2}_01_{episode:D2}";

    /// <summary>The map event's second episode, which the event story tests buy and open.</summary>
    public const string MapSecond = "Default/ScenarioScripts/Scripts/event/event_801_02";

    /// <summary>The side episode whose header count is no number.</summary>
    public const string Broken = "Default/ScenarioScripts/Scripts/side/side_100001_02";

    private static readonly Lazy<PackBuildResult> Built = new(Build);

    /// <summary>Copies the packs into the running host's data folder and opens their asset database.</summary>
    public static void Install() => BuiltContentTests.Install(Built.Value);

    private static PackBuildResult Build()
    {
        var source = Directory.CreateTempSubdirectory("story-scene-source-").FullName;
        DemoAssets.WriteItemPictures(source);
        DemoAssets.WriteItemPictures(source, LivePictures.Paths(ContentBuilder.Master.MasterContent.Sample()));
        DemoAssets.WriteSystemBackgrounds(source);
        DemoAssets.WriteStoryChapterPictures(source);
        DemoAssets.WriteStoryEventBanners(source);
        DemoAssets.WriteSongSelectBanners(source);
        DemoAssets.WriteEventStoryBackgrounds(source);
        DemoAssets.WriteCardPictures(source);
        DemoAssets.WriteIdolThumbnails(source);
        ContentBuilder.Idols.DemoIdols.Write(source);
        foreach (var path in new[] { Path(1), Path(2), Path(2, 2), Path(2, 3), MapSecond, Broken })
        {
            var header = path == Broken ? "resource=x sound=0 script=0 definition=0" : "resource=0 sound=0 script=0 definition=0";
            var bundle = System.IO.Path.Combine(source, path + ".bundle");
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(bundle)!);
            File.WriteAllBytes(bundle, new AssetBundleWriter().AddText(path, string.Join('\n', header, "#s", "// the episode ends at once")).ToArray());
        }

        return PackBuilder.Build(source, Directory.CreateTempSubdirectory("story-scene-packs-").FullName, packagesOf: static path => [StorySubScene.GetPackageKey(path)]);
    }
}
