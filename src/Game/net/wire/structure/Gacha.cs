namespace Wendrel.Structure;

/// <summary>One draw of a group .</summary>
public sealed class Gacha : IDeserializable
{
    /// <summary>Id of the draw; sent as the gacha id of the draw request; GachaStep.GachaId refers to it.</summary>
    public int Id { get; set; }

    /// <summary>Number of cards one draw gives.</summary>
    public int DrawCount { get; set; }

    /// <summary>Caption of the draw.</summary>
    public string? Name { get; set; }

    /// <summary>The draw has rarity-confirmed slots: the last OptionalCount cards of its result are marked special.</summary>
    public bool IsSuperRareConfirm { get; set; }

    /// <summary>Idols that can be picked for this draw; absent when the draw has no idol choice.</summary>
    public List<GachaSelectIdol?>? SelectIdolList { get; set; }

    /// <summary>All DrawCount cards are of the picked idol; otherwise only OptionalCount of them.</summary>
    public bool IsSelectedIdolOnly { get; set; }

    /// <summary>Number of slots of one draw that use the optional tables (OptionalGachaRarityList, OptionalGachaCardList); null when the draw has none.</summary>
    public int? OptionalCount { get; set; }

    /// <summary>How often the draw may be made; absent when it is not limited.</summary>
    public GachaLimit? GachaLimit { get; set; }

    /// <summary>In a step-up group: draws allowed per day; null when not limited per day.</summary>
    public int? StepupDayCount { get; set; }

    /// <summary>In a step-up group: draws left today.</summary>
    public int? StepupRemainingCount { get; set; }

    /// <summary>Discounted price offer; absent when there is none.</summary>
    public GachaDiscount? GachaDiscount { get; set; }

    /// <summary>Price of one draw, in the unit that GachaPay names.</summary>
    public int Cost { get; set; }

    /// <summary>Display priority among the group's draws.</summary>
    public int DisplayPriority { get; set; }

    /// <summary>Means of payment; every draw carries one.</summary>
    public GachaPay? GachaPay { get; set; }

    /// <summary>The draw earns gacha bonus points.</summary>
    public bool CanGainBonusPoint { get; set; }

    /// <summary>The draw earns the group's exchange tickets.</summary>
    public bool CanGainBailoutTicket { get; set; }

    /// <summary>Rarity rates of the optional slots; absent when the draw has none.</summary>
    public List<GachaRarity?>? OptionalGachaRarityList { get; set; }

    /// <summary>Cards and rates of the optional slots.</summary>
    public List<GachaCard?>? OptionalGachaCardList { get; set; }

    /// <summary>Number of times the user has made this draw.</summary>
    public int? PlayCount { get; set; }

    /// <summary>Id of the first-play card offer; present only when the first play of the draw has a special slot of its own (the client tests presence only).</summary>
    public int? FirstTimeOptionalGachaCardId { get; set; }

    /// <summary>Cards and rates of that first-play special slot.</summary>
    public List<GachaCard?>? FirstTimeOptionalGachaCardList { get; set; }

    /// <summary>The optional slots give cards of the picked idol only.</summary>
    public bool IsOptionalSelectIdolGacha { get; set; }
}
