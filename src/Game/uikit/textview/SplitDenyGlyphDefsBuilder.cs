/*
 * Turns a stream of push, pop, ruby and glyph calls into logical lines of unbreakable units. A
 * context stack tells whether a glyph stands alone or belongs to an open span or ruby. Glyphs
 * inside one gather in a mutable group, closed groups gather in a list, and closing the outermost
 * span or ruby turns that list into one unit on the current line. Starts and ends must nest,
 * because an end that does not match the top of the stack is ignored.
 */
namespace Sulvex.TextView;

/// <summary>Groups glyph defs into units that line breaking may not cut, and splits logical lines.</summary>
/// <remarks>Each glyph outside spans and ruby is its own unit; a whole span, or a ruby outside a span, is one unit.</remarks>
public class SplitDenyGlyphDefsBuilder
{
    private readonly Stack<Context> _context = new();
    /// <summary>
    /// Starts with one empty line, so CurrentLine has a line to return before any break is added.
    /// </summary>
    private readonly List<List<SplitDenyGlyphDefs>> _result = [[]];
    /// <summary>
    /// Set while a span or ruby is open, and null again once the outermost one closes.
    /// </summary>
    private List<IGlyphDefGroup>? _currentSplitDenyGlyphDefs;
    private MutableGlyphDefGroup? _currentGlyphDefGroup;
    /// <summary>
    /// Cached answer of a stack search; null means it must be worked out again, so a push or pop of
    /// this context has to clear it.
    /// </summary>
    private bool? _isInRuby;
    private bool? _isInSpan;

    public enum Context
    {
        Span = 0,
        TextModifier = 1,
        Ruby = 2,
    }

    public virtual bool IsInRuby => _isInRuby ??= _context.Contains(Context.Ruby);

    public virtual bool IsInSpan => _isInSpan ??= _context.Contains(Context.Span);

    public virtual List<SplitDenyGlyphDefs> CurrentLine => _result[^1];

    public virtual void PushTextModifier(TextModifier textModifier)
    {
        if (textModifier is TextCharactersSpanGroup)
        {
            // A nested span keeps the outer span's list, so both end up in the same unit.
            if (!IsInSpan)
            {
                _currentSplitDenyGlyphDefs = [];
            }

            _context.Push(Context.Span);
        }
        else
        {
            _context.Push(Context.TextModifier);
        }

        _isInSpan = null;
    }

    public virtual void PopTextModifier()
    {
        if (_context.Count == 0 || _context.Peek() == Context.Ruby)
        {
            return;
        }

        var popped = _context.Pop();
        if (popped == Context.Span)
        {
            _isInSpan = null;
        }

        // Plain modifiers never close a unit, and an inner span leaves that to the span or ruby
        // around it.
        if (popped == Context.TextModifier || IsInRuby || IsInSpan)
        {
            return;
        }

        if (_currentGlyphDefGroup is { Mains.Count: > 0 })
        {
            _currentSplitDenyGlyphDefs?.Add(_currentGlyphDefGroup.CreateImmutable());
        }

        // A span without glyphs adds nothing, as SplitDenyGlyphDefs throws on an empty list.
        if (_currentSplitDenyGlyphDefs is { Count: > 0 })
        {
            CurrentLine.Add(new SplitDenyGlyphDefs(_currentSplitDenyGlyphDefs));
        }

        _currentGlyphDefGroup = null;
        _currentSplitDenyGlyphDefs = null;
    }

    public virtual void StartRuby(TextModifierScope modifierScope)
    {
        ArgumentNullException.ThrowIfNull(modifierScope);
        if (!IsInRuby)
        {
            if (IsInSpan)
            {
                // Base glyphs gathered before the ruby become a group of their own, so the ruby
                // covers only what follows. A span holding "ab", "c" with ruby, then "d" gives
                // three groups in one unit with a MainsCount of 4.
                if (_currentGlyphDefGroup is { Mains.Count: > 0 })
                {
                    _currentSplitDenyGlyphDefs!.Add(_currentGlyphDefGroup.CreateImmutable());
                }
            }
            else
            {
                _currentSplitDenyGlyphDefs = [];
            }

            _currentGlyphDefGroup = new MutableGlyphDefGroup { RubyOffset = modifierScope.RubyOffset, RubyScale = modifierScope.RubyFontScale };
        }

        // A nested ruby is pushed only to match its EndRuby; its glyphs join the outer group,
        // which keeps the outer offset and scale.
        _context.Push(Context.Ruby);
        _isInRuby = null;
    }

    public virtual void EndRuby()
    {
        if (_context.Count == 0 || _context.Peek() != Context.Ruby)
        {
            return;
        }

        _context.Pop();
        _isInRuby = null;
        if (IsInRuby)
        {
            return;
        }

        // Ruby without a main glyph is dropped, since GlyphDefGroup refuses an empty base.
        if (_currentGlyphDefGroup is { Mains.Count: > 0 })
        {
            _currentSplitDenyGlyphDefs!.Add(_currentGlyphDefGroup.CreateImmutable());
        }

        _currentGlyphDefGroup = null;
        if (IsInSpan)
        {
            return;
        }

        if (_currentSplitDenyGlyphDefs is { Count: > 0 })
        {
            CurrentLine.Add(new SplitDenyGlyphDefs(_currentSplitDenyGlyphDefs));
        }

        _currentSplitDenyGlyphDefs = null;
    }

    public virtual void AddMainGlyphPlacementDef(MainGlyphPlacementDef mainGlyphPlacementDef)
    {
        if (IsInSpan || IsInRuby)
        {
            // No group is open at the start of a span or just after a ruby inside it, so the next
            // glyph opens one without ruby.
            _currentGlyphDefGroup ??= new MutableGlyphDefGroup();
            _currentGlyphDefGroup.Mains.Add(mainGlyphPlacementDef);
            return;
        }

        CurrentLine.Add(new MinimumSplitDenyGlyphDefs(new MinimumGlyphDefGroup(mainGlyphPlacementDef)));
    }

    public virtual void AddRubyFontRequestDef(FontGlyphDef rubyGlyphDef)
    {
        // Ruby glyphs outside a ruby are ignored; inside one, StartRuby has already made the
        // group.
        if (IsInRuby)
        {
            (_currentGlyphDefGroup!.Rubies ??= []).Add(rubyGlyphDef);
        }
    }

    /// <summary>Starts a new logical line; ignored inside a span or a ruby, which never hold a line break.</summary>
    public virtual void AddLineBreak()
    {
        if (!IsInSpan && !IsInRuby)
        {
            // Two breaks in a row leave an empty line between them.
            _result.Add([]);
        }
    }

    public virtual List<List<SplitDenyGlyphDefs>> Build()
    {
        var lines = new List<List<SplitDenyGlyphDefs>>(_result.Count);
        foreach (var line in _result)
        {
            lines.Add([.. line]);
        }

        // Glyphs of a span or ruby still open go out as a unit on the last line. The groups are
        // copied, so the builder's own state stays as it was.
        if (_currentGlyphDefGroup is { Mains.Count: > 0 })
        {
            var groups = new List<IGlyphDefGroup>(_currentSplitDenyGlyphDefs ?? []) { _currentGlyphDefGroup.CreateImmutable() };
            lines[^1].Add(new SplitDenyGlyphDefs(groups));
        }

        return lines;
    }

    private sealed class MutableGlyphDefGroup
    {
        public List<MainGlyphPlacementDef> Mains { get; } = [];

        public List<FontGlyphDef>? Rubies { get; set; }

        public float? RubyOffset { get; init; }

        public float? RubyScale { get; init; }

        public GlyphDefGroup CreateImmutable() => new(Mains, Rubies, RubyOffset, RubyScale);
    }
}
