using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The idols an expedition admits; without any rule every card passes.</summary>
public sealed class ExpeditionRegulationInfo(IEnumerable<int> availableIdolIds)
{
    private readonly HashSet<int> _idols = [.. availableIdolIds ?? throw new ArgumentNullException(nameof(availableIdolIds))];

    /// <summary>Whether an available-idol rule exists.</summary>
    public bool HasRegulation() => _idols.Count > 0;

    /// <summary>Whether the card's idol passes the rule; true without a rule.</summary>
    /// <exception cref="KeyNotFoundException">The card has no row.</exception>
    public bool IsRegulationPassTarget(int cardMasterId) => !HasRegulation() || _idols.Contains(CardStatusDM.Card(cardMasterId).IdolId);
}
