
namespace Tolvane.DM;

/// <summary>The expiry of the user's memorial bangle points.</summary>
/// <remarks>Main thread only; needs a logged-in user and a known server time.</remarks>
public static partial class MemorialBangleShopDM
{
    private const string Tag = "memorial_bangle_shop";

    /// <summary>Whether the bangle points expire in less than the given seconds from now.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static bool GetMoneyPeriod(long seconds) =>
        WendrelDM.UserDM.MemorialBanglePeriod - Wendrel.Clock.RequireTimestamp() < seconds;

    /// <summary>The moment in the device's local time, written in the bangle shop's date format.</summary>
    public static string? ConvertToPeriodFormatString(long time) =>
        LocaleDM.GetText(Tag, "ui_View_MemorialBangleShop_Standard_Date_Format", WendrelDM.TimeDM.ToLocalTime(time));
}
