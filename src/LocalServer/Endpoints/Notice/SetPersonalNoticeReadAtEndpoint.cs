/*
 * Looks the notice up among the player's published personal notices, checks the displayed ids
 * against the same list and only then stamps the read time, so a refused request marks nothing
 * read.
 */
using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Notice;

/// <summary>Marks one of the player's own personal notices read; every displayed id must be the player's too. Answers the personal notices left unread.</summary>
internal sealed class SetPersonalNoticeReadAtEndpoint : IGameEndpoint
{
    public string Path => "/notice/setPersonalNoticeReadAt";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var noticeId = request.RequireInt("notice_id");
        var displayed = request.RequireIntList("displayed_personal_notice_ids");
        var personal = PersonalNotices.Published(player, request.Now);
        var read = personal.FirstOrDefault(row => row.Key == noticeId) ?? throw new BadRequestException($"The player has no personal notice {noticeId}.");
        Check.Holds(displayed.All(id => personal.Any(row => row.Key == id)), "Every displayed personal notice is the player's.");
        // A notice that is already read keeps its first read time.
        if (!PersonalNotices.IsRead(read))
            PersonalNotices.MarkRead(player, read, request.Now);
        // MarkRead sets the time on the row object that this list also holds, so two unread
        // notices before the call give 1 here.
        return EndpointResult.Normal(new JsonObject { ["unread_count"] = PersonalNotices.UnreadCount(personal) });
    }
}
