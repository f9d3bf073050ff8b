/*
 * Shows the loading indicator's tips panel and watches its text while the virtual clock moves. The
 * constructor prepares the scheduler, the pointer input, four tips and their texts. A test then
 * logs in if it needs a user, shows the panel, and steps one frame before reading it. The login
 * state decides the behaviour: a normal login rotates through the tips, a fixed tip stays, and
 * without a login nothing is shown.
 */
using System.Numerics;
using ContentBuilder.Master;
using Engine;
using Engine.Events;
using Game.Tests.State;
using Game.Tests.UiKit;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;
using Wendrel;
using Wendrel.Structure;
using static Tolvane.View.Common.Loading;

namespace Game.Tests.View.Scene.Transitions;

/// <summary>The tips panel of the loading indicator on the virtual clock: when it shows tips, when it switches, what a tap does.</summary>
public sealed class TipsTests : MasterDbTest
{
    // The panel's centre on the default 1280 x 720 screen: 180 of the 640 reference pixels up from the bottom.
    private static readonly Vector2 PanelCentre = new(640f, 180f * 1280f / 1136f);

    private readonly PointerDriver _pointer;

    public TipsTests()
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        _pointer = new PointerDriver(Host);
        // The ids have gaps, so the next tip is the next row and not the id plus one. The Fixed
        // row stays out of the rotation: after "third" the panel returns to "first".
        Db.OpenMasterTables(new MasterTable("m_tips", SystemSchema.Tips,
        [
            [1, TipType.Normal, "tips.first"],
            [4, TipType.Normal, "tips.second"],
            [7, TipType.Normal, "tips.third"],
            [9, TipType.Fixed, "tips.fixed"],
        ]));
        // Each tip row names its text as dictionary and key, so "tips.first" is the entry "first"
        // of the dictionary "tips".
        Db.OpenDictionary("tips", ("first", "first"), ("second", "second"), ("third", "third"), ("fixed", "fixed"));
        Host.StepFrame();
    }

    /// <summary>
    /// Looked up afresh on each use. It works only after Show has created the panel; before that
    /// the chain meets a null and throws.
    /// </summary>
    private static Tips Panel => ForefrontCanvas.Instance.LoadingCanvas.SceneObject.GetComponentInChildren<Loading>()!.TipsObj!.GetComponent<Tips>()!;

    private static string Shown => Panel.SceneObject.GetComponentInChildren<LocalizedText>()!.Text;

    private static SimpleButton TapArea => Panel.SceneObject.GetComponentInChildren<SimpleButton>(includeInactive: true)!;

    [Fact]
    public void ALoggedInPanelShowsTheNextTipEveryFiveSecondsAndAtOnceOnATap()
    {
        LogIn(fixedTipId: 1);
        Show(LoadingType.GuardedTips);
        Host.StepFrame();
        // The login chose tip 1, and the panel opens with the one after it, tip 4.
        Assert.Equal("second", Shown);
        Assert.True(TapArea.Enabled);

        // Legible on the reference screen.
        Assert.InRange(Panel.SceneObject.GetComponentInChildren<LocalizedText>()!.FontSize, 24, 40);

        // The first switch is due at 5000: nothing has changed at 4900, and at 5100 the third tip
        // is shown.
        Host.Advance(4900);
        Assert.Equal("second", Shown);
        Host.Advance(200);
        Assert.Equal("third", Shown);

        // The tap comes about three seconds into the third tip's time. Had the count not
        // restarted, the next switch would follow about two seconds later, well inside the 4500
        // that the test then waits.
        Host.Advance(3000);
        _pointer.Tap(PanelCentre);
        Assert.Equal("first", Shown);

        // The tap started the five seconds anew.
        Host.Advance(4500);
        Assert.Equal("first", Shown);
        Host.Advance(600);
        Assert.Equal("second", Shown);
    }

    [Fact]
    public void AFixedTipTakesNoTapsAndNeverSwitches()
    {
        LogIn(fixedTipId: 9, isFixed: true);
        Show(LoadingType.GuardedTips);
        Host.StepFrame();

        Assert.Equal("fixed", Shown);
        Assert.False(TapArea.Enabled);
        // This passes the moment of the first switch, so a rotation that had been started by
        // mistake would be visible here. The longer wait afterwards covers several more intervals.
        Host.Advance(5100);
        Assert.False(Panel.IsSwitching);
        Host.Advance(20000);
        Assert.Equal("fixed", Shown);
    }

    [Fact]
    public void BeforeALoginThePanelShowsNoTipAndNeverSwitches()
    {
        Show(LoadingType.GuardedTips);
        Host.StepFrame();

        Assert.Equal(string.Empty, Shown);
        Assert.False(Panel.IsSwitching);
        // The tap has to be without effect too, since there is no login state from which a tip
        // could be chosen.
        _pointer.Tap(PanelCentre);
        Host.Advance(6000);
        Assert.Equal(string.Empty, Shown);
        Assert.False(Panel.IsSwitching);
    }

    [Fact]
    public void ALogoutWhileShownStopsTheSwitchingAtTheNextTick()
    {
        LogIn(fixedTipId: 1);
        Show(LoadingType.GuardedTips);
        Host.StepFrame();
        // Clearing the state is the logout. The panel learns of it only at the next tick, after
        // five seconds, where it stops switching and leaves the last tip standing.
        Wendrel.State.Set(null);

        Host.Advance(5100);

        Assert.Equal("second", Shown);
        Assert.False(Panel.IsSwitching);
    }

    private static void LogIn(int fixedTipId, bool isFixed = false)
    {
        Clock.SetServerTime(1_000_000, 0, isGuarded: true);
        var state = new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus() } });
        state.HomeState.FixedTip = isFixed;
        state.HomeState.ChosenTipId = fixedTipId;
        // The state is published last, when the fixed flag and the chosen tip are already in it.
        Wendrel.State.Set(state);
    }
}
