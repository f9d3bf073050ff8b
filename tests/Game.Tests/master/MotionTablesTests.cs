/*
 * Checks that motion patterns, their layered motions and the position corrections for idols and
 * suits read back as the sample defines them. A pattern id leads to its motions through
 * MotionMaster.Select, ordered by order_no; a motion's path can then be looked up among those
 * without blinking, and a suit id leads to replacement clips and offsets. Tests open the sample
 * first, and one swaps in a changed motion table. Readers offers the same look-ups by table name
 * to other code in the test assembly.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.IdolContent>;

namespace Game.Tests.Master;

/// <summary>The motion-pattern, motion, blink, clip-override and placement tables with the tails their callers pass.</summary>
public sealed class MotionTablesTests : SampleTableTest<IdolContent>
{
    /// <summary>
    /// Each entry pairs a look-up by key with the table's Select. Keys arrive as untyped values, so
    /// the casts have to match the stored types exactly: unboxing a long as an int would throw.
    /// m_motion takes its pattern id and order number from the second and third value, not the
    /// first.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_motion_pattern"] = new(key => MotionPatternMaster.Get((string)key[0]!), MotionPatternMaster.Select),
        ["m_motion"] = new(key => MotionMaster.Get((string)key[1]!, (int)key[2]!), MotionMaster.Select),
        ["m_motion_without_blink"] = new(key => MotionWithoutBlinkMaster.Get((string)key[0]!), MotionWithoutBlinkMaster.Select),
        ["m_motion_animation_file_override"] = new(key => MotionAnimationFileOverrideMaster.Get((int)key[0]!, (string)key[1]!), MotionAnimationFileOverrideMaster.Select),
        ["m_idol_voice_motion_position"] = new(key => IdolVoiceMotionPositionMaster.Get((int)key[0]!), IdolVoiceMotionPositionMaster.Select),
        ["m_idol_voice_motion_position_adjust"] = new(key => IdolVoiceMotionPositionAdjustMaster.Get((int)key[0]!), IdolVoiceMotionPositionAdjustMaster.Select),
    };

    private const string PatternTail = "WHERE motion_pattern_id = ? ORDER BY order_no";

    /// <summary>
    /// The last two ids have no motions and expect an empty list, so a caller cannot tell from the
    /// result whether the pattern itself exists.
    /// </summary>
    public static TheoryData<string, MotionType[]> PatternLayers => new()
    {
        { "mp_belrin_talk", [MotionType.Body, MotionType.Face, MotionType.Mouth] },
        { "mp_belrin_sing", [MotionType.Eye, MotionType.Mouth, MotionType.Cheek] },
        { "mp_belrin_wait", [MotionType.Body, MotionType.Face] },
        { "mp_belrin_still", [] },
        { "mp_no_such_pattern", [] },
    };

    [Theory]
    [MemberData(nameof(PatternLayers))]
    public void APatternsMotionsArriveInAscendingOrder(string pattern, MotionType[] layers)
    {
        Open();

        var motions = MotionMaster.Select(PatternTail, pattern).ToList();

        Assert.Equal(layers, motions.Select(motion => motion.Type));
        // Compares the order numbers with a sorted copy of themselves, so the numbers may have
        // gaps but must not run backwards.
        Assert.Equal(motions.Select(motion => motion.OrderNo).Order(), motions.Select(motion => motion.OrderNo));
        Assert.All(motions, motion => Assert.Equal(pattern, motion.MotionPatternId));
    }

    [Fact]
    public void TheSampleCoversEveryLayerWithLoopingFittedAndBlinkFreeMotions()
    {
        Open();

        var motions = MotionMaster.Select(string.Empty).ToList();

        Assert.Equal(Enum.GetValues<MotionType>(), motions.Select(motion => motion.Type).Distinct().Order());
        Assert.Contains(motions, motion => motion.IsLoop && motion.Type == MotionType.Body);
        Assert.Contains(motions, motion => motion.IsFitPrevious);
        // The pattern id is composed from the idol's resource name, so a new idol in the sample
        // also needs its mp_..._talk pattern.
        Assert.All(IdolMaster.Select(string.Empty), idol => Assert.NotNull(MotionPatternMaster.Get($"mp_{idol.ResourceIdName}_talk")));
        Assert.Contains(motions, motion => motion.Type == MotionType.Face && MotionWithoutBlinkMaster.Get(motion.Path) is not null);
        // A path that is absent from the table gives null, which means the motion blinks as usual.
        Assert.Null(MotionWithoutBlinkMaster.Get("motion/face_belrin_smile"));
    }

    [Fact]
    public void AMotionCarriesItsTimesInMillisecondsAndAnUnknownLayerUnchanged()
    {
        // ToArray copies the row, so the sample's own array is not altered. The copy then takes
        // the place of the original, which Skip(1) leaves out; with both present, Get would find
        // two rows for one key and fail.
        var row = Sample("m_motion").Rows[0].ToArray();
        row[8] = 6;
        Open(new MasterTable("m_motion", MotionSchema.Motion, [.. Sample("m_motion").Rows.Skip(1), row]));

        var cheek = MotionMaster.Get("mp_belrin_sing", 3)!;

        Assert.Equal((1500, 250, true, MotionType.Cheek), (cheek.TimeMs, cheek.FadeTimeMs, cheek.IsFitPrevious, cheek.Type));
        // 6 is no declared layer, and it has to arrive unchanged rather than raise an error.
        Assert.Equal((MotionType)6, MotionMaster.Get("mp_belrin_talk", 1)!.Type);
    }

    [Fact]
    public void ASuitsOverridesAreFoundByItsIdOnly()
    {
        Open();

        var overrides = MotionAnimationFileOverrideMaster.Select("WHERE suit_id = ?", IdolSample.CorrectedSuitId).ToList();

        Assert.Equal([("body_belrin_talk", "body_belrin_talk_skirt")], overrides.Select(row => (row.TargetAnimationFileName, row.ReplaceAnimationFileName)));
        // The neighbouring suit id has no overrides and gives an empty result, so a suit without
        // replacements needs no row.
        Assert.Empty(MotionAnimationFileOverrideMaster.Select("WHERE suit_id = ?", IdolSample.CorrectedSuitId + 1));
    }

    [Fact]
    public void EveryIdolButTheLastIsPlacedAndTheSuitCorrectsAllNineValues()
    {
        Open();

        var idol = IdolVoiceMotionPositionMaster.Get(1)!;
        var suit = IdolVoiceMotionPositionAdjustMaster.Get(IdolSample.CorrectedSuitId)!;

        Assert.Equal((0, -2000, 10000), (idol.OffsetX, idol.OffsetY, idol.OffsetScale));
        // The values come in three groups of x, y and scale. Each is a different number apart from
        // a few repeats, so most mix-ups between columns would show here.
        Assert.Equal((0, 500, 1000, 100, 200, -500, -100, 300, 500), (suit.OffsetX, suit.OffsetY, suit.OffsetScale, suit.UiOffsetX, suit.UiOffsetY, suit.UiOffsetScale, suit.UiVerticalOffsetX, suit.UiVerticalOffsetY, suit.UiVerticalOffsetScale));
        // Range takes a start and a count, so this expects the ids from 1 to IdolCount - 1. The
        // last idol is left without a row on purpose, and the next line shows that Get then gives
        // null.
        Assert.Equal(Enumerable.Range(1, SampleFacts.StarterFacts.IdolCount - 1), IdolVoiceMotionPositionMaster.Select("ORDER BY idol_id").Select(row => row.IdolId));
        Assert.Null(IdolVoiceMotionPositionMaster.Get(SampleFacts.StarterFacts.IdolCount));
        Assert.Null(IdolVoiceMotionPositionAdjustMaster.Get(IdolSample.AdjustedSuitId));
    }
}
