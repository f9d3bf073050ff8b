using System.Security.Cryptography;

namespace ContentBuilder.Master;

/// <summary>Builds one master-data version as the server publishes it: the databases and the metadata file naming them.</summary>
/// <remarks>
/// Files land in OUTPUT/static/VERSION/ under the names the client downloads: the metadata file
/// "masterdata_a_ja" and each database under its logical name. The version is the first 16 hex digits of the SHA-1
/// of the databases' digests, so unchanged content keeps its version.
/// </remarks>
public static class MasterDataBuilder
{
    public const string LanguageCode = "ja";

    /// <summary>The server-side name of the metadata file.</summary>
    public const string MetaDataFileName = "masterdata_a_" + LanguageCode;

    /// <summary>Writes every file and returns the master version and the folder that holds them.</summary>
    public static (string MasterVersion, string Folder) Build(string outputDirectory, string cipherKey, MasterContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var work = Path.Combine(outputDirectory, "static", "building");
        if (Directory.Exists(work))
        {
            Directory.Delete(work, recursive: true);
        }

        Directory.CreateDirectory(work);
        MasterDatabaseWriter.WriteMaster(Path.Combine(work, "masterdata.db"), cipherKey, content);
        foreach (var (tag, texts) in content.Dictionaries)
        {
            MasterDatabaseWriter.WriteDictionary(Path.Combine(work, $"dictionary_{LanguageCode}_{tag}.db"), cipherKey, texts);
        }

        MasterDatabaseWriter.WriteAssets(Path.Combine(work, "asset_a_ja.db"), cipherKey, content.Assets);
        var entries = Directory.EnumerateFiles(work).Order(StringComparer.Ordinal).Select(Entry).ToList();
        var version = Convert.ToHexStringLower(SHA1.HashData(entries.SelectMany(entry => entry.Digest).ToArray()))[..16];
        File.WriteAllBytes(Path.Combine(work, MetaDataFileName), MetaDataWriter.Build(version, LanguageCode, entries));
        var folder = Path.Combine(outputDirectory, "static", version);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Directory.Move(work, folder);
        return (version, folder);
    }

    private static MetaDataEntry Entry(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var digest = SHA1.HashData(bytes);
        return new MetaDataEntry(Path.GetFileName(path), Convert.ToHexStringLower(digest), digest, bytes.Length);
    }
}
