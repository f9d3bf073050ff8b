/*
 * Checks that ImitateInputModule repeats a touch for an ImitateInputTarget under a pointer id
 * raised by 100, next to the ordinary touch that controls receive. The constructor lays a button
 * and a target over the same square and lets both write to one log. Tests tap the shared centre
 * and look for entries such as "button down 3" and "target down 103".
 */
using System.Numerics;
using Engine;
using Engine.Events;
using Engine.UI;
using Sulvex.Components;

namespace Game.Tests.UiKit;

public sealed class ImitateInputTests : UiKitTest
{
    private static readonly Vector2 On = new(50, 50);

    private readonly List<string> _log = [];
    private readonly SceneObject _target;

    public ImitateInputTests()
    {
        EventSystemObject.AddComponent<ImitateInputModule>();
        var button = Rect(Canvas, "Button", Vector2.Zero, new Vector2(100, 100)).AddComponent<ButtonBase>();
        button.AddEvent(InputEventType.OnPress, (ButtonBase.ButtonDelegate.Callback)(data => _log.Add($"button down {data.PointerId}")));
        _target = Rect(Canvas, "Target", Vector2.Zero, new Vector2(100, 100));
        _target.AddComponent<Image>();
        _target.AddComponent<ImitateInputTarget>();
        // The recorder shares the button's list, so one log shows which object was hit and with
        // which id.
        _target.AddComponent<Recorder>().Log = _log;
        Frame();
    }

    [Fact]
    public void TouchReachesTheControlBeneathAndTheTargetUnderAShiftedId()
    {
        Tap(On, pointer: 3);

        Assert.Contains("button down 3", _log);
        Assert.Contains("target down 103", _log);
        Assert.Contains("target click 103", _log);
        // The leading space matters: "target down 103" ends in "103" but not in " 3", so only an
        // unshifted id would match.
        Assert.DoesNotContain(_log, entry => entry.StartsWith("target", StringComparison.Ordinal) && entry.EndsWith(" 3", StringComparison.Ordinal));
    }

    [Fact]
    public void TargetCoveredByAnotherElementIsStillHit()
    {
        Rect(Canvas, "Cover", Vector2.Zero, new Vector2(100, 100)).AddComponent<Image>();
        Frame();

        Tap(On);

        // The cover keeps the ordinary touch from the button, but the imitated one, 1 + 100 = 101,
        // still reaches the target beneath.
        Assert.Contains("target down 101", _log);
        Assert.DoesNotContain("button down 1", _log);
    }

    [Fact]
    public void DisabledTargetIsNeverHitByTheImitation()
    {
        var target = _target.GetComponent<ImitateInputTarget>()!;
        target.Enabled = false;
        Frame();

        Tap(On);

        Assert.DoesNotContain("target down 101", _log);
        Assert.False(ImitateInputTargetManager.Instance.IsValidTarget(_target));
        Assert.False(target.IsRaycastLocationValid(On));
    }

    [Fact]
    public void QuickSecondPressCountsTwoClicks()
    {
        var counts = new List<int>();
        _target.GetComponent<Recorder>()!.ClickCounts = counts;

        Tap(On);
        Tap(On);
        // The pause separates the third tap from the first two, so its click count starts again at
        // 1.
        Frame(400);
        Tap(On);

        Assert.Equal([1, 2, 1], counts);
    }

    private sealed class Recorder : Component, IPointerDownHandler, IPointerClickHandler
    {
        public List<string> Log { get; set; } = [];

        /// <summary>
        /// Stays null in tests that don't count clicks, and then only the log is written.
        /// </summary>
        public List<int>? ClickCounts { get; set; }

        public void OnPointerDown(PointerEventData eventData) => Log.Add($"target down {eventData.PointerId}");

        public void OnPointerClick(PointerEventData eventData)
        {
            Log.Add($"target click {eventData.PointerId}");
            ClickCounts?.Add(eventData.ClickCount);
        }
    }
}
