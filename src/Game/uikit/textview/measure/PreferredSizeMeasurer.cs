/*
 * Keeps one width measurer and one height measurer, each matching the type last asked for, and
 * runs them only when their cached value no longer holds. Callers first pass the lines to the
 * Calculate methods and then read PreferredWidth and PreferredHeight, which return the stored
 * values without measuring. Both measurers read the view's settings through one shared property
 * object.
 */
using Engine.Text;

namespace Sulvex.TextView;

/// <summary>A text view's preferred width and height, kept until the lines or the settings they depend on change.</summary>
public sealed class PreferredSizeMeasurer
{
    private readonly PreferredSizeMeasurerProperty _property;
    private PreferredWidthMeasurer _widthMeasurer;
    private PreferredHeightMeasurer _heightMeasurer;

    public PreferredSizeMeasurer(PreferredSizeMeasurerProperty property)
    {
        _property = property ?? throw new ArgumentNullException(nameof(property));
        _widthMeasurer = new PreferredWidthMeasurer(property);
        _heightMeasurer = new PreferredHeightMeasurer(property);
    }

    /// <summary>
    /// Speaks for the types last calculated; a request for another type measures again even when
    /// this is true.
    /// </summary>
    public bool HasCache => _widthMeasurer.HasCache && _heightMeasurer.HasCache;

    public float PreferredWidth => _widthMeasurer.Value;

    public float PreferredHeight => _heightMeasurer.Value;

    public void CalculatePreferredWidth(IReadOnlyList<LineRenderingElements> renderingElements, PreferredWidthType type)
    {
        // A new measurer starts with an invalid cache, so a change of type leads to a measurement
        // below. The old value is dropped, and alternating between two types measures each time.
        if (type != _widthMeasurer.Type)
        {
            _widthMeasurer = type switch
            {
                PreferredWidthType.FirstLine => new PreferredWidthMeasurer(_property),
                PreferredWidthType.AllLogicalLine => new LogicalPreferredWidthMeasurer(_property),
                PreferredWidthType.Visibled => new VisibledPreferredWidthMeasurer(_property),
                _ => _widthMeasurer,
            };
        }

        if (!_widthMeasurer.HasCache)
        {
            _widthMeasurer.CalculateWidth(renderingElements);
        }
    }

    public void CalculatePreferredHeight(IReadOnlyList<TextLine> textLines, PreferredHeightType type)
    {
        if (type != _heightMeasurer.Type)
        {
            _heightMeasurer = type switch
            {
                PreferredHeightType.AllLine => new PreferredHeightMeasurer(_property),
                PreferredHeightType.AllLogicalLine => new LogicalPreferredHeightMeasurer(_property),
                PreferredHeightType.Visibled => new VisibledPreferredHeightMeasurer(_property),
                _ => _heightMeasurer,
            };
        }

        // With a valid cache the list is not looked at, so new lines need InvalidateCache before
        // this call.
        if (!_heightMeasurer.HasCache)
        {
            _heightMeasurer.CalculateHeight(textLines);
        }
    }

    /// <summary>
    /// Needed after a change of lines, font, font size or line gap, because the measurers' own
    /// checks compare only the fixed line height flag, the visible length and the first visible
    /// line.
    /// </summary>
    public void InvalidateCache()
    {
        _widthMeasurer.IsCacheInvalid = true;
        _heightMeasurer.IsCacheInvalid = true;
    }

    /// <summary>What the measurers read of their text view.</summary>
    public class PreferredSizeMeasurerProperty(IPreferredSizeSource textView)
    {
        private readonly IPreferredSizeSource _textView = textView ?? throw new ArgumentNullException(nameof(textView));

        /// <summary>
        /// Each property reads the view at the time of the call, which lets HasCache notice a
        /// changed setting.
        /// </summary>
        public virtual Font? Font => _textView.Font;

        public virtual int FontSize => _textView.FontSize;

        public virtual bool IsLineHeightFixed => _textView.IsLineHeightFixed;

        public virtual int VisibleLineStart => _textView.VisibleLineStart;

        public virtual int VisibleLength => _textView.VisibleLength;

        public virtual float LineGap => _textView.LineGap;
    }
}
