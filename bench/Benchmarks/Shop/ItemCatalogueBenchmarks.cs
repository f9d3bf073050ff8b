/*
 * Times ItemDM.ToIItem over a fixed list of item types and ids against a hand-written switch that
 * reads master rows, constants and texts for those types. Setup opens an ItemBench and picks ids
 * from its tables, and both benchmarks then walk that one array, so they face the same mix of
 * types in the same order. Each returns a sum of lengths, which keeps the work from being
 * optimised away. The array and the switch in Bare have to change together: a type without an arm
 * of its own falls to the last one and is charged for the premiere ticket's texts.
 */
using BenchmarkDotNet.Attributes;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Benchmarks.Shop;

/// <summary>
/// The catalogue's displayable item of one of every item type against the same master reads and text lookups done bare;
/// every list cell and reward calls it, so its own work should stay within 1.3 times the reads.
/// </summary>
[MemoryDiagnoser]
public class ItemCatalogueBenchmarks
{
    private ItemBench _bench = null!;
    /// <summary>
    /// Id is null for the types Bare reads without one. The arms that use id!.Value, such as Card
    /// or Medal, would throw on a null id, so an entry of those types has to carry one.
    /// </summary>
    private (ItemType Type, int? Id)[] _items = [];

    [GlobalSetup]
    public void SetUp()
    {
        // Opened before the array is filled, because the selects below take their ids from the
        // master it sets up.
        _bench = new ItemBench();
        // First() throws on an empty table, so a sample lacking one of these items stops the setup
        // instead of timing a shorter list. The medal's id is its enum value as a number, which
        // Bare casts back to MedalType.
        _items =
        [
            (ItemType.SnsCoin, null), (ItemType.LivePoint, null), (ItemType.StoryMainPoint, null), (ItemType.MemorialBanglePoint, null),
            (ItemType.Card, CardMaster.Select("LIMIT 1").First().Id), (ItemType.ContentUnlock, ContentUnlockItemMaster.Select("LIMIT 1").First().Id),
            (ItemType.CardExp, CardExpItemMaster.Select("LIMIT 1").First().Id), (ItemType.GachaPoint, GachaPointMaster.Select("LIMIT 1").First().Id),
            (ItemType.Medal, (int)MedalType.Gold), (ItemType.SupportItem, SupportItemMaster.Select("LIMIT 1").First().Id),
            (ItemType.CrownSetItem, CrownItemMaster.Select("LIMIT 1").First().Id), (ItemType.LiveUnlock, LiveUnlockItemInfoMaster.Select("LIMIT 1").First().Id),
            (ItemType.Collect, CollectItemMaster.Select("LIMIT 1").First().Id), (ItemType.GachaBailoutTicket, 2), (ItemType.EventRallyMoney, 1),
            (ItemType.EventMapPoint, 1), (ItemType.Story, 1), (ItemType.SuitPremiereTicket, null),
        ];
    }

    [GlobalCleanup]
    public void CleanUp() => _bench.Dispose();

    [Benchmark(Baseline = true)]
    public int BareReads()
    {
        var sum = 0;
        foreach (var (type, id) in _items)
        {
            // A card, for example, costs its row for the name, its Step1 image for the thumbnail
            // path and one unit text; a missing row or text adds 0.
            sum += Bare(type, id);
        }

        return sum;
    }

    [Benchmark]
    public int Catalogue()
    {
        var sum = 0;
        foreach (var (type, id) in _items)
        {
            // Only the name's length is added, while Bare also counts tags, units and paths, so
            // the two benchmarks' sums are not expected to match.
            sum += ItemDM.ToIItem(type, id, null, 1).Name.Length;
        }

        return sum;
    }

    // The reads each type's item needs: its row or constants, its name and tag texts, and its unit text.
    private static int Bare(ItemType type, int? id) => type switch
    {
        ItemType.SnsCoin => Texts("item_name_sns_coin", MConstant.SnsCoinInlineImageTagDicKey, "sns_coin_unit") + MConstant.SnsCoinThumbnailAssetPath.Length,
        ItemType.LivePoint => Texts("item_name_live_point", MConstant.LivePointInlineImageTagDicKey, "live_point_unit") + MConstant.LivePointThumbnailAssetPath.Length,
        ItemType.StoryMainPoint => Story("story_main_point_name") + Story(MConstant.StoryMainPointInlineImageTagDicKey) + Texts("story_main_point_unit") + MConstant.StoryMainPointThumbnailAssetPath.Length,
        ItemType.MemorialBanglePoint => Texts("memorial_bangle_point", MConstant.MemorialBangleInlineImageTagDicKey, "memorial_bangle_point_unit") + MConstant.MemorialBangleThumbnailAssetPath.Length,
        ItemType.Card => (CardMaster.Get(id!.Value)?.Name?.Length ?? 0) + (CardImageMaster.Get(id.Value, CardImageStep.Step1)?.ThumbnailSmallAssetPath.Length ?? 0) + Texts("card_unit"),
        ItemType.ContentUnlock => (ContentUnlockItemMaster.Get(id!.Value)?.Name?.Length ?? 0) + Texts("content_unlock_unit"),
        ItemType.CardExp => (CardExpItemMaster.Get(id!.Value)?.Name?.Length ?? 0) + Texts("card_exp_unit"),
        ItemType.GachaPoint => GachaPointMaster.Get(id!.Value)?.Name?.Length ?? 0,
        ItemType.Medal => (MedalTypeSettingMaster.Get((MedalType)id!.Value)?.Name?.Length ?? 0) + Texts("medal_unit"),
        ItemType.SupportItem => (SupportItemInfoMaster.Get(SupportItemMaster.Get(id!.Value)!.ItemInfoId)?.Name?.Length ?? 0) + Texts("item_unit_support_item"),
        ItemType.CrownSetItem => (CrownItemMaster.Get(id!.Value)?.Name?.Length ?? 0) + Texts("item_unit_crown_set_item"),
        ItemType.LiveUnlock => (LiveUnlockItemInfoMaster.Get(id!.Value)?.Name?.Length ?? 0) + Texts("item_unit_live_unlock_item"),
        ItemType.Collect => CollectItemMaster.Get(id!.Value)?.Name?.Length ?? 0,
        ItemType.GachaBailoutTicket => Texts("item_name_gacha_bailout_ticket_latter_half", MConstant.GachaBailoutTicketLatterHalfInlineImageTagDicKey, "gacha_bailout_ticket_unit") + MConstant.GachaBailoutTicketLatterHalfThumbnailAssetPath.Length,
        ItemType.EventRallyMoney => EventDM.EventRallyMasterRows.Count + Texts("item_name_event_rally_money_default", MConstant.EventRallyMoneyDefaultInlineImageTagDicKey, "item_unit_event_rally_money") + MConstant.EventRallyMoneyDefaultThumbnailAssetPath.Length,
        ItemType.EventMapPoint => Texts("item_name_event_map_point", "item_unit_event_map_point") + MConstant.EventMapPointDefaultThumbnailAssetPath.Length,
        ItemType.Story => Texts("item_name_story", "item_inline_image_tag_story", "story_unit") + MConstant.StoryThumbnailAssetPath.Length,
        _ => Texts("item_name_suit_premiere_ticket", MConstant.SuitPremiereTicketDefaultInlineImageTagDicKey, "suit_premiere_ticket_unit") + MConstant.SuitPremiereTicketDefaultThumbnailAssetPath.Length,
    };

    /// <summary>
    /// One lookup in the "item" dictionary per key, so three keys cost three lookups; a text that
    /// is not found counts 0.
    /// </summary>
    private static int Texts(params string[] keys) => keys.Sum(key => LocaleDM.GetText("item", key)?.Length ?? 0);

    /// <summary>
    /// The story point keeps its name and tag in the "story" dictionary but its unit in "item", so
    /// its arm calls both helpers.
    /// </summary>
    private static int Story(string key) => LocaleDM.GetText("story", key)?.Length ?? 0;
}
