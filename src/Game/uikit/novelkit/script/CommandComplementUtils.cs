/*
 * Turns a command's complement word into a type, then decides from that type and a fallback
 * whether the command runs.
 */
namespace Sulvex.NovelKit;

/// <summary>Whether a command runs when the player fast-forwards over it.</summary>
public static class CommandComplementUtils
{
    public const string ComplementDefault = "default";
    public const string ComplementExecute = "execute";
    public const string ComplementSkip = "skip";

    public enum CommandComplementType
    {
        Default = 0,
        Execute = 1,
        Skip = 2,
    }

    /// <summary>
    /// The word "default" resolves here to defaultType, so the caller's fallback is already applied
    /// in the result.
    /// </summary>
    public static CommandComplementType Parse(string param, out string errorMessage, CommandComplementType defaultType = CommandComplementType.Execute)
    {
        errorMessage = string.Empty;
        switch (param)
        {
            case ComplementDefault:
                return defaultType;
            case ComplementExecute:
                return CommandComplementType.Execute;
            case ComplementSkip:
                return CommandComplementType.Skip;
            default:
                // Any other word, null and different casing included, lands here without throwing;
                // only the message tells this Default from a requested one.
                errorMessage = "補完の指定が不正です。";
                return CommandComplementType.Default;
        }
    }

    /// <summary>
    /// Default with a defaultType of Skip gives false, while an explicit Execute gives true
    /// whatever the fallback.
    /// </summary>
    public static bool IsExecuteByComplement(CommandComplementType type, CommandComplementType defaultType = CommandComplementType.Execute) =>
        (type == CommandComplementType.Default ? defaultType : type) == CommandComplementType.Execute;
}
