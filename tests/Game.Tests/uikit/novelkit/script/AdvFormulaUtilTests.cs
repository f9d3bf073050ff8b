/*
 * Checks integer formulas: division drops the fraction (-7/2 is -3), products come first
 * (8-2*3+12/4 is 8-6+3 = 5), and malformed input gives Failed. A sum that overflows wraps round,
 * while a literal too large for an int fails.
 */
using Sulvex.NovelKit;

namespace Game.Tests.UiKit.NovelKit.Script;

public sealed class AdvFormulaUtilTests
{
    [Theory]
    [InlineData("1+2*3", 7)]
    [InlineData("10/3", 3)]
    [InlineData("-7/2", -3)]
    [InlineData("2*-3", -6)]
    [InlineData("5--3", 8)]
    [InlineData("-5", -5)]
    [InlineData("+5", 5)]
    [InlineData("1+", AdvFormulaUtil.Failed)]
    [InlineData("*2", AdvFormulaUtil.Failed)]
    [InlineData("4/0", AdvFormulaUtil.Failed)]
    [InlineData("1+ 2", AdvFormulaUtil.Failed)]
    [InlineData("1 +2", 3)]
    [InlineData("", AdvFormulaUtil.Failed)]
    [InlineData("2147483648", AdvFormulaUtil.Failed)]
    [InlineData("2147483647+1", int.MinValue)]
    [InlineData("(1)", AdvFormulaUtil.Failed)]
    [InlineData("-2147483648/-1", int.MinValue)]
    [InlineData("8-2*3+12/4", 5)]
    public void FormulasEvaluateWithMultiplicationFirst(string formula, int expected) => Assert.Equal(expected, AdvFormulaUtil.GetValue(formula));
}
