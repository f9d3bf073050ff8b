/*
 * Checks how UserModelDiffDM.UpdateUserModel merges a partial server answer into the logged-in
 * user's model and which notifications it raises. Each case in Responses changes an otherwise
 * empty partial model and lists the expected notifications in order. The main test logs in with
 * Full, merges the partial and compares the tables with ones that Apply builds on a second Full.
 * Further tests cover rows held from before a merge, a repeated answer, and calls without a login
 * or a status. Notifications collects what was raised and is compared as a whole.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common;
using Wendrel.Structure;

namespace Game.Tests.State;

/// <summary>
/// Expected values never come from the state under test: Full returns new objects at each call, so
/// the logged-in model and the expected one share no rows.
/// </summary>
public sealed class UserModelDiffDMTests : ClientStateTest
{
    /// <summary>
    /// An hour after the login, so a subscription with this end is still running. One that ends at
    /// LoginTime itself already counts as over.
    /// </summary>
    private const long Future = LoginTime + 3600;

    /// <summary>Partial models against the full model of <see cref="Full"/>: what they change and which notifications follow, in order.</summary>
    public static TheoryData<string, Action<UserModel>, (ObserveType, bool?)[]> Responses => new()
    {
        { "nothing changed", _ => { }, [] },
        { "only the experience", m => m.UserStatus!.Exp++, [(ObserveType.UserLevel, null)] },
        { "only the live-point full moment", m => m.UserStatus!.LivePointFullAt++, [(ObserveType.LivePoint, null)] },
        { "only the bangle period", m => m.UserStatus!.MemorialBanglePeriod++, [(ObserveType.MemorialBangleShopPoint, null)] },
        { "a field no view shows", m => m.UserStatus!.Name = "other", [] },
        { "rows sent again unchanged", m => Resend(m), [] },
        { "a new gacha point row of nothing", m => m.UserGachaPointById![9] = new UserGachaPoint(), [(ObserveType.GachaTicket, true)] },
        { "a deleted gacha point row", m => m.UserGachaPointById![1] = null, [] },
        { "free down and paid up: equal total", m => m.UserGachaPointById![1] = Gacha(free: 4, apple: 6), [(ObserveType.GachaTicket, false)] },
        { "first row down, second up", m => { m.UserGachaPointById![1] = Gacha(free: 1); m.UserGachaPointById[2] = Gacha(free: 50); }, [(ObserveType.GachaTicket, false)] },
        { "first row up", m => m.UserGachaPointById![1] = Gacha(free: 9, apple: 5), [(ObserveType.GachaTicket, true)] },
        { "rows added and deleted at once", m => { m.UserCollectItemById![1] = null; m.UserCollectItemById[7] = new UserCollectItem { Amount = 1 }; }, [(ObserveType.IdolGift, null)] },
        { "only a deleted collect item", m => m.UserCollectItemById![1] = null, [] },
        { "a null row for a key the state lacks", m => m.UserCardById![404] = null, [] },
        { "a live subscription resent", m => m.UserSubscriptionStatusById![1] = new UserSubscriptionStatus { ExpireDate = Future }, [(ObserveType.Subscription, null)] },
        { "a subscription ending now", m => m.UserSubscriptionStatusById![1] = new UserSubscriptionStatus { ExpireDate = LoginTime }, [] },
        { "a deleted subscription", m => m.UserSubscriptionStatusById![1] = null, [] },
        { "a support item's end alone", m => m.UserUsedSupportItemBySupportItemEffectType![SupportItemEffectType.UserExpUpRate] = Support(3, Future + 1), [(ObserveType.SupportItem, null)] },
        { "a removed support item", m => m.UserUsedSupportItemBySupportItemEffectType![SupportItemEffectType.UserExpUpRate] = null, [] },
        { "a score-battle ticket moment", m => m.UserEventScoreBattleById![5] = new UserEventScoreBattle { BattleTicketFullAt = Future, BattlePoint = 3 }, [(ObserveType.ScoreBattleTicket, null)] },
        { "only a score-battle point", m => m.UserEventScoreBattleById![5] = new UserEventScoreBattle { BattlePoint = 3 }, [] },
        { "a bailout ticket", m => m.UserBailoutTicketById![1] = new UserGachaBailoutTicket { GoogleAmount = 1 }, [(ObserveType.GachaBailoutTicket, null)] },
        {
            "everything at once, notified in the views' order",
            m =>
            {
                // The changes are made in a different order from the list below, so the expected
                // order can only come from the merge. Each one touches a single kind of
                // notification: the broken count stands for live points, the Apple coin for the
                // coin total.
                var status = m.UserStatus!;
                (status.GoogleSuitPremiereTicket, status.MemorialBanglePoint, status.LivePointBroken, status.AppleSnsCoin, status.Level) = (1, 1, 1, 1, 2);
                m.UserUsedSupportItemBySupportItemEffectType![SupportItemEffectType.UserExpUpValue] = Support(1, Future);
                m.UserBailoutTicketById![2] = new UserGachaBailoutTicket();
                // A new row notifies even though its fields hold only defaults; the same goes for
                // the new bailout ticket above.
                m.UserEventScoreBattleById![6] = new UserEventScoreBattle();
                m.UserCollectItemById![1] = new UserCollectItem { Amount = 0 };
                // The row's total falls from 1 to 0, hence false. The flag tells whether the first
                // changed row rose: 10 to 14 gives true, 10 to 10 with other parts gives false,
                // and a first row that falls gives false even if the second climbs from 1 to 50. A
                // new row gives true even when it is empty.
                m.UserGachaPointById![2] = Gacha(free: 0);
                // Subscriptions are judged by their end, not by a difference: a running one
                // notifies even when it is sent again unchanged.
                m.UserSubscriptionStatusById![2] = new UserSubscriptionStatus { ExpireDate = Future };
            },
            [
                (ObserveType.UserLevel, null), (ObserveType.SnsCoin, null), (ObserveType.Subscription, null), (ObserveType.GachaTicket, false),
                (ObserveType.LivePoint, null), (ObserveType.IdolGift, null), (ObserveType.ScoreBattleTicket, null),
                (ObserveType.MemorialBangleShopPoint, null), (ObserveType.SuitPremiereTicket, null), (ObserveType.GachaBailoutTicket, null),
                (ObserveType.SupportItem, null),
            ]
        },
    };

    /// <summary>
    /// A removed row raises no notification by itself, yet it must leave the table, so each case
    /// checks both the notifications and the rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Responses))]
    public void APartialModelMergesRowByRowAndNotifiesOnce(string description, Action<UserModel> change, (ObserveType, bool?)[] expected)
    {
        // The model is taken before the merge and read after it, so the merge must change this
        // very object; putting another model in its place would fail the checks below.
        var state = LogIn(Full()).UserModel;
        // The partial gets its own status with equal values. A case that changes nothing must
        // therefore stay silent although the status object is a new one.
        var partial = Empty(Full().UserStatus!);
        change(partial);
        var expectedModel = Full();
        // The expected tables take the partial's row objects themselves, which is harmless because
        // they are only compared by key.
        Apply(expectedModel, partial);

        UserModelDiffDM.UpdateUserModel(partial);

        // Order and count both matter here. The condition is tested by hand so that a failure can
        // name the case and print what was raised.
        Assert.True(expected.SequenceEqual(Notifications), $"{description}: {string.Join(", ", Notifications)}");
        // The status is swapped whole, not copied field by field.
        Assert.Same(partial.UserStatus, state.UserStatus);
        AssertSameRows(expectedModel.UserGachaPointById, state.UserGachaPointById, partial.UserGachaPointById);
        AssertSameRows(expectedModel.UserCollectItemById, state.UserCollectItemById, partial.UserCollectItemById);
        AssertSameRows(expectedModel.UserCardById, state.UserCardById, partial.UserCardById);
        AssertSameRows(expectedModel.UserUsedSupportItemBySupportItemEffectType, state.UserUsedSupportItemBySupportItemEffectType, partial.UserUsedSupportItemBySupportItemEffectType);
    }

    /// <summary>
    /// The merge must put the new row object into the table and leave the old one alone. Copying
    /// fields into the old row would turn its 5 into 100 for code that still holds it.
    /// </summary>
    [Fact]
    public void RowsReadBeforeAMergeKeepTheirValues()
    {
        var state = LogIn(Full()).UserModel;
        var oldRow = state.UserGachaPointById![1]!;
        var partial = Empty(Full().UserStatus!);
        partial.UserGachaPointById![1] = Gacha(free: 100);

        UserModelDiffDM.UpdateUserModel(partial);

        Assert.Equal(5, oldRow.FreeAmount);
        Assert.Equal(100, state.UserGachaPointById[1]!.FreeAmount);
    }

    /// <summary>
    /// The second answer must be compared with the state after the first merge: against the level 1
    /// of the login, level 3 would notify again. Both statuses are separate objects, so equality
    /// has to go by value.
    /// </summary>
    [Fact]
    public void ASecondIdenticalResponseNotifiesNothing()
    {
        LogIn(Full());
        var partial = Empty(Full().UserStatus!);
        partial.UserStatus!.Level = 3;
        UserModelDiffDM.UpdateUserModel(partial);
        var again = Empty(Full().UserStatus!);
        again.UserStatus!.Level = 3;

        UserModelDiffDM.UpdateUserModel(again);

        Assert.Equal([(ObserveType.UserLevel, (bool?)null)], Notifications);
    }

    [Fact]
    public void AMergeNeedsALoginAndAStatusRow()
    {
        // Runs before LogIn on purpose. The partial is complete here, so the missing login is the
        // only reason to throw.
        Assert.Throws<InvalidOperationException>(() => UserModelDiffDM.UpdateUserModel(Empty(new UserStatus())));
        var state = LogIn(Full()).UserModel;
        var status = state.UserStatus;

        // The check for a status has to come before the first change: the old status stays in
        // place and nothing is raised.
        Assert.Throws<ArgumentException>(() => UserModelDiffDM.UpdateUserModel(new UserModel()));
        Assert.Same(status, state.UserStatus);
        Assert.Empty(Notifications);
    }

    /// <summary>
    /// The starting point that the numbers in Responses refer to: gacha row 1 totals 5 + 5 = 10,
    /// row 2 totals 1, and collect item 1 has 3. Changing a value here can turn a rise into a fall
    /// there.
    /// </summary>
    private static UserModel Full() => new()
    {
        UserStatus = new UserStatus { Name = "belrin", Level = 1, Exp = 10, FreeSnsCoin = 5, LivePointFullAt = LoginTime, MemorialBanglePeriod = LoginTime },
        UserCardById = new() { [1] = new UserCard(), [2] = new UserCard() },
        UserGachaPointById = new() { [1] = Gacha(free: 5, apple: 5), [2] = Gacha(free: 1) },
        UserCollectItemById = new() { [1] = new UserCollectItem { Amount = 3 } },
        UserEventScoreBattleById = new() { [5] = new UserEventScoreBattle() },
        UserBailoutTicketById = new() { [1] = new UserGachaBailoutTicket() },
        UserSubscriptionStatusById = new() { [1] = new UserSubscriptionStatus { ExpireDate = Future } },
        UserUsedSupportItemBySupportItemEffectType = new() { [SupportItemEffectType.UserExpUpRate] = Support(3, Future) },
    };

    /// <summary>
    /// Tables are empty, not null, so that a case can set rows by key; an empty table means no
    /// changes, while a null row under a key means a deletion.
    /// </summary>
    private static UserModel Empty(UserStatus status) => new()
    {
        UserStatus = status,
        UserCardById = [],
        UserGachaPointById = [],
        UserCollectItemById = [],
        UserEventScoreBattleById = [],
        UserBailoutTicketById = [],
        UserSubscriptionStatusById = [],
        UserUsedSupportItemBySupportItemEffectType = [],
    };

    /// <summary>
    /// Must repeat the values in Full exactly, in new objects. Subscriptions are left out because a
    /// running one notifies even when unchanged.
    /// </summary>
    private static void Resend(UserModel partial)
    {
        partial.UserGachaPointById![1] = Gacha(free: 5, apple: 5);
        partial.UserCollectItemById![1] = new UserCollectItem { Amount = 3 };
        partial.UserUsedSupportItemBySupportItemEffectType![SupportItemEffectType.UserExpUpRate] = Support(3, Future);
        partial.UserCardById![1] = new UserCard();
    }

    private static UserGachaPoint Gacha(int free, int apple = 0) => new() { FreeAmount = free, AppleAmount = apple };

    private static UserUsedSupportItem Support(int id, long endAt) => new() { SupportItemId = id, EndAt = endAt };

    // The expected tables, built independently of the merge under test.
    private static void Apply(UserModel model, UserModel partial)
    {
        Fold(model.UserGachaPointById!, partial.UserGachaPointById!);
        Fold(model.UserCollectItemById!, partial.UserCollectItemById!);
        Fold(model.UserCardById!, partial.UserCardById!);
        Fold(model.UserUsedSupportItemBySupportItemEffectType!, partial.UserUsedSupportItemBySupportItemEffectType!);

        static void Fold<TKey, TRow>(Dictionary<TKey, TRow?> table, Dictionary<TKey, TRow?> changes)
            where TKey : notnull
        {
            foreach (var (key, row) in changes)
            {
                if (row is null)
                {
                    // Remove does nothing for an absent key, which covers the null row sent for
                    // card 404.
                    table.Remove(key);
                }
                else
                {
                    table[key] = row;
                }
            }
        }
    }

    /// <summary>The merged table holds the expected keys; a row sent in the response is that very object.</summary>
    private static void AssertSameRows<TKey, TRow>(Dictionary<TKey, TRow?>? expected, Dictionary<TKey, TRow?>? actual, Dictionary<TKey, TRow?>? sent)
        where TKey : notnull
        where TRow : class
    {
        // Dictionaries promise no order, so the keys are sorted first. This also proves deletions
        // and shows that rows the answer did not mention are still there.
        Assert.Equal(expected!.Keys.Order(), actual!.Keys.Order());
        foreach (var (key, row) in sent!)
        {
            // A null row is a deletion; its key is gone from the table, so reading it would throw.
            if (row is not null)
            {
                Assert.Same(row, actual[key]);
            }
        }
    }
}
