/*
 * Checks how a motion pattern turns its table rows into ordered motions, and how the small timed
 * records convert their units. A motion of the mouth type becomes a MouthMotion only if a mouth
 * row exists for its pattern and order. If that row is missing, the pattern still loads and a
 * crash report is written, whereas a missing pattern row throws.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Idol.Records;

/// <summary>Motion patterns built from the builder's motion tables, and the small timed records beside them.</summary>
public sealed class MotionPatternTests : ClientStateTest
{
    public MotionPatternTests() => new IdolRecordTables(Db).Open();

    [Fact]
    public void APatternsMotionsComeInOrderWithSecondsAndAMouthRowMakesAMouthMotion()
    {
        var motions = new MotionPattern("mp_belrin_sing").Motions;

        Assert.Equal([1, 2, 3], motions.Select(motion => motion.Order));
        Assert.Equal([MotionType.Eye, MotionType.Mouth, MotionType.Cheek], motions.Select(motion => motion.Type));
        Assert.Equal((1.5f, 0.25f, true), (motions[2].Time, motions[2].FadeTime, motions[2].IsFitPrevious));
        var mouth = Assert.IsType<MouthMotion>(motions[1]);
        Assert.Equal(("motion/mouth_belrin_sing", 0.1f, true), (mouth.Path, mouth.FadeTime, mouth.IgnoreLipSync));
    }

    [Fact]
    public void AMouthMotionWithoutItsRowStaysPlainAndIsReportedOnce()
    {
        // Reporting has to be running before the pattern is built, because the message is written
        // during construction.
        var folder = StartCrashReports();

        var motions = new MotionPattern(IdolSample.HalfMouthPatternId).Motions;

        Assert.IsNotType<MouthMotion>(motions[0]);
        Assert.Equal(MotionType.Mouth, motions[0].Type);
        Assert.False(Assert.IsType<MouthMotion>(motions[1]).IgnoreLipSync);
        Assert.Equal(0.8f, motions[1].Time);
        // Comparing the whole list also proves that the second motion, which has its mouth row,
        // adds no message.
        Assert.Equal([$"No mouth motion data found with MotionPatternId: {IdolSample.HalfMouthPatternId} and Order: 1."], CrashMessages(folder));
    }

    [Fact]
    public void APatternWithoutItsRowFailsNamingTheTableAndTheId()
    {
        var error = Assert.Throws<InvalidDataException>(() => new MotionPattern("mp_nobody"));

        Assert.Equal("m_motion_pattern has no row with id mp_nobody.", error.Message);
    }

    [Fact]
    public void TheGivenTimesAreMillisecondsOrSecondsAsTheConstructorSays()
    {
        // The number type picks the constructor: integers are milliseconds and floats are seconds.
        // Writing 2 in place of 2f would therefore mean 0.002 seconds.
        var fromMilliseconds = new Motion(2, 1500, 250, "clip", true, false, MotionType.Face);
        var fromSeconds = new Motion(2, 1.5f, 0.25f, "clip", true, false, MotionType.Face);
        var pattern = new VoiceMotionPattern("mp", 2500, new MotionPattern([fromSeconds]));
        var move = new MoveMotion(1200, 300, 0.5f);

        Assert.Equal((fromSeconds.Time, fromSeconds.FadeTime), (fromMilliseconds.Time, fromMilliseconds.FadeTime));
        Assert.Equal(2.5f, pattern.Time);
        Assert.Equal((1.2f, 0.3f, 0.5f, null), (move.Time, move.Duration, move.Size, move.Path));
    }

    [Theory]
    [InlineData(5000, 0.5f)]
    [InlineData(15000, 1f)]
    public void AMouthSizeRatioIsTenThousandthsCappedAtOne(int ratio, float expected)
    {
        // 5000 / 10000 gives 0.5, while 15000 gives 1.5 and is cut to 1.
        Assert.Equal(expected, new MouthSizeRatio(new MouthSizeRatioMaster.Row("face", ratio)).Ratio);
        // The constructor that takes a float has the same cap: the doubled values are 1, which
        // stays, and 2, which is cut to 1.
        Assert.Equal(Math.Min(expected * 2, 1f), new MouthSizeRatio("face", expected * 2).Ratio);
    }
}
