/*
 * Tests the plain and the love-up burst that a touch shows in an idol view. The constructor
 * registers the built-in effects, builds the camera before the effect is initialized so that the
 * effect can find it, and waits for the bursts to load. The tests then call Play with a screen
 * point and check which burst is active, where it stands, which animator state it plays and how
 * many particles it holds. Calls that cannot be served are checked through the crash reports
 * instead.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.Common;
using Engine;
using Engine.Hosting;
using Engine.Particles;
using Engine.Rendering;
using Game.Tests.Core;
using Tolvane.View.Common;
using Tolvane.View.Common.Effect;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.View.Widgets.Effect;

/// <summary>
/// The built-in touch bursts under an idol view, drawn by an orthographic idol camera on the "Live2D" layer at z -10
/// looking along z, on a 1136 x 640 screen; until the idol-model subsystem exists the test builds that camera.
/// </summary>
public sealed class Live2DTouchEffectTests : CoreHostTest
{
    private readonly Camera _camera;
    private readonly Live2DTouchEffect _effect;
    private readonly string _reports;

    public Live2DTouchEffectTests()
        : base(new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640, TargetFrameRate = 60 })
    {
        BuiltInTemplates.Register(new HomeEffectsFamily());
        Tolvane.Scheduler.Instance.EnsureCreation();
        _camera = new SceneObject("IdolCamera").AddComponent<Camera>();
        _camera.Orthographic = true;
        // The size is half the view's height, so 6.4 units cover 640 pixels and one unit is 100
        // pixels. The expected positions below rest on this.
        _camera.OrthographicSize = 3.2f;
        _camera.CullingMask = 1 << ViewLayers.Live2DLayer;
        _camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var view = new SceneObject("Live2D");
        _effect = Live2DTouchEffect.Initialize(view.Transform);
        var load = _effect.LoadAssets();
        // The bursts arrive while frames run, so the constructor steps the host until they are
        // there; the tests rely on both being set.
        Host.RunUntil(() => _effect.NormalEffect is not null, 120, "the touch bursts");
        Assert.True(load.IsDone);
        // Begins after loading, so the messages the tests look for come from their own calls and
        // not from the set-up.
        _reports = StartCrashReports();
    }

    /// <summary>
    /// The bursts start hidden, and a search without inactive objects would find no systems in
    /// them.
    /// </summary>
    private ParticleSystem[] Systems(SceneObject effect) => [.. effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true)];

    [Fact]
    public void TheBurstsStartHiddenOnTheIdolLayerInTheOverlaySortingLayer()
    {
        Assert.Same(_camera, _effect.TouchCamera);
        Assert.Equal(new Vector3(0f, 0f, -3f), _effect.Transform.LocalPosition);
        foreach (var effect in new[] { _effect.NormalEffect!, _effect.LoveUpEffect! })
        {
            Assert.False(effect.ActiveSelf);
            Assert.All(Systems(effect), system =>
            {
                Assert.Equal(ViewLayers.Live2D, system.SceneObject.Layer);
                Assert.Equal(Live2DTouchEffect.SortingLayerName, system.GetComponent<ParticleSystemRenderer>()!.SortingLayerName);
            });
        }
    }

    [Fact]
    public void ATouchShowsThePlainBurstAtTheFingerOneUnitInFrontOfTheCamera()
    {
        // This is the middle of the 1136 x 640 screen, so the burst stands at x = 0 and y = 0. One
        // unit in front of the camera at z -10 is z -9.
        _effect.Play(new Vector2(568f, 320f), isLoveUp: false, idolId: 3, isVirticalMode: false);

        var normal = _effect.NormalEffect!;
        Assert.True(normal.ActiveSelf);
        Assert.False(_effect.LoveUpEffect!.ActiveSelf);
        Assert.Equal(0f, normal.Transform.Position.X, 3);
        Assert.Equal(0f, normal.Transform.Position.Y, 3);
        Assert.Equal(-9f, normal.Transform.Position.Z, 3);
        // The animator takes up its state only when a frame runs.
        Host.StepFrame();
        Assert.True(normal.GetComponent<Engine.Animation.Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("on"));
    }

    [Fact]
    public void ASecondQuickTouchMovesTheBurstAndEmitsOneMoreParticlePerSystem()
    {
        _effect.Play(new Vector2(568f, 320f), isLoveUp: false, idolId: 3, isVirticalMode: false);
        // Lets the burst get going, so the next touch meets one that is already playing.
        Host.StepFrames(2);
        var burst = Systems(_effect.NormalEffect!)[0];
        var before = burst.ParticleCount;

        _effect.Play(new Vector2(668f, 320f), isLoveUp: false, idolId: 3, isVirticalMode: false);

        // Read straight after Play, with no frame between in which particles could be born or die,
        // so the difference is exactly what the second touch emitted.
        Assert.Equal(before + 1, burst.ParticleCount);
        // The touch moved by 668 - 568 = 100 pixels, which is one unit.
        Assert.Equal(100f / 100f, _effect.NormalEffect!.Transform.Position.X, 2);
    }

    [Fact]
    public void ALoveUpTouchPlaysTheIdolsSideState()
    {
        _effect.Play(new Vector2(300f, 200f), isLoveUp: true, idolId: 7, isVirticalMode: true);
        Host.StepFrame();

        var loveUp = _effect.LoveUpEffect!;
        Assert.True(loveUp.ActiveSelf);
        // The state name carries the idol's id in two digits, so 7 becomes "side07".
        Assert.True(loveUp.GetComponent<Engine.Animation.Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("side07"));
        // Vertical mode switches on the last system, which stays off in landscape.
        Assert.True(Systems(loveUp)[^1].SceneObject.ActiveSelf);
    }

    [Fact]
    public void InLandscapeTheLastLoveUpSystemStaysOffSoTheReEmitStopsBeforeIt()
    {
        _effect.Play(new Vector2(300f, 200f), isLoveUp: true, idolId: 7, isVirticalMode: false);
        Host.StepFrames(2);
        var systems = Systems(_effect.LoveUpEffect!);
        var counts = systems.Select(system => system.ParticleCount).ToArray();

        // The repeated touch goes through the systems in order and stops at the first inactive
        // one. The first two gain a particle each, while the last, switched off in landscape,
        // keeps its count.
        _effect.Play(new Vector2(300f, 200f), isLoveUp: true, idolId: 7, isVirticalMode: false);

        Assert.False(systems[^1].SceneObject.ActiveSelf);
        Assert.Equal(counts[0] + 1, systems[0].ParticleCount);
        Assert.Equal(counts[1] + 1, systems[1].ParticleCount);
        Assert.Equal(counts[^1], systems[^1].ParticleCount);
    }

    [Fact]
    public void DisablingTheOwnerHidesBothBursts()
    {
        _effect.Play(new Vector2(300f, 200f), isLoveUp: false, idolId: 1, isVirticalMode: false);

        // Hides the bursts at once; no frame is needed.
        _effect.Enabled = false;

        Assert.False(_effect.NormalEffect!.ActiveSelf);
        Assert.False(_effect.LoveUpEffect!.ActiveSelf);
    }

    [Fact]
    public void AnIdolOutsideTheElevenIsLoggedAndShowsNothing()
    {
        // Ids run from 1 to 11, so 12 is the first one out of range. The refusal is logged with
        // the id and leaves the burst hidden.
        _effect.Play(new Vector2(300f, 200f), isLoveUp: true, idolId: 12, isVirticalMode: false);

        Assert.False(_effect.LoveUpEffect!.ActiveSelf);
        Assert.Contains(CrashMessages(_reports), message => message.Contains("not 12", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAnIdolCameraATouchIsLoggedAndShowsNothing()
    {
        // Destroyed at once and not at the next frame, because the effect created on the next line
        // must no longer find a camera.
        _camera.SceneObject.DestroyImmediate();
        var orphan = Live2DTouchEffect.Initialize(new SceneObject("Other").Transform);

        orphan.Play(new Vector2(300f, 200f), isLoveUp: false, idolId: 1, isVirticalMode: false);

        Assert.Null(orphan.TouchCamera);
        Assert.Contains(CrashMessages(_reports), message => message.Contains(ViewLayers.Live2DName, StringComparison.Ordinal));
    }
}
