using System.Collections;
using Engine.Text;

namespace Sulvex.TextView.HorizontalLayout;

/// <summary>Every placed glyph and image of a text view's lines, the range of them shown, and the lines that did not fit.</summary>
/// <remarks>One reusable enumerator: only one enumeration at a time.</remarks>
public sealed class HorizontalLayout : IEnumerable<IHorizontalLayoutedElement>
{
    private readonly List<IHorizontalLayoutedElement> _allElements = [];
    private readonly Enumerator _enumerator;
    private int _startIndex;
    private int _endIndex;

    public HorizontalLayout() => _enumerator = new Enumerator(_allElements);

    public int DisplayableElementStartIndex
    {
        get => _startIndex;
        set => _startIndex = Math.Max(value, 0);
    }

    public int DisplayableElementEndIndex
    {
        get => _endIndex;
        set => _endIndex = Math.Max(value, 0);
    }

    public int? OverflowLine { get; private set; }

    public IReadOnlyList<TextLine>? OverflowRemainText { get; private set; }

    public int Count => _allElements.Count;

    /// <summary>The top edge of the displayed text and its height, found in one walk of the displayed elements.</summary>
    public (float Top, float Height) DisplayedTopAndHeight()
    {
        var (start, end) = Displayed();
        if (end == 0)
        {
            return (0f, 0f);
        }

        var (top, bottom, adjustedTop) = (float.MinValue, float.MaxValue, float.MinValue);
        for (var i = start; i < end; i++)
        {
            var element = _allElements[i];

            // A glyph's adjusted edges are its edges, so each is read once.
            if (element is HorizontalLayoutedGlyph glyph)
            {
                var glyphTop = glyph.yMin;
                top = Math.Max(top, glyphTop);
                bottom = Math.Min(bottom, glyph.yMax);
                adjustedTop = Math.Max(adjustedTop, glyphTop);
            }
            else
            {
                top = Math.Max(top, element.yMin);
                bottom = Math.Min(bottom, element.yMaxOffsetSpecialAdjusted);
                adjustedTop = Math.Max(adjustedTop, element.yMinOffsetSpecialAdjusted);
            }
        }

        return (top, Math.Abs(bottom - adjustedTop));
    }

    public void Add(IHorizontalLayoutedElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        _allElements.Append(element);
    }

    public void Clear()
    {
        _allElements.Clear();
        ClearOverflowText();
        _startIndex = 0;
        _endIndex = 0;
    }

    public IHorizontalLayoutedElement? GetElementAtIndex(int index) => index >= 0 && index < _allElements.Count ? _allElements[index] : null;

    public void SetOverflowText(int line, TextLine[] remain)
    {
        OverflowLine = line;
        OverflowRemainText = remain;
    }

    public void ClearOverflowText()
    {
        OverflowLine = null;
        OverflowRemainText = null;
    }

    /// <summary>Lets every glyph take the font's current glyph for its glyph description, so texture coordinates follow a rebuilt atlas.</summary>
    public void UpdateGlyph(Font font)
    {
        ArgumentNullException.ThrowIfNull(font);
        var catalog = GlyphCatalog.GetCatalog(font);
        foreach (var element in _allElements)
        {
            if (element is HorizontalLayoutedGlyph { GlyphPlacement.Glyph: Glyph glyph } layouted && catalog.Get(glyph.GetSpec(font)) is { } current)
            {
                layouted.GlyphPlacement.Glyph = current;
            }
        }
    }

    public Enumerator GetEnumerator()
    {
        _enumerator.SetRange(_startIndex, _endIndex);
        return _enumerator;
    }

    IEnumerator<IHorizontalLayoutedElement> IEnumerable<IHorizontalLayoutedElement>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // The element at the start index is read even when the range is empty; no element gives (0, 0).
    private (int Start, int End) Displayed()
    {
        if (_allElements.Count == 0)
        {
            return (0, 0);
        }

        var start = Math.Min(_startIndex, _allElements.Count - 1);
        return (start, Math.Max(Math.Min(_endIndex, _allElements.Count), start + 1));
    }

    /// <summary>Walks the displayable range; reused by every enumeration of its layout.</summary>
    public sealed class Enumerator(List<IHorizontalLayoutedElement> elements) : IEnumerator<IHorizontalLayoutedElement>
    {
        private int _startIndex = -1;
        private int _endIndex;
        private int _currentIndex = -1;

        public IHorizontalLayoutedElement Current { get; private set; } = null!;

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            var next = _currentIndex < _startIndex ? _startIndex : _currentIndex + 1;
            if (next >= _endIndex || next >= elements.Count)
            {
                return false;
            }

            _currentIndex = next;
            Current = elements[next];
            return true;
        }

        public void Reset() => _currentIndex = _startIndex - 1;

        public void Dispose()
        {
        }

        internal void SetRange(int start, int end)
        {
            _startIndex = start;
            _endIndex = end;
            _currentIndex = start - 1;
        }
    }
}
