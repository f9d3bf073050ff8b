/*
 * Checks how a two-idol scene is put together from cuts, each naming two idols and the voice
 * motion each one performs. A cut answers by idol id, with null for an idol who is absent or
 * silent, and a group keeps its cuts in row order and takes its own id from the first.
 */
using Tolvane.DM;
using Row = Tolvane.DM.Dbapi.VoiceMotionCombinationGroupMaster.Row;

namespace Game.Tests.Idol;

/// <summary>Two-idol scenes built from rows and from values: who acts in each cut, one idol named twice, silent columns, no rows.</summary>
public sealed class CombinationGroupTests
{
    /// <summary>
    /// With idol 1 in both columns the second motion, "b", wins over "a". An empty motion id reads
    /// as null, even when both columns name the same idol.
    /// </summary>
    [Theory]
    [InlineData(1, "a", 2, "b", "a", "b")]
    [InlineData(1, "", 2, "b", null, "b")]
    [InlineData(1, "a", 2, "", "a", null)]
    [InlineData(1, "a", 1, "b", "b", null)]
    [InlineData(1, "", 1, "", null, null)]
    public void ACutFromValuesKeepsTheSecondColumnForAnIdolNamedTwiceAndNothingForAnEmptyId(int first, string firstMotion, int second, string secondMotion, string? idolOne, string? idolTwo)
    {
        var cut = new CombinationCut("g", 1, first, firstMotion, second, secondMotion, 500);

        Assert.Equal((idolOne, idolTwo, (string?)null), (cut.GetVoiceMotionId(1), cut.GetVoiceMotionId(2), cut.GetVoiceMotionId(3)));
        Assert.Equal(("g", 1, 500), (cut.GroupId, cut.SequenceNo, cut.DelayMillisecond));
    }

    [Fact]
    public void AGroupFromRowsKeepsTheirOrderAndTakesItsIdFromTheFirstCut()
    {
        // Idol 2 is silent in the first cut and absent from the second, so she gives null twice.
        // Idol 1 fills both columns of the second cut, so she gives "d" and not "c".
        var group = new CombinationGroup([new Row("g", 1, 1, "a", 2, string.Empty, 0), new Row("g", 2, 1, "c", 1, "d", 250)]);

        Assert.Equal(("g", 2), (group.Id, group.Length));
        Assert.Equal(["a", "d"], group.CutList.Select(cut => cut.GetVoiceMotionId(1)));
        Assert.Equal([null, null], group.CutList.Select(cut => cut.GetVoiceMotionId(2)));
        Assert.Equal(250, group.CutList[1].DelayMillisecond);
    }

    [Fact]
    public void AGroupWithoutRowsHasNoIdAndNoCuts()
    {
        var group = new CombinationGroup(Array.Empty<Row>());

        Assert.Equal((null, 0), (group.Id, group.Length));
    }
}
