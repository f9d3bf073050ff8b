namespace Tolvane.View.LivePerformance;

/// <summary>Whether a stage asset can be loaded, so that a missing one is left out instead of failing the live's load.</summary>
internal static class StageAssets
{
    /// <summary>Whether the loader can load the asset now (<see cref="Loader.AssetLoader.Exists{T}"/>).</summary>
    public static bool Exists<T>(string? path)
        where T : class => Loader.AssetLoader.Exists<T>(path);

    /// <summary>Logs the missing asset with what the live does without it.</summary>
    public static void ReportMissing(string? path, string consequence) =>
        TnLogger.Warn("The stage asset {0} is missing; {1}.", path ?? "(none)", consequence);
}
