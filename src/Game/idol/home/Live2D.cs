using Engine.Rendering;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Common.Effect;
using Tolvane.View.Live2D;

namespace Tolvane.View.Home;

/// <summary>The favourite idol on the home: her model drawn off screen into a texture the size of the screen, standing, and speaking her touch line when tapped.</summary>
/// <remarks>
/// Main thread only. The camera comes from the scene and clears to transparent black, so only the idol covers the
/// home's background. Love taps, greetings and the idle timer are the home's own.
/// </remarks>
public sealed class Live2D : ViewBase, IObservable
{
#pragma warning disable CS0649 // Set by the template.
    private Camera? _live2dCamera;
#pragma warning restore CS0649

    private IdolModel? _idolModel;
    private Live2DTouchEffect? _touchEffect;
    private readonly IdolCameraTexture _texture = new("HomeLive2D");
    private Dictionary<ObserveType, Action<bool?>?>? _onNotified;

    /// <summary>Raised with the new texture whenever the render texture is replaced.</summary>
    public event Action<RenderTexture?>? TextureUpdateEvent
    {
        add => _texture.TextureUpdateEvent += value;
        remove => _texture.TextureUpdateEvent -= value;
    }

    /// <summary>Raised when a voice-motion of the idol is over, voice and motion both.</summary>
    public event Action? VoiceMotionEnded;

    /// <summary>The card whose suit the shown model wears; set when a load has finished.</summary>
    public int CardId { get; set; }

    public bool IsAlreadySetup => _idolModel is not null;

    public int SuitId => _idolModel?.Suit?.SuitId ?? 0;

    public IdolModel? IdolModel => _idolModel;

    public RenderTexture? RenderTexture => _texture.RenderTexture;

    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    /// <summary>Subscribes the callback and calls it at once with the current texture.</summary>
    public void BindTextureUpdate(Action<RenderTexture?> callback) => _texture.Bind(callback);

    /// <summary>Loads the model of the card's suit and the tap effect; the model replaces the one shown when it arrives.</summary>
    public IAsyncOperation LoadAsset(int cardId, bool isPrioritizeAlternate, bool isVertical, Action? callback)
    {
        var model = Live2DFactory.CreateIdolModel(HomeLive2DDM.GetSuit(cardId, isPrioritizeAlternate), loaded =>
        {
            SetupIdolModel(loaded, isVertical);
            CardId = cardId;
            callback?.Invoke();
        });
        IAsyncOperation? effect = null;
        if (_touchEffect is null)
        {
            _touchEffect = Live2DTouchEffect.Initialize(Transform);
            effect = _touchEffect.LoadAssets();
        }

        return new MixedAsyncOperation([model, effect]);
    }

    public void ResetMotion() => _idolModel?.ResetMotion();

    public void StopCurrentVoice() => _idolModel?.StopCurrentVoice();

    /// <summary>Gives the camera a new texture of the screen's size.</summary>
    public void RefleshAspect(bool? increased = null)
    {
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
        _texture.Release(_live2dCamera);
    }

    private void SetupIdolModel(IdolModel model, bool isVertical)
    {
        if (_idolModel is { } shown && shown != model)
        {
            shown.SceneObject.Destroy();
        }

        _idolModel = model;
        model.SetupView(Transform, _live2dCamera?.TargetTexture is not null, isVertical);
        model.OnTouch += OnTouch;
        model.OnVoiceMotionEnd += OnVoiceMotionEnd;
        model.SetWaitingAsync(HomeLive2DDM.GetWaitingVoiceMotion(model.IdolId), HomeLive2DDM.GetMovingBackMotion(model.IdolId));
    }

    private void OnTouch(string[] names)
    {
        if (_idolModel is not { IsPlayingAnyMotion: false } model)
        {
            return;
        }

        _touchEffect?.Play(Engine.Input.Input.MousePosition ?? default, false, model.IdolId, false);
        model.PlayAsync(HomeLive2DDM.GetTouchVoiceMotion(CardId, names, false, model.InNearPosition));
    }

    private void OnVoiceMotionEnd() => VoiceMotionEnded?.Invoke();
}
