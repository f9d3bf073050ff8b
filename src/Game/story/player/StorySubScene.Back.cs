using System.Collections.Immutable;
using Mirrane;
using Sulvex.SceneTransition;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Story;

public sealed partial class StorySubScene
{
    private const string SideStoryCardKey = "SideStoryCard";

    /// <summary>The bag keys of where a finished story returns to; the next episode keeps them.</summary>
    private static readonly ImmutableArray<string> ReturnKeys = [FinishScenarioBackToSceneKey, FinishScenarioBackToSubSceneKey, FinishScenarioBackToSubSceneDataKey];

    /// <summary>Shows the story's post-action popups, then returns to the target the bag names, else to the previous scene.</summary>
    private void BackSceneAction() => FeatureProviders.PushPopups(SceneInfo.Story.Name, SubSceneInfo.StorySubScene.SubSceneName, ReturnToTarget);

    private static void ReturnToTarget()
    {
        var bag = SceneBag();
        if (bag?.Get<SceneInfo?>(FinishScenarioBackToSceneKey, null) is { } scene)
        {
            Transition.LoadSceneRemoveStack(scene);
            return;
        }

        if (bag?.Get<SubSceneInfo?>(FinishScenarioBackToSubSceneKey, null) is { } subScene)
        {
            Transition.LoadSceneRemoveStack(subScene, bag.Get<IMemory?>(FinishScenarioBackToSubSceneDataKey, null), 1);
            return;
        }

        DropEmptySideStoryCards();
        Transition.BackScene();
    }

    /// <summary>When the menu under the story lists an idol's side story cards that the filter no longer yields, it goes back to the card list.</summary>
    private static void DropEmptySideStoryCards()
    {
        var stack = StackableSceneManager.Instance?.GetStackList();
        if (stack is not { Count: >= 2 } || stack[1].SceneName != SceneInfo.StorySelect.Name || Transition.GetSubSceneStack(SceneInfo.StorySelect) is not { } subScenes)
        {
            return;
        }

        var cards = subScenes.FirstOrDefault(entry => entry?.Info.SubSceneName == SubSceneInfo.SideStoryCard.SubSceneName);
        var episodes = subScenes.FirstOrDefault(entry => entry?.Info.SubSceneName == SubSceneInfo.SideStoryEpisode.SubSceneName);
        if (cards is null || (episodes?.Param as IMemory)?.Get<StorySelectSideDM.SideStoryCard?>(SideStoryCardKey, null) is not { } card)
        {
            return;
        }

        if (StorySelectSideDM.GetSideStoryCardList(card.IdolId, FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.SideStorySelect)).Count > 0)
        {
            return;
        }

        while (Transition.GetTopSubScene(SceneInfo.StorySelect) is { } top && top.Info.SubSceneName != SubSceneInfo.SideStoryCard.SubSceneName)
        {
            Transition.PopSubScene(SceneInfo.StorySelect);
        }
    }
}
