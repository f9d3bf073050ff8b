/*
 * Checks the order of a ButtonBase's events and the locks that keep buttons of one group from
 * being pressed together. Buttons A and B write their events as name:type into one shared list,
 * which several tests compare whole, so an extra or misplaced event fails them. A button's own
 * lock is read through its Colleague, the total through the shared SubmitMediator. A and B start
 * in the same group, and a test that needs another group or a cool time assigns a new
 * SubmitColleague. The remaining tests cover callbacks, drag forwarding, the hit area and copied
 * buttons.
 */
using System.Numerics;
using Engine;
using Engine.Events;
using Engine.UI;
using Sulvex.Components;
using Sulvex.UIControl;

namespace Game.Tests.UiKit;

public sealed class ButtonBaseTests : UiKitTest
{
    /// <summary>
    /// Centres of A, which spans x 0 to 100, and of B, which spans x 200 to 300. Outside touches
    /// neither.
    /// </summary>
    private static readonly Vector2 OnA = new(50, 20);
    private static readonly Vector2 OnB = new(250, 20);
    private static readonly Vector2 Outside = new(500, 500);

    private readonly List<string> _log = [];
    private readonly ButtonBase _a;
    private readonly ButtonBase _b;

    public ButtonBaseTests()
    {
        _a = Button("A", new Vector2(0, 0));
        _b = Button("B", new Vector2(200, 0));
        Frame();
    }

    [Fact]
    public void TapRunsPressSelectDeselectReleaseClickInOrderAndFreesTheLock()
    {
        Down(OnA);
        Assert.True(_a.Colleague.IsEnable);
        Up(OnA);

        Assert.Equal(["A:OnPress", "A:OnSelect", "A:OnDeselect", "A:OnRelease", "A:OnClick"], _log);
        Assert.False(_a.Colleague.IsEnable);
        // The mediator counts locks across buttons, so zero shows that the tap left none behind.
        Assert.Equal(0, SubmitMediator.Instance.LockCount);
    }

    [Fact]
    public void PressDraggedOffAndBackReselectsAndReleaseOutsideDoesNotClick()
    {
        Down(OnA);
        Move(Outside);
        Move(OnA);
        Move(Outside);
        Up(Outside);

        // Coming back selects again without a second OnPress, and OnRelease still runs although
        // the click does not.
        Assert.Equal(["A:OnPress", "A:OnSelect", "A:OnDeselect", "A:OnSelect", "A:OnDeselect", "A:OnRelease"], _log);
    }

    [Fact]
    public void SecondButtonOfTheSameGroupPressedMeanwhileRunsNothing()
    {
        // Down steps a frame for each press, so the input is fed directly here to bring both
        // presses into the same frame.
        Host.Input.PointerDown(1, OnA, 0.01);
        Host.Input.PointerDown(2, OnB, 0.01);
        Frame();
        Host.Input.PointerUp(1, OnA, 0.02);
        Host.Input.PointerUp(2, OnB, 0.02);
        Frame();

        Assert.DoesNotContain(_log, entry => entry.StartsWith("B:", StringComparison.Ordinal));
        Assert.Contains("A:OnClick", _log);
    }

    [Fact]
    public void ButtonsOfDifferentGroupsArePressedTogether()
    {
        // The last argument is the cool time in seconds. With zero, the lock does not outlast the
        // release.
        _b.Colleague = new SubmitColleague(0, SubmitMediator.SubmitGroup._2, 0f);

        Down(OnA, pointer: 1);
        Down(OnB, pointer: 2);

        Assert.Equal(["A:OnPress", "A:OnSelect", "B:OnPress", "B:OnSelect"], _log);
        Assert.Equal(2, SubmitMediator.Instance.LockCount);
    }

    [Fact]
    public void SecondFingerOnAPressedButtonIsIgnored()
    {
        Down(OnA, pointer: 1);
        // The point (55, 22) is still on A, which pointer 1 holds. Neither the press nor the
        // release of pointer 2 may add an event or free that lock.
        Down(OnA + new Vector2(5, 2), pointer: 2);
        Up(OnA + new Vector2(5, 2), pointer: 2);

        Assert.Equal(["A:OnPress", "A:OnSelect"], _log);
        Assert.True(_a.Colleague.IsEnable);
    }

    [Fact]
    public void ButtonMadeNotClickableWhilePressedRunsNoReleaseButFreesTheLock()
    {
        Down(OnA);
        // The press has already taken the lock, so the release must still free it although it runs
        // no events.
        _a.Clickable = false;
        Up(OnA);

        Assert.Equal(["A:OnPress", "A:OnSelect"], _log);
        Assert.False(_a.Colleague.IsEnable);
        Assert.False(_a.RaycastArea!.RaycastTarget);
    }

    [Fact]
    public void ButtonDisabledWhilePressedFreesItsLockAtOnce()
    {
        Down(OnA);
        _a.Enabled = false;

        Assert.False(_a.Colleague.IsEnable);
        // Enabled again before the pointer goes up, to show that the release of the broken-off
        // press raises nothing even on a working button.
        _a.Enabled = true;
        Up(OnA);
        Assert.Equal(["A:OnPress", "A:OnSelect"], _log);
    }

    [Fact]
    public void CoolTimeKeepsTheGroupLockedInRealTime()
    {
        // A cool time of 0.3 seconds: A's lock stays after its tap, and B, in the same group, is
        // refused until the 300 ms frame below has passed.
        _a.Colleague = new SubmitColleague(0, SubmitMediator.SubmitGroup._1, 0.3f);
        Tap(OnA);
        _log.Clear();

        Tap(OnB);
        Assert.Empty(_log);
        Assert.Equal(1, SubmitMediator.Instance.LockCount);

        Frame(300);
        Assert.Equal(0, SubmitMediator.Instance.LockCount);
        Tap(OnB);
        Assert.Contains("B:OnClick", _log);
    }

    [Fact]
    public void ClickCallbacksRunInTheOrderAddedAfterAStoredEntry()
    {
        var order = new List<int>();
        _a.AddEvent(InputEventType.OnClick, () => order.Add(1));
        _a.AddEvent(InputEventType.OnClick, () => order.Add(2));

        Tap(OnA);

        Assert.Equal([1, 2], order);
        // Button() has already stored an OnClick callback for the log. The two added here join
        // that entry instead of making new ones.
        Assert.Single(_a.Entries, entry => entry.Type == InputEventType.OnClick);
    }

    [Fact]
    public void TypedCallbackReceivesThePointerEvent()
    {
        PointerEventData? received = null;
        // The cast selects the delegate type that is handed the pointer's event data, unlike the
        // callbacks without parameters used elsewhere.
        _a.AddEvent(InputEventType.OnPress, (ButtonBase.ButtonDelegate.Callback)(data => received = data));

        Down(OnA, pointer: 3);

        Assert.Equal(3, received?.PointerId);
    }

    [Fact]
    public void DragEventsNeedTheDragForwarder()
    {
        Drag(OnA, OnA + new Vector2(60, 0));
        Assert.DoesNotContain(_log, entry => entry.Contains("Drag", StringComparison.Ordinal));

        _log.Clear();
        _a.SceneObject.AddComponent<DragBehaviour>();
        Drag(OnA, OnA + new Vector2(60, 0));
        // Further OnDrag entries may follow, so just the opening order is compared and the end is
        // checked by itself.
        Assert.Equal(["A:OnInitDrag", "A:OnBeginDrag", "A:OnDrag"], _log.Where(entry => entry.Contains("Drag", StringComparison.Ordinal)).Take(3));
        Assert.Contains("A:OnEndDrag", _log);
    }

    /// <summary>
    /// The position moves by (pivot - 0.5) times the growth. From 100x40 to 120x60 both sides grow
    /// by 20, so pivot 0 gives -10, pivot 0.5 gives 0 and pivot 1 gives 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100f, 40f, 0f, 0f)]
    [InlineData(0f, 0f, 120f, 60f, -10f, -10f)]
    [InlineData(0.5f, 0.5f, 120f, 60f, 0f, 0f)]
    [InlineData(1f, 1f, 120f, 60f, 10f, 10f)]
    public void HitAreaSizeKeepsTheCentre(float pivotX, float pivotY, float width, float height, float dx, float dy)
    {
        var area = _a.RaycastArea!;
        area.RectTransform.Pivot = new Vector2(pivotX, pivotY);
        // Read after the pivot is set, so that the difference comes from the size change alone.
        var before = area.RectTransform.LocalPosition;

        area.Size = new Vector2(width, height);

        Assert.Equal(new Vector2(width, height), area.Size);
        Assert.Equal(before + new Vector3(dx, dy, 0), area.RectTransform.LocalPosition);
    }

    [Fact]
    public void CopiesOfAWokenButtonEachCatchTheirOwnPointers()
    {
        // A list's cells are copies of one woken template: a copy that took the template's graphics for its own turned
        // the template's hit area off, and every later copy caught nothing.
        var template = Button("T", new Vector2(0, 300));
        template.SceneObject.AddComponent<Image>();
        Frame();
        // Switched off after the frame that woke it, so the copies are taken from a woken but
        // inactive template.
        template.SceneObject.SetActive(false);

        var first = SceneObject.Instantiate(template.SceneObject, Canvas);
        var second = SceneObject.Instantiate(template.SceneObject, Canvas);
        first.SetActive(true);
        second.SetActive(true);
        first.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(400, 0);
        second.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(400, 100);
        Frame();

        // The template is checked too, since making a copy must not change the graphics of its
        // source.
        Assert.All([template.SceneObject, first, second], button =>
            Assert.All(button.GetComponents<Graphic>(), graphic => Assert.True(graphic.RaycastTarget, $"{button.Name}'s {graphic.GetType().Name}")));
        second.GetComponent<ButtonBase>()!.AddEvent(InputEventType.OnClick, () => _log.Add("second:OnClick"));
        // Centre of the second copy, which spans (400, 100) to (500, 140). The first copy lies
        // below it and cannot catch this tap.
        Tap(new Vector2(450, 120));
        Assert.Contains("second:OnClick", _log);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Down(from);
        // The stop halfway gives the drag two moves, so it can begin before the pointer reaches
        // its end point.
        Move(Vector2.Lerp(from, to, 0.5f));
        Move(to);
        Up(to);
    }

    private ButtonBase Button(string name, Vector2 at)
    {
        var button = Rect(Canvas, name, at, new Vector2(100, 40)).AddComponent<ButtonBase>();
        // Logs each event type, so an event that should not have run shows up in the list as well.
        foreach (var type in Enum.GetValues<InputEventType>())
        {
            button.AddEvent(type, () => _log.Add($"{name}:{type}"));
        }

        return button;
    }
}
