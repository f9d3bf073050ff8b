namespace ThaiUtils.UnitParser;

/// <summary>One syllable cluster: its length and what the layout must know of its marks.</summary>
public readonly record struct ThaiUnit(int Length, bool OnlyConsonant, bool HasTopDouble, bool HasBottom, bool HasSaraAm)
{
    public ThaiUnit()
        : this(1, false, false, false, false)
    {
    }
}
