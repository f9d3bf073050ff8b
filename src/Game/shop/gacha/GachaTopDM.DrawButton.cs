/*
 * Turns one draw of the stored gacha list into what its button shows: price, description, balloons
 * and whether it can be drawn now or again. GetGachaDraw finds the stored draw and BuildGachaDraw
 * fills the result, settling the price first because the description and the redraw check read it.
 * Balloons collects the labels from the rarity, limit and discount helpers, lets the draw's step
 * overwrite them and sorts them by type. Whether the game day has turned is worked out once and
 * passed down, so price, labels and flags agree on it.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wire = Wendrel.Structure;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>The draw button of a record's draw among the group's drawable ones, from the stored list.</summary>
    /// <exception cref="InvalidOperationException">No stored group has the record's id, or the draw is not drawable in it.</exception>
    /// <exception cref="InvalidDataException">A step-up group lacks the step entry of its current step or of the draw.</exception>
    public static GachaDraw GetGachaDraw(GachaGroup gachaGroup, Gacha gacha)
    {
        ArgumentNullException.ThrowIfNull(gacha);
        var group = FindGroup(gachaGroup);
        // The record only supplies the id and the way to pay; price, limits and discount come from
        // the stored draw, which Draw keeps up to date.
        var wire = GetGachaStructures(group).FirstOrDefault(structure => structure.Id == gacha.Id)
            ?? throw new InvalidOperationException($"The gacha group {group.Id} offers no draw {gacha.Id} now.");
        return BuildGachaDraw(group, wire, gacha.GachaPay);
    }

    internal static GachaDraw BuildGachaDraw(Wire.GachaGroup group, Wire.Gacha gacha, GachaPay pay)
    {
        // What renews daily counts as renewed once the game day turned since the fetch, though the stored list still says otherwise.
        var dayChanged = WendrelDM.TimeDM.HasChangedDate(UserDM.LastGachaFetchedAt, MConstant.AppDateOffsetSecs);
        var draw = new GachaDraw { Id = gacha.Id, Name = gacha.Name ?? string.Empty, Cost = gacha.Cost, DiscountType = GachaDiscountType.Undiscounted };
        // The "or" belongs to the type pattern, so a turned day revives both a daily and a
        // subscription discount, while a one-time discount needs IsEnabled. For example, a
        // disabled PerDay discount with cost 50 sets the price to 50 once the day has turned.
        if (gacha.GachaDiscount is { } discount && (discount.IsEnabled || (dayChanged && discount.DiscountType is GachaDiscountType.PerDay or GachaDiscountType.Subscription)))
        {
            draw.Cost = discount.Cost;
            draw.DiscountType = discount.DiscountType;
        }

        // Built after the discount so that the text carries the price really asked.
        draw.Description = Text("m_gacha_draw_description", gacha.DrawCount, pay.IconTag, draw.Cost);
        if (UserDM.IsTutorialMainPlayClear)
        {
            draw.BalloonList = Balloons(group, gacha, pay, dayChanged, draw);
        }

        // Runs after Balloons because it throws that list away: a bonus ticket draw shows the
        // group's rates in place of balloons.
        if (IsTicket(pay, MConstant.GachaBonusTicketId))
        {
            draw.BonusGachaBalloonText = BonusRatesText(group);
            draw.BalloonList = [];
        }

        // IsDrawable has to be set before IsRedrawable runs, which reads it from the draw together
        // with the final cost.
        draw.IsDrawable = IsDrawable(group, gacha, dayChanged);
        draw.IsDrawableSubscription = group.IsSubscriptionGacha && group.IsPurchasedSubscriptionGacha && (dayChanged || group.DrawableSubscriptionGacha);
        draw.IsRedrawable = IsRedrawable(group, pay, draw);
        return draw;
    }

    /// <summary>
    /// Returns early with a single balloon for a step-up draw with a daily count and for a used-up
    /// limit; only other draws go through the helpers. Besides returning the list, it can set the
    /// coin ticket text on the draw through AddOptionalRarity.
    /// </summary>
    private static List<GachaBalloon> Balloons(Wire.GachaGroup group, Wire.Gacha gacha, GachaPay pay, bool dayChanged, GachaDraw draw)
    {
        if (group.GachaStepup is not null && gacha.StepupDayCount is { } stepupDayCount)
        {
            // On a new day the full daily count applies again, as the stored remaining count still
            // belongs to the day of the fetch.
            var left = dayChanged ? stepupDayCount : gacha.StepupRemainingCount;
            return left < 1
                ? [new GachaBalloon(GachaBalloonType.End, Text("m_gacha_draw_balloon_end"))]
                : [new GachaBalloon(GachaBalloonType.LimitPerTotal, Text("m_gacha_draw_balloon_limit_per_day", stepupDayCount))];
        }

        if (gacha.GachaLimit is { } usedUp && (dayChanged ? usedUp.DayCount : usedUp.RemainingCount) < 1)
        {
            return [new GachaBalloon(GachaBalloonType.End, Text("m_gacha_draw_balloon_end"))];
        }

        var balloons = new List<GachaBalloon>();
        // A free subscription draw is left out here because AddDiscount gives it a subscription
        // balloon.
        if (gacha.GachaDiscount is { IsEnabled: true, Cost: 0 } free && free.DiscountType != GachaDiscountType.Subscription)
        {
            balloons.Add(new GachaBalloon(GachaBalloonType.FreeOnlyOne, Text("m_gacha_draw_balloon_free_only_one")));
        }

        if (gacha.OptionalGachaRarityList is { } optionalRarities)
        {
            AddOptionalRarity(balloons, group, gacha, pay, optionalRarities, draw);
        }

        AddLimit(balloons, group, gacha);
        AddDiscount(balloons, group, gacha, dayChanged);
        // The step's overwrites come after the three helpers so they can replace or remove what
        // those added. The subscription end below is added later and so is out of their reach.
        balloons = OverwriteByStep(balloons, group, gacha);
        if (pay.PayType == PayType.SubscriptionContinue && pay.PayId is { } payId
            && FindGachaPointSubscription(payId) is { Amount: > 0, ExpiredAt: { } expiredAt })
        {
            // The same 60 is taken off in GetGachaDrawConfirm, so button and confirmation show the
            // same end; change both together.
            balloons.Add(new GachaBalloon(GachaBalloonType.Subscription, WendrelDM.TimeDM.ConvertUnixTimeIntoDateFormatString(Text("ui_gacha_event_date_time"), expiredAt - 60)));
        }

        // OrderBy is stable, so balloons of the same type keep the order in which they were added.
        return [.. balloons.OrderBy(balloon => balloon.BalloonType)];
    }

    private static void AddOptionalRarity(List<GachaBalloon> balloons, Wire.GachaGroup group, Wire.Gacha gacha, GachaPay pay, List<Wire.GachaRarity?> optionalRarities, GachaDraw draw)
    {
        var rarities = optionalRarities.OfType<Wire.GachaRarity>().Select(rarity => rarity.Rarity).ToHashSet();

        // Single means that the promise covers the whole draw: 10 of 10 cards, or a draw of one
        // card. With 1 of 10 the "more_rarity" text is used instead.
        var isSingle = (gacha.OptionalCount is { } optionalCount && optionalCount == gacha.DrawCount) || gacha.DrawCount == 1;
        var isUltraRareOnly = rarities.All(rarity => rarity == CardRarity.UltraRare);
        // The first match wins: a promise narrower than the whole pool of its rarities, then the
        // first-play card while PlayCount is 0, then the plain rarity text.
        var key = !IsWholePoolOfRarities(group, rarities, gacha.OptionalGachaCardList ?? []) ? "m_gacha_draw_balloon_optional_card"
            : gacha.PlayCount == 0 && gacha.FirstTimeOptionalGachaCardId is not null ? "m_gacha_draw_balloon_first_time_optional_card"
            : OptionalRarityKey(isSingle, isUltraRareOnly, string.Empty);
        balloons.Add(new GachaBalloon(GachaBalloonType.OptionalRarity, Text(key, gacha.OptionalCount)));
        draw.CoinGachaBalloonText = null;
        if (IsTicket(pay, MConstant.GachaCoinTicketId))
        {
            // Min throws on an empty set of a value type, hence the check; without a setting row
            // the text simply gets no icon.
            var lowest = rarities.Count == 0 ? null : CardRaritySettingMaster.Get(rarities.Min());
            draw.CoinGachaBalloonText = Text(OptionalRarityKey(isSingle, isUltraRareOnly, "_with_inline_image"), lowest?.InlineImageTag, gacha.OptionalCount);
            // For a coin ticket the promise moves into CoinGachaBalloonText, so the balloons so
            // far are dropped. Limit and discount balloons are added after this and stay.
            balloons.Clear();
        }
    }

    private static string OptionalRarityKey(bool isSingle, bool isUltraRareOnly, string suffix) =>
        (isSingle ? "m_gacha_draw_balloon_optional_rarity" : "m_gacha_draw_balloon_optional_more_rarity") + (isUltraRareOnly ? "_ur" : string.Empty) + suffix;

    private static void AddLimit(List<GachaBalloon> balloons, Wire.GachaGroup group, Wire.Gacha gacha)
    {
        // In a step-up group the limit is counted over the series, so the draw's own GachaLimit is
        // not read here and a series without a total limit gets no balloon.
        if (group.GachaStepup is not null)
        {
            if (DrawsLeftInSeries(group, gacha.Id) is { } left)
            {
                balloons.Add(new GachaBalloon(GachaBalloonType.LimitPerTotal, Text("m_gacha_draw_balloon_limit_per_total", left)));
            }
        }
        else if (gacha.GachaLimit is { } limit)
        {
            balloons.Add(limit.DayCount is { } dayCount
                ? new GachaBalloon(GachaBalloonType.LimitPerDay, Text("m_gacha_draw_balloon_limit_per_day", dayCount))
                : new GachaBalloon(GachaBalloonType.LimitPerTotal, Text("m_gacha_draw_balloon_limit_per_total", limit.RemainingCount)));
        }
    }

    /// <summary>The draws left in a step-up series whose rounds are limited; null when none of its draws limits the total.</summary>
    private static int? DrawsLeftInSeries(Wire.GachaGroup group, int gachaId)
    {
        // One draw with a total limit is enough: the first one found supplies the rounds for the
        // whole series.
        var limited = (group.GachaList ?? []).OfType<Wire.Gacha>().FirstOrDefault(other => other.GachaLimit is { TotalCount: not null });
        if (group.GachaStepup is not { } stepup || limited is null)
        {
            return null;
        }

        var step = StepOf(group.Id, stepup, gachaId).Step;
        // StepOf above has already thrown if the step list is empty, so Max has a step to work on.
        var highest = HighestStep(stepup);
        var rounds = limited.GachaLimit!.RemainingCount;
        // A resetting series with 5 steps and 2 rounds left gives 0 + 10 = 10 at step 1, where the
        // modulo keeps the unstarted round from counting twice, and 3 + 10 = 13 at step 3. A
        // series that stays on its last step gives 5 + 3 - 2 = 6 at step 2 with 3 rounds: steps 2,
        // 3 and 4, then step 5 three times.
        return stepup.IsResetStep ? ((highest - step + 1) % highest) + (highest * rounds) : highest + rounds - step;
    }

    private static void AddDiscount(List<GachaBalloon> balloons, Wire.GachaGroup group, Wire.Gacha gacha, bool dayChanged)
    {
        // Cases are tried from the top, so the two later subscription cases are reached only when
        // that discount is neither enabled nor renewed: first not purchased, then purchased but
        // used. No discount matches no case.
        switch (gacha.GachaDiscount)
        {
            case { DiscountType: GachaDiscountType.PerDay } perDay when perDay.IsEnabled || dayChanged:
                balloons.Add(new GachaBalloon(GachaBalloonType.DiscountPerDay, Text("m_gacha_draw_balloon_discount_per_day")));
                break;
            case { DiscountType: GachaDiscountType.Subscription } subscription when subscription.IsEnabled || dayChanged:
                balloons.Add(new GachaBalloon(GachaBalloonType.Subscription, Text("m_gacha_draw_balloon_subscription")));
                break;
            case { DiscountType: GachaDiscountType.Subscription } when group.IsSubscriptionGacha && !group.IsPurchasedSubscriptionGacha:
                balloons.Add(new GachaBalloon(GachaBalloonType.Subscription, Text("m_gacha_draw_balloon_subscription_not")));
                break;
            case { DiscountType: GachaDiscountType.Subscription } when group.IsSubscriptionGacha && !group.DrawableSubscriptionGacha:
                balloons.Add(new GachaBalloon(GachaBalloonType.Subscription, Text("m_gacha_draw_balloon_subscription_used")));
                break;
            // A one-time discount down to zero is left out, as Balloons already added the free
            // balloon for it.
            case { DiscountType: GachaDiscountType.OnlyOne, IsEnabled: true, Cost: > 0 }:
                balloons.Add(new GachaBalloon(GachaBalloonType.DiscountOnlyOne, Text("m_gacha_draw_balloon_discount_only_one")));
                break;
        }
    }

    /// <summary>The step's own balloons: an empty text takes its type away, any other sets it.</summary>
    private static List<GachaBalloon> OverwriteByStep(List<GachaBalloon> balloons, Wire.GachaGroup group, Wire.Gacha gacha)
    {
        if (group.GachaStepup is not { } stepup)
        {
            return balloons;
        }

        // Keyed by type, so at most one balloon of each type survives and the first one added
        // wins. The order of the values does not matter, since Balloons sorts afterwards.
        var byType = new Dictionary<GachaBalloonType, GachaBalloon>();
        foreach (var balloon in balloons)
        {
            byType.TryAdd(balloon.BalloonType, balloon);
        }

        foreach (var overwrite in (StepOf(group.Id, stepup, gacha.Id).GachaOverwriteStepBalloonList ?? []).OfType<Wire.GachaOverwriteStepBalloon>())
        {
            if (string.IsNullOrEmpty(overwrite.Text))
            {
                byType.Remove(overwrite.BalloonType);
            }
            else
            {
                byType[overwrite.BalloonType] = new GachaBalloon(overwrite.BalloonType, overwrite.Text);
            }
        }

        return [.. byType.Values];
    }

    /// <summary>The group's rates by rarity, highest rarity first, each after its rarity's icon.</summary>
    private static string BonusRatesText(Wire.GachaGroup group)
    {
        var settings = CardRaritySettingMaster.Select(string.Empty);
        // An inner join: a rarity without a setting row is left out, and the descending order of
        // the rates is kept.
        return string.Join(' ', (group.GachaRarityList ?? []).OfType<Wire.GachaRarity>().OrderByDescending(rarity => rarity.Rarity)
            .Join(settings, rarity => rarity.Rarity, setting => setting.Rarity, (rarity, setting) => setting.InlineImageTag + rarity.Rate));
    }

    private static bool IsDrawable(Wire.GachaGroup group, Wire.Gacha gacha, bool dayChanged)
    {
        // For a step-up draw with a daily count that count alone decides; the limit and the idol
        // list below are not looked at. A missing remaining count compares as false and leaves the
        // draw open.
        if (group.GachaStepup is not null && gacha.StepupDayCount is not null)
        {
            return !(gacha.StepupRemainingCount < 1 && !dayChanged);
        }

        // A turned day lifts a used-up limit only when it is a daily one; a used-up total limit
        // keeps blocking.
        if (gacha.GachaLimit is { RemainingCount: 0 } limit && !(limit.DayCount is not null && dayChanged))
        {
            return false;
        }

        // A draw without an idol list passes, but one with a list needs at least one active idol,
        // so an empty list blocks it.
        return gacha.SelectIdolList is not { } idols || idols.Any(idol => idol is { IsActive: true });
    }

    /// <remarks>A ticket draw offers itself again only while it is drawable at all and the tickets still pay for it.</remarks>
    private static bool IsRedrawable(Wire.GachaGroup group, GachaPay pay, GachaDraw draw)
    {
        if (group.IsSubscriptionGacha || (pay.PayType == PayType.SubscriptionContinue && pay.PayId is not null))
        {
            return false;
        }

        if (pay.PayType == PayType.GachaPoint && pay.PayId is { } pointId)
        {
            // Having no row for the point counts as not enough. The cost compared is the
            // discounted one set earlier.
            return draw.IsDrawable && UserDM.UserGachaPointById.TryGetValue(pointId, out var held) && held.Amount >= draw.Cost;
        }

        return draw.IsDrawable;
    }

    private static bool IsTicket(GachaPay pay, int gachaPointId) => pay.PayType == PayType.GachaPoint && pay.PayId == gachaPointId;

    private static int HighestStep(Wire.GachaStepup stepup) => (stepup.GachaStepList ?? []).OfType<Wire.GachaStep>().Max(step => step.Step);

    /// <summary>
    /// Looks the step up by the draw's id, not by the series' current step, so the result fits the
    /// draw being shown; the first match is taken.
    /// </summary>
    private static Wire.GachaStep StepOf(int groupId, Wire.GachaStepup stepup, int gachaId) =>
        (stepup.GachaStepList ?? []).OfType<Wire.GachaStep>().FirstOrDefault(step => step.GachaId == gachaId)
            ?? throw new InvalidDataException($"The step-up of the gacha group {groupId} has no step for the draw {gachaId}.");
}
