namespace Wendrel.Structure;

/// <summary>Clear counts of another player's profile, by difficulty.</summary>
public sealed class UserLiveClearCountLite : IDeserializable
{
    /// <summary>The song (live information id).</summary>
    public int LiveInfoId { get; set; }

    /// <summary>Times cleared.</summary>
    public int ClearCount { get; set; }
}
