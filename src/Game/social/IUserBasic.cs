namespace Tolvane.DM;

/// <summary>What the user panel shows of another player, whatever row feeds it.</summary>
public interface IUserBasic
{
    int UserId { get; }

    string Name { get; }

    int Level { get; }

    /// <summary>How long ago the player last played; may be empty.</summary>
    string LastLogin { get; }

    CardThumbnailLite LeaderCardThumbnail { get; }

    /// <summary>The leader card's leader skill; may be empty.</summary>
    string LeaderSkill { get; }

    RGBA LeaderThemeColor { get; }

    int LeaderLoveLevel { get; }

    bool IsFriend { get; }

    Sticker? Sticker { get; }
}
