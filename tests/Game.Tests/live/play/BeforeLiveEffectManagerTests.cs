/*
 * Plays the intro of a live frame by frame and reads the zoom, the stage lights, the backdrop, the
 * crowd and the monitor movie from the running scene. A test begins a live, registers an intro
 * parameter under its own resource path, and sets the live's options before StartIntro loads the
 * scene, because the intro is built from them. StartIntro returns the engine time at which the
 * zoom was seen to have begun; Elapsed and RunFor measure from that moment. The static accessors
 * look the stage managers up through the player's effect manager, so they work only once the scene
 * is loaded.
 */
using System.Text;
using ContentBuilder.BuiltIn.LivePerformance;
using Engine;
using Engine.Bundles;
using Game.Tests.Live.Stage;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Intro;
using Tolvane.View.LivePerformance;
using Wire = Wendrel.Structure.NoteInfo;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Live.Play;

/// <summary>The intro of a live in the live scene over the local server, on the virtual clock from the frame it starts.</summary>
/// <remarks>
/// Timeline from the intro's start (ms), with the test's parameter (pattern Seven, seven colours):
/// <code>
///     0   zoom from 3 r; PAR lights 6 and 7; backdrop rise, step 1 of 7; crowd sways, dark
///   500   PAR lights 5 and 8      ...      3000   PAR lights 0 and 13
///  3500   the backdrop's last step begins (half the colour by 4000)
///  4000   zoom at 5 r
///  4500   pause button enabled
/// </code>
/// </remarks>
public sealed class BeforeLiveEffectManagerTests : LiveSceneTest
{
    private const int LightCount = 14;
    private const float ZoomStartSize = 3f;
    private const float ZoomEndSize = 5f;

    private static readonly Wire[] Chart = [new() { TapTime = 3000, TrackIndex = 4 }];

    /// <summary>
    /// The seven colours match pattern Seven and differ in green, from 0 to 6/7. The background
    /// colour is the one whose half, (0.4, 0.2, 0.1), the backdrop tests expect.
    /// </summary>
    private static readonly BeforeLiveEffectParameter Rainbow = new()
    {
        BGColor = new Color(0.8f, 0.4f, 0.2f, 1f),
        Pattern = PARLightColorPattern.Seven,
        ParLightColorTable = [.. Enumerable.Range(0, 7).Select(i => new Color(1f, i / 7f, 0.2f, 1f))],
    };

    private readonly string _parameterPath = "test/before_live_" + Guid.NewGuid().ToString("N");

    /// <summary>
    /// Camera sizes in these tests are the plain zoom sizes times this ratio, so the checks hold
    /// for the screen's aspect.
    /// </summary>
    private static float Ratio => LiveLogicDM.GetFreeAspectCameraSizeRatio(Screen.Width, Screen.Height);

    private static EffectManager Effects => Player.Engine!.EffectManager;

    private static PARLightsController Lights => Manager<PARLightManager>(BeforeLiveEffectManager.PARLightManagerObjectId).Controller!;

    private static BGColorController Backdrop => Manager<BGColorManager>(BeforeLiveEffectManager.BGColorManagerObjectId).Controller!;

    private static Cyalume Crowd => Manager<CyalumeManager>(BeforeLiveEffectManager.CyalumeManagerObjectId).Cyalume!;

    [Fact]
    public void TheZoomTakesFourSecondsThePauseButtonFollowsHalfASecondLaterAndThePARLightsOpenInPairsFromTheMiddle()
    {
        Begin(Chart, 10_000).BeforeLiveEffectParameterPath = Register(Rainbow);

        var start = StartIntro();

        Assert.Equal(ZoomStartSize * Ratio, Player.CameraManager!.BgCamera!.OrthographicSize, 0.05f);
        // Null means not seen yet. The ??= in the loop keeps the first frame at which a thing
        // happened and ignores later ones.
        var litAt = new double?[LightCount];
        double? zoomEnd = null;
        double? pauseAt = null;
        while (Elapsed(start) < 5000)
        {
            for (var id = 0; id < LightCount; id++)
            {
                // A light counts as opened at the first frame its transition runs, not when it has
                // reached its colour.
                litAt[id] ??= Lights.LightAt(id)!.IsTransitioning ? Elapsed(start) : null;
            }

            // The small tolerance lets a size that rounding leaves just under the end size count
            // as arrived.
            zoomEnd ??= Player.CameraManager.BgCamera.OrthographicSize >= (ZoomEndSize * Ratio) - 1e-4f ? Elapsed(start) : null;
            pauseAt ??= Player.UI!.PauseButton!.IsEnabled ? Elapsed(start) : null;
            Host.StepFrame(FrameMs);
        }

        for (var pair = 0; pair < LightCount / 2; pair++)
        {
            // Pairs are counted outwards from the middle: pair 0 is lights 6 and 7 at 0 ms, pair 1
            // is 5 and 8 at 500 ms, and pair 6 is 0 and 13 at 3000 ms.
            var (inner, outer) = ((LightCount / 2) - 1 - pair, (LightCount / 2) + pair);
            // The start is itself noticed on a frame boundary, so a time may lie one frame early
            // or two late.
            Assert.InRange(litAt[inner]!.Value, (pair * 500) - FrameMs, (pair * 500) + (2 * FrameMs));
            // Exact equality is possible because the virtual clock stands still while the lights
            // are read within one frame.
            Assert.Equal(litAt[inner], litAt[outer]);
        }

        Assert.InRange(zoomEnd!.Value, 4000 - FrameMs, 4000 + (2 * FrameMs));
        Assert.InRange(pauseAt!.Value, 4500 - FrameMs, 4500 + (2 * FrameMs));
    }

    [Fact]
    public void TheBackdropRisesToHalfTheParametersColourAndTheCrowdSwaysAndLightsUp()
    {
        Begin(Chart, 10_000).BeforeLiveEffectParameterPath = Register(Rainbow);

        var start = StartIntro();

        Assert.Equal(0f, Crowd.Material!.GetFloat(CyalumeShader.ActiveLightProperty));
        Assert.False(Crowd.IsSyncedWithBeat);
        RunFor(start, 1000);
        // The controller keeps its colour as HSV, so it is converted before channels are compared.
        var early = HSV.HSV2RGB(Backdrop.StageLightColor);
        Assert.Equal(0f, Crowd.Material.GetFloat(CyalumeShader.ActiveLightProperty));
        // The limit counts from the intro's start, not from the previous call, so this runs about
        // 3200 ms more.
        RunFor(start, 4200);

        var risen = HSV.HSV2RGB(Backdrop.StageLightColor);
        AssertHalfTheParametersColour(risen);
        // The final red is 0.4, so the early one must lie under 0.2. This tells a gradual rise
        // from a colour set at once.
        Assert.True(early.R < risen.R / 2, $"the backdrop at 1 s ({early}) is still low against {risen}");
        Assert.True(Crowd.Material.GetFloat(CyalumeShader.ActiveLightProperty) > 0.5f, "the crowd's sticks are lit 4 s in");
    }

    [Fact]
    public void TheBackdropEffectStartsWithTheIntroAndTheStageManagersAreTheEffectManagersObjects()
    {
        var live = Begin(Chart, 10_000);
        live.BeforeLiveEffectParameterPath = Register(Rainbow);
        live.BackgroundEffectPath = BackdropFamily.EffectPath;

        StartIntro();
        Host.StepFrame(FrameMs);

        // The effect is loaded as a child of the backdrop controller, so its animator is searched
        // for below that object.
        var effect = Manager<BGEffectManager>(BeforeLiveEffectManager.BGEffectManagerObjectId).Controller!.SceneObject.GetComponentInChildren<Engine.Animation.Animator>()!;
        Assert.True(effect.GetCurrentAnimatorStateInfo(0).IsName("shown-" + BGEffectController.TriggerNameOn), effect.GetCurrentAnimatorStateInfo(0).Name);
        // The lights' controller hangs two levels under the player, with one object between them.
        Assert.Same(Player.Transform, Lights.Transform.Parent!.Parent);
        Assert.NotNull(Effects.GetEffectObject(AssetPath.MonitorMovieManager)!.GetComponent<MonitorMovieManager>());
    }

    [Fact]
    public void AMissingBackdropEffectIsReportedAsNotFoundAndTheLiveStillLoadsAndPlays()
    {
        const string missing = "Effects/LivePerformance/Prefabs/NoSuchBackdropEffect";
        // Reporting has to start before the live is entered, since the missing effect is reported
        // during the load.
        var crashes = StartCrashReports();
        var live = Begin(Chart, 10_000);
        live.BeforeLiveEffectParameterPath = Register(Rainbow);
        live.BackgroundEffectPath = missing;

        Enter();

        Assert.Contains("not found : " + missing, CrashMessages(crashes));
        // The controller itself exists even so; only the animator the effect would have brought is
        // absent.
        Assert.Null(Manager<BGEffectManager>(BeforeLiveEffectManager.BGEffectManagerObjectId).Controller!.SceneObject.GetComponentInChildren<Engine.Animation.Animator>());
        // Reaching 500 ms of music shows that the load went through and the play runs.
        RunToMusicTime(500);
    }

    [Theory]
    [InlineData("test/before_live_missing")]
    [InlineData(null)]
    public void WithoutItsParameterTheIntroSkipsTheBackdropRiseAndThePAROpeningButStillZoomsAndEnablesThePause(string? missingPath)
    {
        // A parameter that does not decode counts as missing, and is reported.
        var crashes = StartCrashReports();
        // The null case registers a text whose colour has three numbers instead of four, which the
        // decoder refuses. The other case names a path under which this class registers nothing.
        var path = missingPath ?? RegisterText("{\"BGColor\":[1,0,0]}");
        Begin(Chart, 10_000).BeforeLiveEffectParameterPath = path;

        var start = StartIntro();
        // 4600 ms lies past both the zoom's end at 4000 and the pause button's time at 4500.
        RunFor(start, 4600);

        Assert.Null(Player.BeforeLiveEffectManager!.Parameter);
        // An alpha of 0 is how a light that was never opened reads.
        Assert.All(Enumerable.Range(0, LightCount), id => Assert.Equal(0f, Lights.LightAt(id)!.GetCurrentHsvColor().A));
        Assert.Equal(0f, Backdrop.StageLightColor.A);
        Assert.True(Player.UI!.PauseButton!.IsEnabled);
        Assert.Equal(ZoomEndSize * Ratio, Player.CameraManager!.BgCamera!.OrthographicSize, 1e-4f);
        var reports = CrashMessages(crashes);
        // The undecodable text must be reported exactly once, while a path with no resource gives
        // no such report.
        Assert.Equal(missingPath is null ? 1 : 0, reports.Count(message => message.StartsWith("The intro parameter " + path + " does not decode", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithEffectsOffThePAROpeningIsTheDimWhiteOfOneColourAndWithMoviesOffNothingIsScheduled()
    {
        var live = Begin(Chart, 10_000);
        live.BeforeLiveEffectParameterPath = Register(Rainbow);
        live.ShowEffect = false;
        live.IntroMovieAssetPath = null;

        var start = StartIntro();
        // The last pair opens at 3000 ms, so by 4000 all the lights can be compared.
        RunFor(start, 4000);

        var white = HSV.RGB2HSV(BeforeLiveEffectManager.EffectOffPARLightColors[0]);
        Assert.Equal(new Color(0.6f, 0.6f, 0.6f, 0.6f), Assert.Single(BeforeLiveEffectManager.EffectOffPARLightColors));
        // The parameter's seven colours are not used: all fourteen lights show the one dim white.
        Assert.All(Enumerable.Range(0, LightCount), id => Assert.Equal(white, Lights.LightAt(id)!.GetCurrentHsvColor(), ColorComparer.Instance));
        Assert.Empty(Effects.Commands.OfType<MonitorMovieEffectCommand>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ColoursThatDoNotFitTheirPatternAreReportedAndLeaveThePARLightsDarkWhetherEffectsAreOnOrOff(bool effects)
    {
        var crashes = StartCrashReports();
        var live = Begin(Chart, 10_000);
        // Pattern Two with seven colours is the mismatch. The with expression makes a copy, so the
        // shared Rainbow keeps its pattern for the other tests.
        live.BeforeLiveEffectParameterPath = Register(Rainbow with { Pattern = PARLightColorPattern.Two });
        live.ShowEffect = effects;

        var start = StartIntro();
        RunFor(start, 3600);

        Assert.Contains(BeforeLiveEffectManager.ColorCountMismatchMessage, CrashMessages(crashes));
        Assert.All(Enumerable.Range(0, LightCount), id => Assert.Equal(0f, Lights.LightAt(id)!.GetCurrentHsvColor().A));
        // The mismatch stops only the lights; the backdrop still reaches half the parameter's
        // colour.
        AssertHalfTheParametersColour(HSV.HSV2RGB(Backdrop.StageLightColor));
    }

    [Fact]
    public void TheIntroMovieStartsAtItsTimeOnTheLivesTotalClockWhateverTheIntrosLength()
    {
        var live = Begin(Chart, 10_000);
        live.BeforeLiveEffectParameterPath = Register(Rainbow);
        live.IntroMovieAssetPath = "demo";
        // The movie's time is the intro's length plus this offset. Subtracting the length here
        // makes the sum 1500 whatever the length is.
        live.IntroTimeOffset = 1500 - LiveLogicDM.IntroTimeLength;

        StartIntro();
        var movie = Effects.GetEffectObject(AssetPath.MonitorMovieManager)!.GetComponent<MonitorMovieManager>()!.Controller;
        Host.RunUntil(() => movie.IsPlaying, 600, "the intro movie's start");

        Assert.Equal(1500, Assert.Single(Effects.Commands.OfType<MonitorMovieEffectCommand>()).Time);
        // The movie may be seen playing up to two frames after its time, but not before it.
        Assert.InRange(Player.TimeManager.CurrentTotalTime, 1500, 1500 + (2 * FrameMs));
    }

    /// <summary>
    /// The object id is turned into the effect's prefab path, the key under which the effect
    /// manager holds the object. An id that was not loaded fails here and not in the assertion.
    /// </summary>
    private static T Manager<T>(string objectId)
        where T : Component => Effects.GetEffectObject(LiveLogicDM.GetEffectPrefabAssetPath(objectId))!.GetComponent<T>()!;

    // The light is kept in HSV form, so the way back to RGB is exact only to a few thousandths.
    private static void AssertHalfTheParametersColour(Color actual)
    {
        // Only the three colour channels are halved: (0.8, 0.4, 0.2) becomes (0.4, 0.2, 0.1) and
        // alpha stays 1.
        var expected = Rainbow.BGColor * new Color(0.5f, 0.5f, 0.5f, 1f);
        Assert.True(
            MathF.Abs(actual.R - expected.R) < 0.005f && MathF.Abs(actual.G - expected.G) < 0.005f && MathF.Abs(actual.B - expected.B) < 0.005f && actual.A == 1f,
            $"the backdrop shows {actual}, not half of {Rainbow.BGColor}");
    }

    /// <summary>
    /// Engine time is in seconds, the timeline in milliseconds.
    /// </summary>
    private static double Elapsed(double start) => (Time.TimeSinceStart - start) * 1000;

    /// <summary>Loads the live scene and steps until the intro has begun; returns the engine time of that frame.</summary>
    private double StartIntro()
    {
        Intro.LoadIntroScene(SceneInfo.LivePerformance);
        // The scene's objects appear one after another during the load, so each step of the chain
        // may still be null. The intro counts as begun once the camera is more than 0.01 smaller
        // than the zoom's end size.
        Host.RunUntil(
            () => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<Tolvane.View.LivePerformance.EntryPoint>()?.Player?.CameraManager?.BgCamera is { } camera
                && camera.OrthographicSize < (ZoomEndSize * Ratio) - 0.01f,
            600,
            "the intro's zoom");
        return Time.TimeSinceStart;
    }

    private void RunFor(double start, int ms)
    {
        // Stops at the first frame at or past the limit, so it can overshoot by up to a frame. It
        // does nothing when the limit has already passed.
        while (Elapsed(start) < ms)
        {
            Host.StepFrame(FrameMs);
        }
    }

    private string Register(BeforeLiveEffectParameter parameter) => RegisterText(parameter.Encode());

    // The loaded resources outlive a test, so each test has a path of its own.
    private string RegisterText(string text)
    {
        // xUnit makes a new instance of the class for each test case, which gives each case a new
        // path. Two registrations within one test would share it.
        var path = _parameterPath;
        Resources.Register(path, () => new TextAsset(path, Encoding.UTF8.GetBytes(text)));
        return path;
    }
}
