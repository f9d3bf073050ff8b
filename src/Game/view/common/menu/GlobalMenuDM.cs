using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Tolvane.View.Common.Menu;

namespace Tolvane.DM;

/// <summary>The rules of the global menu's badges: the story, live and gacha texts and the shop's two images.</summary>
/// <remarks>
/// Main thread only; needs a logged-in user. A badge of a selected button is always empty. What the story, the events
/// and the shop know comes from the conditions their modules answer (<see cref="FeatureProviders"/>).
/// </remarks>
public static partial class GlobalMenuDM
{
    private const string CommonTag = "common";
    private const string NewKey = "ui_View_Common_Menu_GlobalMenu_1";

    /// <summary>The story badge: one text while a story is unread, else none.</summary>
    public static string[]? GetStoryBadge(bool isSelected)
    {
        if (isSelected || !FeatureProviders.IsBadgeLit(MenuBadgeKind.UnreadStory))
        {
            return null;
        }

        return [LocaleDM.GetText(CommonTag, NewKey) ?? string.Empty];
    }

    /// <summary>Always none: the unit button carries no badge.</summary>
    public static string[]? GetUnitBadge(bool isSelected) => null;

    /// <summary>Whether the shop announces a sale.</summary>
    public static bool IsShopSale() => Wendrel.State.Inst is not null && FeatureProviders.IsBadgeLit(MenuBadgeKind.ShopSale);

    /// <summary>Whether the shop warns that the bangle period ends within a day and the warning was not seen in the last day.</summary>
    /// <remarks>A stored visit time that does not parse counts as absent, so the warning shows and the next visit rewrites it.</remarks>
    public static bool IsShopLimitAlert()
    {
        if (Wendrel.State.Inst is null || !FeatureProviders.IsBadgeLit(MenuBadgeKind.ShopPeriodEnding))
        {
            return false;
        }

        var stored = Wendrel.TnLocalStorage.VisitShopSelectByShopLimitAlertLastAt;
        if (string.IsNullOrEmpty(stored) || !long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var visitedAt))
        {
            return true;
        }

        return Wendrel.Clock.RequireTimestamp() - visitedAt > Constant.NumberOfSecondInADay;
    }

    /// <summary>Stores the visit time while the shop is the current scene and its warning is due; the warning then rests for a day.</summary>
    public static void UpdateShopLimitAlertRead(bool isSelected)
    {
        if (isSelected && IsShopLimitAlert())
        {
            Wendrel.TnLocalStorage.VisitShopSelectByShopLimitAlertLastAt = Wendrel.Clock.RequireTimestamp().ToString(CultureInfo.InvariantCulture);
        }
    }
}
