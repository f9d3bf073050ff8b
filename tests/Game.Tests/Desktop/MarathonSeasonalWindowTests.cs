/*
 * Walks one scripted path through a real window and then checks what the walk recorded. The test
 * method gives WindowHarness.Play a factory for the nested Road, whose Play iterator yields waits,
 * clicks and short pauses and copies what the screen shows into its properties. The assertions
 * read those properties once the harness hands the road back. The order matters: the login seeds
 * the marathon points read later, and each wait must end before the next click or read, since the
 * reads use null-forgiving access.
 */
using System.Collections;
using ContentBuilder.Master;
using Engine;
using Game.Tests.Events.Marathon;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane;
using Tolvane.View.LiveEvent;
using EngineScenes = Engine.Scenes.SceneManager;
using LivePrepareEntryPoint = Tolvane.View.LivePrepare.EntryPoint;
using MarathonEntryPoint = Tolvane.View.LiveEvent.EntryPoint;
using SeasonalEntryPoint = Tolvane.View.EventSeasonal.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>
/// The marathon in the real window at 1136 x 640 against the local server with the showcase player, who holds points
/// in the latest marathon: the song select's event banner opens the marathon's top with its score board, whose ranking
/// button opens the reward tiers with the player's card in the player's tier; the seasonal event's scene then shows
/// its score board.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MarathonSeasonalWindowTests
{
    private const int FavoriteIdolId = 1;
    private const int FavoriteCardId = 100001;
    /// <summary>
    /// Serves both as the seeded points and as the text expected on the score board, so a change
    /// here moves the two together: 500 is compared as the plain string "500".
    /// </summary>
    private const int Points = 500;

    [SkippableFact]
    public void TheSongSelectsBannerOpensTheMarathonTopItsRankingShowsThePlayersTierAndTheSeasonalBoardShows()
    {
        Display.Require();
        var road = WindowHarness.Play("marathon-window-", new WindowHarnessOptions
        {
            DictionaryTags = [.. WindowHarnessOptions.HomeTags, LiveSample.DictionaryTag, "event_marathon", "event_seasonal", "event_mission"],
            Prepare = () =>
            {
                // Beyond the home, the road visits the song select, the marathon and the seasonal
                // event, so all three entry points are registered here.
                LivePrepareEntryPoint.RegisterScene();
                MarathonEntryPoint.RegisterScene();
                SeasonalEntryPoint.RegisterScene();
            },
        }, server => new Road(server));

        Assert.Equal(EventSample.LaterMarathonId, road.HeldId);
        Assert.Equal($"{Points}", road.OwnedPoints);
        Assert.False(string.IsNullOrEmpty(road.RankText), "The score board showed no rank.");
        Assert.False(string.IsNullOrEmpty(road.ChallengeText), "The challenge button showed no text.");
        // Tiers starts at 0 and UserCardShown at false, so these two checks also fail when the
        // ranking was never read.
        Assert.True(road.Tiers > 0, "The ranking showed no reward tier.");
        Assert.True(road.UserCardShown, "No tier carried the player's card.");
        Assert.Equal("ライブへ", road.SeasonalLiveLabel);
        Assert.True(road.SeasonalNextRewardShown, "The seasonal board showed no next reward.");
    }

    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        /// <summary>
        /// Play sets this before each stage and reuses it as the label of most waits, so it has to
        /// change before the stage's first yield.
        /// </summary>
        public string Step { get; private set; } = "the start";

        public int? HeldId { get; private set; }

        public string? OwnedPoints { get; private set; }

        public string? RankText { get; private set; }

        public string? ChallengeText { get; private set; }

        public int Tiers { get; private set; }

        public bool UserCardShown { get; private set; }

        public string? SeasonalLiveLabel { get; private set; }

        public bool SeasonalNextRewardShown { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, selectedCardId: FavoriteCardId), MarathonTests.Run(points: Points, marathonId: EventSample.LaterMarathonId));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);

            Step = "the home";
            yield return ShowcaseLogin.ClickHomeMenu(player, "LiveButton", "the menu's Live button");

            Step = "the song select's event banner";
            // The property pattern is false on null as well as on an inactive button, so a scene
            // still loading keeps the wait going instead of throwing.
            yield return WindowPlayer.Until(
                () => LivePrepareScreens.ActiveScreen() == "LiveMusicSelect" && ShowcaseLogin.Settled() && LivePrepareScreens.Scene()?.MusicSelect?.EventBannerButton is { SceneObject.ActiveInHierarchy: true },
                Step,
                60 * 30);
            yield return WindowPlayer.Frames(10);
            yield return player.Click(LivePrepareScreens.Scene()!.MusicSelect!.EventBannerButton!, "the event banner");

            Step = "the marathon's top";
            // A dialog over the screen keeps this condition false, which is why the wait is also
            // given a callback that closes the top dialog.
            yield return WindowPlayer.Until(
                () => ActiveScreen() == "LiveEventTop" && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null,
                Step,
                60 * 30,
                () => ShowcaseLogin.CloseTopDialog(player));
            yield return WindowPlayer.Frames(20);
            var board = Scene()!.LiveEventTop!.ScoreBoard!;
            HeldId = Wendrel.State.Inst?.LiveEventMarathon?.Id;
            OwnedPoints = board.OwnedPointText!.Text;
            RankText = board.RankText!.Text;
            ChallengeText = board.ChallengeButonText!.Text;

            Step = "the ranking's tiers";
            yield return player.Click(board.RankingButton!, "the ranking button");
            yield return WindowPlayer.Until(() => ActiveScreen() == "LiveEventRanking" && ShowcaseLogin.Settled(), Step, 60 * 30, () => ShowcaseLogin.CloseTopDialog(player));
            yield return WindowPlayer.Frames(20);
            var tiers = Scene()!.LiveEventRanking!.RankingReward!;
            // Counts the cell components found under the list, not the tiers in the data, so the
            // test asks only for more than zero. The player's card counts only when its thumbnail
            // is active in the scene.
            var cells = tiers.ListView!.SceneObject.GetComponentsInChildren<RankingRewardCell>();
            Tiers = cells.Count;
            UserCardShown = cells.Any(cell => cell.CardThumbnail is { SceneObject.ActiveInHierarchy: true });

            Step = "the seasonal event's top";
            // This scene is loaded directly, with the event's id passed as a string, and not
            // through a click.
            Tolvane.View.Transition.LoadScene(SceneInfo.EventSeasonal, $"{SampleFacts.SeasonalEventFacts.Id}");
            // ActiveScreen answers only for the marathon's scene, so the seasonal top is
            // recognised by its own object being active.
            yield return WindowPlayer.Until(
                () => Seasonal()?.EventSeasonalTop is { SceneObject.ActiveInHierarchy: true } && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null,
                Step,
                60 * 30,
                () => ShowcaseLogin.CloseTopDialog(player));
            yield return WindowPlayer.Frames(20);
            var seasonal = Seasonal()!.EventSeasonalTop!.ScoreBoard!;
            SeasonalLiveLabel = seasonal.LiveButton!.Text!.Text;
            SeasonalNextRewardShown = seasonal.NextRewardPointContainer!.ActiveInHierarchy;
        }

        /// <summary>
        /// Looks under the same root path as Scene and differs only in the component asked for. It
        /// gives null while another scene's entry point stands there, which the waits treat as not
        /// ready yet.
        /// </summary>
        private static SeasonalEntryPoint? Seasonal() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<SeasonalEntryPoint>();

        private static MarathonEntryPoint? Scene() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<MarathonEntryPoint>();

        /// <summary>
        /// Null outside the marathon's scene: while the song select is still active, the comparison
        /// with "LiveEventTop" is simply false and the wait goes on.
        /// </summary>
        private static string? ActiveScreen() =>
            EngineScenes.ActiveScene.Name == SceneInfo.LiveEvent.Name ? Scene()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name : null;
    }
}
