using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Missions;

/// <summary>
/// The two panel-mission paths: fetching a board (the first fetch stores step 1 and its squares) and receiving its
/// waiting rewards. A panel mission not of the player's worlds, not begun or past its reward end gets the exception
/// answer and nothing changes.
/// </summary>
internal sealed class PanelMissionEndpoint(MasterRules master, string path) : IGameEndpoint
{
    public const string FetchPath = "/missionPanel/fetchPanelMission";

    public const string ReceivePath = "/missionPanel/receiveReward";

    public string Path => path;

    public bool ChangesState => true;

    public static IEnumerable<IGameEndpoint> All(MasterRules master) => [new PanelMissionEndpoint(master, FetchPath), new PanelMissionEndpoint(master, ReceivePath)];

    public EndpointResult Handle(EndpointRequest request)
    {
        var id = request.RequireInt("panel_mission_id");
        var player = request.Player();
        if (master.PanelMissions().FirstOrDefault(panel => panel.Id == id) is not { } panel || !panel.IsOffered(request.Now)
            || (path == ReceivePath && player.Find("user_panel_mission_by_id", id) is null))
            return EndpointResult.Alternate(new JsonObject { ["error_key"] = "ui_panel_mission_error_out_of_period" });

        var board = new PanelBoard(master, player, request.Store, panel, request.Now);
        JsonObject response;
        if (path == FetchPath)
        {
            board.Begin();
            response = new JsonObject { ["step_selectable_reward_id_list"] = board.UnchosenSelectableRewards() };
        }
        else
        {
            var (squares, lines, steps) = board.Receive();
            response = new JsonObject { ["square_reward_list"] = squares, ["line_reward_list"] = lines, ["step_reward_id_list"] = steps };
        }

        player.SaveStatus();
        response["user_panel_mission_step_list"] = board.StepList();
        response["user_model"] = player.ChangedModel();
        return EndpointResult.Normal(response);
    }
}
