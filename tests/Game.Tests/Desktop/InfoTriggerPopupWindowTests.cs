/*
 * Plays one scripted session in the game window and checks what it recorded. The test hands
 * WindowHarness a factory for Road, whose Play iterator yields each wait and click in turn, and
 * the assertions read Road's properties once the harness returns. Those properties start false or
 * empty and are filled as the script passes each stage, so the order matters: seeded login,
 * favourite and download, home, touch, first popup, second popup. Each popup is waited for by its
 * item type before it is read or clicked.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using ContentBuilder.Master;
using Engine.Scenes;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Testing;
using Sulvex.SceneTransition;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;
using EngineScenes = Engine.Scenes.SceneManager;
using HomeEntryPoint = Tolvane.View.Home.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>
/// The home's love popups in the real window: the favourite idol one tap short of her first love stage is touched,
/// the love popup shows with its tap prompt, a click brings the stage popup with her model speaking, and a
/// click on it tells the server the stage was seen.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class InfoTriggerPopupWindowTests
{
    private const int FavoriteIdolId = 1;
    private const int FavoriteCardId = 100001;

    // Level 10, the first appearing stage, needs 2250 love; one counted tap adds 10.
    private const int LoveBelowStage = 2240;

    /// <summary>
    /// Offset from the model's origin in unscaled model units; the touch multiplies it by the
    /// model's scale, so at scale 2 the point lies 1.2 below the origin.
    /// </summary>
    private static readonly Vector3 Hip = new(0f, -0.6f, 0f);

    /// <remarks>The popups' texts are not the home's own: their dictionary is opened beside the home's.</remarks>
    [SkippableFact]
    public void ATouchThatReachesAStageShowsTheLovePopupThenTheStagePopupWithItsIdol()
    {
        Display.Require();
        var road = WindowHarness.Play("info-trigger-window-", new WindowHarnessOptions { FrameLimit = 60 * 90, DictionaryTags = [.. WindowHarnessOptions.HomeTags, InfoRecordSample.DictionaryTag] }, server => new Road(server));

        Assert.True(road.LoveShown, "The love popup did not show.");
        // The seed starts her at level 9, so a 10 in the text shows that the touch raised it.
        Assert.Contains("親愛度が10になりました", road.LoveMessage, StringComparison.Ordinal);
        Assert.True(road.StageIdolShown, "The stage popup showed no idol model.");
        Assert.True(road.StageRead, "The stage was not told the server as seen.");
    }

    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        /// <summary>
        /// Names the current stage; Settled also rewrites it on each poll with live details.
        /// </summary>
        public string Step { get; private set; } = "the start";

        public bool LoveShown { get; private set; }

        public string LoveMessage { get; private set; } = string.Empty;

        public bool StageIdolShown { get; private set; }

        public bool StageRead { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, loveLevel: 9, love: LoveBelowStage, selectedCardId: FavoriteCardId));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);
            HomeStyleDM.UpdateApplyState(HomeStyleDM.GetInSessionHomeStyleId(), false);
            Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);
            Step = "the home";
            // Home() is null until the scene's entry point exists, which fails the pattern and
            // keeps the wait polling. The wait motion is required as well, since the touch needs a
            // model that is set up.
            yield return WindowPlayer.Until(
                () => EngineScenes.ActiveScene.Name == SceneInfo.Home.Name && !SceneTransitionManager.Instance.IsTransition
                    && Home()?.Live2DView is { IsAlreadySetup: true, IdolModel.IsPlayingWaitMotion: true },
                Step,
                60 * 30);
            // The review check below looks only once, so the dialog needs this time to open first.
            yield return WindowPlayer.Frames(90);

            // The showcase player is asked for a review on arrival; the answer is not this road's subject.
            if (DialogDriver.Top is { } review)
            {
                Step = "the review request";
                // The button is pressed only after the dialog reports itself idle.
                yield return WindowPlayer.Until(() => review.IdleState, Step, 60 * 10);
                review.Press(CommonDialog.ButtonType.No);
                yield return WindowPlayer.Until(() => DialogDriver.TopDialog is null, Step, 60 * 10);

                // The rest of the arrival chain: the greeting, after which the idol takes touches.
                yield return WindowPlayer.Frames(240);
            }

            Step = "the touch";
            var view = Home()!.Live2DView!;
            var model = view.IdolModel!;
            var camera = view.SceneObject.GetComponentInChildren<Camera>()!;
            // Projects the hip through the view's own camera to get the screen point to click; the
            // depth is dropped.
            var hip = camera.WorldToScreenPoint(model.Transform.Position + (Hip * model.Transform.LossyScale.X));
            yield return player.ClickAt(new Vector2(hip.X, hip.Y));

            Step = "the love popup";
            yield return Settled<LoveLevelUpDialogItem>();
            LoveShown = true;
            // A missing label yields an empty string, so the test fails on its text assertion
            // rather than on a null.
            LoveMessage = Frame()!.ItemBase!.SceneObject.FindChild("MessageFrame/Message")?.GetComponent<Sulvex.Components.TextView>()?.Text ?? string.Empty;
            yield return player.Click(TapButton(), "the love popup's tap area");

            Step = "the stage popup";
            // Asking for the other item type keeps a love popup that is still on top from passing
            // as the stage popup.
            yield return Settled<LoveLevelStageChangeDialogItem>();
            StageIdolShown = ((LoveLevelStageChangeDialogItem)Frame()!.ItemBase!).IdolModel is not null;
            yield return player.Click(TapButton(), "the stage popup's tap area");

            Step = "the popups' end";
            // Waits for the trigger chain to end as well as the dialog to go, and only then reads
            // the rows.
            yield return WindowPlayer.Until(() => !Tolvane.View.Common.InfoTrigger.IsActive && Frame() is null, Step, 60 * 20);
            // Reads the client's user model: one read row is enough, and a missing table counts as
            // false.
            StageRead = Wendrel.State.Inst!.UserModel.UserInfoTriggerLoveLevelStageUpById?.Values.Any(row => row is { IsRead: true }) == true;
            Application.Quit();
        }

        /// <summary>
        /// Null when no dialog is open or the top one is of another type.
        /// </summary>
        private static InfoTriggerDialog? Frame() => DialogDriver.TopDialog as InfoTriggerDialog;

        private static SimpleButton TapButton() =>
            Frame()!.SceneObject.FindChild("UILayer/Canvas/ButtonPattern1/TapScreenButton")!.GetComponent<SimpleButton>()!;

        /// <summary>
        /// Waits until the top popup is idle, has its tap pattern active and holds an item of type
        /// T.
        /// </summary>
        private IEnumerator Settled<T>()
        {
            // Copied before polling starts, because the predicate overwrites Step; building on
            // Step itself would append the details again on every poll.
            var step = Step;
            return WindowPlayer.Until(
                () =>
                {
                    // Leaves the last observed state in Step, for example "the love popup (top
                    // InfoTriggerDialog LoveLevelUpDialogItem, love level 10, active True, sent
                    // 1)", which tells a touch that sent nothing from a popup that did not open.
                    Step = $"{step} (top {DialogDriver.TopDialog?.GetType().Name} {Frame()?.ItemBase?.GetType().Name}, love level {Tolvane.DM.WendrelDM.UserDM.FavoriteIdol?.LoveLevel}, active {Tolvane.View.Common.InfoTrigger.IsActive}, sent {server.ReceivedRequests.Count(request => request.Path == "/user/sendLove")})";
                    return Frame() is { IdleState: true, ButtonPattern1Active: true, ItemBase: T };
                },
                step,
                60 * 8);
        }

        private static HomeEntryPoint? Home() => ComponentSearch.FindFirst<HomeEntryPoint>();
    }
}
