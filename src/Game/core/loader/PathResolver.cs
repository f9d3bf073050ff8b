using System.Globalization;
using Engine;

namespace Tolvane.Loader;

/// <summary>The persistent root of downloaded content and the names of temporary download files.</summary>
public static class PathResolver
{
    /// <summary>The folder under the persistent root that holds downloads in progress.</summary>
    public const string TmpDirName = "tmp64400211";

    // Each loop's root is its own data folder; download workers reach it through the loop that started them.
    private static readonly LoopShared<Lazy<string>> Root =
        new(LoopScope.Application, static () => new Lazy<string>(static () => Mirrane.Platform.GetPersistentDirectoryPath(string.Empty)));

    /// <summary>The persistent directory; worked out on first use and then fixed for the loop.</summary>
    public static string BasePath => Root.Value.Value;

    /// <summary>The absolute, normalised path of <paramref name="fileName"/> under <see cref="BasePath"/>.</summary>
    /// <remarks>An absolute <paramref name="fileName"/> is taken unchanged (after normalising).</remarks>
    public static string ResolveFullPath(string fileName) => Path.GetFullPath(Path.Combine(BasePath, fileName));

    /// <summary>A fresh temporary name, relative to the root, for a download of <paramref name="targetPath"/>.</summary>
    /// <remarks>Creates the temporary folder when it is missing.</remarks>
    public static string GetTmpFileName(string targetPath)
    {
        Directory.CreateDirectory(ResolveFullPath(TmpDirName));
        var name = string.Format(CultureInfo.InvariantCulture, "{0}.{1}", Path.GetFileName(targetPath), Random.Shared.Next());
        return TmpDirName + Path.DirectorySeparatorChar + name;
    }

    /// <summary>The full path of <see cref="GetTmpFileName"/>.</summary>
    public static string GetTmpFilePath(string targetPath) => ResolveFullPath(GetTmpFileName(targetPath));
}
