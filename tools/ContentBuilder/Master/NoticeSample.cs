namespace ContentBuilder.Master;

/// <summary>The notice screens' texts: captions, dates, the date patterns the sample notices' time tags name, and the card part's line.</summary>
public static class NoticeSample
{
    /// <summary>The date pattern of the sample notices' time tags.</summary>
    public const string DayAndTimePatternId = "m_notice_time_md_hm";

    /// <summary>The name of a text-view tag whose definition is a notice card tag.</summary>
    public const string CardTagDefinition = "sample_card";

    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        [HomeSample.NoticeTag] = new()
        {
            ["m_notice_published_date"] = "{0:yyyy/MM/dd HH:mm}",
            ["m_notice_event_date"] = "{0:MM/dd HH:mm}まで",
            [DayAndTimePatternId] = "{0:M月d日 HH:mm}",
            ["m_notice_time_full"] = "{0:yyyy年M月d日 HH:mm}",
            ["ui_View_Notice_NoticeDialog_Message_1"] = "アップデート情報はありません",
            ["ui_View_Notice_NoticeDialog_Message_2"] = "不具合情報はありません",
            ["ui_View_Notice_NoticeDialog_Message_3"] = "お知らせはありません",
            ["ui_View_Notice_NoticeDialog_Button_1"] = "イベントへ",
            ["ui_View_Notice_NoticeDialog_Button_2"] = "キャンペーンライブへ",
            ["ui_View_Notice_NoticeDialog_Button_3"] = "ガチャへ",
            ["ui_View_Notice_NoticeDialog_Button_4"] = "ショップへ",
            ["ui_View_Notice_NoticeDialog_Button_5"] = "カウントダウンへ",
            ["ui_View_Notice_NoticeDialog_Button_6"] = "ページを開く",
            ["ui_View_Notice_NoticeDialog_Button_7"] = "ラリーへ",
            ["ui_View_Notice_NoticeDialog_Button_8"] = "バングルショップへ",
            ["ui_View_Notice_NoticeDialog_Button_9"] = "アイテムショップへ",
            ["ui_View_Notice_NoticeDialog_Button_10"] = "シーズンイベントへ",
            ["ui_View_Notice_NoticeDialog_Button_11"] = "チケットサイトへ",
            ["ui_View_Notice_NoticeDialog_Button_12"] = "フラワースタンドへ",
            ["ui_View_Notice_NoticeDialog_Button_13"] = "マップへ",
            ["ui_View_Notice_NoticeDialog_Button_16"] = "ライブへ",
            ["ui_View_Notice_NoticeDialog_Button_Special"] = "詳しく見る",
            ["ui_View_Notice_NoticeDialog_ClipBoard_Dialog_title"] = "コピー完了",
            ["ui_View_Notice_NoticeDialog_ClipBoard_Dialog_message"] = "シリアルコードをコピーしました",
            ["ui_View_Notice_performance_dedail"] = "総合力{0}（ボーカル{1} ダンス{2} ビジュアル{3}）",
        },

        // A definition that expands to a card tag: notice tags inside an expansion stay text.
        ["tntag"] = new() { [$"tntag_{CardTagDefinition}_empty"] = "<card value=\"100001\"/>" },
    };
}
