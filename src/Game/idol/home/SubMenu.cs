using System.Globalization;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Home;

/// <summary>
/// The home's sub-menu: the present, notice, friend and mission buttons with their badges (the waiting presents, the
/// unread notices or a personal notice, the friend requests, the unread missions or a panel reward to collect).
/// </summary>
/// <remarks>
/// Main thread only. Each count's badge is the parent of its label and shows exactly while the count is above 0. Each
/// dialog's close and the observer's sub-menu notice run the badge refresher the home top sets.
/// </remarks>
public sealed class SubMenu : ViewBase, IObservable
{
    private Action? _onRefreshBadge;
    private Dictionary<ObserveType, Action<bool?>?>? _onNotified;

    public SimpleButton? PresentButton { get; set; }

    public SimpleButton? NoticeButton { get; set; }

    public SimpleButton? FriendButton { get; set; }

    public SimpleButton? MissionButton { get; set; }

    public TextView? PresentCount { get; set; }

    public TextView? UnreadCount { get; set; }

    /// <summary>The notice badge without a count, shown instead of the unread count while a personal notice is unread.</summary>
    public Engine.SceneObject? PersonalNoticeBadge { get; set; }

    public TextView? FriendApprovalCount { get; set; }

    public TextView? MissionUnreadCount { get; set; }

    /// <summary>The mission badge without a count, shown instead of the unread count while a panel reward waits.</summary>
    public Engine.SceneObject? MissionExistsRewardBadge { get; set; }

    public Engine.SceneObject? PresentBadge => BadgeOf(PresentCount);

    public Engine.SceneObject? NoticeBadge => BadgeOf(UnreadCount);

    public Engine.SceneObject? FriendBadge => BadgeOf(FriendApprovalCount);

    public Engine.SceneObject? MissionBadge => BadgeOf(MissionUnreadCount);

    /// <inheritdoc/>
    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    /// <summary>Keeps the badge refresher and shows the mission badges.</summary>
    public void Setup(Action? onRefreshBadge)
    {
        _onRefreshBadge = onRefreshBadge;
        RefreshMissionBadges();
    }

    /// <summary>Shows the three counts; the notice count also hides the personal-notice badge.</summary>
    public void UpdateCount(int presentCount, int noticeCount, int friendApprovalCount)
    {
        Show(PresentBadge, PresentCount, presentCount);
        Show(NoticeBadge, UnreadCount, noticeCount);
        PersonalNoticeBadge?.SetActive(false);
        Show(FriendBadge, FriendApprovalCount, friendApprovalCount);
    }

    /// <summary>Hides the notice count's badge and shows the personal-notice badge.</summary>
    public void UpdateUnreadNotice()
    {
        NoticeBadge?.SetActive(false);
        PersonalNoticeBadge?.SetActive(true);
    }

    /// <summary>A panel reward to collect shows the reward badge; otherwise the count of unread missions of every kind shows.</summary>
    public void RefreshMissionBadges()
    {
        var missions = FeatureProviders.HomeMissions;
        if (missions.ExistsRewardPanelMission())
        {
            MissionBadge?.SetActive(false);
            MissionExistsRewardBadge?.SetActive(true);
            return;
        }

        MissionExistsRewardBadge?.SetActive(false);
        Show(MissionBadge, MissionUnreadCount, missions.UnreadAllMissionCount());
    }

    /// <summary>Puts the four buttons in their earlier order among their siblings: present, notice, friend, mission.</summary>
    /// <remarks>Bound to a control of the layout; the home itself does not call it.</remarks>
    public void SetOldPosition()
    {
        foreach (var button in new[] { PresentButton, NoticeButton, FriendButton, MissionButton })
        {
            button?.SceneObject.SetAsLastSibling();
        }
    }

    /// <inheritdoc/>
    /// <remarks>Every badge starts hidden until the first counts arrive.</remarks>
    protected override void OnAwake()
    {
        PresentButton?.AddEvent(InputEventType.OnClick, () => OpenDialog(AssetPath.PresentBoxDialogItemPath));
        NoticeButton?.AddEvent(InputEventType.OnClick, () => OpenDialog(AssetPath.NoticeDialogItemPath));
        FriendButton?.AddEvent(InputEventType.OnClick, () => OpenDialog(AssetPath.FriendDialogItemPath));
        MissionButton?.AddEvent(InputEventType.OnClick, OpenMission);
        foreach (var badge in new[] { PresentBadge, NoticeBadge, FriendBadge, MissionBadge, PersonalNoticeBadge, MissionExistsRewardBadge })
        {
            badge?.SetActive(false);
        }

        _onNotified = new() { [ObserveType.SubMenu] = _ => _onRefreshBadge?.Invoke() };
    }

    /// <inheritdoc/>
    protected override void OnStart() => ViewObserver.Instance.Register(this);

    /// <inheritdoc/>
    protected override void OnFinish() => ViewObserver.Instance.UnRegister(this);

    // A screen the scene does not hold is logged and the home stays, so the button never leaves her stranded.
    private static void OpenMission() => ViewUtility.GetCurrentEntryPoint()?.LoadSubSceneIfBuilt(SubSceneInfo.Mission, null, true);

    private static Engine.SceneObject? BadgeOf(TextView? label) => label?.Transform.Parent?.SceneObject;

    private static void Show(Engine.SceneObject? badge, TextView? label, int count)
    {
        badge?.SetActive(count > 0);
        if (count != 0 && label is not null)
        {
            label.Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    // A dialog the content does not hold yet is logged and the home stays, as for an unbuilt screen.
    private void OpenDialog(string path) => CommonDialog.OpenIfBuilt(path, (_, _) => _onRefreshBadge?.Invoke());
}
