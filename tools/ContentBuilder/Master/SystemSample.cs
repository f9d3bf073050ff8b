/*
 * Builds the system tables of the sample master data and the dictionary their localized cells
 * point to. Tables runs the private builders one after another and gathers the results into one
 * list, so a failure in any builder surfaces in that call. Rows are plain arrays without column
 * names, so the order of cells must follow the table's statement in SystemSchema. Localized cells
 * hold ids made by Text, and Texts returns the matching entries without the tag; a new localized
 * cell therefore needs an entry there too. Most times derive from the window of LiveSample.
 */
using Tolvane;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>
/// The system tables of the sample content: title style, guides, help and tips, the filter and sorter sets of the
/// card lists, content boards, album, supporter and event-story selections and song list, a day of missions, a
/// panel mission, the info-trigger order of the home scene, the notification, link, history, achievement and ad
/// settings, and the countries excluded from the regions.
/// </summary>
/// <remarks>Localized columns hold ids of the "system" dictionary, whose texts come from <see cref="Texts"/>.</remarks>
public static class SystemSample
{
    /// <summary>
    /// Text puts this tag and a dot before a key, so tip_1 becomes system.tip_1. The dictionary
    /// from Texts has to be registered under the same tag for those ids to be found.
    /// </summary>
    public const string DictionaryTag = "system";

    /// <summary>The picture the beginner missions' header shows inline.</summary>
    public const string BeginnerHeaderImagePath = "Sprites/Inline/mission/header_beginner";

    /// <summary>The start of the sample day: 2024-01-01 00:00 UTC.</summary>
    public const long DayStart = LiveSample.WindowStart;

    /// <summary>
    /// Times here count in seconds, and 86400 of them make one day, so this is the first second
    /// after the sample day.
    /// </summary>
    public const long DayEnd = DayStart + 86400;

    /// <summary>The idol whose title style comes first when the set of valid styles changes.</summary>
    public const int FavoriteTitleIdolId = 2;

    /// <summary>The week and month windows reach the end of the sample window, so the demo always has missions in force.</summary>
    public const long MissionEnd = LiveSample.WindowEnd;

    /// <summary>The how-to guide group the settings screen offers: three themes, the second read after the first, the third in a window.</summary>
    public const int HowToGuideGroupId = 2;

    /// <summary>The first theme of that group; the others follow it.</summary>
    public const int HowToGuideFirstThemeId = 21;

    /// <summary>The appeal notice shown once every theme of that group is read.</summary>
    public const int HowToGuideClearNoticeId = SampleFacts.NoticeFacts.HowToGuideClearAppealId;

    /// <summary>The appeal notice offered to a returning player on the home.</summary>
    public const int HowToGuideComebackNoticeId = SampleFacts.NoticeFacts.HowToGuideComebackAppealId;

    /// <summary>The most live points a player holds at every level, as the server's live points have one maximum.</summary>
    public const int MaxLivePoint = 100;

    /// <summary>The user levels of the sample: level n begins at 5 n (n - 1) experience.</summary>
    public const int UserLevelCount = 20;

    /// <summary>
    /// How many stages of the one normal mission are generated in MissionTables. Three stages give
    /// ids 101 to 103; raising the number adds further rows by the same formulas.
    /// </summary>
    private const int NormalStageCount = 3;

    /// <summary>The card lists that share one filter set and the card sort keys.</summary>
    private static readonly FilterSorterScene[] CardListScenes = [FilterSorterScene.CardList, FilterSorterScene.DeckCardSelect, FilterSorterScene.CrownChallengeCardSelect];

    /// <summary>What the home screen shows first on arrival, the login's bonuses leading; its own popups follow.</summary>
    private static readonly InfoTrigger[] HomeOrder =
    [
        InfoTrigger.DailyLoginBonusReward, InfoTrigger.StampLoginBonusReward, InfoTrigger.EventLoginBonusReward, InfoTrigger.ComebackLoginBonusReward,
        InfoTrigger.MemorialLoginBonusReward, InfoTrigger.UserBirthday, InfoTrigger.IdolBirthdayPresentGift, InfoTrigger.UserLevelUp,
        InfoTrigger.LivePermanentUnlock, InfoTrigger.StoryMainChapterUnlock, InfoTrigger.MissionReward, InfoTrigger.NormalMissionExtensionReward,
        InfoTrigger.WeeklyMissionReward, InfoTrigger.MonthlyMissionReward, InfoTrigger.ReviewInduction,
    ];

    /// <summary>What the home's own screen shows when it pushes for its sub-scene: after a touch or a visit.</summary>
    private static readonly InfoTrigger[] HomeScreenOrder =
    [
        InfoTrigger.LoveLevelUp, InfoTrigger.LoveLevelStageUp, InfoTrigger.FriendshipLevelUp, InfoTrigger.HappyBoxLoginBonusReward,
        InfoTrigger.ShopSubscriptionExpirationNotice,
    ];

    /// <summary>The tables, each with its rows.</summary>
    public static IEnumerable<MasterTable> Tables() =>
        [.. GuideTables(), .. FilterTables(), .. MissionTables(), .. PanelMissionTables(), .. InfoTriggerTables(), .. MessageTables(), .. LinkTables(), UserLevels(), RegionExclusions()];

    /// <summary>The texts of the tables, the present routes' descriptions among them.</summary>
    public static Dictionary<string, string> Texts()
    {
        // A fresh dictionary for each call, so adding the route texts below does not pile up
        // between calls.
        var texts = OwnTexts();
        // The present routes' rows in MessageTables use Text with keys owned by PresentBoxSample,
        // so their texts have to be merged into this tag's dictionary.
        foreach (var (key, text) in PresentBoxSample.RouteTexts())
        {
            // Add throws on a key that is already present, so a route key that clashes with one of
            // this class's own keys stops the build instead of quietly replacing a text.
            texts.Add(key, text);
        }

        return texts;
    }

    /// <summary>
    /// Keys are written without the tag, and a key repeated here would silently keep its last text,
    /// unlike a clash with a route key. Placeholders come in two styles, numbered ones such as {0}
    /// and named ones such as {display_days}, and both stay in the text until it is shown. The
    /// beginner header is the only interpolated entry: its picture path is filled in while the
    /// dictionary is built, so it follows BeginnerHeaderImagePath.
    /// </summary>
    private static Dictionary<string, string> OwnTexts() => new()
    {
        ["howto_title"] = "ゲームの遊び方",
        ["howto_description"] = "基本の遊び方を紹介します",
        ["howto_frame"] = "ページをめくって読んでください",
        ["howto_page_1"] = "ライブ",
        ["howto_page_1_detail"] = "ノーツに合わせてタップしましょう",
        ["howto_page_2"] = "育成",
        ["howto_page_2_detail"] = "カードをレベルアップしましょう",
        ["howto_url"] = "howto",
        ["howto_start_title"] = "はじめてガイド",
        ["howto_start_description"] = "最初に知っておきたいこと",
        ["howto_start_frame"] = "気になるテーマをタップしてください",
        ["howto_start_page_1"] = "ライブの遊び方",
        ["howto_start_page_1_detail"] = "リズムに合わせてタップ",
        ["howto_start_page_2"] = "カードの育て方",
        ["howto_start_page_2_detail"] = "ライブの後に読みましょう",
        ["howto_start_page_3"] = "イベント",
        ["howto_start_page_3_detail"] = "開催中のイベントに参加",
        ["howto_start_url_1"] = "https://example.invalid/howto/live",
        ["howto_start_url_2"] = "https://example.invalid/howto/cards",
        ["howto_start_url_3"] = "https://example.invalid/howto/events",
        ["guide_home_title"] = "ホーム",
        ["guide_home_1"] = "ここがホーム画面です",
        ["guide_home_2"] = "ミッションを見てみましょう",
        ["yes"] = "はい",
        ["no"] = "いいえ",
        ["help_terms"] = "利用規約",
        ["help_terms_detail"] = "利用規約を表示します",
        ["help_act_of_settlement"] = "前払式支払手段に関する表示",
        ["help_act_of_settlement_detail"] = "有償ジュエルは前払式支払手段です。発行者や利用できる期間をご確認ください。",
        ["help_act_on_sct"] = "資金決済法に基づく表示",
        ["help_act_on_sct_detail"] = "有償ジュエル：購入した日から180日間有効です。無償ジュエルから先に使われます。",
        ["help_live"] = "ライブについて",
        ["help_live_detail"] = "ライブの遊び方",
        ["help_ad"] = "広告の利用目的",
        ["help_ad_detail"] = "広告の利用目的を表示します",
        ["help_cards"] = "カードについて",
        ["help_cards_detail"] = "カードの育て方と編成のしかた",
        ["help_cards_google"] = "カードについて（Android）",
        ["help_cards_google_detail"] = "カードの育て方と編成のしかた。Android版ではカードの一覧を長押しで並べ替えられます。",
        ["help_profile"] = "プロフィールについて",
        ["help_profile_detail"] = "プロフィールでは名前とコメントのほか、お気に入りのカードとレンタルカードを選べます。\nレンタルカードはほかのプレイヤーのライブで応援に使われます。",
        ["help_crown"] = "クラウンについて",
        ["help_crown_detail"] = "クラウンに挑戦してカードの能力を高めましょう。\n挑戦に失敗しても、使ったアイテムの一部が戻ります。",
        ["help_live_info"] = "楽曲クレジット",
        ["help_privacy"] = "プライバシーポリシー",
        ["help_personalized_ads"] = "パーソナライズ広告",
        ["help_information_notice"] = "情報の取り扱いについて",
        ["site_name_2"] = "公式X",
        ["site_url_2"] = "https://example.invalid/x",
        ["site_name_3"] = "公式動画チャンネル",
        ["site_url_3"] = "https://example.invalid/movies",
        ["tip_1"] = "ライブポイントは時間で回復します",
        ["tip_2"] = "デッキの編成はライブ前にも変更できます",
        ["tip_3"] = "ミッションを達成して報酬を受け取りましょう",
        ["tip_fixed"] = "データを読み込んでいます",
        ["filter_label_0"] = "すべて",
        ["filter_label_1"] = "あり",
        ["filter_label_2"] = "なし",
        ["mission_title"] = "目標を{0}回達成する",
        ["mission_progress"] = "{0}/{1}",
        ["mission_extension_suit"] = "{0}（{1}）と{2}（{3}）の衣装を解放する",
        ["mission_extension_follow"] = "公式アカウントをフォローする",
        ["header_beginner"] = $"<img src=\"{BeginnerHeaderImagePath}\"/>",
        ["header_normal"] = "【通常】",
        ["panel_title"] = "パネルミッション",
        ["panel_square"] = "目標を{0}回達成する",
        ["panel_square_detail"] = "目標を{0}回達成しよう",
        ["panel_step"] = "ステップをクリアしよう",
        ["notification_lp"] = "ライブポイント",
        ["notification_lp_text"] = "ライブポイントが満タンになりました",
        ["notification_expedition"] = "お仕事",
        ["notification_expedition_text"] = "お仕事が終わりました",
        ["notification_ticket"] = "スコアバトル",
        ["notification_ticket_text"] = "バトルチケットが満タンになりました",
        ["site_name"] = "公式サイト",
        ["site_url"] = "https://example.invalid/",
        ["link_follow"] = "https://example.invalid/follow",
        ["history_shop"] = "購入履歴",
        ["history_shop_info"] = "直近{display_days}日間の購入を表示します（{platform_store}）",
        ["history_card_consumed"] = "カード消費履歴",
        ["history_card_consumed_info"] = "直近{display_days}日間、最大{max_count}件を表示します",
        ["history_virtual_money_acquisition"] = "ジュエル獲得履歴",
        ["history_virtual_money_acquisition_info"] = "直近{display_days}日間に獲得したジュエルを表示します",
        ["history_virtual_money_consumed"] = "ジュエル消費履歴",
        ["history_virtual_money_consumed_info"] = "直近{display_days}日間に消費したジュエルを表示します",
        ["history_gacha"] = "ガチャ履歴",
        ["history_gacha_info"] = "直近{display_days}日間、最大{max_count}件を表示します",
        ["history_present_receive"] = "プレゼント受取履歴",
        ["history_present_receive_info"] = "直近{display_days}日間、最大{max_count}件を表示します",
        ["history_event_item"] = "イベントアイテム履歴",
        ["history_event_item_info"] = "直近{display_days}日間、最大{max_count}件を表示します",
    };

    /// <summary>
    /// Yields the title styles and then the guides, help and tips. In the title styles, the starts
    /// of the first three rows are one day apart, which is what gives them an order; the fourth row
    /// ends one second before the window opens. The second row's background is formatted with two
    /// digits, so idol 2 gives title/bg_idol_02, and a picture of that name must exist if
    /// FavoriteTitleIdolId changes.
    /// </summary>
    private static IEnumerable<MasterTable> GuideTables()
    {
        // Three styles valid now, in start order; the second is made for idol 2; one has ended and one is another world's.
        yield return new("m_title_style", SystemSchema.TitleStyle,
        [
            [1, World.All, LiveSample.WindowStart, LiveSample.WindowEnd, "title/bg_0001", "title/logo_0001", "title/logo_back_0001", "title/particle_0001", 0, 120, 0, -200, false, LiveSample.TitleSoundGroup],
            [2, World.Jp, LiveSample.WindowStart + 86400, LiveSample.WindowEnd, $"title/bg_idol_{FavoriteTitleIdolId:00}", "title/logo_0002", null, "title/particle_0002", 10, 100, 0, -180, true, LiveSample.TitleVoicelessSoundGroup],
            [3, World.All, LiveSample.WindowStart + (2 * 86400), LiveSample.WindowEnd, "title/bg_0003", "title/logo_0001", "title/logo_back_0001", null, 0, 120, 20, -200, false, LiveSample.TitleSoundGroup],
            [4, World.All, LiveSample.WindowStart - (30 * 86400), LiveSample.WindowStart - 1, "title/bg_0004", "title/logo_0001", null, null, 0, 120, 0, -200, false, LiveSample.TitleSoundGroup],
            [5, World.Gl, LiveSample.WindowStart, LiveSample.WindowEnd, "title/bg_0005", "title/logo_0001", null, null, 0, 120, 0, -200, false, LiveSample.TitleSoundGroup],
        ]);
        // The last two cells name the notices for finishing the group and for a returning player.
        // The first group leaves both null, so the sample has a group with notices and one
        // without.
        yield return new("m_how_to_guide_group", SystemSchema.HowToGuideGroup,
        [
            [1, World.All, LiveSample.WindowStart, LiveSample.WindowEnd, "guide/howto_bg", Text("howto_title"), Text("howto_description"), Text("howto_frame"), null, null],
            [HowToGuideGroupId, World.All, LiveSample.WindowStart, LiveSample.WindowEnd, "guide/howto_bg", Text("howto_start_title"), Text("howto_start_description"), Text("howto_start_frame"), HowToGuideClearNoticeId, HowToGuideComebackNoticeId],
        ]);
        // The second cell ties a theme to its group and the third is its place there. A theme to
        // be read after another has 1 in its ninth cell; in the second group the first theme's id
        // is 21, so that 1 matches the place in the group, not the id. The two time cells are
        // filled only for theme 23, the one with a window.
        yield return new("m_how_to_guide", SystemSchema.HowToGuide,
        [
            [1, 1, 1, Text("howto_page_1"), "guide/howto_01", Text("howto_page_1_detail"), null, null, null, true, Text("howto_url")],
            [2, 1, 2, Text("howto_page_2"), "guide/howto_02", Text("howto_page_2_detail"), null, null, 1, false, Text("howto_url")],

            // The settings screen's group: a first theme, one to read after it and one open only in its window.
            [HowToGuideFirstThemeId, HowToGuideGroupId, 1, Text("howto_start_page_1"), "guide/howto_01", Text("howto_start_page_1_detail"), null, null, null, true, Text("howto_start_url_1")],
            [HowToGuideFirstThemeId + 1, HowToGuideGroupId, 2, Text("howto_start_page_2"), "guide/howto_02", Text("howto_start_page_2_detail"), null, null, 1, false, Text("howto_start_url_2")],
            [HowToGuideFirstThemeId + 2, HowToGuideGroupId, 3, Text("howto_start_page_3"), "guide/howto_03", Text("howto_start_page_3_detail"), LiveSample.WindowStart, LiveSample.WindowEnd, null, false, Text("howto_start_url_3")],
        ]);
        // The pages come from GuideSample as a finished table, yielded here so that Tables
        // includes it with the other guide tables.
        yield return GuideSample.GuidePages();
        // The seventh cell numbers the entries from 1 to 12. The two Help2 rows share the number
        // 6, so the Android row takes the same place as the row it replaces. The personalized ads
        // entry is limited to the EEA and the information notice is hidden there, so a player is
        // offered one of the two; these two are also the only rows that name a dialog prefab.
        yield return new("m_help_category", SystemSchema.HelpCategory,
        [
            [HelpCategory.TermsOfUse, World.All, Platform.All, Text("help_terms"), Text("help_terms_detail"), null, 1, HelpDisplayCondition.ShowAll, null],
            [HelpCategory.Help1, World.All, Platform.All, Text("help_live"), Text("help_live_detail"), GuideScene.CoreLive, 2, HelpDisplayCondition.ShowAll, null],
            [HelpCategory.GdprAdPurposeOfUse, World.All, Platform.All, Text("help_ad"), Text("help_ad_detail"), null, 3, HelpDisplayCondition.ShowEea, null],
            [HelpCategory.ActOfSettlement, World.All, Platform.All, Text("help_act_of_settlement"), Text("help_act_of_settlement_detail"), null, 4, HelpDisplayCondition.ShowAll, null],
            [HelpCategory.ActOnSct, World.All, Platform.All, Text("help_act_on_sct"), Text("help_act_on_sct_detail"), null, 5, HelpDisplayCondition.ShowAll, null],

            // One entry for every platform and its own row on Android, which wins there.
            [HelpCategory.Help2, World.All, Platform.All, Text("help_cards"), Text("help_cards_detail"), null, 6, HelpDisplayCondition.ShowAll, null],
            [HelpCategory.Help2, World.All, Platform.Google, Text("help_cards_google"), Text("help_cards_google_detail"), null, 6, HelpDisplayCondition.ShowAll, null],
            [HelpCategory.Help14, World.All, Platform.All, Text("help_profile"), Text("help_profile_detail"), null, 7, HelpDisplayCondition.ShowAll, null],
            [HelpCategory.Help20, World.All, Platform.All, Text("help_crown"), Text("help_crown_detail"), null, 8, HelpDisplayCondition.ShowAll, null],
            [HelpCategory.LiveInfo, World.All, Platform.All, Text("help_live_info"), string.Empty, null, 9, HelpDisplayCondition.ShowAll, null],
            [HelpCategory.PrivacyPolicy, World.All, Platform.All, Text("help_privacy"), string.Empty, null, 10, HelpDisplayCondition.ShowAll, null],
            [HelpCategory.GdprPersonalizeAdServing, World.All, Platform.All, Text("help_personalized_ads"), string.Empty, null, 11, HelpDisplayCondition.ShowEea, "Default/Prefabs/2DGUI/Title/DialogItem/PersonalizedAdServingDialogItem"],
            [HelpCategory.GdprInfomationNotice, World.All, Platform.All, Text("help_information_notice"), string.Empty, null, 12, HelpDisplayCondition.HideEea, "Default/Prefabs/2DGUI/Title/DialogItem/InfomationNoticeDialogItem"],
        ]);
        // The fixed tip has id 100, which leaves 4 to 99 free for more normal tips.
        yield return new("m_tips", SystemSchema.Tips,
        [
            [1, TipType.Normal, Text("tip_1")],
            [2, TipType.Normal, Text("tip_2")],
            [3, TipType.Normal, Text("tip_3")],
            [100, TipType.Fixed, Text("tip_fixed")],
        ]);
    }

    /// <summary>
    /// Describes the filter and sorter dialogs by scene. The m_filter table says which groups a
    /// scene offers and in what order, m_sorter gives its sort keys, and the other filter tables
    /// list the choices inside a group. When a scene gains a group whose choices have their own
    /// table, add the scene's rows there as well.
    /// </summary>
    private static IEnumerable<MasterTable> FilterTables()
    {
        // Short local names for scenes that recur in several tables below; scenes used once or
        // twice are mostly written out.
        const FilterSorterScene songs = FilterSorterScene.LivePrepare;
        const FilterSorterScene board = FilterSorterScene.ContentBoardList;
        const FilterSorterScene album = FilterSorterScene.Album;
        const FilterSorterScene supporter = FilterSorterScene.SupporterSelect;
        const FilterSorterScene expedition = FilterSorterScene.ExpeditionDeckBulkEdit;
        const FilterSorterScene bangle = FilterSorterScene.MemorialBangleShopCardList;
        // The groups the card lists have in common, in display order. Deck selection appends one
        // more, so Deck comes eighth there and the first seven keep their places.
        FilterCondType[] cardGroups = [FilterCondType.Idol, FilterCondType.CardRarity, FilterCondType.CardAttribute, FilterCondType.Card, FilterCondType.LeaderSkill, FilterCondType.FollowerSkill, FilterCondType.SubSkill];
        // The shared start of the card choices. Every list built from it places All first, and
        // added choices follow from place 5, so NotCompleted is fifth and HasPremium sixth on the
        // board.
        CardFilterCond[] attributes = [CardFilterCond.All, CardFilterCond.Attribute1, CardFilterCond.Attribute2, CardFilterCond.Attribute3];
        // Ordered numbers the groups from 1 within each scene, so the order of the arguments is
        // the order of the rows: the album gets Card as 1 and Idol as 2. Inserting a group moves
        // all later ones of that scene down by one.
        yield return new("m_filter", SystemSchema.Filter,
        [
            .. Ordered(FilterSorterScene.CardList, cardGroups),
            .. Ordered(FilterSorterScene.DeckCardSelect, [.. cardGroups, FilterCondType.Deck]),
            .. Ordered(FilterSorterScene.CrownChallengeCardSelect, cardGroups),
            .. Ordered(board, FilterCondType.Card, FilterCondType.Idol, FilterCondType.CardRarity, FilterCondType.CardAttribute, FilterCondType.CardContentBoardProgress, FilterCondType.CardHasPremium),
            .. Ordered(album, FilterCondType.Card, FilterCondType.Idol),

            // The attribute row made in code while rental cards are closed falls between the second and third.
            .. Ordered(supporter, FilterCondType.Idol, FilterCondType.CardRarity, FilterCondType.LeaderSkill),
            .. Ordered(FilterSorterScene.SideStorySelect, FilterCondType.StoryStatus, FilterCondType.Card, FilterCondType.CardRarity),
            .. Ordered(FilterSorterScene.EventStorySelect, FilterCondType.StoryEventTime, FilterCondType.StoryEventFullVoice, FilterCondType.StortEventSeries),
            .. Ordered(songs, FilterCondType.LiveAttribute, FilterCondType.LiveClearStatus),
            .. Ordered(FilterSorterScene.MedalShopSuit, FilterCondType.Idol),
            .. Ordered(FilterSorterScene.PresentBox, FilterCondType.PresentBox),
            .. Ordered(FilterSorterScene.StickerList, FilterCondType.Idol, FilterCondType.Sticker),
            .. Ordered(expedition, FilterCondType.CardHasBonus, FilterCondType.Idol, FilterCondType.CardRarity, FilterCondType.CardAttribute),
            .. Ordered(bangle, FilterCondType.Idol, FilterCondType.CardRarity, FilterCondType.CardAttribute, FilterCondType.CardAcquired, FilterCondType.LeaderSkill, FilterCondType.FollowerSkill, FilterCondType.SubSkill),
        ]);
        // Takes every sort key whose value is at most that of SkillEffect, in ascending order of
        // value. The position of a member in the enumeration therefore decides whether it reaches
        // the card lists: a new key numbered below SkillEffect joins them without any change here.
        // AbilityTotal has to stay in this range, or those lists would have no default key.
        SortCond[] cardKeys = [.. Enum.GetValues<SortCond>().Where(key => key <= SortCond.SkillEffect)];
        // The default key is passed twice on purpose: the first time it only marks the default,
        // and a row comes only from the list that follows. The song list thus gets LiveDefault as
        // 1 and marked, then LiveLevel as 2 and Release as 3, both unmarked. A default left out of
        // the list would mark no row at all.
        yield return new("m_sorter", SystemSchema.Sorter,
        [
            .. CardListScenes.Append(expedition).SelectMany(scene => Flagged(scene, SortCond.AbilityTotal, cardKeys)),
            .. Flagged(board, SortCond.Id, SortCond.Id, SortCond.Acquired, SortCond.Rarity, SortCond.ContentFlowStage),
            .. Flagged(album, SortCond.Id, SortCond.Id, SortCond.Rarity),
            .. Flagged(songs, SortCond.LiveDefault, SortCond.LiveDefault, SortCond.LiveLevel, SortCond.Release),
            .. Flagged(FilterSorterScene.MedalShopSuit, SortCond.AddShop, SortCond.AddShop, SortCond.Idol),
            .. Flagged(FilterSorterScene.BackgroundList, SortCond.BackgroundDefault, SortCond.BackgroundDefault, SortCond.Acquired),
            .. Flagged(bangle, SortCond.SaleStart, SortCond.SaleStart, SortCond.Id, SortCond.AbilityTotal, SortCond.Ability1, SortCond.Ability2, SortCond.Ability3, SortCond.Rarity),
            .. Flagged(FilterSorterScene.StickerList, SortCond.Acquired, SortCond.Acquired, SortCond.Release),

            // The box sorts by posting time only; the order is the player's one choice.
            .. Flagged(FilterSorterScene.PresentBox, SortCond.Acquired, SortCond.Acquired),
        ]);
        // The choices are listed by hand because each scene offers only part of the enumeration.
        // The card lists get five rows each with InDeck last, the board six, the album five and
        // the side stories two, which makes 28 rows, and All is the default in every scene.
        yield return new("m_filter_card", SystemSchema.FilterCard,
        [
            .. CardListScenes.SelectMany(scene => Choices(scene, null, [.. attributes, CardFilterCond.InDeck], CardFilterCond.All)),
            .. Choices(board, null, [.. attributes, CardFilterCond.NotCompleted, CardFilterCond.HasPremium], CardFilterCond.All),
            .. Choices(album, null, [.. attributes, CardFilterCond.Acquired], CardFilterCond.All),
            .. Choices(FilterSorterScene.SideStorySelect, null, [CardFilterCond.All, CardFilterCond.Acquired], CardFilterCond.All),
        ]);
        // Passing no list of choices takes every member of the enumeration, whose type is inferred
        // from the default. A member added to such an enumeration appears here by itself.
        yield return new("m_filter_story_event", SystemSchema.FilterStoryEvent, Choices(FilterSorterScene.EventStorySelect, null, StoryEventFullVoiceFilterCond.All));
        // No default is passed, so the type has to be written out, and none of the rows is marked
        // as default. The scenes are those whose groups in m_filter include LeaderSkill.
        yield return new("m_filter_leader_skill", SystemSchema.FilterLeaderSkill, [.. CardListScenes.Append(supporter).Append(bangle).SelectMany(scene => Choices<LeaderSkillFilterCond>(scene, null))]);
        // The supporter screen is left out here and for the sub skills, in step with m_filter,
        // where it has only the leader skill group.
        yield return new("m_filter_follower_skill", SystemSchema.FilterFollowerSkill, [.. CardListScenes.Append(bangle).SelectMany(scene => Choices<FollowerSkillFilterCond>(scene, null))]);
        yield return new("m_filter_sub_skill", SystemSchema.FilterSubSkill, [.. CardListScenes.Append(bangle).SelectMany(scene => Choices<SubSkillFilterCond>(scene, null))]);
        // Six scenes offer every attribute in the enumeration. The supporter screen is one of them
        // although m_filter has no attribute group for it, because that group is added in code and
        // still needs its choices.
        yield return new("m_filter_card_attribute", SystemSchema.FilterCardAttribute,
        [
            .. CardListScenes.Append(board).Append(supporter).Append(expedition).SelectMany(scene => Choices(scene, null, CardAttributeFilterCond.All)),

            // The bangle shop filters by the three card attributes only.
            .. Choices(bangle, null, [CardAttributeFilterCond.All, CardAttributeFilterCond.Attribute1, CardAttributeFilterCond.Attribute2, CardAttributeFilterCond.Attribute3], CardAttributeFilterCond.All),
        ]);
        // Both scenes get the same choices, each numbered from 1 again, since the numbering
        // restarts with every call of Choices.
        yield return new("m_filter_card_acquired", SystemSchema.FilterCardAcquired, [.. new[] { album, bangle }.SelectMany(scene => Choices(scene, null, CardAcquiredFilterCond.All))]);
        // The song list starts with no clear status chosen, as no default is given.
        yield return new("m_filter_live_clear_status", SystemSchema.FilterLiveClearStatus, Choices<LiveClearStatusFilterCond>(songs, null));
        yield return new("m_filter_shop_suit", SystemSchema.FilterShopSuit, Choices(FilterSorterScene.MedalShopSuit, null, ShopSuitFilterCond.All));
        // Passing a label prefix adds a fifth cell to each row, so the prefix must be given
        // exactly for the tables whose statement has a label column.
        yield return new("m_filter_idol_voice_acquired", SystemSchema.FilterIdolVoiceAcquired, Choices(FilterSorterScene.IdolVoiceList, "filter_label", IdolVoiceAcquiredFilterCond.All));
        yield return new("m_filter_sticker", SystemSchema.FilterSticker, Choices(FilterSorterScene.StickerList, "filter_label", StickerFilterCond.All));
        yield return new("m_filter_card_content_board_progress", SystemSchema.FilterCardContentBoardProgress, Choices(board, "filter_label", CardContentBoardProgressFilterCond.All));
        yield return new("m_filter_card_has_premium", SystemSchema.FilterCardHasPremium, Choices(board, "filter_label", CardHasPremiumFilterCond.All));
        yield return new("m_filter_story_status", SystemSchema.FilterStoryStatus, Choices(FilterSorterScene.SideStorySelect, null, StoryStatusFilterCond.All));
        // The deck selection and the expedition's bulk edit share these choices; both calls pass
        // the label prefix and mark All.
        yield return new("m_filter_card_has_bonus", SystemSchema.FilterCardHasBonus, [.. new[] { FilterSorterScene.DeckCardSelect, expedition }.SelectMany(scene => Choices(scene, "filter_label", CardHasBonusFilterCond.All))]);
        yield return new("m_filter_background_acquired", SystemSchema.FilterBackgroundAcquired, Choices(FilterSorterScene.BackgroundList, null, BackgroundAcquiredFilterCond.All));
        yield return new("m_filter_background_has_effect", SystemSchema.FilterBackgroundHasEffect, Choices(FilterSorterScene.BackgroundList, null, BackgroundHasEffectFilterCond.All));
        yield return new("m_filter_background_get_story_type", SystemSchema.FilterBackgroundGetStoryType, Choices(FilterSorterScene.BackgroundList, null, BackgroundGetStoryTypeFilterCond.All));
        // Situation and season are listed without a default, unlike the other background filters,
        // which mark All.
        yield return new("m_filter_background_situation", SystemSchema.FilterBackgroundSituation, Choices<BackgroundSituationFilterCond>(FilterSorterScene.BackgroundList, null));
        yield return new("m_filter_background_season", SystemSchema.FilterBackgroundSeason, Choices<BackgroundSeasonFilterCond>(FilterSorterScene.BackgroundList, null));
        // The third cell is a time. The marathon has the window's start and the countdown its end,
        // so within the window the sample holds one time already reached and one still ahead.
        yield return new("m_filter_event_story_full_voice", SystemSchema.FilterEventStoryFullVoice, [[EventSample.MarathonId, EventType.Marathon, DayStart], [EventSample.CountdownId, EventType.Countdown, MissionEnd]]);
    }

    /// <summary>
    /// Yields the beginner and normal missions, their extension, the weekly and monthly missions
    /// and two setting tables. Nearly all titles share one text whose {0} takes the count, so the
    /// rows differ by kind, count and reward rather than by wording.
    /// </summary>
    private static IEnumerable<MasterTable> MissionTables()
    {
        // The beginner rows are written out, while the normal mission's stages are computed: stage
        // 2 gets id 102, a count of 10 and a reward of 20. Starting at 101 keeps the generated ids
        // clear of the beginner ones. Stages share the kind and the order number 1, so the stage
        // cell tells them apart.
        yield return new("m_mission", SystemSchema.Mission,
        [
            [1, Mission.UserLevel, 1, MissionType.Beginner, 1, 5, Text("mission_title"), ItemType.SnsCoin, null, null, 50, Text("mission_progress")],
            [2, Mission.StoryUnlock, 1, MissionType.Beginner, 2, null, Text("mission_title"), ItemType.GachaPoint, 2, null, 100, Text("mission_progress")],
            [3, Mission.EasyLiveCClear, 1, MissionType.Beginner, 3, 1, Text("mission_title"), ItemType.LivePoint, null, null, 10, Text("mission_progress")],
            [4, Mission.IdolTouchZoom, 1, MissionType.Beginner, 4, null, Text("mission_title"), ItemType.SnsCoin, null, null, 30, Text("mission_progress")],
            [5, Mission.LiveUnlock, 1, MissionType.Beginner, 5, 1, Text("mission_title"), ItemType.SnsCoin, null, null, 30, Text("mission_progress")],
            .. Enumerable.Range(1, NormalStageCount).Select(stage => new object?[]
            {
                100 + stage, Mission.NormalLiveBClear, stage, MissionType.Normal, 1, stage * 5, Text("mission_title"), ItemType.CardExp, 1, null, stage * 10, Text("mission_progress"),
            }),
        ]);
        // The suit mission has null in all its reward cells, which covers the case of a mission
        // without a reward; its text takes four values instead of one. The follow mission gives
        // coins in the usual way.
        yield return new("m_normal_mission_extension", SystemSchema.NormalMissionExtension,
        [
            [1, Mission.CardUniqueSuitUnlock, MissionType.Normal, 1, 1, 1, Text("mission_extension_suit"), null, null, null, null, Text("mission_progress")],
            [2, Mission.FollowTwitter, MissionType.Normal, 1, 2, 1, Text("mission_extension_follow"), ItemType.SnsCoin, null, null, 20, Text("mission_progress")],
        ]);
        // The mission for clearing all the others has 0 where its neighbours have a count, as its
        // kind alone states the condition. The first three rows share one period, so they come
        // into force and end together.
        yield return new("m_weekly_mission", SystemSchema.WeeklyMission,
        [
            [1, WeeklyMission.StampCount, 5, 1, DayStart, MissionEnd, Text("mission_title"), ItemType.SnsCoin, null, null, 10, Text("mission_progress")],
            [2, WeeklyMission.LivePointUseCount, 300, 2, DayStart, MissionEnd, Text("mission_title"), ItemType.GachaPoint, 2, null, 50, Text("mission_progress")],
            [3, WeeklyMission.WeeklyMissionAllClear, 0, 3, DayStart, MissionEnd, Text("mission_title"), ItemType.SnsCoin, null, null, 50, Text("mission_progress")],

            // Only the day before: out of force in the sample window.
            [4, WeeklyMission.LessonCount, 10, 4, DayStart - 86400, DayStart, Text("mission_title"), ItemType.CardExp, 1, null, 5, Text("mission_progress")],
            [5, WeeklyMission.IdolTouchAddLoveSum, 20, 5, DayStart - 86400, DayStart, Text("mission_title"), ItemType.EventRallyMoney, null, null, 30, Text("mission_progress")],
        ]);
        // Built like the weekly rows, again with 0 as the count of the mission for clearing all,
        // but without an expired example.
        yield return new("m_monthly_mission", SystemSchema.MonthlyMission,
        [
            [1, MonthlyMission.LiveClear, 30, 1, DayStart, MissionEnd, Text("mission_title"), ItemType.SnsCoin, null, null, 100, Text("mission_progress")],
            [2, MonthlyMission.LiveClearSRank, 10, 2, DayStart, MissionEnd, Text("mission_title"), ItemType.GachaPoint, 2, null, 100, Text("mission_progress")],
            [3, MonthlyMission.MonthlyMissionAllClear, 0, 3, DayStart, MissionEnd, Text("mission_title"), ItemType.SnsCoin, null, null, 300, Text("mission_progress")],
        ]);
        // The two headers show both forms a header text can take: an inline picture built from
        // BeginnerHeaderImagePath and plain words.
        yield return new("m_mission_header_setting", SystemSchema.MissionHeaderSetting, [[MissionType.Beginner, Text("header_beginner")], [MissionType.Normal, Text("header_normal")]]);
        yield return new("m_mission_setting", SystemSchema.MissionSetting, [[Mission.LoveLevel, 1], [Mission.UserLevel, null]]);
    }

    /// <summary>
    /// Yields two panel missions, an open-ended one with two steps and one with a single step and
    /// an end, then their squares, lines, rewards and live settings. Rows refer to their panel by
    /// id, which is written as 1 for the first panel throughout.
    /// </summary>
    private static IEnumerable<MasterTable> PanelMissionTables()
    {
        // This list drives the first panel's step count, its squares and its line rewards. The
        // step rewards further down are written by hand, so a third step also needs a reward row
        // there, and its centre square a live setting with id 3.
        int[] steps = [1, 2];
        // Every member of the enumeration becomes a square, in ascending order of value, so a
        // member added there adds a square to each step of both panels.
        var positions = Enum.GetValues<PanelMissionPosition>();
        // Null end times leave the first panel open. The second has separate ends for the mission
        // and for its rewards, and its step count is the literal 1, matching the single step used
        // for its squares.
        yield return new("m_panel_mission", SystemSchema.PanelMission,
        [
            [1, World.All, Text("panel_title"), 1, DayStart, null, null, "banner/panel_0001", "panel/bg_0001", steps.Length],
            [SampleFacts.MissionFacts.PeriodPanelMissionId, World.All, Text("panel_title"), 2, DayStart, SampleFacts.MissionFacts.PanelMissionEndAt, SampleFacts.MissionFacts.PanelRewardEndAt, "banner/panel_0001", "panel/bg_0001", 1],
        ]);
        // Ids are computed from step and position: step 2 with a position of value 4 gives 204,
        // and the second panel uses its own id times 1000 instead. Only the first panel's centre
        // square asks for a certain live; its seventh cell holds the step number, which is also
        // the id of the live setting below. Counts grow with the step, 10 in step 1 and 20 in step
        // 2, while the second panel asks for 1 everywhere.
        yield return new("m_panel_square_mission", SystemSchema.PanelSquareMission,
        [
            .. steps.SelectMany(step => positions.Select(position => new object?[]
            {
                (step * 100) + (int)position, 1, step, position, position == PanelMissionPosition.CenterMiddle ? PanelMission.UserPlayLive : PanelMission.LivePointUseCount,
                step * 10, position == PanelMissionPosition.CenterMiddle ? step : null, Text("panel_square"), Text("panel_square_detail"), ItemType.SnsCoin, null, null, 10,
            })),
            .. positions.Select(position => new object?[]
            {
                (SampleFacts.MissionFacts.PeriodPanelMissionId * 1000) + (int)position, SampleFacts.MissionFacts.PeriodPanelMissionId, 1, position, PanelMission.LivePointUseCount,
                1, null, Text("panel_square"), Text("panel_square_detail"), ItemType.SnsCoin, null, null, 5,
            }),
        ]);
        // The eight lines of a three by three panel: three rows, three columns and two diagonals.
        PanelMissionPosition[][] lines =
        [
            [PanelMissionPosition.LeftTop, PanelMissionPosition.CenterTop, PanelMissionPosition.RightTop],
            [PanelMissionPosition.LeftMiddle, PanelMissionPosition.CenterMiddle, PanelMissionPosition.RightMiddle],
            [PanelMissionPosition.LeftBottom, PanelMissionPosition.CenterBottom, PanelMissionPosition.RightBottom],
            [PanelMissionPosition.LeftTop, PanelMissionPosition.LeftMiddle, PanelMissionPosition.LeftBottom],
            [PanelMissionPosition.CenterTop, PanelMissionPosition.CenterMiddle, PanelMissionPosition.CenterBottom],
            [PanelMissionPosition.RightTop, PanelMissionPosition.RightMiddle, PanelMissionPosition.RightBottom],
            [PanelMissionPosition.LeftTop, PanelMissionPosition.CenterMiddle, PanelMissionPosition.RightBottom],
            [PanelMissionPosition.RightTop, PanelMissionPosition.CenterMiddle, PanelMissionPosition.LeftBottom],
        ];
        // A line's id is its place in the list above plus one, so the rows have ids 1 to 8, and
        // reordering the list would renumber them.
        yield return new("m_panel_mission_line_definition", SystemSchema.PanelMissionLineDefinition, [.. lines.Select((line, index) => new object?[] { index + 1, line[0], line[1], line[2] })]);
        // Rewards for 8, 3 and 1 completed lines in each step, worth 80, 30 and 10 points; 8 is
        // the number of lines defined above, so it means a full panel. Two steps make six rows,
        // all for the first panel.
        yield return new("m_panel_mission_line_reward", SystemSchema.PanelMissionLineReward,
        [
            .. steps.SelectMany(step => new[] { 8, 3, 1 }.Select(count => new object?[] { 1, step, count, ItemType.GachaPoint, 2, null, count * 10 })),
        ]);
        // One reward for each step of each panel. Together the rows cover coins, a card and a
        // reward the player selects.
        yield return new("m_panel_mission_step_reward", SystemSchema.PanelMissionStepReward,
        [
            [1, 1, 1, Text("panel_step"), ItemType.SnsCoin, null, null, 100],
            [2, 1, 2, Text("panel_step"), ItemType.Card, SampleFacts.StarterFacts.FirstCardMasterId, 1, 1],
            [3, SampleFacts.MissionFacts.PeriodPanelMissionId, 1, Text("panel_step"), ItemType.SelectableReward, SampleFacts.MissionFacts.PanelStepSelectableRewardId, null, 1],
        ]);
        // Needs at least one sample song: with an empty list this throws, and Tables fails with
        // it.
        var song = SampleSong.All[0];
        // The two ways to name what must be played: setting 1 gives a live and leaves the song
        // null, setting 2 gives the song and leaves the live null. The centre squares of steps 1
        // and 2 refer to these ids.
        yield return new("m_panel_mission_user_play_live_setting", SystemSchema.PanelMissionUserPlayLiveSetting, [[1, 1, song.LiveId, null], [2, 2, null, song.Id]]);
    }

    /// <summary>
    /// The marathon's popups on its top, the event's end first; the music select, reached again after each live, shows
    /// the rewards and missions the live brought but not the end, which only the top answers.
    /// </summary>
    private static readonly InfoTrigger[] MarathonOrder =
        [InfoTrigger.EventMarathonClear, InfoTrigger.EventMarathonPointRewardItem, InfoTrigger.EventMarathonPointRewardStory, InfoTrigger.EventMarathonMissionClear];

    /// <summary>
    /// What the board select screen shows, in this order. The card scene's numbering depends on the
    /// length of this list: its 12 triggers take 3 to 14, and the crown rows after it start from
    /// the length plus 3.
    /// </summary>
    private static readonly InfoTrigger[] BoardSelectOrder =
        [InfoTrigger.MissionReward, InfoTrigger.SuitUnlock, InfoTrigger.HomeVoiceMotionUnlock, InfoTrigger.StorySideUnlock, InfoTrigger.StorySideBundleUnlock, InfoTrigger.SuitBundleUnlock, InfoTrigger.EventMissionRewardItem, InfoTrigger.LeaderSkillLevelUp, InfoTrigger.SubSkillUnlock,
            InfoTrigger.AnotherColorSuitUnlock, InfoTrigger.AnotherColorSuitBundleUnlock, InfoTrigger.MissionCardUniqueSuitUnlock];

    /// <summary>
    /// Yields the switch for every trigger and then, for each scene and sub-scene, the triggers to
    /// show with their priority. A scene row holds the scene, the sub-scene, the trigger, its
    /// priority and a flag.
    /// </summary>
    private static IEnumerable<MasterTable> InfoTriggerTables()
    {
        // Every kind is switched on, so detection records each of them.
        yield return new("m_info_trigger_setting", SystemSchema.InfoTriggerSetting, [.. Enum.GetValues<InfoTrigger>().Select(trigger => new object?[] { trigger })]);
        // The home's two lists are joined before numbering, so the 15 arrival triggers take 1 to
        // 15 and the screen's own continue from 16 to 20; a trigger added to the first list shifts
        // the second. In the card scene the numbers run on across sub-scenes: the lesson has 1 and
        // 2, the board 3 to 14 and the crown 15 and 16. The crown rows adjust themselves to the
        // board's list, but a third lesson row would require raising the offsets of 3.
        yield return new("m_info_trigger_scene", SystemSchema.InfoTriggerScene,
        [
            .. HomeOrder.Concat(HomeScreenOrder).Select((trigger, index) => new object?[] { SceneInfo.Home.Name, SubSceneInfo.Home.SubSceneName, trigger, index + 1, trigger == InfoTrigger.ReviewInduction }),
            [SceneInfo.Home.Name, SubSceneInfo.Mission.SubSceneName, InfoTrigger.MissionReward, 1, false],
            [SceneInfo.PanelMission.Name, "AfterPanelMissionStepClear", InfoTrigger.PanelMissionStepClear, 1, true],
            [SceneInfo.PanelMission.Name, SubSceneInfo.PanelMissionTop.SubSceneName, InfoTrigger.PanelMissionStepClear, 2, false],
            [SubSceneInfo.MainStoryEpisode.SceneName, SubSceneInfo.MainStoryEpisode.SubSceneName, InfoTrigger.LivePermanentUnlock, 1, false],
            .. MarathonOrder.Select((trigger, index) => new object?[] { SceneInfo.LiveEvent.Name, SubSceneInfo.LiveEventTop.SubSceneName, trigger, index + 1, false }),
            .. MarathonOrder.Skip(1).Select((trigger, index) => new object?[] { SceneInfo.LiveEvent.Name, SubSceneInfo.LiveEventMusicSelect.SubSceneName, trigger, index + 1, false }),

            // Back from a countdown live: its first clear's rewards, then the countdown's completion.
            [SceneInfo.LiveCountdown.Name, SubSceneInfo.LiveCountdownMusicSelect.SubSceneName, InfoTrigger.EventCountdownLiveFirstClear, 1, false],
            [SceneInfo.LiveCountdown.Name, SubSceneInfo.LiveCountdownMusicSelect.SubSceneName, InfoTrigger.EventCountdownClear, 2, false],

            // A lesson counts for the daily and weekly missions.
            [SceneInfo.Card.Name, Tolvane.View.Card.PowerupCardSelect.InfoTriggerSubSceneName, InfoTrigger.MissionReward, 1, false],
            [SceneInfo.Card.Name, Tolvane.View.Card.PowerupCardSelect.InfoTriggerSubSceneName, InfoTrigger.WeeklyMissionReward, 2, false],

            // Back on the board select screen: what a stage's unlock brought, its missions and its suits; a trigger's
            // priority is unique within its scene, so these follow the lesson's.
            .. BoardSelectOrder.Select((trigger, index) => new object?[] { SceneInfo.Card.Name, SubSceneInfo.ContentBoardSelect.SubSceneName, trigger, index + 3, false }),

            // A crown decided or thrown away counts for the crown missions, daily and weekly, after the board's.
            [SceneInfo.Card.Name, SubSceneInfo.CrownChallenge.SubSceneName, InfoTrigger.MissionReward, BoardSelectOrder.Length + 3, false],
            [SceneInfo.Card.Name, SubSceneInfo.CrownChallenge.SubSceneName, InfoTrigger.WeeklyMissionReward, BoardSelectOrder.Length + 4, false],
        ]);
    }

    /// <summary>
    /// Yields the local and push notifications, the heights of the notice cells and the routes by
    /// which presents arrive. The notice and route tables get one row for each member of their
    /// enumeration, so new members are covered without a change here.
    /// </summary>
    private static IEnumerable<MasterTable> MessageTables()
    {
        // The first cell is the id that the message rows below begin with, so the two tables must
        // be changed together.
        yield return new("m_local_notification_setting", SystemSchema.LocalNotificationSetting, [[1, LocalNotificationType.Lp, 1], [2, LocalNotificationType.Expedition, 2], [3, LocalNotificationType.Ticket, 3]]);
        // Every notification has a message for each of the idols 1 to 3, nine rows in all. The
        // wording is the same for the three; only the idol differs.
        yield return new("m_local_notification_message", SystemSchema.LocalNotificationMessage,
        [
            .. Enumerable.Range(1, 3).SelectMany(idol => new object?[][]
            {
                [1, idol, Text("notification_lp"), Text("notification_lp_text")],
                [2, idol, Text("notification_expedition"), Text("notification_expedition_text")],
                [3, idol, Text("notification_ticket"), Text("notification_ticket_text")],
            }),
        ]);
        // Each kind fills a different one of the last two cells: the comeback row has 7 in the
        // last one, and the play memorial row has 100 in the one before it.
        yield return new("m_push_notification_setting", SystemSchema.PushNotificationSetting, [[1, World.All, PushNotificationType.Comeback, 1, null, null, 7], [2, World.All, PushNotificationType.PlayMemorial, 2, null, 100, null]]);
        // Info's cells hold the list banner over a line or two of summary; the other tabs' cells only their summary.
        yield return new("m_notice_category_setting", SystemSchema.NoticeCategorySetting, [.. Enum.GetValues<NoticeCategory>().Select(category => new object?[] { category, category == NoticeCategory.Info ? SampleFacts.NoticeFacts.InfoMainContentHeight : SampleFacts.NoticeFacts.MainContentHeight })]);
        // Each route has its own text and, in the last cell, the one default text shared by all.
        // Both keys come from PresentBoxSample, and Texts adds the wording for them.
        yield return new("m_present_route_type_setting", SystemSchema.PresentRouteTypeSetting, [.. Enum.GetValues<PresentRouteType>().Select(route => new object?[] { route, Text(PresentBoxSample.BaseKey(route)), Text(PresentBoxSample.DefaultKey) })]);
    }

    /// <summary>
    /// The second cell is the total experience at which a level begins: 0 for level 1, 10 for level
    /// 2, 30 for level 3 and 1900 for level 20. It has to start at 0 so that a new player has a
    /// level. The fifth cell rises by 5 a level, from 100 to 195, while the others stay the same.
    /// </summary>
    private static MasterTable UserLevels() =>
        new("m_user_level", SystemSchema.UserLevel, [.. Enumerable.Range(1, UserLevelCount).Select(level => new object?[]
        {
            level, 5 * level * (level - 1), MaxLivePoint, 50, 100 + (5 * (level - 1)), 50,
        })]);

    /// <summary>
    /// Each row pairs a region with a country code it leaves out, so a region that leaves out
    /// several countries would need several rows.
    /// </summary>
    private static MasterTable RegionExclusions() =>
        new("m_world_exclude_country_code", SystemSchema.WorldExcludeCountryCode, [[World.Gl, "JP"], [World.Region202205, "JP"]]);

    /// <summary>
    /// Yields the related sites, the external link, the history pages, the platform achievements
    /// and the ad settings.
    /// </summary>
    private static IEnumerable<MasterTable> LinkTables()
    {
        // The last cells run 1, 3, 2 against ids 1, 2, 3, so the sample shows whether a reader
        // sorts by that cell or by id.
        yield return new("m_related_site", SystemSchema.RelatedSite, [[1, Text("site_name"), Text("site_url"), 1], [2, Text("site_name_2"), Text("site_url_2"), 3], [3, Text("site_name_3"), Text("site_url_3"), 2]]);
        yield return new("m_external_link", SystemSchema.ExternalLink, [[1, Text("link_follow")]]);
        // The last cell numbers the pages from 1 to 7. The information texts contain named
        // placeholders such as {display_days} and {max_count}, and not every text has both.
        yield return new("m_settings_history", SystemSchema.SettingsHistory,
        [
            [HistoryType.Shop, Text("history_shop"), Text("history_shop_info"), 1],
            [HistoryType.PresentReceive, Text("history_present_receive"), Text("history_present_receive_info"), 2],
            [HistoryType.VirtualMoneyAcquisition, Text("history_virtual_money_acquisition"), Text("history_virtual_money_acquisition_info"), 3],
            [HistoryType.Gacha, Text("history_gacha"), Text("history_gacha_info"), 4],
            [HistoryType.CardConsumed, Text("history_card_consumed"), Text("history_card_consumed_info"), 5],
            [HistoryType.VirtualMoneyConsumed, Text("history_virtual_money_consumed"), Text("history_virtual_money_consumed_info"), 6],
            [HistoryType.EventItem, Text("history_event_item"), Text("history_event_item_info"), 7],
        ]);
        // One achievement of every category, the story's threshold being the chapter to finish.
        object?[][] achievements =
        [
            ["achievement_live_10", PlatformAchievementCategory.LiveClear, 10],
            ["achievement_level_10", PlatformAchievementCategory.LevelUp, 10],
            ["achievement_easy_3", PlatformAchievementCategory.DifficultyEasy, 3],
            ["achievement_normal_3", PlatformAchievementCategory.DifficultyNormal, 3],
            ["achievement_hard_3", PlatformAchievementCategory.DifficultyHard, 3],
            ["achievement_pro_1", PlatformAchievementCategory.DifficultyPro, 1],
            ["achievement_story_1", PlatformAchievementCategory.StoryFinished, 1],
            ["achievement_full_combo_1", PlatformAchievementCategory.FullCombos, 1],
        ];
        // The same rows go into this table and the next one, so an edit to the list above changes
        // both regions' achievements at once.
        yield return new("m_platform_achievement", SystemSchema.PlatformAchievement, achievements);
        yield return new("m_platform_achievement_gl", SystemSchema.PlatformAchievementGl, achievements);
        // One ad with separate unit names for the two platforms, valid for the whole sample
        // window.
        yield return new("m_ad_mob", SystemSchema.AdMob, [[1, "apple-unit-0001", "google-unit-0001", DayStart, MissionEnd]]);
        // Both rewards refer to ad 1 in their second cell, so they depend on the row above keeping
        // that id.
        yield return new("m_ad_mob_reward", SystemSchema.AdMobReward, [[1, 1, 1, ItemType.SnsCoin, null, null, 5], [2, 1, 2, ItemType.CardExp, 1, null, 1]]);
    }

    /// <summary>The filter groups of a scene in the order given.</summary>
    private static IEnumerable<object?[]> Ordered(FilterSorterScene scene, params FilterCondType[] groups) =>
        groups.Select((group, index) => new object?[] { scene, group, index + 1 });

    /// <summary>The sort keys of a scene in the order given, the first argument being the default.</summary>
    private static IEnumerable<object?[]> Flagged(FilterSorterScene scene, SortCond preferred, params SortCond[] keys) =>
        keys.Select((key, index) => new object?[] { scene, key, index + 1, key == preferred });

    /// <summary>Every choice of the enumeration for a scene in member order, with a label when a prefix is given.</summary>
    private static List<object?[]> Choices<TCond>(FilterSorterScene scene, string? labelPrefix, params TCond[] defaults)
        where TCond : struct, Enum => Choices(scene, labelPrefix, Enum.GetValues<TCond>(), defaults);

    /// <summary>The choices given for a scene in that order, with a label when a prefix is given.</summary>
    private static List<object?[]> Choices<TCond>(FilterSorterScene scene, string? labelPrefix, TCond[] offered, params TCond[] defaults)
        where TCond : struct, Enum =>
        [
            .. offered.Select((choice, index) =>
            {
                // The place counts from 1 and follows the offered list, not the member's value.
                // With no defaults given, Contains finds nothing and every row is unmarked;
                // several defaults would mark several rows.
                object?[] row = [scene, choice, index + 1, defaults.Contains(choice)];
                // Without a prefix the row keeps its four cells. With one, a label id is added
                // whose number runs 0, 1, 2 and starts over, since only three label texts exist:
                // the second choice gets system.filter_label_1, and a fourth would get
                // filter_label_0 again.
                return labelPrefix is null ? row : [.. row, Text($"{labelPrefix}_{index % 3}")];
            }),
        ];

    /// <summary>
    /// Only joins the tag and the key and looks nothing up, so a misspelt key passes unnoticed here
    /// and leaves a cell that points to no text.
    /// </summary>
    private static string Text(string key) => $"{DictionaryTag}.{key}";
}
