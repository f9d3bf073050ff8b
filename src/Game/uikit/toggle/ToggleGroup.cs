using Engine;
using Sulvex.Delegatable;

namespace Sulvex.Components;

/// <summary>Keeps exactly one member toggle on: it refuses to switch the active one off and switches the others off.</summary>
public class ToggleGroup : Component, IToggleValueChangeValidator
{
    private readonly List<BasicToggle> _toggles = [];

    // One typed handler per member, the same each time it is bound so that it can be unbound: a change of tab switches
    // every member, and a binding by name would be a reflective call each time.
    private readonly Dictionary<BasicToggle, DelegatableObject.Callback> _changeHandlers = [];
    private readonly DelegatableList _onActiveToggleChangedDelegates = new();
    private BasicToggle? _activeToggle;

    /// <summary>The members, in index order.</summary>
    public List<BasicToggle> Toggles => _toggles;

    /// <summary>The member that is on; set as a setting before the first frame to choose the starting member.</summary>
    public virtual BasicToggle? ActiveToggle
    {
        get => _activeToggle;
        set => _activeToggle = value;
    }

    /// <summary>The active member's index; -1 when there is none or it is not a member.</summary>
    public virtual int ActiveToggleIndex => _activeToggle is null ? -1 : _toggles.IndexOf(_activeToggle);

    public virtual DelegatableList OnActiveToggleChangedDelegates => _onActiveToggleChangedDelegates;

    public virtual int Count => _toggles.Count;

    public virtual IInstanceProvider<BasicToggle>? ToggleProvider { get; set; }

    public virtual IInstanceDisposer<BasicToggle> ToggleDisposer { get; set; } = new ToggleInstanceDisposer();

    public virtual void AddEvent(ToggleGroupDelegate.Callback callback) => _onActiveToggleChangedDelegates.Add(new ToggleGroupDelegate(callback));

    /// <summary>Adds a member, off; without a callback its object moves under the group's, keeping its local placement.</summary>
    public virtual void Add(BasicToggle toggle, Action<BasicToggle>? callback)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        Join(toggle);
        if (callback is not null)
        {
            callback(toggle);
        }
        else
        {
            toggle.SceneObject.SetParent(SceneObject);
        }
    }

    /// <summary>Adds the tabs in order, each activated by a click on its button.</summary>
    public void AddTabs(IReadOnlyList<BasicToggle> tabs)
    {
        ArgumentNullException.ThrowIfNull(tabs);
        for (var i = 0; i < tabs.Count; i++)
        {
            var index = i;
            Add(tabs[i], null);
            tabs[i].GetComponent<ButtonBase>()?.AddEvent(InputEventType.OnClick, () => SetActive(index));
        }
    }

    /// <summary>Adds a member made by the provider; nothing without a provider or a toggle.</summary>
    public virtual void Add()
    {
        if (ToggleProvider?.Generate() is { } toggle)
        {
            Join(toggle);
        }
    }

    /// <summary>Takes every member out; each goes to the callback, or else to the disposer. No change event is raised.</summary>
    public virtual void Clear(Action<BasicToggle>? callback)
    {
        var members = _toggles.ToArray();
        foreach (var member in members)
        {
            UnsetToggleUnderControl(member);
        }

        _toggles.Clear();
        _activeToggle = null;
        foreach (var member in members)
        {
            if (callback is not null)
            {
                callback(member);
            }
            else
            {
                ToggleDisposer.Dispose(member);
            }
        }
    }

    /// <summary>Makes the member at <paramref name="index"/> the only one on and reports the index; out of range or already active does nothing.</summary>
    public virtual void SetActive(int index)
    {
        if (index < 0 || index >= _toggles.Count || _toggles[index] == _activeToggle)
        {
            return;
        }

        _activeToggle = _toggles[index];
        for (var i = 0; i < _toggles.Count; i++)
        {
            _toggles[i].IsOn = i == index;
        }

        if (_onActiveToggleChangedDelegates.Count > 0)
        {
            _onActiveToggleChangedDelegates.Execute(index);
        }
    }

    public virtual void SetActive(BasicToggle toggle) => SetActive(_toggles.IndexOf(toggle));

    /// <summary>Every member may be switched on; every member but the active one may be switched off.</summary>
    public virtual bool CanChangeValue(BasicToggle toggle, bool newValue) => newValue || toggle != _activeToggle;

    protected virtual void OnChangeValue(BasicToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (toggle.IsOn)
        {
            SetActive(toggle);
        }
    }

    /// <summary>Binds the member's changes to the group and, when it has none, makes the group its validator.</summary>
    protected virtual void SetToggleUnderControl(BasicToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (!_changeHandlers.TryGetValue(toggle, out var handler))
        {
            handler = () => OnChangeValue(toggle);
            _changeHandlers.Add(toggle, handler);
        }

        toggle.OnValueChangedDelegates.Add(handler);
        toggle.ValueChangeValidator ??= CanChangeValue;
    }

    protected virtual void UnsetToggleUnderControl(BasicToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (_changeHandlers.TryGetValue(toggle, out var handler) && toggle.OnValueChangedDelegates.Remove(handler) && !toggle.OnValueChangedDelegates.Contains(handler))
        {
            _changeHandlers.Remove(toggle);
        }

        if (toggle.ValueChangeValidator is { } validator && validator.Equals((Func<BasicToggle, bool, bool>)CanChangeValue))
        {
            toggle.ValueChangeValidator = null;
        }
    }

    protected override void Start()
    {
        if (_activeToggle is not null)
        {
            foreach (var toggle in _toggles)
            {
                toggle.IsOn = toggle == _activeToggle;
            }
        }

        _toggles.ForEach(SetToggleUnderControl);
    }

    /// <summary>Switches the toggle off, puts it under the group's control and appends it, where it is in the hierarchy.</summary>
    protected void Join(BasicToggle toggle)
    {
        toggle.IsOn = false;
        SetToggleUnderControl(toggle);
        _toggles.Add(toggle);
    }

    /// <summary>The typed adapter of a callable that takes the new active index.</summary>
    public sealed class ToggleGroupDelegate(ToggleGroupDelegate.Callback callback) : EventDelegate<int>(callback);
}
