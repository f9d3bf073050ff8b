using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Rules;

/// <summary>The event story episodes that event points unlock.</summary>
internal static class EventPointStories
{
    /// <summary>Unlocks the episodes whose point counts the points just crossed and the player holds no row of.</summary>
    public static void Unlock(PlayerState player, MasterRules master, EventStoryTable story, int eventId, IEnumerable<(int PointCount, int EpisodeNo)> stories, int pointsBefore, int pointsAfter)
    {
        foreach (var (_, episodeNo) in stories.Where(entry => pointsBefore < entry.PointCount && entry.PointCount <= pointsAfter))
        {
            if (master.EventStoryId(story, eventId, episodeNo) is not { } storyId || player.Find(story.UserTable, storyId) is not null)
                continue;
            player.Put(new StoredRow(story.UserTable, storyId, new JsonObject
            {
                ["read_at"] = null,
                ["full_voice_read_at"] = null,
                ["user_selectable_unlock_at"] = null,
                ["user_selectable_read_at"] = null,
            }));
        }
    }
}
