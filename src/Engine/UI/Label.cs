using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>A plain text label in one font, size and style, aligned, wrapped and cut to its rectangle.</summary>
/// <remarks>For engine-level and diagnostic text; it knows no markup. Without a font set it uses <see cref="Font.Default"/>.</remarks>
public class Label : Graphic, ILayoutElement
{
    private string _text = string.Empty;
    private Font? _font;
    private int _fontSize = 14;
    private FontStyle _fontStyle;
    private TextAnchor _alignment;
    private HorizontalWrapMode _horizontalOverflow;
    private VerticalWrapMode _verticalOverflow;
    private float _lineSpacing = 1f;
    private bool _populating;

    // Kept between builds, so rebuilding a label allocates nothing.
    private readonly List<TextLine> _lines = [];
    private readonly Func<char, float> _advance;

    public Label()
    {
        _advance = Advance;
    }

    public virtual string Text
    {
        get => _text;
        set => Set(ref _text, value ?? string.Empty);
    }

    public Font Font
    {
        get => _font ?? Font.Default;
        set
        {
            if (!ReferenceEquals(_font, value))
            {
                _font = value;
                SetAllDirty();
            }
        }
    }

    /// <summary>The size in pixels.</summary>
    public int FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Max(1, value));
    }

    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => Set(ref _fontStyle, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontalOverflow;
        set => Set(ref _horizontalOverflow, value);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => _verticalOverflow;
        set => Set(ref _verticalOverflow, value);
    }

    /// <summary>The line height as a multiple of the font's.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    /// <inheritdoc/>
    public override Texture2D? MainTexture => Font.Texture;

    public float MinWidth => 0f;

    /// <summary>The width of the longest line without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            var widest = 0f;
            foreach (var line in Lines(float.PositiveInfinity))
            {
                widest = Math.Max(widest, line.Width);
            }

            return widest;
        }
    }

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    /// <summary>The height of all lines, wrapped at the current width when wrapping.</summary>
    public float PreferredHeight => Lines(WrapWidth).Count * LineHeight;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    private float WrapWidth => _horizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : float.PositiveInfinity;

    private float LineHeight => Font.GetFaceInfo(_fontSize).LineHeight * _lineSpacing;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <inheritdoc/>
    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        _populating = true;
        try
        {
            Fill(mesh);
        }
        finally
        {
            _populating = false;
        }
    }

    protected override void OnEnable()
    {
        Font.TextureRebuilt += OnFontRebuilt;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        Font.TextureRebuilt -= OnFontRebuilt;
        base.OnDisable();
    }

    /// <summary>Where a caret stands before each character and after the last, in the rectangle's local space.</summary>
    /// <remarks>Entry i is the stop before character i; the last entry is after the text. Lines cut by truncation have no stops.</remarks>
    public List<CaretStop> GetCaretStops()
    {
        var stops = new List<CaretStop>();
        Walk(new CaretStops(stops, LineHeight));
        return stops;
    }

    private void Fill(MeshBuilder mesh)
    {
        Walk(new GlyphQuads(mesh, Color.ToColor32()));
    }

    // Lays the shown lines out, reporting each inked glyph and each caret stop; a struct visitor keeps it allocation-free.
    private void Walk<TVisitor>(TVisitor visitor)
        where TVisitor : struct, ILayoutVisitor
    {
        var font = Font;
        var rect = RectTransform.Rect;
        var lines = Lines(WrapWidth);
        var face = font.GetFaceInfo(_fontSize);
        var lineHeight = LineHeight;
        var shown = _verticalOverflow == VerticalWrapMode.Truncate ? Math.Min(lines.Count, (int)MathF.Floor((rect.Height + 0.01f) / lineHeight)) : lines.Count;
        var height = shown * lineHeight;
        var row = (int)_alignment / 3;
        var column = (int)_alignment % 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.YMax - ((rect.Height - height) / 2f),
            _ => rect.Y + height,
        };
        for (var i = 0; i < shown; i++)
        {
            var line = lines[i];
            var baseline = top - (i * lineHeight) - face.Ascent;
            var pen = rect.X + (column * (rect.Width - line.Width) / 2f);
            for (var c = line.Start; c < line.Start + line.Length; c++)
            {
                visitor.Stop(c, pen, baseline, face.Ascent);
                if (!font.GetCharacterInfo(_text[c], out var info, _fontSize, _fontStyle))
                {
                    continue;
                }

                if (info.GlyphWidth > 0)
                {
                    visitor.Glyph(pen, baseline, info);
                }

                pen += info.Advance;
            }

            // The stop after a line's last character; a wrapped line's end is the next line's start.
            var end = line.Start + line.Length;
            if (i == lines.Count - 1 || (end < _text.Length && _text[end] == '\n'))
            {
                visitor.Stop(end, pen, baseline, face.Ascent);
            }
        }
    }

    private List<TextLine> Lines(float maxWidth)
    {
        Font.RequestCharactersInTexture(_text, _fontSize, _fontStyle);
        LineBreaker.Break(_text, _advance, maxWidth, _lines);
        return _lines;
    }

    private float Advance(char character) => Font.GetCharacterInfo(character, out var info, _fontSize, _fontStyle) ? info.Advance : 0f;

    private void OnFontRebuilt(Font font)
    {
        // A rebuild caused by this label's own request is already reflected in what it is building.
        if (!_populating && ReferenceEquals(font, Font))
        {
            SetVerticesDirty();
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        SetVerticesDirty();
        SetLayoutDirty();
    }

    private interface ILayoutVisitor
    {
        /// <summary>An inked glyph with its pen position on the baseline.</summary>
        void Glyph(float pen, float baseline, in CharacterInfo info);

        /// <summary>The caret stop before character <paramref name="index"/>.</summary>
        void Stop(int index, float x, float baseline, float ascent);
    }

    private readonly struct GlyphQuads(MeshBuilder mesh, Color32 color) : ILayoutVisitor
    {
        public void Glyph(float pen, float baseline, in CharacterInfo info) => mesh.AddQuad(
            new UIVertex(new Vector3(pen + info.MinX, baseline + info.MinY, 0f), color, info.UvBottomLeft),
            new UIVertex(new Vector3(pen + info.MinX, baseline + info.MaxY, 0f), color, info.UvTopLeft),
            new UIVertex(new Vector3(pen + info.MaxX, baseline + info.MaxY, 0f), color, info.UvTopRight),
            new UIVertex(new Vector3(pen + info.MaxX, baseline + info.MinY, 0f), color, info.UvBottomRight));

        public void Stop(int index, float x, float baseline, float ascent)
        {
        }
    }

    private readonly struct CaretStops(List<CaretStop> stops, float lineHeight) : ILayoutVisitor
    {
        public void Glyph(float pen, float baseline, in CharacterInfo info)
        {
        }

        public void Stop(int index, float x, float baseline, float ascent) =>
            stops.Add(new CaretStop(index, x, baseline + ascent, baseline + ascent - lineHeight));
    }
}
