namespace Sulvex.NovelKit;

/// <summary>Loads the engine's assets: scripts, images, templates and object resources.</summary>
public interface IAdvResourceLoader
{
    /// <summary>The asset of the kind at the name; when there is none, the fallback's result, or none without one.</summary>
    T? Load<T>(string assetName, Func<T?>? fallback = null)
        where T : class;
}
