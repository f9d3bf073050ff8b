namespace Tolvane.DM;

public static partial class RefundTitleDM
{
    /// <summary>One row of the refund list: a label with its amount, a heading, a paragraph or a gap.</summary>
    public sealed class RefundItemCellVO
    {
        /// <summary>An item row: the label and its amount.</summary>
        public RefundItemCellVO(string? title, string? amount)
        {
            Type = CellType.Item;
            Title = title;
            Amount = amount;
        }

        /// <summary>A row of the type with its text and no amount.</summary>
        public RefundItemCellVO(CellType type, string? title)
        {
            Type = type;
            Title = title;
        }

        /// <summary>A gap.</summary>
        public RefundItemCellVO()
        {
            Type = CellType.Space;
        }

        public enum CellType
        {
            Item = 0,
            Title = 1,
            Text = 2,
            Space = 3,
        }

        public CellType Type { get; }

        /// <summary>The label, heading or paragraph text.</summary>
        public string? Title { get; }

        /// <summary>The amount of an item row; null otherwise.</summary>
        public string? Amount { get; }
    }
}
