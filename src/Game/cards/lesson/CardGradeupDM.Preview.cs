using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

// The special lesson's local reckoning: the preview, the confirmation lines and the warnings.
public static partial class CardGradeupDM
{
    /// <summary>The base card after the special lesson: its exp and level stay, its grade and level cap rise up to the top.</summary>
    /// <exception cref="KeyNotFoundException">A card, its kind or a master row the preview needs is missing.</exception>
    public static GradeupPreview PreviewGradeupCard(int baseUserCardId, IReadOnlyCollection<int> userCardIds)
    {
        var (card, master) = Card(baseUserCardId);
        var maxGrade = RaritySetting(master.Rarity).MaxGrade;
        var preview = new GradeupPreview { LevelMax = CompoundLessonDM.GetMaxLevel(master.Rarity, card.Grade), LevelBefore = card.Level };
        (preview.LevelAfter, _, preview.AcquiredExpRatio, preview.ExpUpToNextLevel) = CompoundLessonDM.GetProgress(CompoundLessonDM.CardLevelTrack(master.Id), preview.LevelMax, card.Exp);
        var status = CardStatusDM.GetUserCardStatusWithLevel(baseUserCardId, preview.LevelBefore);
        (preview.Ability1Value, preview.Ability2Value, preview.Ability3Value) = (status.Ability1, status.Ability2, status.Ability3);
        (preview.MaxGrade, preview.GradeBefore) = (maxGrade - 1, card.Grade - 1);
        preview.GradeAfter = Math.Min(GetSumGrade(baseUserCardId, userCardIds) - 1, preview.MaxGrade);
        preview.MaxLevel = CompoundLessonDM.GetMaxLevel(master.Rarity, preview.GradeAfter + 1);
        var reward = Reward(master);
        preview.AcquiredItem = ItemDM.ToIItem(ItemType.ContentUnlock, reward.ContentUnlockItemId, null, userCardIds.Count * reward.Amount);
        preview.BaseCardImage = new CardImage(master.Id, card.CurrentCardImageStep);
        return preview;
    }

    /// <summary>The confirmation's lines: the card, the grades before and after, the level caps before and after.</summary>
    /// <exception cref="KeyNotFoundException">A card, its kind or a master row is missing.</exception>
    public static List<string> GetCardGradeupPreviews(int baseUserCardId, IReadOnlyCollection<int> consumedUserCardIds)
    {
        var (card, master) = Card(baseUserCardId);
        var preview = PreviewGradeupCard(baseUserCardId, consumedUserCardIds);
        return
        [
            CompoundLessonDM.Text("ui_View_Card_DialogItem_GradeupConfirmDialogItem_3", IdolMaster.Get(master.IdolId)?.Name ?? string.Empty, master.Name ?? string.Empty, card.Level),
            CompoundLessonDM.Text("ui_View_Card_DialogItem_GradeupConfirmDialogItem_5", preview.GradeBefore, preview.GradeAfter),
            CompoundLessonDM.Text("ui_View_Card_DialogItem_GradeupConfirmDialogItem_6", preview.LevelMax, preview.MaxLevel),
        ];
    }

    /// <summary>The confirmation's warnings, the loss of the materials always first.</summary>
    /// <exception cref="KeyNotFoundException">A card, its kind or its rarity row is missing.</exception>
    public static List<string> GetCardGradeupWarnings(int baseUserCardId, IReadOnlyCollection<int> consumedUserCardIds)
    {
        var materials = consumedUserCardIds.Select(id => CardStatusDM.Held(UserDM.UserCardById, id)).ToList();
        List<string> warnings = [CompoundLessonDM.Text("ui_View_Card_DialogItem_GradeupConfirmDialogItem_7")];
        if (materials.Exists(card => card.Grade > 1))
        {
            warnings.Add(CompoundLessonDM.Text("ui_View_Card_DialogItem_GradeupConfirmDialogItem_8"));
        }

        if (GetSumGrade(baseUserCardId, consumedUserCardIds) > GetMaxGrade(baseUserCardId))
        {
            warnings.Add(CompoundLessonDM.Text("ui_View_Card_DialogItem_GradeupConfirmDialogItem_9"));
        }

        if (MedalDM.IsOpenMedalLessonSpeciallesson && materials.Exists(card => card.Exp > 0 || card.SkillExp > 0 || card.SubSkillExp > 0))
        {
            // The shared text colours its line, as the lesson's warning does.
            warnings.Add(CompoundLessonDM.Text("card_levelup_warning_enhanced", MConstant.WarningStringColor));
        }

        return warnings;
    }

    private static (UserCard Card, CardMaster.Row Master) Card(int userCardId)
    {
        var card = CardStatusDM.Held(UserDM.UserCardById, userCardId);
        return (card, CardStatusDM.Card(card.CardMasterId));
    }

    private static CardRaritySettingMaster.Row RaritySetting(CardRarity rarity) =>
        CardRaritySettingMaster.Get(rarity) ?? throw new KeyNotFoundException($"The rarity {rarity} has no row in m_card_rarity_setting.");

    /// <exception cref="KeyNotFoundException">The card's rarity and live attribute have no reward row.</exception>
    private static CardGradeupRewardMaster.Row Reward(CardMaster.Row master) =>
        CardGradeupRewardMaster.Get(master.Rarity, master.LiveAttribute)
        ?? throw new KeyNotFoundException($"The rarity {master.Rarity} and live attribute {master.LiveAttribute} have no row in m_card_gradeup_reward.");
}
