/*
 * Turns an item type, id, grade and amount into an IItem carrying name, thumbnail, inline tag,
 * amount and unit. The overload for Item unpacks it and calls the main switch, which sends most
 * types to Fixed, where the look comes from constants and texts, or to FromRow, where it comes
 * from a master row; cards, selectable rewards, bailout tickets and rally money have methods of
 * their own. A missing row ends in Missing, which logs and returns a blank placeholder, while an
 * absent id that is needed, or an unlisted type, throws. Selectable rewards go back into the
 * switch as the reward they stand for.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>The item catalogue: the one place that knows every item type and turns an item into what the screens show.</summary>
/// <remarks>Main thread only. It keeps no state: every answer reads the master tables, the user model and the texts at call time.</remarks>
public static partial class ItemDM
{
    private const string ItemTag = "item";
    /// <summary>
    /// Story points and the marathon point have their names under this tag, so they call the
    /// two-argument Text; the one-argument form would look the same key up under ItemTag.
    /// </summary>
    private const string StoryTag = "story";

    /// <summary>
    /// Refuses a null item, then leaves everything to the four-argument overload, so both entry
    /// points follow the same rules and throw the same exceptions.
    /// </summary>
    public static IItem ToIItem(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return ToIItem(item.ItemType, item.ItemId, item.Grade, item.Amount);
    }

    /// <summary>The displayable item of a type, id, grade and amount; a master row that the id names but that is missing gives a placeholder.</summary>
    /// <exception cref="NotImplementedException">The type is not one the catalogue shows.</exception>
    /// <exception cref="InvalidOperationException">The type needs an id and none is given.</exception>
    public static IItem ToIItem(ItemType itemType, int? itemId, int? grade, int amount) => itemType switch
    {
        ItemType.SnsCoin => Fixed(itemType, Text("item_name_sns_coin"), MConstant.SnsCoinThumbnailAssetPath, TagOf(MConstant.SnsCoinInlineImageTagDicKey), amount),
        ItemType.LivePoint => Fixed(itemType, Text("item_name_live_point"), MConstant.LivePointThumbnailAssetPath, TagOf(MConstant.LivePointInlineImageTagDicKey), amount),
        ItemType.StoryMainPoint => Fixed(itemType, Text(StoryTag, "story_main_point_name"), MConstant.StoryMainPointThumbnailAssetPath, Text(StoryTag, MConstant.StoryMainPointInlineImageTagDicKey), amount),
        ItemType.StoryEventPoint => Fixed(itemType, Text(StoryTag, "story_event_point_name"), MConstant.StoryEventPointThumbnailAssetPath, Text(StoryTag, MConstant.StoryEventPointInlineImageTagDicKey), amount),
        ItemType.MemorialBanglePoint => Fixed(itemType, Text("memorial_bangle_point"), MConstant.MemorialBangleThumbnailAssetPath, TagOf(MConstant.MemorialBangleInlineImageTagDicKey), amount),
        ItemType.SelectableReward => SelectableReward(Id(itemId)),
        ItemType.GroupCard => GroupCard(Id(itemId), grade, amount),
        ItemType.Card => Card(Id(itemId), grade, amount),
        ItemType.ContentUnlock => FromRow(itemType, itemId, amount, ContentUnlockItemMaster.Get, row => new(row.Name, row.ThumbnailAssetPath, row.InlineImageTag)),
        ItemType.CardExp => FromRow(itemType, itemId, amount, CardExpItemMaster.Get, row => new(row.Name, row.ThumnailAssetPath, row.InlineImageTag)),
        ItemType.GachaPoint => FromRow(itemType, itemId, amount, GachaPointMaster.Get, row => new(row.Name, row.ThumbnailAssetPath, row.InlineImageTag, row.ItemUnit ?? string.Empty)),
        ItemType.Medal => FromRow(itemType, itemId, amount, id => MedalTypeSettingMaster.Get((MedalType)id), row => new(row.Name, row.ThumbnailAssetPath, row.InlineImageTag)),
        ItemType.EventMarathonPoint => Fixed(itemType, Text(StoryTag, "story_event_point_text"), MConstant.EventMarathonPointThumbnailAssetPath, string.Empty, amount),
        ItemType.Sticker => FromRow(itemType, itemId, amount, StickerMaster.Get, row => new(row.Name, row.ThumbnailAssetPath, null)),
        ItemType.GachaBailoutTicket => BailoutTicket(itemId, amount),
        ItemType.BackgroundImage => FromRow(itemType, itemId, amount, BackgroundImageMaster.Get, row => new(row.Name, row.ThumbnailAssetPath, null)),
        ItemType.SupportItem => FromRow(itemType, itemId, amount, SupportItemInfo, row => new(row.Name, row.ThumbnailAssetPath, row.InlineImageTag)),
        ItemType.CrownSetItem => FromRow(itemType, itemId, amount, CrownItemMaster.Get, row => new(row.Name, row.ThumbnailAssetPath, row.InlineImageTag)),
        ItemType.SuitItem => FromRow(itemType, itemId, amount, CardSuitItemMaster.Get, row => new(row.Name, row.CardSmallAssetPath, null)),
        ItemType.SuitPremiereTicket => Fixed(itemType, Text("item_name_suit_premiere_ticket"), MConstant.SuitPremiereTicketDefaultThumbnailAssetPath, TagOf(MConstant.SuitPremiereTicketDefaultInlineImageTagDicKey), amount),
        ItemType.LiveUnlock => FromRow(itemType, itemId, amount, LiveUnlockItemInfoMaster.Get, row => new(row.Name, row.ThumbnailAssetPath, row.InlineImageTag)),
        ItemType.Collect => FromRow(itemType, itemId, amount, CollectItemMaster.Get, row => new(row.Name, row.ThumbnailAssetPath, row.InlineImageTag, row.ItemUnit ?? string.Empty)),
        ItemType.EventScoreBattleTicket => Fixed(itemType, Text("item_name_battle_ticket"), MConstant.EventScoreBattleTicketThumbnailAssetPath, Text("item_inline_image_tag_battle_ticket"), amount),
        ItemType.EventRallyPoint => Fixed(itemType, Text("item_name_event_rally_point"), MConstant.EventRallyPointDefaultThumbnailAssetPath, TagOf(MConstant.EventRallyPointDefaultInlineImageTagDicKey), amount),
        ItemType.EventRallyMoney => RallyMoney(itemId, amount),
        ItemType.EventRallyTicket => Fixed(itemType, Text("item_name_event_rally_ticket"), MConstant.EventRallyTicketDefaultThumbnailAssetPath, TagOf(MConstant.EventRallyTicketDefaultInlineImageTagDicKey), amount),
        ItemType.Story => Fixed(itemType, Text("item_name_story"), MConstant.StoryThumbnailAssetPath, Text("item_inline_image_tag_story"), amount),
        ItemType.EventMapPoint => Fixed(itemType, Text("item_name_event_map_point"), MConstant.EventMapPointDefaultThumbnailAssetPath, string.Empty, amount),
        ItemType.HappyBox => new RewardItem(),
        _ => throw new NotImplementedException(),
    };

    /// <summary>A selectable reward shows as the first reward of its group, with that reward's amount.</summary>
    private static IItem SelectableReward(int id)
    {
        if (SelectableRewardMaster.Get(id) is not { } selectable)
        {
            // The amount given to ToIItem does not reach this method, so the placeholder carries
            // 0.
            return Missing(ItemType.SelectableReward, id, 0);
        }

        // The query names no order, so the first reward is whichever row comes back first. An
        // empty group gives null, which the next test treats like a missing contents row.
        var first = RewardGroupMaster.Select("WHERE id = ?", selectable.RewardGroupId).FirstOrDefault();
        if (first is null || RewardContentsMaster.Get(first.RewardContentsId) is not { } contents)
        {
            // Logged under the selectable reward's id even when the group or the contents row is
            // what is missing; follow RewardGroupId from there to find the gap.
            return Missing(ItemType.SelectableReward, id, 0);
        }

        // Grade and amount come from the contents row: contents of CardExp, id 4 and amount 10
        // show as ten of that item. The exceptions of the switch apply here too, so contents of a
        // type that needs an id but has none throw instead of giving a placeholder.
        return ToIItem(contents.RewardItemType, contents.RewardItemId, contents.RewardItemGrade, contents.RewardItemAmount);
    }

    /// <summary>
    /// Needs the group row and the image row under the same id; if either is missing the
    /// placeholder keeps the amount but drops the grade. The unit stays empty, whereas Card asks
    /// GetItemUnit for one.
    /// </summary>
    private static IItem GroupCard(int id, int? grade, int amount)
    {
        var group = CardGroupMaster.Get(id);
        var image = CardGroupImageMaster.Get(id);
        return group is null || image is null
            ? Missing(ItemType.GroupCard, id, amount)
            : new RewardItem(group.Name ?? string.Empty, image.ThumbnailSmallAssetPath, string.Empty, amount, string.Empty, grade);
    }

    private static IItem Card(int id, int? grade, int amount)
    {
        var card = CardMaster.Get(id);
        // The picture is that of Step1 whatever the grade; the grade only travels along in the
        // result.
        var image = CardImageMaster.Get(id, CardImageStep.Step1);
        return card is null || image is null
            ? Missing(ItemType.Card, id, amount)
            : new RewardItem(card.Name ?? string.Empty, image.ThumbnailSmallAssetPath, string.Empty, amount, GetItemUnit(ItemType.Card, id), grade);
    }

    /// <summary>Id 2 is the latter half, 3 the reserve, any other id the former half.</summary>
    private static RewardItem BailoutTicket(int? itemId, int amount) => itemId switch
    {
        2 => Fixed(ItemType.GachaBailoutTicket, Text("item_name_gacha_bailout_ticket_latter_half"), MConstant.GachaBailoutTicketLatterHalfThumbnailAssetPath, TagOf(MConstant.GachaBailoutTicketLatterHalfInlineImageTagDicKey), amount),
        3 => Fixed(ItemType.GachaBailoutTicket, Text("item_name_gacha_bailout_ticket_reserve"), MConstant.GachaBailoutTicketReserveThumbnailAssetPath, TagOf(MConstant.GachaBailoutTicketReserveInlineImageTagDicKey), amount),
        _ => Fixed(ItemType.GachaBailoutTicket, Text("item_name_gacha_bailout_ticket_former_half"), MConstant.GachaBailoutTicketFormerHalfThumbnailAssetPath, TagOf(MConstant.GachaBailoutTicketFormerHalfInlineImageTagDicKey), amount),
    };

    /// <summary>The rally event of the id may rename the money, picture it and tag it; the event holds text keys, not texts.</summary>
    private static RewardItem RallyMoney(int? itemId, int amount)
    {
        // These defaults stand for a null id and for an id that no rally event has; neither case
        // throws or is logged, unlike in FromRow.
        var nameKey = "item_name_event_rally_money_default";
        var thumbnail = MConstant.EventRallyMoneyDefaultThumbnailAssetPath;
        var tagKey = MConstant.EventRallyMoneyDefaultInlineImageTagDicKey;
        if (itemId is { } id && EventDM.EventRallyMasterRows.FirstOrDefault(row => row.Id == id) is { } rally)
        {
            // Each field falls back alone: an event with a name key but an empty thumbnail and tag
            // shows its own name with the default picture and tag. NonEmpty is needed because ??
            // by itself would let an empty string replace the default.
            nameKey = NonEmpty(rally.MoneyItemName) ?? nameKey;
            thumbnail = NonEmpty(rally.MoneyThumbnailAssetPath) ?? thumbnail;
            tagKey = NonEmpty(rally.MoneyInlineImageTag) ?? tagKey;
        }

        // Name and tag are still keys up to this point and are resolved here; the thumbnail is
        // already a path and passes through unchanged.
        return Fixed(ItemType.EventRallyMoney, Text(nameKey), thumbnail, Text(tagKey), amount);
    }

    /// <summary>
    /// The unit is asked for with a null id, so it depends on the type alone, and the item has no
    /// grade.
    /// </summary>
    private static RewardItem Fixed(ItemType itemType, string name, string thumbnail, string tag, int amount) =>
        new(name, thumbnail, tag, amount, GetItemUnit(itemType, null), null);

    /// <summary>
    /// The shared path for types shown from one row: get finds the row by id and display picks its
    /// columns, which keeps null handling, placeholder and unit rule in one place. The class
    /// constraint makes a null reference the sign of a missing row.
    /// </summary>
    private static IItem FromRow<TRow>(ItemType itemType, int? itemId, int amount, Func<int, TRow?> get, Func<TRow, Display> display)
        where TRow : class
    {
        // Comes before the lookup, so an absent id throws while an id without a row gets the
        // placeholder.
        var id = Id(itemId);
        if (get(id) is not { } row)
        {
            return Missing(itemType, id, amount);
        }

        var shown = display(row);
        // Only a null unit falls back to the type's unit. GachaPoint and Collect turn a null
        // ItemUnit into an empty string and so show no unit, whereas Medal leaves Unit null and
        // gets the one from GetItemUnit.
        return new RewardItem(shown.Name ?? string.Empty, shown.Thumbnail ?? string.Empty, shown.Tag ?? string.Empty, amount, shown.Unit ?? GetItemUnit(itemType, id), null);
    }

    /// <summary>
    /// Takes two steps because the shown columns sit in the info row that ItemInfoId points to. A
    /// gap at either step gives null, and FromRow then logs the support item's id, not the info id.
    /// </summary>
    private static SupportItemInfoMaster.Row? SupportItemInfo(int supportItemId) =>
        SupportItemMaster.Get(supportItemId) is { } item ? SupportItemInfoMaster.Get(item.ItemInfoId) : null;

    /// <summary>A placeholder for a master row the id names but the tables lack, so one bad row cannot break a whole reward list.</summary>
    private static RewardItem Missing(ItemType itemType, int id, int amount)
    {
        // This line is the only trace of which row was missing, since the returned item is given
        // neither type nor id.
        TnLogger.Error("The item catalogue has no master row of item type {0} and id {1}.", itemType, id);
        return new RewardItem(string.Empty, string.Empty, string.Empty, amount, string.Empty, null);
    }

    /// <summary>
    /// Fails with the exception type and message that reading Value of an empty int? gives.
    /// </summary>
    private static int Id(int? itemId) => itemId ?? throw new InvalidOperationException("Nullable object must have a value.");

    private static string Text(string key) => Text(ItemTag, key);

    /// <summary>
    /// A null from the lookup becomes an empty string, so names and tags built from texts are never
    /// null.
    /// </summary>
    private static string Text(string tag, string key) => LocaleDM.GetText(tag, key) ?? string.Empty;

    /// <summary>The tag whose dictionary key a constant holds.</summary>
    private static string TagOf(string dictionaryKey) => Text(dictionaryKey);

    private static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    /// <summary>What a master row shows; a unit of none means the type's unit.</summary>
    private readonly record struct Display(string? Name, string? Thumbnail, string? Tag, string? Unit = null);
}
