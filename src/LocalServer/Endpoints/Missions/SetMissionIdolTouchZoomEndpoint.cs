/*
 * Records a one-time action: the first call sets a flag in the player's status, pays the stages of
 * the zoom mission and raises its progress. A repeated call skips all of that and still answers
 * normally with the model. The flag is thus the guard for the whole block.
 */
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Missions;

/// <summary>The player zoomed on the idol in the home touch view: sets the flag and clears the zoom beginner mission, paid once.</summary>
internal sealed class SetMissionIdolTouchZoomEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/tutorial/setMissionIdolTouchZoom";

    private const int IdolTouchZoom = 18;
    private const string Flag = "beginner_mission_idol_touch_zoom_is_clear";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        if (player.Status[Flag]?.GetValue<bool>() != true)
        {
            player.Status[Flag] = true;
            var payer = new MissionPayer(player, request.Store, request.Now);
            var stages = master.StagedMissions().Where(mission => mission.Kind == IdolTouchZoom).ToList();
            foreach (var stage in stages)
                payer.PayOnce(MissionPayer.Staged, 0, stage.Id, stage.Reward);
            // Raises progress straight to the highest stage, since the loop paid them all: stages
            // 1, 2 and 3 give 3. With no such stage in the master there is no maximum to take, so
            // the step is skipped.
            if (stages.Count > 0)
                new MissionCounter(master, player, request.Store, request.Now).RaiseStage(IdolTouchZoom, stages.Max(stage => stage.Stage), 1);
        }

        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}
