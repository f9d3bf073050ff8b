/*
 * Decides what follows a tap on a product and reports it through callbacks, changing no holdings
 * itself. CheckItemDialog comes first: it tests the holding limits, then splits by BuyType,
 * sending premium currency products to a confirmation or a failure and money products to the age
 * check. CheckBonus picks the confirmation of a money product and tests neither limits nor age, so
 * it relies on those steps having run before it. LimitFailure and GroupItem only build the message
 * for a limit that was hit.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The checks a product tap runs before the purchase: holding limits, the currency, then the bonuses.</summary>
public static partial class ShopDM
{
    /// <summary>
    /// Checks every item the product gives against its holding limit, then the price against the premium currency
    /// held; exactly one callback runs, at once.
    /// </summary>
    /// <exception cref="NotImplementedException">The product is paid otherwise than with the premium currency or money.</exception>
    public static void CheckItemDialog(IShopProduct product, Action onPurchaseConfirm, Action<IProductMultiPreview> onPurchaseMultiConfirm, Action onCheckAge, Action<IFailureMessage> onFailure)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(onPurchaseConfirm);
        ArgumentNullException.ThrowIfNull(onPurchaseMultiConfirm);
        ArgumentNullException.ThrowIfNull(onCheckAge);
        ArgumentNullException.ThrowIfNull(onFailure);
        foreach (var group in new ContentGroups(product.Contents))
        {
            // The validator reports a full holding by throwing. Only that exception becomes a
            // failure message; others reach the caller.
            try
            {
                ItemDM.ValidateItemLimit(group.ItemType, group.ItemId, group.Amount);
            }
            catch (ItemDM.InvalidItemLimitException)
            {
                // The first group over its limit ends the check, which keeps it to one callback
                // and leaves the price untested.
                onFailure(LimitFailure(group));
                return;
            }
        }

        switch (product.BuyType)
        {
            // Must stand before the other SnsCoin cases, which take the price as covered. The
            // comparison is strict: 120 held against a price of 120 passes, 119 fails.
            case ShopBuyType.SnsCoin when UserDM.SnsCoin < product.IntPrice:
                onFailure(new FailureMessage(Text("m_shop_dont_have_enough_sns_coin", TagText(ItemTag, MConstant.SnsCoinInlineImageTagDicKey))));
                break;
            // One content of these types is enough to choose the plain confirmation, which gets no
            // preview, even if the other contents are of different types.
            case ShopBuyType.SnsCoin when product.Contents.Any(content => content.ItemType is ItemType.HappyBox or ItemType.CardCase or ItemType.LivePoint):
                onPurchaseConfirm();
                break;
            case ShopBuyType.SnsCoin:
                onPurchaseMultiConfirm(new ProductMultiPreview(product));
                break;
            case ShopBuyType.Money:
                onCheckAge();
                break;
            default:
                throw new NotImplementedException();
        }
    }

    /// <summary>
    /// Picks the confirmation of a money product: a bundle's, the contents' with or without the present-box warning,
    /// a subscription's, or none; exactly one callback runs, at once.
    /// </summary>
    public static void CheckBonus(
        IShopProduct product,
        Action onBuy,
        Action<PresentBoxSpaceMessage, IProductMultiPreview> onPresentBoxSpace,
        Action<IProductMultiPreview> onPurchaseMultiConfirm,
        Action<ProductHappyBoxPreview> onPurchaseHappyBoxConfirm,
        Action<ProductSubscriptionPreview> onPurchaseSubscriptionConfirm)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(onBuy);
        ArgumentNullException.ThrowIfNull(onPresentBoxSpace);
        ArgumentNullException.ThrowIfNull(onPurchaseMultiConfirm);
        ArgumentNullException.ThrowIfNull(onPurchaseHappyBoxConfirm);
        ArgumentNullException.ThrowIfNull(onPurchaseSubscriptionConfirm);
        // Only products with several contents are sorted by bundle and bonus. One with a single
        // content, even a HappyBox, goes on to the subscription test below.
        if (product.Contents.Count > 1)
        {
            if (product.Contents.Any(content => content.ItemType == ItemType.HappyBox))
            {
                onPurchaseHappyBoxConfirm(new ProductHappyBoxPreview(product));
                return;
            }

            // The contents not marked as paid count as bonuses. Without any, the present box isn't
            // looked at.
            List<ShopProductContent> bonusList = [.. product.Contents.Where(content => !content.IsPaid)];
            if (bonusList.Count == 0)
            {
                onPurchaseMultiConfirm(new ProductMultiPreview(product));
            }
            else if (PresentCount > MConstant.AlertPresentsCount)
            {
                // The warning needs more presents than AlertPresentsCount; exactly that many still
                // goes to the normal confirmation.
                onPresentBoxSpace(new PresentBoxSpaceMessage(bonusList.Count), new ProductMultiPreview(product, bonusList));
            }
            else
            {
                onPurchaseMultiConfirm(new ProductMultiPreview(product, bonusList));
            }

            return;
        }

        if (product.Subscription is not null)
        {
            onPurchaseSubscriptionConfirm(new ProductSubscriptionPreview(product));
        }
        else
        {
            onBuy();
        }
    }

    /// <summary>The failure message of a group that would pass its limit, by its item type.</summary>
    private static IFailureMessage LimitFailure(ContentGroup group)
    {
        switch (group.ItemType)
        {
            case ItemType.SnsCoin:
                var coin = GroupItem(group);
                return new VirtualMoneyLimitMessage(
                    Text("m_shop_item_limit_virtual_money", coin.Name), coin.ThumbnailAssetPath, UserDM.SnsCoin, UserDM.BillingSnsCoin, UserDM.FreeSnsCoin);
            // Only a point whose master entry is marked as billing shows its paid and free parts.
            // One without an id, without an entry or not billing falls to the default message.
            case ItemType.GachaPoint when group.ItemId is { } id && GachaPointMaster.Get(id) is { IsBilling: true }:
                var point = GroupItem(group);
                // A player with no record of this point is shown zeros.
                var held = UserDM.UserGachaPointById.GetValueOrDefault(id);
                return new VirtualMoneyLimitMessage(
                    Text("m_shop_item_limit_gacha_point", point.Name), point.ThumbnailAssetPath, held?.Amount ?? 0, held?.BillingAmount ?? 0, held?.FreeAmount ?? 0);
            case ItemType.LivePoint:
                return new FailureMessage(Text("m_shop_item_limit_live_point"));
            case ItemType.CardCase:
                return new FailureMessage(Text("m_shop_item_limit_card_case"));
            default:
                var item = GroupItem(group);
                // The amount shown stops at DisplayMaxContentUnlock, however many are held; the
                // limit check itself isn't affected.
                var amount = Math.Min(ItemDM.GetItemAmount(group.ItemType, group.ItemId), MConstant.DisplayMaxContentUnlock);
                return new FailureMessage(Text("m_shop_item_limit_other_type", InlineTagOf(item), item.Name, amount));
        }
    }

    private static IItem GroupItem(ContentGroup group) => ItemDM.ToIItem(group.ItemType, group.ItemId, group.ItemGrade, group.Amount);
}
