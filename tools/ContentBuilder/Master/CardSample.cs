using SampleFacts;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>
/// The card tables of the sample content: the cards (the starter model's, the tutorial's and a few more) with their
/// levels, rarities, skills, voices, pictures, groups, signs and premium boards, and around them rewards and selectable
/// rewards, content-unlock, collect, suit, support, lesson and medal items, crowns, gacha points and bailouts, shop
/// banners and sales, the user item list's settings, two content boards with their extensions, comments, suit cautions and
/// rental exclusions.
/// </summary>
/// <remarks>
/// Localized columns hold ids of the "card" dictionary, whose texts come from <see cref="Texts"/>. Every member of
/// every enumeration these tables store appears at least once, and every column that may be NULL is NULL somewhere.
/// </remarks>
public static partial class CardSample
{
    public const string DictionaryTag = "card";

    /// <summary>The collect items' inline picture, which the song select loads while items are collected.</summary>
    public const string CollectInlineImagePath = "Sprites/Inline/item/collect_inline";

    /// <summary>The full content board and its extension: the board of the cards whose voices, pictures and stills it reads.</summary>
    public const int FlowId = 1;

    /// <summary>The plain content board and its extension: the board of every other card.</summary>
    public const int PlainFlowId = 3;

    /// <summary>The card that carries a comment at step 2.</summary>
    public const int CommentedCardId = StarterFacts.FirstCardMasterId;

    /// <summary>
    /// What the client adds to an extension stage to key it beside the normal stages: above every normal stage of every
    /// board, or an extension stage would be taken for a normal one.
    /// </summary>
    public const int StageShift = 100;

    /// <summary>A card costume that has no card-table row.</summary>
    public const int ExtraCardId = 900001;

    /// <summary>The end of the free gacha point's validity, 30 days into the sample window.</summary>
    public const long FreePointEnd = LiveSample.WindowStart + (30 * 86400);

    private const long Start = LiveSample.WindowStart;
    private const long End = LiveSample.WindowEnd;

    /// <summary>The tables, each with its rows.</summary>
    /// <summary>The card tables, with the item list's settings over their items and the live unlock keys.</summary>
    public static IEnumerable<MasterTable> Tables()
    {
        MasterTable[] tables =
        [
            .. CardTables(), .. LevelTables(), .. SkillTables(), .. ImageTables(), .. GroupTables(), .. SignTables(), .. PremiumTables(), .. CollectTables(), .. SuitItemTables(),
            .. RewardTables(), .. ItemTables(), .. CrownTables(), .. GachaTables(), .. ShopTables(), .. ContentFlowTables(), .. CommentTables(),
        ];
        return [.. tables, ItemSample.SettingsItemList([.. tables, .. LiveSample.Tables().Where(table => table.Name == "m_live_unlock_item_info")])];
    }

    // Each idol's valentine gift: the chocolate she is given.
    private static IEnumerable<KeyValuePair<string, string>> ValentineGiftTexts() =>
        IdolSample.IdolIds.Select(idol => KeyValuePair.Create($"collect_{SampleFacts.ValentineFacts.GiftItemId(idol)}", $"チョコレート{idol}"));

    public static Dictionary<string, string> Texts() => new(CardTexts().Concat(GuestCardTexts()).Concat(ValentineGiftTexts()))
    {
        ["select_message"] = "報酬を1つ選んでください",
        ["idol_select_message"] = "アイドルを1人選んでください",
        ["idol_select_confirm"] = "このアイドルでよろしいですか？",
        ["idol_select_caution"] = "選んだ後は変更できません",
        ["piece_small"] = "ピース（小）",
        ["piece_medium"] = "ピース（中）",
        ["piece_large"] = "ピース（大）",
        ["piece_special"] = "ピース（特大）",
        ["piece_idol"] = "アイドルピース",
        ["piece_tag"] = "<img src=\"Sprites/Inline/item/piece_inline\"/>",
        ["piece_description"] = "カードのコンテンツを解放するのに使います",
        ["support_value"] = "経験値アップ",
        ["support_rate"] = "経験値ブースト",
        ["support_tag"] = "<img src=\"Sprites/Inline/item/support_inline\"/>",
        ["support_small_tag"] = "<img src=\"Sprites/Inline/item/support_small\"/>",
        ["support_description"] = "一定時間、獲得経験値が増えます",
        ["lesson_normal"] = "レッスンノート",
        ["lesson_rare"] = "レッスンブック",
        ["lesson_premier"] = "レッスンディスク",
        ["lesson_tag"] = "<img src=\"Sprites/Inline/item/lesson_inline\"/>",
        ["lesson_description"] = "カードの経験値が増えます",
        ["medal_premier"] = "プレミアメダル",
        ["medal_gold"] = "ゴールドメダル",
        ["medal_silver"] = "シルバーメダル",
        ["medal_tag"] = "<img src=\"Sprites/Inline/item/medal_inline\"/>",
        ["extra_card"] = "特別衣装",
        ["crown_silver"] = "シルバークラウン",
        ["crown_gold"] = "ゴールドクラウン",
        ["crown_premier"] = "プレミアクラウン",
        ["crown_item"] = "クラウンセレクト",
        ["crown_item_description"] = "クラウンの能力を選べます",
        ["crown_tag"] = "<img src=\"Sprites/Inline/item/crown_inline\"/>",
        ["gacha_point_paid"] = "有償ジュエル",
        ["gacha_point_free"] = "無償チケット",
        ["gacha_point_description"] = "ガチャを引くのに使います",
        ["gacha_point_tag"] = "<img src=\"Sprites/Inline/item/gacha_point_inline\"/>",
        ["gacha_point_unit"] = "個",
        ["gacha_point_bonus_ticket"] = "ボーナスチケット",
        ["gacha_point_daily_ticket"] = "デイリーチケット",
        ["gacha_point_subscription"] = "ガチャパス",
        ["sale_message"] = "セール開催中！",
        ["stage_1"] = "ステージ1",
        ["stage_2"] = "ステージ2",
        ["stage_3"] = "ステージ3",
        ["stage_4"] = "ステージ4",
        ["stage_5"] = "ステージ5",
        ["stage_6"] = "ステージ6",
        ["additional_stage_1"] = "追加ステージ1",
        ["additional_stage_2"] = "追加ステージ2",
        ["additional_stage_3"] = "追加ステージ3",
        ["additional_stage_4"] = "追加ステージ4",
        ["ability_1"] = "歌唱力",
        ["ability_2"] = "表現力",
        ["ability_3"] = "集中力",
        ["premium_stage_1"] = "プレミアム1",
        ["premium_stage_2"] = "プレミアム2",
        ["premium_stage_3"] = "プレミアム3",
        ["premium_stage_4"] = "プレミアム4",
        ["collect_1"] = "フラワー",
        ["collect_2"] = "スターピース",
        ["collect_3"] = "カウントダウンチケット",
        ["collect_4"] = "未来のしずく",
        ["collect_5"] = "スペシャル衣装チケット",
        [$"collect_{SampleFacts.FlowerStandEventFacts.CollectItemId}"] = "お花",
        ["collect_description"] = "期間中に集めると報酬がもらえます",
        ["collect_tag"] = $"<img src=\"{CollectInlineImagePath}\"/>",
        ["collect_unit"] = "個",
        ["suit_item_120001"] = "スクールウェア",
        ["suit_item_120002"] = "パジャマ",
        ["suit_item_120003"] = "浴衣",
        ["suit_item_120004"] = "スクールウェア",
        ["suit_item_120005"] = "未来の衣装",
    };

    private static IEnumerable<MasterTable> RewardTables()
    {
        object?[][] contents =
        [
            [1, ItemType.SnsCoin, null, null, 100],
            [2, ItemType.Card, StarterFacts.FirstCardMasterId, 1, 1],
            [3, ItemType.ContentUnlock, 1, null, 5],
            [4, ItemType.GroupCard, 1, 1, 1],
            [5, ItemType.GachaPoint, 2, null, 10],
            [6, ItemType.GroupCard, SecondPicturedGroupId, 1, 1],
            [7, ItemType.GroupCard, ElevenIdolsGroupId, 1, 1],
        ];
        // Rewards 1 and 2 offer the three group cards, so the rules that narrow reward 2 and 3 by the choice of 1 meet
        // contents the player can take; the card and the content-unlock item stay rows that other tables' tests read.
        object?[][] groups = [[1, 4], [1, 6], [1, 7], [2, 4], [2, 7], [3, 4], [3, 6], [4, 6], [5, 1]];
        object?[][] selectable =
        [
            SelectableReward(1, 1),
            SelectableReward(2, 1),
            SelectableReward(SampleFacts.MissionFacts.PanelStepSelectableRewardId, 2),
            SelectableReward(SampleFacts.MissionFacts.TwoGroupCardsRewardId, 3),
            SelectableReward(SampleFacts.MissionFacts.OneGroupCardRewardId, 4),
            SelectableReward(SampleFacts.MissionFacts.OnePlainRewardId, 5),
        ];
        yield return new("m_reward_contents", CardSchema.RewardContents, contents);
        yield return new("m_reward_group", CardSchema.RewardGroup, groups);
        yield return new("m_selectable_reward", CardSchema.SelectableReward, OneChoiceOrOnlyGroupCards(selectable, groups, contents));
        yield return new("m_selectable_reward_affect", CardSchema.SelectableRewardAffect,
        [
            [2, 1, SelectAffectType.SameOne],
            [3, 1, SelectAffectType.DifferentOne],
        ]);
    }

    private static IEnumerable<MasterTable> ItemTables()
    {
        yield return new("m_content_unlock_item", CardSchema.ContentUnlockItem,
        [
            Piece(1, LiveAttribute.Attribute1, ContentUnlockItemType.Small, ItemRarity.Normal),
            Piece(2, LiveAttribute.Attribute1, ContentUnlockItemType.Medium, ItemRarity.Rare),
            Piece(3, LiveAttribute.Attribute1, ContentUnlockItemType.Large, ItemRarity.Premier),
            Piece(4, LiveAttribute.Attribute1, ContentUnlockItemType.Special, ItemRarity.Premier),
            Piece(5, LiveAttribute.Attribute2, ContentUnlockItemType.Small, ItemRarity.Normal),
            Piece(6, LiveAttribute.Attribute3, ContentUnlockItemType.Small, ItemRarity.Normal),
            .. BoardAttributePieces(),
            Piece(101, LiveAttribute.Attribute1, ContentUnlockItemType.Idol, ItemRarity.Rare, idolId: 1),
            Piece(102, LiveAttribute.Attribute2, ContentUnlockItemType.Idol, ItemRarity.Rare, idolId: 2),
            .. BoardIdolPieces(),
        ]);
        yield return new("m_support_item", CardSchema.SupportItem, [[1, null, 1], [2, End, 2]]);
        yield return new("m_support_item_info", CardSchema.SupportItemInfo,
        [
            [1, Text("support_value"), ItemRarity.Normal, "item/support_01", Text("support_tag"), Text("support_small_tag"), SupportItemEffectType.UserExpUpValue, 100, 3600, Text("support_description")],
            [2, Text("support_rate"), ItemRarity.Rare, "item/support_02", Text("support_tag"), Text("support_small_tag"), SupportItemEffectType.UserExpUpRate, 150, 1800, Text("support_description")],
        ]);
        yield return new("m_card_exp_item", CardSchema.CardExpItem,
        [
            [1, Text("lesson_normal"), ItemRarity.Normal, "item/lesson_01", Text("lesson_tag"), 100, 10, 0, Text("lesson_description")],
            [2, Text("lesson_rare"), ItemRarity.Rare, "item/lesson_02", Text("lesson_tag"), 500, 50, 10, Text("lesson_description")],
            [3, Text("lesson_premier"), ItemRarity.Premier, "item/lesson_03", Text("lesson_tag"), 2000, 200, 50, Text("lesson_description")],
        ]);
        yield return new("m_medal_type_setting", CardSchema.MedalTypeSetting,
        [
            [MedalType.Premier, Text("medal_premier"), "item/medal_premier", Text("medal_tag"), ItemRarity.Premier],
            [MedalType.Gold, Text("medal_gold"), "item/medal_gold", Text("medal_tag"), ItemRarity.Rare],
            [MedalType.Silver, Text("medal_silver"), "item/medal_silver", Text("medal_tag"), ItemRarity.Normal],
        ]);
        yield return new("m_extra_card", CardSchema.ExtraCard, [[ExtraCardId, 1, 2, Text("extra_card")], [ExtraCardId + 1, 2, 3, Text("extra_card")]]);
    }

    /// <summary>Crowns open at grades 1, 2 and 3: within the top grade of every rarity that takes crowns, the rare's 3 the premier's.</summary>
    private static IEnumerable<MasterTable> CrownTables()
    {
        yield return new("m_crown_type_setting", CardSchema.CrownTypeSetting,
        [
            [CrownType.Silver, 1, Text("crown_silver"), 1],
            [CrownType.Gold, 2, Text("crown_gold"), 2],
            [CrownType.Premier, 3, Text("crown_premier"), MaxGrade(CardRarity.Rare)],
        ]);
        yield return new("m_crown_ability", CardSchema.CrownAbility,
        [
            [1, CardAbilityType.Ability1, 100, 30],
            [2, CardAbilityType.Ability2, 100, 30],
            [3, CardAbilityType.Ability3, 100, 40],
            [4, CardAbilityType.Ability1, 300, 0],
        ]);
        yield return new("m_crown_item", CardSchema.CrownItem,
        [
            CrownItem(1, CrownType.Silver, 1),
            CrownItem(2, CrownType.Gold, 2),
            CrownItem(3, CrownType.Premier, 4),
        ]);
        yield return new("m_crown_restriction", CardSchema.CrownRestriction,
        [
            [CrownType.Silver, LiveAttribute.Attribute1, 1, ItemType.ContentUnlock, 3, null, 5],
            [CrownType.Silver, LiveAttribute.Attribute1, 2, ItemType.CardExp, 1, null, 2],
            [CrownType.Gold, LiveAttribute.Attribute2, 1, ItemType.Medal, (int)MedalType.Gold, null, 10],
            [CrownType.Premier, LiveAttribute.Attribute3, 1, ItemType.ContentUnlock, 11, null, 3],
        ]);
    }

    private static IEnumerable<MasterTable> GachaTables()
    {
        yield return new("m_gacha_point", CardSchema.GachaPoint,
        [
            [1, Text("gacha_point_paid"), ItemRarity.Premier, Text("gacha_point_description"), "item/gacha_point_01", Text("gacha_point_tag"), null, true, null, null, Text("gacha_point_unit"), null],
            [2, Text("gacha_point_free"), ItemRarity.Rare, Text("gacha_point_description"), "item/gacha_point_02", Text("gacha_point_tag"), FreePointEnd, false, 9999, 120, Text("gacha_point_unit"), Start],
            [GachaFacts.BonusTicketPointId, Text("gacha_point_bonus_ticket"), ItemRarity.Rare, Text("gacha_point_description"), "item/gacha_point_02", Text("gacha_point_tag"), null, false, 9999, 120, Text("gacha_point_unit"), Start],
            [GachaFacts.DailyTicketPointId, Text("gacha_point_daily_ticket"), ItemRarity.Rare, Text("gacha_point_description"), "item/gacha_point_02", Text("gacha_point_tag"), null, false, 9999, 120, Text("gacha_point_unit"), Start],
            [GachaFacts.SubscriptionPointId, Text("gacha_point_subscription"), ItemRarity.Rare, Text("gacha_point_description"), "item/gacha_point_02", Text("gacha_point_tag"), null, false, 9999, 120, Text("gacha_point_unit"), Start],
        ]);
        yield return new("m_gacha_bailout", CardSchema.GachaBailout,
        [
            Bailout(1, BailoutShopProductCategory.FormerHalf),
            Bailout(2, BailoutShopProductCategory.LatterHalf),
            Bailout(3, BailoutShopProductCategory.Reserve),
        ]);
    }

    private static IEnumerable<MasterTable> ShopTables()
    {
        yield return new("m_shop_top_banner", CardSchema.ShopTopBanner,
        [
            // Each shop's banner running in the client's worlds, and one that ended before the sample window, in id order.
            .. Enum.GetValues<ShopType>().Select(type => new object?[] { (int)type, (int)type % 2 == 0 ? World.Jp : World.All, type, $"shop/banner_0{(int)type}", 1, Start, End }),
            .. Enum.GetValues<ShopType>().Select(type => new object?[] { 10 + (int)type, World.All, type, $"shop/banner_0{(int)type}_ended", 0, Start - 86_400, Start }),
        ]);
        yield return new("m_sale_popup_message", CardSchema.SalePopupMessage,
            [.. Enum.GetValues<ProductCategory>().Select((category, k) => new object?[] { k + 1, Start, End, k + 1, category, Text("sale_message") })]);
        yield return new("m_subscription_product_content", CardSchema.SubscriptionProductContent, [[1, true, false], [2, false, true]]);
    }

    /// <summary>The normal stages, refused when one is not below the extension's stage shift.</summary>
    /// <exception cref="InvalidOperationException">A normal stage reaches the shift.</exception>
    internal static object?[][] BelowStageShift(object?[][] normalStages, int shift)
    {
        if (normalStages.FirstOrDefault(stage => (int)stage[1]! >= shift) is { } high)
        {
            throw new InvalidOperationException($"The stage shift {shift} is not above the normal stage {high[1]} of flow {high[0]}; the extension's stages would be taken for normal ones.");
        }

        return normalStages;
    }

    private static IEnumerable<MasterTable> CommentTables()
    {
        const int uncommented = CommentedCardId + 1;
        yield return new("m_card_comment_image", CardSchema.CardCommentImage,
        [
            [CommentedCardId, CardImageStep.Step2, "Textures/card/comment_100001", "still/comment_100001", "effect/comment", "effect/comment_mask", "Play", 0, 0, 10000, 0, 500, -300, 12000, 15],
            [uncommented, CardImageStep.Step1, null, null, null, null, null, 0, 0, 10000, 0, 0, 0, 10000, 0],
        ]);
        yield return new("m_card_comment", CardSchema.CardComment,
        [
            [CommentedCardId, "Textures/card/comment_100001", "still/comment_100001", "effect/comment", "effect/comment_mask", "Play"],
            [uncommented, null, null, null, null, null],
        ]);
        yield return new("m_card_comment_image_card_trim_info", CardSchema.CardCommentImageCardTrimInfo, [[CommentedCardId, CardImageStep.Step1, 0, 0, 10000, 0], [CommentedCardId, CardImageStep.Step2, 0, 0, 10000, 0]]);
        yield return new("m_card_comment_image_still_trim_info", CardSchema.CardCommentImageStillTrimInfo, [[CommentedCardId, CardImageStep.Step1, 0, 0, 10000, 0], [CommentedCardId, CardImageStep.Step2, 500, -300, 12000, 15]]);
        yield return new("m_card_caution_combination_wide", CardSchema.CardCautionCombinationWide, [[CommentedCardId + 2]]);
        yield return new("m_card_caution_super_deformation", CardSchema.CardCautionSuperDeformation, [[CommentedCardId + 3, CommentedCardId]]);
        yield return new("m_card_exclude_rental", CardSchema.CardExcludeRental,
            [.. Enum.GetValues<World>().Select(world => new object?[] { CommentedCardId + 4, world })]);
    }

    /// <summary>
    /// The selectable rewards, refused when one offers several choices that are not all group cards: the client's
    /// choice flow ends at once on such a reward, so the player could never take it.
    /// </summary>
    /// <exception cref="InvalidOperationException">A selectable reward's group holds several choices, one of them no group card.</exception>
    internal static object?[][] OneChoiceOrOnlyGroupCards(object?[][] selectableRewards, object?[][] rewardGroups, object?[][] rewardContents)
    {
        var types = rewardContents.ToDictionary(content => (int)content[0]!, content => (ItemType)content[1]!);
        foreach (var reward in selectableRewards)
        {
            var offered = rewardGroups.Where(group => (int)group[0]! == (int)reward[1]!).Select(group => types[(int)group[1]!]).ToList();
            if (offered.Count > 1 && offered.Any(type => type != ItemType.GroupCard))
            {
                throw new InvalidOperationException($"The selectable reward {reward[0]} offers several choices that are not all group cards; such a reward can never be taken.");
            }
        }

        return selectableRewards;
    }

    private static object?[] SelectableReward(int id, int groupId) =>
        [id, groupId, Text("select_message"), Text("idol_select_message"), Text("idol_select_confirm"), Text("idol_select_caution")];

    private static object?[] Piece(int id, LiveAttribute attribute, ContentUnlockItemType type, ItemRarity rarity, int? idolId = null) =>
        [id, attribute, Text($"piece_{type.ToString().ToLowerInvariant()}"), rarity, $"item/piece_{id:D3}", Text("piece_tag"), id, Text("piece_description"), type, idolId];

    private static object?[] CrownItem(int id, CrownType crown, int abilityId) =>
        [id, ItemType.CrownSetItem, Text("crown_item"), Text("crown_item_description"), ItemRarity.Rare, $"item/crown_{id:D2}", Text("crown_tag"), crown, abilityId];

    /// <summary>A bailout whose gacha ends with the free points while its tickets are exchanged until the window's end, when they expire.</summary>
    private static object?[] Bailout(int groupId, BailoutShopProductCategory ticket) =>
        [groupId, ticket, 10, BailoutFacts.BannerPath(groupId), groupId, Start, FreePointEnd, Start, End, End];

    private static string Text(string key) => $"{DictionaryTag}.{key}";
}
