namespace Sulvex.NovelKit;

/// <summary>Replaces a macro call's arguments in body lines, one argument after another, as plain text within a length cap.</summary>
/// <remarks>Each replacement's length is counted in 64 bits before it is written, so a line that would pass the cap is refused
/// unbuilt; the replacements write into two buffers kept for the whole call, so a call allocates in proportion to the lines
/// it builds, never to its arguments' uses times their lengths.</remarks>
internal sealed class AdvMacroLineExpansion
{
    private readonly (string Name, string Value)[] _arguments;
    private readonly int _maxLength;
    private char[] _current = [];
    private char[] _next = [];

    /// <param name="arguments">The argument names with their values, in declaration order.</param>
    /// <param name="maxLength">The longest line a replacement may make.</param>
    public AdvMacroLineExpansion((string Name, string Value)[] arguments, int maxLength)
    {
        _arguments = arguments;
        _maxLength = maxLength;
    }

    /// <summary>The line with every argument replaced, or none when a replacement would make it longer than the cap.</summary>
    /// <remarks>A later argument is replaced in the values of earlier ones too, as repeated plain replacement does.</remarks>
    public string? Expand(string line)
    {
        ReadOnlySpan<char> text = line;
        var replaced = false;
        foreach (var (name, value) in _arguments)
        {
            var uses = Count(text, name);
            if (uses == 0)
            {
                continue;
            }

            var length = text.Length + ((long)uses * (value.Length - name.Length));
            if (length > _maxLength)
            {
                return null;
            }

            var target = Reserve((int)length);
            Replace(text, name, value, target);
            (_current, _next) = (_next, _current);
            text = _current.AsSpan(0, (int)length);
            replaced = true;
        }

        return replaced ? new string(text) : line;
    }

    /// <summary>The uses of the name, counted as plain replacement finds them: left to right, without overlaps.</summary>
    private static int Count(ReadOnlySpan<char> text, string name)
    {
        var uses = 0;
        for (var at = text.IndexOf(name, StringComparison.Ordinal); at >= 0; at = text.IndexOf(name, StringComparison.Ordinal))
        {
            uses++;
            text = text[(at + name.Length)..];
        }

        return uses;
    }

    private static void Replace(ReadOnlySpan<char> text, string name, string value, Span<char> target)
    {
        for (var at = text.IndexOf(name, StringComparison.Ordinal); at >= 0; at = text.IndexOf(name, StringComparison.Ordinal))
        {
            text[..at].CopyTo(target);
            value.CopyTo(target[at..]);
            target = target[(at + value.Length)..];
            text = text[(at + name.Length)..];
        }

        text.CopyTo(target);
    }

    /// <summary>The spare buffer, grown to hold the length; it doubles, up to the cap, so a call grows it a few times at most.</summary>
    private Span<char> Reserve(int length)
    {
        if (_next.Length < length)
        {
            _next = new char[Math.Min(_maxLength, Math.Max(length, 2 * _next.Length))];
        }

        return _next.AsSpan(0, length);
    }
}
