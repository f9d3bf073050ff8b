using System.Collections;
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.Extends;
using Tolvane.View.Common.Canvas;

namespace Tolvane.View.Tutorial;

/// <summary>The overlay of a guide step: it dims the screen around one button, slides a pointer onto it and lets only that button be pressed.</summary>
/// <remarks>
/// Main thread. It lies on the forefront layer over scenes and dialogs. For a step it takes the focused button's input
/// entries, so that a press first fades the dim away and then runs the button's own action; it gives every entry back
/// exactly as it was, on the press and on a suspend, and leaves none of its own behind.
/// </remarks>
public sealed class TutorialBarrier : ViewBase
{
    /// <summary>The dim colour.</summary>
    public static readonly Color GrayOutColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>How much wider and higher than the hole the focus area is.</summary>
    public const float FocusAreaMargin = 30f;

    private const float AppearDelay = 1f;
    private const float FadeSeconds = 0.2f;
    private const float TrackSeconds = 0.1f;
    private const float CursorSlideSeconds = 0.27f;
    private const float CursorSlideDistance = 400f;

    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

#pragma warning disable CS0649 // Set by the template.
    private SceneObjectTemplate? _cursorPrefab;
    private Image? _focusBarrier;
    private Image[]? _surroundBarrier;
    private Image? _fullBarrier;
    private RectTransform? _focusArea;
    private RectTransform? _canvas;
    private Material? _reverseMaterial;
#pragma warning restore CS0649

    private readonly TweenVector3 _cursorTween = new();
    private Component? _corouter;
    private SceneObject? _cursor;
    private ButtonBase? _focusButton;
    private RectTransform? _maskTarget;
    private List<ButtonBase.EventEntry>? _savedEntries;
    private ButtonBase.EventEntry? _onClickEntry;
    private Vector3 _guideOffset;
    private IScheduleWorker? _guideTrackScheduler;

    /// <summary>The pointer, inactive while hidden; null before set-up.</summary>
    public SceneObject? Cursor => _cursor;

    /// <summary>The image over the hole.</summary>
    public Image? FocusBarrier => _focusBarrier;

    /// <summary>The bands around the hole: left, right, top, bottom.</summary>
    public IReadOnlyList<Image> SurroundBarrier => _surroundBarrier ?? [];

    /// <summary>The image over the whole barrier, which only blocks input.</summary>
    public Image? FullBarrier => _fullBarrier;

    /// <summary>The rectangle around the hole whose reverse mask frames it.</summary>
    public RectTransform? FocusArea => _focusArea;

    /// <summary>The button the current step waits for a press of; none between steps.</summary>
    public ButtonBase? FocusButton => _savedEntries is null ? null : _focusButton;

    /// <summary>Whether the pointer's slide has ended.</summary>
    public bool IsCursorSlideDone => _cursorTween.State is not (TweenState.Start or TweenState.Working or TweenState.Resume or TweenState.Paused);

    /// <summary>Places the barrier over the forefront layer and makes the hidden pointer; its routines run on <paramref name="corouter"/>.</summary>
    public void Setup(Component corouter)
    {
        ArgumentNullException.ThrowIfNull(corouter);
        _corouter = corouter;
        var rect = (RectTransform)Transform;
        rect.SetParent(ForefrontCanvas.Instance.Canvas.Transform, worldPositionStays: false);
        Stretch(rect);
        if (_canvas is { } canvas)
        {
            _cursor = _cursorPrefab?.Instantiate(canvas);
            _cursor?.SetActive(false);
            Stretch(canvas);
        }
    }

    /// <summary>Blocks the whole screen, invisibly.</summary>
    public void ScreenLock() => SetInput(focus: true, full: true, surround: true, Clear);

    /// <summary>Lets input pass everywhere.</summary>
    public void ScreenUnLock() => SetInput(focus: false, full: false, surround: false, Clear);

    /// <summary>Colours the hole and the bands; the full barrier keeps its own colour.</summary>
    public void SetBarrierColor(Color color)
    {
        _focusBarrier?.Color = color;
        foreach (var band in SurroundBarrier)
        {
            band.Color = color;
        }
    }

    /// <summary>
    /// Starts a step's focus on the button and the rectangle the hole follows; a press runs <paramref name="nextMissionAction"/>
    /// after the button's own action. Without a button or a rectangle the screen is unlocked and the step ends here.
    /// </summary>
    public void StartFocus(ButtonBase? focusButton, RectTransform? maskTarget, Guide guide, Action? nextMissionAction)
    {
        ArgumentNullException.ThrowIfNull(guide);
        if (focusButton is null || maskTarget is null)
        {
            ScreenUnLock();
            return;
        }

        // A focus still held (its step replaced by another sub-scene's) gives its button back first.
        GiveBackEntries();
        _focusButton = focusButton;
        _maskTarget = maskTarget;
        _savedEntries = [.. focusButton.Entries];
        _onClickEntry = _savedEntries.Find(static entry => entry.Type == InputEventType.OnClick);
        focusButton.Entries.Clear();
        focusButton.AddEvent(InputEventType.OnClick, () => OnClickFocusButton(nextMissionAction));
        Run(FadeOutTutorialBarrier(guide));
    }

    /// <summary>The press of the focused button (also the back key's, through the guide player): fades the dim away, then runs the button's own action and the step's continuation.</summary>
    /// <remarks>A press while one is under way (the hole already blocks input) does nothing.</remarks>
    public void OnClickFocusButton(Action? nextMissionAction)
    {
        if (_focusBarrier is null || _focusBarrier.RaycastTarget)
        {
            return;
        }

        _focusBarrier.RaycastTarget = true;
        Run(FadeInTutorialBarrier(nextMissionAction));
    }

    /// <summary>Interrupts the focus for a system message: unlocks, hides the pointer and gives the button its entries back without running them.</summary>
    public void SuspendTutorial()
    {
        ScreenUnLock();
        _cursor?.SetActive(false);
        GiveBackEntries();
    }

    /// <summary>Lays the hole, the bands and the pointer out over the followed rectangle; stops following once it is gone.</summary>
    public void SetBarrierRect()
    {
        if (_maskTarget is null || !SceneObject.IsAlive(_maskTarget.SceneObject))
        {
            Scheduler.Stop(_guideTrackScheduler);
            return;
        }

        if (_focusBarrier is null)
        {
            return;
        }

        var focus = _focusBarrier.RectTransform;
        var target = _maskTarget.Rect;
        focus.SizeDelta = new Vector2(target.Width, target.Height);
        focus.Position = _maskTarget.Position;
        var pivot = _maskTarget.Pivot;
        var local = focus.LocalPosition - new Vector3((pivot.X - 0.5f) * target.Width, (pivot.Y - 0.5f) * target.Height, 0f);
        focus.LocalPosition = local with { Z = 0f };
        if (_focusArea is { } area)
        {
            area.Position = focus.Position;
            area.SizeDelta = focus.SizeDelta + new Vector2(FocusAreaMargin, FocusAreaMargin);
            area.SceneObject.GetComponent<ReverseMask>()?.SetReverseMaterial(_reverseMaterial);
        }

        LayOutBands(focus);
        if (IsCursorSlideDone && _cursor is { } cursor)
        {
            cursor.Transform.LocalPosition = focus.LocalPosition + _guideOffset;
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        ScreenUnLock();
        _cursorTween.Duration = CursorSlideSeconds;
        _cursorTween.OnUpdate(step =>
        {
            if (_cursor is { } cursor)
            {
                cursor.Transform.LocalPosition = step.Value with { Z = 0f };
            }
        });
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        if (_guideTrackScheduler is { State: not Scheduler.WorkerState.Done } worker)
        {
            Scheduler.Stop(worker);
        }
    }

    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.LocalPosition = Vector3.Zero;

        // Centred on the parent's rectangle whatever the parent's pivot: the forefront canvas pivots at its lower left.
        rect.AnchoredPosition = Vector2.Zero;
        rect.LocalScale = Vector3.One;
    }

    private void LayOutBands(RectTransform focus)
    {
        if (_surroundBarrier is not [var left, var right, var top, var bottom])
        {
            return;
        }

        var own = ((RectTransform)Transform).Rect;
        var (width, height) = (own.Width, own.Height);
        var (x, y) = (focus.AnchoredPosition.X, focus.AnchoredPosition.Y);
        var (w, h) = (focus.Rect.Width, focus.Rect.Height);
        left.RectTransform.SizeDelta = new Vector2((width / 2f) + x - (w / 2f), 0f);
        right.RectTransform.SizeDelta = new Vector2((width / 2f) - (x + (w / 2f)), 0f);
        top.RectTransform.SizeDelta = new Vector2(focus.SizeDelta.X, (height / 2f) - y - (h / 2f));
        top.RectTransform.AnchoredPosition = new Vector2(focus.LocalPosition.X, 0f);
        bottom.RectTransform.SizeDelta = new Vector2(focus.SizeDelta.X, (height / 2f) + y - (h / 2f));
        bottom.RectTransform.AnchoredPosition = new Vector2(focus.LocalPosition.X, 0f);
    }

    /// <summary>The dim comes up: after a second the hole follows its target, the pointer slides in and the colour fades to grey.</summary>
    private IEnumerator FadeOutTutorialBarrier(Guide guide)
    {
        yield return new WaitForSeconds(AppearDelay);
        SetBarrierRect();
        Scheduler.Stop(_guideTrackScheduler);
        _guideTrackScheduler = Scheduler.Schedule(TrackSeconds, SetBarrierRect);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, guide.Rotation * MathF.PI / 180f);
        _guideOffset = new Vector3(guide.OffsetPositionX, guide.OffsetPositionY, 0f);
        var centre = _focusBarrier!.RectTransform.LocalPosition;
        if (_cursor is { } cursor)
        {
            cursor.Transform.LocalRotation = rotation;
            cursor.SetActive(true);
            _cursorTween.Kill();
            _cursorTween.Begin = centre + _guideOffset + (CursorSlideDistance * Vector3.Transform(Vector3.UnitY, rotation));
            _cursorTween.Final = centre + _guideOffset;
            _cursorTween.Start();
        }

        yield return Fade(Clear, GrayOutColor);
        SetInput(focus: false, full: false, surround: true, GrayOutColor);
    }

    /// <summary>The dim goes: the screen locks and the colour fades out; then the button's own action and the continuation run.</summary>
    private IEnumerator FadeInTutorialBarrier(Action? nextMissionAction)
    {
        ScreenLock();
        _cursor?.SetActive(false);
        yield return Fade(GrayOutColor, Clear);
        ScreenUnLock();
        var own = _onClickEntry;
        GiveBackEntries();
        own?.Delegates.Execute();
        nextMissionAction?.Invoke();
    }

    /// <summary>The colour of the hole and the bands from one colour to another over 0.2 s of scene time.</summary>
    private IEnumerator Fade(Color from, Color to)
    {
        var start = Time.TimeSinceSceneLoad;
        float progress;
        do
        {
            progress = Math.Clamp((float)((Time.TimeSinceSceneLoad - start) / FadeSeconds), 0f, 1f);
            SetBarrierColor(Color.Lerp(from, to, progress));
            if (progress < 1f)
            {
                yield return null;
            }
        }
        while (progress < 1f);
    }

    /// <summary>Puts the focused button's entries back exactly as they were, dropping the barrier's own.</summary>
    private void GiveBackEntries()
    {
        if (_focusButton is { } button && _savedEntries is { } saved)
        {
            button.Entries.Clear();
            button.Entries.AddRange(saved);
        }

        _savedEntries = null;
        _onClickEntry = null;
    }

    private void SetInput(bool focus, bool full, bool surround, Color color)
    {
        SetBarrierColor(color);
        _focusBarrier?.RaycastTarget = focus;
        _fullBarrier?.RaycastTarget = full;
        foreach (var band in SurroundBarrier)
        {
            band.RaycastTarget = surround;
        }
    }

    private void Run(IEnumerator routine) => (_corouter ?? this).StartRoutine(routine);
}
