/*
 * Ends a live: FetchResult reports a cleared one, LiveFailed a stopped one, and the two transition
 * checks choose what the caller does next. Both senders pick the request by category and pass the
 * answer through TakeIn, which fixes the order of merging, result state, pop-ups and callback.
 * Parts of the answer's handling read State again when the answer arrives, so the live's state
 * must stay in place until the callback. CheckResultTransition relies on the LiveResultState set
 * on the way, so it belongs after that callback.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>
    /// Looks at HP alone, not at coins: HP 1 gives true, HP 0 gives false.
    /// </summary>
    public static bool CanContinueLive => State.HP > 0;

    public static bool IsLiveSuccess => State.IsLiveSuccess;

    /// <summary>The result the server keeps, read as the request is built.</summary>
    public static LiveResult BuildLiveResult() => new(State.Score, State.Rank, State.MaxCombo, State.HP, State.TapScoreUpResult);

    /// <summary>Sends the finish of the cleared live; on success takes in the answer and calls back.</summary>
    /// <exception cref="NotImplementedException">The live is of a category without a finish; nothing is sent.</exception>
    public static void FetchResult(Action callback)
    {
        var state = State;
        // Built once, before the switch; each case sends this same result, and only the map live
        // wraps it in a request type of its own.
        var result = BuildLiveResult();
        var request = new FinishLiveRequest(LiveStatus.Complete, state.TransactionId, result);
        switch (state.LiveCategory)
        {
            // The rally ranking is marked stale after permanent and campaign lives too, not only
            // after rally lives.
            case LiveCategory.Permanent:
                new Wendrel.SVAPI.FinishLivePermanent().Send(request, response => TakeInFinish(response, response.UserModel, callback, RallyRankingStale));
                break;
            case LiveCategory.Campaign:
                new Wendrel.SVAPI.FinishLiveCampaign().Send(request, response => TakeInFinish(response, response.UserModel, callback, RallyRankingStale));
                break;
            case LiveCategory.EventRally:
                new Wendrel.SVAPI.FinishLiveEventRally().Send(request, response => TakeInFinish(response, response.UserModel, callback, RallyRankingStale));
                break;
            case LiveCategory.EventMarathon:
                new Wendrel.SVAPI.FinishLiveEventMarathon().Send(request, response => TakeInFinish(response, response.UserModel, callback, MarathonRankingStale));
                break;
            // No ranking time is reset for a countdown live, hence the null step.
            case LiveCategory.EventCountdown:
                new Wendrel.SVAPI.FinishLiveEventCountdown().Send(request, response => TakeInFinish(response, response.UserModel, callback, null));
                break;
            case LiveCategory.EventScoreBattle:
                // Calls TakeIn directly because the event state needs the bonuses from this
                // answer's own type. It is updated before the pop-ups are detected; missing
                // bonuses count as an empty list.
                new Wendrel.SVAPI.FinishLiveEventScoreBattle().Send(request, response => TakeIn(response.UserModel, before =>
                {
                    Wendrel.State.Inst!.LiveResultState = new Wendrel.LiveResultState(before, state, response);
                    UpdateDeckIndexForLiveInfoId();
                    EventDM.UpdateEventState(response.BattlePointBonuses ?? []);
                }, null, callback));
                break;
            case LiveCategory.EventMap:
                new Wendrel.SVAPI.FinishLiveEventMap().Send(
                    new FinishLiveEventMapRequest(LiveStatus.Complete, state.TransactionId, result),
                    response => TakeIn(response.UserModel, before =>
                    {
                        // Gets the user model as it was before the merge, and runs before the
                        // result state is built.
                        FeatureProviders.LiveMapEvent.TakeFinish(before);
                        Wendrel.State.Inst!.LiveResultState = new Wendrel.LiveResultState(before, state, response);
                        UpdateDeckIndexForLiveInfoId();
                    }, () =>
                    {
                        // These steps wait until the pop-ups are detected but still precede the
                        // callback, so the next scene finds the bonus and the rank in place.
                        FeatureProviders.KeepMapLifeBonus(response.RemainingHpBonusAmount);
                        Wendrel.State.Inst!.LiveEventMapUserRanking = response.Rank;
                        Wendrel.State.Inst.LiveEventMapRankingUpdatedAt = 0;
                    }, callback));
                break;
            // Reached before any request is sent, so the callback is not called either.
            default:
                throw new NotImplementedException($"A live of category {state.LiveCategory} has no finish.");
        }
    }

    /// <summary>Clears the full-combo flags and sends the stop with the status; on success takes in the answer and calls back.</summary>
    public static void LiveFailed(LiveStatus status, Action callback)
    {
        var state = State;
        // Cleared before sending, so the flags stay false even if no answer comes.
        state.IsFullCombo = false;
        state.IsFullPerfect = false;
        var request = new StopLiveRequest(status, state.TransactionId);
        switch (state.LiveCategory)
        {
            // The one stop that also sends the live's result and sets a LiveResultState, as a
            // finish does. The event state is updated with an empty bonus map.
            case LiveCategory.EventScoreBattle:
                new Wendrel.SVAPI.StopLiveEventScoreBattle().Send(
                    new StopLiveEventScoreBattleRequest(status, state.TransactionId, BuildLiveResult()),
                    response => TakeIn(response.UserModel, before =>
                    {
                        Wendrel.State.Inst!.LiveResultState = new Wendrel.LiveResultState(before, state, response);
                        UpdateDeckIndexForLiveInfoId();
                        EventDM.UpdateEventState(new Dictionary<EventScoreBattleBonusType, int>());
                    }, null, callback));
                break;
            case LiveCategory.EventMap:
                new Wendrel.SVAPI.StopLiveEventMap().Send(new StopLiveEventMapRequest(status, state.TransactionId), response => TakeInStop(response, callback));
                break;
            case LiveCategory.Campaign:
                new Wendrel.SVAPI.StopLiveCampaign().Send(request, response => TakeInStop(response, callback));
                break;
            case LiveCategory.EventMarathon:
                new Wendrel.SVAPI.StopLiveEventMarathon().Send(request, response => TakeInStop(response, callback));
                break;
            case LiveCategory.EventCountdown:
                new Wendrel.SVAPI.StopLiveEventCountdown().Send(request, response => TakeInStop(response, callback));
                break;
            case LiveCategory.EventRally:
                new Wendrel.SVAPI.StopLiveEventRally().Send(request, response => TakeInStop(response, callback));
                break;
            // Permanent lives land here. Unlike in FetchResult, a category without a case of its
            // own is still stopped, through the general request.
            default:
                new Wendrel.SVAPI.StopLive().Send(request, response => TakeInStop(response, callback));
                break;
        }
    }

    /// <summary>Invokes the one action that fits the finished live.</summary>
    public static void CheckResultTransition(Action onDefault, Action onAuto, Action onScoreBattle)
    {
        // Auto is tested first, so an auto score-battle live takes onAuto. The score battle is
        // recognized by the stored result, not by State; with no stored result onDefault runs.
        if (State.IsAuto)
            onAuto();
        else if (Wendrel.State.Inst?.LiveResultState?.LiveCategory == LiveCategory.EventScoreBattle)
            onScoreBattle();
        else
            onDefault();
    }

    /// <summary>Invokes the one action that fits the failed live.</summary>
    /// <exception cref="NotImplementedException">The live's category is none of the seven.</exception>
    public static void CheckFailureTransition(Action onDefault, Action onEvent, Action onCountDown, Action onScoreBattle, Action onMap)
    {
        // The action is only chosen here and invoked after the switch, so an unknown category
        // throws before any of them has run.
        var action = State.LiveCategory switch
        {
            LiveCategory.Permanent or LiveCategory.Campaign or LiveCategory.EventRally => onDefault,
            LiveCategory.EventMarathon => onEvent,
            LiveCategory.EventCountdown => onCountDown,
            LiveCategory.EventScoreBattle => onScoreBattle,
            LiveCategory.EventMap => onMap,
            var other => throw new NotImplementedException($"A failed live of category {other} has no next scene."),
        };
        action();
    }

    /// <summary>
    /// Resets only the update time; the stored ranking itself is left as it is.
    /// </summary>
    private static void RallyRankingStale() => Wendrel.State.Inst!.LiveEventRallyRankingUpdatedAt = 0;

    private static void MarathonRankingStale() => Wendrel.State.Inst!.LiveEventMarathonRankingUpdatedAt = 0;

    private static void TakeInFinish(FinishLiveResponse response, UserModel? changes, Action callback, Action? afterPopups)
    {
        // Read when the answer arrives, not when the request was sent.
        var state = State;
        TakeIn(changes, before =>
        {
            Wendrel.State.Inst!.LiveResultState = new Wendrel.LiveResultState(before, state, response);
            UpdateDeckIndexForLiveInfoId();
        }, afterPopups, callback);
    }

    /// <summary>
    /// Builds no result state, and remembers the deck after the pop-ups, where a finish does so
    /// before them.
    /// </summary>
    private static void TakeInStop(UserModelResponse response, Action callback) =>
        TakeIn(response.UserModel, null, UpdateDeckIndexForLiveInfoId, callback);

    /// <summary>
    /// The common steps of an answer: copy the user model, merge the answer's, the category's steps, detect the
    /// pop-ups the live earned, the steps after them, then the callback.
    /// </summary>
    private static void TakeIn(UserModel? changes, Action<UserModel>? afterMerge, Action? afterPopups, Action callback)
    {
        // Must be copied before the merge: the result state and the pop-up detection take it as
        // the earlier side, and a later copy would already hold the live's gains.
        var before = new UserModel(Wendrel.State.Inst!.UserModel);
        if (changes is not null)
            UserModelDiffDM.UpdateUserModel(changes);
        // From here on an exception in one step skips those after it, the callback included. With
        // no changes in the answer the merge is left out, but these steps still run.
        afterMerge?.Invoke(before);
        FeatureProviders.DetectPopups(before);
        afterPopups?.Invoke();
        callback();
    }
}
