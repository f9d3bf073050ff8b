namespace Tolvane.View.Common.Menu;

/// <summary>A condition a feature gives the global menu's badges, which the menu asks without knowing the feature.</summary>
public enum MenuBadgeKind
{
    /// <summary>A main, side or event story waits unread (the story badge).</summary>
    UnreadStory,

    /// <summary>An event runs (one of the live badge's texts).</summary>
    RunningEvent,

    /// <summary>The bangle period ends within a day (the shop's alert image).</summary>
    ShopPeriodEnding,

    /// <summary>The home's answer announces a sale (the shop's sale image).</summary>
    ShopSale,
}

/// <summary>One feature's answer to one of the menu's badge conditions.</summary>
/// <param name="Kind">The condition it answers.</param>
/// <param name="IsLit">Whether it holds now; asked on the main thread, with a logged-in user.</param>
public sealed record MenuBadge(MenuBadgeKind Kind, Func<bool> IsLit);
