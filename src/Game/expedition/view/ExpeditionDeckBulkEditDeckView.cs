using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;
using BulkEditDeckCard = Tolvane.DM.ExpeditionDM.BulkEditExpeditionDeckCard;

namespace Tolvane.View.Expedition;

/// <summary>The expedition deck edit's deck: the seven positions in position order under the leader mark.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ExpeditionDeckBulkEditDeckView : ViewBase
{
    private List<BulkEditDeckCard>? _cardVO;

    public RawImage? CenterIcon { get; set; }

    /// <summary>The position views, in position order.</summary>
    public ExpeditionDeckBulkEditDeckCardView[] CardList { get; set; } = [];

    /// <summary>The positions shown last; none before the first load.</summary>
    public IReadOnlyList<BulkEditDeckCard>? CardVO => _cardVO;

    public IAsyncOperation LoadAssets() => AssetLoader.LoadAsync<Texture2D>(Deck.CenterIconAssetPaths, texture => CenterIcon?.Texture = texture);

    public void LoadDeck(ExpeditionDeck deck, BulkEditDeckCard? selectedCardFromDeckView, CardThumbnail? selectedCard, Action<BulkEditDeckCard>? onClickCard, Action<BulkEditDeckCard>? onLongPressCard)
    {
        _cardVO = ExpeditionDM.GetBulkDeckCards(deck, selectedCardFromDeckView, selectedCard);
        for (var i = 0; i < _cardVO.Count && i < CardList.Length; i++)
        {
            CardList[i].Apply(_cardVO[i], onClickCard, onLongPressCard);
        }
    }

    /// <summary>The first position without a card; none when every position holds one, or before the first load.</summary>
    public BulkEditDeckCard? GetEmptyCard() => _cardVO?.FirstOrDefault(static card => card.CardThumbnail is null);
}
