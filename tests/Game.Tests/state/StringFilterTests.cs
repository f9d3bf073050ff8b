/*
 * Checks the two text helpers of the client: one passes a typed character or answers with a
 * question mark, the other wraps what its patterns capture in span tags.
 */
using Tolvane.DM.WendrelDM;

namespace Game.Tests.State;

public sealed class StringFilterTests
{
    [Theory]
    [InlineData('<', "?")]
    [InlineData('&', "?")]
    [InlineData('a', "a")]
    [InlineData('\uFF21', "\uFF21")]
    [InlineData('\u00A0', "?")]
    [InlineData('\u3000', "\u3000")]
    [InlineData('\u9FA3', "?")]
    [InlineData('\uD83D', "?")]
    public void TypedCharactersOutsideTheAcceptedRangesBecomeAQuestionMark(char typed, string expected) =>
        Assert.Equal(expected, StringValidateDM.ValidateChar(typed));

    [Theory]
    [InlineData("Corwyn met Corwyn.", "<span>Corwyn</span> met <span>Corwyn</span>.")]
    [InlineData("no name", "no name")]
    public void TaggedNamesAreWrapped(string text, string expected) =>
        Assert.Equal(expected, StringUtilDM.TagReplace(text, Tolvane.DM.Dbapi.Constant.StoryTextTagReplace));

    /// <summary>
    /// On "abcd" the first pattern consumes "abc" and keeps its group, the wrapped b, followed by
    /// the untouched d. The second pattern runs on that result, not on the input, and wraps the d.
    /// </summary>
    [Fact]
    public void OnlyTheFirstGroupSurvivesAndPatternsApplyInTurn() =>
        Assert.Equal("<span>b</span><span>d</span>", StringUtilDM.TagReplace("abcd", ["a(b)c", "(d)"]));
}
