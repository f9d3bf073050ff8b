/*
 * Detects which displayed values a merge changed and notifies the views of them. The constructor
 * clones the status row and the rows of five tables, so it must run before the merge;
 * NotifyChanges runs after it, compares the merged model with those clones and calls
 * ViewUpdateSubject, which hands the type to ViewObserver. Status values are compared field by
 * field, tables through FirstDifference, which stops at the first differing row, so a table raises
 * at most one notification per call. Subscriptions are the exception: they are judged from the
 * merged changes alone.
 */
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>The values of the user model that the always-visible views show, taken before a merge and compared after it.</summary>
internal sealed class UserModelSnapshot
{
    private readonly UserStatus _status;
    private readonly Dictionary<int, UserGachaPoint> _gachaPoints;
    private readonly Dictionary<int, UserCollectItem> _collectItems;
    private readonly Dictionary<int, UserEventScoreBattle> _scoreBattles;
    private readonly Dictionary<int, UserGachaBailoutTicket> _bailoutTickets;
    private readonly Dictionary<Dbapi.SupportItemEffectType, UserUsedSupportItem> _usedSupportItems;

    public UserModelSnapshot(UserModel model)
    {
        // A clone is kept because a merge that writes into the same row object would otherwise
        // leave nothing to compare.
        _status = (UserStatus)(model.UserStatus ?? throw new InvalidOperationException("The client's user model has no status row.")).Clone();
        _gachaPoints = Copy(model.UserGachaPointById);
        _collectItems = Copy(model.UserCollectItemById);
        _scoreBattles = Copy(model.UserEventScoreBattleById);
        _bailoutTickets = Copy(model.UserBailoutTicketById);
        _usedSupportItems = Copy(model.UserUsedSupportItemBySupportItemEffectType);
    }

    /// <summary>Raises the notification of each view value that differs in the merged model, in the views' fixed order.</summary>
    /// <param name="model">The state's user model after the merge.</param>
    /// <param name="changes">The partial model just merged; its subscription rows are tested as sent.</param>
    public void NotifyChanges(UserModel model, UserModel changes)
    {
        var status = model.UserStatus!;
        if (status.Level != _status.Level || status.Exp != _status.Exp)
        {
            ViewUpdateSubject.OnUpdateUserLevel();
        }

        // Each kind of coin is compared on its own, so a shift between kinds with an unchanged sum
        // still notifies.
        if (status.FreeSnsCoin != _status.FreeSnsCoin || status.AppleSnsCoin != _status.AppleSnsCoin || status.GoogleSnsCoin != _status.GoogleSnsCoin)
        {
            ViewUpdateSubject.OnUpdateSnsCoin();
        }

        // No earlier state is consulted, so every merge that carries an unexpired row notifies,
        // even if that row was already known.
        if (HasLiveSubscription(changes))
        {
            ViewUpdateSubject.OnPurchasedSubscription();
        }

        // The pattern matches only a non-null result. The flag comes from the first differing row
        // alone: free 5 to 3 with apple 0 to 2 differs in amounts, but both totals are 5, so it
        // passes false. A new row passes true whatever its amounts.
        if (FirstDifference(model.UserGachaPointById, _gachaPoints, static (a, b) => Amounts(a) == Amounts(b)) is var (gachaRow, gachaBefore))
        {
            ViewUpdateSubject.OnUpdateGachaTicket(gachaBefore is null || Total(gachaRow) > Total(gachaBefore));
        }

        if (status.LivePointBroken != _status.LivePointBroken || status.LivePointFullAt != _status.LivePointFullAt)
        {
            ViewUpdateSubject.OnUpdateLivePoint();
        }

        if (FirstDifference(model.UserCollectItemById, _collectItems, static (a, b) => a.Amount == b.Amount) is not null)
        {
            ViewUpdateSubject.OnUpdateIdolGift();
        }

        if (FirstDifference(model.UserEventScoreBattleById, _scoreBattles, static (a, b) =>
            a.BattleTicketBroken == b.BattleTicketBroken && a.BattleTicketFullAt == b.BattleTicketFullAt) is not null)
        {
            ViewUpdateSubject.OnUpdateScoreBattleTicket();
        }

        if (status.MemorialBanglePoint != _status.MemorialBanglePoint || status.MemorialBanglePeriod != _status.MemorialBanglePeriod)
        {
            ViewUpdateSubject.OnUpdateMemorialBangleShopPoint();
        }

        if (status.FreeSuitPremiereTicket != _status.FreeSuitPremiereTicket
            || status.AppleSuitPremiereTicket != _status.AppleSuitPremiereTicket
            || status.GoogleSuitPremiereTicket != _status.GoogleSuitPremiereTicket)
        {
            ViewUpdateSubject.OnUpdatePremiaSuitTicket();
        }

        if (FirstDifference(model.UserBailoutTicketById, _bailoutTickets, static (a, b) =>
            a.AppleAmount == b.AppleAmount && a.GoogleAmount == b.GoogleAmount && a.FreeAmount == b.FreeAmount) is not null)
        {
            ViewUpdateSubject.OnUpdateGachaBailoutTicket();
        }

        if (FirstDifference(model.UserUsedSupportItemBySupportItemEffectType, _usedSupportItems, static (a, b) =>
            a.SupportItemId == b.SupportItemId && a.EndAt == b.EndAt) is not null)
        {
            ViewUpdateSubject.OnUpdateSupportItem();
        }
    }

    private static (int Free, int Apple, int Google) Amounts(UserGachaPoint row) => (row.FreeAmount, row.AppleAmount, row.GoogleAmount);

    /// <summary>
    /// Widening the first operand makes the whole sum 64-bit, so three large int amounts cannot
    /// overflow.
    /// </summary>
    private static long Total(UserGachaPoint row) => (long)row.FreeAmount + row.AppleAmount + row.GoogleAmount;

    private static bool HasLiveSubscription(UserModel changes)
    {
        // A null or empty table returns before the clock is read, so merges without subscription
        // rows work while the server time is unknown.
        if (changes.UserSubscriptionStatusById is not { Count: > 0 } rows)
        {
            return false;
        }

        var now = Clock.Timestamp ?? throw new InvalidOperationException("The server time is not known while a response is merged.");
        // The comparison is strict: a row expiring exactly now no longer counts as live.
        return rows.Values.Any(row => row is not null && row.ExpireDate > now);
    }

    /// <summary>The first merged row, in the table's order, that is new or differs from its snapshot in the compared fields.</summary>
    /// <returns>The row and its snapshot (null when new), or null when nothing differs; deleted rows count for nothing.</returns>
    private static (TRow Row, TRow? Before)? FirstDifference<TKey, TRow>(Dictionary<TKey, TRow?>? merged, Dictionary<TKey, TRow> snapshot, Func<TRow, TRow, bool> same)
        where TKey : notnull
        where TRow : BaseUserModelElement
    {
        // Only merged keys are walked, so a key that vanished from the table goes unreported, and
        // a null table yields null.
        foreach (var (key, row) in merged ?? [])
        {
            if (row is null)
            {
                continue;
            }

            // Copy leaves out null rows, so a row that was null before the merge and is filled by
            // it also counts as new.
            if (!snapshot.TryGetValue(key, out var before))
            {
                return (row, null);
            }

            if (!same(row, before))
            {
                return (row, before);
            }
        }

        return null;
    }

    private static Dictionary<TKey, TRow> Copy<TKey, TRow>(Dictionary<TKey, TRow?>? table)
        where TKey : notnull
        where TRow : BaseUserModelElement
    {
        var copy = new Dictionary<TKey, TRow>(table?.Count ?? 0);
        foreach (var (key, row) in table ?? [])
        {
            if (row is not null)
            {
                // Rows are cloned one by one, since copying the dictionary alone would still share
                // the row objects with the model.
                copy.Add(key, (TRow)row.Clone());
            }
        }

        return copy;
    }
}
