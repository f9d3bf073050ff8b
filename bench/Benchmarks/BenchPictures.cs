using Engine;
using Engine.Bundles;

namespace Benchmarks;

/// <summary>Demo pictures written as bundles and added to the resources the loader reads, so the screens load real pictures.</summary>
internal static class BenchPictures
{
    /// <summary>Adds every bundle <paramref name="write"/> puts below the folder it is given; the folder goes afterwards.</summary>
    public static void Add(Action<string> write)
    {
        var folder = Directory.CreateTempSubdirectory("bench-pictures-").FullName;
        try
        {
            write(folder);
            foreach (var bundle in Directory.GetFiles(folder, "*.bundle", SearchOption.AllDirectories))
            {
                Resources.AddBundle(AssetBundle.Open(File.ReadAllBytes(bundle)));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
