/*
 * Checks the screen that confirms the next live of a map stage, along with the steps before and
 * after it. EnterConfirmation seeds a map row and a stage row for the same stage and opens the
 * screen; the tests then press its buttons or record cleared lives and follow the scene to the
 * supporter, deck or stage select screens. The point reward list is checked here too, entered from
 * the top, together with the small calculations for the HP bar and the list's opening position.
 */
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.EventMap;
using static Game.Tests.Events.Map.EventMapSeeds;

namespace Game.Tests.Events.Map;

/// <summary>
/// The music confirmation of the stage in play on the sample map 801 against the local server: the live's place, HP
/// and points, the EX stage's layout, and the start through the map's supporter and deck steps.
/// </summary>
public sealed class MusicConfirmationTests : EventMapSceneTest
{
    /// <summary>
    /// The sample map's EX stage, which has a layout of its own on the confirmation.
    /// </summary>
    private const int ExStageNo = 4;

    [Fact]
    public void TheFirstLiveShowsItsPlaceAndHpAndItsStartLeadsThroughTheMapsSupporterStepToItsDeckStep()
    {
        var confirmation = EnterConfirmation(1);

        Assert.Equal(("1曲目", true, false), (confirmation.CellPrefab!.LabelText!.Text, confirmation.CellPrefab.LabelImage!.ActiveSelf, confirmation.CellPrefab.ExLabelImage!.ActiveSelf));
        Assert.Equal((true, true, true), (confirmation.RetiredButton!.SceneObject.ActiveSelf, confirmation.MusicSetButton!.SceneObject.ActiveSelf, confirmation.LiveStartButton!.Clickable));
        // The seeded stage row has 400 HP left, which fills the bar.
        Assert.Equal(1f, confirmation.HpBarPrefab!.HpBar!.Value);
        var board = confirmation.ScoreBoardPrefab!;
        // The text for no bonus and the parent of the bonus value take turns; with no bonus seeded
        // only the first shows.
        Assert.Equal(("700pt", true, false), (board.OwnedEventPointText!.Text, board.NotBonusText!.SceneObject.ActiveSelf, board.BonusValueText!.SceneObject.Parent!.ActiveSelf));
        // Read again after the start, because pressing the button changes which transition the
        // screen uses.
        Assert.Equal(AssetPath.DefaultTransitionPath, confirmation.TransitionAssetPath);

        confirmation.LiveStartButton.Execute(Sulvex.Components.InputEventType.OnClick);
        RunUntilShown(SubSceneInfo.EventMapSupporterSelect);

        var supporters = Assert.IsType<EventMapSupporterSelect>(Scene.SupporterSelect);
        // The supporter screen must receive the same live, at the difficulty chosen here and in
        // the map's category, not an ordinary one.
        Assert.Equal((confirmation.UserLiveInfo!.LiveId, LiveCategory.EventMap, confirmation.SelectedDifficulty), (supporters.LiveIdentifer!.Live!.LiveId, supporters.LiveIdentifer.Category, supporters.LiveIdentifer.Difficulty));
        Assert.Equal(AssetPath.ClearFadeTransitionPath, confirmation.TransitionAssetPath);

        // Clicking with null still leads on to the deck step.
        supporters.OnSupporterClick(null);
        RunUntilShown(SubSceneInfo.EventMapDeckSelect);

        var deck = Assert.IsType<EventMapDeckSelect>(Scene.DeckSelect);
        Assert.Equal(EventMapDM.GetEventMissionTargetIdols(), deck.TargetIdols);
        Assert.NotNull(deck.CurrentDeck);
    }

    /// <summary>
    /// Stage 1's two lives played from the confirmation: the second shows the HP the first left; after the set list
    /// the stage select, once the EX play dialog the lives filled is cancelled, plays the unlock of stage 2.
    /// </summary>
    [Fact]
    public void ASetListCarriesItsHpToTheNextLiveAndEndsInTheUnlockEffectAfterTheExDialog()
    {
        EnterConfirmation(1);
        // The last argument is the HP left, which the second live's bar shows below.
        PlayCleared(EventMapDM.LoadLiveIdentifier(), 600_000, 10, 300);
        // Leaving for the top and coming back loads the confirmation again, now for the second
        // live.
        Scene.LoadSubScene(SubSceneInfo.EventMapTop, null, false);
        RunUntilShown(SubSceneInfo.EventMapTop);
        Scene.LoadSubScene(SubSceneInfo.EventMapMusicConfirmation, null, true);
        RunUntilShown(SubSceneInfo.EventMapMusicConfirmation);

        var confirmation = Scene.EventMapMusicConfirmationView!;
        Assert.Equal(("2曲目", EventMapMusicConfirmationHpBoard.FillOf(300, EventMapDM.HPMax)), (confirmation.CellPrefab!.LabelText!.Text, confirmation.HpBarPrefab!.HpBar!.Value));

        // The identifier is loaded anew, because the first clear moved the stage on to its second
        // live.
        PlayCleared(EventMapDM.LoadLiveIdentifier(), 120_000, 10, 200);
        Assert.True(EventMapDM.IsFinishMusicSetList());
        Scene.LoadSubScene(SubSceneInfo.EventMapStageSelect, null, false);
        RunUntilWithServer(() => Game.Tests.View.Dialog.DialogDriver.Top is { IdleState: true, ItemBase: ExStagePlayConfirmDialogItem }, "the EX play dialog");
        var select = Scene.EventMapStageSelectView!;
        // The stage select stays in its initializing state while the dialog is open, so the unlock
        // effect cannot start under it.
        Assert.Equal(EventMapStageSelect.SceneState.Initializing, select.State);

        // Cancelling declines the EX stage and lets the unlock effect run; the screen is idle only
        // after that.
        Game.Tests.View.Dialog.DialogDriver.Top!.SceneObject.GetComponentInChildren<ExStagePlayConfirmDialogItem>()!.CancelButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        RunUntilWithServer(() => select.State == EventMapStageSelect.SceneState.Idle, "the unlock effect");

        var map = Scene.MapManager!;
        // The stored stage number is gone once its unlock has been played.
        Assert.Null(Wendrel.TnLocalStorage.EventMapUnlockStageNo);
        Assert.Equal(map.StageSelectButtons[2].Transform.LocalPosition, map.PlayingStageIcon!.Transform.LocalPosition);
        Assert.Equal((false, false), (map.StageSelectButtons[2].StageButtonInfo!.IsLocked, map.StageSelectButtons[2].LockStageObject!.ActiveSelf));
    }

    /// <summary>The live's badge is its best result on the map at the difficulty shown: none before a clear, one after, none at another difficulty.</summary>
    [Fact]
    public void TheCellShowsTheBestBadgeOfTheDifficultyShownAndOnlyThat()
    {
        var confirmation = EnterConfirmation(1);
        var cell = confirmation.CellPrefab!;
        var identifier = EventMapDM.LoadLiveIdentifier();
        var live = identifier.Live!;
        // Another difficulty of the same live, one that has not been cleared.
        var other = live.DifficultyIds.Keys.First(difficulty => difficulty != identifier.Difficulty);
        Assert.Null(Shown(cell));

        PlayCleared(identifier, 600_000, 10, 300);
        // The cell is set up again so that it picks up the new result.
        cell.Setup(live, identifier.Difficulty);

        // Only the highest badge counts: a perfect combo goes before a full combo, and that before
        // a plain clear.
        var best = live.GetPerfectCombo(identifier.Difficulty) ? "PerfectComboBadge" : live.GetFullCombo(identifier.Difficulty) ? "FullComboBadge" : "ClearBadge";
        Assert.Equal(best, Shown(cell));
        cell.UpdateBadge(other);
        Assert.Null(Shown(cell));
        // A null live is accepted and leaves no badge showing.
        cell.Setup(null, identifier.Difficulty);
        Assert.Null(Shown(cell));
    }

    /// <summary>
    /// The opposite of a normal stage's first live, where the place label, the retire button and
    /// the set list button are all shown.
    /// </summary>
    [Fact]
    public void OnTheExStageTheRetireAndSetListHideAndTheExLabelShows()
    {
        var confirmation = EnterConfirmation(ExStageNo);

        Assert.Equal(("EXライブ", false, true), (confirmation.CellPrefab!.LabelText!.Text, confirmation.CellPrefab.LabelImage!.ActiveSelf, confirmation.CellPrefab.ExLabelImage!.ActiveSelf));
        Assert.Equal((false, false), (confirmation.RetiredButton!.SceneObject.ActiveSelf, confirmation.MusicSetButton!.SceneObject.ActiveSelf));
    }

    /// <summary>HP left of the maximum: the bar's fill, empty for a maximum of 0.</summary>
    [Theory]
    [InlineData(400, 400, 1f)]
    [InlineData(100, 400, 0.25f)]
    [InlineData(0, 400, 0f)]
    [InlineData(5, 0, 0f)]
    public void TheHpBarFillsWithTheHpLeftOfTheMaximum(int remaining, int max, float fill) =>
        Assert.Equal(fill, EventMapMusicConfirmationHpBoard.FillOf(remaining, max));

    /// <summary>The reward lists open at the entry after the next reward, the last past the end, the top for an empty list.</summary>
    [Theory]
    [InlineData(5, 1, 2)]
    [InlineData(5, 4, 4)]
    [InlineData(0, -1, 0)]
    public void ARewardListOpensAfterTheNextReward(int count, int next, int opened) =>
        Assert.Equal(opened, EventMapRewardList<int>.OpeningIndex(count, next));

    /// <summary>
    /// The list must hold as many entries as the reward data, and open where OpeningIndex puts it:
    /// with 5 rewards and the next at index 1, that is index 2.
    /// </summary>
    [Fact]
    public void ThePointRewardsListEveryRewardWithTheOwnedPoints()
    {
        Enter();
        Scene.LoadSubScene(SubSceneInfo.EventMapPointReward, null, true);
        RunUntilShown(SubSceneInfo.EventMapPointReward);

        var screen = Scene.EventMapPointRewardView!;
        var data = EventMapDM.GetEventMapPointReward();
        Assert.Equal(("700", data.RewardInfoList.Count), (screen.OwnedPointText!.Text, screen.RewardList.Count));
        Assert.NotEmpty(screen.RewardList);
        Assert.Equal(EventMapRewardList<int>.OpeningIndex(data.RewardInfoList.Count, data.NextRewardIndex), screen.JumpedIndex);
        // The user status is hidden on this screen.
        Assert.False(Scene.UserStatus!.ActiveSelf);
    }

    [Fact]
    public void ALongPressOnACardRewardsIconOpensTheCardAndOnAnotherRewardsNothing()
    {
        Enter();
        Scene.LoadSubScene(SubSceneInfo.EventMapPointReward, null, true);
        RunUntilShown(SubSceneInfo.EventMapPointReward);
        // Cells outside the view or inactive are left out, so the sample rewards must put a card
        // among those visible on opening.
        var cells = Scene.EventMapPointRewardView!.ListView!.GetVisibleCells().Values
            .Where(cell => cell.ActiveInHierarchy).Select(cell => cell.GetComponentInChildren<PointRewardCell>(true)!).ToList();
        // Exactly one visible reward may be a card; a card id of 0 marks a reward that is not one.
        var card = Assert.Single(cells, cell => cell.RewardCardId != 0);
        var other = cells.First(cell => cell.RewardCardId == 0);

        // Pressed before the card, while no dialog is open, so that the check for none means
        // something.
        other.Thumbnail!.IconButton!.Execute(Sulvex.Components.InputEventType.OnLongPress);
        Host.StepFrames(10);
        Assert.Null(DialogDriver.TopDialog);

        // Execute calls the button directly, so whether a player could press it at all is checked
        // separately.
        Assert.True(card.Thumbnail!.IconButton!.SceneObject.ActiveInHierarchy, "The card's icon button is hidden and catches no press.");
        card.Thumbnail.IconButton.Execute(Sulvex.Components.InputEventType.OnLongPress);
        RunUntilWithServer(() => DialogDriver.TopDialog is Tolvane.View.Common.Dialog.FullScreenDialog { IdleState: true }, "the card's detail");
    }

    /// <summary>
    /// Gives the name of the badge shown, or null for none; SingleOrDefault throws if two are
    /// active, so overlapping badges fail the test as well.
    /// </summary>
    private static string? Shown(EventMapLiveMusicSelectedCell cell) =>
        new[] { cell.ClearBadge!, cell.FullComboBadge!, cell.PerfectComboBadge! }.SingleOrDefault(badge => badge.ActiveSelf)?.Name;

    /// <summary>
    /// Both rows must name the same stage: the map row marks it as in play, and the stage row
    /// supplies its first live and 400 HP.
    /// </summary>
    private EventMapMusicConfirmation EnterConfirmation(int stageNo)
    {
        Enter(MapRow(gauge: 0, points: 700, playing: stageNo), StageRow(stageNo));
        Scene.LoadSubScene(SubSceneInfo.EventMapMusicConfirmation, null, true);
        RunUntilShown(SubSceneInfo.EventMapMusicConfirmation);
        return Scene.EventMapMusicConfirmationView!;
    }
}
