using Sulvex.NovelKit;
using Tolvane.View.Story;

namespace ContentBuilder.Novel;

/// <summary>Refuses a demo script that the novel engine would play with a line left out, with the story's own commands in place, whose line keeps a carriage return, or whose story header does not load.</summary>
public static class NovelScriptCheck
{
    /// <summary>Parses every line as the engine does, with the given macro and constant files, and with the host's parser when one is given.</summary>
    /// <exception cref="InvalidDataException">A line would be left out or carries a carriage return; the message names the file and line.</exception>
    public static void Check(string path, string script, string macros, string constants, IAdvCustomCommandParser? parser = null)
    {
        ArgumentNullException.ThrowIfNull(script);
        var constantValues = new AdvConstantValueManager();
        constantValues.Add(AdvConstantValueParser.CreateConstantValues(Lines(constants), path));
        var macroNames = AdvMacroParser.CreateMacro(Lines(macros), path, constantValues);
        var lines = script.Split('\n');
        var start = lines.Length > 0 && AdvResourceUtil.IsHeader(lines[0]) ? 1 + AdvResourceUtil.GetResourcesTotalCount(lines[0]) : 0;
        bool isDelay = false, isIf = false, isElse = false, hasScene = false;
        for (var index = 0; index < lines.Length; index++)
        {
            var line = lines[index];
            if (line.Contains('\r', StringComparison.Ordinal))
            {
                throw Refused(path, index, "carries a carriage return, which the engine keeps in its last word");
            }

            if (index < start || line.Length == 0 || AdvCommandParser.CreateCommand(line, constantValues) is not { } command)
            {
                continue;
            }

            // Off the engine's loop the engine has no custom parser: the host's is put in as its scene puts it in.
            if (parser is not null && AdvCommandParser.CustomParser is null && new AdvCommandBase(line, constantValues).Type is > CommandType.VariableParam and not (CommandType.Comment or CommandType.Annotation or CommandType.ErrorCommand))
            {
                command = parser.Parse(command) ?? throw Refused(path, index, $"would be left out by the host's parser: '{line}'");
            }

            command = AdvCommandParser.ValidateIfCommand(AdvCommandParser.ValidateDelayCommand(command, ref isDelay), ref isIf, ref isElse);
            hasScene |= command.Type == CommandType.SceneName;
            var dropped = command.Type is CommandType.ErrorCommand or CommandType.ConstantValue
                || (command.Type == CommandType.Macro && !macroNames.ContainsKey(command.Param[0][1..]))
                || !hasScene;
            if (dropped)
            {
                throw Refused(path, index, $"would be left out by the engine: '{line}'");
            }
        }
    }

    /// <summary>Reads the story's resource header as the story loads it.</summary>
    /// <exception cref="InvalidDataException">The header is missing or malformed; the message names the file and the fault.</exception>
    public static void CheckStoryHeader(string path, string script)
    {
        ArgumentNullException.ThrowIfNull(script);
        try
        {
            AdvTolvaneResourceLoader.GetResourceDistribution(script.Split('\n'));
        }
        catch (FormatException exception)
        {
            throw new InvalidDataException($"{path}: {exception.Message}.", exception);
        }
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private static InvalidDataException Refused(string path, int index, string reason) => new($"{path}, line {index + 1}, {reason}.");
}
