using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>Signs, the premium boards, collect items with their harvest rewards, and suit items.</summary>
/// <remarks>
/// The premium board of the first and the ninth card (coin prices in brackets, contents after the colon):
/// <code>
/// stage 1, grade 1 [100]: side story                 small x5, idol x1
/// stage 2, grade 1 [ - ]: sign                       medium x3
/// stage 3, grade 3 [200]: comment, other-colour suit large x2, special x1
/// stage 4, grade 3 [300]: other-colour suit          idol x2
/// </code>
/// Grade 2 has no step.
/// </remarks>
public static partial class CardSample
{
    public const int PremiumFlowId = 2;

    /// <summary>An other-colour suit card that a premium board names but the extra cards lack.</summary>
    public const int MissingExtraCardId = ExtraCardId + 9;

    /// <summary>The collect item that is the item shop's special suit ticket.</summary>
    public const int SuitTicketItemId = 5;

    /// <summary>The harvest period of the sample's countdown rewards.</summary>
    public const int HarvestId = 1;

    /// <summary>The end of the collect item that has ended: ten days into the sample window.</summary>
    public const long CollectEnded = Start + (10 * 86400);

    private static IEnumerable<MasterTable> SignTables()
    {
        yield return new("m_card_sign_image", CardSchema.CardSignImage,
        [
            [100001, CardImageStep.Step2, "Textures/card/sign_100001", "still/sign_100001", "effect/sign", "effect/sign_mask", "Play", 2500, -1000, 9000, 150000, 300, 200, 11000, 0],
            [100003, CardImageStep.Step2, "Textures/card/sign_100003", null, null, null, null, 0, 0, 10000, 0, 0, 0, 10000, 0],
            [100009, CardImageStep.Step2, null, "still/sign_100009", "effect/sign", "effect/sign_mask", "Play", 0, 0, 10000, 0, 0, 0, 10000, 0],
        ]);
        yield return new("m_card_sign", CardSchema.CardSign,
        [
            [100001, "Textures/card/sign_100001", "still/sign_100001", "effect/sign", "effect/sign_mask", "Play"],
            [100003, null, null, null, null, null],
        ]);
        yield return new("m_card_sign_image_card_trim_info", CardSchema.Placement("m_card_sign_image_card_trim_info"), [[100001, CardImageStep.Step2, 2500, -1000, 9000, 150000]]);
        yield return new("m_card_sign_image_still_trim_info", CardSchema.Placement("m_card_sign_image_still_trim_info"), [[100001, CardImageStep.Step2, 300, 200, 11000, 0]]);
    }

    private static IEnumerable<MasterTable> PremiumTables()
    {
        yield return new("m_card_premium_content_flow_setting", CardSchema.CardPremiumContentFlowSetting, [[100001, PremiumFlowId], [100009, PremiumFlowId]]);
        yield return new("m_card_premium_content_flow_group", CardSchema.CardPremiumContentFlowGroup,
        [
            [PremiumFlowId, 1, 1, Text("premium_stage_1"), "card/premium_01", 100],
            [PremiumFlowId, 2, 1, Text("premium_stage_2"), null, null],
            [PremiumFlowId, 3, 3, Text("premium_stage_3"), "card/premium_03", 200],
            [PremiumFlowId, 4, 3, Text("premium_stage_4"), "card/premium_04", 300],
        ]);
        yield return new("m_card_premium_content_flow", CardSchema.CardPremiumContentFlow,
        [
            [PremiumFlowId, 1, 1, ContentType.SideStory],
            [PremiumFlowId, 2, 1, ContentType.CardSign],
            [PremiumFlowId, 3, 1, ContentType.CardComment],
            [PremiumFlowId, 3, 2, ContentType.AnotherSuit],
            [PremiumFlowId, 4, 1, ContentType.AnotherSuit],
        ]);
        yield return new("m_card_premium_content_flow_restriction", CardSchema.CardPremiumContentFlowRestriction,
        [
            [PremiumFlowId, 1, ContentUnlockItemType.Small, 5, 1],
            [PremiumFlowId, 1, ContentUnlockItemType.Idol, 1, 2],
            [PremiumFlowId, 2, ContentUnlockItemType.Medium, 3, 1],
            [PremiumFlowId, 3, ContentUnlockItemType.Large, 2, 1],
            [PremiumFlowId, 3, ContentUnlockItemType.Special, 1, 2],
            [PremiumFlowId, 4, ContentUnlockItemType.Idol, 2, 1],
        ]);
        yield return new("m_card_premium_content_flow_suit", CardSchema.CardPremiumContentFlowSuit,
        [
            [100001, 3, ExtraCardId],
            [100001, 4, ExtraCardId + 1],
            [100009, 3, MissingExtraCardId],
            [100009, 4, ExtraCardId + 1],
        ]);
    }

    /// <summary>
    /// Collect items, in id order: without bounds, bounded by the sample window, ended, not yet active (from 2100), the
    /// suit ticket, the valentine gifts and the flower stand's flowers; harvest rewards of one period at counts 10, 20, 20 and 30, and one of another period.
    /// </summary>
    private static IEnumerable<MasterTable> CollectTables()
    {
        yield return new("m_collect_item", CardSchema.CollectItem,
        [
            Collect(1, ItemRarity.Normal, null, null, true, CollectItemDisplayPosition.Default),
            Collect(2, ItemRarity.Rare, Start, End, true, CollectItemDisplayPosition.Left),
            Collect(3, ItemRarity.Rare, Start, CollectEnded, true, CollectItemDisplayPosition.Right),
            Collect(4, ItemRarity.Premier, FutureRelease, null, false, CollectItemDisplayPosition.Left),
            Collect(SuitTicketItemId, ItemRarity.Premier, null, null, false, CollectItemDisplayPosition.Default),
            .. IdolSample.IdolIds.Select(idol => Collect(SampleFacts.ValentineFacts.GiftItemId(idol), ItemRarity.Rare, null, null, false, CollectItemDisplayPosition.Default)),
            Collect(SampleFacts.FlowerStandEventFacts.CollectItemId, ItemRarity.Rare, null, null, false, CollectItemDisplayPosition.Default),
        ]);
        yield return new("m_collect_item_harvest_reward", CardSchema.CollectItemHarvestReward,
        [
            [1, HarvestId, 2, 10, ItemType.SnsCoin, null, null, 100],
            [2, HarvestId, 2, 20, ItemType.Card, 100001, 1, 1],
            [3, HarvestId, 3, 20, ItemType.ContentUnlock, 1, null, 5],
            [4, HarvestId, 2, 30, ItemType.GachaPoint, 2, null, 10],
            [5, HarvestId + 1, 2, 10, ItemType.SnsCoin, null, null, 50],
        ]);
    }

    /// <summary>Suit items of three idols under ids outside the cards, one released only in 2100.</summary>
    private static IEnumerable<MasterTable> SuitItemTables()
    {
        yield return new("m_card_suit_item", CardSchema.CardSuitItem,
        [
            SuitItem(120001, 1, 100001, 1, Start),
            SuitItem(120002, 1, 100002, 2, Start),
            SuitItem(120003, 1, 100003, 2, Start + 86400),
            SuitItem(120004, 2, 100004, 1, Start),
            SuitItem(120005, 3, 100005, 1, FutureRelease),
        ]);
    }

    private static object?[] Collect(int id, ItemRarity rarity, long? activated, long? deactivated, bool liveSelect, CollectItemDisplayPosition position) =>
        [id, Text($"collect_{id}"), Text("collect_description"), rarity, $"item/collect_{id:D2}", Text("collect_tag"), activated, deactivated, liveSelect, !liveSelect, Text("collect_unit"), position];

    private static object?[] SuitItem(int id, int idol, int suit, int order, long released) =>
        [id, idol, suit, Text($"suit_item_{id}"), order, $"card/suit_thumb_{id}", $"card/suit_small_{id}", released];
}
