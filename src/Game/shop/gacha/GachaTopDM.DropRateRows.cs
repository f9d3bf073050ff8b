using System.Globalization;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>
    /// The master rows one drop-rate list reads: every card row by id, and, on first use, the card line format and the
    /// name of each idol shown, so a pool of thousands of cards costs one read of each.
    /// </summary>
    internal sealed class DropRateRows(Dictionary<int, CardMaster.Row> cards)
    {
        private readonly Dictionary<int, string> _idolNames = [];
        private string? _cardLineFormat;

        /// <summary>The card rows of the master read now.</summary>
        public DropRateRows()
            : this(CardMaster.Select(string.Empty).ToDictionary(card => card.Id))
        {
        }

        public Dictionary<int, CardMaster.Row> Cards { get; } = cards ?? throw new ArgumentNullException(nameof(cards));

        /// <summary>The card line's text: the idol's name, the attribute's icon and the card's name.</summary>
        /// <exception cref="InvalidDataException">The card's idol has no master row.</exception>
        public string CardLineName(CardMaster.Row card, string attributeIcon)
        {
            _cardLineFormat ??= Text("ui_View_Gacha_GachaCard_info");
            return string.Format(CultureInfo.CurrentCulture, _cardLineFormat, IdolName(card.IdolId), attributeIcon, card.Name);
        }

        private string IdolName(int idolId)
        {
            if (!_idolNames.TryGetValue(idolId, out var name))
            {
                name = Idol(idolId).Name ?? string.Empty;
                _idolNames.Add(idolId, name);
            }

            return name;
        }
    }
}
