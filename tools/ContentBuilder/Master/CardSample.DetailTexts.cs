namespace ContentBuilder.Master;

public static partial class CardSample
{
    /// <summary>The card detail's texts, the card's name as its suit and idol, and those of the dialogs that ask before cards move or are used up.</summary>
    public static Dictionary<string, Dictionary<string, string>> DetailTexts() => new()
    {
        [DictionaryTag] = new()
        {
            ["ui_View_Card_EntryPoint_19"] = "カード詳細",
            ["ui_View_Card_EntryPoint_20"] = "カードの能力やスキルを確認できます",
            ["ui_View_Card_DialogItem_CardDetailDialogItem_2"] = "Lv.{0}/{1}",
            ["ui_View_Card_DialogItem_CardDetailDialogItem_3"] = "次のレベルまで {0}",
            ["ui_View_Card_DialogItem_CardDetailDialogItem_4"] = "(+{0})",
            ["ui_View_Card_DialogItem_CardDetailDialogItem_5"] = "(+{0})",
            ["ui_View_Card_DialogItem_CardDetailDialogItem_6"] = "(+{0})",
            ["ui_View_Card_DialogItem_CardDetailDialogItem_7"] = "(+{0})",
            ["ui_View_Card_DialogItem_CardDetailDialogItem_8"] = "スキルLv.{0}/{1}",
            ["ui_View_Card_DialogItem_CardDetailDialogItem_9"] = "リーダースキルを持っていません",
            ["ui_View_Card_DialogItem_CardDetailDialogItem_10"] = "レベルが最大です",
            ["ui_View_Card_DialogItem_CardDetailDialogItem_11"] = "グレードはありません",
            ["ui_View_Card_DialogItem_CardDetailDialogItem_12"] = "サブスキルLv.{0}/{1}",
            ["ui_View_Card_DialogItem_CardDetailDialogItem_13"] = "サブスキルがまだ開放されていません",
            ["ui_View_Card_DialogItem_CardDetailDialogItem_14"] = "サブスキルを持っていません",
            ["ui_View_Card_DialogItem_CardDetailDialogItem_15"] = "追加ボードが開放されていません",
            ["ui_DM_WendrelDM_ItemDM_GetCardItemNameWithoutRarity_1"] = "{1}{0}",
            ["ui_View_Card_DialogItem_CardMovementConfirmDialog_1"] = "カード移動",
            ["ui_View_Card_DialogItem_CardMovementConfirmDialog_2"] = "移動する",
            ["ui_View_Card_DialogItem_CardConsumeConfirmDialogItem_1"] = "カード消費確認",
            ["ui_View_Card_DialogItem_CardConsumeConfirmDialogItem_2"] = "消費する",
            ["card_consume_dialog_warning_lost"] = "消費したカードは失われます",
            ["card_consume_dialog_warning_lost_0"] = "消費したカードは失われ、育成の成果も戻りません",
            ["card_consume_dialog_warning_rarity"] = "レアリティの高いカードが含まれています",
            ["card_consume_dialog_warning_stage"] = "グレードを上げたカードが含まれています",
        },
    };
}
