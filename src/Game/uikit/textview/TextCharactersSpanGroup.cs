namespace Sulvex.TextView;

/// <summary>A modifier whose content line breaking keeps together.</summary>
public class TextCharactersSpanGroup : TextModifier
{
}
