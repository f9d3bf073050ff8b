namespace Sulvex.NovelKit;

/// <summary>The macros by name, and their expansion for a call line.</summary>
public class AdvMacroManager
{
    /// <summary>The longest line an expansion may build; arguments that name later arguments could otherwise grow a line without bound.</summary>
    public const int MaxExpandedLineLength = 65536;

    private readonly Dictionary<string, AdvMacroParser.MacroInfo> _macro = new(StringComparer.Ordinal);

    public void Add(AdvMacroParser.MacroInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        Add(info.Macro.Name ?? string.Empty, info);
    }

    /// <summary>Adds the macro, replacing one of the same name.</summary>
    public void Add(string name, AdvMacroParser.MacroInfo info)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(info);
        _macro[name] = info;
    }

    public void Add(IReadOnlyDictionary<string, AdvMacroParser.MacroInfo> macros)
    {
        ArgumentNullException.ThrowIfNull(macros);
        foreach (var (name, info) in macros)
        {
            Add(name, info);
        }
    }

    public void Remove(string name) => _macro.Remove(name);

    public void Remove(List<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        names.ForEach(Remove);
    }

    public AdvMacroParser.MacroInfo? Get(string name) => _macro.GetValueOrDefault(name);

    public void Clear() => _macro.Clear();

    /// <summary>The call's commands: the body with each argument replaced as plain text by the call's word or its default.</summary>
    /// <remarks>Nested calls in a body are plain commands that do nothing, so an expansion never recurses.</remarks>
    public static List<AdvCommandBase> CreateCommand(AdvMacroParser.MacroInfo info, AdvCommandBase macroCommand, AdvConstantValueManager constantValueManager)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(macroCommand);
        var lines = info.CommandStrings;
        var position = 1;
        foreach (var (name, defaultValue) in info.Macro.Args)
        {
            var value = position < macroCommand.Param.Length ? macroCommand.Param[position] : defaultValue;
            position++;
            for (var i = 0; i < lines.Count; i++)
            {
                if (lines[i] is { } line && line.Contains(name, StringComparison.Ordinal))
                {
                    var expanded = line.Replace(name, value, StringComparison.Ordinal);
                    lines[i] = expanded.Length > MaxExpandedLineLength ? null! : expanded;
                }
            }
        }

        var commands = new List<AdvCommandBase>(lines.Count);
        foreach (var line in lines)
        {
            if (line is null)
            {
                commands.Add(AdvCommandParser.CreateErrorCommand(macroCommand, $"The macro expands a line beyond {MaxExpandedLineLength} characters."));
            }
            else if (AdvCommandParser.CreateCommand(line, constantValueManager) is { } command)
            {
                commands.Add(command);
            }
        }

        return commands;
    }
}
