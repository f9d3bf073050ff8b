using System.Numerics;
using Tolvane.DM;
using Tolvane.View.Common.Effect;
using Tolvane.View.Live2D;

namespace Tolvane.View.StorySelect;

/// <summary>The favourite idol beside the story menu's top: she greets when the top opens, answers a touch, and plays an idle motion after each motion's end.</summary>
/// <remarks>Main thread only. Every operation that needs the model does nothing while none is loaded.</remarks>
public sealed class Live2D : Live2DViewBase
{
    private EntryPoint? _entryPoint;
    private IdolModel? _idolModel;
    private Live2DTouchEffect? _touchEffect;

    public override IdolModel? IdolModel => _idolModel;

    public EntryPoint? EntryPoint => _entryPoint;

    /// <summary>Whether an idle motion is pending.</summary>
    public bool IsIdleMotionPending => IdleMotionScheduler is not null;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <summary>Loads the touch effect and the favourite's model together.</summary>
    public IAsyncOperation LoadAsset()
    {
        _touchEffect ??= Live2DTouchEffect.Initialize(Transform);
        return new MixedAsyncOperation([_touchEffect.LoadAssets(), Live2DFactory.CreateIdolModel(StorySelectLive2DDM.GetFavoriteSuit(), SetupIdolModel)]);
    }

    public void PlayLoginVoiceMotion() => _idolModel?.PlayAsync(StorySelectLive2DDM.GetLoginVoiceMotion());

    /// <summary>Starts a new wait for the next idle motion, in place of any pending one; it is skipped when another motion plays then.</summary>
    public void StartIdleMotionScheduler()
    {
        StopIdleMotionScheduler();
        var wait = StorySelectLive2DDM.GetNextIdleMototionWaitTime();
        IdleMotionScheduler = Scheduler.DelaySeconds(wait, () =>
        {
            IdleMotionScheduler = null;
            if (_idolModel is { IsPlayingAnyMotion: false } model)
            {
                model.PlayAsync(StorySelectLive2DDM.GetIdleVoiceMotion(wait));
            }
        });
    }

    private void SetupIdolModel(IdolModel model)
    {
        _idolModel = model;
        model.SetupView(Transform, Live2DCamera?.TargetTexture is not null, false);
        model.OnTouch += OnTouch;
        model.OnMotionEnd += StartIdleMotionScheduler;
        model.SetWaitingAsync(StorySelectLive2DDM.GetWaitingVoiceMotion(), null);
    }

    private void OnTouch(string[] partNames)
    {
        StopIdleMotionScheduler();
        _idolModel?.PlayAsync(StorySelectLive2DDM.GetTouchVoiceMotion(partNames));
        var position = ScreenUtility.GetInputPosition();
        _touchEffect?.Play(new Vector2(position.X, position.Y), false, _idolModel?.IdolId ?? 0, false);
    }
}
