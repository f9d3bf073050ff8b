/*
 * Checks that an ArgumentParameter reads its value from a named member of a referenced object, and
 * falls back to the object itself if the name matches nothing.
 */
using Sulvex.Delegatable;

namespace Game.Tests.Delegatable;

public sealed class ArgumentParameterTests
{
    [Theory]
    [InlineData(nameof(Holder.Label), "label", "label")]
    [InlineData(nameof(Holder.Label), null, null)]
    [InlineData(nameof(Holder.Note), "note", "note")]
    [InlineData(nameof(Holder.Note), null, null)]
    public void FoundMemberGivesItsCurrentValueEvenWhenNone(string member, string? held, string? expected)
    {
        var holder = new Holder { Label = held, Note = held };
        var parameter = new ArgumentParameter { ReferencedObject = holder, FieldName = member };

        Assert.Equal(expected, parameter.Value);
    }

    [Fact]
    public void MissingMemberGivesTheReferencedObject()
    {
        var holder = new Holder();
        var parameter = new ArgumentParameter { ReferencedObject = holder, FieldName = "Missing" };

        Assert.Same(holder, parameter.Value);
    }

    private sealed class Holder
    {
        /// <summary>
        /// A field, while Label is a property, so both kinds of member are looked up.
        /// </summary>
        public string? Note;

        public string? Label { get; set; }
    }
}
