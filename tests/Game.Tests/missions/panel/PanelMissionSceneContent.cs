using ContentBuilder.Packs;
using Game.Tests.Core.Loader;

namespace Game.Tests.Missions.Panel;

/// <summary>The pictures the panel-mission scene loads: the backgrounds, the boards', the items', the cards' and the step reward's coin, packed once for the process.</summary>
internal static class PanelMissionSceneContent
{
    private static readonly Lazy<PackBuildResult> Built = new(Build);

    /// <summary>Copies the packs into the running host's data folder and opens their asset database.</summary>
    public static void Install() => BuiltContentTests.Install(Built.Value);

    private static PackBuildResult Build()
    {
        var source = Directory.CreateTempSubdirectory("panel-mission-scene-source-").FullName;
        DemoAssets.WriteSystemBackgrounds(source);
        DemoAssets.WriteMissionPictures(source);
        DemoAssets.WriteItemPictures(source);
        DemoAssets.WriteCardPictures(source);

        // The step reward's popup shows the coin it pays.
        DemoAssets.WriteLoginBonusPictures(source);
        return PackBuilder.Build(source, Directory.CreateTempSubdirectory("panel-mission-scene-packs-").FullName);
    }
}
