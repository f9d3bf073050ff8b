namespace Sulvex.TextView;

/// <summary>Groups glyph specs into units that line breaking may not cut, and splits logical lines.</summary>
/// <remarks>Each glyph outside spans and ruby is its own unit; a whole span, or a ruby outside a span, is one unit.</remarks>
public class SplitDenyGlyphSpecsBuilder
{
    private readonly Stack<Context> _context = new();
    private readonly List<List<SplitDenyGlyphSpecs>> _result = [[]];
    private List<IGlyphSpecGroup>? _currentSplitDenyGlyphSpecs;
    private MutableGlyphSpecGroup? _currentGlyphSpecGroup;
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

    public virtual List<SplitDenyGlyphSpecs> CurrentLine => _result[^1];

    public virtual void PushTextModifier(TextModifier textModifier)
    {
        if (textModifier is TextCharactersSpanGroup)
        {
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

        if (popped == Context.TextModifier || IsInRuby || IsInSpan)
        {
            return;
        }

        if (_currentGlyphSpecGroup is { Mains.Count: > 0 })
        {
            _currentSplitDenyGlyphSpecs?.Add(_currentGlyphSpecGroup.CreateImmutable());
        }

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
        if (IsInRuby)
        {
            return;
        }

        if (_currentGlyphSpecGroup is { Mains.Count: > 0 })
        {
            _currentSplitDenyGlyphSpecs!.Add(_currentGlyphSpecGroup.CreateImmutable());
        }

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

        CurrentLine.Add(new MinimumSplitDenyGlyphSpecs(new MinimumGlyphSpecGroup(mainGlyphPlacementSpec)));
    }

    public virtual void AddRubyFontRequestSpec(FontGlyphSpec rubyGlyphSpec)
    {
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
            _result.Add([]);
        }
    }

    public virtual List<List<SplitDenyGlyphSpecs>> Build()
    {
        var lines = new List<List<SplitDenyGlyphSpecs>>(_result.Count);
        foreach (var line in _result)
        {
            lines.Add([.. line]);
        }

        if (_currentGlyphSpecGroup is { Mains.Count: > 0 })
        {
            var groups = new List<IGlyphSpecGroup>(_currentSplitDenyGlyphSpecs ?? []) { _currentGlyphSpecGroup.CreateImmutable() };
            lines[^1].Add(new SplitDenyGlyphSpecs(groups));
        }

        return lines;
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
