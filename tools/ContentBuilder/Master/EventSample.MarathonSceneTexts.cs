namespace ContentBuilder.Master;

public static partial class EventSample
{
    /// <summary>The marathon screens' texts: the challenge button's three states, the cost, the retire question and the reward screen's header.</summary>
    public static Dictionary<string, Dictionary<string, string>> MarathonSceneTexts() => new()
    {
        ["live"] = new()
        {
            ["ui_View_LiveEvent_ScoreBoard_1"] = "挑戦する",
            ["ui_View_LiveEvent_ScoreBoard_2"] = "参加する",
            ["ui_View_LiveEvent_ScoreBoard_3"] = "イベント終了",
            ["ui_View_LiveEvent_LivePoint"] = "消費LP {0}",
            ["ui_View_LiveEvent_LiveEventMusicSelect_1"] = "イベント終了",
            ["ui_View_LiveEvent_LiveEventMusicSelect_2"] = "現在の挑戦を終了しますか？\n獲得したポイントは失われません。",
            ["ui_View_LiveEvent_LiveEventReward_1"] = "ポイント報酬",
            ["ui_View_LiveEvent_LiveEventReward_2"] = "イベントポイントで受け取れる報酬",
        },
    };
}
