using System.Globalization;
using Sulvex.Components;

namespace Tolvane.View.Home;

/// <summary>The home's sub-menu badges: the waiting presents, the unread notices (or a personal notice) and the friend requests.</summary>
/// <remarks>Main thread only. Each count's badge is the parent of its label and shows exactly while the count is above 0.</remarks>
public sealed class SubMenu : ViewBase
{
    public TextView? PresentCount { get; set; }

    public TextView? UnreadCount { get; set; }

    public TextView? FriendApprovalCount { get; set; }

    /// <summary>The notice badge without a count, shown instead of the unread count while a personal notice is unread.</summary>
    public Engine.SceneObject? PersonalNoticeBadge { get; set; }

    public Engine.SceneObject? PresentBadge => BadgeOf(PresentCount);

    public Engine.SceneObject? NoticeBadge => BadgeOf(UnreadCount);

    public Engine.SceneObject? FriendBadge => BadgeOf(FriendApprovalCount);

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

    /// <inheritdoc/>
    /// <remarks>Every badge starts hidden until the first counts arrive.</remarks>
    protected override void OnAwake()
    {
        foreach (var badge in new[] { PresentBadge, NoticeBadge, FriendBadge, PersonalNoticeBadge })
        {
            badge?.SetActive(false);
        }
    }

    private static Engine.SceneObject? BadgeOf(TextView? label) => label?.Transform.Parent?.SceneObject;

    private static void Show(Engine.SceneObject? badge, TextView? label, int count)
    {
        badge?.SetActive(count > 0);
        if (count != 0 && label is not null)
        {
            label.Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
