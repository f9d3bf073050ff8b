using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;

namespace Tolvane.View.Common.Item;

/// <summary>The amount picker over a list cell: minus, plus and maximum buttons that repeat while held, hiding itself after a few idle seconds.</summary>
/// <remarks>
/// Main thread only. While showing, the cell's content is lifted into the picker and put back when the fade-out ends;
/// the full-area button behind the controls hides the picker on a tap.
/// </remarks>
public class ItemAmountController : ViewBase
{
    /// <summary>Seconds without input before the picker hides itself.</summary>
    public static readonly float HideTime = 4.0f;

    public static readonly float GrayOutTime = 0.1f;

    public static readonly float GrayOutAlpha = 0.7f;

    private TweenSingle? _tween;
    private int _currentAmount;
    private int _maxAmount;
    private Action<int>? _onChangeAmount;
    private Func<int>? _fnAmountMaximizer;
    private float _hideTimer;
    private SceneObject? _cell;
    private Camera? _uiCamera;
    private Action? _hideCallback;

    public enum ButtonType
    {
        Plus = 0,
        Minus = 1,
    }

    public SimpleButton? BackgroundButton { get; set; }

    public Image? GrayCover { get; set; }

    public SimpleButton? MinusButton { get; set; }

    public SimpleButton? PlusButton { get; set; }

    public SimpleButton? MaxButton { get; set; }

    /// <summary>Placed at the cell's position.</summary>
    public Transform? Container { get; set; }

    /// <summary>Receives the cell's content while the picker shows.</summary>
    public Transform? ContentNode { get; set; }

    /// <summary>An outside veto per button; none allows everything.</summary>
    public Func<ButtonType, bool>? ButtonClickableExternalCondition { get; set; }

    /// <summary>Whether a cell is being edited; true until the fade-out has ended.</summary>
    public bool IsShowing => _cell is not null;

    public int CurrentAmount => _currentAmount;

    /// <summary>Hides the picker and takes the outside veto.</summary>
    public void Initialize(Func<ButtonType, bool>? externalCondition)
    {
        SceneObject.SetActive(false);
        ButtonClickableExternalCondition = externalCondition;
    }

    /// <summary>Opens the picker over the cell; opening below the maximum already adds one.</summary>
    public void Show(RectTransform listRect, SceneObject cell, int current, int max, Action<int> onChangeAmount, Func<int>? fnMaximizer, Action? hideCallback = null)
    {
        ArgumentNullException.ThrowIfNull(listRect);
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(onChangeAmount);
        _cell = cell;
        _hideCallback = hideCallback;
        _currentAmount = current;
        _maxAmount = max;
        _onChangeAmount = onChangeAmount;
        _fnAmountMaximizer = fnMaximizer;
        _hideTimer = HideTime;
        if (_currentAmount < _maxAmount && IsAllowed(ButtonType.Plus))
        {
            ButtonSound.Play(SoundEvent.CommonIdolCardSelect);
            OnPlus();
        }

        Container?.Position = cell.Transform.Position;
        if (cell.Children.Count == 0)
        {
            TnLogger.Error("No child found in cell to use in ItemAmountController");
            return;
        }

        var content = cell.GetChild(0).Transform;
        content.SetParent(ContentNode, false);
        content.LocalPosition = System.Numerics.Vector3.Zero;
        if (BackgroundButton?.Transform is RectTransform background)
        {
            Overlay(listRect, background);
        }

        Fade(true, () =>
        {
            SetBackgroundClickable(false);
            SetControlsActive(false);
            SceneObject.SetActive(true);
        }, () =>
        {
            SetBackgroundClickable(true);
            SetControlsActive(true);
            UpdateButton();
        });
    }

    /// <summary>Fades out and puts the cell's content back; with nothing to put back it forgets the cell all the same.</summary>
    public void Hide() => Fade(false, () =>
    {
        _hideTimer = 0f;
        SetBackgroundClickable(false);
        SetControlsActive(false);
        _hideCallback?.Invoke();
    }, () =>
    {
        if (_cell is { } cell)
        {
            _cell = null;
            if (ContentNode is not { } node || node.SceneObject.Children.Count == 0)
            {
                // Hiding anyway: a picker left up would swallow every touch with its full-area button.
                TnLogger.Error("No child found in contentNode to restore");
            }
            else
            {
                var content = node.SceneObject.GetChild(0).Transform;
                content.SetParent(cell.Transform, false);
                content.LocalPosition = System.Numerics.Vector3.Zero;
            }
        }

        SceneObject.SetActive(false);
    });

    /// <summary>Minus is clickable above 0, plus and maximum below the maximum, each unless the outside veto says no.</summary>
    public void UpdateButton()
    {
        MinusButton?.Clickable = _currentAmount > 0 && IsAllowed(ButtonType.Minus);
        var canAdd = _currentAmount < _maxAmount && IsAllowed(ButtonType.Plus);
        PlusButton?.Clickable = canAdd;
        MaxButton?.Clickable = canAdd;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        BackgroundButton?.AddEvent(InputEventType.OnClick, Hide);
        MinusButton?.AddEvent(InputEventType.OnClick, OnMinus);
        MinusButton?.AddEvent(InputEventType.OnKeyRepeat, OnMinusRepeat);
        PlusButton?.AddEvent(InputEventType.OnClick, OnPlus);
        PlusButton?.AddEvent(InputEventType.OnKeyRepeat, OnPlusRepeat);
        MaxButton?.AddEvent(InputEventType.OnClick, OnMax);
        _uiCamera = ViewUtility.GetParentCanvas(Transform)?.WorldCamera;
        if (Transform is RectTransform rect)
        {
            rect.AnchorMin = System.Numerics.Vector2.Zero;
            rect.AnchorMax = System.Numerics.Vector2.One;
            rect.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
            rect.SizeDelta = System.Numerics.Vector2.Zero;
        }
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_hideTimer <= 0f)
        {
            return;
        }

        _hideTimer -= Time.DeltaTime;
        if (_hideTimer <= 0f)
        {
            Hide();
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish() => _tween?.Kill();

    private void OnPlus() => ChangeAmount(Math.Min(_maxAmount, _currentAmount + 1));

    private void OnMinus() => ChangeAmount(Math.Max(0, _currentAmount - 1));

    private void OnMax() => ChangeAmount(_fnAmountMaximizer is { } maximizer ? Math.Min(_maxAmount, maximizer()) : _maxAmount);

    private void OnPlusRepeat()
    {
        ButtonSound.Play(SoundEvent.PowerUpChangeAmount);
        OnPlus();
    }

    private void OnMinusRepeat()
    {
        ButtonSound.Play(SoundEvent.PowerUpChangeAmount);
        OnMinus();
    }

    private void ChangeAmount(int amount)
    {
        _currentAmount = amount;
        UpdateButton();
        _onChangeAmount?.Invoke(_currentAmount);
        _hideTimer = HideTime;
    }

    private bool IsAllowed(ButtonType type) => ButtonClickableExternalCondition?.Invoke(type) ?? true;

    private void Overlay(RectTransform listRect, RectTransform background)
    {
        if (_uiCamera is { } camera)
        {
            ViewUtility.OverlayRectTransform(camera, listRect, background);
            return;
        }

        // An overlay canvas draws world positions as screen points.
        background.Pivot = listRect.Pivot;
        background.Position = listRect.Position;
        background.SetSizeWithCurrentAnchors(Axis.Horizontal, listRect.Rect.Width);
        background.SetSizeWithCurrentAnchors(Axis.Vertical, listRect.Rect.Height);
    }

    // Each fade is a tween of its own, so the end action of a fade that was cut short never runs.
    private void Fade(bool fadeIn, Action onStart, Action onEnd)
    {
        _tween?.Kill();
        var tween = new TweenSingle { Begin = fadeIn ? 0f : GrayOutAlpha, Final = fadeIn ? GrayOutAlpha : 0f, Duration = GrayOutTime };
        tween.OnUpdate(OnFadeUpdate);
        tween.OnComplete(_ => onEnd());
        _tween = tween;
        onStart();
        tween.Start();
    }

    private void OnFadeUpdate(ITween<float> tween)
    {
        if (GrayCover is { } cover)
        {
            cover.Color = cover.Color with { A = tween.Value };
        }
    }

    private void SetBackgroundClickable(bool clickable) => BackgroundButton?.Clickable = clickable;

    private void SetControlsActive(bool active)
    {
        MinusButton?.SceneObject.SetActive(active);
        PlusButton?.SceneObject.SetActive(active);
        MaxButton?.SceneObject.SetActive(active);
    }
}
