namespace Sulvex.NovelKit;

/// <summary>Reads a macro file: a header line, then body lines up to the next header.</summary>
public static class AdvMacroParser
{
    /// <summary>The file's macros by name; a macro without body lines or with an invalid header defines nothing.</summary>
    public static Dictionary<string, MacroInfo> CreateMacro(string[] stream, string resource, AdvConstantValueManager constantValueManager)
    {
        ArgumentNullException.ThrowIfNull(stream);
        var macros = new Dictionary<string, MacroInfo>(StringComparer.Ordinal);
        AdvScriptMacro? macro = null;
        var args = new OrderedDictionary<string, string>();
        var body = new List<string>();
        for (var lineIndex = 0; lineIndex < stream.Length; lineIndex++)
        {
            var line = stream[lineIndex];
            if (line.Length == 0)
            {
                continue;
            }

            var words = AdvScriptParams.Split(line);
            if (PutDefaults(words, args) && JoinedLength(words) > AdvMacroManager.MaxExpandedLineLength)
            {
                // Left out unbuilt: a call that keeps these defaults would expand the line beyond the cap.
                continue;
            }

            var test = new AdvCommandBase(AdvScriptParams.Join(words), constantValueManager);
            if (test.Type == CommandType.Macro)
            {
                Close(macros, macro, body, resource);
                macro = new AdvScriptMacro(line);
                args = macro.Args;
            }
            else if (macro is not null && test.Type != CommandType.ErrorCommand)
            {
                body.Add(line);
            }
            else if (macro is not null)
            {
                LogErrorMacro(lineIndex, test, resource);
            }
        }

        Close(macros, macro, body, resource);
        return macros;
    }

    /// <summary>The line's words with every word that is a declared argument replaced by its default, joined by one space.</summary>
    public static string GetString(string str, OrderedDictionary<string, string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var words = AdvScriptParams.Split(str);
        PutDefaults(words, args);
        return AdvScriptParams.Join(words);
    }

    /// <summary>Refuses labels, file loads, variable lines and constant lines inside a macro.</summary>
    public static AdvCommandBase ValidateMcroCommand(AdvCommandBase command)
    {
        ArgumentNullException.ThrowIfNull(command);
        var message = command.Type switch
        {
            CommandType.SceneName => "マクロ中に、シーン名は設定できません。",
            CommandType.FileLoad => "マクロ中に、マクロ、定数ファイルの読み込みはできません",
            CommandType.Variable => "マクロ中に、変数の設定はできません。",
            CommandType.ConstantValue => "マクロ中に、定数の定義はできません。",
            _ => null,
        };
        return message is null ? command : AdvCommandParser.CreateErrorCommand(command, message);
    }

    /// <summary>Reports a dropped line; such lines are silent by design.</summary>
    public static void LogErrorMacro(int lineIndex, AdvScriptParams scriptParam, string resource)
    {
    }

    /// <summary>Puts each declared argument's default in place of the word that names it; whether any was put.</summary>
    private static bool PutDefaults(string[] words, OrderedDictionary<string, string> args)
    {
        var put = false;
        for (var i = 0; i < words.Length; i++)
        {
            if (args.TryGetValue(words[i], out var value))
            {
                words[i] = value;
                put = true;
            }
        }

        return put;
    }

    /// <summary>The length of the words joined by single spaces, counted before they are joined.</summary>
    private static long JoinedLength(string[] words)
    {
        var length = Math.Max(0L, words.Length - 1L);
        foreach (var word in words)
        {
            length += word.Length;
        }

        return length;
    }

    private static void Close(Dictionary<string, MacroInfo> macros, AdvScriptMacro? macro, List<string> body, string resource)
    {
        if (macro?.Name is not null && body.Count > 0)
        {
            macros[macro.Name] = new MacroInfo(macro, body) { Resource = resource };
        }

        body.Clear();
    }

    /// <summary>A macro and its body lines, kept as written.</summary>
    public class MacroInfo
    {
        private readonly List<string> _commandStrings;

        public MacroInfo(AdvScriptMacro macro, List<string> commandStrings)
        {
            ArgumentNullException.ThrowIfNull(macro);
            ArgumentNullException.ThrowIfNull(commandStrings);
            Macro = macro;
            _commandStrings = [.. commandStrings];
        }

        public AdvScriptMacro Macro { get; }

        /// <summary>The file that defined the macro; empty for one made in code.</summary>
        public string Resource { get; init; } = string.Empty;

        /// <summary>A fresh copy of the body lines.</summary>
        public List<string> CommandStrings => [.. _commandStrings];
    }
}
