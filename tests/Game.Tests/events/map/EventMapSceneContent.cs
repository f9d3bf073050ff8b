using ContentBuilder.Packs;
using Game.Tests.Core.Loader;

namespace Game.Tests.Events.Map;

/// <summary>The pictures the map event scene loads: the events' backgrounds, the maps, the EX button and bonus icon, the lives' jackets and the item pictures of its rewards, packed once for the process.</summary>
internal static class EventMapSceneContent
{
    private static readonly Lazy<PackBuildResult> Built = new(Build);

    /// <summary>Copies the packs into the running host's data folder and opens their asset database.</summary>
    public static void Install() => BuiltContentTests.Install(Built.Value);

    private static PackBuildResult Build()
    {
        var source = Directory.CreateTempSubdirectory("event-map-scene-source-").FullName;
        DemoAssets.WriteItemPictures(source);
        DemoAssets.WriteItemPictures(source, LivePictures.Paths(ContentBuilder.Master.MasterContent.Sample()).Where(path => path.StartsWith("Textures/Jacket/", StringComparison.Ordinal)));
        DemoAssets.WriteEventStoryBackgrounds(source);
        EventMapPictures.Write(source);
        return PackBuilder.Build(source, Directory.CreateTempSubdirectory("event-map-scene-packs-").FullName);
    }
}
