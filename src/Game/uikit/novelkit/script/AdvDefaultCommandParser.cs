/*
 * Chooses the concrete class for an ordinary script line from its first word. Parse looks the word
 * up in a fixed table of factories, and the factory found builds a new command from the plain one
 * it is given. AdvCommandParser calls it only after the object command parser has declined the
 * line, so a word claimed there does not get this far.
 */
using System.Collections.Frozen;

namespace Sulvex.NovelKit;

/// <summary>The engine's own commands, by their exact command word; any other word is a text line.</summary>
public static class AdvDefaultCommandParser
{
    /// <summary>
    /// Keys are compared ordinally, so case matters: "wait" is a command while "Wait" is text. The
    /// table is built once and then frozen, so a new command needs an entry here; without one its
    /// lines turn into text.
    /// </summary>
    private static readonly FrozenDictionary<string, Func<AdvCommandBase, AdvCommandBase>> Commands =
        new Dictionary<string, Func<AdvCommandBase, AdvCommandBase>>(StringComparer.Ordinal)
        {
            ["goto"] = command => new AdvCommandGoto(command),
            ["select"] = command => new AdvCommandSelect(command),
            ["wait"] = command => new AdvCommandWait(command),
            ["waitclick"] = command => new AdvCommandWaitClick(command),
            ["waittext"] = command => new AdvCommandWaitText(command),
            ["waitload"] = command => new AdvCommandWaitLoad(command),
            ["suspend"] = command => new AdvCommandSuspend(command),
            ["resume"] = command => new AdvCommandResume(command),
            ["delay"] = command => new AdvCommandDelay(command),
            ["enddelay"] = command => new AdvCommandEndDelay(command),
            ["if"] = command => new AdvCommandIf(command),
            ["else"] = command => new AdvCommandElse(command),
            ["endif"] = command => new AdvCommandEndIf(command),
            ["sound"] = command => new AdvCommandSound(command),
            ["fade"] = command => new AdvCommandFade(command),
            ["changewindow"] = command => new AdvCommandChangeWindow(command),
            ["window"] = command => new AdvCommandWindow(command),
            ["thumbnail"] = command => new AdvCommandThumbnail(command),
            ["clear"] = command => new AdvCommandClearText(command),
            ["textmode"] = command => new AdvCommandTextMode(command),
            ["singletext"] = command => new AdvCommandSingleText(command),
            ["textspeed"] = command => new AdvCommandTextSpeed(command),
            ["click"] = command => new AdvCommandClick(command),
            ["preload"] = command => new AdvCommandPreload(command),
            ["movement"] = command => new AdvCommandMovement(command),
            ["letterbox"] = command => new AdvCommandLetterBox(command),
            ["letterimage"] = command => new AdvCommandLetterImage(command),
            ["pillerbox"] = command => new AdvCommandPillerBox(command),
            ["pillerimage"] = command => new AdvCommandPillerImage(command),
            ["message"] = command => new AdvCommandMessage(command),
            ["effection"] = command => new AdvCommandEffection(command),
            ["lap"] = command => new AdvCommandLap(command),
            ["debugprint"] = command => new AdvCommandDebugPrint(command),
        }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The command of an ordinary line; never none.</summary>
    public static AdvCommandBase Parse(AdvCommandBase commandBase)
    {
        ArgumentNullException.ThrowIfNull(commandBase);
        // The command must hold at least one word; CreateCommand returns early for empty lines. An
        // unknown word raises no error, so a misspelt "wiat 1" becomes a text command. The text
        // command is built from the whole line, first word included.
        return Commands.TryGetValue(commandBase.Param[0], out var create) ? create(commandBase) : new AdvCommandText(commandBase);
    }
}
