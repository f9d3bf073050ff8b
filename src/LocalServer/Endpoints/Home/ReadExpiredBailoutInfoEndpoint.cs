using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Home;

/// <summary>Marks the converted bailout tickets of a category as seen: the home answer lists them no more. Reading a category again changes nothing.</summary>
internal sealed class ReadExpiredBailoutInfoEndpoint : IGameEndpoint
{
    public string Path => "/infoTrigger/readExpiredBailoutInfo";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var category = request.RequireInt("category");
        Check.Holds(category is >= 1 and <= 3, "A bailout category is 1, 2 or 3.");
        var player = request.Player();
        var record = HomeRecord.Read(player);
        if (record["expired_bailout_info_list"] is JsonArray list)
        {
            record["expired_bailout_info_list"] = new JsonArray([.. list.Where(entry => entry?["category"]?.GetValue<int>() != category).Select(entry => entry?.DeepClone())]);
            HomeRecord.Write(player, record);
        }

        return EndpointResult.Normal(new JsonObject());
    }
}
