namespace Tolvane.View.LivePerformance;

/// <summary>Whether a stage asset can be loaded, so that a missing one is left out instead of failing the live's load.</summary>
internal static class StageAssets
{
    /// <summary>A built-in resource of that type, or a pack asset whose pack is installed; a picture under "Textures/" only the latter.</summary>
    /// <remarks>The loader reads a path under "Textures/" from its pack alone, never from the built-in resources. A pack that a package not yet downloaded holds counts as missing, as its read would fail inside the live's load.</remarks>
    public static bool Exists<T>(string? path)
        where T : class =>
        !string.IsNullOrEmpty(path)
        && ((!IsPackPicture(path) && global::Engine.Resources.Load<T>(path) is not null) || (Wendrel.AssetMasterData.IsOpen && Wendrel.AssetMasterData.Get(path) is not null && Loader.PackageManager.CheckAsset(path)));

    private static bool IsPackPicture(string path) =>
        path.StartsWith("Textures/", StringComparison.Ordinal) || path.StartsWith("Live2D/Textures/", StringComparison.Ordinal);

    /// <summary>Logs the missing asset with what the live does without it.</summary>
    public static void ReportMissing(string? path, string consequence) =>
        TnLogger.Warn("The stage asset {0} is missing; {1}.", path ?? "(none)", consequence);
}
