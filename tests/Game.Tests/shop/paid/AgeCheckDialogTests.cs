/*
 * Drives the birth entry, its confirmation and the minor's message through real dialogs, with a
 * local server answering in between. A test logs a player in, opens a dialog, waits until it is
 * idle, then types or presses and compares texts, requests and state. The callbacks handed to the
 * dialogs write to one shared event list, so a test can tell whether a follow-up action ran and in
 * what order. Login has to come before the dialog opens, since the entry reads the player's stored
 * birth.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.Shop.Item;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Shop.Paid;

/// <summary>
/// The age dialogs on the builder's templates against the local server, whose clock stands in June 2025: the typed
/// birth entry's rules, its confirmation saving the birth, and the minor's message.
/// </summary>
public sealed class AgeCheckDialogTests : SampleMasterServerTest
{
    /// <summary>
    /// Filled by the dialogs' callbacks and, in the minor's message test, by the test itself; the
    /// order of entries is part of what is asserted.
    /// </summary>
    private readonly List<string> _events = [];

    public AgeCheckDialogTests()
    {
        ItemScreen.Prepare();
        OpenDictionaries(["shop", "userprofile", DialogSample.CommonTag]);
    }

    /// <summary>
    /// The expected OK string has one letter for each step. In "ffffttf" the year is complete after
    /// four steps, month 1 and then 12 turn OK on, and the third digit makes 123, which clears the
    /// month and turns OK off again.
    /// </summary>
    public static TheoryData<TypedCase> Typed =>
    [
        // Each step types one character into the year (y) or month (m) field; OK is t(rue) or f(alse) after each step.
        new("digit by digit below the earliest year", "m4 y1 y9 y9 y0", "1990", "4", "fffft"),
        new("the digit past this year clears the year", "m4 y2 y0 y2 y6", string.Empty, "4", "fffff"),
        new("a month of 0 is cleared", "y1 y9 y9 y0 m0", "1990", string.Empty, "fffff"),
        new("12, then a third digit clears the month", "y1 y9 y9 y0 m1 m2 m3", "1990", string.Empty, "ffffttf"),
        new("this year with a later month", "y2 y0 y2 y5 m7", "2025", "7", "fffff"),
        new("this year and month", "y2 y0 y2 y5 m6", "2025", "6", "fffft"),
        new("last year with the later month", "y2 y0 y2 y4 m7", "2024", "7", "fffft"),
        new("a sign is cleared, the digit after it kept", "y- y1", "1", string.Empty, "ff"),
    ];

    [Theory]
    [MemberData(nameof(Typed))]
    public void TypingKeepsAcceptedValuesClearsOthersAndDecidesOk(TypedCase c)
    {
        ArgumentNullException.ThrowIfNull(c);
        LogInAs(new PlayerSeed());
        var input = OpenInput();
        var clickable = new List<char>();

        foreach (var step in c.Steps.Split(' '))
        {
            var field = step[0] == 'y' ? input.YearInput! : input.MonthInput!;
            // The character is appended to whatever the field kept, so a clearing shows in the
            // next step: after "-" is cleared, typing 1 leaves "1" and not "-1".
            field.Text += step[1];
            // OK's state is read from its colour after each character, because checking the end
            // alone would miss a button that was enabled too early.
            clickable.Add(input.OkButton!.IsEnableColor ? 't' : 'f');
        }

        // The case name stands on both sides so that a failed comparison shows which sequence
        // broke.
        Assert.Equal((c.Name, c.Year, c.Month, c.Ok), (c.Name, input.YearInput!.Text, input.MonthInput!.Text, new string([.. clickable])));
    }

    [Fact]
    public void AStoredBirthMonthIsFilledInAndLocked()
    {
        // With a birth month already on the player, the entry fills the month in and makes it
        // read-only, so typing a year is enough to enable OK.
        LogInAs(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["birth_month"] = 4, ["birth_day"] = 2 } });

        var input = OpenInput();
        input.YearInput!.Text = "2001";

        Assert.Equal(("4", true, true), (input.MonthInput!.Text, input.MonthInput.ReadOnly, input.OkButton!.IsEnableColor));
    }

    [Fact]
    public void CancelEndsTheFlowWithNothingSent()
    {
        LogInAs(new PlayerSeed());
        var input = OpenInput();
        // Both fields are made valid first, so the empty request list shows that cancelling held
        // the birth back, and not that the entry was incomplete.
        input.YearInput!.Text = "1990";
        input.MonthInput!.Text = "4";

        ItemScreen.Tap(input.CancelButton);
        RunUntilWithServer(() => DialogDriver.Top is null, "the entry's close");

        Assert.Empty(_events);
        Assert.Empty(Received("/billing/saveUserBirth"));
        Assert.False(ShopDM.IsBirthInputed);
    }

    [Fact]
    public void TheConfirmationShowsTheAgeSavesTheBirthAndTheDoneMessageEndsTheEntry()
    {
        LogInAs(new PlayerSeed());
        var input = OpenInput();
        // The birth month equals the server clock's month, the edge of the age count: 2025 minus
        // 2005 is 20, yet the expected age is 19, so the current month does not yet count as a
        // birthday passed.
        input.YearInput!.Text = "2005";
        input.MonthInput!.Text = "6";

        ItemScreen.Tap(input.OkButton);
        var confirmation = AwaitWithServer(ItemScreen.Idle<AgeConfirmDialogItem>, "the confirmation");
        Assert.Equal("2005年6月生まれ（19歳）\nこの内容で登録しますか？", confirmation.Label!.Text);
        Assert.Equal((DialogAttribute)518, confirmation.Attribute);
        Host.Press(DialogDriver.Top!, ButtonType.Yes);
        var done = AwaitWithServer(ItemScreen.Idle<MessageDialogItem>, "the done message");
        // The entry stays alive beneath the done message; the complete action is awaited only
        // after that message is answered.
        Assert.True(Engine.SceneObject.IsAlive(input.SceneObject));
        Host.Press(DialogDriver.Top!, ButtonType.Yes);
        RunUntilWithServer(() => _events.Count > 0, "the complete action");

        Assert.Equal(["complete"], _events);
        // Either a destroyed or a hidden entry passes. The alive check comes first so that the
        // hierarchy state is not read from a destroyed object.
        Assert.False(Engine.SceneObject.IsAlive(input.SceneObject) && input.SceneObject.ActiveInHierarchy);
        Assert.Single(Received("/billing/saveUserBirth"));
        Assert.Equal(19, Wendrel.State.Inst!.UserBillingInfo.Age);
    }

    [Theory]
    [InlineData(true, "yes, go on")]
    [InlineData(false, "yes")]
    public void TheMinorsMessageShowsItsAmountsAndGoesOnOnlyWithAnAction(bool canGoOn, string outcome)
    {
        LogInAs(new PlayerSeed());
        // The third argument appears in the current text and the fourth in the limit text, so two
        // different amounts reveal a swap. An empty lower message goes with a hidden lower label.
        var message = new ShopDM.CheckChildMessage("upper", canGoOn ? "lower" : string.Empty, 4000, 5000);

        CheckChildMessageDialogItem.Open(message, canGoOn ? () => _events.Add("go on") : null);
        var item = AwaitWithServer(ItemScreen.Idle<CheckChildMessageDialogItem>, "the minor's message");
        Assert.Equal(("5000", "4000", "upper", canGoOn), (item.LimitText!.Text, item.CurrentText!.Text, item.UpperText!.Text, item.LowerText!.SceneObject.ActiveSelf));
        Assert.False(item.SubscriptionText!.SceneObject.ActiveSelf);
        Assert.Equal(canGoOn ? DialogAttribute.YesButton | DialogAttribute.NoButton : DialogAttribute.YesButton, item.Attribute);
        // Recorded before the press, so "yes, go on" proves that the action waited for the button;
        // had it run on opening, the order would be reversed.
        _events.Add("yes");
        Host.Press(DialogDriver.Top!, ButtonType.Yes);
        RunUntilWithServer(() => DialogDriver.Top is null, "the message's close");

        Assert.Equal(outcome, string.Join(", ", _events));
    }

    [Fact]
    public void NoToTheMinorsMessageTellsThePurchaseStops()
    {
        LogInAs(new PlayerSeed());
        // An action is supplied although it must not run: the empty event list at the end shows
        // that No skips it and leads to the stop message instead.
        CheckChildMessageDialogItem.Open(new ShopDM.CheckChildMessage("upper", "lower", 0, 5000), () => _events.Add("go on"));
        AwaitWithServer(ItemScreen.Idle<CheckChildMessageDialogItem>, "the minor's message");

        Host.Press(DialogDriver.Top!, ButtonType.No);
        var stopped = AwaitWithServer(ItemScreen.Idle<MessageDialogItem>, "the stop message");

        Assert.Equal("購入を中止しました", stopped.Title);
        Assert.Empty(_events);
    }

    /// <summary>
    /// Waits for the entry to become idle before returning it, so callers can type at once. The
    /// dialog has no standard buttons, which is why the tests tap the entry's own OK and Cancel.
    /// </summary>
    private AgeInputDialogItem OpenInput()
    {
        CommonDialog.Open(AssetPath.AgeInputDialogItemPath, AgeInputDialogItem.CreateParameter(() => _events.Add("complete"), ProductCategory.VirtualMoney));
        var input = AwaitWithServer(ItemScreen.Idle<AgeInputDialogItem>, "the birth entry");
        Assert.Equal((DialogAttribute.None, "年齢確認"), (input.Attribute, input.Title));
        return input;
    }

    /// <summary>One typed sequence: the steps, the two fields' texts after them and OK's state after each step.</summary>
    public sealed record TypedCase(string Name, string Steps, string Year, string Month, string Ok)
    {
        public override string ToString() => Name;
    }
}
