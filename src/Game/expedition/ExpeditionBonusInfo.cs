using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The cards and idols an expedition rewards with a bonus.</summary>
public sealed class ExpeditionBonusInfo(IEnumerable<int> cardIds, IEnumerable<int> idolIds)
{
    private readonly HashSet<int> _cards = [.. cardIds ?? throw new ArgumentNullException(nameof(cardIds))];
    private readonly HashSet<int> _idols = [.. idolIds ?? throw new ArgumentNullException(nameof(idolIds))];

    /// <summary>Whether the card itself or its idol earns the bonus.</summary>
    /// <exception cref="KeyNotFoundException">The card has no row.</exception>
    public bool IsBonusTarget(int cardMasterId) => _cards.Contains(cardMasterId) || _idols.Contains(CardStatusDM.Card(cardMasterId).IdolId);
}
