/*
 * Looks up the help text of the requested category in a fixed table and answers it, changing
 * nothing.
 */
using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.Title;

/// <summary>Answers the page of a help category the server keeps; any other category is refused.</summary>
internal sealed class HelpDetailEndpoint : IGameEndpoint
{
    public const string PathName = "/help/getDetail";

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        request.Player();
        var category = request.RequireInt("help_category");
        var detail = HelpFacts.ServerTexts.GetValueOrDefault(category);
        // GetValueOrDefault gives null for an unknown category, so this check turns a missing key
        // into a refusal instead of an answer with a null detail.
        Check.Holds(detail is not null, $"The server keeps no help page of category {category}.");
        return EndpointResult.Normal(new JsonObject { ["detail"] = detail });
    }
}
