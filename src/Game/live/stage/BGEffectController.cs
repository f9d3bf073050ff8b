using Engine;
using Engine.Animation;
using Engine.Bundles;
using Tolvane.View.Common;

namespace Tolvane.View.LivePerformance;

/// <summary>Plays the optional animated object behind the stage; without one every operation does nothing.</summary>
public class BGEffectController : Component
{
    public const string TriggerNameOn = "on";

    private const string LayerName = "LiveBackground";

    private Animator? _effectAnimator;

    /// <summary>Makes an instance of <paramref name="effectObject"/> on the backdrop's layer and takes its animation.</summary>
    public void SetEffectObject(SceneObjectTemplate effectObject)
    {
        ArgumentNullException.ThrowIfNull(effectObject);
        var instance = effectObject.Instantiate(Transform);
        _effectAnimator = instance.GetComponent<Animator>();
        // The scene names the layer; where it does not, the effect stays on the default layer.
        ViewUtility.SetLayerRecursively(instance, Math.Max(0, LayerMask.NameToLayer(LayerName)));
    }

    public void Play() => _effectAnimator?.SetTrigger(TriggerNameOn);

    public void Pause()
    {
        if (_effectAnimator is not null)
        {
            EffectUtil.PauseAnimatorAndChildParticles(_effectAnimator);
        }
    }

    public void Resume()
    {
        if (_effectAnimator is not null)
        {
            EffectUtil.ResumeAnimatorAndChildParticles(_effectAnimator);
        }
    }

    /// <summary>Does nothing: the effect keeps running.</summary>
    public void Stop()
    {
    }
}
