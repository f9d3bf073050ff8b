using System.Collections;
using Game.Tests.Title.Accounts;
using LocalServer;
using Tests.Shared;
using Tolvane.View.Home;
using MissionScreen = Tolvane.View.Home.Mission;

namespace Game.Tests.Desktop;

/// <summary>
/// The missions screen in the real window at 1136 x 640 after a seeded login against the local server: the home's
/// sub-menu mission button opens the screen over the idol, its tabs carry their unread counts, a weekly mission shows
/// its time left in legible letters, and the panel tab lists the panel missions' banners. Every click a press and
/// release at the target's middle, which must be the top hit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MissionScreenWindowTests
{
    private const int DarkInk = 40;

    [SkippableFact]
    public void TheSubMenusMissionButtonOpensTheTabsWithTheirBadgesATimedMissionAndThePanelBanners()
    {
        Display.Require();
        var road = WindowHarness.Play("missions-window-", new WindowHarnessOptions { DictionaryTags = MissionsWindowRoad.DictionaryTags }, server => new Road(server));

        Assert.True(road.IdolShown, "The idol is not drawn behind the missions screen.");
        Assert.NotEmpty(road.Badges);
        Assert.All(road.Badges, badge => Assert.Matches("^[1-9][0-9]*$", badge));
        Assert.Matches("^残り", road.TimeLeft);
        Assert.True(road.TimeLeftInk > DarkInk, $"The time left is drawn with {road.TimeLeftInk} pixels of ink.");
        Assert.True(road.DetailInk > DarkInk, $"The mission's detail is drawn with {road.DetailInk} pixels of ink.");
        Assert.Equal(["パネルミッション", "パネルミッション"], road.PanelTitles);

        // The game day's event mission ends within the day: its time left is in hours or minutes.
        Assert.Matches("^残り[0-9]+(時間|分)$", road.EventTimeLeft);
        Assert.True(road.EventTimeLeftInk > DarkInk, $"The event mission's time left is drawn with {road.EventTimeLeftInk} pixels of ink.");
    }

    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public bool IdolShown { get; private set; }

        /// <summary>The counts of the badges shown.</summary>
        public List<string> Badges { get; } = [];

        public string? TimeLeft { get; private set; }

        public int TimeLeftInk { get; private set; }

        public int DetailInk { get; private set; }

        public List<string> PanelTitles { get; } = [];

        /// <summary>The time left of the event tab's first timed mission, the game day's.</summary>
        public string? EventTimeLeft { get; private set; }

        public int EventTimeLeftInk { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Tolvane.View.Home.EntryPoint? home = null;
            MissionScreen? screen = null;
            yield return MissionsWindowRoad.Open(player, server, step => Step = step, (entry, shown) => (home, screen) = (entry, shown));
            yield return player.Click(screen!.Tabs[MissionScreen.WeeklyTabIndex].GetComponent<Tolvane.Extends.SimpleButton>()!, "the weekly tab");
            MissionListCell? timed = null;
            yield return WindowPlayer.Until(() => (timed = Cells<MissionListCell>(screen).FirstOrDefault(cell => cell.RemainingTimeText is { SceneObject.ActiveInHierarchy: true })) is not null, "a timed weekly mission", 60 * 10);
            yield return WindowPlayer.Frames(3);
            IdolShown = home!.Live2DView!.SceneObject.ActiveInHierarchy;
            Badges.AddRange(screen.UnreadTransforms.Where(badge => badge.ActiveSelf).Select(badge => screen.UnreadTexts[Array.IndexOf(screen.UnreadTransforms, badge)].Text));
            TimeLeft = timed!.RemainingTimeText!.Text;
            yield return player.Capture(shot =>
            {
                WindowShots.Save(shot, "missions-weekly");
                TimeLeftInk = StoryWindowRoad.Count(shot, StoryWindowRoad.ScreenRect(timed.RemainingTimeText!), (x, y) => IsInk(shot.At(x, y)));
                DetailInk = StoryWindowRoad.Count(shot, StoryWindowRoad.ScreenRect(timed.DetailText!), (x, y) => IsInk(shot.At(x, y)));
            });

            Step = "the event tab";
            yield return player.Click(screen.Tabs[MissionScreen.EventTabIndex].GetComponent<Tolvane.Extends.SimpleButton>()!, "the event tab");
            MissionListCell? today = null;
            yield return WindowPlayer.Until(() => (today = Cells<MissionListCell>(screen).FirstOrDefault(cell => cell.Mission?.Category == Tolvane.DM.Dbapi.MissionCategory.Event && cell.RemainingTimeText is { SceneObject.ActiveInHierarchy: true, Text: ['残', ..] })) is not null, "the game day's event mission", 60 * 10);
            yield return WindowPlayer.Frames(3);
            EventTimeLeft = today!.RemainingTimeText!.Text;
            yield return player.Capture(shot =>
            {
                WindowShots.Save(shot, "missions-event");
                EventTimeLeftInk = StoryWindowRoad.Count(shot, StoryWindowRoad.ScreenRect(today.RemainingTimeText!), (x, y) => IsInk(shot.At(x, y)));
            });

            Step = "the panel tab";
            yield return player.Click(screen.Tabs[MissionScreen.PanelTabIndex].GetComponent<Tolvane.Extends.SimpleButton>()!, "the panel tab");
            yield return WindowPlayer.Until(() => Cells<PanelMissionListCell>(screen) is { Count: > 0 } cells && cells.All(cell => cell.Banner is { Image.Texture: not null } banner && !banner.IsLoading()), "the panel banners' pictures", 60 * 20);
            yield return WindowPlayer.Frames(3);
            yield return player.Capture(shot => WindowShots.Save(shot, "missions-panel"));
            PanelTitles.AddRange(Cells<PanelMissionListCell>(screen).Select(cell => cell.TitleText!.Text));
            Engine.Application.Quit();
        }

        private static List<T> Cells<T>(MissionScreen screen)
            where T : Engine.Component =>
            [.. screen.SceneObject.GetComponentsInChildren<T>().Where(cell => cell.SceneObject.ActiveInHierarchy)];

        // Ink against the cells' white face: any clearly coloured or dark pixel.
        private static bool IsInk(Engine.Color32 pixel) => Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) < 140;
    }
}
