/*
 * Runs the sample body of each response record through the client's JSON reader and decoder, then
 * lets WireSample compare the result with the body. ResponseRecords derives the list from the
 * decoder table, so a newly added response fails until ResponseSamples has a body for it.
 */
using Wendrel;

namespace Game.Tests.Net.Wire;

/// <summary>Each response record decoded from a plausible body read by the client's JSON reader.</summary>
public sealed class ResponseSampleTests
{
    public static TheoryData<Type> ResponseTypes => [.. ResponseRecords()];

    /// <summary>
    /// Names the records without a sample, which the theory would only report as a failed
    /// dictionary look-up.
    /// </summary>
    [Fact]
    public void EveryResponseRecordHasASample() =>
        Assert.Empty(ResponseRecords().Where(type => !ResponseSamples.Bodies.ContainsKey(type)).Select(type => type.Name));

    [Theory]
    [MemberData(nameof(ResponseTypes))]
    public void TheSampleDecodesIntoTheMembersOfItsKeys(Type response)
    {
        var text = ResponseSamples.Bodies[response];
        var body = (Dictionary<string, object?>?)Json.Deserialize(text);

        var decoded = Serialization.Deserialize(response, body);

        Assert.IsType(response, decoded);
        WireSample.AssertMatches(body!, decoded);
    }

    /// <summary>
    /// Selects by the name's ending, so nested records are tested only inside their responses;
    /// sorting keeps the case order stable.
    /// </summary>
    internal static IEnumerable<Type> ResponseRecords() =>
        Serialization.DeserializeDict.Keys.Where(type => type.Name.EndsWith("Response", StringComparison.Ordinal)).OrderBy(type => type.Name, StringComparer.Ordinal);
}
