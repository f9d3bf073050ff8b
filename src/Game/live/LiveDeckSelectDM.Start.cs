using Wendrel;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using static Tolvane.DM.LiveSelectDM;
using LiveSupporter = Tolvane.DM.LiveSupporterSelectDM.LiveSupporter;

namespace Tolvane.DM;

public static partial class LiveDeckSelectDM
{
    /// <summary>
    /// Starts a live: keeps the start's choices for the next visit, sends the start of the live's category and,
    /// on its answer, builds the play state and calls the callback of the outcome; a refused rally start hands on the
    /// server's answer as it came.
    /// </summary>
    /// <remarks>Returns at once. A transport or server error is handled by the request layer and calls none of the callbacks.</remarks>
    /// <exception cref="InvalidOperationException">A master row of the live is missing, or no user is logged in.</exception>
    internal static void StartLive(
        LiveIdentifer liveIdentifer,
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
        Action<EventRallyRecoverableExceptionResponse>? onRallyRefused,
        Action? onStraddleDate)
    {
        ArgumentNullException.ThrowIfNull(liveIdentifer);
        ArgumentNullException.ThrowIfNull(selectedDeck);
        _ = deckMode;
        var userLive = liveIdentifer.Live ?? throw new ArgumentException("The live to start names no song.", nameof(liveIdentifer));
        var rows = LiveRows.Of(userLive.LiveId, liveIdentifer.Difficulty);
        int? supporterUserId = liveSupporter?.UserId;
        var isFriend = liveSupporter?.IsFriend ?? false;
        var supporterLeaderSkillId = liveSupporter is null ? null : CardMaster.Get(liveSupporter.LeaderCardThumbnail.CardId)?.LeaderSkillId;
        int? supporterLeaderSkillLevel = liveSupporter?.LeaderSkillLevel;
        var cardIds = new List<int>();
        if (selectedDeck.UserDeckId is null)
        {
            cardIds.AddRange(selectedDeck.Cards.Select(card => card.CardThumbnail?.UserCardId).OfType<int>());
        }

        TnLocalStorage.PrevLiveAutoMode = isAuto ? 1 : 0;
        var livePoint = rows.Difficulty.LivePoint;
        TnLocalStorage.PrevLiveLivePointMagnification = livePoint == 0 ? 1 : Math.Max(consumeLivePoint / livePoint, 1);
        TnLocalStorage.PrevLiveLoopMode = isLoop ? 1 : 0;

        void Play(int transactionId, List<NoteInfo?>? notes, LiveTapInfo? tapInfo, LiveParamInfo? paramInfo) =>
            UpdateLivePerformanceState(rows.Live, rows.Info, rows.Difficulty, liveIdentifer.Category, userLive.RemainingPlayCount, selectedDeck, liveSupporter, supporterLeaderSkillId, isAuto, transactionId, notes, tapInfo, paramInfo);

        LiveStartSvapi(
            liveIdentifer.Category,
            userLive.LiveId,
            liveIdentifer.Difficulty,
            consumeLivePoint,
            selectedDeck.UserDeckId,
            cardIds,
            supporterUserId,
            isFriend,
            supporterLeaderSkillId,
            supporterLeaderSkillLevel,
            isAuto,
            isLoop,
            response => Started(onStraddleDate, () =>
            {
                Play(response.TransactionId, response.NoteInfoList, response.LiveTapInfo, response.LiveParamInfo);
                onSuccess.NullSafeInvoke();
            }),
            response => Started(onStraddleDate, () =>
            {
                Play(response.TransactionId, response.NoteInfoList, response.LiveTapInfo, response.LiveParamInfo);
                if (response.UserModel is { } changes)
                {
                    UserModelDiffDM.UpdateUserModel(changes);
                }

                LookUpEpisode(response.ChapterId, response.EpisodeNo);
                onCountdownSuccess.NullSafeInvoke();
            }),
            response => Started(onStraddleDate, () =>
            {
                Play(response.TransactionId, response.NoteInfoList, response.LiveTapInfo, response.LiveParamInfo);
                EventDM.UpdateEventState([.. (response.EventScoreBattleOpponents ?? []).OfType<EventScoreBattleOpponent>()]);
                onScoreBattleSuccess.NullSafeInvoke();
            }),
            failure => onCampaignFailure?.Invoke(ErrorText(failure)),
            failure => onEventFailure?.Invoke(ErrorText(failure)),
            failure => onCountdownFailure?.Invoke(ErrorText(failure)),
            failure => onScoreBattleFailure?.Invoke(new ScoreBattleErrorDialogInfo(failure)),
            failure => onRallyRefused?.Invoke(failure));
    }

    /// <summary>A start answered after the server's day changed is not played: only the day-change callback runs.</summary>
    private static void Started(Action? onStraddleDate, Action play)
    {
        if (WendrelDM.TimeDM.HasStraddleDate())
        {
            onStraddleDate.NullSafeInvoke();
            return;
        }

        play();
    }

    /// <summary>Keeps the countdown story episode to look up after the live, when the answer names both its chapter and its number.</summary>
    private static void LookUpEpisode(int? chapterId, int? episodeNo)
    {
        if (chapterId is { } chapter && episodeNo is { } episode)
        {
            Wendrel.State.Inst!.LiveEventCountdownLookupEpisode = new LiveEventCountdownLookupEpisode { ChapterId = chapter, EpisodeNo = episode };
        }
    }

    private static string? ErrorText(StartLiveRecoverableExceptionResponse failure) => LocaleDM.GetText(failure.ErrorKey ?? string.Empty);

    /// <summary>The three master rows a start reads of its live.</summary>
    private sealed record LiveRows(LiveMaster.Row Live, LiveInfoMaster.Row Info, LiveDifficultyMaster.Row Difficulty)
    {
        /// <exception cref="InvalidOperationException">A row is missing, or no user is logged in.</exception>
        public static LiveRows Of(int liveId, LiveDifficulty difficulty)
        {
            var state = Wendrel.State.Inst ?? throw new InvalidOperationException("A live starts only while a user is logged in.");
            var live = state.MasterDataState.GetLiveMasterRow(liveId) ?? throw new InvalidOperationException($"The live {liveId} has no row.");
            var info = LiveInfoMaster.Get(live.LiveInfoId) ?? throw new InvalidOperationException($"The song {live.LiveInfoId} of live {liveId} has no row.");
            var row = LiveDifficultyMaster.Get(liveId, difficulty) ?? throw new InvalidOperationException($"The live {liveId} has no {difficulty} difficulty.");
            return new LiveRows(live, info, row);
        }
    }
}
