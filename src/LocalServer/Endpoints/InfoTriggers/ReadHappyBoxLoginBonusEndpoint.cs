using System.Text.Json.Nodes;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.InfoTriggers;

/// <summary>Marks the happy-box login bonus made at the time as seen: it leaves the home answer's list.</summary>
internal sealed class ReadHappyBoxLoginBonusEndpoint : IGameEndpoint
{
    public const string PathName = "/infoTrigger/readHappyBoxLoginBonus";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var createdNsec = request.RequireLong("created_nsec");
        HomeBonusRead.DropFrom(request.Player(), "happy_box_login_bonus_list", bonus => bonus["created_nsec"]?.GetValue<long>() == createdNsec);
        return EndpointResult.Normal(new JsonObject());
    }
}
