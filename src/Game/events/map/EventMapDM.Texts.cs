using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>The background of the live-prepare sub-scenes: the select image of the easiest difficulty.</summary>
    public static string? LivePrepareSceneBackground => LiveDifficultySettingMaster.Get(LiveDifficulty.Easy)?.SelectImageAssetPath;

    /// <summary>
    /// The time left until the event closes, in whole minutes rounded up and told in the largest unit; once closed,
    /// the closed message for the ranking and nothing for the top. Empty without an event.
    /// </summary>
    public static string GetEventTimeLeft(bool isUseRanking)
    {
        if (GetEventMapMasterRow() is not { } row)
            return string.Empty;
        var left = row.CloseAt - Wendrel.Clock.RequireTimestamp() + 59;
        return left switch
        {
            >= Constant.NumberOfSecondInAMonth => Text("ui_event_map_event_time_left_1"),
            >= Constant.NumberOfSecondInADay => Text("ui_event_map_event_time_left_2", left / Constant.NumberOfSecondInADay),
            >= Constant.NumberOfSecondInAnHour => Text("ui_event_map_event_time_left_3", left / Constant.NumberOfSecondInAnHour),
            >= Constant.NumberOfSecondInAMinute => Text("ui_event_map_event_time_left_4", left / Constant.NumberOfSecondInAMinute),
            _ when isUseRanking => Text("ui_event_map_event_closed_message"),
            _ => string.Empty,
        };
    }

    public static string GetTopTitle() => Text("ui_event_map_top_title");

    public static string GetTopDetail() => Text("ui_event_map_top_description");

    public static string GetStageSelectButtonText() => Text(IsEventOpen() ? "ui_event_map_top_button_stage_select" : "ui_event_map_event_closed_message");

    public static string GetMapTitle() => Text("ui_View_EventMap_StageSelect_SceneTitle");

    public static string GetMapDetail() => Text("ui_View_EventMap_StageSelect_SceneDetail");

    public static string GetEventExpiredTitle() => LocaleDM.GetText("live", "ui_View_LiveEvent_EventGatekeeper_2") ?? string.Empty;

    public static string GetEventExpiredMessage() => LocaleDM.GetText("live", "ui_View_LiveEvent_EventGatekeeper_1") ?? string.Empty;

    public static string GetStageConditionDialogTitleFormat() => Text("ui_View_EventMap_StageConditionDialog_TitleFormat");

    public static string GetStageDetailDialogTitleFormat() => Text("ui_View_EventMap_StageDetailDialog_TitleFormat");

    public static string GetStageDetailDialogLiveScoreLabel() => Text("ui_View_EventMap_StageDetailDialog_Score");

    public static string GetStageDetailDialogLiveNextLabel() => Text("ui_View_EventMap_StageDetailDialog_Next");

    public static string GetStageDetailDialogCloseButtonLabel() => Text("ui_View_EventMap_StageDetailDialog_CloseButton");

    public static string GetStageDetailDialogChallengeButtonLabel() => Text("ui_View_EventMap_StageDetailDialog_ChallengeButton");

    public static string GetStageDetailDialogRetireButtonLabel() => Text("ui_View_EventMap_StageDetailDialog_RetireButton");

    public static string GetStageRetireDialogTitle() => Text("ui_View_EventMap_Stage_Retire_Confirm_DialogTitle");

    public static string GetStageRetireDialogMessage() => Text("ui_View_EventMap_Stage_Retire_Confirm_DialogMessage");

    /// <summary>The score board's rank format; {0} takes the rank.</summary>
    public static string GetRankingFormatForStageSelectScoreBoard() => Text("ui_View_EventMap_StageSelect_CurrentRankingFormat");

    /// <summary>Shown on the score board in place of a rank while the user has none.</summary>
    public static string GetOutOfRankingForStageSelectScoreBoard() => Text("ui_View_EventMap_StageSelect_OutOfRanking");

    public static string GetOwnedPointFormatForStageSelectScoreBoard() => Text("ui_View_EventMap_StageSelect_OwnedPointFormat");

    public static string GetNextRewardPointFormatForStageSelectScoreBoard() => Text("ui_View_EventMap_StageSelect_NextRewardPointFormat");

    public static string GetStoryUnlockYesButtonLabel() => LocaleDM.GetText("common", "ui_View_Common_InfoTrigger_StoryEventUnlockDialogItem_1") ?? string.Empty;

    public static SoundCueInfo GetCommonStageOnClickSE() => SoundCueInfo.WendrelCreate("se_0602");

    /// <summary>The music of the map screens; null without an event or a cue.</summary>
    public static SoundCueInfo? GetEventMapBgmCue() => GetEventMapMasterRow()?.BgmCueName is { } cue ? SoundCueInfo.WendrelCreate(cue) : null;

    public static string GetTopBackgroundAssetPath() => GetEventMapMasterRow()?.BackgroundAssetPath ?? string.Empty;

    /// <summary>The favourite idol's background, drawn behind the map screens.</summary>
    public static BackgroundTheme GetBackgroundImageAssetTheme() => new();

    private static string Text(string key) => LocaleDM.GetText(TextTag, key) ?? string.Empty;

    private static string Text(string key, params object?[] args) => LocaleDM.GetText(TextTag, key, args) ?? string.Empty;
}
