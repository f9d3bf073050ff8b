using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    public static UserLiveUnlockCondition GetUnlockCondition(UserLive userLive) => new(userLive);

    /// <summary>Whether the user holds the required amount of the offer's item, or more.</summary>
    public static bool CanUnlockWithItem(UserLiveUnlockItemInfo unlockItemInfo)
    {
        ArgumentNullException.ThrowIfNull(unlockItemInfo);
        return ItemDM.GetItemAmount(unlockItemInfo.ItemType, unlockItemInfo.ItemId) >= unlockItemInfo.RequiredAmount;
    }

    public static LiveUnlockWithItemConfirmInfo GetUnlockWithItemConfirmInfo(UserLive unlockUserLive) => new(unlockUserLive);

    public static LiveUnlockItemShortageInfo GetUnlocItemShortageInfo(UserLive live) => new(live);

    /// <summary>
    /// Asks the server to spend the live's items on it; on the user model answer merges it, detects the pop-ups it earned
    /// and marks the live new and unlocked in every permanent list, then runs <paramref name="onSuccess"/>.
    /// </summary>
    /// <remarks>An answer of the exception kind runs <paramref name="onFailure"/> and touches nothing.</remarks>
    public static void UnlockWithItem(UserLive userLive, Action? onSuccess, Action? onFailure)
    {
        ArgumentNullException.ThrowIfNull(userLive);
        new Wendrel.SVAPI.UserItemToUnlockLive().Send(new UserItemToUnlockLiveRequest(userLive.LiveId), res =>
        {
            TakeUnlock(userLive, res);
            onSuccess?.Invoke();
        }, _ => onFailure?.Invoke());
    }

    private static void TakeUnlock(UserLive userLive, UserModelResponse res)
    {
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("An unlock is taken in only while a user is logged in.");
        var before = new UserModel(state.UserModel);
        if (res.UserModel is { } changes)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }

        FeatureProviders.DetectPopups(before);
        foreach (var difficulty in userLive.Difficulties.Keys)
        {
            if (state.UserLiveInfo.GetValueOrDefault((LiveCategory.Permanent, difficulty)) is { } list
                && list.FindIndex(live => live.LiveId == userLive.LiveId) is var index and >= 0)
            {
                list[index] = new UserLive(list[index], isNew: true, isUnlock: true);
            }
        }
    }

    /// <summary>The offer's item as shown: its inline image tag (empty without one), its name and its unit.</summary>
    private static (string Tag, string Name, string Unit) UnlockItem(UserLive live)
    {
        var info = live.UnlockItemInfo ?? throw new ArgumentException($"Live {live.LiveId} has no unlock offer.", nameof(live));
        var item = ItemDM.ToIItem(info.ItemType, info.ItemId, null, 0);
        return ((item as IInlineImage)?.InlineImageTag ?? string.Empty, item.Name, ItemDM.GetItemUnit(info.ItemType, info.ItemId));
    }
}
