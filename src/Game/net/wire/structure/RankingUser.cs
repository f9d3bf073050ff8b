namespace Wendrel.Structure;

/// <summary>One ranked player.</summary>
/// <remarks>An entry with the user's own id is shown from MyRanking instead.</remarks>
public sealed class RankingUser : PublicPlayerBase, IDeserializable
{
    /// <summary>The player's rank; null when unranked.</summary>
    public int? Ranking { get; set; }

    /// <summary>The player's score; null when none.</summary>
    public int? Score { get; set; }
}
