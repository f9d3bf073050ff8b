namespace Mirrane;

public static partial class AndroidPlatform
{
    public const string BundleIdentifierKey = "Mirrane.Android.BundleIdentifier";
    public const string BundleVersionKey = "Mirrane.Android.BundleVersion";
    public const string PersistentDirectoryPathKey = "Mirrane.Android.PersistentDirectoryPath";
    public const string InternalPersistentDirectoryPathKey = "Mirrane.Android.InternalPersistentDirectoryPath";
    public const string ExternalPersistentDirectoryPathKey = "Mirrane.Android.ExternalPersistentDirectoryPath";
    public const string CacheDirectoryPathKey = "Mirrane.Android.CacheDirectoryPath";

    private const string FilesFolder = "/files";

    public static string GetBundleIdentifier() => Cached(BundleIdentifierKey, static () => PackageField("packageName"));

    public static string GetBundleVersion() => Cached(BundleVersionKey, static () => PackageField("versionName"));

    public static string GetInternalPersistentDirectoryPath() => Cached(InternalPersistentDirectoryPathKey, static () => BridgeText("getInternalPersistentDirectoryPath"));

    public static string GetExternalPersistentDirectoryPath() => Cached(ExternalPersistentDirectoryPathKey, static () => BridgeText("getExternalPersistentDirectoryPath"));

    /// <summary>The persistent data directory (the writable external one, else the internal one, followed by "/files"), or the folder <paramref name="suffix"/> below it; it exists.</summary>
    /// <remarks>The choice is made once for the loop. The suffix is trimmed of white space, then of "/" at both ends.</remarks>
    /// <exception cref="InvalidOperationException">The bridge reports no directory at all.</exception>
    public static string GetPersistentDirectoryPath(string? suffix) => WithSuffix(Cached(PersistentDirectoryPathKey, ChoosePersistentBase), suffix);

    /// <summary>The cache directory followed by "/files", or the folder <paramref name="suffix"/> below it; it exists.</summary>
    /// <exception cref="InvalidOperationException">The bridge reports no cache directory.</exception>
    public static string GetCacheDirectoryPath(string? suffix) =>
        WithSuffix(Cached(CacheDirectoryPathKey, static () => Reported(BridgeText("getCacheDirectory"), "cache directory") + FilesFolder), suffix);

    internal static void CreateDirectoryIfNeeded(string path)
    {
        if (!Directory.Exists(path))
        {
            Directory.CreateDirectory(path);
        }
    }

    private static string ChoosePersistentBase()
    {
        var external = GetExternalPersistentDirectoryPath();
        var chosen = external.Length > 0 && IsWritable(external) ? external : GetInternalPersistentDirectoryPath();
        return Reported(chosen, "persistent data directory") + FilesFolder;
    }

    // A directory the bridge does not report would become "/files" at the file system's root.
    private static string Reported(string path, string what) =>
        path.Length > 0 ? path : throw new InvalidOperationException($"The device bridge reports no {what}, so none is used.");

    private static string WithSuffix(string basePath, string? suffix)
    {
        var trimmed = (suffix ?? string.Empty).Trim().Trim('/');
        var path = trimmed.Length == 0 ? basePath : basePath + "/" + trimmed;
        CreateDirectoryIfNeeded(path);
        return path;
    }

    /// <summary>The application cache's value of the key, else the main thread's answer, kept unless it is empty.</summary>
    private static string Cached(string key, Func<string> fetch)
    {
        if (ApplicationCache.IsAlive && ApplicationCache.Instance is { } cache && cache.TryGet<string>(key, out var kept) && !string.IsNullOrEmpty(kept))
        {
            return kept;
        }

        return MainThreadQuery.Require(key, () =>
        {
            var fetched = fetch() ?? string.Empty;

            // An empty answer is asked again next time rather than kept for the loop.
            if (fetched.Length > 0)
            {
                ApplicationCache.Instance?.Set(key, fetched);
            }

            return fetched;
        });
    }

    private static string BridgeText(string method)
    {
        using var bridge = OpenClass(BridgeClassName);
        return bridge.CallStatic<string?>(method) ?? string.Empty;
    }

    private static string PackageField(string field)
    {
        var value = string.Empty;
        AndroidUtility.UsingPackageInfo(info => value = info.Get<string?>(field) ?? string.Empty);
        return value;
    }
}
