namespace Wendrel.Structure;

/// <summary>The score ranking of one live difficulty.</summary>
public sealed class FetchLiveRankingResponse : IDeserializable
{
    /// <summary>The ranked players, in the server's order.</summary>
    public List<RankingUser?>? RankingUsers { get; set; }

    /// <summary>The user's own place; the client shows it with its own name, level and favourite card and adds it to the list when the list lacks an entry of the user.</summary>
    public MyRankingUser? MyRanking { get; set; }
}
