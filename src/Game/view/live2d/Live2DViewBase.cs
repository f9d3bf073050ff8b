using Engine;
using Engine.Rendering;
using Tolvane.Extends;
using Tolvane.View.Common;

namespace Tolvane.View.Live2D;

/// <summary>The base of the single-idol views: the scene's idol camera draws into a texture the size of the screen, kept in step with its aspect.</summary>
/// <remarks>
/// Main thread only. The camera comes from the scene. It clears to transparent black, so only the idol covers the
/// screen's background that the texture lies over.
/// </remarks>
public abstract class Live2DViewBase : ViewBase, IObservable
{
#pragma warning disable CS0649 // Set by the template.
    private Camera? _live2dCamera;
#pragma warning restore CS0649

    private readonly IdolCameraTexture _texture = new("Live2DView");
    private Dictionary<ObserveType, Action<bool?>?>? _onNotified;

    /// <summary>Raised with the new texture whenever the render texture is replaced.</summary>
    public event Action<RenderTexture?>? TextureUpdateEvent
    {
        add => _texture.TextureUpdateEvent += value;
        remove => _texture.TextureUpdateEvent -= value;
    }

    public Camera? Live2DCamera => _live2dCamera;

    public RenderTexture? RenderTexture => _texture.RenderTexture;

    /// <summary>The pending idle-motion job of the concrete view; none when no idle motion is pending.</summary>
    protected IScheduleWorker? IdleMotionScheduler { get; set; }

    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    /// <summary>The idol shown; none while no model is loaded, when every idol operation does nothing.</summary>
    public abstract IdolModel? IdolModel { get; }

    /// <summary>Subscribes the callback and calls it at once with the current texture (none before the first refresh).</summary>
    public void BindTextureUpdate(Action<RenderTexture?> callback) => _texture.Bind(callback);

    public void ResetMotion() => IdolModel?.ResetMotion();

    public void ResetStandingPosition() => IdolModel?.ResetStandingPosition();

    public void StopCurrentVoice() => IdolModel?.StopCurrentVoice();

    public void StopIdleMotionScheduler()
    {
        Scheduler.Stop(IdleMotionScheduler);
        IdleMotionScheduler = null;
    }

    /// <summary>Places the view by the screen's aspect and gives the camera a new texture of the screen's size.</summary>
    /// <param name="increased">Not used.</param>
    public void RefleshAspect(bool? increased = null)
    {
        // The screen's own aspect, not the clamped one: a screen wider than 16:9 moves the view further left.
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { X = -2.5f * AspectUtility.AspectRatio };
        _texture.Refresh(_live2dCamera);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _onNotified = new() { [ObserveType.ScreenAspect] = RefleshAspect };
        ViewObserver.Instance.Register(this);
        RefleshAspect();
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        ViewObserver.Instance.UnRegister(this);
        StopIdleMotionScheduler();
        _texture.Release(_live2dCamera);
    }
}
