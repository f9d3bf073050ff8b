/*
 * Checks how a single stage cell and a single required-item cell draw themselves, without opening
 * the board screen around them. Board turns a short text such as "U L L+" into a board with those
 * stage states, MakeFlowCell instantiates a cell from its template, and UpdateView(index, board)
 * binds the two. Marker, switch button and lines are asserted after that call, because what they
 * show depends on the stage last bound. The effect tests run a cell's routine frame by frame
 * instead, and the last test sets the player's holding before it fills an item cell.
 */
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Card;
using ContentBoard = Tolvane.DM.ContentBoardDM.ContentBoard;
using RequiredItem = Tolvane.DM.ContentBoardDM.RequiredItem;

namespace Game.Tests.Cards.View.Board;

/// <summary>A board's stage cells and required-item cells made from their templates for the showcase player's plain kind.</summary>
public sealed class ContentBoardFlowCellTests : CardScreenTest
{
    /// <summary>
    /// Milliseconds in one frame at 60 frames a second.
    /// </summary>
    private const double Frame = 1000.0 / 60;

    /// <summary>
    /// The boards and held items used below are those of the logged-in player, so the login comes
    /// before any of them is built.
    /// </summary>
    public ContentBoardFlowCellTests() => LogInAsShowcase();

    /// <summary>
    /// Three stages, each "U" unlocked or "L" not, "+" after it when it is an extension stage; the lines the cell at the
    /// index shows, by name.
    /// </summary>
    [Theory]
    [InlineData("L L L", 0, "NextLockedLine")]
    [InlineData("U L L", 0, "NextUnlockedLine")]
    [InlineData("U L L", 1, "PrevUnlockedLine NextLockedLine")]
    [InlineData("U U L+", 1, "PrevUnlockedLine NextExtensionUnlockedLine")]
    [InlineData("U L L+", 1, "PrevUnlockedLine NextExtensionLockedLine")]
    [InlineData("U U L+", 2, "PrevExtensionUnlockedLine")]
    [InlineData("U L L+", 2, "PrevExtensionLockedLine")]
    public void EachSideDrawsTheLineOfItsNeighboursStateAndKind(string stages, int index, string lines)
    {
        var board = Board(stages);
        var cell = MakeFlowCell();

        // A line between two stages takes its lock state from the earlier stage and its extension
        // kind from the later one. In "U U L+" at index 1 the next line is therefore
        // NextExtensionUnlockedLine, although the stage it leads to is locked. The first stage has
        // no previous line and the last no next line.
        cell.UpdateView(index, board);

        // Listed with the previous side first, in the order the expected strings use. Joining the
        // names of the active lines also catches a line that is shown in excess.
        var shown = new (string Name, SceneObject? Line)[]
        {
            ("PrevLockedLine", cell.PrevLockedLine), ("PrevUnlockedLine", cell.PrevUnlockedLine), ("PrevExtensionUnlockedLine", cell.PrevExtensionUnlockedLine),
            ("PrevExtensionLockedLine", cell.PrevExtensionLockedLine), ("NextLockedLine", cell.NextLockedLine), ("NextUnlockedLine", cell.NextUnlockedLine),
            ("NextExtensionUnlockedLine", cell.NextExtensionUnlockedLine), ("NextExtensionLockedLine", cell.NextExtensionLockedLine),
        }.Where(each => each.Line!.ActiveSelf).Select(each => each.Name);
        Assert.Equal(lines, string.Join(' ', shown));
        Assert.Equal(board.ContentGroups[index].Stage, cell.Stage);
    }

    [Fact]
    public void TheFirstStageKeepsTheStartMarkerAndTheLastTheSwitchTintedByThePremiumBoard()
    {
        var board = Board("U L L");
        // Two cells stand for the two ends of the flow, as each end holds a different shared
        // object.
        var (first, last) = (MakeFlowCell(), MakeFlowCell());
        var marker = new SceneObject("StartCell");
        var button = new SceneObject("SwitchButton");
        var tint = button.AddComponent<Engine.UI.Image>();

        // UpdateView comes first each time: it tells the cell its stage, from which the following
        // call decides whether to take the object into its container.
        first.UpdateView(0, board);
        first.UpdateStartCell(marker);
        last.UpdateView(2, board);
        last.UpdateSwitchPremiumBoardButton(button, board);
        Assert.Same(first.StartCellContainer!.Transform, marker.Transform.Parent);
        Assert.Same(last.SwitchButtonContainer!.Transform, button.Transform.Parent);
        Assert.True(marker.ActiveSelf && button.ActiveSelf);
        // The tint follows the board's IsUnlockedAnother flag, whichever value the sample gives
        // it, and not the state of the stage.
        Assert.Equal(board.IsUnlockedAnother ? Color.White : ContentBoardFlowCell.DisableColor, tint.Color);

        // The first cell scrolled on to another stage lets the marker go; the last, scrolled back, the button.
        first.UpdateView(1, board);
        first.UpdateStartCell(marker);
        last.UpdateView(1, board);
        last.UpdateSwitchPremiumBoardButton(button, board);
        Assert.False(marker.ActiveSelf || button.ActiveSelf);

        // A marker another cell has taken meanwhile stays shown.
        first.UpdateView(0, board);
        first.UpdateStartCell(marker);
        last.UpdateView(0, board);
        marker.Transform.SetParent(null, false);
        last.UpdateStartCell(marker);
        Assert.True(marker.ActiveSelf);
    }

    [Theory]
    [InlineData("U L", true)]
    [InlineData("L L", false)]
    public void ARankStageShowsItsIconsWhiteAfterAnOpenStageAndGreyUnderTheCoverAfterAClosedOne(string stages, bool open)
    {
        var board = Board(stages);
        // The second stage is turned into a rank stage by hand: rank 3 not reached, a suit and a
        // sign to announce but no comment. The first stage's mark alone decides between the open
        // and the closed look.
        var group = board.ContentGroups[1];
        (group.IsRankUnreached, group.CardRank, group.HasAnotherSuitRank, group.HasSignRank, group.HasCommentRank) = (true, 3, true, true, false);
        var cell = MakeFlowCell();

        cell.UpdateView(1, board);

        Assert.True(cell.RequiredRank!.SceneObject.ActiveSelf);
        Assert.Equal("3", cell.RequiredRank.Text);
        // The required rank takes the place of the lock picture, so the two are not shown
        // together.
        Assert.False(cell.LockImage!.ActiveSelf);
        Assert.Equal((true, true, false), (cell.AnotherSuitIcon!.SceneObject.ActiveSelf, cell.SignIcon!.SceneObject.ActiveSelf, cell.CommentIcon!.SceneObject.ActiveSelf));
        // With "U L" the icons are white and the cover is hidden; with "L L" they take
        // DisableColor and the cover lies on top.
        var tint = open ? Color.White : ContentBoardFlowCell.DisableColor;
        Assert.Equal((tint, tint), (cell.AnotherSuitIcon.Color, cell.SignIcon.Color));
        Assert.Equal(!open, cell.GrayCover!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void EachRaisedAbilityPlaysItsStateInTurnAndTheEffectHidesOnlyAtTheLastOnesEnd()
    {
        var cell = MakeFlowCell();
        var raised = AbilityContent(["dance", "act"]);

        // The routine advances only as frames are stepped, so one frame is needed before the
        // effect can be seen as active.
        var routine = cell.StartRoutine(cell.PlayAbilityUpEffect(raised));
        Host.StepFrame(Frame);
        Assert.True(cell.AbilityUpEffect!.ActiveSelf);
        var animator = cell.AbilityUpEffect.GetComponent<Engine.Animation.Animator>()!;
        // Waiting for "dance" and then for "act" proves the order as well as the presence of both,
        // since the second wait begins only after the first state was seen.
        Run(() => animator.GetCurrentAnimatorStateInfo(0).Name == "dance", "the first ability");
        Run(() => animator.GetCurrentAnimatorStateInfo(0).Name == "act", "the second ability");

        // The second starts once the first is half played.
        Assert.True(cell.AbilityUpEffect.ActiveSelf);
        Run(() => routine.IsFinished, "the effect's end");
        Assert.False(cell.AbilityUpEffect.ActiveSelf);
    }

    [Fact]
    public void AnAbilityWithoutTriggersShowsItsEffectUntilItsAnimationEnds()
    {
        var cell = MakeFlowCell();

        // An empty trigger list leaves no state to wait for, so the effect's length is all that
        // ends the routine.
        var routine = cell.StartRoutine(cell.PlayAbilityUpEffect(AbilityContent([])));
        Host.StepFrame(Frame);
        Assert.True(cell.AbilityUpEffect!.ActiveSelf);
        // Read one frame after the start, so the measured span comes out slightly short; the 0.1 s
        // taken off the expected length below covers that.
        var start = Engine.Time.TimeSinceStart;
        Run(() => routine.IsFinished, "the effect's end");

        Assert.False(cell.AbilityUpEffect.ActiveSelf);
        Assert.True(Engine.Time.TimeSinceStart - start >= ContentBuilder.BuiltIn.Card.ContentBoardFlowEffectsFamily.AbilityLength - 0.1);
    }

    [Fact]
    public void AWaitOnAnEffectWithoutAWorkingAnimatorCountsAsReached()
    {
        var cell = MakeFlowCell();
        var effect = cell.UnlockEffect!;

        // Hidden, its animator does not run: the wait must not hold the unlock for good.
        Assert.True(ContentBoardFlowCell.HasReached(effect, 1f));
        Assert.True(ContentBoardFlowCell.HasReached(null, 1f));
        effect.SetActive(true);
        // The one case that must wait: the effect is shown, its animator is enabled and it has
        // only just begun. Hiding the effect, passing null or disabling the animator each turns
        // the answer to true.
        Assert.False(ContentBoardFlowCell.HasReached(effect, 1f));
        effect.GetComponent<Engine.Animation.Animator>()!.Enabled = false;
        Assert.True(ContentBoardFlowCell.HasReached(effect, 1f));
    }

    /// <summary>The amount held against the stage's five: red when short, blue when enough, the smaller font above 99999.</summary>
    [Theory]
    [InlineData(3, false, false)]
    [InlineData(5, true, false)]
    [InlineData(99_999, true, false)]
    [InlineData(100_000, true, true)]
    public void TheHeldAmountIsRedWhenShortAndSmallerAboveTheBoundary(int held, bool enough, bool small)
    {
        // The display maximum is set to 999999, above the highest amount tried, so that 100000 can
        // be tested for its font size.
        OpenSampleMasterWith(ConstantInt.DisplayMaxContentUnlock, 999_999);
        OpenDictionary(CardSample.DictionaryTag);
        const int piece = 1;
        // Written straight into the player's data before Setup, which has to find the amount
        // there.
        UserDM.UserContentUnlockItemById[piece] = new Wendrel.Structure.UserContentUnlockItem { ContentUnlockItemId = piece, Amount = held };
        var cell = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ContentBoardRequiredItemCellPath).Instantiate().GetComponent<ContentBoardRequiredItemCell>()!;
        // Taken before Setup, which may change the font size; afterwards the template's own size
        // could no longer be read from the cell.
        var assetSize = cell.HoldingAmountText!.FontSize;

        // The stage needs five: 3 held is short and red, while exactly 5 already counts as enough
        // and is blue.
        cell.Setup(new RequiredItem(ContentUnlockItemMaster.Get(piece)!, 5, 5), false);

        Assert.Equal(ContentBoardDM.GetHoldingItemAmountMessage(held), cell.HoldingAmountText.Text);
        Assert.Equal((enough ? UIColor.ColorType.BaseBlue : UIColor.ColorType.CautionRed).GetColor(), cell.HoldingAmountText.Color);
        // The boundary itself keeps the normal size: 99999 uses the template's font, and 100000 is
        // the first to use SmallFontSize.
        Assert.Equal(small ? ContentBoardRequiredItemCell.SmallFontSize : assetSize, cell.HoldingAmountText.FontSize);
        Assert.Contains("5", cell.ItemThumbnail!.GetAmountText(), StringComparison.Ordinal);
    }

    private static ContentBoardFlowCell MakeFlowCell()
    {
        var made = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ContentBoardFlowCellPath).Instantiate();
        // Activates the cell itself only; its lines, icons and effects keep the states the
        // template gives them until the cell changes them.
        made.SetActive(true);
        return made.GetComponent<ContentBoardFlowCell>()!;
    }

    // The plain kind's board cut to the stages described, their states and kinds set as the description says.
    private static ContentBoard Board(string stages)
    {
        var board = ContentBoardDM.GetContentBoard(PlainKind);
        // Marks are separated by single spaces, because an empty mark would fail at mark[0]. "U U
        // L+" gives three stages, the third locked with AdditionalStage 1.
        var marks = stages.Split(' ');
        board.ContentGroups = [.. board.ContentGroups.Take(marks.Length)];
        foreach (var (group, mark) in board.ContentGroups.Zip(marks))
        {
            // Any first letter other than U means locked. States are set on the board's own
            // groups, so other values of a group, such as its Stage, stay as loaded.
            group.UnlockStatus = mark[0] == 'U' ? ContentBoardUnlockStatus.Unlocked : ContentBoardUnlockStatus.Locked;
            group.AdditionalStage = mark.EndsWith('+') ? 1 : 0;
        }

        return board;
    }

    // An ability raise of the plain kind's board with the triggers given.
    private static ContentBoardDM.AbilityContent AbilityContent(List<string> triggers)
    {
        // First throws if the board has no ability raise. The trigger list is emptied and refilled
        // in place, so an empty argument gives an ability without triggers.
        var content = ContentBoardDM.GetContentBoard(PlainKind).ContentGroups.SelectMany(group => group.Contents).OfType<ContentBoardDM.AbilityContent>().First();
        content.AbilityEffectTriggers.Clear();
        content.AbilityEffectTriggers.AddRange(triggers);
        return content;
    }

    /// <summary>
    /// Steps until the condition holds, not for a fixed time; the description names what is being
    /// waited for.
    /// </summary>
    private void Run(Func<bool> condition, string description) => RunUntilWithServer(condition, description);
}
