using System.Collections.Frozen;
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// Pays a cleared mission once: into the player's rows where the server keeps the item, else as a present; a row of
/// the paid missions (by category, period and id) keeps a second clear of the same mission from paying again.
/// </summary>
internal sealed class MissionPayer(PlayerState player, IStoreTransaction store, long now)
{
    public const int Staged = 1;
    public const int Extension = 2;
    public const int Weekly = 3;
    public const int Monthly = 4;
    public const int Event = 5;
    public const int Extra = 6;
    public const int PanelSquare = 7;
    public const int PanelLine = 8;
    public const int PanelStep = 9;

    /// <summary>The present route of each category's rewards.</summary>
    private static readonly FrozenDictionary<int, int> Routes = new Dictionary<int, int>
    {
        [Staged] = PresentFacts.RouteMission,
        [Extension] = PresentFacts.RouteNormalMissionExtension,
        [Weekly] = PresentFacts.RouteWeeklyMission,
        [Monthly] = PresentFacts.RouteMonthlyMission,
        [Event] = PresentFacts.RouteEventMission,
        [Extra] = PresentFacts.RouteExtraMissionReward,
        [PanelSquare] = PresentFacts.RoutePanelSquareMissionReward,
        [PanelLine] = PresentFacts.RoutePanelMissionLineReward,
        [PanelStep] = PresentFacts.RoutePanelMissionStepReward,
    }.ToFrozenDictionary();

    /// <summary>Pays <paramref name="reward"/> unless the mission was paid in the period; whether it paid now.</summary>
    public bool PayOnce(int category, long period, long id, RewardItem? reward)
    {
        if (IsPaid(category, period, id))
            return false;
        player.Put(new StoredRow(ServerTables.PaidMission, Key(category, period, id), new JsonObject { ["paid_at"] = now }));
        if (reward is not null)
            Pay(reward, PresentBox.ByMasterId(Routes[category], id));
        return true;
    }

    public bool IsPaid(int category, long period, long id) => player.Find(ServerTables.PaidMission, Key(category, period, id)) is not null;

    /// <summary>Pays the reward: kept in the player's rows, or else sent as a present by the route.</summary>
    public void Pay(RewardItem reward, PresentRoute route)
    {
        if (LiveRewards.Keeps(reward.ItemType))
            LiveRewards.Pay(player, [reward], 0, now);
        else
            PresentBox.Send(store, player.UserId, reward, route, now);
    }

    private static long Key(int category, long period, long id) => (category * 1_000_000_000_000_000L) + (period * 1_000_000L) + id;
}
