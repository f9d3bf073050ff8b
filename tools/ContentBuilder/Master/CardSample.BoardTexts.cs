namespace ContentBuilder.Master;

public static partial class CardSample
{
    /// <summary>The content board's texts: stage names, the select list's progress, the payment dialogs, the coin shortage notice and the result messages.</summary>
    public static Dictionary<string, Dictionary<string, string>> BoardTexts() => new()
    {
        [DictionaryTag] = new()
        {
            ["ui_View_Card_ContentGroup_Name"] = "{0}（{1}）",
            ["ui_View_Card_ContentGroup_Name_2"] = "{0}",
            ["ui_View_Card_ContentBoardCardCell_1"] = "{0}%",
            ["ui_View_Card_ContentBoardRequiredItemCell_1"] = "所持数：{0}",
            ["ui_View_Card_ContentBoardRequiredItemCell_2"] = "ピースについて",
            ["ui_View_Card_ContentBoardRequiredItemCell_3"] = "ピースはライブやミッションで手に入ります",
            ["ui_View_Card_ContentBoardConfirmDialogItem_1"] = "コンテンツ解放",
            ["ui_View_Card_ContentBoardDialogItem_2"] = "{0}{1}で解放",
            ["ui_View_Card_ContentBoardDialogItem_3"] = "{0}{1}を{2}個使って解放しますか？",
            ["ui_View_Card_ContentBoardDialogItem_4"] = "ジュエルで解放",
            ["ui_View_Card_ContentBoardDialogItem_5"] = "解放する",
            ["ui_View_Card_ContentBoardDialogItem_6"] = "やめる",
            ["ui_View_Card_ContentBoardDialogItem_7"] = "（無償{0}・有償{1}）",
            ["ui_View_Card_ContentBoardDialogItem_8"] = "{0}{1}",
            ["ui_View_Card_ContentBoardDialogItem_9"] = "ピースで解放",
            ["ui_View_Card_ContentBoardDialogItem_10"] = "ジュエルでまとめて解放",
            ["ui_View_Card_ContentBoardDialogItem_11"] = "ピースでまとめて解放",
            ["ui_View_Card_ContentBoardDialogItem_12"] = "ピースを使って解放しますか？\n",
            ["ui_View_Card_ContentBoardDialogItem_13"] = "ピースを使って{0}段階まとめて解放しますか？\n",
            ["ui_View_Card_ContentBoardDialogItem_14"] = "{0}{1}×{2}（所持{3}）\n",
            ["ui_View_Card_ContentBoardDialogItem_15"] = "ピースが足りません\n",
            ["ui_View_Card_ContentBoardDialogItem_16"] = "<color=\"red\">{0}{1}×{2}（所持{3}）</color>\n",
            ["ui_View_Card_ContentBoardDialogItem_17"] = "{0}{1}×{2}（所持{3}）\n",
            ["ui_View_Card_ContentBoardDialogItem_18"] = "まとめて解放",
            ["ui_View_Card_ContentBoardDialogItem_19"] = "まとめて解放する",
            ["ui_View_Card_ContentBoardDialogItem_20"] = "グレード{0}で解放されます",
            ["ui_View_Card_ContentBoardDialogItem_21"] = "プレミアムボード",
            ["ui_View_Card_ContentBoardDialogItem_Unlock_AnotherSuit"] = "別カラーの衣装が手に入ります",
            ["ui_View_Card_ContentBoardDialogItem_22"] = "コメントが手に入ります",
            ["ui_View_Card_ContentBoardDialogItem_23"] = "サインが手に入ります",
            ["ui_View_Card_ContentBoardDialogItem_24"] = "アナザーショットの解放後に開きます",
            ["ui_View_Card_ContentBoardDialogItem_25"] = "ボードへ",
            ["ui_View_Card_ContentBoardDialogItem_26"] = "レッスンへ",
            ["ui_View_Card_ContentBoardDialogItem_27"] = "ライブやミッションで集めましょう",
            ["ui_View_Card_ContentBoardUnlockResult_ThumbnailResultDialogItem_1"] = "ホームボイスが解放されました",
            ["ui_View_Card_ContentBoardUnlockResult_ThumbnailResultDialogItem_2"] = "{0}のサイドストーリー第{1}話が解放されました",
            ["ui_View_Card_ContentBoardUnlockResult_ThumbnailResultDialogItem_3"] = "衣装が解放されました",
            ["ui_View_Card_ContentBoardSelect_1"] = "容量不足",
            ["ui_View_Card_ContentBoardSelect_2"] = "端末の空き容量が足りません",
            ["ui_View_Card_ContentBoardSelect_3"] = "マスの演出をスキップします",
            ["ui_View_Card_ContentBoardSelect_4"] = "すべての演出をスキップします",
            ["ui_View_Card_MemorialBoard_Attention_ActOnSct"] = "有償ジュエルの購入については特定商取引法に基づく表記をご確認ください",
            ["ui_View_Card_DialogItem_SnsCoinChageDialogItem_1"] = "ジュエル不足",
            ["ui_View_Card_DialogItem_SnsCoinChageDialogItem_2"] = "ジュエルが{0}個足りません",
            ["ui_View_Card_DialogItem_SnsCoinChageDialogItem_3"] = "所持ジュエル：{0}",
        },
    };
}
