/*
 * Serves the drawn cards by handing HistoryPage the Gacha type and a function that shapes one
 * entry; paging, limits and order are left to HistoryPage.
 */
using LocalServer.Protocol;
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Rules;

namespace LocalServer.Endpoints.History;

/// <summary>A page of the cards drawn: each draw's gacha name and card master id.</summary>
internal sealed class FetchGachaHistoriesEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/history/fetchGacha";

    private readonly HistoryPage _page = new(master);

    public string Path => PathName;

    public bool ChangesState => false;

    /// <summary>
    /// A missing gacha name is sent as empty text and a missing card id as 0, not as null.
    /// </summary>
    public EndpointResult Handle(EndpointRequest request) =>
        _page.Answer(request, HistoryLedger.Gacha, entry => new JsonObject
        {
            ["gacha_name"] = entry.GachaName ?? string.Empty,
            ["card_master_id"] = entry.CardMasterId ?? 0,
            ["created_at"] = entry.CreatedAt,
        });
}
