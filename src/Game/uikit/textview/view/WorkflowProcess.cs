namespace Sulvex.TextView;

/// <summary>The steps of a text view's layout; a higher value runs earlier.</summary>
public enum WorkflowProcess
{
    Rendering = 0,
    FontTextureUVUpdate = 1,
    InlineImagePlacement = 2,
    CurrentOffsetYCalculate = 3,
    DisplayableElementIndexCalculate = 4,
    TextLinesPositionXCalculate = 5,
    LinesOffsetYCalculate = 6,
    Process4AllPassed = 7,
    EllipsisCalculate = 8,
    GlyphPlacement = 9,
    Shrink = 10,
    Squeeze = 11,
    CreateGlyph = 12,
    RequestGlyphSpecsCreate = 13,
    LogicalLinesCreate = 14,
    TextParse = 15,
    Initialize = 16,
}
