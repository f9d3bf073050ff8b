namespace LocalServer.Content;

/// <summary>One episode of an event's story list and the story event points that unlock it.</summary>
internal sealed record EventStoryEpisodeRule(int Id, int EpisodeNo, int StoryEventPoint);
