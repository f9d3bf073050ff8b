namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>One row of the bonus-card dialog: a title, a space, a heading text or a card.</summary>
    public sealed class BonusCardListCellInfo
    {
        private BonusCardListCellInfo(CellType type, string? text, BonusCardInfo? cardInfo)
        {
            Type = type;
            Text = text;
            CardInfo = cardInfo;
        }

        public enum CellType
        {
            Title = 0,
            Space = 1,
            Text = 2,
            Card = 3,
        }

        public CellType Type { get; }

        /// <summary>The text of a title or heading row.</summary>
        public string? Text { get; }

        /// <summary>The card of a card row.</summary>
        public BonusCardInfo? CardInfo { get; }

        internal static BonusCardListCellInfo TextCell(CellType type, string text) => new(type, text, null);

        internal static BonusCardListCellInfo Space() => new(CellType.Space, null, null);

        internal static BonusCardListCellInfo Card(BonusCardInfo cardInfo) => new(CellType.Card, null, cardInfo);
    }
}
