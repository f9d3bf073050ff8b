/*
 * Draws one battle rank's row in the recycled reward list. RebindAdaptor attaches the row's data,
 * OnUpdateCell draws it, and EnsureCreated builds the card, item and sticker views at whichever
 * comes first, OnAwake or the first draw with data. Since the same views serve row after row, a
 * draw has to refill or hide them, or the previous row's content would stay visible.
 */
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Item;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Sticker;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Tolvane.View.LiveScoreBattle;

/// <summary>A battle rank's rewards: the rank and its points, up to three items, its sticker and card, the player's rank marked.</summary>
/// <remarks>Main thread only. The list recycles the cell, which makes its thumbnails once and only refills them.</remarks>
public sealed class LiveScoreBattleRewardCell : ViewBase, ICell
{
    public const int ItemCount = 3;

    private const float ItemSide = 74f;

    private readonly ItemElement?[] _items = new ItemElement?[ItemCount];
    private CellAdaptor<ScoreBattleRewardCellInfo>? _adaptor;
    private CardThumbnailView? _cardThumbnail;
    private StickerView? _stickerView;

    public Sulvex.Components.TextView? BattleRankText { get; set; }

    public Label? RequiredPointText { get; set; }

    public Transform? ItemListContainer { get; set; }

    public RectTransform? StickerContainer { get; set; }

    public Transform? ThumbnailContainer { get; set; }

    public SceneObject? YouMarker { get; set; }

    public ScoreBattleRewardCellInfo? Info => _adaptor?.ValueObject;

    /// <summary>
    /// The old adaptor's cell events go off before the new one's go on. An adaptor for another
    /// value type becomes null here, after which Info is null and OnUpdateCell returns without
    /// redrawing.
    /// </summary>
    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<ScoreBattleRewardCellInfo>;
        _adaptor?.SetCellEventEnabled(true);
    }

    public void OnUpdateCell()
    {
        if (Info is not { } info)
        {
            return;
        }

        EnsureCreated();
        ShowCard(_cardThumbnail, info);
        BattleRankText?.Text = info.BattleRankText;
        RequiredPointText?.Text = info.RequiredPointText;
        for (var i = 0; i < ItemCount; i++)
        {
            // With two rewards, slots 0 and 1 are filled and slot 2 is hidden, as the previous row
            // may have used it; rewards past the third are not shown.
            var shown = i < info.RewardList.Length;
            _items[i]?.SceneObject.SetActive(shown);
            if (shown)
            {
                _items[i]?.ApplyItem(info.RewardList[i]);
            }
        }

        _stickerView?.UpdateView(info.Sticker);
        YouMarker?.SetActive(info.IsYou);
        // The marker has a card thumbnail of its own, refilled only for the player's row because
        // it is hidden on the others.
        if (info.IsYou)
        {
            ShowCard(YouMarker?.GetComponentInChildren<CardThumbnailView>(true), info);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake() => EnsureCreated();

    private static void ShowCard(CardThumbnailView? thumbnail, ScoreBattleRewardCellInfo info) =>
        thumbnail?.ApplyValueObject(new CardThumbnailObject(info.CardThumbnailInfo, CardThumbnailObject.DefaultLayout), false, false, null, false);

    private void EnsureCreated()
    {
        // The card thumbnail doubles as the sign that the views were built, so later calls return
        // here and no second set is added under the containers.
        if (_cardThumbnail is not null)
        {
            return;
        }

        _cardThumbnail = Create<CardThumbnailView>(AssetPath.CardThumbnailPath, ThumbnailContainer ?? Transform);
        var items = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ItemThumbnailPath);
        for (var i = 0; i < ItemCount; i++)
        {
            var element = items.Instantiate(ItemListContainer ?? Transform);
            // A layout element already on the template is reused, as a second one would compete
            // with it over the size.
            var layout = element.GetComponent<LayoutElement>() ?? element.AddComponent<LayoutElement>();
            (layout.PreferredWidth, layout.PreferredHeight, layout.MinWidth, layout.MinHeight) = (ItemSide, ItemSide, ItemSide, ItemSide);
            _items[i] = element.GetComponent<ItemElement>();
        }

        _stickerView = StickerView.Create(StickerContainer ?? Transform);
    }

    private static T Create<T>(string path, Transform parent)
        where T : Component =>
        AssetLoader.Load<SceneObjectTemplate>(path).Instantiate(parent).GetComponent<T>()
            ?? throw new InvalidOperationException($"The template '{path}' has no {typeof(T).Name} on its root.");
}
