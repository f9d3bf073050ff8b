using LiveSupporter = Tolvane.DM.LiveSupporterSelectDM.LiveSupporter;

namespace Tolvane.DM;

/// <summary>The live start that hands a refused rally start on as the rally's dialog record, declared beside the rally so the live's own start names nothing of the rally.</summary>
public static class LiveRallyStarts
{
    extension(LiveDeckSelectDM)
    {
        /// <summary>
        /// Starts a live: keeps the start's choices for the next visit, sends the start of the live's category and,
        /// on its answer, builds the play state and calls the callback of the outcome.
        /// </summary>
        /// <remarks>Returns at once. A transport or server error is handled by the request layer and calls none of the callbacks.</remarks>
        /// <exception cref="InvalidOperationException">A master row of the live is missing, or no user is logged in.</exception>
        public static void LiveStart(
            LiveSelectDM.LiveIdentifer liveIdentifer,
            LiveSupporter? liveSupporter,
            DeckMode deckMode,
            Deck selectedDeck,
            int consumeLivePoint,
            bool isAuto,
            bool isLoop,
            Action? onSuccess,
            Action? onCountdownSuccess,
            Action? onScoreBattleSuccess,
            Action<string?>? onCampaignFailure,
            Action<string?>? onEventFailure,
            Action<string?>? onCountdownFailure,
            Action<ScoreBattleErrorDialogInfo>? onScoreBattleFailure,
            Action<EventRallyDM.EventRallyErrorDialogInfo>? onRallyFailure,
            Action? onStraddleDate) => LiveDeckSelectDM.StartLive(
                liveIdentifer, liveSupporter, deckMode, selectedDeck, consumeLivePoint, isAuto, isLoop, onSuccess, onCountdownSuccess, onScoreBattleSuccess,
                onCampaignFailure, onEventFailure, onCountdownFailure, onScoreBattleFailure,
                onRallyFailure is null ? null : refusal => onRallyFailure(new EventRallyDM.EventRallyErrorDialogInfo(refusal)),
                onStraddleDate);
    }
}
