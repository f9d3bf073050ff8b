using Sulvex.SceneTransition;
using Tolvane.Loader;

namespace Tolvane.Extends;

/// <summary>The game's scene transitions: a whole scene change empties the asset cache before the load.</summary>
/// <remarks>Main thread only. A sub-scene change carries no scene name and keeps the cache.</remarks>
public class TolvaneBaseTransition : BaseSceneTransitionController
{
    /// <inheritdoc/>
    protected override void LoadScene()
    {
        if (!string.IsNullOrEmpty(NextSceneName))
        {
            AssetCache.ClearAll(false);
        }

        base.LoadScene();
    }
}
