using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Engine;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.Loader;

/// <summary>Keeps the asset packs on the device in step with the asset database: checks, downloads, verification, wipe and pack paths.</summary>
/// <remarks>Main thread only; worker steps run through <see cref="Subthread"/> and continue on the main thread.</remarks>
public static partial class PackageManager
{
    /// <summary>The file extension of a sound sheet's cue-sheet file.</summary>
    public const string CueSheetExtension = ".acb";

    /// <summary>The file extension of a sound sheet's wave-bank file.</summary>
    public const string WaveBankExtension = ".awb";

    internal const string MainPackageKey = "main";
    private const string MoviePrefix = "Movie/";
    private const string MovieSuffix = ".usm";

    /// <summary>Whether a package version file was recorded once.</summary>
    public static bool IsFirstPackageDownloaded => PackageInfo.HasKey;

    /// <summary>Whether the running download's last round failed because the storage ran out.</summary>
    /// <remarks>Read inside a download's retry callback, while its downloader still waits for the restart.</remarks>
    public static bool IsDownloadStorageShortage => Downloader.Current is { IsStorageShortage: true };

    // One per loop; the downloader's workers count the packs they install from their own threads.
    private static readonly LoopShared<StrongBox<int>> PackArrivals = new(LoopScope.Application, static () => new StrongBox<int>());

    private static readonly LoopValue<Func<bool>> FullDownloadModeGiven = new(LoopScope.Application, static () => false);

    private static readonly LoopValue<Func<bool>> LatestAssetDbGiven = new(LoopScope.Application, static () => true);

    // The screens', handed in by the start-up's composition; the loader knows no view.
    private static readonly LoopValue<LoaderScreens?> ScreensGiven = new(LoopScope.Application, null);

    private static string TutorialPackageKey => "story:" + Constant.TutorialScenarioScriptFileName;

    /// <summary>
    /// Changes each time a downloaded file lands on the device or another asset database opens, so an answer that a
    /// pack is missing holds until then.
    /// </summary>
    /// <remarks>Any thread.</remarks>
    public static int PackSetVersion => Volatile.Read(ref PackArrivals.Value.Value);

    /// <summary>Whether downloads take every package's whole content, read at each download; none given means they do not.</summary>
    /// <remarks>The start-up gives the game settings' choice; held outside the downloads, which a soft restart makes anew.</remarks>
    public static Func<bool> FullDownloadModeSetting
    {
        get => FullDownloadModeGiven.Value;
        set => FullDownloadModeGiven.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Whether the asset database in use is the one the current metadata names, read at each check; none given means it
    /// is, as with one catalogue opened as both.
    /// </summary>
    /// <remarks>The start-up's composition gives the master data's answer; the loader knows no master data.</remarks>
    public static Func<bool> LatestAssetDbSetting
    {
        get => LatestAssetDbGiven.Value;
        set => LatestAssetDbGiven.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The system dialogs and the main download's packages, which the screens above the loader give.</summary>
    /// <exception cref="InvalidOperationException">Read while none are given.</exception>
    [AllowNull]
    public static LoaderScreens Screens
    {
        get => ScreensGiven.Value ?? throw new InvalidOperationException("No screens are given to the loader: the start-up hands them in.");
        set => ScreensGiven.Value = value;
    }

    /// <summary>Whether the asset database is the latest and the package's recorded version matches it.</summary>
    public static bool IsPackageDownloaded(string packageKey, bool? fullMode = null) =>
        LatestAssetDbSetting() && PackageInfo.GetPackageVersion(packageKey, null, fullMode ?? FullDownloadModeSetting()) is null;

    /// <summary>Starts a download run of one package.</summary>
    public static DownloadPackageOperation DownloadPackage(string packageKey, Action onSuccess, Action<Action> onRetry) =>
        DownloadPackage(packageKey, onSuccess, onRetry, FullDownloadModeSetting());

    /// <summary>Starts a download run of one package in the given mode.</summary>
    public static DownloadPackageOperation DownloadPackage(string packageKey, Action onSuccess, Action<Action> onRetry, bool fullMode) =>
        DownloadPackageOperation.WendrelCreate(packageKey, fullMode, false, onSuccess, onRetry);

    /// <summary>Starts one download run for all listed packages.</summary>
    public static DownloadPackageOperation DownloadPackages(List<string> packageKeys, Action onSuccess, Action<Action> onRetry) =>
        DownloadPackageOperation.WendrelCreate(packageKeys, FullDownloadModeSetting(), false, onSuccess, onRetry);

    /// <summary>Starts the download run of "main"; <paramref name="isBroken"/> verifies the installed packs at the end.</summary>
    public static DownloadPackageOperation DownloadMainPackage(bool isBroken, Action onSuccess, Action<Action> onRetry) =>
        DownloadPackageOperation.WendrelCreate(MainPackageKey, FullDownloadModeSetting(), isBroken, onSuccess, onRetry);

    /// <summary>The full path of a pack's directory: "pkg" and the pack name's first character, under the persistent root.</summary>
    /// <exception cref="ArgumentException">The pack name is not a plain file name.</exception>
    public static string GetPackDirPath(string packName) =>
        PathResolver.ResolveFullPath("pkg" + SafePath.CheckName(packName, nameof(packName))[0]);

    /// <summary>Notes that a file has landed in the persistent storage or the asset database changed; any thread.</summary>
    internal static void NotePackSetChange() => Interlocked.Increment(ref PackArrivals.Value.Value);

    /// <summary>The full path of a pack file.</summary>
    public static string GetPackPath(string packName) => Path.Combine(GetPackDirPath(packName), packName);

    /// <summary>Whether the asset can be loaded without a download.</summary>
    public static bool CheckAsset(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return true;
        }

        var record = AssetMasterData.Get(path);
        return record is not null && (string.IsNullOrEmpty(record.PackName) || File.Exists(GetPackPath(record.PackName)));
    }

    /// <summary>The two files of a sound sheet: from its packs, or built in when the asset database has no row.</summary>
    public static SheetInfo GetSheetInfo(string sheetName)
    {
        if (AssetMasterData.GetSoundPackName(sheetName) is { } packs)
        {
            return new SheetInfo(
                packs.AcbPackName is { } cue ? GetPackPath(cue) : null,
                packs.AwbPackName is { } wave ? GetPackPath(wave) : null);
        }

        var dir = GetInternalSoundDirPath(sheetName);
        return new SheetInfo(dir + sheetName + CueSheetExtension, dir + sheetName + WaveBankExtension);
    }

    /// <summary>The directory of a built-in sound sheet, from the category (and idol) in its name.</summary>
    public static string GetInternalSoundDirPath(string sheetName)
    {
        var dir = "Sound/";
        if (CategorySheet().Match(sheetName) is { Success: true } category)
        {
            dir += category.Groups["categoryname"].Value.ToUpperInvariant();
        }
        else if (VoiceSheet().Match(sheetName) is { Success: true } voice)
        {
            dir += voice.Groups["categoryname"].Value.ToUpperInvariant() + "/" + voice.Groups["idolname"].Value;
        }
        else
        {
            TnLogger.Fatal(sheetName + " は無効なシート名です！！");
            return dir;
        }

        return dir + "/";
    }

    /// <summary>The file of a movie asset: its pack when it has one, else the path itself.</summary>
    /// <exception cref="ArgumentException">The path is not "Movie/" … ".usm".</exception>
    public static string GetMoviePath(string path)
    {
        if (!path.StartsWith(MoviePrefix, StringComparison.Ordinal) || !path.EndsWith(MovieSuffix, StringComparison.Ordinal) || path.Length < MoviePrefix.Length + MovieSuffix.Length)
        {
            throw new ArgumentException("invalid movie path : " + path, nameof(path));
        }

        var name = path[MoviePrefix.Length..^MovieSuffix.Length];
        return AssetMasterData.GetMoviePackName(name) is { } pack ? GetPackPath(pack) : path;
    }

    /// <summary>Wipes the downloaded storage below the persistent root, then calls <paramref name="onSuccess"/>.</summary>
    public static void ClearStorage(Action onSuccess)
    {
        PackageInfo.DeleteKey();
        Sqlite.CloseAll();
        LocalStorage.Save();
        var root = Path.GetDirectoryName(PathResolver.ResolveFullPath("a"))!;
        Subthread.Run(
            () =>
            {
                ClearDirectory(new DirectoryInfo(root));
                return onSuccess;
            },
            RaiseWorkerError);
    }

    /// <summary>Verifies the installed packs by length; calls back when all are sound.</summary>
    public static void RecoverAssets(Action callback) => new RecoverAssetsOperation(callback).Run();

    /// <summary>Tells the space a package's download needs and the free space, in MiB.</summary>
    public static void CheckDownloadableCapacity(string packageKey, Action<DownloadCapacityInfo> callback, bool? fullMode = null) =>
        CheckDownloadableCapacityCore(packageKey, null, callback, fullMode);

    /// <summary>Tells the space the packages' download needs and the free space, in MiB.</summary>
    public static void CheckDownloadableCapacity(List<string> packageKeys, Action<DownloadCapacityInfo> callback, bool? fullMode = null) =>
        CheckDownloadableCapacityCore(null, packageKeys, callback, fullMode);

    /// <summary>Whether a run may go on; shows the asset-update dialog when it may not.</summary>
    private static bool CheckAssetDb(string? packageKey)
    {
        if (LatestAssetDbSetting() || packageKey == MainPackageKey || packageKey == TutorialPackageKey)
        {
            return true;
        }

        Screens.ShowNeedUpdateAsset();
        return false;
    }

    private static void CheckDownloadableCapacityCore(string? packageKey, List<string>? packageKeys, Action<DownloadCapacityInfo> callback, bool? fullMode)
    {
        if (!CheckAssetDb(packageKey))
        {
            return;
        }

        var difference = PackageInfo.GetPackageVersion(packageKey, packageKeys, fullMode ?? FullDownloadModeSetting());
        var packs = PackSizes((IEnumerable<string>?)difference?.Keys ?? [], isRetry: true);
        Subthread.Run(
            () =>
            {
                long total = 0;
                foreach (var (pack, size) in packs.Where(pack => !File.Exists(GetPackPath(pack.Key))))
                {
                    total += (size / 4096 * 4) + 8;
                }

                return () =>
                {
                    var free = Mirrane.Platform.GetDiskFreeSpace();
                    var download = total == 0 ? 0 : (total / 1024) + Constant.MarginCapacity + 1;
                    callback(new DownloadCapacityInfo(download, free / 1024));
                };
            },
            (e, info) => throw new InvalidOperationException(
                string.Format(CultureInfo.InvariantCulture, "CheckDownloadableCapacity {0} : {1}\n{2}\n{3}", packageKey ?? string.Empty, e.Message, e.StackTrace, info), e));
    }

    /// <summary>The packs of the packages with their sizes; a pack of several packages takes the size read last.</summary>
    private static Dictionary<string, int> PackSizes(IEnumerable<string> packageKeys, bool isRetry)
    {
        var packs = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var key in packageKeys)
        {
            foreach (var pack in AssetMasterData.GetPackNameFileSizes(key, isRetry, suppressException: isRetry))
            {
                packs[pack.PackName] = pack.FileSize;
            }
        }

        return packs;
    }

    private static bool ClearDirectory(DirectoryInfo directory)
    {
        var cleared = true;
        try
        {
            foreach (var sub in directory.GetDirectories())
            {
                if (ClearDirectory(sub))
                {
                    cleared &= TryIo(() => sub.Delete());
                }
                else
                {
                    cleared = false;
                }
            }

            foreach (var file in directory.GetFiles())
            {
                cleared &= TryIo(file.Delete);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        return cleared;
    }

    // A file or folder that cannot go is skipped so the rest of the wipe still happens.
    private static bool TryIo(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TnLogger.Warn("PackageManager : {0}", e.Message);
            return false;
        }
    }

    private static void RaiseWorkerError(Exception e, string info) =>
        throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "{0}\n{1}\n{2}", e.Message, e.StackTrace, info), e);

    [GeneratedRegex(@"(?<categoryname>(music|se|bgm))_(?<id>\d{4})")]
    private static partial Regex CategorySheet();

    [GeneratedRegex(@"(?<categoryname>(vox|fullvox|evevox))_(?<idolname>[^_]{2,10})_\d{2}.*")]
    private static partial Regex VoiceSheet();
}
