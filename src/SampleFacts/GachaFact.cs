using System.Collections.Immutable;

namespace SampleFacts;

/// <summary>
/// One draw button of a gacha group: how many cards it draws, how it is paid (the wire's pay type and pay id) and its
/// price, a discount (the wire's discount type, 0 for none, and the discounted price), limits per day or in total, the
/// optional slots (the last <see cref="OptionalCount"/> cards are drawn among the pool's cards of the optional rarities)
/// and what a draw earns besides.
/// </summary>
public sealed record GachaFact(int Id, string Name, int DrawCount, int PayType, int? PayId, int Cost)
{
    public int DiscountType { get; init; }

    public int DiscountCost { get; init; }

    public int? DayLimit { get; init; }

    public int? TotalLimit { get; init; }

    public int? OptionalCount { get; init; }

    public ImmutableArray<int> OptionalRarities { get; init; } = [];

    /// <summary>The card the optional slot gives on the player's first draw of this gacha; none when null.</summary>
    public int? FirstTimeCardId { get; init; }

    public bool CanGainBonusPoint { get; init; }

    public bool CanGainBailoutTicket { get; init; }

    /// <summary>Step-up draws a day (the daily count of a step-up gacha); none when null.</summary>
    public int? StepupDayCount { get; init; }

    public bool HasOptionalSlots => OptionalCount is > 0 && !OptionalRarities.IsEmpty;
}
