/*
 * Checks how tall the site and language lists become and how a language is chosen. The height
 * rules are called directly with numbers, while the choice runs in a real dialog built from
 * TwoLanguageDialogItem, which the constructor registers under ItemPath. Open shows that dialog,
 * Rows gives its entries from top to bottom, and Settle brings the question that follows a tap to
 * rest. The outcome is read from the stored language and from the title returns collected in
 * _titleReturns.
 */
using ContentBuilder.BuiltIn.Settings;
using Engine;
using Engine.UI;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Sulvex.Components;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Friend;
using Tolvane.View.Settings;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Settings;

/// <summary>The sizes of the site and language lists, and the language choice over a list of two, as a configuration with several would offer it.</summary>
public sealed class RelatedSitesAndLanguageTests : SampleMasterServerTest
{
    private const string ItemPath = "Default/Prefabs/2DGUI/Settings/TestLanguageDialogItem";

    private static readonly SettingsDM.Language Japanese = new("ja", "日本語");
    private static readonly SettingsDM.Language English = new("en", "English");

    /// <summary>
    /// Holds the argument of each request to go back to the title, so both the number of requests
    /// and their flag can be checked.
    /// </summary>
    private readonly List<bool> _titleReturns = [];

    public RelatedSitesAndLanguageTests()
    {
        OpenDictionaries(["settings", "common"]);
        Resources.Register(ItemPath, static () => LanguageDialogFamily.Item(typeof(TwoLanguageDialogItem)));
        // The event is static, so Dispose has to take the handler off again; otherwise a finished
        // test would go on receiving title returns.
        Tolvane.View.Transition.BackToTitleRequested += _titleReturns.Add;
    }

    public override void Dispose()
    {
        // Removal works with a newly made delegate because delegates with the same target and
        // method are equal.
        Tolvane.View.Transition.BackToTitleRequested -= _titleReturns.Add;
        base.Dispose();
    }

    /// <summary>
    /// Three rows of 100, two gaps of 10 and one more space make 330, which a designed height of
    /// 300 cuts to 300. With no rows the one space remains.
    /// </summary>
    [Theory]
    [InlineData(3, 100f, 10f, 500f, 330f)]
    [InlineData(3, 100f, 10f, 300f, 300f)]
    [InlineData(0, 100f, 10f, 500f, 10f)]
    public void TheSitesListTakesItsRowsAndOneSpaceUpToItsDesignedHeight(int rows, float cell, float spacing, float designed, float height) =>
        Assert.Equal(height, RelatedSitesListDialogItem.ListHeight(rows, cell, spacing, designed));

    /// <summary>
    /// Two rows of 80 and one gap make 170, and the item adds a fixed 152 to reach 322. Ten rows
    /// would need 890 but stop at 408, which gives the maximum of 560.
    /// </summary>
    [Theory]
    [InlineData(2, 80f, 10f, 170f, 322f)]
    [InlineData(0, 80f, 10f, 0f, 152f)]
    [InlineData(10, 80f, 10f, 408f, 560f)]
    public void TheLanguageListTakesItsRowsAndTheItemGrowsAroundItUpToItsMaximum(int rows, float cell, float spacing, float list, float item) =>
        Assert.Equal((list, item), LanguageDialogItem.Heights(rows, cell, spacing));

    [Fact]
    public void OpeningMarksTheCurrentLanguageAndOnlyTheOtherCanBeChosen()
    {
        var (_, item) = Open();

        var rows = Rows(item);
        Assert.Equal(["日本語", "English"], rows.Select(row => row.TitleLabel!.Text));
        // Each tuple is the default frame, the selected frame and whether the row can be tapped.
        // The current language shows the selected frame and cannot be tapped.
        Assert.Equal([(false, true, false), (true, false, true)], rows.Select(row => (row.DefaultFrame!.ActiveSelf, row.SelectedFrame!.ActiveSelf, row.Button!.Clickable)));
        Assert.Equal(Color.Clear, rows[0].Button!.DisableColor);
        // The laid-out dialog must agree with the calculated heights for two rows, to three
        // decimals.
        Assert.Equal(170f, item.ListView!.GetComponent<RectTransform>()!.Rect.Height, 3);
        Assert.Equal(322f, item.GetComponent<RectTransform>()!.Rect.Height, 3);
    }

    [Fact]
    public void TheCurrentLanguageAsksNothingAndNoKeepsTheChoiceOpen()
    {
        var (dialog, item) = Open();

        Rows(item)[0].Button!.Execute(InputEventType.OnClick);
        // Gives a dialog time to open if the tap had any effect, so the unchanged top means
        // something.
        Host.StepFrames(5);
        Assert.Same(dialog, DialogDriver.Top);

        Rows(item)[1].Button!.Execute(InputEventType.OnClick);
        var question = Settle();
        Assert.Equal(SettingsDM.GetChangeLanguageMessage(English), question.Message());
        Assert.Contains("English", question.Message());
        Host.Press(question, ButtonType.No);

        Assert.True(dialog.IsOpen());
        // Null means that no language has been stored.
        Assert.Null(TnLocalStorage.CurrentLanguage);
        Assert.Empty(_titleReturns);
    }

    [Fact]
    public void YesStoresTheLanguageClosesEveryDialogAndReturnsToTheTitle()
    {
        var (dialog, item) = Open();

        Rows(item)[1].Button!.Execute(InputEventType.OnClick);
        Host.Press(Settle(), ButtonType.Yes);
        // Yes closes the choice dialog too, not only the question, so its closing has to run out
        // before the checks.
        Host.StepWhileClosing(dialog);

        Assert.Equal("en", TnLocalStorage.CurrentLanguage);
        Assert.False(dialog.IsOpen());
        // One return is requested, with false as its argument.
        Assert.Equal([false], _titleReturns);
    }

    /// <summary>
    /// Sorted by height on screen, highest first, so index 0 is the top row whatever the order of
    /// the children.
    /// </summary>
    private static List<LanguageItem> Rows(LanguageDialogItem item) =>
        [.. item.ListView!.SceneObject.GetComponentsInChildren<LanguageItem>().OrderByDescending(cell => cell.GetComponent<RectTransform>()!.Position.Y)];

    private (CommonDialog Dialog, LanguageDialogItem Item) Open()
    {
        var dialog = CommonDialog.Open(ItemPath);
        Host.Settle(dialog);
        Host.StepFrame();
        // The item is a subclass of LanguageDialogItem, so a check for the exact type would fail
        // here.
        return (dialog, Assert.IsAssignableFrom<LanguageDialogItem>(dialog.ItemBase));
    }

    private CommonDialog Settle()
    {
        var top = DialogDriver.Top!;
        Host.Settle(top);
        return top;
    }

    /// <summary>The choice between Japanese, the current language, and English.</summary>
    private sealed class TwoLanguageDialogItem : LanguageDialogItem
    {
        protected override IEnumerable<SettingsDM.Language> Languages() => [Japanese, English];
    }
}
