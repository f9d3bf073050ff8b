using System.Runtime.CompilerServices;
using Engine.Particles;

namespace Engine.Animation;

/// <summary>The enabled animators and particle systems of one engine loop, stepped once a frame between routines and late update.</summary>
/// <remarks>Animators step first, so a clip that starts a particle system moves it the same frame.</remarks>
internal sealed class AnimationSystem
{
    private static readonly ConditionalWeakTable<EngineLoop, AnimationSystem> Systems = new();

    private readonly List<IAnimationStep> _animators = [];
    private readonly List<IAnimationStep> _particles = [];

    // The step walks a copy, so an event that enables or disables a component does not disturb it.
    private IAnimationStep[] _stepping = [];

    public static AnimationSystem Of(EngineLoop loop) => Systems.GetValue(loop, static _ => new AnimationSystem());

    /// <summary>The loop's system, or none when nothing animates there yet.</summary>
    public static AnimationSystem? Find(EngineLoop loop) => Systems.TryGetValue(loop, out var system) ? system : null;

    public void Add(IAnimationStep step)
    {
        var list = ListOf(step);
        if (!list.Contains(step))
        {
            list.Add(step);
        }
    }

    public void Remove(IAnimationStep step) => ListOf(step).Remove(step);

    public void Step(float scaledDelta, float unscaledDelta, Action<Exception, Component> onException)
    {
        StepAll(_animators, scaledDelta, unscaledDelta, onException);
        StepAll(_particles, scaledDelta, unscaledDelta, onException);
    }

    private List<IAnimationStep> ListOf(IAnimationStep step) => step is ParticleSystem ? _particles : _animators;

    private void StepAll(List<IAnimationStep> steps, float scaledDelta, float unscaledDelta, Action<Exception, Component> onException)
    {
        var count = steps.Count;
        if (_stepping.Length < count)
        {
            _stepping = new IAnimationStep[Math.Max(count, _stepping.Length * 2)];
        }

        steps.CopyTo(_stepping);
        for (var i = 0; i < count; i++)
        {
            var step = _stepping[i];
            _stepping[i] = null!;
            if (!step.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                step.Step(scaledDelta, unscaledDelta);
            }
            catch (Exception ex)
            {
                onException(ex, (Component)step);
            }
        }
    }
}
