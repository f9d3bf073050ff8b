using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// What the live lists offer at a moment, from the sample's definition and the published master: the campaigns on
/// now with the plays the player has left today, the lives unlocked with items, the collect items being gathered with
/// everybody's total, and the named rally while its row runs.
/// </summary>
internal sealed class LiveList(MasterRules master)
{
    private const int Day = 86400;

    /// <summary>The initial live, open from the start, which no item unlocks.</summary>
    private const int InitialLiveId = 1001;

    /// <summary>The campaigns whose window holds the moment, with the plays left in the game day; none without a published master, which holds their lives.</summary>
    public JsonArray Campaigns(PlayerState player, IStoreTransaction store, long now)
    {
        if (!master.IsPublished)
            return [];

        var campaigns = new JsonArray();
        foreach (var campaign in LiveListFacts.Campaigns.Where(campaign => campaign.StartAt <= now && now < campaign.EndAt))
        {
            campaigns.Add(new JsonObject
            {
                ["live_id"] = campaign.LiveId,
                ["end_at"] = campaign.EndAt,
                ["remaining_play_count"] = RemainingPlays(campaign, player, store, now),
                ["display_priority"] = campaign.DisplayPriority,
                ["bonus_type"] = campaign.BonusType,
            });
        }

        return campaigns;
    }

    /// <summary>The campaign of the live whose window holds the moment, or null when none runs.</summary>
    public static LiveListFacts.CampaignLive? RunningCampaign(int liveId, long now) =>
        LiveListFacts.Campaigns.FirstOrDefault(campaign => campaign.LiveId == liveId && campaign.StartAt <= now && now < campaign.EndAt);

    /// <summary>The plays of the campaign the player has left in the game day of the moment.</summary>
    public int RemainingPlays(LiveListFacts.CampaignLive campaign, PlayerState player, IStoreTransaction store, long now)
    {
        ArgumentNullException.ThrowIfNull(campaign);
        var offset = master.ConstantInt(MasterRules.AppDateOffsetSecs);
        var dayStart = ((now + offset) / Day * Day) - offset;
        var played = master.LiveDifficultyIds(campaign.LiveId).Values.Sum(id => store.CountLivesSince(player.UserId, id, (int)LiveCategory.Campaign, dayStart));
        return Math.Max(campaign.PlaysPerDay - played, 0);
    }

    /// <summary>The definition's item lives the master has, never the initial live or a story part's.</summary>
    public IEnumerable<LiveListFacts.ItemLive> ItemLives() =>
        LiveListFacts.ItemLives.Where(live => live.LiveId != InitialLiveId && !master.IsStoryLive(live.LiveId) && master.LiveDifficultyIds(live.LiveId).Count > 0);

    public static JsonArray ItemLiveList(IEnumerable<LiveListFacts.ItemLive> lives) =>
    [
        .. lives.Select(live => (JsonNode)new JsonObject
        {
            ["live_id"] = live.LiveId,
            ["live_display_priority"] = live.DisplayPriority,
            ["unlock_item_type"] = LiveListFacts.UnlockItemType,
            ["unlock_item_id"] = LiveListFacts.UnlockItemId,
            ["unlock_item_amount"] = live.Amount,
        }),
    ];

    /// <summary>The harvest period's collect items while the moment is in it, each with the total all stored players have collected.</summary>
    public static JsonArray CollectItems(IStoreTransaction store, long now) =>
        now < LiveListFacts.HarvestStartAt || now >= LiveListFacts.HarvestEndAt
            ? []
            : [.. LiveListFacts.HarvestCollectItemIds.Select(id => (JsonNode)new JsonObject
            {
                ["collect_item_id"] = id,
                ["whole_amount"] = store.SumOverPlayers(SummedField.CollectedItemAmount, id),
                ["harvest_period_id"] = LiveListFacts.HarvestPeriodId,
                ["preferred"] = false,
            })];

    /// <summary>The named rally with its lives while its row runs; null otherwise.</summary>
    public JsonObject? Rally(long now) => master.Rally(LiveListFacts.RallyId) is { } rally && rally.StartAt <= now && now < rally.EndAt ? EventRallyProgress.Wire(rally) : null;
}
