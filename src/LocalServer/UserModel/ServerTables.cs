namespace LocalServer.UserModel;

/// <summary>The player's tables that only the server reads: kept beside the user model's rows, never sent as rows.</summary>
internal static class ServerTables
{
    /// <summary>The pending info triggers the home answer lists: kind, related id and the time they lapse.</summary>
    public const string UserInfoTrigger = "server_user_info_trigger";

    /// <summary>Rows changed outside a request (table and key), which the next home answer carries.</summary>
    public const string UnsentRow = "server_unsent_row";

    /// <summary>The birth year and month the player entered once, under key 0.</summary>
    public const string UserBirth = "server_user_birth";

    /// <summary>The app year whose birthday greeting the player was last given, under key 0, in the field "year".</summary>
    public const string UserBirthdayGreeted = "server_user_birthday_greeted";

    /// <summary>The home answer's fields a test has set for the player, under key 0.</summary>
    public const string HomeRecord = "server_home_record";

    /// <summary>The player's login bonuses under key 0: the app day last granted, the last login, the stamp card's grade and step, each event bonus's day and the comeback's first day.</summary>
    public const string LoginBonusProgress = "server_login_bonus_progress";

    /// <summary>The random background set of each idol, by idol id.</summary>
    public const string RandomBackgrounds = "server_random_backgrounds";


    /// <summary>The player's paid-shop purchases: product, time and price, for the sale limits and this month's spending.</summary>
    public const string ShopPurchase = "server_shop_purchase";

    /// <summary>The player's item-shop purchases: product, count and time, for the sale limits.</summary>
    public const string MedalShopPurchase = "server_medal_shop_purchase";

    /// <summary>The player's memorial bangle exchanges: product, count and time, for the total limits.</summary>
    public const string MemorialBanglePurchase = "server_memorial_bangle_purchase";

    /// <summary>The store purchase tokens granted to the player, so a purchase is granted once even when the store's mark was lost.</summary>
    public const string GrantedToken = "server_granted_token";

    /// <summary>The steps of money purchases the client reported: product and status.</summary>
    public const string PurchaseOperation = "server_purchase_operation";

    /// <summary>The player's answer to the store-review prompt and the platform it came from, under key 0.</summary>
    public const string AppReview = "server_app_review";

    /// <summary>The missions the player was paid for, one row per mission and period (see <c>Rules.MissionCounter</c>).</summary>
    public const string PaidMission = "server_paid_mission";

    /// <summary>The player's share of each total event mission's count, by event-mission id, in the field "value".</summary>
    public const string TotalShare = "server_total_share";

    /// <summary>The game day each daily event mission's count belongs to, by event-mission id, in the field "day_start".</summary>
    public const string DailyMissionDay = "server_daily_mission_day";

    /// <summary>The player's complete steps of the panel missions, their rewards granted, by panel-mission id times 1000 plus step.</summary>
    public const string PanelStep = "server_panel_step";

    /// <summary>The bonus a held crown had before it was challenged again, by crown id, until the new draw is kept or thrown away.</summary>
    public const string HeldCrownBonus = "server_held_crown_bonus";

    /// <summary>The player's relation to another player, keyed by the other's user id: friends, a request sent or one received.</summary>
    public const string FriendRelation = "server_friend_relation";

    /// <summary>The player's publish switches and last login (key 0).</summary>
    public const string PublicProfile = "server_public_profile";

    /// <summary>The player's last supporter offer under key 0: the draw counter and the candidates with the skills they lend.</summary>
    public const string LiveSupporterOffer = "server_live_supporter_offer";

    /// <summary>The friendship level of each pair the player saw at the last fetch, by friendship id, in the field "level".</summary>
    public const string FriendshipSeen = "server_friendship_seen";

    /// <summary>The White Day gifts the player took, by gift event id times 1000 plus idol id, with the time taken.</summary>
    public const string WhitedayGiftTaken = "server_whiteday_gift_taken";

    /// <summary>The valentine gifts the player gave, by idol id, with the amount and the time given.</summary>
    public const string ValentineGiftGiven = "server_valentine_gift_given";

    /// <summary>The lives of each score battle's rounds in round order, by event id, in the field "live_ids".</summary>
    public const string ScoreBattleRound = "server_score_battle_round";

    /// <summary>The last battle live each score battle started, by event id: its transaction, the opponents' scores and whether its deck met the deck bonus.</summary>
    public const string ScoreBattleMatch = "server_score_battle_match";

    public static bool Holds(string table) =>
        table is UserInfoTrigger or UnsentRow or UserBirth or UserBirthdayGreeted or AppReview or ShopPurchase or GrantedToken or PurchaseOperation or Rules.SubscriptionRows.TokenTable
            or PaidMission or TotalShare or DailyMissionDay or PanelStep or HomeRecord or RandomBackgrounds
            or FriendRelation or PublicProfile or LiveSupporterOffer or FriendshipSeen or WhitedayGiftTaken or ValentineGiftGiven or ScoreBattleRound or ScoreBattleMatch
            or Endpoints.Notice.PersonalNotices.Table or Endpoints.Notice.NoticeViews.ViewedTable or Endpoints.Notice.NoticeViews.FetchedTable
            or Endpoints.Gacha.GachaRecord.PlayTable or Endpoints.Gacha.GachaRecord.StepTable or Endpoints.Gacha.GachaRecord.FirstFetchTable or Endpoints.Gacha.GachaRecord.SubscriptionTable
            or Endpoints.Gacha.GachaRecord.ListedTable or Rules.EventRallyShop.PurchaseTable;
}
