using System.Globalization;

namespace Tolvane.DM;

/// <summary>The idols' shared look-ups.</summary>
public static class IdolTopDM
{
    public const string FullNameTag = "idol_fullname";

    /// <summary>The idol's full name from the dictionary; the id is not checked, so an unknown idol reads as a missing text.</summary>
    public static string? GetIdolFullName(int idolId) =>
        LocaleDM.GetText(FullNameTag, idolId.ToString(CultureInfo.InvariantCulture) + "_fullname");
}
