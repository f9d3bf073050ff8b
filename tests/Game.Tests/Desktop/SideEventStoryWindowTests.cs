using System.Collections;
using System.Numerics;
using ContentBuilder.Master;
using Game.Tests.Story.Menu;
using Game.Tests.Title.Accounts;
using LocalServer;
using Tests.Shared;
using Tolvane.View.StorySelect;

using static Game.Tests.Desktop.StoryMenuWindowSteps;

namespace Game.Tests.Desktop;

/// <summary>
/// The side and event story screens in the real window against the local server, at 16:9 and 4:3, with the clock past
/// the first marathon's close and its first episode held unread: from the menu's top the side story's idol grid, the
/// first idol's cards and the first card's episode screen with the card large; back at the top, the event chapter
/// list, a tap on its second cell opening that chapter's episodes, and back in the list a tap on the marathon's cell
/// opening its episode list with its summary, a new episode and the next one locked, the player holding no event story
/// points to buy it. Every click a press and release at the target's middle, which must be the top hit; every screen is
/// photographed, and nothing writes a crash report.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SideEventStoryWindowTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("side-event-story-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableTheory]
    [InlineData(640)]
    [InlineData(852)]
    public void TheTopLeadsToTheSideEpisodesWithTheirCardAndToTheClosedMarathonsEpisodes(int height)
    {
        Display.Require();
        Road? road = null;
        var player = WindowHarness.Run(_directory, Options(height), server => (road = new Road(server, height)).Play);
        Assert.NotNull(road);

        AssertEnded(player, road.Step, road.Colours);
        Assert.True(road.LargeCard, "the side story's episode screen showed no large card of the card chosen");
        Assert.True(road.SecondChapterOpened, "a tap on the chapter list's second cell did not open its episodes");
        Assert.Equal(["summary", "new", "locked"], road.EpisodeLooks.Take(3));
    }

    private sealed class Road(LocalGameServer server, int height)
    {
        private const int Marathon = EventSample.MarathonId;

        public string Step { get; private set; } = "the start";

        /// <summary>Whether the side story's episode screen showed the card chosen, large.</summary>
        public bool LargeCard { get; private set; }

        /// <summary>Whether a tap on the chapter list's second cell opened that chapter's episodes.</summary>
        public bool SecondChapterOpened { get; private set; }

        /// <summary>The marathon's cells in list order, each by what it shows.</summary>
        public List<string> EpisodeLooks { get; } = [];

        public List<(string Name, int Colours)> Colours { get; } = [];

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login after the marathon's close";
            server.Controls.ShiftClock(TimeSpan.FromSeconds(EventStoryRows.KindsClose - Game.Tests.Net.SampleMasterContent.Now.ToUnixTimeSeconds()));
            yield return ShowcaseLogin.LogIn(server, EventStoryRows.Episode(EventStoryRows.Marathons, Marathon, 1));
            Step = "the downloads";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(1);

            Step = "the home's popups and its Story";
            yield return HomeToTheMenu(player);
            yield return ReadGuides(player);

            Step = "the side story";
            yield return OpenFromTheTop(player, Menu!.Top!.SideStoryButton!, "SideStoryIdol", "the side-story button");
            yield return Shoot(player, "side-idols");
            var idol = Menu!.SideIdol!.SceneObject.GetComponentsInChildren<Tolvane.View.Common.Card.IdolThumbnailMedium>().First();
            yield return player.Click(idol.Button!, "the first idol");
            yield return WindowPlayer.Until(() => Screen() == "SideStoryCard" && Settled() && Menu!.SideCard!.StoryCardList.Count > 0, "the idol's cards", 60 * 30);
            yield return WindowPlayer.Frames(30);
            var card = Menu!.SideCard!.ListView!.SceneObject.GetComponentsInChildren<SideStoryCardCell>().First(cell => cell.SceneObject.ActiveInHierarchy && cell.SideStoryCard is { Owned: true });
            yield return player.Click(card.CellButton!, "the idol's first card");
            yield return WindowPlayer.Until(() => Screen() == "SideStoryEpisode" && Settled() && Menu!.SideEpisode!.Adaptors.Count > 0, "the card's episodes", 60 * 30);
            yield return WindowPlayer.Frames(30);
            LargeCard = Menu!.SideEpisode!.CardView is { SceneObject.ActiveInHierarchy: true } view && view.Shown?.CardId == card.SideStoryCard!.CardId;
            yield return Shoot(player, "side-episodes");

            Step = "the event story";
            yield return BackToTheTop(player);
            yield return OpenFromTheTop(player, Menu!.Top!.EventStoryButton!, "EventStoryChapter", "the event-story button");
            yield return WindowPlayer.Until(() => Menu!.EventChapter!.ChapterList.Any(chapter => chapter.Id == Marathon), "the marathon in the chapter list", 60 * 10);
            yield return Shoot(player, "event-chapters");

            // Cells below the first are copies of the same woken template as the first: each must take its own tap.
            yield return OpenChapter(player, 1, "the second chapter");
            SecondChapterOpened = Menu!.EventEpisode!.Chapter?.Id == Menu!.EventChapter!.ChapterList[1].Id;
            yield return ReadGuides(player);
            yield return BackTo(player, "EventStoryChapter");
            yield return OpenChapter(player, Menu!.EventChapter!.ChapterList.ToList().FindIndex(chapter => chapter.Id == Marathon), "the marathon's chapter");
            yield return ReadGuides(player);
            Menu!.EventEpisode!.ListView!.JumpByIndex(0);
            yield return WindowPlayer.Frames(30);
            EpisodeLooks.AddRange(Menu!.EventEpisode!.ListView!.SceneObject.GetComponentsInChildren<EventStoryEpisodeCell>()
                .Where(cell => cell.SceneObject.ActiveInHierarchy && cell.Episode is not null)
                .OrderBy(cell => cell.Episode!.IsSummary ? 0 : cell.Episode.No)
                .Select(Look));
            yield return Shoot(player, "event-episodes");
        }

        private static IEnumerator OpenChapter(WindowPlayer player, int index, string description)
        {
            var chapter = Menu!.EventChapter!.ChapterList[index];
            Menu!.EventChapter!.ListView!.JumpByIndex(index);
            yield return WindowPlayer.Frames(10);
            var cell = Menu!.EventChapter!.ListView!.SceneObject.GetComponentsInChildren<EventStoryChapterCell>()
                .Single(shown => shown.SceneObject.ActiveInHierarchy && shown.Chapter == chapter);
            yield return player.Click(cell.CellButton!, description);
            yield return WindowPlayer.Until(() => Screen() == "EventStoryEpisode" && Settled() && Menu!.EventEpisode!.Adaptors.Count > 0, description + "'s episodes", 60 * 30);
        }

        private static IEnumerator BackTo(WindowPlayer player, string screen)
        {
            yield return player.Click(ButtonIn(Menu!.BackButton!.SceneObject), "the back button");
            yield return WindowPlayer.Until(() => Screen() == screen && Settled(), screen, 60 * 30);
            yield return WindowPlayer.Frames(10);
        }

        private static string Look(EventStoryEpisodeCell cell) =>
            cell.Episode!.IsSummary ? "summary"
            : cell.FinishEventUnlockBalloonIcon!.ActiveSelf ? "balloon"
            : cell.LockIconContainer!.ActiveSelf ? "locked"
            : cell.NewIcon!.Transform.LocalScale == Vector3.One ? "new"
            : "open";

        private IEnumerator Shoot(WindowPlayer player, string name) => StoryMenuWindowSteps.Shoot(player, $"side-event-story-{name}-{height}", Colours);
    }
}
