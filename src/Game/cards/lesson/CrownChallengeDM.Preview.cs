/*
 * Builds the preview in one pass over the user model and the master tables, sending no request.
 * GetPreview reads the card, its level progress and its abilities, then turns the step into the
 * crown that follows it. If there is such a crown, PreviewChallenge adds its name and either the
 * items it costs or the text on what the card still lacks. The description comes last because it
 * uses that crown name.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

// The crown screen's preview of one card at one crown step.
public static partial class CrownChallengeDM
{
    /// <summary>What the crown screen shows of the card for the crown after the step.</summary>
    /// <exception cref="KeyNotFoundException">The card, its kind or a master row the preview needs is missing.</exception>
    /// <exception cref="ArgumentException">The step names no crown to follow.</exception>
    /// <exception cref="NotImplementedException">A required item is of a type a challenge cannot spend.</exception>
    public static CrownChallengePreview GetPreview(int userCardId, int? crownStep)
    {
        // Read once, so that the flag in the preview and the version of the description text
        // agree.
        var easing = IsOpenCrownChallengeEasing();
        var (card, master) = Card(userCardId);
        var preview = new CrownChallengePreview
        {
            IsOpenCrownChallengeEasing = easing,
            LevelMax = CompoundLessonDM.GetMaxLevel(master.Rarity, card.Grade),
            LevelBefore = card.Level,
            CardImage = new CardImage(master.Id, card.CurrentCardImageStep),
            CardItemName = ItemDM.GetCardItemNameWithoutRarity(IdolMaster.Get(master.IdolId)?.Name ?? string.Empty, master.Name ?? string.Empty),
        };
        (preview.LevelAfter, _, preview.AcquiredExpRatio, preview.ExpUpToNextLevel) = CompoundLessonDM.GetProgress(CompoundLessonDM.CardLevelTrack(master.Id), preview.LevelMax, card.Exp);

        // The status values already include the crown bonuses, so the plain values come from
        // subtraction: a status of 1000 with a crown bonus of 50 gives 1000 with crowns and 950
        // without.
        var crowns = CrownDM.GetCrownStatus(userCardId);
        var status = CardStatusDM.GetUserCardStatus(userCardId);
        (preview.Ability1ValueWithCrown, preview.Ability2ValueWithCrown, preview.Ability3ValueWithCrown) = (status.Ability1, status.Ability2, status.Ability3);
        (preview.Ability1Value, preview.Ability2Value, preview.Ability3Value) = (status.Ability1 - crowns.Ability1, status.Ability2 - crowns.Ability2, status.Ability3 - crowns.Ability3);
        (preview.Ability1AddValueText, preview.Ability2AddValueText, preview.Ability3AddValueText) = (AbilityText(crowns.Ability1), AbilityText(crowns.Ability2), AbilityText(crowns.Ability3));
        preview.CrownAddTotalValueText = AbilityText(crowns.Ability1 + crowns.Ability2 + crowns.Ability3);

        // A null or 0 step gives Silver, and Premier's step gives null, which skips
        // PreviewChallenge below.
        preview.ChallengeCrownType = StepToChallengeCrownType(crownStep);
        preview.SilverCrownAbility = GetCrownAbility(userCardId, CrownType.Silver);
        preview.GoldCrownAbility = GetCrownAbility(userCardId, CrownType.Gold);
        preview.PremierCrownAbility = GetCrownAbility(userCardId, CrownType.Premier);
        if (preview.ChallengeCrownType is { } type)
        {
            PreviewChallenge(preview, userCardId, type, master);
        }

        var suffix = easing ? "_v2" : "_v1";
        preview.Description = preview.ChallengeCrownType is null
            ? CompoundLessonDM.Text("ui_View_Card_CrownChallengeExplain_2" + suffix)
            : CompoundLessonDM.Text("ui_View_Card_CrownChallengeExplain_1" + suffix, preview.ChallengeCrownName);
        // Set whether or not this is a challenge again, so only IsChallengeAgain tells the two
        // cases apart.
        preview.ChallengeAgainDescription = CompoundLessonDM.Text("ui_View_Card_CrownChallengeExplain_3");
        // Looks at the Silver bonus alone, the first in the order of crowns; a Gold or Premier
        // bonus without it leaves this false.
        preview.IsResetEnabled = preview.SilverCrownAbility is not null;
        return preview;
    }

    /// <summary>
    /// Fills the preview for one crown along one of two paths: a card with the grade and level gets
    /// item lists and an enabled challenge, any other gets NotChallengeableText and keeps empty
    /// lists.
    /// </summary>
    private static void PreviewChallenge(CrownChallengePreview preview, int userCardId, CrownType type, CardMaster.Row master)
    {
        var setting = Setting(type);
        // A highest held step of 2 makes a crown of step 1 or 2 a challenge again and one of step
        // 3 a first challenge; a card without crowns gives false.
        preview.IsChallengeAgain = GetMaxCrownStep(userCardId) is { } max && max >= setting.Step;
        preview.ChallengeCrownName = CrownTypeSettingMaster.Select(string.Empty).First(row => row.CrownType == type).Name;
        if (IsChallengeTargetCardGradeAndLevel(userCardId, type))
        {
            // The cost depends on the card's live attribute as well as the crown, whereas the
            // crown set items below depend on the crown alone.
            preview.RequiredItemArray = [.. CrownRestrictionMaster.Select("WHERE crown_type = ? AND live_attribute = ?", (int)type, (int)master.LiveAttribute).Select(row => new RequiredItem(row))];
            preview.CrownItemArray = [.. CrownItemMaster.Select("WHERE crown_type = ?", (int)type).Select(row => new RequiredItem(row))];
            // An empty list passes, so a crown without cost rows counts as payable; an item with a
            // null amount counts as not held.
            preview.HasNormalChallengeItem = Array.TrueForAll(preview.RequiredItemArray, item => item.IsHeld);
            preview.HasCrownItem = Array.Exists(preview.CrownItemArray, item => item.IsHeld);
            preview.IsChallengeEnabled = true;
            return;
        }

        // Undoes the value set above, since a card short of the grade or level is offered no
        // challenge at all.
        preview.IsChallengeAgain = false;
        var grade = setting.ChallengeableCardGrade;
        // The cap at the grade the crown asks, not at the card's present grade as in LevelMax;
        // IsChallengeTargetCardGradeAndLevel tests against the same number.
        var level = CompoundLessonDM.GetMaxLevel(master.Rarity, grade);
        var maxGrade = (CardRaritySettingMaster.Get(master.Rarity) ?? throw new KeyNotFoundException($"The rarity {master.Rarity} has no row in m_card_rarity_setting.")).MaxGrade;
        // When the crown asks the rarity's top grade, the text gets the level only. Otherwise it
        // also gets the grade less one: a required grade of 3 is passed as 2.
        preview.NotChallengeableText = grade == maxGrade
            ? CompoundLessonDM.Text("ui_View_Card_CrownChallengeNotChallengeable_MaxGrade", level)
            : CompoundLessonDM.Text("ui_View_Card_CrownChallengeNotChallengeable", grade - 1, level);
    }

    /// <summary>A crown bonus as text; nothing below 1.</summary>
    private static string AbilityText(int value) => value < 1 ? string.Empty : CompoundLessonDM.Text("ui_View_Card_DialogItem_CardDetailDialogItem_4", value);
}
