using ContentBuilder.Packs;
using Game.Tests.Core.Loader;

namespace Game.Tests.Idol.Home;

/// <summary>The home's own pictures, its backgrounds and the valentine gift's, packed once for the process and installed into a test's data folder as a download leaves them.</summary>
internal static class HomeContent
{
    private static readonly Lazy<PackBuildResult> Built = new(Build);

    /// <summary>Copies the packs into the running host's data folder and opens their asset database.</summary>
    public static void Install() => BuiltContentTests.Install(Built.Value);

    private static PackBuildResult Build()
    {
        var source = Directory.CreateTempSubdirectory("home-source-").FullName;
        DemoAssets.WriteHomePictures(source);
        DemoAssets.WriteValentinePictures(source);
        // The backgrounds the home shows behind the idol.
        DemoAssets.WriteSystemBackgrounds(source);
        return PackBuilder.Build(source, Directory.CreateTempSubdirectory("home-packs-").FullName);
    }
}
