using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The support items of the item list: whether they are offered, their expiry checks, and starting one.</summary>
public static partial class ItemListDM
{
    private const string ItemListTag = "item_list";

    public static bool IsOpenSupportItem() => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.SupportItem);

    public static string GetSupporItemShouldUseConfilmTitle() => LocaleDM.GetText(ItemListTag, "item_list_suport_item_should_use_confirm_title") ?? string.Empty;

    public static string GetSupporItemShouldUseConfilmFailTitle() => LocaleDM.GetText(ItemListTag, "item_list_suport_item_should_use_confirm_fail_title") ?? string.Empty;

    public static string GetSupporItemShouldUseConfilmFailMessage() => LocaleDM.GetText(ItemListTag, "item_list_suport_item_should_use_confirm_fail_message") ?? string.Empty;

    public static bool HasShortRemainingExpirySupportItem() => UserDM.HasShortRemainingExpirySupportItem();

    /// <summary>Whether the stock expires within a day from now (at most 86,400 seconds away, not yet past).</summary>
    public static bool IsShortExpirationDateSupportItem(long? expiredAt) =>
        expiredAt is { } end && end - Wendrel.Clock.RequireTimestamp() is >= 0 and <= Constant.NumberOfSecondInADay;

    public static bool IsExpirationDateCurrentTimePast(long? expiredAt) => expiredAt is { } end && end < Wendrel.Clock.RequireTimestamp();

    public static bool IsAvailableSupportItem() => UserDM.GetInUseSupportItem() is not null;

    public static bool IsUsingSupportItemWithMattchedId(int itemId) => UserDM.GetInUseSupportItem()?.SupportItemId == itemId;

    /// <summary>The time left of the item in use; empty when none is in use.</summary>
    public static string GetUsingSupportItemRemainingTime() =>
        UserDM.GetInUseSupportItem() is { } used ? WendrelDM.TimeDM.ConvertToSupportItemRemainingTimeString(used.EndAt) ?? string.Empty : string.Empty;

    /// <summary>Asks the server to start the support item; a refusal changes nothing and calls <paramref name="onFailure"/>.</summary>
    public static void UseSupportItem(int itemId, SupportItemEffectType effectType, Action onSuccess, Action onFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        new Wendrel.SVAPI.UseSupportItem().Send(new UseSupportItemRequest(effectType, itemId), response =>
        {
            if (response.UserModel is { } model)
            {
                UserModelDiffDM.UpdateUserModel(model);
            }

            onSuccess();
        }, _ => onFailure());
    }
}
