/*
 * Builds the JSON that describes one gacha group to one player by joining catalogue facts with the
 * player's GachaRecord. Group is the outer entry: it calls Gacha for each gacha and adds the
 * visuals, the card and rarity lists and, for a step-up group, the player's step. Rarities and
 * Cards turn a pool's weights into shares of its total. The class keeps no state, and parts that
 * do not apply are sent as null keys rather than left out.
 */
using System.Text.Json.Nodes;
using SampleFacts;

namespace LocalServer.Endpoints.Gacha;

/// <summary>A group of the catalogue as the gacha list sends it to one player: its period for that player, the player's plays, limits, discounts and step.</summary>
internal static class GachaWire
{
    /// <summary>
    /// The end comes from the record rather than the group, and end_limit repeats it only for a
    /// group with EndLimitSeconds. Both guaranteed lists depend on GuaranteeLimit, not on whether
    /// GuaranteedPool holds cards.
    /// </summary>
    public static JsonObject Group(GachaGroupFact group, GachaRecord record, long now)
    {
        // False for a group without a SubscriptionPointId, so the purchased and drawable flags are
        // then false too. A subscriber may draw only while no gacha of the group was played today:
        // plays of 0 and 1 on two gachas give false.
        var subscribed = group.SubscriptionPointId is { } pointId && record.IsSubscriptionActive(pointId, now);
        return new JsonObject
        {
            ["id"] = group.Id,
            ["start_at"] = group.StartAt,
            ["end_at"] = record.EndsAt(group),
            ["end_limit"] = group.EndLimitSeconds is null ? null : record.EndsAt(group),
            ["display_priority"] = group.DisplayPriority,
            ["gacha_visual"] = Visual(group),
            ["gacha_list"] = new JsonArray([.. group.Gachas.Select(gacha => (JsonNode)Gacha(group, gacha, record))]),
            ["gacha_rarity_list"] = Rarities(group.Pool),
            ["gacha_card_list"] = Cards(group.Pool),
            ["guaranteed_gacha_rarity_list"] = group.GuaranteeLimit is null ? null : Rarities(group.GuaranteedPool),
            ["guaranteed_gacha_card_list"] = group.GuaranteeLimit is null ? null : Cards(group.GuaranteedPool),
            ["gacha_stepup"] = group.IsStepup ? Stepup(group, record) : null,
            ["is_new_arrival"] = group.IsNewArrival,
            ["notice_id"] = group.NoticeId,
            ["is_bailout"] = group.BailoutTicket is not null,
            ["bailout_ticket"] = group.BailoutTicket,
            ["is_select_idol_gacha"] = group.IsSelectIdol,
            ["gacha_select_idol_list"] = group.IsSelectIdol ? new JsonArray([.. group.SelectIdols.Select(idol => (JsonNode)idol.IdolId)]) : null,
            ["is_subscription_gacha"] = group.SubscriptionPointId is not null,
            ["is_purchased_subscription_gacha"] = subscribed,
            ["drawable_subscription_gacha"] = subscribed && group.Gachas.All(gacha => record.PlaysToday(gacha) == 0),
        };
    }

    /// <summary>
    /// The step-up remainder counts today's plays only, so a StepupDayCount of 3 after 1 play today
    /// sends 2.
    /// </summary>
    public static JsonObject Gacha(GachaGroupFact group, GachaFact gacha, GachaRecord record)
    {
        // Stays null without optional slots, which also nulls both optional lists and the
        // first-time card list. A first-time card is sent only if this pool holds it, with weight
        // 1 of a whole of 1, so its rate is the full share and not its share of the pool.
        var optional = gacha.HasOptionalSlots ? GachaDrawer.OptionalPool(group, gacha) : null;
        // Decides only is_enabled: a discount that does not apply now still sends its type and
        // cost, while a DiscountType of 0 sends no discount object.
        var discount = record.DiscountNow(gacha);
        return new JsonObject
        {
            ["id"] = gacha.Id,
            ["draw_count"] = gacha.DrawCount,
            ["name"] = gacha.Name,
            ["is_super_rare_confirm"] = gacha.HasOptionalSlots,
            ["select_idol_list"] = group.IsSelectIdol
                ? new JsonArray([.. group.SelectIdols.Select(idol => (JsonNode)new JsonObject { ["idol_id"] = idol.IdolId, ["is_active"] = idol.IsActive })])
                : null,
            ["is_selected_idol_only"] = false,
            ["optional_count"] = gacha.HasOptionalSlots ? gacha.OptionalCount : null,
            ["gacha_limit"] = Limit(gacha, record),
            ["stepup_day_count"] = gacha.StepupDayCount,
            ["stepup_remaining_count"] = gacha.StepupDayCount is { } perDay ? perDay - record.PlaysToday(gacha) : null,
            ["gacha_discount"] = gacha.DiscountType == 0 ? null : new JsonObject
            {
                ["discount_type"] = gacha.DiscountType,
                ["cost"] = gacha.DiscountCost,
                ["is_enabled"] = discount != 0,
            },
            ["cost"] = gacha.Cost,
            ["display_priority"] = gacha.Id,
            ["gacha_pay"] = new JsonObject { ["pay_type"] = gacha.PayType, ["pay_id"] = gacha.PayId },
            ["can_gain_bonus_point"] = gacha.CanGainBonusPoint,
            ["can_gain_bailout_ticket"] = gacha.CanGainBailoutTicket && group.BailoutTicket is not null,
            ["optional_gacha_rarity_list"] = optional is null ? null : Rarities(optional),
            ["optional_gacha_card_list"] = optional is null ? null : Cards(optional),
            ["play_count"] = record.PlayCount(gacha),
            ["first_time_optional_gacha_card_id"] = gacha.FirstTimeCardId,
            ["first_time_optional_gacha_card_list"] = gacha.FirstTimeCardId is { } first && optional?.Find(card => card.CardId == first) is { } card
                ? new JsonArray(Card(card with { Weight = 1 }, 1))
                : null,
            ["is_optional_select_idol_gacha"] = false,
        };
    }

    /// <summary>The draws the limits leave: today's when the gacha is limited per day, else in total; null without a limit.</summary>
    public static int? Remaining(GachaFact gacha, GachaRecord record) =>
        gacha.DayLimit is { } perDay ? perDay - record.PlaysToday(gacha)
        : gacha.TotalLimit is { } total ? total - record.PlayCount(gacha)
        : null;

    /// <summary>
    /// Sends both limits but one remainder, in which the day limit wins: DayLimit 5, TotalLimit 20
    /// and 2 plays today give remaining_count 3.
    /// </summary>
    private static JsonObject? Limit(GachaFact gacha, GachaRecord record) => Remaining(gacha, record) is { } left
        ? new JsonObject { ["day_count"] = gacha.DayLimit, ["total_count"] = gacha.TotalLimit, ["remaining_count"] = left }
        : null;

    private static JsonObject Stepup(GachaGroupFact group, GachaRecord record)
    {
        var (step, count) = record.Step(group);
        return new JsonObject
        {
            ["step"] = step,
            ["count"] = count,
            ["is_reset_step"] = group.IsResetStep,
            ["banner_asset_path"] = GachaFacts.StepupBannerPath(group.Id),
            ["gacha_step_list"] = new JsonArray([.. group.Steps.Select(entry => (JsonNode)new JsonObject
            {
                // Rarities runs again for each step because a JsonNode can have only one parent;
                // adding one shared array to a second step would throw.
                ["step"] = entry.Step,
                ["gacha_id"] = entry.GachaId,
                ["gacha_rarity_list"] = Rarities(group.Pool),
                ["bonus_item"] = entry.BonusItemType is { } type
                    ? new JsonObject { ["item_type"] = type, ["item_id"] = entry.BonusItemId, ["grade"] = null, ["amount"] = entry.BonusAmount }
                    : null,
                ["appeale_type"] = null,
                ["gacha_overwrite_step_balloon_list"] = null,
                ["gacha_overwrite_step_description_text"] = entry.OverwriteDescription,
            })]),
        };
    }

    /// <summary>
    /// A movie replaces the main image: with a MoviePath the image path is empty and the list holds
    /// one looping movie, without it the list is null.
    /// </summary>
    private static JsonObject Visual(GachaGroupFact group) => new()
    {
        ["name"] = group.Name,
        ["tab_image_asset_path"] = GachaFacts.TabImagePath(group.Id),
        ["main_image_asset_path"] = group.MoviePath is null ? GachaFacts.MainImagePath(group.Id) : string.Empty,
        ["gacha_movie_list"] = group.MoviePath is { } movie
            ? new JsonArray(new JsonObject { ["movie_asset_path"] = movie, ["is_loop"] = true, ["sound_cue"] = null })
            : null,
        ["is_show_time_limit"] = group.EndLimitSeconds is not null,
        ["gacha_story"] = group.StoryLabel is { } label
            ? new JsonObject
            {
                ["label_text"] = label,
                ["banner_asset_path"] = GachaFacts.StoryBannerPath(group.Id),
                ["description"] = group.Name,
                ["background_asset_path"] = GachaFacts.StoryBackgroundPath(group.Id),
                ["alignment"] = null,
                ["is_font_outline"] = false,
                ["font_outline_color"] = null,
            }
            : null,
        ["dialog_name"] = group.Name,
    };

    /// <summary>The share of each rarity in the pool, highest first.</summary>
    private static JsonArray Rarities(IReadOnlyCollection<GachaCardFact> pool)
    {
        // Summed as long so that many weights cannot overflow a narrower type. Weights 10, 30 and
        // 60, the first of rarity 3 and the others of rarity 2, give 10 of 100 and then 90 of 100.
        // An empty pool gives an empty array, and Rate is not called.
        var whole = pool.Sum(card => (long)card.Weight);
        return new JsonArray([.. pool.GroupBy(card => card.Rarity).OrderByDescending(rarity => rarity.Key).Select(rarity => (JsonNode)new JsonObject
        {
            ["rarity"] = rarity.Key,
            ["rate"] = GachaFacts.Rate(rarity.Sum(card => (long)card.Weight), whole),
        })]);
    }

    private static JsonArray Cards(IReadOnlyCollection<GachaCardFact> pool)
    {
        var whole = pool.Sum(card => (long)card.Weight);
        // The pool's order sets display_priority, counted from 1, so reordering a pool changes
        // what is sent.
        return new JsonArray([.. pool.Select((card, k) => (JsonNode)Card(card, whole, k + 1))]);
    }

    /// <summary>
    /// The whole must be the total weight of the pool the card is listed in, or the rates of a list
    /// do not share one base.
    /// </summary>
    private static JsonObject Card(GachaCardFact card, long whole, int priority = 1) => new()
    {
        ["card_id"] = card.CardId,
        ["rate"] = GachaFacts.Rate(card.Weight, whole),
        ["display_priority"] = priority,
        ["idol_id"] = card.IdolId,
    };
}
