/*
 * Checks which condition rows count at a given moment and for a given user: by hour, live points,
 * end time, friendship and card stage. Each test seeds a user through VoiceRules, then sets the
 * clock with At where time matters, and changes the state or the tables before it asks. Live
 * points are not stored as a number but follow from the clock and the time at which they will be
 * full. The pool of lines is seen through the recorded range of the random draw.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using static Tolvane.DM.WendrelDM.Live2DDM;

using Game.Tests.Net;
using static Game.Tests.Idol.Rules.VoiceRules;

namespace Game.Tests.Idol.Rules;

/// <summary>The condition rows that apply now: time of day, live points, limited-time lines, pairs and the card's own lines.</summary>
public sealed class ConditionRowTests : SampleMasterServerTest
{
    private readonly VoiceRules _rules;

    public ConditionRowTests() => _rules = new VoiceRules(seed => LogInAs(seed), OpenDictionary);

    public override void Dispose()
    {
        _rules.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The rows sit on the borders: Midnight runs over the change of day, from 23:00 up to 4:59,
    /// and EarlyMorning starts at 5:00.
    /// </summary>
    [Theory]
    [InlineData(5, 0, VoiceMotionConditionType.EarlyMorning)]
    [InlineData(4, 59, VoiceMotionConditionType.Midnight)]
    [InlineData(23, 0, VoiceMotionConditionType.Midnight)]
    [InlineData(22, 59, VoiceMotionConditionType.Night)]
    [InlineData(13, 30, VoiceMotionConditionType.Noon)]
    public void TheTimeOfDayIsThatOfTheLocalHour(int hour, int minute, VoiceMotionConditionType type)
    {
        _rules.Seed();
        // The offset of -5 hours makes 13:30 local equal to 18:30 UTC, so the type has to come
        // from hour 13 and not 18.
        At(new DateTimeOffset(2026, 3, 1, hour, minute, 0, TimeSpan.FromHours(-5)));

        Assert.Equal(type, GetCurrentTimeVoiceMotionConditionType());
        Assert.Contains(type, SelectCommon(Belrin, 1).Select(row => row.ConditionType));
        // Besides the all-day rows, only the current time of day and the current live-point type
        // may appear; rows for other hours or point levels are left out.
        Assert.DoesNotContain(SelectCommon(Belrin, 1), row => row.ConditionType is not VoiceMotionConditionType.AllDay && row.ConditionType != type && row.ConditionType != GetCurrentLpVoiceMotionConditionType());
    }

    /// <summary>The sample's maximum is 100 and its cheapest live costs 12, above the constant border of 10.</summary>
    [Theory]
    [InlineData(100, VoiceMotionConditionType.LpFull)]
    [InlineData(96, VoiceMotionConditionType.LpFull)]
    [InlineData(95, VoiceMotionConditionType.LpMoreHalf)]
    [InlineData(50, VoiceMotionConditionType.LpMoreHalf)]
    [InlineData(49, VoiceMotionConditionType.LpLessHalf)]
    [InlineData(12, VoiceMotionConditionType.LpLessHalf)]
    [InlineData(11, VoiceMotionConditionType.LpEmpty)]
    public void TheLivePointTypeComparesWithTheMaximumAndTheCheapestLive(int current, VoiceMotionConditionType type)
    {
        _rules.Seed();
        At(Now);
        // Each missing point takes 300 seconds to refill. For 96 of 100 the full time is 4 * 300 =
        // 1200 seconds after Now, and the clock has to stand at Now for that to read as 96.
        Wendrel.State.Inst!.UserModel.UserStatus!.LivePointFullAt = Now.ToUnixTimeSeconds() + ((100 - current) * 300);

        // Confirms the set-up first, so that a wrong type below cannot be due to a wrong point
        // count.
        Assert.Equal((current, 100), (UserDM.GetLivePoint().LivePoint, UserDM.GetLivePoint().MaxLivePoint));
        Assert.Equal(type, GetCurrentLpVoiceMotionConditionType());
    }

    /// <summary>
    /// With a maximum of 99, 49 points already count as more than half, which fits a half rounded
    /// down (99 / 2 = 49). With the cheapest live at 15, 14 is empty and 15 is not, although both
    /// lie above the constant border of 10.
    /// </summary>
    [Theory]
    [InlineData(49, 99, 12, VoiceMotionConditionType.LpMoreHalf)]
    [InlineData(10, 100, 15, VoiceMotionConditionType.LpEmpty)]
    [InlineData(14, 100, 15, VoiceMotionConditionType.LpEmpty)]
    [InlineData(15, 100, 15, VoiceMotionConditionType.LpLessHalf)]
    public void TheEmptyBorderIsTheCheapestLiveWhenItCostsMore(int current, int max, int cheapest, VoiceMotionConditionType type)
    {
        _rules.Seed();
        // The new maximum goes into the third column of every level row. Each live's cost is
        // raised to at least the cheapest value, so dearer lives keep theirs and a value of 12
        // changes nothing in the sample.
        _rules.ReplaceMaster(
            Changed("m_user_level", row => [row[0], row[1], max, .. row[3..]]),
            Changed("m_live_difficulty", row => [.. row[..4], Math.Max((int)row[4]!, cheapest), .. row[5..]]));
        At(Now);
        Wendrel.State.Inst!.UserModel.UserStatus!.LivePointFullAt = Now.ToUnixTimeSeconds() + ((max - current) * 300);

        Assert.Equal((current, max), (UserDM.GetLivePoint().LivePoint, UserDM.GetLivePoint().MaxLivePoint));
        Assert.Equal(type, GetCurrentLpVoiceMotionConditionType());
    }

    [Fact]
    public void ALimitedLineEndingNowIsNoLongerSelected()
    {
        var state = _rules.Seed();
        At(Now.AddDays(1));
        var now = Now.AddDays(1).ToUnixTimeSeconds();
        // The end time is exclusive: an entry ending at this very second is gone, while one ending
        // a second later stays. A null entry is skipped, and too_high appears only when stage 2 is
        // asked for.
        state.HomeState!.VoiceConditionPeriod = new()
        {
            [Belrin] =
            [
                new VoiceConditionPeriod { VoiceMotionId = "ends_now", EndAt = now, Priority = 1 },
                new VoiceConditionPeriod { VoiceMotionId = "ends_later", EndAt = now + 1, Priority = 1 },
                new VoiceConditionPeriod { VoiceMotionId = "too_high", EndAt = now + 1, LoveLevelStage = 2, Priority = 1 },
                null,
            ],
        };

        Assert.Equal(["ends_later"], SelectLimitedTime(Belrin, 1).Select(entry => entry.VoiceMotionId));
        Assert.Equal(["ends_later", "too_high"], SelectLimitedTime(Belrin, 2).Select(entry => entry.VoiceMotionId));
        // Idol 2 has no entry in the dictionary, which gives an empty result and not an exception.
        Assert.Empty(SelectLimitedTime(2, 3));
    }

    [Theory]
    [InlineData(2, true, 2)]
    [InlineData(0, true, 1)]
    [InlineData(2, false, 1)]
    public void PairLinesJoinThePoolOnlyWithTheVoiceOnAndAnEarlierLevel(int beforeLevel, bool voiceOn, int candidates)
    {
        // The third idol's only pair line, at level 2, shares priority 1 with her all-day line.
        _rules.Seed(friendships: [new(3, 4, 100, 2, beforeLevel, voiceOn)]);
        // At stage 0 none of the card's own lines join the pool, so the draw's upper bound counts
        // only the all-day line and, where it applies, the pair line.
        UserDM.UserCardUniqueByCardId[100003]!.VoiceConditionStage = 0;
        // Picks the last candidate: index 1 is the pair line when there are two, and index 0 is
        // the all-day line when it is alone.
        _rules.Pick(candidates - 1);

        var chosen = GetCommonReactionVoiceMotion(Mode.Card, 100003, false);

        Assert.Equal((0, candidates), _rules.Draws[0]);
        Assert.Equal(candidates == 2 ? Line(3, "login") : Line(3, "idle"), chosen.Id);
    }

    [Fact]
    public void TheCardsOwnLinesComeFromItsBaseCardUpToTheOwnedStage()
    {
        _rules.Seed();
        UserDM.UserCardUniqueByCardId[BelrinCard]!.VoiceConditionStage = 2;

        Assert.Equal([Line(1, "idle"), Line(1, "touch")], SelectByCard(BelrinCard, 2).Select(row => row.VoiceMotionId));
        // Going from 2 to 9 in the second argument adds exactly one line, three instead of two,
        // while the stage stored for the card stays at 2.
        Assert.Equal(SelectByCard(BelrinCard, 2).Count(), SelectByCard(BelrinCard, 9).Count() - 1);
    }

    [Fact]
    public void ATouchOutsideTheHitAreasFailsAndRepeatedTypesAreHarmless()
    {
        _rules.Seed();

        // ToList makes the query run, so the exception appears even if the hit area is looked up
        // only while enumerating.
        Assert.Throws<KeyNotFoundException>(() => SelectTouch(Belrin, 1, ["D_REF_PT_TAIL"]).ToList());
        // Both arm parts lead to the same rows, and touching the two together must not return any
        // row twice.
        Assert.Equal(
            SelectTouch(Belrin, 1, ["D_REF_PT_ARM_R"]).Select(row => row.Id),
            SelectTouch(Belrin, 1, ["D_REF_PT_ARM_R2", "D_REF_PT_ARM_R"]).Select(row => row.Id));
    }
}
