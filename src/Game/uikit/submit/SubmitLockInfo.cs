using Engine;

namespace Sulvex.UIControl;

/// <summary>One lock of the mediator: held until released, then kept for the holder's cool time.</summary>
public sealed class SubmitLockInfo
{
    private readonly SubmitColleague _colleague;
    private readonly Action _autoUnlockCallback;
    private float _unlockedTime;

    public SubmitLockInfo(SubmitColleague colleague, Action autoUnlockCallback)
    {
        _colleague = colleague;
        _autoUnlockCallback = autoUnlockCallback;
    }

    public int Id => _colleague.Id;

    public SubmitMediator.SubmitGroup Group => _colleague.Group;

    public float CoolTime => _colleague.CoolTime;

    /// <summary>Released, waiting out the cool time.</summary>
    public bool IsWaitCoolTime => _unlockedTime > 0f;

    /// <summary>Real time has passed the release time plus the cool time.</summary>
    public bool IsElapsedCoolTime => (float)Time.RealtimeSinceStartup >= _unlockedTime + CoolTime;

    /// <summary>Marks the lock released now (real time since start-up).</summary>
    public void Unlock() => _unlockedTime = (float)Time.RealtimeSinceStartup;

    public void AutoUnlock() => _autoUnlockCallback();
}
