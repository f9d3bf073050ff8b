using Engine;

namespace Tolvane.View;

/// <summary>The base of every view component: the engine's lifecycle calls as four hooks.</summary>
/// <remarks>Main thread only. <see cref="OnFinish"/> runs once when the view is destroyed, but not when the application quits.</remarks>
public abstract class ViewBase : Component
{
    private bool _isQuitting;

    /// <summary>Runs when the component is created.</summary>
    protected virtual void OnAwake()
    {
    }

    /// <summary>Runs before the first frame.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Runs every frame.</summary>
    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs when the view is destroyed, except while the application quits.</summary>
    protected virtual void OnFinish()
    {
    }

    /// <inheritdoc/>
    protected sealed override void Awake() => OnAwake();

    /// <inheritdoc/>
    protected sealed override void Start() => OnStart();

    /// <inheritdoc/>
    /// <remarks>The loop calls it only on views that override <see cref="OnUpdate"/>.</remarks>
    [CallsHook(nameof(OnUpdate))]
    protected sealed override void Update() => OnUpdate();

    /// <inheritdoc/>
    protected override void OnApplicationQuit() => _isQuitting = true;

    /// <inheritdoc/>
    protected sealed override void OnDestroy()
    {
        if (!_isQuitting)
        {
            OnFinish();
        }
    }
}
