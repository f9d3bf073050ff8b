/*
 * Checks the holding amount from which the font shrinks: 10000 in English (size 14), 100000 in
 * Japanese (size 16), with null, no special size, just below.
 */
using Tolvane.View.Card;

namespace Game.Tests.Cards.View.Crown;

public sealed class CrownChallengeRequiredItemCellTests
{
    [Theory]
    [InlineData("en", 9999, null)]
    [InlineData("en", 10000, 14)]
    [InlineData("en", 100000, 14)]
    [InlineData("ja", 10000, null)]
    [InlineData("ja", 99999, null)]
    [InlineData("ja", 100000, 16)]
    public void ALongAmountHeldShrinksByItsLanguagesBoundary(string language, int holding, int? size) =>
        Assert.Equal(size, CrownChallengeRequiredItemCell.HoldingFontSize(language, holding));
}
