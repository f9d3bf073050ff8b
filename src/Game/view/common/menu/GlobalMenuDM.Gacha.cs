/*
 * Chooses the single text shown on the gacha button. It gathers the kinds of offer that apply into
 * a set, from the gacha groups, the new-gacha flag and the subscription points, then turns the one
 * with the lowest priority number into a localized message. A selected button, absent state or an
 * empty set gives null, which the menu shows as no badge.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class GlobalMenuDM
{
    private const string GachaTag = "global_menu";

    /// <summary>The gacha badge: the message of the most urgent kind the gacha groups give, else none.</summary>
    public static string[]? GetGachaBadge(bool isSelected)
    {
        if (isSelected || Wendrel.State.Inst is not { GachaGroupList: { } groups } state)
        {
            return null;
        }

        // A set, because several groups can yield the same kind and only its presence matters.
        var kinds = new HashSet<GlobalMenuGachaBadge>();
        foreach (var group in groups.OfType<Wendrel.Structure.GachaGroup>())
        {
            AddGroupKinds(group, kinds);
        }

        if (state.HomeState.IsNewGacha)
        {
            kinds.Add(GlobalMenuGachaBadge.NewGacha);
        }

        var now = Wendrel.Clock.RequireTimestamp();
        // One entry with at least one point is enough; a point whose expiry equals the current
        // time already counts as expired.
        if ((state.GachaPointSubscriptionList ?? []).OfType<GachaPointSubscription>().Any(point => point.Amount >= 1 && point.ExpiredAt > now))
        {
            kinds.Add(GlobalMenuGachaBadge.SubscriptionPointGacha);
        }

        // The lowest number wins: priorities 2 and 5 together give the message of 2. The empty
        // check comes first because MinBy throws on an empty sequence of enum values.
        return kinds.Count == 0 ? null : [GetGachaBadgeMessage(kinds.MinBy(GetGachaBadgePriority))];
    }

    /// <summary>The kind's own value, 1 to 7; anything else 0.</summary>
    public static int GetGachaBadgePriority(GlobalMenuGachaBadge badge) => Enum.IsDefined(badge) ? (int)badge : 0;

    /// <summary>The kind's text of the "global_menu" dictionary; another value gives the empty text.</summary>
    public static string GetGachaBadgeMessage(GlobalMenuGachaBadge badge)
    {
        var key = badge switch
        {
            GlobalMenuGachaBadge.SubscriptionPreDayGacha => "global_menu_drawable_subscription_pre_day_gacha",
            GlobalMenuGachaBadge.SnsCoinDiscountMultipleGacha => "global_menu_drawable_free_multiple_gacha",
            GlobalMenuGachaBadge.SnsCoinDiscountSingleGacha => "global_menu_drawable_free_single_gacha",
            GlobalMenuGachaBadge.SnsCoinDiscountStepupGacha => "global_menu_drawable_free_stepup_gacha",
            GlobalMenuGachaBadge.SnsCoinDiscountStepupLimitGacha => "global_menu_drawable_free_stepup_limit_gacha",
            GlobalMenuGachaBadge.NewGacha => "global_menu_gacha",
            GlobalMenuGachaBadge.SubscriptionPointGacha => "global_menu_drawable_subscription_point_gacha",
            _ => null,
        };
        return key is null ? string.Empty : LocaleDM.GetText(GachaTag, key) ?? string.Empty;
    }

    /// <summary>
    /// Takes one of three routes: a subscription group, a plain group, or a step-up group, where
    /// only the current step's gacha is considered.
    /// </summary>
    private static void AddGroupKinds(Wendrel.Structure.GachaGroup group, HashSet<GlobalMenuGachaBadge> kinds)
    {
        var gachas = (group.GachaList ?? []).OfType<Wendrel.Structure.Gacha>().ToList();
        if (group.IsSubscriptionGacha)
        {
            if (group.IsPurchasedSubscriptionGacha && group.DrawableSubscriptionGacha && gachas.Exists(IsFreeBySubscription))
            {
                kinds.Add(GlobalMenuGachaBadge.SubscriptionPreDayGacha);
            }

            // Leaves even when nothing was added, so a subscription group never reaches the coin
            // checks below.
            return;
        }

        if (group.GachaStepup is not { } stepup)
        {
            foreach (var gacha in gachas)
            {
                // Independent of the next test, so one gacha can add both kinds; the priority
                // settles it later.
                if (IsFreeBySubscription(gacha))
                {
                    kinds.Add(GlobalMenuGachaBadge.SubscriptionPreDayGacha);
                }

                if (IsPaidWithSnsCoin(gacha) && !IsExhausted(gacha) && IsFree(gacha) && gacha.DrawCount >= 1)
                {
                    // A draw count of 10 gives the multiple kind and 1 the single kind; 0 was
                    // already ruled out above.
                    kinds.Add(gacha.DrawCount > 1 ? GlobalMenuGachaBadge.SnsCoinDiscountMultipleGacha : GlobalMenuGachaBadge.SnsCoinDiscountSingleGacha);
                }
            }

            return;
        }

        // No step with the current number, or no gacha with that step's id, means the group adds
        // nothing.
        var step = (stepup.GachaStepList ?? []).OfType<GachaStep>().FirstOrDefault(candidate => candidate.Step == stepup.Step);
        // A null StepupDayCount means the remaining count is not consulted; otherwise at least one
        // must remain.
        if (step is not null && gachas.Find(candidate => candidate.Id == step.GachaId) is { } current && IsPaidWithSnsCoin(current) && current.DrawCount >= 1
            && (current.StepupDayCount is null || current.StepupRemainingCount > 0) && IsFree(current))
        {
            kinds.Add(current.StepupDayCount is null ? GlobalMenuGachaBadge.SnsCoinDiscountStepupGacha : GlobalMenuGachaBadge.SnsCoinDiscountStepupLimitGacha);
        }
    }

    private static bool IsFreeBySubscription(Wendrel.Structure.Gacha gacha) =>
        gacha.GachaDiscount is { IsEnabled: true, DiscountType: GachaDiscountType.Subscription, Cost: 0 };

    /// <summary>
    /// A gacha without payment data compares null with the coin type and is not counted.
    /// </summary>
    private static bool IsPaidWithSnsCoin(Wendrel.Structure.Gacha gacha) => gacha.GachaPay?.PayType == PayType.SnsCoin;

    /// <summary>
    /// Without limit data a gacha is never exhausted.
    /// </summary>
    private static bool IsExhausted(Wendrel.Structure.Gacha gacha) => gacha.GachaLimit is { RemainingCount: 0 };

    /// <summary>
    /// The &amp;&amp; binds tighter than the ||, so a base cost of 0 is enough whatever the
    /// discount. At cost 300, an enabled discount to 0 counts unless it is the subscription type,
    /// which IsFreeBySubscription covers.
    /// </summary>
    private static bool IsFree(Wendrel.Structure.Gacha gacha) =>
        gacha.Cost == 0 || gacha.GachaDiscount is { IsEnabled: true, Cost: 0 } discount && discount.DiscountType != GachaDiscountType.Subscription;
}
