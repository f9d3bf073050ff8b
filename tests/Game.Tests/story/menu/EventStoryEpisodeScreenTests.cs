using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Sulvex.SceneTransition;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.View.StorySelect;
using static Tolvane.View.Common.Dialog.CommonDialog;

using static Game.Tests.Story.Menu.EventStoryRows;

namespace Game.Tests.Story.Menu;

/// <summary>
/// The map event's episode list in the story menu: its three episodes cost 0, 100 and 200 event story points once the
/// event has closed, in list order; while it runs every episode not held is locked.
/// </summary>
public sealed class EventStoryEpisodeScreenTests : StoryMenuTest
{
    private const int Map = EventSample.MapId;

    public EventStoryEpisodeScreenTests()
    {
        OpenDictionary(EventSample.DictionaryTag);
        OpenDictionary("item");
    }

    /// <summary>Per episode: L the lock shown, B the price balloon, - neither.</summary>
    [Theory]
    [InlineData(false, "", "L L L")]
    [InlineData(true, "", "LB L L")]
    [InlineData(true, "1", "- LB L")]
    [InlineData(true, "12", "- - LB")]
    public void ACellShowsItsLockAndThePriceOfAnEpisodeToBeBought(bool closed, string held, string expected)
    {
        var list = OpenEpisodes(closed, 1000, held);
        Host.StepFrame();

        Assert.Equal(expected, string.Join(' ', Enumerable.Range(1, 3).Select(no => Look(list, no))));
        var balloon = Cells(list).FirstOrDefault(cell => cell.FinishEventUnlockBalloonIcon!.ActiveSelf);
        Assert.True(balloon is null || balloon.FinishEventUnlockText!.Text.Contains(balloon.Episode!.SpecialUnlockKeyCount.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }

    [Fact]
    public void ALockedEpisodeSaysWhatOpensIt()
    {
        var list = OpenEpisodes(false, 1000, string.Empty);
        var locked = list.Adaptors.Single(adaptor => adaptor.ValueObject.No == 1);

        list.OnEpisodeClick(locked);

        var dialog = WaitForDialog("the condition", top => top.Title() == StorySelectEventDM.ConfirmTitle);
        Assert.Equal(StorySelectEventDM.ConfirmTitle, dialog.Title());
        Assert.Equal(1000, UserDM.StoryEventPoint);
    }

    /// <summary>Bought for exactly its price with the sound off: the lock opens, the label shows the points left and the story opens at once, remembered for the list's focus.</summary>
    [Fact]
    public void AnEpisodeBoughtWithPointsOpensAndThePointsShowAfresh()
    {
        var list = OpenEpisodes(true, 100, "1");
        Tolvane.Sound.Instance.SetActive(false);
        var bought = list.Adaptors.Single(adaptor => adaptor.ValueObject.No == 2);
        Assert.True(bought.ValueObject.IsUnlockable);

        list.OnEpisodeClick(bought);
        Host.Press(WaitForDialog("the price", top => top.Title() == StorySelectEventDM.ConfirmTitle), ButtonType.Yes);
        RunUntilWithServer(() => UserDM.StoryEventPoint == 0, "the unlock's answer");

        Assert.False(list.Adaptors.Single(adaptor => adaptor.ValueObject.No == 2).ValueObject.IsUnlockable);
        Assert.Equal(Tolvane.DM.StoryText.Get("ui_View_StorySelect_EventStory_EventStoryEpisode_2", 0), list.EventStoryKeyLabel!.Text);
        RunUntilWithServer(() => StorySelectEventDM.GetEventStoryEpisodeNo(Map) == 2 && SceneTransitionManager.Instance.IsTransition, "the way into the story");
    }

    [Fact]
    public void TheHelpButtonOpensTheListsGuidePages()
    {
        OpenDictionary(GuideSample.DictionaryTag);
        var list = OpenEpisodes(true, 0, string.Empty);

        list.OnClickHelpButton();

        var page = WaitForDialog("the first guide page");
        Assert.Equal(Tolvane.DM.LocaleDM.GetText(GuideSample.DictionaryTag, "guide_event_story_title"), page.Title());
    }

    private static IEnumerable<EventStoryEpisodeCell> Cells(EventStoryEpisode list) =>
        list.ListView!.SceneObject.GetComponentsInChildren<EventStoryEpisodeCell>().Where(cell => cell.SceneObject.ActiveInHierarchy && cell.Episode is { IsSummary: false });

    private static string Look(EventStoryEpisode list, int no)
    {
        var cell = Cells(list).Single(shown => shown.Episode!.No == no);
        var look = (cell.LockIconContainer!.ActiveSelf ? "L" : string.Empty) + (cell.FinishEventUnlockBalloonIcon!.ActiveSelf ? "B" : string.Empty);
        return look.Length == 0 ? "-" : look;
    }

    /// <summary>Logs in with the points and the map's held episodes, sets the clock past the close when asked, and opens the map's episode list.</summary>
    private EventStoryEpisode OpenEpisodes(bool closed, int points, string held)
    {
        if (closed)
        {
            Server.Controls.ShiftClock(TimeSpan.FromSeconds(KindsClose - Now.ToUnixTimeSeconds()));
        }

        Enter(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?> { ["story_event_point"] = points },
            Rows = [.. held.Select(no => Episode(Maps, Map, no - '0', read: 1))],
        });

        var bag = new Mirrane.Memory();
        bag.Set(EventStoryEpisode.ChapterKey, StorySelectEventDM.GetEventStoryChapterById(Map));
        Scene.LoadSubScene(Tolvane.SubSceneInfo.EventStoryEpisode, bag, true);
        RunUntilWithServer(() => ActiveScreen() == "EventStoryEpisode" && !SceneTransitionManager.Instance.IsTransition && Scene.EventEpisode!.Adaptors.Count > 0, "the episode list");
        return Scene.EventEpisode!;
    }
}
