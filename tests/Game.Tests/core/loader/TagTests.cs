/*
 * Pins the masks that Tag.GetTag builds, both from a single kind and from a list of kinds.
 */
using Tolvane.Loader;

namespace Game.Tests.Core.Loader;

public sealed class TagTests
{
    /// <summary>
    /// Kind 33 shares its bit with kind 1, since 33 &amp; 31 = 1 and 1u &lt;&lt; 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(Tag.TagType.Default, 1u)]
    [InlineData(Tag.TagType.InlineImage, 4u)]
    [InlineData(Tag.TagType.DialogBaseLine, 65536u)]
    [InlineData(Tag.TagType.Max, 2147483648u)]
    [InlineData((Tag.TagType)33, 2u)]
    public void AKindsBitIsOneShiftedByItsLowFiveBits(Tag.TagType tagType, uint bit) => Assert.Equal(bit, Tag.GetTag(tagType));

    [Fact]
    public void TagsOfSeveralKindsCombineIntoOneMaskAndNoneGivesZero()
    {
        Assert.Equal(0u, Tag.GetTag([]));
        Assert.Equal(0u, Tag.GetTag(null));
        Assert.Equal(0x10003u, Tag.GetTag([Tag.TagType.Default, Tag.TagType.AsyncImage, Tag.TagType.DialogBaseLine]));
    }
}
