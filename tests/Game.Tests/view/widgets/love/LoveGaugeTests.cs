/*
 * Plays love gains on the built-in gauge and checks the level on the icon, the fill, the particle
 * band, the effect animators and the fading. The constructor registers the templates, loads the
 * gauge, waits for its effect and hides it, so each test starts from a hidden gauge. A test then
 * calls Play with the data from Info and steps the host by counted frames. The checks depend on
 * those counts, so a change to a duration in the gauge means changing the frame constants here
 * too.
 */
using ContentBuilder.BuiltIn.Common;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Hosting;
using Engine.Particles;
using Engine.UI;
using Game.Tests.Core;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common;

namespace Game.Tests.View.Widgets.Love;

/// <summary>
/// The built-in love gauge on a canvas, frames of 1/60 s, for idol 7 ("faroh"); a segment fills in 0.8 s (48 frames),
/// a level-up waits 15 frames before the next one, the end waits 2 s before the 0.5 s fade-out.
/// </summary>
public sealed class LoveGaugeTests : CoreHostTest
{
    private const int Idol = 7;
    /// <summary>
    /// The 48 frames of a segment's fill and one more, so that its end has been handled when a test
    /// looks.
    /// </summary>
    private const int SegmentFrames = 49;

    // The 2 s the filled gauge stays before its fade-out, and the 0.5 s fade-out.
    private const int EndWaitFrames = 120;
    /// <summary>
    /// 0.5 s at 60 frames a second.
    /// </summary>
    private const int FadeOutFrames = 30;

    private static readonly RGBA Theme = new(0xff8040ff);

    private readonly LoveGauge _gauge;

    public LoveGaugeTests()
        : base(new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640, TargetFrameRate = 60 })
    {
        // The templates have to be registered before the gauge is loaded by its path below.
        BuiltInTemplates.Register(new HomeEffectsFamily());
        Tolvane.Scheduler.Instance.EnsureCreation();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var gauge = AssetLoader.Load<SceneObjectTemplate>(HomeEffectsFamily.LoveGaugePath).Instantiate(canvas.Transform);
        gauge.SetActive(true);
        _gauge = gauge.GetComponent<LoveGauge>()!;
        _gauge.LoadAsset();
        // The effect appears some frames after LoadAsset, so the host runs until an object of that
        // name is below the gauge, for at most 120 frames.
        Host.RunUntil(() => gauge.GetComponentsInChildren<Transform>().Any(t => t.SceneObject.Name == "04210300"), 120, "the gauge's effect");
        _gauge.Hide();
    }

    private LoveIcon Icon => _gauge.SceneObject.GetComponentInChildren<LoveIcon>(includeInactive: true)!;

    /// <summary>
    /// Inactive objects are searched too, as a band need not be showing when it is asked for.
    /// Single makes a missing or doubled name fail at once.
    /// </summary>
    private ParticleSystem Band(string name) =>
        _gauge.SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Single(system => system.SceneObject.Name == name);

    private Animator Effect(string name) =>
        _gauge.SceneObject.GetComponentsInChildren<Animator>(includeInactive: true).Single(animator => animator.SceneObject.Name == name);

    [Fact]
    public void AGainAcrossTwoLevelsCountsTheIconUpAndWaitsFifteenFramesBetweenSegments()
    {
        // Three segments for two level-ups: from half to full at level 2, the whole of level 3,
        // and a quarter of level 4.
        _gauge.Play(Idol, Info(2, 4, (0.5f, 1f), (0f, 1f), (0f, 0.25f)), isVirticalMode: false);

        // Checked before any frame has run: Play itself sets the old level and the start of the
        // first segment.
        Assert.Equal("2", Icon.Text);
        Assert.Equal(0.5f, _gauge.Gauge!.Value);
        Assert.True(_gauge.Gauge.Enabled);
        Assert.Single(_gauge.SceneObject.GetComponentsInChildren<GaugeImage>(includeInactive: true), image => image.Enabled);

        Host.StepFrames(SegmentFrames);
        Assert.Equal("3", Icon.Text);
        Assert.Equal(1f, _gauge.Gauge.Value);

        // The next segment starts only after the level-up's fifteen frames.
        Host.StepFrames(10);
        // Ten frames into the wait the gauge is still full; the next segment would have put it
        // back towards 0.
        Assert.Equal(1f, _gauge.Gauge.Value);
        // The 10 frames before and these 8 cover the wait of fifteen, then the second segment
        // fills. That is frame 49 + 10 + 8 + 49 = 116 in all.
        Host.StepFrames(8 + SegmentFrames);
        Assert.Equal("4", Icon.Text);

        // Again the wait with two frames to spare, then the last segment, which ends at a quarter
        // and so brings no level-up.
        Host.StepFrames(17 + SegmentFrames);
        Assert.Equal(0.25f, _gauge.Gauge.Value);
        Assert.Equal("4", Icon.Text);
        Assert.Same(Band("07"), _gauge.ExpGaugeEffectParticle);
        Assert.Null(_gauge.LoveInfo);
    }

    [Fact]
    public void AGainInsideOneLevelMarksTheNewFillWithTheIdolsBand()
    {
        _gauge.Play(Idol, Info(3, 3, (0.2f, 0.6f)), isVirticalMode: false);
        Host.StepFrames(SegmentFrames + 2);

        var band = Band("07");
        Assert.Equal("3", Icon.Text);
        Assert.Equal(0.6f, _gauge.Gauge!.Value, 4);
        Assert.Same(band, _gauge.ExpGaugeEffectParticle);
        // The band sits in the middle of the filled part. With the gauge centred on 0 and a fill
        // of 0.6, that part runs from -0.5 to 0.1 of the width, and its middle is at -0.2.
        Assert.Equal((0.6f - 1f) * HomeEffectsFamily.GaugeSize.X / 2f, band.Transform.LocalPosition.X, 3);
        // The width follows the whole fill up to 0.6, not just the 0.4 gained.
        Assert.Equal(HomeEffectsFamily.BandWidth * 0.6f, band.ShapeScale.X, 3);
        Assert.True(Effect("ExpGaugeEffect").GetCurrentAnimatorStateInfo(0).IsName("faroh"));
    }

    [Fact]
    public void RepeatedPlaysKeepTheBandAtTheAuthoredWidthTimesTheFill()
    {
        // If each play scaled the width left by the one before, three plays would give 0.5 x 0.5 x
        // 0.5 = 0.125 of the authored width instead of 0.5.
        for (var play = 0; play < 3; play++)
        {
            _gauge.Play(Idol, Info(3, 3, (0.2f, 0.5f)), isVirticalMode: false);
            Host.StepFrames(SegmentFrames + 2);
        }

        Assert.Equal(HomeEffectsFamily.BandWidth * 0.5f, Band("07").ShapeScale.X, 3);
    }

    [Fact]
    public void AtTheTopLevelNothingLevelsUpAndTheBandCoversTheWholeGauge()
    {
        // The segment ends at a full gauge, but the level is 5 before and after, so the full gauge
        // alone must not start the level-up effect.
        _gauge.Play(Idol, Info(5, 5, (1f, 1f)), isVirticalMode: false);
        Host.StepFrames(SegmentFrames + 2);

        Assert.Equal("5", Icon.Text);
        Assert.Equal(HomeEffectsFamily.BandWidth, Band("07").ShapeScale.X, 3);
        Assert.Equal(0f, Band("07").Transform.LocalPosition.X, 3);
        Assert.False(Effect("LevelUpGaugeEffect").GetCurrentAnimatorStateInfo(0).IsName("faroh"));
    }

    [Fact]
    public void AGainThatReachesTheTopEndsWithTheLevelUpAndNoBand()
    {
        var defaultBand = Band("Default");
        // The only segment ends in a level-up and none follows it, so the idol's own band is not
        // put in place and the default one stays.
        _gauge.Play(Idol, Info(4, 5, (0.5f, 1f)), isVirticalMode: false);
        Host.StepFrames(SegmentFrames + 3);

        Assert.Equal("5", Icon.Text);
        Assert.Same(defaultBand, _gauge.ExpGaugeEffectParticle);
        Assert.True(Effect("LevelUpGaugeEffect").GetCurrentAnimatorStateInfo(0).IsName("faroh"));
        Assert.True(Effect("LoveUpEffect").GetCurrentAnimatorStateInfo(0).IsName("faroh"));
    }

    [Fact]
    public void TheGaugeFadesInAndTwoSecondsAfterTheFillFadesOutAndHides()
    {
        _gauge.Play(Idol, Info(3, 3, (0.2f, 0.6f)), isVirticalMode: true);
        Assert.Equal(90f, _gauge.Transform.LocalEulerAngles.Z, 3);
        Host.StepFrames(15);
        // Fifteen frames are about half of the fade-in, which runs while the segment is already
        // filling.
        Assert.InRange(_gauge.CurrentAlpha, 0.4f, 0.6f);
        Host.StepFrames(20);
        Assert.Equal(1f, _gauge.CurrentAlpha);

        // To the last frame of the end's wait: the segment's frames less the 35 run so far, then the wait less one.
        Host.StepFrames(SegmentFrames - 35 + EndWaitFrames - 1);
        Assert.True(_gauge.SceneObject.ActiveSelf);
        Assert.Equal(1f, _gauge.CurrentAlpha);

        // The wait's last frame, the fade-out and a few frames to spare.
        Host.StepFrames(1 + FadeOutFrames + 4);
        Assert.Equal(0f, _gauge.CurrentAlpha);
        Assert.False(_gauge.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASecondTouchCancelsTheFadeOutAndFadesInOnlyTheRest()
    {
        _gauge.Play(Idol, Info(3, 3, (0.2f, 0.3f)), isVirticalMode: false);
        // 49 + 120 + 15 = 184 frames, halfway through the fade-out.
        Host.StepFrames(SegmentFrames + EndWaitFrames + (FadeOutFrames / 2));
        var faded = _gauge.CurrentAlpha;
        Assert.InRange(faded, 0.3f, 0.7f);

        _gauge.Play(Idol, Info(3, 3, (0.3f, 0.4f)), isVirticalMode: false);
        // A full fade-in takes 30 frames, so from an alpha of 0.5 only 15 are left. Two more make
        // up for the fraction the cast drops and for the start.
        Host.StepFrames((int)((1f - faded) * 30) + 2);

        Assert.Equal(1f, _gauge.CurrentAlpha);
        // Long enough for the old fade-out to have hidden the gauge, yet short of the new play's
        // own two-second wait.
        Host.StepFrames(SegmentFrames + 60);
        Assert.True(_gauge.SceneObject.ActiveSelf);
        Assert.Equal(1f, _gauge.CurrentAlpha);
    }

    [Fact]
    public void WithoutLoveDataOrAGaugeForTheIdolNothingShows()
    {
        // Three reasons to show nothing, one after the other: no data, data left at its defaults,
        // and an idol that has no gauge.
        _gauge.Play(Idol, null, isVirticalMode: false);
        _gauge.Play(Idol, new HomeDM.LoveInfo(), isVirticalMode: false);
        _gauge.Play(12, Info(3, 3, (0.2f, 0.3f)), isVirticalMode: false);

        Assert.False(_gauge.SceneObject.ActiveSelf);
    }

    [Fact]
    public void HideStopsTheFillAndHidesAtOnce()
    {
        _gauge.Play(Idol, Info(3, 3, (0.2f, 0.8f)), isVirticalMode: false);
        Host.StepFrames(10);
        var value = _gauge.Gauge!.Value;

        _gauge.Hide();
        // Sixty frames would have finished the 48-frame fill, so an unchanged value shows that it
        // stopped.
        Host.StepFrames(60);

        Assert.False(_gauge.SceneObject.ActiveSelf);
        Assert.Equal(value, _gauge.Gauge.Value);
    }

    [Fact]
    public void TheIconTakesTheThemeColourAndAnEmptyLevelHidesIt()
    {
        Icon.Setup("3", Theme);
        Assert.Equal(new Color(Theme.R, Theme.G, Theme.B, Theme.A), Icon.SceneObject.GetComponent<Image>()!.Color);

        Icon.Setup(string.Empty, Theme);
        Assert.False(Icon.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Builds the data of one gain. Each segment gives the fill it starts from and ends at, and a
    /// level-up belongs between two segments or after the last. The idol's name is also the
    /// animator state the tests look for, and the particle name picks the band.
    /// </summary>
    private static HomeDM.LoveInfo Info(int before, int after, params (float From, float To)[] segments) => new()
    {
        BeforeLoveLevel = before,
        AfterLoveLevel = after,
        GainLove = 25,
        LevelGuageList = segments,
        IdolColor = Theme,
        IdolName = "faroh",
        LoveGaugeParticleName = "07",
    };
}
