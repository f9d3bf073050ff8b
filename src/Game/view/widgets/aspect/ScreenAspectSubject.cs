using Engine.UI;
using Tolvane.View;
using Tolvane.View.Common;

namespace Tolvane.Extends;

/// <summary>The base of the views that re-apply the screen-proportion rules when the view observer notices a new game area.</summary>
/// <remarks>Main thread only. A subclass calls <see cref="Follow"/> once, when it is created or when it starts; it is unregistered when destroyed.</remarks>
public abstract class ScreenAspectSubject : ViewBase, IObservable
{
    private Dictionary<ObserveType, Action<bool?>?>? _onNotified;

    /// <inheritdoc/>
    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    /// <summary>The object's rectangle, added when the object has a plain transform.</summary>
    protected RectTransform OwnRect => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Builds the notification map with the re-apply operation, runs it once and registers with the view observer.</summary>
    protected void Follow(Action<bool?> reapply)
    {
        ArgumentNullException.ThrowIfNull(reapply);
        _onNotified = new Dictionary<ObserveType, Action<bool?>?> { [ObserveType.ScreenAspect] = reapply };
        reapply(null);
        ViewObserver.Instance.Register(this);
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        if (_onNotified is not null)
        {
            ViewObserver.Instance.UnRegister(this);
        }
    }
}
