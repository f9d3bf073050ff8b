/*
 * Checks the readers of five lip-sync and mouth tables against sample rows and a few hand-made
 * ones. Open has to run first in a test, because the static readers answer from the master
 * database that is open at that moment. Readers pairs a table name with its lookup by key and its
 * select, so that a table can be read without knowing its row type.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.IdolContent>;

namespace Game.Tests.Master;

/// <summary>The lip-sync and mouth tables, read by an idol, a suit, a voice file, a motion pattern's order or a face clip.</summary>
public sealed class LipSyncTablesTests : SampleTableTest<IdolContent>
{
    /// <summary>
    /// Key parts come boxed in the order of the key and are unboxed by exact cast, so an int key
    /// passed as a long throws. Only m_mouth_motion takes two parts, the pattern and then the
    /// order.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_idol_lip_sync"] = new(key => IdolLipSyncMaster.Get((int)key[0]!), IdolLipSyncMaster.Select),
        ["m_idol_lip_sync_adjust"] = new(key => IdolLipSyncAdjustMaster.Get((int)key[0]!), IdolLipSyncAdjustMaster.Select),
        ["m_idol_lip_sync_param_override"] = new(key => IdolLipSyncParamOverrideMaster.Get((string)key[0]!), IdolLipSyncParamOverrideMaster.Select),
        ["m_mouth_motion"] = new(key => MouthMotionMaster.Get((string)key[0]!, (int)key[1]!), MouthMotionMaster.Select),
        ["m_mouth_size_ratio"] = new(key => MouthSizeRatioMaster.Get((string)key[0]!), MouthSizeRatioMaster.Select),
    };

    [Fact]
    public void AnIdolsValuesAndItsSuitsCorrectionArriveInColumnOrder()
    {
        Open();

        var idol = IdolLipSyncMaster.Get(1)!;
        var suit = IdolLipSyncAdjustMaster.Get(IdolSample.AdjustedSuitId)!;

        // The six numbers differ from one another, so two swapped columns would show. The suit's
        // row below adds zero and negative values, which must keep their sign.
        Assert.Equal((12000, 500, 300, 600, 10000, 6000), (idol.AmplitudeScale, idol.SlienceThreshold, idol.SamplingThreshold, idol.FullOpenAmplitudeLine, idol.LipFullOpenBaseSize, idol.LipHalfOpenBaseSize));
        Assert.Equal((3000, 100, -100, 500, 0, -1000), (suit.AmplitudeScale, suit.SlienceThreshold, suit.SamplingThreshold, suit.FullOpenAmplitudeLine, suit.LipFullOpenBaseSize, suit.LipHalfOpenBaseSize));
        Assert.Null(IdolLipSyncAdjustMaster.Get(IdolSample.AdjustedSuitId + 1));
    }

    [Fact]
    public void AVoiceOverrideCarriesTheThreeThresholdsOnly()
    {
        Open();

        var voice = IdolLipSyncParamOverrideMaster.Get(IdolSample.OverriddenVoicePath)!;

        // The list must match in length too, so a fifth field on the row would fail here.
        Assert.Equal([IdolSample.OverriddenVoicePath, 800, 200, 6000], TableReader.Fields(voice));
        Assert.Null(IdolLipSyncParamOverrideMaster.Get("vox_tavik_1050001"));
        Assert.Null(IdolLipSyncParamOverrideMaster.Get(string.Empty));
    }

    [Fact]
    public void TextKeysAreBoundAsText()
    {
        // Without column types a stored text never equals a bound number, so only a text binding finds these rows.
        Open(
            Untyped("m_idol_lip_sync_param_override", ["201001", 1, 2, 3]),
            Untyped("m_mouth_motion", ["7", 1, 1]),
            Untyped("m_mouth_size_ratio", ["42", 5000]));

        Assert.Equal(1, IdolLipSyncParamOverrideMaster.Get("201001")!.SlienceThreshold);
        // A stored 1 reads as true.
        Assert.True(MouthMotionMaster.Get("7", 1)!.IgnoreLipSync);
        Assert.Equal(5000, MouthSizeRatioMaster.Get("42")!.Ratio);
    }

    [Fact]
    public void AMouthMotionIsFoundByItsPatternAndOrderOnly()
    {
        Open();

        Assert.False(MouthMotionMaster.Get("mp_belrin_talk", 3)!.IgnoreLipSync);
        Assert.True(MouthMotionMaster.Get("mp_belrin_sing", 2)!.IgnoreLipSync);
        // Order 2 exists for the sing pattern only, so matching one half of the key must not be
        // enough.
        Assert.Null(MouthMotionMaster.Get("mp_belrin_talk", 2));
        Assert.Null(MouthMotionMaster.Get("mp_belrin_walk", 3));
    }

    [Fact]
    public void MouthRatiosAreStoredAsWrittenBelowAndAboveTheWholeOpening()
    {
        Open();

        Assert.Equal(5000, MouthSizeRatioMaster.Get("motion/face_belrin_smile")!.Ratio);
        Assert.Equal(15000, MouthSizeRatioMaster.Get("motion/face_belrin_shout")!.Ratio);
        Assert.Null(MouthSizeRatioMaster.Get("motion/face_belrin_sad"));
    }
}
