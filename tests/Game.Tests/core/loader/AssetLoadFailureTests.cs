using Engine.Rendering;
using Engine.Storage;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View;
using AssetMasterData = Wendrel.AssetMasterData;
using static Game.Tests.Foundation.CrashReports;
using Tolvane.View.Common.Dialog;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Core.Loader;

/// <summary>
/// A failed load in a host that, as the program, lets the exception reach the log handler alone: the asset database
/// is open and empty, so a picture path falls back to the built-in resources half a second later, and none is there.
/// </summary>
public sealed class AssetLoadFailureTests : DialogTest
{
    private const string Missing = "guide/missing";

    private readonly List<bool> _titleReturns = [];
    private readonly string _reports;

    public AssetLoadFailureTests()
        : base(withMaster: false, rethrowCallbackExceptions: false)
    {
        new TestAssetDatabase().Open(PathResolver.BasePath);
        LogHandler.Instance.EnsureCreation();
        _reports = StartCrashReports();
        Transition.BackToTitleRequested += _titleReturns.Add;
    }

    public override void Dispose()
    {
        Transition.BackToTitleRequested -= _titleReturns.Add;
        base.Dispose();
    }

    [Fact]
    public void AFailedLoadShowsTheAssetErrorWritesACrashReportAndTheGameGoesOn()
    {
        AssetLoader.LoadAsync<Texture2D>(Missing, _ => Assert.Fail("no texture expected"));

        var dialog = AwaitDialog();
        Host.StepFrames(10);

        Assert.Equal((AssetMasterData.GetDownloadErrorTitle(), AssetMasterData.GetDownloadErrorMessage()), (dialog.Title(), dialog.Message()));
        Assert.Equal(["タイトルへ"], dialog.Labels());
        Assert.Contains(CrashMessages(_reports), message => message.Contains("AssetLoader/LoadMain : resource load failure : Engine.Rendering.Texture2D : " + Missing, StringComparison.Ordinal));
        Assert.Equal((0, false), (Aborts, Preferences.HasKey(TitleDM.CrashStatusKey)));
        Assert.False(AssetLoader.IsLoading);

        Host.Press(dialog, ButtonType.Yes);
        Assert.Equal([true], _titleReturns);
    }

    [Fact]
    public void LoadsThatFailTogetherShowOneDialogAndALaterFailureShowsItAgain()
    {
        AssetLoader.LoadAsync<Texture2D>(Missing, _ => Assert.Fail("no texture expected"));
        AssetLoader.LoadAllAsync<Sprite>([Missing + "_2", Missing + "_3"], _ => Assert.Fail("no sprites expected"));

        var first = AwaitDialog();
        Host.StepFrames(10);
        Assert.Single(Base.SystemDialogs);
        Assert.Equal(2, CrashMessages(_reports).Count(message => message.Contains("resource load failure", StringComparison.Ordinal)));
        first.CloseDialogImmediately(true);

        AssetLoader.LoadAsync<Texture2D>(Missing, _ => Assert.Fail("no texture expected"));

        Assert.NotSame(first, AwaitDialog());
        Assert.Equal(0, Aborts);
    }

    // The fallback waits half a second of virtual time; the dialog then opens in the frame the load fails.
    private CommonDialog AwaitDialog()
    {
        Host.RunUntil(() => DialogDriver.Top is { } top && top.IsOpen(), 120, "the asset error dialog");
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        return dialog;
    }
}
