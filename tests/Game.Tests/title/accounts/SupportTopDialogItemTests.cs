/*
 * Drives the support menu as a player would and checks what each button opens. The constructor
 * prepares the font, the event system and one cached pack file, and records return-to-title
 * requests in a list. OpenMenu gives the settled menu, and Settled gives whichever dialog is then
 * on top. The cache clear is judged by whether the pack file still exists and by what the list
 * holds.
 */
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Title;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Title.Accounts;

/// <summary>The support menu: the cache clear's question and its return to the title, the way to the data recovery, and the contact button.</summary>
public sealed class SupportTopDialogItemTests : LocalServerTest
{
    private const string PackFile = "pkg1/0123abcd";

    /// <summary>
    /// One entry is added per request, so comparing the whole list checks both the flag and that
    /// the request came once.
    /// </summary>
    private readonly List<bool> _titleReturns = [];

    public SupportTopDialogItemTests()
        : base(withTestControls: true)
    {
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new Engine.SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        Tolvane.View.Transition.BackToTitleRequested += _titleReturns.Add;
        LocalStorage.SetString(PackageInfo.PackageInfoKey, "package-info.json");
        var pack = PathResolver.ResolveFullPath(PackFile);
        Directory.CreateDirectory(Path.GetDirectoryName(pack)!);
        // The content is irrelevant; the file only has to exist, so that its presence tells
        // whether the cache was cleared.
        File.WriteAllBytes(pack, [1, 2, 3]);
    }

    public override void Dispose()
    {
        // The event is static and would keep this instance's list subscribed after the test.
        // Removal works with a new delegate because delegates with the same target and method are
        // equal.
        Tolvane.View.Transition.BackToTitleRequested -= _titleReturns.Add;
        base.Dispose();
    }

    [Fact]
    public void NoToTheCacheClearLeavesEveryFileAndTheMenuOpen()
    {
        var (menu, item) = OpenMenu();
        Assert.Equal(TitleDM.GetSuppotDialogTopTitle(), menu.Title());

        item.CacheClearButton!.Execute(InputEventType.OnClick);
        var question = Settled();
        Assert.Equal((TitleDM.GetCacheClearTitle(), TitleDM.GetCacheClearMessage()), (question.Title(), question.Message()));
        Assert.Equal([ButtonType.No, ButtonType.Yes], question.ShownButtons().Select(button => button.Type));
        Host.Press(question, ButtonType.No);

        Assert.True(File.Exists(PathResolver.ResolveFullPath(PackFile)));
        Assert.True(menu.IdleState);
        Assert.Same(menu, DialogDriver.Top);
        Assert.Empty(_titleReturns);
    }

    /// <summary>
    /// Yes stands for closing by the button and None for closing without one; both must lead to the
    /// title.
    /// </summary>
    [Theory]
    [InlineData(ButtonType.Yes)]
    [InlineData(ButtonType.None)]
    public void AfterTheCacheClearTheGameReturnsToTheTitleWhicheverWayTheMessageCloses(ButtonType close)
    {
        var (_, item) = OpenMenu();
        item.CacheClearButton!.Execute(InputEventType.OnClick);
        Host.Press(Settled(), ButtonType.Yes);

        // The clearing takes time, so the test runs frames and the server until the notice with
        // the cleared message is on top.
        RunUntilWithServer(() => DialogDriver.Top is { } top && top.Message() == TitleDM.GetCacheClearedMessage(), "the cleared notice");
        var cleared = Settled();
        Assert.False(File.Exists(PathResolver.ResolveFullPath(PackFile)));
        // At this point the file is gone but no return is requested yet: that waits for the notice
        // to close.
        Assert.Empty(_titleReturns);
        cleared.Close(close, forced: true);
        Host.StepWhileClosing(cleared);

        Assert.Equal([true], _titleReturns);
    }

    [Fact]
    public void TheRecoveryButtonOpensTheDataRecoveryOverTheMenu()
    {
        var (menu, item) = OpenMenu();

        item.DataRecoveryButton!.Execute(InputEventType.OnClick);

        Assert.IsType<SupportDataLinkRecoveryDialogItem>(Settled().ItemBase);
        Assert.True(menu.IsOpen());
    }

    [Fact]
    public void TheContactButtonOpensTheContactFormOverTheMenu()
    {
        var (menu, item) = OpenMenu();

        item.ContactButton!.Execute(InputEventType.OnClick);

        Assert.IsType<Tolvane.View.Settings.ContactDialogItem>(Settled().ItemBase);
        Assert.True(menu.IsOpen());
    }

    private (CommonDialog Menu, SupportTopDialogItem Item) OpenMenu()
    {
        var menu = CommonDialog.Open(AssetPath.SupportTopDialogItemPath);
        Host.Settle(menu);
        return (menu, Assert.IsType<SupportTopDialogItem>(menu.ItemBase));
    }

    /// <summary>
    /// Settling matters because a dialog that has just opened may still be animating and not yet
    /// take a press.
    /// </summary>
    private CommonDialog Settled()
    {
        var top = DialogDriver.Top;
        Assert.NotNull(top);
        Host.Settle(top);
        return top;
    }
}
