using Engine;
using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View;

/// <summary>
/// The profile tab of the older profile screen: the own id, sticker, birthday and message input, or another player's
/// sticker, last login and friend request button; his message either way, and the most-used idols.
/// </summary>
/// <remarks>Main thread only. The message input is the dialog's: it validates and sends it, the tab only fills it.</remarks>
public sealed class UserProfile : ProfileTabBase
{
    private FullScreenDialog? _dialogBase;

    public SceneObject? MineContainer { get; set; }

    public SceneObject? OtherContainer { get; set; }

    public Label? OtherMessage { get; set; }

    public UseIdolRank[] UseIdolRankList { get; set; } = [];

    /// <summary>The frame the tab sits in.</summary>
    public FullScreenDialog? DialogBase => _dialogBase;

    public void Setup(UserDetailDM.UserDetail detail, FullScreenDialog? dialogBase, bool isEditable, FriendLists? friendRequestCallback)
    {
        Remember(detail, friendRequestCallback);
        _dialogBase = dialogBase;
        MineContainer?.SetActive(detail.IsMine);
        OtherContainer?.SetActive(!detail.IsMine);
        ShowId(detail, isEditable);
        OtherMessage?.Text = detail.Message;
        MessageInputField?.SceneObject.SetActive(isEditable);
        MessageInputField?.Text = detail.Message;
        if (detail.IsMine)
        {
            ShowMine(detail);
        }
        else
        {
            ShowOther(detail);
        }

        LastLogin?.Text = detail.LastLogin;
        var entries = detail.LiveUseIdolRankingList;
        for (var i = 0; i < UseIdolRankList.Length && i < entries.Count; i++)
        {
            UseIdolRankList[i].Setup(entries[i]);
        }
    }
}
