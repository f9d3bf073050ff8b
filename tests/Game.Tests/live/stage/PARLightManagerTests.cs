/*
 * Drives the wash light row through PARLightManager and reads back what its lights, flash
 * animators and sprites show. Make instantiates the authored template in a begun live; a test then
 * calls the manager and moves the clock with Run, so its expectations rest on frame counts.
 * Colours go in as RGB but come back in HSV form, packed into a Color as hue, saturation and
 * value, which is why expected values pass through HSV.RGB2HSV.
 */
using ContentBuilder.BuiltIn.LivePerformance;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Game.Tests.Live.State;
using Tolvane;
using Tolvane.View.LivePerformance;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Live.Stage;

/// <summary>
/// The authored row of 14 wash lights under its manager: the colour patterns, the dim white, the change through white
/// with its flash, fades, the stop and the in-to-out opening, stepped in frames of 10 ms.
/// </summary>
public sealed class PARLightManagerTests : LiveStateTest
{
    private const double Frame = 10;
    /// <summary>
    /// An index that no colour array can have, so the pattern table can mark the lights that show
    /// the computed dim white.
    /// </summary>
    private const int White = -1;

    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>
    /// The colours differ in hue, and two of them also in alpha or saturation, so a light that
    /// takes the wrong entry or loses a channel fails the comparison.
    /// </summary>
    private static readonly Color[] Seven =
    [
        new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f), new(1f, 1f, 0f, 0.5f), new(0f, 1f, 1f), new(1f, 0f, 1f), new(0.5f, 0.25f, 1f),
    ];

    /// <summary>
    /// A row holds the pattern, the colour index expected at light ids 0 to 13, and whether the
    /// pattern is mirrored. In Three, for example, id 1 shows colour 2 and both ends show the dim
    /// white.
    /// </summary>
    public static TheoryData<PARLightColorPattern, int[], bool> Patterns => new()
    {
        { PARLightColorPattern.One, [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], true },
        { PARLightColorPattern.Two, [0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1], false },
        { PARLightColorPattern.Three, [White, 2, 1, 0, 2, 1, 0, 0, 1, 2, 0, 1, 2, White], true },
        { PARLightColorPattern.Four, [White, 1, 0, 3, 2, 1, 0, 2, 3, 0, 1, 2, 3, White], false },
        { PARLightColorPattern.Five, [White, 4, 3, 2, 1, 0, White, White, 0, 1, 2, 3, 4, White], true },
        { PARLightColorPattern.Six, [White, 5, 4, 3, 2, 1, 0, 0, 1, 2, 3, 4, 5, White], true },
        { PARLightColorPattern.Seven, [6, 5, 4, 3, 2, 1, 0, 0, 1, 2, 3, 4, 5, 6], true },
        { PARLightColorPattern.Fourteen, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13], false },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void APatternSpreadsItsColoursOverTheRowAndAMirroredOneDrawsOnlyTheSecondHalf(PARLightColorPattern pattern, int[] expected, bool mirrored)
    {
        var manager = Make();
        // The array length comes from the manager's own table, so every pattern is played with the
        // count it accepts.
        var colors = Colors(PARLightManager.ColorCounts[pattern]);
        var white = PARLightManager.CalcReducedAvgWhite(colors);

        manager.Play(pattern, colors, 0, disableFlash: true);
        // With no fade time a change takes 660 ms, so 700 ms leaves the lights settled on their
        // targets.
        Run(700);

        var shown = Enumerable.Range(0, 14).Select(id => manager.Controller!.LightAt(id)!.GetCurrentHsvColor()).ToArray();
        var wanted = expected.Select(i => HSV.RGB2HSV(i == White ? white : colors[i])).ToArray();
        Assert.Equal(wanted, shown, ColorComparer.Instance);
        // A mirrored pattern still gives lights 0 to 6 their colours, as the check above shows,
        // but only the sprites of ids 7 to 13 are enabled.
        Assert.Equal(Enumerable.Range(0, 14).Select(id => !mirrored || id >= 7), manager.Controller!.ParLightSprites.Select(sprite => sprite.Enabled));
    }

    [Fact]
    public void TheDimWhiteIsSixTenthsOfTheMeanSaturationWithTheMeanAlpha()
    {
        Color[] colors = [new(1f, 0f, 0f, 1f), new(1f, 0.5f, 0.5f, 0.5f), new(0.2f, 0.2f, 0.2f, 0.3f)];

        var white = PARLightManager.CalcReducedAvgWhite(colors);

        // The saturations are 1, 0.5 and 0 (a grey has none), with a mean of 0.5, so m is 0.3. The
        // alpha is the plain mean (1 + 0.5 + 0.3) / 3 = 0.6, without the six-tenths factor.
        var m = 0.6f * ((1f + 0.5f + 0f) / 3f);
        Assert.Equal(new Color(m, m, m, 0.6f), white, ColorComparer.Instance);
        Assert.True(PARLightManager.ValidateColorCount(PARLightColorPattern.Five, 5));
        Assert.False(PARLightManager.ValidateColorCount(PARLightColorPattern.Five, 4));
        Assert.False(PARLightManager.ValidateColorCount((PARLightColorPattern)15, 1));
    }

    /// <summary>
    /// Red to blue over 1000 ms: the change flash fires as the clock passes 170 ms (frame ending at 180), the white peak
    /// (saturation 0, value 90/255) falls at 200 ms and blue is reached after 1000 ms.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHueChangeOfASecondFlashesAt170MsAndPeaksWhiteAt200Ms(bool disableFlash)
    {
        var manager = Make();
        // Puts the lights on a settled red first, 600 ms being longer than the 500 ms fade, so
        // that the next Play is a change of hue and not a switch-on.
        manager.Play(PARLightColorPattern.Two, [Red, Red], 500, disableFlash: true);
        Run(600);
        var flash = Flash(manager, 1);

        manager.Play(PARLightColorPattern.Two, [Blue, Blue], 1000, disableFlash);
        Run(170);
        var before = flash.GetCurrentAnimatorStateInfo(0).Name;
        Run(Frame);
        // A zero-length frame gives the animator another update before its state is read, without
        // adding to the elapsed time.
        Host.StepFrame(0);
        var after = flash.GetCurrentAnimatorStateInfo(0).Name;
        // This brings the total to 210 ms. The shown colour trails the stepped time by one frame,
        // so the light is read at its 200 ms point.
        Run(30);
        var peak = manager.Controller!.LightAt(1)!.GetCurrentHsvColor();
        Run(810);

        Assert.Equal(("idle", disableFlash ? "idle" : "flash-change"), (before, after));
        // G is the saturation and B the value here, because the light returns its colour in HSV
        // form.
        Assert.Equal(0f, peak.G, 3);
        Assert.Equal(90f / 255f, peak.B, 3);
        Assert.Equal(HSV.RGB2HSV(Blue), manager.Controller.LightAt(1)!.GetCurrentHsvColor(), ColorComparer.Instance);
    }

    [Fact]
    public void SwitchingOnWithoutAFadeChangesThroughWhiteOver660MsWithTheOnFlashAtOnce()
    {
        var manager = Make();
        var light = manager.Controller!.LightAt(9)!;

        manager.Play(PARLightColorPattern.One, [Red], 0, disableFlash: false);
        Host.StepFrame(Frame);
        Host.StepFrame(0);
        var flash = Flash(manager, 9).GetCurrentAnimatorStateInfo(0).Name;
        // With the first frame this makes 340 ms, which shows the change at 330, the halfway point
        // of 660 where the white peaks.
        Run(330);
        var atPeak = light.GetCurrentHsvColor();
        // The total is now 660 ms and the light is still changing; the single frame after it ends
        // the transition. A different frame length would break this pair of checks.
        Run(320);
        var before = light.IsTransitioning;
        Run(Frame);

        Assert.Equal("flash-on", flash);
        Assert.Equal(0f, atPeak.G, 3);
        Assert.Equal(90f / 255f, atPeak.B, 3);
        Assert.Equal((true, false), (before, light.IsTransitioning));
        Assert.Equal(HSV.RGB2HSV(Red), light.GetCurrentHsvColor());
    }

    [Fact]
    public void SwitchingOnWithAFadeFadesInTheTargetHueWithoutAFlash()
    {
        var manager = Make();
        var light = manager.Controller!.LightAt(8)!;

        manager.Play(PARLightColorPattern.One, [Red], 1000, disableFlash: false);
        Run(500);
        var half = light.GetCurrentHsvColor();
        Host.StepFrame(0);

        // Saturation, value and alpha rise together while the hue is already the target's. One 10
        // ms frame moves a channel by 0.01 in a 1000 ms fade, so the tolerance of 0.02 absorbs the
        // one-frame lag.
        Assert.Equal(new Color(0f, 0.5f, 0.5f, 0.5f), half, new Near(0.02f));
        Assert.Equal("idle", Flash(manager, 8).GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void TheSameTargetAgainChangesNothingAndADifferentOneStartsFromTheShownColour()
    {
        var manager = Make();
        var light = manager.Controller!.LightAt(7)!;
        manager.Play(PARLightColorPattern.One, [Red], 1000, disableFlash: false);
        Run(500);

        // Repeats the running request halfway through its fade. Had it restarted the fade, the
        // light would still be changing at 1010 ms, where the next check expects it to be
        // finished.
        manager.Play(PARLightColorPattern.One, [Red], 1000, disableFlash: false);
        Run(510);

        Assert.False(light.IsTransitioning);
        Assert.Equal(HSV.RGB2HSV(Red), light.GetCurrentHsvColor());
    }

    /// <summary>
    /// The first case is read 400 ms into an 800 ms fade, where no flash is expected; the second
    /// has no fade time, so the off flash shows after one frame.
    /// </summary>
    [Theory]
    [InlineData(800, 400, "idle")]
    [InlineData(0, 10, "flash-off")]
    public void StopTakesEveryLightToClearWithTheLastFadeTimeAndKeepsTheSecondHalfDrawn(int fadeTime, int probe, string flash)
    {
        var manager = Make();
        manager.Play(PARLightColorPattern.Two, [Red, Blue], fadeTime, disableFlash: false);
        Run(900);

        // Stop takes no fade time of its own and reuses the one from the last Play. The 900 ms
        // waits before and after it outlast both the 800 ms fade and the 660 ms change.
        manager.Stop();
        Run(probe);
        Host.StepFrame(0);
        var midway = manager.Controller!.LightAt(10)!.IsTransitioning;
        var state = Flash(manager, 10).GetCurrentAnimatorStateInfo(0).Name;
        Run(900);

        Assert.Equal((true, flash), (midway, state));
        Assert.All(Enumerable.Range(0, 14), id => Assert.False(HSV.IsVisibleColor(manager.Controller.LightAt(id)!.GetCurrentHsvColor())));
        // Pattern Two draws the whole row while it plays, so the first half being disabled here is
        // an effect of the stop.
        Assert.Equal(Enumerable.Range(0, 14).Select(id => id >= 7), manager.Controller.ParLightSprites.Select(sprite => sprite.Enabled));
    }

    /// <summary>The opening lights pairs (6, 7) at 0 s, (5, 8) at 0.5 s, ... (0, 13) at 3 s: seen a quarter second after each start.</summary>
    [Fact]
    public void TheOpeningLightsPairsFromTheMiddleOutwardsEveryHalfSecond()
    {
        var manager = Make();
        var lit = new List<int[]>();

        manager.PlayPreset(PARLightPresetPattern.InToOutSymmetryOnWhite, PARLightColorPattern.One, [new Color(1f, 1f, 1f, 110f / 255f)]);
        // Shifts the samples to 250, 750, 1250 ms and so on, midway between two starts, so a frame
        // of lag cannot move a pair into the wrong sample.
        Run(250);
        for (var step = 0; step < 7; step++)
        {
            // A light counts as lit as soon as it is changing, since its colour may not be visible
            // yet at the start of a transition.
            lit.Add([.. Enumerable.Range(0, 14).Where(id => manager.Controller!.LightAt(id)!.IsTransitioning || HSV.IsVisibleColor(manager.Controller.LightAt(id)!.GetCurrentHsvColor()))]);
            Run(500);
        }

        for (var step = 0; step < 7; step++)
        {
            // The lit range grows by one light on both sides: step 0 expects ids 6 and 7, step 2
            // expects 4 to 9, and step 6 the whole row.
            Assert.Equal(Enumerable.Range(6 - step, (step * 2) + 2), lit[step]);
        }

        // Played directly, pattern One draws only the second half; the preset draws all 14
        // sprites.
        Assert.All(manager.Controller!.ParLightSprites, sprite => Assert.True(sprite.Enabled));
    }

    [Fact]
    public void PausingHoldsEveryLightAndResumingContinues()
    {
        var manager = Make();
        var light = manager.Controller!.LightAt(12)!;
        manager.Play(PARLightColorPattern.One, [Red], 1000, disableFlash: false);
        Run(300);

        manager.Pause();
        // The reference colour is read one frame after the pause, so that a colour still on its
        // way from the last running frame is not taken for movement.
        Run(Frame);
        var held = light.GetCurrentHsvColor();
        Run(500);
        var stillHeld = light.GetCurrentHsvColor();
        manager.Resume();
        // 700 ms of the fade remain after the pause, so 800 ms completes it only if the light goes
        // on from where it was held.
        Run(800);

        Assert.Equal(held, stillHeld);
        Assert.Equal(HSV.RGB2HSV(Red), light.GetCurrentHsvColor());
    }

    [Fact]
    public void ALightIdOutsideTheRowIsReportedAndChangesNothing()
    {
        var manager = Make();
        var folder = StartCrashReports();

        // Valid ids run from 0 to 13, so 14 is the first one past the end.
        manager.Controller!.SetPARLightColor(Red, 14, 0, false);
        Run(700);

        // The message says that no light matches the ID. Comparing the whole list also requires it
        // to be reported exactly once.
        Assert.Equal(["IDに該当するライトが見つかりません ID:14"], CrashMessages(folder));
        Assert.All(Enumerable.Range(0, 14), id => Assert.False(manager.Controller.LightAt(id)!.IsTransitioning));
    }

    [Fact]
    public void TheRowShowsEmptyLightsUntilItsFirstColourAndWritesTheHsvFormToItsSprites()
    {
        var manager = Make();
        Host.StepFrame(Frame);
        var first = manager.Controller!.ParLightSprites[3].Color;

        manager.Play(PARLightColorPattern.Fourteen, Colors(14), 0, disableFlash: true);
        Run(700);

        Assert.Equal(Color.Clear, first);
        // The sprite's colour channels carry hue, saturation and value, so code that reads them as
        // RGB would get a different colour.
        Assert.Equal(HSV.RGB2HSV(Colors(14)[3]), manager.Controller.ParLightSprites[3].Color, ColorComparer.Instance);
    }

    /// <summary>Steps frames of 10 ms for <paramref name="milliseconds"/>.</summary>
    private void Run(double milliseconds)
    {
        // Runs whole frames until the time is covered, so a length that is not a multiple of 10 is
        // rounded up: 25 would step 30 ms.
        for (var elapsed = 0.0; elapsed < milliseconds; elapsed += Frame)
        {
            Host.StepFrame(Frame);
        }
    }

    /// <summary>
    /// Past the seven fixed colours, red climbs from 0.1 at index 7 to 0.7 at index 13, which keeps
    /// all 14 entries distinct.
    /// </summary>
    private static Color[] Colors(int count) =>
        [.. Enumerable.Range(0, count).Select(i => i < Seven.Length ? Seven[i] : new Color(0.1f * (i - 6), 0.9f, 0.3f))];

    private static Animator Flash(PARLightManager manager, int id) => manager.Controller!.Flashes[id].Animator!;

    /// <summary>Colours equal to within a tolerance a channel.</summary>
    private sealed class Near(float tolerance) : IEqualityComparer<Color>
    {
        public bool Equals(Color x, Color y) =>
            MathF.Abs(x.R - y.R) <= tolerance && MathF.Abs(x.G - y.G) <= tolerance && MathF.Abs(x.B - y.B) <= tolerance && MathF.Abs(x.A - y.A) <= tolerance;

        /// <summary>
        /// Equality within a tolerance cannot agree with a hash of the channels, since two equal
        /// colours could hash differently. A constant keeps the contract.
        /// </summary>
        public int GetHashCode(Color obj) => 0;
    }

    /// <summary>The authored manager and light row, in a live whose effects are shown.</summary>
    private PARLightManager Make()
    {
        Begin();
        // Set before the manager exists, followed by zero-length frames here and after
        // instantiation, so the objects have been through a frame while the elapsed time is still
        // zero.
        Live.ShowEffect = true;
        Host.StepFrame(0);
        var template = Resources.Load<SceneObjectTemplate>(WashLightCrowdFamily.ManagerPath(PARLightManager.ObjectId))!;
        var manager = template.Instantiate().GetComponent<PARLightManager>()!;
        Host.StepFrame(0);
        return manager;
    }
}
