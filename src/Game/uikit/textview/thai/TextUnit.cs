namespace ThaiUtils;

/// <summary>Code units to draw together: a laid-out Thai cluster with per-character offsets, or plain text.</summary>
public sealed class TextUnit
{
    public TextUnit(char[] data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
    }

    public TextUnit(char[] data, GlyphLayoutOffset[] offsets)
        : this(data)
    {
        Offsets = offsets ?? throw new ArgumentNullException(nameof(offsets));
        IsLayouted = true;
    }

    public IReadOnlyList<char> Data { get; }

    public bool IsLayouted { get; }

    public IReadOnlyList<GlyphLayoutOffset>? Offsets { get; }

    public bool IsStartSpan { get; set; } = true;

    public bool IsEndSpan { get; set; } = true;
}
