using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace ContentBuilder.Master;

/// <summary>Builds one master-data version as the server publishes it: the databases and the metadata file naming them.</summary>
/// <remarks>
/// Files land in OUTPUT/static/VERSION/ under the names the client downloads: the metadata file "masterdata_a_ja"
/// and each database under its logical name. Encrypted files differ on every write (random salt), so a database's
/// version text is the SHA-1 of its rows, not of its bytes: unchanged content keeps its name and clients keep their
/// copy. The master version is the first 16 hex digits of the SHA-1 of all version texts.
/// </remarks>
public static class MasterDataBuilder
{
    public const string LanguageCode = "ja";

    /// <summary>The server-side name of the metadata file.</summary>
    public const string MetaDataFileName = "masterdata_a_" + LanguageCode;

    /// <summary>The logical name of the asset database; the client finds it in the metadata by its prefix.</summary>
    private const string AssetDatabaseName = Wendrel.MasterData.MetaDataClass.PrefixAsset + "a_" + LanguageCode + ".db";

    private static readonly JsonSerializerOptions RowsForm = new() { IncludeFields = true };

    /// <summary>Writes every file and returns the master version and the folder that holds them.</summary>
    /// <param name="outputDirectory">The content folder the version goes into.</param>
    /// <param name="cipherKey">The key the databases are enciphered with.</param>
    /// <param name="content">What the databases hold.</param>
    /// <param name="tracker">Hears how far the build is and may stop it, database by database; none when null.</param>
    /// <exception cref="OperationCanceledException">The tracker asked the build to stop; the versions published before stay.</exception>
    public static (string MasterVersion, string Folder) Build(string outputDirectory, string cipherKey, MasterContent content, BuildTracker? tracker = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        tracker ??= BuildTracker.None;
        ExpeditionBonusCheck.Check(content.Tables);
        VoiceListPermissionCheck.Check(content.Tables);
        EventMapKeyCheck.Check(content);
        var work = Path.Combine(outputDirectory, "static", "building");
        if (Directory.Exists(work))
        {
            Directory.Delete(work, recursive: true);
        }

        Directory.CreateDirectory(work);
        var entries = new List<MetaDataEntry>();
        var databases = Databases(content);
        foreach (var (name, rows, write) in databases)
        {
            tracker.Report("master data", entries.Count, databases.Count);
            var path = Path.Combine(work, name);
            write(path, cipherKey);
            var bytes = File.ReadAllBytes(path);
            entries.Add(new MetaDataEntry(name, VersionText(rows), SHA1.HashData(bytes), bytes.Length));
        }

        var version = Version(entries.Select(entry => entry.VersionText));
        File.WriteAllBytes(Path.Combine(work, MetaDataFileName), MetaDataWriter.Build(version, LanguageCode, entries));
        var folder = Path.Combine(outputDirectory, "static", version);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Directory.Move(work, folder);
        tracker.Report("master data", 1);
        return (version, folder);
    }

    /// <summary>The master version that <see cref="Build"/> gives the content, without writing anything.</summary>
    public static string VersionOf(MasterContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return Version(Databases(content).Select(database => VersionText(database.Rows)));
    }

    private static List<(string Name, object Rows, Action<string, string> Write)> Databases(MasterContent content)
    {
        var databases = new List<(string Name, object Rows, Action<string, string> Write)>
        {
            (Wendrel.Sqlite.DefaultDbFileName, new { content.ConstantInts, content.ConstantStrings, content.Tables }, (path, key) => MasterDatabaseWriter.WriteMaster(path, key, content)),
            (AssetDatabaseName, content.Assets, (path, key) => MasterDatabaseWriter.WriteAssets(path, key, content.Assets)),
        };
        foreach (var (tag, texts) in content.Dictionaries)
        {
            databases.Add(($"dictionary_{LanguageCode}_{tag}.db", texts, (path, key) => MasterDatabaseWriter.WriteDictionary(path, key, texts)));
        }

        return databases;
    }

    private static string VersionText(object rows) =>
        Convert.ToHexStringLower(SHA1.HashData(JsonSerializer.SerializeToUtf8Bytes(rows, RowsForm)));

    private static string Version(IEnumerable<string> versionTexts) =>
        Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(string.Concat(versionTexts))))[..16];
}
