/*
 * Walks one scripted session through the idol scene in a real window and asserts on what was seen
 * along the way. The test passes a Road to the harness, whose Play coroutine yields one wait or
 * click after another and stores its findings in properties; the assertions read them once the
 * harness has returned the road. Each stage waits until its screen or dialog is ready before
 * clicking, so the stages must keep the order in which the screens open. The static helpers look
 * up the scene, tile and cells afresh on each call and give null while one is absent, which keeps
 * a wait going.
 */
using System.Collections;
using ContentBuilder.Master;
using Game.Tests.Title.Accounts;
using LocalServer;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Game.Tests.View.Dialog;
using Tolvane.View.Idol;
using IdolEntryPoint = Tolvane.View.Idol.EntryPoint;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Desktop;

/// <summary>
/// The background change screen in the real window at 1136 x 640 against the local server with the showcase player,
/// who owns the third and fifth pictures and lacks the first: from the first idol's top page the board's background
/// button opens her backgrounds as tiles with locks and effect marks, the fifth picture's tile its confirmation, whose
/// Yes changes her background with the cross-fade; the kind dialog then switches her to the time kind, whose cells
/// mark the times of day. Every click a press and release at the target's middle, which must be the top hit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BackgroundChangeWindowTests
{
    private const int IdolId = 1;
    /// <summary>
    /// Offsets count from zero, so FirstPictureId + 4 is the fifth picture and FirstPictureId + 2
    /// the third.
    /// </summary>
    private const int ChosenPicture = IdolSample.FirstPictureId + 4;
    private const int TimePicture = IdolSample.FirstPictureId + 2;
    private const int LackedPicture = IdolSample.FirstPictureId;

    [SkippableFact]
    public void TheBoardsBackgroundButtonLeadsToTheGridWhoseConfirmationChangesTheBackgroundAndTheKindDialogToTheTimeKind()
    {
        Display.Require();
        var road = WindowHarness.Play(
            "background-change-window-",
            new WindowHarnessOptions
            {
                DictionaryTags = [.. WindowHarnessOptions.HomeTags, IdolSample.DictionaryTag, IdolTopDM.FullNameTag, CardSample.DictionaryTag, FilterSorterSample.DictionaryTag, GuideSample.DictionaryTag, "background_image", "background_effect_name"],
                Prepare = IdolEntryPoint.RegisterScene,
            },
            server => new Road(server));

        Assert.True(road.TileCount > 3, $"The grid showed {road.TileCount} tiles.");
        // Compared as a pair, so a failure shows both lock states: the picture she lacks must be
        // locked, the owned one not.
        Assert.Equal((true, false), (road.LackedLocked, road.ChosenLocked));
        Assert.True(road.ChosenHasEffectMark, "The fifth picture's tile had no effect mark.");
        Assert.Equal("屋上", road.DialogName);
        Assert.Equal(ChosenPicture, road.StoredAfterYes);
        Assert.True(road.FadedOver, "The old background did not lie over the new one.");
        Assert.Equal(BackgroundType.Time, road.KindAfterDialog);
        Assert.True(road.TimeMarksShown, "The time cells did not mark the chosen background.");
    }

    /// <summary>The script: log in, download, enter the home, take the menu to the first idol's top page and walk the road.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        /// <summary>
        /// Set before each stage and also handed to most waits as their label, so a road that stops
        /// short tells which screen it was waiting for.
        /// </summary>
        public string Step { get; private set; } = "the start";

        public int TileCount { get; private set; }

        public bool LackedLocked { get; private set; }

        public bool ChosenLocked { get; private set; }

        public bool ChosenHasEffectMark { get; private set; }

        public string? DialogName { get; private set; }

        /// <summary>
        /// Read from the client's own player data while the fade image is still active, not from
        /// the server's storage.
        /// </summary>
        public int StoredAfterYes { get; private set; }

        public bool FadedOver { get; private set; }

        public BackgroundType KindAfterDialog { get; private set; }

        public bool TimeMarksShown { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            // The time choice goes in with the login, so it is already part of her data when the
            // kind dialog later switches her to the time kind.
            yield return ShowcaseLogin.LogIn(server, TimeChoice());
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(IdolId);

            Step = "the home";
            yield return ShowcaseLogin.ClickHomeMenu(player, "IdolButton", "the menu's Idol button");

            Step = "the idol list";
            // Active() is null until the idol scene has a sub-scene, so the later conditions are
            // not evaluated before then. Requiring the tile to be the top hit keeps the click from
            // landing on something that still covers it.
            yield return WindowPlayer.Until(() => Active() == "IdolSelect" && ShowcaseLogin.Settled() && Tile() is { } tile && WindowPlayer.IsTopHit(tile.Button!), Step, 60 * 30);
            yield return player.Click(Tile()!.Button!, "the first idol's tile");

            Step = "the top page";
            // Scene()! holds here because Active() can equal a name only when Scene() found the
            // entry point, and the check on it comes first.
            yield return WindowPlayer.Until(() => Active() == "IdolTop" && ShowcaseLogin.Settled() && Scene()!.Info!.SelectBoard!.BackgroundChangeButton is { } button && WindowPlayer.IsTopHit(button), Step, 60 * 30);
            yield return player.Click(Scene()!.Info!.SelectBoard!.BackgroundChangeButton!, "the board's background button");

            Step = "the grid";
            // Taken once and kept to the end: the waits on the grid, the cross-fade and the kind
            // switch all read this same component.
            var screen = Scene()!.BackgroundChange!;
            BackgroundThumbnailBase? chosen = null;
            // The condition assigns chosen on every poll, so after the wait it holds the cell from
            // the poll that succeeded, and the reads below need no second lookup.
            yield return WindowPlayer.Until(
                () => Active() == "BackgroundChange" && ShowcaseLogin.Settled() && (chosen = Cell(screen, ChosenPicture)) is { Button: { } button } && WindowPlayer.IsTopHit(button),
                Step,
                60 * 30);
            TileCount = screen.ThumbnailList.Count;
            ChosenLocked = chosen!.IsLockIcon!.ActiveSelf;
            ChosenHasEffectMark = chosen.IsEffectIcon!.ActiveSelf;
            // Ownership comes from the list's data, not from a cell's lock icon as for the chosen
            // picture, so the first picture's tile need not be in view. A picture missing from the
            // list gives false and fails the test.
            LackedLocked = screen.ThumbnailList.Any(adaptor => adaptor.ValueObject.Id == LackedPicture && !adaptor.ValueObject.Owned);
            // Kept before the change, so the cross-fade wait can tell by reference that the scene
            // has a new background image.
            var oldPicture = Scene()!.BackgroundImage;
            yield return player.Click(chosen.Button!, "the fifth picture's tile");

            Step = "the confirmation";
            NormalBackgroundChangeConfirmDialogItem? item = null;
            // Another dialog on top leaves item null and the wait goes on; a dialog that is not
            // idle yet is not searched at all.
            yield return WindowPlayer.Until(() => DialogDriver.Top is { IdleState: true } top && (item = top.SceneObject.GetComponentInChildren<NormalBackgroundChangeConfirmDialogItem>()) is not null, Step, 60 * 10);
            DialogName = item!.ContentName!.Text;
            yield return ShowcaseLogin.ClickYes(player, Step);

            Step = "the cross-fade";
            // Both must hold in the same poll: the fade image is active and the scene already has
            // a different background object, which is what lying over the new one means here.
            yield return WindowPlayer.Until(() => screen.FadeImage is { SceneObject.ActiveSelf: true } && !ReferenceEquals(Scene()!.BackgroundImage, oldPicture), Step, 60 * 30);
            FadedOver = true;
            StoredAfterYes = UserDM.UserIdolByIdolId[IdolId]!.SelectedBackgroundImageId;
            // The kind button comes next, so the fade image must be gone and no dialog left open
            // before the road goes on.
            yield return WindowPlayer.Until(() => screen.FadeImage is { SceneObject.ActiveSelf: false } && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null, "the end of the cross-fade", 60 * 30);

            Step = "the kind dialog";
            yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(screen.BackgroundTypeButton!), Step, 60 * 10);
            yield return player.Click(screen.BackgroundTypeButton!, "the kind button");
            BackgroundTypeChangeDialogItem? kinds = null;
            yield return WindowPlayer.Until(() => DialogDriver.Top is { IdleState: true } top && (kinds = top.SceneObject.GetComponentInChildren<BackgroundTypeChangeDialogItem>()) is not null, Step, 60 * 10);
            // The tabs are indexed by the enum's numeric value, so their order has to match that
            // of BackgroundType.
            yield return player.Click(kinds!.Tabs[(int)BackgroundType.Time].GetComponent<Tolvane.Extends.SimpleButton>()!, "the time tab");
            yield return ShowcaseLogin.ClickYes(player, Step);

            Step = "the time kind";
            // Waiting for the kind alone could end while cells of the former kind are still shown;
            // the type test on the third picture's cell makes sure the time cells are there to be
            // read.
            yield return WindowPlayer.Until(() => screen.CurrentBackgroundType == BackgroundType.Time && ShowcaseLogin.Settled() && Cell(screen, TimePicture) is BackgroundThumbnailTime, Step, 60 * 30);
            KindAfterDialog = UserDM.UserIdolByIdolId[IdolId]!.BackgroundType;
            // One active mark of the three, on any visible time cell, is enough.
            TimeMarksShown = screen.SceneObject.GetComponentsInChildren<BackgroundThumbnailTime>()
                .Any(cell => cell.SceneObject.ActiveInHierarchy && (cell.MorningSelected!.ActiveSelf || cell.DaySelected!.ActiveSelf || cell.NightSelected!.ActiveSelf));
            Engine.Application.Quit();
        }

        // Her time-of-day choice stands ready for the switch: the third picture for morning and day, idol 2's system background at night.
        private static LocalServer.Storage.StoredRow TimeChoice()
        {
            // Only the three time-of-day columns of the seeded row are replaced; the background
            // kind is left alone, so the switch to the time kind has to come from the dialog.
            var idol = PlayerSeed.Idol(IdolId);
            idol.Row["selected_background_image_morning_id"] = TimePicture;
            idol.Row["selected_background_image_daytime_id"] = TimePicture;
            idol.Row["selected_background_image_night_id"] = 3;
            return idol;
        }

        /// <summary>
        /// The active scene's name is checked before the search, so during a scene change this
        /// gives null instead of searching.
        /// </summary>
        private static IdolEntryPoint? Scene() => EngineScenes.ActiveScene.Name == SceneInfo.Idol.Name ? Engine.Scenes.ComponentSearch.FindFirst<IdolEntryPoint>() : null;

        private static string? Active() => Scene()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name;

        private static Tolvane.View.Common.Card.IdolThumbnailMedium? Tile() =>
            Scene()?.Select?.SceneObject.GetComponentsInChildren<Tolvane.View.Common.Card.IdolThumbnailMedium>().FirstOrDefault(tile => tile.Idol?.IdolId == IdolId);

        /// <summary>
        /// Cells that are inactive or have no adaptor are passed over, so a picture that is in the
        /// list's data but not on display gives null.
        /// </summary>
        private static BackgroundThumbnailBase? Cell(BackgroundChange screen, int backgroundId) =>
            screen.TileView?.SceneObject.GetComponentsInChildren<BackgroundThumbnailBase>().FirstOrDefault(cell => cell.SceneObject.ActiveInHierarchy && cell.Adaptor?.ValueObject.Id == backgroundId);
    }
}
