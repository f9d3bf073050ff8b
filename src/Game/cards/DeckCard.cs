namespace Tolvane.DM;

/// <summary>One slot of a deck.</summary>
public sealed class DeckCard(int? userDeckId, int userDeckCardIndexId, CardThumbnail? cardThumbnail, bool showBonus, bool grayOut)
{
    /// <summary>The deck the slot belongs to; none in a deck that is not stored.</summary>
    public int? UserDeckId { get; } = userDeckId;

    /// <summary>The slot number, 1 to 7; slot <see cref="Dbapi.Constant.DeckLeaderCardIndexId"/> holds the leader.</summary>
    public int UserDeckCardIndexId { get; } = userDeckCardIndexId;

    /// <summary>The card; null for an empty slot.</summary>
    public CardThumbnail? CardThumbnail { get; } = cardThumbnail;

    public bool ShowBonus { get; } = showBonus;

    public bool GrayOut { get; } = grayOut;
}
