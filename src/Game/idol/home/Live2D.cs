using Engine.Rendering;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Effect;
using Tolvane.View.Live2D;

namespace Tolvane.View.Home;

/// <summary>
/// The favourite idol on the home: her model drawn off screen into a texture the size of the screen, standing, greeting,
/// chattering after an idle wait and speaking her touch line when tapped.
/// </summary>
/// <remarks>
/// Main thread only. The camera comes from the scene and clears to transparent black, so only the idol covers the
/// home's background. Bound to its entry point, the view tells it each voice start and end and each voice-motion end.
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
    private EntryPoint? _entryPoint;
    private IdleMotionScheduler? _idleScheduler;

    /// <summary>Raised with the new texture whenever the render texture is replaced.</summary>
    public event Action<RenderTexture?>? TextureUpdateEvent
    {
        add => _texture.TextureUpdateEvent += value;
        remove => _texture.TextureUpdateEvent -= value;
    }

    /// <summary>Raised when a voice-motion of the idol is over, voice and motion both.</summary>
    public event Action? VoiceMotionEnded;

    /// <summary>Where the model stands; the view itself when not set. Scaled so the idol fills the camera's default size.</summary>
    public Engine.Transform? ModelRoot { get; set; }

    /// <summary>Whether the shown model stands for the vertical touch screen.</summary>
    public bool IsVertical { get; private set; }

    /// <summary>The card whose suit the shown model wears; set when a load has finished.</summary>
    public int CardId { get; set; }

    public bool IsAlreadySetup => _idolModel is not null;

    public int SuitId => _idolModel?.Suit?.SuitId ?? 0;

    public IdolModel? IdolModel => _idolModel;

    public int IdolId => _idolModel?.IdolId ?? 0;

    /// <summary>The sorting order just past the shown model's meshes.</summary>
    /// <exception cref="InvalidOperationException">No model is shown.</exception>
    public int Live2dSortOrderMax => (_idolModel ?? throw new InvalidOperationException("No idol model is shown.")).SortOrderMax;

    public bool IsPlayingWaitMotion => _idolModel?.IsPlayingWaitMotion ?? false;

    /// <summary>Whether the idle wait before her next chatter counts or is held by a dialog.</summary>
    public bool IsIdleWaiting => _idleScheduler?.IsWaiting ?? false;

    public RenderTexture? RenderTexture => _texture.RenderTexture;

    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    /// <summary>Keeps the entry point, whose voice-motion bindable plays each voice-motion assigned to it.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));
        entryPoint.VoiceMotion.Bind((_, _) =>
        {
            if (entryPoint.VoiceMotion.Value is { } voiceMotion)
            {
                _idolModel?.PlayAsync(voiceMotion);
            }
        });
    }

    /// <summary>Subscribes the callback and calls it at once with the current texture.</summary>
    public void BindTextureUpdate(Action<RenderTexture?> callback) => _texture.Bind(callback);

    /// <summary>Loads the favourite idol's selected card in her own suit, standing for the home top.</summary>
    public IAsyncOperation LoadAsset() => LoadAsset(HomeLive2DDM.GetFavoriteIdolCardId(), false, false, null);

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

    /// <summary>Puts the idol back to where she stands.</summary>
    public void ResetStandingPosition() => _idolModel?.ResetStandingPosition();

    /// <summary>Starts the wait before her next chatter, unless no model is shown or she is in a motion.</summary>
    public void StartIdleMotionScheduler()
    {
        if (_idolModel is { IsPlayingAnyMotion: false })
        {
            StartMotionScheduler();
        }
    }

    /// <summary>Starts a newly drawn wait before her next chatter whatever she does, none while the main tutorial runs.</summary>
    public void StartMotionScheduler()
    {
        StopIdleMotionScheduler();
        if (!HomeLive2DDM.IsTutorial())
        {
            _idleScheduler?.Start();
        }
    }

    public void StopIdleMotionScheduler() => _idleScheduler?.Stop();

    /// <summary>
    /// Plays the card's greeting; while a dialog is open only the idle wait starts, and the greeting follows the
    /// dialogs' close. A card without a greeting plays nothing and starts the idle wait.
    /// </summary>
    /// <returns>Whether a greeting started now.</returns>
    public bool PlayLoginMotion()
    {
        if (_idolModel is not { } model || _idleScheduler is not { } scheduler)
        {
            return false;
        }

        if (Common.Dialog.Base.ExistAnyDialog)
        {
            StartMotionScheduler();
            return false;
        }

        scheduler.IsGreeted = true;
        if (HomeLive2DDM.GetLoginVoiceMotion(CardId) is not { } greeting)
        {
            StartIdleMotionScheduler();
            return false;
        }

        scheduler.Stop();
        model.PlayAsync(greeting);
        return true;
    }

    /// <summary>Gives the camera a new texture of the screen's size.</summary>
    public void RefleshAspect(bool? increased = null)
    {
        _texture.Refresh(_live2dCamera);
    }

    /// <summary>Plays the touch burst at a screen position, the love-up one when the tap counted, and fills the love gauge with the love gained.</summary>
    public void PlayTouchEffect(System.Numerics.Vector2 position, bool isLoveup, HomeDM.LoveInfo? loveInfo)
    {
        var isVertical = _entryPoint?.IsVirticalTouchMode ?? false;
        _touchEffect?.Play(position, isLoveup, IdolId, isVertical);
        _entryPoint?.LoveGauge?.Play(IdolId, loveInfo, isVertical);
    }

    /// <summary>Plays the gift idol's greeting; while a dialog is open only the idle wait starts.</summary>
    public void PlayGiftLoginMotion()
    {
        if (Common.Dialog.Base.ExistAnyDialog)
        {
            StartMotionScheduler();
        }
        else
        {
            _idolModel?.PlayAsync(HomeLive2DDM.GetGiftLoginVoiceMotion());
        }
    }

    /// <inheritdoc/>
    protected override void OnUpdate() => _idleScheduler?.Update();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _idleScheduler = new IdleMotionScheduler(OnIdleElapsed, () => HomeLive2DDM.GetNextIdleMototionWaitTime(CardId, IsVertical));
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
        model.SetupView(ModelRoot ?? Transform, _live2dCamera?.TargetTexture is not null, isVertical);
        IsVertical = isVertical;
        model.OnTouch += OnTouch;
        model.OnVoiceStart += OnVoiceStart;
        model.OnVoiceEnd += OnVoiceEnd;
        model.OnVoiceMotionEnd += OnVoiceMotionEnd;
        model.SetWaitingAsync(HomeLive2DDM.GetWaitingVoiceMotion(model.IdolId), HomeLive2DDM.GetMovingBackMotion(model.IdolId));
    }

    // Without an entry point (a view on its own) every touch is answered by her line.
    private void OnTouch(string[] names)
    {
        if (_idolModel is not { IsPlayingAnyMotion: false })
        {
            return;
        }

        if (_entryPoint is { } entryPoint)
        {
            entryPoint.OnIdolTouch(SceneObject.Name, (doNothing, play) => AnswerTouch(names, doNothing, play));
        }
        else
        {
            AnswerTouch(names, false, true);
        }
    }

    /// <summary>Answers a touch as the entry point replied: nothing, her touch line, or a fresh idle wait.</summary>
    internal void AnswerTouch(string[] names, bool doNothing, bool play)
    {
        if (doNothing || _idolModel is not { } model)
        {
            return;
        }

        StopIdleMotionScheduler();
        if (play)
        {
            model.PlayAsync(HomeLive2DDM.GetTouchVoiceMotion(CardId, names, _entryPoint?.IsVirticalTouchMode ?? false, model.InNearPosition));
        }
        else
        {
            StartIdleMotionScheduler();
        }
    }

    private void OnIdleElapsed()
    {
        if (_idleScheduler is { IsGreeted: false })
        {
            PlayLoginMotion();
        }
        else if (_idolModel is { IsPlayingAnyMotion: false } model)
        {
            model.PlayAsync(HomeLive2DDM.GetIdleVoiceMotion(CardId, _idleScheduler?.Seconds ?? 0, IsVertical, model.InNearPosition));
        }
    }

    // The balloon shows the line of the cue; no other voice talks over hers.
    private void OnVoiceStart(SoundCueInfo? cue)
    {
        if (cue is null)
        {
            return;
        }

        _entryPoint?.Live2dVoice.Value = cue.CueName;
        Sound.Instance.Stop(SoundCategory.Vox, true);
    }

    private void OnVoiceEnd(SoundCueInfo? cue) => _entryPoint?.OnIdolVoiceEnd();

    private void OnVoiceMotionEnd()
    {
        _entryPoint?.Live2dVoice.Value = string.Empty;
        if (_entryPoint is not { IsGiveGiftMode: true })
        {
            StartIdleMotionScheduler();
        }

        _entryPoint?.OnIdolVoiceMotionEnd();
        VoiceMotionEnded?.Invoke();
    }
}
