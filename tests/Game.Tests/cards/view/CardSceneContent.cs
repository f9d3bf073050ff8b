using ContentBuilder.Packs;
using Game.Tests.Core.Loader;

namespace Game.Tests.Cards.View;

/// <summary>The pictures the card scene loads (system backgrounds, card, board stage, idol and card idol pictures, the item pictures of the item shop it opens, and the live pictures of the deck step's detail), packed once for the process and installed into a test's data folder as a download leaves them.</summary>
internal static class CardSceneContent
{
    private static readonly Lazy<PackBuildResult> Built = new(Build);

    /// <summary>Copies the packs into the running host's data folder and opens their asset database.</summary>
    public static void Install() => BuiltContentTests.Install(Built.Value);

    private static PackBuildResult Build()
    {
        var source = Directory.CreateTempSubdirectory("card-scene-source-").FullName;
        DemoAssets.WriteSystemBackgrounds(source);
        DemoAssets.WriteCardDetailPictures(source);
        DemoAssets.WriteCardPictures(source);
        DemoAssets.WriteContentBoardPictures(source);
        DemoAssets.WriteIdolThumbnails(source);
        DemoAssets.WriteIdolPictures(source);
        DemoAssets.WriteItemPictures(source);
        DemoAssets.WriteItemPictures(source, LivePictures.Paths(ContentBuilder.Master.MasterContent.Sample()));
        // Among them the coin a kind's first copy at its last level pays, which the reward popup shows.
        DemoAssets.WriteLoginBonusPictures(source);
        return PackBuilder.Build(source, Directory.CreateTempSubdirectory("card-scene-packs-").FullName);
    }
}
