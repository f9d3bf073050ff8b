using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>The user's balance in the payment, capped for display.</summary>
    /// <remarks>A gacha point the user holds no row of, or a subscription the list does not carry, counts 0.</remarks>
    /// <exception cref="NotImplementedException">The pay type is not one a draw is paid with.</exception>
    public static GachaPayAmount GetGachaPayAmount(GachaPay gachaPay)
    {
        ArgumentNullException.ThrowIfNull(gachaPay);
        var coinCap = MConstant.DisplayMaxSnsCoin;
        var amount = new GachaPayAmount();
        switch (gachaPay.PayType)
        {
            case PayType.SnsCoin or PayType.BillingSnsCoin:
                amount.Amount = gachaPay.PayType == PayType.SnsCoin ? UserDM.SnsCoin : UserDM.BillingSnsCoin;
                amount.FreeAmount = Math.Min(UserDM.SnsCoin - UserDM.BillingSnsCoin, coinCap);
                amount.BillingAmount = Math.Min(UserDM.BillingSnsCoin, coinCap);
                amount.DisplayAmount = Math.Min(amount.Amount, coinCap);
                break;
            case PayType.GachaPoint:
                var held = gachaPay.PayId is { } pointId && UserDM.UserGachaPointById.TryGetValue(pointId, out var row) ? row.Amount : 0;
                var pointCap = (gachaPay.PayId is { } id ? GachaPointMaster.Get(id)?.DisplayMax : null) ?? MConstant.DisplayMaxGachaPoint;
                amount.Amount = held;
                amount.FreeAmount = Math.Min(held, pointCap);
                amount.DisplayAmount = Math.Min(held, pointCap);
                break;
            case PayType.SubscriptionContinue:
                amount.Amount = gachaPay.PayId is { } subscribed ? FindGachaPointSubscription(subscribed)?.Amount ?? 0 : 0;
                amount.FreeAmount = amount.Amount;
                amount.DisplayAmount = amount.Amount;
                break;
            default:
                throw new NotImplementedException($"A draw cannot be paid by {gachaPay.PayType}.");
        }

        amount.IsDisplayLimit = amount.DisplayAmount < amount.Amount;
        return amount;
    }

    /// <summary>Null when the user can pay the draw's price after discount, else the shortage dialog.</summary>
    /// <exception cref="NotImplementedException">The pay type is not one a draw is paid with.</exception>
    public static GachaPayAmountShortage? ValidateGachaPayAmount(Gacha gacha, GachaDraw gachaDraw)
    {
        ArgumentNullException.ThrowIfNull(gacha);
        ArgumentNullException.ThrowIfNull(gachaDraw);
        var held = GetGachaPayAmount(gacha.GachaPay).Amount;
        if (held >= gachaDraw.Cost)
        {
            return null;
        }

        var tag = gacha.GachaPay.IconTag;
        var shortage = gachaDraw.Cost - held;
        return gacha.GachaPay.PayType switch
        {
            PayType.SnsCoin => new GachaPayAmountShortage(Text("ui_View_Gacha_GachaDrawButton_3"), Text("ui_View_Gacha_GachaDrawButton_4", tag, shortage), true),
            PayType.BillingSnsCoin => new GachaPayAmountShortage(Text("ui_View_Gacha_GachaDrawButton_1"), Text("ui_View_Gacha_GachaDrawButton_2", tag, tag, shortage, tag, held), true),
            _ => new GachaPayAmountShortage(Text("ui_View_Gacha_GachaDrawButton_5"), Text("ui_View_Gacha_GachaDrawButton_6", tag, shortage), false),
        };
    }

    /// <summary>The idol choice of the record's draw among the group's drawable ones.</summary>
    /// <exception cref="InvalidOperationException">No stored group has the record's id, or the draw is not drawable in it.</exception>
    /// <exception cref="InvalidDataException">The draw confirms cards of the picked idol but names no count.</exception>
    public static GachaSelectIdolConfirm GetGachaSelectIdolConfirm(GachaGroup gachaGroup, Gacha gacha)
    {
        ArgumentNullException.ThrowIfNull(gacha);
        var wire = GetGachaStructures(gachaGroup).FirstOrDefault(structure => structure.Id == gacha.Id)
            ?? throw new InvalidOperationException($"The gacha group {gachaGroup.Id} offers no draw {gacha.Id} now.");
        var count = SelectedIdolCount(wire.Id, wire.IsSelectedIdolOnly, wire.DrawCount, wire.OptionalCount);
        var description = wire.IsSuperRareConfirm ? Text("m_gacha_select_idol_confirm_description", count) : Text("m_gacha_select_idol_confirm_description_2", count);
        return new GachaSelectIdolConfirm(Text("m_gacha_select_idol_confirm"), description, GetGachaSelectIdol(wire));
    }

    /// <summary>How many cards of the picked idol a draw confirms: all when only the idol's cards are drawn, else the optional slots.</summary>
    private static int SelectedIdolCount(int gachaId, bool isSelectedIdolOnly, int drawCount, int? optionalCount) =>
        isSelectedIdolOnly ? drawCount : optionalCount ?? throw new InvalidDataException($"The idol-select draw {gachaId} names no optional count.");
}
