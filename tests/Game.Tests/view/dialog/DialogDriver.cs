using Engine.Hosting;
using Game.Tests.Core.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.View.Dialog;

/// <summary>Drives the real dialogs on a headless host: their templates, the top dialog, its texts and button presses.</summary>
internal static class DialogDriver
{
    private const int FrameBudget = 60;

    /// <summary>The top system dialog, else the top ordinary dialog, when it is a common dialog.</summary>
    public static CommonDialog? Top => TopDialog as CommonDialog;

    /// <summary>The top system dialog, else the top ordinary dialog.</summary>
    public static Base? TopDialog => Base.SystemDialogs.Count > 0 ? Base.SystemDialogs[0] : Base.VisibleDialogs.Count > 0 ? Base.VisibleDialogs[0] : null;

    /// <summary>The live object of that name on the forefront layer (the backdrop "Barrier", the "Blur"), inactive ones included.</summary>
    public static Engine.SceneObject? OnForefront(string name) =>
        ForefrontCanvas.Instance.SceneObject.GetComponentsInChildren<Engine.UI.RectTransform>(includeInactive: true)
            .Select(rect => rect.SceneObject).FirstOrDefault(o => o.Name == name && Engine.SceneObject.IsAlive(o));

    /// <summary>Whether the dialog has not reached the end of its close.</summary>
    public static bool IsOpen(this Base dialog) => dialog.State != Base.AnimationState.Closed;

    public static string? Title(this CommonDialog dialog) => dialog.ItemBase?.Title;

    /// <summary>Whether the dialog's Yes button shows as clickable.</summary>
    public static bool YesClickable(this CommonDialog dialog) =>
        dialog.SceneObject.GetComponentsInChildren<Tolvane.Extends.SimpleButton>().Single(button => button.SceneObject.Name == "Yes").IsEnableColor;

    public static string Message(this CommonDialog dialog) => (dialog.ItemBase as MessageDialogItem)?.Message ?? string.Empty;

    /// <summary>The labels of the shown buttons, left to right.</summary>
    public static string[] Labels(this CommonDialog dialog) => [.. dialog.ShownButtons().Select(b => b.Text)];

    /// <summary>Steps frames until the dialog is idle (open and waiting for input).</summary>
    /// <remarks>Each frame first waits for the pack reads and decodes started so far, so a preparation's loads take frames, not wall time.</remarks>
    public static void Settle(this HeadlessHost host, Base dialog) => host.Settle(dialog, FrameBudget);

    /// <summary>Steps at most <paramref name="frameBudget"/> frames until the dialog is idle, for dialogs whose loads take longer.</summary>
    public static void Settle(this HeadlessHost host, Base dialog, int frameBudget)
    {
        host.RunLoadsUntil(() => dialog.State is not (Base.AnimationState.Preparing or Base.AnimationState.Opening), frameBudget, "the dialog's preparation and opening");
        Assert.True(dialog.IdleState, $"The dialog did not open; it is {dialog.State}.");
    }

    /// <summary>Presses a button; a press that starts the close steps frames until the dialog has closed.</summary>
    public static void Press(this HeadlessHost host, CommonDialog dialog, ButtonType button)
    {
        dialog.Press(button);
        StepClosing(host, dialog);
    }

    /// <summary>Turns the pages of a paged dialog (a guide) with Yes until it closes.</summary>
    public static void ReadThrough(this HeadlessHost host, CommonDialog dialog, int maxPages = 10)
    {
        for (var page = 0; page < maxPages && dialog.IsOpen(); page++)
        {
            host.Settle(dialog);
            host.Press(dialog, ButtonType.Yes);
        }

        Assert.False(dialog.IsOpen(), $"The dialog was still open after {maxPages} pages.");
    }

    /// <summary>Turns the pages of a paged dialog with real pointer clicks on its Yes button until it closes, as a player's mouse would.</summary>
    /// <remarks>Fails when the button is not the top hit at its middle, or the scene has no event system to deliver the click.</remarks>
    public static void ClickThrough(this HeadlessHost host, CommonDialog dialog, int maxPages = 10)
    {
        var corners = new System.Numerics.Vector3[4];
        var hits = new List<Engine.Events.RaycastResult>();
        for (var page = 0; page < maxPages && dialog.IsOpen(); page++)
        {
            host.Settle(dialog);
            var yes = dialog.SceneObject.GetComponentsInChildren<Tolvane.Extends.SimpleButton>().Single(button => button.SceneObject.Name == "Yes");
            yes.SceneObject.GetComponent<Engine.UI.RectTransform>()!.GetWorldCorners(corners);
            var middle = new System.Numerics.Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
            Engine.Events.EventSystem.RaycastAll(middle, hits);
            Assert.True(hits.Count > 0 && hits[0].SceneObject == yes.SceneObject, $"The Yes button is not the top hit at {middle}: {(hits.Count > 0 ? hits[0].SceneObject.Name + " under " + hits[0].SceneObject.Parent?.Name : "nothing")} is.");
            Assert.NotNull(Engine.Events.EventSystem.Current);
            host.Input.PointerDown(1, middle, 0);
            host.StepFrame();
            host.Input.PointerUp(1, middle, 0);
            host.StepFrame();
            StepClosing(host, dialog);
        }

        Assert.False(dialog.IsOpen(), $"The dialog was still open after {maxPages} clicks.");
    }

    /// <summary>One press and release of the back key, then the frames of any close it started.</summary>
    public static void BackKey(this HeadlessHost host)
    {
        var top = TopDialog;
        host.Input.BackKeyPressed();
        host.StepFrame(0);
        host.Input.BackKeyReleased();
        if (top is not null)
        {
            StepClosing(host, top);
        }

        if (TopDialog is { } now && now != top)
        {
            host.Settle(now);
        }
    }

    /// <summary>Steps frames until the top dialog, a shop page, is idle, and returns the page.</summary>
    public static ShopDialogItem SettledShop(this HeadlessHost host)
    {
        var frame = Assert.IsType<FullScreenDialog>(TopDialog);
        host.Settle(frame);
        return Assert.IsType<ShopDialogItem>(frame.ItemBase);
    }

    /// <summary>Taps the full-screen dialog's back button, then steps the frames of its close.</summary>
    public static void PressBack(this HeadlessHost host, FullScreenDialog dialog)
    {
        dialog.BackButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        StepClosing(host, dialog);
    }

    /// <summary>Taps the info-trigger frame's tap-anywhere area and runs one frame; the frame's pre-close sequence may hold its close.</summary>
    public static void TapScreen(this HeadlessHost host, InfoTriggerDialog frame)
    {
        var tap = frame.SceneObject.FindChild("UILayer/Canvas/ButtonPattern1/TapScreenButton") ?? throw new InvalidOperationException("The frame has no tap area.");
        tap.GetComponent<Tolvane.Extends.SimpleButton>()!.Execute(Sulvex.Components.InputEventType.OnClick);
        host.StepFrame();
    }

    /// <summary>Steps frames while the dialog plays its close.</summary>
    public static void StepWhileClosing(this HeadlessHost host, Base dialog)
    {
        StepClosing(host, dialog);
    }

    private static void StepClosing(HeadlessHost host, Base dialog)
    {
        for (var frame = 0; frame < FrameBudget && dialog.State == Base.AnimationState.Closing; frame++)
        {
            host.StepFrame();
        }

        Assert.NotEqual(Base.AnimationState.Closing, dialog.State);
    }
}
