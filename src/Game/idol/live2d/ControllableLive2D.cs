using Engine.Physics;
using Tolvane.DM;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.Live2D;

/// <summary>One idol of a multi-idol screen: loads the model of a card, places it in a style, gives it its idle and forwards its events, with itself as the sender.</summary>
/// <remarks>Main thread only. Every operation that needs a model does nothing while none is loaded.</remarks>
public sealed class ControllableLive2D : ViewBase
{
    public const string UnsupportedStyleMessage = "対応していないスタイルです。 IdolModelStyle:";

    private IdolModel? _idolModel;
    private Live2DTouchEffect? _touchEffect;
    private IEventListener? _eventListener;

    /// <summary>How the model is placed.</summary>
    public enum IdolModelStyle
    {
        Invalid = 0,

        /// <summary>Placed as a screen places its idol.</summary>
        View = 1,

        /// <summary>Kept at its own scale under the view, as a story scene places it.</summary>
        Story = 2,
    }

    /// <summary>Receives the model's events with the view that forwards them.</summary>
    public interface IEventListener
    {
        void OnTouchCallback(ControllableLive2D live2d, string[] touchMeshNames);

        void OnVoiceStartCallback(ControllableLive2D live2d, SoundCueInfo cue);

        void OnMotionStartCallback(ControllableLive2D live2d);

        void OnMotionEndCallback(ControllableLive2D live2d);

        void OnVoiceMotionEndCallback(ControllableLive2D live2d);
    }

    public int CurrentIdolId { get; private set; }

    /// <summary>The card shown, the alternate one when it was preferred; −1 before loading.</summary>
    public int CurrentCardId { get; private set; } = -1;

    public IdolModelStyle CurrentIdolModelStyle { get; private set; }

    public IdolModel? IdolModel => _idolModel;

    public bool ExistsIdolModel => _idolModel is not null;

    public bool IsPlayingAnyMotion => _idolModel?.IsPlayingAnyMotion ?? false;

    public bool TapEventEnabled => _idolModel is { IsIgnoreTapEvent: false, InNearPosition: false };

    /// <summary>The first sorting order above the model's band.</summary>
    public int UseRendererNum => _idolModel?.SortOrderMax ?? 0;

    public BoxCollider? Collider => _idolModel?.MeshController?.Collider;

    public void Setup(IEventListener eventListener, IdolModelStyle style)
    {
        _eventListener = eventListener;
        CurrentIdolModelStyle = style;
        CurrentIdolId = 0;
        CurrentCardId = -1;
    }

    /// <summary>Loads the card's model and a touch effect; the model replaces the one before when it arrives.</summary>
    public IAsyncOperation LoadAsset(int cardId, bool isPrioritizeAlternate, Action? onLoaded)
    {
        _touchEffect = Live2DTouchEffect.Initialize(Transform);
        var effect = _touchEffect.LoadAssets();
        var suit = Live2DDM.GetSuit(cardId, isPrioritizeAlternate);
        var model = Live2DFactory.CreateIdolModel(suit, loaded =>
        {
            _idolModel?.SceneObject.Destroy();
            _idolModel = loaded;
            SetupIdolModel(cardId, loaded, isPrioritizeAlternate, onLoaded);
        });
        return new MixedAsyncOperation([effect, model]);
    }

    public void ResetMotion() => _idolModel?.ResetMotion();

    public void ResetStandingPosition() => _idolModel?.ResetStandingPosition();

    public void StopCurrentVoice() => _idolModel?.StopCurrentVoice();

    public void PlayAsync(VoiceMotion voiceMotion) => _idolModel?.PlayAsync(voiceMotion);

    public void SortOrderFromPosition()
    {
        if (_idolModel is not null)
        {
            IdolModel.SortModelOrderFromPosition();
        }
    }

    /// <summary>The model's timeline for a later <see cref="PlayEventGrope"/>, with the model's idol.</summary>
    public void LoadVoiceMotionAsync(VoiceMotion voiceMotion, Action<int, EventGroup> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (_idolModel is { } model)
        {
            model.LoadVoiceMotionAsync(voiceMotion, group => callback(model.IdolId, group));
        }
    }

    public void PlayEventGrope(EventGroup group) => _idolModel?.Play(group);

    /// <summary>The ordinary tap burst at the pointer for the model's idol.</summary>
    public void PlayTouchEffect()
    {
        if (_touchEffect is { } effect && _idolModel is { } model)
        {
            effect.Play(Engine.Input.Input.MousePosition ?? default, false, model.IdolId, false);
        }
    }

    private void SetupIdolModel(int cardId, IdolModel model, bool isPrioritizeAlternate, Action? onCompleted)
    {
        switch (CurrentIdolModelStyle)
        {
            case IdolModelStyle.Story:
                model.Transform.SetParent(Transform, worldPositionStays: false);
                model.MeshController?.SetAdditionalPartsDefaultScale(model.Transform.LossyScale.X);
                model.MeshController?.SwitchMaterial(false);
                break;
            case IdolModelStyle.View:
                model.SetupView(Transform, false, false);
                break;
            default:
                TnLogger.Error(UnsupportedStyleMessage + CurrentIdolModelStyle);
                break;
        }

        model.OnTouch += OnTouch;
        model.OnVoiceStart += OnVoiceStart;
        model.OnMotionStart += OnMotionStart;
        model.OnMotionEnd += OnMotionEnd;
        model.OnVoiceMotionEnd += OnVoiceMotionEnd;
        model.SetWaitingAsync(Live2DDM.GetWaitingVoiceMotion(model.IdolId), null);
        CurrentIdolId = model.IdolId;
        CurrentCardId = isPrioritizeAlternate ? Live2DDM.GetAlternateCardId(cardId) : cardId;
        onCompleted?.Invoke();
    }

    private void OnTouch(string[] names)
    {
        if (TapEventEnabled)
        {
            _eventListener?.OnTouchCallback(this, names);
        }
    }

    private void OnVoiceStart(SoundCueInfo? cue)
    {
        if (cue is not null)
        {
            _eventListener?.OnVoiceStartCallback(this, cue);
        }
    }

    private void OnMotionStart() => _eventListener?.OnMotionStartCallback(this);

    private void OnMotionEnd() => _eventListener?.OnMotionEndCallback(this);

    private void OnVoiceMotionEnd() => _eventListener?.OnVoiceMotionEndCallback(this);
}
