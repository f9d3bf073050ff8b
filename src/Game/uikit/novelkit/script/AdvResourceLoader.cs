/*
 * Loads a built-in asset only if its name passes the path check; a refused name or missing asset
 * goes to the caller's fallback, else null.
 */
using Engine;

namespace Sulvex.NovelKit;

/// <summary>Loads assets from the application's built-in resources.</summary>
public class AdvResourceLoader : IAdvResourceLoader
{
    public virtual T? Load<T>(string assetName, Func<T?>? fallback = null)
        where T : class
    {
        var asset = AdvScriptPath.IsSafe(assetName) ? Resources.Load<T>(assetName) : null;
        return asset ?? fallback?.Invoke();
    }
}
