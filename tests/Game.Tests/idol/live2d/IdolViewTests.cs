/*
 * Checks the parts of the idol views that work without a model. A minimal view exposes placement,
 * render texture and activation, a countdown that counts its expiries in a field is run against
 * real dialogs, and a cursor is walked over three cuts. The constructor creates the scheduler and
 * runs a frame before it makes the countdown. The timing tests advance the host by chosen amounts,
 * so they depend on the fixed rate of 60 frames a second.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Game.Tests.Foundation;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Live2D;

namespace Game.Tests.Idol.Live2D;

/// <summary>
/// The idol views' parts without a model, on a 2:1 screen at 60 frames a second: the view's place and texture, the
/// countdowns that hold under a dialog, and the combination cursor.
/// </summary>
public sealed class IdolViewTests : FoundationHostTest
{
    private readonly List<string> _log = [];
    private readonly DialogPausedCountdown _countdown;
    private int _elapsed;

    public IdolViewTests()
        : base(new HeadlessHostOptions { ScreenWidth = 1280, ScreenHeight = 640, TargetFrameRate = 60 })
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
        _countdown = new DialogPausedCountdown(() => _elapsed++);
    }

    [Fact]
    public void ATwoToOneScreenPutsTheViewAtMinusFiveAndItsTextureFollowsEveryRefresh()
    {
        var view = new SceneObject("View").AddComponent<TestView>();
        var textures = new List<RenderTexture?>();

        // Binding calls back at once with the current texture, which is why textures[0] can be
        // read before any refresh.
        view.BindTextureUpdate(textures.Add);
        Assert.Equal(-5f, view.Transform.LocalPosition.X, 4);
        Assert.Equal((1280, 640), (textures[0]!.Width, textures[0]!.Height));

        view.RefleshAspect();

        Assert.Equal(2, textures.Count);
        Assert.NotSame(textures[0], textures[1]);
        // A refresh disposes the old texture, so a subscriber must switch to the new one on each
        // callback.
        Assert.True(textures[0]!.IsDisposed);
    }

    [Fact]
    public void ACountdownHeldByADialogResumesWithTheTimeItHadLeft()
    {
        _countdown.Start(2f);
        Host.Advance(1000);
        var dialog = Base.Open(TestDialog.Template(), TestDialog.Bag(_log, "a"));
        Host.StepFrame();
        // Update makes the countdown notice the open dialog and hold, with about one of its two
        // seconds left. The five seconds that follow must not use that up.
        _countdown.Update();
        Host.Advance(5000);
        Assert.Equal(0, _elapsed);

        dialog.CloseDialog(true);
        Host.StepFrames(3);
        // The second Update resumes the countdown. Of the second left, 900 ms is too little and
        // 1100 ms is enough.
        _countdown.Update();
        Host.Advance(900);
        Assert.Equal(0, _elapsed);
        Host.Advance(200);

        Assert.Equal(1, _elapsed);
        Assert.False(_countdown.IsCounting);
    }

    [Fact]
    public void ACountdownComingDueUnderADialogStartsAFullWaitAgain()
    {
        var started = Host.ElapsedMilliseconds;
        _countdown.Start(1f);
        var dialog = Base.Open(TestDialog.Template(), TestDialog.Bag(_log, "a"));
        // Update is not called here, so the countdown is not held and comes due under the dialog.
        // The callback is withheld and counting goes on.
        Host.Advance(1100);
        Assert.Equal(0, _elapsed);
        Assert.True(_countdown.IsCounting);

        // Due at 1 s under the dialog, it waits a full second more from there.
        dialog.CloseDialog(true);
        Host.StepFrames(3);
        // Advances to 1950 ms after the start, whatever the frames around the closing took. The
        // new wait ends near 2000 ms, between this check and the one at 2100.
        Host.Advance(started + 1950 - Host.ElapsedMilliseconds);
        Assert.Equal(0, _elapsed);
        Host.Advance(150);

        Assert.Equal(1, _elapsed);
    }

    [Fact]
    public void TheCursorWalksTheCutsAndIsPinnedOutsideThem()
    {
        var cuts = new CombinationGroup([new CombinationCut("g", 1, 1, "a", 2, "b", 0), new CombinationCut("g", 2, 1, "c", 2, "d", 0), new CombinationCut("g", 3, 1, "e", 2, "f", 0)]);
        var cursor = new CombinationSequenceController(cuts);

        Assert.Same(cuts.CutList[0], cursor.GetCurrent());
        // Steps count from 0, so the cursor passes indexes 1 and 2 and then stands at 3, just past
        // the last cut, where it yields null. Further calls to Next keep it there.
        Assert.Equal([cuts.CutList[1], cuts.CutList[2], null], [cursor.Next(), cursor.Next(), cursor.Next()]);
        Assert.Equal(3, cursor.CurrentStep);
        Assert.Null(cursor.Next());
        Assert.Equal(3, cursor.CurrentStep);
        Assert.Same(cuts.CutList[2], cursor.Prev());
        // Seeking below the start pins the step at -1, not at -4.
        Assert.Null(cursor.Seek(-4));
        Assert.Equal(-1, cursor.CurrentStep);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheSwitchSeesTheViewRenderOnlyWhereItsHierarchyShowsAndSetsItsOwnState(bool parentActive, bool active, bool rendered)
    {
        var parent = new SceneObject("Parent");
        var view = new SceneObject("View").AddComponent<TestView>();
        view.Transform.SetParent(parent.Transform);
        parent.SetActive(parentActive);

        Live2DViewSwitch.SetActive(view, active);
        // The repeated call checks that setting the same state twice changes nothing.
        Live2DViewSwitch.SetActive(view, active);

        Assert.Equal((active, rendered), (view.SceneObject.ActiveSelf, Live2DViewSwitch.IsActive(view)));
        view.SceneObject.Destroy();
        Host.StepFrame();
        Assert.False(Live2DViewSwitch.IsActive(view));
        Assert.False(Live2DViewSwitch.IsActive(null));
        // There is nothing to assert here: the call passes if it does not throw on null.
        Live2DViewSwitch.SetActive(null, true);
    }

    /// <summary>A view of no idol of its own.</summary>
    private sealed class TestView : Live2DViewBase
    {
        public override IdolModel? IdolModel => null;
    }
}
