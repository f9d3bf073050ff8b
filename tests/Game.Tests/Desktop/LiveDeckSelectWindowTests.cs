using System.Collections;
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Engine;
using Engine.Scenes;
using Game.Tests.Title.Accounts;
using LocalServer;
using LocalServer.Endpoints.Social;
using LocalServer.Testing;
using Microsoft.Data.Sqlite;
using SampleFacts;
using Tests.Shared;
using Tolvane;
using Game.Tests.View.Dialog;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePrepare;
using EngineScenes = Engine.Scenes.SceneManager;
using LiveEntryPoint = Tolvane.View.LivePerformance.EntryPoint;
using LivePrepareEntryPoint = Tolvane.View.LivePrepare.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>
/// The road into a live in the real window at 1136 x 640 against the local server with the showcase player and seeded
/// rivals: the global menu's Live button, a song, the supporter list with the friend first, the deck select, back to the
/// supporter list on the same song, the deck select again with a boost, the deck's detail opened and closed, and the
/// start that fades into the live's first frame. The server keeps one play that spent the boosted points once and names the supporter's offered skill.
/// Every click a press and release at the target's middle, which must be the top hit.
/// </summary>
/// <remarks>
/// The screenshots of both select screens, the deck's detail and the live's first frame are written under the test
/// output's "window-shots".
/// </remarks>
[Collection(WindowCollection.Name)]
public sealed class LiveDeckSelectWindowTests : IDisposable
{
    private const int FavoriteIdolId = 1;
    private const int FavoriteCardId = 100001;

    // A window that shows a screen has more colours than its background and a line of text.
    private const int MinimumColours = 30;

    private readonly string _directory = Directory.CreateTempSubdirectory("live-deck-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void ASupporterAndADeckLeadIntoTheLiveThatSpendsTheBoostedPointsOnceWithTheOfferedSkill()
    {
        Display.Require();
        Road? road = null;
        var player = WindowHarness.Run(_directory, new WindowHarnessOptions
        {
            DictionaryTags = [.. WindowHarnessOptions.HomeTags, LiveSample.DictionaryTag, CardSample.DictionaryTag],
            Prepare = static () =>
            {
                LivePrepareEntryPoint.RegisterScene();
                Tolvane.View.EntryPointBase.RegisterScene<LiveEntryPoint>(SceneInfo.LivePerformance);
            },
        }, server => (road = new Road(server, _directory)).Play);

        Assert.NotNull(road);
        Assert.True(player.Failure is null, $"{road.Step}: {player.Failure}");
        Assert.True(player.Finished, $"The road did not end within the frames; it was at {road.Step}.");
        Assert.Equal(road.FriendId, road.FirstSupporterId);
        Assert.Equal(road.ChosenLiveId, road.BackLiveId);
        Assert.Equal(2 * road.BaseCost, road.BoostedCost);
        Assert.All(road.Colours, shot => Assert.True(shot.Colours > MinimumColours, $"{shot.Name} showed {shot.Colours} colours."));
        Assert.True(road.StartInk, "The start button's face was not drawn on the deck select.");
        var play = Assert.Single(Plays(_directory));
        Assert.NotNull(road.OfferedSkillId);
        Assert.Equal((road.BoostedCost, road.FriendId, road.OfferedSkillId), (play.LivePoint, play.SupporterId, play.SkillId));
        Assert.False(string.IsNullOrEmpty(road.FriendSkill), "The friend's cell named no centre skill.");
        Assert.Equal(road.FriendSkill, road.ShownSupporterSkill);
        Assert.False(string.IsNullOrEmpty(road.DetailRankS), "The deck's detail showed no rank-S ability.");
        Assert.Equal(road.BoostedCost * StarterFacts.LivePointRecoverySeconds, road.FullAtAfter - road.FullAtBefore);
    }

    /// <summary>The plays the server keeps: the points spent, the supporter and the skill he lent.</summary>
    private static List<(int LivePoint, int? SupporterId, int? SkillId)> Plays(string directory)
    {
        using var database = Open(directory);
        using var query = database.CreateCommand();
        query.CommandText = "SELECT live_point, supporter_user_id, supporter_leader_skill_id FROM live_play ORDER BY transaction_id";
        using var reader = query.ExecuteReader();
        var plays = new List<(int, int?, int?)>();
        while (reader.Read())
        {
            plays.Add((reader.GetInt32(0), reader.IsDBNull(1) ? null : reader.GetInt32(1), reader.IsDBNull(2) ? null : reader.GetInt32(2)));
        }

        return plays;
    }

    /// <summary>When the player's stored live points are full again.</summary>
    private static long LivePointFullAt(string directory, int userId)
    {
        using var database = Open(directory);
        using var query = database.CreateCommand();
        query.CommandText = "SELECT body FROM player_row WHERE user_id = $user AND table_key = 'user_status'";
        query.Parameters.AddWithValue("$user", userId);
        return JsonNode.Parse((string)query.ExecuteScalar()!)!["live_point_full_at"]!.GetValue<long>();
    }

    private static SqliteConnection Open(string directory)
    {
        var database = new SqliteConnection($"Data Source={Path.Combine(directory, "server", LocalGameServer.DatabaseFileName)};Mode=ReadOnly;Pooling=False");
        database.Open();
        return database;
    }

    /// <summary>The script: log in with two rivals, one a friend, take the menu to a song, the supporter step and the deck step, go back, come again, boost and start.</summary>
    private sealed class Road(LocalGameServer server, string directory)
    {
        public string Step { get; private set; } = "the start";

        public int FriendId { get; private set; }

        public int FirstSupporterId { get; private set; }

        public int? OfferedSkillId { get; private set; }

        public int ChosenLiveId { get; private set; }

        public int BackLiveId { get; private set; }

        public int BaseCost { get; private set; }

        public int BoostedCost { get; private set; }

        public long FullAtBefore { get; private set; }

        public long FullAtAfter { get; private set; }

        public bool StartInk { get; private set; }

        public string? FriendSkill { get; private set; }

        public string? ShownSupporterSkill { get; private set; }

        public string? DetailRankS { get; private set; }

        public List<(string Name, int Colours)> Colours { get; } = [];

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, selectedCardId: FavoriteCardId));
            var me = Wendrel.UserKey.GetID()!.Value;
            var rivals = Enumerable.Range(0, 2).Select(_ => server.Controls.SeedPlayer(new PlayerSeed()).UserId).ToList();
            FriendId = rivals[1];
            server.Controls.SetFriendRelation(me, FriendId, FriendRelation.Friend);
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);

            Step = "the home";
            yield return ShowcaseLogin.ClickHomeMenu(player, "LiveButton", "the menu's Live button");

            Step = "the song select";
            yield return WindowPlayer.Until(() => ActiveScreen() == "LiveMusicSelect" && ShowcaseLogin.Settled() && Focus() is { Music: not null }, Step, 60 * 30);
            yield return WindowPlayer.Frames(20);
            var select = Scene()!.MusicSelect!;
            ChosenLiveId = select.MusicList[select.CurrentLiveIndex].LiveId;
            yield return player.Click(Focus()!.Button!, "the focus cell");

            yield return Supporters(player, "the supporter step");
            var friend = FriendCell()!;
            OfferedSkillId = Tolvane.DM.WendrelDM.CardStatusDM.Card(friend.Supporter!.LeaderCardThumbnail.CardId).LeaderSkillId;
            FriendSkill = friend.Supporter.LeaderSkill;
            yield return player.Capture(shot => Keep(shot, "live-supporter-select"));
            yield return player.Click(friend.Button!, "the friend's cell");
            yield return Decks(player, "the deck step");

            Step = "back to the supporter step";
            yield return player.Click(Scene()!.BackButtons[0]!.Button!, "the back button");
            yield return Supporters(player, Step);
            BackLiveId = Scene()!.SupporterSelect!.LiveIdentifer!.Live!.LiveId;
            yield return player.Click(FriendCell()!.Button!, "the friend's cell again");
            yield return Decks(player, "the deck step again");

            Step = "the boost";
            var deck = Scene()!.DeckSelect!;
            BaseCost = deck.LivePointList[deck.SelectLivePointIndex];
            yield return player.Click(deck.ConsumeLivePointButton!, "the boost button");
            yield return WindowPlayer.Frames(5);
            BoostedCost = deck.LivePointList[deck.SelectLivePointIndex];
            ShownSupporterSkill = deck.SupporterCenterCard!.SkillText!.Text;
            yield return player.Capture(shot =>
            {
                Keep(shot, "live-deck-select");
                StartInk = FacesStart(shot, deck.StartButton!);
            });
            yield return Detail(player, deck);

            Step = "the start";
            FullAtBefore = LivePointFullAt(directory, me);
            yield return player.Click(deck.StartButton!.Button!, "the start button");
            yield return WindowPlayer.Until(
                () => EngineScenes.ActiveScene.Name == SceneInfo.LivePerformance.Name && LiveScene()?.Player is not null && ComponentSearch.FindFirst<LivePrepareTransitionEffect>() is null,
                "the live's first frame after the curtain",
                60 * 60);
            FullAtAfter = LivePointFullAt(directory, me);
            yield return player.Capture(shot => Keep(shot, "live-first-frame"));
            Application.Quit();
        }

        // The supporter list of every attribute drawn, with the friend's cell among its cells.
        private IEnumerator Supporters(WindowPlayer player, string step)
        {
            Step = step;
            yield return WindowPlayer.Until(() => ActiveScreen() == "LiveSupporterSelect" && ShowcaseLogin.Settled(), Step, 60 * 20);
            yield return WindowPlayer.Frames(20);

            // The list opens on the song's attribute; the first tab lists every attribute's, and is kept as the focus.
            var tabs = Scene()!.SupporterSelect!.AttributeToggleGroup;
            if (tabs is { SceneObject.ActiveInHierarchy: true, ActiveToggleIndex: not 0 })
            {
                yield return player.Click(Scene()!.SupporterSelect!.AttributeTabs[0]!, "the tab of every attribute");
                yield return WindowPlayer.Until(() => tabs.ActiveToggleIndex == 0, "the tab of every attribute", 60 * 5);
                yield return WindowPlayer.Frames(10);
            }

            var supporters = Scene()!.SupporterSelect!.SupporterList;
            var cells = Scene()!.SupporterSelect!.ListView!.SceneObject.GetComponentsInChildren<LiveSupporterSelectCell>();
            Assert.True(FriendCell() is not null, $"No friend's cell to click: supporters {string.Join(", ", supporters.Select(one => one is null ? "none" : $"{one.UserId}{(one.IsFriend ? " friend" : string.Empty)}"))}; cells {string.Join(", ", cells.Select(cell => $"{cell.Supporter?.UserId} hit {WindowPlayer.Hit(cell.Button!).Hit?.Name}"))}.");
            FirstSupporterId = supporters[0]?.UserId ?? 0;
        }

        // The deck select drawn with its deck shown.
        private IEnumerator Decks(WindowPlayer player, string step)
        {
            Step = step;
            _ = player;
            yield return WindowPlayer.Until(() => ActiveScreen() == "LiveDeckSelect" && ShowcaseLogin.Settled() && Scene()!.DeckSelect!.CurrentDeck is not null, Step, 60 * 20);
            yield return WindowPlayer.Frames(20);
        }

        // The shown deck's detail opened by its button, kept as a screenshot, and closed by the dialog's close button.
        private IEnumerator Detail(WindowPlayer player, LiveDeckSelect deck)
        {
            Step = "the deck's detail";
            yield return player.Click(deck.DetailButton!, "the detail button");
            CommonDialog? dialog = null;
            yield return WindowPlayer.Until(() => (dialog = DialogDriver.Top is { IdleState: true, ItemBase: LiveDeckSelectDetailDialogItem } top ? top : null) is not null, Step, 60 * 10);
            yield return WindowPlayer.Frames(10);
            DetailRankS = ((LiveDeckSelectDetailDialogItem)dialog!.ItemBase!).TargetScore!.Text;
            yield return player.Capture(shot => Keep(shot, "live-deck-select-detail"));
            var close = dialog.SceneObject.GetComponentsInChildren<Tolvane.Extends.SimpleButton>().First(button => button.SceneObject.Name == "CloseButton");
            yield return player.Click(close, "the detail's close button");
            yield return WindowPlayer.Until(() => DialogDriver.Top is null && ShowcaseLogin.Settled(), "the detail's closing", 60 * 5);
        }

        private void Keep(Screenshot shot, string name)
        {
            Colours.Add((name, WindowShots.Colours(shot)));
            WindowShots.Save(shot, name);
        }

        // The start button's face at a point off its label: pink, red over green and blue.
        private static bool FacesStart(Screenshot shot, Component start)
        {
            var area = Engine.UI.RectTransformUtility.ScreenRect((Engine.UI.RectTransform)start.Transform);
            var pixel = shot.At((int)(area.X + (area.Width * 0.08f)), (int)(area.Y + (area.Height * 0.15f)));
            return pixel.R > 200 && pixel.G < 160 && pixel.B > 110;
        }

        private static LiveSupporterSelectCell? FriendCell() =>
            Scene()?.SupporterSelect?.ListView?.SceneObject.GetComponentsInChildren<LiveSupporterSelectCell>()
                .FirstOrDefault(cell => cell.Supporter is { IsFriend: true } && WindowPlayer.IsTopHit(cell.Button!));

        private static LivePrepareEntryPoint? Scene() => LivePrepareScreens.Scene();

        private static LiveEntryPoint? LiveScene() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<LiveEntryPoint>();

        private static string? ActiveScreen() => LivePrepareScreens.ActiveScreen();

        private static LiveMusicSelectedCell? Focus() => LivePrepareScreens.Focus();
    }
}
