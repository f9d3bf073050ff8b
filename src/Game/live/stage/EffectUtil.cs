using Engine;
using Engine.Animation;
using Engine.Particles;

namespace Tolvane.View.LivePerformance;

/// <summary>Pauses and resumes an animation together with the particle systems on and below its object.</summary>
public static class EffectUtil
{
    /// <summary>The colour of an unlit light: white, fully transparent.</summary>
    public static readonly Color ClearWhite = new(1f, 1f, 1f, 0f);

    public static void PauseAnimatorAndChildParticles(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.Speed = 0f;
        PauseParticles(animator.SceneObject);
    }

    public static void PauseAnimatorAndChildParticles(AnimatorController animatorController)
    {
        ArgumentNullException.ThrowIfNull(animatorController);
        animatorController.Pause();
        PauseParticles(animatorController.SceneObject);
    }

    public static void ResumeAnimatorAndChildParticles(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.Speed = 1f;
        PlayParticles(animator.SceneObject);
    }

    public static void ResumeAnimatorAndChildParticles(AnimatorController animatorController)
    {
        ArgumentNullException.ThrowIfNull(animatorController);
        animatorController.Resume();
        PlayParticles(animatorController.SceneObject);
    }

    // Each system is handled on its own: the systems below it are met by the same walk.
    private static void PauseParticles(SceneObject root)
    {
        foreach (var particles in root.GetComponentsInChildren<ParticleSystem>())
        {
            particles.Pause(withChildren: false);
        }
    }

    private static void PlayParticles(SceneObject root)
    {
        foreach (var particles in root.GetComponentsInChildren<ParticleSystem>())
        {
            particles.Play(withChildren: false);
        }
    }
}
