/*
 * Produces two separate sets of texts: Texts returns whole tags of screen texts, while RouteTexts
 * returns a flat set of description bases without a tag. RouteTexts walks the PresentRouteType
 * values, turns each into a key with BaseKey and takes its text from Bases, or "報酬" when the route
 * has no entry. The keys are built from the enum's numbers, so renumbering a route changes its key
 * while its text follows the name. The placeholders in a base must agree with the arguments the
 * route's rule supplies.
 */
using System.Globalization;
using SampleFacts;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>
/// The present box's downloaded texts ("present"), the shop sale's message ("shop") and each present route's
/// description base, holding the placeholders its rule formats, beside the one default text (held by the system
/// sample's texts); its filter kinds' names are the framework's.
/// </summary>
public static class PresentBoxSample
{
    /// <summary>
    /// Outer key of the present box's screen texts in Texts. The route bases don't come under it,
    /// because RouteTexts returns them without a tag.
    /// </summary>
    public const string PresentTag = "present";

    /// <summary>The id of the default text every route shares.</summary>
    public const string DefaultKey = "present_default";

    /// <summary>The base of each route; a route missing here shows the generic reward line.</summary>
    private static readonly Dictionary<PresentRouteType, string> Bases = new()
    {
        [PresentRouteType.AdminPresent] = "{0}",
        [PresentRouteType.GiftReward] = "{0}からの贈り物",
        [PresentRouteType.PanelMissionStepReward] = "パネルミッション「{0}」の報酬",
        [PresentRouteType.PanelMissionLineReward] = "パネルミッション「{0}」の報酬",
        [PresentRouteType.PanelSquareMissionReward] = "パネルミッション「{0}」の報酬",
        [PresentRouteType.ExtraMissionReward] = "{0}の報酬",
        [PresentRouteType.Debug] = "デバッグ：{0}",
        [PresentRouteType.LoginBonus] = "ログインボーナス",
        [PresentRouteType.UserBirthdayBonus] = "お誕生日おめでとうございます",
        [PresentRouteType.SpecialLoginBonus] = "{0}のログインボーナス",
        [PresentRouteType.MemorialLoginBonus] = "{0}の記念ログインボーナス",
        [PresentRouteType.EventMarathonMissionReward] = "{0}のミッション報酬",
        [PresentRouteType.ShopBonus] = "{0}の購入特典",
        [PresentRouteType.EventMission] = "{0}の報酬",
        [PresentRouteType.EventCountdownCompleteReward] = "{0}の完走報酬",
        [PresentRouteType.GachaBonus] = "{0}のボーナス",
        [PresentRouteType.ComebackLoginBonus] = "{0}のおかえりボーナス",
        [PresentRouteType.Gacha] = "{0}で獲得した{1}",
        [PresentRouteType.ShopBailoutTicket] = "{0}で交換した{1}",
        [PresentRouteType.EventMarathonPointReward] = "{0}のポイント報酬（{1}pt）",
        [PresentRouteType.EventMarathonRankingReward] = "{0}の順位報酬（{1}位）",
        [PresentRouteType.StoryEventMarathon] = "{0}のストーリー報酬（第{1}話）",
        [PresentRouteType.StoryEventCountdown] = "{0}のストーリー報酬（第{1}話）",
        [PresentRouteType.HappyBoxLoginBonus] = "{0}の報酬（{1}）",
        [PresentRouteType.StoryEventMission] = "{0}のストーリー報酬（第{1}話）",
        [PresentRouteType.EventRallyRankingReward] = "{0}の順位報酬（{1}位）",
        [PresentRouteType.StoryEventRally] = "{0}のストーリー報酬（第{1}話）",
        [PresentRouteType.ShopEventRally] = "{0}で交換した報酬（{1}）",
        [PresentRouteType.EventMarathonRankingRewardTypeRanking] = "{0}の順位報酬（{1}位）",
        [PresentRouteType.ShopMemorialBangle] = "{0}で交換した報酬（{1}）",
        [PresentRouteType.EventMapPointReward] = "マップイベントのポイント報酬（{0}pt）",
        [PresentRouteType.EventMapRankingReward] = "{0}の順位報酬（{1}位）",
        [PresentRouteType.StoryEventMap] = "{0}のストーリー報酬（第{1}話）",
        [PresentRouteType.EventMapMissionReward] = "マップイベントのミッション報酬（{0}回）",
        [PresentRouteType.GiftEventWhitedayReward] = "{0}のお返し",
        [PresentRouteType.StillAcquisitionReward] = "スチル「{0}」の獲得報酬",
        [PresentRouteType.SubscriptionContinueReward] = "定期購入{0}か月目の特典",
        [PresentRouteType.StampLoginBonus] = "スタンプログインボーナス",
        [PresentRouteType.AdMob] = "動画視聴の報酬",
        [PresentRouteType.ItemShopLivePoint] = "ライブポイントの購入",
        [PresentRouteType.LiveAchievementReward] = "「{0}」の達成報酬",
        [PresentRouteType.EventCountdownLiveClearReward] = "「{0}」のクリア報酬",
        [PresentRouteType.Mission] = "ミッション「{0}」の報酬",
        [PresentRouteType.WeeklyMission] = "ウィークリーミッション「{0}」の報酬",
        [PresentRouteType.MonthlyMission] = "マンスリーミッション「{0}」の報酬",
        [PresentRouteType.StoryMain] = "メインストーリー第{0}部の報酬",
        [PresentRouteType.StorySide] = "{0}のサイドストーリー第{1}話の報酬",
        [PresentRouteType.IdolBirthdayBonus] = "{0}の誕生日ボーナス",
        [PresentRouteType.MaxLevelReward] = "{0}の最大レベル到達報酬",
        [PresentRouteType.CollectItemHarvestReward] = "{0}を{1}{2}集めた報酬",
        [PresentRouteType.EventScoreBattleRankReward] = "{0}で{1}に到達した報酬",
        [PresentRouteType.ExpiredBailoutTicket] = "期限切れの{0}の変換",
    };

    /// <summary>The dictionary key of a route's base.</summary>
    public static string BaseKey(PresentRouteType route) => string.Create(CultureInfo.InvariantCulture, $"present_base_{(int)route}");

    /// <summary>The routes' base texts and their one default, which the system sample's texts hold beside the table's row.</summary>
    public static Dictionary<string, string> RouteTexts() =>
        new(Enum.GetValues<PresentRouteType>().Select(route => KeyValuePair.Create(BaseKey(route), Bases.GetValueOrDefault(route, "報酬"))))
        {
            // Added by the indexer after the constructor has copied the route pairs. The
            // constructor throws on a duplicate key, which would happen if two enum names shared a
            // number, since Enum.GetValues returns both. This key can't collide with a route's:
            // those start with "present_base_", so a route numbered 7 has the key
            // "present_base_7".
            [DefaultKey] = "運営からのプレゼント",
        };

    /// <summary>
    /// Returns new dictionaries on each call. The shop tag is also an outer key of
    /// ShopSample.Texts, so combining the two results means merging the inner dictionaries;
    /// replacing one by the other would lose texts. The placeholders are positional: the
    /// received-item line filled with an empty string, "メダル", 3 and "枚" reads "メダル×3枚". The posted
    /// date needs a date value, because its format is a date pattern. Of the remaining-time texts,
    /// the one for 30 days and over is fixed, and those for days, hours and minutes take one
    /// number.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        [HomeBadgeFacts.ShopTag] = new() { [HomeBadgeFacts.SaleMessageKey] = "期間限定セール開催中" },
        [PresentTag] = new()
        {
            ["ui_View_PresentBox_PresentBoxDialogItem_1"] = "プレゼントボックス",
            ["ui_View_PresentBox_PresentBoxDialogItem_2"] = "プレゼントはありません",
            ["ui_View_PresentBox_PresentBoxDialogItem_3"] = "条件に合うプレゼントはありません",
            ["ui_View_PresentBox_PresentBoxDialogItem_4"] = "{0}件のプレゼントを受け取りますか？",
            ["ui_View_PresentBox_PresentBoxDialogItem_5"] = "受け取り期限が近いプレゼントがあります",
            ["ui_View_PresentBox_PresentBoxDialogItem_6"] = "受け取る",
            ["ui_View_PresentBox_PresentBoxDialogItem_7"] = "プレゼントの受け取り",
            ["ui_View_PresentBox_PresentBoxDialogItem_8"] = "受け取れませんでした",
            ["ui_View_PresentBox_PresentBoxDialogItem_9"] = "一度に受け取れるのは{0}件までです",
            ["ui_View_PresentBox_PresentBoxDialogItem_10"] = "{0}",
            ["ui_View_PresentBox_PresentBoxDialogItem_11"] = "一括受け取り",
            ["ui_View_PresentBox_PresentBoxDialogItem_12"] = "受け取り履歴",
            ["ui_View_PresentBox_ExpiredDialogItem_1"] = "受け取り期限が過ぎたプレゼントがありました",
            ["m_present_count_format"] = "{0}/{1}",
            ["m_present_receive_title"] = "受け取り完了",
            ["m_present_receive_page"] = "プレゼントを受け取りました",
            ["m_present_receive_page_item"] = "{0}{1}×{2}{3}",
            ["m_present_receive_page_limit_exceeded"] = "所持上限のため受け取れないプレゼントがありました",
            ["m_present_posted_date"] = "{0:yyyy/MM/dd HH:mm}",
            ["m_present_sort_asc"] = "古い順",
            ["m_present_sort_desc"] = "新しい順",
            ["m_present_remaining_time_per_30day_over"] = "期限30日以上",
            ["m_present_remaining_time_per_day"] = "あと{0}日",
            ["m_present_remaining_time_per_hour"] = "あと{0}時間",
            ["m_present_remaining_time_per_minute"] = "あと{0}分",
        },
    };
}
