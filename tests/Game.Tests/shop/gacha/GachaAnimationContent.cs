using ContentBuilder.Packs;
using Game.Tests.Core.Loader;

namespace Game.Tests.Shop.Gacha;

/// <summary>
/// The pictures the draw animation and its replay show, packed once for the process and installed into each test's
/// data folder as a download leaves them: packing the demo pictures takes far longer than a test of the animation.
/// </summary>
internal static class GachaAnimationContent
{
    private static readonly Lazy<PackBuildResult> Draw = new(() => Build("gacha-draw", source =>
    {
        DemoAssets.WriteCardPictures(source);
        DemoAssets.WriteIdolPictures(source);
        GachaAnimationPictures.Write(source);
    }));

    private static readonly Lazy<PackBuildResult> Replay = new(() => Build("gacha-replay", source =>
    {
        DemoAssets.WriteIdolPictures(source);
        DemoAssets.WriteIdolThumbnails(source);
        GachaAnimationPictures.Write(source);

        // The board the replay opens from stands on a full-screen background and shows the card, its stages and their items.
        DemoAssets.WriteSystemBackgrounds(source);
        DemoAssets.WriteCardPictures(source);
        DemoAssets.WriteCardDetailPictures(source);
        DemoAssets.WriteContentBoardPictures(source);
        DemoAssets.WriteItemPictures(source);
    }));

    /// <summary>The cards' and idols' pictures and the animation's own.</summary>
    public static void InstallDrawPictures() => BuiltContentTests.Install(Draw.Value);

    /// <summary>The idols' pictures and thumbnails, the animation's own and the system backgrounds.</summary>
    public static void InstallReplayPictures() => BuiltContentTests.Install(Replay.Value);

    private static PackBuildResult Build(string name, Action<string> write)
    {
        var work = Directory.CreateTempSubdirectory(name + "-pictures-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(work, recursive: true);
        var source = Directory.CreateDirectory(Path.Combine(work, "source")).FullName;
        write(source);
        var built = PackBuilder.Build(source, Path.Combine(work, "packs"));
        Directory.Delete(source, recursive: true);
        return built;
    }
}
