using System.Collections;
using ContentBuilder.Master;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using Tests.Shared;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;
using static Tolvane.DM.InfoTriggerDM;

namespace Game.Tests.Desktop;

/// <summary>
/// Two selectable rewards chosen over the home in the real window, an extra mission's and the panel step's: each group
/// choice shows its two group cards as tiles with its message legible, a clicked tile is picked and unlocks Yes, the
/// idol choice shows the group's idols (two guests; the panel step's eleven idols, of whom the eleventh is picked) with
/// its message and card name legible, the confirmation sends the card and the reward popup closes the flow on a tap;
/// before them a cleared live raises the
/// favourite's love level and the home's chain shows its two stars with the levels legible, the player's birthday greets legibly and closes on a tap, and the favourite's
/// birthday present shows her standing over half the screen's height with the gift box and, dragged onto her with the
/// pointer, is given and its popup closes after her thanks.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RewardPopupWindowTests
{
    /// <summary>The pixels a line of text draws beyond its face; a legible line draws more.</summary>
    private const int LegibleInk = 40;

    /// <summary>The coloured pixels a drawn idol or gift box shows at the least; the popup's grey backdrop shows none.</summary>
    private const int DrawnPixels = 400;

    // Level 10 needs 2250 love; a cleared live gives each card's idol 5, the favourite's card leading the first deck.
    private const int LoveOneLiveShort = 2249;

    [SkippableFact]
    public void TheGroupChoiceShowsItsTilesTheChosenCardEndsInItsRewardPopupAndTheLoveStarsShowTheLevels()
    {
        Display.Require();
        var road = WindowHarness.Play(
            "reward-popup-window-",
            new WindowHarnessOptions { FrameLimit = 60 * 120, DictionaryTags = [.. WindowHarnessOptions.HomeTags, InfoRecordSample.DictionaryTag, CardSample.DictionaryTag, IdolSample.DictionaryTag, "mission", "item"] },
            server => new Road(server));

        Assert.Equal([4, 6], road.Extra.Idols);
        Assert.Equal(Enumerable.Range(1, IdolSample.IdolCount), road.PanelStep.Idols);
        Assert.Equal(11, road.PanelStep.SelectedIdol);
        Assert.All([road.Extra, road.PanelStep], choice =>
        {
            Assert.Equal(2, choice.Tiles);
            Assert.True(choice.MessageInk > LegibleInk && choice.TileInk > LegibleInk, $"The group choice draws {choice.MessageInk} pixels of message and {choice.TileInk} of tiles.");
            Assert.True(choice.IdolMessageInk > LegibleInk && choice.CardNameInk > LegibleInk, $"The idol choice draws {choice.IdolMessageInk} pixels of message and {choice.CardNameInk} of card name.");
            Assert.Equal((false, true), (choice.YesBefore, choice.YesAfter));
            Assert.True(choice.RewardShown, "The reward popup did not show.");
            Assert.True(choice.Ended, "The flow did not end after the reward popup.");
        });
        Assert.Equal(("9", "10"), (road.BeforeLevel, road.AfterLevel));
        Assert.True(road.StarInk.All(ink => ink > LegibleInk), $"The love stars draw {string.Join(", ", road.StarInk)} pixels.");
        Assert.True(road.GreetingInk > LegibleInk, $"The birthday greeting draws {road.GreetingInk} pixels.");
        Assert.True(road.IdolColour > DrawnPixels && road.BoxColour > DrawnPixels, $"The birthday present draws {road.IdolColour} coloured pixels of the idol and {road.BoxColour} of the gift box.");
        Assert.True(road.PresentGiven, "The present dragged onto the idol was not given.");

        // She stands as on the idol screens: over half the screen's height, whole within it, about its middle.
        var (idol, screen) = (road.IdolRect, road.ScreenSize);
        Assert.True(idol.Height > screen.Y / 2 && idol.Y >= 0 && idol.YMax <= screen.Y, $"The present's idol stands at {idol} on a screen of {screen}.");
        Assert.InRange(idol.Center.X, screen.X / 3, screen.X * 2 / 3);
    }

    /// <summary>What one selectable reward's popups showed, from the group choice to the reward popup's close.</summary>
    private sealed class Choice
    {
        public int Tiles { get; set; }

        public int MessageInk { get; set; }

        public int TileInk { get; set; }

        public bool YesBefore { get; set; } = true;

        public bool YesAfter { get; set; }

        public int[] Idols { get; set; } = [];

        public int IdolMessageInk { get; set; }

        public int CardNameInk { get; set; }

        public int SelectedIdol { get; set; }

        public bool RewardShown { get; set; }

        public bool Ended { get; set; }
    }

    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        // The period panel's first step reward, which pays the panel's selectable reward.
        private const int PanelStepRewardId = 3;

        // The idol picked in the eleven idols' group instead of the first.
        private const int PanelStepIdol = 11;

        public string Step { get; private set; } = "the start";

        /// <summary>The extra mission's choice of two group cards.</summary>
        public Choice Extra { get; } = new();

        /// <summary>The panel step's choice, whose second group card is the eleven idols'.</summary>
        public Choice PanelStep { get; } = new();

        public string BeforeLevel { get; private set; } = string.Empty;

        public string AfterLevel { get; private set; } = string.Empty;

        public int[] StarInk { get; private set; } = [];

        public int GreetingInk { get; private set; }

        public bool PresentGiven { get; private set; }

        public int IdolColour { get; private set; }

        public int BoxColour { get; private set; }

        /// <summary>The idol's rectangle on the screen, bottom up, as the present popup shows her.</summary>
        public Engine.Rect IdolRect { get; private set; }

        public System.Numerics.Vector2 ScreenSize { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, LocalServer.Testing.PlayerSeed.Idol(1, loveLevel: 9, love: LoveOneLiveShort, selectedCardId: 100001));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(1);
            Step = "the live";
            yield return PlayClearedLive();
            Step = "the love popup";
            Tolvane.DM.HomeStyleDM.UpdateApplyState(Tolvane.DM.HomeStyleDM.GetInSessionHomeStyleId(), false);
            Tolvane.View.Intro.Intro.LoadIntroScene(Tolvane.SceneInfo.Home);
            InfoTriggerDialog? popup = null;
            yield return WindowPlayer.Until(
                () => (popup = DialogDriver.TopDialog as InfoTriggerDialog) is { IdleState: true, ButtonPattern1Active: true, ItemBase: LoveLevelUpDialogItem },
                Step,
                60 * 40,
                () => DialogDriver.TopDialog is InfoTriggerDialog { ItemBase: LoveLevelUpDialogItem } ? null : ShowcaseLogin.CloseTopDialog(player));
            var numbers = new[] { LoveLevelUpDialogItem.BeforeNumberHierarchy, LoveLevelUpDialogItem.AfterNumberHierarchy }
                .Select(path => popup!.ItemBase!.UIEffect!.FindChild(path)!.GetComponent<Engine.UI.Label>()!).ToArray();
            (BeforeLevel, AfterLevel) = (numbers[0].Text, numbers[1].Text);
            yield return player.Capture(shot =>
            {
                WindowShots.Save(shot, "love-level-up-after-live");
                StarInk = [.. numbers.Select(number => FilterDialogWindowTests.Ink(shot, number))];
            });
            yield return player.Click(ShowcaseLogin.GoOnButton(popup!)!, "the love popup's tap area");

            // Level 10 is a love stage: its popup follows in the same chain, and the home's top after it.
            Step = "the home top";
            yield return WindowPlayer.Until(
                () => ShowcaseLogin.Home() is { IsSequenceCompleted: true } && ShowcaseLogin.Settled() && !Tolvane.View.Common.InfoTrigger.IsActive && DialogDriver.TopDialog is null,
                Step,
                60 * 40,
                () => ShowcaseLogin.CloseTopDialog(player));

            server.Controls.SeedSelectableRewardRoutes(Wendrel.UserKey.GetID()!.Value);
            yield return Choose(player, new ExtraMissionSelectableRewardInfo(4), Extra, null);
            yield return Choose(player, new PanelMissionStepSelectableRewardInfo(PanelStepRewardId), PanelStep, PanelStepIdol);

            Step = "the player's birthday popup";
            Tolvane.View.Common.InfoTrigger.ShowInfoTrigger(new UserBirthday(), null, null, null);
            yield return WindowPlayer.Until(
                () => (popup = DialogDriver.TopDialog as InfoTriggerDialog) is { IdleState: true, ButtonPattern1Active: true, ItemBase: UserBirthdayDialogItem },
                Step,
                60 * 20);
            var greeting = popup!.ItemBase!.SceneObject.FindChild("MessageCanvas/FramePanel/MessageFrame/Message")!.GetComponent<Sulvex.Components.TextView>()!;
            yield return player.Capture(shot => GreetingInk = FilterDialogWindowTests.Ink(shot, greeting));
            yield return player.Click(ShowcaseLogin.GoOnButton(popup!)!, "the birthday popup's tap area");
            yield return WindowPlayer.Until(() => DialogDriver.TopDialog is null, "the birthday popup's close", 60 * 10);

            Step = "the idol's birthday present";
            Tolvane.View.Common.InfoTrigger.ShowInfoTrigger(new IdolBirthdayPresentGift(1), null, null, null);
            IdolBirthdayPresentGiftDialogItem? present = null;
            yield return WindowPlayer.Until(
                () => (present = (DialogDriver.TopDialog as InfoTriggerDialog)?.ItemBase as IdolBirthdayPresentGiftDialogItem) is { GiftBox: not null }
                    && present.SceneObject.FindChild(IdolBirthdayPresentGiftDialogItem.PresentSkipButtonHierarchy) is { ActiveInHierarchy: true },
                Step,
                60 * 20);
            var skipText = present!.SceneObject.FindChild(IdolBirthdayPresentGiftDialogItem.SkipTextHierarchy)!.GetComponent<Engine.UI.Graphic>()!;
            yield return WindowPlayer.Until(() => skipText.Color.A > 0.99f, "the instructions faded in", 60 * 10);
            yield return WindowPlayer.Frames(30);
            var box = present.SceneObject.FindChild($"{IdolBirthdayPresentGiftDialogItem.DragAndDropHierarchy}/GiftBox")!.GetComponent<Engine.UI.RectTransform>()!;
            var idolArea = WindowShots.IdolArea(present);
            IdolRect = idolArea;
            ScreenSize = new System.Numerics.Vector2(Engine.Screen.Width, Engine.Screen.Height);
            yield return player.Capture(shot =>
            {
                WindowShots.Save(shot, "birthday-present-offered");
                (IdolColour, BoxColour) = (WindowShots.Colourful(shot, idolArea), WindowShots.Colourful(shot, Engine.UI.RectTransformUtility.ScreenRect(box)));
            });
            var drop = present.SceneObject.FindChild(IdolBirthdayPresentGiftDialogItem.DropAreaHierarchy)!.GetComponent<Engine.UI.RectTransform>()!;
            yield return WindowPlayer.Drag(Engine.UI.RectTransformUtility.ScreenRect(box).Center, Engine.UI.RectTransformUtility.ScreenRect(drop).Center, 20);
            InfoTriggerDialog? thanked = null;
            yield return WindowPlayer.Until(() => (thanked = DialogDriver.TopDialog as InfoTriggerDialog) is { ButtonPattern1Active: true }, "her thanks", 60 * 20);
            PresentGiven = present.DroppedGift;
            yield return player.Capture(shot => WindowShots.Save(shot, "birthday-present-given"));
            yield return player.Click(ShowcaseLogin.GoOnButton(thanked!)!, "the present's tap area");
            yield return WindowPlayer.Until(() => !InfoTriggerDialog.ExistInfoTriggerDialog, "the present popup's close", 60 * 20);

            Engine.Application.Quit();
        }

        /// <summary>
        /// Shows the reward's popups over the home and takes its second group card: the idol given, or the group's
        /// first, confirmed; ends once the reward popup has closed the flow. The shots are named by the route.
        /// </summary>
        private IEnumerator Choose(WindowPlayer player, ISelectableRewardInfoTrigger trigger, Choice choice, int? idolId)
        {
            var route = trigger is PanelMissionStepSelectableRewardInfo ? "panel-step" : "extra-mission";
            Step = $"the {route} group choice";
            Tolvane.View.Common.InfoTrigger.ShowInfoTrigger((IInfoTrigger)trigger, null, () => choice.Ended = true, null);
            var (groupDialog, group) = Idle<SelectableGroupFromGroupCardDialogItem>();
            yield return WindowPlayer.Until(() => groupDialog() is not null, Step, 60 * 10);
            yield return WindowPlayer.Frames(20);
            var cells = groupDialog()!.SceneObject.GetComponentsInChildren<SelectableGroupFromGroupCardCell>().Where(cell => cell.SceneObject.ActiveInHierarchy && cell.Adaptor is not null).OrderBy(cell => cell.Adaptor!.Index).ToList();
            choice.Tiles = cells.Count;
            choice.YesBefore = Yes(groupDialog()!).IsEnableColor;
            yield return player.Capture(shot =>
            {
                WindowShots.Save(shot, $"selectable-{route}-group-choice");
                choice.MessageInk = FilterDialogWindowTests.Ink(shot, group()!.MessageText!);
                choice.TileInk = cells.Sum(cell => FilterDialogWindowTests.Ink(shot, cell));
            });
            yield return player.Click(cells[1].Button!, "the second group card");
            choice.YesAfter = Yes(groupDialog()!).IsEnableColor;
            yield return player.Click(Yes(groupDialog()!), "the group choice's Yes");

            Step = $"the {route} idol choice";
            var (idolDialog, idol) = Idle<SelectableIdolFromGroupCardDialogItem>();
            yield return WindowPlayer.Until(() => idolDialog() is not null, Step, 60 * 10);
            var buttons = idol()!.IdolButtons.Where(button => button.SceneObject.ActiveInHierarchy).ToList();
            choice.Idols = [.. buttons.Select(button => button.IdolId)];
            if (idolId is { } picked)
            {
                yield return player.Click(buttons.Single(button => button.IdolId == picked).Button!, "her idol button");
            }

            yield return WindowPlayer.Frames(10);
            choice.SelectedIdol = idol()!.SelectedIdolId;
            yield return player.Capture(shot =>
            {
                WindowShots.Save(shot, $"selectable-{route}-idol-choice");
                choice.IdolMessageInk = FilterDialogWindowTests.Ink(shot, idol()!.MessageText!);
                choice.CardNameInk = FilterDialogWindowTests.Ink(shot, idol()!.CardNameText!);
            });
            yield return player.Click(Yes(idolDialog()!), "the idol choice's Yes");

            Step = $"the {route} confirmation";
            var (confirmDialog, _) = Idle<SelectableIdolConfirmFromGroupCardDialogItem>();
            yield return WindowPlayer.Until(() => confirmDialog() is not null, Step, 60 * 10);
            yield return player.Click(Yes(confirmDialog()!), "the confirmation's Yes");

            Step = $"the {route} reward popup";
            InfoTriggerDialog? popup = null;
            yield return WindowPlayer.Until(
                () => (popup = DialogDriver.TopDialog as InfoTriggerDialog) is { IdleState: true, ButtonPattern1Active: true, ItemBase: CommonSelectableRewardDialogItem },
                Step,
                60 * 20);
            choice.RewardShown = true;
            yield return player.Click(ShowcaseLogin.GoOnButton(popup!)!, "the reward popup's tap area");
            yield return WindowPlayer.Until(() => choice.Ended && DialogDriver.TopDialog is null, "the flow's end", 60 * 10);
        }

        /// <summary>Starts the tutorial's song with the first deck, whose leader is the favourite's card, and finishes it cleared.</summary>
        private static IEnumerator PlayClearedLive()
        {
            var live = Wendrel.State.Inst!.MasterDataState.GetLiveMasterRow(SampleFacts.StarterFacts.TutorialLiveId)!;
            var identifier = new Tolvane.DM.LiveSelectDM.LiveIdentifer(new Tolvane.DM.LiveSelectDM.UserLive(live, Tolvane.DM.Dbapi.LiveInfoMaster.Get(live.LiveInfoId)!, Tolvane.DM.Dbapi.LiveCategory.Permanent, null), Tolvane.DM.Dbapi.LiveCategory.Permanent, Tolvane.DM.Dbapi.LiveDifficulty.Easy);
            var points = Tolvane.DM.Dbapi.LiveDifficultyMaster.Get(live.Id, Tolvane.DM.Dbapi.LiveDifficulty.Easy)!.LivePoint;
            string? outcome = null;
            Tolvane.DM.LiveDeckSelectDM.LiveStart(
                identifier, null, Tolvane.DM.DeckMode.EditMode, Tolvane.DM.WendrelDM.DeckDM.GetDeckByUserDeckId(1), points, false, false,
                () => outcome = "success", null, null, _ => outcome = "failure", _ => outcome = "failure", null, null, null, () => outcome = "day changed");
            yield return WindowPlayer.Until(() => outcome is not null, "the live start", 60 * 10);
            Assert.Equal("success", outcome);
            var play = Wendrel.State.Inst.LivePerformanceState!;
            (play.Score, play.MaxCombo, play.HP) = (600_000, 10, 100);
            var finished = false;
            Tolvane.DM.LiveLogicDM.FetchResult(() => finished = true);
            yield return WindowPlayer.Until(() => finished, "the live's finish", 60 * 10);
        }

        /// <summary>The top dialog and its item once it is idle with an item of the type; none before.</summary>
        private static (Func<CommonDialog?> Dialog, Func<T?> Item) Idle<T>()
            where T : CommonDialogItemBase =>
            (() => DialogDriver.Top is { IdleState: true, ItemBase: T } top ? top : null, () => DialogDriver.Top?.ItemBase as T);

        private static Tolvane.Extends.SimpleButton Yes(CommonDialog dialog) =>
            dialog.SceneObject.GetComponentsInChildren<Tolvane.Extends.SimpleButton>().Single(button => button.SceneObject.Name == "Yes");
    }
}
