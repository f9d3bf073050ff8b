namespace Tolvane.DM;

/// <summary>The static rules of a live and the live scene's access to its state; it keeps no state of its own.</summary>
public static partial class LiveLogicDM
{
    /// <summary>Separates the entries of a list kept in local storage.</summary>
    public const char ListDelimiter = ':';

    /// <summary>Separates a key from its value in a list kept in local storage.</summary>
    public const char KeyValueDelimiter = '=';
}
