using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Engine;
using Mirrane;
using Tolvane.Loader;

namespace Wendrel;

/// <summary>The client's copy of the master data: metadata download and check, database downloads, opening and switching.</summary>
/// <remarks>
/// Files live directly in the data folder. A new set becomes current only once every file of it arrived and was
/// checked: until then the previous metadata and its databases stay in use. Main thread only.
/// </remarks>
public static partial class MasterData
{
    /// <summary>The database name of the asset database in use.</summary>
    public const string AssetDbName = AssetMasterData.InUseDbName;

    /// <summary>The database name of the asset database the current metadata names.</summary>
    public const string LatestAssetDbName = AssetMasterData.LatestDbName;

    private const string PlatformLetter = "a";

    private static readonly LoopValue<UpdateClass?> UpdateInst = new(GameScopes.Login, null);
    private static readonly LoopValue<MetaDataClass?> MetaDataInst = new(GameScopes.Login, null);
    private static readonly LoopValue<string?> CurrentAssetFileName = new(GameScopes.Login, null);
    private static readonly LoopValue<IMasterDataDownloader?> DownloaderInst = new(LoopScope.Application, null);

    // The databases open from the files the current metadata lists, the master readers' cached constants forgotten first.
    private static readonly DatabaseFiles ListedFiles = new(DbPath, Tolvane.DM.Dbapi.Cache.Clear);

    /// <summary>The downloads of an update; while none is set, an update only takes the version and language on.</summary>
    public static IMasterDataDownloader? Downloader
    {
        get => DownloaderInst.Value;
        set => DownloaderInst.Value = value;
    }

    /// <summary>The current metadata; reading it first installs an empty one when none exists.</summary>
    public static MetaDataClass MetaData
    {
        get
        {
            if (MetaDataInst.Value is null)
            {
                MetaData = new MetaDataClass(null, false);
            }

            return MetaDataInst.Value!;
        }

        set
        {
            MetaDataInst.Value = value ?? throw new ArgumentNullException(nameof(value));
            Sqlite.Files = ListedFiles;
            Sqlite.Open(value.LoadMapping);
        }
    }

    /// <summary>The master version of the current metadata; null while none is known.</summary>
    public static string? MasterVersion => MetaData.MasterVersion;

    public static string? LanguageCode => MetaData.LanguageCode;

    /// <summary>Whether the asset database in use is the one the current metadata names.</summary>
    public static bool IsLatestAssetDb
    {
        get => CurrentAssetFileName.Value == MetaData.AssetFileName;

        // Lets tests stand for a pending switch without asset files on disk.
        internal set => CurrentAssetFileName.Value = value ? MetaData.AssetFileName : "\0pending";
    }

    /// <summary>The full path of a logical file name, or null when the current metadata does not list it.</summary>
    /// <remarks>Names beginning with "asset_" are real file names already and are used unchanged.</remarks>
    public static string? DbPath(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        var real = fileName.StartsWith(MetaDataClass.PrefixAsset, StringComparison.Ordinal) ? fileName : MetaData.GetRealFileName(fileName);
        return real is null ? null : ResolveFullPath(real);
    }

    /// <summary>Brings the master data to the version and language, then runs the callback.</summary>
    /// <exception cref="InvalidOperationException">"something wrong" while an update to another version or language runs.</exception>
    public static void Update(string? version, string languageCode, Action? callback)
    {
        // An answer without a version asks for the same update as one with the empty version.
        version ??= string.Empty;
        if (UpdateInst.Value is { } running)
        {
            if (running.Version != version || running.LanguageCode != languageCode)
            {
                throw new InvalidOperationException("something wrong");
            }

            running.Add(callback);
            return;
        }

        if (Downloader is null)
        {
            MetaDataInst.Value = MetaDataClass.Placeholder(version, languageCode);
            Mirrane.MainThreadDispatcher.Post(callback);
            return;
        }

        UpdateInst.Value = new UpdateClass(version, languageCode, callback);
        UpdateInst.Value.Run();
    }

    /// <summary>Makes the latest asset database the one in use and deletes the superseded asset and metadata files.</summary>
    public static void UpdateAssetDb()
    {
        if (IsLatestAssetDb)
        {
            return;
        }

        var latest = MetaData.AssetFileName!;
        Sqlite.Remove(AssetDbName);
        Sqlite.Add(AssetDbName, ResolveFullPath(latest));
        CurrentAssetFileName.Value = latest;
        PackageManager.NotePackSetChange();
        DeleteFiles(name => name.StartsWith(MetaDataClass.PrefixAsset, StringComparison.Ordinal)
            && name != latest && AssetFilePattern().IsMatch(name));
        RefreshMetaDataFiles();
    }

    /// <summary>Deletes the metadata files other than the current one.</summary>
    public static void RefreshMetaDataFiles()
    {
        if (MetaDataInst.Value?.RealPath is not { Length: > 0 } current)
        {
            return;
        }

        var currentName = Path.GetFileName(current);
        DeleteFiles(name => name.StartsWith("masterdata_", StringComparison.Ordinal)
            && name != currentName && MetaDataFilePattern().IsMatch(name));
    }

    /// <summary>Opens the databases already on disk; true when the asset database opened too.</summary>
    public static bool OpenLocalDataBase()
    {
        string? found = null;
        foreach (var name in DataFolderFiles())
        {
            if (!name.StartsWith("masterdata_", StringComparison.Ordinal) || !MetaDataFilePattern().IsMatch(name))
            {
                continue;
            }

            if (found is not null)
            {
                Tolvane.TnLogger.Error("Duplicate DB file");
                return false;
            }

            found = name;
        }

        if (found is null)
        {
            Tolvane.TnLogger.Error("Local MetaDb is empty");
            return false;
        }

        MetaData = new MetaDataClass(found, true);
        if (MetaData.AssetFileName is { } asset && File.Exists(ResolveFullPath(asset)))
        {
            Sqlite.Add(AssetDbName, ResolveFullPath(asset));
            PackageManager.NotePackSetChange();
            return true;
        }

        Tolvane.TnLogger.Error("Local AssetDb is empty");
        return false;
    }

    public static void CloseLocalDataBase()
    {
        Reset();
        Sqlite.CloseAll();
    }

    /// <summary>Forgets the metadata and the asset database in use.</summary>
    /// <exception cref="InvalidOperationException">"something wrong" while an update runs.</exception>
    public static void Reset()
    {
        if (UpdateInst.Value is not null)
        {
            throw new InvalidOperationException("something wrong");
        }

        MetaDataInst.Value = null;
        CurrentAssetFileName.Value = null;
    }

    public static void Clear() => Sqlite.CloseAll();

    /// <summary>Checks a downloaded metadata file: its first 20 bytes must be the SHA-1 of the rest.</summary>
    internal static bool ValidateMetaDataFile(string path)
    {
        // A file that cannot be opened is as unreadable as a short one: the download is retried.
        using var stream = OpenForValidation(path);
        var stored = new byte[20];
        if (stream is null || stream.ReadAtLeast(stored, stored.Length, throwOnEndOfStream: false) != stored.Length)
        {
            Tolvane.TnLogger.Error("metadata validation : Read failure");
            return false;
        }

        var computed = SHA1.HashData(stream);
        if (stored.AsSpan().SequenceEqual(computed))
        {
            return true;
        }

        Tolvane.TnLogger.Error("metadata validation : error {0} != {1}", BitConverter.ToString(stored), BitConverter.ToString(computed));
        return false;
    }

    internal static string ResolveFullPath(string fileName) => PathResolver.ResolveFullPath(fileName);

    private static FileStream? OpenForValidation(string path)
    {
        try
        {
            return File.OpenRead(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static IEnumerable<string> DataFolderFiles() =>
        Directory.Exists(PathResolver.BasePath) ? Directory.EnumerateFiles(PathResolver.BasePath).Select(path => Path.GetFileName(path)) : [];

    private static void DeleteFiles(Func<string, bool> superseded)
    {
        foreach (var name in DataFolderFiles().Where(superseded).ToList())
        {
            File.Delete(ResolveFullPath(name));
        }
    }

    [GeneratedRegex("^masterdata_(.+)_(.+)_[0-9a-f]{16}$")]
    private static partial Regex MetaDataFilePattern();

    [GeneratedRegex(@"^masterdata\.db_[0-9a-f]{40}\.db$")]
    private static partial Regex MasterFilePattern();

    [GeneratedRegex(@"^dictionary_(.+)\.db_[0-9a-f]{40}\.db$")]
    private static partial Regex DictionaryFilePattern();

    [GeneratedRegex(@"^asset_(.+)\.db_[0-9a-f]{40}\.db$")]
    private static partial Regex AssetFilePattern();
}
