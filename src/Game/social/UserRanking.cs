/*
 * Holds one ranking row, whose constructor derives the colour, own-row flag and sticker from the
 * ids it receives. The setters only store, so replacing LeaderCardThumbnail or UserId later leaves
 * LoveColor and IsMe unchanged.
 */
namespace Tolvane.DM;

/// <summary>One row of a live's user ranking.</summary>
public sealed class UserRanking
{
    /// <summary>
    /// A null ranking, name or thumbnail throws before anything is assigned; a null score or
    /// sticker id is accepted.
    /// </summary>
    public UserRanking(int userId, Ranking ranking, string name, int level, int? score, CardThumbnailLite leaderCardThumbnail, int loveLevel, int? stickerId)
    {
        ArgumentNullException.ThrowIfNull(ranking);
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(leaderCardThumbnail);
        UserId = userId;
        Ranking = ranking;
        Name = name;
        Level = level;
        Score = score;
        LeaderCardThumbnail = leaderCardThumbnail;
        LoveLevel = loveLevel;
        LoveColor = LeaderCard.Of(leaderCardThumbnail.CardId).ThemeColor;
        // Compared with the viewer's id once, at construction.
        IsMe = userId == WendrelDM.UserDM.UserId;
        // Only the lookup's result is kept, not the id.
        Sticker = LeaderCard.StickerOf(stickerId);
    }

    public int UserId { get; set; }

    public Ranking Ranking { get; set; }

    public string Name { get; set; }

    public int Level { get; set; }

    /// <summary>None while the player has no score in the ranking.</summary>
    public int? Score { get; set; }

    public CardThumbnailLite LeaderCardThumbnail { get; set; }

    public int LoveLevel { get; set; }

    /// <summary>The theme colour of the leader card's idol.</summary>
    public RGBA LoveColor { get; set; }

    public bool IsMe { get; set; }

    public Sticker? Sticker { get; set; }
}
