using System.Collections.Frozen;
using System.Globalization;
using System.Text.RegularExpressions;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;

namespace Tolvane.DM;

// The one-line descriptions: each route family's rule over the route's base and default texts.
public static partial class PresentBoxDM
{
    // A live's name carries size markup for the song screens; the description keeps only the inner text.
    private static readonly Regex SizeTag = new("<size=\"[0-9]+\">(.*?)</size>", RegexOptions.Compiled | RegexOptions.CultureInvariant);

    /// <summary>The rule of each route type; a route without one shows its default text.</summary>
    private static readonly FrozenDictionary<PresentRouteType, Func<RouteText, string>> Rules = BuildRules();

    /// <summary>
    /// The description of a present: the route's base text formatted with what its rule takes from the route
    /// parameters and the item name, or the route's default text where the parameter is missing.
    /// </summary>
    /// <remarks>
    /// A client parameter that should name a master row but is no decimal integer, or names no row, or a base text
    /// asking for more than its rule gives, gives the default text and one logged error, so the box still opens.
    /// </remarks>
    public static string CreateDescription(PresentRouteType routeType, string? paramServer, string? paramClient, string itemName)
    {
        var row = PresentRouteTypeSettingMaster.Get(routeType);
        var text = new RouteText(row?.DescriptionBase ?? string.Empty, row?.DescriptionDefault ?? string.Empty, paramServer, paramClient, itemName ?? string.Empty);
        if (!Rules.TryGetValue(routeType, out var rule))
        {
            return text.Default;
        }

        try
        {
            return rule(text);
        }
        catch (Exception ex) when (ex is InvalidDataException or FormatException)
        {
            TnLogger.Error($"The present route {routeType} cannot describe its parameters: {ex.Message}");
            return text.Default;
        }
    }

    private static FrozenDictionary<PresentRouteType, Func<RouteText, string>> BuildRules()
    {
        var rules = new Dictionary<PresentRouteType, Func<RouteText, string>>();
        void Add(Func<RouteText, string> rule, params PresentRouteType[] routes)
        {
            foreach (var route in routes)
            {
                rules.Add(route, rule);
            }
        }

        Add(
            t => t.ParamServer is null ? t.Default : t.Format(t.ParamServer),
            PresentRouteType.AdminPresent, PresentRouteType.GiftReward, PresentRouteType.PanelMissionStepReward, PresentRouteType.PanelMissionLineReward,
            PresentRouteType.PanelSquareMissionReward, PresentRouteType.ExtraMissionReward, PresentRouteType.Debug);
        Add(t => t.Format(), PresentRouteType.LoginBonus, PresentRouteType.UserBirthdayBonus);
        Add(
            t => t.Format(t.ParamServer),
            PresentRouteType.SpecialLoginBonus, PresentRouteType.MemorialLoginBonus, PresentRouteType.EventMarathonMissionReward, PresentRouteType.ShopBonus,
            PresentRouteType.EventMission, PresentRouteType.EventCountdownCompleteReward, PresentRouteType.GachaBonus, PresentRouteType.ComebackLoginBonus);
        Add(t => t.Format(t.ParamServer, t.ItemName), PresentRouteType.Gacha, PresentRouteType.ShopBailoutTicket);
        Add(
            t => t.Format(t.ParamServer, t.ParamClient),
            PresentRouteType.EventMarathonPointReward, PresentRouteType.EventMarathonRankingReward, PresentRouteType.StoryEventMarathon, PresentRouteType.StoryEventCountdown,
            PresentRouteType.HappyBoxLoginBonus, PresentRouteType.StoryEventMission, PresentRouteType.EventRallyRankingReward, PresentRouteType.StoryEventRally,
            PresentRouteType.ShopEventRally, PresentRouteType.EventMarathonRankingRewardTypeRanking, PresentRouteType.ShopMemorialBangle, PresentRouteType.EventMapPointReward,
            PresentRouteType.EventMapRankingReward, PresentRouteType.StoryEventMap);
        Add(t => t.ParamServer is null ? t.Default : t.Format(t.ParamServer, t.ParamClient), PresentRouteType.EventMapMissionReward);
        Add(
            t => t.ParamServer is not null ? t.Format(t.ParamServer) : t.ItemName.Length == 0 ? t.Default : t.Format(t.ItemName),
            PresentRouteType.GiftEventWhitedayReward);
        Add(t => t.Format(t.ParamClient), PresentRouteType.StillAcquisitionReward);
        Add(t => t.ParamClient is null ? t.Default : t.Format(t.ParamClient), PresentRouteType.SubscriptionContinueReward);
        Add(t => t.Base, PresentRouteType.StampLoginBonus, PresentRouteType.AdMob, PresentRouteType.ItemShopLivePoint);
        Add(t => t.Format(LiveName(Row(t, LiveDifficultyMaster.Select).LiveId)), PresentRouteType.LiveAchievementReward);
        Add(t => t.Format(LiveName(Row(t, EventCountdownLiveClearRewardMaster.Select).LiveId)), PresentRouteType.EventCountdownLiveClearReward);
        Add(t => MissionText(t.Base, Row(t, MissionMaster.Select) is var row ? (FeatureProviders.MissionRules.DetailText(row), row.Condition) : default), PresentRouteType.Mission);
        Add(t => ScheduledMissionText(t, Row(t, WeeklyMissionMaster.Select)), PresentRouteType.WeeklyMission);
        Add(t => ScheduledMissionText(t, Row(t, MonthlyMissionMaster.Select)), PresentRouteType.MonthlyMission);
        Add(ExtensionText, PresentRouteType.NormalMissionExtension);
        Add(t => t.Format(ClientId(t) / 10000), PresentRouteType.StoryMain);
        Add(StorySideText, PresentRouteType.StorySide);
        Add(t => t.Format(Found(IdolMaster.Get(ClientId(t)), t).Name), PresentRouteType.IdolBirthdayBonus);
        Add(t => t.Format(ItemDM.GetCardItemNameWithRarity(ClientId(t)) ?? throw Missing(t)), PresentRouteType.MaxLevelReward);
        Add(HarvestText, PresentRouteType.CollectItemHarvestReward);
        Add(t => t.Format(t.ParamServer, Found(EventScoreBattleRankSettingMaster.Get((EventScoreBattleRank)ClientId(t)), t).Name), PresentRouteType.EventScoreBattleRankReward);
        Add(t => t.Format(LocaleDM.GetText("item", t.ParamClient ?? string.Empty)), PresentRouteType.ExpiredBailoutTicket);
        return rules.ToFrozenDictionary();
    }

    private static string LiveName(int liveId)
    {
        var live = LiveMaster.Get(liveId) ?? throw new InvalidDataException($"the live {liveId} has no row");
        var info = LiveInfoMaster.Get(live.LiveInfoId) ?? throw new InvalidDataException($"the live info {live.LiveInfoId} has no row");
        return SizeTag.Replace(info.Name ?? string.Empty, "$1");
    }

    private static string MissionText(string descriptionBase, (string Detail, int? Condition) mission) =>
        Format(descriptionBase, Format(mission.Detail, mission.Condition));

    private static string ScheduledMissionText(RouteText t, ScheduledMissionRow row) => MissionText(t.Base, (row.Title ?? string.Empty, row.Condition));

    // A follow mission reads as a normal mission's reward; a suit unlock has no line, nor an extension row that is missing.
    private static string ExtensionText(RouteText t)
    {
        if (NormalMissionExtensionMaster.Select("WHERE id = ?", ClientId(t)).FirstOrDefault() is not { } row)
        {
            return string.Empty;
        }

        return row.Mission switch
        {
            Dbapi.Mission.FollowTwitter => MissionText(PresentRouteTypeSettingMaster.Get(PresentRouteType.Mission)?.DescriptionBase ?? string.Empty, (FeatureProviders.MissionRules.ExtensionDetailText(row), row.Condition)),
            Dbapi.Mission.CardUniqueSuitUnlock => string.Empty,
            _ => t.Default,
        };
    }

    private static string StorySideText(RouteText t)
    {
        var row = StorySideMaster.Select("WHERE id = ?", t.ParamClient).FirstOrDefault() ?? throw Missing(t);
        return t.Format(ItemDM.GetCardItemNameWithRarity(row.CardId) ?? throw Missing(t), row.EpisodeNo);
    }

    private static string HarvestText(RouteText t)
    {
        var row = Row(t, CollectItemHarvestRewardMaster.Select);
        var item = Found(CollectItemMaster.Get(row.CollectItemId), t);
        return t.Format(item.Name, row.CollectItemCount, item.ItemUnit);
    }

    /// <summary>The first row whose id the client parameter names.</summary>
    private static T Row<T>(RouteText t, Func<string, object?[], IEnumerable<T>> select)
        where T : class => select("WHERE id = ?", [ClientId(t)]).FirstOrDefault() ?? throw Missing(t);

    private static T Found<T>(T? row, RouteText t)
        where T : class => row ?? throw Missing(t);

    private static InvalidDataException Missing(RouteText t) => new($"\"{t.ParamClient}\" names no master row");

    /// <summary>The client parameter read as a decimal integer.</summary>
    private static int ClientId(RouteText t) =>
        int.TryParse(t.ParamClient, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id) ? id : throw new InvalidDataException($"\"{t.ParamClient}\" is no decimal integer");

    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.CurrentCulture, format, args);

    /// <summary>A route's texts and what a rule reads: the two parameters and the item's name.</summary>
    private sealed record RouteText(string Base, string Default, string? ParamServer, string? ParamClient, string ItemName)
    {
        public string Format(params object?[] args) => PresentBoxDM.Format(Base, args);
    }
}
