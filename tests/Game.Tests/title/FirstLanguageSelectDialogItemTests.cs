/*
 * Exercises the first language dialog with a test subclass that supplies two languages, because
 * the configuration's own list throws. The constructor registers that item under a test path, and
 * Open shows it in a CommonDialog and waits for it to settle. From there the tests resize the
 * list, tap rows, answer the question that follows, and read the chosen language from
 * TnLocalStorage.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.Title;
using Engine;
using Engine.UI;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Friend;
using Wendrel;

namespace Game.Tests.Title;

/// <summary>The first language choice over a list of two languages, as a configuration with several would offer it.</summary>
public sealed class FirstLanguageSelectDialogItemTests : DialogTest
{
    private const string ItemPath = "Default/Prefabs/2DGUI/Title/DialogItem/TestFirstLanguageSelectDialogItem";

    private static readonly SettingsDM.Language English = new("en", "English");
    private static readonly SettingsDM.Language Chinese = new("zh", "繁體中文");

    private double _pointerTime;

    /// <summary>
    /// Registration has to come before Open, which finds the item by this path.
    /// </summary>
    public FirstLanguageSelectDialogItemTests() =>
        Resources.Register(ItemPath, static () => TitleDialogFamily.FirstLanguageSelectItem(typeof(TwoLanguageSelectDialogItem)));

    [Fact]
    public void ThisConfigurationHasNoLanguageList() =>
        Assert.Throws<NotImplementedException>(() => SettingsDM.GetLanguageList());

    /// <summary>
    /// Each row takes 90 units less 10 once: 3 rows give 3 * 90 - 10 = 260. No rows give 0 rather
    /// than -10, and 10 rows would need 880 or more but stop at 488. The content is always 72
    /// taller than the list.
    /// </summary>
    [Theory]
    [InlineData(3, 260f, 332f)]
    [InlineData(1, 80f, 152f)]
    [InlineData(0, 0f, 72f)]
    [InlineData(10, 488f, 560f)]
    public void TheListTakesItsRowsUpToTheDialogsMaximum(int rows, float listHeight, float contentHeight)
    {
        var (dialog, item) = Open();

        item.ReSizeList(rows);

        Assert.Equal(listHeight, item.ListView!.GetComponent<RectTransform>()!.Rect.Height, 3);
        Assert.Equal(contentHeight, item.GetComponent<RectTransform>()!.Rect.Height, 3);
        Assert.True(dialog.IsOpen());
    }

    [Fact]
    public void OpeningListsTheLanguages()
    {
        var (_, item) = Open();

        Assert.Equal(["English", "繁體中文"], Rows(item).Select(cell => cell.NameText!.Text));
        // Two rows by the same rule: 2 * 90 - 10 = 170.
        Assert.Equal(170f, item.ListView!.GetComponent<RectTransform>()!.Rect.Height, 3);
    }

    [Fact]
    public void NoKeepsTheListAndYesSetsTheLanguageThenCloses()
    {
        var (dialog, item) = Open();

        Tap(Rows(item).First());
        var question = Settle();
        Assert.Equal("Englishでゲームを開始しますか？", question.ItemBase is Tolvane.View.Common.MessageDialogItem message ? message.Message : null);
        Host.Press(question, CommonDialog.ButtonType.No);

        Assert.True(dialog.IsOpen());
        // Answering No must store nothing, and the list stays open for another pick.
        Assert.Null(TnLocalStorage.CurrentLanguage);

        Tap(Rows(item).First());
        Host.Press(Settle(), CommonDialog.ButtonType.Yes);
        // Closing takes some frames, so the dialog is stepped through it before IsOpen is read.
        Host.StepWhileClosing(dialog);

        Assert.Equal("en", TnLocalStorage.CurrentLanguage);
        Assert.False(dialog.IsOpen());
    }

    [Fact]
    public void TheBackKeyOnlyShowsItsNotice()
    {
        var (dialog, _) = Open();

        Host.BackKey();

        Assert.True(dialog.IsOpen());
        Assert.Equal(DialogDM.GetNoBackKeyDialogTitle(), DialogDriver.Top!.Title());
    }

    /// <summary>
    /// Sorted from the highest middle down, since y grows upward. The first entry is thus the top
    /// row, English, whatever order the component search returns.
    /// </summary>
    private static List<FirstLanguageSelectCell> Rows(FirstLanguageSelectDialogItem item) =>
        [.. item.ListView!.SceneObject.GetComponentsInChildren<FirstLanguageSelectCell>().OrderByDescending(cell => Middle(cell).Y)];

    private static Vector2 Middle(Component target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    private (CommonDialog Dialog, FirstLanguageSelectDialogItem Item) Open()
    {
        var dialog = CommonDialog.Open(ItemPath);
        Host.Settle(dialog);
        // Accepts a derived type, which is needed because the registered item is the two-language
        // subclass.
        return (dialog, Assert.IsAssignableFrom<FirstLanguageSelectDialogItem>(dialog.ItemBase));
    }

    private CommonDialog Settle()
    {
        // Reads whichever dialog is on top now, so it must be called after the tap that opens the
        // question.
        var top = DialogDriver.Top!;
        Host.Settle(top);
        return top;
    }

    private void Tap(Component target)
    {
        var middle = Middle(target);
        Host.Input.PointerDown(1, middle, _pointerTime += 0.016);
        Host.StepFrame(16);
        Host.Input.PointerUp(1, middle, _pointerTime += 0.016);
        Host.StepFrame(16);
    }

    /// <summary>The choice over English and traditional Chinese.</summary>
    private sealed class TwoLanguageSelectDialogItem : FirstLanguageSelectDialogItem
    {
        /// <summary>
        /// Replaces the source of the rows; English comes first, which the tests that tap the first
        /// row rely on.
        /// </summary>
        protected override IEnumerable<SettingsDM.Language> Languages() => [English, Chinese];
    }
}
