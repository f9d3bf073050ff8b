using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.EventMap;
using Wendrel;
using static Game.Tests.Events.Map.EventMapSeeds;

namespace Game.Tests.Events.Map;

/// <summary>
/// The map's three stage dialogs opened on the sample map 801's top: stage 1 open with no conditions, stage 2 behind
/// stage 1's clear, stage 3 behind stage 2's clear and six missions, stage 4 the EX stage at 100 gauge points a play.
/// </summary>
public sealed class StageDialogTests : EventMapSceneTest
{
    /// <summary>The buttons with and without the opener's actions, for the stage in play and for another.</summary>
    [Theory]
    [InlineData(false, 1, false, false, true)]
    [InlineData(true, 0, true, true, false)]
    [InlineData(true, 1, true, true, true)]
    public void TheDetailDialogShowsTheButtonsOfTheGivenActionsAndRetiresOnlyTheStageInPlay(bool actions, int playing, bool challenge, bool retire, bool retireClickable)
    {
        Enter(MapRow(gauge: 0, points: 700, playing: playing), StageRow(1));
        var calls = new List<string>();

        var detail = Open<StageDetailDialogItem>(StageDetailDialogItem.Path, StageDetailDialogItem.CreateParameter(1,
            actions ? stageNo => calls.Add($"challenge {stageNo}") : null, actions ? stageNo => calls.Add($"retire {stageNo}") : null));

        Assert.Equal((challenge, retire), (detail.ChallengeButton!.SceneObject.ActiveSelf, detail.RetireButton!.SceneObject.ActiveSelf));
        Assert.Equal(retireClickable, detail.RetireButton.IsEnableColor);
        if (actions)
        {
            detail.ChallengeButton.Execute(Sulvex.Components.InputEventType.OnClick);
            detail.RetireButton.Execute(Sulvex.Components.InputEventType.OnClick);
            Host.Advance(300);
            Assert.Equal(retireClickable ? ["challenge 1", "retire 1"] : ["challenge 1"], calls);
            Assert.True(DialogDriver.Top!.IsOpen());
        }
    }

    [Fact]
    public void TheDetailDialogShrinksEveryJacketOfTheSetListAndFreesThemWhenItCloses()
    {
        Enter(MapRow(gauge: 0, points: 700, playing: 1), StageRow(1));

        var detail = Open<StageDetailDialogItem>(StageDetailDialogItem.Path, StageDetailDialogItem.CreateParameter(1, null, null));

        var jackets = detail.JacketTextures.ToArray();
        var cells = detail.LiveInfoTiles!.SceneObject.GetComponentsInChildren<StageDetailDialogLiveInfoCell>().Where(cell => cell.SceneObject.ActiveSelf).ToArray();
        Assert.Equal(EventMapDM.GetStageDetailInfo(1).LiveInfoList.Count, jackets.Length);
        Assert.NotEmpty(jackets);
        Assert.All(jackets, jacket => Assert.Equal((StageDetailDialogItem.JacketTextureSize, StageDetailDialogItem.JacketTextureSize), (jacket.Width, jacket.Height)));
        Assert.Equal(jackets, cells.Select(cell => cell.JacketImage!.Texture));

        CloseAll();
        RunUntilWithServer(() => detail.IsDestroyed, "the dialog content's end");
        Assert.All(jackets, jacket => Assert.True(jacket.IsDisposed));
    }

    /// <summary>Stage 1 has no conditions; stage 3's are stage 2's clear (met here) and six missions (not met).</summary>
    [Theory]
    [InlineData(1, new string[0], new bool[0])]
    [InlineData(3, new[] { "ステージ2をクリア", "マップミッションを6個達成" }, new[] { true, false })]
    public void TheConditionDialogListsTheStagesConditionsWithTheMetOnesMasked(int stageNo, string[] texts, bool[] met)
    {
        var cleared = StageRow(2);
        cleared.Row["is_cleared"] = true;
        Enter(MapRow(gauge: 0, points: 700), StageRow(1), cleared);

        var condition = Open<StageConditionDialogItem>(StageConditionDialogItem.Path, StageConditionDialogItem.CreateParameter(stageNo));

        var cells = condition.Cells.Select(cell => cell.GetComponent<StageConditionDialogConditionCell>()!).ToArray();
        Assert.Equal(texts, cells.Select(cell => cell.ConditionText!.Text));
        Assert.Equal(met, cells.Select(cell => cell.ClearMask!.ActiveSelf));
    }

    /// <summary>The gauge against the cost of 100: the points before and after the play, whether it can be challenged, whether the shortage shows.</summary>
    [Theory]
    [InlineData(100, "100", "0", true, false)]
    [InlineData(99, "", "", false, true)]
    public void TheExDialogWithExactlyTheCostCanBeChallengedAndOnePointShortCannot(int gauge, string before, string after, bool clickable, bool shortage)
    {
        Enter(MapRow(gauge: gauge, points: 700), StageRow(1));

        var ex = Open<ExStagePlayConfirmDialogItem>(ExStagePlayConfirmDialogItem.Path, ExStagePlayConfirmDialogItem.CreateParameter(4, null, null));

        var shown = ex.ShortageMessageText!.SceneObject.ActiveSelf;
        Assert.Equal((shortage, !shortage), (shown, ex.ConsumeInfo!.ActiveSelf));
        Assert.Equal((before, after, clickable), (shown ? string.Empty : ex.ConsumeBeforeText!.Text, shown ? string.Empty : ex.ConsumeAfterText!.Text, ex.ChallengeButton!.IsEnableColor));
    }

    /// <summary>However the EX play dialog closes, the request to show it after a live is erased; the cancel runs its action once.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingTheExDialogClearsItsAfterLiveFlag(bool byCancel)
    {
        Enter(MapRow(gauge: 100, points: 700), StageRow(1));
        TnLocalStorage.IsEventLiveDialogOpen = 1;
        var cancels = 0;

        var ex = Open<ExStagePlayConfirmDialogItem>(ExStagePlayConfirmDialogItem.Path, ExStagePlayConfirmDialogItem.CreateParameter(4, null, () => cancels++));
        Assert.True(EventMapDM.CheckExMusicLiveDaialogOpen());
        if (byCancel)
        {
            ex.CancelButton!.Execute(Sulvex.Components.InputEventType.OnClick);
            RunUntilWithServer(() => DialogDriver.TopDialog is null, "the dialog's close");
        }
        else
        {
            CloseAll();
        }

        Assert.Equal((byCancel ? 1 : 0, false), (cancels, EventMapDM.CheckExMusicLiveDaialogOpen()));
    }

    private T Open<T>(string path, Mirrane.Memory parameter)
        where T : CommonDialogItemBase
    {
        CommonDialog.Open(path, parameter);
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the dialog " + typeof(T).Name);
        return DialogDriver.Top!.SceneObject.GetComponentInChildren<T>()!;
    }

    private void CloseAll()
    {
        Base.CloseAll();
        RunUntilWithServer(() => DialogDriver.TopDialog is null, "the dialogs' close");
    }
}
