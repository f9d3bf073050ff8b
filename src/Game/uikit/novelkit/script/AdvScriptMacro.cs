namespace Sulvex.NovelKit;

/// <summary>A macro header: "%name" and its arguments "$arg=default", in declaration order.</summary>
public class AdvScriptMacro : AdvScriptParams
{
    public const char ArgmentDelimiter = '=';

    private readonly OrderedDictionary<string, string> _args = new(StringComparer.Ordinal);

    public AdvScriptMacro(string str)
        : base(str)
    {
        var words = Param;
        if (words.Length == 0 || words[0].Length < 2 || words[0][0] != AdvCommandBase.MacroPrefix)
        {
            return;
        }

        for (var i = 1; i < words.Length; i++)
        {
            var parts = words[i].Split(ArgmentDelimiter);
            if (words[i][0] != AdvCommandBase.VariablePrefix || parts.Length != 2 || !_args.TryAdd(parts[0], parts[1]))
            {
                _args.Clear();
                return;
            }
        }

        Name = words[0][1..];
    }

    /// <summary>The macro's name; none for an invalid header.</summary>
    public string? Name { get; }

    /// <summary>A copy of the arguments and their defaults, in declaration order.</summary>
    public OrderedDictionary<string, string> Args => new(_args, StringComparer.Ordinal);
}
