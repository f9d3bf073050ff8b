using Engine;
using Engine.Animation;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>A free-standing animated effect: one instance per effect id, started and stopped by trigger names.</summary>
/// <remarks>The stop only sets its trigger; the instance stays, as other commands may share it.</remarks>
public class SimpleEffectCommand(string verboseName, int time, string effectPrefabId, string executeTriggerName, string stopTriggerName)
    : EffectCommand(verboseName, time, EffectCommandType.Simple, LiveLogicDM.GetEffectPrefabAssetPath(effectPrefabId))
{
    private Animator? _animator;

    public string EffectPrefabId { get; set; } = effectPrefabId;

    public string ExecuteTriggerName { get; set; } = executeTriggerName;

    public string StopTriggerName { get; set; } = stopTriggerName;

    /// <inheritdoc/>
    public override bool SetUp(SceneObject? effectObject)
    {
        _animator = effectObject?.GetComponent<Animator>();
        if (_animator is null)
        {
            TnLogger.Fatal("プレファブの第一階層にAnimatorがアタッチされていません Time: {0} Name: {1}", Time, VerboseName);
            return false;
        }

        return true;
    }

    /// <inheritdoc/>
    public override void Execute(Engine engine) => _animator?.SetTrigger(ExecuteTriggerName);

    /// <inheritdoc/>
    public override void Stop(Engine engine) => _animator?.SetTrigger(StopTriggerName);

    /// <inheritdoc/>
    public override void Pause(Engine engine)
    {
        if (_animator is not null)
        {
            EffectUtil.PauseAnimatorAndChildParticles(_animator);
        }
    }

    /// <inheritdoc/>
    public override void Resume(Engine engine)
    {
        if (_animator is not null)
        {
            EffectUtil.ResumeAnimatorAndChildParticles(_animator);
        }
    }
}
