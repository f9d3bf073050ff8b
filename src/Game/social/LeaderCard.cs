using System.Globalization;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>What another player's rows show of his leader card: its idol, that idol's colour and its leader skill.</summary>
/// <remarks>
/// A card newer than this client's master has no row here; it shows no idol, white and the no-skill text (logged), so
/// one such card never fails a whole list or profile.
/// </remarks>
internal sealed class LeaderCard
{
    private readonly CardMaster.Row? _card;

    private LeaderCard(CardMaster.Row? card)
    {
        _card = card;
        ThemeColor = card is null ? White : ThemeColorOf(card.IdolId);
    }

    /// <summary>The card's idol; null when the card has no row.</summary>
    public int? IdolId => _card?.IdolId;

    public RGBA ThemeColor { get; }

    public static LeaderCard Of(int cardId) => Of(cardId, CardMaster.Get(cardId));

    /// <summary>The leader card from its row a list holds; a null row is a card this master lacks.</summary>
    public static LeaderCard Of(int cardId, CardMaster.Row? card)
    {
        if (card is null)
        {
            Mirrane.Logger.Get(nameof(LeaderCard)).Warn("The card " + cardId.ToString(CultureInfo.InvariantCulture) + " has no m_card row; it shows without idol and skill.");
        }

        return new LeaderCard(card);
    }

    /// <summary>The idol's theme colour; white for an idol without a row.</summary>
    public static RGBA ThemeColorOf(int idolId) => IdolMaster.Get(idolId) is { } idol ? new RGBA(idol.ThemeColor) : White;

    /// <summary>The sticker of a master id, without the viewer's own row; none for no id or an id without a row.</summary>
    public static Sticker? StickerOf(int? stickerId) => stickerId is { } id && StickerMaster.Get(id) is { } row ? new Sticker(row) : null;

    /// <summary>The leader skill's description at the level; the fallback text when the card has no leader skill.</summary>
    public string? Skill(int leaderSkillLevel, string? noSkillText) =>
        _card?.LeaderSkillId is { } skillId ? CardLeaderSkillMaster.Get(skillId, leaderSkillLevel)?.Description ?? string.Empty : noSkillText;

    private static RGBA White => new(0xFFFFFFFF);
}
