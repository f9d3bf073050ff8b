/*
 * Supplies sample master data for expeditions in two forms: the screen texts, and the rows of five
 * master tables. ExpeditionTexts returns texts keyed first by category and then by text key,
 * building new dictionaries on every call. ExpeditionTables is separate from it and yields one
 * MasterTable after another, each pairing a table name and its EventSchema entry with positional
 * rows. The dates in those rows are offsets from the class's shared Start, End and Day, and the
 * card references build on FirstCard, so changing one of those shared values moves rows in several
 * tables together.
 */
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

public static partial class EventSample
{
    /// <summary>The expedition screens' texts; the list's time reads hours, minutes and seconds, whole days counted into the hours.</summary>
    public static Dictionary<string, Dictionary<string, string>> ExpeditionTexts() => new()
    {
        ["expedition"] = new()
        {
            ["ui_View_Expedition_Top_Time_Format"] = "{0}時間{1}分{2}秒",
            ["ui_View_Expedition_Top_ReleaseCondition_1"] = "プレイヤーランク{0}で解放",
            ["ui_View_Expedition_Top_ReleaseCondition_2"] = "期間限定",
            ["ui_View_Expedition_Top_LimitedDateTime_Format"] = "{0:yyyy/MM/dd HH:mm}まで",
            ["ui_View_Expedition_Top_ExpiredDialog_Title"] = "期間終了",
            ["ui_View_Expedition_Top_ExpiredDialog_Message"] = "このお仕事の開催期間は終了しました",
            ["ui_View_Expedition_Entrance_Balloon_Finished"] = "お仕事が終わりました！",
            ["ui_View_Expedition_Entrance_Balloon_Using_SupportItem"] = "{0}使用中",
            ["ui_View_Expedition_Detail_Not_Regulation"] = "編成制限はありません",
            ["ui_View_Expedition_Detail_Name_Separator"] = "、",
            ["ui_View_Expedition_Detail_Regulation_IdolName"] = "{0}のみ編成できます",
            ["ui_View_Expedition_BonusCardDialog_RarityByAll_Title"] = "ボーナス対象カード 全{0}枚",
            ["ui_View_Expedition_BonusCardDialog_CardByRarity_Title"] = "{0} {1}枚",
            // As the gacha's drop-rate lines: the attribute's icon tag ({1}) an empty element the text view does not show, then the names.
            ["ui_View_Expedition_BonusCardDialog_CardCell_Format"] = "<{1}/>{0} {2}",
            ["ui_View_Expedition_Top_Title"] = "お仕事",
            ["ui_View_Expedition_Top_Description"] = "アイドルたちをお仕事に送り出しましょう",
            ["ui_View_Expedition_Top_AllReturnButton_Label"] = "一括帰還",
            ["ui_View_Expedition_Top_RemainingCount"] = "残り{0}回",
            ["ui_View_Expedition_Detail_Title"] = "お仕事詳細",
            ["ui_View_Expedition_Detail_Description"] = "編成してお仕事を開始しましょう",
            ["ui_View_Expedition_Detail_Confirm_Title"] = "確認",
            ["ui_View_Expedition_Detail_Expire_Message"] = "開催期間外のためお仕事を開始できません",
            ["ui_View_Expedition_Detail_RootOver_Message"] = "同時に行えるお仕事の数を超えています",
            ["ui_View_Expedition_Detail_ImmediateReturn_Message"] = "ライブポイントを{0}消費して\nすぐに帰還させますか？",
            ["ui_View_Expedition_Detail_AutoFormation_Message"] = "おすすめ編成を行いますか？",
            ["ui_View_Expedition_Detail_AutoFormation_Failure_Message"] = "編成できるカードが足りません",
            ["ui_View_Expedition_Deck_Title"] = "お仕事編成",
            ["ui_View_Expedition_Deck_Description"] = "お仕事に向かうカードを選びましょう",
            ["ui_View_Expedition_Deck_SaveConfirmDialog_Title"] = "編成の保存",
            ["ui_View_Expedition_Deck_SaveConfirmDialog_Message"] = "編成を保存しますか？",
            ["ui_View_Expedition_BonusCardDialog_Title"] = "ボーナス対象カード",
            ["ui_View_Expedition_BonusCardDialog_Empty_Message"] = "ボーナス対象のカードはありません",
            ["ui_View_Expedition_ReduceTimeConfirmDialog_Title"] = "時間短縮",
            ["ui_View_Expedition_ReduceTimeConfirmDialog_Message"] = "ライブポイント1につき{0}分短縮できます",
            ["ui_View_Expedition_ReduceTimeConfirmDialog_Lp_Message"] = "消費ライブポイント",
            ["ui_View_Expedition_ReduceTimeConfirmDialog_Time_Message"] = "短縮後の残り時間",
            ["ui_View_Expedition_ReduceTimeConfirmDialog_NoExecute_Message"] = "短縮しない",
            ["ui_View_Expedition_ReduceTimeConfirmDialog_Result_Title"] = "短縮完了",
            ["ui_View_Expedition_ReduceTimeConfirmDialog_Result_Message"] = "お仕事の時間を短縮しました",
            ["ui_View_Expedition_AllReduceTimeDialog_Title"] = "一括帰還",
            ["ui_View_Expedition_AllReduceTimeDialog_Message_Format"] = "ライブポイントを{0}消費して\nすべてのお仕事を帰還させますか？",
            ["ui_View_Expedition_AllReduceTimeDialog_BeforeLP_Format"] = "{0}/{1}",
            ["ui_View_Expedition_AllReduceTimeDialog_AfterLP_Format"] = "{0}/{1}",
            ["ui_View_Expedition_LivePointShortageDialog_Title"] = "ライブポイント不足",
            ["ui_View_Expedition_LivePointShortageDialog_Message"] = "ライブポイントが足りません",
            ["ui_View_Expedition_LivePointShortageWithSubscriptionDialog_Title"] = "ライブポイント不足",
            ["ui_View_Expedition_LivePointShortageWithSubscriptionDialog_Message"] = "ライブポイントが足りません\n本日分のライブポイントを受け取れます",
            ["ui_View_Expedition_RestartAllDialog_Title"] = "再出発",
            ["ui_View_Expedition_RestartAllDialog_Message"] = "帰還したお仕事をすべて再出発させますか？",
            ["ui_View_Expedition_RestartAllFailedDialog_Title"] = "再出発できません",
            ["ui_View_Expedition_RestartAllFailedDialog_Message"] = "再出発できないお仕事があったため\n再出発を中止しました",
            ["ui_View_Expedition_RewardDialogItem_Title"] = "獲得できる報酬",
            ["ui_View_Expedition_RewardDialogItem_YesButton"] = "閉じる",
            ["ui_View_Expedition_Result_UserInfo_1"] = "獲得経験値 {0}",
            ["ui_View_Expedition_Result_UserInfo_2"] = "次のランクまで {0}",
            ["ui_View_Expedition_Result_CardInfo_1"] = "経験値+{0}",
            ["ui_View_Expedition_Result_CardInfo_2"] = "親愛度+{0}",
            ["ui_View_Expedition_Result_CardExperience_Title_1"] = "カード経験値",
            ["ui_View_Expedition_Result_CardExperience_Title_2"] = "親愛度",
            ["ui_View_Expedition_Result_CardBonus"] = "ボーナス×{0}",
        },
        ["item"] = new()
        {
            ["item_rarity_rare"] = "レア",
            ["item_rarity_premier"] = "プレミア",
        },
    };

    /// <summary>
    /// Runs as an iterator: nothing is built until the result is enumerated, and a second
    /// enumeration builds the tables and rows again. Rows carry no column names, so a value's
    /// position is its only link to the schema entry passed beside it. Keep the nulls as
    /// placeholders, because dropping one would shift every later value of that row into the wrong
    /// column.
    /// </summary>
    private static IEnumerable<MasterTable> ExpeditionTables()
    {
        // The release condition decides which of the three values after it are filled: None leaves
        // them null, UserLevel sets just the first (10 here), and the two limited-time types set
        // just the last two, a start and an end. The windows differ on purpose of coverage: row 3
        // closes two Days before End, row 4 runs seven Days from Start + Day to Start + 8 Days,
        // and row 5 spans Start to End. The rows also cover all three World values used here: Jp,
        // All and Gl.
        yield return new("m_expedition", EventSchema.Expedition,
        [
            [1, World.Jp, "expedition_1", "expedition/banner_1", 2, 3600, 3, false, ExpeditionReleaseConditionType.None, null, null, null, 10],
            [2, World.All, "expedition_2", "expedition/banner_2", 1, 7200, 4, true, ExpeditionReleaseConditionType.UserLevel, 10, null, null, 20],
            [3, World.All, "expedition_3", "expedition/banner_3", 3, 10800, 5, false, ExpeditionReleaseConditionType.LimitedTime, null, Start, End - (2 * Day), 30],
            [4, World.Jp, "expedition_4", "expedition/banner_4", 4, 1800, 2, false, ExpeditionReleaseConditionType.LimitedTimeNotPoint, null, Start + Day, Start + (8 * Day), 40],
            [5, World.Gl, "expedition_5", "expedition/banner_5", 5, 1800, 2, false, ExpeditionReleaseConditionType.LimitedTimeNotPoint, null, Start, End, 50],
        ]);
        // The second value groups the rows and the third numbers them within the group: group 1
        // has entries 1 and 2, while groups 2 and 3 have one each. The value after the item type
        // is null for SnsCoin and a number for the other types, and the last value is filled for
        // the Card row alone.
        yield return new("m_expedition_reward_item", EventSchema.ExpeditionRewardItem,
        [
            [1, 1, 1, ItemType.SnsCoin, null, ItemRarity.Normal, null],
            [2, 1, 2, ItemType.Card, FirstCard, ItemRarity.Premier, 1],
            [3, 2, 1, ItemType.GachaPoint, 2, ItemRarity.Rare, null],
            [4, 3, 1, ItemType.ContentUnlock, 2, ItemRarity.Rare, null],
        ]);
        // Rows 1 and 2 share the second value 3 and overlap: the first runs from Start to day 30
        // and the second from day 15 to day 45, so both are open from day 15 to day 30. Code that
        // looks up a row by that value and the time can therefore meet two matches. Row 3 has the
        // value 1 and spans Start to End.
        yield return new("m_event_expedition", EventSchema.EventExpedition,
        [
            [1, 3, Start, Start + (30 * Day)],
            [2, 3, Start + (15 * Day), Start + (45 * Day)],
            [3, 1, Start, End],
        ]);
        // The last value is either null or a card id, and both forms occur for the same pair: rows
        // 3 and 5 both hold 2 and 3, once without a card and once with FirstCard + 2. Row 4 takes
        // its card from CardSample rather than as an offset from FirstCard.
        yield return new("m_event_expedition_bonus", EventSchema.EventExpeditionBonus,
            [[1, 1, 1, null], [2, 1, 2, FirstCard + 1], [3, 2, 3, null], [4, 1, 11, CardSample.FutureCardId], [5, 2, 3, FirstCard + 2]]);
        // The second value 1 has two rows here, 3 has one and 2 has none. In the bonus table
        // above, 1 and 2 have rows and 3 has none, so the samples cover both kinds together and
        // each kind alone.
        yield return new("m_event_expedition_regulation", EventSchema.EventExpeditionRegulation,
            [[1, 1, 1], [2, 1, 2], [3, 3, 4]]);
    }
}
