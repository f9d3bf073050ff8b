using Engine;
using Engine.Input;

namespace Sulvex.UIControl;

/// <summary>The process-wide press lock: one holder per group, kept for the holder's cool time after release.</summary>
/// <remarks>Main thread only. Locks that are never released are freed when no finger has touched the screen for <see cref="AutoUnlockTime"/>.</remarks>
public sealed partial class SubmitMediator : Component
{
    /// <summary>Seconds of frame time without any touch after which held locks are freed.</summary>
    public static readonly float AutoUnlockTime = 0.5f;

    private static readonly LoopValue<SubmitMediator?> Current = new(LoopScope.Application, null);

    private readonly List<SubmitLockInfo> _lockList = [];
    private readonly List<SubmitLockInfo> _removals = [];
    private float _noneInputDeltaTime;

    /// <summary>The mediator, made on a scene object of its own on first use (again after it was destroyed).</summary>
    public static SubmitMediator Instance
    {
        get
        {
            if (Current.Value is null || Current.Value.IsDestroyed || !SceneObject.IsAlive(Current.Value.SceneObject))
            {
                Current.Value = new SceneObject(nameof(SubmitMediator)).AddComponent<SubmitMediator>();
            }

            return Current.Value;
        }
    }

    /// <summary>Locks held or still waiting out their cool time.</summary>
    public int LockCount => _lockList.Count;

    /// <summary>Gives <paramref name="colleague"/> the lock of <paramref name="group"/> unless any participant of that group has it.</summary>
    public bool GetLock(SubmitColleague colleague, SubmitGroup group, Action? autoUnlockCallback)
    {
        ArgumentNullException.ThrowIfNull(colleague);
        if (autoUnlockCallback is null || _lockList.Exists(info => info.Group == group))
        {
            return false;
        }

        _lockList.Add(new SubmitLockInfo(colleague, autoUnlockCallback));
        return true;
    }

    /// <summary>Releases the lock of the participant's id and group; it then waits out the cool time.</summary>
    public bool Unlock(SubmitColleague colleague)
    {
        ArgumentNullException.ThrowIfNull(colleague);
        var index = _lockList.FindIndex(info => info.Id == colleague.Id && info.Group == colleague.Group);
        if (index < 0)
        {
            return false;
        }

        var entry = _lockList[index];
        entry.Unlock();
        if (entry.IsElapsedCoolTime)
        {
            _lockList.RemoveAt(index);
        }

        return true;
    }

    protected override void Update()
    {
        if (_lockList.Count == 0)
        {
            return;
        }

        _removals.Clear();
        foreach (var entry in _lockList)
        {
            if (entry.IsWaitCoolTime && entry.IsElapsedCoolTime)
            {
                _removals.Add(entry);
            }
        }

        if (Input.PointerCount > 0)
        {
            _noneInputDeltaTime = 0f;
        }
        else
        {
            _noneInputDeltaTime += Time.DeltaTime;
            if (_noneInputDeltaTime >= AutoUnlockTime)
            {
                foreach (var entry in _lockList.ToArray())
                {
                    if (!entry.IsWaitCoolTime)
                    {
                        entry.AutoUnlock();
                        _removals.Add(entry);
                    }
                }

                _noneInputDeltaTime = 0f;
            }
        }

        _lockList.RemoveAll(_removals.Contains);
    }
}
