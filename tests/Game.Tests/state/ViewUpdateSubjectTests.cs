/*
 * Checks that static calls on ViewUpdateSubject arrive at the views registered with ViewObserver.
 * Updates lists the expected kind and flag for an operation name, and Operations maps the same
 * name to the call, so both tables must use identical keys. The nested View writes a line into the
 * shared _delivered list for a notification, and the tests compare that list, which shows order,
 * kind, flag and repeats together. The host is created for a test before its views register and is
 * disposed after it.
 */
using Engine.Hosting;
using Tolvane.View.Common;
using Wendrel;

namespace Game.Tests.State;

/// <summary>Each view update reaches the views that follow its kind, in registration order, with its flag.</summary>
public sealed class ViewUpdateSubjectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _delivered = [];

    /// <summary>
    /// A null flag means the operation passes none. The ticket update takes a bool and so appears
    /// twice, with "(true)" or "(false)" added to keep its keys distinct.
    /// </summary>
    public static TheoryData<string, ObserveType, bool?> Updates => new()
    {
        { nameof(ViewUpdateSubject.OnUpdateUserLevel), ObserveType.UserLevel, null },
        { nameof(ViewUpdateSubject.OnUpdateSnsCoin), ObserveType.SnsCoin, null },
        { nameof(ViewUpdateSubject.OnPurchasedSubscription), ObserveType.Subscription, null },
        { nameof(ViewUpdateSubject.OnUpdateGachaTicket) + "(true)", ObserveType.GachaTicket, true },
        { nameof(ViewUpdateSubject.OnUpdateGachaTicket) + "(false)", ObserveType.GachaTicket, false },
        { nameof(ViewUpdateSubject.OnUpdateLivePoint), ObserveType.LivePoint, null },
        { nameof(ViewUpdateSubject.OnUpdateIdolGift), ObserveType.IdolGift, null },
        { nameof(ViewUpdateSubject.OnUpdateScoreBattleTicket), ObserveType.ScoreBattleTicket, null },
        { nameof(ViewUpdateSubject.OnUpdateMemorialBangleShopPoint), ObserveType.MemorialBangleShopPoint, null },
        { nameof(ViewUpdateSubject.OnUpdatePremiaSuitTicket), ObserveType.SuitPremiereTicket, null },
        { nameof(ViewUpdateSubject.OnUpdateGachaBailoutTicket), ObserveType.GachaBailoutTicket, null },
        { nameof(ViewUpdateSubject.OnUpdateSubMenu), ObserveType.SubMenu, null },
        { nameof(ViewUpdateSubject.OnUpdateSupportItem), ObserveType.SupportItem, null },
        { nameof(ViewUpdateSubject.OnUpdateReturnWhitedayGift), ObserveType.ReturnWhitedayGift, null },
    };

    /// <summary>
    /// A key that Updates has and this table lacks fails the theory with a KeyNotFoundException at
    /// the lookup.
    /// </summary>
    private static readonly Dictionary<string, Action> Operations = new()
    {
        [nameof(ViewUpdateSubject.OnUpdateUserLevel)] = ViewUpdateSubject.OnUpdateUserLevel,
        [nameof(ViewUpdateSubject.OnUpdateSnsCoin)] = ViewUpdateSubject.OnUpdateSnsCoin,
        [nameof(ViewUpdateSubject.OnPurchasedSubscription)] = ViewUpdateSubject.OnPurchasedSubscription,
        [nameof(ViewUpdateSubject.OnUpdateGachaTicket) + "(true)"] = () => ViewUpdateSubject.OnUpdateGachaTicket(true),
        [nameof(ViewUpdateSubject.OnUpdateGachaTicket) + "(false)"] = () => ViewUpdateSubject.OnUpdateGachaTicket(false),
        [nameof(ViewUpdateSubject.OnUpdateLivePoint)] = ViewUpdateSubject.OnUpdateLivePoint,
        [nameof(ViewUpdateSubject.OnUpdateIdolGift)] = ViewUpdateSubject.OnUpdateIdolGift,
        [nameof(ViewUpdateSubject.OnUpdateScoreBattleTicket)] = ViewUpdateSubject.OnUpdateScoreBattleTicket,
        [nameof(ViewUpdateSubject.OnUpdateMemorialBangleShopPoint)] = ViewUpdateSubject.OnUpdateMemorialBangleShopPoint,
        [nameof(ViewUpdateSubject.OnUpdatePremiaSuitTicket)] = ViewUpdateSubject.OnUpdatePremiaSuitTicket,
        [nameof(ViewUpdateSubject.OnUpdateGachaBailoutTicket)] = ViewUpdateSubject.OnUpdateGachaBailoutTicket,
        [nameof(ViewUpdateSubject.OnUpdateSubMenu)] = ViewUpdateSubject.OnUpdateSubMenu,
        [nameof(ViewUpdateSubject.OnUpdateSupportItem)] = ViewUpdateSubject.OnUpdateSupportItem,
        [nameof(ViewUpdateSubject.OnUpdateReturnWhitedayGift)] = ViewUpdateSubject.OnUpdateReturnWhitedayGift,
    };

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Updates))]
    public void AnUpdateReachesTheViewsOfItsKindInRegistrationOrderWithItsFlag(string operation, ObserveType kind, bool? flag)
    {
        // Follows all kinds, so an operation that also notified a wrong kind would leave an extra
        // line in the list.
        var first = new View("first", _delivered, Enum.GetValues<ObserveType>());
        // Follows all kinds but the expected one, so it must stay silent; its place between the
        // other two shows that skipping it does not end the walk.
        var unrelated = new View("unrelated", _delivered, [.. Enum.GetValues<ObserveType>().Where(other => other != kind)]);
        var second = new View("second", _delivered, kind);
        ViewObserver.Instance.Register(first);
        ViewObserver.Instance.Register(unrelated);
        ViewObserver.Instance.Register(second);
        // Registers the first view again on purpose: the expected list holds it once and still
        // ahead of the second, so a repeat neither doubles nor moves it.
        ViewObserver.Instance.Register(first);

        Operations[operation]();

        // Builds the text that View writes: a true flag for GachaTicket gives "GachaTicket:True",
        // and a missing flag gives "SubMenu:none".
        var delivered = $"{kind}:{flag?.ToString() ?? "none"}";
        Assert.Equal(["first " + delivered, "second " + delivered], _delivered);
    }

    [Fact]
    public void EveryUpdateOperationIsInTheTable()
    {
        // Reads the public static methods by reflection, so a new operation without an entry in
        // Operations fails here. The set merges overloads into one name.
        var operations = typeof(ViewUpdateSubject).GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static).Select(method => method.Name).ToHashSet();
        // Cutting at the bracket turns "OnUpdateGachaTicket(true)" and its false twin into one
        // name, and sorting both sides makes the order of declaration irrelevant.
        Assert.Equal(operations.Order(), Operations.Keys.Select(key => key.Split('(')[0]).Distinct().Order());
    }

    [Fact]
    public void WithoutAViewOrAfterItLeftNothingIsDelivered()
    {
        // With no view registered yet, the operations must simply return; an exception from any of
        // them fails the test.
        foreach (var operation in Operations.Values)
        {
            operation();
        }

        var view = new View("view", _delivered, Enum.GetValues<ObserveType>());
        ViewObserver.Instance.Register(view);
        ViewObserver.Instance.UnRegister(view);
        ViewUpdateSubject.OnUpdateSubMenu();
        ViewUpdateSubject.OnUpdateReturnWhitedayGift();

        Assert.Empty(_delivered);
    }

    [Fact]
    public void AViewRegisteredWhileAnUpdateRunsHearsItInTheSameWalk()
    {
        var late = new View("late", _delivered, ObserveType.SubMenu);
        // The callback runs inside the delivery to the early view, so the observer's collection
        // grows during its own walk. The late view is still reached, which a plain foreach over a
        // List would answer with an exception.
        var early = new View("early", _delivered, ObserveType.SubMenu) { OnDelivered = () => ViewObserver.Instance.Register(late) };
        ViewObserver.Instance.Register(early);

        ViewUpdateSubject.OnUpdateSubMenu();

        Assert.Equal(["early SubMenu:none", "late SubMenu:none"], _delivered);
    }

    private sealed class View : IObservable
    {
        /// <summary>
        /// Builds one handler per kind, each holding its own kind; a kind given twice would make
        /// ToDictionary throw. OnDelivered is read when a notification comes, so a value set by an
        /// object initializer, after this constructor, still counts. The line is added before the
        /// callback runs, which keeps "early" ahead of "late".
        /// </summary>
        public View(string name, List<string> delivered, params ObserveType[] kinds) =>
            OnNotified = kinds.ToDictionary<ObserveType, ObserveType, Action<bool?>?>(kind => kind, kind => (flag =>
            {
                delivered.Add($"{name} {kind}:{flag?.ToString() ?? "none"}");
                OnDelivered?.Invoke();
            }));

        public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified { get; }

        public Action? OnDelivered { get; set; }
    }
}
