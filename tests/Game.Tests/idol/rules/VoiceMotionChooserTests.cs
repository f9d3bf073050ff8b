/*
 * Exercises VoiceMotionChooser and SimpleVoiceMotionChooser directly, without the rules that
 * normally fill them. Lines are added with a priority, and Choose then returns one of them or
 * null. The memory lies outside the choosers: used ids and the last chosen id are in the logged-in
 * state and the once-a-day record is in TnLocalStorage, so a new chooser still knows what an
 * earlier one played. Tests therefore seed a player first and clear the used ids whenever that
 * memory should not influence the next choice.
 */
using ContentBuilder.Master;
using Wendrel;
using static Tolvane.DM.WendrelDM.Live2DDM;

using Game.Tests.Net;
using static Game.Tests.Idol.Rules.VoiceRules;

namespace Game.Tests.Idol.Rules;

/// <summary>The two voice-motion choosers: priorities, the no-repeat memory, approach lines and the once-a-day record.</summary>
public sealed class VoiceMotionChooserTests : SampleMasterServerTest
{
    private readonly VoiceRules _rules;

    private static readonly string Approach = IdolSample.ApproachVoiceMotionId;

    public VoiceMotionChooserTests() => _rules = new VoiceRules(seed => LogInAs(seed), OpenDictionary);

    public override void Dispose()
    {
        _rules.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AUsedTopPriorityLeavesTheNextOneNeverALowerOne(int pick)
    {
        var state = _rules.Seed();
        string[] middle = [Line(Belrin, "idle"), Line(Belrin, "touch")];
        var chooser = new VoiceMotionChooser(Mode.Home, false);
        chooser.Add(Line(Belrin, "login"), 300, false);
        chooser.Add(middle[0], 200, false);
        chooser.Add(middle[1], 200, false);
        chooser.Add(Line(Belrin, "gift"), 100, false);
        // With the line at 300 used, the two at 200 form the pool. The recorded draw (0, 2) proves
        // that the line at 100 was not mixed in.
        state.UsedVoiceMotionId.Add(Line(Belrin, "login"));
        _rules.Pick(pick);

        Assert.Equal(middle[pick], chooser.Choose()!.Id);
        Assert.Equal([(0, 2)], _rules.Draws);
        Assert.Equal(middle[pick], state.ChosenVoiceMotionId);
        Assert.Contains(middle[pick], state.UsedVoiceMotionId);
    }

    [Fact]
    public void ARejectedApproachLineIsUsedAndThePickComesLower()
    {
        var state = _rules.Seed();
        // The second argument true makes the chooser refuse approach lines.
        var chooser = new VoiceMotionChooser(Mode.Home, true);
        chooser.Add(Approach, 300, false);
        chooser.Add(Line(Belrin, "login"), 200, false);

        Assert.Equal(Line(Belrin, "login"), chooser.Choose()!.Id);
        // The refused line is remembered as used along with the chosen one. Sorting removes any
        // dependence on the collection's own order, so the expected ids must be listed in sorted
        // order.
        Assert.Equal([Approach, Line(Belrin, "login")], state.UsedVoiceMotionId.Order());
    }

    [Fact]
    public void TheUsedLinesAreForgottenOnceEveryIdHasBeenRejected()
    {
        var state = _rules.Seed();
        var alone = new VoiceMotionChooser(Mode.Home, true);
        alone.Add(Approach, 300, false);

        // One id was added and one was rejected, so every candidate is spent and the memory is
        // emptied; the approach line is still refused, hence null.
        Assert.Null(alone.Choose());
        Assert.Empty(state.UsedVoiceMotionId);

        // In two priorities the id counts twice, and one rejection a pass is not enough.
        var twice = new VoiceMotionChooser(Mode.Home, true);
        twice.Add(Approach, 300, false);
        twice.Add(Approach, 200, false);

        Assert.Null(twice.Choose());
        Assert.Equal([Approach], state.UsedVoiceMotionId);
    }

    [Fact]
    public void AOnceADayLinePlaysOncePerLocalDate()
    {
        _rules.Seed();
        var zone = TimeSpan.FromHours(9);
        At(new DateTimeOffset(2026, 1, 31, 23, 0, 0, zone));
        Assert.Equal(Line(Belrin, "idle"), OnceADay().Choose()!.Id);
        Assert.Equal("20260131=" + Line(Belrin, "idle"), TnLocalStorage.Live2DOnceDay);

        // Without this the used ids alone could keep the idle line out, and the once-a-day record
        // would not be tested.
        Wendrel.State.Inst!.UsedVoiceMotionId.Clear();
        Assert.Equal(Line(Belrin, "login"), OnceADay().Choose()!.Id);
        // A new chooser answers this, so the answer comes from the stored record and not from the
        // instance.
        Assert.True(OnceADay().HasAlreadyPlayedVoiceMotion(Line(Belrin, "idle")));

        // Both moments fall on 31 January in UTC, 14:00 and 15:30, and only the date at +9
        // changes. The line becoming free again shows that the local date counts, unlike the idol
        // birthday greeting, which goes by UTC.
        At(new DateTimeOffset(2026, 2, 1, 0, 30, 0, zone));
        Wendrel.State.Inst!.UsedVoiceMotionId.Clear();
        Assert.False(OnceADay().HasAlreadyPlayedVoiceMotion(Line(Belrin, "idle")));
        Assert.Equal(Line(Belrin, "idle"), OnceADay().Choose()!.Id);
        // The new day's record replaces the old one; yesterday's entry is not kept.
        Assert.Equal("20260201=" + Line(Belrin, "idle"), TnLocalStorage.Live2DOnceDay);

        // Builds a new chooser per call, with the once-a-day line on top and a plain line below to
        // show when the top one is blocked.
        static VoiceMotionChooser OnceADay()
        {
            var chooser = new VoiceMotionChooser(Mode.Home, false);
            chooser.Add(Line(Belrin, "idle"), 2, true);
            chooser.Add(Line(Belrin, "login"), 1, false);
            return chooser;
        }
    }

    [Fact]
    public void TheLineHeardLastStaysOutOfTheFullChoosersSecondPassOnly()
    {
        var state = _rules.Seed();
        // The line is both used and last chosen. Being used shuts it out of the first pass; in the
        // second, the full chooser still refuses the last one heard, while the simple one accepts
        // it.
        state.ChosenVoiceMotionId = Line(Belrin, "login");
        state.UsedVoiceMotionId.Add(Line(Belrin, "login"));
        var full = new VoiceMotionChooser(Mode.Home, false);
        full.Add(Line(Belrin, "login"), 1, false);
        var simple = new SimpleVoiceMotionChooser(Mode.Home, false);
        simple.Add(Line(Belrin, "login"), 1);

        Assert.Null(full.Choose());
        Assert.Equal(Line(Belrin, "login"), simple.Choose()!.Id);
    }

    [Theory]
    [InlineData(Mode.Home, false)]
    [InlineData(Mode.HomeVertical, false)]
    [InlineData(Mode.Card, true)]
    [InlineData(Mode.Idol, true)]
    [InlineData(Mode.StorySelect, true)]
    [InlineData(Mode.Combination, true)]
    [InlineData(Mode.Camera, true)]
    public void ScreensFromTheCardOnAlwaysRejectApproachLines(Mode mode, bool rejects)
    {
        _rules.Seed();
        // The flag is false throughout, so any refusal comes from the screen alone. The approach
        // line has the higher priority and loses only when refused.
        var full = new VoiceMotionChooser(mode, false);
        var simple = new SimpleVoiceMotionChooser(mode, false);
        full.Add(Approach, 2, false);
        full.Add(Line(Belrin, "login"), 1, false);
        simple.Add(Approach, 2);
        simple.Add(Line(Belrin, "login"), 1);

        var expected = rejects ? Line(Belrin, "login") : Approach;
        Assert.Equal(expected, full.Choose()!.Id);
        // The full chooser has just marked its lines as used; the simple one must start without
        // that memory to give a comparable result.
        Wendrel.State.Inst!.UsedVoiceMotionId.Clear();
        Assert.Equal(expected, simple.Choose()!.Id);
    }
}
