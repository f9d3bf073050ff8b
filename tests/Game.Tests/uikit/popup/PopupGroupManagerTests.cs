/*
 * Exercises the popup manager that sorts popups into named groups, with one view for each group
 * and one group in front. The test class is itself the view provider, so the manager calls
 * `Generate` when it needs a view for a new group. Orders carry a group name and build their popup
 * through `Make`, then log the priority they were given. `Settle` has to follow an open or close
 * before its result is checked, because transitions run over several frames.
 */
using Engine;
using Engine.UI;
using Sulvex;
using Sulvex.Components;

namespace Game.Tests.UiKit.Popup;

/// <summary>Group views made by a provider, each with its own canvas and sorter; popups open in 0.15 s.</summary>
public sealed class PopupGroupManagerTests : UiKitTest, IInstanceProvider<PopupView>
{
    private readonly PopupGroupManager _manager;
    private readonly List<string> _log = [];

    public PopupGroupManagerTests()
    {
        _manager = PopupGroupManager.Instance;
        // The provider has to be set before the first open, since the manager cannot make views by
        // itself.
        _manager.ViewProvider = this;
    }

    public PopupView Generate()
    {
        var root = new SceneObject("GroupView");
        // The root stays inactive while it is put together, so the components become active only
        // once the canvas and blockers are assigned.
        root.SetActive(false);
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<PopupGroupViewSorter>().Canvas = canvas;
        var view = root.AddComponent<PopupGroupView>();
        view.Blockers = new PopupView.InputBlocker { Back = new SceneObject("Back", root), Transition = new SceneObject("Blocker", root) };
        root.SetActive(true);
        return view;
    }

    [Fact]
    public void NewGroupGoesInFrontAndOutranksTheOpenPopupsBehind()
    {
        _manager.Open(new GroupOrder("a1", "A", _log));
        Settle();
        _manager.Open(new GroupOrder("a2", "A", _log));
        Settle();
        var a = _manager.GetView("A")!;
        _manager.Open(new GroupOrder("b1", "B", _log));
        Settle();
        var b = _manager.GetView("B")!;
        // Priorities run on across groups: A's popups hold 101 and 102, and B counts those two
        // behind it, so its first popup gets 103.
        Assert.Equal(["a1 101", "a2 102", "b1 103"], _log);
        Assert.False(a.IsFront);
        Assert.False(a.Blockers.Back!.ActiveSelf);
        Assert.Equal(0, a.SceneObject.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(2, b.BackViewPopupCount);
        Assert.True(b.IsFront);

        // Without a name, the close goes to the group in front, here B.
        _manager.Close();
        Settle();
        // One more frame lets the removal of the emptied view take effect before it is checked. A
        // then returns to the front and shows its backdrop again.
        Frame();
        Assert.False(SceneObject.IsAlive(b.SceneObject));
        Assert.Same(a, _manager.GetView());
        Assert.True(a.IsFront);
        Assert.True(a.Blockers.Back!.ActiveSelf);
    }

    [Fact]
    public void OrdersWithoutAGroupAndConfirmGroupOrdersShareTheDefaultGroup()
    {
        // A null group becomes the default name in the order's constructor, while the confirm
        // order gets its group from its base class. Both must land in one view.
        _manager.Open(new GroupOrder("plain", null, _log));
        Settle();
        _manager.Open(new ConfirmOrder(_log));
        Settle();
        Assert.Equal(2, _manager.GetView(PopupGroupManager.DefaultGroupName)!.PopupCount);
    }

    [Fact]
    public void CloseByAnUnknownNameLeavesAnEmptyHiddenViewInFront()
    {
        _manager.Open(new GroupOrder("a1", "A", _log));
        Settle();
        // Looking up "C" makes its view and moves it to the front, though there is nothing in it
        // to close. A loses the front while its popup is still open.
        _manager.Close("C");
        var c = _manager.GetView("C")!;
        Assert.False(c.SceneObject.ActiveSelf);
        Assert.Same(c, _manager.GetView());
        Assert.False(_manager.GetView("A")!.IsFront);
    }

    private static PopupBase Make(string name)
    {
        var sceneObject = new SceneObject(name);
        // Inactive until the transition is assigned, so the popup does not wake up without it.
        sceneObject.SetActive(false);
        var popup = sceneObject.AddComponent<InformationPopup>();
        popup.Transition = sceneObject.AddComponent<BasicPopupTransition>();
        sceneObject.SetActive(true);
        return popup;
    }

    private sealed class GroupOrder : PopupOrder, IPopupGroupOrder
    {
        private readonly string _name;

        public GroupOrder(string name, string? group, List<string> log)
        {
            _name = name;
            GroupName = group ?? PopupGroupManager.DefaultGroupName;
            // Runs when the popup is initialised, by which time its priority has been set.
            OnInit = popup => log.Add($"{name} {popup.Priority}");
        }

        public string GroupName { get; }

        public override PopupBase Generate() => Make(_name);
    }

    private sealed class ConfirmOrder : ConfirmPopupGroupOrder
    {
        public ConfirmOrder(List<string> log) => OnInit = popup => log.Add($"confirm {popup.Priority}");

        public override PopupBase Generate() => Make("confirm");
    }
}
