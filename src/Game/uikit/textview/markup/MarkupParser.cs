/*
 * Turns markup elements into flat arrays of text runs, picking a method by upper-case tag name and
 * leaving unlisted tags to the base visitor. Styling tags build a head run from their attributes
 * through Common, then Packing puts the base visitor's runs for the element between that head and
 * a TextEndOfSegment. IMG, ALIGN and BDO instead yield a single run, with no end run and without
 * visiting children. The attribute readers turn missing or malformed text into null or a default
 * rather than throwing, so bad markup loses a setting and not the whole text.
 */
using System.Collections.Frozen;
using System.Globalization;
using System.Text.RegularExpressions;
using Engine;
using Engine.Text;

namespace Sulvex.TextView.Markup;

/// <summary>The tags of the text view: SPAN, RUBY, COLOR, SIZE, B, I, IMG, ALIGN, BDO and BR; other tags are transparent.</summary>
public partial class MarkupParser : MarkupParserBase
{
    private const string PixelSuffix = "px";

    /// <summary>
    /// Checked before the HTML colour parser, so these names take their values from here. The
    /// comparer is given again on freezing because a frozen dictionary doesn't take over its
    /// source's; without it "Red" would miss.
    /// </summary>
    private static readonly FrozenDictionary<string, Color> PresetColors = new Dictionary<string, Color>(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(1f, 0f, 0f, 1f),
        ["green"] = new(0f, 1f, 0f, 1f),
        ["blue"] = new(0f, 0f, 1f, 1f),
        ["white"] = new(1f, 1f, 1f, 1f),
        ["black"] = new(0f, 0f, 0f, 1f),
        ["yellow"] = new(1f, 235f / 255f, 4f / 255f, 1f),
        ["cyan"] = new(0f, 1f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f, 1f),
        ["gray"] = new(0.5f, 0.5f, 0.5f, 1f),
        ["grey"] = new(0.5f, 0.5f, 0.5f, 1f),
        ["clear"] = new(0f, 0f, 0f, 0f),
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Matching is case-sensitive, so the caller must pass the name already upper-cased: "b" would
    /// reach the default arm and lose its style.
    /// </summary>
    public override TextRun[] VisitMarkupElement(Element element, string tagNameUpper) => tagNameUpper switch
    {
        "SPAN" => SpanElement(element, tagNameUpper),
        "RUBY" => RubyElement(element, tagNameUpper),
        "COLOR" => ColoredElement(element, tagNameUpper),
        "SIZE" => SizedElement(element, tagNameUpper),
        "B" => BoldElement(element, tagNameUpper),
        "I" => ItalicElement(element, tagNameUpper),
        "IMG" => ImageElement(element, tagNameUpper),
        "ALIGN" => AlignElement(element, tagNameUpper),
        "BDO" => BiDirectionOverrideElement(element, tagNameUpper),
        _ => base.VisitMarkupElement(element, tagNameUpper),
    };

    public virtual TextRun[] SpanElement(Element element, string tagNameUpper) =>
        Packing(Common(new TextCharactersSpanGroup(), element, "Color", "Size"), element, tagNameUpper);

    public virtual TextRun[] RubyElement(Element element, string tagNameUpper)
    {
        ArgumentNullException.ThrowIfNull(element);
        // No colour attribute is passed, because on this tag "Color" means the colour of the ruby
        // and must not set the head's own Color.
        var head = Common(new TextModifier(), element, null, "Size");
        head.RubyColor = ReadColor(element, "Color");
        head.RubyFontScale = ReadFloat(element, "Scale");
        head.RubyOffset = ReadFloat(element, "Offset");
        return Packing(head, element, tagNameUpper);
    }

    /// <summary>
    /// "Value" holds the colour here and the size in SizedElement; each tag still accepts the other
    /// setting under its usual name.
    /// </summary>
    public virtual TextRun[] ColoredElement(Element element, string tagNameUpper) =>
        Packing(Common(new TextModifier(), element, "Value", "Size"), element, tagNameUpper);

    public virtual TextRun[] SizedElement(Element element, string tagNameUpper) =>
        Packing(Common(new TextModifier(), element, "Color", "Value"), element, tagNameUpper);

    public virtual TextRun[] BoldElement(Element element, string tagNameUpper) => Styled(element, tagNameUpper, FontStyle.Bold);

    public virtual TextRun[] ItalicElement(Element element, string tagNameUpper) => Styled(element, tagNameUpper, FontStyle.Italic);

    public virtual TextRun[] ImageElement(Element element, string tagNameUpper)
    {
        ArgumentNullException.ThrowIfNull(element);
        return
        [
            new InlineImage
            {
                Source = element.GetAttribute("Src", null),
                Name = element.GetAttribute("Name", null),
                Width = ReadImageSize(element, "Width"),
                Height = ReadImageSize(element, "Height"),
                MarginLeftWithPixel = ReadPixel(element.GetAttribute("Margin-Left", null)),
                MarginRightWithPixel = ReadPixel(element.GetAttribute("Margin-Right", null)),
                OffsetYWithPixel = ReadPixel(element.GetAttribute("OffsetY", null)),
            },
        ];
    }

    public virtual TextRun[] AlignElement(Element element, string tagNameUpper)
    {
        ArgumentNullException.ThrowIfNull(element);
        return [new TextAlignModifier(element.GetAttribute("value", string.Empty))];
    }

    public virtual TextRun[] BiDirectionOverrideElement(Element element, string tagNameUpper)
    {
        ArgumentNullException.ThrowIfNull(element);
        return [new TextBiDirectionOverride(element.GetAttribute("dir", "auto"))];
    }

    /// <summary>
    /// Narrower than the int parse that follows it: "+5" is refused here though AllowLeadingSign
    /// would take it.
    /// </summary>
    [GeneratedRegex("^-?[0-9]+$", RegexOptions.CultureInvariant)]
    private static partial Regex PixelValueRegex();

    /// <summary>
    /// Fills the given head in place and returns the same object, so callers can go on to set what
    /// is particular to their tag.
    /// </summary>
    private static TextModifier Common(TextModifier head, Element element, string? colorAttribute, string sizeAttribute)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (colorAttribute is not null)
        {
            head.Color = ReadColor(element, colorAttribute);
        }

        head.FontSize = ReadInt(element, sizeAttribute);
        head.Spacing = ReadFloat(element, "Spacing");
        return head;
    }

    private static Color? ReadColor(Element element, string attribute)
    {
        // The default is non-null because the dictionary look-up throws on a null key.
        var value = element.GetAttribute(attribute, string.Empty)!;
        if (PresetColors.TryGetValue(value, out var preset))
        {
            return preset;
        }

        return ColorUtility.TryParseHtmlString(value, out var color) ? color : null;
    }

    /// <summary>
    /// Whole numbers only: "20" gives 20, while "20.5", "20px" and values beyond int give null.
    /// </summary>
    private static int? ReadInt(Element element, string attribute) =>
        int.TryParse(element.GetAttribute(attribute, null), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static float? ReadFloat(Element element, string attribute) => ParseFloat(element.GetAttribute(attribute, null));

    /// <summary>
    /// The invariant culture keeps "1.5" the same on every device; "1,5" gives null, as group
    /// separators aren't allowed.
    /// </summary>
    private static float? ParseFloat(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>
    /// Needs the suffix and a whole number before it: " -4 PX " gives -4, while "12", "px" and
    /// "1.5px" give null. The int parse still guards against digits that overflow.
    /// </summary>
    private static int? ReadPixel(string? text)
    {
        var trimmed = text?.Trim();
        if (trimmed is null || trimmed.Length <= PixelSuffix.Length || !trimmed.EndsWith(PixelSuffix, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        var number = trimmed[..^PixelSuffix.Length].Trim();
        return PixelValueRegex().IsMatch(number) && int.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;
    }

    /// <summary>
    /// Text containing the suffix is read only as pixels: "64px" passes the int 64 and "1.5" the
    /// float 1.5, while "1.5px" falls to the default magnification and is not retried as a float.
    /// </summary>
    private static InlineImageSize ReadImageSize(Element element, string attribute)
    {
        var text = element.GetAttribute(attribute, null);
        if (text is not null && text.Contains(PixelSuffix, StringComparison.OrdinalIgnoreCase))
        {
            return ReadPixel(text) is { } pixels ? new InlineImageSize(pixels) : InlineImageSize.CreateByDefaultMagnificationValue();
        }

        return ParseFloat(text) is { } magnification ? new InlineImageSize(magnification) : InlineImageSize.CreateByDefaultMagnificationValue();
    }

    private TextRun[] Styled(Element element, string tagNameUpper, FontStyle style)
    {
        var head = Common(new TextModifier(), element, "Color", "Size");
        head.FontStyle = style;
        return Packing(head, element, tagNameUpper);
    }

    /// <summary>
    /// Calls the base visitor explicitly: the override would dispatch on the same tag, come back
    /// here and recurse without end.
    /// </summary>
    private TextRun[] Packing(TextRun head, Element element, string tagNameUpper) =>
        [head, .. base.VisitMarkupElement(element, tagNameUpper), new TextEndOfSegment()];
}
