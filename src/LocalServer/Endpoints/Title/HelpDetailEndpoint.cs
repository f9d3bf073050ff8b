using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Title;

/// <summary>Answers a marked demo help text for any help category.</summary>
internal sealed class HelpDetailEndpoint : IGameEndpoint
{
    public const string PathName = "/help/getDetail";

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        request.Player();
        var category = request.RequireInt("help_category");
        Check.Holds(category > 0, $"There is no help category {category}.");
        return EndpointResult.Normal(new JsonObject { ["detail"] = FetchGdprDocumentEndpoint.Demo($"Help {category}") });
    }

}
