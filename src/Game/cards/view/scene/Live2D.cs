using System.Numerics;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common.Effect;
using Tolvane.View.Live2D;

namespace Tolvane.View.Card;

/// <summary>
/// The favourite idol beside the card top: she greets when the page opens, answers a touch with a line and a motion,
/// and, left alone, plays an idle motion after a random whole number of seconds, again after each motion's end.
/// </summary>
/// <remarks>
/// Main thread only. Every operation that needs the model does nothing while none is loaded. The idle timer runs on
/// under a dialog; when it comes due during another motion nothing plays and no new wait starts until that motion ends.
/// </remarks>
public sealed class Live2D : Live2DViewBase
{
    private EntryPoint? _entryPoint;
    private IdolModel? _idolModel;
    private Live2DTouchEffect? _touchEffect;

    public override IdolModel? IdolModel => _idolModel;

    /// <summary>Whether an idle motion is pending.</summary>
    public bool IsIdleMotionPending => IdleMotionScheduler is not null;

    public bool IsPlayingAnyMotion => _idolModel?.IsPlayingAnyMotion ?? false;

    /// <summary>Takes the scene's root and plays every voice motion assigned to its bindable one.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        _entryPoint = entryPoint;
        entryPoint.VoiceMotion.Bind(OnChangeVoiceMotion);
    }

    /// <summary>Loads the favourite card's model and the touch effect together.</summary>
    /// <remarks>A favourite idol without a chosen card (card id 0) has no suit to show: the page stands without her.</remarks>
    public IAsyncOperation LoadAsset()
    {
        var model = CardLive2DDM.GetFavoriteIdolCardId() == 0 ? null : Live2DFactory.CreateIdolModel(CardLive2DDM.GetSuit(), SetupIdolModel);
        _touchEffect ??= Live2DTouchEffect.Initialize(Transform);
        return new MixedAsyncOperation([model, _touchEffect.LoadAssets()]);
    }

    public void PlayAsync(VoiceMotion voiceMotion) => _idolModel?.PlayAsync(voiceMotion);

    /// <summary>Starts a new wait for the next idle motion, in place of any pending one.</summary>
    public void StartIdleMotionScheduler()
    {
        StopIdleMotionScheduler();
        var wait = CardLive2DDM.GetNextIdleMototionWaitTime();
        IdleMotionScheduler = Scheduler.DelaySeconds(wait, () =>
        {
            IdleMotionScheduler = null;
            if (!IsPlayingAnyMotion)
            {
                PlayAsync(CardLive2DDM.GetIdleVoiceMotion(wait));
            }
        });
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        _entryPoint?.VoiceMotion.Unbind(OnChangeVoiceMotion);
        base.OnFinish();
    }

    private void OnChangeVoiceMotion(object? sender, PropertyChangedEventArgs<VoiceMotion?> args)
    {
        if (args.NewValue is { } motion)
        {
            PlayAsync(motion);
        }
    }

    private void SetupIdolModel(IdolModel model)
    {
        _idolModel = model;
        model.SetupView(Transform, Live2DCamera?.TargetTexture is not null, false);
        model.OnTouch += OnTouch;
        model.OnMotionEnd += StartIdleMotionScheduler;
        model.SetWaitingAsync(CardLive2DDM.GetWaitingVoiceMotion(), null);
    }

    private void OnTouch(string[] partNames)
    {
        StopIdleMotionScheduler();
        PlayAsync(CardLive2DDM.GetTouchVoiceMotion(partNames));
        var position = Engine.Input.Input.PointerCount > 0 ? ScreenUtility.GetInputPosition() : new Vector3(Engine.Input.Input.MousePosition ?? Vector2.Zero, 0f);
        _touchEffect?.Play(new Vector2(position.X, position.Y), false, _idolModel?.IdolId ?? 0, false);
    }
}
