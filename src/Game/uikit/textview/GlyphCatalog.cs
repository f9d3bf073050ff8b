using System.Runtime.CompilerServices;
using System.Text;
using Engine;
using Engine.Text;

namespace Sulvex.TextView;

/// <summary>The glyphs of one font, shared by every text view that uses it.</summary>
/// <remarks>One catalogue per font on each thread, for as long as the font lives.</remarks>
public sealed class GlyphCatalog
{
    public const int RequestStringLengthLimit = 16000;

    // Weakly keyed: each loop has a default font of its own, and a catalogue must not keep a finished loop's font alive.
    [ThreadStatic]
    private static ConditionalWeakTable<Font, GlyphCatalog>? _catalogs;
    [ThreadStatic]
    private static StringBuilder? _requestBuilder;

    private static ConditionalWeakTable<Font, GlyphCatalog> Catalogs => _catalogs ??= [];
    private static StringBuilder RequestBuilder => _requestBuilder ??= new();

    private readonly Dictionary<FontGlyphSpec, Glyph> _glyphs = [];
    private readonly Dictionary<SpecKey, FontGlyphSpecTable> _specs = [];
    private FontGlyphSpecTable? _lastSpecs;
    private int _generation;
    private bool _hasFontRebuilt;

    public GlyphCatalog(Font font)
    {
        Font = font;
        Font.AtlasRebuilt += OnFontRebuilt;
    }

    public Font Font { get; }

    public static GlyphCatalog GetCatalog(Font font)
    {
        ArgumentNullException.ThrowIfNull(font);
        return Catalogs.GetValue(font, static made => new GlyphCatalog(made));
    }

    /// <summary>Makes sure every glyph description has a glyph; false when the font texture was rebuilt meanwhile.</summary>
    public bool CreateGlyphs(IReadOnlyList<FontGlyphSpec> specs)
    {
        ArgumentNullException.ThrowIfNull(specs);
        if (specs.Count == 0)
        {
            return true;
        }

        _hasFontRebuilt = false;
        var start = 0;
        while (start < specs.Count)
        {
            var first = specs[start];
            var end = start + 1;
            while (end < specs.Count && end - start <= RequestStringLengthLimit && specs[end].Size == first.Size && specs[end].Style == first.Style)
            {
                end++;
            }

            // Every glyph held is in the atlas, which a rebuild would have emptied them with, so a run of held glyphs asks nothing.
            if (AllHeld(specs, start, end))
            {
                start = end;
                continue;
            }

            RequestBuilder.Clear();
            for (var i = start; i < end; i++)
            {
                RequestBuilder.Append(specs[i].Character);
            }

            Font.RequestCharactersInTexture(RequestBuilder.ToString(), first.Size, first.Style);
            if (_hasFontRebuilt)
            {
                return false;
            }

            for (var i = start; i < end; i++)
            {
                var spec = specs[i];
                if (!_glyphs.ContainsKey(spec))
                {
                    Font.GetCharacterInfo(spec.Character, out var info, spec.Size, spec.Style);
                    _glyphs[spec] = new Glyph(spec, info);
                }
            }

            start = end;
        }

        return true;
    }

    /// <remarks>Every layout asks for each of its glyphs several times, so a found glyph is also kept on the glyph description that asked for it.</remarks>
    public Glyph? Get(FontGlyphSpec spec)
    {
        ArgumentNullException.ThrowIfNull(spec);
        if (ReferenceEquals(spec.HeldBy, this) && spec.HeldGeneration == _generation)
        {
            return spec.HeldGlyph;
        }

        var glyph = _glyphs.GetValueOrDefault(spec);
        if (glyph is not null)
        {
            spec.HeldBy = this;
            spec.HeldGeneration = _generation;
            spec.HeldGlyph = glyph;
        }

        return glyph;
    }

    /// <summary>The one glyph description of this font for a character at a size, style, colour and scale, made on first asking.</summary>
    /// <remarks>Glyph descriptions are immutable, so every layout shares them instead of making one per character per rewrite.</remarks>
    public FontGlyphSpec Spec(char character, int size, FontStyle style, Color? color, float glyphScaleX) =>
        Specs(size, style, color, glyphScaleX).Spec(character);

    /// <summary>The shared glyph descriptions of this font at a size, style, colour and scale; look it up once per run of characters.</summary>
    public FontGlyphSpecTable Specs(int size, FontStyle style, Color? color, float glyphScaleX)
    {
        if (_lastSpecs is { } last && last.Size == size && last.Style == style && last.Color == color && last.GlyphScaleX.Equals(glyphScaleX))
        {
            return last;
        }

        var key = new SpecKey(size, style, color, glyphScaleX);
        if (!_specs.TryGetValue(key, out var table))
        {
            table = new FontGlyphSpecTable(Font, size, style, color, glyphScaleX);
            _specs.Add(key, table);
        }

        _lastSpecs = table;
        return table;
    }

    public void Clear()
    {
        _glyphs.Clear();
        _generation++;
    }

    // Every texture coordinate moved, also when the rebuild came from a request outside any text view.
    public void OnFontRebuilt(Font font)
    {
        if (ReferenceEquals(font, Font))
        {
            _hasFontRebuilt = true;
            Clear();
        }
    }

    private bool AllHeld(IReadOnlyList<FontGlyphSpec> specs, int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            if (Get(specs[i]) is null)
            {
                return false;
            }
        }

        return true;
    }

    private readonly record struct SpecKey(int Size, FontStyle Style, Color? Color, float GlyphScaleX);
}
