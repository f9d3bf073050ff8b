using Engine;

namespace Sulvex.UIControl;

/// <summary>A control's participant in the press lock: it acts on a press only while it holds its group's lock.</summary>
[Serializable]
public sealed class SubmitColleague
{
    private readonly int _id;
    private SubmitMediator.SubmitGroup _group;
    private float _coolTime;
    private Action? _onAutoUnlock;

    public SubmitColleague(Component component, SubmitMediator.SubmitGroup group, float coolTime)
        : this(component.GetInstanceId(), group, coolTime)
    {
    }

    public SubmitColleague(int id, SubmitMediator.SubmitGroup group, float coolTime)
    {
        _id = id;
        _group = group;
        _coolTime = coolTime;
    }

    public int Id => _id;

    public SubmitMediator.SubmitGroup Group => _group;

    /// <summary>Seconds of real time the group stays locked after a release.</summary>
    public float CoolTime => _coolTime;

    /// <summary>The participant holds a lock.</summary>
    public bool IsEnable { get; private set; }

    public void GetLock() => GetLock(_group, _coolTime);

    /// <summary>Asks for the lock of <paramref name="group"/>; on success the group and cool time become the participant's.</summary>
    public void GetLock(SubmitMediator.SubmitGroup group, float coolTime)
    {
        if (IsEnable)
        {
            return;
        }

        IsEnable = SubmitMediator.Instance.GetLock(this, group, OnAutoUnlock);
        if (IsEnable)
        {
            _group = group;
            _coolTime = coolTime;
        }
    }

    public void Unlock()
    {
        if (IsEnable && SubmitMediator.Instance.Unlock(this))
        {
            IsEnable = false;
        }
    }

    /// <summary>Runs after the mediator frees this participant's lock for lack of touches.</summary>
    public void SetAutoUnlockCallback(Action? onAutoUnlock) => _onAutoUnlock = onAutoUnlock;

    private void OnAutoUnlock()
    {
        IsEnable = false;
        _onAutoUnlock?.Invoke();
    }
}
