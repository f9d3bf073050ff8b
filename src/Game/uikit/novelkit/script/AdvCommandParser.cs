/*
 * Builds the scene table of a script in one pass over its lines. CreateCommands skips the resource
 * header, has CreateCommand turn each line into a typed command, runs the delay and if checks, and
 * collects the outcome in a pending list that AppendPending moves into the open scene. The block
 * flags and the open scene carry over from line to line, so lines must be handled in file order.
 * File loads take effect during parsing, and macro calls are replaced by the commands they expand
 * to. An error never stops the pass; it only keeps its command out of the scenes.
 */
using Engine;

namespace Sulvex.NovelKit;

/// <summary>Turns the lines of a script file into scenes of commands, leaving faulty lines out.</summary>
public static class AdvCommandParser
{
    private static readonly LoopValue<IAdvCustomCommandParser?> Custom = new(LoopScope.Application, null);

    /// <summary>The host's parser, or none; set it before loading scripts.</summary>
    /// <remarks>Each loop keeps its own; without a running loop there is none and it cannot be set.</remarks>
    public static IAdvCustomCommandParser? CustomParser
    {
        get => EngineLoop.Ambient is null ? null : Custom.Value;
        set => Custom.Value = value;
    }

    /// <summary>Parses the lines of a script file into scenes, in the order of their labels.</summary>
    public static OrderedDictionary<string, List<AdvCommandBase>> CreateCommands(AdvMainEngine engine, string[] stream, string resource)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(stream);
        var scenes = new OrderedDictionary<string, List<AdvCommandBase>>(StringComparer.Ordinal);
        var start = 0;
        if (stream.Length > 0 && AdvResourceUtil.IsHeader(stream[0]))
        {
            // The header line and its resource lines are skipped: with a count of 3, reading
            // starts at index 4. The sum is made as a long so a huge count cannot wrap, and the
            // minimum keeps the start within the stream.
            start = (int)Math.Min(stream.Length, 1L + AdvResourceUtil.GetResourcesTotalCount(stream[0]));
        }

        // Stays null until the first label; AppendPending drops commands that come before it.
        List<AdvCommandBase>? scene = null;
        bool isDelay = false, isIf = false, isElse = false;
        // One line can yield several commands through a macro, so every line goes through this
        // list, which is reused and emptied after each.
        var pending = new List<AdvCommandBase>();
        for (var lineIndex = start; lineIndex < stream.Length; lineIndex++)
        {
            var line = stream[lineIndex];
            if (line.Length == 0)
            {
                continue;
            }

            var command = CreateCommand(line, engine.ConstantValueManager);
            if (command is null)
            {
                continue;
            }

            if (command.Type == CommandType.ErrorCommand)
            {
                // A faulty line leaves before the block checks and so changes no flag: an "if"
                // with a wrong word count opens no block, and its "endif" is then refused as well.
                LogErrorCommand(lineIndex, command, resource);
                continue;
            }

            // The delay check runs first. A command it refuses arrives at the if check as an
            // ErrorCommand, which matches no case there and passes through with the if flags
            // unchanged.
            command = ValidateIfCommand(ValidateDelayCommand(command, ref isDelay), ref isIf, ref isElse);
            switch (command.Type)
            {
                case CommandType.SceneName:
                    var name = command.Param[0][1..];
                    // A refused label leaves the open scene as it is, so the lines that follow are
                    // added to that scene.
                    if (scenes.ContainsKey(name))
                    {
                        LogErrorCommand(lineIndex, CreateErrorCommand(command, "すでに同一のシーン名が定義されています。"), resource);
                    }
                    else
                    {
                        scene = [];
                        scenes.Add(name, scene);
                    }

                    break;
                case CommandType.FileLoad:
                    // The definitions are loaded now, before the next line is read, even when no
                    // label has been seen yet. The cast relies on CreateCommand wrapping this kind
                    // in AdvCommandFileLoad.
                    LoadDefinitions(engine, (AdvCommandFileLoad)command);
                    pending.Add(command);
                    break;
                case CommandType.Macro:
                    ExpandMacro(engine, command, pending);
                    break;
                case CommandType.ConstantValue:
                    LogErrorCommand(lineIndex, CreateErrorCommand(command, "スクリプト内での定数の定義はできません。"), resource);
                    break;
                default:
                    pending.Add(command);
                    break;
            }

            AppendPending(scene, pending, lineIndex, resource);
        }

        return scenes;
    }

    /// <summary>Builds one line's command, or none for an empty or comment line.</summary>
    public static AdvCommandBase? CreateCommand(string text, AdvConstantValueManager constantValueManager)
    {
        var plain = new AdvCommandBase(text, constantValueManager);
        AdvCommandBase? result;
        switch (plain.Type)
        {
            case CommandType.ErrorCommand:
                return plain;
            case CommandType.None or CommandType.Comment:
                return null;
            case CommandType.SceneName or CommandType.ConstantValue or CommandType.Annotation:
                result = plain;
                break;
            case CommandType.Macro:
                // A packed call is split again from the raw text so that a packed argument stays
                // together. This constructor takes no constant manager, so constant words in such
                // a call are not replaced here.
                result = plain.MaybeExistPackableParamter() ? new AdvCommandPackableMacro(text) : plain;
                break;
            case CommandType.FileLoad:
                result = new AdvCommandFileLoad(plain);
                break;
            case CommandType.Variable:
                result = new AdvCommandVariable(plain);
                break;
            case CommandType.VariableParam:
                result = new AdvCommandVariableParam(plain);
                break;
            default:
                // Object commands are tried first; the default parser takes the rest and turns an
                // unknown word into text, so the result is not null.
                result = AdvObjectCommandParser.Parse(plain) ?? AdvDefaultCommandParser.Parse(plain);
                break;
        }

        var custom = CustomParser;
        // The host's parser receives the command already built and its answer replaces it; null
        // drops the line. Only kinds whose enum value lies above VariableParam are offered to it.
        return custom is not null && plain.Type > CommandType.VariableParam && plain.Type is not (CommandType.Comment or CommandType.Annotation)
            ? custom.Parse(result)
            : result;
    }

    /// <summary>The "delay" block check: inside a block, labels, file loads, texts, waits, choices, jumps and fades are refused.</summary>
    public static AdvCommandBase ValidateDelayCommand(AdvCommandBase command, ref bool isDelay)
    {
        ArgumentNullException.ThrowIfNull(command);
        if (!isDelay)
        {
            switch (command.Type)
            {
                case CommandType.Delay:
                    isDelay = true;
                    return command;
                case CommandType.EndDelay:
                    return CreateErrorCommand(command, "遅延実行中でないため、enddelayコマンドは使用できません。");
                default:
                    return command;
            }
        }

        // A refused command leaves the flag set, so after a second "delay" the first "enddelay"
        // still closes the block.
        var message = command.Type switch
        {
            CommandType.SceneName => "遅延実行中に、シーン名は設定できません。",
            CommandType.FileLoad => "遅延実行中に、マクロ、定数ファイルの読み込みはできません。",
            CommandType.Text => "遅延実行中に、テキストコマンドは使用できません。",
            CommandType.Wait => "遅延実行中に、待機コマンドは使用できません。",
            CommandType.Delay => "遅延実行中に、更にdelayコマンドを使用することはできません。",
            CommandType.Select => "遅延実行中に、selectコマンドは使用できません。",
            CommandType.GoTo => "遅延実行中に、gotoコマンドは使用できません。",
            CommandType.Fade => "遅延実行中に、fadeコマンドは使用できません。",
            _ => null,
        };
        if (command.Type == CommandType.EndDelay)
        {
            isDelay = false;
        }

        return message is null ? command : CreateErrorCommand(command, message);
    }

    /// <summary>The "if" block check: blocks do not nest, and "else" and "endif" need an open block.</summary>
    public static AdvCommandBase ValidateIfCommand(AdvCommandBase command, ref bool isIf, ref bool isElse)
    {
        ArgumentNullException.ThrowIfNull(command);
        if (isIf)
        {
            switch (command.Type)
            {
                case CommandType.SceneName:
                    return CreateErrorCommand(command, "ifコマンド状態で、シーン名は設定できません。");
                case CommandType.If:
                    return CreateErrorCommand(command, "ifコマンド状態で、別なifコマンドは使用できません。");
                // The guarded case must stand before the plain one, or a second "else" would be
                // accepted.
                case CommandType.Else when isElse:
                    return CreateErrorCommand(command, "else状態で、別なelseコマンドは使用できません。");
                case CommandType.Else:
                    isElse = true;
                    return command;
                case CommandType.EndIf:
                    isIf = false;
                    // Cleared together with the block flag, so that the next "if" may have its own
                    // "else".
                    isElse = false;
                    return command;
                default:
                    return command;
            }
        }

        switch (command.Type)
        {
            case CommandType.EndIf:
                return CreateErrorCommand(command, "ifコマンドを設定しない状態で、endifコマンドは使用できません。");
            case CommandType.Else:
                return CreateErrorCommand(command, "ifコマンドを設定しない状態で、elseコマンドは使用できません。");
            case CommandType.If:
                isIf = true;
                return command;
            default:
                return command;
        }
    }

    /// <summary>
    /// The base constructor may set a word-count message, since the plain class allows one word
    /// only; the initializer runs afterwards, so the given message wins. The result no longer has
    /// the concrete command class.
    /// </summary>
    public static AdvCommandBase CreateErrorCommand(AdvCommandBase command, string message) =>
        new(command, CommandType.ErrorCommand) { ErrorMessage = message };

    /// <summary>Reports a line left out; faulty lines are silent by design.</summary>
    public static void LogErrorCommand(int lineIndex, AdvCommandBase command, string resource)
    {
    }

    private static void LoadDefinitions(AdvMainEngine engine, AdvCommandFileLoad command)
    {
        switch (command.FileType)
        {
            case AdvCommandFileLoad.LoadFileType.Macro:
                engine.LoadMacro(command.DefinitionResource);
                break;
            case AdvCommandFileLoad.LoadFileType.ConstantValue:
                engine.LoadConstantValues(command.DefinitionResource);
                break;
        }
    }

    private static void ExpandMacro(AdvMainEngine engine, AdvCommandBase call, List<AdvCommandBase> pending)
    {
        // The name is looked up without its leading '%'.
        var info = engine.MacroManager.Get(call.Param[0][1..]);
        if (info is null)
        {
            pending.Add(CreateErrorCommand(call, "定義されていないマクロ(" + call.Param[0][1..] + ")が指定されました。"));
        }
        else if (call.Param.Length - 1 > info.Macro.Args.Count)
        {
            // The macro word is not an argument, hence the minus one: a macro with two arguments
            // accepts "%m a b" (3 - 1 = 2) and refuses a third. Fewer arguments pass this check.
            pending.Add(CreateErrorCommand(call, "マクロに設定されている以上の引数が指定されました。"));
        }
        else
        {
            pending.AddRange(AdvMacroManager.CreateCommand(info, call, engine.ConstantValueManager));
        }
    }

    private static void AppendPending(List<AdvCommandBase>? scene, List<AdvCommandBase> pending, int lineIndex, string resource)
    {
        foreach (var command in pending)
        {
            if (scene is null)
            {
                LogErrorCommand(lineIndex, CreateErrorCommand(command, "ラベルが未設定の状態でコマンドが読み込まれました。"), resource);
                continue;
            }

            // The search runs before the new command is added, so it finds the previous select of
            // the scene, even with other commands in between. Of three selects the first two are
            // made continual and the last is not.
            if (command.Type == CommandType.Select)
            {
                (scene.FindLast(earlier => earlier.Type == CommandType.Select) as AdvCommandSelect)?.EnableContinual();
            }

            // Errors made by the block checks or by macro expansion end here.
            if (command.Type != CommandType.ErrorCommand)
            {
                scene.Add(command);
            }
        }

        // The caller reuses the list, so without this the next line would add these commands
        // again.
        pending.Clear();
    }
}
