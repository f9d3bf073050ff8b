using Engine;
using Tolvane.DM;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Common.CardList;

/// <summary>A tile list of card thumbnails in which several cards are picked, numbered from 1 in picking order.</summary>
/// <remarks>Main thread only. Every bind starts with no pick.</remarks>
public sealed class CardThumbnailList : ViewBase
{
    private List<CellAdaptor<ICardThumbnail>> _cardThumbnails = [];
    private List<SelectableAdaptor<ICardThumbnail>> _selectedCards = [];

    /// <summary>The tile grid the cells are shown in.</summary>
    public TolvaneTileList? TileView { get; set; }

    /// <summary>The template of the tiles.</summary>
    public SceneObject? CellPrefab
    {
        get => Tiles.CellPrefab;
        set => Tiles.CellPrefab = value;
    }

    /// <summary>The cells bound last, in list order.</summary>
    public IReadOnlyList<CellAdaptor<ICardThumbnail>> CardThumbnails => _cardThumbnails;

    private TolvaneTileList Tiles => TileView ?? throw new InvalidOperationException($"[{nameof(CardThumbnailList)}] {Name} has no tile view.");

    public int GetSelectedCardCount() => _selectedCards.Count;

    /// <summary>The card id of each picked card, in picking order.</summary>
    public List<int> GetSelectedCardIds() => [.. _selectedCards.Select(each => each.ValueObject.CardId)];

    /// <summary>The user card id of each picked card, in picking order.</summary>
    /// <exception cref="InvalidCastException">A picked card is not a user card's thumbnail.</exception>
    public List<int> GetSelectedUserCardIds() => [.. _selectedCards.Select(each => ((Tolvane.DM.CardThumbnail)each.ValueObject).UserCardId)];

    /// <summary>Picks the card or drops it, then numbers the picks 1, 2, 3 … in order.</summary>
    public void ToggleSelectedCard(int index, SelectableAdaptor<ICardThumbnail> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        if (_selectedCards.Remove(adaptor))
        {
            adaptor.SetSelectedMark(false);
        }
        else
        {
            _selectedCards.Add(adaptor);
            adaptor.SetSelectedMark(true);
        }

        for (var i = 0; i < _selectedCards.Count; i++)
        {
            _selectedCards[i].SetSelectedOrder(i + 1);
        }
    }

    /// <summary>Clears every pick's mark and empties the selection.</summary>
    public void ClearSelectedCard()
    {
        foreach (var each in _selectedCards)
        {
            each.SetSelectedMark(false);
        }

        _selectedCards = [];
    }

    /// <summary>Replaces the cells and starts an empty selection.</summary>
    public void BindCardThumbnails(List<CellAdaptor<ICardThumbnail>> cardThumbnails)
    {
        ArgumentNullException.ThrowIfNull(cardThumbnails);
        _cardThumbnails = [.. cardThumbnails];
        _selectedCards = [];
        Tiles.BindAdaptors(_cardThumbnails);
    }

    /// <inheritdoc cref="BindCardThumbnails(List{CellAdaptor{ICardThumbnail}})"/>
    public void BindCardThumbnails(List<SelectableAdaptor<ICardThumbnail>> cardThumbnails)
    {
        ArgumentNullException.ThrowIfNull(cardThumbnails);
        List<CellAdaptor<ICardThumbnail>> cells = [.. cardThumbnails];
        BindCardThumbnails(cells);
    }

    /// <summary>Clears the picks and forgets the cells.</summary>
    public void Unbind()
    {
        ClearSelectedCard();
        _cardThumbnails = [];
        _selectedCards = [];
    }
}
