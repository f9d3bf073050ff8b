/*
 * Plays White Day in a real window, first from the home top's entrance and then as a popup, and
 * checks what was seen. The test hands a Road to WindowHarness.Play, and the assertions read its
 * properties after the run. Play reads the carousel and the badge, replays the first idol, takes
 * her reward and reads the badge again, then opens the popup and follows its movie, idol and gift.
 * The popup has to come second: its expected idol depends on the first one having already given
 * her gift.
 */
using System.Collections;
using Engine.Scenes;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;
using Tolvane.View.Whiteday;

namespace Game.Tests.Desktop;

/// <summary>
/// White Day in the real window at 1136 x 640, the event placed over the server's clock: the home top shows the
/// carousel with its bullets and the entrance with a badge of three waiting gifts; the replay list's first idol
/// performs over her background, her first performance pays her gift with the reward, and the badge drops to two; then
/// the White Day popup plays the announcement movie, fades into the next idol returning a gift, shows her gift and
/// closes through its next button.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WhiteDayWindowTests
{
    private const int FavoriteIdolId = 1;

    /// <summary>The coloured pixels a drawn movie or idol shows at the least.</summary>
    private const int DrawnPixels = 400;

    [SkippableFact]
    public void TheEntrancesBadgeDropsWhenTheFirstPerformancePaysTheGift()
    {
        Display.Require();
        var road = WindowHarness.Play("whiteday-window-", new WindowHarnessOptions { FrameLimit = 60 * 120 }, server => new Road(server));

        Assert.Equal((SampleFacts.HomeFacts.TopBanners.Count, SampleFacts.HomeFacts.TopBanners.Count), (road.BannerPages, road.BannerBullets));
        // The badge text is null while the badge is hidden, so the 3 also proves that it was
        // visible.
        Assert.Equal(("3", true), (road.BadgeBefore, road.EntrancePictured));
        Assert.Equal((3, 1), (road.ListedCells, road.PerformedIdol));
        Assert.Equal(SampleFacts.WhiteDayFacts.BackgroundPath(1), road.PerformedBackground);
        Assert.True(road.RewardShown, "The first performance showed no reward.");
        // One of the three gifts has been paid, so the badge's text and the client's own count
        // both have to say 2.
        Assert.Equal(("2", 2), (road.BadgeAfter, road.WaitingAfter));

        // The favourite has given hers, so the popup brings the lowest idol still returning one.
        Assert.Equal(2, road.PopupIdol);
        Assert.True(road.MovieColour > DrawnPixels, $"The announcement movie draws {road.MovieColour} coloured pixels.");
        Assert.True(road.PopupIdolColour > DrawnPixels, $"The returning idol draws {road.PopupIdolColour} coloured pixels.");
        Assert.False(road.PopupSkipShown, "The White Day popup shows a skip button for a line that cannot be skipped.");
        Assert.True(road.PopupRewardShown, "The White Day popup showed no gift.");
        Assert.False(road.ReturnedAfterPopup, "The popup's idol still waits to return her gift.");
    }

    /// <summary>The script: log in, reach the top, open the entrance, replay the first idol, take the reward and go on.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public int BannerPages { get; private set; }

        public int BannerBullets { get; private set; }

        public string? BadgeBefore { get; private set; }

        public bool EntrancePictured { get; private set; }

        public int ListedCells { get; private set; }

        public int PerformedIdol { get; private set; }

        public string? PerformedBackground { get; private set; }

        public bool RewardShown { get; private set; }

        public string? BadgeAfter { get; private set; }

        /// <summary>
        /// Starts at a value no count can have, so it cannot be mistaken for a result.
        /// </summary>
        public int WaitingAfter { get; private set; } = -1;

        public int PopupIdol { get; private set; }

        public int MovieColour { get; private set; }

        public int PopupIdolColour { get; private set; }

        public bool PopupRewardShown { get; private set; }

        /// <summary>
        /// Starts as true because the test expects false; the script has to have looked at the
        /// button for the check to pass.
        /// </summary>
        public bool PopupSkipShown { get; private set; } = true;

        /// <summary>
        /// True until the list has been read, for the same reason: an unfinished script must not
        /// look like a returned gift.
        /// </summary>
        public bool ReturnedAfterPopup { get; private set; } = true;

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            // The event is placed before the login, so it already holds when the home top builds
            // its entrance.
            server.Controls.PlaceWhiteDay(0, 4_102_444_800);
            // Seeds each White Day idol with the card 100000 above her id, for example card 100002
            // for idol 2.
            yield return ShowcaseLogin.LogIn(server, [.. SampleFacts.WhiteDayFacts.IdolIds.Select(idol => PlayerSeed.Idol(idol, selectedCardId: 100000 + idol))]);
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);

            Step = "the home top";
            yield return ShowcaseLogin.ReachHomeTop(player, Step);
            var top = ShowcaseLogin.Home()!.HomeView!;
            BannerPages = top.BannerView!.Carousel!.CellCount;
            // Counts active children only, so bullets kept in the hierarchy but switched off do
            // not add to the number compared with the pages.
            BannerBullets = top.BannerView.BulletcontrollerBase!.ContentTransform!.SceneObject.Children.Count(bullet => bullet.ActiveSelf);
            var entrance = top.WhitedayEntranceView!;
            yield return WindowPlayer.Until(() => entrance.ToWhitedayButtonRawImage!.Texture is not null, "the entrance's picture", 60 * 10);
            EntrancePictured = entrance.SceneObject.ActiveInHierarchy;
            // The badge is the text's parent object, and its active state decides whether the
            // number can be seen; a hidden badge gives null whatever the text holds.
            BadgeBefore = entrance.UnreadCountText!.Transform.Parent!.SceneObject.ActiveSelf ? entrance.UnreadCountText.Text : null;

            Step = "the replay list";
            yield return player.Click(entrance.ToWhitedayButton!, "the entrance");
            CommonDialog? list = null;
            // The condition keeps the dialog once it is idle and holds the replay list, so no cell
            // is clicked while the list is still opening.
            yield return WindowPlayer.Until(() => (list = DialogDriver.Top is { IdleState: true, ItemBase: WhitedayReplayDialog } shown ? shown : null) is not null, Step, 60 * 10);
            // Cells without data are left out and the rest sorted by idol id, so the first one is
            // the lowest idol whatever order the search returns. The test expects three cells with
            // idol 1 in front.
            var cells = list!.SceneObject.GetComponentsInChildren<WhitedayReplayCell>().Where(cell => cell.Info is not null).OrderBy(cell => cell.Info!.IdolId).ToList();
            ListedCells = cells.Count;

            Step = "the performance";
            yield return player.Click(cells[0].ReplayButton!, "the first idol's replay");
            WhitedayHomeDialogItem? performance = null;
            yield return WindowPlayer.Until(() => (performance = ComponentSearch.FindFirst<WhitedayHomeDialogItem>()) is not null, Step, 60 * 10);
            // The idol and her background are taken from the cell that was pressed, once the
            // performance has been found.
            PerformedIdol = cells[0].Info!.IdolId;
            PerformedBackground = cells[0].Info!.BackgroundTheme.PicturePath;

            Step = "the reward";
            // The performance runs before its reward appears, hence a limit four times that of the
            // waits for the list and the performance.
            yield return WindowPlayer.Until(() => Base.VisibleDialogs.OfType<RewardDialog>().Any(dialog => dialog.IdleState), Step, 60 * 40);
            RewardShown = true;

            // The reward closes on a tap once its tap prompt shows.
            yield return WindowPlayer.Until(
                () => performance!.NextButton!.SceneObject.ActiveSelf && !Base.VisibleDialogs.OfType<RewardDialog>().Any(),
                "the next button",
                60 * 20,
                () => Base.VisibleDialogs.OfType<RewardDialog>().Any() ? player.ClickAt(new System.Numerics.Vector2(Engine.Screen.Width / 2f, Engine.Screen.Height / 2f)) : null);

            Step = "the close";
            yield return player.Click(performance!.NextButton!, "the next button");
            // The badge is read only after the performance and all dialogs have gone, when the
            // home top is showing again.
            yield return WindowPlayer.Until(() => ComponentSearch.FindFirst<WhitedayHomeDialogItem>() is null && Base.VisibleDialogs.Count == 0, Step, 60 * 10);
            BadgeAfter = entrance.UnreadCountText.Text;
            WaitingAfter = WhiteDayDM.GetFirstWhitedayPerformanceIdolCount();

            Step = "the White Day popup's movie";
            // Set by the popup's own callback; the end of the script waits for it together with
            // the dialog's disappearance.
            var popupClosed = false;
            Tolvane.View.Common.InfoTrigger.ShowInfoTrigger(new InfoTriggerDM.WhiteDay(), null, () => popupClosed = true, null);
            WhitedayDialogItem? popup = null;
            Tolvane.View.Common.Movie.TolvaneManaMovieControllerForUI? movie = null;
            // Playing alone is not enough: the frame index has to be above 0, so that the capture
            // below finds a movie picture already under way. Popup and movie are both assigned
            // inside the condition, and the movie is searched for only once the popup is there.
            yield return WindowPlayer.Until(
                () => (popup = (DialogDriver.TopDialog as InfoTriggerDialog)?.ItemBase as WhitedayDialogItem) is not null
                    && (movie = popup.SceneObject.FindChild(WhitedayDialogItem.MovieHierarchy)?.GetComponent<Tolvane.View.Common.Movie.TolvaneManaMovieControllerForUI>()) is { Player: { Status: Engine.Audio.MovieStatus.Playing, FrameIndex: > 0 } },
                Step,
                60 * 20);
            // Without a model this becomes 0, which fails the test's check for idol 2.
            PopupIdol = popup!.IdolModel?.IdolId ?? 0;
            // Limits the colour count to the movie's rectangle on the screen, so the rest of the
            // popup cannot make up for an empty movie.
            var movieArea = Engine.UI.RectTransformUtility.ScreenRect((Engine.UI.RectTransform)movie!.Transform);
            yield return player.Capture(shot =>
            {
                WindowShots.Save(shot, "whiteday-popup-movie");
                MovieColour = WindowShots.Colourful(shot, movieArea);
            });

            Step = "the White Day popup's idol";
            var fade = popup.SceneObject.FindChild(WhitedayDialogItem.FadeHierarchy)!.GetComponent<Engine.UI.Graphic>()!;
            // Both the movie's container and the fade have to be out of the way; a fade still
            // covering the idol would change the colours counted for her.
            yield return WindowPlayer.Until(() => !popup.SceneObject.FindChild(WhitedayDialogItem.MovieContainerHierarchy)!.ActiveSelf && fade.Color.A < 0.01f, Step, 60 * 20);
            var idolArea = WindowShots.IdolArea(popup);
            yield return player.Capture(shot =>
            {
                WindowShots.Save(shot, "whiteday-popup-idol");
                PopupIdolColour = WindowShots.Colourful(shot, idolArea);
            });
            // Read with the idol in view, and through the whole hierarchy, so a button under an
            // inactive parent counts as hidden.
            PopupSkipShown = popup.SceneObject.FindChild(InfoTriggerCommonLive2DDialogItemBase.SkipButtonHierarchy)!.ActiveInHierarchy;

            Step = "the White Day popup's gift";
            yield return WindowPlayer.Until(() => Base.VisibleDialogs.OfType<RewardDialog>().Any(dialog => dialog.IdleState), Step, 60 * 40);
            PopupRewardShown = true;
            // The gift's reward is tapped away as after the replay, and the popup's next button is
            // pressed only when no reward lies over it.
            yield return WindowPlayer.Until(
                () => popup.NextButton!.SceneObject.ActiveSelf && !Base.VisibleDialogs.OfType<RewardDialog>().Any(),
                "the popup's next button",
                60 * 20,
                () => Base.VisibleDialogs.OfType<RewardDialog>().Any() ? player.ClickAt(new System.Numerics.Vector2(Engine.Screen.Width / 2f, Engine.Screen.Height / 2f)) : null);
            yield return player.Click(popup.NextButton!, "the popup's next button");
            yield return WindowPlayer.Until(() => popupClosed && !InfoTriggerDialog.ExistInfoTriggerDialog, "the popup's close", 60 * 10);
            // The client's list holds the idols who still have a gift to return. It is read after
            // the popup has closed, when the idol it brought should no longer be in it.
            ReturnedAfterPopup = Wendrel.State.Inst!.WhitedayGiftEvent!.GiftReturnIdolIdList!.Contains(PopupIdol);
            Engine.Application.Quit();
        }
    }
}
