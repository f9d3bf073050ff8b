using System.Text.Json.Nodes;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Notice;
using HomeEntryPoint = Tolvane.View.Home.EntryPoint;
using HomeTop = Tolvane.View.Home.Home;

namespace Game.Tests.Idol.Home;

/// <summary>
/// The home top's data against the local server: the appeal notices, fetched and shown one after the other only on the
/// arrival from the title, whose flag the first read clears, and not again when the player comes back to the top; and
/// the check that the style in session can dress the idol.
/// </summary>
/// <remarks>
/// The sample's style in session dresses idols 1 and 2 only, so a player whose favourite is idol 3 needs no suit of
/// it; one whose favourite is idol 1 needs the suit's package, which this device lacks.
/// </remarks>
public sealed class HomeAppealArrivalTests : SampleMasterServerTest
{
    private readonly HomeTop _home;

    public HomeAppealArrivalTests()
    {
        OpenDictionary(ContentBuilder.Master.HomeSample.DictionaryTag);
        OpenDictionary(ContentBuilder.Master.DialogSample.CommonTag);
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new Engine.SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        Live.Play.InstalledPictures.Install(ContentBuilder.Packs.DemoAssets.WriteNoticePictures, ContentBuilder.Packs.DemoAssets.WriteCardPictures);
        _home = new Engine.SceneObject("Home").AddComponent<HomeTop>();
        _ = StackableSceneManager.Instance;
        StackableSceneManager.Instance!.PushSceneStack(SceneInfo.Home.Name, null);
    }

    [Fact]
    public void TheArrivalFromTheTitleShowsEachVisibleAppealNoticeOnceAndAReturnShowsNone()
    {
        LogInWithFavourite(3);
        var bag = new Mirrane.Memory();
        bag.Set(HomeEntryPoint.IsEnterFromTitleKey, true);
        Transition.SetSceneParam(SceneInfo.Home, bag);

        var arrival = Arrive();
        var back = Arrive();

        Assert.Equal([SampleFacts.NoticeFacts.WelcomeAppealId], arrival);
        Assert.Empty(back);
        Assert.False(bag.Get<bool>(HomeEntryPoint.IsEnterFromTitleKey));
    }

    [Fact]
    public void AnArrivalNotFromTheTitleShowsNoAppealNotice()
    {
        LogInWithFavourite(3);

        Assert.Empty(Arrive());
    }

    [Fact]
    public void AStyleSuitTheDeviceLacksStopsTheDataWithTheUpdateDialog()
    {
        LogInWithFavourite(1);
        var called = false;

        HomeTop.RequiredResourcesChecker(() => called = true);
        Host.StepFrames(2);

        var dialog = DialogDriver.Top!;
        Assert.False(called);
        Assert.Equal((DialogDM.GetNeedUpdateAssetErrorTitle(), DialogDM.GetNeedUpdateAssetErrorMessage()), (dialog.Title(), dialog.Message()));
    }

    [Fact]
    public void WithoutAStyleSuitTheDataGoesOn()
    {
        LogInWithFavourite(3);
        var called = false;

        HomeTop.RequiredResourcesChecker(() => called = true);

        Assert.True(called);
        Assert.Null(DialogDriver.Top);
    }

    private void LogInWithFavourite(int idolId)
    {
        LogInAs(new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = Now.ToUnixTimeSeconds() - 86400, ["favorite_idol_id"] = idolId });
        VisitHome();
    }

    // The top's set-up and the start of its data, whose first step fills the notices' queue at once, then its appeal
    // check, closing each notice as it comes.
    private List<int> Arrive()
    {
        _home.Setup(null);
        _home.LoadDM()!.RunTask();
        var shown = new List<int>();
        var done = false;
        _home.GetSequentialAsyncTasks()[2](() => done = true);
        while (!done)
        {
            RunUntilWithServer(() => done || DialogDriver.Top is { IdleState: true, ItemBase: NoticeAppealDialogItem }, "the next appeal notice or the check's end");
            if (DialogDriver.Top is { ItemBase: NoticeAppealDialogItem item } dialog)
            {
                shown.Add(item.ValueObject!.AppealNoticeId);
                dialog.Close(CommonDialog.ButtonType.Close, forced: true);
                Host.StepWhileClosing(dialog);
            }
        }

        return shown;
    }
}
