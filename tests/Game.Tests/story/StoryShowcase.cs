using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.Testing;

namespace Game.Tests.Story;

/// <summary>The showcase player of the sample master with more rows: part 3 read to episode 1 of 2 unlocked, card 100001's side episodes 1 and 2 open and 1 read.</summary>
internal static class StoryShowcase
{
    /// <summary>The marathon's first episode, unlocked and unread.</summary>
    public static readonly StoredRow UnreadMarathonEpisode = new("user_story_event_marathon_by_id", (ContentBuilder.Master.EventSample.MarathonId * 100) + 1, new JsonObject());

    public static PlayerSeed With(long now, Dictionary<string, JsonNode?>? status = null, params StoredRow[] rows)
    {
        var showcase = PlayerSeed.Showcase(now);
        var fields = new Dictionary<string, JsonNode?>(showcase.Status);
        foreach (var (key, value) in status ?? [])
        {
            fields[key] = value;
        }

        return new PlayerSeed { Status = fields, Rows = [.. showcase.Rows, .. rows], CoinMovements = showcase.CoinMovements, Subscribed = showcase.Subscribed };
    }
}
