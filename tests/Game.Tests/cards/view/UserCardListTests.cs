/*
 * Checks which cards can be picked, how many, and how picks are dropped, by calling the screen's
 * click methods directly. The constructor builds a bare node with the scroll, tile and list
 * components and has the screen fill its rows from the logged-in player's cards. As no cells are
 * involved, tests find a row by its user card id and read the selection and the rows' selectable
 * flags.
 */
using Tolvane.View.Common.CardList;
using Engine;
using Engine.UI;
using Game.Tests.Net;
using SampleFacts;
using Sulvex.Components;
using Tolvane.DM.WendrelDM;
using CardThumbnail = Tolvane.DM.CardThumbnail;
using Tolvane.View.Card;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Scroll;

namespace Game.Tests.Cards.View;

/// <summary>The card list's picking rules over the showcase player's card box and garage, on a list that shows no cells.</summary>
public sealed class UserCardListTests : SampleMasterServerTest
{
    // User card 5 sits in a deck; user card 22 is free.
    private const int DeckCard = 5;
    private const int FreeCard = 22;

    private readonly UserCardList _screen;
    private readonly SceneObject _object;

    public UserCardListTests()
    {
        LogInAsShowcase();
        _object = new SceneObject("UserCardList");
        // The node is never activated afterwards; the tests rely on direct calls alone.
        _object.SetActive(false);
        _object.AddComponent<RectTransform>();
        var content = new SceneObject("Content", _object).AddComponent<RectTransform>();
        _object.AddComponent<ScrollRect>().Content = content;
        _object.AddComponent<TileViewVertical>();
        var list = _object.AddComponent<SelectableTileList>();
        list.TileView = _object.AddComponent<TolvaneTileList>();
        _screen = _object.AddComponent<UserCardList>();
        _screen.SelectableList = list;
        // This comes last, after the login and once the list is assigned, because it fills the
        // rows the tests look up.
        _screen.SetCardListView();
    }

    [Fact]
    public void AnInUseCardRefusesTheTapAndAFreeCardIsPickedFirst()
    {
        Tap(DeckCard);
        Assert.Equal(0, _screen.SelectableList!.GetSelectedCount());

        Tap(FreeCard);

        Assert.Equal([1], _screen.SelectableList.GetSelectedAdaptors().Select(row => row.SelectedOrder));
        Assert.Equal(UserDM.UserCardCount, _screen.SelectableAdaptors.Count);
    }

    [Fact]
    public void AFullMoveLocksTheUnpickedCardsAndDroppingOneFreesThem()
    {
        // Rows the gray-out rule matches would refuse the tap and leave the selection short of the
        // maximum, so they are filtered out first.
        var free = Rows().Where(row => !_screen.GrayOutRule(row)).ToList();
        free.Take(StarterFacts.MaxCardListSelectCount).ToList().ForEach(_screen.OnClickCard);

        Assert.True(_screen.IsMaxSelect());
        Assert.All(free.Skip(StarterFacts.MaxCardListSelectCount), row => Assert.False(row.Selectable));
        // Clicking a picked row drops it. With a maximum of 10, the nine picks left would be
        // renumbered 1 to 9, and the locked rows open again.
        _screen.OnClickCard(free[0]);

        Assert.Equal(Enumerable.Range(1, StarterFacts.MaxCardListSelectCount - 1), _screen.SelectableList!.GetSelectedAdaptors().Select(row => row.SelectedOrder));
        Assert.All(free, row => Assert.True(row.Selectable));
    }

    [Fact]
    public void ClearingDropsThePicksAndTheOutOfRangeTabsAreRefused()
    {
        Tap(FreeCard);

        _screen.OnClickClearButton();

        Assert.Equal(0, _screen.SelectableList!.GetSelectedCount());
        Assert.All(_screen.SelectableAdaptors, row => Assert.True(row.Selectable));
        // The tabs have indexes 0 and 1, so 2 is the first one past the end; the list type's
        // default value has no tab.
        Assert.Throws<ArgumentOutOfRangeException>(() => UserCardList.ListTypeOf(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => UserCardList.TabIndexOf(default));
    }

    private IEnumerable<SelectableAdaptor<CardThumbnailObject>> Rows() => _screen.SelectableAdaptors;

    /// <summary>
    /// Throws if no row or more than one row holds the card, so a wrong id fails here and not in a
    /// later assertion.
    /// </summary>
    private void Tap(int userCardId) =>
        _screen.OnClickCard(Rows().Single(row => ((CardThumbnail)row.ValueObject.Data!).UserCardId == userCardId));
}
