using System.Globalization;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The idols' shared look-ups.</summary>
public static class IdolTopDM
{
    public const string FullNameTag = "idol_fullname";

    /// <inheritdoc cref="Idol(int)"/>
    public static Idol GetIdol(int idolId) => new(idolId);

    /// <summary>A new idol record of the user's favourite idol.</summary>
    /// <exception cref="InvalidDataException">The user has no favourite idol, or it has no row.</exception>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static Idol GetFavoriteIdol() =>
        new(UserDM.FavoriteIdol?.IdolId ?? throw new InvalidDataException("The user has no favourite idol."));

    /// <inheritdoc cref="IdolProfile(int)"/>
    public static IdolProfile GetIdolProfile(int idolId) => new(idolId);

    /// <summary>The idol's full name from the dictionary; the id is not checked, so an unknown idol reads as a missing text.</summary>
    public static string? GetIdolFullName(int idolId) =>
        LocaleDM.GetText(FullNameTag, idolId.ToString(CultureInfo.InvariantCulture) + "_fullname");
}
