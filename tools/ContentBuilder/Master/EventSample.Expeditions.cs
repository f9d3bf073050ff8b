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
            ["ui_View_Expedition_BonusCardDialog_CardCell_Format"] = "{0} <{1}> {2}",
        },
    };

    private static IEnumerable<MasterTable> ExpeditionTables()
    {
        yield return new("m_expedition", EventSchema.Expedition,
        [
            [1, World.Jp, "expedition_1", "expedition/banner_1", 2, 3600, 3, false, ExpeditionReleaseConditionType.None, null, null, null, 10],
            [2, World.All, "expedition_2", "expedition/banner_2", 1, 7200, 4, true, ExpeditionReleaseConditionType.UserLevel, 10, null, null, 20],
            [3, World.All, "expedition_3", "expedition/banner_3", 3, 10800, 5, false, ExpeditionReleaseConditionType.LimitedTime, null, Start, End - (2 * Day), 30],
            [4, World.Jp, "expedition_4", "expedition/banner_4", 4, 1800, 2, false, ExpeditionReleaseConditionType.LimitedTimeNotPoint, null, Start + Day, Start + (8 * Day), 40],
            [5, World.Gl, "expedition_5", "expedition/banner_5", 5, 1800, 2, false, ExpeditionReleaseConditionType.LimitedTimeNotPoint, null, Start, End, 50],
        ]);
        yield return new("m_expedition_reward_item", EventSchema.ExpeditionRewardItem,
        [
            [1, 1, 1, ItemType.SnsCoin, null, ItemRarity.Normal, null],
            [2, 1, 2, ItemType.Card, FirstCard, ItemRarity.Premier, 1],
            [3, 2, 1, ItemType.GachaPoint, 2, ItemRarity.Rare, null],
            [4, 3, 1, ItemType.ContentUnlock, 2, ItemRarity.Rare, null],
        ]);
        yield return new("m_event_expedition", EventSchema.EventExpedition,
        [
            [1, 3, Start, Start + (30 * Day)],
            [2, 3, Start + (15 * Day), Start + (45 * Day)],
            [3, 1, Start, End],
        ]);
        yield return new("m_event_expedition_bonus", EventSchema.EventExpeditionBonus,
            [[1, 1, 1, null], [2, 1, 2, FirstCard + 1], [3, 2, 3, null], [4, 1, 11, CardSample.FutureCardId], [5, 2, 3, FirstCard + 2]]);
        yield return new("m_event_expedition_regulation", EventSchema.EventExpeditionRegulation,
            [[1, 1, 1], [2, 1, 2], [3, 3, 4]]);
    }
}
