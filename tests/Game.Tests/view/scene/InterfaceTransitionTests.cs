/*
 * Runs the fixture Home scene with two animated interface parts and checks when they fade, how
 * long input stays guarded and what leaving a sub-scene waits for. The constructor starts the
 * scene and attaches both parts through AddPart, which gives them clips of known length built by
 * Fades. Some tests put pairs of sub-scenes straight to the header's IsPlayFadeIn and
 * IsPlayFadeOut. Others load sub-scenes through EntryPoint and step the host until the log, the
 * loading list or the panel's state shows the awaited moment.
 */
using Engine;
using Engine.Animation;
using Tolvane;
using Tolvane.View;
using Tolvane.View.Common;
using static Tolvane.View.Common.Loading;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.View.Scene;

/// <summary>Interface parts of the fixture Home scene: a header shared by Home and Mission, and a panel of IdolTouch alone.</summary>
public sealed class InterfaceTransitionTests : SceneFrameworkTest
{
    private const float HeaderFadeSeconds = 0.5f;
    private const float PanelFadeSeconds = 1.0f;

    private readonly GlobalUITransition _header;
    private readonly SubSceneUITransition _panel;

    public InterfaceTransitionTests()
    {
        // The scene has to be started first, since the controller and the sub-scenes that the
        // parts are tied to are read from the running entry point.
        StartIn(SceneInfo.Home);
        var controller = EntryPoint.SubSceneController!;
        _header = AddPart<GlobalUITransition>(EntryPoint.SceneObject, "Header", HeaderFadeSeconds);
        _header.AddUseSubScene(controller.GetSubSceneBaseByName("Home")!);
        _header.AddUseSubScene(controller.GetSubSceneBaseByName("Mission")!);
        _panel = AddPart<SubSceneUITransition>(controller.GetSubSceneBaseByName("IdolTouch")!.SceneObject, "Panel", PanelFadeSeconds);
    }

    private SubSceneBase SubScene(string name) => EntryPoint.SubSceneController!.GetSubSceneBaseByName(name)!;

    [Fact]
    public void ASharedPartStaysStillInsideItsGroupAndPlaysWhenAChangeCrossesItsBorder()
    {
        var home = SubScene("Home");
        var mission = SubScene("Mission");
        var touch = SubScene("IdolTouch");

        Assert.True(_header.IsPlayFadeIn(null, home));
        _header.DelayStartCallback(UITransitionBase.FadeInAnimation, 1f);
        Assert.False(_header.IsPlayFadeIn(home, mission));
        Assert.False(_header.IsPlayFadeOut(home, mission));
        // IdolTouch is outside the header's group of Home and Mission, so this change crosses the
        // border outward and touch to home crosses it inward.
        Assert.True(_header.IsPlayFadeOut(mission, touch));
        Assert.False(_header.IsPlayFadeIn(mission, touch));
        Assert.True(_header.IsPlayFadeIn(touch, home));
        Assert.True(_header.IsPlayFadeOut(home, null));
    }

    [Fact]
    public void AnUngroupedSharedPartFadesInOnceAndOutOnlyWhenTheSceneIsLeft()
    {
        // With an empty list the header belongs to no group, so Home to Mission no longer counts
        // as a move inside one.
        _header.UseSubScenes.Clear();
        var home = SubScene("Home");

        Assert.True(_header.IsPlayFadeIn(home, SubScene("Mission")));
        // Only this call separates two identical questions, so the reported start of the fade-in
        // is what turns the answer from true to false.
        _header.DelayStartCallback(UITransitionBase.FadeInAnimation, 0f);
        Assert.False(_header.IsPlayFadeIn(home, SubScene("Mission")));
        Assert.False(_header.IsPlayFadeOut(home, SubScene("Mission")));
        Assert.True(_header.IsPlayFadeOut(home, null));
    }

    [Fact]
    public void TheInputGuardLastsTheLongestFadeInWithoutTheDelays()
    {
        // The delay is twice the fade, so a guard that counted it would last about 3 s instead of
        // 1 s and miss the 0.05 s tolerance.
        _panel.FadeInDelayTime = 2f;
        EntryPoint.LoadSubScene(SubSceneInfo.IdolTouch, null, pushSubScene: true);
        Host.RunUntil(() => Log.Contains("Home:loaded IdolTouch"), 60, "the panel's sub-scene");
        Host.RunUntil(() => LoadingList.Contains(LoadingType.Guarded), 3, "the fade-in guard");
        var guarded = Time.TimeSinceStart;

        Host.RunUntil(() => !LoadingList.Contains(LoadingType.Guarded), 90, "the end of the guard");

        Assert.InRange(Time.TimeSinceStart - guarded, PanelFadeSeconds - 0.05, PanelFadeSeconds + 0.05);

        // The delayed start is still to come when the guard ends.
        Assert.False(_panel.IsFadeInAnimation);
        Host.RunUntil(() => _panel.IsFadeInAnimation, 60, "the delayed fade-in");
    }

    [Fact]
    public void LeavingWaitsForTheFadeOutOfTheLeftPartsAndAnInactivePartCountsAsDone()
    {
        EntryPoint.LoadSubScene(SubSceneInfo.IdolTouch, null, pushSubScene: true);
        Settle();
        // Entries from entering IdolTouch are dropped, so the empty log after ten frames shows
        // that the save is held back while the panel still fades out.
        Log.Clear();

        EntryPoint.LoadSubScene(SubSceneInfo.Home, null, pushSubScene: true);
        Host.StepFrames(10);
        Assert.Empty(Log);
        Assert.False(_panel.IsDone);
        Host.RunUntil(() => Log.Contains("IdolTouch:saveDM"), 60, "the sub-scene's save after its fade-out");

        Assert.True(_panel.IsDone);
        _panel.SceneObject.SetActive(false);
        Assert.True(_panel.IsDone);
    }

    [Fact]
    public void APartWithoutItsValueComponentLogsOnceAndGetsOne()
    {
        var reports = StartCrashReports();
        var bare = new SceneObject("Bare", EntryPoint.SceneObject);
        bare.AddComponent<ManualUITransition>();

        Assert.NotNull(bare.GetComponent<UITransitionValue>());
        Assert.Equal(["UITransitionValueがデフォルトでアタッチされていません。負荷軽減の為にシーンに追加してください。"], CrashMessages(reports));
    }

    private static T AddPart<T>(SceneObject parent, string name, float seconds)
        where T : UITransitionBase, new()
    {
        var part = new SceneObject(name, parent);
        // Components go on while the object is inactive, and it is activated only when complete.
        // The value component comes before the transition because a transition without one logs an
        // error and adds its own, as the bare part shows.
        part.SetActive(false);
        part.AddComponent<UITransitionValue>();
        part.AddComponent<Animator>().Controller = Fades(name, seconds);
        var transition = part.AddComponent<T>();
        part.SetActive(true);
        return transition;
    }

    private static AnimationStateMachine Fades(string name, float seconds)
    {
        var machine = new AnimationStateMachine(name);
        var layer = machine.AddLayer("Base");
        foreach (var state in new[] { UITransitionBase.FadeInAnimation, UITransitionBase.FadeOutAnimation })
        {
            // Both states use the same rising line, from -100 at 0 s to 0 at the given length; the
            // panel's clip stands at -50 after 0.5 s.
            var clip = new AnimationClip(state).SetCurve(string.Empty, typeof(UITransitionValue), "AnimationPosition.y", AnimationCurve.Linear(0f, -100f, seconds, 0f));
            layer.AddState(state, clip);
        }

        return machine;
    }
}
