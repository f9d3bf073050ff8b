using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class LiveSupporterSelectDM
{
    private const string LiveTextCategory = "live";

    public static string GetSuppoterSelectTitle() => LocaleDM.GetText(LiveTextCategory, "ui_View_LivePrepare_LiveSupporterSelect_1") ?? string.Empty;

    public static string? GetSuppoterSelectMessage() => LocaleDM.GetText(LiveTextCategory, "ui_View_LivePrepare_LiveSupporterSelect_2");

    /// <summary>Whether the candidates' rental cards are offered, each under its slot's attribute tab.</summary>
    public static bool IsOpenSelectRentalCards() => CheckFunctionalRestrictionDM.IsOpen(Dbapi.FunctionalRestriction.SelectRentalCards);
}
