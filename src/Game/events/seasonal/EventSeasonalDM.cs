using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>
/// The seasonal event's score board: the collect item owned, the next mission's reward and what it still needs, the
/// end date and the time left; and the way to the campaign lives it is played with.
/// </summary>
/// <remarks>
/// Main thread only. It sends no request and keeps nothing: every call reads the event rows, the mission lists of the
/// client state, the mission group table and the clock.
/// </remarks>
public static partial class EventSeasonalDM
{
    private const string TextTag = "event_seasonal";

    /// <summary>Completes at once unless the game day changed since the login, which runs the day-change action instead.</summary>
    public static void FetchEventSeasonal(Action onSuccess, Action onStraddleDate)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onStraddleDate);
        if (WendrelDM.TimeDM.HasStraddleDate())
            onStraddleDate();
        else
            onSuccess();
    }

    /// <summary>Whether no seasonal event runs now, its start and end seconds included.</summary>
    public static bool IsClosed()
    {
        var now = Now();
        return !EventDM.EventSeasonalMasterRows.Exists(row => row.StartAt <= now && now <= row.EndAt);
    }

    /// <summary>Points the live selection at the first live campaign; without one the music select keeps its own choice, logged.</summary>
    public static void CreateCampaignLiveSelectState() => LiveDM.SelectFirstLiveCampaign();

    public static string GetEventSeasonalExpiredTitle() => LocaleDM.GetText("live", "ui_View_LiveEventSeasonal_EventGatekeeper_2") ?? string.Empty;

    public static string GetEventSeasonalExpiredMessage() => LocaleDM.GetText("live", "ui_View_LiveEventSeasonal_EventGatekeeper_1") ?? string.Empty;

    public static SoundCueInfo EventSeasonalSceneBGM(int eventID) => SoundCueInfo.WendrelCreate(Row(eventID).BgmCueName ?? string.Empty);

    /// <summary>The user's amount of the collect item; 0 without a row.</summary>
    public static int GetCollectItemAmount(int collectItemId) => UserDM.UserCollectItemById.GetValueOrDefault(collectItemId)?.Amount ?? 0;

    public static EventSeasonalInfo GetEventSeasonalInfo(int eventID)
    {
        var row = Row(eventID);
        return new EventSeasonalInfo(row.Title ?? string.Empty, row.Description ?? string.Empty, row.BackgroundAssetPath ?? string.Empty);
    }

    /// <summary>The next mission's reward item; the story placeholder once every mission is reached, for a story reward, or for a mission without a reward row.</summary>
    public static IItem GetNextRewardItem(int eventID)
    {
        var (_, next) = Progress(Row(eventID));
        return next is { } mission && RewardItemOf(mission.RewardId) is { } item ? ItemDM.ToIItem(item.RewardItemType, item.RewardItemId, item.RewardItemGrade, item.RewardItemAmount) : Placeholder();
    }

    /// <summary>The score board's texts that stay while the screen is open.</summary>
    public static EventSeasonalScoreBoard GetScoreBoard(int eventID)
    {
        var row = Row(eventID);
        var (progress, next) = Progress(row);
        var unit = progress.CollectItemId is { } itemId ? ItemDM.GetItemUnit(ItemType.Collect, itemId) : string.Empty;
        var tag = progress.CollectItemId is { } id ? CollectItemMaster.Get(id)?.InlineImageTag ?? string.Empty : string.Empty;
        var condition = next?.Condition ?? 0;
        return new EventSeasonalScoreBoard(
            Text("ui_event_seasonal_top_label_owned_point"), Decimal(progress.Owned), unit, tag,
            Text("ui_event_seasonal_top_label_next_reward"), Text("ui_event_seasonal_top_label_next_at"), Text("ui_event_seasonal_top_all_clear"),
            condition > 0, next is { } mission ? NextRewardText(mission) : null, Decimal(condition < 1 ? condition : condition - progress.Owned), unit,
            Text("ui_event_seasonal_event_date_label"),
            WendrelDM.TimeDM.ConvertUnixTimeIntoDateFormatString(Text("ui_event_seasonal_event_date_time"), row.EndAt - Constant.NumberOfSecondInAMinute),
            Text("ui_event_seasonal_top_label_button_rule"), Text("ui_event_seasonal_top_label_button_story"));
    }

    /// <summary>The texts refreshed each second: the live button's label and its balloon of the time left, a started minute counted whole.</summary>
    public static PeriodicEventSeasonalScoreBoard GetPeriodicScoreBoard(int eventID)
    {
        var endAt = Row(eventID).EndAt;
        var now = Now();
        var left = endAt - now + Constant.NumberOfSecondInAMinute - 1;
        var balloon = left switch
        {
            >= Constant.NumberOfSecondInAMonth => Text("ui_event_seasonal_event_time_left_1"),
            >= Constant.NumberOfSecondInADay => Text("ui_event_seasonal_event_time_left_2", left / Constant.NumberOfSecondInADay),
            >= Constant.NumberOfSecondInAnHour => Text("ui_event_seasonal_event_time_left_3", left / Constant.NumberOfSecondInAnHour),
            >= Constant.NumberOfSecondInAMinute => Text("ui_event_seasonal_event_time_left_4", left / Constant.NumberOfSecondInAMinute),
            _ => string.Empty,
        };
        var label = now < endAt ? Text("ui_event_seasonal_top_label_button_live") : Text("ui_event_seasonal_event_closed_message");
        return new PeriodicEventSeasonalScoreBoard(label, balloon);
    }

    /// <summary>The owned amount of the event's collect item and the first of its missions, in the mission list's order, that the amount has not reached.</summary>
    /// <remarks>Missions missing from the mission list give no collect item and no next mission, logged, rather than failing the screen.</remarks>
    private static (MissionProgress Progress, EventMissionMaster? Next) Progress(EventSeasonalMasterRow row)
    {
        var group = EventSeasonalMissionGroupMaster.Select("WHERE group_id = ? order by display_priority", row.MissionGroupId).Select(static entry => entry.MissionId).ToHashSet();
        List<EventMissionMaster> missions = [.. (Wendrel.State.Inst?.EventMissionList ?? []).OfType<EventMissionMaster>().Where(mission => group.Contains(mission.EventMissionId))];
        if (missions.Count == 0 || missions[0].RelationalId is not { } collectItemId)
        {
            TnLogger.Warn($"The seasonal event {row.Id} finds no mission of its group {row.MissionGroupId} with a collect item in the mission list.");
            return (new MissionProgress(null, 0), null);
        }

        var owned = GetCollectItemAmount(collectItemId);
        return (new MissionProgress(collectItemId, owned), missions.Find(mission => mission.Condition > owned));
    }

    /// <summary>The next reward's description; empty, logged, for a mission with neither a reward item nor a story.</summary>
    private static string NextRewardText(EventMissionMaster mission)
    {
        if (RewardItemOf(mission.RewardId) is { } reward)
        {
            var item = ItemDM.ToIItem(reward.RewardItemType, reward.RewardItemId, reward.RewardItemGrade, reward.RewardItemAmount);
            return Text("ui_event_seasonal_top_next_reward_item", item.Name, item.Amount, (item as RewardItem)?.Unit ?? string.Empty);
        }

        if ((Wendrel.State.Inst?.EventMissionRewardStoryList ?? []).Find(story => story?.RewardId == mission.RewardId) is { } episode)
        {
            return Text("ui_event_seasonal_top_next_reward_story", LocaleDM.GetText("event_mission", "ui_event_mission_point_reward_story_name", episode.EpisodeNo) ?? string.Empty);
        }

        TnLogger.Warn($"The seasonal mission {mission.EventMissionId} pays neither an item nor a story under reward {mission.RewardId}.");
        return string.Empty;
    }

    private static EventMissionRewardItem? RewardItemOf(int rewardId) => (Wendrel.State.Inst?.EventMissionRewardItemList ?? []).Find(item => item?.RewardId == rewardId);

    private static RewardItem Placeholder() => new(string.Empty, MConstant.StoryEventItemThumbnailAssetPath, string.Empty, 0, string.Empty, null);

    /// <exception cref="InvalidOperationException">No seasonal event has the id.</exception>
    private static EventSeasonalMasterRow Row(int eventID) =>
        EventDM.EventSeasonalMasterRows.Find(row => row.Id == eventID) ?? throw new InvalidOperationException($"No seasonal event has the id {eventID}.");

    private static long Now() => Wendrel.Clock.RequireTimestamp();

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(string key) => LocaleDM.GetText(TextTag, key) ?? string.Empty;

    private static string Text(string key, params object?[] args) => LocaleDM.GetText(TextTag, key, args) ?? string.Empty;

    private sealed record MissionProgress(int? CollectItemId, int Owned);
}
