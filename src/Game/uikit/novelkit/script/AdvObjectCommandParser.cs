namespace Sulvex.NovelKit;

/// <summary>Builds the commands of lines that name an object type.</summary>
public static class AdvObjectCommandParser
{
    /// <summary>The object command of the line, or none when the line is not one.</summary>
    public static AdvCommandBase? Parse(AdvCommandBase commandBase)
    {
        ArgumentNullException.ThrowIfNull(commandBase);
        return null;
    }
}
