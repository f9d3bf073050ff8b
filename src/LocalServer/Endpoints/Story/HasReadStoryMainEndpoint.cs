/*
 * Records that the player has read a main-story episode, moving the read mark on the part's stored
 * row. The request is checked against the master data first and then against the player's row, so
 * a refusal comes before anything is written. UnlockMainEndpoint creates that row and relies on
 * the read mark when it picks the next episode to unlock.
 */
using LocalServer.Protocol;
using LocalServer.Content;
using LocalServer.Rules;
using LocalServer.Storage;

namespace LocalServer.Endpoints.Story;

/// <summary>Records a main episode read: it must exist and be unlocked (at most the part's newest); the read number only grows.</summary>
internal sealed class HasReadStoryMainEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/story/hasReadStoryMain";

    public const string Table = "user_story_main_part_by_id";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var (chapter, part, episode) = (request.RequireInt("chapter_no"), request.RequireInt("part_no"), request.RequireInt("episode_no"));
        var partRule = Check.InMaster(master.StoryParts().FirstOrDefault(row => row.ChapterNo == chapter && row.PartNo == part), "main-story part of chapter " + chapter + " numbered", part);
        Check.Holds(master.StoryMainEpisodes(chapter, part).ContainsKey(episode), $"The part {partRule.Id} has no episode {episode}.");
        var player = request.Player();
        var row = Check.Owned(player.Find(Table, partRule.Id), "main-story part", partRule.Id);
        Check.Holds(episode <= row["new_episode_no"]!.GetValue<int>(), $"The episode {episode} of part {partRule.Id} is not unlocked.");
        var read = row["read_episode_no"]?.GetValue<int>() ?? 0;
        // Rereading an older episode must not lower the mark: with 3 stored, reading 2 keeps 3. A
        // null mark, as a fresh unlock leaves it, counts as 0.
        row["read_episode_no"] = Math.Max(read, episode);
        player.Put(new StoredRow(Table, partRule.Id, row));
        return StoryAnswer.Changed(player);
    }
}
