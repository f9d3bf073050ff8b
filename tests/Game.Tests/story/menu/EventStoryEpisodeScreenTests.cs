using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Live.Play;
using Game.Tests.View.Dialog;
using LocalServer.Storage;
using LocalServer.Testing;
using Sulvex.SceneTransition;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.View.StorySelect;
using static Tolvane.View.Common.Dialog.CommonDialog;
using EngineScenes = Engine.Scenes.SceneManager;

using static Game.Tests.Story.Menu.EventStoryRows;

namespace Game.Tests.Story.Menu;

/// <summary>
/// The map event's episode list in the story menu: its three episodes cost 0, 100 and 200 event story points once the
/// event has closed, in list order; while it runs every episode not held is locked.
/// </summary>
public sealed class EventStoryEpisodeScreenTests : StoryMenuTest
{
    private const int Map = EventSample.MapId;
    private const int Marathon = EventSample.MarathonId;
    private const int Countdown = EventSample.CountdownId;
    private const int UnlockSoundMs = 1500;

    private readonly string _sounds = Directory.CreateTempSubdirectory("event-story-sound-").FullName;

    public EventStoryEpisodeScreenTests()
    {
        OpenDictionary(EventSample.DictionaryTag);
        OpenDictionary("item");
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_sounds, recursive: true);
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

    /// <summary>
    /// Bought for exactly its price: the lock opens on its cell and the label shows the points left at once; the story
    /// opens once the unlock sound has ended (at once with the sound off), remembered for the list's focus, and its
    /// read is reported when it ends.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEpisodeBoughtWithPointsOpensAfterItsSoundAndItsReadIsReported(bool soundOn)
    {
        ScriptedLive.AddCue(_sounds, StorySelectEventDM.GetUnlockSeCue().CueName, "SE_NORMAL", UnlockSoundMs);
        var list = OpenEpisodes(true, 100, "1");
        Tolvane.Sound.Instance.SetActive(soundOn);
        Host.StepFrame();
        var bought = list.Adaptors.Single(adaptor => adaptor.ValueObject.No == 2);
        Assert.True(bought.ValueObject.IsUnlockable);

        list.OnEpisodeClick(bought);
        Host.Press(WaitForDialog("the price", top => top.Title() == StorySelectEventDM.ConfirmTitle), ButtonType.Yes);
        RunUntilWithServer(() => UserDM.StoryEventPoint == 0, "the unlock's answer");
        var unlockedAt = Host.ElapsedMilliseconds;
        Host.StepFrame();

        Assert.False(list.Adaptors.Single(adaptor => adaptor.ValueObject.No == 2).ValueObject.IsUnlockable);
        Assert.True(Cells(list).Single(cell => cell.Episode!.No == 2).LockIconAnimator!.GetCurrentAnimatorStateInfo(0).IsName(EventStoryEpisodeCell.LockAnimationOnTrigger));
        Assert.Equal(Tolvane.DM.StoryText.Get("ui_View_StorySelect_EventStory_EventStoryEpisode_2", 0), list.EventStoryKeyLabel!.Text);
        RunUntilWithServer(() => SceneTransitionManager.Instance.IsTransition, "the way into the story");
        var openedAfter = Host.ElapsedMilliseconds - unlockedAt;
        Assert.True(soundOn ? openedAfter >= UnlockSoundMs : openedAfter < UnlockSoundMs / 2, $"the story began to open {openedAfter} ms after the unlock, the sound {(soundOn ? "on" : "off")}");
        Assert.Equal(2, StorySelectEventDM.GetEventStoryEpisodeNo(Map));

        RunUntilWithServer(() => EngineScenes.ActiveScene.Name == Tolvane.SceneInfo.Story.Name, "the story");
        Assert.DoesNotContain(Tolvane.View.Common.Loading.LoadingType.Guarded, Tolvane.View.Common.Loading.LoadingList);
        RunUntilWithServer(() => UserDM.UserStoryEventById.GetValueOrDefault(EventSample.EpisodeId(Map, 2)) is { ReadAt: not null }, "the read reported");
        Assert.Single(Received("/story/hasReadStoryEventMap"));
    }

    /// <summary>
    /// Per episode in list order, what its cell shows: L the lock, B the price balloon, M the mask, V the full-voice
    /// mark, N the badge, A the highlighted background, - nothing. The marathon after its close has full-voice versions
    /// of episodes 1 and 2 and a selectable one of 2; the countdown's backstage list is the other switch's.
    /// </summary>
    [Theory]
    [InlineData(Marathon, false, "", false, false, false, "L L L")]
    [InlineData(Marathon, true, "1", false, false, false, "N LB L")]
    [InlineData(Marathon, true, "1r", false, false, false, "- LB L")]
    [InlineData(Marathon, true, "1r", true, false, false, "VN LBV L")]
    [InlineData(Marathon, true, "1r 2r", false, true, false, "- LBA LB")]
    [InlineData(Marathon, true, "1r 2r", true, true, false, "VN LBVNA LB")]
    [InlineData(Countdown, true, "", false, false, true, "LBA LA LA LA")]
    public void ACellShowsWhatItsSwitchesAndStateSay(int eventId, bool closed, string held, bool fullVoice, bool selectable, bool backstage, string expected)
    {
        var table = eventId == Marathon ? Marathons : Countdowns;
        StoredRow[] rows = [.. held.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(no => Episode(table, eventId, no[0] - '0', read: no.EndsWith('r') ? 1 : 0))];
        var list = OpenEpisodes(eventId, closed, 1000, rows, () =>
        {
            StorySelectEventDM.EventStoryFullVoiceFlag = fullVoice;
            StorySelectEventDM.EventStoryCanUserSelectableFlag = selectable;
            StorySelectEventDM.EventStoryBackstageStoryFlag = backstage;
        });
        Host.StepFrame();
        Host.StepFrame();

        Assert.Equal(expected, string.Join(' ', Cells(list).OrderBy(cell => cell.Episode!.No).Select(Shows)));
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

    private static string Shows(EventStoryEpisodeCell cell)
    {
        static bool Scaled(Engine.SceneObject? shown) => shown?.Transform.LocalScale == System.Numerics.Vector3.One;
        var shows = string.Concat(
            cell.LockIconContainer!.ActiveSelf ? "L" : string.Empty,
            cell.FinishEventUnlockBalloonIcon!.ActiveSelf ? "B" : string.Empty,
            Scaled(cell.Mask) ? "M" : string.Empty,
            cell.FullVoiceIcon!.ActiveSelf ? "V" : string.Empty,
            Scaled(cell.NewIcon) ? "N" : string.Empty,
            cell.AppealBackground!.ActiveSelf ? "A" : string.Empty);
        return shows.Length == 0 ? "-" : shows;
    }

    private static string Look(EventStoryEpisode list, int no)
    {
        var cell = Cells(list).Single(shown => shown.Episode!.No == no);
        var look = (cell.LockIconContainer!.ActiveSelf ? "L" : string.Empty) + (cell.FinishEventUnlockBalloonIcon!.ActiveSelf ? "B" : string.Empty);
        return look.Length == 0 ? "-" : look;
    }

    /// <summary>Logs in with the points and the map's held episodes, sets the clock past the close when asked, and opens the map's episode list.</summary>
    private EventStoryEpisode OpenEpisodes(bool closed, int points, string held) =>
        OpenEpisodes(Map, closed, points, [.. held.Select(no => Episode(Maps, Map, no - '0', read: 1))]);

    /// <summary>Logs in with the points and the rows, sets the clock past the close when asked, and opens the event's episode list.</summary>
    private EventStoryEpisode OpenEpisodes(int eventId, bool closed, int points, StoredRow[] rows, Action? switches = null)
    {
        if (closed)
        {
            Server.Controls.ShiftClock(TimeSpan.FromSeconds(KindsClose - Now.ToUnixTimeSeconds()));
        }

        Enter(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?> { ["story_event_point"] = points },
            Rows = rows,
        });
        switches?.Invoke();

        var bag = new Mirrane.Memory();
        bag.Set(EventStoryEpisode.ChapterKey, StorySelectEventDM.GetEventStoryChapterById(eventId));
        Scene.LoadSubScene(Tolvane.SubSceneInfo.EventStoryEpisode, bag, true);
        RunUntilWithServer(() => ActiveScreen() == "EventStoryEpisode" && !SceneTransitionManager.Instance.IsTransition && Scene.EventEpisode!.Adaptors.Count > 0, "the episode list");
        return Scene.EventEpisode!;
    }
}
