using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;

namespace Tolvane.View.Common;

/// <summary>A one-line text wider than its box scrolls sideways like a ticker, pausing at its start.</summary>
/// <remarks>
/// Main thread only. The speeds are per frame, so the ticker is faster at higher frame rates. Exactly one of
/// <see cref="UiText"/> and <see cref="TextView"/> is set; the scroll target is a descendant holding the text.
/// </remarks>
public partial class TextScroller : ViewBase
{
    /// <summary>A backslash and an n, as texts write a line break; a one-line ticker drops them.</summary>
    public const string NewLineCode = "\\n";

    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);

    private string? _currentText;
    private float _preferredWidth;
    private float _rectTransformWidth;
    private BackupLayout? _backup;
    private IScheduleWorker? _delayScheduler;
    private Routine? _scroll;

    /// <summary>The plain label that scrolls, or none when a text view does.</summary>
    public Label? UiText { get; set; }

    /// <summary>The rich text view that scrolls, or none when a plain label does.</summary>
    public TextView? TextView { get; set; }

    /// <summary>The rectangle that moves.</summary>
    public RectTransform? ScrollTarget { get; set; }

    /// <summary>The x position the text rests at.</summary>
    public float OffsetLeft { get; set; }

    /// <summary>Lays the text out again and starts or stops scrolling.</summary>
    public void SetupScroller() => Setup();

    /// <inheritdoc cref="SetupScroller"/>
    public void Setup()
    {
        StopScroll();
        if (ScrollTarget is not { } target || _backup is not { } backup)
        {
            return;
        }

        _rectTransformWidth = OwnRect.Rect.Width;
        if (UiText is { } label)
        {
            label.HorizontalOverflow = HorizontalWrapMode.Overflow;
            label.Text = label.Text.Replace(NewLineCode, string.Empty, StringComparison.Ordinal);
            _preferredWidth = label.PreferredWidth + backup.AnchoredPosition.X;
            _currentText = label.Text;
        }
        else if (TextView is { } view)
        {
            view.HorizontalOverflow = HorizontalWrapMode.Overflow;
            view.Text = view.Text.Replace(NewLineCode, string.Empty, StringComparison.Ordinal);
            _preferredWidth = view.GetPreferredWidth(Sulvex.TextView.PreferredWidthType.AllLogicalLine) + backup.AnchoredPosition.X;
            _currentText = view.Text;
        }

        if (_preferredWidth > _rectTransformWidth)
        {
            target.AnchorMin = target.AnchorMax = target.Pivot = LeftMiddle;
            target.SizeDelta = new Vector2(_preferredWidth, OwnRect.Rect.Height);
            target.AnchoredPosition = target.AnchoredPosition with { X = OffsetLeft };
            _scroll = StartRoutine(Scroll(target));
        }
        else
        {
            backup.Restore(target);
        }
    }

    protected override void OnAwake()
    {
        GetComponent<Image>()?.RaycastTarget = false;
    }

    protected override void OnEnable()
    {
        if ((UiText is null) == (TextView is null))
        {
            TnLogger.Error("TextScroller には localizedText もしくは textView どちからのみ設定出来ます");
            return;
        }

        if (ScrollTarget is not { } target || !IsBelow(target))
        {
            TnLogger.Error("TextScroller のゲームオブジェクト直下に scrollTarget が必要です");
            return;
        }

        _backup ??= BackupLayout.Of(target);
        _delayScheduler = Scheduler.DelayFrame(Setup);
    }

    protected override void OnUpdate()
    {
        if (_backup is null)
        {
            return;
        }

        var text = UiText?.Text ?? TextView?.Text;
        if (text != _currentText || OwnRect.Rect.Width != _rectTransformWidth)
        {
            Setup();
        }
    }

    protected override void OnDisable()
    {
        Scheduler.Stop(_delayScheduler);
        _delayScheduler = null;
        StopScroll();
    }

    private RectTransform OwnRect => (RectTransform)Transform;

    private bool IsBelow(Transform target)
    {
        for (var parent = target.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent == Transform)
            {
                return true;
            }
        }

        return false;
    }

    private void StopScroll()
    {
        if (_scroll is { } scroll)
        {
            StopRoutine(scroll);
            _scroll = null;
        }
    }

    private IEnumerator Scroll(RectTransform target)
    {
        var wait = new WaitForSeconds(TextScrollerDM.GetTextScrollWaitTime());
        var speed = TextScrollerDM.GetTextScrollSpeed();
        var resetSpeed = TextScrollerDM.GetTextScrollResetSpeed();
        while (true)
        {
            yield return wait;
            while (-target.AnchoredPosition.X - OffsetLeft < _preferredWidth)
            {
                MoveX(target, target.AnchoredPosition.X - speed);
                yield return null;
            }

            MoveX(target, (target.Parent as RectTransform)?.Rect.Width ?? 0f);
            while (target.AnchoredPosition.X - OffsetLeft > resetSpeed)
            {
                MoveX(target, target.AnchoredPosition.X - resetSpeed);
                yield return null;
            }

            MoveX(target, OffsetLeft);
        }
    }

    private static void MoveX(RectTransform target, float x) => target.AnchoredPosition = target.AnchoredPosition with { X = x };
}
