/*
 * Plays two scripted visits through the real window and checks what they recorded. A test hands
 * WindowHarness.Play a road, whose Play coroutine clicks, waits and stores its findings in
 * properties; the assertions run on those after the harness returns. Both roads share
 * ToSettingsMenu for the way from the login to the settings menu and then go on to the album or
 * the profile's stickers. Step is changed ahead of the stages and is mostly also the description
 * given to the waits. A road reads everything it needs before it calls Quit, which ends the visit.
 */
using System.Collections;
using Game.Tests.Desktop;
using Game.Tests.Title.Accounts;
using LocalServer;
using Tests.Shared;
using Tolvane;
using Engine.Scenes;
using Tolvane.View.Album;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Dialog;
using Game.Tests.View.Dialog;
using SampleFacts;
using Tolvane.View.Sticker;
using AlbumEntryPoint = Tolvane.View.Album.EntryPoint;
using EngineScenes = Engine.Scenes.SceneManager;
using SettingsEntryPoint = Tolvane.View.Settings.EntryPoint;

namespace Game.Tests.Idol.Album;

/// <summary>
/// The card album in the real window at 1136 x 640 as the showcase player: the home's menu opens the settings, whose
/// album button opens the grid of numbered cells, the owned ones with their pictures, under the owned count; an owned
/// cell opens the card's detail with its number and statistics, and a tap on the card zooms it, hiding the back button.
/// The settings' profile opens the sticker choice from its sticker change, whose Yes stores another sticker.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AlbumWindowTests
{
    [SkippableFact]
    public void TheSettingsAlbumButtonOpensTheGridWithTheOwnedCountAndAnOwnedCellItsZoomableDetail()
    {
        // Comes first, so that neither the server nor the window is started where there is no
        // display.
        Display.Require();
        var road = WindowHarness.Play(
            "album-window-",
            new WindowHarnessOptions { DictionaryTags = null, Prepare = Register },
            server => new Road(server));

        // Checked before the equation below, which an empty grid would satisfy with 0 - 0 = 0.
        Assert.True(road.Cells > 0, "the album lists the released cards");
        // The grid and the label are counted separately: the cells that aren't blank must equal
        // the number written in the owned text.
        Assert.Equal(road.Cells - road.Blank, road.OwnedInText);
        Assert.True(road.Colours > 16, "the grid draws its cells over the background");
        Assert.Equal(road.OpenedNumber, road.PageText);
        Assert.False(string.IsNullOrEmpty(road.CardName), "the detail names the card");
        Assert.True(road.DetailColours > 16, "the detail draws the card and its statistics");
        Assert.False(road.BackButtonWhileZoomed, "the zoomed card hides the back button");
    }

    [SkippableFact]
    public void TheProfilesStickerChangeOpensTheChoiceWithABattleStickersDecorationAndYesMovesTheMark()
    {
        Display.Require();
        // This road never enters the album, so the settings scene is the only one it registers.
        var road = WindowHarness.Play(
            "sticker-window-",
            new WindowHarnessOptions { DictionaryTags = null, Prepare = SettingsEntryPoint.RegisterScene },
            server => new StickerRoad(server));

        Assert.Equal(ShowcaseFacts.OwnedStickerIds.Count, road.Tiles);
        // The marks are compared by the user sticker's id, so the choice must open on the one set
        // in the profile.
        Assert.Equal(ShowcaseFacts.SelectedUserStickerId, road.MarkedOnOpen);
        Assert.True(road.Decorated, "a score-battle sticker shows its decoration");
        Assert.False(string.IsNullOrEmpty(road.MarkedName), "the sticker now chosen is named");
        Assert.True(road.Colours > 16, "the choice draws its stickers");
        Assert.Equal(road.ChosenId, road.StoredId);
    }

    private static void Register()
    {
        // Both scenes are needed, because the road reaches the album through the settings.
        SettingsEntryPoint.RegisterScene();
        AlbumEntryPoint.RegisterScene();
    }

    /// <summary>Logs in as the showcase player and goes from the home's menu to the settings menu, until its buttons take taps.</summary>
    private static IEnumerator ToSettingsMenu(WindowPlayer player, LocalGameServer server, Action<string> step)
    {
        // The callback lets each road keep the stage in its own Step while this shared part runs.
        step("the login");
        yield return ShowcaseLogin.LogIn(server);
        step("the favourite and the download");
        yield return ShowcaseLogin.ChooseFavouriteAndDownload(1);
        step("the home");
        yield return ShowcaseLogin.ClickHomeMenu(player, "SettingsButton", "the menu's settings button");
        step("the settings menu");
        // An existing button may still be covered or the scene still changing, so the wait ends
        // only when both buttons would receive a tap. Checking both lets either road click its own
        // button straight away.
        yield return WindowPlayer.Until(
            () => EngineScenes.ActiveScene.Name == SceneInfo.Settings.Name && ShowcaseLogin.Settled()
                && ComponentSearch.FindFirst<Tolvane.View.Settings.Settings>() is { AlbumButton: { } album, ProfileButton: { } profile } && WindowPlayer.IsTopHit(album) && WindowPlayer.IsTopHit(profile),
            "the settings menu",
            60 * 30);
    }

    /// <summary>The script: log in, the home's menu, the settings, its profile button, the profile's sticker change, the choice, another sticker and Yes.</summary>
    private sealed class StickerRoad(LocalGameServer server) : IWindowRoad
    {
        /// <summary>
        /// Set before the waits and clicks it describes, so that it names the stage in progress and
        /// not the last one finished.
        /// </summary>
        public string Step { get; private set; } = "the start";

        public int Tiles { get; private set; }

        /// <summary>The user sticker marked as the choice opens: the profile's.</summary>
        public int? MarkedOnOpen { get; private set; }

        public bool Decorated { get; private set; }

        public string? MarkedName { get; private set; }

        public int Colours { get; private set; }

        public int ChosenId { get; private set; }

        /// <summary>
        /// Remains null until the change is done, so a road that never got that far can't match
        /// ChosenId.
        /// </summary>
        public int? StoredId { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            yield return ToSettingsMenu(player, server, step => Step = step);
            yield return player.Click(ComponentSearch.FindFirst<Tolvane.View.Settings.Settings>()!.ProfileButton!, "the profile button");

            Step = "the profile's sticker change";
            Tolvane.View.Settings.UserDetailEdit? edit = null;
            // The condition also fills edit, and it goes on until the detail is present, the pane
            // is active and its sticker button can be tapped.
            yield return WindowPlayer.Until(
                () => ShowcaseLogin.Settled() && (edit = ComponentSearch.FindFirst<Tolvane.View.Settings.UserDetailEdit>()) is { Detail: not null } && edit.SceneObject.ActiveInHierarchy
                    && ComponentSearch.FindFirst<Tolvane.View.UserProfilePane>() is { StickerChangeButton: { } change } && WindowPlayer.IsTopHit(change),
                Step,
                60 * 30);
            yield return player.Click(ComponentSearch.FindFirst<Tolvane.View.UserProfilePane>()!.StickerChangeButton!, Step);

            Step = "the sticker choice";
            StickerSelectDialogItem? choice = null;
            // Count > 0 is needed because All is true for an empty sequence. The active cells must
            // also equal the thumbnails in number, and each view must have finished loading, or
            // the decoration and the picture taken below could miss some.
            yield return WindowPlayer.Until(
                () => DialogDriver.Top is { IdleState: true, ItemBase: StickerSelectDialogItem shown } && (choice = shown).StickerThumbnails.Count > 0 && Cells(shown).Count() == shown.StickerThumbnails.Count
                    && Cells(shown).All(cell => cell.StickerView is { } view && !view.IsLoading()),
                Step,
                60 * 30);
            yield return WindowPlayer.Frames(20);
            Tiles = choice!.StickerThumbnails.Count;
            // Read before the click, since the selection moves to the other sticker once Yes is
            // confirmed.
            MarkedOnOpen = choice.SelectedSticker?.ValueObject.UniqueId;
            Decorated = Cells(choice).Any(cell => cell.StickerView!.ExtraPart is { } part && part.SceneObject.ActiveInHierarchy);
            yield return player.Capture(shot => WindowShots.Save(shot, "sticker-choice"));

            Step = "another sticker's question";
            // A cell that isn't selected is taken so that Yes makes a real change; with the marked
            // one, the stored id would match without anything being stored.
            var other = Cells(choice).First(cell => cell.Adaptor is { ValueObject.IsSelected: false });
            ChosenId = other.Adaptor!.ValueObject.UniqueId;
            yield return player.Click(other.Button!, Step);
            CommonDialog? question = null;
            // The top dialog is read anew on each try, because the choice stays on top until the
            // question has opened over it.
            yield return WindowPlayer.Until(() => (question = DialogDriver.Top) is { IdleState: true, ItemBase: StickerChangeConfirmDialogItem }, Step, 60 * 10);
            yield return player.Capture(shot => WindowShots.Save(shot, "sticker-question"));
            Step = "the change";
            // Found by its object name; Single throws if the question has no such button or more
            // than one.
            yield return player.Click(question!.SceneObject.GetComponentsInChildren<Tolvane.Extends.SimpleButton>().Single(button => button.SceneObject.Name == "Yes"), "the question's Yes");
            // Waits for both effects of Yes: the mark has moved to the chosen sticker and the
            // question has closed, leaving the choice on top again.
            yield return WindowPlayer.Until(() => choice.SelectedSticker?.ValueObject.UniqueId == ChosenId && DialogDriver.Top == choice.DialogBase, Step, 60 * 30);
            // Taken from the user's data and not from the dialog, so the test compares what was
            // clicked with what the player now has.
            StoredId = Tolvane.DM.WendrelDM.UserDM.AttachedUserStickerId;
            MarkedName = choice.StickerName!.Text;
            yield return WindowPlayer.Frames(10);
            yield return player.Capture(shot =>
            {
                Colours = WindowShots.Colours(shot, 4);
                WindowShots.Save(shot, "sticker-changed");
            });
            Engine.Application.Quit();
        }

        /// <summary>
        /// Leaves out inactive cells and those not bound to a sticker, so callers may use Adaptor
        /// without a null check.
        /// </summary>
        private static IEnumerable<Tolvane.View.Sticker.StickerThumbnailCell> Cells(StickerSelectDialogItem choice) =>
            choice.SceneObject.GetComponentsInChildren<Tolvane.View.Sticker.StickerThumbnailCell>().Where(cell => cell.SceneObject.ActiveInHierarchy && cell.Adaptor is not null);
    }

    /// <summary>The script: log in, the home's menu, the settings, its album button, the grid.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public int Cells { get; private set; }

        public int Blank { get; private set; }

        public int OwnedInText { get; private set; }

        public int Colours { get; private set; }

        public string? OpenedNumber { get; private set; }

        public string? PageText { get; private set; }

        public string? CardName { get; private set; }

        public int DetailColours { get; private set; }

        /// <summary>
        /// Starts as true, the failing value, so the test can't pass unless the zoom was reached
        /// and the button looked at.
        /// </summary>
        public bool BackButtonWhileZoomed { get; private set; } = true;

        public IEnumerator Play(WindowPlayer player)
        {
            yield return ToSettingsMenu(player, server, step => Step = step);
            yield return player.Click(ComponentSearch.FindFirst<Tolvane.View.Settings.Settings>()!.AlbumButton!, "the album button");

            Step = "the album";
            AlbumTop? top = null;
            // Waits for the scene, the settled screen and a filled, active grid together; top is
            // assigned inside the condition and is therefore set once the wait ends.
            yield return WindowPlayer.Until(
                () => EngineScenes.ActiveScene.Name == SceneInfo.Album.Name && ShowcaseLogin.Settled()
                    && (top = ComponentSearch.FindFirst<AlbumTop>()) is { Cells.Count: > 0 } && top.SceneObject.ActiveInHierarchy,
                Step,
                60 * 30);
            yield return WindowPlayer.Frames(20);
            Cells = top!.Cells.Count;
            Blank = top.Cells.Count(cell => !cell.ValueObject.Owned);
            // The label holds the owned count before a slash, so a text such as "5/17" gives 5.
            OwnedInText = int.Parse(top.Owned!.Text.Split('/')[0], System.Globalization.CultureInfo.InvariantCulture);
            yield return player.Capture(shot =>
            {
                Colours = WindowShots.Colours(shot, 4);
                WindowShots.Save(shot, "album-grid");
            });

            Step = "the owned cell";
            AlbumThumbnail? cell = null;
            // An owned cell may exist and still be covered or out of reach, so the first one that
            // would receive a tap is taken, and the search is repeated until there is one.
            yield return WindowPlayer.Until(
                () => (cell = top.SceneObject.GetComponentsInChildren<AlbumThumbnail>().FirstOrDefault(shown => shown.Adaptor is { ValueObject.Owned: true } && WindowPlayer.IsTopHit(shown.Button!))) is not null,
                Step,
                60 * 10);
            // Kept before the click, to be compared with the number the detail shows for the card
            // it opened.
            OpenedNumber = cell!.Adaptor!.ValueObject.AlbumNo;
            yield return player.Click(cell.Button!, Step);

            Step = "the detail";
            AlbumDetailDialogItem? detail = null;
            // An idle dialog isn't enough: the card's picture and the period in which the change
            // effect is disabled must also be over before the texts and the capture are taken.
            yield return WindowPlayer.Until(
                () => DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: AlbumDetailDialogItem shown } && (detail = shown).Card is { } card
                    && !card.IsLoading() && !shown.DisableCardChangeEffect && ShowcaseLogin.Settled(),
                Step,
                60 * 30);
            yield return WindowPlayer.Frames(20);
            PageText = detail!.PageLabel!.Text;
            CardName = detail.CardInfo!.NameLabel!.Text;
            yield return player.Capture(shot =>
            {
                DetailColours = WindowShots.Colours(shot, 4);
                WindowShots.Save(shot, "album-detail");
            });

            Step = "the zoom";
            yield return player.Click(detail.Card!.Button!, "the card");
            // Waits for Zoom and not for Zooming, so the capture shows the finished zoom.
            yield return WindowPlayer.Until(() => detail.CurrentZoomState == AlbumDetailDialogItem.ZoomState.Zoom, Step, 60 * 10);
            // A dialog without a back button counts as hidden, just like one whose button is
            // inactive.
            BackButtonWhileZoomed = detail.DialogBase.BackButton is { } back && back.SceneObject.ActiveInHierarchy;
            yield return player.Capture(shot => WindowShots.Save(shot, "album-zoom"));
            Engine.Application.Quit();
        }
    }
}
