using ContentBuilder.Master;

namespace ContentBuilder.Tests.Cards;

/// <summary>The sample's card groups: the client keys group pictures by card, so a card may sit in one pictured group only.</summary>
public sealed class CardGroupSampleTests
{
    private static readonly object?[][] Pictures = [[1, "a", "b", "c", null, "d"], [3, "a", "b", "c", null, "d"]];

    [Fact]
    public void ACardInTwoPicturedGroupsIsRefused()
    {
        var error = Assert.Throws<InvalidOperationException>(() => CardSample.OnePicturedGroupPerCard([[1, 101007], [3, 101007]], Pictures));

        Assert.Contains("101007", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ACardInOnePicturedGroupAndOneWithoutAPictureIsKept()
    {
        object?[][] contents = [[1, 101007], [2, 101007], [3, 102007]];

        Assert.Same(contents, CardSample.OnePicturedGroupPerCard(contents, Pictures));
    }
}
