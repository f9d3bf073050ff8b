using System.Text.Json.Nodes;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.InfoTriggers;

/// <summary>Marks the special login bonuses of the ids as seen: they leave the home answer's list.</summary>
internal sealed class ReadSpecialLoginBonusEndpoint : IGameEndpoint
{
    public const string PathName = "/infoTrigger/readSpecialLoginBonus";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var ids = request.RequireIntList("id_list").ToHashSet();
        HomeBonusRead.DropFrom(request.Player(), "special_login_bonus_list", bonus => bonus["id"]?.GetValue<int>() is { } id && ids.Contains(id));
        return EndpointResult.Normal(new JsonObject());
    }
}
