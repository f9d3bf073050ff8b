/*
 * Runs the filter and sort queries against the system sample, or against a small table that a test
 * passes to Open. The lists are read by scene and display priority, and a default is found by its
 * flag. The other tests cover the flag's reading, the label columns with their two spellings, and
 * the opening time of voiced stories. Each test calls Open before its first query.
 */
using ContentBuilder.Master;
using Mirrane.Sqlite;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Master;

/// <summary>The filter, sorter and choice tables with the tails of the filter and sort framework.</summary>
public sealed class FilterTablesTests : SystemTableTest
{
    [Fact]
    public void TheCardAndSongListsOfferTheirGroupsAndKeysInOrder()
    {
        Open();
        // The two tails differ just in the case of ORDER BY, which SQL ignores, so both must sort
        // alike.
        const string groups = "WHERE filter_sorter_scene = ? ORDER BY display_priority";
        const string keys = "WHERE filter_sorter_scene = ? order by display_priority";

        Assert.Equal(
            [FilterCondType.Idol, FilterCondType.CardRarity, FilterCondType.CardAttribute, FilterCondType.Card, FilterCondType.LeaderSkill, FilterCondType.FollowerSkill, FilterCondType.SubSkill],
            FilterMaster.Select(groups, FilterSorterScene.CardList).Select(row => row.FilterCondType));
        Assert.Equal([FilterCondType.LiveAttribute, FilterCondType.LiveClearStatus], FilterMaster.Select(groups, FilterSorterScene.LivePrepare).Select(row => row.FilterCondType));
        // Several keys belong to one scene, so the default is the first row with its flag set, in
        // display order.
        Assert.Equal(SortCond.AbilityTotal, SorterMaster.Select(keys, FilterSorterScene.CardList).First(row => row.IsDefault).SortCond);
        Assert.Equal(SortCond.LiveDefault, SorterMaster.Select(keys, FilterSorterScene.LivePrepare).First(row => row.IsDefault).SortCond);
        Assert.Equal([FilterCondType.PresentBox], FilterMaster.Select(groups, FilterSorterScene.PresentBox).Select(row => row.FilterCondType));
        Assert.Equal([SortCond.Acquired], SorterMaster.Select(keys, FilterSorterScene.PresentBox).Select(row => row.SortCond));
        // The key is the scene together with the condition type; a group that the scene does not
        // offer reads as null.
        Assert.Null(FilterMaster.Get(FilterSorterScene.LivePrepare, FilterCondType.Idol));
        Assert.Equal(4, FilterMaster.Get(FilterSorterScene.CardList, FilterCondType.Card)!.DisplayPriority);
        Assert.Equal(
            [CardFilterCond.All, CardFilterCond.Attribute1, CardFilterCond.Attribute2, CardFilterCond.Attribute3, CardFilterCond.InDeck],
            FilterCardMaster.Select(groups, FilterSorterScene.CardList).Select(row => row.FilterCond));
        Assert.Equal([LiveClearStatusFilterCond.NoClear, LiveClearStatusFilterCond.Clear, LiveClearStatusFilterCond.FullCombo, LiveClearStatusFilterCond.PerfectCombo, LiveClearStatusFilterCond.Locked],
            FilterLiveClearStatusMaster.Select(groups, FilterSorterScene.LivePrepare).Select(row => row.FilterCond));
    }

    [Fact]
    public void AnyNonZeroDefaultIsADefault()
    {
        // The priorities run against the row order, 4 down to 1, so sorted and unsorted results
        // can be told apart. The flags 0, 1, 2 and -1 test the reading of non-zero values, and the
        // last row uses numbers cast to the enums.
        Open(new MasterTable("m_filter_card_attribute", SystemSchema.FilterCardAttribute,
        [
            [FilterSorterScene.CardList, CardAttributeFilterCond.All, 4, 0],
            [FilterSorterScene.CardList, CardAttributeFilterCond.Attribute1, 3, 1],
            [FilterSorterScene.CardList, CardAttributeFilterCond.Attribute2, 2, 2],
            [FilterSorterScene.CardList, CardAttributeFilterCond.Attribute3, 1, -1],
            [(FilterSorterScene)8, (CardAttributeFilterCond)99, 1, 1],
        ]));

        var defaults = FilterCardAttributeMaster.Select("WHERE filter_sorter_scene = ? and is_default != 0", FilterSorterScene.CardList);
        var ordered = FilterCardAttributeMaster.Select("WHERE filter_sorter_scene = ? AND is_default != 0 ORDER BY display_priority", FilterSorterScene.CardList);

        // Without ORDER BY the rows come as they were written; with it, priorities 1, 2, 3 reverse
        // them. The All row is missing for its zero flag, and the last row for its other scene.
        Assert.Equal([CardAttributeFilterCond.Attribute1, CardAttributeFilterCond.Attribute2, CardAttributeFilterCond.Attribute3], defaults.Select(row => row.FilterCond));
        Assert.Equal([CardAttributeFilterCond.Attribute3, CardAttributeFilterCond.Attribute2, CardAttributeFilterCond.Attribute1], ordered.Select(row => row.FilterCond));
        Assert.All(defaults, row => Assert.True(row.IsDefault));
        Assert.False(FilterCardAttributeMaster.Get(FilterSorterScene.CardList, CardAttributeFilterCond.All)!.IsDefault);
        // A number cast to the enum comes back unchanged, with no check against the named values.
        Assert.Equal((CardAttributeFilterCond)99, FilterCardAttributeMaster.Select("WHERE filter_sorter_scene = ?", (FilterSorterScene)8).Single().FilterCond);
    }

    [Fact]
    public void ChoiceLabelsAreResolvedFromTheirOwnColumn()
    {
        // The second row's label key has no text, to show what a missing text reads as.
        Open(new MasterTable("m_filter_card_has_bonus", SystemSchema.FilterCardHasBonus,
        [
            [FilterSorterScene.DeckCardSelect, CardHasBonusFilterCond.All, 1, 1, Text("filter_label_0")],
            [FilterSorterScene.DeckCardSelect, CardHasBonusFilterCond.HasBonus, 2, 0, Text("no_such_label")],
        ]));

        // The sticker table comes from the sample, next to the table given to Open. Its label
        // property ends in DikId, the one of the bonus table in DicId, and the column names differ
        // in the same way.
        Assert.Equal(["すべて", "あり", "なし"], FilterStickerMaster.Select("WHERE filter_sorter_scene = ? order by display_priority", FilterSorterScene.StickerList).Select(row => row.FilterSorterCondDikId));
        Assert.Equal("すべて", FilterCardHasBonusMaster.Get(FilterSorterScene.DeckCardSelect, CardHasBonusFilterCond.All)!.FilterSorterCondDicId);
        // A key without a text gives null, not the key itself and not an exception, so a label can
        // be null although its row exists.
        Assert.Null(FilterCardHasBonusMaster.Get(FilterSorterScene.DeckCardSelect, CardHasBonusFilterCond.HasBonus)!.FilterSorterCondDicId);
        Assert.Equal(BackgroundAcquiredFilterCond.All, FilterBackgroundAcquiredMaster.Select("WHERE filter_sorter_scene = ? AND is_default != 0", FilterSorterScene.BackgroundList).Single().FilterCond);
    }

    [Fact]
    public void ALabelColumnSpelledTheOtherWayFailsThePrepare()
    {
        // Renames the label column in the schema and leaves the table empty, so the failure cannot
        // come from a row.
        Open(new MasterTable("m_filter_sticker", SystemSchema.FilterSticker.Replace("dik_id", "dic_id", StringComparison.Ordinal), []));

        // The query names its columns, so even a Get that would find nothing throws when the
        // statement is prepared.
        var error = Assert.Throws<SQLiteException>(() => FilterStickerMaster.Get(FilterSorterScene.StickerList, StickerFilterCond.All));

        // Just the end of the message is compared, which leaves open what stands before it.
        Assert.EndsWith("no such column: filter_sorter_cond_dik_id", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AStoryIsFullyVoicedFromItsOpeningSecond()
    {
        Open();
        // The opening second is read from the row itself; the next check ties it to the sample's
        // DayStart.
        var opening = FilterEventStoryFullVoiceMaster.Get(EventSample.MarathonId)!.OpenAt;
        const string open = "WHERE open_at <= {0}";

        Assert.Equal((EventType.Marathon, SystemSample.DayStart), (FilterEventStoryFullVoiceMaster.Get(EventSample.MarathonId)!.EventType, opening));
        // The limit is inclusive: one second earlier the list is empty, and at the opening second
        // the marathon is in it.
        Assert.Empty(FilterEventStoryFullVoiceMaster.Select(Tail(open, opening - 1)));
        Assert.Equal([EventSample.MarathonId], FilterEventStoryFullVoiceMaster.Select(Tail(open, opening)).Select(row => row.EventId));
        Assert.Equal([EventSample.MarathonId, EventSample.CountdownId], FilterEventStoryFullVoiceMaster.Select(Tail(open, SystemSample.MissionEnd)).Select(row => row.EventId));
        // An event without a row has no voiced story, and Get answers null for it.
        Assert.Null(FilterEventStoryFullVoiceMaster.Get(EventSample.RallyId));
    }
}
