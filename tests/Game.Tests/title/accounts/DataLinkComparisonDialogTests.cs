/*
 * Opens the account-comparison dialogs without any server: a key/value bag goes in, and the
 * visible cells, texts and buttons are read back. Bag fills in the keys and leaves out the lower
 * account when a test doesn't want it, while Open opens the dialog, lets the host settle and
 * returns the dialog with its item. Assertions therefore run on a settled dialog, and a test that
 * needs further keys must set them on the bag before calling Open.
 */
using Game.Tests.View.Dialog;
using Mirrane;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Title;
using static Tolvane.View.Common.Dialog.CommonDialog;
using Keys = Tolvane.View.Title.DataLinkUserDataDialogItemBase;

namespace Game.Tests.Title.Accounts;

/// <summary>The comparison dialogs of the account links and their summary cells, from the bag they are opened with.</summary>
public sealed class DataLinkComparisonDialogTests : DialogTest
{
    /// <summary>
    /// The last two numbers are free and paid coins. The cell shows them separately and summed, so
    /// 100 and 250 must appear as "100", "250" and "350".
    /// </summary>
    private static readonly DataLinkUserData Device = new(-1, "Mika", 12, 1_750_000_000, 100, 250);
    private static readonly DataLinkUserData Linked = new(100000042, "Rin", 30, 1_700_000_000, 5, 0);

    /// <summary>
    /// Both prefabs must behave alike for the same bag, so the theories below run once for each
    /// path.
    /// </summary>
    public static TheoryData<string> Paths => [AssetPath.SupportDataLinkUserDataDialogItemPath, AssetPath.SupportDataLinkUserDataReConnectionDialogItemPath];

    [Theory]
    [MemberData(nameof(Paths))]
    public void AConfirmationShowsBothAccountsWithTheArrowAndYesAndNo(string path)
    {
        var (dialog, item) = Open(path, Bag(isResult: false, next: true, warning: "careful"));

        // The order counts as well as the set: No comes before Yes.
        Assert.Equal([ButtonType.No, ButtonType.Yes], dialog.ShownButtons().Select(button => button.Type));
        Assert.Equal("Title", dialog.Title());
        Assert.Equal((true, true, true), (item.CurrentData!.SceneObject.ActiveSelf, item.NextData!.SceneObject.ActiveSelf, item.TransImage!.ActiveSelf));
        var current = item.CurrentData;
        Assert.Equal(("Device", "ID:-1", "Mika", "12"), (current.HeaderText!.Text, current.UserIdText!.Text, current.UserNameText!.Text, current.UserLvText!.Text));
        Assert.Equal(("350", "100", "250"), (current.SnsCoinText!.Text, current.SnsCoinDetailFreeCountText!.Text, current.SnsCoinDetailPaymentCountText!.Text));
        // The labels are compared with the same lookups the dialog's texts come from, so this
        // holds whatever wording the dictionary has.
        Assert.Equal((TitleDM.GetSnsCoinFreeString(), TitleDM.GetSnsCoinPaymentString()), (current.SnsCoinDetailFreeText!.Text, current.SnsCoinDetailPaymentText!.Text));
        Assert.Equal(TitleDM.GetLastLoginAtString(Device.LastLoginAt), current.LastLoginText!.Text);
        Assert.Equal(("Linked", "ID:100000042", "5"), (item.NextData.HeaderText!.Text, item.NextData.UserIdText!.Text, item.NextData.SnsCoinText!.Text));
        Assert.Equal(("Message", "careful"), (item.MessageText!.Text, item.WarningMessageText!.Text));
        // Bag never sets the notice key, so only the warning line may be active.
        Assert.Equal((false, true), (item.NoticeMessageText!.SceneObject.ActiveSelf, item.WarningMessageText.SceneObject.ActiveSelf));
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void AResultWithOnlyTheUpperCellHidesTheLowerOneAndTheArrowAndHasYesOnly(string path)
    {
        var bag = Bag(isResult: true, next: false, warning: null);
        // The warning key is present but holds null while the notice has text, the reverse of the
        // confirmation case. A null value must hide its line just as a missing key does.
        bag.Set(Keys.NoticeMessageKey, "notice");

        var (dialog, item) = Open(path, bag);

        Assert.Equal([ButtonType.Yes], dialog.ShownButtons().Select(button => button.Type));
        Assert.Equal((true, false, false), (item.CurrentData!.SceneObject.ActiveSelf, item.NextData!.SceneObject.ActiveSelf, item.TransImage!.ActiveSelf));
        Assert.Equal((true, false), (item.NoticeMessageText!.SceneObject.ActiveSelf, item.WarningMessageText!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ABagWithoutCellsOrTextsShowsAnEmptyConfirmation()
    {
        // With no result flag in the bag the dialog must fall back to a confirmation, hence both
        // No and Yes below.
        var (dialog, item) = Open(AssetPath.SupportDataLinkUserDataDialogItemPath, new Memory());

        Assert.Equal([ButtonType.No, ButtonType.Yes], dialog.ShownButtons().Select(button => button.Type));
        Assert.Equal((false, false, false), (item.CurrentData!.SceneObject.ActiveSelf, item.NextData!.SceneObject.ActiveSelf, item.TransImage!.ActiveSelf));
        Assert.Equal(string.Empty, item.MessageText!.Text);
        Assert.Equal((false, false), (item.NoticeMessageText!.SceneObject.ActiveSelf, item.WarningMessageText!.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(ButtonType.Yes, "yes")]
    [InlineData(ButtonType.No, "no")]
    public void EachButtonRunsItsOwnCallbackOnceAndClosesTheDialog(ButtonType button, string expected)
    {
        var ran = new List<string>();
        var bag = Bag(isResult: false, next: false, warning: null);
        bag.Set<Action>(Keys.YesCallbackKey, () => ran.Add("yes"));
        bag.Set<Action>(Keys.NoCallbackKey, () => ran.Add("no"));
        var (dialog, _) = Open(AssetPath.SupportDataLinkUserDataDialogItemPath, bag);

        dialog.Press(button);
        // The second press comes before the closing has been stepped through. The single entry
        // expected in the list shows that it must not run the callback again.
        dialog.Press(button);
        Host.StepWhileClosing(dialog);

        Assert.Equal([expected], ran);
        Assert.False(dialog.IsOpen());
    }

    private static Memory Bag(bool isResult, bool next, string? warning)
    {
        var bag = new Memory();
        bag.Set(Keys.TitleKey, "Title");
        bag.Set(Keys.IsResultKey, isResult);
        bag.Set(Keys.MessageKey, "Message");
        // A cell's header and its account travel as one tuple under one key, so a missing key
        // removes the whole cell.
        bag.Set(Keys.CurrentUserDataKey, ("Device", Device));
        if (next)
        {
            bag.Set(Keys.NextUserDataKey, ("Linked", Linked));
        }

        // Set even when null, so callers passing null test a stored null and not an absent key.
        bag.Set(Keys.WarningMessageKey, warning);
        return bag;
    }

    private (CommonDialog Dialog, DataLinkUserDataDialogItemBase Item) Open(string path, Memory bag)
    {
        var dialog = CommonDialog.Open(path, bag);
        Host.Settle(dialog);
        // Accepts any subclass of the shared base, since the two paths may carry different item
        // classes.
        return (dialog, Assert.IsAssignableFrom<DataLinkUserDataDialogItemBase>(dialog.ItemBase));
    }
}
