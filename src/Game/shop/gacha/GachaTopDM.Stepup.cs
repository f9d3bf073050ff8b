using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>The step-up bar of a group; null for a group without steps or a resetting one whose limited draw is used up.</summary>
    /// <exception cref="InvalidOperationException">No stored group has the record's id.</exception>
    /// <exception cref="InvalidDataException">The current step or its draw is missing.</exception>
    public static GachaStepup? GetGachaStepup(GachaGroup gachaGroup)
    {
        var group = FindGroup(gachaGroup);
        if (group.GachaStepup is not { } stepup)
        {
            return null;
        }

        var steps = Steps(stepup);
        var display = MConstant.GachaStepupDisplayMaxCount;
        var record = new GachaStepup { IsResetStep = stepup.IsResetStep };
        if (stepup.IsResetStep)
        {
            // A resetting step-up whose once-only draw is spent is shown and drawn as a normal group.
            if (Gachas(group).FirstOrDefault(gacha => gacha.GachaLimit?.TotalCount is not null) is { } limited
                && CurrentStep(group.Id, stepup).GachaId == limited.Id && limited.GachaLimit?.RemainingCount == 0)
            {
                return null;
            }

            var last = steps.Max(step => step.Step);
            record.AppealText = Text("ui_gacha_stepup_appeal_1", last - stepup.Step + 1);
            record.IsBlink = last == stepup.Step;
            record.CountTextOutlineColor = new RGBA("E65675FF");
        }
        else
        {
            var step = CurrentStep(group.Id, stepup);
            var gacha = StepGacha(group, step);
            if (gacha.GachaLimit?.TotalCount is null)
            {
                display = steps.Max(entry => entry.Step);
            }

            var phrases = new List<string>();
            if (gacha.Cost == 0 || gacha.GachaDiscount?.Cost == 0)
            {
                phrases.Add(Text(gacha.StepupDayCount is not null ? "ui_gacha_stepup_appeal_free_per_day" : "ui_gacha_stepup_appeal_free"));
            }

            phrases.Add(RarityPhrase(group, gacha, step));
            record.AppealText = string.IsNullOrEmpty(step.GachaOverwriteStepDescriptionText)
                ? phrases[0] + string.Concat(phrases.Skip(1).Select(phrase => Text("ui_gacha_stepup_appeal_second_text", phrase)))
                : step.GachaOverwriteStepDescriptionText;
            record.RarityRateDictionary = (step.GachaRarityList ?? []).OfType<GachaRarity>().ToDictionary(rarity => rarity.Rarity, rarity => rarity.Rate ?? string.Empty);
            record.BonusText = step.BonusItem is { } bonus ? Text("ui_gacha_stepup_appeal_bonus", WendrelDM.ItemDM.GetItemNameWithUnit(bonus, false)) : null;
        }

        var coming = stepup.Count + 1;
        record.CountText = coming > display ? Text("ui_gacha_stepup_count_2", display) : Text("ui_gacha_stepup_count_1", coming);
        return record;
    }

    /// <summary>The list of steps of a non-resetting step-up; null for other groups.</summary>
    /// <exception cref="InvalidOperationException">No stored group has the record's id.</exception>
    /// <exception cref="InvalidDataException">A step's draw is missing.</exception>
    public static GachaStepupAppeale? GetGachaStepupAppeale(GachaGroup gachaGroup)
    {
        var group = FindGroup(gachaGroup);
        if (group.GachaStepup is not { IsResetStep: false } stepup)
        {
            return null;
        }

        var steps = Steps(stepup);
        var last = steps.Max(step => step.Step);
        var details = steps.Select(step =>
        {
            var gacha = StepGacha(group, step);
            var price = gacha.GachaDiscount is { IsEnabled: true } discount ? discount.Cost : gacha.Cost;
            var countKey = step.Step == last && gacha.GachaLimit?.TotalCount != 1 ? "ui_gacha_stepup_appeal_count_or_later" : "ui_gacha_stepup_appeal_count";
            return new GachaStepupAppealeDetail(
                step.AppealeType ?? default,
                Text(countKey, step.Step),
                Text("ui_gacha_stepup_appeal_cost", price),
                RarityPhrase(group, gacha, step),
                step.BonusItem is { } bonus ? WendrelDM.ItemDM.GetItemNameWithUnit(bonus, true) : null);
        }).ToList();
        return new GachaStepupAppeale(stepup.BannerAssetPath ?? string.Empty, details, Text("ui_gacha_stepup_appeal_title"), group.NoticeId);
    }

    /// <summary>The rarity a draw confirms at a step and how many cards; empty below <see cref="CardRarity.Rare"/>, which has no phrase.</summary>
    private static string RarityPhrase(Wendrel.Structure.GachaGroup group, Wendrel.Structure.Gacha gacha, GachaStep step)
    {
        var rarities = (gacha.OptionalGachaRarityList ?? step.GachaRarityList ?? []).OfType<GachaRarity>().Select(rarity => rarity.Rarity).ToList();
        if (rarities.Count == 0 || RarityPhraseKeys(rarities.Min()) is not { } keys)
        {
            return string.Empty;
        }

        var cardText = HasOptionalCardSubset(group, gacha) ? Text("ui_gacha_stepup_appeal_optional_card") : string.Empty;
        var single = (gacha.OptionalCount is { } optional && optional == gacha.DrawCount) || gacha.DrawCount == 1;
        return Text(single ? keys.Single : keys.More, gacha.OptionalCount ?? gacha.DrawCount, cardText);
    }

    /// <summary>The optional cards are not exactly all of the group's cards of the optional rarities.</summary>
    private static bool HasOptionalCardSubset(Wendrel.Structure.GachaGroup group, Wendrel.Structure.Gacha gacha)
    {
        if (gacha.OptionalGachaRarityList is not { } optionalRarities || gacha.OptionalGachaCardList is not { } optionalCards)
        {
            return false;
        }

        return !IsWholePoolOfRarities(group, optionalRarities.OfType<GachaRarity>().Select(rarity => rarity.Rarity).ToHashSet(), optionalCards);
    }

    /// <summary>The cards are exactly the group's cards of the rarities.</summary>
    /// <remarks>Only the pool's own rows are read: they give the same set as a join over the whole card master.</remarks>
    private static bool IsWholePoolOfRarities(Wendrel.Structure.GachaGroup group, HashSet<CardRarity> rarities, List<Wendrel.Structure.GachaCard?> cards)
    {
        var ofRarities = (group.GachaCardList ?? []).OfType<Wendrel.Structure.GachaCard>().Select(card => card.CardId)
            .Where(id => CardMaster.Get(id) is { } row && rarities.Contains(row.Rarity)).Order();
        return ofRarities.SequenceEqual(cards.OfType<Wendrel.Structure.GachaCard>().Select(card => card.CardId).Order());
    }

    private static (string Single, string More)? RarityPhraseKeys(CardRarity lowest) => lowest switch
    {
        CardRarity.Rare => ("ui_gacha_stepup_appeal_optional_rarity_r", "ui_gacha_stepup_appeal_optional_more_rarity_r"),
        CardRarity.SuperRare => ("ui_gacha_stepup_appeal_optional_rarity_sr", "ui_gacha_stepup_appeal_optional_more_rarity_sr"),
        CardRarity.UltraRare => ("ui_gacha_stepup_appeal_optional_rarity_ur", "ui_gacha_stepup_appeal_optional_more_rarity_ur"),
        _ => null,
    };

    private static List<GachaStep> Steps(Wendrel.Structure.GachaStepup stepup) => [.. (stepup.GachaStepList ?? []).OfType<GachaStep>()];

    private static IEnumerable<Wendrel.Structure.Gacha> Gachas(Wendrel.Structure.GachaGroup group) => (group.GachaList ?? []).OfType<Wendrel.Structure.Gacha>();

    private static Wendrel.Structure.Gacha StepGacha(Wendrel.Structure.GachaGroup group, GachaStep step) =>
        Gachas(group).FirstOrDefault(gacha => gacha.Id == step.GachaId)
            ?? throw new InvalidDataException($"The gacha group {group.Id} has no draw {step.GachaId} for its step {step.Step}.");
}
