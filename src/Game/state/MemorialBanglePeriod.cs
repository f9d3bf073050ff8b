using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The player's bangle points' expiry: how near it is, and the date as the bangle shop writes it.</summary>
/// <remarks>Main thread only; needs a logged-in user, and a known server time for the nearness.</remarks>
public static class MemorialBanglePeriod
{
    /// <summary>The dictionary of the bangle shop's texts.</summary>
    public const string Tag = "memorial_bangle_shop";

    /// <summary>Whether the bangle points expire in less than the given seconds from now; true once they have.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static bool EndsWithin(long seconds) =>
        UserDM.MemorialBanglePeriod - Wendrel.Clock.RequireTimestamp() < seconds;

    /// <summary>The moment in the device's local time, written in the bangle shop's date format.</summary>
    public static string Format(long time) =>
        LocaleDM.GetText(Tag, "ui_View_MemorialBangleShop_Standard_Date_Format", WendrelDM.TimeDM.ToLocalTime(time)) ?? string.Empty;
}
