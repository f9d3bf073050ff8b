using System.Text.Json.Nodes;
using LocalServer.Protocol;
using SampleFacts;

namespace LocalServer.Endpoints.Shop;

/// <summary>One notice of the catalogue by id: a gacha group's notice or a shop product's detail notice; an unknown id is refused with 400.</summary>
internal sealed class FetchNoticeEndpoint : IGameEndpoint
{
    public const string PathName = "/notice/fetchNotice";

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var id = request.RequireInt("notice_id");

        // Notices are read by a signed-in player only.
        request.Player();
        var title = GachaFacts.Groups.FirstOrDefault(group => group.NoticeId == id)?.Name
            ?? ShopFacts.Find(id)?.NoticeTitle
            ?? throw new BadRequestException($"No notice has the id {id}.");
        return EndpointResult.Normal(new JsonObject { ["notice"] = ShopProductJson.Notice(id, title) });
    }
}
