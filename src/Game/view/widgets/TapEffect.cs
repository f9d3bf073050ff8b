using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Mirrane;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Canvas;

namespace Tolvane.View.Common.Effect;

/// <summary>The particle effect under the finger: one component for the whole application, with a small pool of effects that follow the first touch.</summary>
/// <remarks>
/// Main thread only. It lives next to the forefront canvas, so a soft restart destroys it with the singletons and
/// the next start-up makes a new one and a new switch.
/// </remarks>
public sealed partial class TapEffect : ViewBase
{
    /// <summary>How long a released effect keeps showing its remaining particles, in seconds.</summary>
    public const float HideTime = 0.5f;

    /// <summary>The number of effects that can show at once.</summary>
    public const int PoolSize = 5;

    /// <summary>The sorting order of every particle renderer of the effect.</summary>
    public const int MaxSortingOrder = 10;

    /// <summary>The name of the effect's object beside the forefront canvas.</summary>
    public const string ObjectName = "TapEffect";

    private static readonly LoopValue<BindableObject<bool>?> Switch = new(LoopScope.Application, null);
    private static readonly LoopValue<TapEffect?> Tap = new(LoopScope.Application, null);

    private Camera? _forefrontCamera;
    private int _currentUsePool = -1;
    private TapEffectObject[]? _effectPool;
    private bool _isPressDown;

    /// <summary>Whether touches show the effect; null before <see cref="Initialize"/>.</summary>
    /// <remarks>The scene entry points turn it off in the title and the live; turning it off hides every effect in the same frame.</remarks>
    public static BindableObject<bool>? IsShowEffect => Switch.Value;

    /// <summary>The single instance; null before <see cref="Initialize"/>.</summary>
    internal static TapEffect? Instance => Tap.Value;

    /// <summary>The pool entries; null before the first template has loaded.</summary>
    internal IReadOnlyList<TapEffectObject>? EffectPool => _effectPool;

    /// <summary>Makes the effect beside the forefront canvas and a new switch, off; nothing when the effect exists.</summary>
    public static void Initialize()
    {
        var canvas = ForefrontCanvas.Instance.Canvas;
        var parent = canvas.SceneObject.Parent!;
        if (parent.Children.Any(static child => child.Name == ObjectName))
        {
            return;
        }

        var tap = new SceneObject(ObjectName).AddComponent<TapEffect>();
        Tap.Value = tap;
        tap._forefrontCamera = canvas.WorldCamera;
        tap.LoadEffect();
        tap.SceneObject.Transform.SetParent(parent.Transform, worldPositionStays: false);
        Switch.Value = new BindableObject<bool>(false);
        Switch.Value.Bind(OnSwitchChanged);
    }

    /// <summary>Loads the template again, so the seasonal effect replaces the default once the player's state is known.</summary>
    public static void ReloadEffect() => Tap.Value?.LoadEffect();

    /// <summary>Loads the template that <see cref="TapEffectDM"/> chooses, then rebuilds the pool from it.</summary>
    /// <remarks>A seasonal template whose pack is not on this device would only fail to load: the pool stays as it is.</remarks>
    public void LoadEffect()
    {
        var path = TapEffectDM.GetTapEffectPrefabPath();
        if (path != TapEffectDM.DefaultTapEffectPrefabPath && !PackageManager.CheckAsset(path))
        {
            return;
        }

        AssetLoader.LoadAsync<SceneObjectTemplate>(path, Setup, null, Scheduler.WorkerLifeTime.Default);
    }

    /// <summary>Rebuilds the pool from a loaded template; none changes nothing.</summary>
    public void Setup(SceneObjectTemplate? template)
    {
        if (template is null)
        {
            return;
        }

        if (_effectPool is null)
        {
            _effectPool = new TapEffectObject[PoolSize];
        }
        else
        {
            foreach (var entry in _effectPool)
            {
                entry.DestroyEffect();
            }
        }

        for (var i = 0; i < PoolSize; i++)
        {
            _effectPool[i] = new TapEffectObject(template, SceneObject);
        }

        _currentUsePool = -1;
        _isPressDown = false;
    }

    /// <summary>Replaces the camera that touch positions are converted with.</summary>
    public void SetCamera(Camera? camera) => _forefrontCamera = camera;

    /// <summary>Hides every effect at once when the switch turns off; turning it on shows nothing by itself.</summary>
    public void OnUpdateShowEffect(bool isShow)
    {
        if (isShow || _effectPool is null)
        {
            return;
        }

        foreach (var entry in _effectPool)
        {
            entry.HideImmediate();
        }

        _currentUsePool = 0;
        _isPressDown = false;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_effectPool is null)
        {
            return;
        }

        TouchPhase.UpdateTouch();
        if (Switch.Value is not { Value: true })
        {
            return;
        }

        UpdateEffect(_effectPool);
    }

    private static void OnSwitchChanged(object? sender, PropertyChangedEventArgs<bool> change) => Tap.Value?.OnUpdateShowEffect(change.NewValue);

    private void UpdateEffect(TapEffectObject[] pool)
    {
        foreach (var entry in pool)
        {
            entry.OnUpdate();
        }

        var began = TouchPhase.IsPressDown() && !_isPressDown;
        if (began)
        {
            _currentUsePool = (_currentUsePool + 1) % PoolSize;
        }

        if (_currentUsePool == -1)
        {
            return;
        }

        var current = pool[_currentUsePool];
        if (TouchPhase.IsPressDown() || TouchPhase.IsPress())
        {
            if (TouchPhase.IsPress() && TouchPhase.IsMultiTouch())
            {
                return;
            }

            if (_forefrontCamera is { } camera)
            {
                current.Position = camera.ScreenToWorldPoint(TouchPhase.GetInputPosition() + camera.Transform.Forward);
            }
        }

        if (began)
        {
            _isPressDown = true;
            current.Show();
        }

        if (TouchPhase.IsPressUp() && _isPressDown)
        {
            _isPressDown = false;
            current.Hide();
        }
    }
}
