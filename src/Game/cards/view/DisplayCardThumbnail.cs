using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Loader;

namespace Tolvane.View.Common.Card;

/// <summary>Makes a card thumbnail that only shows a card: its own button off, the size of its container.</summary>
internal static class DisplayCardThumbnail
{
    /// <summary>Instantiates the thumbnail under <paramref name="container"/>, else under <paramref name="fallback"/>.</summary>
    public static CardThumbnail? Create(RectTransform? container, Transform fallback)
    {
        var node = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardThumbnailPath).Instantiate(container ?? fallback);
        if (container is not null && node.GetComponent<RectTransform>() is { } rect)
        {
            rect.SizeDelta = container.Rect.Size;
        }

        var thumbnail = node.GetComponent<CardThumbnail>();
        thumbnail?.EnableButton(false);
        return thumbnail;
    }
}
