using System.Numerics;
using Engine;
using Engine.Events;
using Sulvex.Delegatable;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>Turns pointer callbacks into the button's input events, each running its binding list, under the press lock.</summary>
/// <remarks>
/// Main thread only. A press counts only when the button's participant gets its group's lock; from then on only the
/// pressing pointer is followed. The lock is released late in the frame of the release, after every UI event of
/// the frame, so the click that follows a release still finds it held.
/// </remarks>
public partial class ButtonBase : InputBehaviour
{
    private const int NoPointer = int.MinValue;

    private readonly List<EventEntry> _entries = [];
    private RaycastArea? _raycastArea;
    private bool _clickable = true;
    private SubmitColleague _colleague = new(0, SubmitMediator.SubmitGroup._1, 0f);

    // The original's graphics, not a copy's: a copy finds its own, or it would turn the original's hit area off.
    [NonSerialized]
    private GraphicComponentInfo? _imageInfo;
    private bool _isRelease;
    private bool _isSelected;
    private int _pointerId = NoPointer;

    public RaycastArea? RaycastArea => _raycastArea;

    /// <summary>The size of the hit area.</summary>
    public Vector2 Size
    {
        get => _raycastArea?.Size ?? Vector2.Zero;
        set
        {
            if (_raycastArea is { } area)
            {
                area.Size = value;
            }
        }
    }

    /// <summary>A button that is not clickable catches no pointers and runs no bindings.</summary>
    public virtual bool Clickable
    {
        get => _clickable;
        set
        {
            if (_clickable == value)
            {
                return;
            }

            StoreClickable(value);
        }
    }

    /// <summary>The press lock participant; setting one takes its group and cool time for this button.</summary>
    public SubmitColleague Colleague
    {
        get => _colleague;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _colleague = new SubmitColleague(this, value.Group, value.CoolTime);
            _colleague.SetAutoUnlockCallback(AutoUnlock);
        }
    }

    public List<EventEntry> Entries => _entries;

    /// <summary>A graphic group that recolours the button, or none.</summary>
    public GraphicGroup? GraphicGroup { get; set; }

    /// <summary>The group's snapshot when a group is set; otherwise the button's own, made on first read.</summary>
    public GraphicComponentInfo ImageInfo
    {
        get
        {
            if (GraphicGroup is { } group)
            {
                return group.GraphicInfo;
            }

            if (_imageInfo is null)
            {
                _imageInfo = new GraphicComponentInfo();
                _imageInfo.FindGraphicComponents(SceneObject, isValidOwn: true);
            }

            return _imageInfo;
        }
    }

    protected bool IsSelected => _isSelected;

    protected bool IsRelease
    {
        get => _isRelease;
        set => _isRelease = value;
    }

    public bool AddEvent(InputEventType type, DelegatableObject.Callback callback)
    {
        var delegatable = new DelegatableObject();
        delegatable.SetEvent(callback);
        AddEvent(type, delegatable);
        return true;
    }

    public bool AddEvent(InputEventType type, Component target, string methodName, params object?[]? args)
    {
        var delegatable = new DelegatableObject();
        delegatable.SetEvent(target, methodName, args);
        AddEvent(type, delegatable);
        return true;
    }

    public bool AddEvent(InputEventType type, ButtonDelegate.Callback callback)
    {
        var delegatable = new DelegatableObject();
        delegatable.SetEvent(new ButtonDelegate(callback));
        AddEvent(type, delegatable);
        return true;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!Clickable || _colleague.IsEnable || _isRelease)
        {
            return;
        }

        _colleague.GetLock();
        if (!_colleague.IsEnable)
        {
            return;
        }

        _isRelease = false;
        _pointerId = eventData.PointerId;
        Execute(InputEventType.OnPress, eventData);
        OnSelect();
        PressStart();
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        if (IsValidEvent(eventData))
        {
            OnSelect();
        }
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        if (IsValidEvent(eventData))
        {
            OnDeselect();
        }
        else if (IsValidReflesh(eventData) && !Clickable)
        {
            _isSelected = false;
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (IsValidEvent(eventData))
        {
            _isRelease = true;
            OnDeselect();
            Execute(InputEventType.OnRelease, eventData);
        }
        else if (IsValidReflesh(eventData) && !Clickable)
        {
            _isRelease = true;
            _isSelected = false;
        }
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (IsValidEvent(eventData))
        {
            Execute(InputEventType.OnClick, eventData);
        }
    }

    /// <summary>Runs when another button's held press is dropped onto this one.</summary>
    public override void OnDrop(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Clickable && eventData.PointerPress?.GetComponent<ButtonBase>() is { _colleague.IsEnable: true })
        {
            Execute(InputEventType.OnDrop, eventData);
        }
    }

    public override void OnInitializePotentialDrag(PointerEventData eventData) => ExecuteIfValid(InputEventType.OnInitDrag, eventData);

    public override void OnBeginDrag(PointerEventData eventData) => ExecuteIfValid(InputEventType.OnBeginDrag, eventData);

    public override void OnDrag(PointerEventData eventData) => ExecuteIfValid(InputEventType.OnDrag, eventData);

    public override void OnEndDrag(PointerEventData eventData) => ExecuteIfValid(InputEventType.OnEndDrag, eventData);

    /// <summary>Every graphic of the snapshot catches pointers only when it sits on the button's own object.</summary>
    public void DisableRaycastInChildren()
    {
        foreach (var graphic in ImageInfo.GetGraphics())
        {
            graphic.RaycastTarget = graphic.SceneObject == SceneObject;
        }
    }

    /// <summary>Runs the bindings of the first entry of the type without arguments.</summary>
    /// <returns>Whether the entry existed and held bindings.</returns>
    public virtual bool Execute(InputEventType type)
    {
        if (GetEntry(type) is not { Delegates.Count: > 0 } entry)
        {
            return false;
        }

        entry.Delegates.Execute();
        return true;
    }

    /// <summary>Runs the bindings of the first entry of the type with one typed argument.</summary>
    public virtual bool Execute<T>(InputEventType type, T data)
    {
        if (GetEntry(type) is not { Delegates.Count: > 0 } entry)
        {
            return false;
        }

        entry.Delegates.Execute(data);
        return true;
    }

    /// <summary>Adds the binding to the last entry of the type, appending an entry when there is none.</summary>
    protected void AddEvent(InputEventType type, DelegatableObject delegatable)
    {
        var entry = _entries.FindLast(candidate => candidate.Type == type);
        if (entry is null)
        {
            entry = new EventEntry(type);
            _entries.Add(entry);
        }

        entry.Delegates.Add(delegatable);
    }

    protected EventEntry? GetEntry(InputEventType type) => _entries.Find(entry => entry.Type == type);

    protected bool IsExistEvent(InputEventType type) => GetEntry(type) is { Delegates.Count: > 0 };

    /// <summary>Clickable, holding the lock, and the pressing pointer.</summary>
    protected bool IsValidEvent(PointerEventData eventData) => Clickable && IsValidReflesh(eventData);

    /// <summary>Holding the lock and the pressing pointer, clickable or not.</summary>
    protected bool IsValidReflesh(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        return _colleague.IsEnable && eventData.PointerId == _pointerId;
    }

    /// <summary>Stores the clickable flag and makes the hit area a touch target exactly when it is set, changed or not.</summary>
    protected void StoreClickable(bool value)
    {
        _clickable = value;
        if (_raycastArea is { } area)
        {
            area.RaycastTarget = value;
        }
    }

    /// <summary>Hook: the press began.</summary>
    protected virtual void PressStart()
    {
    }

    /// <summary>Hook: the lock of a finished press is about to be released.</summary>
    protected virtual void PressEnd()
    {
    }

    /// <summary>Runs when the mediator freed the lock for lack of touches; no binding runs.</summary>
    protected virtual void AutoUnlock() => ResetPress();

    protected virtual void OnLongPress()
    {
    }

    protected virtual void OnKeyRepeat()
    {
    }

    protected virtual void OnSelect()
    {
        if (!_isSelected)
        {
            _isSelected = true;
            Execute(InputEventType.OnSelect);
        }
    }

    protected virtual void OnDeselect()
    {
        if (_isSelected)
        {
            _isSelected = false;
            Execute(InputEventType.OnDeselect);
        }
    }

    protected virtual void OnUpdateSelected()
    {
    }

    /// <summary>Finds the hit area, keeps child graphics from catching the button's pointers and hooks the auto-unlock.</summary>
    protected virtual void Init()
    {
        _raycastArea ??= GetComponent<RaycastArea>();
        DisableRaycastInChildren();
        _colleague.SetAutoUnlockCallback(AutoUnlock);
    }

    protected override void Awake()
    {
        if (GetComponent<RaycastArea>() is null)
        {
            SceneObject.AddComponent<RaycastArea>();
        }

        _colleague = new SubmitColleague(this, _colleague.Group, _colleague.CoolTime);
        Init();
    }

    protected override void LateUpdate()
    {
        if (!_isRelease || !_colleague.IsEnable)
        {
            return;
        }

        if (Clickable)
        {
            PressEnd();
        }

        _colleague.Unlock();
        ResetPress();
    }

    protected override void OnDisable() => ReleaseLock();

    protected override void OnDestroy() => ReleaseLock();

    private void ReleaseLock()
    {
        if (_colleague.IsEnable)
        {
            _colleague.Unlock();
            ResetPress();
        }
    }

    private void ResetPress()
    {
        _isRelease = false;
        _isSelected = false;
        _pointerId = NoPointer;
    }

    private void ExecuteIfValid(InputEventType type, PointerEventData eventData)
    {
        if (IsValidEvent(eventData))
        {
            Execute(type, eventData);
        }
    }
}
