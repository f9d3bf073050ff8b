using Tolvane.DM;
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.Common.Menu;

namespace Tolvane.Features;

/// <summary>The story's module: the story menu and the story player, built in code; the story status and the side stories the card boards open.</summary>
public static class StoryFeature
{
    public static FeatureModule Module { get; } = new(
        "story",
        new FeatureScene(SceneInfo.StorySelect, View.StorySelect.EntryPoint.TemplatePath, View.StorySelect.EntryPoint.RegisterScene),
        new FeatureScene(SceneInfo.Story, View.Story.AdvTolvaneResourceLoader.NovelScenePath, static () => EntryPointBase.RegisterScene<View.Story.EntryPoint>(SceneInfo.Story)))
    {
        MenuBadges = [new MenuBadge(MenuBadgeKind.UnreadStory, static () => StorySelectDM.HasUnreadMainStory || StorySelectDM.HasUnreadSideStory || StorySelectDM.HasUnreadEventStory)],
        OpensStoryStatus = static () => StorySelectSideDM.IsOpenStoryStatus,
        ShowsStorySelect = static () => ViewUtility.GetCurrentEntryPoint() is View.StorySelect.EntryPoint,
        SideStoryEpisodes = static cardId => StorySelectSideDM.GetSideStoryCard(cardId) is { } card ? View.StorySelect.SideStoryEpisode.CreateParameter(card, null) : null,
    };
}
