/*
 * Runs the home's sequential login checks and drives the dialogs they open through to the end of
 * the chain. The constructor makes six popups due in the client state, and each test clears what
 * it does not want before RunChain starts. Checks feeds the home's tasks to a Runner one by one,
 * while the test alternates NextDialog, which waits for a popup and records its title, with a
 * button press that closes it. The chain's progress is read from the Runner's completion and from
 * the dialogs still visible.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Wendrel;
using Wendrel.Structure;
using static Tolvane.View.Common.Dialog.CommonDialog;
using HomeTop = Tolvane.View.Home.Home;

namespace Game.Tests.Idol.Home;

/// <summary>
/// The home top's login popups run as the entry point chains them, each check after the previous one's popups closed,
/// over the client state at the sample's login time; the checks that send requests are not due here.
/// </summary>
public sealed class HomeLoginPopupChainTests : ClientStateTest
{
    private readonly StateObject _state;
    private readonly HomeTop _home;
    /// <summary>
    /// Titles in the order NextDialog met them; a dialog that is not fetched through NextDialog is
    /// missing here.
    /// </summary>
    private readonly List<string?> _opened = [];

    public HomeLoginPopupChainTests()
    {
        TestMasterDatabase.Open(Db.Folder, MasterContent.Sample());
        foreach (var tag in new[] { HomeSample.DictionaryTag, HomeSample.NoticeTag })
        {
            TestMasterDatabase.OpenDictionary(Db.Folder, tag, HomeSample.Texts()[tag]);
        }
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new Engine.SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        Mirrane.Platform.UrlOpener = _ => { };

        // A TutorialEndAt other than 0 counts as a cleared main tutorial, and five login days are
        // enough for the account link to be recommended.
        var model = CompleteUserModel.With(new UserStatus { TutorialEndAt = 1, FavoriteIdolId = 1, LoginDays = 5 });
        _state = LogIn(model);
        // While this guide is unread, the personal notice, friend point and expiring present
        // popups are held back.
        GuideSceneDM.SetAlreadyRead([GuideScene.HomeFirstVisit]);

        // Each popup is due by its own control; a test clears those it does not want.
        TnLocalStorage.HideNotice = (LoginTime - 60).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var home = _state.HomeState;
        home.RecievedLiveSupportPoint = 30;
        home.CompletedHappyBoxLoginBonus = new HappyBoxLoginBonus { TitleName = "box" };
        home.SubscriptionContinuePayId = 4;
        home.HasShortRemainingExpiryPresents = true;
        _state.GachaPointSubscriptionList = [new GachaPointSubscription { GachaPointId = 4, ExpiredAt = LoginTime + 86400, ContinueCount = 2, GachaGroupId = 9 }];
        _state.PersonalNoticeItem = new PersonalNoticeItem { PersonalNoticeId = 1, Message = "ui_View_Home_Home_5", MailTo = "ui_View_Home_Home_5" };
        // The home is created after the state is filled, and one frame runs before a test asks it
        // for its checks.
        _home = new Engine.SceneObject("Home").AddComponent<HomeTop>();
        Host.StepFrame();
    }

    /// <summary>
    /// Titles stand in opening order. Most controls remove one popup, but an uncleared tutorial
    /// removes four: only the account link and the happy box do not wait for it.
    /// </summary>
    public static TheoryData<string, string[]> Controls => new()
    {
        { "all due", ["データ連携", "お知らせ", "ハッピーボックス", "フレンドポイント獲得", "サブスクリプション継続", "受け取り期限"] },
        { "account linked", ["お知らせ", "ハッピーボックス", "フレンドポイント獲得", "サブスクリプション継続", "受け取り期限"] },
        { "no personal notice", ["データ連携", "ハッピーボックス", "フレンドポイント獲得", "サブスクリプション継続", "受け取り期限"] },
        { "no happy box", ["データ連携", "お知らせ", "フレンドポイント獲得", "サブスクリプション継続", "受け取り期限"] },
        { "no support points", ["データ連携", "お知らせ", "ハッピーボックス", "サブスクリプション継続", "受け取り期限"] },
        { "no continued subscription", ["データ連携", "お知らせ", "ハッピーボックス", "フレンドポイント獲得", "受け取り期限"] },
        { "no expiring presents", ["データ連携", "お知らせ", "ハッピーボックス", "フレンドポイント獲得", "サブスクリプション継続"] },
        { "main tutorial not cleared", ["データ連携", "ハッピーボックス"] },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void EachDuePopupOpensInOrderOnlyAfterThePreviousClosedAndTheChainEndsAfterTheLast(string control, string[] titles)
    {
        // The control "all due" has no case here, so it runs on the constructor's state unchanged.
        switch (control)
        {
            case "account linked":
                _state.UserModel.UserStatus!.GooglePlayLinkCount = 1;
                break;
            case "no personal notice":
                _state.PersonalNoticeItem = null;
                break;
            case "no happy box":
                _state.HomeState.CompletedHappyBoxLoginBonus = null;
                break;
            case "no support points":
                _state.HomeState.RecievedLiveSupportPoint = 0;
                break;
            case "no continued subscription":
                _state.HomeState.SubscriptionContinuePayId = 0;
                break;
            case "no expiring presents":
                _state.HomeState.HasShortRemainingExpiryPresents = false;
                break;
            case "main tutorial not cleared":
                _state.UserModel.UserStatus!.TutorialEndAt = 0;
                break;
        }

        var chain = RunChain();
        foreach (var _ in titles)
        {
            var dialog = NextDialog();
            // The dialog is still open at this point, so a completed chain would mean that a check
            // did not wait for its popup.
            Assert.False(chain.IsCompleted, $"the chain ended before {dialog.Title()} closed");
            Assert.Single(Base.VisibleDialogs);
            // A dialog with several buttons is declined, so that the subscription popup does not
            // lead away to the gacha; a dialog with a single button can only be closed with Yes.
            Host.Press(dialog, dialog.Labels().Length > 1 ? ButtonType.No : ButtonType.Yes);
        }

        // Extra frames give a popup too many the chance to appear before the final checks.
        Host.StepFrames(2);
        Assert.Equal(titles, _opened);
        Assert.True(chain.IsCompleted);
        Assert.Empty(Base.VisibleDialogs);
    }

    [Fact]
    public void WithNothingDueTheChainEndsAtOnceWithoutAFrame()
    {
        // With the tutorial uncleared only the account link and the happy box could still open;
        // the next two lines take those away, the link by marking it as already shown.
        _state.UserModel.UserStatus!.TutorialEndAt = 0;
        _state.HomeState.CompletedHappyBoxLoginBonus = null;
        TnLocalStorage.HomeDataLinkPopup = 1;

        var chain = RunChain();

        // No frame was stepped since RunChain, so the checks that are not due must finish
        // synchronously.
        Assert.True(chain.IsCompleted);
        Assert.Empty(Base.VisibleDialogs);
    }

    [Fact]
    public void TheNoticeAndExpiringPresentsShowOnlyOnTheFirstHomeTopOfALoginDay()
    {
        // Everything except the expiring presents is switched off, so the one title recorded below
        // must be theirs.
        _state.UserModel.UserStatus!.GooglePlayLinkCount = 1;
        _state.PersonalNoticeItem = null;
        _state.HomeState.CompletedHappyBoxLoginBonus = null;
        _state.HomeState.RecievedLiveSupportPoint = 0;
        _state.HomeState.SubscriptionContinuePayId = 0;
        var first = RunChain();
        Host.Press(NextDialog(), ButtonType.No);

        // The presents flag is still set, so it is the login-day check, used up by the first run,
        // that keeps this run from opening a dialog.
        var second = RunChain();

        Assert.True(first.IsCompleted && second.IsCompleted);
        Assert.Equal(["受け取り期限"], _opened);
    }

    [Fact]
    public void TheSubscriptionsYesEndsTheCheckFirstAndOnlyThenAsksForTheGacha()
    {
        _state.UserModel.UserStatus!.GooglePlayLinkCount = 1;
        _state.PersonalNoticeItem = null;
        _state.HomeState.CompletedHappyBoxLoginBonus = null;
        _state.HomeState.RecievedLiveSupportPoint = 0;
        _state.HomeState.HasShortRemainingExpiryPresents = false;
        var chain = RunChain();

        // The gacha scene is registered with an empty builder, so that the transition has a target
        // without loading real content.
        Engine.Scenes.SceneManager.Catalogue.Register(SceneInfo.Gacha.Name, static _ => { });
        var dialog = NextDialog();
        Assert.Equal(["閉じる", "ガチャへ"], dialog.Labels());
        Host.Press(dialog, ButtonType.Yes);

        Assert.True(chain.IsCompleted);
        // The check has already marked the subscription as read, so the popup will not be due
        // again on return to the home.
        Assert.Equal(0, _state.HomeState.SubscriptionContinuePayId);
        // 9 is the GachaGroupId of the subscription set up in the constructor, not its
        // GachaPointId of 4.
        Assert.Equal(9, Tolvane.View.Transition.GetSceneParam(SceneInfo.Gacha));
    }

    private Runner RunChain() => Runner.Run(Checks());

    /// <summary>
    /// Wraps each check in a completer for the Runner to wait on. The tasks are enumerated lazily,
    /// so the next check is asked for only when the Runner resumes this iterator.
    /// </summary>
    private IEnumerator<ICompleter?> Checks()
    {
        foreach (var check in _home.GetSequentialAsyncTasks())
        {
            yield return new Completer(check);
        }
    }

    /// <summary>
    /// Steps two frames for the next popup to open, fails if the top dialog is of another type, and
    /// settles it so that it can be pressed. The title is recorded on the way, which the order
    /// checks rely on.
    /// </summary>
    private CommonDialog NextDialog()
    {
        Host.StepFrames(2);
        var dialog = Assert.IsType<CommonDialog>(DialogDriver.TopDialog);
        Host.Settle(dialog);
        _opened.Add(dialog.Title());
        return dialog;
    }
}
