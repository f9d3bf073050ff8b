namespace LocalServer.Storage;

/// <summary>A started play: the live difficulty, the saved deck (none for a recommended formation), the live points spent and when.</summary>
internal sealed record LivePlay(int LiveDifficultyId, int? UserDeckId, int LivePoint, long StartedAt);
