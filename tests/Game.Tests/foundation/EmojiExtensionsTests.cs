/*
 * Tests HasEmoji and RejectEmoji on chosen strings and on random ones. The chosen rows show that
 * joined sequences are judged and removed as a whole, not character by character.
 */
using System.Reflection;
using CsCheck;
using Mirrane;

namespace Game.Tests.Foundation;

public class EmojiExtensionsTests
{
    /// <summary>
    /// More than emoji is rejected: the ideograph U+20000, a kana with a combining mark and a lone
    /// surrogate go too, while "e" with a combining accent stays. A digit stays alone but goes as
    /// part of a keycap.
    /// </summary>
    [Theory]
    [InlineData("plain ASCII 123 #*", false, "plain ASCII 123 #*")]
    [InlineData("", false, "")]
    [InlineData("\u00A9", true, "")]
    [InlineData("\u00E9", false, "\u00E9")]
    [InlineData("\u2605", false, "\u2605")]
    [InlineData("\u2764", true, "")]
    [InlineData("\u2764\uFE0F", true, "")]
    [InlineData("1\uFE0F\u20E3", true, "")]
    [InlineData("1", false, "1")]
    [InlineData("a\U0001F600b", true, "ab")]
    [InlineData("\U00020000", true, "")]
    [InlineData("e\u0301", false, "e\u0301")]
    [InlineData("\u304B\u3099x", true, "x")]
    [InlineData("\U0001F468\u200D\U0001F469\u200D\U0001F467", true, "")]
    [InlineData("\U0001F1EF\U0001F1F5", true, "")]
    [InlineData("a\u200Db", true, "ab")]
    [InlineData("\u1100\u1161", false, "\u1100\u1161")]
    [InlineData("x\uD800y", true, "xy")]
    public void FindsAndRemovesEmojiElements(string text, bool hasEmoji, string rejected)
    {
        Assert.Equal(hasEmoji, text.HasEmoji());
        Assert.Equal(rejected, text.RejectEmoji());
    }

    [Fact]
    public void NullTextIsRefused()
    {
        Assert.Throws<ArgumentNullException>(() => ((string)null!).HasEmoji());
        Assert.Throws<ArgumentNullException>(() => ((string)null!).RejectEmoji());
    }

    [Fact]
    public void ListHoldsTheWholeTable()
    {
        // The private field is found by name, so renaming it breaks this test at run time, not
        // when compiling.
        var list = (IReadOnlySet<int>)typeof(EmojiExtensions).GetField("EmojiList", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

        Assert.Equal(183, list.Count);
    }

    [Fact]
    public void RejectedTextHasNoEmojiLeft() =>
        Gen.String.Sample(text =>
        {
            // Removal brings the neighbours of an element together, so the result itself is
            // checked again.
            var rejected = text.RejectEmoji();
            Assert.False(rejected.HasEmoji());
            Assert.Equal(rejected, rejected.RejectEmoji());
        });
}
