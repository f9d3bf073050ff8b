using Engine;
using Engine.Bundles;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.Loader;
using Tolvane.View.Common.Card;

namespace Tolvane.View.Shop;

/// <summary>A product's picture in its cell: a card thumbnail for a card product, otherwise a plain picture.</summary>
/// <remarks>Main thread only. The card thumbnail is made on first use and kept.</remarks>
public class ShopItemThumbnail : ViewBase
{
    public AsyncImage? SimpleAsyncImage { get; set; }

    public Transform? CardThumbnailParent { get; set; }

    public Common.Card.CardThumbnail? CardThumbnailView { get; private set; }

    /// <summary>
    /// Shows the card, greyed out when asked, when the picture has one, else the plain picture when it has a path; else
    /// leaves what is shown.
    /// </summary>
    public void SetThumbnail(ShopDM.IShopProductThumbnail thumbnail, bool grayOut = false)
    {
        ArgumentNullException.ThrowIfNull(thumbnail);
        if (thumbnail.CardThumbnail is { } card)
        {
            SimpleAsyncImage?.SceneObject.SetActive(false);
            CardThumbnailParent?.SceneObject.SetActive(true);
            LoadCard(card, grayOut);
        }
        else if (!string.IsNullOrEmpty(thumbnail.SimpleThumbnailPath))
        {
            SimpleAsyncImage?.SceneObject.SetActive(true);
            CardThumbnailParent?.SceneObject.SetActive(false);
            LoadSimple(thumbnail.SimpleThumbnailPath);
        }
    }

    public virtual void LoadCard(ICardThumbnail card, bool grayOut = false)
    {
        if (CardThumbnailView is null && CardThumbnailParent is { } parent)
        {
            CardThumbnailView = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardThumbnailPath).Instantiate(parent).GetComponent<Common.Card.CardThumbnail>();
        }

        if (CardThumbnailObject.Generate(card, CardThumbnailPattern.Shop) is { } layout)
        {
            CardThumbnailView?.ApplyValueObject(layout, grayOut, false, null, false);
        }

        // The thumbnail's own button is off, so a tap falls through to the cell.
        CardThumbnailView?.EnableButton(false);
    }

    public void LoadSimple(string assetPath) => SimpleAsyncImage?.LoadImage(assetPath);
}
