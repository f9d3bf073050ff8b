/*
 * Checks version parsing, comparison and text form. Of splits text into up to four numbers and
 * accepts whatever it is given, while ToString shows only the parts the text had. Comparison,
 * equality and hash codes look at the four numbers alone, so versions with different text can be
 * equal.
 */
using System.Globalization;
using CsCheck;
using MVersion = Mirrane.Version;

namespace Game.Tests.Foundation;

public class VersionTests
{
    /// <summary>
    /// A colon separates parts as a dot does, and a fifth part is ignored. A part that is empty,
    /// not a number or too large for an int counts as 0: 2147483648 is one more than int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("5.0", 5, 0, 0, 0, "5.0")]
    [InlineData("5", 5, 0, 0, 0, "5")]
    [InlineData("05.1", 5, 1, 0, 0, "5.1")]
    [InlineData("1:2", 1, 2, 0, 0, "1.2")]
    [InlineData("4.4:2", 4, 4, 2, 0, "4.4.2")]
    [InlineData("1.x", 1, 0, 0, 0, "1.0")]
    [InlineData("1..3", 1, 0, 3, 0, "1.0.3")]
    [InlineData("1.2.3.4.5", 1, 2, 3, 4, "1.2.3.4")]
    [InlineData(" 7 .+2", 7, 2, 0, 0, "7.2")]
    [InlineData("abc", 0, 0, 0, 0, "0")]
    [InlineData("", 0, 0, 0, 0, "0")]
    [InlineData("2147483648", 0, 0, 0, 0, "0")]
    public void OfParsesEachPart(string text, int major, int minor, int revision, int build, string shown)
    {
        var version = MVersion.Of(text);

        Assert.Equal((major, minor, revision, build), (version.Major, version.Minor, version.Revision, version.Build));
        Assert.Equal(shown, version.ToString());
    }

    [Fact]
    public void VersionsCompareByNumbersNotText()
    {
        Assert.True(MVersion.Of("5.0") == MVersion.Of("5"));
        Assert.True(MVersion.Of("5.0") < MVersion.Of("5.0.1"));
        // Compared as text, 10 would come before 9.9.
        Assert.True(MVersion.Of("10") > MVersion.Of("9.9"));
        Assert.True(MVersion.Of("1.2.3.4") >= MVersion.Of("1.2.3.4"));
        Assert.True(MVersion.Of("1.2") <= MVersion.Of("1.10"));
        Assert.True(MVersion.Of("1") != MVersion.Of("1.0.0.1"));
        // Equal versions must share a hash code even when one was written with fewer parts.
        Assert.Equal(MVersion.Of("1").GetHashCode(), MVersion.Of("1.0.0.0").GetHashCode());
    }

    /// <summary>
    /// Text is parsed before it is compared, so "1" equals 1.0, while the number 1 is simply
    /// another type.
    /// </summary>
    [Fact]
    public void EqualsAcceptsVersionsAndTextOnly()
    {
        var version = MVersion.Of("1.0");

        Assert.True(version.Equals("1"));
        Assert.False(version.Equals(1));
        Assert.False(version.Equals(null));
        Assert.False(version == null);
    }

    [Fact]
    public void AnyTextParsesAndItsTextFormParsesBackEqual()
    {
        var culture = CultureInfo.CurrentCulture;
        // The culture is fixed so that number signs do not depend on the machine, and the finally
        // block restores it for later tests.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            // Digits, separators and signs are mixed with arbitrary characters so that many
            // samples hold real numbers as well as junk.
            Gen.String[Gen.OneOf(Gen.Char["0123456789.:-+ x"], Gen.Char), 0, 30].Sample(text =>
            {
                var version = MVersion.Of(text);
                var again = MVersion.Of(version.ToString());
                Assert.True(version == again, $"{text} -> {version} -> {again}");
                Assert.Equal(version.ToString(), again.ToString());
            });
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
