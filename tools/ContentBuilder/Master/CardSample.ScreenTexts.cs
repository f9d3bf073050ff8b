namespace ContentBuilder.Master;

public static partial class CardSample
{
    /// <summary>The card model's screen texts, by tag: the swap dialog's notes, the values under thumbnails, the last-play times and the supporters' texts.</summary>
    public static Dictionary<string, Dictionary<string, string>> ScreenTexts() => new()
    {
        [DictionaryTag] = new()
        {
            // A card's name where the screens name it with its rarity and idol: reward lines, presents, notices.
            ["ui_DM_WendrelDM_ItemDM_GetCardItemNameWithRarity_1"] = "[{0}]{1} {2}",
            ["ui_View_Card_DialogItem_SwapDeckCardDialogItem_3"] = "カードが設定されていません",
            ["ui_View_Card_DialogItem_SwapDeckCardDialogItem_4"] = "カードを外します",
            ["ui_View_Card_DialogItem_SwapDeckCardDialogItem_2"] = "リーダースキルはありません",
            ["ui_View_Card_DialogItem_SwapDeckCardDialogItem_5"] = "サブスキルはありません",
            ["ui_View_Card_DialogItem_SwapDeckCardDialogItem_6"] = "サブスキルは未開放です",
            ["ui_View_Card_DialogItem_SwapDeckCardDialogItem_7"] = "追加ボードの開放後に表示されます",
            ["ui_View_Card_UserCardList_ToGarage"] = "ガレージへ",
            ["ui_View_Card_UserCardList_ToUser"] = "カードボックスへ",
            ["ui_View_Card_UserCardList_UserCard_Title"] = "カードボックス",
            ["ui_View_Card_UserCardList_GarageCard_Title"] = "ガレージ",
            ["ui_View_Card_UserCardList_SelectNum_Title"] = "選択数",
            ["ui_View_Card_UserCardList_Move_1"] = "カードが選択されていません",
            ["ui_View_Card_UserCardList_Move_2"] = "エラー",
            ["ui_View_Card_Common_CardSelectEmpty"] = "該当するカードがありません",
            ["ui_View_Card_EntryPoint_1"] = "カード",
            ["ui_View_Card_EntryPoint_2"] = "ユニットの編成やカードの育成ができます",
            ["ui_View_Card_EntryPoint_3"] = "カード一覧",
            ["ui_View_Card_EntryPoint_4"] = "所持しているカードを確認できます",
            ["ui_View_Card_EntryPoint_5"] = "レッスン",
            ["ui_View_Card_EntryPoint_6"] = "レッスンするカードを選んでください",
            ["ui_View_Card_EntryPoint_7"] = "レッスン",
            ["ui_View_Card_EntryPoint_8"] = "カードのレベルやグレードを上げられます",
            ["ui_View_Card_EntryPoint_9"] = "特別レッスン",
            ["ui_View_Card_EntryPoint_10"] = "特別レッスンするカードを選んでください",
            ["ui_View_Card_EntryPoint_11"] = "特別レッスン",
            ["ui_View_Card_EntryPoint_12"] = "スキルを鍛えられます",
            ["ui_View_Card_EntryPoint_13"] = "メダル交換",
            ["ui_View_Card_EntryPoint_14"] = "メダルをアイテムと交換できます",
            ["ui_View_Card_EntryPoint_15"] = "ユニット編成",
            ["ui_View_Card_EntryPoint_16"] = "ライブに出るユニットを編成できます",
            ["ui_View_Card_EntryPoint_17"] = "カード選択",
            ["ui_View_Card_EntryPoint_18"] = "ユニットに入れるカードを選んでください",
            ["ui_View_Card_EntryPoint_21"] = "一括編成",
            ["ui_View_Card_EntryPoint_22"] = "ユニットのカードをまとめて入れ替えられます",
            ["ui_View_Card_GetContentboardTitle"] = "ボード",
            ["ui_View_Card_GetContentboardMessage"] = "カードのボードを開放できます",
            ["ui_View_Card_GetCrownChallengeCardSelectTitle"] = "クラウンチャレンジ",
            ["ui_View_Card_GetCrownChallengeCardSelectMessage"] = "挑戦するカードを選んでください",
            ["ui_View_Card_GetCrownChallengeTitle"] = "クラウンチャレンジ",
            ["ui_View_Card_GetCrownChallengeMessage"] = "クラウンを獲得してカードを強化できます",
        },
        [DialogSample.CommonTag] = new()
        {
            ["ui_View_Common_Card_CardThumbnailBase_1"] = "Lv.{0}",
            ["ui_View_Common_Card_CardThumbnailBase_2"] = "+{0}",
            ["ui_View_Common_Card_CardThumbnailBase_3"] = "Lv.{0}",
            ["ui_View_Common_Card_CardThumbnailBase_4"] = "+{0}",
            ["ui_View_Common_Card_CardThumbnailBase_5"] = "{0:yyyy/MM/dd HH:mm}",
            ["ui_View_Common_Card_CardThumbnailBase_6"] = "{0}%",
            ["ui_View_Common_Card_ContentBoardRequiredItemCell_1"] = "Lv.{0}",
            ["before_xx_minute"] = "{0}分前",
            ["before_xx_hour"] = "{0}時間前",
            ["before_xx_day"] = "{0}日前",
            ["more_than_a_month_ago"] = "1ヶ月以上前",
        },
        ["live"] = new()
        {
            ["ui_View_LivePrepare_LiveSupporterSelect_4"] = "リーダースキルはありません",
            ["ui_View_LivePrepare_LiveSupporterSelect_5"] = "ゲストプロデューサー",
            ["ui_View_LivePrepare_LiveSupporterSelect_1"] = "サポーター選択",
            ["ui_View_LivePrepare_LiveSupporterSelect_2"] = "ライブを一緒に盛り上げるサポーターを選んでください",
        },
    };
}
