using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The idols' shared look-ups and the idol scene's list, top page and walk.</summary>
public static partial class IdolTopDM
{
    public const string FullNameTag = "idol_fullname";

    public const string TextTag = "idol";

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

    /// <summary>The idol list's background: the default theme.</summary>
    public static BackgroundTheme GetBackgroundImageAssetTheme() => new();

    /// <summary>The background the player chose for the idol.</summary>
    public static BackgroundTheme GetBackgroundImageAssetTheme(int idolId) => new(idolId, false);

    /// <summary>Every idol by her group, each group in display priority (equal priorities in table order); every group has a list, empty or not.</summary>
    /// <exception cref="KeyNotFoundException">An idol's group is no group the client knows.</exception>
    public static Dictionary<IdolGroup, List<Idol>> GetAllGroupIdols()
    {
        var groups = Enum.GetValues<IdolGroup>().ToDictionary(group => group, _ => new List<Idol>());
        foreach (var row in IdolMaster.Select(string.Empty).OrderBy(row => row.DisplayPriority))
        {
            groups[row.IdolGroup].Add(new Idol(row));
        }

        return groups;
    }

    /// <summary>
    /// The idol the arrows walk to from the current one, in the idol master's own order, wrapping at both ends; from an
    /// idol the master lacks, next is the first and previous the one before the last.
    /// </summary>
    /// <exception cref="InvalidDataException">The idol master is empty.</exception>
    public static int GetWalkIdolId(int currentIdolId, bool isNext)
    {
        var ids = IdolMaster.Select(string.Empty).Select(row => row.Id).ToList();
        if (ids.Count == 0)
        {
            throw new InvalidDataException("The idol master has no idol to walk to.");
        }

        var i = ids.IndexOf(currentIdolId);
        var n = ids.Count;
        return ids[isNext ? (i + 1) % n : (i + n - 1) % n];
    }

    public static string? GetTitleText() => LocaleDM.GetText(TextTag, "ui_View_Idol_IdolTop_1");

    public static string? GetDetailText() => LocaleDM.GetText(TextTag, "ui_View_Idol_IdolTop_4");

    /// <summary>The idol's line for a tap on her thumbnail.</summary>
    public static SoundCueInfo? GetIdolSelectSystemVoiceCueInfo(int idolId) => IdolVoiceDM.ChooseSoundCueInfo(VoiceScene.IdolThumbnailTap, idolId);
}
