using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class ScoreBattleDM
{
    /// <summary>The home banner of the current event.</summary>
    public static ScoreBattleHomeBannerInfo GetHomeBannerInfo() => new(Current());

    /// <summary>
    /// The first step of entering from the home banner: the closed notice after the close, a skip while a battle is in
    /// progress, the ticket shortage without a ticket, else the entry confirmation. Sends nothing; calls back before returning.
    /// </summary>
    public static void CheckEntryConfirmation(
        Action<ScoreBattleEntryConfirmDialogInfo>? onEntry,
        Action<ScoreBattleEntryClosedDialogInfo>? onEntryClosed,
        Action<ScoreBattleShortageTicketDialogInfo>? onShortageTicket,
        Action? onSkip,
        Action<ScoreBattleErrorDialogInfo>? onFailure) => CheckPeriod(
        () =>
        {
            var row = Current();
            if (IsClosed())
            {
                onEntryClosed?.Invoke(new ScoreBattleEntryClosedDialogInfo(row));
            }
            else if (Progress(row) is { BattleRound: not null })
            {
                onSkip?.Invoke();
            }
            else if (GetBattleTicket(row) < 1)
            {
                onShortageTicket?.Invoke(new ScoreBattleShortageTicketDialogInfo());
            }
            else
            {
                onEntry?.Invoke(new ScoreBattleEntryConfirmDialogInfo(row));
            }
        },
        onFailure);

    /// <summary>Enters a battle, which spends a ticket and draws the set list, unless one is in progress.</summary>
    public static void CheckMusicListDecided(
        Action<ScoreBattleMusicListEffectInfo, ScoreBattleMusicListDialogInfo>? onUndecided, Action? onSkip, Action<ScoreBattleErrorDialogInfo>? onFailure) => CheckClosed(
        () =>
        {
            var row = Current();
            if (Progress(row) is { BattleRound: not null })
            {
                onSkip?.Invoke();
                return;
            }

            new Wendrel.SVAPI.EntryEventScoreBattle().Send(
                new EntryEventScoreBattleRequest(row.Id),
                response =>
                {
                    Merge(response.UserModel);
                    EventDM.UpdateEventState(response.UserEventScoreBattleRoundRows ?? []);
                    onUndecided?.Invoke(new ScoreBattleMusicListEffectInfo(row), new ScoreBattleMusicListDialogInfo(row));
                },
                failure => onFailure?.Invoke(new ScoreBattleErrorDialogInfo(failure)));
        },
        onFailure);

    /// <summary>Offers the sticker choice unless the event's sticker is chosen already; calls back before returning.</summary>
    public static void CheckStickerDecided(Action<ScoreBattleStickerSelectDialogInfo>? onUndecided, Action? onSkip, Action<ScoreBattleErrorDialogInfo>? onFailure) => CheckClosed(
        () =>
        {
            var row = Current();
            if (RequireProgress(row).StickerIdolId is not null)
            {
                onSkip?.Invoke();
                return;
            }

            onUndecided?.Invoke(new ScoreBattleStickerSelectDialogInfo(row));
        },
        onFailure);

    /// <summary>Chooses the event's sticker idol of the cell.</summary>
    public static void SubmitSelectedSticker(ScoreBattleStickerSelectCellInfo selectedSticker, Action? onSuccess, Action<ScoreBattleErrorDialogInfo>? onFailure)
    {
        ArgumentNullException.ThrowIfNull(selectedSticker);
        CheckClosed(
            () => new Wendrel.SVAPI.SelectedStickerEventScoreBattle().Send(
                new SelectedStickerEventScoreBattleRequest(Current().Id, selectedSticker.IdolId),
                response =>
                {
                    Merge(response.UserModel);
                    onSuccess?.Invoke();
                },
                failure => onFailure?.Invoke(new ScoreBattleErrorDialogInfo(failure))),
            onFailure);
    }
}
