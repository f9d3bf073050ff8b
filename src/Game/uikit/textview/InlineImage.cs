/*
 * Describes an image run that a text counts as one character, whatever its pixel size.
 */
namespace Sulvex.TextView;

/// <summary>An image that stands in the text like one character.</summary>
public sealed class InlineImage : TextRun
{
    public string? Source { get; set; }

    public string? Name { get; set; }

    /// <summary>
    /// Magnification 1 makes CalculatePixel return the base size itself: a base of 32 gives 32
    /// pixels.
    /// </summary>
    public InlineImageSize Width { get; set; } = InlineImageSize.CreateByDefaultMagnificationValue();

    public InlineImageSize Height { get; set; } = InlineImageSize.CreateByDefaultMagnificationValue();

    public int? MarginLeftWithPixel { get; set; }

    public int? MarginRightWithPixel { get; set; }

    public int? OffsetYWithPixel { get; set; }

    public override int Length => 1;
}
