namespace Tolvane.DM;

public static partial class PresentBoxDM
{
    /// <summary>One page of the box: its presents in display order, its number among the pages, the count of every waiting present and the query it was built with.</summary>
    /// <remarks>A plain value owned by the dialog; the manager keeps no page of its own.</remarks>
    public sealed class PresentBox(List<PresentDecoretor> presents, int currentPage, int pageCount, int unreceivedCount, FilterSorterQuery query)
    {
        public List<PresentDecoretor> Presents { get; } = presents;

        /// <summary>The page's number, from 1.</summary>
        public int CurrentPage { get; } = currentPage;

        /// <summary>The pages the query leaves, at least 1.</summary>
        public int PageCount { get; } = pageCount;

        /// <summary>Every waiting present, before the filter.</summary>
        public int UnreceivedCount { get; } = unreceivedCount;

        public FilterSorterQuery Query { get; } = query;
    }
}
