namespace Tolvane.DM.WendrelDM;

/// <summary>The three abilities of one card as the player holds it: level, add ability and adopted crowns together.</summary>
public sealed class CardStatus(int ability1, int ability2, int ability3)
{
    public int Ability1 { get; set; } = ability1;

    public int Ability2 { get; set; } = ability2;

    public int Ability3 { get; set; } = ability3;

    public int TotalAbility => Ability1 + Ability2 + Ability3;
}
