using System.Security.Cryptography;
using ContentBuilder.Sound;
using Tolvane.Loader;

namespace ContentBuilder.Packs;

/// <summary>Turns source assets and cue sheets into packs, their asset database and the package version file.</summary>
/// <remarks>
/// An asset's path is its path below the source folder with "/" separators and no extension. Assets are packed in
/// path order into enciphered packs of about <see cref="PackSizeTarget"/> bytes; every asset gets two fresh random
/// keys. Each cue sheet's file and wave bank become packs of their own, not enciphered: the audio layer opens them
/// by path, and the sound table carries no decipher values. All packs form the package "main".
/// </remarks>
public static class PackBuilder
{
    /// <summary>The size a pack is closed at once it reaches it.</summary>
    public const int PackSizeTarget = 4 * 1024 * 1024;

    /// <summary>The one package every built pack belongs to.</summary>
    public const string MainPackageKey = "main";

    /// <summary>The asset database's file name under the output root.</summary>
    public const string AssetDatabaseName = "asset.db";

    /// <summary>Builds every file below <paramref name="sourceDir"/>, when given, and the sheets into <paramref name="outputDir"/>.</summary>
    /// <exception cref="InvalidOperationException">Two source files map to the same asset path, or two sheets share a name.</exception>
    public static PackBuildResult Build(string? sourceDir, string outputDir, IReadOnlyList<SoundSheet>? sheets = null)
    {
        sheets ??= [];
        var sources = sourceDir is null ? [] : Sources(sourceDir);
        var duplicate = sources.GroupBy(source => source.Path).FirstOrDefault(group => group.Count() > 1);
        if (duplicate is not null)
        {
            throw new InvalidOperationException($"Two source files give the asset path \"{duplicate.Key}\"; rename one of them.");
        }

        if (sheets.GroupBy(sheet => sheet.Name, StringComparer.Ordinal).FirstOrDefault(group => group.Count() > 1) is { } twice)
        {
            throw new InvalidOperationException($"Two cue sheets are named \"{twice.Key}\"; a sheet name finds one sheet.");
        }

        var records = new List<AssetRecord>();
        var packSizes = new Dictionary<string, long>();
        foreach (var batch in Batches(sources))
        {
            WritePack(outputDir, batch, records, packSizes);
        }

        var sounds = sheets.OrderBy(sheet => sheet.Name, StringComparer.Ordinal).Select(sheet => WriteSoundPacks(outputDir, sheet, packSizes)).ToList();
        var version = PackageVersion(records, sounds);
        var versions = new Dictionary<string, string> { [MainPackageKey] = version };
        var databasePath = Path.Combine(outputDir, AssetDatabaseName);
        AssetDatabaseWriter.Write(databasePath, records, sounds, packSizes, MainPackageKey, version);
        var versionFileName = PackageVersionFileWriter.Write(outputDir, versions);
        return new PackBuildResult(outputDir, databasePath, versionFileName, records, sounds, packSizes, versions);
    }

    private static List<(string Path, string File)> Sources(string sourceDir) =>
        Directory.EnumerateFiles(sourceDir, "*", SearchOption.AllDirectories)
            .Select(file => (Path: AssetPathOf(sourceDir, file), File: file))
            .OrderBy(source => source.Path, StringComparer.Ordinal)
            .ToList();

    private static string AssetPathOf(string sourceDir, string file)
    {
        var relative = Path.GetRelativePath(sourceDir, file).Replace(Path.DirectorySeparatorChar, '/');
        var extension = Path.GetExtension(relative);
        return relative[..^extension.Length];
    }

    private static IEnumerable<List<(string Path, string File)>> Batches(List<(string Path, string File)> sources)
    {
        var batch = new List<(string Path, string File)>();
        long size = 0;
        foreach (var source in sources)
        {
            batch.Add(source);
            size += new FileInfo(source.File).Length;
            if (size >= PackSizeTarget)
            {
                yield return batch;
                batch = [];
                size = 0;
            }
        }

        if (batch.Count > 0)
        {
            yield return batch;
        }
    }

    private static void WritePack(string outputDir, List<(string Path, string File)> batch, List<AssetRecord> records, Dictionary<string, long> packSizes)
    {
        var pending = new List<AssetRecord>();
        using var content = new MemoryStream();
        foreach (var (assetPath, file) in batch)
        {
            var bytes = File.ReadAllBytes(file);
            var key1 = NextKey();
            var key2 = NextKey();
            PackCipher.Apply(bytes, key1, key2);
            pending.Add(new AssetRecord(assetPath, string.Empty, checked((int)content.Position), bytes.Length, key1, key2));
            content.Write(bytes);
        }

        var packName = WritePackFile(outputDir, content.ToArray(), packSizes);
        records.AddRange(pending.Select(record => record with { PackName = packName }));
    }

    private static SoundPackRecord WriteSoundPacks(string outputDir, SoundSheet sheet, Dictionary<string, long> packSizes)
    {
        var (cueSheet, waveBank) = CueSheetWriter.Encode(sheet.Cues, sheet.HasWaveBank);
        return new SoundPackRecord(
            sheet.Name,
            WritePackFile(outputDir, cueSheet, packSizes),
            waveBank is null ? null : WritePackFile(outputDir, waveBank, packSizes));
    }

    /// <summary>Writes a pack where the client keeps it and returns its name.</summary>
    private static string WritePackFile(string outputDir, byte[] content, Dictionary<string, long> packSizes)
    {
        // Lower-case hex of the content's digest: the first character names one of the client's pack folders.
        var packName = Convert.ToHexStringLower(SHA1.HashData(content))[..16];
        var directory = Path.Combine(outputDir, "pkg" + packName[0]);
        Directory.CreateDirectory(directory);
        File.WriteAllBytes(Path.Combine(directory, packName), content);
        packSizes[packName] = content.Length;
        return packName;
    }

    private static uint NextKey() => BitConverter.ToUInt32(RandomNumberGenerator.GetBytes(4));

    private static string PackageVersion(List<AssetRecord> records, List<SoundPackRecord> sounds)
    {
        var text = string.Join('\n', records.Select(record => record.AssetPath + "\t" + record.PackName)
            .Concat(sounds.Select(sound => sound.SheetName + "\t" + sound.AcbPackName + "\t" + sound.AwbPackName)));
        return Convert.ToHexStringLower(SHA1.HashData(System.Text.Encoding.UTF8.GetBytes(text)))[..12];
    }
}
