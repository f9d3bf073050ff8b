namespace ContentBuilder.Master;

public static partial class CardSample
{
    /// <summary>The card model's screen texts, by tag: the swap dialog's notes, the values under thumbnails, the last-play times and the supporters' texts.</summary>
    public static Dictionary<string, Dictionary<string, string>> ScreenTexts() => new()
    {
        [DictionaryTag] = new()
        {
            ["ui_View_Card_DialogItem_SwapDeckCardDialogItem_3"] = "カードが設定されていません",
            ["ui_View_Card_DialogItem_SwapDeckCardDialogItem_4"] = "カードを外します",
            ["ui_View_Card_DialogItem_SwapDeckCardDialogItem_2"] = "リーダースキルはありません",
            ["ui_View_Card_DialogItem_SwapDeckCardDialogItem_5"] = "サブスキルはありません",
            ["ui_View_Card_DialogItem_SwapDeckCardDialogItem_6"] = "サブスキルは未開放です",
            ["ui_View_Card_DialogItem_SwapDeckCardDialogItem_7"] = "追加ボードの開放後に表示されます",
        },
        [DialogSample.CommonTag] = new()
        {
            ["ui_View_Common_Card_CardThumbnailBase_1"] = "Lv.{0}",
            ["ui_View_Common_Card_CardThumbnailBase_2"] = "+{0}",
            ["ui_View_Common_Card_CardThumbnailBase_3"] = "Lv.{0}",
            ["ui_View_Common_Card_CardThumbnailBase_4"] = "+{0}",
            ["ui_View_Common_Card_CardThumbnailBase_5"] = "{0:yyyy/MM/dd HH:mm}",
            ["ui_View_Common_Card_CardThumbnailBase_6"] = "{0}%",
            ["before_xx_minute"] = "{0}分前",
            ["before_xx_hour"] = "{0}時間前",
            ["before_xx_day"] = "{0}日前",
            ["more_than_a_month_ago"] = "1ヶ月以上前",
        },
        ["live"] = new()
        {
            ["ui_View_LivePrepare_LiveSupporterSelect_4"] = "リーダースキルはありません",
            ["ui_View_LivePrepare_LiveSupporterSelect_5"] = "ゲストプロデューサー",
        },
    };
}
