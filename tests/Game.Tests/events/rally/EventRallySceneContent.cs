using ContentBuilder.Packs;
using Game.Tests.Core.Loader;

namespace Game.Tests.Events.Rally;

/// <summary>The pictures the rally scene loads: the rallies' backgrounds, the item pictures (the money's motif among them) and the cards' pictures of the shop's tiles, packed once for the process.</summary>
internal static class EventRallySceneContent
{
    private static readonly Lazy<PackBuildResult> Built = new(Build);

    /// <summary>Copies the packs into the running host's data folder and opens their asset database.</summary>
    public static void Install() => BuiltContentTests.Install(Built.Value);

    private static PackBuildResult Build()
    {
        var source = Directory.CreateTempSubdirectory("event-rally-scene-source-").FullName;
        DemoAssets.WriteItemPictures(source);
        DemoAssets.WriteEventStoryBackgrounds(source);
        DemoAssets.WriteCardPictures(source);
        return PackBuilder.Build(source, Directory.CreateTempSubdirectory("event-rally-scene-packs-").FullName);
    }
}
