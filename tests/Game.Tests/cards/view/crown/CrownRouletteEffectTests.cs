/*
 * Times the crown roulette by the sounds it plays. Open shows the effect with a chosen list and
 * drawn bonus, and Note logs each cue with its time from the moment the test is built. Since each
 * item plays the animation cue as it starts, Starts turns that log into the times at which items
 * began. Run and RunUntil step exact frames, Tap presses the screen as a player would, and the
 * effect's State shows how far it has slowed. The sound event and the random source are static, so
 * Dispose has to restore both.
 */
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;
using Wendrel;
using Roulette = Tolvane.View.Card.CrownChallengeRouletteEffect.RouletteState;

namespace Game.Tests.Cards.View.Crown;

/// <summary>The crown roulette on frames of 1/60 s from the first bonus: when its items start, when it may stop, what a tap does and what it plays.</summary>
public sealed class CrownRouletteEffectTests : CardScreenTest
{
    private const double Frame = 1000.0 / 60;

    /// <summary>
    /// Grows through Note, which is subscribed to a static event, so it also catches sounds played
    /// while the roulette opens.
    /// </summary>
    private readonly List<(double Time, SoundCueInfo Cue)> _sounds = [];
    private int _closed;

    public CrownRouletteEffectTests()
    {
        LogInAsShowcase();
        DialogSound.Played += Note;
        // Always picks the lowest value, so that the runs repeat exactly.
        UIRandom.Source = (min, _) => min;
    }

    /// <summary>Bonuses in the list, the drawn one, and how many items start from the tap on, the last of them the stop.</summary>
    /// <remarks>The tap comes with the third bonus next.</remarks>
    public static TheoryData<int, int, int> Stops => new()
    {
        // Two items must pass after the tap, so the drawn bonus right after it comes round again.
        { 3, 2, 4 },
        { 3, 1, 3 },
        // The drawn bonus never comes in time: the fifth item shows it whatever the position.
        { 5, 2, 5 },
        { 1, 0, 3 },
    };

    public override void Dispose()
    {
        // Without this the static event would keep this instance alive and feed it the sounds of
        // later tests.
        DialogSound.Played -= Note;
        UIRandom.Source = null;
        base.Dispose();
    }

    [Fact]
    public void TheFirstItemRunsThreeTimesLongerThenItemsStartATenthApart()
    {
        var effect = Open(3, 0);
        Assert.Equal(Roulette.Loop, effect.State);
        Assert.True(effect.RouletteItems[0]!.IsPlaying);

        Run(1000);

        var starts = Starts(_sounds[0].Time);
        // Rounded to tenths to absorb the frame steps: the first gap is 0.3 s and each later one
        // 0.1 s.
        Assert.Equal([0.0, 0.3, 0.4, 0.5, 0.6, 0.7, 0.8, 0.9], starts.Take(8).Select(each => Math.Round(each, 1)));
        Assert.Equal(1, Count(CrownChallengeDM.GetRouletteStartSoundCue()));
    }

    [Fact]
    public void CyclingFramesAllocateNothingThoughEachItemStartsAgain()
    {
        var effect = Open(3, 0);
        // A first second of cycling gets one-time allocations out of the way before the count
        // begins.
        Run(1000);
        // The log's own list would allocate as it grows. Dispose removes the handler again, which
        // does nothing when it is already gone.
        DialogSound.Played -= Note;
        var before = GC.GetAllocatedBytesForCurrentThread();

        Run(1000);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(Roulette.Loop, effect.State);
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void AfterTheTapTheRouletteSlowsAndStopsOnTheDrawnBonus(int count, int hit, int started)
    {
        var effect = Open(count, hit);
        Run(350);
        var before = Starts(0).Count;
        // After 350 ms the items at 0.0 and 0.3 have started, so index 2 is next; with a single
        // bonus that wraps to 0.
        Assert.Equal(2 % count, effect.CurrentIndex % count);

        Tap();
        Assert.Equal(Roulette.Deceleration, effect.State);
        RunUntil(() => effect.State == Roulette.Stopped, "the stop");

        // Counted from the tap, starting at bonus 2: with three bonuses and 2 drawn, 2, 0, 1, 2
        // makes four starts; with 1 drawn, 2, 0, 1 makes three.
        Assert.Equal(started, Starts(0).Count - before);
        // Exactly one item may still be visible at the stop, either playing or fully opaque.
        var shown = effect.RouletteItems.Single(item => item!.IsPlaying || item.TextView!.Color.A > 0.99f)!;
        Assert.Equal(AbilityList(count)[hit].AbilityText, shown.TextView!.Text);
    }

    [Fact]
    public void TheRunsAfterTheTapComeFurtherApartEachTime()
    {
        var effect = Open(5, 2);
        Run(350);
        var tapped = Tap();
        RunUntil(() => effect.State == Roulette.LastLoop, "the stop item");

        var starts = Starts(tapped);
        // Gaps are rounded to the nearest 0.05 s, as a frame is about 0.017 s; five starts give
        // four gaps, each 0.05 s longer.
        Assert.Equal([0.1, 0.15, 0.2, 0.25], starts.Zip(starts.Skip(1), (a, b) => Math.Round((b - a) * 20) / 20));
    }

    [Fact]
    public void TapsBeforeTheTenthAndDuringTheSlowDownAreIgnoredAndTheStoppedRouletteClosesAtATap()
    {
        var effect = Open(3, 1);
        var decision = CrownChallengeDM.GetRouletteTapSoundCue();
        var result = CrownChallengeDM.GetRouletteResultSoundCue(CrownType.Gold);
        var decisions = Count(decision);
        // Tapped at once after opening, so neither the state nor the count of tap sounds may
        // change.
        Tap();
        Assert.Equal((Roulette.Loop, decisions), (effect.State, Count(decision)));

        Run(350);
        Tap();
        // The second tap falls in the slow-down and must add no sound, hence one more and not two.
        Tap();
        Assert.Equal((Roulette.Deceleration, decisions + 1), (effect.State, Count(decision)));

        RunUntil(() => effect.State == Roulette.Stopped, "the stop");
        Run(50);
        Assert.Equal("gold", effect.AuraObject!.GetComponent<Engine.Animation.Animator>()!.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(1, Count(result));
        Assert.Equal(0, _closed);
        Run(100);
        Tap();
        Run(500);

        // Closing is reported once, and its tap plays the second decision sound.
        Assert.Equal((1, decisions + 2), (_closed, Count(decision)));
        // The result sound must not go on after the roulette has closed.
        Assert.False(Tolvane.Sound.Instance.IsPlaying(result));
    }

    /// <summary>
    /// Repeats the master's rows so that the list reaches the count even with fewer rows: three
    /// rows and a count of five give rows 1, 2, 3, 1, 2.
    /// </summary>
    private static List<CrownAbility> AbilityList(int count) =>
        [.. Enumerable.Repeat(CrownAbilityMaster.Select(string.Empty), count).SelectMany(rows => rows).Take(count).Select(row => new CrownAbility(row))];

    private void Note(SoundCueInfo cue) => _sounds.Add((Engine.Time.TimeSinceStart, cue));

    private int Count(SoundCueInfo cue) => _sounds.Count(each => cue.Equals(each.Cue));

    // The items' starts from the time on, in seconds after it.
    private List<double> Starts(double from) =>
        [.. _sounds.Where(each => CrownChallengeDM.GetRouletteAnimationSoundCue().Equals(each.Cue) && each.Time >= from - 1e-6).Select(each => each.Time - from)];

    private void Run(double milliseconds)
    {
        // The small margin keeps rounding from adding a frame: 350 ms is exactly 21 steps.
        for (var elapsed = 0.0; elapsed < milliseconds - 1e-6; elapsed += Frame)
        {
            Host.StepFrame(Frame);
        }
    }

    private void RunUntil(Func<bool> condition, string description)
    {
        // At most 600 frames, ten seconds of the roulette's clock, so a condition that stays false
        // fails the test and doesn't hang it.
        for (var frame = 0; frame < 600 && !condition(); frame++)
        {
            Host.StepFrame(Frame);
        }

        Assert.True(condition(), description + " did not come within ten seconds.");
    }

    // A tap on the effect's screen, as the player's: a disabled tap screen takes none. Answers the time of the tap.
    private double Tap()
    {
        // Read before the tap and its frame, so that starts caused by the tap lie after it.
        var time = Engine.Time.TimeSinceStart;
        ((UISimpleEffectDialog)DialogDriver.TopDialog!).TapButton!.Execute(InputEventType.OnClick);
        Host.StepFrame(Frame);
        return time;
    }

    private CrownChallengeRouletteEffect Open(int count, int hit)
    {
        UISimpleEffectDialog.SuspendOrOpen<CrownChallengeRouletteEffect>(CrownChallengeRouletteEffect.CreateParameter(CrownType.Gold, AbilityList(count), hit), () => _closed++);
        RunUntil(() => DialogDriver.TopDialog is UISimpleEffectDialog { ItemBase: CrownChallengeRouletteEffect { State: not Roulette.Loading } }, "the roulette's start");
        // Drops other cues heard while opening, such as taps or dialog sounds, so the log begins
        // with the roulette's own.
        _sounds.RemoveAll(each => !CrownChallengeDM.GetRouletteAnimationSoundCue().Equals(each.Cue) && !CrownChallengeDM.GetRouletteStartSoundCue().Equals(each.Cue));
        return (CrownChallengeRouletteEffect)((UISimpleEffectDialog)DialogDriver.TopDialog!).ItemBase!;
    }
}
