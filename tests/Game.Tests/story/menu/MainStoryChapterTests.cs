using Engine.Hosting;
using Game.Tests.State;
using Game.Tests.View.Dialog;
using Game.Tests.View.Scene;
using Tolvane;
using Tolvane.View.Common.Dialog;
using Tolvane.View.StorySelect;
using static Tolvane.View.Common.Dialog.CommonDialog;
using Chapter = Tolvane.DM.StorySelectMainDM.MainStoryChapter;

namespace Game.Tests.Story.Menu;

/// <summary>The chapter chooser on its built-in template: released chapters only, open ones as choices, a lock on the first locked one, and the choice mapped back to its chapter.</summary>
public sealed class MainStoryChapterTests : SceneFrameworkTest
{
    private int? _chosen;

    public MainStoryChapterTests()
        : base(MasterDbFolder.HostOptions(out var db, new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640, TargetFrameRate = 30 }))
    {
        Hold(db).Use();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        StartIn(SceneInfo.Home);
    }

    /// <summary>Chapters by lock and release; the last is the placeholder of the chapter not released yet.</summary>
    public static TheoryData<bool[], int[], int, int> Choosers => new()
    {
        // prologue, 1, 2 open, 3 locked, 4 locked: 3 carries the lock, 4 is a grey choice that cannot be tapped.
        { [false, false, false, true, true], [0, 1, 2, 4], 3, 1 },

        // An open chapter after a locked one: the choice after the lock button is chapter 4, not the fourth chapter.
        { [false, false, false, true, false], [0, 1, 2, 4], 3, 4 },
    };

    [Theory]
    [MemberData(nameof(Choosers))]
    public void TheChooserOffersTheReleasedChaptersAndYesShowsTheChapterChosen(bool[] locks, int[] choices, int lockAt, int choose)
    {
        var chapters = locks.Select((locked, n) => Chapter(n, locked, undelivered: false)).Append(Chapter(locks.Length, true, undelivered: true)).ToList();

        var dialog = CommonDialog.Open(AssetPath.SelectChapterDialogItemPath, SelectChapterDialogItem.CreateParameter("章を選ぶ", choose, chapters, index => _chosen = index));
        Host.Settle(dialog);
        var item = (SelectChapterDialogItem)dialog.ItemBase!;
        var buttons = item.ContentParent!.Children.Select(child => child.GetComponent<SelectChapterDialogButton>()!).ToList();

        Assert.Equal(choices, item.ChoiceChapters);
        Assert.Equal(locks.Length, buttons.Count);
        Assert.Equal(Enumerable.Range(0, locks.Length).Select(n => n == lockAt), buttons.Select(button => button.LockIcon!.ActiveSelf));
        Assert.Equal(!(locks[^1] && locks[^2]), buttons[^1].Button!.IsEnableColor);
        Assert.Equal(item.ChoiceChapters.ToList().IndexOf(choose), item.ToggleGroup!.ActiveToggleIndex);
        Host.Press(dialog, ButtonType.Yes);
        Host.StepFrame();
        Assert.Equal(choose, _chosen);
    }

    private static Chapter Chapter(int n, bool locked, bool undelivered) =>
        new(locked, undelivered, [], $"{n}章", $"第{n}章", $"タイトル{n}", string.Empty, [], string.Empty);
}
