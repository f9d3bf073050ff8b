using ContentBuilder.Packs;
using Game.Tests.Core.Loader;

namespace Game.Tests.Idol.Menu;

/// <summary>The stills' pictures, each still in its own package, packed once for the process and installed into a test's data folder as a download leaves them.</summary>
internal static class StillPicturesContent
{
    private static readonly Lazy<PackBuildResult> Built = new(Build);

    /// <summary>Copies the packs into the running host's data folder and opens their asset database.</summary>
    public static void Install() => BuiltContentTests.Install(Built.Value);

    private static PackBuildResult Build()
    {
        var source = Directory.CreateTempSubdirectory("still-pictures-source-").FullName;
        StillPictures.Write(source);
        return PackBuilder.Build(source, Directory.CreateTempSubdirectory("still-pictures-packs-").FullName, packagesOf: path => StillPictures.PackageOf(path) is { } still ? [still] : [PackBuilder.MainPackageKey]);
    }
}
