using ContentBuilder.Packs;
using Engine;
using Engine.Bundles;
using Tolvane.Loader;

namespace Benchmarks;

/// <summary>Demo pictures given to the loader: as bundles the resources read, or as packs installed as a download leaves them.</summary>
internal static class BenchPictures
{
    /// <summary>Adds every bundle <paramref name="write"/> puts below the folder it is given; the folder goes afterwards.</summary>
    public static void Add(Action<string> write) => InFolder(folder =>
    {
        write(folder);
        foreach (var bundle in Directory.GetFiles(folder, "*.bundle", SearchOption.AllDirectories))
        {
            Resources.AddBundle(AssetBundle.Open(File.ReadAllBytes(bundle)));
        }
    });

    /// <summary>
    /// Packs what <paramref name="write"/> puts below the folder it is given and installs the packs and their catalogue
    /// in the data folder, so paths read as bare pictures ("Textures/") load as well as bundles.
    /// </summary>
    public static void Install(Action<string> write) => InFolder(folder =>
    {
        var pictures = Directory.CreateDirectory(Path.Combine(folder, "pictures")).FullName;
        write(pictures);
        var built = PackBuilder.Build(pictures, Path.Combine(folder, "packs"));
        foreach (var file in Directory.EnumerateFiles(built.Root, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(PathResolver.BasePath, Path.GetRelativePath(built.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }

        Wendrel.LocalStorage.SetString(PackageInfo.PackageInfoKey, built.VersionFileName);
        Wendrel.AssetMasterData.Open(PathResolver.ResolveFullPath(PackBuilder.AssetDatabaseName));
    });

    private static void InFolder(Action<string> work)
    {
        var folder = Directory.CreateTempSubdirectory("bench-pictures-").FullName;
        try
        {
            work(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
