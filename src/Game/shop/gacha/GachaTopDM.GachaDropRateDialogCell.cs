using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>One entry of a drop-rate dialog list; each kind sets only its own fields.</summary>
    public class GachaDropRateDialogCell
    {
        public GachaDropRateDialogCell(CellType type) => Type = type;

        /// <exception cref="InvalidDataException">The card's idol has no master row.</exception>
        public GachaDropRateDialogCell(CellType type, CardMaster.Row card, Wendrel.Structure.GachaCard entry)
            : this(type, new GachaCard(card, entry))
        {
        }

        internal GachaDropRateDialogCell(CellType type, GachaCard card)
            : this(type) => Card = card;

        public GachaDropRateDialogCell(CellType type, string text)
            : this(type) => Text = text;

        public GachaDropRateDialogCell(CellType type, string text, string description)
            : this(type, text) => DescriptionText = description;

        public GachaDropRateDialogCell(CellType type, List<int> idolIdList, CellRateType rateType)
            : this(type) => (IdolIdList, RateType) = (idolIdList, rateType);

        /// <summary>The template that shows the entry.</summary>
        public enum CellType
        {
            Title = 0,
            Description = 1,
            IdolFilter = 2,
            ListTitle = 3,
            Space = 4,
            NoFrameListTop = 5,
            ListTop = 6,
            CardDropRate = 7,
        }

        /// <summary>The sections an idol choice can filter.</summary>
        public enum CellRateType
        {
            Normal = 0,
            First = 1,
            Only = 2,
            Sr = 3,
            Ur = 4,
            Guaranteed = 5,
        }

        public CellType Type { get; }

        /// <summary>For an idol filter: the section whose idol choice it sets.</summary>
        public CellRateType RateType { get; }

        /// <summary>A title or label.</summary>
        public string? Text { get; }

        /// <summary>The body of a description.</summary>
        public string? DescriptionText { get; }

        /// <summary>For an idol filter: the idols offered.</summary>
        public List<int>? IdolIdList { get; }

        /// <summary>For a card entry: its name and rate.</summary>
        public GachaCard? Card { get; }
    }
}
