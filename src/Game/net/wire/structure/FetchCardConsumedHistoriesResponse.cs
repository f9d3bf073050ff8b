namespace Wendrel.Structure;

/// <summary>One page of the history of cards used up.</summary>
public sealed class FetchCardConsumedHistoriesResponse : IDeserializable
{
    /// <summary>The entries of the page, in display order.</summary>
    public List<CardConsumedHistoryItem?>? HistoryItems { get; set; }

    /// <summary>The page returned.</summary>
    public int Page { get; set; }

    /// <summary>The number of pages of the list.</summary>
    public int PageCount { get; set; }
}
