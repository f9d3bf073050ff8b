using ContentBuilder.Packs;

namespace ContentBuilder.Master;

/// <summary>The rows of the asset database.</summary>
public sealed class AssetCatalog
{
    public List<AssetRecord> Assets { get; init; } = [];

    public List<(string AssetPath, string Dependency)> Dependencies { get; init; } = [];

    public List<(string SheetName, string? AcbPackName, string? AwbPackName)> Sounds { get; init; } = [];

    public List<(string CueName, string? SheetName)> SoundSheets { get; init; } = [];

    public List<(string MovieName, string PackName)> Movies { get; init; } = [];

    public List<AssetPackage> Packages { get; init; } = [];

    /// <summary>Every pack with its size; the packages' packs are listed here too.</summary>
    public List<(string PackName, int FileSize)> Packs { get; init; } = [];
}

/// <summary>A named group of packs with its version.</summary>
public sealed record AssetPackage(string PackageKey, string Version, List<(string PackName, int FileSize)> Packs);
