using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using SampleFacts;

namespace LocalServer.Endpoints.Home;

/// <summary>
/// Taps on the home idol: at most <c>HomeTapLimitCount</c> count per window of <c>HomeTapLimitTime</c> seconds, the
/// window opening at the first tap accepted after the last one closed; the taps beyond are dropped without an error.
/// Each counted tap adds the sample's love to the favourite idol and her love level follows the master's table.
/// </summary>
internal sealed class SendLoveEndpoint(MasterRules master) : IGameEndpoint
{
    private const string IdolTable = "user_idol_by_idol_id";

    public string Path => "/user/sendLove";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var horizontal = request.RequireIntIn("tap_love_horizontal_count", 0, int.MaxValue);
        var vertical = request.RequireIntIn("tap_love_vertical_count", 0, int.MaxValue);
        var taps = (long)horizontal + vertical;
        var player = request.Player();
        var favorite = player.Status["favorite_idol_id"]?.GetValue<int>() ?? throw new BadRequestException("The player has no favourite idol to send love to.");
        var idol = Check.Owned(player.Find(IdolTable, favorite), "idol", favorite);

        var status = player.Status;
        var (window, limit) = (master.ConstantInt(MasterRules.HomeTapLimitTime), master.ConstantInt(MasterRules.HomeTapLimitCount));
        var windowStart = status["last_love_sent_at"]?.GetValue<long>() ?? 0;
        var counted = status["sent_love_count"]?.GetValue<int>() ?? 0;
        if (request.Now - windowStart > window)
            (windowStart, counted) = (request.Now, 0);
        var accepted = (int)Math.Min(taps, Math.Max(0, limit - counted));
        if (accepted > 0)
        {
            status["last_love_sent_at"] = windowStart;
            status["sent_love_count"] = counted + accepted;
            var love = (idol["love"]?.GetValue<long>() ?? 0) + ((long)accepted * HomeFacts.LovePerTap);
            var before = idol["love_level"]?.GetValue<int>() ?? 1;
            var after = master.LoveLevel(love);
            idol["love"] = love;
            idol["love_level"] = after;
            player.Put(new StoredRow(IdolTable, favorite, idol));
            InfoTriggers.LoveStageNotices.Write(player, master, favorite, before, after);
        }

        // The client takes no user model without its status row.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject
        {
            ["user_model"] = player.ChangedModel(),
            ["panel_mission_enable_reward_dict"] = HomeRecord.Read(player)["panel_mission_enable_reward_dict"]?.DeepClone() ?? new JsonArray(),
        });
    }
}
