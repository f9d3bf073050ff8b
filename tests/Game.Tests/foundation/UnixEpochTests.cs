/*
 * Checks the conversion between Unix seconds and local DateTime values in both directions,
 * including fractions, times before 1970 and values out of range.
 */
using Mirrane;

namespace Game.Tests.Foundation;

public class UnixEpochTests
{
    [Fact]
    public void ZeroIsTheEpochInLocalTime()
    {
        var local = UnixEpoch.ToDateTime(0);

        Assert.Equal(DateTimeKind.Local, local.Kind);
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), local.ToUniversalTime());
        Assert.Equal(0, UnixEpoch.FromDateTime(local));
    }

    /// <summary>
    /// The fraction is cut off toward zero, so half a second before the epoch gives 0, where
    /// rounding down would give -1.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01T00:00:01.999Z", 1)]
    [InlineData("1969-12-31T23:59:59.500Z", 0)]
    [InlineData("1969-12-31T23:59:58.000Z", -2)]
    [InlineData("2026-12-26T04:00:00Z", 1_798_257_600)]
    public void FromDateTimeTruncatesTowardZero(string utc, long seconds)
    {
        var time = DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal);

        Assert.Equal(seconds, UnixEpoch.FromDateTime(time));
    }

    /// <summary>
    /// The stamp is about 9.2e15 seconds, far beyond the year 9999 where DateTime ends.
    /// </summary>
    [Fact]
    public void StampsOutsideTheDateRangeFail() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => UnixEpoch.ToDateTime(long.MaxValue / 1000));
}
