namespace Wendrel.Structure;

/// <summary>One idol of another player's profile.</summary>
public sealed class UserIdolLite : IDeserializable
{
    /// <summary>The idol.</summary>
    public int IdolId { get; set; }

    /// <summary>The player's love level with the idol.</summary>
    public int LoveLevel { get; set; }

    /// <summary>Lives the idol took part in.</summary>
    public int LiveParticipationCount { get; set; }
}
