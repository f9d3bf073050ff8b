using LocalServer.Protocol;
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Rules;

namespace LocalServer.Endpoints.History;

/// <summary>
/// A page of the purchases, the coins gained or spent, the presents received or the event items, as lines of text.
/// The card and gacha histories have paths of their own; any other type is refused with 400.
/// </summary>
internal sealed class FetchHistoriesEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/history/fetch";

    private readonly HistoryPage _page = new(master);

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var type = request.RequireInt("history_type");
        Check.Holds(HistoryLedger.IsType(type), $"There is no history type {type}.");
        Check.Holds(type is not (HistoryLedger.CardConsumed or HistoryLedger.Gacha), $"The history type {type} is fetched on its own path.");
        return type switch
        {
            HistoryLedger.VirtualMoneyAcquisition => _page.AnswerCoins(request, type, gained: true),
            HistoryLedger.VirtualMoneyConsumed => _page.AnswerCoins(request, type, gained: false),
            _ => _page.Answer(request, type, entry => new JsonObject { ["detail"] = entry.Detail, ["created_at"] = entry.CreatedAt }),
        };
    }
}
