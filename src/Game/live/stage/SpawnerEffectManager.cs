using Engine;
using Engine.Bundles;

namespace Tolvane.View.LivePerformance;

/// <summary>The HUD's star that fires on every beat of the music, a fixed time ahead of the beat: "appear" first, then "on".</summary>
/// <remarks>Main thread only; the beats come from the sound service's beat synchroniser. Without a star it does nothing.</remarks>
public class SpawnerEffectManager : Component
{
    public const string TriggerNameOn = "on";
    public const string FirstTriggerName = "appear";

    private AnimatorController? _starEffectAnimator;
    private bool _first;

    /// <summary>How long before each beat the star fires, in ms.</summary>
    public int AheadTimeMsec { get; set; }

    public SceneObjectTemplate? StarEffectAnimatorPrefab { get; set; }

    /// <summary>Fires the star for one beat.</summary>
    public void OnBeat(Sound.Beat beat)
    {
        _starEffectAnimator?.SetTrigger(_first ? FirstTriggerName : TriggerNameOn);
        _first = false;
    }

    public void Pause()
    {
        if (_starEffectAnimator is not null)
        {
            EffectUtil.PauseAnimatorAndChildParticles(_starEffectAnimator);
        }
    }

    public void Resume()
    {
        if (_starEffectAnimator is not null)
        {
            EffectUtil.ResumeAnimatorAndChildParticles(_starEffectAnimator);
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        _starEffectAnimator = StarEffectAnimatorPrefab?.Instantiate(Transform).GetComponent<AnimatorController>();
        Sound.Instance.BeatSyncInstance.AddOnBeat(OnBeat, AheadTimeMsec);
        _first = true;
    }
}
