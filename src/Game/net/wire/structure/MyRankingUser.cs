namespace Wendrel.Structure;

/// <summary>The user's own place in a live ranking.</summary>
public sealed class MyRankingUser : IDeserializable
{
    /// <summary>The user's rank; null when unranked.</summary>
    public int? Ranking { get; set; }

    /// <summary>The user's score; null when none.</summary>
    public int? Score { get; set; }
}
