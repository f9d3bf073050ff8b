namespace Tolvane.DM;

/// <summary>The live-select screens' view of the user's lives.</summary>
public static partial class LiveSelectDM
{
    /// <summary>One of the user's lives, listed per category and difficulty.</summary>
    public sealed class UserLive;
}
