/*
 * Chooses the localized texts of the live dialogs. The parameter classes call DialogText from
 * their initializers for the numbered texts, and GiveupMessage or RetireMessage where the wording
 * depends on the live. Those two read the live's category, the map stage and the LiveStop switch,
 * so the state must still be that of the live in question. The wording is settled when the
 * parameter object is made and does not follow later changes.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    private const string LiveTextCategory = "live";
    private const string EventMapTextCategory = "event_map";
    private const string ScoreBattleTextCategory = "event_score_battle";
    private const string RallyTextCategory = "event_rally";
    /// <summary>
    /// A number or a suffix completes the key: DialogText(5) looks up this prefix followed by "5",
    /// while the closed-switch messages append "LpReturn_1" or "LpReturn_2".
    /// </summary>
    private const string DialogKeyPrefix = "ui_View_LivePerformance_Player_LiveDialogManager_";

    public static string? TutoriapPauseDialogTitleText => LocaleDM.GetText(LiveTextCategory, "ui_View_Tutorial_PauseDialog_title");

    public static string? TutoriapPauseDialogMessageText => LocaleDM.GetText(LiveTextCategory, "ui_View_Tutorial_PauseDialog_message");

    public static string? TutoriapPauseDialogYesText => LocaleDM.GetText(LiveTextCategory, "ui_View_Tutorial_PauseDialog_yesbutton");

    public static PanseDialogParam GetPauseDialogParam() => new();

    public static GameOverDialogParam GetGameOverDialogParam() => new();

    public static GiveupDialogParam GetGiveupDialogParam() => new();

    public static RetireConfirmDialogParam GetRetireConfirmDialogParam() => new();

    public static ContinueDialogParam GetContinueDialogParam() => new();

    public static PrismChageDialogParam GetPrismChageDialogParam() => new();

    /// <summary>The live dialog text numbered <paramref name="number"/>.</summary>
    private static string? DialogText(int number, params object?[] arguments) =>
        LocaleDM.GetText(LiveTextCategory, DialogKeyPrefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture), arguments);

    /// <summary>
    /// Passed as a format argument to the texts that show the coin icon.
    /// </summary>
    private static string? CoinTag() => LocaleDM.GetText("item", MConstant.SnsCoinInlineImageTagDicKey);

    /// <summary>The give-up message: with the switch open an event's own, else the one that returns the live points.</summary>
    private static string? GiveupMessage()
    {
        var state = State;
        // The category is tested first, so the map event is asked for its stage only in a map
        // live; for the others this is false.
        var extra = state.LiveCategory == LiveCategory.EventMap && EventMapDM.IsExtraStage();
        if (!CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.LiveStop))
        {
            // With the switch closed, campaign and rally lives share the general text, and the
            // plays left play no part. The score battle uses the same key as with the switch open.
            return state.LiveCategory switch
            {
                LiveCategory.EventMap => LocaleDM.GetText(EventMapTextCategory, extra ? "ui_View_EventMap_ExLive_Giveup_DialogMessage_LpReturn" : "ui_View_EventMap_Live_Giveup_DialogMessage_LpReturn"),
                LiveCategory.EventScoreBattle => LocaleDM.GetText(ScoreBattleTextCategory, "ui_event_score_battle_live_giveup_dialog_message"),
                _ => LocaleDM.GetText(LiveTextCategory, DialogKeyPrefix + "LpReturn_1"),
            };
        }
        // A campaign is split by whether a remaining count exists, not by its size: null gives
        // text 10, while 3 or even 0 gives text 25.
        return state.LiveCategory switch
        {
            LiveCategory.Campaign => DialogText(state.LiveRemainingPlayCount is null ? 10 : 25),
            LiveCategory.EventScoreBattle => LocaleDM.GetText(ScoreBattleTextCategory, "ui_event_score_battle_live_giveup_dialog_message"),
            LiveCategory.EventRally => LocaleDM.GetText(RallyTextCategory, "ui_View_EventRally_Live_Giveup_DialogMessage"),
            LiveCategory.EventMap => LocaleDM.GetText(EventMapTextCategory, extra ? "ui_View_EventMap_ExLive_Giveup_DialogMessage" : "ui_View_EventMap_Live_Giveup_DialogMessage"),
            _ => DialogText(10),
        };
    }

    /// <summary>The retire message: with the switch open an event's own, else the one that returns the live points.</summary>
    private static string? RetireMessage()
    {
        var state = State;
        var extra = state.LiveCategory == LiveCategory.EventMap && EventMapDM.IsExtraStage();
        if (!CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.LiveStop))
        {
            // Only the map has its own text here; a score battle gets the general one, unlike in
            // GiveupMessage.
            return state.LiveCategory == LiveCategory.EventMap
                ? LocaleDM.GetText(EventMapTextCategory, extra ? "ui_View_EventMap_ExLive_Retire_DialogMessage_LpReturn" : "ui_View_EventMap_Live_Retire_DialogMessage_LpReturn")
                : LocaleDM.GetText(LiveTextCategory, DialogKeyPrefix + "LpReturn_2");
        }
        // Same split as for giving up, with texts 22 and 26. Permanent, marathon and countdown
        // lives fall to the last arm.
        return state.LiveCategory switch
        {
            LiveCategory.Campaign => DialogText(state.LiveRemainingPlayCount is null ? 22 : 26),
            LiveCategory.EventScoreBattle => LocaleDM.GetText(ScoreBattleTextCategory, "ui_View_EventScoreBattle_Live_Retire_DialogMessage"),
            LiveCategory.EventRally => LocaleDM.GetText(RallyTextCategory, "ui_View_EventRally_Live_Retire_DialogMessage"),
            LiveCategory.EventMap => LocaleDM.GetText(EventMapTextCategory, extra ? "ui_View_EventMap_ExLive_Retire_DialogMessage" : "ui_View_EventMap_Live_Retire_DialogMessage"),
            _ => DialogText(22),
        };
    }
}
