using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;

namespace LocalServer.Endpoints;

/// <summary>The download address of each asset pack asked for, in order, below the server's published content.</summary>
internal sealed class PackUrlEndpoint(Func<string> serverEndpoint) : IGameEndpoint
{
    public string Path => "/asset/getPackUrl";

    public bool ChangesState => false;

    // A pack name is a plain file name; anything else would point outside the pack folder.
    public EndpointResult Handle(EndpointRequest request) =>
        EndpointResult.Normal(new JsonObject
        {
            ["url_list"] = new JsonArray([.. request.RequireStringList("pack_names").Select(name => (JsonNode)Address(name))]),
        });

    private string Address(string packName) =>
        packName.Length > 0 && packName.All(char.IsAsciiLetterOrDigit)
            ? $"{serverEndpoint()}/static/{PublishedContent.PackFolderName}/{packName}"
            : throw new BadRequestException($"\"{packName}\" is not a pack name.");
}
