namespace Tolvane.Loader;

public static partial class AssetLoader
{
    /// <summary>
    /// Whether the asset can be loaded now: a built-in resource of that type, or a pack asset whose pack is installed; a
    /// picture under "Textures/" only the latter.
    /// </summary>
    /// <remarks>The loader reads a path under "Textures/" from its pack alone, never from the built-in resources. A pack that a package not yet downloaded holds counts as missing, as its read would fail.</remarks>
    public static bool Exists<T>(string? path)
        where T : class =>
        !string.IsNullOrEmpty(path)
        && ((!IsPackPicture(path) && Engine.Resources.Load<T>(path) is not null) || (Wendrel.AssetMasterData.IsOpen && Wendrel.AssetMasterData.Get(path) is not null && PackageManager.CheckAsset(path)));

    private static bool IsPackPicture(string path) =>
        path.StartsWith("Textures/", StringComparison.Ordinal) || path.StartsWith("Live2D/Textures/", StringComparison.Ordinal);
}
