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
    /// <remarks>Nested calls in a body are plain commands that do nothing, so an expansion never recurses. A body line that
    /// would expand beyond <see cref="MaxExpandedLineLength"/> is an error command, found before the line is built.</remarks>
    public static List<AdvCommandBase> CreateCommand(AdvMacroParser.MacroInfo info, AdvCommandBase macroCommand, AdvConstantValueManager constantValueManager)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(macroCommand);
        var expansion = new AdvMacroLineExpansion(Arguments(info.Macro, macroCommand), MaxExpandedLineLength);
        var lines = info.CommandStrings;
        var commands = new List<AdvCommandBase>(lines.Count);
        foreach (var body in lines)
        {
            if (expansion.Expand(body) is not { } line)
            {
                commands.Add(AdvCommandParser.CreateErrorCommand(macroCommand, $"The macro '{info.Macro.Name}' of '{info.Resource}' expands a line beyond {MaxExpandedLineLength} characters."));
            }
            else if (AdvCommandParser.CreateCommand(line, constantValueManager) is { } command)
            {
                commands.Add(command);
            }
        }

        return commands;
    }

    /// <summary>The declared arguments in order, each with the call's word at its place or its default.</summary>
    private static (string Name, string Value)[] Arguments(AdvScriptMacro macro, AdvCommandBase call)
    {
        var declared = macro.Args;
        var arguments = new (string Name, string Value)[declared.Count];
        var position = 0;
        foreach (var (name, defaultValue) in declared)
        {
            arguments[position] = (name, position + 1 < call.Param.Length ? call.Param[position + 1] : defaultValue);
            position++;
        }

        return arguments;
    }
}
