namespace Wendrel.Structure;

/// <summary>One page of a history list of the kind named in the request.</summary>
public sealed class FetchHistoriesResponse : IDeserializable
{
    /// <summary>The entries of the page, in display order.</summary>
    public List<HistoryItem?>? HistoryItems { get; set; }

    /// <summary>The page returned.</summary>
    public int Page { get; set; }

    /// <summary>The number of pages of the list.</summary>
    public int PageCount { get; set; }
}
