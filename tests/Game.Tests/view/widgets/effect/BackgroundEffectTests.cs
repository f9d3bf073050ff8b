/*
 * Checks the background effect holder: its scale and camera, and the loading, showing and sorting
 * of the effect below it. The constructor instantiates the holder from the built-in template and
 * keeps its effect component and camera for the tests. Tests that need an effect call Load, which
 * starts the load and steps frames until the effect is available. The scale tests work on the
 * holder alone.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.Common;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Hosting;
using Engine.Particles;
using Engine.Rendering;
using Game.Tests.Core;
using Tolvane.Loader;
using Tolvane.View.Common;

namespace Game.Tests.View.Widgets.Effect;

/// <summary>The built-in background effect holder, its camera and the demo effect, on a 1920 x 1080 screen.</summary>
public sealed class BackgroundEffectTests : CoreHostTest
{
    /// <summary>
    /// The most frames a test lets a load take before the wait is given up.
    /// </summary>
    private const int LoadFrames = 120;

    private readonly BackgroundEffect _effect;
    private readonly Camera _camera;

    public BackgroundEffectTests()
        : base(new HeadlessHostOptions { ScreenWidth = 1920, ScreenHeight = 1080 })
    {
        // The templates have to be registered before the loader is asked for the holder's path
        // below.
        BuiltInTemplates.Register(new UIEffectsFamily());
        Tolvane.Scheduler.Instance.EnsureCreation();
        var holder = AssetLoader.Load<SceneObjectTemplate>(UIEffectsFamily.BackgroundEffectPath).Instantiate();
        holder.SetActive(true);
        _effect = holder.GetComponentInChildren<BackgroundEffect>()!;
        _camera = _effect.RenderCamera!;
        Host.StepFrame();
    }

    /// <summary>
    /// The planes lie around a fixed middle at 4.95, at a distance of 4.95 × scale. Scale 2 gives
    /// 4.95 - 9.9 = -4.95 and 4.95 + 9.9 = 14.85; scale 0.5 gives 2.475 and 7.425.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 9.9f)]
    [InlineData(2f, -4.95f, 14.85f)]
    [InlineData(0.5f, 2.475f, 7.425f)]
    public void TheCameraClipPlanesStayAroundTheScaledEffect(float scale, float near, float far)
    {
        // From another scale first, since a scale equal to the current one changes nothing.
        _effect.ApplyEffectScale(3f);
        _effect.ApplyEffectScale(scale);

        Assert.Equal(near, _camera.NearClipPlane, 4);
        Assert.Equal(far, _camera.FarClipPlane, 4);
        Assert.Equal(new Vector3(scale), _effect.Transform.LocalScale);
    }

    [Fact]
    public void TheCurrentScaleChangesNothing()
    {
        // A marker value: working out the planes again for scale 1 would put the near plane back
        // to 0.
        _camera.NearClipPlane = 1.5f;

        _effect.ApplyEffectScale(1f);

        Assert.Equal(1.5f, _camera.NearClipPlane);
    }

    [Fact]
    public void PortraitTurnsTheCameraAndScalesByTheScreenProportion()
    {
        _effect.SetEffectScale(1.5f);

        _effect.Refresh(isVertical: true);

        Assert.Equal(-90f, NormalisedZ(_camera.Transform.LocalEulerAngles.Z), 3);
        // The screen proportion multiplies the scale that was set: 1920 / 1080 × 1.5 is about
        // 2.667.
        Assert.Equal(1920f / 1080f * 1.5f, _effect.Transform.LocalScale.X, 4);

        // Back in landscape the scale is 1.5 again, so the proportion must not stay in the stored
        // scale.
        _effect.Refresh(isVertical: false);

        Assert.Equal(0f, NormalisedZ(_camera.Transform.LocalEulerAngles.Z), 3);
        Assert.Equal(1.5f, _effect.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void ALoadedEffectSitsOnItsLayerKeepsItsStateAndShowsWithOn()
    {
        Load(UIEffectsFamily.DemoBackgroundEffectPath);
        var loaded = _effect.EffectObject!;

        Assert.True(_effect.IsAvailable());
        Assert.Same(_effect.Transform, loaded.Transform.Parent);
        // Inactive nodes are included, since one left on another layer would be wrong as soon as
        // it is shown.
        Assert.All(loaded.GetComponentsInChildren<Transform>(includeInactive: true), node => Assert.Equal(ViewLayers.BackgroundEffect, node.SceneObject.Layer));
        Assert.Equal(ViewLayers.BackgroundEffectName, LayerMask.LayerToName(ViewLayers.BackgroundEffect));
        Assert.True(_camera.Draws(ViewLayers.BackgroundEffect));

        _effect.SetEffectActive(false);
        Assert.False(loaded.ActiveSelf);
        _effect.SetEffectActive(true);
        // The animator needs frames to move to its state, while ActiveSelf changes in the call
        // itself.
        Host.StepFrames(2);

        Assert.True(loaded.ActiveSelf);
        Assert.True(loaded.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(BackgroundEffect.TriggerNameOn));
    }

    [Fact]
    public void SortingOrdersAboveTheThresholdMoveUpAndTheEffectShows()
    {
        Load(UIEffectsFamily.DemoBackgroundEffectPath);
        var renderer = _effect.EffectObject!.GetComponentInChildren<ParticleSystemRenderer>()!;
        // The effect is hidden first, so the later check shows that setting up the sorting also
        // shows it.
        _effect.SetEffectActive(false);

        _effect.SetupSortingOrderLayer(threshold: -1, increment: 10);

        // The renderer's own order 0 is above -1, so it becomes 0 + 10 = 10.
        Assert.Equal(10, renderer.SortingOrder);
        Assert.True(_effect.EffectObject.ActiveSelf);

        _effect.SetupSortingOrderLayer(threshold: 0, increment: 10);
        // The second call starts from the renderer's own order, not from 10. Since 0 is not above
        // the threshold 0, the result is 0 and the earlier increment is gone.
        Assert.Equal(0, renderer.SortingOrder);
    }

    // Each time the effect shows, its lights take the tint drawn from the table.
    [Fact]
    public void TheDemoLightsTakeATintDrawnEachTimeTheEffectShows()
    {
        // The source is replaced before the load because the loaded effect shows and draws at
        // once. The upper bound is exclusive, so max - 1 picks the last tint, and min further down
        // picks the first.
        Wendrel.UIRandom.Source = (_, max) => max - 1;
        Load(UIEffectsFamily.DemoBackgroundEffectPath);
        var lights = _effect.EffectObject!.GetComponentInChildren<ParticleSystem>()!;
        Assert.Equal(UIEffectsFamily.LightTints[^1], lights.StartColor);

        Wendrel.UIRandom.Source = (min, _) => min;
        _effect.SetEffectActive(false);
        _effect.SetEffectActive(true);

        Assert.Equal(UIEffectsFamily.LightTints[0], lights.StartColor);
    }

    [Fact]
    public void ALoadOfNoPathClearsTheEffectAndGivesNothingToWaitFor()
    {
        Load(UIEffectsFamily.DemoBackgroundEffectPath);
        var loaded = _effect.EffectObject!;

        Assert.Null(_effect.LoadBackgroundEffect(null));
        // The old object is checked only after a frame, since a destroy takes effect at the
        // frame's end.
        Host.StepFrame();

        Assert.False(_effect.IsAvailable());
        Assert.False(SceneObject.IsAlive(loaded));
    }

    [Fact]
    public void WithoutAnEffectShowingAndSortingDoNothing()
    {
        _effect.SetEffectActive(true);
        _effect.SetupSortingOrderLayer(0, 10);

        Assert.False(_effect.IsAvailable());
        Assert.Empty(_effect.SceneObject.Children);
    }

    [Fact]
    public void AMissingEffectFailsItsLoadByPathWithThePreviousEffectAlreadyGone()
    {
        const string path = "Default/Prefabs/Effect/Common/NoSuchEffect";
        Load(UIEffectsFamily.DemoBackgroundEffectPath);
        var previous = _effect.EffectObject!;

        _effect.LoadBackgroundEffect(path);
        // The condition is never true, so the run cannot end by success, and the exception is
        // caught here. The path in its text ties it to this load.
        var failure = Record.Exception(() => Host.RunUntil(() => false, LoadFrames, "the failed load"));

        Assert.Contains(path, failure?.ToString(), StringComparison.Ordinal);
        Assert.False(_effect.IsAvailable());
        Assert.False(SceneObject.IsAlive(previous));
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to but not including 180, so 270 and -90 compare
    /// equal: (270 + 180) % 360 = 90, and 90 - 180 = -90. The added 360 is for negative input,
    /// where % gives a negative remainder.
    /// </summary>
    private static float NormalisedZ(float degrees) => ((degrees + 180f) % 360f + 360f) % 360f - 180f;

    private void Load(string path)
    {
        // A real path must return something to wait for; only a load of no path returns null.
        Assert.NotNull(_effect.LoadBackgroundEffect(path));
        Host.RunUntil(_effect.IsAvailable, LoadFrames, "the background effect's load");
    }
}
