using System.Collections;
using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using Engine;
using LocalServer;
using LocalServer.Testing;
using SampleFacts;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.LiveCountdown;
using Wendrel;
using CountdownEntryPoint = Tolvane.View.LiveCountdown.EntryPoint;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Desktop;

/// <summary>
/// The countdown scene in the real window at 1136 x 640 against the local server with the showcase player: the home's
/// arrival popups play the countdown's appeal movie, whose close enters the countdown; the scene opens on the open
/// face, whose list holds released, secret and counting lives, with the backstage button offering an episode under
/// its balloon. Once the lives have closed, the scene shows its closed face.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CountdownWindowTests
{
    private const int FavoriteIdolId = 1;
    private const int FavoriteCardId = 100001;

    /// <summary>An hour after the sample countdown's lives close.</summary>
    private const long ClosedAt = LiveSample.WindowEnd - (2 * 86_400) + 3_600;

    [SkippableFact]
    public void TheHomesAppealMovieEntersTheCountdownOnItsOpenFaceWithReleasedSecretAndCountingLivesAndTheBackstageBalloon()
    {
        var road = Play(closed: false);

        Assert.True(road.AppealShown, "the home showed no appeal movie");
        Assert.Equal(CountdownFace.Open, road.Face);
        Assert.True(road.Released > 0, "no released live was listed");
        Assert.True(road.Secret > 0, "no secret live was listed");
        Assert.True(road.Counting > 0, "no live was counting to its release");
        Assert.True(road.Balloon, "the backstage button showed no balloon");
    }

    /// <summary>An hour after the lives have closed the home has no appeal to play; the countdown shows its closed face with the final counts.</summary>
    [SkippableFact]
    public void AfterTheLivesCloseTheCountdownShowsItsClosedFaceWithTheFinalCounts()
    {
        var road = Play(closed: true);

        Assert.False(road.AppealShown, "the home played the appeal of closed lives");
        Assert.Equal(CountdownFace.Closed, road.Face);
        Assert.True(road.ClosingPanel, "the closing panel was not shown");
    }

    private static Road Play(bool closed)
    {
        Display.Require();
        return WindowHarness.Play("countdown-window-", new WindowHarnessOptions
        {
            DictionaryTags = [.. WindowHarnessOptions.HomeTags, LiveSample.DictionaryTag, EventCountdownFacts.TextCategory],
            Prepare = () =>
            {
                Tolvane.View.LivePrepare.EntryPoint.RegisterScene();
                CountdownEntryPoint.RegisterScene();
            },
        }, server => new Road(server, closed));
    }

    private sealed class Road(LocalGameServer server, bool closed) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public CountdownFace? Face { get; private set; }

        public int Released { get; private set; }

        public int Secret { get; private set; }

        public int Counting { get; private set; }

        public bool Balloon { get; private set; }

        public bool AppealShown { get; private set; }

        public bool ClosingPanel { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            if (closed)
            {
                server.Controls.ShiftClock(TimeSpan.FromSeconds(ClosedAt - SampleMasterContent.Now.ToUnixTimeSeconds()));
            }

            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, selectedCardId: FavoriteCardId));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);

            // The appeal movie was never shown to this player: the home plays it among its arrival popups, and its
            // close enters the countdown.
            TnLocalStorage.LastLiveEventAnnouncedAt = null;
            Step = "the home's arrival and the appeal movie";
            Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);
            yield return WindowPlayer.Until(
                () =>
                {
                    AppealShown |= DialogDriver.TopDialog?.SceneObject.GetComponentInChildren<Tolvane.View.PlayMovieFullScreenDialogItem>() is not null;
                    return EngineScenes.ActiveScene.Name == SceneInfo.LiveCountdown.Name
                        || (closed && ShowcaseLogin.Home() is { IsSequenceCompleted: true } && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null);
                },
                Step,
                60 * 60,
                () => ShowcaseLogin.CloseTopDialog(player));
            if (closed)
            {
                // With the lives closed the home offers no way in of its own; the countdown's banner leads there.
                Tolvane.View.Transition.LoadScene(SceneInfo.LiveCountdown, null);
            }

            Step = "the countdown's music select";
            yield return WindowPlayer.Until(
                () => Select() is { SceneObject.ActiveInHierarchy: true } select && (closed ? select.Face == CountdownFace.Closed : select.MusicList.Count > 0) && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null,
                Step,
                60 * 60,
                () => ShowcaseLogin.CloseTopDialog(player));
            yield return WindowPlayer.Frames(30);
            var shown = Select()!;
            Face = shown.Face;
            var lives = shown.MusicList.OfType<LiveCountdownSelectDM.UserLive>().ToList();
            Released = lives.Count(LiveCountdownSelectDM.IsLiveReachedStartAt);
            Secret = lives.Count(LiveCountdownSelectDM.IsLiveSecret);
            Counting = shown.ListView!.SceneObject.GetComponentsInChildren<LiveCountdownMusicCell>().Count(cell => cell.IsCounting);
            ClosingPanel = shown.LiveCountdownInfo is { SceneObject.ActiveInHierarchy: true, PlayerCount.Text.Length: > 0 };
            Balloon = shown.AutoPlayBackstageStoryInfo is not null && shown.BalloonAnchorForBackstageStoryButtonForMain is { ActiveInHierarchy: true };
        }

        private static LiveCountdownMusicSelect? Select() =>
            SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<CountdownEntryPoint>()?.MusicSelect as LiveCountdownMusicSelect;
    }
}
