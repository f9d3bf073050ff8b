using Tolvane.AsyncRunner;
using Tolvane.View.Common;
using static Tolvane.View.Common.Loading;

namespace Tolvane.View;

public abstract partial class EntryPointBase
{
    public void AddTransitionAnimation(GlobalUITransition transition) => _transitions.Add(transition);

    public void RemoveTransitionAnimation(GlobalUITransition transition) => _transitions.Remove(transition);

    /// <summary>Fades in the entered sub-scene's parts and the scene's shared parts whose group it enters.</summary>
    public void PlayFadeInAnimation(List<UITransitionBase> subSceneTransitions, SubSceneBase? prev, SubSceneBase? current)
    {
        foreach (var transition in FadeInList(subSceneTransitions, prev, current))
        {
            transition.FadeIn();
        }
    }

    /// <summary>Fades out the left sub-scene's parts and the scene's shared parts whose group it leaves; completes when all have finished.</summary>
    public ICompleter PlayFadeOutAnimation(List<UITransitionBase> subSceneTransitions, SubSceneBase? current, SubSceneBase? next)
    {
        var list = FadeOutList(subSceneTransitions, current, next);
        return new Completer(done =>
        {
            FadeOut(list);
            StartRoutine(WaitFadeOut(list, done));
        });
    }

    /// <summary>Starts the fade-out <see cref="PlayFadeOutAnimation"/> plays, for a caller that does not wait for its end.</summary>
    public void StartFadeOutAnimation(List<UITransitionBase> subSceneTransitions, SubSceneBase? current, SubSceneBase? next) =>
        FadeOut(FadeOutList(subSceneTransitions, current, next));

    /// <summary>Keeps input out for as long as the longest fade-in state lasts, delays not counted.</summary>
    public void GuardDuringFadeInAnim(List<UITransitionBase> subSceneTransitions, SubSceneBase? prev, SubSceneBase? current)
    {
        Show(LoadingType.Guarded);
        var longest = 0f;
        foreach (var transition in FadeInList(subSceneTransitions, prev, current))
        {
            if (transition.Animator is { } animator)
            {
                var length = animator.GetCurrentAnimatorStateInfo(0).Length;
                longest = Math.Max(longest, float.IsInfinity(length) ? 0f : length);
            }
        }

        Scheduler.DelaySeconds(longest, static () => Hide(LoadingType.Guarded), Scheduler.WorkerLifeTime.Invulnerable);
    }

    private static IEnumerable<UITransitionBase> Existing(List<UITransitionBase> list) => list.Where(transition => !transition.IsDestroyed);

    private static void FadeOut(List<UITransitionBase> list)
    {
        foreach (var transition in Existing(list))
        {
            transition.FadeOut();
        }
    }

    private List<UITransitionBase> FadeOutList(List<UITransitionBase> subSceneTransitions, SubSceneBase? current, SubSceneBase? next) =>
        [.. subSceneTransitions, .. _transitions.Where(transition => transition.IsPlayFadeOut(current, next))];

    private static System.Collections.IEnumerator WaitFadeOut(List<UITransitionBase> list, Action done)
    {
        do
        {
            yield return null;
        }
        while (!Existing(list).All(transition => transition.IsDone));

        done();
    }

    private List<UITransitionBase> FadeInList(List<UITransitionBase> subSceneTransitions, SubSceneBase? prev, SubSceneBase? current) =>
        [.. Existing([.. subSceneTransitions, .. _transitions.Where(transition => transition.IsPlayFadeIn(prev, current))])];
}
