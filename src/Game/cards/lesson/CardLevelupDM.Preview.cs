using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

// The local reckoning of a lesson before it is sent: the preview, the warnings and the items that fill the card.
public static partial class CardLevelupDM
{
    private const string LevelMaxKey = "card_level_max";

    /// <summary>What the base card would look like after consuming the selection; exp past the cap is dropped.</summary>
    /// <exception cref="KeyNotFoundException">A card, its kind or a master row the preview needs is missing.</exception>
    public static LevelUpPreview GetLevelUpPreview(int baseUserCardId, IReadOnlyCollection<int> userCardIds, IReadOnlyCollection<ICardExpItem> cardExpItems)
    {
        var (card, master, rarity) = Rows(baseUserCardId);
        var gains = Gains(userCardIds, cardExpItems);
        var preview = new LevelUpPreview { LevelMax = CompoundLessonDM.GetMaxLevel(master.Rarity, card.Grade), LevelBefore = card.Level };
        // The kind's level rows are read once: they give both the track and the abilities before and after.
        var levelRows = CardLevelMaster.Select("WHERE card_id=?", master.Id).ToList();
        var levels = levelRows.ConvertAll(row => (row.Level, row.Exp));
        var level = CompoundLessonDM.GetProgress(levels, preview.LevelMax, After(card.Exp, gains.Level, TrackExp(levels, preview.LevelMax)));
        (preview.LevelAfter, preview.IsLevelMax, preview.AcquiredExpRatio, preview.ExpUpToNextLevel) = level;
        var crowns = CrownTypeSettingMaster.Select(string.Empty).ToArray();
        var before = CardStatusDM.GetUserCardStatusEx(baseUserCardId, master, LevelRow(levelRows, master.Id, preview.LevelBefore), null, crowns);
        var after = preview.LevelAfter == preview.LevelBefore ? before : CardStatusDM.GetUserCardStatusEx(baseUserCardId, master, LevelRow(levelRows, master.Id, preview.LevelAfter), null, crowns);
        (preview.Ability1Before, preview.Ability2Before, preview.Ability3Before) = (before.Ability1, before.Ability2, before.Ability3);
        (preview.Ability1After, preview.Ability2After, preview.Ability3After) = (after.Ability1, after.Ability2, after.Ability3);

        if (master.FollowerSkillId is { } skill)
        {
            (preview.MaxSkillLevel, preview.SkillLevelBefore) = (rarity.MaxSkillLevel, card.SkillLevel);
            var track = CardFollowerSkillMaster.Select("WHERE id=?", skill).Select(row => (row.SkillLevel, row.Exp)).ToList();
            var gained = After(card.SkillExp, gains.Skill, TrackExp(track, preview.MaxSkillLevel));
            (preview.SkillLevelAfter, preview.IsSkillLevelMax, preview.AcquiredSkillExpRatio, preview.SkillExpUpToNextSkillLevel) = CompoundLessonDM.GetProgress(track, preview.MaxSkillLevel, gained);
        }
        else
        {
            preview.IsSkillLevelMax = true;
            preview.SkillExpUpToNextSkillLevel = CompoundLessonDM.Text("ui_View_Card_PowerupCardSelect_SkillLevelText_None");
        }

        PreviewSubSkill(preview, card, master, rarity, gains.SubSkill);
        return preview;
    }

    /// <summary>The lines the lesson's confirmation warns with, the loss of the materials always first.</summary>
    /// <exception cref="KeyNotFoundException">A card, its kind or a master row is missing.</exception>
    public static List<string> GetLevelUpWarnings(int baseUserCardId, IReadOnlyCollection<int> userCardIds, IReadOnlyCollection<ICardExpItem> cardExpItems)
    {
        var color = MConstant.WarningStringColor;
        var baseKind = CompoundLessonDM.GetCardId(baseUserCardId);
        var materials = userCardIds.Select(Rows).ToList();
        var warnings = new List<string> { CompoundLessonDM.Text("card_levelup_warning_lost") };
        AddWhen(warnings, materials.Exists(row => row.Master.Rarity >= CardRarity.SuperRare), "card_levelup_warning_rarity", color);
        AddWhen(warnings, materials.Exists(row => row.Card.Grade > 1), "card_levelup_warning_stage", color);
        AddWhen(warnings, materials.Exists(row => row.Master.Id == baseKind), "card_levelup_warning_same_kind_card", color);
        // The base card's own exp stays out of this test, and the number is the level's even when only the skill passed its cap.
        var over = GetAcquiredExp(userCardIds, cardExpItems) - GetMaxExp(baseUserCardId);
        AddWhen(warnings, over > 0 || GetAcquiredSkillExp(userCardIds, cardExpItems) > GetMaxSkillExp(baseUserCardId), "card_levelup_warning_max_level", color, over.ToString(System.Globalization.CultureInfo.InvariantCulture));
        AddWhen(warnings, MedalDM.IsOpenMedalLessonSpeciallesson && materials.Exists(row => row.Card.Exp > 0 || row.Card.SkillExp > 0 || row.Card.SubSkillExp > 0), "card_levelup_warning_enhanced", color);
        return warnings;
    }

    /// <summary>
    /// How many more of the item kind the selection needs to fill the card: the largest count over the level, skill
    /// and opened sub-skill the item feeds. The selection holds the item at its current amount, so the count can be
    /// 0 or below once the selection passes the cap; the caller adds the item's current amount.
    /// </summary>
    /// <exception cref="KeyNotFoundException">A card, its kind or a master row is missing.</exception>
    public static int GetItemRequiredAmountToMaximizeSelection(int baseUserCardId, ICardExpItem baseExpItem, IReadOnlyCollection<int> selectedUserCardIds, IReadOnlyCollection<ICardExpItem> selectedExpItems)
    {
        ArgumentNullException.ThrowIfNull(baseExpItem);
        var (card, master, _) = Rows(baseUserCardId);
        long level = 0, skill = 0, subSkill = 0;
        if (baseExpItem.CardExp > 0)
        {
            level = Needed(GetMaxExp(baseUserCardId) - (long)card.Exp - GetAcquiredExp(selectedUserCardIds, selectedExpItems), baseExpItem.CardExp);
        }

        if (baseExpItem.FollowerSkillExp > 0 && master.FollowerSkillId is not null)
        {
            skill = Needed(GetMaxSkillExp(baseUserCardId) - (long)card.SkillExp - GetAcquiredSkillExp(selectedUserCardIds, selectedExpItems), baseExpItem.FollowerSkillExp);
        }

        if (baseExpItem.SubSkillExp > 0 && master.SubSkillId is not null && CardStatusDM.Held(UserDM.UserCardUniqueByCardId, master.Id).HasSubSkill)
        {
            subSkill = Needed(GetMaxSubSkillExp(baseUserCardId) - (long)card.SubSkillExp - GetAcquiredSubSkillExp(selectedUserCardIds, selectedExpItems), baseExpItem.SubSkillExp);
        }

        return (int)Math.Clamp(Math.Max(level, Math.Max(skill, subSkill)), int.MinValue, int.MaxValue);
    }

    private static void PreviewSubSkill(LevelUpPreview preview, UserCard card, CardMaster.Row master, CardRaritySettingMaster.Row rarity, long gained)
    {
        if (!ContentDM.IsAdditionalContentBoardUnlocked())
        {
            preview.UnreleasedSubSkillText = CompoundLessonDM.Text("ui_View_Card_PowerupCardSelect_SubSkillSealedText");
            (preview.HasSubSkill, preview.IsSubSkillLevelMax, preview.SubSkillExpUpToNextSkillLevel) = (false, true, string.Empty);
            return;
        }

        preview.UnreleasedSubSkillText = CompoundLessonDM.Text(master.SubSkillId is null ? "ui_View_Card_PowerupCardSelect_SubSkillUnreleased" : "ui_View_Card_PowerupCardSelect_SubSkillUnreleased_2");
        if (master.SubSkillId is { } subSkill && (preview.HasSubSkill = CardStatusDM.Held(UserDM.UserCardUniqueByCardId, master.Id).HasSubSkill))
        {
            (preview.MaxSubSkillLevel, preview.SubSkillLevelBefore) = (rarity.MaxSubSkillLevel, card.SubSkillLevel);
            var track = CardSubSkillMaster.Select("WHERE id = ?", subSkill).Select(row => (row.SkillLevel, row.Exp)).ToList();
            var after = After(card.SubSkillExp, gained, TrackExp(track, preview.MaxSubSkillLevel));
            (preview.SubSkillLevelAfter, preview.IsSubSkillLevelMax, preview.AcquiredSubSkillExpRatio, preview.SubSkillExpUpToNextSkillLevel) = CompoundLessonDM.GetProgress(track, preview.MaxSubSkillLevel, after);
            return;
        }

        preview.SubSkillExpUpToNextSkillLevel = CompoundLessonDM.Text("ui_View_Card_PowerupCardSelect_SubSkillLevelText_None");
        preview.IsSubSkillLevelMax = true;
    }

    /// <summary>The exp total of a track's level.</summary>
    /// <exception cref="KeyNotFoundException">The track has no row of the level.</exception>
    private static int TrackExp(List<(int Level, int Exp)> track, int level) =>
        track.Exists(row => row.Level == level) ? track.Find(row => row.Level == level).Exp : throw new KeyNotFoundException($"The level rows lack level {level}.");

    /// <exception cref="KeyNotFoundException">The kind has no row of the level.</exception>
    private static CardLevelMaster.Row LevelRow(List<CardLevelMaster.Row> rows, int cardMasterId, int level) =>
        rows.Find(row => row.Level == level) ?? throw new KeyNotFoundException($"The card {cardMasterId} has no level {level}.");

    /// <summary>The exp total after a gain, the gain and the total both held at the cap.</summary>
    private static long After(int own, long gained, int max) => Math.Min(own + Math.Min(gained, max - (long)own), max);

    private static long Needed(long missing, int per) => (missing + per - 1) / per;

    private static void AddWhen(List<string> warnings, bool condition, string key, params object?[] args)
    {
        if (condition)
        {
            warnings.Add(CompoundLessonDM.Text(key, args));
        }
    }
}
