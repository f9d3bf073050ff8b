/*
 * Tracks open spans, modifiers and rubies on a stack and, while a span or ruby is open, gathers
 * its glyphs into a pending unit that reaches the current line only when the outermost of them
 * closes. Two fields hold the pending work: the groups already finished, and the group still
 * taking glyphs. Opening and closing calls must nest, because a closing call does nothing when the
 * top of the stack is of the other kind. Build copies the lines and adds glyphs still pending
 * without closing anything, while Reset drops all state and frees lists and pooled objects for
 * reuse.
 */
namespace Sulvex.TextView;

/// <summary>Groups glyph descriptions into units that line breaking may not cut, and splits logical lines.</summary>
/// <remarks>
/// Each glyph outside spans and ruby is its own unit; a whole span, or a ruby outside a span, is one unit.
/// After <see cref="Reset"/> the builder refills the lines and one-glyph units of its last build.
/// </remarks>
public class SplitDenyGlyphSpecsBuilder
{
    private readonly Stack<Context> _context = new();
    private readonly List<List<SplitDenyGlyphSpecs>> _result = [[]];
    private readonly List<List<SplitDenyGlyphSpecs>> _built = [];
    /// <summary>
    /// Holds empty lists only, since SpareAll clears a line before adding it.
    /// </summary>
    private readonly List<List<SplitDenyGlyphSpecs>> _spareLines = [];
    private readonly RecordPool<MinimumSplitDenyGlyphSpecs> _units = new();
    private readonly RecordPool<MinimumGlyphSpecGroup> _groups = new();
    /// <summary>
    /// Finished groups of the open unit; null while no span or ruby is open.
    /// </summary>
    private List<IGlyphSpecGroup>? _currentSplitDenyGlyphSpecs;
    /// <summary>
    /// The group still taking glyphs. StartRuby creates it at once because it carries the ruby's
    /// offset and scale; plain glyphs in a span create it on demand.
    /// </summary>
    private MutableGlyphSpecGroup? _currentGlyphSpecGroup;
    private bool? _isInRuby;
    private bool? _isInSpan;

    public enum Context
    {
        Span = 0,
        /// <summary>
        /// Pushed so that its pop has an entry to remove; it neither opens nor closes a unit.
        /// </summary>
        TextModifier = 1,
        Ruby = 2,
    }

    /// <summary>
    /// Searches the whole stack, so a modifier opened inside a ruby still counts as in it. The
    /// answer is cached, and a push or pop of a ruby must set the field to null.
    /// </summary>
    public virtual bool IsInRuby => _isInRuby ??= _context.Contains(Context.Ruby);

    public virtual bool IsInSpan => _isInSpan ??= _context.Contains(Context.Span);

    public virtual List<SplitDenyGlyphSpecs> CurrentLine => _result[^1];

    public virtual void PushTextModifier(TextModifier textModifier)
    {
        if (textModifier is TextCharactersSpanGroup)
        {
            // A nested span joins the unit of the outer one, whose finished groups a new list
            // would lose.
            if (!IsInSpan)
            {
                _currentSplitDenyGlyphSpecs = [];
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

        // The unit stays open while an outer span or ruby remains; whichever closes last adds it
        // to the line.
        if (popped == Context.TextModifier || IsInRuby || IsInSpan)
        {
            return;
        }

        if (_currentGlyphSpecGroup is { Mains.Count: > 0 })
        {
            _currentSplitDenyGlyphSpecs?.Add(_currentGlyphSpecGroup.CreateImmutable());
        }

        // The unit's constructor throws on an empty list, so a span without glyphs adds nothing.
        if (_currentSplitDenyGlyphSpecs is { Count: > 0 })
        {
            CurrentLine.Add(new SplitDenyGlyphSpecs(_currentSplitDenyGlyphSpecs));
        }

        _currentGlyphSpecGroup = null;
        _currentSplitDenyGlyphSpecs = null;
    }

    public virtual void StartRuby(TextModifierScope modifierScope)
    {
        ArgumentNullException.ThrowIfNull(modifierScope);
        if (!IsInRuby)
        {
            if (IsInSpan)
            {
                // Plain glyphs before the ruby must not fall under its reading, so they are closed
                // off as their own group. A span of A, B with ruby, then C gives one unit of three
                // groups: A here, B in EndRuby, C in PopTextModifier.
                if (_currentGlyphSpecGroup is { Mains.Count: > 0 })
                {
                    _currentSplitDenyGlyphSpecs!.Add(_currentGlyphSpecGroup.CreateImmutable());
                }
            }
            else
            {
                _currentSplitDenyGlyphSpecs = [];
            }

            _currentGlyphSpecGroup = new MutableGlyphSpecGroup { RubyOffset = modifierScope.RubyOffset, RubyScale = modifierScope.RubyFontScale };
        }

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
        // Only the outermost ruby has a group; a nested one merely added a stack entry.
        if (IsInRuby)
        {
            return;
        }

        if (_currentGlyphSpecGroup is { Mains.Count: > 0 })
        {
            _currentSplitDenyGlyphSpecs!.Add(_currentGlyphSpecGroup.CreateImmutable());
        }

        // Glyphs that follow in the same span then start a fresh group without this ruby's offset
        // and scale.
        _currentGlyphSpecGroup = null;
        if (IsInSpan)
        {
            return;
        }

        if (_currentSplitDenyGlyphSpecs is { Count: > 0 })
        {
            CurrentLine.Add(new SplitDenyGlyphSpecs(_currentSplitDenyGlyphSpecs));
        }

        _currentSplitDenyGlyphSpecs = null;
    }

    public virtual void AddMainGlyphPlacementSpec(MainGlyphPlacementSpec mainGlyphPlacementSpec)
    {
        if (IsInSpan || IsInRuby)
        {
            _currentGlyphSpecGroup ??= new MutableGlyphSpecGroup();
            _currentGlyphSpecGroup.Mains.Add(mainGlyphPlacementSpec);
            return;
        }

        CurrentLine.Append(Unit(mainGlyphPlacementSpec));
    }

    public virtual void AddRubyFontRequestSpec(FontGlyphSpec rubyGlyphSpec)
    {
        // An open ruby guarantees a current group, because StartRuby sets it and it is cleared
        // only once no ruby is open. Outside a ruby the reading is dropped.
        if (IsInRuby)
        {
            (_currentGlyphSpecGroup!.Rubies ??= []).Add(rubyGlyphSpec);
        }
    }

    /// <summary>Starts a new logical line; ignored inside a span or a ruby, which never hold a line break.</summary>
    public virtual void AddLineBreak()
    {
        if (!IsInSpan && !IsInRuby)
        {
            _result.Add(SpareLine());
        }
    }

    /// <summary>The lines so far, as lists of the builder's own that the next build or reset refills.</summary>
    public virtual List<List<SplitDenyGlyphSpecs>> Build()
    {
        // The lists returned last time become spares here and are refilled below, so a caller must
        // be done with them before building again.
        SpareAll(_built);
        var lines = _built;
        foreach (var line in _result)
        {
            // Copying lets the pending unit be added to the output alone; the builder's own line
            // gets it later, when the span or ruby closes.
            var copy = SpareLine();
            copy.AddRange(line);
            lines.Add(copy);
        }

        if (_currentGlyphSpecGroup is { Mains.Count: > 0 })
        {
            // The finished groups go into a new list, so the open unit can go on growing after
            // this call.
            var groups = new List<IGlyphSpecGroup>(_currentSplitDenyGlyphSpecs ?? []) { _currentGlyphSpecGroup.CreateImmutable() };
            lines[^1].Add(new SplitDenyGlyphSpecs(groups));
        }

        return lines;
    }

    /// <summary>Starts again empty; the units and lines of the last build are refilled from here on.</summary>
    public virtual void Reset()
    {
        SpareAll(_result);
        // CurrentLine and Build index the last line, so there must be at least one.
        _result.Add(SpareLine());
        _context.Clear();
        _currentSplitDenyGlyphSpecs = null;
        _currentGlyphSpecGroup = null;
        _isInRuby = null;
        _isInSpan = null;
        // From here Unit may refill objects that earlier lines still refer to.
        _units.Rewind();
        _groups.Rewind();
    }

    private void SpareAll(List<List<SplitDenyGlyphSpecs>> lines)
    {
        foreach (var line in lines)
        {
            line.Clear();
            _spareLines.Add(line);
        }

        lines.Clear();
    }

    private List<SplitDenyGlyphSpecs> SpareLine()
    {
        if (_spareLines.Count == 0)
        {
            return [];
        }

        var line = _spareLines[^1];
        _spareLines.RemoveAt(_spareLines.Count - 1);
        return line;
    }

    private MinimumSplitDenyGlyphSpecs Unit(MainGlyphPlacementSpec main)
    {
        // Each pool is asked for an object to refill first, and a new one is made and kept only
        // when it has none to give.
        var group = _groups.TryTake(out var held) ? held.Hold(main) : _groups.Keep(new MinimumGlyphSpecGroup(main));
        return _units.TryTake(out var unit) ? unit.Hold(group) : _units.Keep(new MinimumSplitDenyGlyphSpecs(group));
    }

    private sealed class MutableGlyphSpecGroup
    {
        public List<MainGlyphPlacementSpec> Mains { get; } = [];

        public List<FontGlyphSpec>? Rubies { get; set; }

        public float? RubyOffset { get; init; }

        public float? RubyScale { get; init; }

        public GlyphSpecGroup CreateImmutable() => new(Mains, Rubies, RubyOffset, RubyScale);
    }
}
