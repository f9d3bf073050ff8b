namespace Sulvex.TextView;

/// <summary>An inline image wanted in the text, sized against a glyph of the letter M.</summary>
public sealed class ImageGlyphSpec : IGlyphSpec
{
    public ImageGlyphSpec(InlineImage inlineImage, FontGlyphSpec sizeBaseGlyphSpec)
    {
        ArgumentNullException.ThrowIfNull(inlineImage);
        Source = inlineImage.Source;
        Name = inlineImage.Name;
        Width = inlineImage.Width;
        Height = inlineImage.Height;
        SizeBaseGlyphSpec = sizeBaseGlyphSpec;
    }

    public string? Source { get; }

    public string? Name { get; }

    public InlineImageSize Width { get; }

    public InlineImageSize Height { get; }

    public FontGlyphSpec SizeBaseGlyphSpec { get; }
}
