using System.Collections;
using Engine;
using Engine.Routines;

namespace Tolvane.View.Title;

/// <summary>The login time-out of the two titles: one routine on the title's sub-scene that calls back after its wait, at most one at a time.</summary>
public sealed class AuthTimeoutTimer(Component owner)
{
    /// <summary>The first-title login time-out, in seconds.</summary>
    public const float AuthTimeoutSeconds = 5.0f;

    private Routine? _running;

    /// <summary>Whether a timer runs.</summary>
    public bool IsRunning => _running is not null;

    /// <summary>Aborts a running timer, then starts one that calls <paramref name="onTimeout"/> after <see cref="AuthTimeoutSeconds"/>.</summary>
    public void Start(Action onTimeout)
    {
        Abort();
        _running = owner.StartRoutine(Timeout(AuthTimeoutSeconds, onTimeout));
    }

    public void Abort()
    {
        if (_running is { } running)
        {
            owner.StopRoutine(running);
            _running = null;
        }
    }

    /// <summary>Waits, marks the timer ended, then calls <paramref name="onTimeout"/>.</summary>
    public IEnumerator Timeout(float waitTime, Action onTimeout)
    {
        ArgumentNullException.ThrowIfNull(onTimeout);
        yield return new WaitForSeconds(waitTime);
        _running = null;
        onTimeout();
    }
}
