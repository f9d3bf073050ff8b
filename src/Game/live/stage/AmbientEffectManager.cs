using Engine.Bundles;
using Engine.Particles;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.LivePerformance;

/// <summary>The stage effect that switches on while the live's effect tension is high; owned by the player.</summary>
/// <remarks>Main thread only. Without its templates the effects stay absent and every operation does nothing.</remarks>
public class AmbientEffectManager
{
    public const string TriggerNameOn = "on";
    public const string TriggerNameOff = "off";

    private readonly Player _player;
    private readonly List<ParticleSystem> _particles = [];
    private AnimatorController? _weakAnimator;
    private AnimatorController? _strongAnimator;
    private bool _isPlayingWeak;
    private bool _isPlayingStrong;

    public AmbientEffectManager(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        _player = player;
    }

    public bool IsPlayingWeak => _isPlayingWeak;

    public bool IsPlayingStrong => _isPlayingStrong;

    /// <summary>The strong effect's particle systems, once collected.</summary>
    public IReadOnlyList<ParticleSystem> Particles => _particles;

    /// <summary>Loads the weak and the strong effect in one request and makes one instance of each when they arrive.</summary>
    /// <remarks>When either template is missing nothing is loaded and the effects stay absent.</remarks>
    public IAsyncOperation LoadAssetsAsync()
    {
        string[] paths = [LiveLogicDM.WeakAmbientEffectPath, LiveLogicDM.StrongAmbientEffectPath];
        if (paths.FirstOrDefault(path => !StageAssets.Exists<SceneObjectTemplate>(path)) is { } missing)
        {
            StageAssets.ReportMissing(missing, "the live shows no ambient effect");
            return AssetLoader.Done;
        }

        // Done only once the effects exist: the camera manager collects their particles right after the wait.
        return AssetLoader.LoadAllAsync<SceneObjectTemplate>(paths, templates =>
            {
                _weakAnimator = Make(templates.ElementAtOrDefault(0));
                _strongAnimator = Make(templates.ElementAtOrDefault(1));
            });
    }

    /// <summary>Does nothing: the weak effect is made but never shown.</summary>
    public void PlayWeakEffect()
    {
    }

    public void PlayStrongEffect()
    {
        if (_strongAnimator is not null)
        {
            _strongAnimator.SetTrigger(TriggerNameOn);
            _isPlayingStrong = true;
        }
    }

    public void StopWeakEffect()
    {
        if (_weakAnimator is not null)
        {
            _weakAnimator.SetTrigger(TriggerNameOff);
            _isPlayingWeak = false;
        }
    }

    public void StopStrongEffect()
    {
        if (_strongAnimator is not null)
        {
            _strongAnimator.SetTrigger(TriggerNameOff);
            _isPlayingStrong = false;
        }
    }

    /// <summary>The step of the live's effect tension.</summary>
    public virtual int FetchStep() => LiveLogicDM.AmbientEffectStep;

    /// <summary>After every judged note while stage effects are on: on from step 2, off below it.</summary>
    public void PostNoteProcessHandler()
    {
        var step = FetchStep();
        if (step >= 2)
        {
            if (!_isPlayingStrong)
            {
                PlayStrongEffect();
            }

            return;
        }

        if (step != 1 && _isPlayingWeak)
        {
            StopWeakEffect();
        }

        if (_isPlayingStrong)
        {
            StopStrongEffect();
        }
    }

    public void Pause()
    {
        if (_strongAnimator is not null)
        {
            EffectUtil.PauseAnimatorAndChildParticles(_strongAnimator);
        }
    }

    public void Resume()
    {
        if (_strongAnimator is not null)
        {
            EffectUtil.ResumeAnimatorAndChildParticles(_strongAnimator);
        }
    }

    /// <summary>Takes every particle system on and under the strong effect, inactive ones included, and pauses each.</summary>
    public void CollectParticles()
    {
        _particles.Clear();
        if (_strongAnimator is null)
        {
            return;
        }

        _particles.AddRange(_strongAnimator.SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true));
        foreach (var particles in _particles)
        {
            particles.Pause(withChildren: false);
        }
    }

    /// <summary>Advances each collected system by <paramref name="deltaTime"/> seconds, without its children or a restart, and pauses it again.</summary>
    public void SimulateParticles(float deltaTime)
    {
        foreach (var particles in _particles)
        {
            particles.Simulate(deltaTime, withChildren: false, restart: false);
            particles.Pause(withChildren: false);
        }
    }

    private static AnimatorController? Make(SceneObjectTemplate? template) =>
        template?.Instantiate().GetComponent<AnimatorController>();
}
