using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Storage;
using Tolvane.DM;

namespace Game.Tests.Events.FlowerStand;

/// <summary>
/// A player past the tutorial against the local server, with flower-stand events a test delivers in the home answer:
/// events start just after the sample clock's now, and the client's clock is moved forward over their bounds (a server
/// answer's time is the earliest it can show).
/// </summary>
public abstract class FlowerStandLoopbackTest : NetHostTest
{
    protected const long Day = 86400;

    protected static readonly DateTimeOffset Now = SampleMasterContent.Now;

    protected static readonly long Start = Now.ToUnixTimeSeconds() + 100;

    protected FlowerStandLoopbackTest()
    {
        StartSampleServer();
        OpenDictionary(EventFlowerStandDM.TextCategory);
        OpenDictionary("common");
    }

    /// <summary>Logs in as a player past the tutorial with the favourite idol (none for 0) and the stands given, and visits the home.</summary>
    protected int Enter(int favourite, params StoredRow[] stands)
    {
        var id = LogInAs(
            new()
            {
                ["tutorial_step"] = 100,
                ["tutorial_end_at"] = Start - (2 * Day),
                ["lastlogin_days_count_at"] = Now.ToUnixTimeSeconds(),
                ["favorite_idol_id"] = favourite == 0 ? null : favourite,
            },
            stands);
        VisitHome();
        return id;
    }

    /// <summary>Makes later home answers deliver these events and birthday rows, and visits the home.</summary>
    protected void Deliver(JsonObject[] events, params (int Id, int EventId, int IdolId)[] birthdays)
    {
        Server.Controls.SetEventRows("event_flower_stand_master_rows", events);
        Server.Controls.SetEventRows("event_birthday_image_path_rows", [.. birthdays.Select(row => new JsonObject
        {
            ["id"] = row.Id,
            ["event_id"] = row.EventId,
            ["idol_id"] = row.IdolId,
            ["image_path"] = $"event/birthday_{row.IdolId}",
            ["infotrigger_image_path"] = string.Empty,
            ["infotrigger_ui_effect_path"] = string.Empty,
        })]);
        VisitHome();
    }

    /// <summary>An event started at <see cref="Start"/> plus the offset, closing one span and ending two spans after its start.</summary>
    protected static JsonObject Event(int id, long startOffset = 0, long span = Day, params (string Key, JsonNode Value)[] values)
    {
        var start = Start + startOffset;
        return EventWireRows.Row(
            EventWireRows.FlowerStandKeys,
            [("event_id", id), ("start_at", start), ("open_at", start), ("close_at", start + span), ("limit_at", start + (2 * span)), ("end_at", start + (2 * span)),
                ("abbreviated_title", $"フラスタ{id}"), ("cake_event_home_image_asset_path", $"home/{id}"), ("event_countdown_id", null!), .. values]);
    }

    /// <summary>The player's stand in the event, entered with the colours given (none: not entered).</summary>
    protected static StoredRow Stand(int eventId, int? main, int? sub = null, int step = 0, int? accessory = null, int amount = 0) => new("user_event_flower_stand_by_id", eventId, new JsonObject
    {
        ["event_id"] = eventId,
        ["collect_item_id"] = 0,
        ["main_color"] = main,
        ["sub_color"] = sub ?? main,
        ["flower_step"] = step,
        ["amount"] = amount,
        ["accessory"] = accessory,
    });

    /// <summary>Moves the client's clock to the moment, as a server answer would.</summary>
    protected static void ClockAt(long now) => Wendrel.Clock.SetServerTime(now, 0, isGuarded: true);

    /// <summary>Marks every guide read, so the home's first-visit guide no longer holds the entry offer back.</summary>
    protected static void ReadAllGuides() => GuideSceneDM.SaveOverwrrite([]);
}
