using ContentBuilder.Packs;
using Game.Tests.Core.Loader;

namespace Game.Tests.Events.Map;

/// <summary>The pictures the map event scene loads: the events' backgrounds, the maps, the EX button and bonus icon, the system backgrounds of the reward screens, the deck pages' marks and the cards' pictures, the lives' pictures (jackets, the live-prepare background, the act-ability icon) and the item pictures of its rewards, packed once for the process.</summary>
internal static class EventMapSceneContent
{
    private static readonly Lazy<PackBuildResult> Built = new(Build);

    /// <summary>Copies the packs into the running host's data folder and opens their asset database.</summary>
    public static void Install() => BuiltContentTests.Install(Built.Value);

    private static PackBuildResult Build()
    {
        var source = Directory.CreateTempSubdirectory("event-map-scene-source-").FullName;
        DemoAssets.WriteItemPictures(source);
        DemoAssets.WriteItemPictures(source, LivePictures.Paths(ContentBuilder.Master.MasterContent.Sample()));
        DemoAssets.WriteEventStoryBackgrounds(source);
        DemoAssets.WriteSystemBackgrounds(source);
        DemoAssets.WriteCardDetailPictures(source);
        DemoAssets.WriteCardPictures(source);
        EventMapPictures.Write(source);
        return PackBuilder.Build(source, Directory.CreateTempSubdirectory("event-map-scene-packs-").FullName);
    }
}
