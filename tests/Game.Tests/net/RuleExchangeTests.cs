/*
 * Feeds hand-built bodies straight to RuleExchange.Receive, so the tests need no server. A
 * malformed envelope must throw a DecodingException without reaching the callback, while a whole
 * one must arrive as the type chosen for its kind. The mutation test calls the exchange itself, as
 * it needs LoginResponse where the private helper always picks EmptyResponse.
 */
using System.Text;
using Game.Tests.Net.Wire;
using Tests.Shared;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Net;

/// <summary>The receiving steps of an answer whose signature was good but whose envelope is not.</summary>
public sealed class RuleExchangeTests : NetHostTest
{
    /// <summary>
    /// Carries its own JSON quotes, so it can be joined in as the fifth element.
    /// </summary>
    private const string Digest = "\"0123456789abcdef0123456789abcdef01234567\"";

    /// <summary>
    /// Each five-element row spoils a single element, so the index in the message must name that
    /// one. The messages are prefixes: "holds 1 elements" leaves the rest of the sentence
    /// unchecked.
    /// </summary>
    public static TheoryData<string, string> BadEnvelopes => new()
    {
        { "not json", "envelope: The response is not JSON" },
        { "{}", "envelope: The response is not a JSON array." },
        { "[]", "envelope: The response holds 0 elements, not the five of an envelope." },
        { "[1700000000]", "envelope: The response holds 1 elements" },
        { "[1700000000,\"v\",0,null]", "envelope: The response holds 4 elements" },
        { "[null,\"v\",0,null," + Digest + "]", "envelope[0]: The element must be an integer server time, not null." },
        { "[1.5,\"v\",0,null," + Digest + "]", "envelope[0]: The element must be an integer server time, not Double." },
        { "[1700000000,7,0,null," + Digest + "]", "envelope[1]: The element must be a master version text or null, not Int64." },
        { "[1700000000,\"v\",\"0\",null," + Digest + "]", "envelope[2]: The element must be an integer kind, not String." },
        { "[1700000000,\"v\",0,[1]," + Digest + "]", "envelope[3]: The element must be a response object or null, not List`1." },
    };

    [Theory]
    [MemberData(nameof(BadEnvelopes))]
    public void AnEnvelopeOfTheWrongShapeIsADecodingFailure(string body, string message)
    {
        var answered = false;

        var error = Assert.Throws<DecodingException>(() => Receive(body, guarded: true, _ => answered = true));

        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
        Assert.False(answered);
    }

    [Fact]
    public void AWholeEnvelopeReachesTheSuccessCallback()
    {
        object? answer = null;

        // A null master version is allowed, and the empty object in the fourth place becomes the
        // EmptyResponse.
        Receive("[1700000000,null,0,{}," + Digest + "]", guarded: false, response => answer = response);

        Assert.IsType<EmptyResponse>(answer);
    }

    [Fact]
    public void DamagedEnvelopesOfARealAnswerFailOnlyAsDecodingFailures()
    {
        var sample = Encoding.UTF8.GetBytes("[1700000000,\"20250101\",0," + ResponseSamples.Bodies[typeof(LoginResponse)] + "," + Digest + "]");

        // The allocation limit grows with the input: a sample of 1,000 bytes may take 64,000 +
        // 1,048,576 = 1,112,576 bytes, so a damaged length or count cannot cause a huge allocation
        // unnoticed.
        Mutations.Check<DecodingException>(sample, body =>
            RuleExchange.Receive(body, 0f, deferAssetUpdate: true, isGuarded: false, _ => (typeof(LoginResponse), _ => { })), maxAllocatedBytes: 64L * sample.Length + (1 << 20));
    }

    private static void Receive(string body, bool guarded, Action<object> onSuccess) =>
        RuleExchange.Receive(Encoding.UTF8.GetBytes(body), 0f, deferAssetUpdate: true, guarded, kind => (typeof(EmptyResponse), onSuccess));
}
