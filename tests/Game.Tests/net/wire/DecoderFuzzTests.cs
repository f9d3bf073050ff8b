/*
 * Feeds the response decoders damaged input and accepts only two outcomes: a record of the
 * requested type or a decoding error with a message. Three tests damage the input at different
 * depths: random objects built from real keys, sample bodies with one value changed, and sample
 * text with bytes overwritten. They share the tables of records, keys and sample bodies, which the
 * generators address by index, and all end in the same assertion. An exception of another type
 * escapes and fails the test.
 */
using System.Text;
using System.Text.Json;
using CsCheck;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Net.Wire;

/// <summary>Malformed bodies end in a decoding error and nothing else: no other exception, no hang.</summary>
public sealed class DecoderFuzzTests
{
    private const string Seed = "0N0XIzNsQ0O2";
    private const long Iterations = 2_000;

    private static readonly Type[] Records = [.. Serialization.DeserializeDict.Keys];

    /// <summary>
    /// Keys of all records in one pool, without repeats, so a generated name is one that some
    /// decoder really looks up.
    /// </summary>
    private static readonly string[] Keys =
    [
        .. Records.SelectMany(WireSample.Members).Select(member => WireSample.KeyOf(member.Name)).Distinct(StringComparer.Ordinal),
    ];

    /// <summary>Each response record with the JSON text of a body to corrupt: its sample, and for the login reply a whole user model too.</summary>
    private static readonly (Type Record, string Text)[] EntryPoints =
    [
        .. ResponseSampleTests.ResponseRecords().Select(type => (type, ResponseSamples.Bodies[type])),
        (typeof(LoginResponse), JsonSerializer.Serialize(WireSample.Full(typeof(LoginResponse)))),
    ];

    /// <summary>
    /// The generated bool is thrown away; it only gives the generator something to map to null.
    /// </summary>
    private static readonly Gen<object?> Null = Gen.Bool.Select(_ => (object?)null);

    /// <summary>
    /// Past depth 4 both container branches fall back to null, which bounds the nesting and makes
    /// the recursion end.
    /// </summary>
    private static readonly Gen<object?> AnyValue = Gen.Recursive<object?>((depth, value) => Gen.OneOf(
        Null,
        Gen.Long.Select(v => (object?)v),
        Gen.Double.Select(v => (object?)v),
        Gen.Bool.Select(v => (object?)v),
        Gen.String[0, 4].Select(v => (object?)v),
        depth > 4 ? Null : value.List[0, 6].Select(v => (object?)v),
        depth > 4 ? Null : Gen.Select(Gen.Int[0, Keys.Length - 1], value).List[0, 6].Select(ToObject)));

    /// <summary>
    /// The record and the keys are drawn independently, so a body can lack required keys, hold keys
    /// of other records, or have the right key with a value of the wrong kind.
    /// </summary>
    [Fact]
    public void RandomObjectsOfRealKeysDecodeOrFailCleanly() =>
        Gen.Select(Gen.Int[0, Records.Length - 1], Gen.Select(Gen.Int[0, Keys.Length - 1], AnyValue).List[0, 12])
            .Sample((record, pairs) => AssertDecodesOrFailsCleanly(Records[record], (Dictionary<string, object?>)ToObject(pairs)!), seed: Seed, iter: Iterations, threads: 1);

    [Fact]
    public void MutatedResponseBodiesDecodeOrFailCleanly()
    {
        Gen.Select(Gen.Int[0, EntryPoints.Length - 1], Gen.Int.Array[1, 6], AnyValue).Sample((entry, path, replacement) =>
        {
            var (record, text) = EntryPoints[entry];
            // The body is parsed afresh for each case because Mutate changes it in place; a shared
            // object would carry damage from one case into the next.
            var body = (Dictionary<string, object?>)Json.Deserialize(text)!;
            Mutate(body, path, replacement);
            AssertDecodesOrFailsCleanly(record, body);
        }, seed: Seed, iter: Iterations, threads: 1);
    }

    [Fact]
    public void CorruptedResponseTextIsRejectedByTheReaderOrTheDecoder()
    {
        // ASCII replacements keep the text valid UTF-8, so the reader sees only JSON faults.
        Gen.Select(Gen.Int[0, EntryPoints.Length - 1], Gen.Select(Gen.Int[0, int.MaxValue], Gen.Byte[0x20, 0x7e]).Array[1, 4]).Sample((entry, flips) =>
        {
            var (record, text) = EntryPoints[entry];
            var bytes = Encoding.UTF8.GetBytes(text);
            foreach (var (at, value) in flips)
            {
                // The position is never negative, so the remainder is a valid index for a body of
                // whatever length. If two flips hit the same byte, the later one stays.
                bytes[at % bytes.Length] = value;
            }

            object? read;
            try
            {
                // Rejection by the reader is a valid end. Only text that still parses goes on to
                // the decoder.
                read = Json.Deserialize(bytes);
            }
            catch (JsonException)
            {
                return;
            }

            // Damaged text may still parse to something other than an object; there is then no
            // body to decode and the case passes.
            if (read is Dictionary<string, object?> body)
            {
                AssertDecodesOrFailsCleanly(record, body);
            }
        }, seed: Seed, iter: Iterations, threads: 1);
    }

    /// <summary>
    /// Catches DecodingException alone, so a cast, index or null error from a decoder surfaces as a
    /// test failure.
    /// </summary>
    private static void AssertDecodesOrFailsCleanly(Type record, Dictionary<string, object?> body)
    {
        try
        {
            Assert.IsType(record, Serialization.Deserialize(record, body));
        }
        catch (DecodingException e)
        {
            Assert.False(string.IsNullOrEmpty(e.Message));
        }
    }

    /// <summary>Walks into <paramref name="node"/> by the indices of <paramref name="path"/> and changes the value found there.</summary>
    private static void Mutate(object node, int[] path, object? replacement)
    {
        for (var i = 0; ; i++)
        {
            // Clearing the sign bit makes the index non-negative, e.g. -1 becomes 2147483647.
            // Math.Abs wouldn't do, as it throws for int.MinValue.
            var step = path[i % path.Length] & int.MaxValue;
            var last = i + 1 >= path.Length;
            switch (node)
            {
                case Dictionary<string, object?> { Count: > 0 } dict:
                    var key = dict.Keys.ElementAt(step % dict.Count);
                    // The change lands here when the path is used up or when the value can't be
                    // entered, such as a number, null or an empty list. The walk therefore ends
                    // after at most path.Length steps.
                    if (last || dict[key] is not (Dictionary<string, object?> or List<object?> { Count: > 0 }))
                    {
                        Change(dict, key, step, replacement);
                        return;
                    }

                    node = dict[key]!;
                    break;
                case List<object?> { Count: > 0 } list:
                    var at = step % list.Count;
                    if (last || list[at] is not (Dictionary<string, object?> or List<object?> { Count: > 0 }))
                    {
                        // The step picks both place and action. In a list of four, step 6 removes
                        // element 2, while step 7 replaces element 3. Removing one element of a
                        // flat map list also breaks its pairing of keys and values.
                        if (step % 3 == 0)
                        {
                            list.RemoveAt(at);
                        }
                        else
                        {
                            list[at] = replacement;
                        }

                        return;
                    }

                    node = list[at]!;
                    break;
                // Nothing can be changed in an empty dictionary, so the body stays as it is and is
                // decoded undamaged.
                default:
                    return;
            }
        }
    }

    private static void Change(Dictionary<string, object?> dict, string key, int step, object? replacement)
    {
        // Multiples of three drop the key, which exercises missing keys; other steps keep it with
        // a foreign value.
        if (step % 3 == 0)
        {
            dict.Remove(key);
        }
        else
        {
            dict[key] = replacement;
        }
    }

    private static object? ToObject(List<(int Key, object? Value)> pairs)
    {
        var dict = new Dictionary<string, object?>();
        foreach (var (key, value) in pairs)
        {
            // Assigning through the indexer lets a repeated key overwrite the earlier value, where
            // Add would throw.
            dict[Keys[key]] = value;
        }

        return dict;
    }
}
