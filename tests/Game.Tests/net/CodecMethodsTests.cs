/*
 * Checks the tables that CodecMethods.Decoders and CodecMethods.Encoders build by reflection,
 * keyed by the record type a codec reads or writes. Two tests compare the tables held by
 * Serialization with a separate scan of its public static methods, so a codec that is left out
 * shows up. The others hand small private classes at the end of the type to CodecMethods directly.
 * The two TheoryData properties pair a misshapen class with its method name, and the theories
 * expect building the table to fail with both names in the message.
 */
using System.Reflection;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Net;

/// <summary>The codec tables read from the methods' names and shapes, and the slips they refuse.</summary>
public sealed class CodecMethodsTests
{
    /// <summary>
    /// Decoder hosts that break one rule apiece: a result other than the record in the name, a
    /// string parameter, a second parameter, a value type as result, and no result. Taking the
    /// names with nameof keeps the expected message in step when a host method is renamed.
    /// </summary>
    public static TheoryData<Type, string> MisshapenDecoders => new()
    {
        { typeof(DecoderNamedAfterAnotherRecord), nameof(DecoderNamedAfterAnotherRecord.DeserializeItem) },
        { typeof(DecoderOfAString), nameof(DecoderOfAString.DeserializeItem) },
        { typeof(DecoderWithTwoParameters), nameof(DecoderWithTwoParameters.DeserializeItem) },
        { typeof(DecoderOfAValue), nameof(DecoderOfAValue.DeserializeInt32) },
        { typeof(DecoderWithoutAResult), nameof(DecoderWithoutAResult.DeserializeVoid) },
    };

    /// <summary>
    /// Encoder hosts that break one rule apiece: a parameter other than the record in the name, a
    /// string result, and no parameter at all.
    /// </summary>
    public static TheoryData<Type, string> MisshapenEncoders => new()
    {
        { typeof(EncoderNamedAfterAnotherRecord), nameof(EncoderNamedAfterAnotherRecord.SerializeLoginRequest) },
        { typeof(EncoderOfAText), nameof(EncoderOfAText.SerializeItem) },
        { typeof(EncoderWithoutARecord), nameof(EncoderWithoutARecord.SerializeItem) },
    };

    [Fact]
    public void EveryDecoderMethodIsFoundAndBoundToItsOwnRecord()
    {
        // The bare name Deserialize is left out because it is the class's general entry, not the
        // codec of one record.
        var methods = typeof(Serialization).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => method.Name.StartsWith("Deserialize", StringComparison.Ordinal) && method.Name != "Deserialize")
            .ToList();

        // An empty scan would match an empty table and pass the checks below, so it has to fail
        // here.
        Assert.NotEmpty(methods);
        // The table has one entry per result type, so two decoders returning the same record would
        // give fewer entries than methods and fail the count.
        Assert.Equal(methods.Count, Serialization.DeserializeDict.Count);
        // Comparing the method itself shows that the delegate is bound straight to the codec: one
        // wrapped in a lambda would report the lambda's method instead.
        Assert.All(methods, method => Assert.Same(method, Serialization.DeserializeDict[method.ReturnType].Method));
    }

    [Fact]
    public void EveryEncoderMethodIsFoundForItsRecord()
    {
        // Encoders are keyed by what they take, not by what they return. Single makes the test
        // fail on a public Serialize… method with no parameter or several.
        var records = typeof(Serialization).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => method.Name.StartsWith("Serialize", StringComparison.Ordinal) && method.Name != "Serialize")
            .Select(method => method.GetParameters().Single().ParameterType)
            .ToHashSet();

        Assert.NotEmpty(records);
        // Compared as sets, so the order in which reflection lists the methods does not matter.
        Assert.Equal(records, Serialization.SerializeDict.Keys.ToHashSet());
    }

    [Fact]
    public void OnlyMethodsCarryingAPrefixAreRead()
    {
        var decoders = CodecMethods.Decoders(typeof(WellShapedCodecs));
        var encoders = CodecMethods.Encoders(typeof(WellShapedCodecs));

        // One key shows that the general entries and the internal helper were passed over. Had the
        // helper been read, its string parameter would have made the build throw.
        Assert.Equal([typeof(Item)], decoders.Keys);
        Assert.Equal(7, ((Item)decoders[typeof(Item)](null)).Amount);
        Assert.Equal([typeof(Item)], encoders.Keys);
        Assert.Equal(7L, encoders[typeof(Item)](new Item { Amount = 7 })["amount"]);
    }

    /// <summary>
    /// Assert.Throws wants the exact type, so a failure wrapped in a TargetInvocationException, as
    /// a reflective Invoke would give, does not pass.
    /// </summary>
    [Fact]
    public void ACodecsFailurePassesThroughUnwrapped()
    {
        var decoders = CodecMethods.Decoders(typeof(FailingCodecs));
        var encoders = CodecMethods.Encoders(typeof(FailingCodecs));

        Assert.Equal(DecodingFailure.NullValue, Assert.Throws<DecodingException>(() => decoders[typeof(Item)](null)).Failure);
        Assert.Equal("req", Assert.Throws<ArgumentNullException>(() => encoders[typeof(Item)](new Item())).ParamName);
    }

    [Theory]
    [MemberData(nameof(MisshapenDecoders))]
    public void AMisshapenDecoderIsRefusedByName(Type host, string method)
    {
        // The refusal comes while the table is built, before a codec is called.
        var e = Assert.Throws<InvalidOperationException>(() => CodecMethods.Decoders(host));

        // For DecoderOfAString the message must contain "DecoderOfAString.DeserializeItem is named
        // as a decoder".
        Assert.Contains($"{host.Name}.{method} is named as a decoder", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(MisshapenEncoders))]
    public void AMisshapenEncoderIsRefusedByName(Type host, string method)
    {
        var e = Assert.Throws<InvalidOperationException>(() => CodecMethods.Encoders(host));

        Assert.Contains($"{host.Name}.{method} is named as an encoder", e.Message, StringComparison.Ordinal);
    }

    private static class WellShapedCodecs
    {
        public static Item DeserializeItem(Dictionary<string, object?>? jsonDict) => new() { Amount = 7 };

        public static Dictionary<string, object?> SerializeItem(Item req) => new() { ["amount"] = (long)req.Amount };

        // The class's own entries and non-public helpers are no codecs.
        public static object Deserialize(Type type) => type;

        public static string Serialize(object value) => value.ToString()!;

        /// <summary>
        /// Carries the prefix but is internal, so it tests that non-public methods are ignored and
        /// not refused.
        /// </summary>
        internal static LoginResponse DeserializeLoginHelper(string text) => new();
    }

    private static class FailingCodecs
    {
        public static Item DeserializeItem(Dictionary<string, object?>? jsonDict) =>
            throw new DecodingException(DecodingFailure.NullValue, "Item", "no object.");

        public static Dictionary<string, object?> SerializeItem(Item req) => throw new ArgumentNullException(nameof(req));
    }

    private static class DecoderNamedAfterAnotherRecord
    {
        public static LoginResponse DeserializeItem(Dictionary<string, object?>? jsonDict) => new();
    }

    private static class DecoderOfAString
    {
        public static Item DeserializeItem(string text) => new();
    }

    private static class DecoderWithTwoParameters
    {
        public static Item DeserializeItem(Dictionary<string, object?>? jsonDict, bool strict) => new();
    }

    private static class DecoderOfAValue
    {
        public static int DeserializeInt32(Dictionary<string, object?>? jsonDict) => 0;
    }

    private static class DecoderWithoutAResult
    {
        public static void DeserializeVoid(Dictionary<string, object?>? jsonDict)
        {
        }
    }

    private static class EncoderNamedAfterAnotherRecord
    {
        public static Dictionary<string, object?> SerializeLoginRequest(Item req) => [];
    }

    private static class EncoderOfAText
    {
        public static string SerializeItem(Item req) => string.Empty;
    }

    private static class EncoderWithoutARecord
    {
        public static Dictionary<string, object?> SerializeItem() => [];
    }
}
