using System.Collections;
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Engine;
using Game.Tests.Live.Play;
using Game.Tests.Title.Accounts;
using LocalServer;
using LocalServer.Testing;
using SampleFacts;
using Tests.Shared;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePrepare;
using Tolvane.View.LiveResult;
using EngineScenes = Engine.Scenes.SceneManager;
using LiveEntryPoint = Tolvane.View.LivePerformance.EntryPoint;
using LivePrepareEntryPoint = Tolvane.View.LivePrepare.EntryPoint;
using ResultEntryPoint = Tolvane.View.LiveResult.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>
/// A whole live in the real window at 1136 x 640 against the local server with the showcase player and a seeded rival:
/// the global menu's Live button, a song, the rival as supporter, the deck's start, the demo live played to its clear
/// with scripted touches, the score, reward and card-experience screens each passed by its next button, and the song
/// select back on the same song. The server keeps one play and the experience and level the screens showed.
/// </summary>
/// <remarks>The screenshots of the three result screens are written under the test output's "window-shots".</remarks>
[Collection(WindowCollection.Name)]
public sealed class LiveLoopWindowTests : IDisposable
{
    private const int FavoriteIdolId = 1;
    private const int FavoriteCardId = 100001;

    // The texts the reward slots name their items by.
    private const string ItemTextTag = "item";

    // The labels of the server's ledger movements of a clear's coins and of a card's top-level reward.
    private const string LiveRewardLabel = "ライブ報酬";
    private const string MaxLevelRewardLabel = "カードの最大レベル到達報酬";

    // The lesson item the rank A clear and the full combo's achievement give.
    private const int LessonItemId = 1;

    // A window that shows a screen has more colours than its background and a line of text.
    private const int MinimumColours = 30;

    private readonly string _directory = Directory.CreateTempSubdirectory("live-loop-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void AClearedLivePassesItsResultScreensBackToTheSameSongAndTheServerKeepsWhatTheyShowed()
    {
        Display.Require();
        Road? road = null;
        var player = WindowHarness.Run(_directory, new WindowHarnessOptions
        {
            DictionaryTags = [.. WindowHarnessOptions.HomeTags, LiveSample.DictionaryTag, CardSample.DictionaryTag, ItemTextTag],
            FrameLimit = 60 * 300,
            Prepare = static () =>
            {
                LivePrepareEntryPoint.RegisterScene();
                Tolvane.View.EntryPointBase.RegisterScene<LiveEntryPoint>(SceneInfo.LivePerformance);
                ResultEntryPoint.RegisterScene();
            },
        }, server => (road = new Road(server, _directory)).Play);

        Assert.NotNull(road);
        Assert.True(player.Failure is null, $"{road.Step}: {player.Failure}");
        Assert.True(player.Finished, $"The road did not end within the frames; it was at {road.Step}.");
        Assert.True(road.Cleared, $"The live was not cleared: {road.Misses} of {road.Notes} notes missed.");
        Assert.Equal(["live-result-score", "live-result-reward", "live-result-cards", "live-result-auto-reward"], road.Colours.Select(shot => shot.Name));
        Assert.All(road.Colours, shot => Assert.True(shot.Colours > MinimumColours, $"{shot.Name} showed {shot.Colours} colours."));
        Assert.Equal(road.ChosenLiveId, road.BackLiveId);

        Assert.True(road.AchievementsShown, "The first clear's achievements were not shown.");

        var kept = road.Kept;
        Assert.Equal(1, kept.Plays);
        Assert.Equal(road.Cost * StarterFacts.LivePointRecoverySeconds, road.FullAtStarted - road.FullAtBefore);
        Assert.Equal(road.FullAtStarted, kept.LivePointFullAt);
        Assert.Equal((road.ShownLevel, road.ExpBefore + road.ShownGain), (kept.Level, kept.Exp));
        Assert.True(road.ShownMedals > 0, "The reward screen showed no premier medal for the rank S clear.");
        Assert.Equal(road.MedalsBefore + road.ShownMedals, road.KeptMedals);
        AssertPaidOnce(road);
        Assert.NotEmpty(road.Cards);
        Assert.Equal(road.Cards.Select(card => (card.Level, card.LoveLevel)), road.KeptCards);

        Assert.Equal(SubSceneInfo.UserReward, road.AutoFirstScreen);
        Assert.Equal(2, Stored(_directory, road.UserId).Plays);
        Assert.True(road.Crashes.Count == 0, string.Join("\n---\n", road.Crashes));
    }

    // The coins, stickers and lesson items the reward screen and the achievements' gift message showed, against what
    // the server kept: the clear's coins as one ledger movement, every coin the status gained on the ledger once (the
    // missions the finish completes pay theirs under the same label, a card at its top level under its own), the
    // achievements' coins as presents, the stickers as one row each, the directly given items in the holding.
    private static void AssertPaidOnce(Road road)
    {
        Assert.True(road.Rewards.Coins > 0, "The reward screen showed no coins.");
        var moved = road.After.CoinMovements.Skip(road.Before.CoinMovements.Count).ToList();
        Assert.Single(moved, movement => movement == (LiveRewardLabel, road.Rewards.Coins));
        Assert.All(moved, movement => Assert.Contains(movement.Label, new[] { LiveRewardLabel, MaxLevelRewardLabel }));
        Assert.Equal(road.Before.Coins + moved.Sum(movement => movement.Amount), road.After.Coins);
        Assert.NotEmpty(road.Rewards.Stickers);
        Assert.Equal(
            road.Before.Stickers.Concat(road.Rewards.Stickers).Order(),
            road.After.Stickers.Order());

        var gifts = road.AchievementRewards.ToLookup(row => (int)row.ItemType == LiveFinishFacts.DirectAchievementItemType);
        Assert.True(road.AchievementRewards.Count > 0, "The first clear reached no achievement reward.");
        // A present keeps no item, and the missions the finish completes send theirs too: the achievements' are among them.
        var sent = road.After.Presents - road.Before.Presents;
        Assert.True(sent >= gifts[false].Count(), $"{sent} presents were sent for {gifts[false].Count()} achievement rewards.");
        var giftCoins = gifts[false].Where(row => row.ItemType == ItemType.SnsCoin).Sum(row => row.ItemAmount);
        Assert.True(giftCoins > 0, "No achievement reached gave coins.");
        Assert.Contains(giftCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), road.AchievementMessages?.PresentGiftMessage ?? string.Empty, StringComparison.Ordinal);

        Assert.Equal(road.Before.LessonItems + road.Rewards.LessonItems + gifts[true].Sum(row => row.ItemAmount), road.After.LessonItems);
    }

    /// <summary>The player's coins, their ledger movements, stickers by their kind, presents and lesson items of the first kind.</summary>
    private static Holdings Held(string directory, int userId)
    {
        using var database = ServerRows.Open(Path.Combine(directory, "server"));
        var movements = new List<(string Label, long Amount)>();
        using (var ledger = database.CreateCommand())
        {
            ledger.CommandText = "SELECT label, amount FROM currency_movement WHERE user_id = $user AND item_type = 1 ORDER BY movement_id";
            ledger.Parameters.AddWithValue("$user", userId);
            using var reader = ledger.ExecuteReader();
            while (reader.Read())
            {
                movements.Add((reader.GetString(0), reader.GetInt64(1)));
            }
        }

        var stickers = new List<int>();
        using (var rows = database.CreateCommand())
        {
            rows.CommandText = "SELECT body FROM player_row WHERE user_id = $user AND table_key = 'user_sticker_by_id'";
            rows.Parameters.AddWithValue("$user", userId);
            using var reader = rows.ExecuteReader();
            while (reader.Read())
            {
                stickers.Add(JsonNode.Parse(reader.GetString(0))!["sticker_master_id"]!.GetValue<int>());
            }
        }

        using var presents = database.CreateCommand();
        presents.CommandText = "SELECT COUNT(*) FROM present WHERE user_id = $user";
        presents.Parameters.AddWithValue("$user", userId);
        var presentCount = Convert.ToInt32(presents.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        var status = ServerRows.Status(database, userId);
        var lessonItems = OptionalRow(directory, userId, "user_card_exp_item_by_id", LessonItemId)?["amount"]!.GetValue<long>() ?? 0;
        return new Holdings(status["free_sns_coin"]!.GetValue<long>(), movements, stickers, presentCount, lessonItems);
    }

    /// <summary>A stored row of the player's.</summary>
    private static JsonNode Row(string directory, int userId, string table, int key) =>
        OptionalRow(directory, userId, table, key) ?? throw new InvalidOperationException($"The server keeps no row {key} of {table}.");

    private static JsonNode? OptionalRow(string directory, int userId, string table, int key)
    {
        using var database = ServerRows.Open(Path.Combine(directory, "server"));
        using var query = database.CreateCommand();
        query.CommandText = "SELECT body FROM player_row WHERE user_id = $user AND table_key = $table AND row_key = $key";
        query.Parameters.AddWithValue("$user", userId);
        query.Parameters.AddWithValue("$table", table);
        query.Parameters.AddWithValue("$key", key);
        return query.ExecuteScalar() is string body ? JsonNode.Parse(body) : null;
    }

    private static long PremierMedals(string directory, int userId) =>
        OptionalRow(directory, userId, "user_medal_by_type", (int)Tolvane.DM.Dbapi.MedalType.Premier)?["amount"]!.GetValue<long>() ?? 0;

    /// <summary>The plays the server keeps, and the player's level and experience.</summary>
    private static (int Plays, int Level, long Exp, long LivePointFullAt) Stored(string directory, int userId)
    {
        using var database = ServerRows.Open(Path.Combine(directory, "server"));
        using var plays = database.CreateCommand();
        plays.CommandText = "SELECT COUNT(*) FROM live_play";
        var count = Convert.ToInt32(plays.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        var body = ServerRows.Status(database, userId);
        return (count, body["level"]!.GetValue<int>(), body["exp"]!.GetValue<long>(), body["live_point_full_at"]!.GetValue<long>());
    }

    /// <summary>What the player holds of the rewards a clear pays.</summary>
    private sealed record Holdings(long Coins, List<(string Label, long Amount)> CoinMovements, List<int> Stickers, int Presents, long LessonItems);

    /// <summary>The clear's coins, the stickers by their kind and the lesson items of the first kind the reward screen showed.</summary>
    private sealed record RewardsShown(int Coins, List<int> Stickers, int LessonItems);

    /// <summary>The script: log in with a rival, take the menu to a song, the rival's cell and the start, play the live and pass its result.</summary>
    private sealed class Road(LocalGameServer server, string directory)
    {
        public string Step { get; private set; } = "the start";

        public int UserId { get; private set; }

        public int ChosenLiveId { get; private set; }

        public int BackLiveId { get; private set; }

        public bool Cleared { get; private set; }

        public int Notes { get; private set; }

        public int Misses { get; private set; }

        public int ShownLevel { get; private set; }

        public long ExpBefore { get; private set; }

        public int ShownGain { get; private set; }

        public int Cost { get; private set; }

        /// <summary>The premier medals the reward screen showed.</summary>
        public int ShownMedals { get; private set; }

        public long MedalsBefore { get; private set; }

        public long FullAtBefore { get; private set; }

        public long FullAtStarted { get; private set; }

        public bool AchievementsShown { get; private set; }

        /// <summary>The dialogs the result opened after its screens, by their items.</summary>
        public List<string> Dialogs { get; } = [];

        /// <summary>Each deck card's id, its idol, the level and the idol's bond level the card screen showed last.</summary>
        public List<(int UserCardId, int IdolId, int Level, int LoveLevel)> Cards { get; } = [];

        public List<(string Name, int Colours)> Colours { get; } = [];

        /// <summary>The player's plays, level, experience and live points as the server kept them back at the song select.</summary>
        public (int Plays, int Level, long Exp, long LivePointFullAt) Kept { get; private set; }

        public long KeptMedals { get; private set; }

        public Holdings Before { get; private set; } = null!;

        public Holdings After { get; private set; } = null!;

        public RewardsShown Rewards { get; private set; } = new(0, [], 0);

        /// <summary>The rewards of the achievement stages the achievements' page showed, as the master lists them.</summary>
        public List<LiveAchievementRewardMaster.Row> AchievementRewards { get; } = [];

        /// <summary>The gift messages that followed the achievements' page.</summary>
        public Tolvane.DM.LiveResultDM.LiveAchievementResult? AchievementMessages { get; private set; }

        /// <summary>Each shown card's stored level and its idol's stored bond level back at the song select.</summary>
        public List<(int Level, int LoveLevel)> KeptCards { get; } = [];

        /// <summary>The first screen the auto replay's result opened at.</summary>
        public SubSceneInfo? AutoFirstScreen { get; private set; }

        /// <summary>The crash reports written from the home to the road's end.</summary>
        public List<string> Crashes { get; private set; } = [];

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, selectedCardId: FavoriteCardId));
            var crashFolder = Foundation.CrashReports.StartCrashReports();
            UserId = Wendrel.UserKey.GetID()!.Value;
            server.Controls.SeedPlayer(new PlayerSeed());
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);

            // The login's loading indicator asks for the window's first scene, which no scene table lists; the
            // road is checked from the home on.
            var crashesBefore = Foundation.CrashReports.CrashMessages(crashFolder).Count;

            Step = "the home";
            yield return ShowcaseLogin.ClickHomeMenu(player, "LiveButton", "the menu's Live button");
            yield return ChooseSong(player);
            yield return ChooseSupporterAndStart(player);
            yield return PlayLive();
            yield return PassResult(player);

            Step = "back at the song select";
            yield return WindowPlayer.Until(() => LivePrepareScreens.ActiveScreen() == "LiveMusicSelect" && ShowcaseLogin.Settled() && LivePrepareScreens.Focus() is { Music: not null }, Step, 60 * 30);
            yield return WindowPlayer.Frames(10);
            var select = LivePrepareScreens.Scene()!.MusicSelect!;
            BackLiveId = select.MusicList[select.CurrentLiveIndex].LiveId;
            Kept = Stored(directory, UserId);
            KeptMedals = PremierMedals(directory, UserId);
            After = Held(directory, UserId);
            KeptCards.AddRange(Cards.Select(card => (Row(directory, UserId, "user_card_by_id", card.UserCardId)["level"]!.GetValue<int>(), Row(directory, UserId, "user_idol_by_idol_id", card.IdolId)["love_level"]!.GetValue<int>())));
            yield return AutoReplay(player);
            Crashes = [.. Foundation.CrashReports.CrashMessages(crashFolder).Skip(crashesBefore)];
            Application.Quit();
        }

        // The cleared song again with the deck select's auto play on: its result opens at the reward screen.
        private IEnumerator AutoReplay(WindowPlayer player)
        {
            Step = "the auto replay";
            yield return player.Click(LivePrepareScreens.Focus()!.Button!, "the focus cell again");
            yield return ChooseSupporterAndStart(player, auto: true);
            Step = "the auto live";
            yield return WindowPlayer.Until(() => EngineScenes.ActiveScene.Name == SceneInfo.LivePerformance.Name, Step, 60 * 60);
            yield return WindowPlayer.Until(() => Result() is { CurrentSubScene: not null }, "the auto live's result", 60 * 120);
            AutoFirstScreen = Result()!.CurrentSubScene!.Info;
            Step = "the auto replay's reward screen";
            yield return Shown(SubSceneInfo.UserReward, scene => scene.UserRewardView?.NextButton, "live-result-auto-reward", player);
        }

        private IEnumerator ChooseSong(WindowPlayer player)
        {
            Step = "the song select";
            yield return WindowPlayer.Until(() => LivePrepareScreens.ActiveScreen() == "LiveMusicSelect" && ShowcaseLogin.Settled() && LivePrepareScreens.Focus() is { Music: not null }, Step, 60 * 30);
            yield return WindowPlayer.Frames(20);
            var select = LivePrepareScreens.Scene()!.MusicSelect!;
            ChosenLiveId = select.MusicList[select.CurrentLiveIndex].LiveId;
            yield return player.Click(LivePrepareScreens.Focus()!.Button!, "the focus cell");
        }

        private IEnumerator ChooseSupporterAndStart(WindowPlayer player, bool auto = false)
        {
            Step = "the supporter step";
            yield return WindowPlayer.Until(() => LivePrepareScreens.ActiveScreen() == "LiveSupporterSelect" && ShowcaseLogin.Settled(), Step, 60 * 20);
            yield return WindowPlayer.Frames(20);

            // The list opens on the song's attribute; the first tab lists every attribute's, the rival's among them.
            var supporters = LivePrepareScreens.Scene()!.SupporterSelect!;
            if (supporters.AttributeToggleGroup is { SceneObject.ActiveInHierarchy: true, ActiveToggleIndex: not 0 } tabs)
            {
                yield return player.Click(supporters.AttributeTabs[0]!, "the tab of every attribute");
                yield return WindowPlayer.Until(() => tabs.ActiveToggleIndex == 0, "the tab of every attribute", 60 * 5);
                yield return WindowPlayer.Frames(10);
            }

            LiveSupporterSelectCell? cell = null;
            yield return WindowPlayer.Until(() => (cell = SupporterCell()) is not null, "a supporter's cell", 60 * 10);
            yield return player.Click(cell!.Button!, "the supporter's cell");

            Step = "the deck step";
            yield return WindowPlayer.Until(() => LivePrepareScreens.ActiveScreen() == "LiveDeckSelect" && ShowcaseLogin.Settled() && LivePrepareScreens.Scene()!.DeckSelect!.CurrentDeck is not null, Step, 60 * 20);
            yield return WindowPlayer.Frames(20);
            var deck = LivePrepareScreens.Scene()!.DeckSelect!;
            if (auto)
            {
                var toggle = deck.AutoModeToggle!;
                if (!toggle.IsOn)
                {
                    yield return player.Click(toggle, "the auto play toggle");
                    yield return WindowPlayer.Until(() => toggle.IsOn, "the auto play on", 60 * 5);
                }

                yield return player.Click(deck.StartButton!.Button!, "the start button of the auto replay");
                yield break;
            }

            var before = Stored(directory, UserId);
            (ExpBefore, FullAtBefore) = (before.Exp, before.LivePointFullAt);
            MedalsBefore = PremierMedals(directory, UserId);
            Before = Held(directory, UserId);
            Cost = deck.LivePointList[deck.SelectLivePointIndex];
            yield return player.Click(deck.StartButton!.Button!, "the start button");
        }

        // Touches each note as it comes until the live's scene gives way to the result.
        private IEnumerator PlayLive()
        {
            Step = "the live";
            yield return WindowPlayer.Until(() => EngineScenes.ActiveScene.Name == SceneInfo.LivePerformance.Name && LiveScene()?.Player is { NoteCommands.Count: > 0 }, Step, 60 * 60);
            FullAtStarted = Stored(directory, UserId).LivePointFullAt;
            var live = LiveScene()!.Player!;
            var clicker = new NoteClicker(live.NoteCommands);
            Notes = live.NoteCommands.Count;
            while (EngineScenes.ActiveScene.Name == SceneInfo.LivePerformance.Name)
            {
                if (live.Enabled)
                {
                    clicker.Step(live, live.SoundManager.CurrentMusicTime);
                }

                Misses = live.NoteCommandResults.Values.Count(result => result.Accuracy == Tolvane.DM.Dbapi.LiveTapAccuracy.Miss);
                yield return null;
            }

            Cleared = clicker.Finished;
        }

        private IEnumerator PassResult(WindowPlayer player)
        {
            Step = "the score screen";
            yield return Shown(SubSceneInfo.LiveResult, scene => scene.LiveResultView?.NextButton, "live-result-score", player);
            yield return Leave(SubSceneInfo.LiveResult, scene => scene.LiveResultView?.NextButton, player);

            Step = "the reward screen";
            yield return Shown(SubSceneInfo.UserReward, scene => scene.UserRewardView?.NextButton, "live-result-reward", player);
            yield return Leave(SubSceneInfo.UserReward, scene => scene.UserRewardView?.NextButton, player);

            Step = "the card-experience screen";
            yield return Shown(SubSceneInfo.CardExperience, scene => scene.CardExperienceView?.NextButton, "live-result-cards", player);
            yield return Leave(SubSceneInfo.CardExperience, scene => scene.CardExperienceView?.NextButton, player);
        }

        // Waits for the screen's next button and keeps a screenshot.
        private IEnumerator Shown(SubSceneInfo screen, Func<ResultEntryPoint, NextButton?> next, string name, WindowPlayer player)
        {
            yield return WindowPlayer.Until(() => Result() is { } scene && scene.CurrentSubScene?.Info == screen && ShowcaseLogin.Settled() && next(scene) is { SceneObject.ActiveInHierarchy: true } button && WindowPlayer.IsTopHit(button.Button!), Step, 60 * 30);
            yield return WindowPlayer.Frames(30);
            yield return player.Capture(shot =>
            {
                Colours.Add((name, WindowShots.Colours(shot)));
                WindowShots.Save(shot, name);
            });
        }

        // Clicks the next button, which runs the screen's pending steps first, until the screen gives way; the new
        // achievements' page on the way is left by a tap on it.
        private IEnumerator Leave(SubSceneInfo screen, Func<ResultEntryPoint, NextButton?> next, WindowPlayer player)
        {
            var turn = 0;
            yield return WindowPlayer.Until(() => Result()?.CurrentSubScene?.Info != screen, $"leaving {Step}", 60 * 60, () =>
            {
                Watch();
                if (turn++ % 20 != 0)
                {
                    return null;
                }

                if (DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: LiveAchievementDialogItem { TapScreenButton: { SceneObject.ActiveInHierarchy: true } tap } })
                {
                    AchievementsShown = true;
                    WatchAchievements();
                    return player.Click(tap, "the achievements' tap screen");
                }

                if (DialogDriver.Top is { IdleState: true } dialog
                    && dialog.SceneObject.GetComponentsInChildren<Tolvane.Extends.SimpleButton>().FirstOrDefault(button => button.SceneObject.Name is "Yes" or "CloseButton" && button.SceneObject.ActiveInHierarchy) is { } yes)
                {
                    Dialogs.Add(dialog.ItemBase?.GetType().Name ?? "a dialog");
                    return player.Click(yes, $"the {yes.SceneObject.Name} of {Dialogs[^1]}");
                }

                return Result() is { } scene && DialogDriver.TopDialog is null && next(scene) is { SceneObject.ActiveInHierarchy: true, Button: { } button } && WindowPlayer.IsTopHit(button)
                    ? player.Click(button, $"the next button of {Step}")
                    : null;
            });
        }

        // What the screens show, taken while they show it.
        private void Watch()
        {
            if (Result() is not { } scene)
            {
                return;
            }

            if (scene.CurrentSubScene?.Info == SubSceneInfo.UserReward && scene.UserRewardView?.UserInfo is { } user)
            {
                ShownLevel = user.ShownLevel;
                ShownGain = Tolvane.DM.LiveResultDM.GetUserExpInfo().GainExp;
                var medal = Tolvane.DM.Dbapi.MedalTypeSettingMaster.Get(Tolvane.DM.Dbapi.MedalType.Premier)!.Name;
                var rewards = Tolvane.DM.LiveResultDM.GetRewardItem();
                ShownMedals = rewards.Where(reward => reward.Item.Name == medal).Sum(reward => reward.Item.Amount ?? 0);
                // A reward names its sticker; the score battle's rank stickers share one name and are no live's reward.
                var stickers = StickerMaster.Select(string.Empty).GroupBy(row => row.Name ?? string.Empty).Where(named => named.Count() == 1).ToDictionary(named => named.Key, named => named.Single().Id);
                var coin = Tolvane.DM.WendrelDM.ItemDM.ToIItem(ItemType.SnsCoin, null, null, 1).Name;
                var lesson = CardExpItemMaster.Get(LessonItemId)!.Name;
                Rewards = new RewardsShown(
                    rewards.Where(reward => reward.Item.Name == coin).Sum(reward => reward.Item.Amount ?? 0),
                    [.. rewards.Where(reward => stickers.ContainsKey(reward.Item.Name)).SelectMany(reward => Enumerable.Repeat(stickers[reward.Item.Name], reward.Item.Amount ?? 1))],
                    rewards.Where(reward => reward.Item.Name == lesson).Sum(reward => reward.Item.Amount ?? 0));
            }

            if (scene.CurrentSubScene?.Info == SubSceneInfo.CardExperience && scene.CardExperienceView is { DeckView: { } deck } view)
            {
                Step = $"the card-experience screen at {view.Mode}, {DialogDriver.Top?.ItemBase?.GetType().Name ?? DialogDriver.TopDialog?.GetType().Name ?? "no dialog"} on top, {(view.IsLeft ? "left" : "not left")}, after {string.Join(", ", Dialogs)}";
                Cards.Clear();
                Cards.AddRange(deck.DeckCards.Where(card => card.Record is { UserCardId: > 0 }).Select(card => (card.Record!.UserCardId, card.Record.IdolGaugeIndex + 1, card.ShownLevel, card.ShownLoveLevel)));
            }
        }

        // The stages the page shows, each with its reward row, and the gift messages the result names them in.
        private void WatchAchievements()
        {
            if (AchievementMessages is not null)
            {
                return;
            }

            var result = Wendrel.State.Inst!.LiveResultState!;
            var set = LiveDifficultyMaster.Get(result.LiveId, result.LiveDifficulty)!.AchievementRewardId!.Value;
            AchievementRewards.AddRange(result.AchievedLiveAchievements.Select(stage => LiveAchievementRewardMaster.Get(set, stage.AchievementType, stage.AchievementStage)!));
            AchievementMessages = Tolvane.DM.LiveResultDM.GetLiveAchievementResult();
        }

        private static LiveSupporterSelectCell? SupporterCell() =>
            LivePrepareScreens.Scene()?.SupporterSelect?.ListView?.SceneObject.GetComponentsInChildren<LiveSupporterSelectCell>()
                .FirstOrDefault(cell => cell.Supporter is not null && WindowPlayer.IsTopHit(cell.Button!));

        private static ResultEntryPoint? Result() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<ResultEntryPoint>();

        private static LiveEntryPoint? LiveScene() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<LiveEntryPoint>();
    }
}
