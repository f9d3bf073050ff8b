/*
 * Checks the step-up bar and its dialog of steps on sample records, without a server. Store builds
 * a group of three draws, applies a test's change, logs a user in with it and returns the records
 * that the views read, while Bar instantiates the built-in template. The view tests call Setup
 * with those records and read the bar's parts, and the dialog test goes on through the detail
 * button. The rate theory calls the formatter directly and needs neither helper.
 */
using Engine;
using Engine.Bundles;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Gacha;
using GachaGroup = Tolvane.DM.GachaGroup;
using GachaStepup = Tolvane.View.Gacha.GachaStepup;

namespace Game.Tests.Shop.Gacha;

/// <summary>The step-up bar and the list of steps on their built-in templates, over the sample texts.</summary>
public sealed class GachaStepupViewTests : GachaTest
{
    public GachaStepupViewTests()
    {
        OpenDictionary("item");
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        Host.StepFrame();
    }

    /// <summary>
    /// Zeros go from the end of the decimals, and the point goes with them when no decimal is left:
    /// "3.000%" gives "3%" and "10.0" gives "10%", its whole-number zero kept. In "0.005%" the
    /// zeros stand before the last digit and stay. A rate without a percent sign gains one.
    /// </summary>
    [Theory]
    [InlineData("3.000%", "3%")]
    [InlineData("0.750%", "0.75%")]
    [InlineData("12.345%", "12.345%")]
    [InlineData("0.005%", "0.005%")]
    [InlineData("1.5", "1.5%")]
    [InlineData("3%", "3%")]
    [InlineData("10.0", "10%")]
    public void ARateDropsOnlyTheZerosEndingItsDecimals(string rate, string shown) => Assert.Equal(shown, GachaStepupRate.SetAdjustDecimal(rate));

    [Fact]
    public void AResettingStepUpShowsItsInfoBarAndHidesTheStepBlock()
    {
        var (group, stepup) = Store(step: 3, isResetStep: true);
        var bar = Bar();

        bar.Setup(group, stepup);

        Assert.Equal(("あと1回で最終ステップ", "3回目"), (bar.AppealText!.TextView!.Text, bar.CountText!.Text));
        Assert.Equal(Colour("E65675FF"), bar.CountTextOutline!.EffectColor);
        Assert.True(bar.InfoBarImage!.SceneObject.ActiveSelf);
        Assert.False(bar.NotResetInfo!.ActiveSelf);
        Assert.Equal((new System.Numerics.Vector2(-120f, 0f), new System.Numerics.Vector2(216f, 32f)), (bar.AppealFrame!.AnchoredPosition, bar.AppealFrame.SizeDelta));
    }

    [Fact]
    public void ANonResettingStepUpShowsItsStepBlockWithTheRatesItHasAndScrollsOnceLaidOut()
    {
        var (group, stepup) = Store(step: 1, isResetStep: false);
        var bar = Bar();

        bar.Setup(group, stepup);

        Assert.False(bar.InfoBarImage!.SceneObject.ActiveSelf);
        Assert.True(bar.NotResetInfo!.ActiveSelf);
        Assert.Equal(("1回目", stepup.AppealText), (bar.NotResetCountText!.Text, bar.NotResetAppealText!.Text));
        // The sample steps have rates for UltraRare and Rare but none for SuperRare, so the middle
        // slot is hidden. The slots run from the rarest down, although the records list Rare
        // first.
        Assert.Equal([true, false, true], bar.Rates.Select(rate => rate!.SceneObject.ActiveSelf));
        Assert.Equal(["3%", "80%"], bar.Rates.Where(rate => rate!.SceneObject.ActiveSelf).Select(rate => rate!.RateText!.Text));
        // Setup returns before the appeal line is laid out, so the flag is still false here and
        // turns true within the next three frames.
        Assert.False(bar.IsSetupNotResetAppealText);
        Host.StepFrames(3);
        Assert.True(bar.IsSetupNotResetAppealText);
    }

    [Fact]
    public void TheDetailButtonOpensTheListOfStepsWithARowPerStepColouredByGrade()
    {
        var (group, stepup) = Store(step: 1, isResetStep: false, wire =>
        {
            // The sample publishes no banner picture of its own.
            wire.GachaStepup!.BannerAssetPath = string.Empty;
            // The first step keeps the Silver that Stepup gives each step, so the three rows cover
            // three grades and the outline colours below can be told apart.
            wire.GachaStepup.GachaStepList![1]!.AppealeType = GachaAppealeType.Gold;
            wire.GachaStepup.GachaStepList[2]!.AppealeType = GachaAppealeType.Premier;
            wire.GachaStepup.GachaStepList[2]!.BonusItem = new Wendrel.Structure.Item { ItemType = ItemType.SnsCoin, Amount = 50 };
        });
        var bar = Bar();
        bar.Setup(group, stepup);

        bar.OnClickDetailButton();
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);

        var item = Assert.IsType<GachaStepupAppealeDialogItem>(dialog.ItemBase);
        Assert.Equal("ステップアップ", dialog.Title());
        // The last row's label means "step 3 and later", because this step-up does not reset after
        // its final step.
        Assert.Equal(["STEP1", "STEP2", "STEP3以降"], item.Cells.Select(cell => cell.CountText!.Text));
        Assert.Equal([Colour("7d7a74ff"), Colour("a57260ff"), Colour("61735dff")], item.Cells.Select(cell => cell.Outline!.EffectColor));
        Assert.Equal([false, false, true], item.Cells.Select(cell => cell.BonusInfo!.ActiveSelf));
        // The prices come from the draws the steps point to: ids 11, 12 and 13 cost 0, 1500 and
        // 3000 in Store.
        Assert.Equal(["0ジュエル", "1500ジュエル", "3000ジュエル"], item.Cells.Select(cell => cell.PriceText!.Text));
    }

    private static (GachaGroup Group, GachaTopDM.GachaStepup Stepup) Store(int step, bool isResetStep, Action<Wendrel.Structure.GachaGroup>? change = null)
    {
        var wire = Group(1, Draw(11, drawCount: 10, cost: 0), Draw(12, drawCount: 10, cost: 1500), Draw(13, drawCount: 10, cost: 3000));
        wire.GachaStepup = Stepup(step, step - 1, isResetStep, 11, 12, 13);
        // The change must run before Begin and before the group is wrapped, so that both work from
        // the altered record.
        change?.Invoke(wire);
        Begin(null, wire);
        var group = new GachaGroup(wire);
        return (group, GachaTopDM.GetGachaStepup(group)!);
    }

    private GachaStepup Bar()
    {
        var bar = AssetLoader.Load<SceneObjectTemplate>(ContentBuilder.BuiltIn.Gacha.GachaStepupFamily.BarPath).Instantiate().GetComponent<GachaStepup>()!;
        Host.StepFrame();
        return bar;
    }

    /// <summary>
    /// Takes eight hex digits in either letter case and converts them through RGBA, giving the
    /// engine colour type that the outlines hold.
    /// </summary>
    private static Engine.Color Colour(string hex)
    {
        var rgba = new RGBA(hex);
        return new Engine.Color(rgba.R, rgba.G, rgba.B, rgba.A);
    }
}
