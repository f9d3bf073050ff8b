/*
 * Runs the chance roulette frame by frame and checks where it stops, its sounds, how its cells are
 * drawn and what it allocates. Spinning opens the dialog, waits until it is idle and hooks the
 * cell counter, so a test can begin with a strip that already turns. The dialog's callback raises
 * _stops, and each change of the selected cell raises _passed, which a test sets back to zero
 * before it measures. Centred finds the item on which the strip came to rest.
 */
using Game.Tests.View.Dialog;
using Tests.Shared;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.Popups.LoginBonus;

/// <summary>The chance roulette over three coin candidates, the server's pick the third.</summary>
public sealed class RouletteDialogTests : LoginBonusPopupTest
{
    /// <summary>
    /// A zero-based index: 2 is the item of 50 coins.
    /// </summary>
    private const int Pick = 2;

    /// <summary>
    /// The tests compare by reference with these instances, so equal amounts in another object
    /// would not pass.
    /// </summary>
    private readonly IItem[] _items;
    /// <summary>
    /// xUnit makes a new instance for each test case, so both counters start at zero.
    /// </summary>
    private int _stops;
    private int _passed;

    public RouletteDialogTests() => _items = [Coins(300), Coins(100), Coins(50)];

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(41)]
    public void WheneverTheTapComesTheStripRestsOnThePickAfterAtLeastThreeCells(int framesBeforeTap)
    {
        var dialog = Spinning();
        Step(framesBeforeTap);
        // Cells that passed before the tap must not count towards the least slide after it.
        _passed = 0;

        dialog.OnClick();
        StepUntil(() => _stops > 0, "the stop");

        Assert.True(_passed >= RouletteDialog.MinSlideCells, $"only {_passed} cells passed");
        Assert.Same(_items[Pick], Centred(dialog));
        Assert.False(dialog.TapScreen!.ActiveSelf);
        // A further second of frames would reveal a second stop call or a dialog that closes
        // itself.
        Step(Second);
        Assert.Equal(1, _stops);
        Assert.True(dialog.IsOpen());
    }

    /// <summary>
    /// A turning strip binds its cells again to the candidates they show, which are left as they are: a quarter second
    /// of frames allocates no more than the steps' own bookkeeping (a few hundred bytes), where showing the candidates
    /// again took some 70 KB.
    /// </summary>
    [Fact]
    public void ASpinningStripDoesNotShowItsCandidatesAgain()
    {
        Spinning();
        Step(Second);

        // A quarter second is 25 frames of 10 ms, so the limit of 1024 bytes is for all 25
        // together.
        Assert.InRange(Allocations.Quietest(() => Step(Second / 4)), 0, 1024);
    }

    [Fact]
    public void EveryItemPassingTicksAndTheStopPlaysTheStartCueAgain()
    {
        var played = new List<SoundCueInfo>();
        void Note(SoundCueInfo cue) => played.Add(cue);
        // The event is static and outlives the test, so the handler is taken off in the finally
        // block even when an assertion fails.
        DialogSound.Played += Note;
        try
        {
            var dialog = Spinning();
            // Sounds and passes are cleared together, without a frame between, so that the ticks
            // can be matched one for one with the cells.
            played.Clear();
            _passed = 0;
            StepUntil(() => _passed >= 4, "four items passing");
            var tick = SoundDM.GetCueInfo(SoundEvent.StampCardRouletteAnimation);
            Assert.Equal(Enumerable.Repeat(tick, _passed), played);

            played.Clear();
            _passed = 0;
            dialog.OnClick();
            StepUntil(() => _stops > 0, "the stop");
            Assert.Equal(SoundDM.GetCueInfo(SoundEvent.StampCardRouletteStartStop), played[^1]);
            Assert.Equal(_passed, played.Count(cue => cue.Equals(tick)));
        }
        finally
        {
            DialogSound.Played -= Note;
        }
    }

    [Fact]
    public void ATapWhileTheDialogOpensIsIgnored()
    {
        var dialog = RouletteDialog.Open(_items, Pick, () => _stops++);
        Assert.False(dialog.IdleState);

        dialog.OnClick();
        StepUntil(() => dialog.IdleState, "the roulette's opening");

        // Still stoppable after opening: the early tap was dropped and not kept for later.
        Assert.True(dialog.Stoppable);
        Assert.True(dialog.TapScreen!.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyStopsTheStripOnceAndNeverClosesTheRoulette()
    {
        var dialog = Spinning();

        BackKey();
        Assert.False(dialog.Stoppable);
        StepUntil(() => _stops > 0, "the stop by the back key");
        // This press comes after the stop, when it must neither call back again nor close the
        // dialog.
        BackKey();

        Assert.Equal(1, _stops);
        Assert.True(dialog.IsOpen());
        Assert.Same(_items[Pick], Centred(dialog));
    }

    /// <summary>
    /// The rows fit a scale of 0.3 + 0.7 × closeness and an alpha of 3 × closeness − 1, held at 1:
    /// 0.4 gives 0.58 and 0.2, and 0.5 gives 0.65 and 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 0.65f, 0.5f)]
    [InlineData(0.4f, 0.58f, 0.2f)]
    public void ACellGrowsAndClearsTowardsTheMiddle(float closeness, float scale, float alpha)
    {
        var dialog = Spinning();
        var cell = dialog.Carousel!.Model.ManagedCells[0].RectTransform.SceneObject;

        dialog.OnUpdateTransformCell(cell, closeness);

        Assert.Equal(scale, cell.Transform.LocalScale.X, 4);
        Assert.Equal(alpha, cell.GetComponent<Engine.UI.CanvasGroup>()!.Alpha, 4);
    }

    [Fact]
    public void AnInvisibleCellKeepsItsScaleUntilItShowsAgainAtTheScaleOfWhereItIs()
    {
        var dialog = Spinning();
        var cell = dialog.Carousel!.Model.ManagedCells[0].RectTransform.SceneObject;
        var group = cell.GetComponent<Engine.UI.CanvasGroup>()!;
        dialog.OnUpdateTransformCell(cell, 0.5f);

        // From a third downwards the alpha is 0 and the scale is not written: at 0.2 it stays at
        // 0.65 from the call before, where the rule for visible cells would give 0.44.
        foreach (var outOfSight in new[] { 1f / 3f, 0.2f, 0f })
        {
            dialog.OnUpdateTransformCell(cell, outOfSight);
            Assert.Equal(0f, group.Alpha);
            Assert.Equal(0.65f, cell.Transform.LocalScale.X, 4);
        }

        dialog.OnUpdateTransformCell(cell, 0.4f);
        Assert.Equal(0.2f, group.Alpha, 4);
        Assert.Equal(0.58f, cell.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void PlacingACellWhileTheStripSpinsAllocatesNothing()
    {
        var dialog = Spinning();
        var cell = dialog.Carousel!.Model.ManagedCells[0];

        Assert.Equal(0, Allocations.Quietest(() => dialog.Carousel.UpdateCellTransform(cell)));
    }

    private RouletteDialog Spinning()
    {
        var dialog = RouletteDialog.Open(_items, Pick, () => _stops++);
        StepUntil(() => dialog.IdleState, "the roulette's opening");
        // Hooked only after the opening, so cells that pass while the dialog opens are not
        // counted.
        dialog.Carousel!.OnChangeSelectedCellDelegates.Add(() => _passed++);
        Step(2);
        Assert.True(dialog.Carousel.IsPlaying);
        return dialog;
    }

    // The candidate of the cell drawn whole in the middle.
    private static IItem? Centred(RouletteDialog dialog) =>
        dialog.Carousel!.Model.ManagedCells
            .Select(cell => cell.RectTransform.SceneObject.GetComponent<RouletteDialogCell>()!)
            .Single(cell => cell.SceneObject.GetComponent<Engine.UI.CanvasGroup>()!.Alpha > 0.999f)
            .Item?.Item;
}
