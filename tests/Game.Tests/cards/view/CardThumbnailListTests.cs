/*
 * Toggles rows of a card thumbnail list and checks the picks it keeps, their order numbers and the
 * marks on the rows. The constructor builds the list's node by hand, gives it a tile view and
 * binds five selectable rows. The tests call ToggleSelectedCard with those same row objects, so
 * both the list's answers and the rows' own state can be read afterwards.
 */
using Tolvane.View.Common.CardList;
using Engine;
using Engine.UI;
using Game.Tests.Net;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Scroll;
using CardThumbnail = Tolvane.DM.CardThumbnail;

namespace Game.Tests.Cards.View;

/// <summary>A card thumbnail list over the showcase player's first five cards, on a list that shows no cells.</summary>
public sealed class CardThumbnailListTests : SampleMasterServerTest
{
    private readonly CardThumbnailList _list;
    private readonly List<SelectableAdaptor<ICardThumbnail>> _rows;

    public CardThumbnailListTests()
    {
        LogInAsShowcase();
        var node = new SceneObject("CardThumbnailList");
        // The node is switched off before its components are added and stays off, as the tests
        // need the list's bookkeeping and no drawn cells.
        node.SetActive(false);
        node.AddComponent<RectTransform>();
        node.AddComponent<ScrollRect>().Content = new SceneObject("Content", node).AddComponent<RectTransform>();
        node.AddComponent<TileViewVertical>();
        _list = node.AddComponent<CardThumbnailList>();
        _list.TileView = node.AddComponent<TolvaneTileList>();
        var cards = CardListDM.GetCardListCards(FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardList)).Take(5).Cast<ICardThumbnail>();
        _rows = SelectableAdaptor<ICardThumbnail>.CreateAdaptorList(cards);
        _list.BindCardThumbnails(_rows);
    }

    /// <summary>Rows toggled in turn, and the rows picked after, in picking order.</summary>
    public static TheoryData<int[], int[]> Toggles => new()
    {
        { [3, 0, 4], [3, 0, 4] },
        { [3, 0, 3], [0] },
        { [1, 1], [] },
        { [2, 4, 1, 4, 2], [1] },
    };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void TogglesKeepThePicksInOrderNumberedFromOne(int[] toggled, int[] picked)
    {
        foreach (var row in toggled)
        {
            // The index is -1 for each row, so the pick must be found from the row object and not
            // from the index.
            _list.ToggleSelectedCard(-1, _rows[row]);
        }

        Assert.Equal(picked.Select(row => _rows[row].ValueObject.CardId), _list.GetSelectedCardIds());
        Assert.Equal(picked.Select(row => ((CardThumbnail)_rows[row].ValueObject).UserCardId), _list.GetSelectedUserCardIds());
        // Dropping a pick closes the gap: after 3, 0, 3 row 0 moves from order 2 to order 1.
        Assert.Equal(Enumerable.Range(1, picked.Length), picked.Select(row => _rows[row].SelectedOrder));
        Assert.Equal(_rows.Select((_, i) => picked.Contains(i)), _rows.Select(row => row.SelectedMark));
    }

    [Fact]
    public void ARebindAndAClearStartWithNoPick()
    {
        _list.ToggleSelectedCard(0, _rows[0]);
        // Binding the very same rows again must still drop the pick made on them.
        _list.BindCardThumbnails(_rows);
        Assert.Equal(0, _list.GetSelectedCardCount());

        _list.ToggleSelectedCard(0, _rows[1]);
        _list.ClearSelectedCard();
        Assert.Equal((0, false), (_list.GetSelectedCardCount(), _rows[1].SelectedMark));
    }

    [Fact]
    public void UserCardIdsNeedUserCardThumbnails()
    {
        // This thumbnail knows its card id but is no user card, so the card ids can be listed
        // while the user card ids fail on the cast.
        var kind = new SelectableAdaptor<ICardThumbnail>(0, new CardThumbnailUnique(_rows[0].ValueObject.CardId));
        _list.BindCardThumbnails(new List<SelectableAdaptor<ICardThumbnail>> { kind });
        _list.ToggleSelectedCard(0, kind);

        Assert.Equal([kind.ValueObject.CardId], _list.GetSelectedCardIds());
        Assert.Throws<InvalidCastException>(() => _list.GetSelectedUserCardIds());
    }
}
