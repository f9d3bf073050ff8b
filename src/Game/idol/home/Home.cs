using Tolvane.DM;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.Home;

/// <summary>The home's top sub-scene, so far the favourite idol's load and the notifications: the sub-menu's badges and the global menu's.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class Home : SubSceneBase
{
    private EntryPoint? _entryPoint;

    /// <summary>The present, notice and friend badges.</summary>
    public SubMenu? SubMenuView { get; set; }

    /// <summary>Keeps the scene's entry point, whose idol this screen loads.</summary>
    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));

    /// <inheritdoc/>
    /// <remarks>The favourite idol's card, in its own suit, standing; nothing when she stands already or has no card chosen.</remarks>
    public override IAsyncOperation? LoadAssets()
    {
        // A player whose favourite idol has no chosen card yet (card id 0) has no suit to show: the home stands without her.
        var cardId = HomeLive2DDM.GetFavoriteIdolCardId();
        if (cardId == 0)
        {
            return null;
        }

        var operation = _entryPoint?.LoadLive2DAssets(cardId, false, false, null);
        _entryPoint?.IsForceLoadLive2DAssets = false;
        return operation;
    }

    /// <summary>
    /// Asks the server for the present count, then shows the counts of the home data on the sub-menu and refreshes the
    /// global menu, and runs <paramref name="callback"/>. A failed request is handled by the API client: nothing changes
    /// and nothing is called back.
    /// </summary>
    public void RefreshNotifications(Action? callback) => HomeDM.FetchPresentCount(() => HomeDM.FetchTopNotifications(
        (_, presentCount, noticeCount, isPersonalNoticeUnread, friendApprovalCount, _, _) =>
        {
            // The answer may arrive after the home was left; the caller still goes on.
            if (Engine.SceneObject.IsAlive(SceneObject))
            {
                ShowBadges(presentCount, noticeCount, isPersonalNoticeUnread, friendApprovalCount);
            }

            callback?.Invoke();
        }));

    private void ShowBadges(int presentCount, int noticeCount, bool isPersonalNoticeUnread, int friendApprovalCount)
    {
        SubMenuView?.UpdateCount(presentCount, noticeCount, friendApprovalCount);
        if (isPersonalNoticeUnread)
        {
            SubMenuView?.UpdateUnreadNotice();
        }

        GlobalMenuHandler.UpdateButtonUI();
    }
}
