/*
 * Turns parsed JSON into the records that describe gachas: what can be drawn, at what rates and
 * cost, and how it is presented. GachaGroup is the root of the main tree and holds the visual, the
 * Gacha entries, the rate lists and the step-up plan, which in turn holds steps and their
 * balloons. Single children are read by passing a sibling method to fields.Record, and lists by
 * passing a Converters entry to fields.List. GachaPointSubscription stands outside that tree and
 * refers to a group by id. Limits, discounts and rates are carried as data; no price or
 * probability is calculated.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// The normal and guaranteed rate lists use the same rarity and card converters, so only the
    /// key decides which pool a rate belongs to. EndLimit can be null while StartAt and EndAt
    /// cannot, and the times stay as 64-bit numbers.
    /// </summary>
    public static GachaGroup DeserializeGachaGroup(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaGroup));
        // The flags do not control what is read: the bailout ticket, idol list and step-up data
        // are requested even when the related flag is false. GachaSelectIdolList holds bare
        // integers here, unlike SelectIdolList on a Gacha, whose elements are objects.
        return new GachaGroup
        {
            Id = fields.Int32("id"),
            StartAt = fields.Int64("start_at"),
            EndAt = fields.Int64("end_at"),
            EndLimit = fields.NullableInt64("end_limit"),
            DisplayPriority = fields.Int32("display_priority"),
            GachaVisual = fields.Record("gacha_visual", DeserializeGachaVisual),
            GachaList = fields.List("gacha_list", Converters.GachaElement),
            GachaRarityList = fields.List("gacha_rarity_list", Converters.GachaRarityElement),
            GachaCardList = fields.List("gacha_card_list", Converters.GachaCardElement),
            GuaranteedGachaRarityList = fields.List("guaranteed_gacha_rarity_list", Converters.GachaRarityElement),
            GuaranteedGachaCardList = fields.List("guaranteed_gacha_card_list", Converters.GachaCardElement),
            GachaStepup = fields.Record("gacha_stepup", DeserializeGachaStepup),
            IsNewArrival = fields.Bool("is_new_arrival"),
            NoticeId = fields.NullableInt32("notice_id"),
            IsBailout = fields.Bool("is_bailout"),
            BailoutTicket = fields.NullableInt32("bailout_ticket"),
            IsSelectIdolGacha = fields.Bool("is_select_idol_gacha"),
            GachaSelectIdolList = fields.List("gacha_select_idol_list", Converters.Int32Element),
            IsSubscriptionGacha = fields.Bool("is_subscription_gacha"),
            IsPurchasedSubscriptionGacha = fields.Bool("is_purchased_subscription_gacha"),
            DrawableSubscriptionGacha = fields.Bool("drawable_subscription_gacha"),
        };
    }

    /// <summary>
    /// Describes one way to draw within a group. The limit, discount and payment are nested
    /// records, while the optional and first-time card lists reuse the card converter that the
    /// group's lists use.
    /// </summary>
    public static Gacha DeserializeGacha(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(Gacha));
        // Cost and the discount's own cost are both kept. With cost 300 and a discount cost of 150
        // the result holds both numbers, and the reader of the object has to choose using the
        // discount's IsEnabled. PlayCount and the step-up counts are nullable, so null must not be
        // treated as 0.
        return new Gacha
        {
            Id = fields.Int32("id"),
            DrawCount = fields.Int32("draw_count"),
            Name = fields.String("name"),
            IsSuperRareConfirm = fields.Bool("is_super_rare_confirm"),
            SelectIdolList = fields.List("select_idol_list", Converters.GachaSelectIdolElement),
            IsSelectedIdolOnly = fields.Bool("is_selected_idol_only"),
            OptionalCount = fields.NullableInt32("optional_count"),
            GachaLimit = fields.Record("gacha_limit", DeserializeGachaLimit),
            StepupDayCount = fields.NullableInt32("stepup_day_count"),
            StepupRemainingCount = fields.NullableInt32("stepup_remaining_count"),
            GachaDiscount = fields.Record("gacha_discount", DeserializeGachaDiscount),
            Cost = fields.Int32("cost"),
            DisplayPriority = fields.Int32("display_priority"),
            GachaPay = fields.Record("gacha_pay", DeserializeGachaPay),
            CanGainBonusPoint = fields.Bool("can_gain_bonus_point"),
            CanGainBailoutTicket = fields.Bool("can_gain_bailout_ticket"),
            OptionalGachaRarityList = fields.List("optional_gacha_rarity_list", Converters.GachaRarityElement),
            OptionalGachaCardList = fields.List("optional_gacha_card_list", Converters.GachaCardElement),
            PlayCount = fields.NullableInt32("play_count"),
            FirstTimeOptionalGachaCardId = fields.NullableInt32("first_time_optional_gacha_card_id"),
            FirstTimeOptionalGachaCardList = fields.List("first_time_optional_gacha_card_list", Converters.GachaCardElement),
            IsOptionalSelectIdolGacha = fields.Bool("is_optional_select_idol_gacha"),
        };
    }

    /// <summary>
    /// The rate stays a string, so a value such as "0.600" keeps its exact digits; parse it before
    /// doing arithmetic or sorting by it. IdolId may be null, so a card cannot be assumed to belong
    /// to an idol.
    /// </summary>
    public static GachaCard DeserializeGachaCard(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaCard));
        return new GachaCard
        {
            CardId = fields.Int32("card_id"),
            Rate = fields.String("rate"),
            DisplayPriority = fields.Int32("display_priority"),
            IdolId = fields.NullableInt32("idol_id"),
        };
    }

    /// <summary>
    /// The rate is text here as well. This shape serves the normal, guaranteed, optional and
    /// per-step rarity lists, so a new field would appear in all of them.
    /// </summary>
    public static GachaRarity DeserializeGachaRarity(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaRarity));
        return new GachaRarity
        {
            Rarity = fields.Enum<CardRarity>("rarity"),
            Rate = fields.String("rate"),
        };
    }

    /// <summary>
    /// The daily and total limits may each be null, but the remaining count is a plain integer. It
    /// is read, not calculated: a total_count of 10 with a remaining_count of 3 is stored exactly
    /// so, and nothing is counted down here.
    /// </summary>
    public static GachaLimit DeserializeGachaLimit(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaLimit));
        return new GachaLimit
        {
            DayCount = fields.NullableInt32("day_count"),
            TotalCount = fields.NullableInt32("total_count"),
            RemainingCount = fields.Int32("remaining_count"),
        };
    }

    /// <summary>
    /// A discount can be present and still switched off, so finding the record is not enough;
    /// IsEnabled has to be tested before Cost is used.
    /// </summary>
    public static GachaDiscount DeserializeGachaDiscount(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaDiscount));
        return new GachaDiscount
        {
            DiscountType = fields.Enum<GachaDiscountType>("discount_type"),
            Cost = fields.Int32("cost"),
            IsEnabled = fields.Bool("is_enabled"),
        };
    }

    /// <summary>
    /// The payment type is a required enum but the id is nullable, so code must look at PayType
    /// before relying on PayId.
    /// </summary>
    public static GachaPay DeserializeGachaPay(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaPay));
        return new GachaPay
        {
            PayType = fields.Enum<PayType>("pay_type"),
            PayId = fields.NullableInt32("pay_id"),
        };
    }

    /// <summary>
    /// An idol that may be chosen, with a flag for whether the choice is active. Inactive entries
    /// are kept in the list, so filtering is left to the user of the list.
    /// </summary>
    public static GachaSelectIdol DeserializeGachaSelectIdol(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaSelectIdol));
        return new GachaSelectIdol
        {
            IdolId = fields.Int32("idol_id"),
            IsActive = fields.Bool("is_active"),
        };
    }

    /// <summary>
    /// Step is a number of its own and each entry of GachaStepList carries a step number too. The
    /// list is neither sorted nor checked here, so find the current entry by comparing Step values,
    /// not by using Step as a list index.
    /// </summary>
    public static GachaStepup DeserializeGachaStepup(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaStepup));
        return new GachaStepup
        {
            Step = fields.Int32("step"),
            Count = fields.Int32("count"),
            IsResetStep = fields.Bool("is_reset_step"),
            GachaStepList = fields.List("gacha_step_list", Converters.GachaStepElement),
            BannerAssetPath = fields.String("banner_asset_path"),
        };
    }

    /// <summary>
    /// Points to its gacha through gacha_id and does not nest it, which keeps the tree from looping
    /// back to a Gacha. The step has its own rarity list and may carry a bonus item read by the
    /// general item deserializer.
    /// </summary>
    public static GachaStep DeserializeGachaStep(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaStep));
        // The spelling "appeale_type" is part of the lookup key and must stay as it is. It is read
        // as a nullable enum, so a step without one is told apart from the enum's zero value.
        return new GachaStep
        {
            Step = fields.Int32("step"),
            GachaId = fields.Int32("gacha_id"),
            GachaRarityList = fields.List("gacha_rarity_list", Converters.GachaRarityElement),
            BonusItem = fields.Record("bonus_item", DeserializeItem),
            AppealeType = fields.NullableEnum<GachaAppealeType>("appeale_type"),
            GachaOverwriteStepBalloonList = fields.List("gacha_overwrite_step_balloon_list", Converters.GachaOverwriteStepBalloonElement),
            GachaOverwriteStepDescriptionText = fields.String("gacha_overwrite_step_description_text"),
        };
    }

    /// <summary>
    /// The balloon type is required, unlike the step's appeal type, so an entry without a balloon
    /// is expressed by leaving it out of the list.
    /// </summary>
    public static GachaOverwriteStepBalloon DeserializeGachaOverwriteStepBalloon(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaOverwriteStepBalloon));
        return new GachaOverwriteStepBalloon
        {
            BalloonType = fields.Enum<GachaBalloonType>("balloon_type"),
            Text = fields.String("text"),
        };
    }

    /// <summary>
    /// Gathers the display data of a group. Images are kept as asset paths and nothing is loaded
    /// here; movies come as a list, while the story is a single nested record.
    /// </summary>
    public static GachaVisual DeserializeGachaVisual(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaVisual));
        return new GachaVisual
        {
            Name = fields.String("name"),
            TabImageAssetPath = fields.String("tab_image_asset_path"),
            MainImageAssetPath = fields.String("main_image_asset_path"),
            GachaMovieList = fields.List("gacha_movie_list", Converters.GachaMovieElement),
            IsShowTimeLimit = fields.Bool("is_show_time_limit"),
            GachaStory = fields.Record("gacha_story", DeserializeGachaStory),
            DialogName = fields.String("dialog_name"),
        };
    }

    /// <summary>
    /// Pairs a movie's asset path with its loop flag and sound cue. Both strings are stored as
    /// sent, without checking that they refer to anything.
    /// </summary>
    public static GachaMovie DeserializeGachaMovie(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaMovie));
        return new GachaMovie
        {
            MovieAssetPath = fields.String("movie_asset_path"),
            IsLoop = fields.Bool("is_loop"),
            SoundCue = fields.String("sound_cue"),
        };
    }

    /// <summary>
    /// Alignment is nullable, so the display code needs a fallback for null. The outline colour is
    /// read as text even when IsFontOutline is false, so the flag, not the presence of a colour,
    /// decides whether to draw an outline.
    /// </summary>
    public static GachaStory DeserializeGachaStory(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaStory));
        return new GachaStory
        {
            LabelText = fields.String("label_text"),
            BannerAssetPath = fields.String("banner_asset_path"),
            Description = fields.String("description"),
            BackgroundAssetPath = fields.String("background_asset_path"),
            Alignment = fields.NullableEnum<TextHorizontalAlignment>("alignment"),
            IsFontOutline = fields.Bool("is_font_outline"),
            FontOutlineColor = fields.String("font_outline_color"),
        };
    }

    /// <summary>
    /// ExpiredAt is nullable, unlike the group's EndAt, so comparisons with the current time must
    /// handle null first. The gacha name is carried along with the group id, so it can be shown
    /// without looking up the group.
    /// </summary>
    public static GachaPointSubscription DeserializeGachaPointSubscription(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GachaPointSubscription));
        return new GachaPointSubscription
        {
            GachaPointId = fields.Int32("gacha_point_id"),
            ExpiredAt = fields.NullableInt64("expired_at"),
            Amount = fields.Int32("amount"),
            ContinueCount = fields.Int32("continue_count"),
            GachaGroupId = fields.Int32("gacha_group_id"),
            GachaName = fields.String("gacha_name"),
        };
    }
}
