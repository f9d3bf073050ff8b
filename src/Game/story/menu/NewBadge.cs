using Engine;

namespace Tolvane.View.StorySelect;

/// <summary>The story menu's "new" badge, made from its hidden template into its holder.</summary>
internal static class NewBadge
{
    /// <summary>Makes the badge once: a cell copied from a woken template already holds its badge.</summary>
    public static void Place(SceneObject? prefab, SceneObject? holder)
    {
        if (prefab is not null && holder is { Children.Count: 0 })
        {
            SceneObject.Instantiate(prefab, holder).SetActive(true);
        }
    }
}
