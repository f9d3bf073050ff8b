using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.Idol;

/// <summary>
/// Takes White Day gifts: while the event runs, each named idol's gift the master names is paid once (kept where the
/// server keeps the item, else sent as a present) and her gift stops waiting; an idol already paid is skipped. The
/// refusals change nothing: outside the event (or for another event) "unavailable" is true, for an idol not of the
/// event it is false.
/// </summary>
internal sealed class TakeWhitedayGiftEndpoint(MasterRules master, WhiteDayEvent whiteday) : IGameEndpoint
{
    public string Path => "/idol/takeWhitedayGift";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var eventId = request.RequireInt("gift_event_id");
        var idols = request.RequireIntList("idol_id_list").Distinct().ToList();
        if (idols.Count == 0)
            throw new BadRequestException("\"idol_id_list\" names no idol.");
        var player = request.Player();
        if (eventId != WhiteDayFacts.GiftEventId || whiteday.Running(request.Now) is not { } period)
            return Refused(true);
        if (!idols.All(WhiteDayEvent.IsIdolOf))
            return Refused(false);

        var payer = new MissionPayer(player, request.Store, request.Now);
        var route = PresentBox.ByMasterId(PresentFacts.RouteGiftEventWhitedayReward, eventId);
        foreach (var idol in idols.Where(idol => !WhiteDayEvent.IsTaken(player, idol)))
        {
            var gift = master.WhitedayGift(eventId, idol) ?? throw new InvalidDataException($"m_gift_event_whiteday_idol has no gift of idol {idol} in event {eventId}.");
            payer.Pay(gift, route);
            WhiteDayEvent.MarkTaken(player, idol, request.Now);
        }

        // The client takes no user model without its status row.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject
        {
            ["user_model"] = player.ChangedModel(),
            ["whiteday_gift_event"] = WhiteDayEvent.Wire(player, period),
        });
    }

    private static EndpointResult Refused(bool unavailable) => EndpointResult.Alternate(new JsonObject { ["unavailable"] = unavailable });
}
