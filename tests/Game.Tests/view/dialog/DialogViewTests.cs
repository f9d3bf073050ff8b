/*
 * Exercises drawn dialogs on an 800x600 headless host, with pointer clicks aimed at screen
 * positions and with the back key. The constructor supplies the scheduler and the event system
 * that clicks pass through. Each test settles its dialogs first, then finds a target by object
 * name with Centre and sends a press and release with Click. Results are read from callbacks that
 * record into local lists or counters.
 */
using System.Numerics;
using Engine;
using Engine.Events;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Core;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.View.Dialog;

/// <summary>The drawn dialog on an 800x600 screen: its buttons take real clicks and the backdrop swallows the rest.</summary>
public sealed class DialogViewTests : CoreHostTest
{
    /// <summary>
    /// Timestamp of the last pointer event. It only grows, by 16 ms per event, so a release is
    /// always later than its press.
    /// </summary>
    private double _time;

    public DialogViewTests()
        : base(new HeadlessHostOptions { ScreenWidth = 800, ScreenHeight = 600 })
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Host.StepFrame();
    }

    [Fact]
    public void ClickingTheDrawnButtonClosesTheDialogAndReportsIt()
    {
        var pressed = new List<ButtonType>();
        var dialog = SystemMessageDialog.Open("通信エラー", "message", (button, _) => pressed.Add(button));
        Host.Settle(dialog);

        // This point lies near a corner, away from the button, so the click must report nothing.
        Click(new Vector2(30, 30));
        Assert.Empty(pressed);
        Click(Centre(dialog, "Yes"));
        Host.StepWhileClosing(dialog);

        Assert.Equal([ButtonType.Yes], pressed);
        Assert.Null(DialogDriver.Top);
    }

    [Fact]
    public void TheDrawnAgreeBoxUnlocksTheYesButtonOfThePurchaseWarning()
    {
        var accepted = 0;
        // The callback receives the close action and calls it itself, which lets the test count
        // acceptances apart from the closing.
        var dialog = ShopPurchaseWarningDialogItem.Open("warning", close =>
        {
            accepted++;
            close();
        });
        Host.Settle(dialog);
        var warning = Assert.IsType<ShopPurchaseWarningDialogItem>(dialog.ItemBase);

        // Yes is clicked before the box is ticked and must not count; the same click after ticking
        // must.
        Click(Centre(dialog, "Yes"));
        Assert.Equal(0, accepted);
        Click(Centre(dialog, "AgreeBox"));
        Assert.True(warning.IsAgreed);
        Click(Centre(dialog, "Yes"));
        Host.StepWhileClosing(dialog);

        Assert.Equal(1, accepted);
        Assert.False(dialog.IsOpen());
    }

    [Fact]
    public void TheBackKeyReachesOnlyTheTopDialogOncePerPress()
    {
        var backs = new List<string>();
        var below = SystemMessageDialog.Open("below", null, new CommonDialogItemBase.CustomDialogParameter(PriorityBackKeyCallback: () => backs.Add("below")), null);
        var top = SystemMessageDialog.Open("top", null, new CommonDialogItemBase.CustomDialogParameter(PriorityBackKeyCallback: () => backs.Add("top")), null);
        Host.Settle(below);
        Host.Settle(top);

        Host.BackKey();
        // One more frame gives a repeated delivery the chance to show up in the list.
        Host.StepFrame();

        Assert.Equal(["top"], backs);
    }

    [Fact]
    public void TheNextHostHandsABackKeyToItsDialogAtTheFrameNumberTheLastOneHandledOne()
    {
        var backs = new List<string>();
        Host.Settle(SystemMessageDialog.Open("first", null, new CommonDialogItemBase.CustomDialogParameter(PriorityBackKeyCallback: () => backs.Add("first")), null));
        Host.BackKey();
        var handledAt = Engine.Time.FrameCount;
        // The first host must be gone before the next one starts, since the scheduler and the
        // frame counter are reached through statics.
        Host.Dispose();

        using var next = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 800, ScreenHeight = 600 });
        Tolvane.Scheduler.Instance.EnsureCreation();
        Tolvane.Features.FeatureCatalogue.Provide();
        var dialog = SystemMessageDialog.Open("next", null, new CommonDialogItemBase.CustomDialogParameter(PriorityBackKeyCallback: () => backs.Add("next")), null);
        next.Settle(dialog);
        // Stops one frame short because BackKey steps a frame itself. If the last press was
        // handled at 40 and this host stands at 12, it steps 28 - 1 = 27 frames to 39. The lower
        // bound covers a host that is already past that number.
        next.StepFrames(Math.Max(0, handledAt - 1 - Engine.Time.FrameCount));
        next.BackKey();

        Assert.Equal(["first", "next"], backs);
    }

    private static Vector2 Centre(CommonDialog dialog, string name)
    {
        var target = dialog.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: true).First(rect => rect.SceneObject.Name == name);
        var rect = RectTransformUtility.ScreenRect(target);
        return new Vector2(rect.X + (rect.Width / 2), rect.Y + (rect.Height / 2));
    }

    /// <summary>
    /// Press and release each get their own frame, so the event system sees them as two separate
    /// states.
    /// </summary>
    private void Click(Vector2 at)
    {
        Host.Input.PointerDown(1, at, _time += 0.016);
        Host.StepFrame();
        Host.Input.PointerUp(1, at, _time += 0.016);
        Host.StepFrame();
    }
}
