using System.Globalization;
using System.Numerics;
using ArabicUtils;
using Engine;
using Engine.Text;
using Engine.UI;

namespace Sulvex.TextView;

/// <summary>A character of a font at one size and style, with its metrics and its place in the font's texture.</summary>
public class Glyph : IGlyph
{
    public const int VertexCount = 4;

    private readonly FontGlyphSpec _key;
    private readonly Color? _color;
    private readonly Color32? _color32;
    private readonly float _scaleX;
    private readonly FontStyle _style;
    private readonly Vector3 _positionMin;
    private readonly Vector3 _positionMax;
    private readonly Vector2[] _uv;

    public Glyph(FontGlyphSpec spec, CharacterInfo info)
    {
        ArgumentNullException.ThrowIfNull(spec);
        _key = spec;
        Character = spec.Character;
        _color = spec.Color;
        _color32 = spec.Color?.ToColor32();
        _style = spec.Style;
        _scaleX = spec.GlyphScaleX;
        _positionMin = new Vector3(info.MinX * _scaleX, info.MinY, 0f);
        _positionMax = new Vector3(info.MaxX * _scaleX, info.MaxY, 0f);
        _uv = [info.UvBottomLeft, info.UvTopLeft, info.UvTopRight, info.UvBottomRight];
        RawWidth = info.Advance;
        Width = _scaleX * info.Advance;
        Height = spec.Size;
        IsWhiteSpaceOrControl = char.IsControl(Character)
            || char.GetUnicodeCategory(Character) is UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
            || Character is >= '\t' and <= '\r' or '\u0085';
        if (ArabicLetter.IsArabic(Character))
        {
            RightBearingDiff = _scaleX * (info.Bearing + info.GlyphWidth - info.Advance + info.Bearing);
        }
    }

    public char Character { get; }

    public float Width { get; }

    public float RawWidth { get; }

    public float Height { get; }

    /// <summary>Puts the ink of an Arabic glyph in place when its line is mirrored.</summary>
    public float RightBearingDiff { get; }

#pragma warning disable IDE1006
    public float xMin => _positionMin.X;

    public float yMin => _positionMin.Y;

    public float xMax => _positionMax.X;

    public float yMax => _positionMax.Y;
#pragma warning restore IDE1006

    // Read for every glyph of every line break and mesh, so worked out once.
    public bool IsWhiteSpaceOrControl { get; }

    /// <summary>Whether the glyph is drawn in a colour of its own rather than the view's.</summary>
    public bool HasOwnColor => _color32 is not null;

    public char GetVisibleCharacter() => Character;

    /// <summary>The key of this glyph for the font, to look it up again after the texture changed.</summary>
    /// <remarks>Every change of the visible length looks each glyph up again, so the key it was made from is handed back.</remarks>
    public FontGlyphSpec GetSpec(Font font) => ReferenceEquals(font, _key.Font) ? _key : new(Character, font, (int)Height, _style, _color, _scaleX);

    public void GetVertices(Span<UIVertex> vertices, float offsetX, float offsetY, Color32 color)
    {
        var color32 = _color32 ?? color;
        vertices[0] = new UIVertex(new Vector3(xMin + offsetX, yMin + offsetY, 0f), color32, _uv[0]);
        vertices[1] = new UIVertex(new Vector3(xMin + offsetX, yMax + offsetY, 0f), color32, _uv[1]);
        vertices[2] = new UIVertex(new Vector3(xMax + offsetX, yMax + offsetY, 0f), color32, _uv[2]);
        vertices[3] = new UIVertex(new Vector3(xMax + offsetX, yMin + offsetY, 0f), color32, _uv[3]);
    }

    /// <summary>The same quad for a mirrored (right-to-left) line; the image itself is not flipped.</summary>
    public void GetMirrorVertices(Span<UIVertex> vertices, float offsetX, float offsetY, Color32 color, float mirrorOffsetX)
    {
        var color32 = _color32 ?? color;
        var left = mirrorOffsetX - (xMax + offsetX - RightBearingDiff);
        var right = mirrorOffsetX - (xMin + offsetX - RightBearingDiff);
        vertices[0] = new UIVertex(new Vector3(left, yMin + offsetY, 0f), color32, _uv[0]);
        vertices[1] = new UIVertex(new Vector3(left, yMax + offsetY, 0f), color32, _uv[1]);
        vertices[2] = new UIVertex(new Vector3(right, yMax + offsetY, 0f), color32, _uv[2]);
        vertices[3] = new UIVertex(new Vector3(right, yMin + offsetY, 0f), color32, _uv[3]);
    }

    public override string ToString() => "Glyph: " + Character;
}
