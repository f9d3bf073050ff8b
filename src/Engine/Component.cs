using System.Collections;
using Engine.Routines;

namespace Engine;

/// <summary>A piece of behaviour attached to a scene object; the engine calls its callbacks at fixed moments.</summary>
/// <remarks>
/// <para>Only the engine calls the callbacks, all on the main thread. Their bases are empty, so an override need
/// not call them. Exceptions thrown by a callback are logged and do not stop the frame.</para>
/// <para>Order: <see cref="Awake"/> once, when the object is first active in the hierarchy (at once when the
/// component is added to an active object), then <see cref="OnEnable"/> whenever the component becomes active and
/// enabled. <see cref="Start"/> runs once, at the start of the first frame that begins after the component became
/// active and enabled, before any fixed step or update of that frame. Each frame then runs: fixed steps,
/// <see cref="Update"/>, routines, <see cref="LateUpdate"/>, drawing, end-of-frame routines, deferred destroys
/// and scene loads. <see cref="OnDisable"/> runs when it stops being active and enabled, <see cref="OnDestroy"/>
/// once when it is destroyed, if it was awake.</para>
/// <para>Routines stop when the component is destroyed or its object leaves the active hierarchy; disabling the
/// component alone does not stop them.</para>
/// </remarks>
public abstract class Component
{
    private bool _enabled = true;
    private bool _destroyed;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>Whether the component wants its callbacks; it gets them only while its object is also active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            SceneObject?.NoteHierarchyChanged();
            if (SceneObject is not null && Awoken && SceneObject.ActiveInHierarchy && !IsDestroyed)
            {
                SceneObject.Loop.ApplyEnabledState(this);
            }
        }
    }

    /// <summary>Whether the component is enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsLive && _enabled && SceneObject.ActiveInHierarchy;

    /// <summary>Whether the component has been destroyed or is about to be at the end of this frame.</summary>
    public bool IsDestroyed
    {
        get => _destroyed;
        internal set
        {
            _destroyed = value;
            SceneObject?.NoteHierarchyChanged();
        }
    }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>Whether the engine currently delivers enable-scoped callbacks (OnEnable ran, OnDisable not yet).</summary>
    internal bool Live { get; set; }

    internal bool PendingStart { get; set; }

    /// <summary>The number of the last walk that woke, enabled or disabled the component as its object's state changed.</summary>
    internal int ActivationWalk { get; set; }

    internal CallbackSlots Slots;

    /// <summary>What the component does to its canvas's drawing; nothing for most.</summary>
    internal virtual UI.DrawRole DrawRole => UI.DrawRole.None;

    internal RoutineSet? Routines { get; set; }

    private bool IsLive => SceneObject is not null && !IsDestroyed;

    /// <summary>Starts a routine; its first step runs before this call returns.</summary>
    /// <remarks>The routine is then stepped by the engine as its yields say (see <see cref="Routine"/>).</remarks>
    /// <exception cref="InvalidOperationException">The component is destroyed or its object is inactive.</exception>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!IsLive || !SceneObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException(
                $"Routine cannot be started on '{GetType().Name}' of '{SceneObject?.Name}': the object is inactive or destroyed.");
        }

        return SceneObject.Loop.RoutineScheduler.Start(this, routine);
    }

    /// <summary>Stops a routine of this component and the routines nested in it; a stopped routine is ignored.</summary>
    public void StopRoutine(Routine routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (routine.Owner == this)
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines() => Routines?.StopAll();

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Removes the component at the end of the frame; it gets no further per-frame callbacks.</summary>
    public void Destroy() => SceneObject?.Loop.DestroyDeferred(this);

    /// <summary>Removes the component now, running its disable and destroy callbacks before returning.</summary>
    public void DestroyImmediate() => SceneObject?.Loop.DestroyNow(this);

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Name}";

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called with true when the application pauses and false when it resumes.</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    internal void InvokeAwake() => Awake();

    internal void InvokeOnEnable() => OnEnable();

    internal void InvokeStart() => Start();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeFixedUpdate() => FixedUpdate();

    internal void InvokeOnDisable() => OnDisable();

    internal void InvokeOnDestroy() => OnDestroy();

    internal void InvokeOnApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void InvokeOnApplicationFocus(bool focused) => OnApplicationFocus(focused);

    internal void InvokeOnApplicationQuit() => OnApplicationQuit();
}
