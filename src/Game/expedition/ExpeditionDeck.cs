namespace Tolvane.DM;

/// <summary>The cards of one expedition deck, by slot from 1; an empty slot has no value.</summary>
public sealed class ExpeditionDeck(IReadOnlyList<int?> userCardIds)
{
    public IReadOnlyList<int?> UserCardIds { get; } = userCardIds ?? throw new ArgumentNullException(nameof(userCardIds));
}
