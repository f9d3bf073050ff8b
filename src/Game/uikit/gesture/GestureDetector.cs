using System.Numerics;
using Engine;
using Engine.Events;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>Collects the pointers pressed on its hit area and hands them to its umpires while it holds its press lock.</summary>
/// <remarks>
/// The lock is taken at the first accepted press and given up late in the frame of the release after which no
/// enabled umpire follows a pointer. Main thread only.
/// </remarks>
public class GestureDetector : Component, IPointerDownHandler, IPointerUpHandler
{
    private readonly HashSet<PointerEventData> _pressedPointers = new(ReferenceEqualityComparer.Instance);
    private SubmitColleague? _colleague;
    private bool _isEnable = true;
    private bool _isRelease;

    /// <summary>The press group and cool time; the scene sets it before the detector is created.</summary>
    public SubmitColleague? Colleague
    {
        get => _colleague;
        set => _colleague = value;
    }

    /// <summary>The umpires in dispatch order; missing entries are skipped.</summary>
    public List<GestureUmpireBehaviour?> Umpires { get; } = [];

    /// <summary>The hit area; its raycast-target flag follows <see cref="IsEnable"/>.</summary>
    public RaycastArea? RaycastArea { get; set; }

    public bool IsEnable
    {
        get => _isEnable;
        set
        {
            if (_isEnable == value)
            {
                return;
            }

            _isEnable = value;
            if (RaycastArea is not null)
            {
                RaycastArea.RaycastTarget = value;
            }
        }
    }

    public Vector2 Size
    {
        get => RaycastArea?.Size ?? Vector2.Zero;
        set
        {
            if (RaycastArea is not null)
            {
                RaycastArea.Size = value;
            }
        }
    }

    public int PressedCount => _pressedPointers.Count;

    /// <summary>Gives an inactive hit area its detector in the first press group, feeding the umpires in order, and shows the area.</summary>
    /// <remarks>A template cannot give a detector its press group, and a detector needs it before it wakes; missing umpires are skipped.</remarks>
    /// <exception cref="InvalidOperationException">The area is active, so the detector would wake without its group.</exception>
    public static GestureDetector AttachTo(SceneObject area, params ReadOnlySpan<GestureUmpireBehaviour?> umpires)
    {
        ArgumentNullException.ThrowIfNull(area);
        if (area.ActiveSelf)
        {
            throw new InvalidOperationException($"The gesture area '{area.Name}' must stay inactive until its {nameof(GestureDetector)} has its press group.");
        }

        var detector = area.AddComponent<GestureDetector>();
        detector.Colleague = new SubmitColleague(0, SubmitMediator.SubmitGroup._1, 0f);
        foreach (var umpire in umpires)
        {
            if (umpire is not null)
            {
                detector.Umpires.Add(umpire);
            }
        }

        area.SetActive(true);
        return detector;
    }

    /// <summary>As <see cref="AttachTo"/>, on the hit area the first present umpire stands on; nothing without one.</summary>
    /// <remarks>For views whose umpires share one area that waits inactive in their template.</remarks>
    public static GestureDetector? AttachToArea(params ReadOnlySpan<GestureUmpireBehaviour?> umpires)
    {
        foreach (var umpire in umpires)
        {
            if (umpire is not null)
            {
                return AttachTo(umpire.SceneObject, umpires);
            }
        }

        return null;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_isEnable || _colleague is null)
        {
            return;
        }

        if (!_colleague.IsEnable)
        {
            _colleague.GetLock();
            if (!_colleague.IsEnable)
            {
                return;
            }
        }

        _isRelease = false;
        _pressedPointers.Add(eventData);
        foreach (var umpire in ActiveUmpires())
        {
            umpire.OnPress(eventData, _pressedPointers);
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_isEnable || _colleague is not { IsEnable: true })
        {
            return;
        }

        _isRelease = true;
        _pressedPointers.RemoveWhere(pointer => pointer.PointerId == eventData.PointerId);
        foreach (var umpire in ActiveUmpires())
        {
            umpire.OnRelease(eventData, _pressedPointers);
            _isRelease = _isRelease && umpire.MayUnlock;
        }
    }

    /// <summary>The press mediator took the lock back on its own: every umpire drops its pointers.</summary>
    protected void AutoUnlock()
    {
        foreach (var umpire in ActiveUmpires())
        {
            umpire.OnAutoUnlock();
        }
    }

    /// <exception cref="InvalidOperationException">No colleague was given.</exception>
    protected override void Awake()
    {
        RaycastArea ??= SceneObject.GetComponent<RaycastArea>();
        var serialised = _colleague
            ?? throw new InvalidOperationException($"{nameof(GestureDetector)} on '{SceneObject.Name}' needs a {nameof(Colleague)} with its press group before it is created.");
        _colleague = new SubmitColleague(this, serialised.Group, serialised.CoolTime);
        _colleague.SetAutoUnlockCallback(AutoUnlock);
    }

    protected override void Update()
    {
        foreach (var umpire in ActiveUmpires())
        {
            if (umpire.IsEnableUpdate)
            {
                umpire.OnUpdate(_pressedPointers);
            }
        }
    }

    protected override void LateUpdate()
    {
        if (_isRelease && _colleague is { IsEnable: true } colleague)
        {
            ReleaseLock(colleague);
        }
    }

    protected override void OnDisable()
    {
        if (_colleague is { IsEnable: true } colleague)
        {
            ReleaseLock(colleague);
            AutoUnlock();
        }
    }

    private void ReleaseLock(SubmitColleague colleague)
    {
        colleague.Unlock();
        _pressedPointers.Clear();
        _isRelease = false;
    }

    private IEnumerable<GestureUmpireBehaviour> ActiveUmpires()
    {
        foreach (var umpire in Umpires)
        {
            if (umpire is { IsEnable: true })
            {
                yield return umpire;
            }
        }
    }
}
