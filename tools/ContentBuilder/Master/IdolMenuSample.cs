/*
 * Supplies the idol screens' texts grouped by dictionary tag, in the same nested shape as
 * HomeSample.Texts. The largest group goes under IdolSample.DictionaryTag, where HomeSample also
 * files its background-change captions, so a consumer has to merge both inner maps under that tag.
 * The unlock hints of the voice list and the name of the friendship reward have tags of their own,
 * written as literals. Each call builds new maps, so a caller may change its result without
 * affecting another's.
 */
namespace ContentBuilder.Master;

/// <summary>The idol scene's texts: the idol list, the top page, the closet with its cautions, the heart link, the voice list, the stills and the heart link's reward name.</summary>
public static class IdolMenuSample
{
    /// <summary>
    /// Argument order is fixed by the placeholder numbers, and one argument may appear twice:
    /// string.Format with A, B, 5 and 10 turns the combination hint into
    /// AからBへの仲良し度が5、Aの親愛度が10になると解放されます, so {0} is both the idol the friendship starts from and the
    /// one whose affection counts. IdolSuit_5 prints {1} before {0}, and the unique-suit caution
    /// swaps both of its pairs the same way. IdolStill_5 to _10 are shown and hidden captions in
    /// turn, for signature with comment, signature alone and comment alone, so a renumbering has to
    /// keep the pairs together.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        [IdolSample.DictionaryTag] = new()
        {
            ["ui_View_Idol_IdolSelect_1"] = "アイドル",
            ["ui_View_Idol_IdolSelect_2"] = "アイドルを選んでください",
            ["ui_View_Idol_IdolTop_1"] = "アイドル",
            ["ui_View_Idol_IdolTop_2"] = "次のランクまで {0}",
            ["ui_View_Idol_IdolTop_3"] = "累計 {0}",
            ["ui_View_Idol_IdolTop_4"] = "アイドルとふれあえます",
            ["ui_View_Idol_IdolSuit_1"] = "衣装",
            ["ui_View_Idol_IdolSuit_2"] = "アイドルの衣装を着替えられます",
            ["ui_View_Idol_IdolSuit_3"] = "{0}を入手すると着られます",
            ["ui_View_Idol_IdolSuit_4"] = "入手方法",
            ["ui_View_Idol_IdolSuit_5"] = "{1}の衣装チケット「{0}」を交換すると着られます",
            ["ui_View_Idol_IdolSuit_SuitSelectDialog_Title"] = "カラー選択",
            ["ui_View_Idol_IdolSuit_SuitSelectDialog_Message"] = "着替えるカラーを選んでください",
            ["ui_View_Idol_IdolSuit_CautionWideSuit_Title"] = "ご注意",
            ["ui_View_Idol_IdolSuit_CautionWideSuit_Message"] = "この衣装は大きいため、二人のホームでは並び方が変わります。",
            ["ui_View_Idol_IdolSuit_CautionWideSuit_YesButton"] = "着替える",
            ["ui_View_Idol_IdolSuit_CautionMissionCardUniqueSuit_Title"] = "ご注意",
            ["ui_View_Idol_IdolSuit_CautionMissionCardUniqueSuit_Message"] = "{1}の{0}と{3}の{2}の組み合わせでは、特別なボイスが流れます。",
            ["ui_View_Idol_IdolSuit_CautionMissionCardUniqueSuit_YesButton"] = "着替える",
            ["ui_View_Idol_IdolSuit_CautionSuperDeformationSuitDialog_Title"] = "ご注意",
            ["ui_View_Idol_IdolSuit_CautionSuperDeformationSuitDialog_MessageFormat"] = "{0}はホームでは{1}の姿で表示されます。",
            ["ui_View_Idol_HeartLink_1"] = "ハートリンク",
            ["ui_View_Idol_HeartLink_2"] = "アイドル同士の仲良し度を確認できます",
            ["ui_View_Idol_IdolVoiceList_Title"] = "ボイス",
            ["ui_View_Idol_IdolVoiceList_Detail"] = "アイドルのボイスを聞けます",
            ["ui_View_Idol_IdolVoiceList_HintDialog_Title"] = "解放条件",
            ["ui_View_Idol_IdolStill_1"] = "スチル",
            ["ui_View_Idol_IdolStill_2"] = "サイドストーリーのスチルを見られます",
            ["ui_View_Idol_IdolStill_3"] = "解放条件",
            ["ui_View_Idol_IdolStill_4"] = "{0}のサイドストーリー第{1}話を読むと解放されます",
            ["ui_View_Idol_IdolStill_5"] = "サイン・コメント表示中",
            ["ui_View_Idol_IdolStill_6"] = "サイン・コメント非表示",
            ["ui_View_Idol_IdolStill_7"] = "サイン表示中",
            ["ui_View_Idol_IdolStill_8"] = "サイン非表示",
            ["ui_View_Idol_IdolStill_9"] = "コメント表示中",
            ["ui_View_Idol_IdolStill_10"] = "コメント非表示",
            ["ui_View_Idol_StillThumbnail_1"] = "No.{0}",
            ["ui_View_Idol_StillViewer_1"] = "容量不足",
            ["ui_View_Idol_StillViewer_2"] = "端末の空き容量が足りません。タイトルに戻ります。",
        },
        ["voice_list"] = new()
        {
            ["ui_voice_list_love_level_hint_text"] = "{0}の親愛度が{1}になると解放されます",
            ["ui_voice_list_heart_link_hint_text"] = "{0}から{1}への仲良し度が{2}になると解放されます",
            ["ui_voice_list_combination_hint_text"] = "{0}から{1}への仲良し度が{2}、{0}の親愛度が{3}になると解放されます",
        },
        ["friendship"] = new()
        {
            ["voice_friendship_reward"] = "ふれあいボイス {0}pt",
        },
    };
}
