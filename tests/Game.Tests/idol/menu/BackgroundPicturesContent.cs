using ContentBuilder.Packs;
using Game.Tests.Core.Loader;

namespace Game.Tests.Idol.Menu;

/// <summary>The home backgrounds' pictures and thumbnails, packed once for the process and installed into a test's data folder as a download leaves them.</summary>
internal static class BackgroundPicturesContent
{
    private static readonly PackedContent Packed = new("background-pictures", HomeBackgroundPictures.Write);

    /// <summary>Copies the packs into the running host's data folder and opens their asset database.</summary>
    public static void Install() => Packed.Install();
}
