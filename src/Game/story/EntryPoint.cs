using System.Collections;
using Sulvex.SceneTransition;
using Tolvane.View.Tutorial;

namespace Tolvane.View.Story;

/// <summary>The story scene's entry point, until stories are played: the story ends as soon as the scene has loaded.</summary>
/// <remarks>
/// During the tutorial the end of a story moves the tutorial on, as the story scene does; the scene is left only once
/// the transition into it is over, so the next load is not asked for inside the running one. The scene is built in
/// code: <see cref="EntryPointBase.RegisterScene{T}(SceneInfo)"/> with <see cref="SceneInfo.Story"/>.
/// </remarks>
public sealed class EntryPoint : EntryPointBase
{
    /// <summary>The key of the story parameter in the scene's parameter bag.</summary>
    public const string StoryKey = "StoryKey";

    /// <inheritdoc/>
    protected override void Start() => StartRoutine(EndStory());

    private IEnumerator EndStory()
    {
        while (SceneController is not { IsReadyInTransition: true } || SceneTransitionManager.Instance.IsTransition)
        {
            yield return null;
        }

        if (!TutorialManager.Finished)
        {
            TutorialManager.StepNextTutorialAction(null);
        }
    }
}
