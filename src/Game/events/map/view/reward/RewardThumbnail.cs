using Engine.Bundles;
using Engine.UI;
using Tolvane.Loader;
using Tolvane.View.Common.Item;

namespace Tolvane.View.EventMap;

/// <summary>The item icon a reward row makes for itself: from the item thumbnail template, first in its container, shown.</summary>
internal static class RewardThumbnail
{
    public static ItemElement? Create(RectTransform? container, Engine.Transform fallback)
    {
        var node = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ItemThumbnailPath).Instantiate(container ?? fallback);
        node.SetAsFirstSibling();
        node.SetActive(true);
        return node.GetComponent<ItemElement>();
    }
}
