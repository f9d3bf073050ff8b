/*
 * Checks the CountryCode table: the lookups from an LCID or a three-letter code to the two-letter
 * code, and the table's size, order and naming when read as an Enumeration.
 */
using System.Globalization;
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class CountryCodeTests : FoundationHostTest
{
    /// <summary>
    /// The "x" passed to the lookup comes back when the LCID has no entry, as for 1034. A result
    /// need not be two letters: 9225 gives "029".
    /// </summary>
    [Theory]
    [InlineData(1041, "JP")]
    [InlineData(1034, "x")]
    [InlineData(4096, "ID")]
    [InlineData(9225, "029")]
    public void LcidGivesTheTwoLetterCode(int lcid, string expected) =>
        Assert.Equal(expected, CountryCode.LcidToIso3166P1Alpha2(lcid, "x"));

    /// <summary>
    /// Codes must match whole and in upper case. The table has its own spellings, so TAJ is found
    /// and TJK is not.
    /// </summary>
    [Theory]
    [InlineData("JPN", "JP")]
    [InlineData("jpn", "x")]
    [InlineData("JP", "x")]
    [InlineData("JPNX", "x")]
    [InlineData(null, "x")]
    [InlineData("TJK", "x")]
    [InlineData("TAJ", "TJ")]
    [InlineData("SCG", "CS")]
    [InlineData("ZAF", "ZA")]
    [InlineData("419", "419")]
    public void ThreeLetterCodeGivesTheTwoLetterCode(string? alpha3, string expected) =>
        Assert.Equal(expected, CountryCode.Iso3166P1Alpha3ToIso3166P1Alpha2(alpha3, "x"));

    [Fact]
    public void AllHoldsTheTableInLcidOrder()
    {
        var all = Enumeration.All<CountryCode>();

        Assert.Equal(243, all.Count);
        Assert.Equal(1025, all[0].Lcid);
        Assert.Equal(22538, all[^1].Lcid);
        Assert.Equal(all.OrderBy(c => c.Lcid).Select(c => c.Lcid), all.Select(c => c.Lcid));
        Assert.Equal(1033, Enumeration.FromName<CountryCode>("US1033")!.Lcid);
        Assert.Null(Enumeration.FromValue<CountryCode>(1));
    }

    [Fact]
    public void NamesAndThreeLetterCodesFollowTheTwoLetterCodes()
    {
        // These entries break at least one of the two patterns below. TJ1064, for example, carries
        // TAJ, not the runtime's TJK.
        var exceptions = new HashSet<string> { "TJ1064", "CS2074", "CS3098", "Caribbean9225", "LatinAmerica22538" };
        foreach (var code in Enumeration.All<CountryCode>().Where(c => !exceptions.Contains(c.Name)))
        {
            Assert.Equal(code.Iso3166P1Alpha2 + code.Lcid.ToString(CultureInfo.InvariantCulture), code.Name);
            Assert.Equal(new RegionInfo(code.Iso3166P1Alpha2).ThreeLetterISORegionName, code.Iso3166P1Alpha3);
        }
    }
}
