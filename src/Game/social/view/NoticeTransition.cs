using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Notice;

/// <summary>
/// The transition button of a notice: the place its destination names. A scene this client does not build, or an
/// event destination without its event id, is logged and the dialog stays; a shop category that is not defined opens
/// the first one.
/// </summary>
/// <remarks>Main thread only.</remarks>
public static class NoticeTransition
{
    public static void Run(NoticeDM.Notice notice, INoticeDestinations to)
    {
        ArgumentNullException.ThrowIfNull(notice);
        ArgumentNullException.ThrowIfNull(to);
        var id = notice.DestinationId;
        switch (notice.Destination)
        {
            case NoticeDestination.Event when id is { } eventId:
                Load(to, SceneInfo.LiveEvent, eventId, reset: false);
                break;
            case NoticeDestination.LiveCampaign:
                LiveSelect(to, id, LiveCategory.Campaign);
                break;
            case NoticeDestination.Gacha:
                Load(to, SceneInfo.Gacha, id, reset: false);
                break;
            case NoticeDestination.Shop:
                to.OpenShop(id is { } product && Enum.IsDefined((ProductCategory)product) ? (ProductCategory)product : ProductCategory.Item);
                break;
            case NoticeDestination.Countdown:
                Load(to, SceneInfo.LiveCountdown, null, reset: true);
                break;
            case NoticeDestination.Url or NoticeDestination.TicketSite:
                to.OpenUrl(notice.LinkUrl);
                break;
            case NoticeDestination.Rally:
                Load(to, SceneInfo.LiveRally, null, reset: false);
                break;
            case NoticeDestination.MemorialBangleShop:
                to.OpenBangleShop();
                break;
            case NoticeDestination.ItemShop:
                to.OpenItemShop(id is { } medal && Enum.IsDefined((MedalProductCategory)medal) ? (MedalProductCategory)medal : MedalProductCategory.Background);
                break;
            case NoticeDestination.Seasonal when id is { } eventId:
                Load(to, SceneInfo.EventSeasonal, eventId, reset: false);
                break;
            case NoticeDestination.FlowerStandTop when id is { } eventId && Built(to, SceneInfo.EventFlowerStand):
                to.EnterFlowerStand(eventId, () => Load(to, SceneInfo.EventFlowerStand, null, reset: false));
                break;
            case NoticeDestination.MapTop:
                Load(to, SceneInfo.EventMap, null, reset: false);
                break;
            case NoticeDestination.LiveSelect:
                LiveSelect(to, id, LiveCategory.Permanent);
                break;
        }
    }

    private static void LiveSelect(INoticeDestinations to, int? liveId, LiveCategory category)
    {
        if (!Built(to, SceneInfo.LivePrepare))
            return;
        if (liveId is { } live)
            to.SetLiveSelect(live, category);
        Load(to, SceneInfo.LivePrepare, null, reset: false);
    }

    // A boxed id, or no parameter at all, as the scenes read it.
    private static void Load(INoticeDestinations to, SceneInfo scene, int? parameter, bool reset)
    {
        if (!Built(to, scene))
            return;
        to.CloseAllDialogs();
        if (reset)
            to.ResetStack();
        to.LoadScene(scene, parameter is { } value ? value : null);
    }

    private static bool Built(INoticeDestinations to, SceneInfo scene)
    {
        if (to.HasScene(scene))
            return true;
        TnLogger.Warn($"The scene \"{scene.Name}\" is not built; the notice stays.");
        return false;
    }

    /// <summary>Whether the notice shows a transition button: it names a destination, with the event id when the destination needs one (else logged).</summary>
    public static bool HasButton(NoticeDM.Notice notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        if (notice.Destination is not { } destination)
            return false;
        if (notice.DestinationId is not null || destination is not (NoticeDestination.Event or NoticeDestination.Seasonal or NoticeDestination.FlowerStandTop))
            return true;
        TnLogger.Error($"The notice {notice.NoticeId} names the destination {destination} without its event id; it shows no button.");
        return false;
    }
}
