/*
 * Checks the guide barrier by itself, without the player that normally runs it, over one button on
 * a fixture canvas. The constructor loads the barrier from its template and gives the button a
 * click and a long press; Focus then starts a step and runs its wait and dim. While a focus lasts
 * the barrier replaces the button's entries, and a press, fade or suspend must hand them back
 * unchanged. Three counters tell the button's click, its long press and the step's continuation
 * apart.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.Title;
using Engine;
using Engine.Bundles;
using Sulvex.Components;
using Engine.UI;
using Game.Tests.View.Dialog;
using Tolvane.Extends;
using Tolvane;
using Tolvane.Loader;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Tutorial;

namespace Game.Tests.Title.Tutorial;

/// <summary>The guide steps' barrier from its built-in template over a button on a fixture canvas: layout, the press, and the button's entries.</summary>
public sealed class TutorialBarrierTests : DialogTest
{
    // At 60 frames a second: the barrier's second before it shows the focus, then its 0.2 s dim with two frames to spare.
    private const int AppearFrames = 60;
    private const int DimFrames = 14;

    /// <summary>
    /// The 40 is the pointer's upward offset, which the slide test expects between the hole and the
    /// cursor.
    /// </summary>
    private static readonly Guide Step = new("Button", null, 0, 40, 0, isDialog: false);

    private readonly TutorialBarrier _barrier;
    private readonly SimpleButton _button;
    private readonly RectTransform _target;
    /// <summary>
    /// Counts the button's own clicks; the next two count its long presses and the calls of the
    /// continuation given to StartFocus.
    /// </summary>
    private int _own;
    private int _held;
    private int _next;

    public TutorialBarrierTests()
    {
        _barrier = AssetLoader.Load<SceneObjectTemplate>(TutorialBarrierFamily.BarrierPath).Instantiate().GetComponent<TutorialBarrier>()!;
        _barrier.Setup(_barrier);
        var canvas = new SceneObject("Fixture");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var node = new SceneObject("Button", canvas);
        _target = node.AddComponent<RectTransform>();
        // With a zero pivot the position is the rectangle's corner and not its centre, so a
        // barrier that centred the hole on the position would fail the layout test.
        _target.Pivot = Vector2.Zero;
        _target.SizeDelta = new Vector2(100f, 50f);
        node.AddComponent<Image>();
        _button = node.AddComponent<SimpleButton>();
        _button.AddEvent(InputEventType.OnClick, () => _own++);
        // A second kind of entry, so that restoring only the click would be noticed.
        _button.AddEvent(InputEventType.OnLongPress, () => _held++);
        Host.StepFrame();
    }

    [Fact]
    public void TheHoleCentresOnAPivotZeroTargetAndTheFocusAreaIsFifteenUnitsLargerOnEachSide()
    {
        _target.Position = new Vector3(300f, 200f, 0f);
        Focus();

        var hole = _barrier.FocusBarrier!.RectTransform;
        Assert.Equal(new Vector2(100f, 50f), hole.SizeDelta);
        var centre = hole.Position;
        // The corner at 300, 200 plus half of 100 by 50 puts the centre at 350, 225.
        Assert.Equal(300f + 50f, centre.X, 3);
        Assert.Equal(200f + 25f, centre.Y, 3);
        // 100 + 2 × 15 = 130 and 50 + 2 × 15 = 80.
        Assert.Equal(new Vector2(130f, 80f), _barrier.FocusArea!.SizeDelta);
        Assert.Equal(centre.X, _barrier.FocusArea.Position.X, 3);
        var bands = _barrier.SurroundBarrier;
        var width = ((RectTransform)_barrier.Transform).Rect.Width;
        // The first two bands lie beside the hole, so the three widths must add up to the
        // barrier's with no gap or overlap.
        Assert.Equal(width, bands[0].RectTransform.SizeDelta.X + hole.SizeDelta.X + bands[1].RectTransform.SizeDelta.X, 2);
    }

    [Fact]
    public void AFocusDimsAroundTheHoleAndSlidesThePointerOntoItsOffset()
    {
        Focus();

        Assert.Equal(TutorialBarrier.GrayOutColor, _barrier.SurroundBarrier[0].Color);
        // Presses pass through the hole to the button while the bands around it catch the rest, so
        // neither the hole nor the full barrier may take raycasts now.
        Assert.False(_barrier.FocusBarrier!.RaycastTarget);
        Assert.False(_barrier.FullBarrier!.RaycastTarget);
        Assert.All(_barrier.SurroundBarrier, band => Assert.True(band.RaycastTarget));
        // The pointer can still be sliding when Focus returns, so its end is awaited before its
        // place is measured.
        Host.RunUntil(() => _barrier.IsCursorSlideDone, 60, "the pointer's slide");
        Assert.True(_barrier.Cursor!.ActiveSelf);
        var expected = _barrier.FocusBarrier.RectTransform.LocalPosition + new Vector3(0f, 40f, 0f);
        Assert.Equal(expected.Y, _barrier.Cursor.Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void APressRunsTheButtonsOwnActionOnceAfterTheFadeAndADoubleTapDoesNothing()
    {
        // Copied, because the focus changes the button's entries and the same list would compare
        // equal to itself.
        var original = _button.Entries.ToList();
        Focus();

        _button.Execute(InputEventType.OnClick);
        // The second press comes before any frame, while the first one's fade is pending. It must
        // not queue a second run, and the full barrier blocks further input until the fade ends.
        _button.Execute(InputEventType.OnClick);
        Assert.Equal(0, _own);
        Assert.True(_barrier.FullBarrier!.RaycastTarget);
        Host.StepFrames(20);

        Assert.Equal((1, 1), (_own, _next));
        Assert.Equal(original, _button.Entries);
        Assert.False(_barrier.FocusBarrier!.RaycastTarget);
        Assert.False(_barrier.Cursor!.ActiveSelf);

        // The button is its own again: a later press runs only its action.
        _button.Execute(InputEventType.OnClick);
        _button.Execute(InputEventType.OnLongPress);
        Host.StepFrames(20);
        // Own clicks rise to two while the continuation stays at one, so nothing of the guide is
        // left on the button.
        Assert.Equal((2, 1, 1), (_own, _held, _next));
    }

    [Fact]
    public void AButtonWithoutItsOwnClickStillAdvancesAfterTheFade()
    {
        // Only the long press remains, so there is no own click to run and the fade alone has to
        // lead to the continuation.
        _button.Entries.RemoveAll(static entry => entry.Type == InputEventType.OnClick);
        var original = _button.Entries.ToList();
        Focus();

        _button.Execute(InputEventType.OnClick);
        Host.StepFrames(20);

        Assert.Equal((0, 1), (_own, _next));
        Assert.Equal(original, _button.Entries);
    }

    [Fact]
    public void ASuspendGivesTheEntriesBackWithoutRunningThemAndUnlocks()
    {
        var original = _button.Entries.ToList();
        Focus();

        _barrier.SuspendTutorial();

        Assert.Equal(original, _button.Entries);
        Assert.Equal(0, _own);
        Assert.False(_barrier.Cursor!.ActiveSelf);
        Assert.All(_barrier.SurroundBarrier, band => Assert.False(band.RaycastTarget));
    }

    [Fact]
    public void AFocusWithoutButtonOrTargetUnlocksAndNeverContinues()
    {
        // Locked first, so that the unlock by the failed focus can be seen.
        _barrier.ScreenLock();
        Assert.True(_barrier.FullBarrier!.RaycastTarget);

        _barrier.StartFocus(null, _target, Step, () => _next++);
        // Longer than the 74 frames Focus needs, so a continuation that was merely late would show
        // up too.
        Host.StepFrames(90);

        Assert.False(_barrier.FullBarrier.RaycastTarget);
        Assert.Equal(0, _next);
    }

    /// <summary>
    /// The fixture never sets the barrier's parent, so loading and setting it up must have placed
    /// it there.
    /// </summary>
    [Fact]
    public void TheBarrierLiesOnTheForefrontLayer() =>
        Assert.Same(ForefrontCanvas.Instance.Canvas.Transform, _barrier.Transform.Parent);

    /// <summary>Starts the focus and runs through its second's wait and its 0.2 s dim.</summary>
    private void Focus()
    {
        _barrier.StartFocus(_button, _target, Step, () => _next++);
        Host.StepFrames(AppearFrames + DimFrames);
    }
}
