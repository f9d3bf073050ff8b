namespace ContentBuilder.Master;

public static partial class CardSample
{
    /// <summary>The card model's screen texts, by tag: the skill notes of the card detail and the values under thumbnails.</summary>
    public static Dictionary<string, Dictionary<string, string>> ScreenTexts() => new()
    {
        [DictionaryTag] = new()
        {
            ["ui_View_Card_DialogItem_SwapDeckCardDialogItem_2"] = "リーダースキルはありません",
            ["ui_View_Card_DialogItem_SwapDeckCardDialogItem_5"] = "サブスキルはありません",
            ["ui_View_Card_DialogItem_SwapDeckCardDialogItem_6"] = "サブスキルは未開放です",
            ["ui_View_Card_DialogItem_SwapDeckCardDialogItem_7"] = "追加ボードの開放後に表示されます",
        },
        [DialogSample.CommonTag] = new()
        {
            ["ui_View_Common_Card_CardThumbnailBase_3"] = "Lv.{0}",
            ["ui_View_Common_Card_CardThumbnailBase_5"] = "{0:yyyy/MM/dd HH:mm}",
            ["ui_View_Common_Card_CardThumbnailBase_6"] = "{0}%",
        },
    };
}
