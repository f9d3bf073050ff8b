using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

// The requests to the game server: fetch, unlock, starts and returns, with the live-point cost of an early return.
public static partial class ExpeditionDM
{
    /// <summary>Fetches the player's expedition rows and gives the list built from them.</summary>
    public static void FetchExpeditionList(Action<List<ExpeditionListCellInfo>> onSuccess)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        new Wendrel.SVAPI.FetchExpedition().Send(response =>
        {
            Merge(response.UserModel);
            onSuccess(GetExpeditionList());
        });
    }

    /// <summary>Unlocks an expedition in its window; the expired error outside it, or when the expedition is no longer listed afterwards.</summary>
    public static void UnlockExpedition(ExpeditionListCellInfo cellInfo, Action<ExpeditionListCellInfo> onSuccess, Action<ExpeditionErrorDialogInfo>? onError)
    {
        ArgumentNullException.ThrowIfNull(cellInfo);
        ArgumentNullException.ThrowIfNull(onSuccess);
        if (!cellInfo.IsInSession())
        {
            onError?.Invoke(GetExpiredErrorDialogInfo());
            return;
        }

        new Wendrel.SVAPI.UnlockExpedition().Send(new UnlockExpeditionRequest(cellInfo.Id), response =>
        {
            Merge(response.UserModel);
            if (ExpeditionMaster.Get(cellInfo.Id) is { } row && GetExpedition(row) is { } cell)
            {
                onSuccess(cell);
            }
            else
            {
                onError?.Invoke(GetExpiredErrorDialogInfo());
            }
        });
    }

    /// <summary>Sends the current expedition's working deck, unless it is out of its window or too many decks are away.</summary>
    public static void CheckStartExpedition(ExpeditionListCellInfo info, Action onSuccess, Action<string, string> onFailure)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        var title = Text("ui_View_Expedition_Detail_Confirm_Title");
        if (!info.IsInSession())
        {
            onFailure(title, Text("ui_View_Expedition_Detail_Expire_Message"));
            return;
        }

        // A finished deck not yet taken back still counts as away.
        if (UserDM.GetExpeditionRunningDeckCount() >= MConstant.ExpeditionActiveDeckAmount)
        {
            onFailure(title, Text("ui_View_Expedition_Detail_RootOver_Message"));
            return;
        }

        new Wendrel.SVAPI.StartExpedition().Send(StartRequest(CurrentExpeditionID), response =>
        {
            MergeWithInfoTriggers(response.UserModel);
            onSuccess();
        });
    }

    /// <summary>Starts every expedition of the list in one request, all or none; nothing is sent when one is out of starts or of its window.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    /// <exception cref="KeyNotFoundException">An expedition has no user or master row.</exception>
    public static void BulkStartExpedition(IReadOnlyList<int> expeditionIds, Action? onSuccess, Action? onError)
    {
        ArgumentNullException.ThrowIfNull(expeditionIds);
        var now = Now;
        foreach (var id in expeditionIds)
        {
            var user = UserRow(id) ?? throw new KeyNotFoundException($"The expedition {id} has no user row.");
            var row = ExpeditionMaster.Get(id) ?? throw new KeyNotFoundException($"The expedition {id} has no row in m_expedition.");
            if (user.RemainingCount is <= 0 || (row is { OpenAt: { } openAt, CloseAt: { } closeAt } && !(openAt <= now && now < closeAt)))
            {
                onError?.Invoke();
                return;
            }
        }

        var request = new StartRepeatExpeditionRequest([.. expeditionIds.Select(StartRequest)]);
        new Wendrel.SVAPI.StartRepeatExpedition().Send(
            request,
            response =>
            {
                MergeWithInfoTriggers(response.UserModel);
                onSuccess?.Invoke();
            },
            _ => onError?.Invoke());
    }

    /// <summary>Takes a finished expedition back and records its result.</summary>
    public static void FinishReturn(int expeditionId, Action onSuccess)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        Finish(new FinishExpeditionRequest(expeditionId, ExpeditionStatus.Finish), (response, before) =>
        {
            StoreResult(expeditionId, before, response);
            onSuccess();
        });
    }

    public static void FinishExpedition(Action onSuccess) => FinishReturn(CurrentExpeditionID, onSuccess);

    public static void FinishExpeditionReturn(Action onSuccess) => FinishReturn(CurrentExpeditionID, onSuccess);

    /// <summary>Brings the current expedition back at once for its live-point cost; the shortage action, and nothing sent, when the player has too few.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    /// <exception cref="KeyNotFoundException">The current expedition has no user row.</exception>
    public static void ImmediateReturn(Action onSuccess, Action onLivePointShortage)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onLivePointShortage);
        if (!HasLivePoint(GetImmediateReturnConsumeLP()))
        {
            onLivePointShortage();
            return;
        }

        var expeditionId = CurrentExpeditionID;
        Finish(new FinishExpeditionRequest(expeditionId, ExpeditionStatus.ReduceTime), (response, before) =>
        {
            StoreResult(expeditionId, before, response);
            onSuccess();
        });
    }

    /// <summary>
    /// Spends live points on the current expedition: while it still runs the reduce-time action gets the points spent,
    /// once it is back its result is recorded and the success action runs.
    /// </summary>
    public static void ReduceTimeReturn(int consumeLivePoint, Action onSuccess, Action<int> onReduceTime)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onReduceTime);
        var expeditionId = CurrentExpeditionID;
        Finish(new FinishExpeditionRequest(expeditionId, ExpeditionStatus.ReduceTime, consumeLivePoint), (response, before) =>
        {
            var row = response.UserModel?.UserExpeditionDeckById?.GetValueOrDefault(expeditionId);
            if (row is null)
            {
                // Without the row nothing says the deck is back; the expedition is taken as still away, so nothing is claimed.
                TnLogger.Warn("The time reduction's answer carries no row of the expedition {0}; it is taken as still running.", expeditionId);
            }

            if (row is null || row.Status == ExpeditionStatus.Running)
            {
                if (response.UsedAmount is { } used)
                {
                    onReduceTime(used);
                }

                return;
            }

            StoreResult(expeditionId, before, response);
            onSuccess();
        });
    }

    /// <summary>Takes a queued running expedition back for the live points given and records its result.</summary>
    public static void ReduceTimeReturn(int expeditionId, int consumeLivePoint, Action onSuccess)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        Finish(new FinishExpeditionRequest(expeditionId, ExpeditionStatus.ReduceTime, consumeLivePoint), (response, before) =>
        {
            StoreResult(expeditionId, before, response);
            onSuccess();
        });
    }

    /// <summary>The live points that bring the expedition back now: one per started exchange period of the time left, 0 when none is left.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    /// <exception cref="KeyNotFoundException">The expedition has no user row.</exception>
    public static int GetImmediateReturnConsumeLP(int expeditionId)
    {
        var user = UserRow(expeditionId) ?? throw new KeyNotFoundException($"The expedition {expeditionId} has no user row.");
        if (user.FinishAt is not { } finishAt)
        {
            return 0;
        }

        var remaining = finishAt - Now - user.AdjustSec;
        return remaining < 1 ? 0 : (int)MathF.Ceiling((float)remaining / MConstant.ExpeditionLpExchangeSec);
    }

    /// <inheritdoc cref="GetImmediateReturnConsumeLP(int)"/>
    public static int GetImmediateReturnConsumeLP() => GetImmediateReturnConsumeLP(CurrentExpeditionID);

    public static int GetLivePoint() => UserDM.GetLivePoint().LivePoint;

    public static bool HasLivePoint(int consumeLivePoint) => GetLivePoint() >= consumeLivePoint;

    public static bool IsCanLPAddFromSubscription() => SubscriptionDM.IsCanLPAddFromSubscription();

    /// <summary>The start of an expedition with its working deck; every position is sent, 0 for an empty one.</summary>
    private static StartExpeditionRequest StartRequest(int expeditionId)
    {
        var deck = State.GetDeckCache(expeditionId);
        return new StartExpeditionRequest(expeditionId, ExpeditionStatus.Running)
        {
            UserCardId1 = deck.DeckPos1UserCardId,
            UserCardId2 = deck.DeckPos2UserCardId,
            UserCardId3 = deck.DeckPos3UserCardId,
            UserCardId4 = deck.DeckPos4UserCardId,
            UserCardId5 = deck.DeckPos5UserCardId,
            UserCardId6 = deck.DeckPos6UserCardId,
            UserCardId7 = deck.DeckPos7UserCardId,
        };
    }

    private static void Finish(FinishExpeditionRequest request, Action<FinishExpeditionResponse, UserModel> onAnswer) =>
        new Wendrel.SVAPI.FinishExpedition().Send(request, response => onAnswer(response, MergeWithInfoTriggers(response.UserModel)));

    private static void StoreResult(int expeditionId, UserModel before, FinishExpeditionResponse response) =>
        ClientState.ExpeditionResultState = new ExpeditionResultState(expeditionId, before, response);

    private static void Merge(UserModel? changes)
    {
        if (changes is not null)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }
    }

    /// <summary>Merges the answer's changes after copying the model, and finds the popups the change earned; gives the copy.</summary>
    private static UserModel MergeWithInfoTriggers(UserModel? changes)
    {
        var before = new UserModel(ClientState.UserModel);
        Merge(changes);
        InfoTriggerCoreDM.SetInfoTrigger(before, string.Empty);
        return before;
    }

    private static StateObject ClientState =>
        Wendrel.State.Inst ?? throw new InvalidOperationException("The expedition data can only be used while a user is logged in.");
}
