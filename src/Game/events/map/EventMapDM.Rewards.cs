using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>The point rewards, items before stories at equal counts, by point count, each marked when the owned points reach it.</summary>
    public static List<EventMapPointRewardInfo> GetEventMapPointRewardInfoList()
    {
        var eventId = GetCurrentEventId();
        var owned = GetOwnedPoint();
        var items = EventMapPointRewardItemMaster.Select(EventTail, eventId)
            .Select(row =>
            {
                var item = ItemDM.ToIItem(row.ItemType, row.ItemId, row.ItemGrade, row.ItemAmount);
                var name = row.ItemType == ItemType.Card ? ItemDM.GetCardItemNameWithRarity(row.ItemId ?? 0) : null;
                return (row.PointCount, Name: name ?? item.Name, Item: item, row.ItemType, row.ItemId);
            });
        var stories = EventMapPointRewardStoryMaster.Select(EventTail, eventId)
            .Select(row => (row.PointCount, Item: StoryReward(row.EpisodeNo)))
            .Select(story => (story.PointCount, story.Item.Name, Item: (IItem)story.Item, ItemType: ItemType.Story, ItemId: (int?)null));
        return [.. items.Concat(stories).OrderBy(entry => entry.PointCount)
            .Select(entry => new EventMapPointRewardInfo(entry.PointCount, owned >= entry.PointCount, entry.Name, entry.Item, entry.ItemId, entry.ItemType))];
    }

    public static EventMapPointReward GetEventMapPointReward()
    {
        var owned = GetOwnedPoint();
        var list = GetEventMapPointRewardInfoList();
        return new EventMapPointReward(owned.ToString(CultureInfo.InvariantCulture), list, NextRewardIndex(list.ConvertAll(entry => entry.EventPointInt), owned));
    }

    /// <summary>
    /// The mission-clear rewards by clear count; the first item of a count with a point bonus carries the bonus, and
    /// a bonus without an item at its count is an entry of its own.
    /// </summary>
    public static List<EventMapMissionClearRewardInfo> GetEventMapMissionClearRewardInfoList()
    {
        var eventId = GetCurrentEventId();
        var cleared = GetMapMissionClearCount();
        var bonuses = new Dictionary<int, int>();
        foreach (var bonus in EventMapMissionBonusMaster.Select(EventTail, eventId))
            bonuses.TryAdd(bonus.ClearCount, bonus.PointBonus);
        var entries = new List<EventMapMissionClearRewardInfo>();
        foreach (var row in EventMapMissionRewardItemMaster.Select(EventTail, eventId))
        {
            var item = ItemDM.ToIItem(row.ItemType, row.ItemId, row.ItemGrade, row.ItemAmount);
            if (bonuses.Remove(row.ClearCount, out var bonus))
            {
                var name = Text("ui_event_map_mission_clear_reward_detail_with_point_bonus_format", item.Name, BonusDetail(bonus));
                entries.Add(new EventMapMissionClearRewardInfo(ClearCountText(row.ClearCount), row.ClearCount, cleared >= row.ClearCount, name, item, BonusIcon(bonus)));
            }
            else
            {
                entries.Add(new EventMapMissionClearRewardInfo(ClearCountText(row.ClearCount), row.ClearCount, cleared >= row.ClearCount, item.Name, item, null));
            }
        }
        foreach (var (count, bonus) in bonuses)
            entries.Add(new EventMapMissionClearRewardInfo(ClearCountText(count), count, cleared >= count, BonusDetail(bonus), null, BonusIcon(bonus)));
        return [.. entries.OrderBy(entry => entry.ClearCountInt)];
    }

    public static EventMapMissionClearReward GetEventMapMissionClearReward()
    {
        var cleared = GetMapMissionClearCount();
        var list = GetEventMapMissionClearRewardInfoList();
        var text = Text("ui_event_map_mission_clear_reward_count_format", cleared, GetMapMissionTotalCount());
        return new EventMapMissionClearReward(text, list, NextRewardIndex(list.ConvertAll(entry => entry.ClearCountInt), cleared));
    }

    /// <summary>
    /// The next point reward and the points still missing; nothing left when none lies above the owned points. An
    /// item and a story at the same next count give the item, as the reward list puts items first.
    /// </summary>
    public static NextPointRewardInfo GetNextPointRewardInfo()
    {
        var eventId = GetCurrentEventId();
        var owned = GetOwnedPoint();
        const string Above = EventTail + " AND point_count > ? ORDER BY point_count";
        var item = EventMapPointRewardItemMaster.Select(Above, eventId, owned).FirstOrDefault();
        var story = EventMapPointRewardStoryMaster.Select(Above, eventId, owned).FirstOrDefault();
        if (item is not null && (story is null || item.PointCount <= story.PointCount))
            return new NextPointRewardInfo(item.PointCount - owned, ItemDM.ToIItem(item.ItemType, item.ItemId, item.ItemGrade, item.ItemAmount));
        return story is not null ? new NextPointRewardInfo(story.PointCount - owned, StoryReward(story.EpisodeNo)) : new NextPointRewardInfo(0, null);
    }

    /// <summary>The next mission-clear item and the clears still missing; bonus-only steps do not count.</summary>
    public static NextMapMissionClearCountRewardInfo GetNextMapMissionClearCountRewardInfo()
    {
        var cleared = GetMapMissionClearCount();
        var next = EventMapMissionRewardItemMaster.Select(EventTail + " AND clear_count > ? ORDER BY clear_count", GetCurrentEventId(), cleared).FirstOrDefault();
        return next is null
            ? new NextMapMissionClearCountRewardInfo(0, null)
            : new NextMapMissionClearCountRewardInfo(next.ClearCount - cleared, ItemDM.ToIItem(next.ItemType, next.ItemId, next.ItemGrade, next.ItemAmount));
    }

    /// <summary>The event-point bonus of the highest step of cleared missions reached; 0 before the first.</summary>
    public static int GetBonusEffectValue() =>
        EventMapMissionBonusMaster.Select(EventTail + " AND clear_count <= ? ORDER BY clear_count DESC", GetCurrentEventId(), GetMapMissionClearCount())
            .FirstOrDefault()?.PointBonus ?? 0;

    public static string GetBonusEffectFormat() => Text("ui_View_EventMap_StageSelect_BonusEffectFormat");

    public static string GetPointRewardTitle() => Text("ui_event_map_point_reward_title");

    public static string GetPointRewardDetail() => Text("ui_event_map_point_reward_description");

    public static string GetMissionClearRewardTitle() => Text("ui_event_map_mission_clear_reward_title");

    public static string GetMissionClearRewardDetail() => Text("ui_event_map_mission_clear_reward_description");

    /// <summary>The first entry above the reached count among all but the last, else the last; -1 for no entries.</summary>
    private static int NextRewardIndex(List<int> counts, int reached)
    {
        for (var i = 0; i < counts.Count - 1; i++)
        {
            if (counts[i] > reached)
                return i;
        }
        return counts.Count - 1;
    }

    private static RewardItem StoryReward(int episodeNo) =>
        new(Text("ui_event_map_point_reward_story_name", episodeNo), MConstant.StoryEventItemThumbnailAssetPath, string.Empty, 0, string.Empty, null);

    private static string ClearCountText(int count) => Text("ui_event_map_mission_clear_reward_detail_count", count);

    private static string BonusDetail(int bonus) => Text("ui_event_map_mission_clear_reward_detail_point_bonus", bonus);

    private static string BonusIcon(int bonus) => Text("ui_event_map_mission_clear_reward_icon_point_bonus", bonus);
}
