using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints;

/// <summary>
/// Takes the subscription's live-point heal: a maximum's worth of points on top of those held, once per game day
/// while the subscription runs. A refusal is the alternate body with the text key of its reason and changes nothing.
/// </summary>
internal sealed class SubscriptionLpHealEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/user/updateSubscriptionLpHeal";

    /// <summary>The refusal of a player without a running subscription.</summary>
    public const string NotSubscribedKey = SampleFacts.SubscriptionFacts.NotSubscribedKey;

    /// <summary>The refusal of a second heal in one game day.</summary>
    public const string AlreadyReceivedKey = SampleFacts.SubscriptionFacts.AlreadyReceivedKey;

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var heal = new SubscriptionHeal(master.ConstantInt(MasterRules.AppDateOffsetSecs));
        var subscription = SubscriptionRows.Heal(request.Store, player, request.Now);
        if (!heal.CanHeal(subscription, request.Now))
        {
            return EndpointResult.Alternate(new JsonObject
            {
                ["error_key"] = subscription is { Active: true } ? AlreadyReceivedKey : NotSubscribedKey,
                ["subscription_lp_status"] = heal.Status(subscription, request.Now),
            });
        }

        var livePoints = LivePoints.Of(master);
        livePoints.Add(player.Status, livePoints.Maximum, request.Now);
        player.SaveStatus();
        // A heal that can be taken has a running subscription.
        var received = subscription! with { LastReceivedAt = request.Now };
        request.Store.PutSubscription(player.UserId, received);
        return EndpointResult.Normal(new JsonObject
        {
            ["user_model"] = player.ChangedModel(),
            ["subscription_lp_status"] = heal.Status(received, request.Now),
        });
    }
}
