namespace Tolvane.View.Common;

/// <summary>Holds the registered subjects in registration order and delivers notifications to them.</summary>
/// <remarks>
/// Main thread only. A subject registered while a notification runs hears it in the same walk. A subject removed
/// while a notification runs leaves a hole that is closed when the outermost walk ends, so no later subject moves
/// forward and misses the notification.
/// </remarks>
public sealed class Observer : IDisposable
{
    private readonly List<IObservable?> _subjects = [];
    private int _walkDepth;
    private bool _hasHoles;

    /// <summary>Appends a subject once; a second registration is ignored.</summary>
    public void Register(IObservable? subject)
    {
        if (subject is null)
        {
            TnLogger.Error("Invalid view element to observe");
            return;
        }

        if (!_subjects.Contains(subject))
        {
            _subjects.Add(subject);
        }
    }

    /// <summary>Removes the subject's entry; nothing when it is absent.</summary>
    public void UnRegister(IObservable? subject)
    {
        if (subject is null)
        {
            TnLogger.Error("Invalid view element to unregister");
            return;
        }

        var index = _subjects.IndexOf(subject);
        if (index < 0)
        {
            return;
        }

        if (_walkDepth > 0)
        {
            _subjects[index] = null;
            _hasHoles = true;
        }
        else
        {
            _subjects.RemoveAt(index);
        }
    }

    /// <summary>Runs every registered subject's callback for the type with the flag, in registration order.</summary>
    public void Notify(ObserveType type, bool? increased = null)
    {
        _walkDepth++;
        try
        {
            // The count is read on every step: a callback may register subjects, which this walk then reaches.
            for (var i = 0; i < _subjects.Count; i++)
            {
                if (_subjects[i]?.OnNotified is { } map && map.TryGetValue(type, out var callback))
                {
                    callback?.Invoke(increased);
                }
            }
        }
        finally
        {
            _walkDepth--;
            if (_walkDepth == 0 && _hasHoles)
            {
                _subjects.RemoveAll(static subject => subject is null);
                _hasHoles = false;
            }
        }
    }

    /// <summary>Empties the list.</summary>
    public void Dispose() => _subjects.Clear();
}
