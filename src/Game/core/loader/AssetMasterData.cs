using Engine;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Tolvane.DM.WendrelDM;

namespace Wendrel;

/// <summary>The catalogue of downloadable content: assets, their packs, packages and their pack lists.</summary>
/// <remarks>
/// Reads the asset database in use ("_asset") and the one the newest metadata names ("_asset_latest"). A database
/// that is not open gives null or an empty sequence. Main thread only.
/// </remarks>
public static partial class AssetMasterData
{
    /// <summary>The read attempts of a package's pack list in retry mode.</summary>
    public const int MaxRetryCount = 5;

    /// <summary>The database name of the catalogue in use.</summary>
    internal const string InUseDbName = "_asset";

    /// <summary>The database name of the catalogue the newest metadata names.</summary>
    internal const string LatestDbName = "_asset_latest";

    private const string PackSizeQuery = "SELECT pack_name, file_size FROM m_asset_package_mapping WHERE package_key = ?";

    // The server client's, handed in by the start-up's composition; the catalogue knows no server client.
    private static readonly LoopValue<Action<IReadOnlyList<string>, Action<List<string>>>?> PackUrlSourceInUse = new(LoopScope.Application, null);

    /// <summary>Asks for the download address of each pack name and hands them on in order; the start-up gives the game server's request.</summary>
    internal static Action<IReadOnlyList<string>, Action<List<string>>>? PackUrlSource
    {
        get => PackUrlSourceInUse.Value;
        set => PackUrlSourceInUse.Value = value;
    }

    /// <summary>Whether an asset database is in use.</summary>
    public static bool IsOpen => Sqlite.HasDb(InUseDbName);

    /// <summary>Opens one catalogue file as both the one in use and the latest, for content that comes without metadata.</summary>
    /// <param name="path">The catalogue file.</param>
    /// <param name="cipherKey">Its raw key; null for a file that is not encrypted.</param>
    public static void Open(string path, string? cipherKey = null)
    {
        Sqlite.Add(InUseDbName, path, cipherKey);
        Sqlite.Add(LatestDbName, path, cipherKey);
    }

    /// <summary>Closes the catalogues in use and latest.</summary>
    public static void Close()
    {
        Sqlite.Remove(InUseDbName);
        Sqlite.Remove(LatestDbName);
    }

    public static Data? Get(string assetPath) => GetOne(
        "SELECT pack_name, head, size, key1, key2 FROM m_asset WHERE asset_path = ?",
        assetPath,
        stmt => new Data(
            SqliteQuery.ColumnString(stmt, 0),
            SqliteQuery.ColumnInt(stmt, 1),
            SqliteQuery.ColumnInt(stmt, 2),
            unchecked((uint)SqliteQuery.ColumnInt(stmt, 3)),
            unchecked((uint)SqliteQuery.ColumnInt(stmt, 4))));

    public static IEnumerable<string> GetDependencies(string assetPath) =>
        Texts(InUseDbName, "SELECT dependency FROM m_asset_dependencies WHERE asset_path = ?", assetPath);

    public static SoundPackName? GetSoundPackName(string sheetName) => GetOne(
        "SELECT acb_pack_name, awb_pack_name FROM m_asset_sound WHERE sheet_name = ?",
        sheetName,
        stmt => new SoundPackName(SqliteQuery.ColumnNullableString(stmt, 0), SqliteQuery.ColumnNullableString(stmt, 1)));

    public static string? GetSheetName(string cueName) =>
        GetOne("SELECT sheet_name FROM m_asset_sound_sheet WHERE cue_name = ?", cueName, stmt => SqliteQuery.ColumnNullableString(stmt, 0));

    public static string? GetMoviePackName(string movieName) =>
        GetOne("SELECT pack_name FROM m_asset_movie WHERE movie_name = ?", movieName, stmt => SqliteQuery.ColumnString(stmt, 0));

    /// <summary>The package keys of the latest catalogue.</summary>
    /// <exception cref="InvalidOperationException">"asset db not loaded" at the first advance when it is not open.</exception>
    public static IEnumerable<string> GetAllPackageKeys() => SqliteQuery.Query(
        () => Sqlite.HasDb(LatestDbName)
            ? Sqlite.GetDb(LatestDbName)
            : throw new InvalidOperationException("asset db not loaded"),
        "SELECT package_key FROM m_asset_package",
        SqliteQuery.NoBind,
        stmt => SqliteQuery.ColumnString(stmt, 0));

    public static string? GetPackageVersion(string packageKey) =>
        GetOne("SELECT version FROM m_asset_package WHERE package_key = ?", packageKey, stmt => SqliteQuery.ColumnString(stmt, 0));

    public static IEnumerable<string> GetPackNames(string packageKey) =>
        Texts(InUseDbName, "SELECT pack_name FROM m_asset_package_mapping WHERE package_key = ?", packageKey);

    /// <summary>The packs of a package with their sizes, checked against the package's pack count.</summary>
    /// <remarks>
    /// Retry mode reads again after the last pack yielded, up to <see cref="MaxRetryCount"/> times, so no pack comes
    /// twice. A count that still differs raises <see cref="Tolvane.SqliteStepException"/>, or is only reported when
    /// <paramref name="suppressException"/> is set.
    /// </remarks>
    public static IEnumerable<PackNameFileSize> GetPackNameFileSizes(string packageKey, bool isRetry, bool suppressException)
    {
        var db = Sqlite.GetDb(InUseDbName);
        if (db == IntPtr.Zero)
        {
            yield break;
        }

        var total = SqliteQuery.GetOne(
            db,
            "SELECT pack_num FROM m_asset_package WHERE package_key = ?",
            stmt => Sqlite.BindString(stmt, 1, packageKey),
            stmt => new StrongBox<int>(SqliteQuery.ColumnInt(stmt, 0)))?.Value
            ?? throw new InvalidOperationException($"m_asset_packageからpack_numの取得に失敗しました package_key:{packageKey}");
        var readCount = 0;
        if (!isRetry)
        {
            foreach (var pack in PackSizes(db, PackSizeQuery, packageKey, null))
            {
                readCount++;
                yield return pack;
            }
        }
        else
        {
            var last = string.Empty;
            for (var attempt = 0; attempt < MaxRetryCount && readCount < total; attempt++)
            {
                foreach (var pack in PackSizes(db, PackSizeQuery + " AND pack_name > ? ORDER  BY pack_name", packageKey, last))
                {
                    readCount++;
                    last = pack.PackName;
                    yield return pack;
                }

                if (readCount < total)
                {
                    Tolvane.TnLogger.Error("packSize取得が途中で終了しました: 読込件数:{0} 必要件数:{1} 取得回数:{2}回目", readCount, total, attempt + 1);
                }
            }
        }

        if (readCount != total)
        {
            var message = $"m_asset_package_mapping取得が、途中で終了しました: 読込件数:{readCount} 必要件数:{total} packageKey:{packageKey}";
            if (!suppressException)
            {
                throw new Tolvane.SqliteStepException(message);
            }

            Tolvane.TnLogger.Error(message);
        }
    }

    /// <summary>Every pack of the named catalogue, in ascending byte order.</summary>
    public static IEnumerable<string> GetAllPackNames(string dbName) =>
        Texts(dbName, "SELECT pack_name FROM m_asset_pack ORDER BY pack_name", null);

    /// <summary>The pack files on disk, by pack folder and then file name, both ascending.</summary>
    public static IEnumerable<string> GetAllDownloadedPackNames()
    {
        var root = Tolvane.Loader.PathResolver.BasePath;
        if (!Directory.Exists(root))
        {
            yield break;
        }

        var folders = Directory.EnumerateDirectories(root)
            .Where(path => PackFolderPattern().IsMatch(Path.GetFileName(path)))
            .Order(StringComparer.Ordinal)
            .ToList();
        foreach (var folder in folders)
        {
            foreach (var name in Directory.EnumerateFiles(folder).Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal))
            {
                yield return name;
            }
        }
    }

    /// <summary>The downloaded packs that the latest catalogue no longer lists.</summary>
    public static IEnumerable<string> GetUnusedPackNames() => Diff(GetAllDownloadedPackNames(), GetAllPackNames(LatestDbName));

    /// <summary>The elements of <paramref name="a"/> missing in <paramref name="b"/>; both ascending in ordinal order.</summary>
    public static IEnumerable<string> Diff(IEnumerable<string> a, IEnumerable<string> b)
    {
        using var other = b.GetEnumerator();
        var hasOther = other.MoveNext();
        foreach (var x in a)
        {
            while (hasOther && string.CompareOrdinal(x, other.Current) > 0)
            {
                hasOther = other.MoveNext();
            }

            if (!hasOther || x != other.Current)
            {
                yield return x;
            }
        }
    }

    /// <summary>Asks the server for the download URLs of the packs and passes them on.</summary>
    /// <remarks>A refused request is handled by the API client's retries and dialogs; the callback then never runs.</remarks>
    /// <exception cref="InvalidOperationException">No <see cref="PackUrlSource"/> is given.</exception>
    public static void GetPackUrl(IReadOnlyList<string> packNames, Action<List<string>> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var source = PackUrlSource ?? throw new InvalidOperationException("No source of the pack addresses is given.");
        source(packNames, callback);
    }

    public static string GetDownloadErrorTitle() => BuiltInText("AssetMasterData.GetLoadErrorTitle");

    public static string GetDownloadErrorMessage() => BuiltInText("AssetMasterData.GetLoadErrorMessage");

    public static string GetDownloadErrorBackToTitleButtonText() => BuiltInText("AssetMasterData.GetLoadErrorBackToTitleButtonText");

    // The client carries these texts itself; they are always present.
    private static string BuiltInText(string id) => EmbeddedTextDM.GetEmbeddedText(id) ?? string.Empty;

    private static T? GetOne<T>(string sql, string key, Func<IntPtr, T> read)
        where T : class? =>
        SqliteQuery.GetOne(Sqlite.GetDb(InUseDbName), sql, stmt => Sqlite.BindString(stmt, 1, key), read);

    private static IEnumerable<string> Texts(string dbName, string sql, string? key) => SqliteQuery.Query(
        () => Sqlite.GetDb(dbName),
        sql,
        stmt =>
        {
            if (key is not null)
            {
                Sqlite.BindString(stmt, 1, key);
            }
        },
        stmt => SqliteQuery.ColumnString(stmt, 0));

    private static IEnumerable<PackNameFileSize> PackSizes(IntPtr db, string sql, string packageKey, string? last) => SqliteQuery.Query(
        () => db,
        sql,
        stmt =>
        {
            Sqlite.BindString(stmt, 1, packageKey);
            if (last is not null)
            {
                Sqlite.BindString(stmt, 2, last);
            }
        },
        stmt => new PackNameFileSize(SqliteQuery.ColumnString(stmt, 0), SqliteQuery.ColumnInt(stmt, 1)));

    [GeneratedRegex("^pkg[0-9a-z]{1}$")]
    private static partial Regex PackFolderPattern();
}
