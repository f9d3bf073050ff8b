namespace Wendrel.Structure;

/// <summary>One page of the user's gacha history.</summary>
public sealed class FetchGachaHistoriesResponse : IDeserializable
{
    /// <summary>The entries of this page.</summary>
    public List<GachaHistoryItem?>? HistoryItems { get; set; }

    /// <summary>Number of this page.</summary>
    public int Page { get; set; }

    /// <summary>Number of pages.</summary>
    public int PageCount { get; set; }
}
