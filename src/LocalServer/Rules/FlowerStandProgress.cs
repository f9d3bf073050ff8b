using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Rules;

/// <summary>
/// A player's stand in one delivered flower-stand event, kept in his stand row: the colours chosen at the entry or a
/// reset, and the accessory once the stand is at its last step. A refusal throws and changes nothing.
/// </summary>
internal sealed class FlowerStandProgress(PlayerState player, MasterRules master, JsonObject delivered)
{
    public const string Table = "user_event_flower_stand_by_id";

    private const string CollectItemTable = "user_collect_item_by_id";

    private int EventId => Int(delivered, "event_id");

    /// <summary>The player's row; null until he first entered.</summary>
    public JsonObject? Row => player.Find(Table, EventId);

    /// <summary>
    /// Stores the colours: before the close an entry or a reset of any idols (a birthday event's main colour is its
    /// idol); after it, until the end, only a first entry with one colour for both. Step and amount stay on a reset.
    /// </summary>
    /// <exception cref="BadRequestException">The event is not running, the idols are unknown, or the choice is not open.</exception>
    public void ChooseColors(int main, int sub, int? birthdayIdol, long now)
    {
        Check.Holds(Long(delivered, "start_at") <= now && now < Long(delivered, "end_at"), $"The flower-stand event {EventId} is not running.");
        Check.Holds(master.IdolExists(main) && master.IdolExists(sub), $"The colours {main} and {sub} are not both idols.");
        Check.Holds(birthdayIdol is null || birthdayIdol == main, $"The main colour of this birthday event is idol {birthdayIdol}.");
        var entered = Row?["main_color"] is not null;
        if (now >= Long(delivered, "close_at"))
            Check.Holds(!entered && main == sub, "After the entry's close only a first entry with one colour is taken.");
        var row = Row ?? new JsonObject
        {
            ["event_id"] = EventId,
            ["collect_item_id"] = Int(delivered, "collect_item_id"),
            ["flower_step"] = 0,
            ["amount"] = 0,
            ["accessory"] = null,
        };
        row["main_color"] = main;
        row["sub_color"] = sub;
        player.Put(new StoredRow(Table, EventId, row));
    }

    /// <summary>Shows the accessory of the slot on the stand, or none; only at the last step, and only a slot the event fills.</summary>
    /// <exception cref="BadRequestException">Not entered, below the last step, or a slot without an accessory.</exception>
    public void ChooseAccessory(int? accessory)
    {
        var row = Row is { } held && held["main_color"] is not null ? held : throw new BadRequestException($"The player has not entered the flower-stand event {EventId}.");
        var steps = master.FlowerStandSteps(EventId);
        Check.Holds(steps.Count > 0 && Int(row, "flower_step") >= steps[^1].Step, "The accessories unlock at the stand's last step.");
        if (accessory is { } slot)
            Check.Holds(slot is >= 1 and <= 3 && delivered[$"accessory_path_{slot}"]?.GetValue<string>() is { Length: > 0 }, $"The event has no accessory {slot}.");
        row["accessory"] = accessory;
        player.Put(new StoredRow(Table, EventId, row));
    }

    /// <summary>
    /// Adds the collect items of a finished campaign live while the entry is open: to the player's collect item and,
    /// once he has entered, to the stand, whose step rises to the highest its gathered count reaches.
    /// </summary>
    public void Harvest(int count, long now)
    {
        if (now < Long(delivered, "start_at") || now >= Long(delivered, "close_at"))
            return;
        var itemId = Int(delivered, "collect_item_id");
        var item = player.Find(CollectItemTable, itemId) ?? new JsonObject { ["collect_item_id"] = itemId, ["amount"] = 0 };
        item["amount"] = checked(Long(item, "amount") + count);
        player.Put(new StoredRow(CollectItemTable, itemId, item));
        if (Row is not { } row || row["main_color"] is null)
            return;
        var amount = checked(Long(row, "amount") + count);
        row["amount"] = amount;
        row["flower_step"] = master.FlowerStandSteps(EventId).Where(step => step.Count <= amount).Select(step => step.Step).DefaultIfEmpty(Int(row, "flower_step")).Max();
        player.Put(new StoredRow(Table, EventId, row));
    }

    /// <summary>The rows changed so far with the status row every partial model carries, for the answer.</summary>
    public JsonObject ChangedModel()
    {
        player.SaveStatus();
        return player.ChangedModel();
    }

    private static int Int(JsonObject row, string key) => (int)Long(row, key);

    // Rows built in code hold ints or longs alike; stored rows read back hold numbers of either size.
    private static long Long(JsonObject row, string key) =>
        row[key] is JsonValue value ? (value.TryGetValue(out long wide) ? wide : value.TryGetValue(out int narrow) ? narrow : (long)value.GetValue<double>()) : 0;
}
