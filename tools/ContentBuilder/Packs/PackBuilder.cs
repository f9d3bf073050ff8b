using System.Security.Cryptography;
using ContentBuilder.Sound;
using Tolvane.Loader;

namespace ContentBuilder.Packs;

/// <summary>Turns source assets and cue sheets into packs, their asset database and the package version file.</summary>
/// <remarks>
/// An asset's path is its path below the source folder with "/" separators and no extension. Assets are packed in
/// path order into enciphered packs of about <see cref="PackSizeTarget"/> bytes; every asset gets two fresh random
/// keys. Each cue sheet's file and wave bank become packs of their own, not enciphered: the audio layer opens them
/// by path, and the sound table carries no decipher values; so does each movie, which the movie player opens by path.
/// A pack belongs to the packages its assets, sheet or movie are given to, "main" unless told otherwise; a pack of
/// several packages is written once.
/// </remarks>
public static class PackBuilder
{
    /// <summary>The size a pack is closed at once it reaches it.</summary>
    public const int PackSizeTarget = 4 * 1024 * 1024;

    /// <summary>The package of everything given to no other.</summary>
    public const string MainPackageKey = "main";

    /// <summary>The asset database's file name under the output root.</summary>
    public const string AssetDatabaseName = "asset.db";

    /// <summary>Builds every file below <paramref name="sourceDir"/>, when given, the sheets and the movies into <paramref name="outputDir"/>.</summary>
    /// <param name="sourceDir">The folder of the assets to encipher; none when null.</param>
    /// <param name="outputDir">Where the packs, the asset database and the package version file go, laid out as the client keeps them.</param>
    /// <param name="sheets">The cue sheets.</param>
    /// <param name="packagesOf">The packages of an asset path, a sheet name or a movie name; "main" alone when null.</param>
    /// <param name="movies">Each movie's name and file.</param>
    /// <exception cref="InvalidOperationException">Two source files map to the same asset path, two sheets share a name, or an item is given to no package.</exception>
    public static PackBuildResult Build(
        string? sourceDir,
        string outputDir,
        IReadOnlyList<SoundSheet>? sheets = null,
        Func<string, IReadOnlyList<string>>? packagesOf = null,
        IReadOnlyList<(string Name, string File)>? movies = null)
    {
        sheets ??= [];
        movies ??= [];
        packagesOf ??= static _ => [MainPackageKey];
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

        var packs = new PackWriter(outputDir, packagesOf);
        var records = new List<AssetRecord>();
        foreach (var group in sources.GroupBy(source => packs.PackagesOf(source.Path), PackWriter.PackageSetComparer))
        {
            foreach (var batch in Batches([.. group]))
            {
                WritePack(packs, group.Key, batch, records);
            }
        }

        records.Sort((a, b) => string.CompareOrdinal(a.AssetPath, b.AssetPath));
        var sounds = sheets.OrderBy(sheet => sheet.Name, StringComparer.Ordinal).Select(sheet => WriteSoundPacks(packs, sheet)).ToList();
        var movieRecords = movies.OrderBy(movie => movie.Name, StringComparer.Ordinal)
            .Select(movie => new MovieRecord(movie.Name, packs.Write(packs.PackagesOf(movie.Name), File.ReadAllBytes(movie.File))))
            .ToList();
        var packages = packs.Packages.ToDictionary(
            package => package.Key,
            package => new PackagePacks(PackageVersion(package.Value), [.. package.Value.Order(StringComparer.Ordinal)]),
            StringComparer.Ordinal);
        var databasePath = Path.Combine(outputDir, AssetDatabaseName);
        var result = new PackBuildResult(outputDir, databasePath, string.Empty, records, sounds, packs.Sizes, packages, movieRecords);
        AssetDatabaseWriter.Write(databasePath, result);
        return result with { VersionFileName = PackageVersionFileWriter.Write(outputDir, result.PackageVersions) };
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

    private static void WritePack(PackWriter packs, IReadOnlyList<string> packages, List<(string Path, string File)> batch, List<AssetRecord> records)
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

        var packName = packs.Write(packages, content.ToArray());
        records.AddRange(pending.Select(record => record with { PackName = packName }));
    }

    private static SoundPackRecord WriteSoundPacks(PackWriter packs, SoundSheet sheet)
    {
        var (cueSheet, waveBank) = CueSheetWriter.Encode(sheet.Cues, sheet.HasWaveBank);
        var packages = packs.PackagesOf(sheet.Name);
        return new SoundPackRecord(sheet.Name, packs.Write(packages, cueSheet), waveBank is null ? null : packs.Write(packages, waveBank));
    }

    private static uint NextKey() => BitConverter.ToUInt32(RandomNumberGenerator.GetBytes(4));

    // The version follows the package's packs, whose names follow their content.
    private static string PackageVersion(IEnumerable<string> packNames) =>
        Convert.ToHexStringLower(SHA1.HashData(System.Text.Encoding.UTF8.GetBytes(string.Join('\n', packNames.Order(StringComparer.Ordinal)))))[..12];
}
