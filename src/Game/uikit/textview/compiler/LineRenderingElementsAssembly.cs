/*
 * Turns the unsplittable units of one logical line into zones of measured elements. A unit that is
 * one font glyph without ruby takes a short path through PlainFontElement. For other units, each
 * group passes through fixed steps: CalculateSpacing when it has ruby, then filling the temporary
 * base records, then the temporary ruby records, then pairing both into finished elements. These
 * steps hand data on through thread-static lists, so their order matters and one group must be
 * finished before the next begins. Where TextLayoutRecords are given, the line, single-element
 * zones and font elements come from them instead of being newly made.
 */
namespace Sulvex.TextView;

/// <summary>Fixes advances and spacing of one logical line's glyphs and lays each ruby over its base text.</summary>
/// <remarks>The working records are the calling thread's own and reused from group to group.</remarks>
public static class LineRenderingElementsAssembly
{
    /// <summary>
    /// Image sizes are worked out from this share of the size-base glyph's width: a width of 20
    /// gives a base of 18.
    /// </summary>
    private const float BaseSizeRate = 0.9f;

    /// <summary>
    /// Grows to the largest group met and is not cleared, so entries past the current group's
    /// MainsCount are left over from earlier groups and must not be read.
    /// </summary>
    [ThreadStatic]
    private static List<TemporaryMain>? _cachedTemporaryMainElements;
    [ThreadStatic]
    private static List<TemporaryRuby>? _cachedTemporaryRubyElements;
    [ThreadStatic]
    private static MainRenderingElement[]? _singleElement;

    private static List<TemporaryMain> CachedTemporaryMainElements => _cachedTemporaryMainElements ??= [];
    private static List<TemporaryRuby> CachedTemporaryRubyElements => _cachedTemporaryRubyElements ??= [];

    /// <summary>Assembles one logical line; every font glyph description must already have its glyph in the catalogue.</summary>
    public static LineRenderingElements Assemble(List<SplitDenyGlyphSpecs> data, GlyphCatalog catalog, AssembleOption option) =>
        Assemble(data, catalog, option, null);

    /// <summary>Assembles one logical line into the given records' line, zones and font elements when there are records.</summary>
    public static LineRenderingElements Assemble(List<SplitDenyGlyphSpecs> data, GlyphCatalog catalog, AssembleOption option, TextLayoutRecords? records)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(option);
        var line = records?.AssembledLine() ?? new LineRenderingElements([]);

        // The view's settings hold still while a line is assembled, so a lone glyph reads them once per line.
        var spacing = new SpacingSettings(option);
        foreach (var unit in data)
        {
            if (unit is MinimumSplitDenyGlyphSpecs { Group: MinimumGlyphSpecGroup { Main: { GlyphSpec: FontGlyphSpec font } main } })
            {
                var element = PlainFontElement(main, font, catalog, option, spacing, records);
                line.AddZone(records?.Zone(element) ?? new MinimumSplitDenyZone(element));
                continue;
            }

            // A one-element unit keeps its element in its zone, so its array is only a working slot.
            var elements = unit.MainsCount == 1 ? _singleElement ??= new MainRenderingElement[1] : new MainRenderingElement[unit.MainsCount];
            // Next free slot in the unit's array; it runs on across groups, so their elements
            // stand one after another.
            var index = 0;
            foreach (var group in unit.Groups)
            {
                // A group without ruby gets zero spacing and skips the calculation, which divides
                // by the ruby count when the base is wider.
                var rubySpacing = group.RubiesCount != 0 ? CalculateSpacing(group, catalog, option) : default;
                CreateTemporaryMainRenderingElement(group, catalog, option, rubySpacing);
                // Cleared for groups without ruby too, since the pairing step reads this list's
                // Count and would otherwise attach the previous group's ruby to this one.
                CachedTemporaryRubyElements.Clear();
                if (group.RubiesCount != 0)
                {
                    CreateTemporarySubRenderingFontElement(group, catalog, rubySpacing);
                }

                index += CreateMainRenderingElementFromTemporary(elements, index, group.MainsCount, records);
            }

            line.AddZone(elements.Length == 1 ? records?.Zone(elements[0]) ?? new MinimumSplitDenyZone(elements[0]) : new SplitDenyZone(elements));
        }

        return line;
    }

    /// <summary>
    /// Spreads the difference in width over both sides of each glyph in the narrower row, so at
    /// least one of the two results is 0. A base of 60 over two rubies totalling 20 gives (60 - 20)
    /// / 4 = 10 per ruby side; two base glyphs totalling 30 under ruby of 50 get 5 per side.
    /// </summary>
    public static Spacing CalculateSpacing(IGlyphSpecGroup group, GlyphCatalog catalog, AssembleOption option)
    {
        ArgumentNullException.ThrowIfNull(group);
        var main = GetMainTextWidth(group, catalog, option);
        var ruby = GetRubyTextWidth(group, catalog);
        return main > ruby
            ? new Spacing((main - ruby) / (2 * group.RubiesCount), 0f)
            : new Spacing(0f, (ruby - main) / (2 * group.MainsCount));
    }

    /// <summary>
    /// Character spacing counts between elements but not after the last: two glyphs of width 10
    /// with a spacing of 5 measure 25.
    /// </summary>
    public static float GetMainTextWidth(IGlyphSpecGroup group, GlyphCatalog catalog, AssembleOption option)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(option);
        var width = 0f;
        var remaining = group.MainsCount;
        foreach (var main in group.Mains)
        {
            var w = main.GlyphSpec is ImageGlyphSpec image ? PixelSize(image, catalog).Width : Glyph(catalog, main).Width;
            width += w + (--remaining > 0 ? CharacterSpacing(main.BaseSpacing, w, option) : 0f);
        }

        return width;
    }

    public static float GetRubyTextWidth(IGlyphSpecGroup group, GlyphCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(catalog);
        return group.Rubies.Sum(spec => catalog.Get(spec)!.Width);
    }

    private static void CreateTemporaryMainRenderingElement(IGlyphSpecGroup group, GlyphCatalog catalog, AssembleOption option, Spacing spacing)
    {
        // The total is cut to a whole number first and the right side takes what the left leaves,
        // so no pixel is lost: a spacing of 2.5 gives 5 in all, 2 left and 3 right.
        var total = (int)(2 * spacing.RubyParentSpacing);
        var left = (int)(total * 0.5f);
        var i = 0;
        foreach (var main in group.Mains)
        {
            if (CachedTemporaryMainElements.Count <= i)
            {
                CachedTemporaryMainElements.Add(new TemporaryMain());
            }

            var record = CachedTemporaryMainElements[i++];
            record.Spec = main;
            record.Option = option;
            record.RubySpacingLeft = left;
            record.RubySpacingRight = total - left;
            if (main.GlyphSpec is ImageGlyphSpec image)
            {
                var (pixelWidth, pixelHeight) = PixelSize(image, catalog);
                // Glyph and Image are both written in either branch, because the record may have
                // held the other kind before, and CreateImmutable and TotalWidth choose by which
                // one is null.
                record.Glyph = null;
                record.Image = image;
                record.Width = option.GlyphScaleX * pixelWidth;
                record.Height = pixelHeight;
            }
            else
            {
                var glyph = Glyph(catalog, main);
                record.Glyph = glyph;
                record.Image = null;
                record.Width = glyph.Width;
                record.Height = glyph.Height;
            }

            record.CharacterSpacingRight = CharacterSpacing(main.BaseSpacing, record.Width, option);
        }
    }

    private static void CreateTemporarySubRenderingFontElement(IGlyphSpecGroup group, GlyphCatalog catalog, Spacing spacing)
    {
        // The tallest base element sets the height for the whole group, so all its rubies share
        // one vertical offset.
        var baseHeight = 0f;
        foreach (var main in group.Mains)
        {
            baseHeight = Math.Max(baseHeight, main.GlyphSpec is ImageGlyphSpec image
                ? image.Height.CalculatePixel((int)MathF.Round(BaseSizeRate * catalog.Get(image.SizeBaseGlyphSpec)!.Width, MidpointRounding.ToEven))
                : Glyph(catalog, main).Height);
        }

        if (group.RubyOffset is { } offset && group.RubyScale is { } scale)
        {
            // Raises the ruby by a share of the base height: height 20 with offset 0.5 and scale
            // 0.5 gives 20 * 1.25 = 25.
            baseHeight = (int)MathF.Floor(baseHeight * ((offset * scale) + 1f));
        }

        var x = spacing.RubySpacing;
        var previous = 0;
        var k = 0;
        foreach (var spec in group.Rubies)
        {
            var glyph = catalog.Get(spec)!;
            // The running total is truncated, not each gap, so rounding does not add up: a spacing
            // of 1.25 gives totals 2, 5, 7 and therefore gaps of 2, 3, 2.
            var s = (int)(2 * spacing.RubySpacing * ++k);
            var width = s - previous + glyph.Width;
            CachedTemporaryRubyElements.Add(new TemporaryRuby(glyph, width, glyph.Width, (int)x, -baseHeight));
            x += width;
            previous = s;
        }
    }

    /// <summary>
    /// Walks base elements and rubies together from left to right, relying on rubies being stored
    /// in that order. A ruby belongs to the first base element whose end reaches the ruby's right
    /// edge, and the last element takes all that remain. With two bases of 20 and ruby right edges
    /// at 8, 22 and 38, the first base gets one ruby and the second gets two.
    /// </summary>
    private static int CreateMainRenderingElementFromTemporary(MainRenderingElement[] mainRenderingElements, int index, int mainsLength, TextLayoutRecords? records)
    {
        var start = 0f;
        var next = 0;
        for (var i = 0; i < mainsLength; i++)
        {
            var main = CachedTemporaryMainElements[i];
            var end = start + main.TotalWidth;
            List<SubRenderingFontElement>? paired = null;
            while (next < CachedTemporaryRubyElements.Count && (i == mainsLength - 1 || CachedTemporaryRubyElements[next].Right <= end))
            {
                // The offset becomes relative to the base element and may be negative: a ruby at
                // 14 paired with a base starting at 20 gets -6.
                var ruby = CachedTemporaryRubyElements[next++];
                (paired ??= []).Add(new SubRenderingFontElement(ruby.Glyph, ruby.Width, ruby.OffsetX - start, ruby.OffsetY));
            }

            mainRenderingElements[index + i] = main.CreateImmutable(paired, records);
            start = end;
        }

        return mainsLength;
    }

    // A lone glyph without ruby: the element the general steps below make of it, without their working records.
    private static MainRenderingFontElement PlainFontElement(MainGlyphPlacementSpec main, FontGlyphSpec spec, GlyphCatalog catalog, AssembleOption option,
        SpacingSettings spacing, TextLayoutRecords? records)
    {
        var glyph = catalog.Get(spec)!;
        return FontElement(glyph, spec, spacing.CharacterSpacing(main.BaseSpacing, glyph.Width), 0f, 0f, null, main.Index, option, records);
    }

    private static MainRenderingFontElement FontElement(Glyph glyph, IGlyphSpec spec, float characterSpacingRight, float rubySpacingLeft, float rubySpacingRight,
        IEnumerable<SubRenderingFontElement>? pairedRubies, int index, AssembleOption option, TextLayoutRecords? records)
    {
        var element = records?.FontElement(glyph, characterSpacingRight, rubySpacingLeft, rubySpacingRight, pairedRubies, index, option)
            ?? new MainRenderingFontElement(glyph, characterSpacingRight, rubySpacingLeft, rubySpacingRight, pairedRubies, index, option);
        // A refilled or new element stands at no offset; only a shaped Thai glyph moves.
        if (spec is ThaiFontGlyphSpec thai)
        {
            element.OffsetX = thai.OffsetX;
            element.OffsetY = thai.OffsetY;
        }

        return element;
    }

    /// <summary>
    /// Reads the settings anew for each element, unlike the short path, which shares one reading
    /// per line.
    /// </summary>
    private static float CharacterSpacing(float factor, float width, AssembleOption option) => new SpacingSettings(option).CharacterSpacing(factor, width);

    /// <summary>
    /// Both dimensions are computed from the same base, taken from the width of the size-base
    /// glyph.
    /// </summary>
    private static (int Width, int Height) PixelSize(ImageGlyphSpec image, GlyphCatalog catalog)
    {
        var basic = (int)MathF.Round(BaseSizeRate * catalog.Get(image.SizeBaseGlyphSpec)!.RawWidth, MidpointRounding.ToEven);
        return (image.Width.CalculatePixel(basic), image.Height.CalculatePixel(basic));
    }

    /// <summary>
    /// The cast fails for any other kind of spec, so callers sort out images first.
    /// </summary>
    private static Glyph Glyph(GlyphCatalog catalog, MainGlyphPlacementSpec main) => catalog.Get((FontGlyphSpec)main.GlyphSpec)!;

    /// <summary>Space on each side of every ruby glyph, and of every base element when the ruby is the wider.</summary>
    public readonly record struct Spacing(float RubySpacing, float RubyParentSpacing);

    /// <summary>The settings a glyph's character spacing is made of, read from the view at once.</summary>
    internal readonly struct SpacingSettings
    {
        private readonly SpacingUnit _unit;
        private readonly int _fontSize;
        private readonly float _glyphScaleX;

        public SpacingSettings(AssembleOption option)
        {
            _unit = option.SpacingUnit;
            // The size and scale enter the result only for this unit; otherwise they stay 0 and
            // the view is not asked for them.
            if (_unit == SpacingUnit.FontSize)
            {
                _fontSize = option.FontSize;
                _glyphScaleX = option.GlyphScaleX;
            }
        }

        /// <summary>
        /// Truncates towards zero before the scale is applied: factor 0.25 with font size 30 gives
        /// 7, and a glyph scale of 0.5 then makes it 3.5.
        /// </summary>
        public float CharacterSpacing(float factor, float width) => _unit switch
        {
            SpacingUnit.BeforeCharacterWidth => (int)(factor * width),
            SpacingUnit.FontSize => _glyphScaleX * (int)(factor * _fontSize),
            _ => 0f,
        };
    }

    /// <summary>The live settings of the text view that the elements read while lines are measured.</summary>
    public class AssembleOption(ITextLayoutSettings textView) : MainRenderingElementOption
    {
        private readonly ITextLayoutSettings _textView = textView ?? throw new ArgumentNullException(nameof(textView));

        public virtual bool TrimLineTailSpacing => _textView.TrimLineTailSpacing;

        public virtual SpacingUnit SpacingUnit => _textView.SpacingUnit;

        public virtual int FontSize => _textView.FontSize;

        public virtual float GlyphScaleX => _textView.GlyphScaleX;
    }

    /// <summary>
    /// A mutable record for one base element, refilled for each group; exactly one of Glyph and
    /// Image is set once it is filled.
    /// </summary>
    private sealed class TemporaryMain
    {
        public MainGlyphPlacementSpec Spec { get; set; } = null!;

        public AssembleOption Option { get; set; } = null!;

        public Glyph? Glyph { get; set; }

        public ImageGlyphSpec? Image { get; set; }

        public float Width { get; set; }

        public float Height { get; set; }

        public float CharacterSpacingRight { get; set; }

        public float RubySpacingLeft { get; set; }

        public float RubySpacingRight { get; set; }

        /// <summary>
        /// The full advance, which decides where the next base element starts and which rubies fit
        /// over this one; margins count for images only.
        /// </summary>
        public float TotalWidth => Width + RubySpacingLeft + RubySpacingRight + CharacterSpacingRight
            + (Image is null ? 0f : Spec.MarginLeft + Spec.MarginRight);

        public MainRenderingElement CreateImmutable(IEnumerable<SubRenderingFontElement>? pairedRubies, TextLayoutRecords? records) => Glyph is { } glyph
            ? FontElement(glyph, Spec.GlyphSpec, CharacterSpacingRight, RubySpacingLeft, RubySpacingRight, pairedRubies, Spec.Index, Option, records)
            : new MainRenderingImageElement(Width, Height, Image!.Source, Image.Name, CharacterSpacingRight, RubySpacingLeft, RubySpacingRight,
                Spec.MarginLeft, Spec.MarginRight, Spec.OffsetY, pairedRubies, Spec.Index, Option);
    }

    /// <summary>
    /// Width includes the gap after the glyph and moves the next ruby along, while GlyphWidth
    /// leaves it out, so the gap cannot push a ruby onto the next base element.
    /// </summary>
    private readonly record struct TemporaryRuby(Glyph Glyph, float Width, float GlyphWidth, float OffsetX, float OffsetY)
    {
        public float Right => OffsetX + GlyphWidth;
    }
}
