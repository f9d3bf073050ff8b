namespace ContentBuilder.Packs;

/// <summary>What one build wrote: the asset records, the sound and movie packs, the packs with their sizes, and the packages.</summary>
/// <param name="Root">The output folder, laid out like the client's persistent directory.</param>
/// <param name="AssetDatabasePath">The asset database the loader reads the records from.</param>
/// <param name="VersionFileName">The package version file's name under <paramref name="Root"/>.</param>
/// <param name="Assets">Every asset's record, in path order.</param>
/// <param name="Sounds">Each cue sheet's packs, in sheet name order.</param>
/// <param name="PackSizes">Each pack's name and file size.</param>
/// <param name="Packages">Each package's version and packs.</param>
/// <param name="Movies">Each movie's pack, in name order.</param>
public sealed record PackBuildResult(
    string Root,
    string AssetDatabasePath,
    string VersionFileName,
    IReadOnlyList<AssetRecord> Assets,
    IReadOnlyList<SoundPackRecord> Sounds,
    IReadOnlyDictionary<string, long> PackSizes,
    IReadOnlyDictionary<string, PackagePacks> Packages,
    IReadOnlyList<MovieRecord> Movies)
{
    /// <summary>Each package's key and version.</summary>
    public IReadOnlyDictionary<string, string> PackageVersions => Packages.ToDictionary(package => package.Key, package => package.Value.Version, StringComparer.Ordinal);

    /// <summary>The same rows as the master data's asset catalogue.</summary>
    public Master.AssetCatalog ToCatalog() => new()
    {
        Assets = [.. Assets],
        Sounds = [.. Sounds.Select(sound => (sound.SheetName, (string?)sound.AcbPackName, sound.AwbPackName))],
        Movies = [.. Movies.Select(movie => (movie.MovieName, movie.PackName))],
        Packages = [.. Packages.OrderBy(package => package.Key, StringComparer.Ordinal)
            .Select(package => new Master.AssetPackage(package.Key, package.Value.Version, [.. package.Value.PackNames.Select(pack => (pack, checked((int)PackSizes[pack])))]))],
        Packs = [.. PackSizes.OrderBy(pack => pack.Key, StringComparer.Ordinal).Select(pack => (pack.Key, checked((int)pack.Value)))],
    };
}
