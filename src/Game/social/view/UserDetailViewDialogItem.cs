using Engine;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.UserDetail;

namespace Tolvane.View.Common.Dialog;

/// <summary>
/// The read-only profile other screens open on a player while rental choices are open: five tabs with the rental cards
/// on the first, and another player's tabs only where he publishes them.
/// </summary>
/// <remarks>Main thread only. The own profile's tab buttons are left as the template has them.</remarks>
public sealed class UserDetailViewDialogItem : UserDetailPageItem
{
    public Label? PlayerNameLabel { get; set; }

    public UserProfilePane? Profile { get; set; }

    public UserLivePane? Live { get; set; }

    public UseIdolRankingPane? UseIdolRanking { get; set; }

    public SimpleButton? HeartLinkButton { get; set; }

    public SimpleButton? LoveButton { get; set; }

    public SimpleButton? LiveButton { get; set; }

    public SimpleButton? UseIdolRankingButton { get; set; }

    protected override IReadOnlyList<SceneObject?> Panes => [Profile?.SceneObject, HeartLink?.SceneObject, Love?.SceneObject, Live?.SceneObject, UseIdolRanking?.SceneObject];

    public static IMemory CreateParameter(int userId) => Bag(userId);

    protected override void RequestDetail(int userId, Action<UserDetailDM.UserDetail> onSuccess) => UserDetailDM.FetchUserDetail(userId, onSuccess);

    protected override void Fill(UserDetailDM.UserDetail detail)
    {
        PlayerNameLabel?.Text = detail.Name;
        Profile?.SetupForViewer(detail, OnFriendRequest);
        Love?.Setup(detail);
        HeartLink?.Setup(detail);
        Live?.Setup(detail);
        UseIdolRanking?.Setup(detail);
        if (detail.IsMine)
        {
            return;
        }

        HeartLinkButton?.Clickable = detail.IsPublishingHeartLink;
        LoveButton?.Clickable = detail.IsPublishingLove;
        LiveButton?.Clickable = detail.IsPublishingLive;
        UseIdolRankingButton?.Clickable = detail.IsPublishingUseIdolRanking;
    }
}
