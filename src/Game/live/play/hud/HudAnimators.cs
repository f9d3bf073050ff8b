namespace Tolvane.View.LivePerformance;

/// <summary>Pause and resume of the HUD's optional animators with the particles under them.</summary>
internal static class HudAnimators
{
    public static void Pause(AnimatorController? animator)
    {
        if (animator is not null)
        {
            EffectUtil.PauseAnimatorAndChildParticles(animator);
        }
    }

    public static void Resume(AnimatorController? animator)
    {
        if (animator is not null)
        {
            EffectUtil.ResumeAnimatorAndChildParticles(animator);
        }
    }
}
