using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Item;

namespace Tolvane.View.LiveEvent;

/// <summary>The next point reward's icon the score board and the music select show beside its text, 72 by 72.</summary>
/// <remarks>Main thread only.</remarks>
internal static class NextRewardIcon
{
    private const float Size = 72f;

    /// <summary>Loads the icon template and places one icon in the container showing the reward; nothing shows on it without one.</summary>
    public static IAsyncOperation Load(RectTransform? container, IItem? reward) =>
        AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.ItemThumbnailPath, template =>
        {
            if (container is null)
            {
                return;
            }

            var icon = template.Instantiate(container);
            if (reward is not null)
            {
                icon.GetComponent<ItemElement>()?.ApplyItem(reward);
            }

            var layout = icon.GetComponent<LayoutElement>() ?? icon.AddComponent<LayoutElement>();
            layout.MinWidth = Size;
            layout.MinHeight = Size;
        });
}
