namespace Tolvane.DM.Dbapi;

/// <summary>Client constants fixed in the client.</summary>
public static partial class Constant
{
    /// <summary>The number of lanes the live play sizes its per-lane tables by; a note's lane lies below it.</summary>
    public const int TrackIndexMax = 21;
}
