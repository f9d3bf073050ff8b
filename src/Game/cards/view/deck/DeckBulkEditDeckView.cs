using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;
using BulkEditDeckCard = Tolvane.DM.DeckCardDM.BulkEditDeckCard;

namespace Tolvane.View.Card;

/// <summary>The bulk edit's deck panel: the seven slot widgets in slot order under the leader mark.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class DeckBulkEditDeckView : ViewBase
{
    private List<BulkEditDeckCard> _cardVO = [];
    private EntryPoint? _entryPoint;

    /// <summary>The slot widgets, in slot order.</summary>
    public DeckBulkEditDeckCard[] CardList { get; set; } = [];

    public Image? CenterIcon { get; set; }

    /// <summary>The slots shown last, in slot order.</summary>
    public IReadOnlyList<BulkEditDeckCard> CardVO => _cardVO;

    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        _entryPoint = entryPoint;
    }

    /// <summary>Loads the leader mark.</summary>
    public IAsyncOperation LoadAssets() => AssetLoader.LoadAsync<Sprite>(Deck.CenterIconAssetPaths, sprite => CenterIcon?.Sprite = sprite);

    /// <summary>Shows the deck's slots with the selection: the selected slot, or the slot that holds the selected list card.</summary>
    public void LoadDeck(Deck deck, DM.CardThumbnail? selectedCard, BulkEditDeckCard? selectedDeckCard, Action<BulkEditDeckCard>? onClick, Action<BulkEditDeckCard>? onLongPress)
    {
        ArgumentNullException.ThrowIfNull(deck);
        _cardVO = DeckCardDM.GetBulkDeckCards(deck, selectedDeckCard, selectedCard);
        var particle = _entryPoint?.ParticleTexture;
        for (var i = 0; i < _cardVO.Count && i < CardList.Length; i++)
        {
            CardList[i].Apply(_cardVO[i], true, particle, onClick, onLongPress);
        }
    }

    /// <summary>The first slot without a card; none when every slot holds one.</summary>
    public BulkEditDeckCard? GetEmptyCard() => _cardVO.FirstOrDefault(slot => slot.CardThumbnail is null);
}
