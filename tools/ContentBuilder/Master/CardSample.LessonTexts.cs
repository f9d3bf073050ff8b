/*
 * Supplies numeric limits for card lessons and medal exchanges, together with the Japanese wording
 * of the lesson, special lesson, crown and medal screens. LessonTexts builds a fresh nested
 * dictionary on each call, with the outer key DictionaryTag and the inner key a text id.
 * DetailTexts and ScreenTexts return their entries under that same outer tag, so combining the
 * results must merge the inner dictionaries, since replacing one by tag would drop the others'
 * texts. The index initializers let a repeated id silently overwrite the earlier text instead of
 * throwing. Placeholders stay unformatted here, so their numbering and order must match the
 * arguments supplied by whoever formats them.
 */
namespace ContentBuilder.Master;

public static partial class CardSample
{
    /// <summary>The most materials, cards and item kinds together, of one lesson, and the most cards of one medal exchange.</summary>
    public const int MaxLevelUpConsumedCard = 20;

    /// <summary>
    /// Counts cards and is set separately from the lesson limit of 20, so changing one leaves the
    /// other as it was. The reserve in MinimumCardCount is a further bound: a player holding 32
    /// cards, all of Super Rare or below, can give up 27 while keeping 5, which is fewer than the
    /// 30 allowed here. As a const, the value is copied into any assembly that uses it when that
    /// assembly is compiled, so dependents must be rebuilt after a change.
    /// </summary>
    public const int MaxMedalExchangeConsumedCard = 30;

    /// <summary>The most of one experience item a lesson spends.</summary>
    public const int PowerUpItemPlusUpperLimitNum = 99;

    /// <summary>The free coins the first copy of a kind to reach its last level pays.</summary>
    public const int CardMaxLevelRewardSnsCoin = 50;

    /// <summary>The cards of Super Rare or below a player keeps after any lesson or exchange.</summary>
    public const int MinimumCardCount = 5;

    /// <summary>The colour of the lesson's warnings.</summary>
    public const string WarningStringColor = "#FF4F6D";

    /// <summary>When the medal rule that counts grades opens; a server clock before it tests the older rule.</summary>
    public const long MedalRuleOpensAt = 1_740_000_000;

    /// <summary>The lesson, special lesson, crown and medal exchange texts of the card dictionary.</summary>
    public static Dictionary<string, Dictionary<string, string>> LessonTexts() => new()
    {
        [DictionaryTag] = new()
        {
            ["ui_View_Card_PowerupCardSelect_1"] = "レッスンする",
            ["ui_View_Card_DialogItem_PowerupConfirmDialogItem_1"] = "レッスン素材確認",
            ["ui_View_Card_DialogItem_PowerupConfirmDialogItem_2"] = "レッスンする",
            ["ui_View_Card_DialogItem_GradeupConfirmDialogItem_1"] = "特訓確認",
            ["ui_View_Card_DialogItem_GradeupConfirmDialogItem_2"] = "特訓する",
            ["ui_View_Card_DialogItem_MedalExchangeResultDialogItem_1"] = "交換結果",
            ["ui_View_Card_PowerupCardSelect_5"] = "次のレベルまで {0}",
            ["ui_View_Card_PowerupLastConfirmTitle"] = "レッスン確認",
            ["ui_View_Card_PowerupCardSelect_SkillLevelText_None"] = "スキルはありません",
            ["ui_View_Card_PowerupCardSelect_SubSkillSealedText"] = "サブスキルは封印されています",
            ["ui_View_Card_PowerupCardSelect_SubSkillUnreleased"] = "サブスキルはありません",
            ["ui_View_Card_PowerupCardSelect_SubSkillUnreleased_2"] = "サブスキルは未開放です",
            ["ui_View_Card_PowerupCardSelect_SubSkillLevelText_None"] = "サブスキルは上がりません",
            ["card_level_max"] = "MAX",
            ["card_levelup_warning_lost"] = "素材にしたカードはなくなります",
            ["card_levelup_warning_rarity"] = "<color=\"{0}\">SR以上のカードが含まれています</color>",
            ["card_levelup_warning_stage"] = "<color=\"{0}\">特訓済みのカードが含まれています</color>",
            ["card_levelup_warning_same_kind_card"] = "<color=\"{0}\">同じカードが含まれています</color>",
            ["card_levelup_warning_max_level"] = "<color=\"{0}\">経験値が{1}あふれます</color>",
            ["card_levelup_warning_enhanced"] = "<color=\"{0}\">育成済みのカードが含まれています</color>",
            ["card_levelup_max_level_reward"] = "{0}が初めて最大レベルに到達しました！\nジュエル×{1}を獲得しました",
            ["ui_View_Card_GradeupCardSelect_1"] = "特訓する",
            ["ui_View_Card_GradeupCardSelect_2"] = "素材のカードを選んでください",
            ["ui_View_Card_GradeupCardSelect_3"] = "{0}{1}×{2}{3}を獲得しました",
            ["ui_View_Card_GradeupCardSelect_4"] = "特訓できません",
            ["ui_View_Card_DialogItem_GradeupConfirmDialogItem_3"] = "{0} {1} Lv.{2}",
            ["ui_View_Card_DialogItem_GradeupConfirmDialogItem_5"] = "特訓段階 {0} → {1}",
            ["ui_View_Card_DialogItem_GradeupConfirmDialogItem_6"] = "最大レベル {0} → {1}",
            ["ui_View_Card_DialogItem_GradeupConfirmDialogItem_7"] = "素材にしたカードはなくなります",
            ["ui_View_Card_DialogItem_GradeupConfirmDialogItem_8"] = "特訓済みのカードが含まれています",
            ["ui_View_Card_DialogItem_GradeupConfirmDialogItem_9"] = "特訓段階が上限を超えます",
            ["card_medal_after_amount_preview_1"] = "{0}（+{1}）",
            ["card_medal_after_amount_preview_2"] = "{0}",
            ["card_medal_after_amount_preview_3"] = "{0}（+{1}）",
            ["ui_View_Card_MedalExchange_1"] = "交換する",
            ["ui_View_Card_MedalExchange_2"] = "カードを選んでください",
            ["ui_View_Card_MedalExchange_3"] = "所持上限",
            ["ui_View_Card_MedalExchange_4"] = "{0}{1}の所持上限を超えるため交換できません",
            ["ui_View_Card_MedalExchangeLastConfirmTitle"] = "メダル交換確認",
            ["ui_View_Card_CrownChallengeDialog_ChallengeConfirmTitle"] = "クラウンチャレンジ確認",
            ["ui_View_Card_CrownChallengeDialog_ChallengeConfirmBody"] = "{0}で{1}にチャレンジしますか？",
            ["ui_View_Card_CrownChallengeDialog_ChallengeConfirmItem"] = "{0}{1}×{2}（所持{3}）",
            ["ui_View_Card_CrownChallengeDialog_ChallengeConfirmYes"] = "チャレンジする",
            ["ui_View_Card_CrownChallengeDialog_ChallengeConfirmNo"] = "やめる",
            ["ui_View_Card_CrownChallengeDialog_ChallengeAgainConfirmBody_1"] = "{0}の{1}にもう一度チャレンジしますか？",
            ["ui_View_Card_CrownChallengeDialog_ChallengeAgainConfirmBody_2"] = "今のボーナスはなくなります",
            ["ui_View_Card_CrownChallengeDialog_ChallengeAgainConfirmCaution"] = "今の{0}のボーナスはなくなります",
            ["ui_View_Card_CrownChallengeDialog_CrownConfirmTitle"] = "クラウン決定",
            ["ui_View_Card_CrownChallengeDialog_CrownConfirmMessage"] = "{0}の{1}を{2}につけますか？",
            ["ui_View_Card_CrownChallengeDialog_CrownConfirmCaution"] = "{0}のボーナスが決まります",
            ["ui_View_Card_CrownChallengeDialog_CrownConfirmYes"] = "決定する",
            ["ui_View_Card_CrownChallengeDialog_CrownConfirmNo"] = "やめる",
            ["ui_View_Card_CrownChallengeDialog_CrownItemConfirmTitle"] = "クラウンアイテム使用確認",
            ["ui_View_Card_CrownChallengeDialog_CrownItemConfirmMessage"] = "{0}にクラウンアイテムを使いますか？",
            ["ui_View_Card_CrownChallengeDialog_CrownItemConfirmAmount"] = "{0} {1} → {2}",
            ["ui_View_Card_CrownChallengeDialog_CrownItemConfirmYes"] = "使う",
            ["ui_View_Card_CrownChallengeDialog_CrownItemConfirmNo"] = "やめる",
            ["ui_View_Card_CrownChallengeDialog_CrownItemSelectTitle"] = "クラウンアイテム選択",
            ["ui_View_Card_CrownChallengeDialog_CrownItemSelectMessage"] = "使うクラウンアイテムを選んでください",
            ["ui_View_Card_CrownChallengeDialog_CrownItemSelectNo"] = "閉じる",
            ["ui_View_Card_CrownChallengeDialog_ConsumeItemSelectTitle"] = "使うアイテムの選択",
            ["ui_View_Card_CrownChallengeDialog_ConsumeItemSelectMessage"] = "チャレンジに使うアイテムを選んでください",
            ["ui_View_Card_CrownChallengeDialog_ConsumeItemSelectNo"] = "閉じる",
            ["ui_View_Card_CrownChallengeDialog_ResetConfirmTitle"] = "クラウンリセット確認",
            ["ui_View_Card_CrownChallengeDialog_ResetConfirmBody"] = "{0}のクラウンをすべて外しますか？",
            ["ui_View_Card_CrownChallengeDialog_ResetConfirmYes"] = "リセットする",
            ["ui_View_Card_CrownChallengeDialog_ResetConfirmNo"] = "やめる",
            ["ui_View_Card_CrownChallengeDialog_ShortageItemTitle"] = "アイテム不足",
            ["ui_View_Card_CrownChallengeDialog_ShortageItemBody"] = "チャレンジに必要なアイテムが足りません",
            ["ui_View_Card_CrownChallengeDialog_ShortageItemYes"] = "OK",
            ["ui_View_Card_CrownChallengeDialog_UnselectedCrownTitle"] = "クラウンチャレンジ",
            ["ui_View_Card_CrownChallengeDialog_UnselectedCrownBody"] = "結果を選んでいないクラウンチャレンジがあります",
            ["ui_View_Card_CrownChallengeDialog_UnselectedCrownYes"] = "選びに行く",
            ["ui_View_Card_CrownChallengeComplete"] = "すべてのクラウンを獲得しました",
            ["ui_View_Card_CrownChallengeRequiredItemHoldingAmount"] = "所持数 {0}",
            ["ui_View_Card_CrownChallengeCardSelectEmpty_v1"] = "チャレンジできるカードがありません",
            ["ui_View_Card_CrownChallengeCardSelectEmpty_v2"] = "チャレンジできるカードがありません",
            ["ui_View_Card_CrownChallengeExplain_1_v1"] = "{0}にチャレンジできます",
            ["ui_View_Card_CrownChallengeExplain_2_v1"] = "すべてのクラウンを獲得しています",
            ["ui_View_Card_CrownChallengeExplain_1_v2"] = "{0}にチャレンジできます",
            ["ui_View_Card_CrownChallengeExplain_2_v2"] = "すべてのクラウンを獲得しています",
            ["ui_View_Card_CrownChallengeExplain_3"] = "獲得済みのクラウンにも再チャレンジできます",
            ["ui_View_Card_CrownChallengeNotChallengeable"] = "特訓{0}段階とLv.{1}でチャレンジできます",
            ["ui_View_Card_CrownChallengeNotChallengeable_MaxGrade"] = "Lv.{0}でチャレンジできます",
        },
    };
}
