/*
 * Works out how an overflowing text is made to fit the view's rectangle and keeps the results. A
 * caller passes a measured need to a calculate method, which compares it with the rectangle and
 * stores the new glyph scale or font size; IsNeedSqueeze or IsNeedShrink then stays false until
 * RequireCalculate clears both results. The ellipsis works apart from this: CreateFontGlyphSpec
 * and SetEllipsisParameter store what GetEllipsisGlyph and EllipsisOffsetWidth later read, so they
 * come first.
 */
using Engine;
using Engine.Text;
using Engine.UI;
using Sulvex.TextView;

namespace Sulvex.Components;

/// <summary>What a text view does when its text does not fit: end the last fitting line in an ellipsis, narrow the glyphs, or lower the font size.</summary>
public class TextViewOverflowExtension : Component
{
    public static readonly char EllipsisChar = '\u2026';

    /// <summary>
    /// Null means not yet calculated, which is what IsNeedSqueeze and IsNeedShrink test; a stored
    /// value counts as settled even when it equals the normal size.
    /// </summary>
    private float? _cachedSqueezedSize;
    private int? _cachedShrinkedSize;
    private float _characterSpacing;
    private SpacingUnit _spacingUnit;
    private FontGlyphSpec? _fontGlyphSpec;

    public enum SqueezeAndShrinkCriterionSize
    {
        FirstLineWidth = 0,
        AllLineHeight = 1,
    }

    /// <summary>A squeeze calculation's input.</summary>
#pragma warning disable CA1040 // the two kinds of squeeze input share only their purpose
    public interface ISqueezeParameter
    {
    }

    /// <summary>A shrink calculation's input.</summary>
    public interface IShrinkParameter
    {
    }
#pragma warning restore CA1040

    public bool EllipsisEnabled { get; set; }

    public bool SqueezeEnabled { get; set; }

    /// <summary>The largest total narrowing, in percent of the normal glyph width.</summary>
    public int SqueezeMaxSize { get; init; } = 50;

    /// <summary>The narrowing per layout pass, in percent.</summary>
    public int SqueezeStepSize { get; init; } = 1;

    public bool ShrinkEnabled { get; set; } = true;

    public int ShrinkMinFontSize { get; set; } = 1;

    /// <summary>
    /// Both calculations check this property, not Criterion, so an override decides which parameter
    /// types they accept.
    /// </summary>
    public virtual SqueezeAndShrinkCriterionSize CriterionSize => Criterion;

    /// <summary>The stored criterion; <see cref="CriterionSize"/> is the one in use.</summary>
    public SqueezeAndShrinkCriterionSize Criterion { get; set; }

    /// <summary>The line, among the text view's lines, that ends in the ellipsis; −1 for none.</summary>
    public int EllipsisLine { get; set; } = -1;

    public bool IsEllipsisFlow => EllipsisLine >= 0;

    public float SqueezedSize => _cachedSqueezedSize ?? 1f;

    /// <summary>
    /// Reads 1 while nothing is stored, so the value alone does not tell a missing result from a
    /// font size of 1.
    /// </summary>
    public int ShrinkedSize => _cachedShrinkedSize ?? 1;

    public virtual FontGlyphSpec CreateFontGlyphSpec(Font font, int fontSize, FontStyle fontStyle, Color color, float glyphScaleX) =>
        _fontGlyphSpec = new FontGlyphSpec(EllipsisChar, font, fontSize, fontStyle, color, glyphScaleX);

    /// <summary>
    /// Null until CreateFontGlyphSpec has stored a spec; after that, each call looks the glyph up
    /// in the catalog of the spec's font.
    /// </summary>
    public virtual Glyph? GetEllipsisGlyph() => _fontGlyphSpec is { } spec ? GlyphCatalog.GetCatalog(spec.Font).Get(spec) : null;

    /// <summary>The width the ellipsis line keeps free: the ellipsis glyph and the spacing before it.</summary>
    public virtual float EllipsisOffsetWidth()
    {
        var width = GetEllipsisGlyph()?.Width ?? 0f;
        // The FontSize unit needs a stored spec. Its cast drops the fraction before scaling:
        // spacing 0.25 at size 10 and scale 0.5 gives 2 × 0.5 = 1. Otherwise the spacing is a
        // share of the glyph's own width: 0.25 of width 10 gives 2, so 12 is kept free.
        var spacing = _spacingUnit switch
        {
            SpacingUnit.FontSize => _fontGlyphSpec!.GlyphScaleX * (int)(_characterSpacing * _fontGlyphSpec.Size),
            _ => (int)(_characterSpacing * width),
        };
        return spacing + width;
    }

    public virtual void SetEllipsisParameter(int ellipsisLine, float characterSpacing, SpacingUnit spacingUnit)
    {
        EllipsisLine = ellipsisLine;
        _characterSpacing = characterSpacing;
        _spacingUnit = spacingUnit;
    }

    public virtual float CalculateSqueezedSize(ISqueezeParameter parameter)
    {
        // A parameter of the other criterion throws instead of being measured against the wrong
        // side of the rectangle.
        var (scale, needed, available) = parameter switch
        {
            SqueezeFirstLineWidthParameter width when CriterionSize == SqueezeAndShrinkCriterionSize.FirstLineWidth => (width.GlyphScaleX, width.NecessaryWidth, Rect.Width),
            SqueezeAllLineHeightParameter height when CriterionSize == SqueezeAndShrinkCriterionSize.AllLineHeight => (height.GlyphScaleX, height.NecessaryHeight, Rect.Height),
            _ => throw new ArgumentException("The parameter does not match the criterion.", nameof(parameter)),
        };
        if (available < needed)
        {
            // Narrows by one step per call, down to a floor: with the defaults 1 becomes 0.99, and
            // 0.5 stays 0.5 even if the text still overflows.
            scale = Math.Max(scale - (SqueezeStepSize / 100f), 1f - (SqueezeMaxSize / 100f));
        }

        _cachedSqueezedSize = scale;
        return scale;
    }

    public virtual int CalculateShrinkedFontSize(IShrinkParameter parameter)
    {
        int size;
        switch (parameter)
        {
            case ShrinkFirstLineWidthParameter width when CriterionSize == SqueezeAndShrinkCriterionSize.FirstLineWidth:
                var w = Rect.Width;
                // Scales the size by the share that fits: width 300 for a needed 400 at size 20
                // gives 15. A line that fits keeps its size.
                size = w < width.NecessaryWidth ? Smaller(width.FontSize, (int)MathF.Floor(w / width.NecessaryWidth * width.FontSize)) : width.FontSize;
                break;
            case ShrinkAllLineHeightParameter height when CriterionSize == SqueezeAndShrinkCriterionSize.AllLineHeight:
                var h = Rect.Height;
                // If everything fits, the size stays. If one logical line fits but not the whole
                // text, the size drops by just 1. If not even one line fits, the size scales by
                // the ratio: height 30 against 40 at size 20 gives 15.
                size = h >= height.NecessaryHeight
                    ? height.FontSize
                    : h >= height.LogicalLineHeight
                        ? Math.Max(height.FontSize - 1, ShrinkMinFontSize)
                        : Smaller(height.FontSize, (int)MathF.Floor(h / height.LogicalLineHeight * height.FontSize));
                break;
            default:
                throw new ArgumentException("The parameter does not match the criterion.", nameof(parameter));
        }

        _cachedShrinkedSize = size;
        return size;
    }

    /// <summary>Forgets both results, so the next layout measures again from the normal size.</summary>
    public virtual void RequireCalculate()
    {
        _cachedSqueezedSize = null;
        _cachedShrinkedSize = null;
    }

    public virtual bool IsNeedSqueeze() => SqueezeEnabled && _cachedSqueezedSize is null;

    public virtual bool IsNeedShrink() => ShrinkEnabled && _cachedShrinkedSize is null;

    /// <summary>
    /// Stores the given scale as the result without measuring, so IsNeedSqueeze turns false until
    /// RequireCalculate.
    /// </summary>
    public void UnnecessarySqueeze(float glyphScaleX) => _cachedSqueezedSize = glyphScaleX;

    public void UnnecessaryShrink(int fontSize) => _cachedShrinkedSize = fontSize;

    /// <summary>
    /// Without a RectTransform the size is zero, so a positive need counts as overflow.
    /// </summary>
    private Rect Rect => (Transform as RectTransform)?.Rect ?? default;

    // At least one size lower than the current, never below the minimum.
    private int Smaller(int fontSize, int estimate) => Math.Max(estimate == fontSize ? fontSize - 1 : estimate, ShrinkMinFontSize);

    public sealed class SqueezeFirstLineWidthParameter(float glyphScaleX, float necessaryWidth) : ISqueezeParameter
    {
        public float GlyphScaleX { get; set; } = glyphScaleX;

        public float NecessaryWidth { get; set; } = necessaryWidth;
    }

    public sealed class SqueezeAllLineHeightParameter(float glyphScaleX, float necessaryHeight) : ISqueezeParameter
    {
        public float GlyphScaleX { get; set; } = glyphScaleX;

        public float NecessaryHeight { get; set; } = necessaryHeight;
    }

    public sealed class ShrinkFirstLineWidthParameter(int fontSize, float necessaryWidth) : IShrinkParameter
    {
        public int FontSize { get; set; } = fontSize;

        public float NecessaryWidth { get; set; } = necessaryWidth;
    }

    public sealed class ShrinkAllLineHeightParameter(int fontSize, float necessaryHeight, float logicalLineHeight) : IShrinkParameter
    {
        public int FontSize { get; set; } = fontSize;

        public float NecessaryHeight { get; set; } = necessaryHeight;

        public float LogicalLineHeight { get; set; } = logicalLineHeight;
    }
}
