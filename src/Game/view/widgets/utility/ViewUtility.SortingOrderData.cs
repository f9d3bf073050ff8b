namespace Tolvane.View.Common;

public static partial class ViewUtility
{
    /// <summary>The sorting orders of a tree's renderers, in the tree's renderer order.</summary>
    public sealed class SortingOrderData(List<int> sortOrder)
    {
        public SortingOrderData()
            : this([])
        {
        }

        public List<int> SortOrder { get; } = sortOrder ?? throw new ArgumentNullException(nameof(sortOrder));

        /// <summary>Replaces each entry by the number of entries smaller than it, so equal entries share a rank.</summary>
        public void Fit()
        {
            var ranks = SortOrder.Select(order => SortOrder.Count(other => other < order)).ToList();
            SortOrder.Clear();
            SortOrder.AddRange(ranks);
        }

        /// <summary>A copy in which every entry above the threshold is raised by the increment.</summary>
        public SortingOrderData ConvertSeparatedData(int threshold, int increment) =>
            new([.. SortOrder.Select(order => order > threshold ? order + increment : order)]);
    }
}
