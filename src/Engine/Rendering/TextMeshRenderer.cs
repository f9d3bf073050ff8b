using System.Numerics;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>Draws a text in the world with the glyphs of a <see cref="Text.Font"/>: one world unit is one font pixel times <see cref="CharacterSize"/>.</summary>
/// <remarks>
/// Lines break at '\n'. <see cref="Anchor"/> puts a corner, edge or the centre of the text's box at the object's origin;
/// <see cref="Alignment"/> aligns the lines within that box. Characters the font lacks take no room. A steady text
/// reuses its glyph buffers, so redrawing it allocates nothing.
/// </remarks>
public sealed class TextMeshRenderer : Renderer
{
    private Vertex[] _vertices = [];
    private int[] _indices = [];
    private int _glyphs;
    private Vector2 _min;
    private Vector2 _max;
    private string _builtText = string.Empty;
    private int _builtSize = -1;
    private TextMeshAnchor _builtAnchor;
    private TextMeshAlignment _builtAlignment;
    private float _builtCharacterSize;
    private Color32 _builtColor;
    private Font? _builtFont;
    private Texture2D? _builtTexture;

    /// <summary>The text shown; none or empty draws nothing.</summary>
    public string? Text { get; set; }

    /// <summary>The font; none uses the engine's default font.</summary>
    public Font? Font { get; set; }

    /// <summary>The glyphs' pixel size in the font; 0 or less uses the font's own size.</summary>
    public int FontSize { get; set; }

    /// <summary>World units per font pixel.</summary>
    public float CharacterSize { get; set; } = 1f;

    /// <summary>Multiplied with the material's colour.</summary>
    public Color Color { get; set; } = Color.White;

    public TextMeshAnchor Anchor { get; set; } = TextMeshAnchor.MiddleCenter;

    public TextMeshAlignment Alignment { get; set; } = TextMeshAlignment.Center;

    /// <summary>The text's box in local units, as last laid out; zero before the first drawing.</summary>
    public Rect LocalRect => Rect.FromMinMax(_min, _max);

    /// <inheritdoc/>
    public override Bounds Bounds
    {
        get
        {
            Build();
            return WorldBounds([new Vector3(_min, 0f), new Vector3(_max.X, _min.Y, 0f), new Vector3(_max, 0f), new Vector3(_min.X, _max.Y, 0f)]);
        }
    }

    /// <inheritdoc/>
    private protected override float LocalReach
    {
        get
        {
            Build();
            return Vector2.Max(Vector2.Abs(_min), Vector2.Abs(_max)).Length();
        }
    }

    private protected override void Draw(CameraDrawContext context)
    {
        Build();
        if (_glyphs == 0 || _builtTexture is null)
        {
            return;
        }

        var material = DrawingMaterial;
        var state = context.StateFor(UsableTextures.Of(_builtTexture, this), material, DefaultMaterial, DrawingProperties);
        context.DrawLocal(state, DrawingMatrix, _vertices.AsSpan(0, _glyphs * 4), _indices.AsSpan(0, _glyphs * 6), material.Color);
    }

    // Lays the glyphs out again only when something they depend on changed, the atlas included.
    private void Build()
    {
        var text = Text ?? string.Empty;
        var font = Font ?? (text.Length == 0 ? null : Engine.Text.Font.Default);
        var color = Color.ToColor32();
        if (ReferenceEquals(text, _builtText) && font == _builtFont && FontSize == _builtSize && Anchor == _builtAnchor && Alignment == _builtAlignment
            && CharacterSize == _builtCharacterSize && color == _builtColor && (font is null || ReferenceEquals(font.Texture, _builtTexture)))
        {
            return;
        }

        (_builtFont, _builtSize, _builtAnchor, _builtAlignment, _builtCharacterSize, _builtColor) = (font, FontSize, Anchor, Alignment, CharacterSize, color);
        _glyphs = 0;
        _min = _max = Vector2.Zero;
        if (font is null || text.Length == 0)
        {
            _builtText = text;
            _builtTexture = null;
            return;
        }

        font.RequestCharactersInTexture(text, FontSize);
        _builtText = text;
        _builtTexture = font.Texture;
        Layout(font, text, color);
    }

    private void Layout(Font font, string text, Color32 color)
    {
        var face = font.GetFaceInfo(FontSize);
        var lineCount = 1;
        var widest = 0f;
        var width = 0f;
        foreach (var character in text)
        {
            if (character == '\n')
            {
                widest = MathF.Max(widest, width);
                width = 0f;
                lineCount++;
                continue;
            }

            width += font.GetCharacterInfo(character, out var info, FontSize) ? info.Advance : 0f;
        }

        widest = MathF.Max(widest, width);
        var height = lineCount * face.LineHeight;
        var scale = CharacterSize;
        var (column, row) = ((int)Anchor % 3, (int)Anchor / 3);
        var left = -widest * column / 2f;
        var top = height * row / 2f;
        _min = new Vector2(left, top - height) * scale;
        _max = new Vector2(left + widest, top) * scale;
        EnsureCapacity(text.Length);
        var lineStart = 0;
        for (var line = 0; line < lineCount; line++)
        {
            var lineEnd = text.IndexOf('\n', lineStart);
            lineEnd = lineEnd < 0 ? text.Length : lineEnd;
            var lineWidth = 0f;
            for (var i = lineStart; i < lineEnd; i++)
            {
                lineWidth += font.GetCharacterInfo(text[i], out var info, FontSize) ? info.Advance : 0f;
            }

            var pen = left + ((widest - lineWidth) * (int)Alignment / 2f);
            var baseline = top - face.Ascent - (line * face.LineHeight);
            for (var i = lineStart; i < lineEnd; i++)
            {
                if (!font.GetCharacterInfo(text[i], out var info, FontSize))
                {
                    continue;
                }

                if (info.GlyphWidth > 0 && info.GlyphHeight > 0)
                {
                    AddGlyph(info, new Vector2(pen + info.MinX, baseline + info.MinY) * scale, new Vector2(info.GlyphWidth, info.GlyphHeight) * scale, color);
                }

                pen += info.Advance;
            }

            lineStart = lineEnd + 1;
        }
    }

    private void AddGlyph(in CharacterInfo info, Vector2 min, Vector2 size, Color32 color)
    {
        var v = _glyphs * 4;
        var max = min + size;
        _vertices[v] = new Vertex(new Vector3(min.X, min.Y, 0f), color, info.UvBottomLeft);
        _vertices[v + 1] = new Vertex(new Vector3(min.X, max.Y, 0f), color, info.UvTopLeft);
        _vertices[v + 2] = new Vertex(new Vector3(max.X, max.Y, 0f), color, info.UvTopRight);
        _vertices[v + 3] = new Vertex(new Vector3(max.X, min.Y, 0f), color, info.UvBottomRight);
        var n = _glyphs * 6;
        (_indices[n], _indices[n + 1], _indices[n + 2], _indices[n + 3], _indices[n + 4], _indices[n + 5]) = (v, v + 1, v + 2, v + 2, v + 3, v);
        _glyphs++;
    }

    private void EnsureCapacity(int glyphs)
    {
        if (_vertices.Length < glyphs * 4)
        {
            _vertices = new Vertex[glyphs * 4];
            _indices = new int[glyphs * 6];
        }
    }
}
