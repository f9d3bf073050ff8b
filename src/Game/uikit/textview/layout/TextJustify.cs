namespace Sulvex.TextView;

/// <summary>How justification splits a line into units that move apart.</summary>
public enum TextJustify
{
    Auto = 0,
    InterWord = 1,
    InterCharacter = 2,
}
