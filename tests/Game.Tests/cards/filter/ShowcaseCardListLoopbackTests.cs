/*
 * Logs in as the seeded showcase player and runs the user's ids through the filter and sort
 * operations with the scenes' queries. Each test first checks the default query against the full
 * seed, then narrows the query, saves it and loads it again, so the expected ids also prove that
 * the saved text carries the conditions. The expected numbers depend on the seed, so changing the
 * showcase cards means working them out again.
 */
using Game.Tests.Net;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Cards.Filter;

/// <summary>The showcase player's cards, garage entries and card kinds after a login against the local server, through the scenes' saved queries.</summary>
public sealed class ShowcaseCardListLoopbackTests : SampleMasterServerTest
{
    public ShowcaseCardListLoopbackTests() => LogInAs(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));

    [Fact]
    public void TheCardListsDefaultQueryKeepsEveryCardByTotalAbilityAndASavedQueryNarrows()
    {
        var cards = UserCardFilterSorterDM.FilterAndSortUserCardIds(UserDM.UserCardById.Keys, FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardList)).ToList();
        var garage = UserCardFilterSorterDM.FilterAndSortUserCardGarageIds(UserDM.UserCardGarageById.Keys, FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardList)).ToList();

        // Both sides are sorted by id, so this compares only which cards are present; the order is
        // checked separately below.
        Assert.Equal(ShowcaseCards.Cards.Select(card => card.Id).Order(), cards.Order());
        Assert.Equal(ShowcaseCards.Garage.Select(card => card.Id).Order(), garage.Order());
        var totals = cards.Select(id => CardStatusDM.GetUserCardStatusEx(id).TotalAbility).ToList();
        // Each total is paired with the next one, and equal neighbours are allowed. The joined
        // totals are the failure message, so a broken order can be read directly.
        Assert.True(totals.Zip(totals.Skip(1)).All(pair => pair.First >= pair.Second), string.Join(",", totals));

        // The ultra-rare at its top level and grade, with two adopted crowns, leads both lists.
        Assert.Equal((1, 1001), (cards[0], garage[0]));

        // The order is left at the scene's default, which is descending, so the highest grade key
        // comes first.
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardList);
        query.Filters[FilterCondType.Idol] = [new IdolFilterCondition(1), new IdolFilterCondition(5)];
        query.Filters[FilterCondType.CardRarity] = [new CardRarityFilterCondition(CardRarity.UltraRare)];
        query.Sorter = new SorterInfoCondition(SortCond.Grade);
        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.CardList, query);
        // Reloading matters: using the edited query directly would pass even if the save lost a
        // condition.
        var saved = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardList);

        // Grade keys: 1 = 52 (adopted steps 1 and 2, step 3 unselected), 25 = 50 (its crowns reset and deleted), 20 and 5 = 30, 19 and 24 = 10.
        Assert.Equal([1, 25, 20, 5, 19, 24], UserCardFilterSorterDM.FilterAndSortUserCardIds(UserDM.UserCardById.Keys, saved));
        // The same saved query serves the garage, whose entries have ids of their own.
        Assert.Equal([1001, 1003], UserCardFilterSorterDM.FilterAndSortUserCardGarageIds(UserDM.UserCardGarageById.Keys, saved));
    }

    [Fact]
    public void TheContentBoardListsDefaultQueryKeepsEveryKindAndASavedQueryNarrowsToTheUnfinishedBoards()
    {
        var kinds = UserCardUniqueFilterSorterDM.FilterAndSortUserCardUniqueIds(UserDM.UserCardUniqueByCardId.Keys, FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.ContentBoardList));

        // By default this scene lists card kinds by descending master id, unlike the card list,
        // which goes by ability.
        Assert.Equal(ShowcaseCards.Kinds.Select(kind => kind.CardMasterId).OrderDescending(), kinds);

        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.ContentBoardList);
        query.Filters[FilterCondType.Card] = [new CardFilterCondition(CardFilterCond.NotCompleted)];
        // The default is descending, so the ascending ids expected below show that the order was
        // saved along with the filter.
        query.Order = SortOrder.Asc;
        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.ContentBoardList, query);
        var saved = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.ContentBoardList);

        // 100001's and 100002's extensions and 100009's premium board (no board row) are unfinished, the others by their normal boards.
        Assert.Equal(
            [100001, 100002, 100003, 100004, 100006, 100008, 100009, 100010, 101007, 103007, 105007, 107007],
            UserCardUniqueFilterSorterDM.FilterAndSortUserCardUniqueIds(UserDM.UserCardUniqueByCardId.Keys, saved));

        // This condition is added to the loaded query in memory and not saved. It combines with
        // NotCompleted and cuts the twelve kinds to two; 100002 drops out although its board is
        // unfinished.
        saved.Filters[FilterCondType.CardHasPremium] = [new CardHasPremiumFilterCondition(CardHasPremiumFilterCond.Possessed)];
        Assert.Equal([100001, 100009], UserCardUniqueFilterSorterDM.FilterAndSortUserCardUniqueIds(UserDM.UserCardUniqueByCardId.Keys, saved));
    }
}
