using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The user's own leader as the rankings show it: the favourite card, its idol's theme colour and love level.</summary>
internal static class OwnLeader
{
    /// <summary>The colour of a leader whose idol is unknown.</summary>
    public static RGBA White => new(0xFFFFFFFFu);

    /// <summary>The favourite card's thumbnail, its idol's theme colour (white without an idol row) and the idol's love level.</summary>
    /// <exception cref="KeyNotFoundException">The user's favourite card is not among his cards.</exception>
    public static (CardThumbnailLite Card, RGBA ThemeColor, int LoveLevel) Read()
    {
        var userCardId = UserDM.FavoriteUserCardId;
        var card = UserDM.UserCardById.GetValueOrDefault(userCardId) ?? throw new KeyNotFoundException($"The favourite card {userCardId} is not among the user's cards.");
        var thumbnail = new CardThumbnailLite(card.CardMasterId, card.Level, card.CurrentCardImageStep, card.Grade, CrownDM.GetMaxCrownStep(userCardId));
        var idolId = CardMaster.Get(card.CardMasterId)?.IdolId ?? 0;
        var color = IdolMaster.Get(idolId) is { } idol ? new RGBA(idol.ThemeColor) : White;
        return (thumbnail, color, UserDM.UserIdolByIdolId.GetValueOrDefault(idolId)?.LoveLevel ?? 0);
    }
}
