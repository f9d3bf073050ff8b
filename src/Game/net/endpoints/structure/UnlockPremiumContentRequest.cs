/*
 * Asks to unlock one stage of a card's premium content, stating whether items are used.
 */
namespace Wendrel.Structure;

public sealed class UnlockPremiumContentRequest(int cardId, int stage, bool usesItems) : ISerializable
{
    public int CardId { get; set; } = cardId;

    public int Stage { get; set; } = stage;

    public bool UsesItems { get; set; } = usesItems;
}
