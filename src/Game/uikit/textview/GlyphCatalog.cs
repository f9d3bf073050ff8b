using System.Text;
using Engine.Text;

namespace Sulvex.TextView;

/// <summary>The glyphs of one font, shared by every text view that uses it.</summary>
/// <remarks>Main thread only; one catalogue per font for the life of the process.</remarks>
public sealed class GlyphCatalog
{
    public const int RequestStringLengthLimit = 16000;

    private static readonly Dictionary<Font, GlyphCatalog> Catalogs = [];
    private static readonly StringBuilder RequestBuilder = new();

    private readonly Dictionary<FontGlyphDef, Glyph> _glyphs = [];
    private bool _hasFontRebuilt;

    public GlyphCatalog(Font font)
    {
        Font = font;
        Font.TextureRebuilt += OnFontRebuilt;
    }

    public Font Font { get; }

    public static GlyphCatalog GetCatalog(Font font)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (!Catalogs.TryGetValue(font, out var catalog))
        {
            catalog = new GlyphCatalog(font);
            Catalogs[font] = catalog;
        }

        return catalog;
    }

    /// <summary>Makes sure every def has a glyph; false when the font texture was rebuilt meanwhile.</summary>
    public bool CreateGlyphs(IReadOnlyList<FontGlyphDef> defs)
    {
        ArgumentNullException.ThrowIfNull(defs);
        if (defs.Count == 0)
        {
            return true;
        }

        _hasFontRebuilt = false;
        var start = 0;
        while (start < defs.Count)
        {
            var first = defs[start];
            var end = start + 1;
            while (end < defs.Count && end - start <= RequestStringLengthLimit && defs[end].Size == first.Size && defs[end].Style == first.Style)
            {
                end++;
            }

            RequestBuilder.Clear();
            for (var i = start; i < end; i++)
            {
                RequestBuilder.Append(defs[i].Character);
            }

            Font.RequestCharactersInTexture(RequestBuilder.ToString(), first.Size, first.Style);
            if (_hasFontRebuilt)
            {
                return false;
            }

            for (var i = start; i < end; i++)
            {
                var def = defs[i];
                if (!_glyphs.ContainsKey(def))
                {
                    Font.GetCharacterInfo(def.Character, out var info, def.Size, def.Style);
                    _glyphs[def] = new Glyph(def, info);
                }
            }

            start = end;
        }

        return true;
    }

    public Glyph? Get(FontGlyphDef def) => _glyphs.GetValueOrDefault(def);

    public void Clear() => _glyphs.Clear();

    public void OnFontRebuilt(Font font)
    {
        if (ReferenceEquals(font, Font))
        {
            _hasFontRebuilt = true;
        }
    }
}
