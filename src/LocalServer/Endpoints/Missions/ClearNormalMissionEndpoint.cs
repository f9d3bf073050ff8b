using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;

namespace LocalServer.Endpoints.Missions;

/// <summary>
/// The player's report of following the game's account: only an offered follow extension mission not cleared yet
/// clears, its count set to its condition and its reward paid once; anything else is refused and changes nothing.
/// </summary>
internal sealed class ClearNormalMissionEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/mission/clearNormalMission";

    private const int FollowTwitter = 43;
    private const string Table = "user_normal_mission_extension_by_id";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var id = request.RequireInt("normal_mission_id");
        var player = request.Player();
        var mission = Check.InMaster(master.ExtensionMission(id), "extension mission", id);
        Check.Holds(mission.Kind == FollowTwitter, $"The extension mission {id} is not one the player reports.");
        var condition = mission.Condition ?? throw new BadRequestException($"The extension mission {id} has no condition to reach.");
        Check.Holds((player.Find(Table, id)?["count"]?.GetValue<int>() ?? 0) < condition, $"The extension mission {id} is already cleared.");

        player.Put(new StoredRow(Table, id, new JsonObject { ["mission_id"] = id, ["count"] = condition }));
        new MissionPayer(player, request.Store, request.Now).PayOnce(MissionPayer.Extension, 0, id, mission.Reward);

        // The client merges a partial model only with the status row in it.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}
