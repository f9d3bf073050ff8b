/*
 * Walks a text source with one pointer and feeds a builder, which returns the finished lines.
 * Compile prepares the pointer, builder, record pool and root scope, then calls
 * CompileSingleTextRun until the source ends. That method chooses by the type of the current run:
 * modifiers and segment ends move the scope and the builder's modifier stack together, while
 * characters, Thai text and images become placement records with rising glyph indices. The
 * pointer, builder and pool are fields shared by successive compiles, so one instance cannot run
 * two compiles at once. The compiler property must have a font before any text or image is
 * compiled.
 */
using Engine.Text;

namespace Sulvex.TextView;

/// <summary>Turns a text source into logical lines of glyph descriptions, each character styled by its enclosing scopes.</summary>
/// <remarks>
/// A compile reuses the records of the one before: its lines hold until the next compile. The root scope is made once by
/// <see cref="CreateTextModifierScope"/> and refilled with the default modifier's settings by every compile.
/// </remarks>
public class TextSourceCompiler(TextSourceCompilerProperty compilerProperty)
{
    private readonly SplitDenyGlyphSpecsBuilder _builder = new();
    private readonly RecordPool<MainGlyphPlacementSpec> _mainSpecs = new();
    private readonly TextModifier _rootModifier = new();
    private TextRunPointer? _pointer;
    private TextModifierScope? _rootScope;

    public TextSourceCompilerProperty CompilerProperty { get; } = compilerProperty ?? throw new ArgumentNullException(nameof(compilerProperty));

    /// <summary>A pixel integer as a whole float; unset counts as 0.</summary>
    public static float IntParseNullableFloatValue(int? value) => value ?? 0;

    public virtual List<List<SplitDenyGlyphSpecs>> Compile(TextSource source)
    {
        var pointer = _pointer is null ? _pointer = new TextRunPointer(source) : _pointer.Reset(source);
        // An empty source returns before the builder and pool are touched, so no placement record
        // is taken back for reuse here.
        if (pointer.EndOfSource)
        {
            return [];
        }

        var builder = _builder;
        builder.Reset();
        _mainSpecs.Rewind();
        // Counts across the whole source and does not restart at a line break, so an index
        // identifies one glyph or image in the text.
        var glyphIndex = 0;
        var scope = RootScope();
        while (!pointer.EndOfSource)
        {
            CompileSingleTextRun(pointer, builder, ref glyphIndex, ref scope);
        }

        return builder.Build();
    }

    /// <summary>
    /// Every case has to move the pointer on, directly or in the method it calls, or the loop in
    /// Compile would not end.
    /// </summary>
    public virtual void CompileSingleTextRun(TextRunPointer pointer, SplitDenyGlyphSpecsBuilder builder, ref int glyphIndex, ref TextModifierScope textModifierScope)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        ArgumentNullException.ThrowIfNull(builder);
        switch (pointer.Current)
        {
            case LineBreak:
                builder.AddLineBreak();
                pointer.Next();
                break;
            case TextModifier modifier:
                textModifierScope = CreateTextModifierScope(textModifierScope, modifier);
                builder.PushTextModifier(modifier);
                pointer.Next();
                break;
            case TextEndOfSegment:
                // The root scope has no parent and stays in place, so a segment end with nothing
                // open leaves a usable scope.
                textModifierScope = textModifierScope.Parent ?? textModifierScope;
                builder.PopTextModifier();
                pointer.Next();
                break;
            case TextAlignModifier align:
                // Stored on the shared property object and not in the scope, so a segment end does
                // not restore the earlier alignment.
                CompilerProperty.ModifyAlign = align.Align;
                pointer.Next();
                break;
            case TextCharacters characters:
                CompileCharacters(pointer, builder, characters, ref glyphIndex, textModifierScope);
                break;
            case ThaiTextCharacters thai:
                CompileThai(pointer, builder, thai, ref glyphIndex, ref textModifierScope);
                break;
            case InlineImage image:
                CompileImage(builder, image, glyphIndex++, textModifierScope);
                pointer.NextChunk();
                break;
            default:
                // Direction overrides were applied by the parser; nothing else reaches here.
                pointer.Next();
                break;
        }
    }

    public virtual TextModifier CreateDefaultTextModifier() => FillDefault(new TextModifier());

    public virtual TextModifierScope CreateTextModifierScope(TextModifierScope? parent, TextModifier? modifier) =>
        new(parent, modifier ?? CreateDefaultTextModifier());

    private void CompileCharacters(TextRunPointer pointer, SplitDenyGlyphSpecsBuilder builder, TextCharacters characters, ref int glyphIndex, TextModifierScope scope)
    {
        var catalog = GlyphCatalog.GetCatalog(CompilerProperty.Font!);
        var scaleX = CompilerProperty.GlyphScaleX;
        if (characters is TextCharactersRubyGroup ruby)
        {
            var rubyScope = scope.RubyScope;
            // Value throws when the scope yields no size; FillDefault gives the root scope one
            // from the compiler property.
            var rubySize = rubyScope.FontSize!.Value;
            var rubyStyle = rubyScope.FontStyle ?? FontStyle.Normal;
            var rubyColor = rubyScope.ModifiedColor;
            // The ruby is opened and its characters added before the base characters, and EndRuby
            // closes the group after them.
            builder.StartRuby(rubyScope);
            var rubySpecs = catalog.Specs(rubySize, rubyStyle, rubyColor, scaleX);
            foreach (var c in ruby.RawRubyCharacters)
            {
                builder.AddRubyFontRequestSpec(rubySpecs.Spec(c));
            }
        }

        var spacing = scope.Spacing ?? 0f;
        var size = scope.FontSize!.Value;
        var style = scope.FontStyle ?? FontStyle.Normal;
        var specs = catalog.Specs(size, style, scope.ModifiedColor, scaleX);
        var raw = characters.RawCharacters;
        // Next runs before each read, and its true result ends the run unread, so n characters
        // take n + 1 calls.
        while (!pointer.Next())
        {
            var spec = specs.Spec(raw[pointer.Position]);
            builder.AddMainGlyphPlacementSpec(MainSpec(spec, 0, 0, 0, glyphIndex++, spacing));
        }

        if (characters is TextCharactersRubyGroup)
        {
            builder.EndRuby();
        }
    }

    private void CompileThai(TextRunPointer pointer, SplitDenyGlyphSpecsBuilder builder, ThaiTextCharacters thai, ref int glyphIndex, ref TextModifierScope scope)
    {
        var font = CompilerProperty.Font!;
        var scaleX = CompilerProperty.GlyphScaleX;
        var spacing = scope.Spacing ?? 0f;
        var size = scope.FontSize!.Value;
        var style = scope.FontStyle ?? FontStyle.Normal;
        var color = scope.ModifiedColor;
        // One step to enter the run, then one per glyph below, which makes the same n + 1 steps as
        // in CompileCharacters.
        pointer.Next();
        foreach (var unit in thai.Texts)
        {
            if (unit.IsLayouted && unit.IsStartSpan)
            {
                // The span's modifier carries no settings from here; it opens a level that may
                // stay open over several units until one has IsEndSpan. Size, style, colour and
                // spacing were read before the loop and hold throughout.
                var span = new TextCharactersSpanGroup();
                scope = CreateTextModifierScope(scope, span);
                builder.PushTextModifier(span);
            }

            for (var i = 0; i < unit.Data.Count; i++)
            {
                // A laid-out unit needs an offset for each entry in Data; the assembly step later
                // copies it to the element. Other units use the catalogue's spec and have no
                // offset.
                var spec = unit.IsLayouted
                    ? new ThaiFontGlyphSpec(unit.Data[i], font, size, style, color, scaleX, unit.Offsets![i].X, unit.Offsets[i].Y)
                    : GlyphCatalog.GetCatalog(font).Spec(unit.Data[i], size, style, color, scaleX);
                builder.AddMainGlyphPlacementSpec(MainSpec(spec, 0, 0, 0, glyphIndex++, spacing));
                pointer.Next();
            }

            if (unit.IsLayouted && unit.IsEndSpan)
            {
                scope = scope.Parent ?? scope;
                builder.PopTextModifier();
            }
        }
    }

    private void CompileImage(SplitDenyGlyphSpecsBuilder builder, InlineImage image, int glyphIndex, TextModifierScope scope)
    {
        // Unset and negative margins both become 0, whereas the vertical offset may have either
        // sign and is negated when stored: 4 becomes -4.
        var left = Math.Max(IntParseNullableFloatValue(image.MarginLeftWithPixel), 0f);
        var right = Math.Max(IntParseNullableFloatValue(image.MarginRightWithPixel), 0f);
        var offset = IntParseNullableFloatValue(image.OffsetYWithPixel);
        // The letter M in the scope's current style is the glyph from which the assembly step
        // derives the image's pixel size.
        var sizeBase = GlyphCatalog.GetCatalog(CompilerProperty.Font!).Spec('M', scope.FontSize!.Value, scope.FontStyle ?? FontStyle.Normal, scope.ModifiedColor, CompilerProperty.GlyphScaleX);
        var spec = new ImageGlyphSpec(image, sizeBase);
        builder.AddMainGlyphPlacementSpec(MainSpec(spec, (int)left, (int)right, (int)-offset, glyphIndex, scope.Spacing ?? 0f));
    }

    /// <summary>
    /// Writes the nulls as well as the values, so a reused modifier keeps nothing from the compile
    /// before.
    /// </summary>
    private TextModifier FillDefault(TextModifier modifier)
    {
        modifier.FontSize = CompilerProperty.FontSize;
        modifier.FontStyle = CompilerProperty.DefaultFontStyle;
        modifier.Spacing = CompilerProperty.CharacterSpacing;
        modifier.RubyOffset = null;
        modifier.RubyColor = null;
        modifier.RubyFontScale = 0.5f;
        modifier.RubyFontStyle = null;
        modifier.Color = CompilerProperty.Color;
        return modifier;
    }

    // Nothing a compile does changes its root scope, so one serves every compile with the settings of the moment.
    private TextModifierScope RootScope()
    {
        if (_rootScope is null)
        {
            return _rootScope = CreateTextModifierScope(null, null);
        }

        _rootScope.Apply(FillDefault(_rootModifier));
        return _rootScope;
    }

    /// <summary>
    /// Takes a pooled record if one is left, or makes one and keeps it for later compiles. A reused
    /// record still holds old values, so each field set by the constructor must also be assigned
    /// below.
    /// </summary>
    private MainGlyphPlacementSpec MainSpec(IGlyphSpec spec, int marginLeft, int marginRight, int offsetY, int index, float spacing)
    {
        if (!_mainSpecs.TryTake(out var main))
        {
            return _mainSpecs.Keep(new MainGlyphPlacementSpec(spec, marginLeft, marginRight, offsetY, index, spacing));
        }

        main.GlyphSpec = spec;
        main.MarginLeft = marginLeft;
        main.MarginRight = marginRight;
        main.OffsetY = offsetY;
        main.Index = index;
        main.BaseSpacing = spacing;
        return main;
    }
}
