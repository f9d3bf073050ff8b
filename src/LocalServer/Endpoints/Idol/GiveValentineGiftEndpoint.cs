using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.Idol;

/// <summary>
/// Gives an idol her valentine gift: on the running event's valentine day, one of her gift items the player holds is
/// taken, her gift is marked received and her sticker paid. The refusals change nothing: outside the valentine day (or
/// for another event) "unavailable" is true; for an idol not of the event, one given a gift already, an amount other
/// than 1 or a gift item not held it is false.
/// </summary>
internal sealed class GiveValentineGiftEndpoint(MasterRules master, ValentineEvent valentine) : IGameEndpoint
{
    private const string HeldTable = "user_collect_item_by_id";

    public string Path => "/idol/giveValentineGift";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var eventId = request.RequireInt("gift_event_id");
        var idolId = request.RequireInt("idol_id");
        var amount = request.RequireInt("amount");
        var player = request.Player();
        if (eventId != ValentineFacts.GiftEventId || valentine.Running(request.Now) is not { } period || request.Now < period.DayStartAt || request.Now >= period.DayEndAt)
            return Refused(true);
        var gifts = master.ValentineGifts(eventId);
        var gift = gifts.FirstOrDefault(row => row.IdolId == idolId);
        var held = gift.GiftItemId == 0 ? 0 : player.Find(HeldTable, gift.GiftItemId)?["amount"]?.GetValue<long>() ?? 0;
        if (gift.GiftItemId == 0 || ValentineEvent.IsGiven(player, idolId) || amount != 1 || held < amount)
            return Refused(false);

        player.Put(new Storage.StoredRow(HeldTable, gift.GiftItemId, new JsonObject { ["collect_item_id"] = gift.GiftItemId, ["amount"] = held - amount }));
        ValentineEvent.MarkGiven(player, idolId, amount, request.Now);
        LiveRewards.Keep(player, ValentineEvent.Sticker(idolId), request.Now, string.Empty);

        // The client takes no user model without its status row.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject
        {
            ["user_model"] = player.ChangedModel(),
            ["received_gifts"] = ValentineEvent.ReceivedGifts(player, gifts.Select(row => row.IdolId)),
        });
    }

    private static EndpointResult Refused(bool unavailable) => EndpointResult.Alternate(new JsonObject { ["unavailable"] = unavailable });
}
