using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class EventFlowerStandDM
{
    /// <summary>The collect items the player's stand in the current event has gathered; 0 without a stand.</summary>
    public static int GetEventFlowerStandCollectItemAmount() =>
        UserDM.UserEventFlowerStandById.GetValueOrDefault(GetFlowerStandEventId())?.Amount ?? 0;

    public static string GetEventFlowerStandAchievementTitle() => Text("ui_event_flower_stand_achievement_scene_title");

    public static string GetEventFlowerStandAchievementMessage() => Text("ui_event_flower_stand_achievement_scene_description", CurrentRow().AbbreviatedTitle);

    public static string GetEventFlowerStandNextStepText() => Text("ui_event_flower_stand_achievement_scene_next_step");

    /// <summary>One entry per step of the event, in the published order, measured against the stand's count.</summary>
    /// <exception cref="InvalidOperationException">The event or its collect item has no row.</exception>
    public static List<FlowerStandAchievementInfo> GetEventFlowerStandAchievementInfoList(int eventID)
    {
        var item = CollectItem(RequireRow(eventID));
        var steps = EventFlowerStandStepMaster.Select(string.Empty).Where(step => step.EventId == eventID).ToList();
        var owned = GetEventFlowerStandCollectItemAmount();
        var last = steps.Select(step => step.FlowerStep).DefaultIfEmpty(0).Max();
        return [.. steps.Select(step => new FlowerStandAchievementInfo(step.FlowerStep, step.FlowerCount, item.ThumbnailAssetPath, item.ItemUnit, owned, step.FlowerStep == last))];
    }

    /// <summary>What the first unreached step still needs, with the unit; the all-clear text once every step is reached.</summary>
    /// <exception cref="InvalidOperationException">The event or its collect item has no row.</exception>
    public static string GetEventFlowerStandNextStepValueText(int eventID, List<FlowerStandAchievementInfo> infos)
    {
        ArgumentNullException.ThrowIfNull(infos);
        var item = CollectItem(RequireRow(eventID));
        var owned = GetEventFlowerStandCollectItemAmount();
        var missing = infos.FirstOrDefault(info => owned < info.ClearValue) is { } next ? next.ClearValue - owned : 0;
        return missing < 1 ? Text("ui_event_flower_stand_top_all_clear") : missing.ToString(CultureInfo.InvariantCulture) + item.ItemUnit;
    }

    private static CollectItemMaster.Row CollectItem(EventFlowerStandMasterRow row) =>
        CollectItemMaster.Get(row.CollectItemId) ?? throw new InvalidOperationException($"The flower-stand event {row.Id} counts the unknown collect item {row.CollectItemId}.");
}
