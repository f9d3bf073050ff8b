/*
 * Builds the confirmation shown before a draw: description, picked idol, warnings and the balance
 * before and after. GetGachaDrawConfirm looks up the stored draw as the button does but takes the
 * price from the button's GachaDraw, so both show the same one. The helpers append to one shared
 * StringBuilder, which makes the order of the calls the order of the warnings. AddBalance runs
 * last, branches on the way to pay and writes the balance texts straight into the confirmation.
 * Nothing is spent here; the amounts are only calculated from what UserDM holds.
 */
using System.Text;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wire = Wendrel.Structure;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>The confirmation of a draw at the button's price, with the idol picked for an idol-select draw.</summary>
    /// <exception cref="InvalidOperationException">No stored group has the record's id, or the draw is not drawable in it.</exception>
    /// <exception cref="InvalidDataException">
    /// A subscription draw whose subscription the list does not carry or that has no end, an idol text without a count
    /// or a card pool, or a step-up without the draw's step.
    /// </exception>
    public static GachaDrawConfirm GetGachaDrawConfirm(GachaGroup gachaGroup, Gacha gacha, GachaDraw gachaDraw, GachaSelectIdol? selectIdol)
    {
        ArgumentNullException.ThrowIfNull(gachaGroup);
        ArgumentNullException.ThrowIfNull(gacha);
        ArgumentNullException.ThrowIfNull(gachaDraw);
        var group = FindGroup(gachaGroup);
        var wire = GetGachaStructures(group).FirstOrDefault(structure => structure.Id == gacha.Id)
            ?? throw new InvalidOperationException($"The gacha group {group.Id} offers no draw {gacha.Id} now.");
        var pay = gacha.GachaPay;
        var cost = gachaDraw.Cost;
        var isJp = WorldDM.GetWorld() == World.Jp;
        // The flag needs a price above nothing, the Jp world and one of the two coin types, since
        // "or" joins the types inside the pattern. For a billing gacha point AddPointBalance sets
        // it again later.
        var confirm = new GachaDrawConfirm
        {
            Title = gachaGroup.Title,
            ShouldActOnSctDisplay = cost != 0 && isJp && pay.PayType is PayType.SnsCoin or PayType.BillingSnsCoin,
            Description = pay.PayType == PayType.SubscriptionContinue
                ? WendrelDM.TimeDM.ConvertUnixTimeIntoDateFormatString(Text("m_gacha_confirm_description_gacha_point_subscription"), SubscriptionEnd(pay) - 60)
                : Text("m_gacha_confirm_description", pay.IconTag, pay.Name, cost, ItemDM.GetItemUnit(pay.PayType, pay.PayId), gacha.DrawCount),
        };
        if (selectIdol is not null)
        {
            confirm.IdolSelectInfo = IdolSelectInfo(group, wire, selectIdol);
        }

        // The texts are joined without a separator, so any line break between them has to come
        // from the texts themselves; those left at the end are trimmed below.
        var warnings = new StringBuilder();
        AddLimitWarning(warnings, group, wire);
        AddDiscountWarnings(warnings, wire);
        // A promise of a single card gets no warning. For a draw of 10, a count of 10 picks the
        // text ending in 23 and a count of 3 the one ending in 22.
        if (wire.OptionalCount is > 1 and var optional && wire.IsSuperRareConfirm)
        {
            warnings.Append(Text(optional == wire.DrawCount ? "ui_View_Gacha_GachaDrawConfirm_23" : "ui_View_Gacha_GachaDrawConfirm_22", optional));
        }

        if (wire.PlayCount == 0 && wire.FirstTimeOptionalGachaCardId is not null)
        {
            warnings.Append(Text("ui_View_Gacha_GachaDrawConfirm_24", wire.OptionalCount));
        }

        // Has to follow the initializer above, because it may replace ShouldActOnSctDisplay.
        AddBalance(confirm, warnings, pay, cost, gacha.DrawCount, isJp);
        // Null, not an empty string, stands for no warnings.
        confirm.WarningText = warnings.Length == 0 ? null : warnings.ToString().TrimEnd('\n');
        return confirm;
    }

    /// <summary>
    /// Stricter than the button, which just leaves its balloon out: here a missing point id,
    /// subscription or end throws, because the description cannot be written without the date.
    /// </summary>
    private static long SubscriptionEnd(GachaPay pay)
    {
        var payId = pay.PayId ?? throw new InvalidDataException("A subscription draw names no gacha point.");
        var subscription = FindGachaPointSubscription(payId) ?? throw new InvalidDataException($"The gacha list holds no subscription of the gacha point {payId}.");
        return subscription.ExpiredAt ?? throw new InvalidDataException($"The subscription of the gacha point {payId} has no end.");
    }

    /// <summary>The picked idol with the rarity the draw confirms: the pool's lowest, at least SR on a confirmed draw.</summary>
    private static string IdolSelectInfo(Wire.GachaGroup group, Wire.Gacha gacha, GachaSelectIdol selectIdol)
    {
        // Only the pool's own rows are read: they give the same lowest rarity as the whole card master joined on id.
        var rarities = (group.GachaCardList ?? []).OfType<Wire.GachaCard>().Select(card => CardMaster.Get(card.CardId)).OfType<CardMaster.Row>().Select(row => row.Rarity).ToList();
        // Cards without a master row were skipped above, so a pool of only such cards also ends
        // here instead of failing in Min.
        if (rarities.Count == 0)
        {
            throw new InvalidDataException($"The gacha group {group.Id} has no card pool to confirm a rarity from.");
        }

        var lowest = rarities.Min();
        // Only raises the floor: a pool whose lowest rarity is already SuperRare or higher keeps
        // its own.
        if (gacha.IsSuperRareConfirm && lowest < CardRarity.SuperRare)
        {
            lowest = CardRarity.SuperRare;
        }

        var count = SelectedIdolCount(gacha.Id, gacha.IsSelectedIdolOnly, gacha.DrawCount, gacha.OptionalCount);
        return Text("ui_View_Gacha_GachaDrawConfirm_18", selectIdol.Name, CardRaritySettingMaster.Get(lowest)?.RarityText, count);
    }

    /// <summary>
    /// Picks its number the same way AddLimit does for the balloon: draws left in the series for a
    /// step-up, else the daily count, else the total remaining. Keep the two in step.
    /// </summary>
    private static void AddLimitWarning(StringBuilder warnings, Wire.GachaGroup group, Wire.Gacha gacha)
    {
        if (group.GachaStepup is not null)
        {
            if (DrawsLeftInSeries(group, gacha.Id) is { } left)
            {
                warnings.Append(Text("ui_View_Gacha_GachaDrawConfirm_17", left));
            }
        }
        else if (gacha.GachaLimit is { } limit)
        {
            warnings.Append(limit.DayCount is { } dayCount ? Text("ui_View_Gacha_GachaDrawConfirm_16", dayCount) : Text("ui_View_Gacha_GachaDrawConfirm_17", limit.RemainingCount));
        }
    }

    private static void AddDiscountWarnings(StringBuilder warnings, Wire.Gacha gacha)
    {
        // Worked out afresh when the confirmation is built, by the same rule that renews daily and
        // subscription discounts for the button.
        var dayChanged = WendrelDM.TimeDM.HasChangedDate(UserDM.LastGachaFetchedAt, MConstant.AppDateOffsetSecs);
        switch (gacha.GachaDiscount)
        {
            case { DiscountType: GachaDiscountType.PerDay } perDay when perDay.IsEnabled || dayChanged:
                warnings.Append(Text("ui_View_Gacha_GachaDrawConfirm_21"));
                break;
            case { DiscountType: GachaDiscountType.OnlyOne, IsEnabled: true } onlyOne:
                warnings.Append(Text(onlyOne.Cost != 0 ? "ui_View_Gacha_GachaDrawConfirm_20" : "ui_View_Gacha_GachaDrawConfirm_19"));
                break;
            case { DiscountType: GachaDiscountType.Subscription } subscription when subscription.IsEnabled || dayChanged:
                warnings.Append(Text("ui_View_Gacha_GachaDrawConfirm_25"));
                // Counts groups, not draws, and includes those whose subscription discount is not
                // enabled; the extra text appears only from the second group on.
                var subscriptionGroups = Groups.Count(group => (group.GachaList ?? []).Any(other => other?.GachaDiscount?.DiscountType == GachaDiscountType.Subscription));
                if (subscriptionGroups > 1)
                {
                    warnings.Append(Text("ui_View_Gacha_GachaDrawConfirm_26"));
                }

                break;
        }
    }

    private static void AddBalance(GachaDrawConfirm confirm, StringBuilder warnings, GachaPay pay, int cost, int drawCount, bool isJp)
    {
        // True only when the drawn cards would exceed the space: with room for 100, holding 95 and
        // drawing 10 warns, holding 90 does not. It adds a warning and does not stop the draw.
        var overCardCase = UserDM.CardCase < UserDM.UserCardCount + drawCount;
        var coinName = LocaleDM.GetText("item", "item_name_sns_coin") ?? string.Empty;
        int paid = UserDM.BillingSnsCoin, free = UserDM.FreeSnsCoin, coins = UserDM.SnsCoin;
        // Each way to pay has its own text keys for the same kind of warning. A type not listed
        // adds no warning and leaves the balance texts unset.
        switch (pay.PayType)
        {
            case PayType.SnsCoin:
                // A free draw skips this warning but still shows its unchanged balance.
                if (cost != 0)
                {
                    warnings.Append(Text("ui_View_Gacha_GachaDrawConfirm_2"));
                }

                AppendIf(warnings, overCardCase, "ui_View_Gacha_GachaDrawConfirm_3");
                // Free coins go first: paid 300 and free 200 at a price of 250 leave paid 250 and
                // free 0. At a price of 150 the paid part stays 300 and free drops to 50.
                var (paidAfter, freeAfter) = SpendFreeFirst(paid, free, cost);
                confirm.BeforeAfterText = Text("ui_View_Gacha_GachaDrawConfirm_4", coinName, coins, coins - cost);
                confirm.BeforeAfterDetailText = Text("ui_View_Gacha_GachaDrawConfirm_5", paid, paidAfter, free, freeAfter);
                break;
            case PayType.BillingSnsCoin:
                warnings.Append(Text("ui_View_Gacha_GachaDrawConfirm_6"));
                AppendIf(warnings, overCardCase, "ui_View_Gacha_GachaDrawConfirm_7");
                confirm.BeforeAfterText = Text("ui_View_Gacha_GachaDrawConfirm_8", coinName, coins, coins - cost);
                // This type takes the price from the paid coins only, so the free amount is shown
                // unchanged.
                confirm.BeforeAfterDetailText = Text("ui_View_Gacha_GachaDrawConfirm_9", paid, paid - cost, free, free);
                break;
            case PayType.GachaPoint:
                AddPointBalance(confirm, warnings, pay, cost, overCardCase, isJp);
                break;
            case PayType.SubscriptionContinue:
                AppendIf(warnings, overCardCase, "ui_View_Gacha_GachaDrawConfirm_14");
                confirm.BeforeAfterText = string.Empty;
                break;
        }
    }

    /// <remarks>A gacha point the user holds no row of counts as none, free and paid, as the validation reads it.</remarks>
    private static void AddPointBalance(GachaDrawConfirm confirm, StringBuilder warnings, GachaPay pay, int cost, bool overCardCase, bool isJp)
    {
        var payId = pay.PayId ?? throw new InvalidDataException("A gacha point draw names no gacha point.");
        var point = GachaPointMaster.Get(payId) ?? throw new InvalidDataException($"m_gacha_point has no row with id {payId}.");
        var held = UserDM.UserGachaPointById.TryGetValue(payId, out var row) ? row : new UserDM.UserGachaPoint(new Wire.UserGachaPoint());
        // A point that is not billing has no paid and free parts to show, so it returns with one
        // balance line, no detail text and the flag as the initializer set it.
        if (!point.IsBilling)
        {
            AppendIf(warnings, overCardCase, "ui_View_Gacha_GachaDrawConfirm_14");
            confirm.BeforeAfterText = Text("ui_View_Gacha_GachaDrawConfirm_15", point.InlineImageTag, point.Name, held.Amount, held.Amount - cost);
            return;
        }

        var (paid, free) = (held.BillingAmount, held.FreeAmount);
        var (paidAfter, freeAfter) = SpendFreeFirst(paid, free, cost);
        // What counts is whether paid points are really used: with paid 5 and free 10, a price of
        // 10 leaves the flag false, while 12 brings the paid part to 3 and sets it in the Jp
        // world.
        confirm.ShouldActOnSctDisplay = paidAfter < paid && isJp;
        // Only a user holding both kinds gets this text, since with one kind there is no order of
        // spending to explain.
        if (free > 0 && paid > 0)
        {
            warnings.Append(Text("ui_View_Gacha_GachaDrawConfirm_10", point.Name));
        }

        AppendIf(warnings, overCardCase, "ui_View_Gacha_GachaDrawConfirm_11");
        confirm.BeforeAfterText = Text("ui_View_Gacha_GachaDrawConfirm_12", point.Name, held.Amount, held.Amount - cost);
        confirm.BeforeAfterDetailText = Text("ui_View_Gacha_GachaDrawConfirm_13", paid, paidAfter, free, freeAfter);
    }

    /// <summary>The paid and free parts after a price is taken from the free part first.</summary>
    private static (int Paid, int Free) SpendFreeFirst(int paid, int free, int cost) => free >= cost ? (paid, free - cost) : (paid + free - cost, 0);

    private static void AppendIf(StringBuilder warnings, bool condition, string key)
    {
        if (condition)
        {
            warnings.Append(Text(key));
        }
    }
}
