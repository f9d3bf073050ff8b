using System.Numerics;
using Tolvane.DM;
using Tolvane.View.Common.Effect;
using Tolvane.View.Live2D;

namespace Tolvane.View.Idol;

/// <summary>
/// The idol scene's model view: the model of one card, her touch lines (friendship lines on the heart link), an idle
/// line after a random wait that restarts with each motion's end, and the voice events the scene's screens follow.
/// </summary>
/// <remarks>
/// Main thread only. The model stays across screen switches; a screen loads a new one only for another card. Every
/// operation that needs the model does nothing while none is loaded, except <see cref="PlayAsync"/>.
/// </remarks>
public sealed class Live2D : Live2DViewBase
{
    private EntryPoint? _entryPoint;
    private IdolModel? _idolModel;
    private Live2DTouchEffect? _touchEffect;

    public override IdolModel? IdolModel => _idolModel;

    /// <summary>The card whose model is loaded; -1 after binding, before the first load.</summary>
    public int CurrentCardId { get; private set; } = -1;

    public bool IsPlayingAnyMotion => _idolModel?.IsPlayingAnyMotion ?? false;

    public bool ExistsIdolModel => _idolModel is not null;

    /// <summary>Whether a touch counts: a model that takes taps and stands back from the player.</summary>
    public bool TapEventEnabled => _idolModel is { IsIgnoreTapEvent: false, InNearPosition: false };

    /// <summary>Whether an idle line is pending.</summary>
    public bool IsIdleMotionPending => IdleMotionScheduler is not null;

    public void BindEntryPoint(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));
        CurrentCardId = -1;
    }

    /// <summary>
    /// Loads the card's model, and the touch effect the first time; the new model replaces the shown one when it
    /// arrives. The card becomes the current idol card at once, before the model exists.
    /// </summary>
    public MixedAsyncOperation LoadAsset(int cardId, Action? callback)
    {
        IAsyncOperation? effect = null;
        if (_touchEffect is null)
        {
            _touchEffect = Live2DTouchEffect.Initialize(Transform);
            effect = _touchEffect.LoadAssets();
        }

        var model = Live2DFactory.CreateIdolModel(IdolLive2DDM.GetSuit(cardId), created =>
        {
            SetupIdolModel(created);
            CurrentCardId = cardId;
            callback?.Invoke();
        });
        return new MixedAsyncOperation([effect, model]);
    }

    /// <exception cref="InvalidOperationException">No model is loaded.</exception>
    public void PlayAsync(VoiceMotion voiceMotion) =>
        (_idolModel ?? throw new InvalidOperationException("The idol scene plays a line on a loaded model only.")).PlayAsync(voiceMotion);

    /// <summary>Waits a random time, then plays an idle line unless she is in a motion; under a dialog the wait starts again.</summary>
    public void StartIdleMotionScheduler()
    {
        StopIdleMotionScheduler();
        var wait = IdolLive2DDM.GetNextIdleMototionWaitTime(CurrentCardId);
        IdleMotionScheduler = Scheduler.DelaySeconds(wait, () =>
        {
            IdleMotionScheduler = null;
            if (IsPlayingAnyMotion)
            {
                return;
            }

            if (Common.Dialog.Base.ExistAnyDialog)
            {
                StartIdleMotionScheduler();
                return;
            }

            _idolModel?.PlayAsync(IdolLive2DDM.GetIdleVoiceMotion(CurrentCardId, wait));
        });
    }

    /// <summary>What a touch on the hit parts does: a line and the touch burst, when the touch counts.</summary>
    public void OnTouch(string[] names)
    {
        if (!TapEventEnabled || _idolModel is not { } model)
        {
            return;
        }

        StopIdleMotionScheduler();
        var onHeartLink = _entryPoint?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name == SubSceneInfo.HeartLink.SubSceneName;
        model.PlayAsync(onHeartLink ? IdolFriendshipDM.GetTouchVoiceMotion(names) : IdolLive2DDM.GetTouchVoiceMotion(names));
        var position = ScreenUtility.GetInputPosition();
        _touchEffect?.Play(new Vector2(position.X, position.Y), false, model.IdolId, false);
    }

    /// <summary>A voice with a cue becomes the scene's current voice; one without changes nothing.</summary>
    public void OnVoiceStart(SoundCueInfo? cue)
    {
        if (cue is null || _entryPoint is not { } entryPoint)
        {
            return;
        }

        entryPoint.Live2dVoice.Value = cue.CueName;
        entryPoint.OnVoiceStart();
    }

    public void OnMotionEnd() => StartIdleMotionScheduler();

    public void OnVoiceMotionEnd()
    {
        if (_entryPoint is not { } entryPoint)
        {
            return;
        }

        entryPoint.Live2dVoice.Value = null;
        entryPoint.OnVoiceMotionEnd();
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        if (_touchEffect is { } effect)
        {
            effect.SceneObject.Destroy();
        }

        base.OnFinish();
    }

    private void SetupIdolModel(IdolModel model)
    {
        if (_idolModel is { } shown && shown != model)
        {
            shown.SceneObject.Destroy();
        }

        _idolModel = model;
        model.SetupView(Transform, Live2DCamera?.TargetTexture is not null, false);
        model.OnTouch += OnTouch;
        model.OnVoiceStart += OnVoiceStart;
        model.OnMotionEnd += OnMotionEnd;
        model.OnVoiceMotionEnd += OnVoiceMotionEnd;
        model.SetWaitingAsync(IdolLive2DDM.GetWaitingVoiceMotion(), null);
    }
}
