/*
 * Drives dialogs through host input instead of calling their handlers, so layout, raycasting and
 * event dispatch take part in each result. The constructor adds the EventSystem that turns pointer
 * input into clicks and steps one frame. Each test opens a dialog, steps a frame before touching
 * it, and then sends clicks at fixed screen points or back key presses. The shared xUnit
 * collection keeps these tests from running in parallel with others that use the same static
 * state.
 */
using System.Numerics;
using Engine;
using Engine.Events;
using Engine.Hosting;
using Game.Tests.Core;
using Game.Tests.Foundation;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.View;

/// <summary>The drawn dialog on an 800x600 screen: its panel is centred and its buttons take real clicks.</summary>
[Collection(FoundationStatics.Name)]
public sealed class DialogViewTests : CoreStaticsTest
{
    private static readonly Vector2 SingleButton = new(400, 174);
    private static readonly Vector2 AgreeBox = new(400, 230);
    private double _time;

    public DialogViewTests()
        : base(new HeadlessHostOptions { ScreenWidth = 800, ScreenHeight = 600 })
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Host.StepFrame();
    }

    [Fact]
    public void ClickingTheDrawnButtonClosesTheDialogAndReportsIt()
    {
        var pressed = new List<ButtonType>();
        SystemMessageDialog.Open("通信エラー", "message", (button, _) => pressed.Add(button));
        Host.StepFrame();

        // A click far from the centred panel must neither press a button nor close the dialog.
        Click(new Vector2(30, 30));
        Assert.Empty(pressed);
        Click(SingleButton);

        Assert.Equal([ButtonType.Yes], pressed);
        Assert.Null(CommonDialog.Top);
    }

    [Fact]
    public void TheDrawnAgreeBoxUnlocksTheYesButtonOfThePurchaseWarning()
    {
        var accepted = 0;
        // The callback receives the closing action and calls it itself. The counter therefore
        // shows whether Yes was accepted, apart from the dialog being closed.
        var dialog = ShopPurchaseWarningDialogItem.Open("warning", close =>
        {
            accepted++;
            close();
        });
        Host.StepFrame();
        // With two buttons side by side, Yes sits 88 right of the centre, at x = 488, on the same
        // row as the single button.
        var yes = new Vector2(400 + (16 + 72), 174);

        // Before the box is ticked the same click has no effect, which proves that the later
        // success comes from the agreement.
        Click(yes);
        Assert.Equal(0, accepted);
        Click(AgreeBox);
        Assert.True(dialog.IsAgreed);
        Click(yes);

        Assert.Equal(1, accepted);
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void TheBackKeyReachesOnlyTheTopDialogOncePerPress()
    {
        var backs = new List<string>();
        SystemMessageDialog.Open("below", null, new CommonDialogItemBase.CustomDialogParameter(PriorityBackKeyCallback: () => backs.Add("below")), null);
        SystemMessageDialog.Open("top", null, new CommonDialogItemBase.CustomDialogParameter(PriorityBackKeyCallback: () => backs.Add("top")), null);
        Host.StepFrame();

        Host.Input.BackKeyPressed();
        // Press and release each get their own frame, so a second delivery on either one would add
        // another entry to the list.
        Host.StepFrame();
        Host.Input.BackKeyReleased();
        Host.StepFrame();

        Assert.Equal(["top"], backs);
    }

    [Fact]
    public void TheNextHostHandsABackKeyToItsDialogAtTheFrameNumberTheLastOneHandledOne()
    {
        var backs = new List<string>();
        SystemMessageDialog.Open("first", null, new CommonDialogItemBase.CustomDialogParameter(PriorityBackKeyCallback: () => backs.Add("first")), null);
        Host.StepFrame();
        Host.Input.BackKeyPressed();
        Host.StepFrame();
        var handledAt = Engine.Time.FrameCount;
        Host.Dispose();

        using var next = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 800, ScreenHeight = 600 });
        SystemMessageDialog.Open("next", null, new CommonDialogItemBase.CustomDialogParameter(PriorityBackKeyCallback: () => backs.Add("next")), null);
        // Stepping handledAt - 1 frames and then once more with the key down makes both hosts
        // handle their key at the same frame number. If a "handled in this frame" mark outlived
        // the first host, it would swallow this press.
        next.StepFrames(handledAt - 1);
        next.Input.BackKeyPressed();
        next.StepFrame();

        Assert.Equal(handledAt, Engine.Time.FrameCount);
        Assert.Equal(["first", "next"], backs);
    }

    /// <summary>
    /// Down and up are processed in separate frames with rising timestamps, 0.016 seconds apart, so
    /// the event system sees a full press and release at the same point.
    /// </summary>
    private void Click(Vector2 at)
    {
        Host.Input.PointerDown(1, at, _time += 0.016);
        Host.StepFrame();
        Host.Input.PointerUp(1, at, _time += 0.016);
        Host.StepFrame();
    }
}
