using System.Runtime.CompilerServices;

namespace Engine.Animation;

/// <summary>The enabled animators of one engine loop, stepped once a frame between routines and late update.</summary>
internal sealed class AnimationSystem
{
    private static readonly ConditionalWeakTable<EngineLoop, AnimationSystem> Systems = new();

    private readonly List<Animator> _animators = [];

    // The step walks a copy, so an event that enables or disables an animator does not disturb it.
    private Animator[] _stepping = [];

    public static AnimationSystem Of(EngineLoop loop) => Systems.GetValue(loop, static _ => new AnimationSystem());

    /// <summary>The loop's system, or none when nothing animates there yet.</summary>
    public static AnimationSystem? Find(EngineLoop loop) => Systems.TryGetValue(loop, out var system) ? system : null;

    public void Add(Animator animator)
    {
        if (!_animators.Contains(animator))
        {
            _animators.Add(animator);
        }
    }

    public void Remove(Animator animator) => _animators.Remove(animator);

    public void Step(float scaledDelta, float unscaledDelta, Action<Exception, Component> onException)
    {
        var count = _animators.Count;
        if (_stepping.Length < count)
        {
            _stepping = new Animator[Math.Max(count, _stepping.Length * 2)];
        }

        _animators.CopyTo(_stepping);
        for (var i = 0; i < count; i++)
        {
            var animator = _stepping[i];
            _stepping[i] = null!;
            if (!animator.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                animator.Step(scaledDelta, unscaledDelta);
            }
            catch (Exception ex)
            {
                onException(ex, animator);
            }
        }
    }
}
