using System.Text.Json.Nodes;
using ContentBuilder.Master;
using LocalServer.Storage;
using LocalServer.Testing;
using Sulvex.SceneTransition;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.StorySelect;

using static Game.Tests.Story.Menu.EventStoryRows;

namespace Game.Tests.Story.Menu;

/// <summary>
/// The event story's chapter list in the story menu over the sample events: which chapter opens its episode list, the
/// badge, the period filter's look and its end when the menu is left, and the full-voice choice dropped on the way back.
/// </summary>
public sealed class EventStoryChapterScreenTests : StoryMenuTest
{
    public EventStoryChapterScreenTests() => OpenDictionary(EventSample.DictionaryTag);

    /// <summary>A running event passes the availability test; a closed one opens without it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChapterOpensItsEpisodeList(bool closed)
    {
        var chapters = OpenChapterList(closed ? AllClosed : 0);
        var map = chapters.ChapterList.Single(chapter => chapter.Id == EventSample.MapId);
        Assert.Equal(!closed, map.IsOpen);

        chapters.OnClickChapter(map);

        var episodes = WaitForEpisodeList();
        Assert.Equal(EventSample.MapId, episodes.Chapter!.Id);
    }

    [Fact]
    public void OnlyANewChapterShowsItsBadgeAndOnlyAFullyVoicedOneItsMark()
    {
        var chapters = OpenChapterList(0, Episode(Marathons, EventSample.MarathonId, 1));

        var cells = chapters.ListView!.SceneObject.GetComponentsInChildren<EventStoryChapterCell>().Where(cell => cell.SceneObject.ActiveInHierarchy && cell.Chapter is not null).ToList();
        Assert.NotEmpty(cells);
        Assert.All(cells, cell => Assert.Equal(cell.Chapter!.Status == StoryStatus.New, cell.NewIcon!.ActiveSelf));
        Assert.All(cells, cell => Assert.Equal(StorySelectEventDM.IsEventStoryFullVoice(cell.Chapter!.Id), cell.FullVoiceIcon!.ActiveSelf));
        Assert.Contains(cells, cell => cell.FullVoiceIcon!.ActiveSelf);
        Assert.Equal(StoryStatus.New, cells.Single(cell => cell.Chapter!.Id == EventSample.MarathonId).Chapter!.Status);
        Assert.Contains(cells, cell => cell.Chapter!.Status == StoryStatus.Normal);
    }

    /// <summary>A half-year narrows the list and lights the filter; all years lights nothing; leaving for the home forgets the filter.</summary>
    [Fact]
    public void ThePeriodFilterLightsTheToggleUntilTheMenuIsLeft()
    {
        var chapters = OpenChapterList(0);
        var all = chapters.ChapterList.Count;

        chapters.FilterCallback(Accepted(FilterCondType.StoryEventTime, new StoryEventTimeFilterCondition(1999, StoryEventTimeFilterCond.H1)));
        Assert.True(chapters.FilterToggle!.IsOn);
        Assert.Empty(chapters.ChapterList);
        Assert.True(chapters.NotViewMessage!.ActiveSelf);

        chapters.FilterCallback(Accepted(FilterCondType.StoryEventTime, new StoryEventTimeFilterCondition(0, StoryEventTimeFilterCond.All)));
        Assert.False(chapters.FilterToggle.IsOn);
        Assert.Equal(all, chapters.ChapterList.Count);
        Assert.False(chapters.NotViewMessage.ActiveSelf);

        chapters.FilterCallback(Accepted(FilterCondType.StoryEventTime, new StoryEventTimeFilterCondition(1999, StoryEventTimeFilterCond.H1)));
        Scene.OnLeaveScene(Tolvane.SceneInfo.Home.Name);
        chapters.OnLoad();
        Assert.Equal(all, chapters.ChapterList.Count);
    }

    [Fact]
    public void BackFromAnEpisodeListDropsTheFullVoiceChoice()
    {
        var chapters = OpenChapterList(0);
        chapters.OnClickChapter(chapters.ChapterList.Single(chapter => chapter.Id == EventSample.MarathonId));
        WaitForEpisodeList();
        StorySelectEventDM.EventStoryFullVoiceFlag = true;

        Scene.Back();
        RunUntilWithServer(() => ActiveScreen() == "EventStoryChapter" && !SceneTransitionManager.Instance.IsTransition, "the chapter list again");

        Assert.False(StorySelectEventDM.EventStoryFullVoiceFlag);
    }

    /// <summary>Logs in with the rows, sets the clock when given, and opens the chapter list from the top's button.</summary>
    private EventStoryChapter OpenChapterList(long at, params StoredRow[] rows)
    {
        Enter(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["story_event_point"] = 0 }, Rows = rows });
        if (at != 0)
        {
            At(at);
        }

        WaitForGuide();
        Press(Scene.Top!.EventStoryButton!);
        RunUntilWithServer(() => ActiveScreen() == "EventStoryChapter" && !SceneTransitionManager.Instance.IsTransition && Scene.EventChapter!.ChapterList.Count > 0, "the chapter list");
        return Scene.EventChapter!;
    }

    private EventStoryEpisode WaitForEpisodeList()
    {
        RunUntilWithServer(() => ActiveScreen() == "EventStoryEpisode" && !SceneTransitionManager.Instance.IsTransition && Scene.EventEpisode!.Adaptors.Count > 0, "the episode list");
        return Scene.EventEpisode!;
    }
}
