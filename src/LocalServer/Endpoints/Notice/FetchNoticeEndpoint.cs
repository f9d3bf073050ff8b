using LocalServer.Protocol;
using System.Text.Json.Nodes;
using LocalServer.Endpoints.Shop;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.Notice;

/// <summary>One notice by its id: the sample's notices are the detail notices of the shop's products. An unknown id gets 400.</summary>
internal sealed class FetchNoticeEndpoint : IGameEndpoint
{
    public const string PathName = "/notice/fetchNotice";

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var id = request.RequireInt("notice_id");
        request.Player();
        var notice = ShopFacts.Find(id) is { } product ? ShopProductJson.Notice(product) : null;
        Check.Holds(notice is not null, $"There is no notice {id}.");
        return EndpointResult.Normal(new JsonObject { ["notice"] = notice });
    }
}
