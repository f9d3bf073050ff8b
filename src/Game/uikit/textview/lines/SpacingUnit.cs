namespace Sulvex.TextView;

/// <summary>The unit of a text view's character spacing factor.</summary>
public enum SpacingUnit
{
    /// <summary>The spacing after a character is the factor times that character's width.</summary>
    BeforeCharacterWidth = 0,

    /// <summary>The spacing is the factor times the font size.</summary>
    FontSize = 1,
}
