using Tolvane.DM;
using Tolvane.View.Card;
using Tolvane.View.Common;
using SkipMode = Tolvane.DM.ContentBoardDM.MemorialBoardUnlockEffectSkipMode;

namespace Game.Tests.Cards.View.Board;

/// <summary>The reveal of a board's gained stages on the virtual clock: its waves, its skip and its end.</summary>
public sealed class ContentBoardSequenceTests : CardScreenTest
{
    private const double Frame = 1000.0 / 60;

    [Fact]
    public void TheRevealRunsBehindTheBarrierUntilEveryGainedStageHasShownThenLiftsIt()
    {
        var board = Gained(2);

        board.ShowExtensionEffect();
        Assert.True(board.IsExtensionEffectStarted && board.GrayOutBarrier!.SceneObject.ActiveSelf && board.BackKeyDisabled);
        Assert.True(Loading.IsGuarded);
        Run(1400);
        Assert.False(Loading.IsGuarded);

        // A second start while it runs changes nothing.
        board.ShowExtensionEffect();
        RunUntilWithServer(() => !board.IsExtensionEffectStarted, "the reveal's end");

        Assert.Empty(board.PendingExtensionGroups);
        Assert.False(board.GrayOutBarrier.SceneObject.ActiveSelf || board.EffectSkipLayer!.ActiveSelf || board.BackKeyDisabled);
    }

    [Fact]
    public void TheSkipDuringTheFirstWaveEndsTheRevealAtOnceWithEveryStageShown()
    {
        var board = Gained(3);
        board.ShowExtensionEffect();
        Run(1400);
        Assert.NotEmpty(board.FinishedExtensionGroups);

        board.EffectSkipButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        Assert.Empty(board.PendingExtensionGroups);
        Run(300);

        Assert.False(board.IsExtensionEffectStarted);
        Assert.All(board.GetVisiableFlowCells(), cell => Assert.False(cell.ExtensionWhiteoutEffect?.ActiveSelf ?? false));
    }

    /// <summary>
    /// The first stage's unlock under each skip mode: the full burst after the lock's flight, the abilities only, or
    /// nothing at all; each ends with the guard down.
    /// </summary>
    [Theory]
    [InlineData(SkipMode.NotSkip, true, 1.0)]
    [InlineData(SkipMode.SkipCellEffect, false, 0.0)]
    [InlineData(SkipMode.All, false, 0.0)]
    public void EachSkipModePlaysTheStagesBurstOrLeavesItOut(SkipMode mode, bool burst, double leastSeconds)
    {
        var board = OpenBoard(PlainKind);
        ContentBoardDM.CurrentSkipMode = mode;
        var cell = board.GetVisiableFlowCells().Single(each => each.Index == 0);
        var start = Engine.Time.TimeSinceStart;
        var burstSeen = false;

        board.ShowCommonUnlockEffect([board.ContentBoard!.ContentGroups[0]]);
        RunUntilWithServer(
            () =>
            {
                burstSeen |= cell.UnlockEffect?.ActiveSelf == true;
                return !board.IsUnlocking;
            },
            "the unlock's end");

        Assert.Equal(burst, burstSeen);
        Assert.InRange(Engine.Time.TimeSinceStart - start, leastSeconds, double.MaxValue);
        Assert.False(Loading.IsGuarded);
        Assert.False(cell.UnlockEffect!.ActiveSelf);
    }

    // The board opened with its last stages counted as gained: they wait white with the skip shown.
    private ContentBoardDialogItem Gained(int count)
    {
        var board = OpenBoard(PlainKind);
        var groups = board.ContentBoard!.ContentGroups;
        board.ContentBoard.ExtensionContentGroups = [.. groups.Skip(groups.Count - count)];
        board.SetupContentBoard(false);
        Host.StepFrames(2);
        Assert.True(board.EffectSkipLayer!.ActiveSelf);
        Assert.Equal(count, board.PendingExtensionGroups.Count);
        return board;
    }

    private void Run(double milliseconds)
    {
        for (var elapsed = 0.0; elapsed < milliseconds; elapsed += Frame)
        {
            Host.StepFrame(Frame);
        }
    }
}
