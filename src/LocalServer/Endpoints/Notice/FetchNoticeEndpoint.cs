using System.Text.Json.Nodes;
using LocalServer.Endpoints.Shop;
using LocalServer.Protocol;
using SampleFacts;

namespace LocalServer.Endpoints.Notice;

/// <summary>
/// One notice by id: a published notice of any category (Invisible ones too), the player's own personal notice, a
/// gacha group's notice or a shop product's detail notice; any other id, another player's personal notice among
/// them, is refused with 400.
/// </summary>
internal sealed class FetchNoticeEndpoint(NoticeBoard board) : IGameEndpoint
{
    public const string PathName = "/notice/fetchNotice";

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var id = request.RequireInt("notice_id");
        var player = request.Player();
        var notice = board.Find(id, request.Now) is { } published ? NoticeJson.Of(published, !NoticeViews.IsViewed(player, id))
            : player.Find(PersonalNotices.Table, id) is { } personal ? NoticeJson.Of(new Storage.StoredRow(PersonalNotices.Table, id, personal), false)
            : (GachaFacts.Groups.FirstOrDefault(group => group.NoticeId == id)?.Name ?? ShopFacts.Find(id)?.NoticeTitle) is { } title ? ShopProductJson.Notice(id, title)
            : throw new BadRequestException($"No notice has the id {id}.");
        return EndpointResult.Normal(new JsonObject { ["notice"] = notice });
    }
}
