/*
 * Builds the gacha screens' key-to-text map in memory, reading no file and keeping no state
 * between calls. Texts returns one flat map, so its caller has to file it under DictionaryTag,
 * unlike HomeSample.Texts, whose maps come back already grouped by tag. Many values are .NET
 * composite format strings, so their placeholder numbers are a contract with the code that fills
 * them in.
 */
namespace ContentBuilder.Master;

/// <summary>The texts of the "gacha" dictionary: the gacha screens' captions, balloons, step-up phrases and times.</summary>
public static class GachaSample
{
    /// <summary>
    /// Only names the dictionary: the keys in Texts do not carry it as a prefix, so whoever stores
    /// the result has to pair the two.
    /// </summary>
    public const string DictionaryTag = "gacha";

    /// <summary>The draw number past which a step-up's count caption stops counting.</summary>
    public const int StepupDisplayMaxCount = 10;

    /// <summary>
    /// A wording may move a placeholder but not renumber it: string.Format with 3 and カード turns
    /// R以上{1}{0}枚確定 into R以上カード3枚確定. The optional_more_rarity keys differ from the optional_rarity
    /// ones by 以上 after the count, meaning that many or more. {0:MM/dd HH:mm} needs a date value,
    /// because a plain string ignores the format part and would appear whole.
    /// </summary>
    public static Dictionary<string, string> Texts() => new()
    {
        ["ui_View_Gacha_GachaTop_1"] = "ガチャ",
        ["m_gacha_expired_message"] = "このガチャは終了しました",
        ["ui_gacha_rarity_guarantee"] = "天井まで",
        ["ui_gacha_rarity_guarantee_rate"] = "{0}/{1}",
        ["ui_gacha_event_date_time"] = "{0:MM/dd HH:mm} まで",
        ["m_gacha_remaining_time_per_day"] = "残り{0}日",
        ["m_gacha_remaining_time_per_hour"] = "残り{0}時間",
        ["m_gacha_remaining_time_per_minute"] = "残り{0}分",
        ["m_gacha_remaining_time_end"] = "まもなく終了",
        ["ui_gacha_drawed_subscription_dialog_title"] = "確認",
        ["ui_gacha_drawed_subscription_dialog_description"] = "本日分はすでに引きました",
        ["ui_gacha_drawed_subscription_dialog_ok"] = "OK",
        ["ui_gacha_appeal_subscription_dialog_title"] = "ガチャパス",
        ["ui_gacha_appeal_subscription_dialog_description"] = "ガチャパスを購入すると毎日引けます",
        ["ui_gacha_appeal_subscription_dialog_ok"] = "ショップへ",
        ["ui_gacha_appeal_subscription_dialog_cancel"] = "閉じる",
        ["ui_View_Gacha_GachaCard_info"] = "{1}{0} {2}",
        ["ui_gacha_stepup_appeal_title"] = "ステップアップ",
        ["ui_gacha_stepup_appeal_1"] = "あと{0}回で最終ステップ",
        ["ui_gacha_stepup_appeal_free"] = "無料",
        ["ui_gacha_stepup_appeal_free_per_day"] = "1日1回無料",
        ["ui_gacha_stepup_appeal_second_text"] = "＋{0}",
        ["ui_gacha_stepup_appeal_bonus"] = "おまけ：{0}",
        ["ui_gacha_stepup_count_1"] = "{0}回目",
        ["ui_gacha_stepup_count_2"] = "{0}回目以降",
        ["ui_gacha_stepup_appeal_count"] = "STEP{0}",
        ["ui_gacha_stepup_appeal_count_or_later"] = "STEP{0}以降",
        ["ui_gacha_stepup_appeal_cost"] = "{0}ジュエル",
        ["ui_gacha_stepup_appeal_optional_card"] = "対象",
        ["ui_gacha_stepup_appeal_optional_rarity_r"] = "R以上{1}{0}枚確定",
        ["ui_gacha_stepup_appeal_optional_more_rarity_r"] = "R以上{1}{0}枚以上確定",
        ["ui_gacha_stepup_appeal_optional_rarity_sr"] = "SR以上{1}{0}枚確定",
        ["ui_gacha_stepup_appeal_optional_more_rarity_sr"] = "SR以上{1}{0}枚以上確定",
        ["ui_gacha_stepup_appeal_optional_rarity_ur"] = "UR{1}{0}枚確定",
        ["ui_gacha_stepup_appeal_optional_more_rarity_ur"] = "UR{1}{0}枚以上確定",
        ["m_gacha_draw_error_expired"] = "このガチャは終了しました。タイトルに戻ります",
        ["m_gacha_draw_error_limit"] = "このガチャはこれ以上引けません",
        ["m_gacha_draw_error_discount"] = "割引の内容が変わりました。もう一度お試しください",
        ["m_gacha_draw_error_idol"] = "選んだアイドルは対象外です",
        ["m_gacha_draw_error_step"] = "ステップが変わりました。もう一度お試しください",
        ["m_gacha_draw_error_short"] = "支払いに必要なアイテムが足りません",
    };
}
