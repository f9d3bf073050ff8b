namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>Every main-story part in table order.</summary>
    public IReadOnlyList<StoryPartRule> StoryParts() =>
        Query(
            "SELECT id, chapter_no, part_no, live_id, clear_difficulty FROM m_story_main_part",
            reader => new StoryPartRule(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4)));

    /// <summary>The price in story main points of each episode of a part, by episode number; empty when the part has none.</summary>
    public IReadOnlyDictionary<int, int> StoryMainEpisodes(int chapterNo, int partNo) =>
        Query(
            "SELECT episode_no, story_main_point FROM m_story_main WHERE chapter_no = $chapter AND part_no = $part",
            reader => (No: reader.GetInt32(0), Price: reader.GetInt32(1)),
            ("$chapter", chapterNo), ("$part", partNo)).ToDictionary(row => row.No, row => row.Price);

    /// <summary>The id of a card kind's side-story episode, or null when the master data has none.</summary>
    public int? StorySideId(int cardId, int episodeNo) =>
        Query(
            "SELECT id FROM m_story_side WHERE card_id = $card AND episode_no = $episode",
            reader => (int?)reader.GetInt32(0),
            ("$card", cardId), ("$episode", episodeNo)).SingleOrDefault();

    /// <summary>The id of an event's episode in one kind's story table, or null when it has none.</summary>
    /// <param name="story">The kind's story table and its event column; the server's own names, never the client's.</param>
    /// <param name="eventId">The event.</param>
    /// <param name="episodeNo">The episode's number in the event.</param>
    public int? EventStoryId(EventStoryTable story, int eventId, int episodeNo) =>
        Query(
            $"SELECT id FROM {story.Table} WHERE {story.EventColumn} = $event AND episode_no = $episode",
            reader => (int?)reader.GetInt32(0),
            ("$event", eventId), ("$episode", episodeNo)).SingleOrDefault();

    /// <summary>When the event's fully voiced version opens, or null when it has none.</summary>
    public long? FullVoiceOpenAt(int eventId) =>
        Query("SELECT open_at FROM m_filter_event_story_full_voice WHERE event_id = $event", reader => (long?)reader.GetInt64(0), ("$event", eventId)).FirstOrDefault();

    /// <summary>The backstage episode's condition, or null when it has none.</summary>
    public BackstageConditionRule? BackstageCondition(int backstageId) =>
        Query(
            "SELECT open_at, close_at, unlock_trigger_live_id FROM m_story_event_backstage_condition WHERE target_id = $id",
            reader => new BackstageConditionRule(reader.GetInt64(0), reader.IsDBNull(1) ? null : reader.GetInt64(1), reader.IsDBNull(2) ? null : reader.GetInt32(2)),
            ("$id", backstageId)).SingleOrDefault();

    /// <summary>The episodes of an event in one story table, by episode number.</summary>
    public IReadOnlyList<EventStoryEpisodeRule> EventStoryEpisodes(EventStoryTable story, int eventId) =>
        Query(
            $"SELECT id, episode_no, {story.PointColumn} FROM {story.Table} WHERE {story.EventColumn} = $event ORDER BY episode_no",
            reader => new EventStoryEpisodeRule(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2)),
            ("$event", eventId));

    /// <summary>When the client table's event of the id closes, a marathon by its overwrite once that has started; null when the table has none.</summary>
    public long? EventCloseAt(EventKindTable kind, int eventId, long now)
    {
        if (kind == EventKindTable.Marathon
            && Query("SELECT close_at FROM m_event_marathon_overwrite WHERE id = $id AND start_at <= $now", reader => (long?)reader.GetInt64(0), ("$id", eventId), ("$now", now)).FirstOrDefault() is { } overwritten)
            return overwritten;
        return Query($"SELECT {kind.CloseColumn} FROM {kind.Table} WHERE id = $id", reader => (long?)reader.GetInt64(0), ("$id", eventId)).FirstOrDefault();
    }

    /// <summary>The key cost of an episode's user-selectable version, or null when it has none.</summary>
    public int? SelectableStoryCost(int eventId, int episodeNo) =>
        Query(
            "SELECT story_event_point FROM m_story_event_selectable_by_user WHERE event_id = $event AND episode_no = $episode",
            reader => (int?)reader.GetInt32(0),
            ("$event", eventId), ("$episode", episodeNo)).FirstOrDefault();
}
