using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>An idol as the current user sees it: the master row joined with the user's idol row, copied once.</summary>
/// <remarks>A snapshot: after a change of the favourite or the suit the code that made it builds a new one.</remarks>
public sealed class Idol : IIdol
{
    /// <exception cref="InvalidDataException">The idol master or the user has no row of the idol.</exception>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public Idol(int idolId)
        : this(IdolMaster.Get(idolId) ?? throw MissingRow.Of("m_idol", "id", idolId))
    {
    }

    /// <exception cref="InvalidDataException">The user has no row of the idol.</exception>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public Idol(IdolMaster.Row idolMaster)
    {
        ArgumentNullException.ThrowIfNull(idolMaster);
        IdolId = idolMaster.Id;
        Name = idolMaster.Name;
        var user = UserIdol(IdolId);
        SelectedCardId = user.SelectedCardId;
        SelectedCardName = CardMaster.Get(SelectedCardId)?.Name ?? CardSuitItemMaster.Get(SelectedCardId)?.Name ?? ExtraCardMaster.Get(SelectedCardId)?.Name;
        IsFavorite = UserDM.FavoriteIdol is { } favorite && favorite.IdolId == IdolId;
        ThemeColor = new RGBA(idolMaster.ThemeColor);
        BackgroundType = user.BackgroundType;
        SelectedBackgroundImageId = user.SelectedBackgroundImageId;
        SelectedMorningBackgroundImageId = user.SelectedBackgroundImageMorningId;
        SelectedDayBackgroundImageId = user.SelectedBackgroundImageDaytimeId;
        SelectedNightBackgroundImageId = user.SelectedBackgroundImageNightId;
        SelectRandomBackgroundImageId = user.SelectedBackgroundRandomImageId;
        DefaultIdolThumbnail = new DefaultIdolThumbnail(IdolId);
        LoveLevel = user.LoveLevel;
    }

    public int IdolId { get; set; }

    /// <summary>The short master name.</summary>
    public string? Name { get; set; }

    /// <summary>The card whose suit the idol wears: a card, a ticket suit or an extra card.</summary>
    public int SelectedCardId { get; set; }

    /// <summary>The name of the selected card; null when no card table holds it.</summary>
    public string? SelectedCardName { get; set; }

    public bool IsFavorite { get; set; }

    public RGBA ThemeColor { get; set; }

    public BackgroundType BackgroundType { get; set; }

    public int SelectedBackgroundImageId { get; set; }

    public int SelectedMorningBackgroundImageId { get; set; }

    public int SelectedDayBackgroundImageId { get; set; }

    public int SelectedNightBackgroundImageId { get; set; }

    public int SelectRandomBackgroundImageId { get; set; }

    public DefaultIdolThumbnail DefaultIdolThumbnail { get; set; }

    public int LoveLevel { get; set; }

    private static UserIdol UserIdol(int idolId) =>
        UserDM.UserIdolByIdolId.GetValueOrDefault(idolId) ?? throw MissingRow.Of("user_idol_by_idol_id", "idol_id", idolId);
}
