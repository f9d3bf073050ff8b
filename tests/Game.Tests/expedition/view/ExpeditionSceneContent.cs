using ContentBuilder.Packs;
using Game.Tests.Core.Loader;

namespace Game.Tests.Expedition.View;

/// <summary>The pictures the expedition scene loads: the menus' backgrounds, the expeditions' banners, the result's pictures, the deck's leader mark, the card and the item pictures, packed once for the process.</summary>
internal static class ExpeditionSceneContent
{
    private static readonly Lazy<PackBuildResult> Built = new(Build);

    /// <summary>Copies the packs into the running host's data folder and opens their asset database.</summary>
    public static void Install() => BuiltContentTests.Install(Built.Value);

    private static PackBuildResult Build()
    {
        var source = Directory.CreateTempSubdirectory("expedition-scene-source-").FullName;
        DemoAssets.WriteItemPictures(source);
        DemoAssets.WriteSystemBackgrounds(source);
        DemoAssets.WriteExpeditionPictures(source);
        DemoAssets.WriteCardDetailPictures(source);
        DemoAssets.WriteCardPictures(source);
        return PackBuilder.Build(source, Directory.CreateTempSubdirectory("expedition-scene-packs-").FullName);
    }
}
