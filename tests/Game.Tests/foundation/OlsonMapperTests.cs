/*
 * Checks the mapping from Windows time zone ids to Olson names, both through Find and by reading
 * the whole private map.
 */
using Mirrane;

namespace Game.Tests.Foundation;

public class OlsonMapperTests
{
    /// <summary>
    /// Unknown ids fall back to Etc/GMT, and so does a known id in lower case, as case matters. Etc
    /// names carry the opposite sign: UTC+13 becomes Etc/GMT-13.
    /// </summary>
    [Theory]
    [InlineData("Tokyo Standard Time", "Asia/Tokyo")]
    [InlineData("Dateline Standard Time", "Etc/GMT+12")]
    [InlineData("UTC+13", "Etc/GMT-13")]
    [InlineData("UTC", "Etc/GMT")]
    [InlineData("Mars Standard Time", "Etc/GMT")]
    [InlineData("tokyo standard time", "Etc/GMT")]
    public void FindMapsWindowsIds(string id, string zone) => Assert.Equal(zone, OlsonMapper.Find(id));

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void MissingIdIsRefused(string? id) =>
        Assert.Equal("timeZoneId was null. timeZoneId:", Assert.Throws<ArgumentNullException>(() => OlsonMapper.Find(id)).ParamName);

    [Fact]
    public void EveryMappedZoneIsKnownToTheSystem()
    {
        // The field is found by its name as text, so renaming it breaks this test only at run
        // time.
        var map = (IReadOnlyDictionary<string, string>)typeof(OlsonMapper).GetField("OlsonMap", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.GetValue(null)!;

        // Adding or removing a mapping means changing this count as well.
        Assert.Equal(137, map.Count);
        Assert.All(map.Values, zone => Assert.True(TimeZoneInfo.TryFindSystemTimeZoneById(zone, out _), zone));
    }
}
