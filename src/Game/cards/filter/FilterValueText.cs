using System.Globalization;

namespace Tolvane.DM;

/// <summary>The value forms of the saved filter-sort text: member names or decimals, decimal integers, lists joined by ",".</summary>
/// <remarks>
/// Readers accept only what the writer produces: a member name in exact case, or a decimal number. Anything else, an
/// empty value included, is no value; never the runtime's lenient parse, which would read "A, B" as a flag union.
/// </remarks>
internal static class FilterValueText
{
    public const char ListSeparator = ',';

    public static bool TryMember<TCond>(string text, out TCond value)
        where TCond : struct, Enum
    {
        if (TryInt(text, out var number))
        {
            value = (TCond)Enum.ToObject(typeof(TCond), number);
            return true;
        }

        foreach (var member in Enum.GetValues<TCond>())
        {
            if (string.Equals(Enum.GetName(member), text, StringComparison.Ordinal))
            {
                value = member;
                return true;
            }
        }

        value = default;
        return false;
    }

    public static TCond? Member<TCond>(string? text)
        where TCond : struct, Enum => text is not null && TryMember(text, out TCond value) ? value : null;

    public static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>The list's readable items in text order, each kept once; unreadable items are skipped.</summary>
    public static List<TValue> List<TValue>(string text, TryRead<TValue> read)
    {
        var values = new List<TValue>();
        foreach (var item in text.Split(ListSeparator))
        {
            if (read(item, out var value) && !values.Contains(value))
            {
                values.Add(value);
            }
        }

        return values;
    }

    /// <summary>The member's name, or its decimal number when it has none.</summary>
    public static string Name<TCond>(TCond value)
        where TCond : struct, Enum => Enum.GetName(value) ?? Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);

    public static string Join<TValue>(IEnumerable<TValue> values, Func<TValue, string> write) => string.Join(ListSeparator, values.Select(write));

    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    public delegate bool TryRead<TValue>(string text, out TValue value);
}
