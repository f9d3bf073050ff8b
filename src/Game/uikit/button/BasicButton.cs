/*
 * Adds colour, timing and companion notices to the press handling of ButtonBase. Pointer callbacks
 * reach the base, which runs bindings through Execute; the overrides here then pass the event type
 * on to the transition and sound components. While the button is selected and holds the press
 * lock, Update advances two timers that lead to key repeats and the long press. Colour hangs on
 * _isEnableColor, which ChangeColor turns into the normal colours or the tint, on the graphic
 * group if there is one and otherwise on ImageInfo.
 */
using Engine;
using Engine.Events;

namespace Sulvex.Components;

/// <summary>The standard button: a disabled tint, a long press, a key repeat, and transition and sound companions.</summary>
/// <remarks>Main thread only. A long press hands the lock back, so it replaces the click of that touch.</remarks>
public partial class BasicButton : ButtonBase
{
    public static readonly Color DisableColorDefault = new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>
    /// Seconds since selection. It is shorter than the default first repeat interval of 0.5, so a
    /// long-press binding normally ends the press before any key repeat.
    /// </summary>
    public static readonly float LongPressJudgedTime = 0.35f;
    public static readonly float RepeatIntervalDefault = 0.5f;
    public static readonly float RepeatIntervalFastestDefault = 0.05f;
    /// <summary>
    /// Seconds taken off the interval at each repeat: 0.5, 0.43, 0.36, 0.29, 0.22, 0.15, 0.08, then
    /// 0.05, where the fastest interval holds it.
    /// </summary>
    public static readonly float RepeatIntervalAccelerationDefault = 0.07f;

    private bool _isEnableColorChange = true;
    private Color _disableColor = DisableColorDefault;
    private bool _isEnableColor = true;
    private bool _isSyncColor = true;
    private float _selectedTime;
    private float _repeatIntervalTime = RepeatIntervalDefault;
    private float _lastRepeatIntervalTime = RepeatIntervalDefault;

    public ButtonTransitionBase? TransitionComponent { get; set; }

    public ButtonSoundBase? SoundComponent { get; set; }

    public override bool Clickable
    {
        get => base.Clickable;
        set
        {
            if (base.Clickable == value)
            {
                return;
            }

            base.Clickable = value;
            if (_isSyncColor)
            {
                ChangeColor();
            }
        }
    }

    /// <summary>Master switch: false keeps the graphics' colours untouched.</summary>
    public bool IsEnableColorChange
    {
        get => _isEnableColorChange;
        set
        {
            if (_isEnableColorChange == value)
            {
                return;
            }

            _isEnableColorChange = value;
            if (value)
            {
                ChangeColor();
            }
            else if (GraphicGroup is { } group)
            {
                // Resets the graphics directly, since ResetColor returns early now that the flag
                // is false.
                group.ResetColor();
            }
            else
            {
                ImageInfo.ResetColor();
            }
        }
    }

    /// <summary>The tint multiplied into the graphics while it is shown.</summary>
    public Color DisableColor
    {
        get => _disableColor;
        set
        {
            if (_disableColor == value)
            {
                return;
            }

            _disableColor = value;
            if (!_isEnableColor)
            {
                SetColorMultiply(value);
            }
        }
    }

    /// <summary>True shows the normal colours, false the tint; ignored while the state follows <see cref="Clickable"/>.</summary>
    public bool IsEnableColor
    {
        get => _isEnableColor;
        set
        {
            if (_isSyncColor || _isEnableColor == value)
            {
                return;
            }

            _isEnableColor = value;
            ChangeColor();
        }
    }

    /// <summary>The colour state follows <see cref="Clickable"/>.</summary>
    public bool IsSyncColor
    {
        get => _isSyncColor;
        set
        {
            if (_isSyncColor == value)
            {
                return;
            }

            _isSyncColor = value;
            if (value)
            {
                _isEnableColor = Clickable;
                ChangeColor();
            }
        }
    }

    /// <summary>Names the default transition class of the button type.</summary>
    public virtual Type DefaultTransitionClass => typeof(BasicButtonTransition);

    /// <summary>Names the default sound class of the button type; none for this one.</summary>
    public virtual Type? DefaultSoundClass => null;

    protected virtual float RepeatIntervalInitializeTime => RepeatIntervalDefault;

    protected virtual float RepeatIntervalFastest => RepeatIntervalFastestDefault;

    protected virtual float RepeatIntervalAcceleration => RepeatIntervalAccelerationDefault;

    /// <summary>Takes the graphics' current colours as their normal colours, only while the normal colours show.</summary>
    public void RefreshRegisteredColor()
    {
        // Registering a tinted graphic would make the tint part of its normal colour: white under
        // a 0.5 tint would be stored as 0.5 and shown as 0.25 the next time.
        if ((!_isSyncColor || Clickable) && _isEnableColor)
        {
            ImageInfo.RegisterColor();
        }
    }

    public override bool Execute(InputEventType type)
    {
        var result = base.Execute(type);
        // Companions are told after the bindings have run, and even when there were none, so a
        // button without bindings still animates. The result speaks for the bindings alone.
        NoticeExtendComponents(type);
        return result;
    }

    public override bool Execute<T>(InputEventType type, T data)
    {
        var result = base.Execute(type, data);
        NoticeExtendComponents(type);
        return result;
    }

    public override void OnPointerUp(PointerEventData eventData) => NoticeDeselectIfCleared(() => base.OnPointerUp(eventData));

    public override void OnPointerExit(PointerEventData eventData) => NoticeDeselectIfCleared(() => base.OnPointerExit(eventData));

    protected virtual void NoticeExtendComponents(InputEventType type)
    {
        TransitionComponent?.NoticeEvent(type);
        SoundComponent?.NoticeEvent(type);
    }

    /// <summary>Shows the normal colours or the tint, by the colour state.</summary>
    protected virtual void ChangeColor()
    {
        if (_isSyncColor)
        {
            _isEnableColor = Clickable;
        }

        if (_isEnableColor)
        {
            ResetColor();
        }
        else
        {
            SetColorMultiply(_disableColor);
        }
    }

    /// <summary>Shows the colours of the colour state as it stands, even while the state follows <see cref="Clickable"/>.</summary>
    protected void ChangeColorKeepingState()
    {
        var isSyncColor = _isSyncColor;
        // With syncing off for this call, ChangeColor does not overwrite _isEnableColor with
        // Clickable, so the colours hold even if StoreClickable has changed it meanwhile.
        _isSyncColor = false;
        ChangeColor();
        _isSyncColor = isSyncColor;
    }

    protected virtual void ResetColor()
    {
        if (!_isEnableColorChange)
        {
            return;
        }

        if (GraphicGroup is { } group)
        {
            group.ResetColor();
        }
        else
        {
            ImageInfo.ResetColor();
        }
    }

    protected virtual void SetColorMultiply(Color color)
    {
        if (!_isEnableColorChange)
        {
            return;
        }

        if (GraphicGroup is { } group)
        {
            group.SetColorMultiply(color);
        }
        else
        {
            ImageInfo.SetColorMultiply(color);
        }
    }

    protected override void Init()
    {
        base.Init();
        TransitionComponent ??= GetComponent<ButtonTransitionBase>();
        SoundComponent ??= GetComponent<ButtonSoundBase>();
    }

    protected override void AutoUnlock()
    {
        base.AutoUnlock();
        // The base clears the selection without an OnDeselect event, so the transition needs its
        // own notice to undo the press.
        TransitionComponent?.NoticeAutoUnlock();
    }

    protected override void OnSelect()
    {
        // Repeats the base's check so that a second call while selected cannot restart the timers.
        // Leaving and re-entering does restart them, so a long press needs 0.35 s in one stretch.
        if (IsSelected)
        {
            return;
        }

        _selectedTime = 0f;
        RestartRepeat();
        base.OnSelect();
    }

    protected override void OnDeselect()
    {
        if (!IsSelected)
        {
            return;
        }

        _selectedTime = 0f;
        RestartRepeat();
        base.OnDeselect();
    }

    protected override void OnKeyRepeat()
    {
        if (!IsHeld)
        {
            return;
        }

        var next = Math.Max(_lastRepeatIntervalTime - RepeatIntervalAcceleration, RepeatIntervalFastest);
        // The countdown restarts from the full new interval, so time overshot by a slow frame is
        // dropped and a frame gives at most one repeat.
        _repeatIntervalTime = _lastRepeatIntervalTime = next;
        Execute(InputEventType.OnKeyRepeat);
    }

    protected override void OnLongPress()
    {
        // Without a binding the press goes on as a normal one and can still end in a click.
        if (!IsHeld || !IsExistEvent(InputEventType.OnLongPress))
        {
            return;
        }

        // Set before the bindings run: if one disables the button, ReleaseLock clears the flag
        // again, whereas setting it afterwards would leave it on without a lock and OnPointerDown
        // would refuse later presses. LateUpdate sees the flag and unlocks, so the later click of
        // this touch fails IsValidEvent.
        IsRelease = true;
        Execute(InputEventType.OnLongPress);
        OnDeselect();
    }

    protected override void OnUpdateSelected()
    {
        if (IsHeld)
        {
            Execute(InputEventType.OnUpdateSelected);
        }
    }

    protected override void OnEnable() => ChangeColor();

    protected override void Update()
    {
        if (!Colleague.IsEnable || !IsSelected)
        {
            return;
        }

        _selectedTime += Time.DeltaTime;
        _repeatIntervalTime -= Time.DeltaTime;
        if (_repeatIntervalTime <= 0f)
        {
            OnKeyRepeat();
        }

        if (_selectedTime >= LongPressJudgedTime)
        {
            OnLongPress();
        }

        OnUpdateSelected();
    }

    private bool IsHeld => Clickable && Colleague.IsEnable;

    private void RestartRepeat() => _repeatIntervalTime = _lastRepeatIntervalTime = RepeatIntervalInitializeTime;

    private void NoticeDeselectIfCleared(Action handle)
    {
        var wasSelected = IsSelected;
        handle();
        // A button made unclickable during a press loses its selection in the base without an
        // OnDeselect event. Only the companions are told of it here, as an unclickable button runs
        // no bindings; without this a shrunken button would stay small.
        if (wasSelected && !IsSelected && !Clickable)
        {
            NoticeExtendComponents(InputEventType.OnDeselect);
        }
    }
}
