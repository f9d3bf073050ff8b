/*
 * Turns a tapped banner's type and parameter into a call on the destinations the caller hands in.
 * `Run` parses the parameter as a number once, then picks the case; types without a case of their
 * own get their scene from `SceneOf`. `LiveSelect`, `FlowerStand` and `Load` first ask `Built`
 * whether the scene exists, while pages, notices and dialogs are opened without that check.
 * Nothing is remembered between taps.
 */
using System.Globalization;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Home;

/// <summary>
/// Where a home banner's tap leads: a web page, a notice, a scene or a shop or guide dialog, as its transition type and
/// parameter name it. A scene this client does not build is logged and the home stays; a flower-stand id that is no
/// number is logged and the tap plays its sound only; a type this client does not know does nothing.
/// </summary>
/// <remarks>Main thread only. The parameter is read as the server's text.</remarks>
public static class BannerTransition
{
    /// <summary>
    /// `Enum.GetValues` sorts by the members' values, so a new category can shift the positions
    /// after it and change which shop an existing banner opens.
    /// </summary>
    private static readonly IReadOnlyList<ProductCategory> ShopCategories = [.. Enum.GetValues<ProductCategory>()];

    public static void Run(HomeDM.IBanner banner, IBannerDestinations to)
    {
        ArgumentNullException.ThrowIfNull(banner);
        ArgumentNullException.ThrowIfNull(to);
        var parameter = banner.TransitionParameter;
        // Null for a missing or unparsable parameter; each case below decides whether that means a
        // default or no action.
        var number = Number(parameter);
        switch (banner.TransitionType)
        {
            case BannerTransitionType.Url:
                to.OpenUrl(parameter?.ToString() ?? string.Empty);
                break;
            case BannerTransitionType.NoticeDialog when number is { } noticeId:
                to.OpenNotice(noticeId);
                break;
            case BannerTransitionType.LiveSelect:
                // Zero counts as no live here, so "0" opens the selection without presetting one;
                // the campaign case below passes zero on.
                LiveSelect(to, number is { } live and not 0 ? live : null, LiveCategory.Permanent);
                break;
            case BannerTransitionType.LiveCampaign:
                LiveSelect(to, number, LiveCategory.Campaign);
                break;
            case BannerTransitionType.ShopDialog:
                // The number is a position in `ShopCategories`, not an enum value: "0" opens the
                // first category, while "-1", the list's length or plain text falls back to
                // `VirtualMoney`.
                to.OpenShop(number is { } n and >= 0 && n < ShopCategories.Count ? ShopCategories[n] : ProductCategory.VirtualMoney);
                break;
            case BannerTransitionType.MemorialBangleShop:
                to.OpenBangleShop();
                break;
            case BannerTransitionType.ItemShop:
                // Unlike the shop above, the number is the enum value itself, and an undefined one
                // falls back to `Background`.
                to.OpenItemShop(number is { } medal && Enum.IsDefined((MedalProductCategory)medal) ? (MedalProductCategory)medal : MedalProductCategory.Background);
                break;
            case BannerTransitionType.Subscription:
                to.OpenShop(ProductCategory.Subscription);
                break;
            case BannerTransitionType.HowToGuideDialog when number is { } groupId:
                to.OpenHowToGuide(groupId);
                break;
            // With a null parameter the guard fails and the last case loads the scene without
            // entering an event.
            case BannerTransitionType.FlowerStandTop when parameter is not null:
                FlowerStand(to, number, parameter);
                break;
            // Must stay last: `SceneOf` also names scenes for types handled above, and would
            // bypass their own handling if asked first.
            case var type when SceneOf(type) is { } scene:
                Load(to, scene, parameter);
                break;
        }
    }

    /// <summary>The scene a type loads with the banner's parameter; none for the other types.</summary>
    public static SceneInfo? SceneOf(BannerTransitionType type) => type switch
    {
        BannerTransitionType.EventTop => SceneInfo.LiveEvent,
        BannerTransitionType.Gacha => SceneInfo.Gacha,
        BannerTransitionType.CardTop => SceneInfo.Card,
        BannerTransitionType.StoryTop => SceneInfo.StorySelect,
        BannerTransitionType.CountdownTop => SceneInfo.LiveCountdown,
        BannerTransitionType.RallyTop => SceneInfo.LiveRally,
        BannerTransitionType.SeasonalTop => SceneInfo.EventSeasonal,
        BannerTransitionType.FlowerStandTop => SceneInfo.EventFlowerStand,
        BannerTransitionType.MapTop => SceneInfo.EventMap,
        BannerTransitionType.LiveSelect or BannerTransitionType.LiveCampaign => SceneInfo.LivePrepare,
        _ => null,
    };

    /// <summary>
    /// Accepts an optional sign and digits only: "-5" gives -5, while " 5", "1,000", "5.0" or a
    /// value beyond int gives null.
    /// </summary>
    private static int? Number(object? parameter) =>
        parameter?.ToString() is { } text && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static void LiveSelect(IBannerDestinations to, int? liveId, LiveCategory category)
    {
        // Checked before the selection is set, so a missing scene leaves it untouched.
        if (!Built(to, SceneInfo.LivePrepare))
        {
            return;
        }

        if (liveId is { } live)
        {
            to.SetLiveSelect(live, category);
        }

        to.LoadScene(SceneInfo.LivePrepare, null);
    }

    private static void FlowerStand(IBannerDestinations to, int? eventId, object parameter)
    {
        if (eventId is not { } id)
        {
            TnLogger.Error($"The flower-stand banner names the event \"{parameter}\", which is no id; it leads nowhere.");
            return;
        }

        if (Built(to, SceneInfo.EventFlowerStand))
        {
            // The scene loads only when `EnterFlowerStand` runs the callback.
            to.EnterFlowerStand(id, () => to.LoadScene(SceneInfo.EventFlowerStand, null));
        }
    }

    private static void Load(IBannerDestinations to, SceneInfo scene, object? parameter)
    {
        if (Built(to, scene))
        {
            // Passes the parameter as it came, not the parsed number.
            to.LoadScene(scene, parameter);
        }
    }

    private static bool Built(IBannerDestinations to, SceneInfo scene)
    {
        if (to.HasScene(scene))
        {
            return true;
        }

        TnLogger.Warn($"The scene \"{scene.Name}\" is not built; the banner leads nowhere.");
        return false;
    }
}
