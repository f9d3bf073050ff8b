using System.Globalization;
using System.Text.RegularExpressions;
using Mirrane.Sqlite;
using Tolvane;
using Tolvane.Loader;

namespace Wendrel;

/// <summary>The asset database: where each asset lies, its bundle dependencies, and the packages with their packs.</summary>
/// <remarks>Main thread, except <see cref="GetUnusedPackNames"/>, which a worker may run; reads are serialised.</remarks>
public static partial class AssetMasterData
{
    private const int MaxPackSizeQueries = 5;

    private static readonly Lock Gate = new();
    private static readonly Mirrane.ILogger Log = Mirrane.Logger.Get("Default");
    private static SQLiteDB? _db;

    /// <summary>Gives the download address of each pack name, in order.</summary>
    public static Func<IReadOnlyList<string>, List<string>>? PackUrlSource { get; set; }

    /// <summary>Whether an asset database is open.</summary>
    public static bool IsOpen => _db is not null;

    /// <summary>Opens the asset database file, closing the one open before.</summary>
    public static void Open(string path, string? key = null)
    {
        var db = new SQLiteDB();
        try
        {
            db.Open(path, SQLite.SQLITE_OPEN_READONLY, null);
            db.Key(key);
        }
        catch
        {
            db.Close();
            throw;
        }

        lock (Gate)
        {
            _db?.Close();
            _db = db;
        }
    }

    /// <summary>Closes the asset database.</summary>
    public static void Close()
    {
        lock (Gate)
        {
            _db?.Close();
            _db = null;
        }
    }

    /// <summary>The record of an asset path, or none when the database is not open or has no such asset.</summary>
    public static Data? Get(string assetPath)
    {
        var row = Row("SELECT pack_name, head, size, key1, key2 FROM m_asset WHERE asset_path = ?", assetPath);
        return row is null ? null : new Data(
            (string)row["pack_name"]!,
            (int)(long)row["head"]!,
            (int)(long)row["size"]!,
            (uint)(long)row["key1"]!,
            (uint)(long)row["key2"]!);
    }

    /// <summary>The direct dependencies of an asset's bundle, in the database's order.</summary>
    public static IEnumerable<string> GetDependencies(string assetPath) =>
        Rows("SELECT dependency FROM m_asset_dependencies WHERE asset_path = ?", assetPath).Select(row => (string)row["dependency"]!);

    /// <summary>Every package key.</summary>
    /// <exception cref="InvalidOperationException">No asset database is open.</exception>
    public static IEnumerable<string> GetAllPackageKeys()
    {
        if (!IsOpen)
        {
            throw new InvalidOperationException("asset db not loaded");
        }

        return Rows("SELECT package_key FROM m_asset_package").Select(row => (string)row["package_key"]!);
    }

    /// <summary>The version of a package, or none.</summary>
    public static string? GetPackageVersion(string packageKey) =>
        Row("SELECT version FROM m_asset_package WHERE package_key = ?", packageKey)?["version"] as string;

    /// <summary>The pack names of a package.</summary>
    public static IEnumerable<string> GetPackNames(string packageKey) =>
        Rows("SELECT pack_name FROM m_asset_package_mapping WHERE package_key = ?", packageKey).Select(row => (string)row["pack_name"]!);

    /// <summary>The packs of a package with their file sizes, checked against the package's pack count.</summary>
    /// <exception cref="InvalidOperationException">The package has no row.</exception>
    /// <exception cref="SqliteStepException">Fewer or more mapping rows than the pack count (unless suppressed, then logged).</exception>
    public static IEnumerable<PackNameFileSize> GetPackNameFileSizes(string packageKey, bool isRetry, bool suppressException)
    {
        var packNum = Row("SELECT pack_num FROM m_asset_package WHERE package_key = ?", packageKey)?["pack_num"] as long?
            ?? throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "m_asset_packageからpack_numの取得に失敗しました package_key:{0}", packageKey));
        var result = new List<PackNameFileSize>();
        if (!isRetry)
        {
            result.AddRange(Rows("SELECT pack_name, file_size FROM m_asset_package_mapping WHERE package_key = ?", packageKey).Select(ToPackSize));
        }
        else
        {
            for (var query = 1; query <= MaxPackSizeQueries && result.Count < packNum; query++)
            {
                var after = result.Count == 0 ? string.Empty : result[^1].PackName;
                result.AddRange(Rows(
                    "SELECT pack_name, file_size FROM m_asset_package_mapping WHERE package_key = ? AND pack_name > ? ORDER BY pack_name",
                    packageKey,
                    after).Select(ToPackSize));
                if (result.Count < packNum)
                {
                    Log.Error(string.Format(CultureInfo.InvariantCulture, "packSize取得が途中で終了しました: 読込件数:{0} 必要件数:{1} 取得回数:{2}回目", result.Count, packNum, query));
                }
            }
        }

        if (result.Count != packNum)
        {
            var message = string.Format(CultureInfo.InvariantCulture, "m_asset_package_mapping取得が、途中で終了しました: 読込件数:{0} 必要件数:{1} packageKey:{2}", result.Count, packNum, packageKey);
            if (!suppressException)
            {
                throw new SqliteStepException(message);
            }

            Log.Error(message);
        }

        return result;
    }

    /// <summary>Downloaded pack files that the database no longer lists, from the "pkg?" folders in name order.</summary>
    public static IEnumerable<string> GetUnusedPackNames()
    {
        var known = Rows("SELECT pack_name FROM m_asset_pack").Select(row => (string)row["pack_name"]!).ToHashSet(StringComparer.Ordinal);
        var root = new DirectoryInfo(PathResolver.BasePath);
        if (!root.Exists)
        {
            return [];
        }

        return root.GetDirectories()
            .Where(folder => PackFolderPattern().IsMatch(folder.Name))
            .OrderBy(folder => folder.Name, StringComparer.Ordinal)
            .SelectMany(folder => folder.GetFiles().Select(file => file.Name).Order(StringComparer.Ordinal))
            .Where(name => !known.Contains(name))
            .ToList();
    }

    /// <summary>The cue-sheet and wave-bank packs of a sound sheet, or none when it has no row.</summary>
    public static SoundPackName? GetSoundPackName(string sheetName)
    {
        var row = Row("SELECT acb_pack_name, awb_pack_name FROM m_asset_sound WHERE sheet_name = ?", sheetName);
        return row is null ? null : new SoundPackName(row["acb_pack_name"] as string, row["awb_pack_name"] as string);
    }

    /// <summary>The pack of a movie, or none.</summary>
    public static string? GetMoviePackName(string movieName) =>
        Row("SELECT pack_name FROM m_asset_movie WHERE movie_name = ?", movieName)?["pack_name"] as string;

    /// <summary>Asks for the download addresses of the packs, one per pack in the order of the names; calls back on the main thread.</summary>
    /// <remarks>The server endpoint comes with the API client; until then <see cref="PackUrlSource"/> answers.</remarks>
    /// <exception cref="InvalidOperationException">No source of pack addresses is set.</exception>
    public static void GetPackUrl(IReadOnlyList<string> packNames, Action<List<string>> callback)
    {
        var source = PackUrlSource ?? throw new InvalidOperationException("No source of pack download addresses is set");
        callback(source(packNames));
    }

    /// <summary>The title of the download error dialog.</summary>
    public static string GetDownloadErrorTitle() => "AssetMasterData.GetLoadErrorTitle";

    /// <summary>The message of the download error dialog.</summary>
    public static string GetDownloadErrorMessage() => "AssetMasterData.GetLoadErrorMessage";

    /// <summary>The back-to-title button of the download error dialog.</summary>
    public static string GetDownloadErrorBackToTitleButtonText() => "AssetMasterData.GetLoadErrorBackToTitleButtonText";

    private static PackNameFileSize ToPackSize(DataRow row) => new((string)row["pack_name"]!, (int)(long)row["file_size"]!);

    private static DataRow? Row(string query, params object?[] args) => Rows(query, args).FirstOrDefault();

    private static List<DataRow> Rows(string query, params object?[] args)
    {
        lock (Gate)
        {
            return _db?.QueryRows(query, args) ?? [];
        }
    }

    [GeneratedRegex("^pkg[0-9a-z]{1}$")]
    private static partial Regex PackFolderPattern();
}
