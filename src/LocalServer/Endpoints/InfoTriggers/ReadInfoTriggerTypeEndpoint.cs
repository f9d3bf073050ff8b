/*
 * Maps the requested kind to one list of the player's home record and removes that list whole,
 * without looking at its entries.
 */
using System.Text.Json.Nodes;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.InfoTriggers;

/// <summary>Marks every stamp card (kind 27) or comeback bonus (kind 33) as seen; no other kind is read this way.</summary>
internal sealed class ReadInfoTriggerTypeEndpoint : IGameEndpoint
{
    public const string PathName = "/infoTrigger/readInfoTriggerType";

    public const int StampLoginBonus = 27;

    public const int ComebackLoginBonus = 33;

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        // Another kind throws before the player is touched, so 18, which ReadInfoTriggerEndpoint
        // handles, is refused here.
        var field = request.RequireInt("info_trigger") switch
        {
            StampLoginBonus => "stamp_login_bonus_list",
            ComebackLoginBonus => "comeback_login_bonus_list",
            var other => throw new BadRequestException($"The info trigger kind {other} is not read by its type."),
        };
        // Clear writes the record only if the field was there, so reading again changes nothing.
        HomeBonusRead.Clear(request.Player(), field);
        return EndpointResult.Normal(new JsonObject());
    }
}
