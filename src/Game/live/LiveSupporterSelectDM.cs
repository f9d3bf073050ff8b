namespace Tolvane.DM;

/// <summary>The supporter chosen for a live.</summary>
public static class LiveSupporterSelectDM
{
    /// <summary>Another player's card lent to a live; the live's state only carries it.</summary>
    public sealed class LiveSupporter;
}
