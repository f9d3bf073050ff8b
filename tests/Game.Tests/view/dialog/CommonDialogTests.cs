/*
 * Tests the common dialog frame through message dialogs: how an item's attribute flags choose
 * buttons, style, title and size, how presses and the back key lead to a callback, which sounds
 * play, and how long messages are laid out. Each test opens a dialog, settles it through the host
 * and then inspects it or presses a button. Record and OnPlayed collect the pressed button types
 * and the cue names in order, and those two lists are the evidence most input tests compare.
 */
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Dialog;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.View.Dialog;

public sealed class CommonDialogTests : DialogTest
{
    private readonly List<string> _sounds = [];
    private readonly List<ButtonType> _callbacks = [];

    /// <summary>
    /// The event is static and outlives the test, so Dispose must take the handler off again or
    /// later tests would still feed this instance.
    /// </summary>
    public CommonDialogTests() => DialogSound.Played += OnPlayed;

    /// <summary>
    /// Buttons are listed from left to right as shown, so No precedes Yes whatever the order of the
    /// flags. Style and title are chosen separately: white with appeal gives WhiteStyle with
    /// AppealTitle, while white alone has no title object. Without a width flag the frame is small.
    /// </summary>
    public static TheoryData<DialogAttribute, ButtonType[], string, string?, float> Frames => new()
    {
        { DialogAttribute.YesButton, [ButtonType.Yes], "NormalStyle", "Title", SmallWidth },
        { DialogAttribute.YesButton | DialogAttribute.NoButton | DialogAttribute.HorizonMedium, [ButtonType.No, ButtonType.Yes], "NormalStyle", "Title", MediumWidth },
        { DialogAttribute.CloseButton | DialogAttribute.YellowFrame | DialogAttribute.HorizonLarge, [ButtonType.Close], "YellowStyle", "YellowTitle", LargeWidth },
        {
            DialogAttribute.WhiteCustomButton | DialogAttribute.SecondWhiteCustomButton | DialogAttribute.WhiteFrame | DialogAttribute.HorizonExLarge,
            [ButtonType.SecondWhiteCustom, ButtonType.WhiteCustom], "WhiteStyle", null, ExLargeWidth
        },
        { DialogAttribute.CustomButton | DialogAttribute.AppealFrame | DialogAttribute.MaxLargeCustomHeight, [ButtonType.Custom], "AppealStyle", "AppealTitle", MaxLargeWidth },
        { DialogAttribute.WhiteFrame | DialogAttribute.AppealFrame | DialogAttribute.CenterCloseButton, [ButtonType.Close], "WhiteStyle", "AppealTitle", SmallWidth },
        { DialogAttribute.None, [], "NormalStyle", "Title", SmallWidth },
    };

    /// <summary>
    /// The rows remove one button at a time to show the order of preference: Close, then No, then
    /// Yes. With no button left the dialog still closes, reporting None and playing no button
    /// sound.
    /// </summary>
    public static TheoryData<DialogAttribute, ButtonType, string?> BackKeys => new()
    {
        { DialogAttribute.CloseButton | DialogAttribute.NoButton | DialogAttribute.YesButton, ButtonType.Close, "se_0604" },
        { DialogAttribute.NoButton | DialogAttribute.YesButton, ButtonType.No, "se_0604" },
        { DialogAttribute.YesButton, ButtonType.Yes, "se_0602" },
        { DialogAttribute.None, ButtonType.None, null },
    };

    public override void Dispose()
    {
        DialogSound.Played -= OnPlayed;
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Frames))]
    public void TheItemsAttributeDecidesButtonsStyleTitleAndWidth(DialogAttribute attribute, ButtonType[] buttons, string style, string? title, float width)
    {
        var dialog = MessageDialog.Open("title", "message", attribute);
        Host.Settle(dialog);

        Assert.Equal(buttons, dialog.ShownButtons().Select(b => b.Type));
        Assert.Equal([style], Active(dialog, "Style"));
        Assert.Equal(title is null ? [] : [title], Active(dialog, "Title"));
        var size = dialog.SceneObject.GetComponent<RectTransform>()!.SizeDelta;
        // The message is one short line, so the height is the minimum in every row, even for the
        // flag that allows a custom height.
        Assert.Equal((width, MinHeight), (size.X, size.Y));
    }

    [Fact]
    public void AMaxLargeItemGetsTheFixedLargestFrame()
    {
        // Unlike the custom-height flag in the table above, this one fixes both width and height
        // regardless of how short the message is.
        var dialog = MessageDialog.Open("message", DialogAttribute.MaxLarge | DialogAttribute.YesButton);
        Host.Settle(dialog);

        var size = dialog.SceneObject.GetComponent<RectTransform>()!.SizeDelta;
        Assert.Equal((MaxLargeWidth, MaxLargeHeight), (size.X, size.Y));
    }

    [Theory]
    [MemberData(nameof(BackKeys))]
    public void TheBackKeyActsAsTheCloseElseTheNoElseTheYesButtonElseClosesWithNone(DialogAttribute attribute, ButtonType expected, string? sound)
    {
        var dialog = MessageDialog.Open("message", attribute, Record);
        Host.Settle(dialog);
        // Drops the opening cue, so the list holds only what the back key causes.
        _sounds.Clear();

        Host.BackKey();

        Assert.Equal([expected], _callbacks);
        // "se_0624" is the closing cue and comes last; a button's own cue precedes it when the
        // back key acts as a button.
        Assert.Equal(sound is null ? ["se_0624"] : [sound, "se_0624"], _sounds);
    }

    [Fact]
    public void APressDuringTheOpeningOnlySounds()
    {
        var dialog = MessageDialog.Open("message", Record);
        // A single frame leaves the dialog in its opening animation; settling it here would miss
        // the state under test.
        Host.StepFrame();
        Assert.Equal(Base.AnimationState.Opening, dialog.State);

        // Pressed directly on the dialog while it is opening. The sound plays, but no close is
        // reserved, so the dialog reaches idle with no callback.
        dialog.Press(ButtonType.Yes);
        Host.Settle(dialog);

        Assert.Equal(["se_0602"], _sounds.Where(s => s == "se_0602"));
        Assert.Empty(_callbacks);
        Assert.True(dialog.IdleState);
    }

    [Fact]
    public void TheLastReservationBeforeTheCloseEndsIsTheOneTheCallbackGetsOnce()
    {
        var dialog = MessageDialog.Open("message", DialogAttribute.YesButton | DialogAttribute.NoButton, Record);
        Host.Settle(dialog);

        // Neither call finishes the close at once. The second replaces the reserved Yes with No,
        // and the callback runs a single time with No when the closing ends.
        dialog.Close(ButtonType.Yes, false);
        dialog.Close(ButtonType.No, false);
        Host.StepWhileClosing(dialog);
        Host.StepFrames(3);

        Assert.Equal([ButtonType.No], _callbacks);
    }

    [Fact]
    public void ADialogClosedWithoutAReservationCallsNoCallback()
    {
        Host.Settle(MessageDialog.Open("message", Record));

        // CloseAll names no button, so there is nothing to hand to the callback.
        Base.CloseAll();

        Assert.Empty(_callbacks);
    }

    [Fact]
    public void OpeningAndClosingPlayTheDefaultCuesOneFrameAfterTheOpenAndAtTheCloseEnd()
    {
        var dialog = MessageDialog.Open("message", Record);
        Host.Settle(dialog);
        // The opening cue comes one frame after the open has finished, so settling alone is not
        // enough to hear it.
        Host.StepFrame();
        Assert.Equal(["se_0623"], _sounds);

        Host.Press(dialog, ButtonType.Yes);

        Assert.Equal(["se_0623", "se_0602", "se_0624"], _sounds);
    }

    [Fact]
    public void ACustomParameterWithOnlyTheYesTextKeepsEveryOtherDefault()
    {
        // Only the Yes label is given. The No button must keep its default label and its default
        // cue, which the press below checks.
        var custom = new CommonDialogItemBase.CustomDialogParameter(YesButtonText: "はい、送る");
        var dialog = MessageDialog.Open("message", DialogAttribute.YesButton | DialogAttribute.NoButton, custom, Record);
        Host.Settle(dialog);

        Assert.Equal(["キャンセル", "はい、送る"], dialog.Labels());
        Host.Press(dialog, ButtonType.No);
        Assert.Contains("se_0604", _sounds);
    }

    [Fact]
    public void SystemDialogsRaiseTheForefrontCameraAndItsDepthComesBackAfterTheLastOfThemWhateverElseCloses()
    {
        var camera = ForefrontCanvas.Instance.Camera.GetComponent<Camera>()!;
        Assert.Equal(50f, camera.Depth);

        var first = SystemMessageDialog.Open("first", null);
        var second = SystemMessageDialog.Open("second", null);
        // An ordinary dialog is mixed in to show that its close does not touch the camera depth.
        var ordinary = MessageDialog.Open("ordinary");
        Host.Settle(first);
        Host.Settle(second);
        Assert.Equal(ForefronteCameraDepth, camera.Depth);

        Host.StepFrames(2);
        ordinary.CloseDialogImmediately(true);
        // One system dialog remains after this, so the raised depth must hold; only closing
        // "first" brings it back to 50.
        second.CloseDialogImmediately(false);
        Assert.Equal(ForefronteCameraDepth, camera.Depth);

        first.CloseDialogImmediately(false);
        Assert.Equal(50f, camera.Depth);
    }

    [Fact]
    public void AShortMessageKeepsThePlainFormAtTheLeastHeightAndATallOneScrollsAtTheMostHeight()
    {
        var plain = MessageDialog.Open("one line\nand another");
        // Forty lines exceed the largest frame, which forces the scrolling form and caps the
        // height at MaxHeight.
        var tall = MessageDialog.Open(string.Join('\n', Enumerable.Range(1, 40).Select(i => "line " + i)));
        Host.Settle(plain);
        Host.Settle(tall);
        Host.StepFrames(3);

        Assert.False(Item(plain).IsScrolling);
        Assert.Equal(MinHeight, plain.SceneObject.GetComponent<RectTransform>()!.SizeDelta.Y);
        Assert.True(Item(tall).IsScrolling);
        Assert.Equal(MaxHeight, tall.SceneObject.GetComponent<RectTransform>()!.SizeDelta.Y);
    }

    /// <summary>
    /// The counts run from a single line to the forty that need scrolling, so both the plain and
    /// the scrolling layout are checked against the title and the buttons.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(12)]
    [InlineData(40)]
    public void TheMessageOfAnyLengthStaysBetweenTheTitleAndTheButtons(int lines)
    {
        var message = string.Join('\n', Enumerable.Range(1, lines).Select(i => "line " + i));
        var dialog = MessageDialog.Open("title", message, DialogAttribute.YesButton | DialogAttribute.NoButton);
        Host.Settle(dialog);
        Host.StepFrames(3);

        DialogBands.AssertItemBetweenTitleAndButtons(dialog);
    }

    [Fact]
    public void AYesCallbackKeepsTheDialogOpenUntilItRunsItsCloseAction()
    {
        var calls = new List<Action>();
        // The callback receives the action that closes the dialog, and Add merely stores it, so
        // nothing closes until the test runs it.
        var dialog = MessageDialog.Open(new MessageDialogInfo("title", "message"), calls.Add);
        Host.Settle(dialog);

        Host.Press(dialog, ButtonType.Yes);
        // A second press is possible because the first left the dialog idle, and it hands over
        // another close action.
        Host.Press(dialog, ButtonType.Yes);
        Assert.Equal((2, true), (calls.Count, dialog.IdleState));

        calls[1]();
        Host.StepWhileClosing(dialog);
        Assert.False(dialog.IsOpen());
    }

    /// <summary>
    /// Accepts classes derived from MessageDialogItem as well, unlike an exact type check.
    /// </summary>
    private static MessageDialogItem Item(CommonDialog dialog) => Assert.IsAssignableFrom<MessageDialogItem>(dialog.ItemBase);

    /// <summary>
    /// Looks at direct children only and matches the end of the name, so "Title" finds
    /// "YellowTitle" too. A result with more than one name means two variants are shown together.
    /// </summary>
    private static string[] Active(CommonDialog dialog, string suffix) =>
        [.. dialog.SceneObject.Children.Where(child => child.ActiveSelf && child.Name.EndsWith(suffix, StringComparison.Ordinal)).Select(child => child.Name)];

    /// <summary>
    /// The memory passed along with the button is ignored; the tests compare only which button was
    /// reported and how often.
    /// </summary>
    private void Record(ButtonType button, IMemory? parameter) => _callbacks.Add(button);

    private void OnPlayed(SoundCueInfo cue) => _sounds.Add(cue.CueName);
}
