/*
 * Opens pause dialogs through PauseDialog.Open and checks their buttons, message, content
 * placement and callbacks. Each test lets the host settle the dialog before it reads the result,
 * because buttons, content and the open callback are only checked once opening has run its course.
 * The host comes from the base class, which also supplies the means to step frames until a dialog
 * has closed.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePerformance;
using Type = Tolvane.View.Common.Dialog.DialogButton.Type;

namespace Game.Tests.Live.Play;

/// <summary>The large dialog round a content object, opened from its built-in template.</summary>
public sealed class PauseDialogTests : DialogTest
{
    /// <summary>
    /// Each row gives the buttons asked for, the group they must land in, and the resulting names
    /// and texts. One or two buttons use ButtonGroup2, three or four use ButtonGroup3. A button
    /// without its own text shows its kind's default, and repeated kinds give separate copies in
    /// the order asked for.
    /// </summary>
    public static TheoryData<DialogButton[], string, string[]> Rows => new()
    {
        { [DialogButton.Yes], "ButtonGroup2", ["YesButton:OK"] },
        { [new DialogButton(Type.No, "やめる"), new DialogButton(Type.Yes, "再開する")], "ButtonGroup2", ["NoButton:やめる", "YesButton:再開する"] },
        { [DialogButton.Cancel, DialogButton.No, DialogButton.Yes], "ButtonGroup3", ["CancelButton:キャンセル", "NoButton:いいえ", "YesButton:OK"] },
        { [DialogButton.Yes, DialogButton.Yes, DialogButton.No, DialogButton.Cancel], "ButtonGroup3", ["YesButton:OK", "YesButton:OK", "NoButton:いいえ", "CancelButton:キャンセル"] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void ButtonsAreCopiesOfTheirKindsOriginalInTheRowForTheirCountWithTheirTexts(DialogButton[] buttons, string row, string[] shown)
    {
        var dialog = PauseDialog.Open(null, "message", buttons, null, null);
        Host.Settle(dialog);

        Assert.All(dialog.Buttons, button => Assert.Equal(row, button.SceneObject.Parent!.Name));
        Assert.Equal(shown, dialog.Buttons.Select(button => $"{button.SceneObject.Name}:{button.Text!.Text}"));
        Assert.All(dialog.Buttons, button => Assert.True(button.SceneObject.ActiveInHierarchy));
        Assert.All(dialog.Buttons, button => Assert.Equal(Vector3.One, button.Transform.LocalScale));
    }

    /// <summary>
    /// An empty button list is valid and must not bring in a default button.
    /// </summary>
    [Fact]
    public void WithoutButtonsTheDialogShowsNoneAndTheMessageInItsSize()
    {
        var dialog = PauseDialog.Open(null, "続けますか", [], null, null);
        Host.Settle(dialog);

        Assert.Empty(dialog.Buttons);
        Assert.Equal("続けますか", dialog.Text!.Text);
        Assert.Equal(PauseDialog.Size, dialog.SceneObject.GetComponent<RectTransform>()!.SizeDelta);
    }

    /// <summary>
    /// The content starts with an offset and a double scale to show that placing it resets both. It
    /// must end up under the dialog's "Content" object.
    /// </summary>
    [Fact]
    public void TheContentSitsInItsPlaceAndOpenRunsOnceButtonsAndContentExist()
    {
        var content = new SceneObject("Settings");
        content.AddComponent<RectTransform>();
        content.Transform.LocalPosition = new Vector3(40f, -12f, 0f);
        content.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        PauseDialog? dialog = null;
        (int Buttons, bool Placed)? atOpen = null;

        // The callback reads the dialog variable, so it must run after Open has returned; run
        // inside Open, it would find null. The expected single button is what this call gives when
        // none are named.
        dialog = PauseDialog.Open(content, () => atOpen = (dialog!.Buttons.Count, content.Parent?.Name == "Content"));
        Host.Settle(dialog);

        Assert.Equal((1, true), atOpen);
        Assert.Equal((Vector3.Zero, Vector3.One), (content.Transform.LocalPosition, content.Transform.LocalScale));
        Assert.Same(dialog.SceneObject, content.Parent!.Parent);
        Assert.Equal(string.Empty, dialog.Text!.Text);
    }

    /// <summary>
    /// The button is set up with its own callback and AutoClose off, and the dialog heeds neither:
    /// the click closes it, the callback count stays 0 and onClose runs once. The close takes
    /// frames, so the test steps up to 60 of them.
    /// </summary>
    [Fact]
    public void AButtonClosesTheDialogWithoutItsOwnCallbackAndTheCloseRunsOnClose()
    {
        var ownCallbacks = 0;
        var closes = 0;
        var dialog = PauseDialog.Open(null, "message", [new DialogButton(Type.No, "閉じる", () => ownCallbacks++, AutoClose: false)], null, () => closes++);
        Host.Settle(dialog);

        dialog.Buttons[0].Execute(InputEventType.OnClick);
        Host.RunUntil(() => !dialog.IsOpen(), 60, "the dialog's close");

        Assert.Equal((0, 1), (ownCallbacks, closes));
        Assert.False(Base.ExistAnyDialog);
    }
}
