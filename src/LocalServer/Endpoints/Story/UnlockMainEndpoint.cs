using LocalServer.Content;
using LocalServer.Endpoints.Live;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;
using System.Text.Json.Nodes;

namespace LocalServer.Endpoints.Story;

/// <summary>
/// Spends a main episode's price to unlock it. The chapter must be open (every part of the chapter before cleared at
/// its difficulty or higher) and the episode the next of its part: the first without a row, else the one after the
/// read episode once every unlocked one is read.
/// </summary>
internal sealed class UnlockMainEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/story/unlockMain";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var (chapter, partNo, episode) = (request.RequireInt("chapter_no"), request.RequireInt("part_no"), request.RequireInt("episode_no"));
        var parts = master.StoryParts();
        var part = Check.InMaster(parts.FirstOrDefault(row => row.ChapterNo == chapter && row.PartNo == partNo), "main-story part of chapter " + chapter + " numbered", partNo);
        var episodes = master.StoryMainEpisodes(chapter, partNo);
        Check.Holds(episodes.TryGetValue(episode, out var price), $"The part {part.Id} has no episode {episode}.");
        var player = request.Player();
        Check.Holds(IsChapterOpen(player, parts, chapter), $"The chapter {chapter} is not open.");
        var row = player.Find(HasReadStoryMainEndpoint.Table, part.Id);
        Check.Holds(episode == NextEpisode(row, episodes.Keys), $"The episode {episode} of part {part.Id} is not the next to unlock.");
        var held = player.Status["story_main_point"]?.GetValue<int>() ?? 0;
        Check.Covers(held, price, "story main points");
        player.Status["story_main_point"] = held - price;
        row ??= [];
        row["new_episode_no"] = episode;
        row["read_episode_no"] ??= null;
        player.Put(new StoredRow(HasReadStoryMainEndpoint.Table, part.Id, row));
        return StoryAnswer.Changed(player);
    }

    /// <summary>The first chapter is open; a later one when every part of the chapter just before it is cleared.</summary>
    private bool IsChapterOpen(PlayerState player, IReadOnlyList<StoryPartRule> parts, int chapter)
    {
        var before = parts.Select(part => part.ChapterNo).Where(no => no < chapter).DefaultIfEmpty(int.MinValue).Max();
        return before == int.MinValue || parts.Where(part => part.ChapterNo == before).All(part => master.LiveDifficultyIds(part.LiveId)
            .Any(pair => pair.Key >= part.ClearDifficulty && PermanentLiveRecord.IsCleared(player, pair.Value)));
    }

    /// <summary>The episode that may be unlocked next; null while an unlocked one is unread or none is left.</summary>
    private static int? NextEpisode(JsonObject? row, IEnumerable<int> episodes)
    {
        if (row is null)
            return episodes.Min();
        var (unlocked, read) = (row["new_episode_no"]!.GetValue<int>(), row["read_episode_no"]?.GetValue<int>());
        return read == unlocked ? unlocked + 1 : null;
    }
}
