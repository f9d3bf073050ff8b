using ContentBuilder.Packs;
using Game.Tests.Core.Loader;

namespace Game.Tests.Idol.Sticker;

/// <summary>The stickers' pictures and the score battles' decorations, packed once for the run's sticker tests.</summary>
internal static class StickerContent
{
    private static readonly Lazy<PackBuildResult> Built = new(Build);

    /// <summary>Copies the packs into the running host's data folder and opens their asset database.</summary>
    public static void Install() => BuiltContentTests.Install(Built.Value);

    private static PackBuildResult Build()
    {
        var source = Directory.CreateTempSubdirectory("sticker-source-").FullName;
        DemoAssets.WriteStickerPictures(source);
        DemoAssets.WriteScoreBattlePictures(source);
        return PackBuilder.Build(source, Directory.CreateTempSubdirectory("sticker-packs-").FullName);
    }
}
