using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Notice;

/// <summary>Records the notices the player opened in the list; each must be one the player may see: out on some platform, or the player's own personal notice.</summary>
internal sealed class SaveNoticePageViewEndpoint(NoticeBoard board) : IGameEndpoint
{
    public string Path => "/notice/saveNoticePageView";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var ids = request.RequireIntList("notice_ids");
        var personal = PersonalNotices.Published(player, request.Now);
        foreach (var id in ids)
            Check.Holds(board.Find(id, request.Now) is not null || personal.Any(row => row.Key == id), $"The player may not see a notice {id}.");
        foreach (var id in ids.Distinct())
            NoticeViews.MarkViewed(player, id, request.Now);
        return EndpointResult.Normal(new JsonObject());
    }
}
