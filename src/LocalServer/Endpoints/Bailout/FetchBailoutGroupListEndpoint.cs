using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using SampleFacts;

namespace LocalServer.Endpoints.Bailout;

/// <summary>The bailout groups whose tickets are alive, in the master's order, each with its gacha's notice.</summary>
internal sealed class FetchBailoutGroupListEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/shopBailout/fetchBailoutGroupList";

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        JsonArray groups = [.. master.Bailouts(request.Now).Select(bailout => (JsonNode)new JsonObject
        {
            ["gacha_group_id"] = bailout.GachaGroupId,
            ["bailout_ticket"] = bailout.BailoutTicket,
            ["thumbnail_asset_path"] = bailout.ImagePath,
            ["display_priority"] = bailout.DisplayOrder,
            ["start_at"] = bailout.StartAt,
            ["end_at"] = bailout.EndAt,
            ["exchange_start_at"] = bailout.ExchangeStartAt,
            ["exchange_end_at"] = bailout.ExchangeEndAt,
            ["expire_at"] = bailout.ExpireAt,
            ["notice_id"] = GachaFacts.Groups.FirstOrDefault(group => group.Id == bailout.GachaGroupId)?.NoticeId,
        })];

        // The client merges a partial model only with its status row; the status itself stays as stored.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["bailout_group_list"] = groups, ["user_model"] = player.ChangedModel() });
    }
}
