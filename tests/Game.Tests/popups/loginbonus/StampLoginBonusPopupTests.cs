/*
 * Checks the stamp login bonus by opening the real dialog and advancing it in counted steps. Open
 * puts the cards in a Memory bag, opens the InfoTriggerDialog and waits until the first card has
 * its cells; from there a test steps to just before and just after a moment, or steps until a
 * condition holds. Card builds its input through StampLoginBonusDM.ToStampCard, so the conversion
 * from the wire structure is exercised too. The two counters are raised by the callbacks Open
 * hands over, which is how a test sees that a tap read and closed once.
 */
using ContentBuilder.Master;
using Game.Tests.View.Dialog;
using Mirrane;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;
using Wendrel.Structure;

namespace Game.Tests.Popups.LoginBonus;

/// <summary>The stamp login bonus in its frame: the landing stamps, the banner before each further stamp, the roulette of a chance step, the grade-up and the tap that reads once.</summary>
public sealed class StampLoginBonusPopupTests : LoginBonusPopupTest
{
    /// <summary>
    /// Raised by the read callback given to the dialog in Open, which then calls done at once so
    /// that the close can follow.
    /// </summary>
    private int _reads;
    private int _closes;

    /// <summary>
    /// Grade 4 appears twice because its label depends on the restriction table: hidden while the
    /// grand card is shut, shown once it is open. Grade 5 then hides it as the highest card.
    /// </summary>
    public static TheoryData<int, bool, bool> Labels => new()
    {
        // grade, whether the grand card is open, whether the next-grade label shows
        { 3, false, true },
        { 4, false, false },
        { 4, true, true },
        { 5, true, false },
    };

    protected override IEnumerable<string> Effects => ContentBuilder.BuiltIn.Notice.StampCardFamily.EffectPaths;

    [Fact]
    public void TwoStepsLandOneAfterTheOtherTheSecondAfterTheBannerThenTheMarkerAndTheTapReadsOnce()
    {
        var item = Open(Card(1, [4, 5]));
        var card = item.MainCard!;

        // Two steps short of half a second the stamp effect is still off, and three more steps
        // cross the mark. This pins the landing delay to a window of three steps.
        Step(Second / 2 - 2);
        Assert.False(card.StampEffect!.SceneObject.ActiveSelf);
        Step(3);
        Assert.True(card.StampEffect.SceneObject.ActiveSelf);
        // Cells counts from zero, so step 4 is Cells[3], step 5 is Cells[4] and the marker for
        // step 6 sits on Cells[5].
        Assert.Equal(card.Cells[3].StampEffectPosition, card.StampEffect.Transform.Position);
        Assert.Null(Top<RewardDialog>());

        // A second card built from the same arguments supplies the expected reward text, so it
        // need not be written out here.
        CloseReward(Card(1, [4, 5]).StampList[3].RewardMessage);
        var banner = Assert.IsType<StampBonusEffectDialog>(DialogDriver.TopDialog);
        StepUntil(() => banner.BonusEffect?.ActiveSelf == true, "the banner's label");
        StepUntil(() => !banner.IsOpen(), "the banner's own close");
        // The second stamp waits its own half second, counted from the close of the banner and not
        // from the close of the reward.
        Step(Second / 2 + 1);

        Assert.Equal(card.Cells[4].StampEffectPosition, card.StampEffect.Transform.Position);
        // By the time the second stamp lands, the first cell's animator has moved on to its loop
        // state.
        Assert.Equal(StampLoginBonusItem.StampLoop, card.Cells[3].StampAnimator!.GetCurrentAnimatorStateInfo(0).Name);
        CloseReward(Card(1, [4, 5]).StampList[4].RewardMessage);
        Step(2);
        Assert.True(card.NextEffect!.SceneObject.ActiveSelf);
        Assert.Equal(card.Cells[5].StampEffectPosition, card.NextEffect.Transform.Position);
        // The marker shows before the item takes a tap; roughly one more second has to pass first.
        Assert.False(item.Tappable);

        Step(Second + 2);
        Assert.True(item.Tappable);
        Tap(item);
        // The second tap must change nothing: both counters are expected to stay at one.
        Tap(item);
        Assert.Equal((1, 1), (_reads, _closes));
    }

    [Fact]
    public void NothingStampedShowsTheMarkerAtOnceAndTheBackKeyWaitsForTheTapButton()
    {
        var item = Open(Card(1, []));
        // With no stamp to wait for, two steps are enough for the marker, where a stamped card
        // needs half a second before its first effect.
        Step(2);

        Assert.True(item.MainCard!.NextEffect!.SceneObject.ActiveSelf);
        Assert.False(item.MainCard.StampEffect!.SceneObject.ActiveSelf);
        // The first back key leaves the read count at zero although the item is tappable
        // afterwards; the second one reads and closes.
        BackKey();
        Assert.Equal(0, _reads);
        Assert.True(item.Tappable);

        BackKey();
        Assert.Equal((1, 1), (_reads, _closes));
    }

    [Fact]
    public void AChanceStepSpinsTheRouletteAndItsRewardDialogClosesTheRouletteToo()
    {
        // Step 4 offers 300, 100 and 50 coins and the pick is index 2, so the roulette has to end
        // on 50.
        var item = Open(Card(1, [4], chance: (4, 2)));

        Step(Second / 2 + 1);
        // Counted after the stamp has landed: two steps short of another second and a half the
        // roulette must still be absent.
        Step((int)(Second * 1.5f) - 2);
        Assert.Null(Top<RouletteDialog>());
        StepUntil(() => Top<RouletteDialog>() is { IdleState: true }, "the roulette");
        var roulette = Top<RouletteDialog>()!;
        Assert.Equal([300, 100, 50], roulette.Items.Select(candidate => candidate.Amount ?? 0));

        roulette.OnClick();
        StepUntil(() => Top<RewardDialog>() is { IdleState: true }, "the reward after the roulette");
        var reward = Top<RewardDialog>()!;
        Assert.Contains("50", reward.Message!.Text, StringComparison.Ordinal);
        CloseReward(reward.Message.Text);

        // Closing the reward must take the roulette beneath it down as well, or it would stay open
        // over the card.
        Assert.False(roulette.IsOpen());
        StepUntil(() => item.Tappable, "the tap button");
    }

    [Fact]
    public void AChanceStepWithoutItsPickLandsAndGoesOnWithoutRouletteOrReward()
    {
        // Step 3 lies between two steps stamped now, so it counts as stamped without a pick of its own.
        var item = Open(Card(1, [2, 4], chance: (3, null)));

        Step(Second / 2 + 1);
        CloseReward(null);
        // The chance step opens no dialog that could be waited for, so its landing is recognised
        // by the stamp effect reaching the third cell, within half a unit.
        StepUntil(() => MathF.Abs(item.MainCard!.StampEffect!.Transform.Position.X - item.MainCard.Cells[2].StampEffectPosition.X) < 0.5f, "the chance step's stamp");
        Assert.Null(Top<RouletteDialog>());
        StepUntil(() => Top<RewardDialog>() is not null, "the fourth step's reward");
        CloseReward(null);
        StepUntil(() => item.Tappable, "the tap button");
    }

    [Fact]
    public void ASecondCardFadesInAfterTheFirstShowsItsLogoAndStampsWithTheBanner()
    {
        var item = Open(Card(1, []), Card(2, [1]));
        // Kept before the switch, because the same Logo object carries another texture once the
        // second card is in.
        var firstLogo = item.Logo!.Texture;
        Step(Second + 2);
        var next = item.NextCard!;
        Assert.True(next.SceneObject.ActiveSelf);

        // The cross-fade is over after six tenths of a second: the first card has faded to zero at
        // three quarters of its size, the second is opaque at full size.
        Step((int)(Second * 0.6f) + 2);
        Assert.Equal(1f, next.Alpha, 3);
        Assert.Equal(0f, item.MainCard!.Alpha, 3);
        Assert.Equal(0.75f, item.MainCard.Transform.LocalScale.X, 3);
        Assert.Equal(1f, next.Transform.LocalScale.X, 3);
        Assert.NotSame(firstLogo, item.Logo.Texture);

        // The banner comes before this card's first stamp too, unlike on an opening card, whose
        // first stamp lands without one.
        StepUntil(() => Top<StampBonusEffectDialog>() is not null, "the banner before the second card's stamp");
        StepUntil(() => Top<RewardDialog>() is not null, "the second card's reward");
        CloseReward(null);
        StepUntil(() => item.Tappable, "the tap button");
    }

    [Fact]
    public void TheBannerShowsAfterItsDelayAndClosesByItselfIntoItsCallback()
    {
        var closed = 0;
        var banner = StampBonusEffectDialog.Open(() => closed++);
        StepUntil(() => banner.IdleState, "the banner's opening");
        // The dialog has finished opening while its label is still off, which shows that the label
        // has a delay of its own.
        Assert.False(banner.BonusEffect!.ActiveSelf);

        StepUntil(() => banner.BonusEffect.ActiveSelf, "the banner's label");
        Assert.NotNull(banner.BonusEffect.FindChild(StampBonusEffectDialog.StampBonusTextRefHierarchy)!.GetComponent<Engine.UI.RawImage>()!.Texture);
        StepUntil(() => closed > 0, "the banner's own close");
        Assert.False(banner.IsOpen());
    }

    [Theory]
    [MemberData(nameof(Labels))]
    public void TheNextGradeLabelHidesOnTheHighestCard(int grade, bool grandOpen, bool shown)
    {
        // The table is replaced before Open so that the card is built against it. Without the row
        // the grand card counts as shut.
        OpenSampleMasterWith(new MasterTable("m_functional_restriction", LiveSchema.FunctionalRestriction, grandOpen ? [[FunctionalRestriction.GrandStampLoginBonus, 0]] : []));
        var item = Open(Card(grade, []));

        Assert.Equal(shown, item.MainCard!.NextGradeLabelText!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Builds a card of seven steps where step n pays 10 times n coins, except that a chance step
    /// offers 300, 100 and 50. Card(1, [4], chance: (4, 2)) gives the picks {4: 2}, while Card(1,
    /// [2, 4], chance: (3, null)) gives {2: 0, 4: 0} and leaves step 3 without a pick.
    /// </summary>
    private static StampLoginBonusDM.StampCard Card(int grade, int[] received, (int Step, int? Index)? chance = null)
    {
        var rewards = Enumerable.Range(1, 7).SelectMany(step => step == chance?.Step
            ? new[] { 300, 100, 50 }.Select(amount => new StampLoginBonusReward { Step = step, RewardItem = Coin(amount) })
            : [new StampLoginBonusReward { Step = step, RewardItem = Coin(10 * step) }]);
        // A received step takes its first reward by default. The steps must be distinct, since
        // ToDictionary throws on a repeated key.
        var picks = received.ToDictionary(step => step, _ => 0);
        if (chance is { Index: { } index } pick)
        {
            // Overwrites the default zero when the chance step is among the received ones, and
            // adds the step when it is not.
            picks[pick.Step] = index;
        }

        return StampLoginBonusDM.ToStampCard(new StampLoginBonusCard { StampLoginBonusGrade = (StampLoginBonusGrade)grade, RecieveInfo = picks, RewardList = [.. rewards] })!;
    }

    private static Item Coin(int amount) => new() { ItemType = ItemType.SnsCoin, Amount = amount };

    private StampLoginBonusDialogItem Open(params StampLoginBonusDM.StampCard[] cards)
    {
        var record = new InfoTriggerDM.StampLoginBonusReward { StampCardList = [.. cards] };
        var bag = new Memory();
        // The item finds its record in the bag under this key, so it must be set before the dialog
        // opens.
        bag.Set(InfoTriggerDialogItemBase.InfoParamKey, record);
        InfoTriggerDialog.Open<StampLoginBonusDialogItem>(AssetPath.StampLoginBonusDialogItemPath, bag, null, () => _closes++, done =>
        {
            _reads++;
            done();
        });
        // The frame's opening has begun with the item's: the stamping's delays count from here.
        StepUntil(() => Top<InfoTriggerDialog>()?.ItemBase is StampLoginBonusDialogItem { MainCard.Cells.Count: > 0 }, "the stamp card");
        return (StampLoginBonusDialogItem)Top<InfoTriggerDialog>()!.ItemBase!;
    }

    /// <summary>
    /// Clicks the button directly and then runs one second, which gives the read and the close time
    /// to finish before the counters are compared.
    /// </summary>
    private void Tap(StampLoginBonusDialogItem item)
    {
        item.TapScreenButton!.Execute(InputEventType.OnClick);
        Step(Second);
    }
}
