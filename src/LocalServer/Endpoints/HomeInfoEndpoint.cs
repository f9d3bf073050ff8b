using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.UserModel;

namespace LocalServer.Endpoints;

/// <summary>
/// The home visit of a logged-in player: the stored status row, which keeps the device the request came from, with
/// the rows changed since the last answer, the player's info triggers that have not lapsed, and
/// the home's own data with the sample's top banners, the presents waiting for the player, the campaigns and collect items of the live list, the appeal notices, the open countdowns' announcements and the unread notice counts of the player's stored views, the event rows beside the client tables (the sample's
/// seasonal event and whatever a test set), with the stored subscription's
/// live-point heal, the fixed loading tip when a test has set one, every badge lit when the badge sample is on, the
/// birthdays of the app day, today's pick of each random-kind idol's set, the main-play tutorial's end once both its
/// steps are done, the login bonuses of the app day's first visit, and the White Day event while it runs with the player's waiting gifts, and the fields the player's home record holds.
/// </summary>
internal sealed class HomeInfoEndpoint(FixedTip fixedTip, MasterRules master, HomeBadgeSample badges, EventRows events, LiveList lives, Home.BackgroundChoice backgrounds, Notice.NoticeBoard notices, Home.LoginBonusGrant loginBonuses, Idol.WhiteDayEvent whiteday, Idol.ValentineEvent valentine) : IGameEndpoint
{
    private readonly Home.HomeBirthdays _birthdays = new(master);

    /// <summary>The background kind whose idol shows a pick of her set.</summary>
    private const int RandomKind = 2;

    public string Path => "/home/fetchHomeInfo";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var platform = request.RequireInt("platform");
        request.RequireInt("time_difference");
        request.RequireInt("live_unprocessed_recovery_count");
        var status = player.Status;
        status["device_token"] = request.OptionalString("device_token");
        status["device_name"] = request.OptionalString("device_name");
        Tutorial.TutorialSteps.EndMainTutorialOnceStepsDone(player, request.Now);
        var dailyBonus = loginBonuses.Grant(request.Store, player, request.Now);
        if (master.IsPublished)
            _birthdays.RaiseGreeting(player, request.Now);
        player.SaveStatus();
        PickRandomBackgrounds(player, request.Now);
        EventMapProgress.JoinOpen(player, master, request.Now);
        DeliverUnsentRows(player);

        var subscription = SubscriptionRows.Heal(request.Store, player, request.Now);

        // Only a stored subscription needs the game day, so a server without master data still answers the home.
        var heal = new SubscriptionHeal(subscription is null ? 0 : master.ConstantInt(MasterRules.AppDateOffsetSecs));
        var unread = Notice.NoticeViews.UnreadCounts(player, notices.Published(platform, request.Now), Notice.PersonalNotices.Published(player, request.Now));
        var home = new JsonObject
        {
            ["user_model"] = player.ChangedModel(),
            ["top_banner_list"] = TopBanners(),
            ["top_event_banner"] = new JsonArray(),
            ["present_count"] = badges.PresentCount(request.Store.CountPresents(player.UserId, request.Now)),
            ["notice_info_unread_count"] = unread[SampleFacts.NoticeFacts.Info],
            ["notice_update_unread_count"] = unread[SampleFacts.NoticeFacts.Update],
            ["notice_bug_unread_count"] = unread[SampleFacts.NoticeFacts.Bug],
            ["notice_personal_unread_count"] = unread[SampleFacts.NoticeFacts.Personal],
            ["friend_approval_pendding_count"] = Social.FriendRelations.Others(request.Store, player.UserId, Social.FriendRelation.Received).Count,
            ["is_new_gacha"] = false,
            ["voice_condition_period"] = new JsonArray(),
            ["voice_condition_idol_birthday"] = new JsonArray(),
            ["live_campaign_list"] = lives.Campaigns(player, request.Store, request.Now),
            ["live_event_announcement_list"] = EventCountdown.CountdownAnswer.Announcements(master, request.Now),
            ["appeal_notices"] = new JsonArray([.. SampleFacts.NoticeFacts.AppealNotices.Select(notice => (JsonNode)Notice.NoticeJson.Appeal(notice))]),
            ["stamp_login_bonus_list"] = new JsonArray(),
            ["special_login_bonus_list"] = new JsonArray(),
            ["comeback_login_bonus_list"] = new JsonArray(),
            ["happy_box_login_bonus_list"] = new JsonArray(),
            ["is_user_birthday"] = false,
            ["idol_birthday_bonus"] = new JsonArray(),
            ["mainte_idol_ids"] = new JsonArray(),
            ["mainte_camera_mode"] = false,
            ["available_collect_item_list"] = LiveList.CollectItems(request.Store, request.Now),
            ["user_info_trigger_list"] = InfoTriggers.ReadInfoTriggerEndpoint.Pending(player, request.Now),
            ["expired_bailout_info_list"] = new JsonArray(),
            ["recieved_live_support_point"] = 0,
            ["idol_birthday_celebration_info_dict"] = new JsonArray(),
            ["subscription_lp_status"] = heal.Status(subscription, request.Now),
            ["gacha_point_subscription_list"] = new JsonArray(),
            ["subscription_continue_pay_id"] = 0,
            ["gacha_group_list"] = new JsonArray(),
            ["is_read_comeback_first"] = false,
            ["has_short_remaining_expiry_presents"] = false,
            ["item_unlock_permanent_live_id_list"] = new JsonArray(),
            ["fixed_tip_id"] = fixedTip.TipId,
            ["event_structure"] = events.Structure(),
            ["event_flower_stand_set_structure"] = events.FlowerStandSet(),
        };
        ScoreBattle.ScoreBattleHomeRows.Fill(home["event_structure"]!.AsObject(), player);
        Missions.MissionHomeRows.Fill(home, master, player, request.Store, request.Now);
        badges.Apply(home, request.Now);
        if (master.IsPublished)
            _birthdays.Apply(home, player, request.Now);
        if (dailyBonus is not null)
            home["login_bonus"] = dailyBonus;
        whiteday.Apply(home, player, request.Now);
        if (master.IsPublished)
            valentine.Apply(home, player, master.ValentineGifts(SampleFacts.ValentineFacts.GiftEventId).Select(static gift => gift.IdolId), request.Now);
        Home.HomeRecord.Apply(player, home);
        return EndpointResult.Normal(home);
    }

    /// <summary>The sample's top banners, the same for every player.</summary>
    private static JsonArray TopBanners() => [.. SampleFacts.HomeFacts.TopBanners.Select(banner => new JsonObject
    {
        ["image_path"] = banner.ImagePath,
        ["transition_type"] = banner.TransitionType,
        ["transition_parameter"] = banner.TransitionParameter,
    })];

    /// <summary>Gives each random-kind idol today's pick of her set; the answer carries the rows that changed.</summary>
    private void PickRandomBackgrounds(PlayerState player, long now)
    {
        foreach (var idol in player.RowsOf(Home.BackgroundChoice.IdolTable).ToList())
        {
            var set = Home.BackgroundChoice.RandomSet(player, (int)idol.Key);
            if (set.Count == 0 || idol.Row["background_type"]?.GetValue<int>() != RandomKind)
                continue;
            var pick = backgrounds.DailyPick(player.UserId, (int)idol.Key, set, now);
            if (idol.Row["selected_background_random_image_id"]?.GetValue<int>() == pick)
                continue;
            idol.Row["selected_background_random_image_id"] = pick;
            player.Put(idol);
        }
    }

    /// <summary>Puts the rows changed since the last answer into this answer's changes (a row gone since as a null row) and forgets them.</summary>
    private static void DeliverUnsentRows(PlayerState player)
    {
        foreach (var mark in player.RowsOf(ServerTables.UnsentRow).ToList())
        {
            var table = mark.Row["table"]!.GetValue<string>();
            var key = mark.Row["key"]!.GetValue<long>();
            if (player.Find(table, key) is { } row)
                player.Put(new(table, key, row));
            else
                player.Remove(table, key);
            player.Remove(ServerTables.UnsentRow, mark.Key);
        }
    }
}
