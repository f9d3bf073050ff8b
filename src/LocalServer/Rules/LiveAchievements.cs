using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// The achievement stages a clear reaches on its live difficulty: each stage of score, combo and clears newly met is
/// kept in the record and pays its reward, into the gift box or, for the kind paid directly, into the player's items
/// with the expiry the answer lists.
/// </summary>
internal static class LiveAchievements
{
    private const int Score = 1;
    private const int Combo = 2;
    private const int Clear = 3;

    private static readonly (int Type, string Field, string Value)[] Kinds =
    [
        (Score, "score_achievement", "max_score"),
        (Combo, "combo_achievement", "max_combo"),
        (Clear, "clear_achievement", "clear_count"),
    ];

    /// <summary>Marks the stages the record now meets and pays them; answers the stages reached and the expiries of the items paid directly.</summary>
    /// <exception cref="Protocol.BadRequestException">A count of the player would overflow.</exception>
    public static (JsonArray Achieved, JsonArray Expirations) Reach(MasterRules master, PlayerState player, IStoreTransaction store, LiveDifficultyRule difficulty, JsonObject record, long now)
    {
        var achieved = new JsonArray();
        var expirations = new JsonArray();
        var conditions = master.AchievementConditions(difficulty.Id);
        foreach (var (type, field, value) in Kinds)
        {
            var held = record[field]!.GetValue<int>();
            var reached = record[value]!.GetValue<int>();
            foreach (var stage in conditions.Where(row => row.Type == type && row.Stage > held && row.Condition <= reached).Select(row => row.Stage))
            {
                achieved.Add(new JsonObject { ["achievement_type"] = type, ["achievement_stage"] = stage });
                record[field] = Math.Max(record[field]!.GetValue<int>(), stage);
                if (difficulty.AchievementRewardId is { } set && master.AchievementReward(set, type, stage) is { } reward)
                    Pay(player, store, reward, PresentBox.ByMasterId(PresentFacts.RouteLiveAchievementReward, difficulty.Id), expirations, now);
            }
        }
        return (achieved, expirations);
    }

    private static void Pay(PlayerState player, IStoreTransaction store, RewardItem reward, PresentRoute route, JsonArray expirations, long now)
    {
        if (reward.ItemType != LiveFinishFacts.DirectAchievementItemType)
        {
            PresentBox.Send(store, player.UserId, reward, route, now);
            return;
        }
        LiveRewards.Pay(player, [reward], 0, now);
        expirations.Add(new JsonObject
        {
            ["item_type"] = reward.ItemType,
            ["item_id"] = reward.ItemId,
            ["expired_at"] = now + LiveFinishFacts.DirectAchievementItemLifetime,
        });
    }
}
