using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using InfoTriggerKind = Tolvane.DM.Dbapi.InfoTrigger;

namespace Tolvane.DM;

/// <remarks>
/// The reads tell the server a popup was seen, so it stops reporting it. A failed request goes through the API client's
/// error and retry dialogs and calls nothing back, so a popup waiting on it stays open.
/// </remarks>
public static partial class InfoTriggerDM
{
    /// <summary>Tells the server the trigger of the kind and related id was seen; its answer's pending list replaces the client state's.</summary>
    public static void ReadInfoTrigger(InfoTriggerKind infoTrigger, int relationalId, Action? onSuccess) =>
        new Wendrel.SVAPI.ReadInfoTrigger().Send(new ReadInfoTriggerRequest(infoTrigger, relationalId), response =>
        {
            if (Wendrel.State.Inst is { } state)
            {
                state.UserInfoTriggerList = response.UserInfoTriggerList ?? [];
            }

            onSuccess?.Invoke();
        });

    /// <summary>Tells the server the happy-box login bonus made at the time was seen.</summary>
    public static void ReadHappyBoxLoginBonus(long createdNsec, Action? onSuccess) =>
        new Wendrel.SVAPI.ReadHappyBoxLoginBonus().Send(new ReadHappyBoxLoginBonusRequest(createdNsec), _ => onSuccess?.Invoke());

    /// <summary>Tells the server the special login bonuses of the ids were seen.</summary>
    public static void ReadSpecialLoginBonus(List<int>? idList, Action? onSuccess) =>
        new Wendrel.SVAPI.ReadSpecialLoginBonus().Send(new ReadSpecialLoginBonusRequest(idList), _ => onSuccess?.Invoke());

    /// <summary>Tells the server every pending bonus of the kind (stamp cards or comeback bonuses) was seen.</summary>
    public static void ReadInfoTriggerType(InfoTriggerKind infoTrigger, Action? onSuccess) =>
        new Wendrel.SVAPI.ReadInfoTriggerType().Send(new ReadInfoTriggerTypeRequest(infoTrigger), _ => onSuccess?.Invoke());

    /// <summary>Tells the server the idol's love stage was seen; the answer's user model is merged first.</summary>
    public static void ReadLoveLevelStageUp(int idolAndLoveLevelStage, Action? onSuccess) =>
        new Wendrel.SVAPI.ReadLoveLevelStageUp().Send(new ReadLoveLevelStageUpRequest(idolAndLoveLevelStage), response =>
        {
            if (response.UserModel is { } model)
            {
                UserModelDiffDM.UpdateUserModel(model);
            }

            onSuccess?.Invoke();
        });

    /// <summary>Sends the player's answer to the store-review prompt with the device's platform.</summary>
    public static void LogAppReview(bool reviewed, Action? onSuccess) => SendAppReview(reviewed, onSuccess is null ? null : _ => onSuccess());

    /// <summary>Sends the review answer; <paramref name="onSuccess"/> gets the answer's store address.</summary>
    internal static void SendAppReview(bool reviewed, Action<string>? onSuccess) =>
        new Wendrel.SVAPI.SendAppReview().Send(new SendAppReviewRequest(reviewed, PlatformDM.GetPlatform()), response => onSuccess?.Invoke(response.StoreURL ?? string.Empty));

    private static bool HasReadStep(InfoTriggerKind kind) => kind is InfoTriggerKind.LoveLevelStageUp or InfoTriggerKind.EventLoginBonusReward
        or InfoTriggerKind.MemorialLoginBonusReward or InfoTriggerKind.UserBirthday or InfoTriggerKind.StampLoginBonusReward
        or InfoTriggerKind.ComebackLoginBonusReward or InfoTriggerKind.HappyBoxLoginBonusReward or InfoTriggerKind.ShopSubscriptionExpirationNotice;

    /// <summary>The read step of a push: the request that tells the server the record's popup was seen.</summary>
    /// <exception cref="NotSupportedException">The kind or record has no read.</exception>
    internal static void ReadStep(InfoTriggerKind kind, Action complete, IInfoTrigger? record)
    {
        switch (kind)
        {
            case InfoTriggerKind.LoveLevelStageUp when record is LoveLevelStageChangeInfo stage:
                ReadLoveLevelStageUp(stage.IdolIdAndAfterRank, complete);
                break;
            case InfoTriggerKind.EventLoginBonusReward:
                ReadSpecialLoginBonus(record switch
                {
                    EventLoginBonusReward stamps => stamps.IdList,
                    NoStampEventLoginBonusReward single => [single.Id],
                    _ => throw new NotSupportedException("Not supported type for event login bonus." + kind),
                }, complete);
                break;
            case InfoTriggerKind.MemorialLoginBonusReward:
                ReadInfoTrigger(kind, UserDM.LoginDays, complete);
                break;
            case InfoTriggerKind.UserBirthday:
                ReadInfoTrigger(kind, UserDM.UserId, complete);
                break;
            case InfoTriggerKind.StampLoginBonusReward or InfoTriggerKind.ComebackLoginBonusReward:
                ReadInfoTriggerType(kind, complete);
                break;
            case InfoTriggerKind.HappyBoxLoginBonusReward when record is HappyBoxLoginBonusReward box:
                ReadHappyBoxLoginBonus(box.CreatedNsec, complete);
                break;
            case InfoTriggerKind.ShopSubscriptionExpirationNotice:
                var entry = Wendrel.State.Inst?.UserInfoTriggerList?.Find(static entry => entry?.InfoTrigger == InfoTriggerKind.ShopSubscriptionExpirationNotice);
                ReadInfoTrigger(kind, entry?.Relational_id ?? 0, complete);
                break;
            default:
                throw new NotSupportedException("Not supported common type for info trigger." + kind);
        }
    }
}
