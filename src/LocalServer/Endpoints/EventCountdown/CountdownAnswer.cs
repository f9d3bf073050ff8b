using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Rules;
using LocalServer.Storage;
using SampleFacts;

namespace LocalServer.Endpoints.EventCountdown;

/// <summary>The countdown as a player is told it: the record, its announcement and its collect item.</summary>
internal static class CountdownAnswer
{
    private const int CountdownEventType = 2;

    /// <summary>The countdown record at the moment: periods, pictures, the lives released around the present day, the players counted in, the rewards of its clear, the guide and the encore.</summary>
    public static JsonObject Record(EventCountdownRule countdown, IStoreTransaction store, long now)
    {
        var encore = EventCountdownFacts.Lives.Single(live => live.LiveNo == EventCountdownFacts.EncoreOccurLiveNo);
        return new JsonObject
        {
            ["id"] = countdown.Id,
            ["open_at"] = countdown.OpenAt,
            ["close_at"] = countdown.CloseAt,
            ["limit_at"] = countdown.LimitAt,
            ["end_at"] = countdown.EndAt,
            ["player_count"] = store.RowsOverPlayers(CountdownProgress.EntryTable, countdown.Id).Count,
            ["secret_jacket_image_asset_path"] = countdown.SecretJacketImageAssetPath,
            ["logo_image_asset_path"] = countdown.LogoAssetPath,
            ["live_list"] = new JsonArray([.. EventCountdownFacts.Lives.Select(live => (JsonNode)new JsonObject
            {
                ["live_no"] = live.LiveNo,
                ["live_id"] = live.LiveId,
                ["start_at"] = live.StartAt(now),
                ["end_at"] = countdown.CloseAt,
                ["episode_no"] = live.EpisodeNo,
                ["is_encore_live"] = live.IsEncore,
            })]),
            ["complete_reward_list"] = new JsonArray([.. EventCountdownFacts.CompleteRewards.Select(reward => (JsonNode)new JsonObject
            {
                ["display_priority"] = reward.DisplayPriority,
                ["item_type"] = reward.ItemType,
                ["item_id"] = reward.ItemId,
                ["item_grade"] = reward.ItemGrade,
                ["amount"] = reward.Amount,
            })]),
            ["guide_notice_ids"] = Ids(EventCountdownFacts.GuideNoticeIds),
            ["encore_mission_id"] = EventCountdownFacts.EncoreMissionId,
            ["encore_mission_clear_movie_path"] = EventCountdownFacts.EncoreMissionClearMoviePath,
            ["encore_mission_clear_movie_sound_cue"] = EventCountdownFacts.EncoreMissionClearMovieSoundCue,
            ["encore_occur_live_no"] = EventCountdownFacts.EncoreOccurLiveNo,
            ["encore_announcement_movie_path"] = EventCountdownFacts.EncoreAnnouncementMoviePath,
            ["encore_announcement_movie_sound_cue"] = EventCountdownFacts.EncoreAnnouncementMovieSoundCue,
            ["encore_mission_guide_notice_ids"] = Ids(EventCountdownFacts.EncoreMissionGuideNoticeIds),
            ["encore_movie_start_at"] = encore.StartAt(now),
            ["encore_movie_close_at"] = countdown.EndAt,
        };
    }

    /// <summary>
    /// The announcement with its appeal movie of each countdown whose lives are open now; none without published master
    /// data. Its start is the lives' opening, so a player is shown it once (the client remembers the moment it played).
    /// </summary>
    public static JsonArray Announcements(MasterRules master, long now) =>
        master.IsPublished ? [.. master.OpenEventCountdowns(now).Select(countdown => (JsonNode)Announcement(countdown))] : [];

    private static JsonObject Announcement(EventCountdownRule countdown) => new()
    {
        ["id"] = EventCountdownFacts.AnnouncementId,
        ["event_type"] = CountdownEventType,
        ["event_id"] = countdown.Id,
        ["movie_asset_path"] = EventCountdownFacts.AppealMoviePath,
        ["movie_sound_cue"] = EventCountdownFacts.AppealMovieSoundCue,
        ["display_priority"] = 1,
        ["start_at"] = countdown.OpenAt,
        ["close_at"] = countdown.CloseAt,
    };

    /// <summary>The countdown's collect item with the total all stored players have gathered.</summary>
    public static JsonArray CollectItems(IStoreTransaction store) =>
    [
        new JsonObject
        {
            ["collect_item_id"] = EventCountdownFacts.CollectItemId,
            ["whole_amount"] = store.SumOverPlayers(SummedField.CollectedItemAmount, EventCountdownFacts.CollectItemId),
            ["harvest_period_id"] = EventCountdownFacts.HarvestPeriodId,
            ["preferred"] = false,
        },
    ];

    private static JsonArray Ids(IReadOnlyList<int> ids) => [.. ids.Select(id => (JsonNode)id)];
}
