using System.Collections.Frozen;
using Sulvex.NovelKit;
using Tolvane.View.NovelKit;
using ObjectType = Sulvex.NovelKit.AdvObjectBase.ObjectType;

namespace Tolvane.View.Story;

/// <summary>The story's parser for the novel engine: the game's own text, window, speed, fade, sound, caption and object commands in place of the engine's, and the game's extra commands.</summary>
/// <remarks>It decides only which command a line becomes; each command checks its own words. A game command that refuses its line stays an error command, so the engine leaves the line out.</remarks>
public sealed class AdvTolvaneCommandParser : IAdvCustomCommandParser
{
    public const string CommandScriptVersion = "scriptversion";
    public const string CommandObjectMotion = "motion";
    public const string CommandObjectLoadMask = "loadmask";
    public const string CommandObjectMaskFade = "maskfade";
    public const string CommandLoadWait = "loadwait";
    public const string CommandTitle = "title";

    private delegate AdvCommandBase CreateObjectCommand(AdvCommandBase command, ObjectType type, bool isSub);

    private static readonly FrozenDictionary<string, CreateObjectCommand> ObjectCommands =
        new Dictionary<string, CreateObjectCommand>(StringComparer.Ordinal)
        {
            ["load"] = (command, type, isSub) => new AdvCommandObjectLoad(command, type, isSub),
            [CommandObjectLoadMask] = (command, type, isSub) => new AdvCommandObjectLoadMask(command, type, isSub),
            [CommandObjectMaskFade] = (command, type, isSub) => new AdvCommandObjectMaskFade(command, type, isSub),
            [CommandObjectMotion] = (command, type, isSub) => new AdvCommandObjectMotion(command, type, isSub),
            ["material"] = (command, type, isSub) => new AdvCommandObjectMaterial(command, type, isSub),
            ["shake"] = (command, type, isSub) => new AdvCommandObjectShake(command, type, isSub),
            ["size"] = (command, type, isSub) => new AdvCommandObjectSize(command, type, isSub),
        }.ToFrozenDictionary(StringComparer.Ordinal);

    private static readonly FrozenDictionary<string, Func<AdvCommandBase, AdvCommandBase>> Commands =
        new Dictionary<string, Func<AdvCommandBase, AdvCommandBase>>(StringComparer.Ordinal)
        {
            ["sound"] = command => new AdvCommandSound(command),
            [CommandTitle] = command => new AdvCommandTitle(command),
            ["window"] = command => new AdvCommandWindow(command),
            [CommandLoadWait] = command => new AdvCommandLoadWait(command),
            ["textspeed"] = command => new AdvCommandTextSpeed(command),
            ["fade"] = command => new AdvCommandFade(command),
        }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The command the story keeps for the engine's reading of a line.</summary>
    public AdvCommandBase Parse(AdvCommandBase commandBase) => ParseObject(commandBase) ?? ParseOther(commandBase);

    /// <summary>The game's command of an object line, the engine's error for bad options, or none for other lines and verbs.</summary>
    public static AdvCommandBase? ParseObject(AdvCommandBase commandBase)
    {
        ArgumentNullException.ThrowIfNull(commandBase);
        if (!AdvObjectCommandParser.GetObjectType(commandBase, out var type))
        {
            return null;
        }

        if (AdvObjectCommandParser.ValidateParameterOptions(commandBase, type, out _, out var isSub) is { } error)
        {
            return error;
        }

        return ObjectCommands.TryGetValue(commandBase.Param[2], out var create) ? create(commandBase, type, isSub) : null;
    }

    /// <summary>The game's command of the line's name; an engine text line, or a line the engine refused, is read again as the game's text line.</summary>
    public static AdvCommandBase ParseOther(AdvCommandBase commandBase)
    {
        ArgumentNullException.ThrowIfNull(commandBase);
        var name = commandBase.Param[0];
        if (name == CommandScriptVersion)
        {
            return new AdvTolvaneCommandScriptVersion(commandBase);
        }

        if (Commands.TryGetValue(name, out var create))
        {
            return create(commandBase);
        }

        if (commandBase.Type is not (CommandType.Text or CommandType.ErrorCommand))
        {
            return commandBase;
        }

        var text = new AdvCommandText(commandBase);
        return text.Type == CommandType.ErrorCommand ? commandBase : text;
    }
}
