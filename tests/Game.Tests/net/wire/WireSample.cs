/*
 * Builds wire objects from record types by reflection, and compares decoded records with the wire
 * objects they came from. Full walks a record's settable properties, names each key with KeyOf and
 * takes the value from ValueFor, which calls Full again for a nested record. AssertMatches walks
 * the same properties through AssertValue and recurses in the same way. Both directions rely on
 * the same wire form, with integers as long and maps as flat lists of alternating keys and values,
 * so a change of that form has to be made in both.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Wendrel;

namespace Game.Tests.Net.Wire;

/// <summary>
/// Wire objects made from a record's members by the naming rule, every member with a value of its own, and the
/// check that a decoded record holds exactly those values.
/// </summary>
internal static partial class WireSample
{
    /// <summary>Every record type of the decoder table.</summary>
    public static TheoryData<Type> RecordTypes => [.. Serialization.DeserializeDict.Keys.OrderBy(t => t.Name, StringComparer.Ordinal)];

    /// <summary>The wire key of a member: a capitalised word, a run of capitals or a digit group is one word.</summary>
    public static string KeyOf(string member) =>
        string.Join('_', WordPattern().Matches(member).Select(m => m.Value.ToLowerInvariant()));

    /// <summary>
    /// Computed properties without a setter are left out, because they have no key on the wire.
    /// </summary>
    public static IEnumerable<PropertyInfo> Members(Type record) =>
        record.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite);

    /// <summary>
    /// An int or bool is required, while int?, string, lists, maps and nested records are optional.
    /// Nullable annotations on reference types are not consulted.
    /// </summary>
    public static bool IsRequired(PropertyInfo member) =>
        member.PropertyType.IsValueType && Nullable.GetUnderlyingType(member.PropertyType) is null;

    /// <summary>A wire object with every key of <paramref name="record"/> filled, nested records and one-element lists and maps included.</summary>
    public static Dictionary<string, object?> Full(Type record)
    {
        // One counter runs through the whole object, nested records included, so numbers and texts
        // differ and a decoder that swaps two members is caught.
        var counter = 0;
        return Full(record, ref counter);
    }

    /// <summary>Asserts that <paramref name="decoded"/> holds what <paramref name="wire"/> carries for each of its members.</summary>
    /// <remarks>A key of <paramref name="wire"/> that names no member fails, so that a body cannot carry a value unread.</remarks>
    public static void AssertMatches(Dictionary<string, object?> wire, object decoded)
    {
        var members = Members(decoded.GetType()).ToList();
        var unread = wire.Keys.Except(members.Select(member => KeyOf(member.Name)), StringComparer.Ordinal);
        Assert.True(!unread.Any(), $"{decoded.GetType().Name} has no member for {string.Join(", ", unread)}.");
        foreach (var member in members)
        {
            // An absent key is compared as null, so a body that omits a non-nullable member fails
            // here: its default value is boxed and not null.
            AssertValue(wire.GetValueOrDefault(KeyOf(member.Name)), member.GetValue(decoded), member.PropertyType, member.Name);
        }
    }

    /// <summary>A value of a kind that <paramref name="type"/> never takes.</summary>
    public static object WrongKindFor(Type type)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain == typeof(int) || plain == typeof(long) || plain.IsEnum)
        {
            // Integers are carried as long, so a double is the wrong kind even when its value is
            // whole.
            return 1.0;
        }

        if (plain == typeof(bool))
        {
            return 1L;
        }

        if (plain == typeof(string))
        {
            return 5L;
        }

        // Maps travel as lists, so an object is wrong for lists and maps alike. A nested record
        // travels as an object, so it gets a list.
        return IsList(plain) || IsMap(plain) ? new Dictionary<string, object?>() : new List<object?>();
    }

    /// <summary>
    /// The record type must not contain itself, directly or through others, as nothing would end
    /// the recursion.
    /// </summary>
    private static Dictionary<string, object?> Full(Type record, ref int counter)
    {
        var wire = new Dictionary<string, object?>();
        foreach (var member in Members(record))
        {
            wire[KeyOf(member.Name)] = ValueFor(member.PropertyType, ref counter);
        }

        return wire;
    }

    private static object? ValueFor(Type type, ref int counter)
    {
        // Containers take a number too: if the first member is a list of int, the list uses 1 and
        // its element becomes 1002.
        counter++;
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain == typeof(int) || plain.IsEnum)
        {
            // Boxed as long even for an int member, because AssertValue unboxes exactly that type.
            // For an enumeration the number need not be a defined one.
            return (long)(1000 + counter);
        }

        if (plain == typeof(long))
        {
            // Lies above 2^32, so a decoder that cuts the member down to an int fails the
            // comparison.
            return (1L << 40) + counter;
        }

        if (plain == typeof(bool))
        {
            return true;
        }

        if (plain == typeof(string))
        {
            return $"text {counter}";
        }

        if (IsList(plain))
        {
            return new List<object?> { ValueFor(plain.GetGenericArguments()[0], ref counter) };
        }

        if (IsMap(plain))
        {
            var arguments = plain.GetGenericArguments();
            // The key comes before its value. It has to be an integer or an enumeration, since
            // AssertValue unboxes wire keys as long.
            return new List<object?> { ValueFor(arguments[0], ref counter), ValueFor(arguments[1], ref counter) };
        }

        return Full(plain, ref counter);
    }

    private static void AssertValue(object? wire, object? value, Type type, string member)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (wire is null)
        {
            Assert.True(value is null, $"{member} should be null.");
            return;
        }

        Assert.True(value is not null, $"{member} should hold a value.");
        if (plain == typeof(int) || plain == typeof(long) || plain.IsEnum)
        {
            // Compares the full number, so an int member sent as 2^32 + 6 fails here although the
            // decoder turns it into 6. Sample bodies must keep int values within range.
            Assert.True(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) == (long)wire, $"{member}: {value} for {wire}.");
        }
        else if (plain == typeof(bool) || plain == typeof(string))
        {
            Assert.True(Equals(wire, value), $"{member}: {value} for {wire}.");
        }
        else if (IsList(plain))
        {
            var items = ((IList)value).Cast<object?>().ToList();
            var wireItems = (List<object?>)wire;
            Assert.True(items.Count == wireItems.Count, $"{member} should hold {wireItems.Count} elements.");
            for (var i = 0; i < items.Count; i++)
            {
                AssertValue(wireItems[i], items[i], plain.GetGenericArguments()[0], $"{member}[{i}]");
            }
        }
        else if (IsMap(plain))
        {
            var map = (IDictionary)value;
            var wireList = (List<object?>)wire;
            var arguments = plain.GetGenericArguments();
            // Rebuilds the expected map from the flat list, with a later pair overwriting an
            // earlier one: [1, 50, 1, 70] expects a single entry of 70. Equal counts, together
            // with every decoded key being found here, prove that both hold the same keys.
            var pairs = new Dictionary<long, object?>();
            for (var i = 0; i + 1 < wireList.Count; i += 2)
            {
                pairs[(long)wireList[i]!] = wireList[i + 1];
            }

            Assert.True(map.Count == pairs.Count, $"{member} should hold {pairs.Count} entries.");
            foreach (var key in map.Keys)
            {
                var number = Convert.ToInt64(key, System.Globalization.CultureInfo.InvariantCulture);
                Assert.True(pairs.ContainsKey(number), $"{member} holds the unsent key {number}.");
                AssertValue(pairs[number], map[key], arguments[1], $"{member}[{number}]");
            }
        }
        else
        {
            Assert.IsType(plain, value);
            AssertMatches((Dictionary<string, object?>)wire, value);
        }
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static bool IsMap(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    /// <summary>
    /// The lookahead stops a run of capitals from taking the first letter of the next word: ABCard
    /// becomes ab_card, and UserCardId1 becomes user_card_id_1.
    /// </summary>
    [GeneratedRegex("[A-Z]+(?![a-z])|[A-Z][a-z]*|[a-z]+|[0-9]+")]
    private static partial Regex WordPattern();
}
