/*
 * Serves the used-up cards by handing HistoryPage the CardConsumed type and a function that shapes
 * one entry; paging, limits and order are left to HistoryPage.
 */
using LocalServer.Protocol;
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Rules;

namespace LocalServer.Endpoints.History;

/// <summary>A page of the cards used up: each card's master id and the reason's code.</summary>
internal sealed class FetchCardConsumedHistoriesEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/history/fetchCardConsumed";

    private readonly HistoryPage _page = new(master);

    public string Path => PathName;

    public bool ChangesState => false;

    /// <summary>
    /// An entry without a card id or a reason sends 0, so both keys hold a number.
    /// </summary>
    public EndpointResult Handle(EndpointRequest request) =>
        _page.Answer(request, HistoryLedger.CardConsumed, entry => new JsonObject
        {
            ["card_master_id"] = entry.CardMasterId ?? 0,
            ["reason"] = entry.Reason ?? 0,
            ["created_at"] = entry.CreatedAt,
        });
}
