/*
 * Pins the text Json.Serialize writes and the object tree Json.Deserialize gives back. The writer
 * tests compare exact strings, because escaping, spacing and key order are part of the result. The
 * reader tests check the runtime type of the values as well as their content, and that malformed
 * text or bytes end in a JsonException.
 */
using Wendrel;

namespace Game.Tests.Net;

public sealed class JsonTests
{
    public static TheoryData<string, string> AwkwardStrings => new()
    {
        { string.Empty, "\"\"" },
        { "plain text ~ with / and <&'>", "\"plain text ~ with / and <&'>\"" },
        { "quote \" backslash \\", "\"quote \\\" backslash \\\\\"" },
        { "\b\f\n\r\t", "\"\\b\\f\\n\\r\\t\"" },
        { "\u0000\u0001\u001f\u007f", "\"\\u0000\\u0001\\u001f\\u007f\"" },
        { "é", "\"\\u00e9\"" },
        { "\u00a0\u00ff\u0100", "\"\\u00a0\\u00ff\\u0100\"" },
        { "日本語", "\"\\u65e5\\u672c\\u8a9e\"" },
        { "（）", "\"\\uff08\\uff09\"" },
        { "😀", "\"\\ud83d\\ude00\"" },
        { "\u2028\u2029\ufeff", "\"\\u2028\\u2029\\ufeff\"" },
    };

    [Theory]
    [MemberData(nameof(AwkwardStrings))]
    public void StringsKeepPrintableAsciiAndEscapeEverythingElse(string text, string expected)
    {
        Assert.Equal(expected, Json.Serialize(text));
        Assert.Equal(text, Json.Deserialize(expected));
    }

    [Fact]
    public void LoneSurrogateIsEscapedAsItsCodeUnit() => Assert.Equal("\"a\\ud83d\"", Json.Serialize("a\ud83d"));

    [Fact]
    public void ObjectsAreCompactWithKeysInInsertionOrder()
    {
        // The keys are out of alphabetical order, so a writer that sorted them would fail. The
        // enum value is written as its number, 3 for Wednesday.
        var value = new Dictionary<string, object?>
        {
            ["z"] = 1,
            ["a"] = new List<object?> { true, false, null, long.MaxValue, -1 },
            ["m"] = new Dictionary<string, object?>(),
            ["k\u00e9y"] = DayOfWeek.Wednesday,
            ["e"] = new List<object?>(),
        };

        Assert.Equal("{\"z\":1,\"a\":[true,false,null,9223372036854775807,-1],\"m\":{},\"k\\u00e9y\":3,\"e\":[]}", Json.Serialize(value));
        Assert.Equal("null", Json.Serialize(null));
    }

    [Fact]
    public void ValuesOfOtherKindsAreRefused() =>
        Assert.Throws<ArgumentException>(() => Json.Serialize(new Dictionary<string, object?> { ["when"] = DateTime.UnixEpoch }));

    [Fact]
    public void ReaderGivesListsDictionariesLongsAndDoubles()
    {
        var read = Assert.IsType<List<object?>>(Json.Deserialize("[1,9007199254740993,-2.5,1e3,\"t\",true,null,{\"k\":[]}]"));

        Assert.Equal(1L, Assert.IsType<long>(read[0]));
        // 9007199254740993 is 2^53 + 1, which a double cannot hold, so reading whole numbers by
        // way of double would change it.
        Assert.Equal(9007199254740993L, Assert.IsType<long>(read[1]));
        Assert.Equal(-2.5, Assert.IsType<double>(read[2]));
        // An exponent makes the number a double even where its value is whole.
        Assert.Equal(1000.0, Assert.IsType<double>(read[3]));
        Assert.Equal("t", read[4]);
        Assert.Equal(true, read[5]);
        Assert.Null(read[6]);
        Assert.Empty(Assert.IsType<List<object?>>(Assert.IsType<Dictionary<string, object?>>(read[7])["k"]));
    }

    /// <summary>
    /// In order: cut-off text, empty text, a second value after the first, a missing colon, a
    /// comment and a trailing comma. ThrowsAny also accepts types derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("[1,")]
    [InlineData("")]
    [InlineData("{\"a\":1} 2")]
    [InlineData("{\"a\" 1}")]
    [InlineData("[1] // note")]
    [InlineData("{\"a\":1,}")]
    public void TextThatIsNotJsonIsRefused(string text) =>
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => Json.Deserialize(text));

    /// <summary>
    /// In UTF-8, 0xC3 must be followed by a byte from 0x80 to 0xBF, which 0x28 is not, and 0xFF
    /// cannot occur at all.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x22, 0xC3, 0x28, 0x22 })]
    [InlineData(new byte[] { 0x7B, 0x22, 0xFF, 0x22, 0x3A, 0x31, 0x7D })]
    public void BytesThatAreNotUtf8AreRefusedAsJson(byte[] bytes) =>
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => Json.Deserialize(bytes));

    [Fact]
    public void DuplicateKeysKeepTheLaterValue() =>
        Assert.Equal(2L, Assert.IsType<Dictionary<string, object?>>(Json.Deserialize("{\"a\":1,\"a\":2}"))["a"]);
}
