namespace LocalServer.Content;

/// <summary>A main-story part: its id, its place, and the live and lowest difficulty whose clear opens the next chapter.</summary>
internal sealed record StoryPartRule(int Id, int ChapterNo, int PartNo, int LiveId, int ClearDifficulty);
