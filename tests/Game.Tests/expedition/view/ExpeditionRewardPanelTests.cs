/*
 * Plays the reward effect and the slide-in on a reward panel built by hand, and checks slots,
 * amounts and position. Each test calls Return first, which puts a finish response into the shared
 * state, and then Panel, which builds the nodes, waits for the pictures and calls Setup. That
 * order matters, because the panel is handed no lines and has only the state to take them from. An
 * effect starts with RunTask and moves on as the host clock is advanced.
 */
using Game.Tests.Core.Loader;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Net;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using ExpeditionReward = Tolvane.View.Expedition.ExpeditionReward;
using RewardLine = Wendrel.Structure.ExpeditionRewardItem;

namespace Game.Tests.Expedition.View;

/// <summary>
/// The reward panel of the expedition result on a panel of four slots over a logged-in starter player; the reward lines
/// are coins of the amounts given, the answer's own; the game clock is stepped by hand.
/// </summary>
public sealed class ExpeditionRewardPanelTests : SampleMasterServerTest
{
    private const int Slots = 4;
    /// <summary>
    /// One reveal in whole milliseconds, the unit Host.Advance takes.
    /// </summary>
    private const int Reveal = (int)(ExpeditionReward.RewardEffectDuration * 1000);

    public ExpeditionRewardPanelTests()
    {
        OpenDictionary("expedition");
        OpenDictionary("item");
        LogInAs([]);
        ExpeditionSceneContent.Install();
    }

    /// <summary>
    /// Three lines use three of the four slots, six are cut to four, and with none the effect must
    /// still complete.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(6, 4)]
    [InlineData(0, 0)]
    public void EachLineUpToTheSlotsIsRevealedInTurnAndTheRestOfTheSlotsHide(int lines, int shown)
    {
        Return(lines, 0);
        var panel = Panel();
        var ended = false;
        var run = panel.PlayRewardEffect();
        run.OnCompleted = () => ended = true;

        run.RunTask();
        // The first slot is revealed as soon as the task runs, before the clock moves; Math.Min
        // lowers the expected count to 0 when there are no lines.
        Assert.Equal(Math.Min(1, shown), panel.RevealedSlots);
        // One interval more than the slots shown, so that the last reveal also runs out and the
        // completion callback fires: with 3 shown, four intervals pass.
        Host.Advance(Reveal * (shown + 1));

        Assert.Equal((shown, true), (panel.RevealedSlots, ended));
        Assert.Equal([.. Enumerable.Range(0, Slots).Select(slot => slot < shown)], panel.Container!.SceneObject.Children.Select(slot => slot.ActiveSelf));
        Assert.Equal(shown, panel.RewardItems.Count);
        Assert.False(panel.Bonus!.ActiveSelf);
    }

    [Fact]
    public void ATapDuringTheSecondOfFiveRevealsShowsTheRestAndTheBonusAtOnce()
    {
        Return(5, 5);
        var panel = Panel();
        var ended = false;
        var run = panel.PlayRewardEffect();
        run.OnCompleted = () => ended = true;
        run.RunTask();
        // The first reveal starts at zero and the second after one interval, so 100 ms later the
        // second is still in progress and the count is 2.
        Host.Advance(Reveal + 100);
        Assert.Equal(2, panel.RevealedSlots);

        panel.SkipRewardEffect();

        Assert.Equal((Slots, true, true), (panel.RevealedSlots, ended, panel.Bonus!.ActiveSelf));
        // A skip after the effect has ended must change nothing.
        panel.SkipRewardEffect();
        Assert.Equal(Slots, panel.RevealedSlots);
    }

    [Fact]
    public void ABonusLineShowsItsBaseAmountUntilTheBonusEffectShowsTheFullOne()
    {
        Return(1, 5);
        var panel = Panel();
        var item = Assert.Single(panel.RewardItems);
        // The line's amount is 15 with the bonus of 5 included, so the base shown first is 15 - 5
        // = 10.
        Assert.Equal(Tolvane.DM.ExpeditionDM.GetAmountText(10), item.Item!.GetAmountText());
        Assert.False(item.AmountAnimObj!.ActiveSelf);
        // The amount object is still hidden, so the search has to include inactive children.
        Assert.Equal(Tolvane.DM.ExpeditionDM.GetAmountText(15), item.AmountAnimObj.GetComponentInChildren<Sulvex.Components.TextView>(true)!.Text);

        panel.PlayRewardEffect().RunTask();
        // Two intervals cover the single reveal and the bonus effect after it.
        Host.Advance(Reveal * 2);

        Assert.True(panel.Bonus!.ActiveSelf);
        Assert.True(item.AmountAnimObj.ActiveSelf);
        Assert.False(item.Item.AmountText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheShowAnimationSlidesThePanelFromTheLeftToItsPlace()
    {
        Return(1, 0);
        var panel = Panel();
        // Setup has already moved the panel away from its place at x = 100, so the slide has a
        // distance to cover.
        Assert.Equal(new Vector3(100f, 0f, 0f) + ExpeditionReward.SlideInOffset, panel.Transform.LocalPosition);

        panel.PlayShowAnimation().RunTask();
        // The factor 2000 turns seconds into milliseconds and doubles them, which leaves a margin
        // past the end of the slide.
        Host.Advance(ExpeditionReward.SlideAnimationDuration * 2000);

        Assert.Equal(new Vector3(100f, 0f, 0f), panel.Transform.LocalPosition);
    }

    /// <summary>
    /// Builds the finish response the panel shows. Only the first line carries the bonus, and its
    /// Amount already includes it: two lines with a bonus of 5 get the amounts 15 and 10. Zero
    /// lines give an empty list.
    /// </summary>
    private static void Return(int lines, int bonus)
    {
        var response = new FinishExpeditionResponse
        {
            ExpeditionReward = new Wendrel.Structure.ExpeditionReward
            {
                RewardItems = [.. Enumerable.Range(0, lines).Select(k => new RewardLine { ItemType = ItemType.SnsCoin, Amount = 10 + (k == 0 ? bonus : 0), BonusAmount = k == 0 ? bonus : 0 })],
            },
        };
        Wendrel.State.Inst!.ExpeditionResultState = new Wendrel.ExpeditionResultState(1, new UserModel(Wendrel.State.Inst.UserModel), response);
    }

    // Four slots of a frame picture each; the effect holds the item at root/motion_item; a line's amount animation carries its text.
    private ExpeditionReward Panel()
    {
        var node = new SceneObject("Reward");
        node.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        var container = new SceneObject("Container");
        container.Transform.SetParent(node.Transform);
        for (var k = 0; k < Slots; k++)
        {
            var slot = new SceneObject("Slot" + k);
            slot.AddComponent<Image>();
            slot.Transform.SetParent(container.Transform);
        }

        var effect = new SceneObject("Effect");
        effect.SetActive(false);
        effect.AddComponent<Engine.Animation.Animator>();
        var root = new SceneObject("root");
        root.Transform.SetParent(effect.Transform);
        new SceneObject("motion_item").Transform.SetParent(root.Transform);
        var amount = new SceneObject("Amount");
        amount.SetActive(false);
        new SceneObject("Text").AddComponent<Sulvex.Components.TextView>().SceneObject.Transform.SetParent(amount.Transform);
        var cell = new SceneObject("Cell");
        cell.SetActive(false);
        cell.AddComponent<Tolvane.View.Expedition.ExpeditionRewardItem>().AmountPrefab = amount;
        var bonus = new SceneObject("Bonus");
        var panel = node.AddComponent<ExpeditionReward>();
        (panel.Container, panel.OrigianlEffect, panel.ExpeditionRewardItemCell, panel.Bonus) = (container.Transform, effect, cell, bonus);
        // No entry point is given, so what these tests call on the panel has to work without one.
        panel.BindEntryPoint(null!);
        // A null result means there is nothing to wait for; otherwise the load must be done before
        // Setup is called.
        if (panel.LoadAssets() is { } load)
        {
            Host.RunLoadsUntil(() => load.IsDone, 100, "the frame pictures");
        }

        panel.Setup();
        return panel;
    }
}
