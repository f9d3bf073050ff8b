/*
 * Turns the server's answer to a live start into the state the live is played from. In StartLive,
 * each success handler reaches UpdateLivePerformanceState through the local function Play, after
 * the day-change check and before the screen's own callback. The method checks its inputs,
 * converts notes, rates and scores, then replaces the logged-in user's current play state.
 * ScoreTable copies the answer's flat score fields into a dictionary keyed by score kind. The live
 * point magnification is not a parameter but is read from local storage, so StartLive must store
 * it before it sends the request.
 */
using Wendrel;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using LiveSupporter = Tolvane.DM.LiveSupporterSelectDM.LiveSupporter;

namespace Tolvane.DM;

public static partial class LiveDeckSelectDM
{
    /// <summary>Builds the play state of a started live from its answer and installs it in place of the previous one.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in, or the answer lacks its score table.</exception>
    public static void UpdateLivePerformanceState(
        LiveMaster.Row liveMaster,
        LiveInfoMaster.Row liveInfoMaster,
        LiveDifficultyMaster.Row liveDifficultyMaster,
        LiveCategory category,
        int? liveRemainingPlayCount,
        Deck selectedDeck,
        LiveSupporter? liveSupporter,
        int? supporterLeaderSkillId,
        bool isAuto,
        int transactionId,
        List<NoteInfo?>? noteInfoList,
        LiveTapInfo? liveTapInfo,
        LiveParamInfo? liveParamInfo)
    {
        // This check and the next throw before anything is written, so a failed start leaves the
        // previous play state and the stored recovery count as they were.
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("A live is played only while a user is logged in.");
        var tapInfo = liveTapInfo ?? throw new InvalidOperationException("The start answer holds no score table.");
        // A missing note list gives an empty chart, and OfType drops null entries: a list of a,
        // null, b hands on a and b.
        var notes = LiveLogicDM.NoteInfo.Chart((noteInfoList ?? []).OfType<NoteInfo>());
        var paramInfo = new LiveLogicDM.ParamInfo(liveParamInfo?.PoorToSkillMaxPerfectScoreUpRate ?? 0);
        // GetLivePointMagnification reads back what StartLive stored: at a cost of 10 live points
        // with 30 spent, 30 / 10 stores 3.
        var performance = new LivePerformanceNormal(
            liveMaster,
            liveInfoMaster,
            liveDifficultyMaster,
            category,
            liveRemainingPlayCount,
            transactionId,
            notes,
            selectedDeck,
            liveSupporter,
            supporterLeaderSkillId,
            isAuto,
            ScoreTable(tapInfo),
            tapInfo.PoorToGreatCount,
            tapInfo.PoorToPerfectCount,
            GetLivePointMagnification(),
            paramInfo);
        state.LivePerformanceState = new LivePerformanceState(performance);
        // The count lives in local storage and outlasts a live, so it is zeroed here to keep an
        // earlier live's recoveries out of this one.
        TnLocalStorage.LiveUnprocessedRecoveryCount = 0;
    }

    /// <summary>The score of each judgement kind the answer's table gives.</summary>
    internal static Dictionary<LiveScoreUpType, int> ScoreTable(LiveTapInfo tap) => new()
    {
        [LiveScoreUpType.Maxperfect] = tap.Maxperfect,
        [LiveScoreUpType.Perfect] = tap.Perfect,
        [LiveScoreUpType.Great] = tap.Great,
        [LiveScoreUpType.Ok] = tap.Ok,
        [LiveScoreUpType.Miss] = tap.Miss,
        [LiveScoreUpType.ScoreUpMaxperfect] = tap.ScoreUpMaxperfect,
        [LiveScoreUpType.ScoreUpPerfect] = tap.ScoreUpPerfect,
        [LiveScoreUpType.ScoreUpGreat] = tap.ScoreUpGreat,
        [LiveScoreUpType.ScoreUpOk] = tap.ScoreUpOk,
        [LiveScoreUpType.ScoreUpMiss] = tap.ScoreUpMiss,
        [LiveScoreUpType.MaxHpScoreUpMaxperfect] = tap.MaxHPScoreUpMaxPerfect,
        [LiveScoreUpType.MaxHpScoreUpPerfect] = tap.MaxHPScoreUpPerfect,
        [LiveScoreUpType.MaxHpScoreUpGreat] = tap.MaxHPScoreUpGreat,
        [LiveScoreUpType.MaxHpScoreUpOk] = tap.MaxHPScoreUpOk,
        [LiveScoreUpType.MaxHpScoreUpMiss] = tap.MaxHPScoreUpMiss,
        [LiveScoreUpType.PoorToSkillMaxperfect] = tap.PoorToSkillMaxperfect,
        [LiveScoreUpType.PoorToSkillScoreUpMaxperfect] = tap.PoorToSkillScoreUpMaxperfect,
        [LiveScoreUpType.PoorToSkillMaxHpScoreUpMaxperfect] = tap.PoorToSkillMaxHPScoreUpMaxperfect,
        [LiveScoreUpType.LongNoteHold] = tap.LongNoteHold,
        [LiveScoreUpType.Cutin] = tap.Cutin,
        [LiveScoreUpType.FullCombo] = tap.FullCombo,
        [LiveScoreUpType.HpHigh] = tap.HpHighBonus,
        [LiveScoreUpType.HpMiddle] = tap.HpMiddleBonus,
        [LiveScoreUpType.HpLow] = tap.HpLowBonus,
    };
}
