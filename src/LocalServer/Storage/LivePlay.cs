using LocalServer.Rules;

namespace LocalServer.Storage;

/// <summary>
/// A started play: its kind, the live difficulty, the saved deck (none for a recommended formation), the live points
/// spent and when; the event it belongs to, the user cards it plays with in slot order and the supporter, when known.
/// </summary>
internal sealed record LivePlay(LiveCategory Category, int LiveDifficultyId, int? UserDeckId, int LivePoint, long StartedAt)
{
    public int? EventId { get; init; }

    public IReadOnlyList<int> CardIds { get; init; } = [];

    public int? SupporterUserId { get; init; }

    /// <summary>The leader skill the supporter lends, as offered to the player.</summary>
    public int? SupporterLeaderSkillId { get; init; }

    public int? SupporterLeaderSkillLevel { get; init; }
}
