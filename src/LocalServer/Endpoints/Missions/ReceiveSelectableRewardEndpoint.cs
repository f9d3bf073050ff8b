using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Missions;

/// <summary>
/// The player's choice of a selectable reward on its route: the panel mission whose current step pays it, cleared and
/// waiting, or the extra mission paying it, cleared and unpaid. The content must be one offered; a group card needs
/// one of its group's cards (the stored one once chosen). The choice is paid once, stored, and completes its route; any
/// other choice gets the exception answer and changes nothing.
/// </summary>
internal sealed class ReceiveSelectableRewardEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/selectableReward/receive";

    /// <summary>The text key, of tag "info_trigger", of a choice the server does not take.</summary>
    public const string NotReceivableKey = "selectable_reward_error_not_receivable";

    private const int PanelMissionRoute = 1;
    private const int ExtraMissionRoute = 2;
    private const string ExtraTable = "user_extra_mission_by_id";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var selectableRewardId = request.RequireInt("selectable_reward_id");
        var contentId = request.RequireInt("reward_content_id");
        var routeType = request.RequireInt("selectable_route_type");
        var routeId = request.RequireInt("selectable_route_id");
        var relationalId = request.OptionalInt("relational_id");
        Check.Holds(routeType is PanelMissionRoute or ExtraMissionRoute, $"The route type {routeType} is neither a panel mission nor an extra mission.");

        var player = request.Player();
        var choices = new SelectableChoices(master, player);
        var board = routeType == PanelMissionRoute ? Board(request, player, routeId) : null;
        var awaits = routeType == PanelMissionRoute ? board?.AwaitsChoice(selectableRewardId) == true : ExtraAwaits(player, routeId, selectableRewardId);
        if (!awaits || choices.IsChosen(selectableRewardId)
            || choices.Offered(selectableRewardId).FirstOrDefault(content => content.Id == contentId) is not { Reward: { } content }
            || Paid(choices, content, relationalId) is not { } paid)
            return EndpointResult.Alternate(new JsonObject { ["error_key"] = NotReceivableKey });

        choices.Record(selectableRewardId, contentId, content.ItemType == SelectableChoices.GroupCard ? (content.ItemId!.Value, paid.ItemId!.Value) : null);
        if (board is not null)
        {
            board.CompleteWithChoice(paid);
        }
        else
        {
            new MissionPayer(player, request.Store, request.Now).PayOnce(MissionPayer.Extra, 0, routeId, paid);
            var row = player.Find(ExtraTable, routeId)!;
            row["is_reward"] = true;
            player.Put(new StoredRow(ExtraTable, routeId, row));
        }

        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel(), ["extra_mission_rows"] = MissionHomeRows.ExtraRows() });
    }

    /// <summary>The item the choice pays: the content, or for a group card the named card of its group; null when the card is not offered.</summary>
    private static RewardItem? Paid(SelectableChoices choices, RewardItem content, int? relationalId)
    {
        if (content.ItemType != SelectableChoices.GroupCard)
            return content;
        return content.ItemId is { } group && relationalId is { } card && choices.GroupCards(group).Contains(card)
            ? new RewardItem(SelectableChoices.Card, card, content.Amount)
            : null;
    }

    private PanelBoard? Board(EndpointRequest request, PlayerState player, int panelMissionId) =>
        master.PanelMissions().FirstOrDefault(panel => panel.Id == panelMissionId) is { } panel && panel.IsOffered(request.Now)
            ? new PanelBoard(master, player, request.Store, panel, request.Now)
            : null;

    private static bool ExtraAwaits(PlayerState player, int missionId, int selectableRewardId) =>
        MissionFacts.ExtraMissions.FirstOrDefault(mission => mission.Id == missionId) is { Reward: { ItemType: SelectableChoices.SelectableReward, ItemId: { } id } } && id == selectableRewardId
        && player.Find(ExtraTable, missionId) is { } row && row["is_clear"]?.GetValue<bool>() == true && row["is_reward"]?.GetValue<bool>() != true;
}
