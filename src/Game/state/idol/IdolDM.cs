using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>The idols in display order and what the player has with each: love level and stage, friendships, selected card, unique cards.</summary>
/// <remarks>Reads the user model and the master tables on every call.</remarks>
public static class IdolDM
{
    private const string AtOrBelow = "WHERE love_level <= ? ORDER BY love_level DESC";

    /// <summary>Every idol of the idol table by display priority; equal priorities keep the table's order.</summary>
    /// <exception cref="InvalidDataException">The user has no row of an idol.</exception>
    public static List<IIdol> GetAllIdol() =>
        [.. IdolMaster.Select(string.Empty).OrderBy(static row => row.DisplayPriority).Select(static row => (IIdol)new Idol(row))];

    /// <summary>The friendship points from one idol to another; 0 without a row.</summary>
    public static int GetIdolFriendship(int fromIdolId, int toIdolId) => Friendship(fromIdolId, toIdolId)?.Friendship ?? 0;

    /// <summary>The friendship level from one idol to another; 0 without a row.</summary>
    public static int GetIdolFriendshipLevel(int fromIdolId, int toIdolId) => Friendship(fromIdolId, toIdolId)?.FriendshipLevel ?? 0;

    /// <summary>The friendship level before its last change; 0 without a row.</summary>
    public static int GetBeforeIdolFriendshipLevel(int fromIdolId, int toIdolId) => Friendship(fromIdolId, toIdolId)?.BeforeFriendshipLevel ?? 0;

    /// <summary>Whether the pair's voice is on; on without a row.</summary>
    public static bool GetIdolFriendshipVoiceAvailable(int fromIdolId, int toIdolId) => Friendship(fromIdolId, toIdolId)?.VoiceAvailable ?? true;

    /// <exception cref="InvalidDataException">The user has no row of the idol.</exception>
    public static int GetIdolLoveLevel(int idolId) => UserIdol(idolId).LoveLevel;

    /// <exception cref="InvalidDataException">The user has no row of the idol.</exception>
    /// <exception cref="InvalidOperationException">No stage starts at or below the idol's level.</exception>
    public static int GetIdolLoveLevelStage(int idolId) => GetLoveLevelStage(GetIdolLoveLevel(idolId));

    /// <summary>The stage whose start level is the highest one not above <paramref name="loveLevel"/>.</summary>
    /// <exception cref="InvalidOperationException">No stage starts at or below the level: the stage table is wrong.</exception>
    public static int GetLoveLevelStage(int loveLevel) => StageAt(loveLevel).LoveLevelStage;

    /// <summary>The voice package stage reached at <paramref name="loveLevel"/>.</summary>
    /// <exception cref="InvalidOperationException">No stage starts at or below the level: the stage table is wrong.</exception>
    public static int GetLoveLevelPackageStage(int loveLevel) => StageAt(loveLevel).PackageStage;

    /// <summary>How many of the idol's cards the player holds.</summary>
    public static int GetCardUniqueCount(int idolId)
    {
        var cards = CardMaster.Select("WHERE idol_id = ?", idolId).Select(static card => card.Id).ToHashSet();
        return UserDM.UserCardUniqueByCardId.Keys.Count(cards.Contains);
    }

    /// <exception cref="InvalidDataException">The user has no row of the idol.</exception>
    public static int GetIdolSelectedCardId(int idolId) => UserIdol(idolId).SelectedCardId;

    /// <summary>
    /// The card the idol's popups show her in: her selected card, else (no card of hers chosen, as for an idol of whom
    /// the player holds none) her earliest released card with a suit, so her model still has a suit to wear.
    /// </summary>
    /// <exception cref="InvalidDataException">The user has no row of the idol, or the master no card of hers with a suit.</exception>
    public static int GetIdolShownCardId(int idolId) =>
        GetIdolSelectedCardId(idolId) is var chosen and not 0 ? chosen
        : CardMaster.Select("WHERE idol_id = ? AND suit_id IS NOT NULL ORDER BY released_at, id", idolId).FirstOrDefault()?.Id
            ?? throw new InvalidDataException($"m_card has no card of idol {idolId} with a suit.");

    private static UserIdolFriendship? Friendship(int fromIdolId, int toIdolId) =>
        UserDM.UserIdolFriendshipById.GetValueOrDefault((fromIdolId * Constant.IdolFriendshipIdCoefficient) + toIdolId);

    private static UserIdol UserIdol(int idolId) =>
        UserDM.UserIdolByIdolId.GetValueOrDefault(idolId) ?? throw new InvalidDataException($"The user has no idol {idolId}.");

    private static IdolLoveLevelStageMaster.Row StageAt(int loveLevel) =>
        IdolLoveLevelStageMaster.Select(AtOrBelow, loveLevel).FirstOrDefault()
        ?? throw new InvalidOperationException($"No love-level stage starts at or below love level {loveLevel}.");
}
