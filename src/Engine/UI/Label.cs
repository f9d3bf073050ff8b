using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>A plain text label in one font, size and style, aligned, wrapped and cut to its rectangle, or shrunk to fit it.</summary>
/// <remarks>
/// For engine-level and diagnostic text; with <see cref="SupportRichText"/> it reads the bold, italic, size and colour
/// tags of <see cref="RichTextMarkup"/>, else it knows no markup. Without a font set it uses <see cref="Font.Default"/>.
/// </remarks>
public class Label : Graphic, ILayoutElement
{
    private string _text = string.Empty;

    // The text as shown: the text without its markup, each character styled by the entry of the same index (none: all plain).
    private string _shown = string.Empty;
    private readonly List<CharacterStyle> _styles = [];
    private bool _supportRichText;
    private Action<Font>? _fontRebuilt;
    private Font? _font;

    // The loop's default font as last read, and the loop it was read in: a label drawn every frame asks for its font's
    // texture, which otherwise looks the loop's font context up on every read.
    private Font? _loopDefault;
    private EngineLoop? _loopDefaultOf;

    private int _fontSize = 14;
    private FontStyle _fontStyle;
    private TextAnchor _alignment;
    private HorizontalWrapMode _horizontalOverflow;
    private VerticalWrapMode _verticalOverflow;
    private float _lineSpacing = 1f;
    private bool _bestFit;
    private int _bestFitMinSize = 10;
    private int _bestFitMaxSize = 40;
    private bool _populating;

    // The size best fit chose for the current text and rectangle; 0 until it is chosen again.
    private int _fittedSize;

    // Kept between builds, so rebuilding a label allocates nothing.
    private readonly List<TextLine> _lines = [];
    private readonly Func<int, float> _advance;
    private readonly LabelQuads _quads = new();

    // Where each shown character's glyph lies in the mesh as last laid out, for the text _slotsText, in a mesh of
    // _slotsVertices vertices; none when the mesh was made otherwise. A new text whose changed characters keep their
    // advances (a count's digits) rewrites only those glyphs, in place.
    private readonly List<GlyphSlot> _slots = [];
    private string? _slotsText;
    private int _slotsVertices;

    public Label()
    {
        _advance = Advance;
    }

    /// <summary>A label that reads its markup from the start, or not.</summary>
    protected Label(bool supportRichText)
        : this()
    {
        _supportRichText = supportRichText;
    }

    /// <summary>The text as written, markup included.</summary>
    public virtual string Text
    {
        get => _text;
        set
        {
            var text = value ?? string.Empty;
            if (string.Equals(text, _text, StringComparison.Ordinal))
            {
                // The text written again changes nothing: a recycled row set up anew gives most labels the texts they show.
                return;
            }

            if (KeepsLayout(text))
            {
                // The lines, their widths and so the layout stay; only the changed glyphs are written again.
                _text = _shown = text;
                SetVerticesRefill();
            }
            else if (Set(ref _text, text, keepsQuads: true))
            {
                Shape();
            }
        }
    }

    /// <summary>Whether the text's markup styles it rather than showing as written.</summary>
    public bool SupportRichText
    {
        get => _supportRichText;
        set
        {
            if (Set(ref _supportRichText, value))
            {
                Shape();
            }
        }
    }

    public Font Font
    {
        get => _font ?? LoopDefault();
        set
        {
            if (!ReferenceEquals(_font, value))
            {
                _font = value;
                _fittedSize = 0;
                _quads.Forget();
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

    /// <summary>Whether the text is set at the largest size from <see cref="BestFitMaxSize"/> down to <see cref="BestFitMinSize"/> whose lines fit the rectangle, in place of <see cref="FontSize"/>.</summary>
    /// <remarks>Below the smallest size the text is laid out at that size, wrapped and cut as the wrap modes say; sizes the markup sets stay as set.</remarks>
    public bool BestFit
    {
        get => _bestFit;
        set => Set(ref _bestFit, value);
    }

    /// <summary>The smallest size best fit goes down to, in pixels.</summary>
    public int BestFitMinSize
    {
        get => _bestFitMinSize;
        set => Set(ref _bestFitMinSize, Math.Max(1, value));
    }

    /// <summary>The largest size best fit starts from, in pixels.</summary>
    public int BestFitMaxSize
    {
        get => _bestFitMaxSize;
        set => Set(ref _bestFitMaxSize, Math.Max(1, value));
    }

    /// <summary>The size the text is laid out at: <see cref="FontSize"/>, or the size best fit chose.</summary>
    public int ShownFontSize => _bestFit ? FittedSize() : _fontSize;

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
    public float PreferredHeight
    {
        get
        {
            var height = 0f;
            foreach (var line in Lines(WrapWidth))
            {
                height += Metrics(line).Height;
            }

            return height;
        }
    }

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    // Font.Default as it stands: read again in another loop, where no loop runs, or once the one read was disposed.
    private Font LoopDefault()
    {
        var loop = EngineLoop.CurrentOrNull;
        if (loop is not null && ReferenceEquals(loop, _loopDefaultOf) && _loopDefault is { IsDisposed: false } font)
        {
            return font;
        }

        (_loopDefault, _loopDefaultOf) = (Font.Default, loop);
        return _loopDefault;
    }

    private float WrapWidth => _horizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : float.PositiveInfinity;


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

    /// <inheritdoc/>
    /// <remarks>Text that marks no colour is all of the label's one colour, so its glyphs take the new one where they
    /// lie and the text is not laid out again; text with marked colours is, as those carry the label's opacity.</remarks>
    protected override void OnColorChanged()
    {
        if (InOneColor())
        {
            SetVerticesRecolor();
        }
        else
        {
            base.OnColorChanged();
        }
    }

    /// <inheritdoc/>
    protected override bool RecolorMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!InOneColor())
        {
            return false;
        }

        mesh.SetColor(Color.ToColor32());
        return true;
    }

    private bool InOneColor()
    {
        foreach (var style in _styles)
        {
            if (style.Color is not null)
            {
                return false;
            }
        }

        return true;
    }

    /// <inheritdoc/>
    protected override void OnRectDimensionsChanged()
    {
        base.OnRectDimensionsChanged();
        _fittedSize = 0;
    }

    protected override void OnEnable()
    {
        // One delegate for the label's life: a label shown and hidden often makes no new one each time.
        _fontRebuilt ??= OnFontRebuilt;
        Font.TextureRebuilt += _fontRebuilt;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        // The atlas may be rebuilt while the label does not listen.
        _quads.Forget();
        Font.TextureRebuilt -= _fontRebuilt;
        base.OnDisable();
    }

    /// <summary>Where a caret stands before each character and after the last, in the rectangle's local space.</summary>
    /// <remarks>Entry i is the stop before character i; the last entry is after the text. Lines cut by truncation have no stops.</remarks>
    public List<CaretStop> GetCaretStops()
    {
        var stops = new List<CaretStop>();
        Walk(new CaretStops(stops));
        return stops;
    }

    private void Fill(MeshBuilder mesh)
    {
        var (font, rect, color) = (Font, RectTransform.Rect, Color.ToColor32());
        _slotsText = null;
        if (_quads.TryFill(mesh, _text, font, rect, color))
        {
            return;
        }

        var from = mesh.VertexCount;
        CollectionsMarshal.SetCount(_slots, _shown.Length);
        CollectionsMarshal.AsSpan(_slots).Fill(GlyphSlot.NotShown);
        Walk(new GlyphQuads(mesh, _slots));
        (_slotsText, _slotsVertices) = (_shown, mesh.VertexCount);
        _quads.Keep(mesh, from, _text, font, rect, color);
    }

    /// <inheritdoc/>
    /// <remarks>After a text that kept the layout: each changed glyph is written over the one it replaces.</remarks>
    protected override bool RefillMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (_slotsText is not { } laidOut || laidOut.Length != _shown.Length || mesh.VertexCount != _slotsVertices)
        {
            return false;
        }

        var (font, size, color, shown) = (Font, ShownFontSize, GlyphQuads.Whole(Color.ToColor32()), _shown);
        var slots = CollectionsMarshal.AsSpan(_slots)[..laidOut.Length];
        var rewrite = mesh.RewriteQuads();
        var alike = true;
        for (var c = 0; c < laidOut.Length && alike; c++)
        {
            // Most characters of a count stay: their slots are not read.
            if (laidOut[c] == shown[c])
            {
                continue;
            }

            ref readonly var slot = ref slots[c];
            if (slot.Vertex == GlyphSlot.NotShown.Vertex)
            {
                continue;
            }

            alike = font.GetCharacterInfo(shown[c], out var info, size, _fontStyle) && (slot.Vertex < 0) == (info.GlyphWidth <= 0);
            if (alike && slot.Vertex >= 0)
            {
                var (v0, v1, v2, v3) = GlyphQuads.Quad(slot.Pen, slot.Baseline, info, color);
                rewrite.Quad(slot.Vertex, v0, v1, v2, v3);
            }
        }

        rewrite.End();
        if (!alike)
        {
            return false;
        }

        _slotsText = _shown;
        return true;
    }

    // Lays the shown lines out, reporting each inked glyph and each caret stop; a struct visitor keeps it allocation-free.
    private void Walk<TVisitor>(TVisitor visitor)
        where TVisitor : struct, ILayoutVisitor
    {
        var font = Font;
        var rect = RectTransform.Rect;
        var lines = Lines(WrapWidth);
        var shown = 0;
        var height = 0f;
        for (; shown < lines.Count; shown++)
        {
            var lineHeight = Metrics(lines[shown]).Height;
            if (_verticalOverflow == VerticalWrapMode.Truncate && height + lineHeight > rect.Height + 0.01f)
            {
                break;
            }

            height += lineHeight;
        }

        var row = (int)_alignment / 3;
        var column = (int)_alignment % 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.YMax - ((rect.Height - height) / 2f),
            _ => rect.Y + height,
        };
        var color = Color.ToColor32();
        for (var i = 0; i < shown; i++)
        {
            var line = lines[i];
            var (lineHeight, ascent) = Metrics(line);
            var baseline = top - ascent;
            var bottom = top - lineHeight;
            var pen = rect.X + (column * (rect.Width - line.Width) / 2f);
            for (var c = line.Start; c < line.Start + line.Length; c++)
            {
                visitor.Stop(c, pen, top, bottom);
                if (!font.GetCharacterInfo(_shown[c], out var info, SizeAt(c), StyleAt(c)))
                {
                    continue;
                }

                if (info.GlyphWidth > 0)
                {
                    visitor.Glyph(c, pen, baseline, info, ColorAt(c, color));
                }

                pen += info.Advance;
            }

            // The stop after a line's last character; a wrapped line's end is the next line's start.
            var end = line.Start + line.Length;
            if (i == lines.Count - 1 || (end < _shown.Length && _shown[end] == '\n'))
            {
                visitor.Stop(end, pen, top, bottom);
            }

            top = bottom;
        }
    }

    private List<TextLine> Lines(float maxWidth)
    {
        var font = Font;
        font.RequestCharactersInTexture(_shown, ShownFontSize, _fontStyle);
        // Every size and style the markup uses gets the whole text: a few combinations, and no substring made.
        for (var i = 0; i < _styles.Count; i++)
        {
            if (_styles[i] is not { Size: 0, Style: 0 } && FirstOfItsFace(i))
            {
                font.RequestCharactersInTexture(_shown, SizeAt(i), StyleAt(i));
            }
        }

        LineBreaker.Break(_shown, _advance, maxWidth, _lines);
        return _lines;
    }

    private bool FirstOfItsFace(int index)
    {
        for (var i = 0; i < index; i++)
        {
            if (SizeAt(i) == SizeAt(index) && StyleAt(i) == StyleAt(index))
            {
                return false;
            }
        }

        return true;
    }

    // A line is as tall as its largest size; an empty one takes the label's own.
    private (float Height, float Ascent) Metrics(TextLine line)
    {
        var size = ShownFontSize;
        for (var c = line.Start; c < line.Start + line.Length; c++)
        {
            size = c == line.Start ? SizeAt(c) : Math.Max(size, SizeAt(c));
        }

        var face = Font.GetFaceInfo(size);
        return (face.LineHeight * _lineSpacing, face.Ascent);
    }

    private int SizeAt(int index) => _styles.Count > 0 && _styles[index].Size > 0 ? _styles[index].Size : ShownFontSize;

    // Tries the sizes downwards; each try lays the lines out at the size being tried.
    private int FittedSize()
    {
        if (_fittedSize > 0)
        {
            return _fittedSize;
        }

        var rect = RectTransform.Rect;
        var smallest = Math.Min(_bestFitMinSize, _bestFitMaxSize);
        for (_fittedSize = _bestFitMaxSize; _fittedSize > smallest; _fittedSize--)
        {
            if (Fits(Lines(WrapWidth), rect))
            {
                break;
            }
        }

        return _fittedSize;
    }

    private bool Fits(List<TextLine> lines, Rect rect)
    {
        var height = 0f;
        foreach (var line in lines)
        {
            if (line.Width > rect.Width + 0.01f)
            {
                return false;
            }

            height += Metrics(line).Height;
        }

        return height <= rect.Height + 0.01f;
    }

    private FontStyle StyleAt(int index) => _styles.Count > 0 ? _fontStyle | _styles[index].Style : _fontStyle;

    // A markup colour keeps the label's opacity, so a fading label fades its coloured words too.
    private Color32 ColorAt(int index, Color32 own) =>
        _styles.Count > 0 && _styles[index].Color is { } marked ? marked with { A = (byte)(marked.A * own.A / 255) } : own;

    private float Advance(int index) => Font.GetCharacterInfo(_shown[index], out var info, SizeAt(index), StyleAt(index)) ? info.Advance : 0f;

    // Whether the text, which is not the one written, differs from the one shown only in characters that take the place
    // of others of the same advance, so that every line keeps its breaks and its width. Text without markup only, shown
    // as written; the new characters are put in the atlas.
    private bool KeepsLayout(string text)
    {
        var size = _bestFit ? _fittedSize : _fontSize;
        if (_styles.Count > 0 || !ReferenceEquals(_shown, _text) || (_supportRichText && text.Contains('<', StringComparison.Ordinal))
            || size == 0 || text.Length != _shown.Length)
        {
            return false;
        }

        var font = Font;
        for (var i = 0; i < text.Length; i++)
        {
            var (was, now) = (_shown[i], text[i]);
            if (was != now && (!LineBreaker.BreaksAlike(was, now)
                || !font.GetCharacterInfo(was, out var before, size, _fontStyle)
                || !InAtlas(font, text, now, size, out var after)
                || before.Advance != after.Advance))
            {
                return false;
            }
        }

        return true;
    }

    // Only a character new to the atlas asks it for the text's characters, as a text of a few digits has them all there.
    private bool InAtlas(Font font, string text, char character, int size, out CharacterInfo info)
    {
        if (font.GetCharacterInfo(character, out info, size, _fontStyle))
        {
            return true;
        }

        font.RequestCharactersInTexture(text, size, _fontStyle);
        return font.GetCharacterInfo(character, out info, size, _fontStyle);
    }

    private void Shape()
    {
        _shown = _supportRichText ? RichTextMarkup.Parse(_text, _styles) : Plain(_text, _styles);
        _fittedSize = 0;
    }

    private static string Plain(string text, List<CharacterStyle> styles)
    {
        styles.Clear();
        return text;
    }

    private void OnFontRebuilt(Font font)
    {
        if (!ReferenceEquals(font, Font))
        {
            return;
        }

        // Every glyph may have moved in the atlas; a rebuild caused by this label's own request is already reflected in
        // what it is building.
        _quads.Forget();
        if (!_populating)
        {
            SetVerticesDirty();
        }
    }

    // Only a new text keeps the quads laid out before: they are kept by text.
    private bool Set<T>(ref T field, T value, bool keepsQuads = false)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        _fittedSize = 0;
        if (!keepsQuads)
        {
            _quads.Forget();
        }

        SetVerticesDirty();
        SetLayoutDirty();
        return true;
    }

    private interface ILayoutVisitor
    {
        /// <summary>The inked glyph of character <paramref name="index"/> with its pen position on the baseline.</summary>
        void Glyph(int index, float pen, float baseline, in CharacterInfo info, Color32 color);

        /// <summary>The caret stop before character <paramref name="index"/>, on the line between its top and bottom.</summary>
        void Stop(int index, float x, float top, float bottom);
    }

    // Adds each glyph's quad and notes where it lies; a character on a shown line without ink is noted as shown.
    private readonly struct GlyphQuads(MeshBuilder mesh, List<GlyphSlot> slots) : ILayoutVisitor
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static (UIVertex, UIVertex, UIVertex, UIVertex) Quad(float pen, float baseline, in CharacterInfo info, uint color)
        {
            var shade = Unsafe.BitCast<uint, Color32>(color);
            return (
                new UIVertex(new Vector3(pen + info.MinX, baseline + info.MinY, 0f), shade, info.UvBottomLeft),
                new UIVertex(new Vector3(pen + info.MinX, baseline + info.MaxY, 0f), shade, info.UvTopLeft),
                new UIVertex(new Vector3(pen + info.MaxX, baseline + info.MaxY, 0f), shade, info.UvTopRight),
                new UIVertex(new Vector3(pen + info.MaxX, baseline + info.MinY, 0f), shade, info.UvBottomRight));
        }

        // A colour as one 32-bit value, laid out as in memory. Made from its four bytes for each vertex, it was stored
        // byte by byte and read back whole to be compared and copied, a load the processor cannot forward from those
        // stores; the bytes are joined in registers instead.
        public static uint Whole(Color32 color) => BitConverter.IsLittleEndian
            ? color.R | ((uint)color.G << 8) | ((uint)color.B << 16) | ((uint)color.A << 24)
            : Unsafe.BitCast<Color32, uint>(color);

        public void Glyph(int index, float pen, float baseline, in CharacterInfo info, Color32 color)
        {
            slots[index] = new GlyphSlot(mesh.VertexCount, pen, baseline);
            var (v0, v1, v2, v3) = Quad(pen, baseline, info, Whole(color));
            mesh.AddQuad(v0, v1, v2, v3);
        }

        public void Stop(int index, float x, float top, float bottom)
        {
            if (index < slots.Count)
            {
                slots[index] = GlyphSlot.Inkless;
            }
        }
    }

    /// <summary>A character's glyph quad from vertex <see cref="Vertex"/> with its pen on the baseline; negative for none.</summary>
    private readonly record struct GlyphSlot(int Vertex, float Pen, float Baseline)
    {
        /// <summary>A character on a line cut off, drawn by no fill.</summary>
        public static readonly GlyphSlot NotShown = new(-2, 0f, 0f);

        /// <summary>A character on a shown line that has no ink.</summary>
        public static readonly GlyphSlot Inkless = new(-1, 0f, 0f);
    }

    private readonly struct CaretStops(List<CaretStop> stops) : ILayoutVisitor
    {
        public void Glyph(int index, float pen, float baseline, in CharacterInfo info, Color32 color)
        {
        }

        public void Stop(int index, float x, float top, float bottom) =>
            stops.Add(new CaretStop(index, x, top, bottom));
    }
}
