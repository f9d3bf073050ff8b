/*
 * Checks the decoder table as a whole by reflection instead of naming records by hand. One test
 * compares the table with the response types found in the assembly; the theories then run once per
 * record type, build a complete sample body, spoil one member at a time and compare the result or
 * the failure with its location. A new response record is thus covered once it is in the table and
 * WireSample can build it.
 */
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Net.Wire;

/// <summary>Every decoder of the table, driven from its record's members.</summary>
public sealed class DecoderTableTests
{
    public static TheoryData<Type> RecordTypes => WireSample.RecordTypes;

    [Fact]
    public void TableHoldsOneDecoderForEachResponseRecord()
    {
        // Both sides are sorted by name because neither reflection nor the dictionary promises an
        // order. A record without a decoder and a decoder without a record both break the
        // equality.
        var records = typeof(LoginResponse).Assembly.GetTypes()
            .Where(t => t.Namespace == "Wendrel.Structure" && !t.IsAbstract && typeof(IDeserializable).IsAssignableFrom(t))
            .OrderBy(t => t.Name, StringComparer.Ordinal);

        Assert.Equal(records, Serialization.DeserializeDict.Keys.OrderBy(t => t.Name, StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void EveryMemberIsReadFromItsKey(Type record)
    {
        var wire = WireSample.Full(record);

        var decoded = Serialization.Deserialize(record, wire);

        Assert.IsType(record, decoded);
        WireSample.AssertMatches(wire, decoded);
    }

    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void ValueMembersAreRequiredAndTheRestOptional(Type record)
    {
        foreach (var member in WireSample.Members(record))
        {
            var key = WireSample.KeyOf(member.Name);
            // Two fresh bodies, one without the key and one holding null, keep the cases apart: a
            // required member reports MissingKey for the first and NullValue for the second, while
            // an optional member reads as null in both.
            var absent = WireSample.Full(record);
            absent.Remove(key);
            var held = WireSample.Full(record);
            held[key] = null;
            if (WireSample.IsRequired(member))
            {
                AssertFails(DecodingFailure.MissingKey, $"{record.Name}.{key}", record, absent);
                AssertFails(DecodingFailure.NullValue, $"{record.Name}.{key}", record, held);
            }
            else
            {
                Assert.Null(member.GetValue(Serialization.Deserialize(record, absent)));
                Assert.Null(member.GetValue(Serialization.Deserialize(record, held)));
            }
        }
    }

    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void AValueOfAnotherKindFailsTheWholeRecord(Type record)
    {
        foreach (var member in WireSample.Members(record))
        {
            var key = WireSample.KeyOf(member.Name);
            var wire = WireSample.Full(record);
            // Optional members are included: they may be absent or null, but a present value of
            // the wrong kind still fails the record.
            wire[key] = WireSample.WrongKindFor(member.PropertyType);

            AssertFails(DecodingFailure.WrongKind, $"{record.Name}.{key}", record, wire);
        }
    }

    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void ANullBodyDecodesOnlyARecordWithoutMembers(Type record)
    {
        // With members, the failure names the record alone, as no key was reached. Without members
        // the body is not needed, and an unknown key in it is ignored.
        if (WireSample.Members(record).Any())
        {
            AssertFails(DecodingFailure.NullValue, record.Name, record, null);
        }
        else
        {
            Assert.IsType(record, Serialization.Deserialize(record, null));
            Assert.IsType(record, Serialization.Deserialize(record, new Dictionary<string, object?> { ["extra"] = 1L }));
        }
    }

    /// <summary>
    /// A request type has no entry in the table, so the lookup itself throws KeyNotFoundException,
    /// not a DecodingException.
    /// </summary>
    [Fact]
    public void ATypeWithoutDecoderFails() =>
        Assert.Throws<KeyNotFoundException>(() => Serialization.Deserialize(typeof(LoginRequest), []));

    private static void AssertFails(DecodingFailure failure, string location, Type record, Dictionary<string, object?>? wire)
    {
        // Assert.Throws accepts only this exact exception type, so the reason and the location can
        // be read from it directly.
        var e = Assert.Throws<DecodingException>(() => Serialization.Deserialize(record, wire));
        Assert.Equal(failure, e.Failure);
        Assert.Equal(location, e.Location);
    }
}
