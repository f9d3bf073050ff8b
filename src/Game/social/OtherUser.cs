/*
 * Turns a server user row into the values the friend screens read through IUserBasic. Both visible
 * constructors resolve the leader card and its thumbnail, one by single lookups and the other from
 * tables shared by a list, then hand them to the private constructor, which fills every property.
 * Values are worked out once there, so setting one property later does not refresh another.
 */
namespace Tolvane.DM;

/// <summary>Another player as the friend screens show him.</summary>
public class OtherUser : IUserBasic
{
    /// <exception cref="KeyNotFoundException">The leader card's thumbnail lacks a row it needs.</exception>
    public OtherUser(Wendrel.Structure.OtherUser user)
        : this(Required(user), LeaderCard.Of(user.LeaderCardId), new CardThumbnailLite(user.LeaderCardId, user.LeaderCardLevel, user.LeaderCardImageStep, user.LeaderCardGrade, user.LeaderCardCrownStep))
    {
    }

    /// <summary>A player of a list, his leader card's rows taken from the tables the list read once.</summary>
    /// <inheritdoc cref="OtherUser(Wendrel.Structure.OtherUser)"/>
    internal OtherUser(Wendrel.Structure.OtherUser user, CardMasterTables cards)
        : this(Required(user), LeaderCard.Of(user.LeaderCardId, cards.Card(user.LeaderCardId)),
            cards.Lite(user.LeaderCardId, user.LeaderCardLevel, user.LeaderCardImageStep, user.LeaderCardGrade, user.LeaderCardCrownStep))
    {
    }

    private OtherUser(Wendrel.Structure.OtherUser user, LeaderCard leader, CardThumbnailLite thumbnail)
    {
        UserId = user.UserId;
        Name = user.Name ?? string.Empty;
        Level = user.Level;
        LastLoginAt = user.LastPlayedAt;
        // Worded once from the same time as LastLoginAt; the text does not age while the object is
        // kept.
        LastLogin = WendrelDM.TimeDM.ConvertToLastLoginString(user.LastPlayedAt) ?? string.Empty;
        LeaderCardThumbnail = thumbnail;
        // A card without a row or without a leader skill gives the "not_leader_skill" text; a
        // skill with no row at this level gives an empty string.
        LeaderSkill = leader.Skill(user.LeaderSkillLevel, LocaleDM.GetText("card", "not_leader_skill")) ?? string.Empty;
        LeaderThemeColor = leader.ThemeColor;
        LeaderLoveLevel = user.LeaderCardIdolLoveLevel;
        IsFriend = user.IsFriend;
        Sticker = LeaderCard.StickerOf(user.StickerId);
    }

    public int UserId { get; set; }

    public string Name { get; set; }

    public int Level { get; set; }

    public string LastLogin { get; set; }

    /// <summary>The last play time in Unix seconds.</summary>
    public long LastLoginAt { get; set; }

    public CardThumbnailLite LeaderCardThumbnail { get; set; }

    public string LeaderSkill { get; set; }

    public RGBA LeaderThemeColor { get; set; }

    public int LeaderLoveLevel { get; set; }

    public bool IsFriend { get; set; }

    public Sticker? Sticker { get; set; }

    /// <summary>
    /// Must stay the first constructor argument: arguments run left to right, so a null user throws
    /// ArgumentNullException here before the later ones read LeaderCardId.
    /// </summary>
    private static Wendrel.Structure.OtherUser Required(Wendrel.Structure.OtherUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        return user;
    }
}
