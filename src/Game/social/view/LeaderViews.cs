using Engine;
using Engine.Bundles;
using Tolvane.Loader;
using Tolvane.View.Sticker;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Tolvane.View.Common.UserBasic;

/// <summary>The leader card thumbnail and the sticker view every player row makes in its containers.</summary>
internal static class LeaderViews
{
    /// <summary>Instantiates both; the sticker view is fitted to its container.</summary>
    /// <exception cref="InvalidOperationException">A template has not its view on its root.</exception>
    public static (CardThumbnailView Thumbnail, StickerView Sticker) Create(Transform thumbnailContainer, Transform stickerContainer)
    {
        var thumbnail = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardThumbnailPath).Instantiate(thumbnailContainer).GetComponent<CardThumbnailView>()
            ?? throw new InvalidOperationException($"The template '{AssetPath.CardThumbnailPath}' has no card thumbnail on its root.");
        return (thumbnail, StickerView.Create(stickerContainer));
    }
}
