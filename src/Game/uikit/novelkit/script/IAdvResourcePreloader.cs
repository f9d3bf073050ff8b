namespace Sulvex.NovelKit;

/// <summary>Fetches assets ahead of time.</summary>
public interface IAdvResourcePreloader
{
    /// <summary>Calls <paramref name="onComplete"/> once the asset is available, or <paramref name="fallback"/> when it cannot be had.</summary>
    void Preload(string assetName, Action onComplete, Action? fallback = null);
}
