namespace Engine.Bundles;

/// <summary>The bundle file layout: a magic number, a version, then entries of kind, name and payload.</summary>
internal static class BundleFormat
{
    public const uint Magic = 0x4E425654; // "TVBN" read little-endian

    public const int Version = 1;
}
