using System.Text;
using Engine;

namespace Tolvane.Loader;

/// <summary>Which version of each asset package is installed, kept in a small text file replaced as a whole on every change.</summary>
/// <remarks>Main thread only. The local-storage key always names a complete file: a new file is closed before the key moves to it.</remarks>
public static class PackageInfo
{
    /// <summary>The first line of every file written.</summary>
    public const string FormatVersion = "1";

    /// <summary>The local-storage key that holds the current file's name.</summary>
    public const string PackageInfoKey = "PKG_INFO_FILE_ID";

    // The versions read by one loop; a test's or a restarted program's loop reads the file afresh.
    private static readonly LoopValue<Dictionary<string, string>?> Cache = new(LoopScope.Application, null);

    /// <summary>Whether a version file was recorded once.</summary>
    public static bool HasKey => Wendrel.LocalStorage.HasKey(PackageInfoKey);

    /// <summary>Forgets the version file's name; the caller saves the storage.</summary>
    public static void DeleteKey() => Wendrel.LocalStorage.DeleteKey(PackageInfoKey);

    /// <summary>The full path of the current file, or none; a key whose file is gone is dropped and saved.</summary>
    /// <exception cref="ArgumentException">The stored name is not a plain file name.</exception>
    public static string? GetPackageInfoPath()
    {
        if (!HasKey)
        {
            return null;
        }

        var path = PathResolver.ResolveFullPath(SafePath.CheckName(Wendrel.LocalStorage.GetString(PackageInfoKey, string.Empty), PackageInfoKey));
        if (File.Exists(path))
        {
            return path;
        }

        DeleteKey();
        Wendrel.LocalStorage.Save();
        return null;
    }

    /// <summary>Reads the file once into the cache.</summary>
    /// <exception cref="InvalidDataException">A package line has no TAB.</exception>
    public static void Load()
    {
        if (Cache.Value is not null)
        {
            return;
        }

        var cache = new Dictionary<string, string>(StringComparer.Ordinal);
        Cache.Value = cache;
        if (GetPackageInfoPath() is not { } path)
        {
            return;
        }

        using var reader = new StreamReader(path, Encoding.UTF8);
        reader.ReadLine();
        while (reader.ReadLine() is { } line)
        {
            var fields = line.Split('\t');
            if (fields.Length < 2)
            {
                Cache.Value = null;
                throw new InvalidDataException($"The package version file {path} has a line without a TAB: \"{line}\"");
            }

            cache[fields[0]] = fields[1];
        }
    }

    /// <summary>Sets the given versions (a null version removes the package) and writes a new file; nothing for an empty table.</summary>
    public static void Update(IReadOnlyDictionary<string, string?>? versions)
    {
        if (versions is null || versions.Count == 0)
        {
            return;
        }

        var cache = Loaded();
        foreach (var (key, version) in versions)
        {
            if (version is null)
            {
                cache.Remove(key);
            }
            else
            {
                cache[key] = version;
            }
        }

        Save();
    }

    /// <summary>Writes the cache into a new file, switches the key to it, then deletes the old file.</summary>
    public static void Save()
    {
        var old = GetPackageInfoPath();
        var name = Guid.NewGuid().ToString("D");
        var text = new StringBuilder(FormatVersion).Append('\n');
        foreach (var (key, version) in Cache.Value ?? [])
        {
            text.Append(key).Append('\t').Append(version).Append('\n');
        }

        File.WriteAllText(PathResolver.ResolveFullPath(name), text.ToString(), new UTF8Encoding(false));
        Wendrel.LocalStorage.SetString(PackageInfoKey, name);
        Wendrel.LocalStorage.Save();
        if (old is not null)
        {
            File.Delete(old);
        }
    }

    /// <summary>Drops the cached content; the next use reads the file again.</summary>
    public static void ClearCache() => Cache.Value = null;

    /// <summary>The recorded package keys whose version equals the asset database's.</summary>
    public static IEnumerable<string> GetAvailablePackageKeys()
    {
        foreach (var (key, version) in Loaded())
        {
            if (string.Equals(version, Wendrel.AssetMasterData.GetPackageVersion(key), StringComparison.Ordinal))
            {
                yield return key;
            }
        }
    }

    /// <summary>The packages whose installed version differs from the asset database's, with the database's version, or none.</summary>
    /// <param name="packageKey">One package; "main" stands for the main packages (every package in full-download mode).</param>
    /// <param name="packageKeys">The packages when no single key is given.</param>
    /// <param name="fullMode">Whether every package counts as part of "main".</param>
    public static Dictionary<string, string?>? GetPackageVersion(string? packageKey, IEnumerable<string>? packageKeys, bool fullMode)
    {
        var cache = Loaded();
        IEnumerable<string>? candidates = packageKey switch
        {
            PackageManager.MainPackageKey => fullMode ? Wendrel.AssetMasterData.GetAllPackageKeys() : PackageManager.Screens.MainPackageKeys(),
            not null => fullMode ? null : [packageKey],
            null => fullMode ? null : packageKeys,
        };
        var result = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var key in candidates ?? [])
        {
            var version = Wendrel.AssetMasterData.GetPackageVersion(key);
            if (cache.TryGetValue(key, out var installed) && string.Equals(installed, version, StringComparison.Ordinal))
            {
                continue;
            }

            result[key] = version;
        }

        return result.Count == 0 ? null : result;
    }

    private static Dictionary<string, string> Loaded()
    {
        Load();
        // Load leaves the versions read, or throws.
        return Cache.Value!;
    }
}
