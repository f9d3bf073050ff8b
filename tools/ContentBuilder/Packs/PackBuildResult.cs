namespace ContentBuilder.Packs;

/// <summary>What one build wrote: the asset records, the sound packs, the packs with their sizes, and the package versions.</summary>
/// <param name="Root">The output folder, laid out like the client's persistent directory.</param>
/// <param name="AssetDatabasePath">The asset database the loader reads the records from.</param>
/// <param name="VersionFileName">The package version file's name under <paramref name="Root"/>.</param>
/// <param name="Assets">Every asset's record, in path order.</param>
/// <param name="Sounds">Each cue sheet's packs, in sheet name order.</param>
/// <param name="PackSizes">Each pack's name and file size.</param>
/// <param name="PackageVersions">Each package's key and version.</param>
public sealed record PackBuildResult(
    string Root,
    string AssetDatabasePath,
    string VersionFileName,
    IReadOnlyList<AssetRecord> Assets,
    IReadOnlyList<SoundPackRecord> Sounds,
    IReadOnlyDictionary<string, long> PackSizes,
    IReadOnlyDictionary<string, string> PackageVersions);
