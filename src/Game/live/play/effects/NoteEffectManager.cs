using Engine.Bundles;
using Engine.Particles;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;

namespace Tolvane.View.LivePerformance;

/// <summary>The hit effects of notes whose chart names an effect kind: its animation and sound, its particles stepped by the camera manager.</summary>
/// <remarks>Main thread only. The particles stay paused except while the camera manager steps them for a playing effect, every other frame.</remarks>
public class NoteEffectManager
{
    public const string TriggerNamePlay = "on";

    private readonly Dictionary<LiveLogicDM.NoteEffect, AnimatorController?> _animators = [];
    private readonly List<ParticleSystem> _particles = [];
    private NoteCommand? _prevNoteCommand;
    private bool _isPlaying;
    private AnimatorController? _playingAnimatorController;

    /// <summary>The collected particle systems of every loaded effect.</summary>
    public IReadOnlyList<ParticleSystem> Particles => _particles;

    /// <summary>Whether an effect plays and its particles are stepped.</summary>
    public bool IsPlaying => _isPlaying;

    /// <summary>The controller of the effect that played last.</summary>
    public AnimatorController? PlayingAnimatorController => _playingAnimatorController;

    /// <summary>The controller made for an effect record, if it was loaded.</summary>
    public AnimatorController? AnimatorOf(LiveLogicDM.NoteEffect effect) => _animators.GetValueOrDefault(effect);

    /// <summary>Loads the effects the live's notes name, each once; none when no note names one the live defines.</summary>
    public IAsyncOperation? LoadAssetsAsync(IReadOnlyList<NoteCommand> noteCommands)
    {
        ArgumentNullException.ThrowIfNull(noteCommands);
        var records = new List<LiveLogicDM.NoteEffect>();
        foreach (var command in noteCommands)
        {
            if (command.NoteEffect != LiveNoteEffect.Blank && LiveLogicDM.GetNoteEffect(command.NoteEffect) is { } record && !records.Contains(record))
            {
                records.Add(record);
            }
        }

        if (records.Count == 0)
        {
            return null;
        }

        // Done only once the controllers exist: the camera manager collects their particles right after the wait.
        return AssetLoader.LoadAllAsync<SceneObjectTemplate>([.. records.Select(record => record.EffectPath)], templates =>
            {
                for (var i = 0; i < records.Count; i++)
                {
                    _animators[records[i]] = templates[i]?.Instantiate().GetComponent<AnimatorController>();
                    Sound.Instance.Load(records[i].SE);
                }
            });
    }

    /// <summary>Plays the effect of a hit note: not for a miss, a blank kind, the second note of a synchro pair of one kind, or a kind the live lacks.</summary>
    public void PostNoteProcessHandler(NoteCommand command, NoteResult result)
    {
        ArgumentNullException.ThrowIfNull(command);
        if (result.Accuracy == LiveTapAccuracy.Miss || !FetchEnabled() || command.NoteEffect == LiveNoteEffect.Blank
            || (_prevNoteCommand is { } previous && previous.TapTime == command.TapTime && previous.NoteEffect == command.NoteEffect)
            || LiveLogicDM.GetNoteEffect(command.NoteEffect) is not { } record)
        {
            return;
        }

        if (_animators.GetValueOrDefault(record) is not { } controller)
        {
            TnLogger.Fatal("プレファブがロードされていない. Path: {0}", record.EffectPath);
            return;
        }

        _prevNoteCommand = command;
        controller.SetTrigger(TriggerNamePlay);
        (_isPlaying, _playingAnimatorController) = (true, controller);
        Sound.Instance.Play(record.SE);
        foreach (var particles in _particles)
        {
            particles.Play(withChildren: false);
        }
    }

    /// <summary>Freezes every effect with its particles.</summary>
    public void Pause()
    {
        foreach (var controller in _animators.Values)
        {
            if (controller is not null)
            {
                EffectUtil.PauseAnimatorAndChildParticles(controller);
            }
        }
    }

    /// <summary>Lets every effect run on.</summary>
    public void Resume()
    {
        foreach (var controller in _animators.Values)
        {
            if (controller is not null)
            {
                EffectUtil.ResumeAnimatorAndChildParticles(controller);
            }
        }
    }

    /// <summary>Gathers and pauses every particle system under the loaded effects, inactive ones too; run once.</summary>
    public void CollectParticles()
    {
        _particles.Clear();
        foreach (var controller in _animators.Values)
        {
            if (controller is not null)
            {
                _particles.AddRange(controller.SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true));
            }
        }

        foreach (var particles in _particles)
        {
            particles.Pause(withChildren: false);
        }
    }

    /// <summary>Advances the playing effect's particles by <paramref name="deltaTime"/> seconds, paused in between; stops them when the effect ended.</summary>
    public void SimulateParticles(float deltaTime)
    {
        if (!_isPlaying)
        {
            return;
        }

        foreach (var particles in _particles)
        {
            particles.Simulate(deltaTime, withChildren: false, restart: false);
            particles.Pause(withChildren: false);
        }

        _isPlaying = _playingAnimatorController?.IsPlaying ?? false;
        if (!_isPlaying)
        {
            foreach (var particles in _particles)
            {
                particles.Stop(withChildren: false);
            }
        }
    }

    /// <summary>Whether hit effects may play now: as the live's effect tension says.</summary>
    public virtual bool FetchEnabled() => LiveLogicDM.NoteEffectEnabled;
}
