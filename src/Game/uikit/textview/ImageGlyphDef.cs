namespace Sulvex.TextView;

/// <summary>An inline image wanted in the text, sized against a glyph of the letter M.</summary>
public sealed class ImageGlyphDef : IGlyphDef
{
    public ImageGlyphDef(InlineImage inlineImage, FontGlyphDef sizeBaseGlyphDef)
    {
        ArgumentNullException.ThrowIfNull(inlineImage);
        Source = inlineImage.Source;
        Name = inlineImage.Name;
        Width = inlineImage.Width;
        Height = inlineImage.Height;
        SizeBaseGlyphDef = sizeBaseGlyphDef;
    }

    public string? Source { get; }

    public string? Name { get; }

    public InlineImageSize Width { get; }

    public InlineImageSize Height { get; }

    public FontGlyphDef SizeBaseGlyphDef { get; }
}
