/*
 * Supplies the data that item shop tests share: extra master tables, readable texts, product
 * builders and a login with chosen holdings. Tables is meant to be opened along with the item
 * fixture's content, and OpenTexts then replaces the shop and item dictionaries. Medal, Goods and
 * Suit build products priced in what Holding can give the player: gold, pieces, stamps or premiere
 * tickets. The pieces, stamps and products refer to ItemFixture.Id, so that id ties the two
 * fixtures together. Holding ends by giving the logged-in state a new DicState.
 */
using ContentBuilder.Master;
using Game.Tests.Shop.Item;
using Game.Tests.State;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using Wire = Wendrel.Structure;

namespace Game.Tests.Shop.ItemShop;

/// <summary>
/// The item fixture with a main story of two parts (part 1 of three episodes, part 2 of one), backgrounds of each
/// part and one without a story, and shop texts that show their key and arguments: "key|{0}|{1}".
/// </summary>
internal static class ItemShopFixture
{
    /// <summary>
    /// Tied to story part id 101, the part whose reading progress Holding can set. Passing null for
    /// readOfPartOne leaves the player without a record of the part, while 0 makes a record that
    /// stands at episode 0; the two are different cases.
    /// </summary>
    public const int PartOneBackground = 21;
    /// <summary>
    /// Tied to story part id 102. Holding has no way to record progress there, so this background
    /// belongs to a part the player has no record of, however far part 1 has been read.
    /// </summary>
    public const int PartTwoBackground = 22;
    /// <summary>
    /// Has neither story type nor story id, so no reading progress is attached to it. The
    /// background with ItemFixture.Id in Tables is built the same way.
    /// </summary>
    public const int PlainBackground = 23;

    /// <summary>The shop's keys and their argument counts.</summary>
    private static readonly (string Key, int Args)[] ShopKeys =
    [
        ("m_shop_medal_unite", 2), ("m_medal_shop_sale_is_day_limited_sale", 1), ("m_medal_shop_sale_is_week_limited_sale", 2),
        ("m_medal_shop_sale_is_month_limited_sale", 2), ("m_medal_shop_sale_is_total_limited_sale", 1), ("m_shop_sale_is_day_limited_sale", 1),
        ("m_shop_sale_is_week_limited_sale", 2), ("m_shop_sale_is_month_limited_sale", 2), ("m_shop_sale_is_total_limited_sale", 1),
        ("m_shop_sale_is_new_commer_sale", 0), ("m_shop_sale_is_new_commer_sale_2", 0), ("m_shop_buy", 1), ("ui_Shop_BulkItemBuy", 2),
        ("ui_View_Shop_BuyMessage_1", 0), ("ui_Shop_BulkItemPreviewTitle", 0), ("ui_Shop_BulkItemPreviewMessage", 4),
        ("ui_Shop_BulkItemAmountMessageTemplate", 2), ("ui_Shop_BulkItemAmountMessageUnlimited", 0), ("m_shop_product_multi_preview_item_list", 4),
        ("ui_Shop_BulkItemCostLackMessage", 1), ("ui_Shop_BulkItemMaxBuyAmount", 1), ("ui_Shop_BulkItemNotAddMaxHaveMessage", 0),
        ("ui_Shop_BulkItemMaxHaveAmount", 0), ("ui_Shop_BgItemPreviewTitle", 0), ("ui_View_Shop_ProductPreview_1", 3), ("ui_View_Shop_ProductPreview_3", 0),
        ("ui_View_Shop_MedalChangeElement_1", 1), ("ui_View_Shop_MedalChangeElement_2", 2), ("ui_Shop_SuitItemPreviewTitle", 0),
        ("m_shop_product_suit_item_confirm_message", 3), ("ui_View_ItemShop_PremiereSuitTicket_Note", 0),
        ("ui_View_ItemShop_SpecialSuitTicketChangeElement_Before", 1), ("ui_View_ItemShop_SpecialSuitTicketChangeElement_After", 2),
        ("ui_View_ItemShop_PremiereSuitTicketChangeElement_Before", 1), ("ui_View_ItemShop_PremiereSuitTicketChangeElement_After", 2),
        ("ui_View_ItemShop_PremiereSuitTicketDetailChangeElement_Before", 2), ("ui_View_ItemShop_PremiereSuitTicketDetailChangeElement_After", 2),
        ("ui_View_ItemShop_PremiereSuitTicketDetailChangeElement_After_Free", 2), ("ui_View_ItemShop_PremiereSuitTicketDetailChangeElement_After_Billing", 2),
        ("ui_Shop_SuitTicketShortageTitle", 0), ("ui_Shop_SuitTicketShortageMessage", 1), ("ui_Shop_SuitTicketShortageShopButton", 0),
        ("ui_Shop_SuitTicketShortageOKButton", 0), ("m_shop_dont_have_enough_medal", 1), ("m_shop_suit_dont_have_enough_item", 2),
        ("ui_View_Shop_FailureMessage_1", 0),
    ];

    /// <summary>The extra master tables: the story parts and episodes, the backgrounds and the three medal types.</summary>
    public static MasterTable[] Tables() =>
    [
        new MasterTable("m_story_main", StorySchema.StoryMain, [Episode(1, 1), Episode(1, 2), Episode(1, 3), [1, 2, 1, "t", "f", 0, 0]]),
        new MasterTable("m_story_main_part", StorySchema.StoryMainPart, [Part(101, 1), Part(102, 2)]),
        new MasterTable("m_background_image", IdolSchema.BackgroundImage,
        [
            Background(ItemFixture.Id, null, null), Background(PartOneBackground, StoryType.Main, 101), Background(PartTwoBackground, StoryType.Main, 102),
            Background(PlainBackground, null, null),
        ]),
        new MasterTable("m_medal_type_setting", CardSchema.MedalTypeSetting,
        [
            [MedalType.Premier, "item.premier", "item/premier", "item.<premier>", ItemRarity.Premier], [MedalType.Gold, "item.gold", "item/gold", "item.<gold>", ItemRarity.Rare],
            [MedalType.Silver, "item.silver", "item/silver", "item.<silver>", ItemRarity.Normal],
        ]),
    ];

    /// <summary>Opens the shop's texts and the item texts with the medal and ticket tags over what the item fixture opened.</summary>
    public static void OpenTexts(MasterDbFolder db)
    {
        // Each text is its key followed by one numbered placeholder per argument, joined with
        // bars. The count 2 for ui_Shop_BulkItemBuy gives "ui_Shop_BulkItemBuy|{0}|{1}", and a
        // count of 0 gives the bare key. Once formatted, the text shows which key was used and
        // which values went in, and in what order. The tripled braces produce a literal brace on
        // both sides of the number. A count that is too low would hide an argument from the tests.
        db.OpenDictionary("shop", [.. ShopKeys.Select(entry => (entry.Key, (string?)string.Join('|', [entry.Key, .. Enumerable.Range(0, entry.Args).Select(i => $"{{{i}}}")])))]);
        // The item fixture's own texts are spread in first, so the dictionary opened here holds
        // them together with the tags. The inline image tags are cut down to short marks such as
        // "<g>", which keeps expected strings easy to write. The premier and silver names stand
        // for themselves, matching the keys that the medal table refers to.
        db.OpenDictionary("item", [.. ItemFixture.Texts("item"), ("item_inline_image_tag_medal_gold_small", "<g>"), ("item_inline_image_tag_medal_silver_small", "<s>"),
            ("item_inline_image_tag_medal_premier_small", "<p>"), ("item_inline_image_suit_premiere_ticket", "<ticket>"),
            ("premier", "premier"), ("<premier>", "<premier>"), ("silver", "silver"), ("<silver>", "<silver>")]);
    }

    /// <summary>A medal product of one unit at the price, paid in gold unless said otherwise.</summary>
    public static MedalShopProduct Medal(int id = 1, int price = 100, int? backgroundId = null, ItemType? itemType = ItemType.ContentUnlock, int priority = 0, int amount = 1) => new()
    {
        Id = id,
        Name = $"medal{id}",
        ItemType = backgroundId is null ? itemType : null,
        ItemId = backgroundId ?? ItemFixture.Id,
        Amount = amount,
        MedalType = MedalType.Gold,
        Price = price,
        BackgroundImageId = backgroundId,
        DisplayPriority = priority,
    };

    /// <summary>A product paid with the fixture's piece (content unlock) or stamp (collect) giving the contents.</summary>
    public static Wire.ShopProduct Goods(ShopBuyType buyType, int id = 2, int price = 10, int priority = 0, params Wire.ShopProductContent[] contents) => new()
    {
        Id = id,
        Name = $"goods{id}",
        BuyType = buyType,
        BuyId = ItemFixture.Id,
        Price = price,
        DisplayPriority = priority,
        Contents = [.. contents],
    };

    /// <summary>
    /// BuyId is filled for Collect, where the price is paid in the fixture's stamp, and is null for
    /// other buy types such as the default premiere ticket. Suit(4) is thus "suit4" at 5 tickets
    /// with one SuitItem inside. Idol, start time and priority are parameters so that tests can
    /// make suits that differ in just one of them, as sorting and filtering need.
    /// </summary>
    public static ShopSuitProduct Suit(int id, int idolId = 1, long? startTime = null, int priority = 0, ShopBuyType buyType = ShopBuyType.SuitPremiereTicket, int price = 5) => new()
    {
        Id = id,
        Name = $"suit{id}",
        BuyType = buyType,
        BuyId = buyType == ShopBuyType.Collect ? ItemFixture.Id : null,
        Price = price,
        IdolId = idolId,
        StartTime = startTime,
        DisplayPriority = priority,
        Contents = [Content(ItemType.SuitItem, 1)],
    };

    /// <summary>
    /// The name is the enum member's own name, such as "SuitItem". The id falls back to the
    /// fixture's item; pass null for a type that has no id. Contents made here are marked as paid,
    /// so a free one has to be built by hand.
    /// </summary>
    public static Wire.ShopProductContent Content(ItemType type, int amount, int? id = ItemFixture.Id) => new() { Name = type.ToString(), ItemType = type, ItemId = id, Amount = amount, IsPaid = true };

    /// <summary>Logs in holding the gold medals, pieces and stamps, the free and paid premiere tickets, having read part 1 up to the episode.</summary>
    public static void Holding(int gold = 0, int pieces = 0, int stamps = 0, int freeTickets = 0, int paidTickets = 0, int? readOfPartOne = null, params int[] ownedBackgrounds) => ClientStateTest.LogIn(new UserModel
    {
        UserStatus = new UserStatus { FreeSuitPremiereTicket = freeTickets, GoogleSuitPremiereTicket = paidTickets },
        UserMedalByType = gold > 0 ? new() { [MedalType.Gold] = new UserMedal { MedalType = MedalType.Gold, Amount = gold } } : [],
        UserContentUnlockItemById = pieces > 0 ? new() { [ItemFixture.Id] = new UserContentUnlockItem { ContentUnlockItemId = ItemFixture.Id, Amount = pieces } } : [],
        UserCollectItemById = stamps > 0 ? new() { [ItemFixture.Id] = new UserCollectItem { CollectItemId = ItemFixture.Id, Amount = stamps } } : [],
        UserStoryMainPartById = readOfPartOne is { } read ? new() { [101] = new UserStoryMainPart { ReadEpisodeNo = read } } : [],
        UserBackgroundImageById = ownedBackgrounds.ToDictionary(id => id, id => (UserBackgroundImage?)new UserBackgroundImage()),
    }).DicState = new Wendrel.DicState();

    /// <summary>
    /// Episode(1, 3) gives a row starting 1, 1, 3. Part 2's single episode is written out in Tables
    /// with the same layout, so a change to the columns has to be made in both places.
    /// </summary>
    private static object?[] Episode(int part, int episode) => [1, part, episode, "t", "f", 0, 0];

    /// <summary>
    /// The id and the part number are separate: Part(102, 2) is part 2 with id 102. Backgrounds and
    /// the reading record refer to the id, whereas episode rows carry the part number.
    /// </summary>
    private static object?[] Part(int id, int part) => [id, 1, part, 1, 1, 1, "s", "s", "a", "bg"];

    /// <summary>
    /// The thumbnail path carries the id, so background 21 has "bg/thumb21" and a test can tell the
    /// rows apart by picture while name and full image are the same for them. Story type and story
    /// id go together: callers give both or leave both null.
    /// </summary>
    private static object?[] Background(int id, StoryType? storyType, int? storyId) =>
        [id, World.All, 1, "item.background", "item.h", "bg/a", $"bg/thumb{id}", 1, storyType, storyId, null, null, null, 0];
}
