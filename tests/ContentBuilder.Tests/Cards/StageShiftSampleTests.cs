using ContentBuilder.Master;

namespace ContentBuilder.Tests.Cards;

/// <summary>The extension's stage shift: the client tells an extension stage from a normal one by it alone.</summary>
public sealed class StageShiftSampleTests
{
    [Theory]
    [InlineData(6, 6)]
    [InlineData(6, 5)]
    [InlineData(100, 100)]
    public void AShiftNotAboveEveryNormalStageIsRefused(int highest, int shift)
    {
        object?[][] stages = [[1, 1], [2, highest], [1, 2]];

        var error = Assert.Throws<InvalidOperationException>(() => CardSample.BelowStageShift(stages, shift));

        Assert.Contains($"normal stage {highest} of flow 2", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AShiftAboveEveryNormalStageKeepsTheStages()
    {
        object?[][] stages = [[1, 1], [1, 6], [2, 99]];

        Assert.Same(stages, CardSample.BelowStageShift(stages, 100));
    }
}
