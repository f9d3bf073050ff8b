namespace Tolvane.DM;

/// <summary>A place in a ranking; none while the player is not ranked.</summary>
public sealed class Ranking(int? number)
{
    public int? Number { get; set; } = number;
}
