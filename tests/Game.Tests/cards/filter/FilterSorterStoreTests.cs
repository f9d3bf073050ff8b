/*
 * Checks where saved filter and sort texts end up and what is read back from them. Each test
 * starts with the master data opened by the constructor, saves through FilterSorterDM, then looks
 * at the raw text in device storage or in the login's state, or reads it back as a dictionary or
 * query. The storage is shared by the whole test, so the order of save, login and read decides
 * what each assertion proves.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Game.Tests.Cards.Filter;

/// <summary>Where each scene's text lives and how long, the earlier layout's keys, and the clean-up operations.</summary>
public sealed class FilterSorterStoreTests : FilterSorterMasterTest
{
    public FilterSorterStoreTests() => Open();

    /// <summary>
    /// Every scene is saved first, so after the login a null dictionary means the scene keeps
    /// nothing, an empty one means its text belonged to the old login, and a filled one means the
    /// device kept it.
    /// </summary>
    [Fact]
    public void DeviceTextsSurviveANewLoginLoginTextsStartEmptyAndFourScenesKeepNothing()
    {
        FilterSorterScene[] keepNothing = [FilterSorterScene.BackgroundList, FilterSorterScene.MedalShopSuit, FilterSorterScene.MemorialBangleShopCardList, FilterSorterScene.IdolVoiceList];
        foreach (var scene in Enum.GetValues<FilterSorterScene>())
        {
            FilterSorterDM.SaveFilterSorter(scene, new Dictionary<string, string> { ["sorter"] = "Level" });
        }

        LogIn();

        Assert.Equal("sorter=Level", TnLocalStorage.CardListFilterSorter);
        Assert.Equal(
            [FilterSorterScene.CardList, FilterSorterScene.SupporterSelect, FilterSorterScene.SuitList, FilterSorterScene.ContentBoardList, FilterSorterScene.Album, FilterSorterScene.TicketSuitList],
            Enum.GetValues<FilterSorterScene>().Where(scene => FilterSorterDM.GetFilterSorterDict(scene)?.Count > 0));
        Assert.Equal(keepNothing, Enum.GetValues<FilterSorterScene>().Where(scene => FilterSorterDM.GetFilterSorterDict(scene) is null));
        // The saved "Level" went with the old login, so this scene falls back to its own sort key,
        // while the card list below still reads Level from the device.
        Assert.Equal(SortCond.AbilityTotal, Assert.IsType<SorterInfo>(FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.DeckCardSelect).Sorter).Condition);
        Assert.Equal(SortCond.Level, Assert.IsType<SorterInfo>(FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardList).Sorter).Condition);
    }

    /// <summary>
    /// Two scenes share the key "BaseCardPowerUpFilterSorter", so saving either one deletes it.
    /// </summary>
    [Theory]
    [InlineData(FilterSorterScene.DeckCardSelect, "DeckCardSelectFilterSorter")]
    [InlineData(FilterSorterScene.BaseCardPowerUp, "BaseCardPowerUpFilterSorter")]
    [InlineData(FilterSorterScene.CardPowerUp, "BaseCardPowerUpFilterSorter")]
    [InlineData(FilterSorterScene.StillList, "StillFilterSorter")]
    [InlineData(FilterSorterScene.CrownChallengeCardSelect, "CrownChallengeFilterSorter")]
    [InlineData(FilterSorterScene.DeckCardBulkSelect, "DeckCardBulkSelect")]
    public void SavingASceneOfTheLoginDeletesItsEarlierLayoutKeyOnly(FilterSorterScene scene, string earlierKey)
    {
        // An unrelated old key is planted beside the scene's own, to catch a save that deletes too
        // much.
        LocalStorage.SetString(earlierKey, "filter_card=All");
        LocalStorage.SetString("MedalExchangeFilterSorter", "filter_card=All");

        FilterSorterDM.SaveFilterSorter(scene, new Dictionary<string, string>());

        Assert.False(LocalStorage.HasKey(earlierKey));
        Assert.True(LocalStorage.HasKey("MedalExchangeFilterSorter"));
        // Saving no pairs reads back as an empty dictionary, not as null, which is reserved for
        // scenes that keep nothing.
        Assert.Empty(Assert.IsType<OrderedDictionary<string, string>>(FilterSorterDM.GetFilterSorterDict(scene)));
    }

    [Theory]
    [InlineData(FilterSorterScene.Album, SortOrder.Asc)]
    [InlineData(FilterSorterScene.CardList, SortOrder.Desc)]
    public void WithoutASavedOrderTheScenesOwnOrderHolds(FilterSorterScene scene, SortOrder order)
    {
        Assert.Equal(order, FilterSorterDM.GetFilterSorterQuery(scene).Order);
    }

    [Fact]
    public void ASceneWithoutSortRowsSavesNeitherOrderNorSorterAndAnEmptySeriesAsUnspecified()
    {
        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.SupporterSelect, FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.SupporterSelect));
        var stories = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.EventStorySelect);
        // The list is emptied but its key stays in the query, so the save still writes the kind,
        // as -1. Removing the key instead would leave the kind out of the text.
        stories.Filters[FilterCondType.StortEventSeries].Clear();
        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.EventStorySelect, stories);

        Assert.DoesNotContain("order", TnLocalStorage.LiveSupporterFilterSorter!, StringComparison.Ordinal);
        Assert.DoesNotContain("sorter", TnLocalStorage.LiveSupporterFilterSorter!, StringComparison.Ordinal);
        Assert.Equal("filter_story_event_full_voice=All;filter_story_event_series=-1", Wendrel.State.Inst!.FilterSorterSave.EventStorySelect);
    }

    [Fact]
    public void ASaveWritesOnlyTheScenesKindsTheQueryHoldsAndDropsPairsTheSceneNoLongerOffers()
    {
        // The album does not offer filter_sticker, so that pair is lost on the way through the
        // query, while filter_card keeps its saved value. Order and sorter are absent here and
        // come from the scene's defaults, Asc and Id.
        TnLocalStorage.AlbumFilterSorter = "filter_sticker=All;filter_card=Acquired";
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.Album);
        query.Filters.Remove(FilterCondType.Idol);

        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.Album, query);

        Assert.Equal("filter_card=Acquired;order=Asc;sorter=Id", TnLocalStorage.AlbumFilterSorter);
    }

    [Fact]
    public void CleaningForgetsOnlyTheStickerAndStoryTexts()
    {
        var save = Wendrel.State.Inst!.FilterSorterSave;
        (save.StickerList, save.SideStorySelect, save.EventStorySelect, save.StillList) = ("a=1", "b=2", "c=3", "d=4");

        // Cleaning for the still list changes nothing: the sticker text is still there on the next
        // line, and "d=4" is still there at the end.
        FilterSorterDM.CleanFilterSoterData(FilterSorterScene.StillList);
        Assert.Equal("a=1", save.StickerList);
        FilterSorterDM.CleanFilterSoterData(FilterSorterScene.StickerList);
        FilterSorterDM.CleanStorySorterData();

        Assert.Equal((null, null, null, "d=4"), (save.StickerList, save.SideStorySelect, save.EventStorySelect, save.StillList));
    }
}
