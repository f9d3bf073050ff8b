using System.Collections.Immutable;

namespace SampleFacts;

/// <summary>
/// A gacha group of the sample catalogue: its gachas and card pool, its period (and an end a span after the player's
/// first fetch), and what sets it apart: a notice, bailout tickets, selectable idols, a guarantee, a step-up series, a
/// gacha-point subscription, a movie and a story.
/// </summary>
public sealed record GachaGroupFact(int Id, string Name, ImmutableArray<GachaFact> Gachas, ImmutableArray<GachaCardFact> Pool)
{
    public long StartAt { get; init; } = GachaFacts.Start;

    public long EndAt { get; init; } = GachaFacts.End;

    /// <summary>The span after the player's first fetch at which the group ends for that player; none when null.</summary>
    public long? EndLimitSeconds { get; init; }

    /// <summary>Whether the group ends for a player once the once-only discounts of its gachas are used: a free first draw offered until taken.</summary>
    public bool EndsWithItsDiscount { get; init; }

    public int DisplayPriority { get; init; }

    public bool IsNewArrival { get; init; }

    public int? NoticeId { get; init; }

    /// <summary>The bailout ticket (item id) a draw of the group earns; none when null.</summary>
    public int? BailoutTicket { get; init; }

    /// <summary>The idols a player may pick, each with whether it may be picked now; empty when the group is no idol-select gacha.</summary>
    public ImmutableArray<(int IdolId, bool IsActive)> SelectIdols { get; init; } = [];

    /// <summary>The cards drawn since the last guaranteed one at which the next is guaranteed; none when null.</summary>
    public int? GuaranteeLimit { get; init; }

    /// <summary>The pool the guaranteed card is drawn from.</summary>
    public ImmutableArray<GachaCardFact> GuaranteedPool { get; init; } = [];

    public ImmutableArray<GachaStepFact> Steps { get; init; } = [];

    public bool IsResetStep { get; init; }

    /// <summary>The gacha point whose subscription pays the group's draws; none when null.</summary>
    public int? SubscriptionPointId { get; init; }

    public string? MoviePath { get; init; }

    public string? StoryLabel { get; init; }

    public bool IsStepup => !Steps.IsEmpty;

    public bool IsSelectIdol => !SelectIdols.IsEmpty;
}
