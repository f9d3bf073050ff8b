using Engine;
using Engine.Bundles;
using Tolvane.Loader;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.StorySelect;

/// <summary>Loads a story list's cell template once and keeps it, inactive, under the screen as the list's template.</summary>
internal static class StoryCellTemplate
{
    public static IAsyncOperation? Load(TolvaneScrollList? list, string path, SceneObject owner)
    {
        if (list is null || list.CellPrefab is not null)
        {
            return null;
        }

        return AssetLoader.LoadAsync<SceneObjectTemplate>(path, template =>
        {
            var cell = template.Instantiate(owner.Transform);
            cell.SetActive(false);
            list.CellPrefab = cell;
        });
    }
}
