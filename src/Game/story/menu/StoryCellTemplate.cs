using Engine;
using Engine.Bundles;
using Tolvane.Loader;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.StorySelect;

/// <summary>Loads a story list's cell template once and keeps it, inactive, under the screen as the list's template.</summary>
internal static class StoryCellTemplate
{
    public static IAsyncOperation? Load(TolvaneScrollList? list, string path, SceneObject owner) =>
        list is null ? null : Load(list.CellPrefab, path, owner, cell => list.CellPrefab = cell);

    /// <summary>Makes the hidden copy under <paramref name="owner"/> and hands it to <paramref name="keep"/>; nothing while <paramref name="loaded"/> is there.</summary>
    public static IAsyncOperation? Load(SceneObject? loaded, string path, SceneObject owner, Action<SceneObject> keep) =>
        loaded is not null ? null : AssetLoader.LoadAsync<SceneObjectTemplate>(path, template =>
        {
            var cell = template.Instantiate(owner.Transform);
            cell.SetActive(false);
            keep(cell);
        });
}
