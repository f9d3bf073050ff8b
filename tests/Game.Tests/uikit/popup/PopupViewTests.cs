/*
 * Tests a popup view directly, without a manager: how it orders opens and closes while transitions
 * run, and which priorities it hands out. The view runs one transition at a time; an open that
 * comes during one waits, while a close is dropped. Each test drives the shared view and advances
 * frames with `Settle`, and the orders write their events to `_log` in the order they happen.
 */
using System.Numerics;
using Engine;
using Sulvex.Components;

namespace Game.Tests.UiKit.Popup;

/// <summary>A view whose popups scale in 0.15 s; frames are 16 ms, so a transition takes ten frames.</summary>
public sealed class PopupViewTests : UiKitTest
{
    private readonly PopupView _view;
    private readonly SceneObject _back;
    private readonly SceneObject _blocker;
    private readonly List<string> _log = [];

    public PopupViewTests()
    {
        var root = new SceneObject("View", Canvas);
        root.SetActive(false);
        _view = root.AddComponent<PopupView>();
        _back = new SceneObject("Back", root);
        _blocker = new SceneObject("Blocker", root);
        // Popups go under the same root as the backdrop and the blocker, so their sibling indexes
        // can be compared.
        _view.PopupContainer = root;
        _view.Blockers = new PopupView.InputBlocker { Back = _back, Transition = _blocker };
        root.SetActive(true);
    }

    [Fact]
    public void SecondOpenDuringTheFirstOpeningWaitsAndGetsTheNextPriority()
    {
        _view.Open(new Order("a", _log));
        _view.Open(new Order("b", _log));
        // Only "a" counts so far; "b" is held until the first opening ends. The blocker is active
        // meanwhile to keep input out.
        Assert.Equal(1, _view.PopupCount);
        Assert.True(_blocker.ActiveSelf);
        // Two transitions run in turn, so two settles are needed: one for "a", one for the waiting
        // "b".
        Settle();
        Settle();
        Assert.Equal(2, _view.PopupCount);
        Assert.Equal(["init a 101", "init b 102"], _log);
        Assert.False(_blocker.ActiveSelf);
        var top = _view.SceneObject.Children.Last();
        Assert.Equal(Vector3.One, top.Transform.LocalScale);
        // The backdrop sits directly below the top popup, which puts it above "a" and covers that
        // one too.
        Assert.Equal(top.SiblingIndex - 1, _back.SiblingIndex);
    }

    [Fact]
    public void BackKeyClosesOnlyTheTopPopup()
    {
        _view.Open(new Order("a", _log));
        Settle();
        _view.Open(new Order("b", _log));
        Settle();
        Host.Input.BackKeyPressed();
        // A frame must pass between press and release so that the view sees the key go down.
        Frame();
        Host.Input.BackKeyReleased();
        Settle();
        Assert.Equal(1, _view.PopupCount);
        Assert.Contains("closed b", _log);
        Assert.DoesNotContain("closed a", _log);
    }

    [Fact]
    public void CloseAllClosesTopFirstThenOpensTheQueuedOrder()
    {
        _view.Open(new Order("a", _log));
        Settle();
        _view.Open(new Order("b", _log));
        Settle();
        // A queued order waits until no popup is open, unlike `Open`, which would stack it on top
        // of "b".
        _view.OpenQueue(new Order("q", _log));
        _view.CloseAll();

        // Dropped: a transition runs.
        _view.Close();
        // Three transitions follow one another: "b" closes, "a" closes, "q" opens. The view is
        // empty by then, so "q" starts again at 101.
        Settle();
        Settle();
        Settle();
        Assert.Equal(["init a 101", "init b 102", "closed b", "closed a", "init q 101"], _log);
        Assert.True(_view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void LastCloseHidesTheViewAndCloseDuringOpeningDoesNothing()
    {
        _view.Open(new Order("a", _log));
        // Dropped, not postponed: after the opening has ended the popup is still there, and a
        // second close is needed.
        _view.Close();
        Settle();
        Assert.Equal(1, _view.PopupCount);
        _view.Close();
        Settle();
        Assert.False(_view.SceneObject.ActiveSelf);
    }

    /// <summary>Makes an information popup that logs its priority and its close.</summary>
    private sealed class Order : PopupOrder
    {
        private readonly string _name;

        public Order(string name, List<string> log)
        {
            _name = name;
            OnInit = popup => log.Add($"init {name} {popup.Priority}");
            // Logged once the close has completed, so the log shows the order in which closes
            // finish.
            OnCompleteClose = _ => log.Add($"closed {name}");
        }

        public override PopupBase Generate()
        {
            var sceneObject = new SceneObject(_name);
            // The popup is activated only after its transition is assigned.
            sceneObject.SetActive(false);
            var popup = sceneObject.AddComponent<InformationPopup>();
            popup.Transition = sceneObject.AddComponent<BasicPopupTransition>();
            sceneObject.SetActive(true);
            return popup;
        }
    }
}
