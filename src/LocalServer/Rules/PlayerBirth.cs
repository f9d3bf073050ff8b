using System.Globalization;
using System.Text.Json.Nodes;

namespace LocalServer.Rules;

/// <summary>A player's birth year and month, and the age and monthly purchase limit they give at a moment.</summary>
internal sealed record PlayerBirth(int Year, int Month)
{
    /// <summary>The birth in the stored row.</summary>
    public static PlayerBirth Of(JsonObject row) => new(row["year"]!.GetValue<int>(), row["month"]!.GetValue<int>());

    /// <summary>
    /// The birth of two decimal texts when it is one a player can have: digits only, a month of 1 to 12, a year from
    /// the earliest accepted on, and not after the current month; null otherwise.
    /// </summary>
    public static PlayerBirth? Parse(string year, string month, int minYear, long now)
    {
        if (!IsDecimal(year) || !IsDecimal(month)
            || !int.TryParse(year, NumberStyles.None, CultureInfo.InvariantCulture, out var y)
            || !int.TryParse(month, NumberStyles.None, CultureInfo.InvariantCulture, out var m))
            return null;
        var today = DateTimeOffset.FromUnixTimeSeconds(now);
        var valid = m is >= 1 and <= 12 && y >= minYear && (y < today.Year || (y == today.Year && m <= today.Month));
        return valid ? new PlayerBirth(y, m) : null;
    }

    public JsonObject ToRow() => new() { ["year"] = Year, ["month"] = Month };

    /// <summary>The whole years at the server time (UTC): a birth month not yet passed this year, the current one included, counts one less.</summary>
    public int AgeAt(long now)
    {
        var today = DateTimeOffset.FromUnixTimeSeconds(now);
        return Math.Max(today.Year - Year - (Month >= today.Month ? 1 : 0), 0);
    }

    /// <summary>The monthly limit of a player under the adult age from the sample's table; null for an adult.</summary>
    public int? MonthlyLimitAt(long now, int adultAge)
    {
        var age = AgeAt(now);
        return age >= adultAge ? null : SampleFacts.PurchaseLimitFacts.MinorMonthlyLimits.Last(row => row.FromAge <= age).MonthlyLimit;
    }

    private static bool IsDecimal(string text) => text.Length is > 0 and <= 9 && text.All(char.IsAsciiDigit);
}
