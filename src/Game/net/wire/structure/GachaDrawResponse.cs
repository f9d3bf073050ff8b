namespace Wendrel.Structure;

/// <summary>The outcome of one draw.</summary>
public sealed class GachaDrawResponse : IDeserializable
{
    /// <summary>The cards drawn, in result order; when the draw has IsSuperRareConfirm, its last OptionalCount entries are the rarity-confirmed slots.</summary>
    public List<GachaDrawResultCard?>? CardList { get; set; }

    /// <summary>New state of the draw just made; it replaces the entry with the same Id in the group's GachaList; when absent the client counts the draw off the stored limits itself (GachaLimit.RemainingCount, or StepupRemainingCount of every draw of a step-up group with a day limit).</summary>
    public Gacha? ActiveGacha { get; set; }

    /// <summary>Bonus reward earned by this draw; absent when none.</summary>
    public GachaBonus? Bonus { get; set; }

    /// <summary>The changed parts of the user model: new cards, spent coins or points.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>Exchange tickets earned by this draw; sent with every successful draw.</summary>
    public GachaBailout? Bailout { get; set; }

    /// <summary>New state of the group; for a step-up group it replaces the stored group.</summary>
    public GachaGroup? GachaGroup { get; set; }
}
