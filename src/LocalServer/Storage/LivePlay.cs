using LocalServer.Rules;

namespace LocalServer.Storage;

/// <summary>
/// A started play: its kind, the live difficulty, the saved deck (none for a recommended formation), the live points
/// spent and when.
/// </summary>
internal sealed record LivePlay(LiveCategory Category, int LiveDifficultyId, int? UserDeckId, int LivePoint, long StartedAt);
