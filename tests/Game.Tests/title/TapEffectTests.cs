/*
 * Drives the touch effect with synthetic pointer events and checks which pooled effects are shown,
 * where, and for how long. The constructor creates the scheduler, initialises the effect, runs the
 * host until the pool exists and only then turns the switch on, so a test starts with a filled
 * pool. Press, Move and Release each stamp their event one frame later than the last and step one
 * frame, so the event has been through a frame when the helper returns. StepSeconds lets time pass
 * without moving the input clock in _time.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Tests.Core;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Effect;
using Scheduler = Tolvane.Scheduler;

namespace Game.Tests.Title;

/// <summary>The touch effect over the built-in default template, driven by mouse touches on a 30-frames-a-second virtual clock.</summary>
public sealed class TapEffectTests : CoreHostTest
{
    /// <summary>
    /// Must agree with the TargetFrameRate given to the host, because StepSeconds turns seconds
    /// into frames with it.
    /// </summary>
    private const double FrameSeconds = 1.0 / 30;

    private static readonly Vector2 Here = new(300, 200);
    private static readonly Vector2 There = new(700, 400);
    private static readonly Vector2 Further = new(900, 500);

    private double _time;

    public TapEffectTests()
        : base(new HeadlessHostOptions { TargetFrameRate = 30 })
    {
        Scheduler.Instance.EnsureCreation();
        TapEffect.Initialize();
        // The pool is null until the template has loaded, and Pool and Shown read it without a
        // check, so nothing may use them before this wait ends.
        Host.RunUntil(() => Tap.EffectPool is not null, 10, "the default template");
        TapEffect.IsShowEffect!.Value = true;
    }

    private static TapEffect Tap => TapEffect.Instance!;

    private static IReadOnlyList<TapEffect.TapEffectObject> Pool => Tap.EffectPool!;

    /// <summary>
    /// Evaluated lazily, so each assertion reads the effects' state at that moment, in pool order.
    /// </summary>
    private static IEnumerable<bool> Shown => Pool.Select(entry => entry.Effect.ActiveSelf);

    [Fact]
    public void TheSixthQuickTapReusesTheOldestEffectAndRestartsIt()
    {
        for (var i = 0; i < TapEffect.PoolSize; i++)
        {
            TapOnce(Here);
        }

        Assert.All(Pool, entry => Assert.True(entry.IsShow));
        Assert.Equal(TapEffect.PoolSize, Pool.Count);
        // Lets the first effect's particle time move past zero, so that a restart can be told from
        // a system that never ran.
        Host.StepFrames(3);
        var sparks = Pool[0].Effect.GetComponentInChildren<Engine.Particles.ParticleSystem>()!;
        Assert.True(sparks.Time > 0);

        Press(There);

        Assert.True(sparks.IsEmitting);
        // Press steps one frame, so a restarted system stands near 0.033 s, below the limit of
        // 0.05 s.
        Assert.True(sparks.Time < FrameSeconds * 1.5, "the first effect starts again with the sixth tap");
        Assert.Equal(There, ScreenOf(Pool[0]));
    }

    [Fact]
    public void AReleasedEffectShowsItsLastParticlesForHalfASecondThenGoes()
    {
        Press(Here);
        Release(Here);
        Assert.True(Pool[0].IsShow);

        // Stops two frames short of HideTime, then goes three further, which ends one frame past
        // it: with a HideTime of 0.5 s, 13 frames and then 16.
        StepSeconds(TapEffect.HideTime - (2 * FrameSeconds));
        Assert.True(Pool[0].Effect.ActiveSelf);
        StepSeconds(3 * FrameSeconds);

        Assert.False(Pool[0].IsShow);
        Assert.All(Shown, Assert.False);
    }

    [Fact]
    public void TheEffectFollowsTheFirstFingerUntilASecondTouchesAndStillEndsWithTheFirst()
    {
        Press(Here);
        Move(1, There);
        Assert.Equal(There, ScreenOf(Pool[0]));

        // Sent directly because Press is bound to pointer 1. From here the first finger's moves
        // must leave the effect where it was.
        Host.Input.PointerDown(2, Further, _time += FrameSeconds);
        Host.StepFrame();
        Move(1, Further);
        Assert.Equal(There, ScreenOf(Pool[0]));

        Host.Input.PointerUp(1, Further, _time += FrameSeconds);
        Host.StepFrame();
        StepSeconds(TapEffect.HideTime + FrameSeconds);
        Assert.False(Pool[0].IsShow);
    }

    [Fact]
    public void TurningTheSwitchOffHidesEveryEffectAtOnceAndTurningItOnShowsNothingUntilTheNextTouch()
    {
        TapOnce(Here);
        Press(There);
        Assert.Equal([true, true, false, false, false], Shown);

        TapEffect.IsShowEffect!.Value = false;

        Assert.All(Shown, Assert.False);
        TapEffect.IsShowEffect.Value = true;
        Host.StepFrames(2);
        Assert.All(Shown, Assert.False);
        Release(There);
        Press(Here);
        // The new touch is expected in the second entry, the one the interrupted press had used.
        Assert.Equal([false, true, false, false, false], Shown);
    }

    [Fact]
    public void ASecondInitializationMakesNoSecondEffect()
    {
        var switchBefore = TapEffect.IsShowEffect;

        TapEffect.Initialize();

        Assert.Single(ForefrontCanvas.Instance.Canvas.SceneObject.Parent!.Children, child => child.Name == TapEffect.ObjectName);
        Assert.Same(switchBefore, TapEffect.IsShowEffect);
    }

    [Fact]
    public void EveryParticleDrawsOnTheInterfaceLayerAtTheTopSortingOrder()
    {
        var layer = LayerMask.NameToLayer("UI");
        // Untouched effects are inactive, so they are found only with includeInactive. The check
        // for an empty list matters because Assert.All passes on one.
        var renderers = Pool.SelectMany(entry => entry.Effect.GetComponentsInChildren<Engine.Particles.ParticleSystemRenderer>(includeInactive: true)).ToList();

        Assert.NotEmpty(renderers);
        Assert.All(renderers, renderer => Assert.Equal((layer, TapEffect.MaxSortingOrder), (renderer.SceneObject.Layer, renderer.SortingOrder)));
    }

    private static Vector2 ScreenOf(TapEffect.TapEffectObject entry)
    {
        var camera = ForefrontCanvas.Instance.Canvas.WorldCamera!;
        var point = camera.WorldToScreenPoint(entry.Effect.Transform.Position);
        // Projecting a world position back to the screen leaves small float errors; rounding to
        // whole pixels allows exact comparison with the test points.
        return new Vector2(MathF.Round(point.X), MathF.Round(point.Y));
    }

    private void TapOnce(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    private void Press(Vector2 at)
    {
        Host.Input.PointerDown(1, at, _time += FrameSeconds);
        Host.StepFrame();
    }

    private void Move(int id, Vector2 to)
    {
        Host.Input.PointerMove(id, to, _time += FrameSeconds);
        Host.StepFrame();
    }

    private void Release(Vector2 at)
    {
        Host.Input.PointerUp(1, at, _time += FrameSeconds);
        Host.StepFrame();
    }

    /// <summary>
    /// Rounds because a quotient meant to be whole can fall just below it, and a bare cast would
    /// then lose a frame.
    /// </summary>
    private void StepSeconds(double seconds) => Host.StepFrames((int)Math.Round(seconds / FrameSeconds));
}
