using System.Text.Json.Nodes;
using Game.Tests.Net;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Popups.Records;

/// <summary>A player of the sample server logged in with the texts the reward popups read open.</summary>
public abstract class InfoRecordTest : SampleMasterServerTest
{
    protected InfoRecordTest()
    {
        foreach (var tag in new[] { "info_trigger", "login_bonus", "item", "mission", "card", "live", "story", "system", "event" })
        {
            OpenDictionary(tag);
        }

        UserId = LogInAs([]);
    }

    protected int UserId { get; }

    /// <summary>A wire item.</summary>
    protected static JsonObject Item(ItemType type, int? id, int amount) => new()
    {
        ["item_type"] = (int)type,
        ["item_id"] = id,
        ["grade"] = null,
        ["amount"] = amount,
    };

    /// <summary>Makes the next home answers carry the value under the key, then visits the home.</summary>
    protected void AnswerHome(params (string Key, JsonNode? Value)[] fields)
    {
        foreach (var (key, value) in fields)
        {
            Server.Controls.SetHomeAnswer(UserId, key, value);
        }

        VisitHome();
    }
}
