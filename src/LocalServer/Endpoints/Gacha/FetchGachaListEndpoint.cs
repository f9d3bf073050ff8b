using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Endpoints.Tutorial;
using LocalServer.Rules;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Gacha;

/// <summary>
/// Lists the gacha groups in force that are offered to the player (a free first draw only until taken), in the order offered (the free first draw first for a
/// player at the main tutorial's draw), with the player's plays, limits, discounts and steps, a guarantee
/// row for each group that guarantees, and the player's gacha-point subscriptions. A device offset beyond 14 hours
/// either way is refused with 400.
/// </summary>
internal sealed class FetchGachaListEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/gacha/fetchGachaList";

    /// <summary>The largest device offset from UTC either way, in seconds: the widest time zones lie 14 hours from it.</summary>
    public const int MaxTimeDifference = 14 * 3600;

    public string Path => PathName;

    // The first fetch of a group fixes when it ends for the player, and the guarantee rows are made on the way.
    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        // Only checked: the device's offset does not move the server's day.
        request.RequireIntIn("time_difference", -MaxTimeDifference, MaxTimeDifference);
        var player = request.Player();
        var record = new GachaRecord(player, new PaidShop(master.ConstantInt(MasterRules.AppDateOffsetSecs)).GameDay(request.Now));
        JsonArray groups = [];
        foreach (var group in InOfferOrder(player, record.Listed()).Where(group => group.StartAt <= request.Now))
        {
            record.NoteFetch(group, request.Now);
            if (record.EndsAt(group) <= request.Now || record.IsUsedUp(group))
                continue;
            if (group.GuaranteeLimit is { } limit)
                record.Guarantee(group, limit);
            groups.Add(GachaWire.Group(group, record, request.Now));
        }
        player.Status["last_gacha_fetched_at"] = request.Now;
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject
        {
            ["gacha_group_list"] = groups,
            ["gacha_point_subscription_list"] = Subscriptions(record),
            ["user_model"] = player.ChangedModel(),
        });
    }

    /// <summary>
    /// The groups as listed; for a player in the main tutorial before its draw, the free first draw's group first: the
    /// tutorial's guide points at the first group's first draw, and a new player holds too few coins for any other.
    /// </summary>
    private static IEnumerable<GachaGroupFact> InOfferOrder(PlayerState player, IEnumerable<GachaGroupFact> listed) =>
        TutorialSteps.IsBeforeMainTutorialDraw(player) ? listed.OrderBy(group => group.Id != GachaFacts.FreeOnceGroupId) : listed;

    private static JsonArray Subscriptions(GachaRecord record) =>
        new([.. GachaFacts.Groups.Where(group => group.SubscriptionPointId is not null)
            .Select(group => (Group: group, Row: record.Subscription(group.SubscriptionPointId!.Value)))
            .Where(entry => entry.Row is not null)
            .Select(entry => (JsonNode)new JsonObject
            {
                ["gacha_point_id"] = entry.Group.SubscriptionPointId,
                ["expired_at"] = entry.Row!["expired_at"]!.GetValue<long>(),
                ["amount"] = entry.Row["amount"]!.GetValue<int>(),
                ["continue_count"] = entry.Row["continue_count"]?.GetValue<int>() ?? 0,
                ["gacha_group_id"] = entry.Group.Id,
                ["gacha_name"] = entry.Group.Name,
            })]);
}
