/*
 * Plays a content board's two timed sequences, the reveal of gained stages and the unlock of
 * stages, one frame at a time and checks the state the board ends in. The reveal tests open a
 * board, mark its last groups as gained through Gain, call ShowExtensionEffect and step until
 * IsExtensionEffectStarted falls. The unlock tests set the static CurrentSkipMode first, then call
 * ShowCommonUnlockEffect and step until IsUnlocking falls. The conditions handed to
 * RunUntilWithServer often double as probes that record waves, messages or dialogs as they pass.
 * Loading.IsGuarded must be down again whenever a sequence has ended.
 */
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common;
using SkipMode = Tolvane.DM.ContentBoardDM.MemorialBoardUnlockEffectSkipMode;

namespace Game.Tests.Cards.View.Board;

/// <summary>The reveal of a board's gained stages on the virtual clock: its waves, its skip and its end.</summary>
public sealed class ContentBoardSequenceTests : CardScreenTest
{
    /// <summary>
    /// Milliseconds per step at 60 frames a second, about 16.67.
    /// </summary>
    private const double Frame = 1000.0 / 60;

    [Fact]
    public void TheRevealRunsBehindTheBarrierUntilEveryGainedStageHasShownThenLiftsIt()
    {
        var board = Gained(2);

        board.ShowExtensionEffect();
        // No frame has been stepped since the call, so the barrier, the blocked back key and the
        // guard below must all be set within ShowExtensionEffect itself.
        Assert.True(board.IsExtensionEffectStarted && board.GrayOutBarrier!.SceneObject.ActiveSelf && board.BackKeyDisabled);
        Assert.True(Loading.IsGuarded);
        // The loading guard covers just the opening of the reveal and is down after 1400 ms, while
        // the barrier stays up until the reveal's end.
        Run(1400);
        Assert.False(Loading.IsGuarded);

        // A second start while it runs changes nothing.
        board.ShowExtensionEffect();
        RunUntilWithServer(() => !board.IsExtensionEffectStarted, "the reveal's end");

        Assert.Empty(board.PendingExtensionGroups);
        // One Assert.False over an "or" demands that the barrier, the skip layer and the back key
        // block are all gone.
        Assert.False(board.GrayOutBarrier.SceneObject.ActiveSelf || board.EffectSkipLayer!.ActiveSelf || board.BackKeyDisabled);
    }

    [Fact]
    public void TheSkipDuringTheFirstWaveEndsTheRevealAtOnceWithEveryStageShown()
    {
        var board = Gained(3);
        board.ShowExtensionEffect();
        // Long enough for the first wave to start, which the check below confirms; an earlier skip
        // would cut off a reveal that had shown nothing yet.
        Run(1400);
        Assert.NotEmpty(board.FinishedExtensionGroups);

        board.EffectSkipButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        // The skip empties the pending groups within the click, before another frame runs; the 300
        // ms after it let the reveal wind down.
        Assert.Empty(board.PendingExtensionGroups);
        Run(300);

        Assert.False(board.IsExtensionEffectStarted);
        // A cell without a whiteout effect counts as shown, hence the fallback to false.
        Assert.All(board.GetVisiableFlowCells(), cell => Assert.False(cell.ExtensionWhiteoutEffect?.ActiveSelf ?? false));
    }

    [Fact]
    public void GainedStagesOfRanksThreeThreeAndFourRevealInTwoWavesTheSecondAfterTheCarouselMovedToTheThird()
    {
        var board = Gained(3);
        // Copied because the board empties its pending groups as the reveal runs, and the third
        // one is needed again at the end.
        var gained = board.PendingExtensionGroups.ToList();
        // Ranks decide the waves: the two stages of rank 3 belong together and the one of rank 4
        // comes after them.
        foreach (var (group, rank) in gained.Zip([3, 3, 4]))
        {
            (group.CardRank, group.IsRankUnreached) = (rank, false);
        }

        var waves = new List<(double Time, int[] Ranks, int Focus)>();
        var start = Engine.Time.TimeSinceStart;
        var seen = 0;
        board.ShowExtensionEffect();
        // The condition serves as a probe on each poll. When the finished count grows, the groups
        // beyond the seen ones form one wave: 0 to 2 records [3, 3], then 2 to 3 records [4], each
        // with its time and the carousel's selected index at that moment.
        RunUntilWithServer(
            () =>
            {
                var finished = board.FinishedExtensionGroups;
                if (finished.Count > seen)
                {
                    waves.Add((Engine.Time.TimeSinceStart - start, [.. finished.Skip(seen).Select(group => group.CardRank)], board.CarouselFlow!.SelectedCellIndex));
                }

                seen = finished.Count;
                return !board.IsExtensionEffectStarted;
            },
            "the reveal's end");

        Assert.Equal([[3, 3], [4]], waves.Select(wave => wave.Ranks));
        // Times are in seconds from the call, with a tenth allowed either way for the steps of the
        // clock.
        Assert.InRange(waves[0].Time, ContentBoardDialogItem.ExtensionStartDelayTime - 0.1, ContentBoardDialogItem.ExtensionStartDelayTime + 0.1);
        // Just a lower bound, since the carousel's move to the third stage also falls between the
        // waves.
        Assert.True(waves[1].Time - waves[0].Time >= ContentBoardDialogItem.ExtensionStartDelayTime + ContentBoardDialogItem.ExtensionCellDelayTime);
        Assert.Equal(board.ContentBoard!.ContentGroups.IndexOf(gained[2]), waves[1].Focus);
    }

    [Fact]
    public void SeveralStagesWithAnotherSuitRanksSayItOnceThenTheSignAndThenTheBoardTurnsPremium()
    {
        const int premiumKind = 100009;
        var board = OpenBoard(premiumKind);
        // The card's picture step is changed in the client's data, so the board must be reloaded
        // before stages are gained on it.
        Tolvane.DM.WendrelDM.UserDM.UserCardUniqueByCardId[premiumKind]!.UnlockedCardImageStep = Tolvane.DM.Dbapi.CardImageStep.Step2;
        board.ReloadContentBoard(false);
        Host.StepFrames(2);
        Gain(board, 3);
        // Each of the three stages has another suit rank, yet its message is expected once; the
        // sign rank is on the last stage alone (k is 2).
        foreach (var (group, k) in board.PendingExtensionGroups.Select((group, k) => (group, k)))
        {
            (group.IsRankUnreached, group.HasAnotherSuitRank, group.HasCommentRank, group.HasSignRank) = (false, true, false, k == 2);
        }

        board.ShowExtensionEffect();
        Run(1400);
        // Skipping the rest of the reveal brings on the messages sooner; they are answered in the
        // loop below.
        board.EffectSkipButton!.Execute(Sulvex.Components.InputEventType.OnClick);

        var said = new List<string>();
        RunUntilWithServer(
            () =>
            {
                // Just a settled message is read and answered. Each one is logged, so a message
                // shown twice would make the list too long and fail the final comparison.
                if (DialogDriver.Top is { IdleState: true, ItemBase: MessageDialogItem } message)
                {
                    Assert.Equal(ContentBoardDM.GetPremiumBoardDialogTitle(), message.Title());
                    said.Add(message.Message());
                    Host.Press(message, CommonDialog.ButtonType.Yes);
                }

                return board.ShowPremiumBoard && !Loading.IsGuarded;
            },
            "the switch to the premium board");

        Assert.Equal([ContentBoardDM.GetPremiumBoardAnotherSuitDialogMessage(), ContentBoardDM.GetPremiumBoardSignDialogMessage()], said);
    }

    [Fact]
    public void TheUnlockedContentsPresentInEffectOrderThePictureBeforeTheAutographWhateverOrderTheStagesCameIn()
    {
        // The rare kind's second picture is its idol's and needs no still package; its board has no extension, so the
        // blinking kind's lends the autograph.
        var board = OpenBoard(100003);
        // Leaves out the burst on the cells, so that the unlock goes on to its dialogs.
        ContentBoardDM.CurrentSkipMode = SkipMode.SkipCellEffect;
        var image = board.ContentBoard!.ContentGroups.First(group => group.Contents.Exists(content => content is ContentBoardDM.CardImageContent));
        var autograph = ContentBoardDM.GetContentBoard(BlinkingKind).ContentGroups.First(group => group.Contents.Exists(content => content is ContentBoardDM.IdolSignContent));
        var shown = new List<Base>();

        // Handed over with the autograph first, the reverse of the order expected, so that keeping
        // the given order would fail.
        board.ShowCommonUnlockEffect([autograph, image]);
        RunUntilWithServer(
            () =>
            {
                // Each presentation is tapped away once it is up; the next opens when it has closed.
                (Base? Dialog, Tolvane.Extends.SimpleButton? Area) tap = DialogDriver.TopDialog switch
                {
                    CardImageUnlockEffectDialog { IdleState: true } picture when !shown.Contains(picture) => (picture, picture.TapArea),
                    IdolAutographUnlockEffectDialog { IdleState: true } sign when !shown.Contains(sign) => (sign, sign.TapArea),
                    _ => (null, null),
                };
                // A dialog is noted before its tap, and the patterns above pass over noted ones,
                // so none is tapped or counted twice while it closes.
                if (tap is (Base dialog, { } area))
                {
                    shown.Add(dialog);
                    area.Execute(Sulvex.Components.InputEventType.OnClick);
                }

                return !board.IsUnlocking;
            },
            "the unlock's end");

        Assert.Equal([typeof(CardImageUnlockEffectDialog), typeof(IdolAutographUnlockEffectDialog)], shown.Select(dialog => dialog.GetType()));
        Assert.False(Loading.IsGuarded);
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
        // The cell of index 0 belongs to the group unlocked below, ContentGroups[0].
        var cell = board.GetVisiableFlowCells().Single(each => each.Index == 0);
        var start = Engine.Time.TimeSinceStart;
        var burstSeen = false;

        board.ShowCommonUnlockEffect([board.ContentBoard!.ContentGroups[0]]);
        RunUntilWithServer(
            () =>
            {
                // The burst is active for part of the unlock and off again at the end, so one
                // sighting has to be remembered.
                burstSeen |= cell.UnlockEffect?.ActiveSelf == true;
                return !board.IsUnlocking;
            },
            "the unlock's end");

        Assert.Equal(burst, burstSeen);
        // The full unlock must take at least a second; for the skipping modes the bound of 0.0
        // demands nothing.
        Assert.InRange(Engine.Time.TimeSinceStart - start, leastSeconds, double.MaxValue);
        Assert.False(Loading.IsGuarded);
        Assert.False(cell.UnlockEffect!.ActiveSelf);
    }

    // The board opened with its last stages counted as gained: they wait white with the skip shown.
    private ContentBoardDialogItem Gained(int count)
    {
        var board = OpenBoard(PlainKind);
        Gain(board, count);
        return board;
    }

    /// <summary>
    /// Counts the board's last groups as gained and rebuilds the board from them. The checks at its
    /// end make sure that a test starts with the skip shown and exactly that many groups pending.
    /// </summary>
    private void Gain(ContentBoardDialogItem board, int count)
    {
        var groups = board.ContentBoard!.ContentGroups;
        // With ten groups and a count of three, the first seven are skipped and the last three
        // kept.
        board.ContentBoard.ExtensionContentGroups = [.. groups.Skip(groups.Count - count)];
        board.SetupContentBoard(false);
        Host.StepFrames(2);
        Assert.True(board.EffectSkipLayer!.ActiveSelf);
        Assert.Equal(count, board.PendingExtensionGroups.Count);
    }

    /// <summary>
    /// Steps whole frames until the time is reached, so it may overshoot by part of a frame:
    /// Run(20) steps two, about 33 ms.
    /// </summary>
    private void Run(double milliseconds)
    {
        for (var elapsed = 0.0; elapsed < milliseconds; elapsed += Frame)
        {
            Host.StepFrame(Frame);
        }
    }

    /// <summary>
    /// The unlock waits for the selected stage's cell; without one it goes on after the last stage started, or at once
    /// when none started, and ends on the fresh board with the guard down: no stage, a stage the carousel has no cell
    /// for, and a stage other than the selected one (the carousel stays on the first).
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 99 })]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 2, 3 })]
    public void AnUnlockWithoutTheSelectedStagesCellStillEndsOnTheFreshBoardWithTheGuardDown(int[] stages)
    {
        var board = OpenBoard(PlainKind);
        ContentBoardDM.CurrentSkipMode = SkipMode.NotSkip;
        var groups = board.ContentBoard!.ContentGroups;
        // A stage the board lacks, such as 99, gets a group made for it here, which no cell of the
        // carousel shows.
        List<ContentBoardDM.ContentGroup> unlocked = [.. stages.Select(stage => groups.Find(group => group.Stage == stage) ?? new ContentBoardDM.ContentGroup(PlainKind) { Stage = stage })];
        // The cases rest on the first stage being selected: stages 2 and 3 are then on the board
        // but not the selected one.
        Assert.Equal(0, board.CarouselFlow!.SelectedCellIndex);

        board.ShowCommonUnlockEffect(unlocked);
        RunUntilWithServer(() => !board.IsUnlocking, "the unlock's end");

        Assert.False(Loading.IsGuarded);
        Assert.Equal(PlainKind, board.ContentBoard!.CardId);
    }
}
